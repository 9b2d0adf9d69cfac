using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Weapons;

namespace Zerlith.Gameplay.Game.Runners;

/// <summary>Carries a runner's road weapon above its head, and fires it while the runner shoots.</summary>
public sealed class AllyShooter : Component
{
    public static readonly Vector3 WeaponSeat = new(0, 2, 0);

    public AllyRunner allyRunner = null!;
    public WeaponItem? currentWeapon;
    public bool isActive;

    public void Active()
    {
        isActive = true;
        if (CrowdController.Instance?.current is { } weapon) EquipWeapon(weapon);
    }

    public void Deactive()
    {
        isActive = false;
        DropWeapon();
    }

    public void EquipWeapon(Template weapon)
    {
        DropWeapon();
        var copy = weapon.Instantiate(GameObject, WeaponSeat, Quaternion.Identity, local: true);
        currentWeapon = copy.GetComponent<WeaponItem>();
        currentWeapon?.Active(Transform);
    }

    public void UpdateLogic()
    {
        if (isActive && GameManager.GameState != GameState.MENU) currentWeapon?.UpdateLogic();
    }

    void DropWeapon()
    {
        // The weapon goes at once: a runner re-equipped in the same frame must never carry two.
        currentWeapon?.GameObject.DestroyImmediate();
        currentWeapon = null;
    }
}
