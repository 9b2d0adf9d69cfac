using System.Numerics;

namespace Zerlith.Engine;

/// <summary>A function that builds a fresh object tree; its copies keep its name as a prefix.</summary>
public sealed class Template
{
    readonly Action<GameObject> build;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds a copy; every first start-up callback of the tree runs after it is whole.</summary>
    public GameObject Instantiate(GameObject? parent = null) => Instantiate(parent, Vector3.Zero, Quaternion.Identity, local: true);

    public GameObject Instantiate(GameObject? parent, Vector3 position, Quaternion rotation, bool local = false)
    {
        var world = parent?.World ?? World.Current;
        GameObject root;
        using (world.Construct())
        {
            root = new GameObject(world, Name + "(Copy)", parent);
            if (local) { root.Transform.LocalPosition = position; root.Transform.LocalRotation = rotation; }
            else { root.Transform.Position = position; root.Transform.Rotation = rotation; }
            build(root);
        }
        return root;
    }

    public override string ToString() => Name;
}

/// <summary>Templates and assets found by resource path, as the game loads them by name.</summary>
public sealed class Resources
{
    readonly Dictionary<string, object> items = new(StringComparer.Ordinal);

    public void Register(string path, object asset) => items[path] = asset;

    public T? Load<T>(string path) where T : class => items.TryGetValue(path, out var a) ? a as T : null;

    public IEnumerable<KeyValuePair<string, object>> All => items;
}
