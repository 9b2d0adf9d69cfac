using System.Numerics;
using SkiaSharp;
using Zerlith.Content.Hazards;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Level;

namespace Zerlith.Playtest.Pictures;

/// <summary>
/// One sheet of every hazard the roads carry: each stands alone on the first road and is seen from where the crowd's
/// camera would see it, a moment after it has begun to move, with its name under it.
/// </summary>
public static class HazardSheet
{
    const int Columns = 6, TileWidth = 270, TileHeight = 300, Label = 34;
    /// <summary>Where along the road each hazard stands for its picture, far enough ahead of the crowd to be whole.</summary>
    const float At = 24;

    public static int Draw(World world, Photographer camera, string path)
    {
        int rows = (HazardCatalogue.Count + Columns - 1) / Columns;
        var info = new SKImageInfo(Columns * TileWidth, rows * (TileHeight + Label), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xd8, 0xec, 0xff));
        using var font = new SKFont(SKTypeface.Default, 22);
        using var ink = new SKPaint { Color = new SKColor(0x1d, 0x23, 0x50), IsAntialias = true };
        var level = LevelController.Instance!.GameObject;
        for (int i = 0; i < HazardCatalogue.Count; i++)
        {
            var hazard = HazardCatalogue.Build(i, level, new Vector3(0, 0, At));
            world.Run(0.6f);
            var pixels = Look(world, camera, new Vector3(0, 3.2f, At));
            hazard.DestroyImmediate();
            float x = i % Columns * TileWidth, y = i / Columns * (TileHeight + Label);
            using (var image = Image(pixels, camera.Width, camera.Height))
            {
                // The middle of the picture, where the hazard stands, cut to the tile's shape.
                float cropHeight = camera.Width * (float)TileHeight / TileWidth;
                var from = new SKRect(0, (camera.Height - cropHeight) / 2, camera.Width, (camera.Height + cropHeight) / 2);
                canvas.DrawImage(image, from, new SKRect(x + 3, y + 3, x + TileWidth - 3, y + TileHeight - 3), new SKSamplingOptions(SKFilterMode.Linear), null);
            }
            canvas.DrawText(HazardCatalogue.Name(i), x + TileWidth / 2f, y + TileHeight + 24, SKTextAlign.Center, font, ink);
        }
        using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
        return 1;
    }

    static byte[] Look(World world, Photographer camera, Vector3 target)
    {
        var eye = world.Find<Camera>()!.Transform;
        var pose = (eye.LocalPosition, eye.LocalRotation);
        var rotation = Angles.FromEuler(new Vector3(27, 0, 0));
        eye.Rotation = rotation;
        eye.Position = target - Vector3.Transform(Vector3.UnitZ, rotation) * 27;
        try { return camera.Draw(world, withInterface: false); }
        finally { (eye.LocalPosition, eye.LocalRotation) = pose; }
    }

    static SKImage Image(byte[] rgba, int width, int height)
    {
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKImage.FromPixelCopy(info, rgba);
    }
}
