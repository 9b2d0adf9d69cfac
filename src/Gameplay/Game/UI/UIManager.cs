namespace Zerlith.Gameplay.Game;

public enum ScreenName { MENU = 0, INGAME = 1, BATTLE = 2, ENDGAME = 3, SLIMEGAME = 4 }

/// <summary>Shows one game screen at a time and owns the coin counter.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    public CoinDisplay coinDisplay = new();
    public object canvas = new();
    public object adAu = new();

    public void Initialize() { }
    public void ShowScreen(ScreenName screenName) { }
}

/// <summary>The coin counter over the screens.</summary>
public sealed class CoinDisplay
{
    public void UpdateDisplay() { }
}
