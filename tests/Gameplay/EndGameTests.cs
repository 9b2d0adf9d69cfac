using Zerlith.Gameplay.Game;
using Zerlith.Sdk.Services;

namespace Zerlith.Tests.Gameplay;

public class EndGameTests
{
    static TestGame AtLevel(int level, int gold) => TestGame.Fresh(d =>
        File.WriteAllText(d.Prefs, $$"""{"game_res_lv_normal": {{level}}, "game_res_gold": {{gold}}}"""));

    [Fact]
    public void A_crowd_lost_on_the_road_shows_the_loss_pays_nothing_and_continue_builds_the_next_try()
    {
        using var game = AtLevel(6, gold: 420);
        game.Step();
        game.Manager.StartLevel();
        game.Step();

        var end = UIManager.Instance!.ShowScreen<EndGame>(ScreenName.ENDGAME)!;
        Assert.NotNull(end);
        end.DisplayResult(false, 0, true);
        GameManager.SwitchGameState(GameState.MENU);
        game.Run(1.1f);

        Assert.True(end.GameObject.ActiveSelf);
        Assert.Equal(1, end.canvasGroup.Alpha, 3);
        Assert.True(end.deathPanel.ActiveSelf);
        Assert.True(end.continueBtn.GameObject.ActiveSelf);
        Assert.Equal("Level 6", end.levelText.Value);
        Assert.Equal(end.titleSprs[1], end.title.Value);
        Assert.Equal(0, end.RewardCoin);
        Assert.False(UIManager.Instance.coinDisplay.GameObject.ActiveSelf);

        end.continueBtn.Click();
        game.Run(0.5f);

        var menu = UIManager.Instance.GetScreen<MainMenu>(ScreenName.MENU)!;
        Assert.True(menu.GameObject.ActiveSelf);
        Assert.False(end.GameObject.ActiveSelf);
        Assert.True(UIManager.Instance.coinDisplay.GameObject.ActiveSelf);
        Assert.Equal("Level 6", menu.levelText.Value);
        Assert.Equal(420, GameRes.getRes(RES_type.GOLD, 0));
        Assert.Equal(GameState.MENU, GameManager.GameState);
    }

    [Theory]
    [InlineData(true, 0.0f, false, 1100)]
    [InlineData(false, 0.4f, false, 360)]
    [InlineData(false, 0.5f, false, 300)]
    [InlineData(false, 0.0f, true, 0)]
    public void A_result_pays_by_the_level_and_the_enemy_health_left(bool isWin, float healthLeft, bool deathOnRoad, int coins)
    {
        using var game = AtLevel(5, gold: 0);
        game.Step();
        var end = UIManager.Instance!.ShowScreen<EndGame>(ScreenName.ENDGAME)!;
        end.DisplayResult(isWin, healthLeft, deathOnRoad);
        Assert.Equal(coins, end.RewardCoin);
        Assert.Equal(deathOnRoad, end.deathPanel.ActiveSelf);
    }
}
