using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Content.Screens;

/// <summary>The game's canvas: every screen, the coin counter and the widgets, under the UI manager.</summary>
public static class ScreenSetup
{
    public static UIManager Build(GameObject parent) => new GameObject("UIManager", parent).Add<UIManager>();
}
