using Zerlith.Content.Themes;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Level;

namespace Zerlith.Content.Roads;

/// <summary>The level builder with its level tables, road modules and themed scenery.</summary>
public static class LevelSetup
{
    /// <summary>
    /// Every mesh and template of the levels, built once per process: they are immutable, and each world
    /// instantiates its own objects from them.
    /// </summary>
    sealed class Catalogue
    {
        public readonly Scenery Scenery = new();
        public readonly List<(string Path, Template Template)> Resources = new();
        public readonly ModuleInfo[] Normal, Backward;
        public readonly Template Arena, Start, BackwardStart;

        public Catalogue()
        {
            Normal = Register(Levels.Normal());
            Backward = Register(Levels.Backward());
            Arena = Roads.Arena.Template(Scenery);
            Resources.Add((Roads.Arena.Resource, Arena));
            Resources.Add((LevelController.EndingDefendPath, Levels.DefenceYard().Template(Scenery, 0)));
            Start = Levels.Start().Template(Scenery, 0);
            BackwardStart = Levels.BackwardStart().Template(Scenery, 0);
        }

        ModuleInfo[] Register(RoadModule[] modules) => modules.Select((m, i) =>
        {
            Resources.Add((m.Resource, m.Template(Scenery, i)));
            return m.Info(i);
        }).ToArray();
    }

    static readonly Lazy<Catalogue> shared = new(() => new Catalogue());

    /// <summary>The themed looks every road module is dressed in.</summary>
    public static Scenery Scenery => shared.Value.Scenery;

    public static LevelController Build(GameObject parent)
    {
        var catalogue = shared.Value;
        foreach (var (path, template) in catalogue.Resources) parent.World.Resources.Register(path, template);
        catalogue.Scenery.BuildEnvironment(parent);

        return new GameObject("LevelController", parent).Add<LevelController>(c =>
        {
            c.modulesContainer = new ModulesContainer { mapStart = catalogue.Normal, backwardLevels = catalogue.Backward };
            c.moduleStart = catalogue.Start;
            c.backwardPath = catalogue.BackwardStart;
            c.battleController = catalogue.Arena;
        });
    }
}
