using System.Collections;
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Board;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Cameras;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.InGame;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Gameplay.Battle;

/// <summary>The preparation: the runners take the board, the player buys, summons and merges.</summary>
public sealed partial class BattleController
{
    public const float AdBoardLowering = 3, AdBoardScale = 1.8f;
    public const string TagBuy = "buy_", TagAlly = "_ally";
    public const string PlacementGetChess = "GetChess";
    const string MoveAmount = "MoveAmount";
    /// <summary>The runners bound for the reserve make for a square of this many a side, this far apart, beside its anchor.</summary>
    public const int ReserveFile = 3;
    public const float ReserveSpacing = 0.9f;
    /// <summary>The way to the reserve keeps this far beside and behind the ally board; each file of it this far apart.</summary>
    public const float ReserveLaneGap = 0.6f;
    const float ReserveTurnTime = 0.2f;

    /// <summary>Where the runners that found no tile go, beside the board on the reserve's side; none sends them to the ally anchor.</summary>
    public Transform? reserveAnchor;

    /// <summary>Raised once the road has ended and every runner knows where it goes, so that the board's look can greet them.</summary>
    public event Action? RoadEnded;
    /// <summary>Raised when a runner bound for the reserve arrives there, just before it leaves the scene.</summary>
    public event Action<AICharacter>? Reserved;

    sealed class Listeners { public Action<BattleController>? onPrepare; }
    static Listeners S => World.Current.Slot<Listeners>();

    /// <summary>
    /// Raised when a board is ready for the player, after the road's end and before the merge hints light. The
    /// battle screen answers; the battle only says so.
    /// </summary>
    public static event Action<BattleController> onPrepare
    {
        add { lock (S) S.onPrepare += value; }
        remove { lock (S) S.onPrepare -= value; }
    }

    /// <summary>The road has ended: the camera swings over the board and the runners walk onto its free tiles.</summary>
    public void PrepareBattle()
    {
        chessManager = LoadBoard();
        hasCallSupport = false;
        PlaceAdBoards();
        GameManager.GameState = GameState.ENDGAME;

        var rig = CameraController.Instance;
        rig?.MoveTo(cameraPos.Position, PrepareCameraTime);
        rig?.Rotate(new Vector3(PreparePitch, 0, 0), PrepareCameraTime);

        int empty = 0;
        foreach (var tile in gridAlly)
        {
            tile.SetVisible(true);
            if (tile.character == null) empty++;
        }

        var crowd = CrowdController.Instance?.crowd ?? new List<AllyRunner>();
        int reserved = 0;
        foreach (var runner in crowd.ToArray())
        {
            var unit = runner.GetComponent<AICharacter>();
            if (unit == null) continue;
            if (empty > 0 && GetEmptySlot() is { } slot)
            {
                empty--;
                WalkOnto(unit, slot);
            }
            else
            {
                chessManager.reinforcement.Add(new ChessStats(unit.chessType, 1, 0));
                WalkOff(unit, reserved++);
            }
        }
        RoadEnded?.Invoke();
        StartRoutine(BeginPreparation());
    }

    void WalkOnto(AICharacter unit, Tiled slot)
    {
        var t = unit.Transform;
        float time = Vector3.Distance(t.Position, slot.Transform.Position) / Utilities.CROWDS_STANDARD_MOVING_SPEED;
        t.KillTweens();
        t.TurnToFace(slot.Transform.Position, time / 2);
        t.MoveTo(slot.Transform.Position, time).SetEase(Ease.Linear).OnComplete(() => Arrive(unit, show: true));
        AddAlly(slot, unit);
    }

    // The runners spread over a few places rather than one point, and arrive one after another, so that the
    // reserve is seen to take them one by one rather than as a heap filing into a single tile.
    void WalkOff(AICharacter unit, int order)
    {
        var t = unit.Transform;
        t.KillTweens();
        if (reserveAnchor == null)
        {
            var anchor = allyAnchor.Position;
            t.MoveTo(anchor, Vector3.Distance(t.Position, anchor) / Utilities.CROWDS_STANDARD_MOVING_SPEED)
                .SetEase(Ease.Linear).OnComplete(() => Arrive(unit, show: false));
            return;
        }
        var route = RouteToReserve(t.Position, order);
        // The way round is longer than the way across; they hurry, and join the reserve when they would have.
        float time = Vector3.Distance(t.Position, route[^1]) / Utilities.CROWDS_STANDARD_MOVING_SPEED;
        t.PathTo(route, time).SetEase(Ease.Linear)
            .OnWaypoint(i => { if (i < route.Length) t.TurnToFace(route[i], ReserveTurnTime); })
            .OnComplete(() => Arrive(unit, show: false));
    }

    /// <summary>
    /// The way from a runner's place to its spot in the reserve that keeps off the ally board: out to a lane beside
    /// the board on the reserve's side before its front row, along the lane past its back row, then in to the spot.
    /// </summary>
    public Vector3[] RouteToReserve(Vector3 from, int order)
    {
        var spot = reserveAnchor!.Position + Vector3.Transform(new Vector3(-(order % ReserveFile), 0, order / ReserveFile % ReserveFile) * ReserveSpacing, Transform.Rotation);
        if (gridAlly.Count == 0) return [spot];
        Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal);
        var start = Vector3.Transform(from, toLocal);
        var end = Vector3.Transform(spot, toLocal);
        float half = gridManager.sizeTile / 2f;
        var tiles = gridAlly.Select(g => Vector3.Transform(g.Transform.Position, toLocal)).ToList();
        float front = tiles.Min(p => p.Z) - half, back = tiles.Max(p => p.Z) + half;
        // The lane lies on the side of the board that the reserve is on, in two files so the runners pass side by side.
        float side = end.X < tiles.Average(p => p.X) ? -1 : 1;
        float edge = side < 0 ? tiles.Min(p => p.X) - half : tiles.Max(p => p.X) + half;
        float lane = edge + side * (ReserveLaneGap + order % 2 * ReserveLaneGap);
        float past = MathF.Max(back + ReserveLaneGap, end.Z);
        Vector3[] local =
        [
            new(lane, start.Y, MathF.Min(start.Z + ReserveLaneGap * 2, front - ReserveLaneGap)),
            new(lane, start.Y, past),
            end,
        ];
        return local.Select(p => Transform.TransformPoint(p)).ToArray();
    }

    void Arrive(AICharacter unit, bool show)
    {
        if (!show)
        {
            Reserved?.Invoke(unit);
            unit.GameObject.SetActive(false);
        }
        var look = enemyAnchor.Position - unit.Transform.Position;
        look.Y = 0;
        if (look.LengthSquared() > 1e-10f) unit.Transform.Rotation = Angles.LookRotation(look);
        unit.animatorHandle.SetFloat(MoveAmount, 0);
    }

    void PlaceAdBoards()
    {
        if (adsMixGroup == null) return;
        var target = CameraController.Instance?.Transform;
        foreach (var spot in adsMixGroup.Children)
        {
            var board = AdCanvasHelper.GenAd(AdCanvasSize.Size6x5, spot.Position - new Vector3(0, AdBoardLowering, 0), Vector3.Zero, target, 2, false);
            if (board != null) board.Transform.LocalScale *= AdBoardScale;
        }
    }

    IEnumerator BeginPreparation()
    {
        yield return Wait.Seconds(PrepareDelay);
        GameManager.BattleState = BattleState.PREPARE;

        var audio = AudioManager.Instance;
        audio?.Stop();
        audio?.Play(NormalLevel > MusicBattleFromLevel ? Clips.MusicBattle : Clips.Trevla, true);
        audio?.PlayOneShot(Clips.Ready, 1);

        // The battle screen answers: it opens over this board, becomes its battlePanel and shows the board's state.
        S.onPrepare?.Invoke(this);

        if (PlayerPrefsUtil.countShowSupply > SupplyAfterShows && NormalLevel > SupplyFromLevel && PlayerPrefsUtil.countLose <= SupplyMaxLosses)
        {
            PlayerPrefsUtil.countShowSupply = 0;
            supplyCoin?.Active(this);
        }
        if (PlayerPrefsUtil.countLose > SupportAfterLosses) ReinforcementPatrol();
        Check4Merge(true);
    }

    /// <summary>Lights the merge hint under every pair of equal units; true when at least one pair can merge.</summary>
    public bool Check4Merge(bool turnOn)
    {
        bool any = false;
        foreach (var a in allyCrowd)
        {
            bool paired = false;
            if (turnOn)
                foreach (var b in allyCrowd)
                {
                    if (b == a || b.level != a.level || b.chessType != a.chessType) continue;
                    (a as AllyCharacter)?.PlayMergeEffect(0);
                    (b as AllyCharacter)?.PlayMergeEffect(0);
                    paired = any = true;
                    if (PlayerPrefsUtil.firstTime == 0)
                    {
                        PlayerPrefsUtil.firstTime = 1;
                        battlePanel?.OnTutorial(a.Transform.Position, b.Transform.Position);
                    }
                }
            if (!turnOn || !paired) (a as AllyCharacter)?.StopMergeEffect(0);
        }
        return any;
    }

    /// <summary>A merge reached a new highest level of its kind: the board remembers it and the card is shown.</summary>
    public void CheckUnlockChess(AICharacter chess)
    {
        bool raised = false;
        if (chess.chessType == ChessType.MELEE && chess.level > chessManager.highestMeleeLevel)
        {
            chessManager.highestMeleeLevel = chess.level;
            raised = true;
        }
        else if (chess.chessType == ChessType.RANGER && chess.level > chessManager.highestRangerLevel)
        {
            chessManager.highestRangerLevel = chess.level;
            raised = true;
        }
        if (raised) battlePanel?.UnlockNewChess(chess);
    }

    /// <summary>Pays for a level-1 unit and puts it on the first free tile.</summary>
    public void BuyAlly(ChessType type)
    {
        // The buttons are only offered with a free tile; a buy that still finds none costs nothing.
        if (GetEmptySlot() == null) return;
        var data = DataManager.Instance!;
        data.AddCoin(-data.GetPriceChess(type), 0, TagBuy + type + TagAlly);
        data.UpgradePriceChess(type, 1);
        AudioManager.Instance?.PlayOneShot(Clips.UpgradeChess, 1);
        Place(1, type, mergeEffect: true);
    }

    /// <summary>A free level-1 unit for a rewarded ad.</summary>
    public void TakeAllyFromReward(ChessType type)
    {
        AdsHelper.showGift(GameRes.LevelCommon(), PlacementGetChess, state =>
        {
            if (state != AD_State.AD_REWARD_OK || !this.Exists()) return;
            AudioManager.Instance?.PlayOneShot(Clips.UpgradeChess, 1);
            if (GetEmptySlot() != null)
            {
                Place(1, type, mergeEffect: false);
                return;
            }
            // The board filled while the ad played: the unit that was paid for waits in the reserve instead.
            chessManager.reinforcement.Add(new ChessStats(type, 1, 0));
            battlePanel?.ShowReserve(chessManager);
        });
    }

    /// <summary>Puts a unit of the reserve on the first free tile.</summary>
    public void SummonAlly(ChessStats stats)
    {
        // A summon with no free tile leaves the unit in the reserve rather than losing it.
        if (GetEmptySlot() == null) return;
        int at = chessManager.reinforcement.FindIndex(r => r.SameKind(stats));
        if (at < 0) return;
        chessManager.reinforcement.RemoveAt(at);
        AudioManager.Instance?.PlayOneShot(Clips.UpgradeChess, 1);
        Place(stats.level, stats.type, mergeEffect: true);
        battlePanel?.UpdateDisplay();
    }

    void Place(int level, ChessType type, bool mergeEffect)
    {
        var unit = Spawn(allyContainer, level, type);
        if (unit == null) return;
        unit.Transform.LocalRotation = Quaternion.Identity;
        if (mergeEffect) (unit as AllyCharacter)?.PlayMergeEffect(2);
        var slot = GetEmptySlot()!;
        AddAlly(slot, unit);
        unit.Transform.Position = slot.Transform.Position;
    }

    /// <summary>The supply coin was tapped.</summary>
    public void CallSupply()
    {
        battlePanel?.OpenSupply();
        supplyCoin?.Deactive();
    }
}
