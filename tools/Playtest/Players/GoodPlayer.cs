using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game;
using Zerlith.Playtest.Acting;
using Zerlith.Playtest.Seeing;
using Zerlith.Sdk.Services;

namespace Zerlith.Playtest.Players;

/// <summary>
/// Plays to win: buys the upgrades it can afford on the menu, starts the level, steers the crowd through the better
/// gate of each pair and past the recruits and keys it can reach, merges, summons and buys on the board before it
/// starts the fight, and presses on through every screen after.
/// </summary>
public sealed class GoodPlayer : Player
{
    /// <summary>Frames the board must stand still, camera and figures, before the player trusts what it sees.</summary>
    const int SettleFrames = 6;

    readonly Steering steering;
    readonly Drag drag;
    readonly BoardPlan plan = new();
    string lastView = "";
    int steady;

    public GoodPlayer(World world, AdChoice ads) : base(world, ads)
    {
        steering = new Steering(Screen, Finger);
        drag = new Drag(Finger);
    }

    /// <summary>Drags made on the board.</summary>
    public int Drags => drag.Count;

    protected override void Think()
    {
        if (drag.Busy)
        {
            drag.Tick();
            return;
        }
        if (GameManager.GameState == GameState.INGAME)
        {
            if (Road.Look(World) is { } road) steering.Toward(road, RoadPlan.Target(road));
            else steering.Release();
            return;
        }
        steering.Release();
        if (GameManager.GameState == GameState.MENU && BuyUpgrade()) return;
        if (GameManager.BattleState == BattleState.PREPARE && Prepare()) return;
        TapOn();
    }

    /// <summary>Works the board while it is prepared; false when there is nothing left to do on it but fight.</summary>
    bool Prepare()
    {
        if (Board.Look(World, Screen) is not { } board) return false;
        if (!Steady(board)) return true;
        if (plan.NextMerge(board) is { } merge)
        {
            drag.Start(merge.From.Point!.Value, merge.To.Point!.Value);
            steady = 0;
            return true;
        }
        return false;
    }

    /// <summary>Whether the camera and every figure have stood still for a moment.</summary>
    bool Steady(Board board)
    {
        string view = FormattableString.Invariant($"{board.Eye}/{board.Walking}/{string.Join(",", board.Squares.Select(s => s.Figure?.ToString() ?? "-"))}");
        if (view != lastView || board.Walking > 0) { lastView = view; steady = 0; return false; }
        return ++steady >= SettleFrames;
    }

    /// <summary>Presses the first upgrade card on the menu whose price the coins cover (or that is free by an ad, when ads are watched).</summary>
    bool BuyUpgrade()
    {
        var menu = UIManager.Instance?.GetScreen<MainMenu>(ScreenName.MENU);
        if (menu == null || !menu.IsActiveAndEnabled) return false;
        int coins = GameRes.getRes(RES_type.GOLD, 0);
        foreach (var card in Screen.ButtonsIn(menu.GameObject))
        {
            if (card == menu.startButton || !IsUpgradeCard(card.GameObject)) continue;
            string label = Screen.Label(card.GameObject);
            bool free = label.Contains("FREE", StringComparison.Ordinal);
            if (free ? Ads != AdChoice.Watch : Price(card.GameObject) is not { } price || price > coins) continue;
            if (!Finger.Tap(card)) continue;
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
