using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Units.Weapons;

/// <summary>One attack move of a weapon: the animation it plays and its sounds.</summary>
public sealed class MoveSetInfo
{
    public string animationName = "Attack";
    public int layer = 1;
    public AudioClip? activeSound;
    public AudioClip? impactSound;
}
