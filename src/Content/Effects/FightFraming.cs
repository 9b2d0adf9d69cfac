using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Cameras;
using Zerlith.Gameplay.Game.Flow;

namespace Zerlith.Content.Effects;

/// <summary>
/// Keeps the fight framed. Once the camera has reached the fight view, it eases after the fighters: the middle of
/// the ground they hold sits in the middle of the picture, and the camera comes closer along its line of sight as
/// far as their spread allows, so that the armies fill the frame as they meet and as the fight moves up the board.
/// It never looks from nearer than <see cref="Nearest"/> nor from farther than the fight view itself.
/// </summary>
public sealed class FightFraming : Component
{
    /// <summary>Seconds the camera takes to settle on a new framing: slow enough that a death at the edge never jolts it.</summary>
    public const float Smoothing = 0.9f;
    /// <summary>Ground left beside and beyond the outermost fighters, world units.</summary>
    public const float Margin = 2.2f;
    public const float Nearest = 18;
    /// <summary>The height on a fighter that is framed: about its chest.</summary>
    public const float Chest = 1;
    /// <summary>
    /// Where the fighters' middle sits on the picture, as a share of its half-height below the centre: the team bars
    /// cover the top of the picture, so the middle of what is left is a little low.
    /// </summary>
    public const float Below = 0.14f;

    public BattleController battle = null!;

    bool fighting;
    float since;
    float farthest;
    Vector3 velocity;

    protected override void OnLateUpdate()
    {
        var rig = CameraController.Instance;
        if (GameManager.BattleState != BattleState.FIGHT || rig == null)
        {
            fighting = false;
            return;
        }
        if (!fighting)
        {
            fighting = true;
            since = 0;
            velocity = Vector3.Zero;
        }
        since += World.Time.DeltaTime;
        // The fight's own move to its view runs first; the framing takes over where it ends.
        if (since < BattleController.FightCameraTime) return;

        if (!Spread(out var mid, out var half)) return;
        var look = rig.mainCamera.Transform.Forward;
        if (look.Y > -0.2f) return;
        if (farthest == 0) farthest = Vector3.Distance(battle.cameraPos2.Position, Ground(battle.cameraPos2.Position, look));

        // How far back the camera must stand for the fighters' width and depth to fit, by the lens's two half-angles.
        float tanV = MathF.Tan(rig.mainCamera.FieldOfView * Angles.Deg2Rad / 2);
        float tanH = tanV * Pointer.Width / Pointer.Height;
        // The width is fitted at the nearest fighters, who stand closer to the lens than the middle and so spread wider.
        float level = MathF.Sqrt(1 - look.Y * look.Y);
        float across = (half.X + Margin) / tanH + half.Y * level;
        float along = (half.Y + Margin) * level / tanV;
        float distance = Math.Clamp(MathF.Max(across, along), Nearest, farthest);

        var sight = Vector3.Normalize(Vector3.Transform(new Vector3(0, -Below * tanV, 1), rig.mainCamera.Transform.Rotation));
        // The goal is the lens's; the rig that carries it moves, so the lens's offset under the rig is taken off.
        var lens = rig.mainCamera.Transform.Position - rig.Transform.Position;
        var goal = new Vector3(mid.X, Chest, mid.Y) - sight * distance - lens;
        float dt = World.Time.DeltaTime;
        var p = rig.Transform.Position;
        p.X = Mathx.SmoothDamp(p.X, goal.X, ref velocity.X, Smoothing, dt);
        p.Y = Mathx.SmoothDamp(p.Y, goal.Y, ref velocity.Y, Smoothing, dt);
        p.Z = Mathx.SmoothDamp(p.Z, goal.Z, ref velocity.Z, Smoothing, dt);
        rig.Transform.Position = p;
    }

    // The middle and the half-size of the ground the living fighters hold, on the board's two axes (x across, z along).
    bool Spread(out Vector2 mid, out Vector2 half)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        bool any = Hold(battle.allyFighter, ref min, ref max) | Hold(battle.enemyCrowd, ref min, ref max);
        mid = (min + max) / 2;
        half = (max - min) / 2;
        return any;
    }

    static bool Hold<T>(List<T> side, ref Vector2 min, ref Vector2 max) where T : Component
    {
        bool any = false;
        foreach (var unit in side)
        {
            if (!unit.Exists() || !unit.GameObject.ActiveInHierarchy) continue;
            var at = unit.Transform.Position;
            var flat = new Vector2(at.X, at.Z);
            min = Vector2.Min(min, flat);
            max = Vector2.Max(max, flat);
            any = true;
        }
        return any;
    }

    static Vector3 Ground(Vector3 from, Vector3 look) => from + look * ((Chest - from.Y) / look.Y);
}
