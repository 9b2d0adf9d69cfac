using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>The two colours of a road button: green while it waits, red once pressed.</summary>
public static class ButtonColors
{
    public static readonly Color Green = new(0.1058824f, 0.6117647f, 0.1762751f, 1);
    public static readonly Color Red = new(0.6132076f, 0.1070221f, 0.1070221f, 1);
    public const float TurnTime = 0.2f;
}
