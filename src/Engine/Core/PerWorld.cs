namespace Zerlith.Engine;

/// <summary>
/// The one <typeparamref name="T"/> of the current world, behind a type's static door: a service made on first use,
/// or a scene component that claims the place when it is created. A new world starts with none.
/// </summary>
public static class PerWorld<T> where T : class
{
    sealed class Door { public T? value; }

    public static T? Value
    {
        get => World.Current.Slot<Door>().value;
        set => World.Current.Slot<Door>().value = value;
    }

    /// <summary>The world's one instance, made by <paramref name="make"/> the first time it is asked for.</summary>
    public static T Made(Func<T> make) => World.Current.Slot<Door>().value ??= make();
}
