/*
 * Keeps its counters in the preferences store and none in fields, so they outlast the component.
 * Each property passes its own name to Get or Set, which put the shared prefix before it to form
 * the key.
 */
using Zerlith.Engine;
using Zerlith.Platform.Preferences;

namespace Zerlith.Sdk.Services.Analytics;

/// <summary>A few lifetime counters that analytics reports carry, each read from and written to the store on every use.</summary>
public sealed class AnalyticCommonParam : Component
{
    const string Prefix = "analy_pr_";

    public static AnalyticCommonParam? Instance => PerWorld<AnalyticCommonParam>.Value.Alive();

    protected override void OnCreate()
    {
        // A second component leaves the live one registered.
        if (Instance == null) PerWorld<AnalyticCommonParam>.Value = this;
    }

    /// <summary>
    /// The key is "analy_pr_countShowAdsFull", so renaming the property would start again from 0.
    /// An increment is a separate read and write.
    /// </summary>
    public int countShowAdsFull { get => Get(nameof(countShowAdsFull)); set => Set(nameof(countShowAdsFull), value); }
    public int countShowAdsGift { get => Get(nameof(countShowAdsGift)); set => Set(nameof(countShowAdsGift), value); }
    public int spendMoneyBuySkin { get => Get(nameof(spendMoneyBuySkin)); set => Set(nameof(spendMoneyBuySkin), value); }
    public int selectCurrentGun { get => Get(nameof(selectCurrentGun)); set => Set(nameof(selectCurrentGun), value); }
    public int spendMoneyBuyGun { get => Get(nameof(spendMoneyBuyGun)); set => Set(nameof(spendMoneyBuyGun), value); }
    public int totalEarnMoney { get => Get(nameof(totalEarnMoney)); set => Set(nameof(totalEarnMoney), value); }
    public int totalSpendMoney => spendMoneyBuyGun;

    static int Get(string name) => Prefs.GetInt(Prefix + name, 0);
    static void Set(string name, int value) => Prefs.SetInt(Prefix + name, value);
}
