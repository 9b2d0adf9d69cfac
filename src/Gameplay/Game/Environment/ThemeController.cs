using Zerlith.Engine;
using Zerlith.Sdk.Services.Preferences;

namespace Zerlith.Gameplay.Game.Environment;

/// <summary>Shows the variant of its object that belongs to the current theme, each time it is shown.</summary>
public sealed class ThemeController : Component
{
    public GameObject[] themes = [];

    protected override void OnEnabled()
    {
        int current = PlayerPrefsUtil.countTheme;
        for (int i = 0; i < themes.Length; i++) themes[i].SetActive(i == current);
    }
}

/// <summary>Spins a decoration about its own vertical axis by a fixed step each frame.</summary>
public sealed class FanRotate : Component
{
    public const float StepDegrees = 20;

    protected override void OnUpdate() => Transform.Rotate(new System.Numerics.Vector3(0, StepDegrees, 0));
}
