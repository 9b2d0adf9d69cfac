using Zerlith.Engine;
using Zerlith.Sdk.Services;

namespace Zerlith.Gameplay.Game;

/// <summary>The screen in front of the waiting level: its number and the play control, which starts on the press.</summary>
public sealed class MainMenu : ScreenUI
{
    public Button startButton = null!;
    public Text levelText = null!;
    public RectTransform? adPos;

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        screenName = ScreenName.MENU;
        startButton.Pressed += OnClickPlay;
    }

    public override void ActiveScreen()
    {
        base.ActiveScreen();
        levelText.Value = "Level " + GameRes.GetLevel(Level_type.Normal);
    }

    public void OnClickPlay() => GameManager.Instance!.StartLevel();
}
