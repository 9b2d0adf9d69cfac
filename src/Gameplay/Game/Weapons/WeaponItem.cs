using Zerlith.Engine;

namespace Zerlith.Gameplay.Game;

/// <summary>A road weapon carried above a runner's head; the crowd fires it in the backward mode.</summary>
public abstract class WeaponItem : Component
{
    public string weaponName = "";

    /// <summary>Takes up the weapon for <paramref name="owner"/>, whose forward direction aims it.</summary>
    public abstract void Active(Transform owner);

    public abstract void UpdateLogic();
}
