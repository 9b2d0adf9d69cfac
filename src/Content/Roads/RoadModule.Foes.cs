using Zerlith.Content.Foes;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Level;

namespace Zerlith.Content.Roads;

/// <summary>The road enemies that wait on a module: a creeper, a grabber, or either at random.</summary>
public sealed partial class RoadModule
{
    /// <summary>A creeper waiting at a spot: it runs at the first runner to touch it and blows up beside it.</summary>
    public RoadModule Creeper(float at, float x) => Foe(at, x, FoeCatalogue.All, 0, random: false);

    /// <summary>A grabber waiting at a spot: it snatches the first runner to touch it out of the crowd.</summary>
    public RoadModule Grabber(float at, float x) => Foe(at, x, FoeCatalogue.All, 1, random: false);

    /// <summary>A road enemy of a kind drawn when the level is built.</summary>
    public RoadModule Foe(float at, float x) => Foe(at, x, FoeCatalogue.All, 0, random: true);

    RoadModule Foe(float at, float x, Template[] kinds, int id, bool random)
    {
        items.Add((root, road) =>
        {
            var spot = new GameObject("EnemySpawner", root);
            spot.Transform.LocalPosition = road.At(at, x);
            spot.Transform.LocalRotation = Angles.FromEuler(new System.Numerics.Vector3(0, road.HeadingAt(at), 0));
            spot.Add<EnemySpawner>(s =>
            {
                s.enemyOnRoads = kinds;
                s.enemyID = id;
                s.isRandom = random;
            });
        });
        return this;
    }
}
