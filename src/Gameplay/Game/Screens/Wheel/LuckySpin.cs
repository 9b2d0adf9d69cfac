using System.Globalization;
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Gameplay.Game.Screens.Wheel;

/// <summary>
/// The prize wheel that the menu opens. A free spin comes every five minutes, and in between a spin can be had for
/// a rewarded ad. A spin draws its winner by weight first, then turns the disc so that the winner stops under the
/// pointer, and pays coins or units for the board's reserve. The coin amounts follow the level, and one unit
/// segment is drawn again after every spin from the player's highest units.
/// </summary>
public sealed class LuckySpin : Component
{
    public const float SpinSeconds = 4.75f;
    public const float RewardWait = 1, RewardFlight = 1, RefreshDelay = 1;
    public const float CoinDelay = 0.5f;
    public const string TagCoins = "LuckySpin";
    public const string PlacementAd = "Booster";
    /// <summary>Stands in the level argument of the ad request.</summary>
    public const int AdLevel = 99;
    public const string SpinText = "SPIN", FreeInText = "FREE IN ";
    public const string TimeFormat = @"mm\:ss";
    public const int CoinBase = 212, CoinStep = 200, CoinChance = 50, CoinChanceStep = 10;
    public const int RerolledUnit = 3, UnitChance = 30, UnitAdCount = 2, BaseUnitLevel = 2;

    public List<WheelPiece> wheelPieces = new();
    public Template linePrefab = null!;
    public Template piecePrefab = null!;
    public RectTransform wheelCircle = null!;
    public RectTransform pieceHolder = null!;
    public RectTransform lineHolder = null!;
    public Button spinWithAD = null!;
    public Button spinFree = null!;
    public Button close = null!;
    public Text timeText = null!;
    public GameObject holder = null!;
    public GameObject notify = null!;
    /// <summary>The unit prize's card: child 0 its picture, child 1 its amount.</summary>
    public RectTransform reward = null!;
    public RectTransform coinPos = null!;
    /// <summary>Says so when the ad spin's ad could not be shown.</summary>
    public Toast? noVideoToast;
    /// <summary>The tiles of the board whose reserve the unit prizes join, as the battle reads the saved board.</summary>
    public int boardTiles;

    public List<Piece> pieces = new();
    public bool isSpinning;
    public float pieceAngle, halfPieceAngle, halfPieceAngleWithPaddings;
    bool initialized;
    GameRandom? random;
    /// <summary>
    /// The wheel's own numbers, from the run's seed: what the wheel draws (at every start-up, too) leaves the road's
    /// and the battle's draws as they were.
    /// </summary>
    GameRandom Random => random ??= new GameRandom(World.Options.Seed * 7727 + 11);
    float previousAngle, currentAngle;
    bool lineFlag;

    /// <summary>The segment that the running spin will pay, once it stops.</summary>
    public WheelPiece? Winner { get; private set; }
    public bool IsOpen => holder.ActiveSelf;

    public void Initialize()
    {
        if (initialized) return;
        initialized = true;
        spinWithAD.Clicked += SpinWithAD;
        spinFree.Clicked += FreeSpin;
        close.Clicked += Close;
        spinWithAD.GameObject.SetActive(false);

        int n = wheelPieces.Count;
        pieceAngle = n == 0 ? 0 : 360 / n;
        halfPieceAngle = pieceAngle / 2;
        halfPieceAngleWithPaddings = halfPieceAngle * WheelDraw.Padding;
        CheckResetDay();

        for (int i = 0; i < n; i++)
        {
            wheelPieces[i].index = i;
            var piece = piecePrefab.Instantiate(pieceHolder.GameObject).GetComponent<Piece>()!;
            pieces.Add(piece);
            piece.Transform.LocalRotation = TurnedBack(pieceAngle * i);
            var line = linePrefab.Instantiate(lineHolder.GameObject);
            line.Transform.LocalRotation = TurnedBack(halfPieceAngle + pieceAngle * i);
        }
        UpdateRewardWheel();
    }

    // A turn about the back axis is clockwise as the player sees it: segment i stands i segments clockwise of the top.
    static Quaternion TurnedBack(float degrees) => Angles.FromEuler(new Vector3(0, 0, -degrees));

    public void Active()
    {
        holder.SetActive(true);
        Tick();
    }

    public void Deactive() => holder.SetActive(false);

    public void Close()
    {
        if (!isSpinning) Deactive();
    }

    /// <summary>The free button: the wait starts again and the wheel turns, unless no segment could win.</summary>
    public void FreeSpin()
    {
        if (isSpinning)
        {
            SpinTimes.StartWait();
            return;
        }
        var winner = PickWinner();
        if (winner == null) return;
        SpinTimes.StartWait();
        Turn(winner);
    }

    public void SpinWithAD()
    {
        if (isSpinning) return;
        int answer = AdsHelper.showGift(AdLevel, PlacementAd, OnSpinAd);
        if (answer != 0) noVideoToast?.Show();
    }

    /// <summary>The rewarded ad's answer: only a reward turns the wheel.</summary>
    public void OnSpinAd(AD_State state)
    {
        if (state == AD_State.AD_REWARD_OK && IsAlive) Spin();
    }

    /// <summary>Draws a winner and turns the disc to it; refused while a spin runs or when nothing could win.</summary>
    public bool Spin()
    {
        if (isSpinning) return false;
        var winner = PickWinner();
        if (winner == null) return false;
        Turn(winner);
        return true;
    }

    WheelPiece? PickWinner()
    {
        var winner = WheelDraw.Pick(WheelDraw.Eligible(wheelPieces, SpinTimes.SpinCount, SpinTimes.AdSpinCount), Random);
        if (winner == null) World.Log.Warn("No segment of the lucky wheel can be won now; the spin is refused.");
        return winner;
    }

    void Turn(WheelPiece winner)
    {
        isSpinning = true;
        Winner = winner;
        float x = WheelDraw.Offset(winner.index, pieceAngle, halfPieceAngleWithPaddings, Random);
        previousAngle = currentAngle = wheelCircle.Transform.LocalEulerAngles.Z;
        lineFlag = false;
        wheelCircle.Transform.KillTweens();
        wheelCircle.Transform.LocalRotateTo(new Vector3(0, 0, WheelDraw.RestAngle(x)), SpinSeconds, RotateMode.Beyond360)
            .SetEase(Ease.InOutCubic)
            .OnUpdate(TickSound)
            .OnComplete(() => CompleteSpin(winner));
    }

    // A tick for each segment that passes the pointer: the flag alternates at every half segment turned.
    void TickSound()
    {
        if (MathF.Abs(previousAngle - currentAngle) >= halfPieceAngle)
        {
            if (lineFlag) AudioManager.Instance?.PlayOneShot(Clips.TickSpin);
            previousAngle = currentAngle;
            lineFlag = !lineFlag;
        }
        currentAngle = wheelCircle.Transform.LocalEulerAngles.Z;
    }

    public void CompleteSpin(WheelPiece prize)
    {
        isSpinning = false;
        Winner = null;
        AudioManager.Instance?.PlayOneShot(Clips.CollectItem);
        if (prize.rewardType == RewardType.CHARACTER) PayUnits(prize);
        else
        {
            DataManager.Instance?.AddCoin(prize.amount, CoinDelay, TagCoins);
            FXConnection.Instance?.PlayFx3(wheelCircle);
        }
        CancelInvoke(nameof(UpdateRewardWheel));
        Invoke(UpdateRewardWheel, RefreshDelay);
    }

    void PayUnits(WheelPiece prize)
    {
        var board = LoadBoard();
        for (int i = 0; i < prize.amount; i++) board.reinforcement.Add(new ChessStats(prize.chessType, prize.level, 0));
        PlayerPrefsUtil.chessInfo = ChessRecords.Write(board);

        reward.Transform.KillTweens();
        Tweens.Kill(reward);
        reward.GameObject.SetActive(true);
        reward.Offset = Vector2.Zero;
        reward.Transform.LocalScale = Vector3.One;
        var children = reward.Transform.Children;
        if (children.Count > 0 && children[0].GameObject.GetComponent<Image>() is { } image) image.Sprite = Piece.CardOf(prize.chessType, prize.level);
        if (children.Count > 1 && children[1].GameObject.GetComponent<Text>() is { } text) text.Value = "X" + prize.amount.ToString(CultureInfo.InvariantCulture);
        reward.OffsetTo(OffsetAt(coinPos), RewardFlight).After(RewardWait).OnComplete(() => reward.GameObject.SetActive(false));
        reward.Transform.ScaleTo(0, RewardFlight).After(RewardWait);
    }

    /// <summary>The offset that puts the prize card's centre on another element's centre.</summary>
    Vector2 OffsetAt(RectTransform target)
    {
        if (reward.Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } parent) return Vector2.Zero;
        var local = parent.ToLocal(target.CanvasCenter);
        if (!float.IsFinite(local.X) || !float.IsFinite(local.Y)) return Vector2.Zero;
        var anchor = new Vector2(parent.Width * reward.AnchorMin.X, parent.Height * reward.AnchorMin.Y);
        return local - anchor;
    }

    ChessManager LoadBoard() =>
        ChessRecords.Read(PlayerPrefsUtil.chessInfo, "board", boardTiles, DataManager.Instance?.chessContainer ?? new());

    /// <summary>Rewrites the coin segments for the level and draws the third unit segment again.</summary>
    public void UpdateRewardWheel()
    {
        var (melee, ranged) = BaseLevels();
        int level = GameRes.GetLevel(Level_type.Normal);
        int coins = 0, units = 0;
        foreach (var piece in wheelPieces)
        {
            if (piece.rewardType == RewardType.COIN)
            {
                piece.amount = coins * level * CoinStep + CoinBase;
                piece.chanceRate = CoinChance - CoinChanceStep * coins;
                piece.requreAdCount = 0;
                piece.requreSpinCount = 0;
                coins++;
            }
            else if (++units == RerolledUnit)
            {
                bool ranger = Random.Range(0, 100) >= 50;
                piece.chessType = ranger ? ChessType.RANGER : ChessType.MELEE;
                piece.level = ranger ? ranged : melee;
                piece.amount = 1;
                piece.chanceRate = UnitChance;
                piece.requreAdCount = UnitAdCount;
                piece.requreSpinCount = 0;
            }
        }
        for (int i = 0; i < pieces.Count && i < wheelPieces.Count; i++) pieces[i].UpdateDisplay(wheelPieces[i]);
    }

    /// <summary>The unit levels the re-drawn segment offers: a level or two below the highest, and never below 2.</summary>
    public (int Melee, int Ranged) BaseLevels()
    {
        if (string.IsNullOrEmpty(PlayerPrefsUtil.chessInfo)) return (BaseUnitLevel, BaseUnitLevel);
        var board = LoadBoard();
        int melee = board.highestMeleeLevel - Random.Range(1, 3);
        int ranged = board.highestRangerLevel - Random.Range(1, 3);
        return (Math.Max(BaseUnitLevel, melee), Math.Max(BaseUnitLevel, ranged));
    }

    /// <summary>Notes the wheel's first set-up; the day's counts are kept by no one here, so a new day leaves nothing to reset.</summary>
    public void CheckResetDay()
    {
        var stored = Prefs.GetString(SpinTimes.KeyLastTimeSpin, "");
        if (stored.Length == 0 || !SpinTimes.TryRead(stored, out _))
            Prefs.SetString(SpinTimes.KeyLastTimeSpin, SpinTimes.Write(SpinTimes.Now));
    }

    protected override void OnUpdate()
    {
        if (initialized) Tick();
    }

    /// <summary>The free spin's timer: the button's text, which button is offered, and the menu's badge.</summary>
    void Tick()
    {
        var left = SpinTimes.FreeIn();
        bool ready = left <= TimeSpan.Zero;
        timeText.Value = ready ? SpinText : FreeInText + left.ToString(TimeFormat, CultureInfo.InvariantCulture);
        spinFree.Interactable = ready;
        spinWithAD.GameObject.SetActive(!ready);
        notify.SetActive(ready);
    }

    /// <summary>Whether the free spin is ready, as the menu's badge says.</summary>
    public bool FreeSpinReady => SpinTimes.FreeIn() <= TimeSpan.Zero;
}
