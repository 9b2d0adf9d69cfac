using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Gameplay.Game.Screens.Settings;

/// <summary>
/// The settings panel that the menu opens: the sound and vibration switches, kept in the stored settings, a button
/// that asks for a rating, and the way out. The rectangle banner shows above it while it is open.
/// </summary>
public sealed class SettingCtrl : Component
{
    public const string PlacementBanner = "setting";
    public const float BannerWidth = 1.2f;
    public const int On = 1, Off = 0;

    public SKImage? onSprite, offSprite;
    public Button audioButton = null!;
    public Button vibrationButton = null!;
    public Button rattingButton = null!;
    public Button closeButton = null!;
    /// <summary>The state picture of each switch.</summary>
    public Image audioState = null!, vibrationState = null!;

    public bool isTurnMusicOn = true;
    public bool isTurnVibrationOn = true;

    public bool IsOpen => GameObject.ActiveSelf;

    protected override void OnCreate()
    {
        audioButton.Clicked += SettingMusic;
        vibrationButton.Clicked += SettingVibration;
        closeButton.Clicked += Close;
        rattingButton.Clicked += Ratting;
    }

    public void Show()
    {
        GameObject.SetActive(true);
        isTurnMusicOn = PlayerPrefsUtil.MusicSetting == On;
        isTurnVibrationOn = PlayerPrefsUtil.VibrationSetting == On;
        AdsHelper.Instance?.showBannerRect(PlacementBanner, AD_BANNER_POS.TOP, BannerWidth, 0, 0, true);
        ShowStates();
    }

    public void Close()
    {
        AdsHelper.Instance?.hideBannerRect();
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick);
        GameObject.SetActive(false);
    }

    public void Ratting()
    {
        Close();
        SDKManager.Instance?.showRate();
    }

    // The setting is stored before the click plays, so that turning sound off is silent and turning it on clicks.
    public void SettingMusic()
    {
        isTurnMusicOn = !isTurnMusicOn;
        PlayerPrefsUtil.MusicSetting = isTurnMusicOn ? On : Off;
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick);
        ShowStates();
        if (isTurnMusicOn) AudioManager.Instance?.Play(Clips.MusicMenu, true);
        else AudioManager.Instance?.Stop();
    }

    public void SettingVibration()
    {
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick);
        isTurnVibrationOn = !isTurnVibrationOn;
        PlayerPrefsUtil.VibrationSetting = isTurnVibrationOn ? On : Off;
        ShowStates();
    }

    void ShowStates()
    {
        audioState.Sprite = isTurnMusicOn ? onSprite : offSprite;
        vibrationState.Sprite = isTurnVibrationOn ? onSprite : offSprite;
    }
}
