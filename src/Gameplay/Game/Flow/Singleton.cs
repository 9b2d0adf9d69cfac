using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Flow;

/// <summary>
/// Base of the game's scene managers: the one component of type <typeparamref name="T"/>, cached per world.
/// A destroyed instance counts as none, so a rebuilt scene finds its new manager.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T? Instance
    {
        get
        {
            var instance = PerWorld<T>.Value;
            if (instance.Exists()) return instance;
            instance = PerWorld<T>.Value = World.Current.Find<T>(includeInactive: true);
            if (instance == null) World.Current.Log.Error("Instance doesn't exist");
            return instance;
        }
    }

    protected override void OnCreate() => PerWorld<T>.Value = (T)this;

    protected override void OnDestroyed()
    {
        if (PerWorld<T>.Value == this) PerWorld<T>.Value = null;
    }
}
