using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads.InGame;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.Sdk.Services.RemoteConfig;
using static Zerlith.Sdk.Services.RemoteConfig.AdJson;

namespace Zerlith.Sdk.Services.Analytics;

public sealed partial class FIRhelper
{
    static RemoteValues Values => new(RemoteValue);

    /// <summary>
    /// Applies this start's remote configuration to the live objects and the stored keys, in a fixed order. A fault
    /// anywhere ends the parse there: what was applied before stays, and no listener hears of a parse.
    /// </summary>
    public void parserConfig()
    {
        try
        {
            Log("parserConfig0");
            var values = Values;
            AdKeys.Parse(values, GameHelper.Instance?.countryCode ?? "", applyRevenueDefaults);
            parserPromo();
            parserUpdateGame();
            parserMoregame();
            parserCfGame();
            FIRParserOtherConfig.parserInGameConfig(values, AdCanvasHelper.Exists);
            E.getConfig?.Invoke();
            Log("parserConfig1");
        }
        catch (Exception e)
        {
            World.Log.Warn("mysdk: ex=" + e.Message);
        }
    }

    /// <summary>Stores the update record and asks the update prompt again.</summary>
    public void parserUpdateGame()
    {
        var record = GameUpdateRecord.Read(Values.Text(GameUpdateRecord.Key));
        if (record == null) return;
        record.Store();
        checkUpdate();
    }

    public void parserCfGame() => PlainKey.ApplyAll(GameKeys.All, Values);

    /// <summary>The revenue settings that only the schedule's "default" region carries.</summary>
    static void applyRevenueDefaults(IReadOnlyDictionary<string, object?> members)
    {
        if (members.TryGetValue(KeyLogAdmobRevenueAppsFlyer, out var toAttribution))
        {
            isLogAdmobRevenueAppsFlyer = Int(toAttribution);
            Prefs.SetInt(KeyLogAdmobRevenueAppsFlyer, isLogAdmobRevenueAppsFlyer);
        }
        if (members.TryGetValue(KeyLogAdmobRevenueAppsFlyerMe, out var toMe))
        {
            isLogAdmobRevenueAppsFlyerinMe = Int(toMe);
            Prefs.SetInt(KeyLogAdmobRevenueAppsFlyerMe, isLogAdmobRevenueAppsFlyerinMe);
        }
        if (members.TryGetValue(KeyAdmobRevenueDivide, out var divide))
        {
            int divisor = Int(divide);
            // Nothing divides revenue by zero or less: such a value is a slip of the configuration, and the divisor
            // in force stays, stored as it was.
            if (divisor <= 0)
            {
                Log("fir ad_va_divide=" + divisor + " ignored");
                return;
            }
            Prefs.SetInt(KeyAdmobRevenueDivide, divisor);
            AdmobRevenewDivide = divisor;
        }
    }
}
