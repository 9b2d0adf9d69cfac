namespace Zerlith.Gameplay.Game;

/// <summary>The result screen.</summary>
public sealed class EndGame : ScreenUI
{
    public void DisplayResult(bool isWin, float healthLeft, bool deathOnRoad) { }
}
