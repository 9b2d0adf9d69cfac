using System.Globalization;
using Zerlith.Engine;
using Zerlith.Platform.Analytics;
using Zerlith.Platform.Preferences;

namespace Zerlith.Sdk.Services.Analytics;

public sealed partial class FIRhelper
{
    public const string KeyLogAdmobRevenueAppsFlyer = "is_log_admob_va2af";
    public const string KeyLogAdmobRevenueAppsFlyerMe = "is_log_admob_va2af_me";
    public const string KeyAdmobRevenueDivide = "ad_va_divide";
    public const string KeyPercentPosted = "mem_va_of_ad_postfir";
    public const string KeyPaidAdmobLtv = "mem_paid_admob_ltv";
    public const string KeyPaidIronLtv = "mem_paid_iron_ltv";
    public const string KeyPaidMaxLtv = "mem_paid_max_ltv";

    public const long DefaultAdmobRevenewDivide = 1_000_000;
    public const float DefaultValueDailyAdRevenew = 0.003f;
    const int DefaultPercentPosted = 90;

    const string Usd = "USD";
    const string EventImpression = "ad_impression", EventDailyRevenue = "Daily_Ads_Revenue";
    const string AdmobNetwork = "googleadmob";
    const string MediationAdmob = "Google AdMob", MediationIron = "IronSource", MediationMax = "AppLovin MAX";

    public static int isLogAdmobRevenueAppsFlyer { get => S.isLogAdmobRevenueAppsFlyer; set => S.isLogAdmobRevenueAppsFlyer = value; }
    public static int isLogAdmobRevenueAppsFlyerinMe { get => S.isLogAdmobRevenueAppsFlyerinMe; set => S.isLogAdmobRevenueAppsFlyerinMe = value; }

    /// <summary>The configured divisor from reported AdMob units to currency.</summary>
    public static long AdmobRevenewDivide { get => S.AdmobRevenewDivide; set => S.AdmobRevenewDivide = value; }

    public static float ValueDailyAdRevenew { get => S.ValueDailyAdRevenew; set => S.ValueDailyAdRevenew = value; }

    // A divisor of zero or less can only be a bad configuration; dividing by it would report infinite or negative money.
    static double AdmobDivisor => AdmobRevenewDivide > 0 ? AdmobRevenewDivide : DefaultAdmobRevenewDivide;

    static void loadRevenueSettings()
    {
        isLogAdmobRevenueAppsFlyer = Prefs.GetInt(KeyLogAdmobRevenueAppsFlyer, 1);
        isLogAdmobRevenueAppsFlyerinMe = Prefs.GetInt(KeyLogAdmobRevenueAppsFlyerMe, 0);
        AdmobRevenewDivide = Prefs.GetInt(KeyAdmobRevenueDivide, (int)DefaultAdmobRevenewDivide);
    }

    // The threshold is configured as a float; read it as the decimal it was written as, so that a total of
    // exactly 0.003 reaches a threshold of 0.003.
    static double DailyThreshold => (double)(decimal)ValueDailyAdRevenew;

    static int PercentPosted => Prefs.GetInt(KeyPercentPosted, DefaultPercentPosted);

    static IAttributionSdk? Attribution => World.Current.Services.TryGet<IAttributionSdk>();

    static string FormatName(int typeAds) => typeAds switch
    {
        0 => "banner",
        1 => "interstitial",
        2 => "reward_video",
        3 => "app_open_ads",
        4 => "native",
        _ => "",
    };

    /// <summary>One AdMob ad's revenue, with the values exactly as the plug-in reported them.</summary>
    public static void logEventAdsPaidAdmob(int typeAds, string adunitId, int precisionType, string currencyCode, long valueMicros)
    {
        long v = valueMicros * PercentPosted / 100;
        Log(string.Format(CultureInfo.InvariantCulture, "firhelper logEventAdsPaidAdmob typeAds={0}, adunitId={1}, precisionType={2}, currencyCode={3} valueMicros={4}",
            typeAds, adunitId, precisionType, currencyCode, valueMicros));
        string format = FormatName(typeAds);
        // The plug-in reports an ad's value in millionths of the currency unit (its micros), so the divisor that
        // turns it into currency is a million unless configuration says otherwise. The running total below keeps
        // the reported units, as it always has.
        double revenue = v / AdmobDivisor;
        if (isLogAdmobRevenueAppsFlyer == 1)
        {
            try
            {
                Attribution?.LogAdRevenue(AdmobNetwork, MediationAdmob, revenue, currencyCode,
                    new Dictionary<string, string> { ["ad_unit"] = adunitId, ["ad_type"] = format });
            }
            catch (Exception e)
            {
                // The attribution SDK's failure must not cost the impression event or the running total.
                Log("firhelper logEventAdsPaidAdmob post to AF Exception=" + e.Message);
            }
        }
        else Log("firhelper logEventAdsPaidAdmob not post to AF");

        var parameters = ImpressionParams("admob", "admob", adunitId, format, revenue);
        double admobLtv = Prefs.GetFloat(KeyPaidAdmobLtv, 0);
        double total = Prefs.GetFloat(KeyPaidMaxLtv, 0) + Prefs.GetFloat(KeyPaidIronLtv, 0) + (v + admobLtv) / AdmobDivisor;
        if (total < DailyThreshold) Prefs.SetFloat(KeyPaidAdmobLtv, (float)Math.Truncate(v + admobLtv));
        else ResetTotals();
        logEventAdsPaid(parameters, total);
    }

    public static void logEventAdsPaidIron(string adunitId, string adSource, string adunitName, string adformat, double rrevenue, string countrycode, string netplacement)
    {
        double newva = PostedShare(rrevenue);
        Log(string.Format(CultureInfo.InvariantCulture, "firhelper logEventAdsPaidIron adunitId={0}, adSource={1}, adunitName={2}, adformat={3}, revenue={4}, newva={5}, countrycode={6}, netplacement={7}",
            adunitId, adSource, adunitName, adformat, rrevenue, newva, countrycode, netplacement));
        PaidInCurrency(MediationIron, "ironSource", KeyPaidIronLtv, adunitId, adSource, adunitName, adformat, newva, countrycode, netplacement);
    }

    /// <summary>The twin for the AppLovin MAX mediation, whose ad-unit identifier stands where IronSource names its ad unit.</summary>
    public static void logEventAdsPaidMax(string adunitId, string adUnitIdentifier, string adSource, string adformat, double rrevenue, string countrycode, string netplacement)
    {
        double newva = PostedShare(rrevenue);
        Log(string.Format(CultureInfo.InvariantCulture, "firhelper logEventAdsPaidMax adunitId={0}, adUnitIdentifier={1}, adSource={2}, adformat={3}, revenue={4}, newva={5}, countrycode={6}, netplacement={7}",
            adunitId, adUnitIdentifier, adSource, adformat, rrevenue, newva, countrycode, netplacement));
        PaidInCurrency(MediationMax, "AppLovin", KeyPaidMaxLtv, adunitId, adSource, adUnitIdentifier, adformat, newva, countrycode, netplacement);
    }

    static double PostedShare(double revenue) => PercentPosted * revenue / 100;

    // The mediations that report revenue in currency, after the posted share has been taken.
    static void PaidInCurrency(string mediation, string platform, string ownTotalKey,
        string adunitId, string adSource, string adunitName, string adformat, double newva, string countrycode, string netplacement)
    {
        string source = adSource.ToLowerInvariant();
        var attribution = Attribution;
        attribution?.LogAdRevenue(source, mediation, newva, Usd, new Dictionary<string, string>
        {
            ["ad_unit"] = adunitId, ["ad_type"] = adunitName, ["country"] = countrycode, ["placement"] = netplacement,
        });
        if (isLogAdmobRevenueAppsFlyer == 1 && (source.Contains("google", StringComparison.Ordinal) || source.Contains("admob", StringComparison.Ordinal)))
            attribution?.LogAdRevenue(AdmobNetwork, MediationAdmob, newva, Usd, new Dictionary<string, string> { ["ad_unit"] = adunitId, ["ad_type"] = adunitName });

        var parameters = ImpressionParams(platform, adSource, adunitName, adformat, newva);
        double own = Prefs.GetFloat(ownTotalKey, 0);
        double total = newva + Prefs.GetFloat(KeyPaidIronLtv, 0) + Prefs.GetFloat(KeyPaidMaxLtv, 0) + Prefs.GetFloat(KeyPaidAdmobLtv, 0) / AdmobDivisor;
        if (total < DailyThreshold) Prefs.SetFloat(ownTotalKey, (float)(newva + own));
        else ResetTotals();
        logEventAdsPaid(parameters, total);
    }

    static Dictionary<string, object> ImpressionParams(string platform, string source, string unitName, string format, double value) => new()
    {
        ["ad_platform"] = platform,
        ["ad_source"] = source,
        ["ad_unit_name"] = unitName,
        ["ad_format"] = format,
        ["value"] = value,
        ["currency"] = Usd,
    };

    static void ResetTotals()
    {
        Prefs.SetFloat(KeyPaidAdmobLtv, 0);
        Prefs.SetFloat(KeyPaidIronLtv, 0);
        Prefs.SetFloat(KeyPaidMaxLtv, 0);
    }

    /// <summary>
    /// The impression event, and the revenue event when the running total crossed its threshold. Both wait for
    /// the analytics service like every other event rather than reaching an SDK that is not initialised.
    /// </summary>
    static void logEventAdsPaid(Dictionary<string, object> parameters, double total)
    {
        if (parameters.Count > 0) SendOrQueue(EventImpression, parameters);
        if (total >= DailyThreshold)
        {
            Log(string.Format(CultureInfo.InvariantCulture, "firhelper logEventAdsPaidDaily ltv={0}", total));
            logEventTroasAdrevenue(total);
        }
    }

    static void logEventTroasAdrevenue(double total) =>
        SendOrQueue(EventDailyRevenue, new Dictionary<string, object> { ["value"] = total, ["currency"] = Usd });
}
