using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>The numbers under which the game's screens are shown.</summary>
public enum ScreenName { MENU = 0, INGAME = 1, BATTLE = 2, ENDGAME = 3, SLIMEGAME = 4 }

/// <summary>Base of every game screen: set up once, then only shown and hidden by the UI manager.</summary>
public abstract class ScreenUI : Component
{
    public UIManager uiManager = null!;
    public ScreenName screenName;

    public virtual void Initialize(UIManager uiManager) => this.uiManager = uiManager;

    public virtual void ActiveScreen() => GameObject.SetActive(true);

    public virtual void DeactiveScreen() => GameObject.SetActive(false);
}
