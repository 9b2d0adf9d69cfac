using System.Collections;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Gameplay.Game.Screens.Chests;

/// <summary>
/// One chest of the panel: it pops up, waits for a tap, takes a key, shakes and bursts open, and shows and pays the
/// coins it held, which fly into the held coins.
/// </summary>
public sealed class ChestOpenButton : Component, IPointerHandler
{
    public const string StateOpen = "Open";
    /// <summary>The animation event at the end of the opening.</summary>
    public const string EventOpenReward = nameof(OpenReward);
    public const float OpenVolume = 0.7f;
    /// <summary>The share of the appearance after which the chest takes a tap.</summary>
    public const float ReadyShare = 0.3f;
    public const float CoinDelay = 1.6f;
    public const string TagReward = "reward";

    public bool canOpen;
    /// <summary>How long the chest takes to appear.</summary>
    public float scaleTime = 0.45f;
    public ChestRewardPanel chestRewardPanel = null!;
    public ChestBurst? OpenEffect;
    public Animator anim = null!;
    /// <summary>The closed chest.</summary>
    public RectTransform chest = null!;
    /// <summary>The amount, inside the reward shown once the chest is open.</summary>
    public Text coinRewardText = null!;
    /// <summary>Where the coin flight starts.</summary>
    public RectTransform coinItem = null!;
    public int coinReward;
    /// <summary>This chest was opened on the panel shown, and whether its coins are paid.</summary>
    public bool isOpened, isPaid;

    GameObject Reward => coinRewardText.Transform.Parent!.GameObject;

    public bool AcceptsPointer => true;

    protected override void OnEnabled() => anim.Rebind();

    /// <summary>The chest shows up on a panel; it takes a tap once it has mostly appeared.</summary>
    public void PlayAnim(ChestRewardPanel panel)
    {
        chestRewardPanel = panel;
        canOpen = false;
        isOpened = isPaid = false;
        chest.GameObject.SetActive(true);
        coinReward = 0;
        Reward.SetActive(false);
        StartRoutine(Ready());
    }

    IEnumerator Ready()
    {
        yield return Wait.Seconds(scaleTime * ReadyShare);
        canOpen = true;
    }

    public void OnPointerDown(PointerData e) { }

    public void OnDrag(PointerData e) { }

    public void OnPointerUp(PointerData e, bool inside)
    {
        if (inside) Tap();
    }

    /// <summary>A tap on the chest: with a key left it opens; still appearing, already open, or with no key, nothing.</summary>
    public void Tap()
    {
        if (!canOpen || chestRewardPanel == null || !chestRewardPanel.HasKey) return;
        canOpen = false;
        isOpened = true;
        coinReward = chestRewardPanel.SpendKey();
        anim.Play(StateOpen);
        OpenEffect?.Play();
        AudioManager.Instance?.PlayOneShot(Clips.OpenChest, OpenVolume);
    }

    /// <summary>The opening has ended: the chest shows its coins and pays them, once.</summary>
    public void OpenReward()
    {
        if (!isOpened || isPaid) return;
        isPaid = true;
        chest.GameObject.SetActive(false);
        Reward.SetActive(true);
        coinRewardText.GameObject.SetActive(true);
        coinRewardText.Value = SdkUtil.convertMoneyToString(coinReward);
        DataManager.Instance!.AddCoin(coinReward, CoinDelay, TagReward);
        FXConnection.Instance?.PlayFx3(coinItem);
    }
}
