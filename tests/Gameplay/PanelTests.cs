/*
 * Exercises the settings panel and the makers' debug panel inside a running game. Settings tests
 * open the panel from the main menu, click its switches and compare sprites, stored preferences,
 * the music source and the log. Debug tests start the game with debug on, find the panel in the
 * world and use it to change speed, skip levels and add units. Level and mode are kept in shared
 * static state and preferences, so each test starts from a fresh game and the order of clicks
 * within it matters.
 */
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Screens.Debug;
using Zerlith.Gameplay.Game.Screens.Settings;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class PanelTests
{
    static MainMenu MenuOf(TestGame game)
    {
        game.Step();
        return UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!;
    }

    [Fact]
    public void The_settings_open_under_the_rectangle_banner_with_both_switches_on_at_first()
    {
        using var game = TestGame.Fresh();
        var menu = MenuOf(game);
        var panel = menu.settingPanel;
        Assert.False(panel.IsOpen);

        menu.settingButton.Click();

        Assert.True(panel.IsOpen);
        // Nothing is stored yet in a fresh game, so this fixes the defaults: both switches count
        // as on.
        Assert.True(panel.isTurnMusicOn && panel.isTurnVibrationOn);
        Assert.Same(panel.onSprite, panel.audioState.Sprite);
        Assert.Same(panel.onSprite, panel.vibrationState.Sprite);
        // The banner is tied to the panel: opening logs a request with the settings placement, and
        // closing must log that it is hidden.
        Assert.Contains(game.Lines, l => l.Contains("showBannerRect") && l.Contains("pl=" + SettingCtrl.PlacementBanner));
        panel.closeButton.Click();
        Assert.False(panel.IsOpen);
        Assert.Contains(game.Lines, l => l.Contains("hideBannerRect"));
    }

    [Fact]
    public void The_sound_switch_silences_the_game_and_starts_the_menu_music_again_from_its_beginning()
    {
        using var game = TestGame.Fresh();
        var panel = MenuOf(game).settingPanel;
        var audio = AudioManager.Instance!;
        panel.Show();

        panel.audioButton.Click();
        Assert.Equal(0, PlayerPrefsUtil.MusicSetting);
        Assert.False(audio.musicSource.isPlaying);
        Assert.Same(panel.offSprite, panel.audioState.Sprite);
        // A muted game must also refuse music asked for later, not merely stop what was playing.
        audio.Play(Clips.Running, true);
        Assert.False(audio.musicSource.isPlaying);

        panel.audioButton.Click();
        Assert.Equal(1, PlayerPrefsUtil.MusicSetting);
        // Turning sound on brings the menu music, looped, and not the clip that was refused while
        // muted.
        Assert.Equal(Clips.MusicMenu, audio.musicSource.clip?.Name);
        Assert.True(audio.musicSource.isPlaying && audio.musicSource.loop);

        panel.vibrationButton.Click();
        Assert.Equal(0, PlayerPrefsUtil.VibrationSetting);
        Assert.Same(panel.offSprite, panel.vibrationState.Sprite);
        // Starts the game again on what was saved. Sound was switched twice and comes back on,
        // vibration once and comes back off, so the two settings are shown to be stored apart.
        using var again = game.Restart();
        var reopened = MenuOf(again).settingPanel;
        reopened.Show();
        Assert.True(reopened.isTurnMusicOn);
        Assert.False(reopened.isTurnVibrationOn);
    }

    [Fact]
    public void Rate_closes_the_panel_and_asks_for_a_rating()
    {
        using var game = TestGame.Fresh();
        var panel = MenuOf(game).settingPanel;
        panel.Show();
        panel.rattingButton.Click();
        // The rating popup is looked for after a step, and through its place in the hierarchy, so
        // that a popup under an inactive parent would not count.
        game.Step();
        Assert.False(panel.IsOpen);
        Assert.True(Zerlith.Sdk.Services.Startup.SDKManager.Instance!.ratePopControl?.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Takes two steps, where the menu needs one, before it looks for the panel. The result is
    /// null-forgiven, so a run without debug must not come through here.
    /// </summary>
    static TestPanel DebugPanelOf(TestGame game)
    {
        game.Step(2);
        return game.World.Find<TestPanel>()!;
    }

    [Fact]
    public void The_makers_tools_are_in_a_debug_run_only()
    {
        // The block disposes the plain game before the debug one starts, so the two do not share
        // the static managers at the same time.
        using (var plain = TestGame.Fresh())
        {
            plain.Step();
            Assert.Null(plain.World.Find<TestPanel>());
            Assert.Null(plain.World.Find<FPSController>());
        }
        using var game = TestGame.Fresh(debug: true);
        var panel = DebugPanelOf(game);
        Assert.NotNull(game.World.Find<SpeedSpeedSpeed>());
        Assert.Equal("x1", panel.speedTxt.Value);
        // The speed button toggles between two scales: one press gives 2 and the next goes back to
        // 1.
        panel.changeSpeed.Click();
        Assert.Equal(2, game.World.Time.TimeScale);
        panel.changeSpeed.Click();
        Assert.Equal(1, game.World.Time.TimeScale);

        var fps = game.World.Find<FPSController>()!;
        // 120 steps give the counter time to settle. A step is a sixtieth of a second, 1000 / 60 =
        // 16.7 ms, so the text depends on the step length and not on the machine.
        game.Step(120);
        Assert.Equal("16.7 ms (60 fps)", fps.display.Value);
        Assert.Equal(new Color(1, 239 / 255f, 0, 1), fps.display.Color);
    }

    [Fact]
    public void Next_moves_on_as_a_won_level_would_and_a_fourth_plays_the_backward_level()
    {
        using var game = TestGame.Fresh(debug: true);
        var panel = DebugPanelOf(game);
        var battle = LevelController.Instance!.currentBattleController;
        // From level 1 three presses lead to level 4, which is played in backward mode. The mode
        // is checked both in memory and in the preferences, and the new battle shows that the
        // level was rebuilt.
        for (int i = 0; i < 3; i++) panel.nextBtn.Click();

        Assert.Equal(4, GameRes.GetLevel(Level_type.Normal));
        Assert.Equal(GAMEMODE.BACKWARD, GameManager.GameMode);
        Assert.Equal((int)GAMEMODE.BACKWARD, PlayerPrefsUtil.currentModeGame);
        Assert.NotSame(battle, LevelController.Instance!.currentBattleController);

        int backward = GameRes.GetLevel(Level_type.Backward);
        // Leaving the backward level raises both counters, normal from 4 to 5 and backward by one,
        // and returns to normal mode.
        panel.nextBtn.Click();
        Assert.Equal(5, GameRes.GetLevel(Level_type.Normal));
        Assert.Equal(backward + 1, GameRes.GetLevel(Level_type.Backward));
        Assert.Equal(GAMEMODE.NORMAL, GameManager.GameMode);
    }

    [Fact]
    public void Back_stops_at_level_1_and_neither_skip_rebuilds_a_level_under_way()
    {
        using var game = TestGame.Fresh(debug: true);
        var panel = DebugPanelOf(game);
        var battle = LevelController.Instance!.currentBattleController;
        // Level 1 is the floor: the number stays, yet the level is built anew, which is why the
        // battle is a different object.
        panel.backBtn.Click();
        Assert.Equal(1, GameRes.GetLevel(Level_type.Normal));
        Assert.NotSame(battle, LevelController.Instance!.currentBattleController);

        GameManager.Instance!.StartLevel();
        game.Step();
        // Fetched again because Back has replaced the first battle. From here on the same object
        // must survive both skips.
        battle = LevelController.Instance!.currentBattleController;
        panel.Next();
        panel.Back();
        Assert.Equal(1, GameRes.GetLevel(Level_type.Normal));
        Assert.Equal(0, PlayerPrefsUtil.countPlayNormal);
        Assert.Equal(GameState.INGAME, GameManager.GameState);
        Assert.Same(battle, LevelController.Instance!.currentBattleController);
        // Each of the two refused skips leaves its own line in the log.
        Assert.Equal(2, game.Lines.Count(l => l.Contains("only from the menu")));
    }

    [Fact]
    public void Add_puts_a_unit_of_every_kind_and_level_in_the_reserve()
    {
        using var game = TestGame.Fresh(debug: true);
        var panel = DebugPanelOf(game);
        panel.addBtn.Click();
        // Reads the board back from the stored preference and not from memory, so the test also
        // covers that the press saved the units.
        var board = ChessRecords.Read(PlayerPrefsUtil.chessInfo, "board", 20, DataManager.Instance!.chessContainer);
        // Levels 1 to 11 in two kinds make 22 units, ordered by level with melee before ranger:
        // MELEE 1, RANGER 1, MELEE 2 and so on. The comparison is by order as well as content.
        var expected = Enumerable.Range(1, 11).SelectMany(l => new[] { $"MELEE {l} on 0", $"RANGER {l} on 0" });
        Assert.Equal(expected, board.reinforcement.Select(u => u.ToString()));
    }
}
