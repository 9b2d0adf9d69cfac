/*
 * Keeps a fixed pool of flakes, made once and reused for each fall. The shared age drives
 * everything: Burst sets it to 0 and deals each flake new random values, OnUpdate advances it and
 * places the flakes, and reaching Life, by time or through Stop, ends the fall.
 */
using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Content.Screens;

/// <summary>Paper flakes in the kit's colours that tumble down over a won result for a few seconds.</summary>
public sealed class Confetti : Component
{
    public const int Count = 46;
    public const float Life = 4.5f, FallSpeed = 260, Sway = 60;
    static readonly Color[] Colours = [Palette.Blue, Palette.Teal, Palette.Gold, Palette.Red, Palette.Violet, Palette.Green];

    readonly List<(RectTransform Flake, float Delay, float Speed, float Spin, float Phase, float X)> flakes = new();
    /// <summary>
    /// Starting at Life means at rest, so nothing falls before the first Burst.
    /// </summary>
    float age = Life;

    protected override void OnCreate()
    {
        for (int i = 0; i < Count; i++)
        {
            var flake = UI.Node(GameObject, "Flake" + i, active: false).At(0, 1).Sized(i % 3 == 0 ? 18 : 26, i % 3 == 0 ? 30 : 14);
            var colour = Colours[i % Colours.Length];
            flake.GameObject.Add<Image>(img => { img.Color = colour; img.Corner = 3; img.RaycastTarget = false; });
            flakes.Add((flake, 0, 0, 0, 0, 0));
        }
    }

    /// <summary>Starts a fresh fall from above the top edge.</summary>
    public void Burst()
    {
        var random = World.EffectsRandom;
        age = 0;
        for (int i = 0; i < flakes.Count; i++)
        {
            var f = flakes[i];
            // Speeds come out between 182 and 338 units a second. The longest delay, 1.6 s, still
            // leaves a flake 2.9 s of the 4.5 s to fall.
            flakes[i] = (f.Flake, random.Range(0f, 1.6f), random.Range(0.7f, 1.3f) * FallSpeed, random.Range(-400f, 400f), random.Range(0f, 6.28f), random.Range(30f, UICanvas.Width - 30));
            f.Flake.GameObject.SetActive(false);
        }
    }

    public void Stop()
    {
        age = Life;
        foreach (var f in flakes) f.Flake.GameObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (age >= Life) return;
        age += World.Time.DeltaTime;
        foreach (var (flake, delay, speed, spin, phase, x) in flakes)
        {
            float t = age - delay;
            // Turns false for all flakes in the update where age reaches Life, which hides them
            // before later updates return early.
            bool falling = t > 0 && age < Life;
            if (flake.GameObject.ActiveSelf != falling) flake.GameObject.SetActive(falling);
            if (!falling) continue;
            flake.Offset = new Vector2(x + MathF.Sin(phase + t * 2.2f) * Sway, 20 - t * speed);
            flake.Transform.LocalEulerAngles = new Vector3(0, 0, spin * t);
        }
    }
}
