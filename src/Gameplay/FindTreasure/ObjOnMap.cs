using Zerlith.Engine;

namespace Zerlith.Gameplay.FindTreasure;

/// <summary>
/// Something standing on a cell of the map: a start pad, the end point, a wall, a health item or a mob. The walker
/// touches it on arriving at its cell; <see cref="Interacted"/> lets its look answer the touch.
/// </summary>
public abstract class ObjOnMap : Component
{
    public int typeID;
    public bool walkable = true;
    public ObjStats objStats = new();
    public FindTreasureAdventure? manager;

    /// <summary>Raised after the walker touched this object, with the walker.</summary>
    public event Action<PlayerObj>? Interacted;

    public virtual void Initialize(FindTreasureAdventure? manager, ObjStats objStats) { }

    public virtual void Interact(PlayerObj playerObj) { }

    internal void Touched(PlayerObj playerObj) => Interacted?.Invoke(playerObj);
}
