using System.Collections;
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Gameplay.Battle.Screens;

/// <summary>
/// The battle screen, shown while the board is prepared: the team health bars, the buy buttons, the reserve bar,
/// the start button, the unit cards, the air-support offer, the supply offer and the tutorial hands. It opens when
/// a battle says that its board is ready.
/// </summary>
public sealed class BattlePanel : ScreenUI, IBattleScreen
{
    /// <summary>Stored states of the buy tutorial.</summary>
    public const int TutorialNone = 0, TutorialDue = 1, TutorialShown = 2, TutorialNever = 99;
    public const string TagAddBonus = "addBonus";
    public const float UnlockCardDelay = 0.5f;
    /// <summary>How far ahead of a merged unit the second merge hint drags it.</summary>
    public const float ForwardHint = 8;

    public BattleController? battleController;
    public ChessInfoCtrl chessInfoCtrl = null!;
    public UnlockCard unlockCard = null!;
    public Reinforcements? reinforcements;
    public AllyInventory allyInventory = null!;
    public GameObject? levelText;
    public Button startButton = null!;
    /// <summary>The start button's holder, which breathes when the board is ready to fight.</summary>
    public Breathing? startAttention;
    public FillBar healthBarEnemy = null!, healthBarAlly = null!;
    public List<BuyAllyButton> buyMeleeBtn = new();
    public BuyAllyButton buyRangerBtn = null!;
    public GameObject controlPanel = null!;
    public Button? cardInfoButton;
    public BattleTutorial battleTutorial = null!;
    public BuyAllyTutorial buyAllyTutorial = null!;
    public bool isOpenChessInfo;
    public bool isShowTutorial;
    public int stepTutorial;
    public const string PlacementSupplyCoin = "supply_coin";
    /// <summary>The supply offer is the dearer unit's price and between one and three more of it.</summary>
    public const float SupplyMinExtra = 1, SupplyMaxExtra = 3;
    public const float SupplyCoinDelay = 0.5f;
    public int rewardSupplyCoin;
    public GameObject? supplyPanel;
    public Text? coinSupplyTxt;
    public Button? collectSupplyBtn;
    /// <summary>The supply panel's way out without the ad.</summary>
    public Button? closeSupplyBtn;
    /// <summary>Shown when an offer's ad cannot be played.</summary>
    public Toast? noVideoToast;
    bool ready, bound;

    public BattleController? BattleController => battleController;

    IEnumerable<BuyAllyButton> BuyButtons => buyMeleeBtn.Append(buyRangerBtn);

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        screenName = ScreenName.BATTLE;
        if (!bound)
        {
            startButton.Clicked += StartBattle;
            if (cardInfoButton != null) cardInfoButton.Clicked += OpenChessInfo;
            if (collectSupplyBtn != null) collectSupplyBtn.Clicked += CollectSupply;
            if (closeSupplyBtn != null) closeSupplyBtn.Clicked += CloseSupply;
            BattleController.onPrepare += Open;
            bound = true;
        }
        reinforcements?.Initialize();
        foreach (var button in buyMeleeBtn)
        {
            button.battlePanel = this;
            button.chessType = ChessType.MELEE;
        }
        buyRangerBtn.battlePanel = this;
        buyRangerBtn.chessType = ChessType.RANGER;
        chessInfoCtrl.Initialize(this);
        chessInfoCtrl.GameObject.SetActive(false);
        battleTutorial.GameObject.SetActive(false);
        allyInventory.battlePanel = this;
        unlockCard.Initialize(this);
        unlockCard.Close();
        supplyPanel?.SetActive(false);
        isOpenChessInfo = false;
    }

    protected override void OnDestroyed()
    {
        if (bound) BattleController.onPrepare -= Open;
    }

    /// <summary>A battle's board is ready: this screen opens over it and shows its health, cards, reserve and prices.</summary>
    void Open(BattleController battle)
    {
        uiManager.ShowScreen(screenName);
        battle.battlePanel = this;
        InitBattle(battle);
        healthBarAlly.InitializeBar(true);
        healthBarEnemy.InitializeBar(true);
        chessInfoCtrl.UpdateInfoChess();
        ShowReserve(battle.chessManager);
        UpdateDisplay();
    }

    public override void ActiveScreen()
    {
        base.ActiveScreen();
        controlPanel.SetActive(true);
        levelText?.SetActive(false);
        // Until the board is first looked at, the start button draws the eye.
        ShowButtonAnim(true);
        reinforcements?.Close();
    }

    public void InitBattle(BattleController battle)
    {
        battleController = battle;
        buyAllyTutorial.HideObj();
        if (PlayerPrefsUtil.countShowTutorial == TutorialDue)
        {
            PlayerPrefsUtil.countShowTutorial = TutorialShown;
            buyAllyTutorial.ShowTutorial();
            int price = DataManager.Instance!.GetPriceChess(ChessType.MELEE);
            if (GameRes.getRes(RES_type.GOLD, 0) < price) DataManager.Instance.AddCoin(price, 0, TagAddBonus);
        }
        foreach (var button in BuyButtons) button.battleCtrl = battle;
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        foreach (var button in BuyButtons) button.UpdateDisplay();
        ShowBuyAttention();
    }

    /// <summary>The start button draws the eye when <paramref name="ready"/>; the buy buttons when it is not and a tile is free.</summary>
    public void ShowButtonAnim(bool ready)
    {
        this.ready = ready;
        startAttention?.Play(ready);
        ShowBuyAttention();
    }

    void ShowBuyAttention()
    {
        foreach (var button in BuyButtons) button.attention?.Play(!ready && !button.IsFull);
    }

    public void StartBattle()
    {
        if (isOpenChessInfo || GameManager.BattleState != BattleState.PREPARE) return;
        GameManager.StartBattle();
        controlPanel.SetActive(false);
        // The offers are for the preparation: the fight has no use for one left open.
        reinforcements?.Close();
        supplyPanel?.SetActive(false);
    }

    public void OpenChessInfo()
    {
        if (GameManager.BattleState == BattleState.FIGHT || unlockCard.isOpen) return;
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick, 1);
        chessInfoCtrl.GameObject.SetActive(true);
        isOpenChessInfo = true;
    }

    /// <summary>A merge reached a new highest level: the second hint takes over, and the card shows a moment later.</summary>
    public void UnlockNewChess(AICharacter chess)
    {
        if (isShowTutorial)
        {
            var t = chess.Transform;
            // The hand shows a drop that works: onto the free tile nearest to the point ahead of the unit.
            var ahead = t.TransformPoint(new Vector3(0, 0, ForwardHint));
            var free = battleController?.FreeTileNear(ahead);
            OnTutorial(t.Position, free != null ? free.Transform.Position : ahead);
            // The hand comes back when the card closes.
            battleTutorial.GameObject.SetActive(false);
        }
        StartRoutine(ShowUnlockCard(chess.chessType, chess.level, chess.stats.health, chess.stats.damage));
    }

    IEnumerator ShowUnlockCard(ChessType type, int level, float health, float damage)
    {
        yield return Wait.Seconds(UnlockCardDelay);
        unlockCard.Show();
        AudioManager.Instance?.PlayOneShot(Clips.UnlockNewChess, 1);
        unlockCard.UpdateDisplay(type, level, health, damage);
        chessInfoCtrl.UnlockChess(type, level, health, damage);
    }

    public void HideUnlockCard() => unlockCard.Close();

    public void OnTutorial(Vector3 pos1, Vector3 pos2)
    {
        stepTutorial += 1;
        isShowTutorial = true;
        battleTutorial.GameObject.SetActive(true);
        battleTutorial.Show(stepTutorial, pos1, pos2);
        controlPanel.SetActive(false);
    }

    public void OffTutorial()
    {
        isShowTutorial = false;
        battleTutorial.GameObject.SetActive(false);
        controlPanel.SetActive(true);
    }

    public void ShowReserve(ChessManager board)
    {
        allyInventory.Refresh();
        allyInventory.UpdateDisplay(board);
    }

    /// <summary>A panel of this screen lies over the board.</summary>
    bool Covered => isOpenChessInfo || supplyPanel is { ActiveSelf: true } || reinforcements is { GameObject.ActiveSelf: true };

    bool IBattleScreen.IsOpenChessInfo => Covered;
    bool IBattleScreen.IsShowTutorial => isShowTutorial;

    bool IBattleScreen.CloseUnlockCard()
    {
        if (!unlockCard.isOpen) return false;
        unlockCard.Close();
        return true;
    }

    void IBattleScreen.ShowAllyHealth(float share) => healthBarAlly.fillbar.FillAmount = share;
    void IBattleScreen.ShowEnemyHealth(float share) => healthBarEnemy.fillbar.FillAmount = share;
    void IBattleScreen.OfferSupport(BattleController battle, int level) => reinforcements?.Active(battle, level);

    /// <summary>The supply coin was tapped: the panel offers between two and four unit prices for an ad.</summary>
    public void OpenSupply()
    {
        supplyPanel?.SetActive(true);
        var data = DataManager.Instance!;
        int dearer = Math.Max(data.GetPriceChess(ChessType.MELEE), data.GetPriceChess(ChessType.RANGER));
        float extra = World.Random.Range(SupplyMinExtra, SupplyMaxExtra);
        rewardSupplyCoin = dearer + (int)(extra * dearer);
        if (coinSupplyTxt != null) coinSupplyTxt.Value = SdkUtil.convertMoneyToString(rewardSupplyCoin);
    }

    public void CollectSupply()
    {
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick, 1);
        if (AdsHelper.showGift(GameRes.LevelCommon(), PlacementSupplyCoin, OnSupplyAd) != 0) noVideoToast?.Show();
    }

    public void OnSupplyAd(AD_State state)
    {
        if (state != AD_State.AD_REWARD_OK || !this.Exists() || supplyPanel is not { ActiveSelf: true }) return;
        DataManager.Instance!.AddCoin(rewardSupplyCoin, SupplyCoinDelay, PlacementSupplyCoin);
        if (collectSupplyBtn?.GameObject.GetComponent<RectTransform>() is { } from) FXConnection.Instance?.PlayFx3(from);
        supplyPanel.SetActive(false);
        UpdateDisplay();
    }

    /// <summary>The supply panel's way out: the offer is let go.</summary>
    public void CloseSupply()
    {
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick, 1);
        supplyPanel?.SetActive(false);
    }
}
