using System.Collections.Concurrent;
using System.Reflection;

namespace Zerlith.Engine;

/// <summary>
/// Calls a clip's events: by method name, on every component of the animated object that has a method of that name
/// taking nothing or one text. Methods are looked up once per type and bound once per object.
/// </summary>
internal sealed class AnimationEvents(GameObject owner)
{
    // Type metadata only, shared by every world; it never holds game state.
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    readonly Dictionary<string, List<(Component Owner, Action<string?> Call)>> receivers = new();

    /// <summary>Forgets bound receivers, for when the object's components may have changed.</summary>
    public void Forget() => receivers.Clear();

    /// <summary>Calls the events that play passes going from <paramref name="from"/> to <paramref name="to"/> (seconds, unwrapped).</summary>
    public void Fire(AnimationClip? clip, float from, float to)
    {
        if (clip == null || clip.Events.Count == 0 || to <= from) return;
        var list = clip.Events;
        if (!clip.Loop)
        {
            for (int i = 0; i < list.Count; i++)
                if (list[i].Time > from && list[i].Time <= to) Call(list[i]);
            return;
        }
        float length = clip.Length;
        int first = (int)MathF.Floor(from / length), last = (int)MathF.Floor(to / length);
        for (int k = first; k <= last; k++)
            for (int i = 0; i < list.Count; i++)
            {
                float at = list[i].Time + k * length;
                if (at > from && at <= to) Call(list[i]);
            }
    }

    void Call(ClipEvent e)
    {
        if (!receivers.TryGetValue(e.Method, out var found))
        {
            receivers[e.Method] = found = Bind(e.Method);
            if (found.Count == 0) owner.World.Log.Warn($"The animation event {e.Method} on {owner.Name} has no receiver.");
        }
        foreach (var (component, call) in found)
        {
            if (!component.IsActiveAndEnabled) continue;
            try { call(e.Argument); }
            catch (Exception ex) { owner.World.Log.Exception(ex, $"animation event {e.Method} on {owner.Name}"); }
        }
    }

    List<(Component, Action<string?>)> Bind(string name)
    {
        var list = new List<(Component, Action<string?>)>();
        foreach (var c in owner.Components)
        {
            if (!c.IsAlive) continue;
            var method = Methods.GetOrAdd((c.GetType(), name), static key => Lookup(key.Item1, key.Item2));
            if (method == null) continue;
            if (method.GetParameters().Length == 1) list.Add((c, method.CreateDelegate<Action<string?>>(c)));
            else
            {
                var plain = method.CreateDelegate<Action>(c);
                list.Add((c, _ => plain()));
            }
        }
        return list;
    }

    static MethodInfo? Lookup(Type type, string name)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (var m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.ReturnType != typeof(void)) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && ps[0].ParameterType == typeof(string))) return m;
            }
        return null;
    }
}
