using System.Numerics;
using SkiaSharp;
using Zerlith.Content.Hazards;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Obstacles;

namespace Zerlith.Playtest.Pictures;

/// <summary>
/// One sheet of every hazard the roads carry: each stands alone on the first road, set off as the crowd would set it
/// off, and is seen close up from the front and a little to the side, caught in the middle of what it does, with its
/// name over the foot of its picture in the interface's outlined type.
/// </summary>
public static class HazardSheet
{
    const int Columns = 6, TileWidth = 270, TileHeight = 300, Gap = 6;
    /// <summary>Where along the road each hazard stands for its picture.</summary>
    const float At = 24;
    /// <summary>The view from the front-right and above, so that a hazard shows its depth as well as its reach.</summary>
    const float Yaw = -32, Pitch = 30;
    /// <summary>How long a hazard runs before its picture, by default: long enough to be well into its motion.</summary>
    const float Moment = 0.9f;

    /// <summary>
    /// The hazards whose telling moment comes at another time than <see cref="Moment"/> after they start or are set
    /// off: stab spikes are caught up, the saw risen from its slot, the log falling, the keg throbbing.
    /// </summary>
    static readonly Dictionary<string, float> moments = new()
    {
        ["StabSpikes"] = 0.35f, ["SpikeTrap"] = 0.35f, ["SawTrap"] = 0.45f, ["Crusher"] = 0.5f, ["Boxing"] = 0.35f,
        ["DropLog"] = 0.3f, ["Boulder"] = 0.8f, ["PowderKeg"] = 1.0f, ["Bridge"] = 0.2f, ["SpikeBarrier"] = 0.6f,
        ["Cannon"] = 0.3f, ["BouncingBall"] = 1.4f, ["Mine"] = 0.6f,
    };

    public static int Draw(World world, Photographer camera, string path)
    {
        int rows = (HazardCatalogue.Count + Columns - 1) / Columns;
        var info = new SKImageInfo(Columns * TileWidth + Gap, rows * TileHeight + Gap, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x1d, 0x23, 0x50));
        var level = LevelController.Instance!.GameObject;
        for (int i = 0; i < HazardCatalogue.Count; i++)
        {
            string name = HazardCatalogue.Name(i);
            var hazard = HazardCatalogue.Build(i, level, new Vector3(0, 0, At));
            // Built objects start on the next frame; only then can they be set off.
            world.Run(0.05f);
            SetOff(hazard);
            world.Run(moments.GetValueOrDefault(name, Moment));
            var (centre, reach) = Framing(hazard);
            var pixels = Look(world, camera, centre, reach);
            hazard.DestroyImmediate();
            var cell = SKRect.Create(Gap + i % Columns * TileWidth, Gap + i / Columns * TileHeight, TileWidth - Gap, TileHeight - Gap);
            using (var image = Image(pixels, camera.Width, camera.Height))
            {
                // The middle of the picture, where the hazard stands, cut to the cell's shape.
                float cropHeight = camera.Width * cell.Height / cell.Width;
                var from = new SKRect(0, (camera.Height - cropHeight) / 2, camera.Width, (camera.Height + cropHeight) / 2);
                using var clip = new SKRoundRect(cell, 14);
                canvas.Save();
                canvas.ClipRoundRect(clip, antialias: true);
                canvas.DrawImage(image, from, cell, new SKSamplingOptions(SKFilterMode.Linear), null);
                canvas.Restore();
            }
            Label(canvas, name, cell);
        }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
        return 1;
    }

    /// <summary>
    /// Sets a trap off the way the crowd's first runner would: its button pressed, its tripwire or plate crossed,
    /// its bridge's button stepped on. Hazards that move by themselves need nothing, and the bear trap is shown open,
    /// as the crowd meets it.
    /// </summary>
    static void SetOff(GameObject hazard)
    {
        var runner = CrowdController.Instance!.crowd.FirstOrDefault(r => r.collected && !r.isDead)?.characterController;
        foreach (var button in hazard.GetComponentsInChildren<TriggerButton>()) button.OnButtonTriggered();
        foreach (var bridge in hazard.GetComponentsInChildren<TriggerBridge>()) bridge.StartBridge();
        foreach (var keg in hazard.GetComponentsInChildren<TrapTNT>()) keg.StartTNT();
        if (runner == null) return;
        foreach (var wire in hazard.GetComponentsInChildren<Obs_Anim>()) wire.OnTriggerEnter(runner);
        foreach (var ledge in hazard.GetComponentsInChildren<Obstacle_RollingBall>()) ledge.OnTriggerEnter(runner);
    }

    /// <summary>
    /// The middle and the reach of what the picture must hold: every part drawn at or above the road, but not the
    /// button a trap waits behind far back up the road, which would make the trap a speck.
    /// </summary>
    static (Vector3 Centre, float Reach) Framing(GameObject hazard)
    {
        var (min, max) = Bounds(hazard, Near);
        if (min.X > max.X) (min, max) = Bounds(hazard, float.MaxValue);
        if (min.X > max.X) throw new InvalidOperationException($"{hazard.Name} draws nothing to picture");
        // Below the road nothing shows; what stands far off to the sides (a ledge, a rail) may run off the edge.
        min.Y = MathF.Max(min.Y, 0);
        max.Y = MathF.Max(max.Y, 1.5f);
        min.X = MathF.Max(min.X, -9);
        max.X = MathF.Min(max.X, 9);
        var size = max - min;
        return ((min + max) / 2, MathF.Max(3.2f, 0.5f * MathF.Sqrt(size.X * size.X + size.Y * size.Y * 0.8f + size.Z * size.Z * 0.35f)));
    }

    /// <summary>
    /// How far along the road from its spot a part may stand and still be framed: the keg's charges land far ahead
    /// of it, and a frame that held both would show neither. A hazard drawn wholly further off, as the boulder on
    /// its ledge, is framed whole.
    /// </summary>
    const float Near = 16;

    static (Vector3 Min, Vector3 Max) Bounds(GameObject hazard, float near)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        float spot = hazard.Transform.Position.Z;
        foreach (var r in hazard.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is not { } mesh || IsButton(r.Transform, hazard.Transform)) continue;
            if (MathF.Abs(r.Transform.Position.Z - spot) > near) continue;
            var m = r.Transform.LocalToWorld;
            for (int k = 0; k < 8; k++)
            {
                var corner = new Vector3((k & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (k & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (k & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }

    static bool IsButton(Transform part, Transform hazard)
    {
        for (var t = part; t != null && t != hazard; t = t.Parent)
            if (t.GameObject.GetComponent<TriggerButton>() != null || t.GameObject.GetComponent<TriggerBridge>() != null) return true;
        return false;
    }

    static byte[] Look(World world, Photographer camera, Vector3 target, float reach)
    {
        var eye = world.Find<Camera>()!;
        var pose = (eye.Transform.LocalPosition, eye.Transform.LocalRotation);
        var rotation = Angles.FromEuler(new Vector3(Pitch, Yaw, 0));
        // Far enough that the reach fits the cell's narrower side, the cell being the middle of the picture.
        float half = MathF.Tan(eye.FieldOfView * MathF.PI / 360) * Math.Min(1, (float)camera.Width / camera.Height);
        eye.Transform.Rotation = rotation;
        eye.Transform.Position = target - Vector3.Transform(Vector3.UnitZ, rotation) * (reach / half * 1.08f);
        try { return camera.Draw(world, withInterface: false); }
        finally { (eye.Transform.LocalPosition, eye.Transform.LocalRotation) = pose; }
    }

    /// <summary>The hazard's name, white in the heavy type with the ink outline and drop the screens use.</summary>
    static void Label(SKCanvas canvas, string name, SKRect cell)
    {
        using var font = new SKFont(UIFonts.ExtraBold, 25);
        float x = cell.MidX, y = cell.Bottom - 14;
        using var shadow = new SKPaint { Color = new SKColor(0x1d, 0x23, 0x50, 0x90), IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 7, StrokeJoin = SKStrokeJoin.Round };
        using var outline = new SKPaint { Color = new SKColor(0x1d, 0x23, 0x50), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawText(name, x, y + 3, SKTextAlign.Center, font, shadow);
        canvas.DrawText(name, x, y, SKTextAlign.Center, font, outline);
        canvas.DrawText(name, x, y, SKTextAlign.Center, font, fill);
    }

    static SKImage Image(byte[] rgba, int width, int height)
    {
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, rgba);
    }
}
