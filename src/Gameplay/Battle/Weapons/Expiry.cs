using Zerlith.Engine;

namespace Zerlith.Gameplay.Battle.Weapons;

/// <summary>Destroys its object a while after it first wakes: the copies of strike effects and spent projectiles.</summary>
public sealed class Expiry : Component
{
    public float seconds = 2;

    protected override void OnCreate() => Invoke(GameObject.Destroy, seconds);

    public static void After(GameObject go, float seconds) => go.Add<Expiry>(e => e.seconds = seconds);
}
