using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Popups;

/// <summary>
/// What the popup and screen managers share: their own making from a template, the finding of a view of one exact
/// type among those they know, the making of a new one from its template, and a view's two clips.
/// </summary>
public static class ViewLookup
{
    /// <summary>The world's registered manager, or a new one from the template at <paramref name="path"/>.</summary>
    public static T? Manager<T>(string path) where T : Component
    {
        if (PerWorld<T>.Value.Alive() is { } found) return found;
        var world = World.Current;
        if (world.Resources.Load<Template>(path) is not { } template)
        {
            world.Log.Error("mysdk: no manager template at " + path);
            return null;
        }
        return template.Instantiate().GetComponent<T>();
    }

    /// <summary>The world's one view of type <typeparamref name="T"/>: kept, found by <paramref name="find"/>, or made by <paramref name="make"/>.</summary>
    public static T? Singleton<T>(Func<T?> find, Func<T?> make) where T : Component =>
        PerWorld<T>.Value.Alive() ?? (PerWorld<T>.Value = find() ?? make());

    /// <summary>A live view of exactly this type among <paramref name="known"/> or the children of <paramref name="parent"/>.</summary>
    public static T? Find<T, TView>(IEnumerable<TView> known, Transform parent) where TView : Component where T : TView
    {
        foreach (var v in known)
            if (v.IsAlive && v.GetType() == typeof(T)) return (T)v;
        foreach (var child in parent.Children)
            if (child.GameObject.GetComponent<T>() is { IsAlive: true } v && v.GetType() == typeof(T)) return v;
        return null;
    }

    /// <summary>A new, inactive view of this type from the template named after the type: the manager's own, or the one under <paramref name="prefix"/>.</summary>
    public static T? Create<T>(Template[] templates, string prefix, Transform parent) where T : Component
    {
        var world = parent.GameObject.World;
        string name = typeof(T).Name;
        var template = templates.FirstOrDefault(t => t.Name == name) ?? world.Resources.Load<Template>(prefix + name);
        if (template == null)
        {
            world.Log.Error("mysdk: no template for " + name);
            return null;
        }
        var go = template.Instantiate(parent.GameObject);
        go.SetActive(false);
        var view = go.GetComponent<T>();
        if (view == null)
        {
            world.Log.Error("mysdk: the template " + name + " makes no " + name);
            go.DestroyImmediate();
        }
        return view;
    }

    /// <summary>
    /// A closed view is kept, inactive and once in its manager's cache, or, when it is not to be kept, destroyed at
    /// once if it is still active.
    /// </summary>
    public static void PutAway<T>(T view, bool cache, List<T>? kept, string logPrefix) where T : Component
    {
        if (!cache)
        {
            if (view.GameObject.ActiveInHierarchy) view.GameObject.DestroyImmediate();
            return;
        }
        view.GameObject.SetActive(false);
        if (kept == null) return;
        if (kept.Contains(view)) view.World.Log.Info(logPrefix + view.Name + ", cache follow err");
        else kept.Add(view);
    }

    /// <summary>Gives the player both clips, when it and they exist.</summary>
    public static void RegisterClips(ClipPlayer? player, AnimationClip? show, AnimationClip? hide)
    {
        if (player == null || show == null || hide == null) return;
        if (!player.Clips.Contains(show)) player.AddClip(show);
        if (!player.Clips.Contains(hide)) player.AddClip(hide);
    }

    public static bool Has(this ClipPlayer? player, AnimationClip? clip) => player != null && clip != null && player.Clips.Contains(clip);
}
