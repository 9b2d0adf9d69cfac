using Zerlith.Content.Scenes;
using Zerlith.Engine;
using Zerlith.Playtest.Play;
using Zerlith.Playtest.Seeing;
using Zerlith.StandIns;

namespace Zerlith.Playtest.Pictures;

/// <summary>
/// The treasure hunt, in a world of its own since it is a scene of its own: its first level as it opens, and the
/// walker halfway along the path to a tile tapped at the far side of the yard.
/// </summary>
public static class HuntPictures
{
    public static int Draw(Photographer camera, string folder, World main)
    {
        string data = Path.Combine(Path.GetTempPath(), "zerlith-gallery-hunt-" + Path.GetRandomFileName());
        var world = GameBoot.Start(new BootOptions(data) { Scene = SceneName.TreasureHunt, InstallStandIns = StandInKit.Install, Clock = new FrameClock() });
        try
        {
            world.Run(1);
            camera.Save(world, Path.Combine(folder, "hunt-fresh.png"));
            var yard = new HuntYard(world);
            if (yard.Farthest() is { } tile && yard.PointOf(tile) is { } at)
            {
                world.Pointer.Post(PointerEventKind.Down, at.X, at.Y);
                world.Step();
                world.Pointer.Post(PointerEventKind.Up, at.X, at.Y);
                world.Run(0.9f);
            }
            camera.Save(world, Path.Combine(folder, "hunt-walking.png"));
            return 2;
        }
        finally
        {
            world.Dispose();
            main.Enter();
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
