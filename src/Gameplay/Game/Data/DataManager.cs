namespace Zerlith.Gameplay.Game;

/// <summary>Loads and keeps the player's saved record.</summary>
public sealed class DataManager : Singleton<DataManager>
{
    public void Initialize() { }
}
