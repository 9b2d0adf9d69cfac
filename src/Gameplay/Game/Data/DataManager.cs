using System.Text.Json;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Gameplay.Game.Data;

/// <summary>
/// Keeps the player's saved record, prices the units the battle screen sells, and is the one door through which
/// every coin gain or spend passes.
/// </summary>
public sealed class DataManager : Singleton<DataManager>
{
    public const string KeyUserData = "qor_user_data";
    public const string KeyKeyGift = "KeyGift";
    public const string KeyCheckKeyAte = "checkKeyAte";
    public const int BasePrice = 100;
    public const float PriceStep = 2.5f * 121;
    /// <summary>How much of an unreadable record the warning quotes.</summary>
    public const int QuotedTextLimit = 80;

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    sealed class State { public Action<int, int, float>? onAddCoin; }
    static State S => World.Current.Slot<State>();

    /// <summary>Raised by <see cref="AddCoin"/> before the store changes: (coins before, coins after, delay).</summary>
    public static event Action<int, int, float> OnAddCoin
    {
        add { lock (S) S.onAddCoin += value; }
        remove { lock (S) S.onAddCoin -= value; }
    }

    public UserData userData = new();
    /// <summary>The player's units by level and kind, which the merges climb.</summary>
    public ChessContainerSO chessContainer = new();
    public UserData UserData => userData;

    public void Initialize() => LoadData();

    public void LoadData()
    {
        var text = Prefs.GetString(KeyUserData, "");
        userData = string.IsNullOrEmpty(text) ? new UserData() : Parse(text);
    }

    // The record is only ever written here, so unreadable text means a damaged file: start over from the defaults.
    static UserData Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<UserData>(text, Json) ?? new UserData();
        }
        catch (JsonException)
        {
            var quoted = text.Length > QuotedTextLimit ? text[..QuotedTextLimit] + "…" : text;
            World.Current.Log.Warn($"The saved player record does not read; starting from the defaults. It began: {quoted}");
            return new UserData();
        }
    }

    public void SaveData() => Prefs.SetString(KeyUserData, JsonSerializer.Serialize(userData, Json));

    public void UpgradePower(int amount) { userData.levelPower += amount; SaveData(); }
    public void UpgradeCoin(int amount) { userData.levelCoin += amount; SaveData(); }
    public void UpgradeHealth(int amount) { userData.levelHealth += amount; SaveData(); }
    public void UpgradeBonusFactor(int amount) { userData.bonusFactor += amount; SaveData(); }
    public int GetBonusFactor() => userData.bonusFactor;

    /// <summary>The price of the next unit of a type: bought × 2.5 × 121, truncated, plus 100.</summary>
    public int GetPriceChess(ChessType type)
    {
        int bought = type == ChessType.MELEE ? userData.meleeBought : userData.rangerBought;
        return (int)(bought * PriceStep) + BasePrice;
    }

    public void UpgradePriceChess(ChessType type, int amount)
    {
        if (type == ChessType.MELEE) userData.meleeBought += amount;
        else if (type == ChessType.RANGER) userData.rangerBought += amount;
        SaveData();
    }

    /// <summary>Adds (or, negative, spends) coins; the counters hear of it first so they can animate the change.</summary>
    public void AddCoin(int value, float delayTime, string where)
    {
        int coins = GameRes.getRes(RES_type.GOLD, 0);
        // The listeners hear the sum the store will keep.
        int after = Saturating.Add(coins, value);
        S.onAddCoin?.Invoke(coins, after, delayTime);
        GameRes.AddRes(RES_type.GOLD, value, where, isLog: true, delayTime: 0, cbAddRes: null);
    }

    public int KeyGift { get => Prefs.GetInt(KeyKeyGift, 0); set => Prefs.SetInt(KeyKeyGift, value); }
    public int checkKeyAte { get => Prefs.GetInt(KeyCheckKeyAte, 0); set => Prefs.SetInt(KeyCheckKeyAte, value); }
}
