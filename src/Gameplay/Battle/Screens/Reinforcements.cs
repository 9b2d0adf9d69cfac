using System.Globalization;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Gameplay.Battle.Screens;

/// <summary>The panel that offers the carrier's unit for a rewarded ad: its picture, its level, the offer and a way out.</summary>
public sealed class Reinforcements : Component
{
    public const string PlacementCallSupport = "call_support";
    /// <summary>The level of the unit whose picture is the first of <see cref="avatar"/>.</summary>
    public const int FirstAvatarLevel = 5;
    public const string LevelPrefix = "Level ";

    public Button callHelp = null!, closeBtn = null!;
    public BattleController? battleController;
    public Image icon = null!;
    /// <summary>One picture per unit level, from <see cref="FirstAvatarLevel"/> on.</summary>
    public List<SKImage?> avatar = new();
    public Text? levelTxt;
    public Toast? noVideoToast;
    bool bound;

    public void Initialize()
    {
        if (bound) return;
        closeBtn.Clicked += Close;
        callHelp.Clicked += WatchAd;
        bound = true;
    }

    public void Active(BattleController battle, int level)
    {
        // A level outside the pictures shows the nearest one rather than reading outside the list.
        if (avatar.Count > 0) icon.Sprite = avatar[Math.Clamp(level - FirstAvatarLevel, 0, avatar.Count - 1)];
        if (levelTxt != null) levelTxt.Value = LevelPrefix + level.ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(true);
        battleController = battle;
    }

    public void Close() => GameObject.SetActive(false);

    public void WatchAd()
    {
        if (AdsHelper.showGift(GameRes.LevelCommon(), PlacementCallSupport, OnSupportAd) != 0) noVideoToast?.Show();
    }

    public void OnSupportAd(AD_State state)
    {
        if (state != AD_State.AD_REWARD_OK || !this.Exists()) return;
        GameObject.SetActive(false);
        battleController?.AcceptSupport();
    }
}
