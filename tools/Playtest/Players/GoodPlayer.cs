using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Playtest.Acting;
using Zerlith.Playtest.Seeing;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Playtest.Players;

/// <summary>
/// Plays to win: buys the upgrades it can afford on the menu, starts the level, steers the crowd through the better
/// gate of each pair and past the recruits and keys it can reach, merges, summons and buys on the board before it
/// starts the fight, and presses on through every screen after.
/// </summary>
public sealed class GoodPlayer : Player
{
    /// <summary>A moment to see what a press on the board's controls did.</summary>
    const int ChoiceFrames = 12;

    readonly Steering steering;
    readonly Hazards hazards = new();
    readonly WheelHands wheel;
    readonly ChestHands chests;
    /// <summary>Free cards already asked for an ad, while they still offer it: an offer that brought no ad is not pressed again and again.</summary>
    readonly HashSet<GameObject> askedFree = new();
    readonly SupportHands support;

    public GoodPlayer(World world, AdChoice ads) : base(world, ads)
    {
        steering = new Steering(Screen, Finger);
        wheel = new WheelHands(Finger);
        chests = new ChestHands(Screen, Finger, ads);
        support = new SupportHands(Screen, Finger, ads);
    }

    protected override bool RatesGames => true;

    protected override void Think()
    {
        if (GameManager.GameState == GameState.INGAME)
        {
            if (Road.Look(World) is { } road)
                steering.Toward(road, GameManager.GameMode == GAMEMODE.BACKWARD
                    ? BackwardPlan.Target(road)
                    : FoeDodge.Around(road, World, RoadPlan.Target(road, hazards.Ahead(World, road, RoadPlan.LookAhead, RoadPlan.Pace))));
            else steering.Release();
            return;
        }
        steering.Release();
        if (chests.Act()) return;
        if (GameManager.GameState == GameState.MENU && wheel.Act()) return;
        if (GameManager.GameState == GameState.MENU && BuyUpgrade()) return;
        if (GameManager.BattleState == BattleState.PREPARE && Prepare()) return;
        TapOn();
    }

    /// <summary>Works the board while it is prepared; false when there is nothing left to do on it but fight.</summary>
    bool Prepare()
    {
        if (support.Act())
        {
            Pause(ChoiceFrames);
            return true;
        }
        if (Hands.Look() is not { } board) return true;
        if (Hands.Merge(board) || Hands.FollowHint(board)) return true;
        if (!board.Free.Any()) return false;
        var panel = UIManager.Instance?.GetScreen<BattlePanel>(ScreenName.BATTLE);
        if (panel == null || !panel.IsActiveAndEnabled) return false;
        return TapOnBoard(Summon(board, panel)) || TapOnBoard(Buy(board, panel));
    }

    bool TapOnBoard(Button? control)
    {
        if (control == null || !Finger.Tap(control)) return false;
        Hands.Unsettle();
        Pause(ChoiceFrames);
        return true;
    }

    /// <summary>A card of the reserve bar to summon: one that makes a pair on the board first, then the highest.</summary>
    Button? Summon(Board board, BattlePanel panel) => panel.allyInventory.listButton
        .Where(card => card.GameObject.ActiveInHierarchy && Usable(card.button))
        .Select(card => (card.button, Figure: new Figure(card.chessInfo.type, card.chessInfo.level)))
        .OrderByDescending(c => Hands.Plan.WouldPair(board, c.Figure)).ThenByDescending(c => c.Figure.Level)
        .Select(c => c.button).FirstOrDefault();

    /// <summary>A buy button whose price the coins cover (it shows no ad badge): the kind that makes a pair first, then the cheaper.</summary>
    Button? Buy(Board board, BattlePanel panel) => panel.buyMeleeBtn.Append(panel.buyRangerBtn)
        .Where(b => Usable(b.button) && !Screen.IsVisible(b.adsDisplay))
        .OrderByDescending(b => Hands.Plan.WouldPair(board, new Figure(b.chessType, 1))).ThenBy(b => Money(b.textPrice.Value) ?? int.MaxValue)
        .Select(b => b.button).FirstOrDefault();

    /// <summary>A control that is lit (not dimmed as unusable) and that a finger can reach.</summary>
    bool Usable(Button button) => button.Interactable && Screen.PressPoint(button) != null;

    /// <summary>Presses the first upgrade card on the menu whose price the coins cover (or that is free by an ad, when ads are watched).</summary>
    bool BuyUpgrade()
    {
        var menu = UIManager.Instance?.GetScreen<MainMenu>(ScreenName.MENU);
        if (menu == null || !menu.IsActiveAndEnabled) return false;
        int coins = GameRes.getRes(RES_type.GOLD, 0);
        askedFree.RemoveWhere(card => !Screen.Label(card).Contains("FREE", StringComparison.Ordinal));
        foreach (var card in Screen.ButtonsIn(menu.GameObject))
        {
            if (card == menu.startButton || !IsUpgradeCard(card.GameObject)) continue;
            string label = Screen.Label(card.GameObject);
            bool free = label.Contains("FREE", StringComparison.Ordinal);
            if (free ? Ads != AdChoice.Watch || askedFree.Contains(card.GameObject) : Price(card.GameObject) is not { } price || price > coins) continue;
            if (!Finger.Tap(card)) continue;
            if (free) askedFree.Add(card.GameObject);
            Pause(ReadFrames);
            return true;
        }
        return false;
    }

    static bool IsUpgradeCard(GameObject card)
    {
        for (var t = card.Transform; t != null; t = t.Parent)
            if (t.GameObject.Name.Contains("Upgrade", StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The price a card shows: its number that is not its level.</summary>
    static int? Price(GameObject card)
    {
        foreach (var text in card.GetComponentsInChildren<Text>())
        {
            string value = text.Value.Trim().ToUpperInvariant();
            if (value.StartsWith("LEVEL", StringComparison.Ordinal) || value.StartsWith("LV", StringComparison.Ordinal)) continue;
            if (Money(value) is { } n) return n;
        }
        return null;
    }

    /// <summary>Reads an amount as the game prints it: plain digits, or thousands and millions as K and M.</summary>
    static int? Money(string value)
    {
        string digits = new(value.Where(char.IsDigit).ToArray());
        if (digits.Length == 0 || !int.TryParse(digits, out int n)) return null;
        return value.EndsWith('K') ? n * 1000 : value.EndsWith('M') ? n * 1_000_000 : n;
    }
}
