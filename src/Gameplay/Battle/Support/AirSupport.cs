using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Battle.Support;

/// <summary>
/// The craft that patrols over the arena with a strong unit hanging below it after losses in a row. A tap on it
/// opens the offer; once the offer is taken it flies over a free tile and lets the unit down onto it, then leaves.
/// </summary>
public sealed class AirSupport : Component
{
    public const string IsFloating = "IsFloating";
    public static readonly Vector3 Hang = new(0, -2, 0);
    public const float PatrolSeconds = 20, TurnSeconds = 1, AimSeconds = 0.5f;
    public const int PathResolution = 10;
    public const float DropHeight = 16, FallSeconds = 1;
    public const float OutX = 35, OutLookZ = 35, OutSeconds = 2;

    /// <summary>The patrol's waypoints, flown round in order.</summary>
    public List<Transform> point = new();
    public float speed = 10;
    /// <summary>The puff under the unit as it lands.</summary>
    public ParticleEffect? fx;
    public Tween? tween;
    public AICharacter? character;
    /// <summary>The carrier's own parent, which the unit rejoins when it is let go.</summary>
    public Transform? p;
    public Vector3 pos;
    public bool complete;
    public BattleController? battleController;
    public bool isActive;
    /// <summary>What the finger must press to hear the offer.</summary>
    public Collider? tapArea;
    Tween? fall;

    public void Partrol(AICharacter character, BattleController battle)
    {
        isActive = true;
        battleController = battle;
        complete = false;
        GameObject.SetActive(true);
        Transform.KillTweens();
        if (point.Count > 0) Transform.Position = point[0].Position;

        this.character = character;
        p = Transform.Parent;
        var unit = character.Transform;
        unit.SetParent(Transform, keepWorld: false);
        unit.LocalPosition = Hang;
        unit.LocalRotation = Quaternion.Identity;
        // Carried, the unit dangles as it does in the finger's grip.
        character.animatorHandle?.SetBool(IsFloating, true);
        if (fx != null)
        {
            fx.Transform.SetParent(unit, keepWorld: false);
            fx.Transform.LocalPosition = Vector3.Zero;
            fx.Stop();
        }
        Patrol();
    }

    // The path runs from the first waypoint through the others and back to it, so each lap joins the next.
    void Patrol()
    {
        if (point.Count < 2) return;
        var lap = point.Skip(1).Append(point[0]).Select(w => w.Position).ToArray();
        if (point.Count > 1) Transform.Rotation = Angles.LookRotation(point[1].Position - point[0].Position);
        tween = Transform.PathTo(lap, PatrolSeconds, PathType.Linear, PathResolution).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart)
            .OnWaypoint(i => Transform.TurnToFace(point[(i + 1) % point.Count].Position, TurnSeconds));
    }

    /// <summary>The offer was taken: the carrier flies over the tile at <paramref name="position"/> and lets the unit down.</summary>
    public void SendSupport(Vector3 position)
    {
        isActive = false;
        Transform.KillTweens();
        tween = null;
        pos = position;
        var over = new Vector3(pos.X, DropHeight, pos.Z);
        Transform.TurnToFace(over, AimSeconds);
        // Timed by the whole way across, not by its sideways part alone, so that the carrier never jumps to the tile.
        var way = over - Transform.Position;
        way.Y = 0;
        tween = Transform.MoveTo(over, way.Length() / MathF.Max(speed, 0.01f)).SetEase(Ease.Linear).OnComplete(DropDown);
    }

    void DropDown()
    {
        if (character == null) return;
        var unit = character.Transform;
        character.animatorHandle?.SetBool(IsFloating, true);
        unit.SetParent(p, keepWorld: true);
        unit.LocalRotation = Quaternion.Identity;
        // Down onto the tile itself: a carrier that noses up as it climbs leaves its load a little off plumb.
        fall = unit.MoveTo(pos, FallSeconds).SetEase(Ease.InCubic).OnComplete(Land);
        Leave();
    }

    void Land()
    {
        complete = true;
        character?.animatorHandle?.SetBool(IsFloating, false);
        fx?.Play();
    }

    /// <summary>The fight starts: the carrier stops where it is and flies off the side.</summary>
    public void MoveOut()
    {
        isActive = false;
        if (!GameObject.ActiveSelf) return;
        Transform.KillTweens();
        Leave();
    }

    void Leave()
    {
        var local = Transform.LocalPosition;
        var look = new Vector3(local.X, local.Y, OutLookZ);
        Transform.TurnToFace(Transform.Parent?.TransformPoint(look) ?? look, TurnSeconds);
        tween = Transform.LocalMoveX(OutX, OutSeconds);
    }

    /// <summary>The fight starts while the unit is still on its way: it is on its tile at once, and the carrier goes.</summary>
    public void Complete()
    {
        if (complete || character == null) return;
        fall?.Kill();
        var unit = character.Transform;
        unit.KillTweens();
        unit.SetParent(p, keepWorld: true);
        unit.Position = pos;
        unit.LocalRotation = Quaternion.Identity;
        character.animatorHandle?.SetBool(IsFloating, false);
        complete = true;
        GameObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!isActive || battleController == null || !ScenePress.On(tapArea, battleController.cam)) return;
        if (battleController.GetEmptySlot() != null) battleController.CallSuport();
    }
}
