using Zerlith.Engine;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>The road run's screen: the level's number over the run.</summary>
public sealed class Ingame : ScreenUI
{
    public Text levelText = null!;

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        screenName = ScreenName.INGAME;
    }

    public override void ActiveScreen()
    {
        base.ActiveScreen();
        levelText.Value = "Level " + GameRes.GetLevel(Level_type.Normal);
    }
}

/// <summary>The mini-game's screen, steered by an on-screen joystick.</summary>
public sealed class IngameSlime : ScreenUI
{
    public Joystick joystick = null!;

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        screenName = ScreenName.SLIMEGAME;
    }
}
