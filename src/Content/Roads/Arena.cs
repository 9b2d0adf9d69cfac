using System.Numerics;
using Zerlith.Content.Themes;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;

namespace Zerlith.Content.Roads;

/// <summary>
/// The plaza at the road's end where the board and the battle stand: flat and clear from 6 to 52 along it and
/// 9 to each side (the board's ally rows begin at 18, the enemy rows at 34), closed by a gate wall, with isles
/// around it.
/// </summary>
public static class Arena
{
    public const string Resource = "Battle/Arena";
    public const float Length = 60;
    public const float HalfWidth = 9.5f;
    public const float WallAt = 58;
    /// <summary>The plaza's mouth widens from the road's width to its own over this length, so the kerbs run on unbroken.</summary>
    public const float MouthLength = 5;

    public static Template Template(Scenery scenery)
    {
        var plaza = scenery.Themes.Select(Plaza).ToArray();
        var isles = scenery.TileTemplates;
        return new Template("Arena", root =>
        {
            scenery.Themed(new GameObject("Plaza", root), t => plaza[t]);
            // The isles around the plaza are the scenery tiles themselves, so they follow the theme the same way.
            foreach (var (z, tile) in new[] { (25f, 2), (75f, 4), (125f, 3) })
                foreach (float yaw in new[] { 0f, 180f })
                {
                    var isle = isles[tile].Instantiate(root, new Vector3(0, -0.1f, z), Angles.FromEuler(new Vector3(0, yaw, 0)), local: true);
                    isle.Name = "Isle";
                }
            root.Add<RoadSpline>(s => s.Points = [Vector3.Zero, new Vector3(0, 0, 6)]);
            var battle = Content.Battle.Board.Furnish(root);
            // Across the plaza's mouth, wall to wall and well above a runner's head, so no runner slips past it.
            var end = new GameObject("EndTrigger", root);
            end.Transform.LocalPosition = new Vector3(0, 2, 2);
            end.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2 * HalfWidth + 4, 6, 1); });
            end.Add<BattleTrigger>(t => t.battleController = battle);
        });
    }

    public static float HalfWidthAt(float distance) =>
        float.Lerp(RoadModule.HalfWidth, HalfWidth, Math.Clamp(distance / MouthLength, 0, 1));

    static Mesh Plaza(Theme theme)
    {
        var road = theme.Road;
        var b = new MeshBuilder().RoadDeck(new RoadPath().Straight(Length).Points, HalfWidthAt, road with { SegmentsPerBand = 24 });
        var stone = road.Side.Shade(0.25f);
        var roof = road.KerbA;
        b.RoundedBox(new Vector3(0, 3.5f, WallAt + 1), new Vector3(2 * HalfWidth + 6, 7, 2.4f), 0.4f, stone, 1, top: stone.Shade(0.1f));
        for (float x = -HalfWidth - 2; x <= HalfWidth + 2.1f; x += 2.6f)
            b.RoundedBox(new Vector3(x, 7.6f, WallAt + 1), new Vector3(1.5f, 1.3f, 2.4f), 0.25f, stone.Shade(0.05f), 1);
        b.RoundedBox(new Vector3(0, 2.4f, WallAt - 0.25f), new Vector3(5.5f, 4.8f, 0.6f), 0.3f, Color.Hex("b83a4a"), 1);
        foreach (float side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * (HalfWidth + 4.5f), -1.5f, WallAt + 1);
            b.Cylinder(at, 2.6f, 11.5f, stone, 10, topRadius: 2.4f);
            b.Cylinder(at + new Vector3(0, 11.5f, 0), 2.9f, 1, stone.Shade(0.1f), 10);
            b.Cone(at + new Vector3(0, 12.5f, 0), 3.1f, 4.5f, roof, 10, tipColor: roof.Shade(0.2f));
            b.Cylinder(at + new Vector3(0, 16.8f, 0), 0.1f, 2.2f, Color.White, 4, caps: false);
            b.Box(at + new Vector3(side * 0.7f, 18.4f, 0), new Vector3(1.3f, 0.8f, 0.08f), Color.Hex("ffc531"));
        }
        return b.Build($"arena {theme.Name}");
    }
}
