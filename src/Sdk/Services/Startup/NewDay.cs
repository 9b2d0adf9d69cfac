using Zerlith.Engine;
using Zerlith.Platform.Preferences;

namespace Zerlith.Sdk.Services.Startup;

/// <summary>Tells whether this start is the first of a new calendar day, by the date of the last start.</summary>
public static class NewDay
{
    public const string KeyDay = "mem_day_4new", KeyMonth = "mem_month_4new", KeyYear = "mem_year_4new";

    /// <summary>True, and today remembered, when today comes after the stored day; a stored day ahead of today is not passed.</summary>
    public static bool Check(World world)
    {
        var today = world.Time.Wall.GetLocalNow();
        int day = Prefs.GetInt(KeyDay, -1), month = Prefs.GetInt(KeyMonth, -1), year = Prefs.GetInt(KeyYear, -1);
        bool isNew = year < today.Year
            || year == today.Year && month < today.Month
            || year == today.Year && month == today.Month && day < today.Day;
        if (!isNew) return false;
        world.Log.Info("mysdk: SdkManager new day");
        Prefs.SetInt(KeyDay, today.Day);
        Prefs.SetInt(KeyMonth, today.Month);
        Prefs.SetInt(KeyYear, today.Year);
        return true;
    }
}
