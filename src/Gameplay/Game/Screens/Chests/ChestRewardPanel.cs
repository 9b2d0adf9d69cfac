using System.Collections;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Result;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Gameplay.Game.Screens.Chests;

/// <summary>
/// The chest panel that three road keys open on the result screen: a grid of chests, three keys to open them with,
/// coins in each and one jackpot, two more keys for a rewarded ad each time the keys run out with chests to spare,
/// and Continue to the next level. The stored key count follows the keys as they are spent, so that a panel left
/// by quitting keeps what was not used, and no key opens two chests.
/// </summary>
public sealed class ChestRewardPanel : Component
{
    public const string KeyFirstOpenChest = "focrw";
    /// <summary>The stages of "focrw": no panel yet, the first panel waiting for its first chest, and after.</summary>
    public const int NeverOpened = 0, FirstPanel = 1, FirstChestOpened = 2;
    public const int KeysPerPanel = 3, KeysForAd = 2, ChestsForAd = 2;
    public const int FirstJackpot = 999;
    /// <summary>The jackpot's chance in percent: where it starts, its step per chest, the least at which it can come, and certain.</summary>
    public const int StartChance = 20, ChanceStep = 10, JackpotFloor = 60, CertainChance = 101;
    public const float FirstChestDelay = 0.1f, ChestDelayStep = 0.08f;
    public const string PlacementMoreKeys = "GetMoreKey", EventMoreKeys = "watch_ad_to_get_key", PlacementLeave = "engame";

    public KeyDisplay keysDisplay = null!;
    public Button getMoreKeysButton = null!;
    public Button continueButton = null!;
    /// <summary>Its children are the chests.</summary>
    public RectTransform chestHolder = null!;
    public Text highestPrizeTxt = null!;
    /// <summary>Says so when the ad for keys was asked for and none could be shown.</summary>
    public Toast? noVideoToast;

    public float time;
    public bool end;
    public int currentkey;
    public int currentChest;
    public bool hasHighestPrice;
    public int highestPrize;
    public int chanceGetHighestPrize;
    public bool isShowReward;
    bool bound;

    /// <summary>Counts the panels opened, so that an ad's late answer finds the panel it was asked for.</summary>
    public int Panel { get; private set; }

    public static int firstOpenChest { get => Prefs.GetInt(KeyFirstOpenChest, NeverOpened); set => Prefs.SetInt(KeyFirstOpenChest, value); }

    static int StoredKeys { set => Prefs.SetInt(DataManager.KeyKeyGift, value); }

    public IEnumerable<ChestOpenButton> Chests => chestHolder.Transform.Children
        .Select(c => c.GameObject.GetComponent<ChestOpenButton>()).OfType<ChestOpenButton>();

    /// <summary>Whether a tap on a closed chest may open it now.</summary>
    public bool HasKey => IsShown && !end && currentkey > 0 && currentChest > 0;

    public bool IsShown => GameObject.ActiveInHierarchy;

    public void Initialize()
    {
        if (bound) return;
        bound = true;
        getMoreKeysButton.Clicked += GetMoreKeys;
        continueButton.Clicked += Continue;
    }

    public void Active()
    {
        Panel++;
        isShowReward = false;
        chanceGetHighestPrize = StartChance;
        GameObject.SetActive(true);
        hasHighestPrice = false;
        end = false;
        currentkey = KeysPerPanel;
        StoredKeys = currentkey;

        highestPrize = ChestPrize.Jackpot(GameRes.GetLevel(Level_type.Normal), World.Random);
        if (firstOpenChest == NeverOpened)
        {
            firstOpenChest = FirstPanel;
            highestPrize = FirstJackpot;
        }
        highestPrizeTxt.Value = SdkUtil.convertMoneyToString(highestPrize);

        var chests = Chests.ToList();
        foreach (var chest in chests) chest.GameObject.SetActive(false);
        time = FirstChestDelay;
        keysDisplay.GameObject.SetActive(true);
        getMoreKeysButton.GameObject.SetActive(false);
        continueButton.GameObject.SetActive(false);
        currentChest = chests.Count;
        foreach (var chest in chests)
        {
            StartRoutine(Show(chest, time));
            time += ChestDelayStep;
        }
        keysDisplay.UpdateKeyDisplay(currentkey);
        // A panel without a chest to open ends at once rather than waiting for taps that can open nothing.
        if (currentChest == 0) UpdateDisplayPanelChest();
    }

    IEnumerator Show(ChestOpenButton chest, float delay)
    {
        yield return Wait.Seconds(delay);
        chest.GameObject.SetActive(true);
        chest.PlayAnim(this);
    }

    /// <summary>A chest took a key: the keys and buttons follow, and the prize it holds is drawn.</summary>
    public int SpendKey()
    {
        currentkey--;
        currentChest--;
        StoredKeys = currentkey;
        UpdateDisplayPanelChest();
        keysDisplay.UpdateKeyDisplay(currentkey);
        return Prize();
    }

    // The very first chest of the very first panel holds coins and makes the second a certain jackpot; after
    // that the jackpot's chance climbs with every chest, and it can first come when it reaches 60 %.
    int Prize()
    {
        int coins = ChestPrize.Coins(GameRes.GetLevel(Level_type.Normal), World.Random);
        if (firstOpenChest == FirstPanel)
        {
            chanceGetHighestPrize = CertainChance;
            firstOpenChest = FirstChestOpened;
            return coins;
        }
        int roll = World.Random.Range(0, 100);
        int prize = coins;
        if (roll < chanceGetHighestPrize && chanceGetHighestPrize >= JackpotFloor && !hasHighestPrice)
        {
            prize = highestPrize;
            hasHighestPrice = true;
        }
        chanceGetHighestPrize += ChanceStep;
        return prize;
    }

    /// <summary>
    /// While a key can still open a chest, Continue waits. When no key is left, or no closed chest for the keys
    /// left, the panel ends: Continue shows, and more keys are offered while two or more chests are closed.
    /// </summary>
    public void UpdateDisplayPanelChest()
    {
        if (currentkey > 0 && currentChest > 0)
        {
            continueButton.GameObject.SetActive(false);
            return;
        }
        end = true;
        keysDisplay.GameObject.SetActive(false);
        continueButton.GameObject.SetActive(true);
        getMoreKeysButton.GameObject.SetActive(currentkey <= 0 && currentChest >= ChestsForAd);
    }

    public void GetMoreKeys()
    {
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick, 1);
        FIRhelper.logEvent(EventMoreKeys);
        int forPanel = Panel;
        int answer = AdsHelper.showGift(GameRes.LevelCommon(), PlacementMoreKeys, state =>
        {
            if (state == AD_State.AD_REWARD_OK && IsAlive) GrantKeys(forPanel);
        });
        if (answer != 0) noVideoToast?.Show();
    }

    /// <summary>
    /// The ad for keys paid out: two keys, on the panel it was asked for, once. An answer that comes after
    /// Continue, or after the keys were already given, changes nothing.
    /// </summary>
    public void GrantKeys(int forPanel)
    {
        if (forPanel != Panel || !IsShown || !end || currentChest < ChestsForAd) return;
        end = false;
        isShowReward = true;
        currentkey = KeysForAd;
        StoredKeys = currentkey;
        keysDisplay.GameObject.SetActive(true);
        getMoreKeysButton.GameObject.SetActive(false);
        keysDisplay.UpdateKeyDisplay(currentkey);
        UpdateDisplayPanelChest();
    }

    /// <summary>
    /// Leaves for the next level. A chest still opening pays its coins first, as its opening would have; the keys
    /// are used up; an interstitial may follow unless keys were bought with an ad on this panel.
    /// </summary>
    public void Continue()
    {
        if (!IsShown) return;
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick, 1);
        foreach (var chest in Chests) chest.OpenReward();
        StoredKeys = 0;
        GameObject.SetActive(false);
        GameManager.Instance!.CreateLevel();
        if (!isShowReward)
            AdsHelper.showFull(false, GameRes.LevelCommon(), false, false, PlacementLeave, true, true, null, true);
    }
}
