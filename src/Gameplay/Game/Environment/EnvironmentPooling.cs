/*
 * Keeps scenery tiles in two lists, free and used, so laying out a new level reuses the tiles of
 * the last one. DisplayElement moves a tile from free to used, creating one when none fits, and
 * HideElement moves it back. The caller hides the old layout first, or its tiles stay visible and
 * cannot be reused.
 */
using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Environment;

/// <summary>
/// Reusable square scenery tiles. Template 0 is the half tile, 1 the empty tile, the rest full tiles; tiles are
/// hidden and shown again, never destroyed.
/// </summary>
public sealed class EnvironmentPooling : Component
{
    public const string HalfPrefix = "Environment_half";
    public const string EmptyPrefix = "Environment_0";
    public const float Lowering = 0.1f;
    const int FirstFull = 2;

    public List<Template> environmentPrefabs = new();
    public int preloadNumb = 20;
    public bool preloaded;
    public List<GameObject> usedElements = new();
    public List<GameObject> freeElements = new();
    /// <summary>
    /// Goes up with each DisplayElement call; hiding a tile does not lower it.
    /// </summary>
    public int count;

    /// <summary>Draws which full tile comes next; reseeded for each level so its scenery does not depend on the run.</summary>
    public GameRandom random = new(1);

    public GameObject DisplayElement(Vector3 position, Vector3 rotation, bool isEmpty, bool isHalf)
    {
        count++;
        if (!preloaded)
        {
            // The first display fills the pool, so templates and preloadNumb must be set before
            // it. The remainder cycles through the full templates: with 5 templates the indices
            // run 2, 3, 4, 2 and so on.
            preloaded = true;
            for (int i = 0; i < preloadNumb; i++)
                freeElements.Add(Create(FirstFull + i % Math.Max(1, environmentPrefabs.Count - FirstFull), position));
        }

        GameObject tile;
        if (freeElements.Count == 0) tile = Create(RandomFull(), position);
        else if (isHalf) tile = TakeFree(t => t.Name.StartsWith(HalfPrefix, StringComparison.Ordinal)) ?? Create(0, position);
        else if (isEmpty) tile = TakeFree(t => t.Name.StartsWith(EmptyPrefix, StringComparison.Ordinal)) ?? Create(1, position);
        else tile = TakeFree(t => !t.Name.StartsWith(HalfPrefix, StringComparison.Ordinal) && !t.Name.StartsWith(EmptyPrefix, StringComparison.Ordinal))
                    ?? Create(RandomFull(), position);

        usedElements.Add(tile);
        tile.Transform.Position = position;
        tile.Transform.Rotation = Angles.FromEuler(rotation);
        tile.SetActive(true);
        return tile;
    }

    public void HideElement(GameObject tile)
    {
        tile.SetActive(false);
        freeElements.Add(tile);
        usedElements.Remove(tile);
    }

    public void HideAllElements()
    {
        // Runs backward because HideElement removes the tile from usedElements, which would shift
        // the tiles still to visit.
        for (int i = usedElements.Count - 1; i >= 0; i--) HideElement(usedElements[i]);
    }

    int RandomFull() => random.Range(FirstFull, environmentPrefabs.Count);

    GameObject? TakeFree(Func<GameObject, bool> match)
    {
        // Takes the tile that has been free longest among those whose name matches, so tile names
        // must keep their template's prefix.
        int i = freeElements.FindIndex(t => match(t));
        if (i < 0) return null;
        var tile = freeElements[i];
        freeElements.RemoveAt(i);
        return tile;
    }

    GameObject Create(int template, Vector3 at)
    {
        // The lowering lasts only until DisplayElement sets the position: a tile asked for at
        // height -0.1 is created at -0.2, then shown at -0.1.
        var tile = environmentPrefabs[template].Instantiate(GameObject, at - new Vector3(0, Lowering, 0), Quaternion.Identity);
        tile.SetActive(false);
        return tile;
    }
}
