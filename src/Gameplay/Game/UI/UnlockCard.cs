using Zerlith.Engine;

namespace Zerlith.Gameplay.Game;

/// <summary>The card that presents a newly reached unit level.</summary>
public sealed class UnlockCard : Component
{
    public bool isOpen;

    public void Close() => isOpen = false;
}
