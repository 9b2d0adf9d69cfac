using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Units.Damage;

namespace Zerlith.Content.Effects;

/// <summary>
/// How a hit number reads: it pops in at the nearest place beside its unit that no other number on show covers, so
/// that quick hits and neighbours' hits fan out instead of piling up, and shrinks and fades as its second runs out.
/// </summary>
public sealed class HitNumberLook : Component
{
    public const float Spread = 0.9f, Lift = 0.6f, PopTime = 0.12f, PopScale = 1.6f, FadeFrom = 0.6f, FadeScale = 0.7f;
    /// <summary>The room a number takes on the screen's plane, in world units: three heavy digits and their outline.</summary>
    public const float RoomWide = 1.25f, RoomHigh = 0.7f;

    // The places tried, nearest first: over the unit, to either side, and in rows above.
    static readonly Vector2[] Places = BuildPlaces();

    public TextMesh text = null!;
    public Transform label = null!;
    float age;

    protected override void OnEnabled()
    {
        age = 0;
        var random = World.EffectsRandom;
        // The number faces the camera, so its own x runs across the screen.
        label.LocalPosition = FreePlace() is { } free
            ? new Vector3(free.X, free.Y, 0)
            : new Vector3(random.Range(-Spread, Spread), random.Range(0, Lift), 0);
        label.LocalScale = new Vector3(PopScale);
    }

    /// <summary>The first of the places that no other number on show covers, as seen from the camera; none when all are.</summary>
    Vector2? FreePlace()
    {
        var cam = DamageDisplayManager.Instance?.cameraTarget;
        var parent = Transform.Parent;
        if (!cam.Exists() || parent == null) return Vector2.Zero;
        var eye = cam!.Transform;
        var to = eye.Position - Transform.Position;
        float depth = Vector3.Dot(-to, eye.Forward);
        if (depth < 1e-3f) return Vector2.Zero;
        // The turn the number takes to face the camera, worked out now: its own turning comes after it is shown.
        var facing = Angles.LookRotation(to) * Angles.Yaw(180);
        Vector3 across = Vector3.Transform(Vector3.UnitX, facing), up = Vector3.Transform(Vector3.UnitY, facing);
        // Numbers nearer or further than this one are compared where they are seen, not where they stand.
        Vector2 Seen(Vector3 at)
        {
            var v = at - eye.Position;
            float d = MathF.Max(Vector3.Dot(v, eye.Forward), 1e-3f);
            return new Vector2(Vector3.Dot(v, eye.Right), Vector3.Dot(v, eye.Up)) * (depth / d);
        }
        var others = new List<Vector2>();
        foreach (var sibling in parent.Children)
        {
            if (sibling == Transform || !sibling.GameObject.ActiveSelf) continue;
            if (sibling.GameObject.GetComponent<HitNumberLook>() is { } look) others.Add(Seen(look.label.Position));
        }
        foreach (var place in Places)
        {
            var seen = Seen(Transform.Position + across * place.X + up * place.Y);
            if (others.TrueForAll(o => MathF.Abs(o.X - seen.X) >= RoomWide || MathF.Abs(o.Y - seen.Y) >= RoomHigh))
                return place;
        }
        return null;
    }

    static Vector2[] BuildPlaces()
    {
        var places = new List<Vector2>();
        for (int row = 0; row < 4; row++)
            for (int column = -2; column <= 2; column++)
                places.Add(new Vector2(column * RoomWide, row * RoomHigh));
        return places.OrderBy(p => MathF.Abs(p.X) / RoomWide + p.Y / RoomHigh).ThenBy(p => p.X < 0 ? 1 : 0).ToArray();
    }

    protected override void OnUpdate()
    {
        age += World.Time.DeltaTime;
        float scale;
        float alpha = 1;
        if (age < PopTime) scale = Mathx.Lerp(PopScale, 1, age / PopTime);
        else if (age < FadeFrom) scale = 1;
        else
        {
            float t = Math.Clamp((age - FadeFrom) / (DamageDisplay.Life - FadeFrom), 0, 1);
            scale = Mathx.Lerp(1, FadeScale, t);
            alpha = 1 - t * t;
        }
        label.LocalScale = new Vector3(scale);
        text.Color = text.Color.WithAlpha(alpha);
        text.OutlineColor = text.OutlineColor.WithAlpha(alpha);
    }
}
