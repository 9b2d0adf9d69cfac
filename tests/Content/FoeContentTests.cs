/*
 * Builds each foe in the catalogue inside an entered world and holds it to a triangle budget: its
 * meshes, inactive children included, must add up to between 250 and 500.
 */
using Zerlith.Content.Foes;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Content;

public class FoeContentTests
{
    [Fact]
    public void Each_road_enemy_stays_a_lean_figure_with_every_part_drawn()
    {
        using var game = TestGame.Fresh();
        game.World.Enter();
        foreach (var foe in FoeCatalogue.All)
        {
            var figure = foe.Instantiate();
            int triangles = figure.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Sum(r => r.Mesh!.Triangles);
            Assert.True(triangles is >= 250 and <= 500, $"{foe.Name} has {triangles} triangles");
        }
    }
}
