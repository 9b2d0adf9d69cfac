using System.Globalization;
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Gameplay.Game.Crowd;

/// <summary>
/// The crowd the player steers: its runners in joining order under one holder, its four anchor runners, its
/// hexagonal formation, the height of the lane it runs on, its road weapon and its count label. An empty crowd
/// on the road loses the level.
/// </summary>
public sealed class CrowdController : Singleton<CrowdController>
{
    public const float LaneStep = 20.5f;
    public const float RegenDelay = 0.3f;
    public const float LabelLift = 5;
    public const float LabelFollow = 0.3f;

    /// <summary>The runners in joining order, shared by reference with the battle and the defence.</summary>
    public List<AllyRunner> crowd = new();
    public Vector3[] formation = [];
    public CrowdDisplayAmount displayAmount = null!;
    public CrowdMovement crowdMovement = null!;
    public Template mainChar = null!;
    public Transform? leftChar, rightChar, centerChar, topChar;
    public Transform holder = null!;
    public Template? defaultWeapon;
    public Template? current;
    public float yPosCrowd;
    public float timeRegen;

    static bool Backward => GameManager.GameMode == GAMEMODE.BACKWARD;
    static bool OnRoad => GameManager.GameState == GameState.INGAME;

    public void Initialize()
    {
        crowd = new List<AllyRunner>();
        crowdMovement = GameObject.GetComponent<CrowdMovement>()!;
        crowdMovement.Initialize(this);
    }

    public void PrepareLevel()
    {
        AudioManager.Instance?.Stop();

        Transform.Position = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
        crowd.Clear();
        current = defaultWeapon;
        holder.LocalPosition = Vector3.Zero;

        var first = World.Pools[GameManager.PoolCharacter].Spawn(mainChar, holder.GameObject);
        first.Transform.LocalPosition = Vector3.Zero;
        first.GetComponent<Controller>()?.Initialize();
        var runner = first.GetComponent<AllyRunner>()!;
        runner.Initialize();
        runner.OnCollect(false);

        yPosCrowd = 0;
        displayAmount.Deactive();
        leftChar = rightChar = centerChar = topChar = null;
        UpdateCrowd();
    }

    protected override void OnUpdate()
    {
        UpdateCrowd();
        crowdMovement.UpdateLogic();
        if (!Backward || timeRegen <= 0) return;
        timeRegen -= World.Time.DeltaTime;
        if (timeRegen <= 0) UpdateFormation();
    }

    public void AddAlly(AllyRunner allyRunner)
    {
        crowd.Add(allyRunner);
        allyRunner.Transform.SetParent(holder, keepWorld: true);
        if (Backward)
        {
            // A recruit stood facing the way the road goes; in the crowd it turns to face where the crowd faces, back
            // at the chasers, or its shots would fly the wrong way.
            allyRunner.Transform.LocalRotation = Quaternion.Identity;
            ShowCount();
            UpdateFormation();
        }
        UpdateCrowd();
    }

    public void RemoveAlly(AllyRunner allyRunner)
    {
        crowd.Remove(allyRunner);
        if (Backward) ShowCount();
        timeRegen = RegenDelay;
        CheckLose();
        UpdateCrowd();
    }

    void ShowCount() => displayAmount.UpdateDisplay(crowd.Count.ToString(CultureInfo.InvariantCulture));

    /// <summary>An empty crowd on the road is a lost level; the state moves on at once, so it is lost only once.</summary>
    public void CheckLose()
    {
        if (crowd.Count > 0 || !OnRoad) return;
        GameManager.EndLevel(false, 0, true);
        GameManager.SwitchGameState(GameState.MENU);
        FIRhelper.logEvent(string.Format(CultureInfo.InvariantCulture, "level_{0:000}_over", GameRes.GetLevel(Level_type.Normal)));
        AudioManager.Instance?.Stop();
    }

    public void UpdateCrowd()
    {
        if (!OnRoad || crowd.Count == 0) return;
        UpdateCrowdAnchors();
        if (centerChar == null) return;
        var label = displayAmount.Transform;
        var target = holder.Position + new Vector3(0, LabelLift, 0);
        label.Position += (target - label.Position) * LabelFollow;
    }

    /// <summary>The outermost runners on each side and in front, and the one nearest the holder's origin; ties keep the earlier.</summary>
    public void UpdateCrowdAnchors()
    {
        var first = crowd[0].Transform;
        Transform left = first, right = first, top = first, center = first;
        float centerDistance = first.LocalPosition.Length();
        for (int i = 1; i < crowd.Count; i++)
        {
            var t = crowd[i].Transform;
            var p = t.LocalPosition;
            if (p.X < left.LocalPosition.X) left = t;
            if (p.X > right.LocalPosition.X) right = t;
            if (p.Z > top.LocalPosition.Z) top = t;
            float d = p.Length();
            if (d < centerDistance) { center = t; centerDistance = d; }
        }
        leftChar = left;
        rightChar = right;
        topChar = top;
        centerChar = center;
    }

    /// <summary>
    /// Hands every runner, in joining order, the next slot of a hexagon packed around the centre runner. The runner
    /// with the longest way goes at its full formation speed and the others slower, in proportion to their own way,
    /// so that all arrive together: the runners a gate adds on the centre runner spread as a growing, filled
    /// hexagon rather than as a ring that sweeps outward and leaves the middle bare.
    /// </summary>
    public void UpdateFormation()
    {
        if (!OnRoad || crowd.Count == 0) return;
        if (centerChar == null) UpdateCrowdAnchors();
        formation = Formation.Hexagon(crowd.Count, centerChar!.LocalPosition);
        float longest = 0;
        for (int i = 0; i < crowd.Count; i++) longest = MathF.Max(longest, crowd[i].WayTo(formation[i]));
        for (int i = 0; i < crowd.Count; i++)
        {
            var runner = crowd[i];
            float share = longest > 0 ? runner.WayTo(formation[i]) / longest : 1;
            runner.SetFormationPosition(formation[i], share);
        }
        UpdateCrowd();
    }

    public void CrowdSwitchLane(bool jumpUp)
    {
        yPosCrowd += jumpUp ? LaneStep : -LaneStep;
        foreach (var runner in crowd) runner.SwitchLane(jumpUp);
    }

    public void ChangeWeapon(Template weaponItem)
    {
        current = weaponItem;
        foreach (var runner in crowd) runner.allyShooter?.EquipWeapon(weaponItem);
    }
}
