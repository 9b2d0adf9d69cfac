using Zerlith.Engine;

namespace Zerlith.Gameplay.Game;

/// <summary>Loads and keeps the player's saved record.</summary>
public sealed class DataManager : Singleton<DataManager>
{
    sealed class Events { public Action<int, int, float>? onAddCoin; }

    /// <summary>Raised with the old amount, the new amount and a delay in seconds when coins are added.</summary>
    public static event Action<int, int, float> OnAddCoin
    {
        add => World.Current.Slot<Events>().onAddCoin += value;
        remove => World.Current.Slot<Events>().onAddCoin -= value;
    }

    public void Initialize() { }
}
