/*
 * Instantiates each object template and loads each level onto a board of its own. Each level gets
 * a new TestWorld, so objects and logged lines from one level cannot affect the next.
 */
using Zerlith.Content.TreasureHunt;
using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Content.TreasureHunt;

/// <summary>The hunt's editor data: every object kind is what its id says, and every level builds whole with its chest within reach.</summary>
public sealed class HuntContentTests
{
    [Fact]
    public void Every_object_template_carries_an_object_of_its_own_type_id()
    {
        using var test = new TestWorld();
        var container = HuntObjects.Container();
        // Equal counts mean that no two entries share a type id.
        Assert.Equal(container.objOnMap.Count, container.objOnMap.Select(o => o.typeID).Distinct().Count());
        foreach (var entry in container.objOnMap)
        {
            var obj = entry.template.Instantiate().GetComponent<ObjOnMap>();
            Assert.True(obj != null, $"{entry.template.Name} makes no object of the map");
            Assert.Equal(entry.typeID, obj.typeID);
            Assert.NotNull(obj.GetComponent<Collider>());
        }
    }

    [Fact]
    public void Every_level_builds_without_a_word_and_its_chest_can_be_reached_by_way_of_its_imps()
    {
        var levels = HuntLevels.Build();
        Assert.True(levels.listLevel.Count >= 3);
        foreach (var level in levels.listLevel)
        {
            using var test = new TestWorld();
            var root = new GameObject("Hunt");
            var loader = HuntBoard.Build(root, levels, HuntObjects.Container());
            // The walker is handed to the manager, and the manager to the loader, before LoadLevel
            // runs.
            loader.manager = new GameObject("Manager", active: false).Add<FindTreasureAdventure>(a => a.playerObj = HuntWalker.Build(root));
            loader.LoadLevel(level.level);
            Assert.DoesNotContain(test.Lines, l => l.Contains("treasure hunt"));
            // Expected are the listed objects without start markers, plus one the list does not
            // hold, less those overwritten. Ten such entries with two on one cell give 10 + 1 - 1
            // = 10.
            Assert.Equal(level.objInLevels.Count(o => o.id != HuntObjects.Start) + 1 - Replaced(level),
                loader.grid.grid.Cast<Node>().Count(n => n.obj != null && n.obj is not StartPoint));
            // FindPath gives no path onto an imp's tile while the imp blocks it, so these tiles
            // are opened first. Walls stay shut, and a chest behind them still fails.
            foreach (var node in loader.grid.grid)
                if (node.obj is Mob) node.walkable = true;
            var start = loader.GetNode(level.startPos)!;
            Assert.NotNull(loader.FindPath(start, loader.GetNode(level.endPos)!));
        }
    }

    // Objects placed on a cell that an earlier one of the same level held take its place.
    static int Replaced(TreasureLevel level) =>
        level.objInLevels.Where(o => o.id != HuntObjects.Start).GroupBy(o => o.coord).Sum(g => g.Count() - 1);
}
