/*
 * Holds one object per type for a world, whose own disposal disposes them.
 */
namespace Zerlith.Engine;

/// <summary>What the platform beneath the game provides to this world, found by type.</summary>
public sealed class Services : IDisposable
{
    readonly Dictionary<Type, object> items = new();

    /// <summary>
    /// The key is T as named by the caller, not the object's runtime type; adding T again replaces
    /// the entry.
    /// </summary>
    public void Add<T>(T service) where T : class => items[typeof(T)] = service;

    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is provided to this world.");

    public T? TryGet<T>() where T : class => items.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void Dispose()
    {
        // An object added under two types is disposed once, thanks to Distinct.
        foreach (var s in items.Values.Distinct().Reverse())
            (s as IDisposable)?.Dispose();
        items.Clear();
    }
}
