using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Content.Effects;

/// <summary>
/// How a hit number reads: it pops in, sits a little to one side of the last one so that quick hits fan out instead
/// of stacking into a column, and shrinks and fades as its second runs out.
/// </summary>
public sealed class HitNumberLook : Component
{
    public const float Spread = 0.9f, Lift = 0.6f, PopTime = 0.12f, PopScale = 1.6f, FadeFrom = 0.6f, FadeScale = 0.7f;

    public TextMesh text = null!;
    public Transform label = null!;
    float age;

    protected override void OnEnabled()
    {
        age = 0;
        var random = World.EffectsRandom;
        // The number faces the camera, so its own x runs across the screen.
        label.LocalPosition = new Vector3(random.Range(-Spread, Spread), random.Range(0, Lift), 0);
        label.LocalScale = new Vector3(PopScale);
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
