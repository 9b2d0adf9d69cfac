using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Board;
using Zerlith.Gameplay.Game.Cameras;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Playtest.Seeing;

/// <summary>A figure as a person tells it apart: its kind (a knight or an archer) and its size, that is its level.</summary>
public readonly record struct Figure(ChessType Kind, int Level)
{
    public override string ToString() => $"{Kind} {Level}";
}

/// <summary>
/// One lit square of the player's side of the board: where it lies in the arena, where it shows on the glass (none
/// when it is off the screen or under a control, where a finger could not reach it), and the figure standing on it.
/// </summary>
public sealed record Square(Vector3 Place, Vector2? Point, Figure? Figure)
{
    public bool Empty => Figure == null;
    public bool Reachable => Point != null;
}

/// <summary>
/// The merge board as the player sees it while it is being prepared: the lit squares of its own side, through the
/// main camera, and the figures that stand still on them. A figure still walking or held in the air stands on no
/// square.
/// </summary>
public sealed class Board
{
    /// <summary>How far from a square's middle a figure's feet may be and still stand on it.</summary>
    const float OnSquare = 0.6f;
    const float Standing = 0.3f;

    Board(List<Square> squares, Vector3 eye, int walking)
    {
        Squares = squares;
        Eye = eye;
        Walking = walking;
    }

    public IReadOnlyList<Square> Squares { get; }
    /// <summary>Where the camera is: the view is steady when it stays.</summary>
    public Vector3 Eye { get; }
    /// <summary>Figures of the player's side over the board that do not stand on a square yet.</summary>
    public int Walking { get; }

    public IEnumerable<Square> Occupied => Squares.Where(s => !s.Empty);
    public IEnumerable<Square> Free => Squares.Where(s => s.Empty);

    /// <summary>The board as shown now, or null while no square of it is lit.</summary>
    public static Board? Look(World world, Screen screen)
    {
        var camera = CameraController.Instance?.mainCamera;
        if (camera == null) return null;
        var lit = world.FindAll<Tiled>().Where(t => t.borders.Any(b => b.GameObject.ActiveInHierarchy)).ToList();
        if (lit.Count == 0) return null;

        var figures = world.FindAll<AllyCharacter>().ToList();
        var squares = new List<Square>(lit.Count);
        var placed = new HashSet<AllyCharacter>();
        foreach (var tile in lit)
        {
            var at = tile.Transform.Position;
            var on = figures.FirstOrDefault(u => Flat(u.Transform.Position - at).Length() <= OnSquare && MathF.Abs(u.Transform.Position.Y - at.Y) <= Standing);
            if (on != null) placed.Add(on);
            squares.Add(new Square(at, PointOf(camera, screen, at), on == null ? null : new Figure(on.chessType, on.level)));
        }
        int walking = figures.Count(u => !placed.Contains(u) && IsOver(u.Transform.Position, lit));
        return new Board(squares, camera.Transform.Position, walking);
    }

    /// <summary>Where a point of the arena shows on the glass, when it does and no control lies over it.</summary>
    static Vector2? PointOf(Camera camera, Screen screen, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        var point = new Vector2(p.X, p.Y);
        if (p.Z <= 0 || !Screen.OnScreen(point) || screen.IsOverInterface(point)) return null;
        return point;
    }

    /// <summary>A figure this high over the board is carried through the air, not walking onto it.</summary>
    const float Aloft = 4;

    // Over the board or on the way to it: within a few squares of a lit one, and on the ground.
    static bool IsOver(Vector3 p, List<Tiled> lit) =>
        lit.Any(t => Flat(p - t.Transform.Position).Length() < 12 && p.Y - t.Transform.Position.Y < Aloft);

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
