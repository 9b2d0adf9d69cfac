/*
 * Builds the tweens that move, scale, turn and shake a transform, and starts each one through
 * Tweens.Start, which adds it to the runner of the current world. The start value is read only
 * when the delay ends, so settings such as ease, delay and loops can be chained onto the returned
 * tween before its first step. A tween handed to a Sequence is flagged as its member, and the
 * runner then skips and drops it.
 */
using System.Numerics;

namespace Zerlith.Engine;

/// <summary>The tweens of a transform: moves, scales, turns, hops, paths and shakes.</summary>
public static class TransformTweenExtensions
{
    static MoveTween Move(Transform t, MoveTween.Property p, Vector3 to, Axes axes, float d) => Tweens.Start(new MoveTween(t, p, to, axes, d));

    public static MoveTween MoveTo(this Transform t, Vector3 to, float duration) => Move(t, MoveTween.Property.Position, to, Axes.All, duration);
    /// <summary>
    /// The zeros are never written: the axis mask makes the tween keep the current Y and Z at every
    /// step, so MoveX and MoveY can run together on one transform.
    /// </summary>
    public static MoveTween MoveX(this Transform t, float x, float duration) => Move(t, MoveTween.Property.Position, new(x, 0, 0), Axes.X, duration);
    public static MoveTween MoveY(this Transform t, float y, float duration) => Move(t, MoveTween.Property.Position, new(0, y, 0), Axes.Y, duration);
    public static MoveTween MoveZ(this Transform t, float z, float duration) => Move(t, MoveTween.Property.Position, new(0, 0, z), Axes.Z, duration);

    public static MoveTween LocalMoveTo(this Transform t, Vector3 to, float duration) => Move(t, MoveTween.Property.LocalPosition, to, Axes.All, duration);
    public static MoveTween LocalMoveX(this Transform t, float x, float duration) => Move(t, MoveTween.Property.LocalPosition, new(x, 0, 0), Axes.X, duration);
    public static MoveTween LocalMoveY(this Transform t, float y, float duration) => Move(t, MoveTween.Property.LocalPosition, new(0, y, 0), Axes.Y, duration);
    public static MoveTween LocalMoveZ(this Transform t, float z, float duration) => Move(t, MoveTween.Property.LocalPosition, new(0, 0, z), Axes.Z, duration);

    /// <summary>
    /// Writes LocalScale, so the result is relative to the parent.
    /// </summary>
    public static MoveTween ScaleTo(this Transform t, Vector3 to, float duration) => Move(t, MoveTween.Property.Scale, to, Axes.All, duration);
    public static MoveTween ScaleTo(this Transform t, float to, float duration) => ScaleTo(t, new Vector3(to), duration);

    /// <summary>
    /// From yaw 0 to 270, Shortest turns 90 degrees backwards, while Beyond360 turns 270 forwards.
    /// </summary>
    public static RotateTween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Tweens.Start(new RotateTween(t, false, euler, mode, duration));

    public static RotateTween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Tweens.Start(new RotateTween(t, true, euler, mode, duration));

    /// <summary>Turns to face a point, seen from where the object stands when the tween begins.</summary>
    public static RotateTween TurnToFace(this Transform t, Vector3 point, float duration) =>
        Tweens.Start(new RotateTween(t, false, default, RotateMode.Shortest, duration, point));

    /// <summary>
    /// Power is the height of each hop above the straight line to the goal, since 4 * hop * (1 -
    /// hop) peaks at 1 midway; jumps below 1 count as 1.
    /// </summary>
    public static JumpTween JumpTo(this Transform t, Vector3 to, float power, int jumps, float duration) =>
        Tweens.Start(new JumpTween(t, false, to, power, jumps, duration));

    public static JumpTween LocalJumpTo(this Transform t, Vector3 to, float power, int jumps, float duration) =>
        Tweens.Start(new JumpTween(t, true, to, power, jumps, duration));

    public static PathTween PathTo(this Transform t, IEnumerable<Vector3> points, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        Tweens.Start(new PathTween(t, false, points, type, duration, resolution));

    public static PathTween LocalPathTo(this Transform t, IEnumerable<Vector3> points, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        Tweens.Start(new PathTween(t, true, points, type, duration, resolution));

    /// <summary>
    /// Gives the three axes the same strength, in units of local position.
    /// </summary>
    public static ShakeTween ShakePosition(this Transform t, float duration, float strength = 1, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        ShakePosition(t, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>
    /// Vibrato is kicks a second: 0.5 seconds at 10 gives 5 segments, and fading scales the four
    /// offsets between the ends to 0.8, 0.6, 0.4 and 0.2 of the strength.
    /// </summary>
    public static ShakeTween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Tweens.Start(new ShakeTween(t, false, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>
    /// Strength here is in degrees, added to the local Euler angles read at the start.
    /// </summary>
    public static ShakeTween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Tweens.Start(new ShakeTween(t, true, duration, strength, vibrato, randomness, fadeOut));
}
