using Zerlith.Engine;
using Zerlith.Gameplay.Game.Obstacles;

namespace Zerlith.Content.Hazards;

/// <summary>The traps' own animations: the crusher's slam, the glove's punch, the bear trap's snap and the log's drop.</summary>
public static class TrapAnimations
{
    public const string Rest = "Rest", Drop = "Drop";
    public const float JawOpen = 84, LogHigh = 8.2f, LogAhead = 15;

    /// <summary>Winds up, slams on the road as its sound plays, rests there a moment, and hauls itself back up.</summary>
    public static readonly AnimatorController Crusher = Controller("crusher", new AnimationClip(Obstacle22.State, 2.8f)
        .Move("Block", (0, 0, Traps.CrusherHigh, 0), (0.75f, 0, Traps.CrusherHigh + 0.7f, 0), (Obstacle22.SoundDelay, 0, 0, 0), (1.8f, 0, 0, 0), (2.8f, 0, Traps.CrusherHigh, 0)));

    /// <summary>The spring shoots the glove across the road and draws it back.</summary>
    public static readonly AnimatorController Boxing = Controller("boxing", new AnimationClip(Obstacle_Boxing.Hit, 1.3f)
        .Scale("Springs", (0, 1, 1, 1), (0.18f, Stretch, 1, 1), (0.7f, Stretch, 1, 1), (1.3f, 1, 1, 1))
        .Move("Glove", (0, Traps.GloveRest, Traps.GloveHeight, 0), (0.18f, Traps.GloveReach, Traps.GloveHeight, 0), (0.7f, Traps.GloveReach, Traps.GloveHeight, 0), (1.3f, Traps.GloveRest, Traps.GloveHeight, 0)));

    const float Stretch = (Traps.GloveReach - 0.4f) / 1.5f;

    /// <summary>The two jaws snap up from the ground and meet.</summary>
    public static readonly AnimatorController BearTrap = Controller("bear trap", new AnimationClip(Obstacle31_BearTrap.Active, 0.12f)
        .Turn("Trap/JawL", (0, 0, 180, JawOpen), (0.12f, 0, 180, 0))
        .Turn("Trap/JawR", (0, 0, 0, JawOpen), (0.12f, 0, 0, 0)));

    /// <summary>The log falls from its frame onto the road, bounces once, and lies there.</summary>
    public static AnimationClip LogDrop(float x) => new AnimationClip(Drop, 0.7f)
        .Move("Log", (0, x, LogHigh, LogAhead), (0.4f, x, 0, LogAhead), (0.52f, x, 0.5f, LogAhead), (0.7f, x, 0, LogAhead));

    static AnimatorController Controller(string name, AnimationClip strike)
    {
        var c = new AnimatorController(name);
        var layer = c.AddLayer("Base");
        layer.AddState(Rest);
        layer.AddState(strike.Name, strike);
        return c;
    }
}
