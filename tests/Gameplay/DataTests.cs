/*
 * Checks how the player's data is kept: unit prices, coins, the saved record and the key counters.
 * The tests change values through the DataManager of a running game and then read the preferences
 * directly, or restart the game, to see what was really stored. The saved record is one JSON text
 * under KeyUserData, while the key counters have entries of their own.
 */
using Zerlith.Gameplay.Game.Data;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class DataTests
{
    /// <summary>
    /// Looks the manager up in the given game's world, so after a restart it must be called with
    /// the new game to see what was loaded.
    /// </summary>
    static DataManager Data(TestGame game) => game.World.Find<DataManager>()!;

    [Fact]
    public void The_first_start_keeps_the_default_record_unwritten_until_the_first_purchase()
    {
        using var game = TestGame.Fresh();
        var data = Data(game);
        Assert.False(Prefs.HasKey(DataManager.KeyUserData));
        Assert.Equal(100, data.GetPriceChess(ChessType.MELEE));

        data.UpgradePriceChess(ChessType.RANGER, 1);

        // The whole text is compared, so renaming, adding or reordering a field of the record
        // breaks this test, just as a rename would lose values in existing saves.
        Assert.Equal("{\"level\":1,\"levelHealth\":1,\"levelPower\":1,\"levelCoin\":1,\"meleeBought\":0,\"rangerBought\":1,\"bonusFactor\":1}",
            Prefs.GetString(DataManager.KeyUserData));
        using var again = game.Restart();
        Assert.Equal(402, Data(again).GetPriceChess(ChessType.RANGER));
    }

    /// <summary>
    /// The prices fit 100 plus 302.5 for each unit bought, with the fraction dropped: three units
    /// give 1007.5, shown as 1007. Each kind has its own count, so rangers stay at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 402)]
    [InlineData(3, 1007)]
    [InlineData(5, 1612)]
    public void A_unit_costs_more_with_each_one_bought(int bought, int price)
    {
        using var game = TestGame.Fresh();
        var data = Data(game);
        data.UpgradePriceChess(ChessType.MELEE, bought);
        Assert.Equal(price, data.GetPriceChess(ChessType.MELEE));
        Assert.Equal(100, data.GetPriceChess(ChessType.RANGER));
    }

    [Fact]
    public void An_unknown_unit_type_only_rewrites_the_record()
    {
        using var game = TestGame.Fresh();
        Data(game).UpgradePriceChess((ChessType)7, 3);
        Assert.Contains("\"meleeBought\":0,\"rangerBought\":0", Prefs.GetString(DataManager.KeyUserData));
    }

    [Fact]
    public void Coins_change_with_or_without_a_listener_and_the_listener_hears_before_and_after()
    {
        using var game = TestGame.Fresh();
        var data = Data(game);
        int start = GameRes.getRes(RES_type.GOLD, 0);
        data.AddCoin(50, 0, "reward");
        Assert.Equal(start + 50, GameRes.getRes(RES_type.GOLD, 0));

        var heard = new List<(int, int, float)>();
        Action<int, int, float> listener = (a, b, d) => heard.Add((a, b, d));
        DataManager.OnAddCoin += listener;
        data.AddCoin(-20, 0.5f, "upgrade");
        // The event is static, so a listener left on it would go on hearing coin changes from
        // later games.
        DataManager.OnAddCoin -= listener;
        data.AddCoin(1, 0, "");

        // Only the middle change is heard: 50 coins came before the listener was added and 1 after
        // it was removed, yet all three reach the balance.
        Assert.Equal([(start + 50, start + 30, 0.5f)], heard);
        Assert.Equal(start + 31, GameRes.getRes(RES_type.GOLD, 0));
    }

    [Theory]
    [InlineData("{\"level\":")]
    [InlineData("not a record at all, and a long one: ......................................................................................")]
    [InlineData("{\"levelPower\":\"high\"}")]
    public void A_record_that_does_not_read_gives_the_defaults_and_a_warning_that_quotes_it(string stored)
    {
        // Serializing the dictionary escapes the broken text into an ordinary string, so the
        // preferences file itself reads well and only the record inside it fails.
        using var game = TestGame.Fresh(data => File.WriteAllText(data.Prefs,
            System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { [DataManager.KeyUserData] = stored })));
        var data = Data(game);
        Assert.Equal(1, data.userData.levelPower);
        var warning = Assert.Single(game.Lines, l => l.StartsWith("warning: The saved player record", StringComparison.Ordinal));
        // Compares at most the first 20 characters, and fewer when the record is shorter, so the
        // slice never runs past its end.
        Assert.Contains(stored[..Math.Min(stored.Length, 20)], warning);
        Assert.True(warning.Length < 200);
    }

    [Fact]
    public void The_key_counters_are_stored_under_their_own_keys()
    {
        using var game = TestGame.Fresh();
        var data = Data(game);
        data.KeyGift = 2;
        data.checkKeyAte = 1;
        Assert.Equal((2, 1), (Prefs.GetInt("KeyGift"), Prefs.GetInt("checkKeyAte")));
    }
}
