using Zerlith.Engine;

namespace Zerlith.Gameplay.Game;

/// <summary>
/// Base of the game's scene managers: the one component of type <typeparamref name="T"/>, cached per world.
/// A destroyed instance counts as none, so a rebuilt scene finds its new manager.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    sealed class Door { public T? instance; }

    static Door Slot => World.Current.Slot<Door>();

    public static T? Instance
    {
        get
        {
            var door = Slot;
            if (door.instance.Exists()) return door.instance;
            door.instance = World.Current.Find<T>(includeInactive: true);
            if (door.instance == null) World.Current.Log.Error("Instance doesn't exist");
            return door.instance;
        }
    }

    protected override void OnCreate() => Slot.instance = (T)this;

    protected override void OnDestroyed()
    {
        var door = Slot;
        if (door.instance == this) door.instance = null;
    }
}
