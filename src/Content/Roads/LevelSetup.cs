using Zerlith.Content.Themes;
using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Content.Roads;

/// <summary>The level builder with its level tables, road modules and themed scenery.</summary>
public static class LevelSetup
{
    public static LevelController Build(GameObject parent)
    {
        var resources = parent.World.Resources;
        var scenery = new Scenery();
        scenery.BuildEnvironment(parent);

        ModuleInfo[] Register(RoadModule[] modules) => modules.Select((m, i) =>
        {
            resources.Register(m.Resource, m.Template(scenery, i));
            return m.Info(i);
        }).ToArray();

        var normal = Register(Levels.Normal());
        var backward = Register(Levels.Backward());
        var arena = Arena.Template(scenery);
        resources.Register(Arena.Resource, arena);
        resources.Register(LevelController.EndingDefendPath, Levels.DefenceYard().Template(scenery, 0));

        return new GameObject("LevelController", parent).Add<LevelController>(c =>
        {
            c.modulesContainer = new ModulesContainer { mapStart = normal, backwardLevels = backward };
            c.moduleStart = Levels.Start().Template(scenery, 0);
            c.backwardPath = Levels.BackwardStart().Template(scenery, 0);
            c.battleController = arena;
        });
    }
}
