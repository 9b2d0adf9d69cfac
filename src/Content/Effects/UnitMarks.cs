using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Units.Damage;

namespace Zerlith.Content.Effects;

/// <summary>
/// What a board unit wears besides its figure: the health bar over its head, the three merge effects (the green
/// ring under a unit that has an equal partner, the flash of a merge, the sparkle of a new unit) and the hit numbers.
/// </summary>
public static class UnitMarks
{
    public const float BarWidth = 1.05f, BarHeight = 0.15f;
    public static readonly Color Ours = Color.Hex("35c04a"), Theirs = Color.Hex("ff4d4d"), Back = Color.Hex("1d2350");
    static readonly Color Partner = Color.Hex("5dff6e"), Gold = Color.Hex("ffc531"), Sky = Color.Hex("8fd8ff");

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    static readonly Mesh dot = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, Color.White, 4, 2).Build("mark spark");
    static readonly Mesh ring = new MeshBuilder().Torus(Vector3.Zero, 1, 0.07f, Color.White, 24, 4).Build("merge ring");
    static readonly Mesh disc = new MeshBuilder().SoftDisc(Vector3.Zero, 1, Color.White, 20).Build("merge glow");
    static readonly Mesh ball = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, Color.White, 8, 5).Build("merge flash");

    // Quads facing −z, the side the camera looks from; the fill grows rightward from the bar's left end.
    static readonly Mesh backQuad = Quad(-BarWidth / 2 - 0.04f, BarWidth / 2 + 0.04f, BarHeight / 2 + 0.04f, 0, Back.WithAlpha(1));
    static readonly Mesh fillQuad = Quad(0, BarWidth, BarHeight / 2, -0.02f, Color.White);

    static Mesh Quad(float x0, float x1, float h, float z, Color c) => new MeshBuilder()
        .FlatQuad(V(x0, -h, z), V(x1, -h, z), V(x1, h, z), V(x0, h, z), -Vector3.UnitZ, c).Build("bar quad");

    /// <summary>The bar over a unit's head, hidden until the fight.</summary>
    public static SpriteBar HealthBar(GameObject root, float height, bool ours)
    {
        var bar = new GameObject("HealthBar", root);
        bar.Transform.LocalPosition = V(0, height, 0);
        new GameObject("Back", bar).Add<MeshRenderer>(r => { r.Mesh = backQuad; r.Unlit = true; r.CastShadows = false; });
        var fill = new GameObject("Fill", bar);
        fill.Transform.LocalPosition = V(-BarWidth / 2, 0, 0);
        fill.Add<MeshRenderer>(r => { r.Mesh = fillQuad; r.Unlit = true; r.CastShadows = false; r.Tint = ours ? Ours : Theirs; r.Emission = 0.2f; });
        var sprite = bar.Add<SpriteBar>(s => s.fillbar = fill.Transform);
        bar.SetActive(false);
        return sprite;
    }

    /// <summary>The three merge effects of one of our units, by the board's index: partner ring, merge flash, spawn sparkle.</summary>
    /// <remarks>
    /// They hang on a holder of their own, <paramref name="holder"/>, that stays off while the figure runs the road,
    /// so that a crowd carries none of their work along with it.
    /// </remarks>
    public static ParticleEffect[] MergeEffects(GameObject root, out GameObject holder)
    {
        holder = new GameObject("BoardMarks", root, active: false);
        return [PartnerRing(holder), MergeFlash(holder), SpawnSparkle(holder)];
    }

    static ParticleEffect PartnerRing(GameObject root)
    {
        var go = new GameObject("PartnerRing", root);
        go.Transform.LocalPosition = V(0, 0.06f, 0);
        var fx = go.Add<ParticleEffect>(f =>
        {
            f.PlayOnStart = false;
            f.Loop = true;
            f.Mesh = dot;
            f.Rate = 5;
            f.MaxParticles = 8;
            f.Radius = 0.8f;
            f.Lifetime = (0.8f, 1.2f);
            f.Speed = (0.6f, 1.1f);
            f.ConeAngle = 5;
            f.Size = (0.08f, 0.13f);
            f.EndSize = 0.3f;
            f.Emission = 1;
            f.StartColor = Partner;
            f.EndColor = Partner.WithAlpha(0);
        });
        Glow.Add(go, "Ring", ring, Partner.WithAlpha(0.95f), 1.1f, V(0.78f, 1, 0.78f), V(0.9f, 1.6f, 0.9f), follow: fx, loop: true, emission: 1);
        var glow = new GameObject("Glow", go);
        glow.Transform.LocalPosition = V(0, -0.02f, 0);
        Glow.Add(glow, "Disc", disc, Partner.WithAlpha(0.45f), 1.1f, V(0.85f, 1, 0.85f), V(0.95f, 1, 0.95f), follow: fx, loop: true, emission: 0.6f);
        return fx;
    }

    static ParticleEffect MergeFlash(GameObject root)
    {
        var go = new GameObject("MergeFlash", root);
        go.Transform.LocalPosition = V(0, 0.8f, 0);
        var fx = go.Add<ParticleEffect>(f =>
        {
            f.PlayOnStart = false;
            f.Mesh = dot;
            f.Duration = 0.15f;
            f.Bursts.Add(new Burst(0, 16));
            f.MaxParticles = 16;
            f.Lifetime = (0.35f, 0.6f);
            f.Speed = (4, 7);
            f.ConeAngle = 180;
            f.Drag = 3;
            f.Size = (0.14f, 0.22f);
            f.EndSize = 0.2f;
            f.Emission = 1.5f;
            f.StartColor = Color.White;
            f.StartColorB = Gold;
            f.EndColor = Gold.WithAlpha(0);
        });
        Glow.Add(go, "Flash", ball, Color.Hex("fffbe0").WithAlpha(0.9f), 0.35f, V(0.6f, 0.6f, 0.6f), V(2.6f, 2.6f, 2.6f), follow: fx, emission: 1.6f);
        return fx;
    }

    static ParticleEffect SpawnSparkle(GameObject root)
    {
        var go = new GameObject("SpawnSparkle", root);
        go.Transform.LocalPosition = V(0, 0.1f, 0);
        var fx = go.Add<ParticleEffect>(f =>
        {
            f.PlayOnStart = false;
            f.Mesh = dot;
            f.Duration = 0.3f;
            f.Bursts.Add(new Burst(0, 10));
            f.Bursts.Add(new Burst(0.12f, 6));
            f.MaxParticles = 16;
            f.Radius = 0.5f;
            f.Lifetime = (0.5f, 0.8f);
            f.Speed = (2, 4);
            f.ConeAngle = 20;
            f.Drag = 1.5f;
            f.Size = (0.1f, 0.18f);
            f.EndSize = 0.1f;
            f.Emission = 1.3f;
            f.StartColor = Color.White;
            f.StartColorB = Sky;
            f.EndColor = Sky.WithAlpha(0);
        });
        Glow.Add(go, "Ring", ring, Sky.WithAlpha(0.9f), 0.45f, V(0.2f, 1, 0.2f), V(1.3f, 1, 1.3f), follow: fx, emission: 1.2f);
        return fx;
    }

    /// <summary>One hit number: heavy outlined type, drawn over the crowd.</summary>
    public static readonly Template HitNumber = new("DamageDisplay", root =>
    {
        var label = new GameObject("Label", root);
        var text = label.Add<TextMesh>(t =>
        {
            t.Height = 0.42f;
            t.Outline = 0.15f;
            t.AlwaysOnTop = true;
        });
        root.Add<DamageDisplay>(d => d.text = text);
        root.Add<HitNumberLook>(l => { l.text = text; l.label = label.Transform; });
    });
}
