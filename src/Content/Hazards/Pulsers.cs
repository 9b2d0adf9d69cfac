using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Obstacles.Moving;
using static Zerlith.Content.Hazards.HazardKit;

namespace Zerlith.Content.Hazards;

/// <summary>
/// The hazards that stay in their place and strike from it: a bouncing spiked ball, a swelling mine, springs that
/// shoot out from the kerb, spiked walls that stab in from the sides, and spikes that stab up through a floor plate.
/// </summary>
public static class Pulsers
{
    public const float BallRadius = 1.3f, MineRadius = 1.5f;

    static readonly Mesh bouncer = new MeshBuilder().SpikedBall(V(0, BallRadius, 0), BallRadius * 0.78f, DarkSteel, 0.5f).Build("bouncing ball");
    static readonly Mesh mine = MineMesh(), spring = SpringMesh(), springBase = SpringBaseMesh(), wall = SpikeWallMesh(), wallRail = WallRailMesh();
    static readonly Mesh stabSpikes = StabSpikesMesh(), stabPlate = StabPlateMesh();

    /// <summary>A spiked ball that leaps twelve units up and slams back on the road, squashing as it lands.</summary>
    public static GameObject BouncingBall(GameObject parent, Vector3 at, bool startInAir)
    {
        var root = Node(parent, "BouncingBall", at);
        var ball = HarmfulBall(root, "Ball", bouncer, V(0, startInAir ? 12 : 0, 0));
        ball.Add<Obstacle2_MobileSphere>(m => m.initOnAir = startInAir);
        return root;
    }

    /// <summary>A red mine that swells to half again its size and shrinks to little more than half.</summary>
    public static GameObject Mine(GameObject parent, Vector3 at)
    {
        var root = Node(parent, "Mine", at);
        var m = HarmfulBall(root, "Mine", mine);
        m.Add<Obstacle3_ImmobileSphere>();
        return root;
    }

    /// <summary>A spring with a spiked head at a kerb (side −1 left, +1 right) that shoots into the road and draws back.</summary>
    public static GameObject Spring(GameObject parent, Vector3 at, int side)
    {
        var root = Node(parent, "Spring", at, V(0, side < 0 ? 0 : 180, 0));
        Safe(root, "Base", springBase, V(-8.0f, 0, 0));
        var s = Harmful(root, "Spring", spring, V(-8.0f, 0, 0));
        s.Add<Obstacle4_Springs_Bounce>();
        return root;
    }

    /// <summary>A spiked wall beside the road at a side (−1 left, +1 right) that stabs into the road and draws back.</summary>
    public static GameObject SpikeWall(GameObject parent, Vector3 at, int side)
    {
        var root = Node(parent, "SpikeWall", at);
        Safe(root, "Rail", wallRail, V(side * 9.4f, 0, 0));
        bool left = side < 0;
        // The wall starts where it has stabbed: the left one moves back from there and in again; the right one
        // first draws back into its place beside the road, and then stabs twice as far in from where it started.
        float start = left ? -5.5f : 8.2f + 2.7f;
        var w = Harmful(root, "Wall", wall, V(start, 0, 0), V(0, left ? 0 : 180, 0));
        w.Add<Obstacle11_SpikeWall_Stab>(s => s.leftSide = left);
        return root;
    }

    /// <summary>A plate of steel spikes that stab up through the road and sink back; <paramref name="byButton"/> spikes wait for theirs.</summary>
    public static Obstacle12_StabbingSpikes_Stab StabSpikes(GameObject parent, Vector3 at, bool byButton = false)
    {
        var root = Node(parent, "StabSpikes", at);
        Safe(root, "Plate", stabPlate);
        var spikes = Harmful(root, "Spikes", stabSpikes, V(0, -Obstacle12_StabbingSpikes_Stab.Height, 0));
        return spikes.Add<Obstacle12_StabbingSpikes_Stab>(s => s.stabbing = !byButton);
    }

    // Short studs on every side, the lowest one its foot, so that the ball of what hurts is the ball of what is drawn
    // and the gaps between the studs are no wider than a hair; it rests on that foot and swells from it.
    static Mesh MineMesh()
    {
        var b = new MeshBuilder();
        var centre = V(0, MineReach, 0);
        b.Sphere(centre, MineRadius, Red, 14, 9);
        foreach (var d in MineStuds())
            using (b.Push(Matrix4x4.CreateWorld(centre + d * MineRadius * 0.95f, MathF.Abs(d.Y) > 0.9f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(d, Vector3.UnitY)), d)))
            {
                b.Cylinder(Vector3.Zero, 0.2f, 0.1f, Steel, 6);
                b.Sphere(V(0, 0.1f, 0), 0.12f, Color.White, 6, 3);
            }
        return b.Build("mine");
    }

    /// <summary>How far a stud's cap stands from the mine's middle.</summary>
    const float MineReach = MineRadius * 0.95f + 0.1f + 0.12f;

    static IEnumerable<Vector3> MineStuds()
    {
        yield return Vector3.UnitX; yield return -Vector3.UnitX; yield return Vector3.UnitZ; yield return -Vector3.UnitZ;
        yield return Vector3.UnitY; yield return -Vector3.UnitY;
        foreach (int x in (int[])[-1, 1]) foreach (int y in (int[])[-1, 1]) foreach (int z in (int[])[-1, 1])
            yield return Vector3.Normalize(V(x, y, z));
    }

    // Built out along +x from the kerb: scaling the spring along x stretches it into the road.
    static Mesh SpringMesh()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 6; i++)
            using (b.Push(V(0.35f + i * 0.5f, 1.1f, 0), V(0, 0, 90)))
                b.Torus(Vector3.Zero, 0.5f, 0.09f, Steel, 10, 4);
        b.RoundedBox(V(3.6f, 1.1f, 0), V(0.9f, 1.6f, 1.6f), 0.25f, Red, 1, top: Red.Shade(0.2f));
        foreach (var y in (float[])[0.6f, 1.1f, 1.6f])
            foreach (var z in (float[])[-0.45f, 0.45f])
                using (b.Push(V(4.05f, y, z), V(0, 0, -90)))
                    b.Cone(Vector3.Zero, 0.17f, 0.45f, Color.White, 4);
        return b.Build("spring");
    }

    static Mesh SpringBaseMesh() => new MeshBuilder()
        .RoundedBox(V(-0.1f, 1.1f, 0), V(0.6f, 2.2f, 1.9f), 0.15f, Iron, 1, top: Iron.Shade(0.2f))
        .Box(V(-0.1f, 0.1f, 0), V(1.2f, 0.2f, 2.3f), Iron.Shade(-0.2f))
        .Build("spring base");

    // A wall facing +x with spikes out of its face.
    static Mesh SpikeWallMesh()
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(-0.3f, 1.4f, 0), V(0.6f, 2.8f, 4.4f), 0.15f, DarkSteel, 1, top: Steel);
        b.Box(V(-0.02f, 1.4f, 0), V(0.06f, 0.35f, 4.5f), Red);
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 4; i++)
                using (b.Push(V(0, 0.5f + row * 0.9f, -1.5f + i * 1 + (row % 2) * 0.25f), V(0, 0, -90)))
                    b.Cone(Vector3.Zero, 0.22f, 1.4f, Steel, 5, tipColor: Color.White);
        return b.Build("spike wall");
    }

    static Mesh WallRailMesh() => new MeshBuilder()
        .RoundedBox(V(0, 1.5f, 0), V(1.2f, 3.0f, 4.8f), 0.2f, Iron, 1, top: Iron.Shade(0.2f))
        .Build("spike wall housing");

    static Mesh StabSpikesMesh()
    {
        var b = new MeshBuilder();
        for (int row = 0; row < 3; row++)
            b.SpikeRow(V(-2.4f + (row % 2) * 0.4f, 0, -1f + row), 7 - row % 2, 0.8f, 0.22f, 2.2f);
        return b.Build("stabbing spikes");
    }

    static Mesh StabPlateMesh()
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(0, 0.05f, 0), V(6.6f, 0.1f, 3.4f), 0.04f, DarkSteel, 1, top: Steel.Shade(-0.15f));
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 7 - row % 2; i++)
                b.Disc(V(-2.4f + (row % 2) * 0.4f + i * 0.8f, 0.11f, -1f + row), 0.24f, Vector3.UnitY, Iron.Shade(-0.4f), 6);
        foreach (int s in (int[])[-1, 1])
            b.Box(V(0, 0.08f, s * 1.72f), V(6.7f, 0.12f, 0.12f), Gold);
        return b.Build("stab plate");
    }
}
