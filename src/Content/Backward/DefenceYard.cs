using System.Numerics;
using Zerlith.Content.Roads;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Defence;

namespace Zerlith.Content.Backward;

/// <summary>
/// The stand at the backward road's end. The crowd comes in at the yard's mouth (local z 0) running toward −z; its
/// trigger there starts the stand. The runners gather in the palisade's gap and back into rows behind it, facing the
/// road they came by, and the horde comes down that road. Behind the rows the way leads on to the board.
/// </summary>
public static class DefenceYard
{
    public static readonly Vector3 FirstPoint = new(0, 0, -4), OriginPos = new(0, 0, -9.5f);
    /// <summary>High behind the rows, looking back up the road: the rows fill the lower screen, the horde comes in above them.</summary>
    public static readonly Vector3 CameraPosition = new(0, 26, -30);
    /// <summary>Over the yard's mouth, turned round to watch the runners walk off to the board.</summary>
    public static readonly Vector3 CameraEndPosition = new(0, 22, 8);
    public const float PalisadeAt = -7, GapHalf = 2.8f, WingEnd = RoadModule.HalfWidth + 0.4f;

    static readonly Color Wood = Color.Hex("b07a45"), DarkWood = Color.Hex("7a4a28"), Stone = Color.Hex("d9d2c3"),
        Blue = Color.Hex("2f8cff"), Gold = Color.Hex("ffc531"), White = Color.Hex("fff7e6");

    public static Mesh Look { get; } = Build();

    public static void Furnish(GameObject root)
    {
        Transform Point(string name, Vector3 at, float yaw = 0)
        {
            var go = new GameObject(name, root);
            go.Transform.LocalPosition = at;
            go.Transform.LocalRotation = Angles.Yaw(yaw);
            return go.Transform;
        }
        var first = Point("FirstPoint", FirstPoint);
        var origin = Point("OriginPos", OriginPos);
        var view = Point("CameraPosition", CameraPosition);
        var end = Point("CameraEndPosition", CameraEndPosition, 180);

        new GameObject("Palisade", root).Add<MeshRenderer>(r => r.Mesh = Look);

        var defence = root.Add<EndingDefend>(d =>
        {
            d.firstPoint = first;
            d.originPos = origin;
            d.cameraPosition = view;
            d.cameraEndPosition = end;
        });
        // Across the mouth, kerb to kerb and above a runner's head, so that no runner comes in unseen.
        var trigger = new GameObject("DefenceTrigger", root);
        trigger.Transform.LocalPosition = new Vector3(0, 2, -1);
        trigger.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2 * RoadModule.HalfWidth + 4, 6, 1); });
        trigger.Add<BattleTrigger>(t => t.endingDefend = defence);
    }

    // Two wings of sharpened stakes on a stone footing with a gap between them, and the crowd's banners at the ends.
    static Mesh Build()
    {
        var b = new MeshBuilder();
        foreach (int side in (int[])[-1, 1])
        {
            float from = side * GapHalf, to = side * WingEnd;
            float mid = (from + to) / 2, span = MathF.Abs(to - from);
            b.RoundedBox(new Vector3(mid, 0.2f, PalisadeAt), new Vector3(span + 0.4f, 0.4f, 0.9f), 0.12f, Stone, 1, top: Stone.Shade(0.1f));
            int stakes = (int)(span / 0.55f);
            for (int i = 0; i <= stakes; i++)
            {
                float x = from + side * i * span / stakes;
                float h = 0.95f + (i % 2) * 0.2f;
                // The stakes lean out toward the road the horde comes by.
                using (b.Push(new Vector3(x, 0.35f, PalisadeAt), new Vector3(-14, 0, 0)))
                {
                    b.Cylinder(Vector3.Zero, 0.17f, h, i % 2 == 0 ? Wood : Wood.Shade(-0.1f), 5, caps: false);
                    b.Cone(new Vector3(0, h, 0), 0.17f, 0.3f, DarkWood, 5, tipColor: Wood.Shade(0.2f));
                }
            }
            b.Box(new Vector3(mid, 0.85f, PalisadeAt - 0.2f), new Vector3(span, 0.12f, 0.1f), DarkWood);
            Banner(b, new Vector3(side * (WingEnd + 0.6f), 0, PalisadeAt), side, 4.2f);
            Banner(b, new Vector3(side * (GapHalf + 0.2f), 0, PalisadeAt), side, 2.8f);
        }
        return b.Build("defence palisade");
    }

    static void Banner(MeshBuilder b, Vector3 foot, int side, float height)
    {
        b.Cylinder(foot, 0.09f, height, DarkWood, 5, topRadius: 0.07f, caps: false);
        b.Sphere(foot + new Vector3(0, height + 0.08f, 0), 0.14f, Gold, 5, 3);
        // A long blue pennant with a gold band, hanging from the top of the pole on the road's side.
        var top = foot + new Vector3(-side * 0.55f, height - 0.7f, 0);
        b.Box(top, new Vector3(1.0f, 1.3f, 0.05f), Blue, top: Blue.Shade(0.15f));
        b.Box(top - new Vector3(0, 0.45f, 0), new Vector3(1.02f, 0.16f, 0.06f), Gold);
        b.Box(foot + new Vector3(-side * 0.55f, height - 0.02f, 0), new Vector3(1.1f, 0.06f, 0.06f), DarkWood);
        b.FlatTri(top + new Vector3(-0.5f, -0.65f, 0.03f), top + new Vector3(0.5f, -0.65f, 0.03f), top + new Vector3(0, -1.1f, 0.03f), Vector3.UnitZ, Blue);
        b.FlatTri(top + new Vector3(0.5f, -0.65f, -0.03f), top + new Vector3(-0.5f, -0.65f, -0.03f), top + new Vector3(0, -1.1f, -0.03f), -Vector3.UnitZ, Blue);
        b.Sphere(top + new Vector3(0, 0.15f, 0.04f), 0.18f, White, 5, 2);
    }
}
