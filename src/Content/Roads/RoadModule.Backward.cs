using System.Numerics;
using Zerlith.Content.Backward;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Level;

namespace Zerlith.Content.Roads;

/// <summary>What stands on a backward road: its wave schedule, its turn markers and, at its end, the stand.</summary>
public sealed partial class RoadModule
{
    /// <summary>A turn marker reaches across the road and its kerbs, a little way along it, and over a runner's head.</summary>
    public const float MarkerAcross = 2 * HalfWidth + 5, MarkerAlong = 4, MarkerHeight = 8;

    /// <summary>The chasers this road sends after the crowd, wave after wave.</summary>
    public RoadModule Waves(params Wave[] waves)
    {
        items.Add((root, _) => root.Add<BackwardLevel>(b => b.waves = waves));
        return this;
    }

    /// <summary>
    /// A bend of the backward road with its marker across the corner, where the straights on either side meet, so
    /// that the chasers running in turn with the road and the later ones come from behind the new way.
    /// </summary>
    public RoadModule BackwardTurn(float degrees, float radius)
    {
        float at = path.Length;
        float heading = path.Heading;
        var forward = new Vector3(MathF.Sin(heading * Angles.Deg2Rad), 0, MathF.Cos(heading * Angles.Deg2Rad));
        var corner = path.At(at) + forward * radius * MathF.Tan(MathF.Abs(degrees) / 2 * Angles.Deg2Rad);
        // Markers are boxes along the world's axes; the backward road is one module, laid unturned.
        bool alongX = MathF.Abs(forward.X) > MathF.Abs(forward.Z);
        var size = alongX ? new Vector3(MarkerAlong, MarkerHeight, MarkerAcross) : new Vector3(MarkerAcross, MarkerHeight, MarkerAlong);
        int direction = degrees < 0 ? TriggerChangeDirection.TurnLeft : TriggerChangeDirection.TurnRight;
        items.Add((root, _) =>
        {
            var marker = new GameObject("TriggerChangeDirection", root);
            marker.Transform.LocalPosition = corner;
            marker.Add<TriggerChangeDirection>(m => { m.direction = direction; m.sizeCollider = size; });
        });
        path.Turn(degrees, radius);
        return this;
    }

    /// <summary>The stand at the road's end: its trigger at the entry, its rows, its camera poses and its barricade.</summary>
    public RoadModule Defence()
    {
        items.Add((root, _) => DefenceYard.Furnish(root));
        return this;
    }
}
