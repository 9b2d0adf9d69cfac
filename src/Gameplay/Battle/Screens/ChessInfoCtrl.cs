using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Battle.Screens;

/// <summary>
/// The collection of unit cards, opened from the battle screen: a page of melee cards and a page of ranged ones,
/// one card per level, each unlocked once the board has reached its level.
/// </summary>
public sealed class ChessInfoCtrl : Component
{
    public static readonly Color TabOn = Color.White, TabOff = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The ally catalogue: melee entries in its first half, ranged in its second, each half by level from 1.</summary>
    public ChessContainerSO allyContainer = new();
    /// <summary>One card per catalogue entry, in the same order.</summary>
    public List<Card> cards = new();
    public Button closeButton = null!, meleeButton = null!, rangerButton = null!;
    public GameObject meleeDisplay = null!, rangerDisplay = null!;
    public BattlePanel battlePanel = null!;
    bool bound;

    int Half => allyContainer.container.Count / 2;

    public void Initialize(BattlePanel battlePanel)
    {
        this.battlePanel = battlePanel;
        if (bound) return;
        closeButton.Clicked += CloseOnClick;
        meleeButton.Clicked += ShowMeleeInfo;
        rangerButton.Clicked += ShowRangerInfo;
        bound = true;
    }

    protected override void OnEnabled() => ShowMeleeInfo();

    /// <summary>Every card from the board in play: a level is unlocked once the board's highest of its kind reaches it.</summary>
    public void UpdateInfoChess()
    {
        var board = battlePanel.battleController?.chessManager;
        if (board == null) return;
        var entries = allyContainer.container;
        for (int i = 0; i < entries.Count && i < cards.Count; i++)
        {
            var type = i < Half ? ChessType.MELEE : ChessType.RANGER;
            int highest = type == ChessType.MELEE ? board.highestMeleeLevel : board.highestRangerLevel;
            int level = entries[i].level;
            var stats = TemplateStats.Of(allyContainer.GetChess(level, type));
            cards[i].UpdateDisplay(highest >= level, level, stats?.health ?? 0, stats?.damage ?? 0);
        }
    }

    public void UnlockChess(ChessType type, int level, float health, float damage)
    {
        int at = type == ChessType.RANGER ? level + Half - 1 : level - 1;
        if (at < 0 || at >= cards.Count)
        {
            World.Log.Warn($"No card for {type} level {level} in the collection.");
            return;
        }
        cards[at].UpdateDisplay(true, level, health, damage);
    }

    public void ShowMeleeInfo() => ShowPage(melee: true);

    public void ShowRangerInfo() => ShowPage(melee: false);

    void ShowPage(bool melee)
    {
        meleeDisplay.SetActive(melee);
        rangerDisplay.SetActive(!melee);
        Tint(meleeButton, melee ? TabOn : TabOff);
        Tint(rangerButton, melee ? TabOff : TabOn);
    }

    // A tab's label is the first text under it.
    static void Tint(Button tab, Color colour)
    {
        if (tab.GameObject.GetComponentsInChildren<Text>().FirstOrDefault() is { } label) label.Color = colour;
    }

    public void CloseOnClick()
    {
        AudioManager.Instance?.PlayOneShot(Clips.ButtonClick, 1);
        battlePanel.isOpenChessInfo = false;
        GameObject.SetActive(false);
    }
}
