using System.Numerics;
using Zerlith.Content.Roads;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Level;

namespace Zerlith.Content.Themes;

/// <summary>
/// Keeps a scenery tile's dressing off the road. Tiles are laid in a fixed pattern along a straight line, while the
/// road bends and swings; each time the tile is shown, its dressing slides out along the tile's +x until the road
/// and its kerbs are clear of it, and hides when the road runs right through it.
/// </summary>
public sealed class RoadClearance : Component
{
    /// <summary>How far the road reaches from its centre line, kerbs included.</summary>
    public const float Reach = RoadModule.HalfWidth + RoadModule.KerbWidth;
    /// <summary>How far out from the road's centre line the dressing begins: the road, its kerb, and a strip of sea.</summary>
    public const float Clearance = Reach + 1;
    /// <summary>Further than this the tile would leave a gap in the scenery; its dressing hides instead.</summary>
    public const float MaxSlide = 16;
    const float SampleStep = 2;

    public GameObject dressing = null!;
    /// <summary>The dressing's inner edge, out along the tile's +x.</summary>
    public float near = Tiles.Near;
    /// <summary>How far the dressing reaches along the tile's z, either side of its middle.</summary>
    public float halfSpan = Tiles.HalfSpan;

    protected override void OnEnabled()
    {
        float slide = Slide();
        dressing.SetActive(slide <= MaxSlide);
        dressing.Transform.LocalPosition = new Vector3(MathF.Min(slide, MaxSlide), 0, 0);
    }

    /// <summary>How far the dressing must move out so that no part of the new road comes within the clearance of it.</summary>
    public float Slide()
    {
        var levels = LevelController.Instance;
        if (levels == null) return 0;
        var origin = Transform.Position;
        var right = Transform.Right;
        var forward = Transform.Forward;
        float slide = 0;
        foreach (var piece in levels.Laid)
        {
            if (!piece.Exists()) continue;
            foreach (var spline in piece.GetComponentsInChildren<RoadSpline>())
            {
                float length = spline.Length;
                int samples = Math.Max(1, (int)MathF.Ceiling(length / SampleStep));
                for (int i = 0; i <= samples; i++)
                {
                    var offset = spline.Evaluate(i / (float)samples).Position - origin;
                    // Beside the dressing's ends the road may pass close, as a road turning across the tile does.
                    if (MathF.Abs(Vector3.Dot(offset, forward)) >= halfSpan + Reach) continue;
                    slide = MathF.Max(slide, Vector3.Dot(offset, right) + Clearance - near);
                }
            }
        }
        return slide;
    }
}
