using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;

namespace Zerlith.Tests.Gameplay.FindTreasure;

/// <summary>The walker on its path: cell by cell at its speed, touching what stands on each cell it reaches, and idle at the end.</summary>
public sealed class WalkTests
{
    [Fact]
    public void Walking_through_a_potion_of_30_and_onto_an_imp_of_20_leaves_the_walker_at_minus_20()
    {
        var level = Yard.Draw((0, 0), (3, 0), "");
        level.objInLevels.Add(new ObjInLevel(Yard.PotionID, new(0, 1), new(30)));
        level.objInLevels.Add(new ObjInLevel(Yard.MobID, new(0, 3), new(20)));
        using var yard = new Yard(4, 4, size: 2).Load(level);
        yard.Walker.SetHealth(FindTreasureAdventure.StartHealth);
        var healths = new List<int>();
        yard.Walker.HealthChanged += healths.Add;
        var animator = yard.Walker.GameObject.Add<Animator>();
        yard.Walker.animator = animator;
        yard[0, 3].walkable = true;

        yard.Walker.MoveToPath(yard.Level.FindPath(yard[0, 0], yard[0, 3])!);
        Assert.Equal((true, 1f), (yard.Walker.isInteracting, animator.GetFloat(PlayerObj.MoveAmount)));
        // Two units a cell at four a second: the potion after half a second, the imp after a second and a half.
        yard.Test.Run(0.6f);
        Assert.Equal([30], healths);
        Assert.True(yard.Walker.isInteracting);
        yard.Test.Run(1.1f);
        Assert.Equal([30, -20], healths);
        Assert.Equal((false, 0f, -20), (yard.Walker.isInteracting, animator.GetFloat(PlayerObj.MoveAmount), yard.Walker.currentHealth));
        Assert.Same(yard[0, 3], yard.Walker.currentNodeStand);
        Assert.True(System.Numerics.Vector3.Distance(yard[0, 3].Transform.Position, yard.Walker.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void The_walker_turns_toward_where_it_walks_and_touches_nothing_on_a_bare_path()
    {
        using var yard = new Yard(3, 3).Load(Yard.Draw((0, 0), (2, 2), ""));
        int touches = 0;
        yard.Walker.HealthChanged += _ => touches++;
        yard.Walker.MoveToPath(yard.Level.FindPath(yard[0, 0], yard[0, 2])!);
        yard.Test.Run(1);
        // The second coordinate runs along x: the walker has turned to face +x.
        Assert.True(yard.Walker.Transform.Forward.X > 0.95f, $"facing {yard.Walker.Transform.Forward}");
        Assert.Equal(0, touches);
        Assert.Same(yard[0, 2], yard.Walker.currentNodeStand);
    }
}
