using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;

namespace Zerlith.Gameplay.Game.Units.Damage;

/// <summary>
/// Hands out the floating numbers that show each hit. Fifteen are made at start-up and reused; a burst that finds
/// them all in use makes another, which then stays in the pool.
/// </summary>
public sealed class DamageDisplayManager : Singleton<DamageDisplayManager>
{
    public const int Prepared = 15;

    public Camera? cameraTarget;
    public Template? damageDisplay;
    public List<DamageDisplay> container = new();

    protected override void OnStart() => Initialize();

    public void Initialize()
    {
        for (int i = 0; i < Prepared; i++)
            if (Make() is { } display) container.Add(display);
    }

    public DamageDisplay? Add(string content, Color color, Vector3 position)
    {
        var cam = cameraTarget.Exists() ? cameraTarget!.Transform : null;
        foreach (var display in container)
            if (display.Exists() && !display.isActive)
            {
                display.Show(content, color, position, cam);
                return display;
            }
        var made = Make();
        if (made == null) return null;
        made.Show(content, color, position, cam);
        container.Add(made);
        return made;
    }

    DamageDisplay? Make()
    {
        if (damageDisplay == null) return null;
        var display = damageDisplay.Instantiate(GameObject).GetComponent<DamageDisplay>();
        if (display == null)
        {
            World.Log.Warn($"The number template {damageDisplay.Name} carries no number display.");
            return null;
        }
        display.Init();
        return display;
    }
}
