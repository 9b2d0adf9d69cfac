using System.Globalization;
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>
/// The panel that pays, once a launch, for the whole hours since the previous launch: a plain claim, or twice as
/// much for watching a rewarded ad.
/// </summary>
public sealed class OfflineEarning : Component
{
    public const string KeyTimeLogged = "time_logged";
    public const int MaxHours = 48;
    public const int CoinsPerHourAndLevel = 180;
    public const float PopSeconds = 1;
    public const float CoinDelay = 1;
    public const string PlacementDouble = "rewardcoin";
    public const string TagReward = "offline_reward";
    public const string SoundCollect = "collect_coin";
    /// <summary>The stored stamp: the local date, time and offset, in the invariant round-trip form.</summary>
    public const string StampFormat = "o";

    public Button claimBtn = null!;
    public Button claimDoubleBtn = null!;
    public Text txtCoin = null!;
    public int rewardCoin;
    public RectTransform popup = null!;
    /// <summary>Says so when the doubling ad could not be shown.</summary>
    public Toast? noVideoToast;
    bool bound;

    public bool IsShown => GameObject.ActiveSelf;

    public void Check()
    {
        if (!bound)
        {
            claimBtn.Clicked += Claim;
            claimDoubleBtn.Clicked += DoubleReward;
            bound = true;
        }
        var now = World.Time.Wall.GetLocalNow();
        var stored = Prefs.GetString(KeyTimeLogged, "");
        Prefs.SetString(KeyTimeLogged, now.ToString(StampFormat, CultureInfo.InvariantCulture));
        if (stored.Length == 0) return;
        if (!TryReadStamp(stored, World.Time.Wall.LocalTimeZone, out var then))
        {
            World.Log.Warn($"The last offline-earnings time \"{stored}\" does not read as a time; counting from now.");
            return;
        }
        // A clock set back gives a negative span, which truncates to no hours at all.
        int hours = (int)(now - then).TotalHours;
        if (hours <= 0) return;
        Show(hours);
    }

    /// <summary>
    /// Reads a stored stamp: the round-trip form, or the older text that the device wrote in its own culture's
    /// date-time format (taken as a local time of the device's zone).
    /// </summary>
    public static bool TryReadStamp(string text, TimeZoneInfo zone, out DateTimeOffset stamp)
    {
        if (DateTimeOffset.TryParseExact(text, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out stamp))
            return true;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var local))
        {
            local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
            stamp = new DateTimeOffset(local, zone.GetUtcOffset(local));
            return true;
        }
        stamp = default;
        return false;
    }

    void Show(int hours)
    {
        rewardCoin = Math.Min(hours, MaxHours) * GameRes.GetLevel(Level_type.Normal) * CoinsPerHourAndLevel;
        txtCoin.Value = SdkUtil.convertMoneyToString(rewardCoin);
        GameObject.SetActive(true);
        popup.Transform.KillTweens();
        popup.Transform.LocalScale = Vector3.Zero;
        popup.Transform.ScaleTo(1, PopSeconds).SetEase(Ease.OutCubic);
    }

    public void Claim() => Pay(rewardCoin);

    public void DoubleReward()
    {
        int answer = AdsHelper.showGift(GameRes.LevelCommon(), PlacementDouble, OnDoubleRewardAd);
        if (answer != 0) noVideoToast?.Show();
    }

    /// <summary>The rewarded ad's answer: only a reward pays double; anything else leaves the panel open.</summary>
    public void OnDoubleRewardAd(AD_State state)
    {
        if (state == AD_State.AD_REWARD_OK && IsAlive) Pay(2 * rewardCoin);
    }

    // The panel pays once: a second answer after it has closed finds nothing to pay.
    void Pay(int coins)
    {
        if (!IsShown) return;
        GameObject.SetActive(false);
        AudioManager.Instance?.PlayOneShot(SoundCollect);
        DataManager.Instance!.AddCoin(coins, CoinDelay, TagReward);
    }
}
