using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Content.Units;

/// <summary>
/// Where a figure's parts hang below its model and the paths its clips move. The body hangs from the hips and
/// carries the head and arms; the legs hang from the hips beside it, so that the body can bob over planted feet.
/// </summary>
public static class FigureParts
{
    public const string Body = "Body", Head = "Body/Head", ArmL = "Body/ArmL", ArmR = "Body/ArmR", LegL = "LegL", LegR = "LegR";

    public const float HipHeight = 0.46f;
    public static readonly Vector3 BodyPivot = new(0, HipHeight, 0);
    public static readonly Vector3 HeadPivot = new(0, 0.48f, 0);
    public static readonly Vector3 ShoulderL = new(-0.33f, 0.4f, 0), ShoulderR = new(0.33f, 0.4f, 0);
    public static readonly Vector3 HipL = new(-0.13f, HipHeight, 0), HipR = new(0.13f, HipHeight, 0);
    /// <summary>Where a hand closes, below its shoulder.</summary>
    public static readonly Vector3 Hand = new(0, -0.36f, 0.02f);
}

/// <summary>The meshes of one figure's parts, in one set of colours.</summary>
public sealed record FigureMeshes(Mesh Body, Mesh Head, Mesh ArmL, Mesh ArmR, Mesh Leg)
{
    public IEnumerable<Mesh> All => [Body, Head, ArmL, ArmR, Leg, Leg];
    public int Triangles => All.Sum(m => m.Triangles);
}
