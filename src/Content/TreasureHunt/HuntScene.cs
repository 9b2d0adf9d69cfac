using System.Numerics;
using Zerlith.Content.Sounds;
using Zerlith.Content.Themes;
using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;

namespace Zerlith.Content.TreasureHunt;

/// <summary>
/// The treasure hunt's own scene: the castle isles' sky, light and fog, a camera looking steeply down at the yard
/// as a phone held upright sees it, the isle with its grid and level, the walker, the hunt and its display, and the
/// game's audio. It needs none of the services: it shows no ad, keeps its one stored value in the preferences
/// that the platform always has, and sends nothing.
/// </summary>
public static class HuntScene
{
    public const float FieldOfView = 58, CameraPitch = 65;
    public static readonly Vector3 CameraAt = new(0, 26.5f, -11.5f);

    public static FindTreasureAdventure Load(World world)
    {
        using var scope = world.Construct();
        var theme = CastleIsles.Build();
        theme.Sky.ApplyTo(world.Render, theme.Fog);

        var root = new GameObject("TreasureHunt");
        var cameraObject = new GameObject("Main Camera", root);
        cameraObject.Transform.Position = CameraAt;
        cameraObject.Transform.Rotation = Angles.FromEuler(CameraPitch, 0, 0);
        var camera = cameraObject.Add<Camera>(c => c.FieldOfView = FieldOfView);

        SoundSetup.Build(root);
        root.Add<HuntMusic>();
        var level = HuntBoard.Build(root, HuntLevels.Build(), HuntObjects.Container());
        var walker = HuntWalker.Build(root);
        var hunt = new GameObject("FindTreasureAdventure", root).Add<FindTreasureAdventure>(a =>
        {
            a.levelController = level;
            a.playerObj = walker;
            a.mainCamera = camera;
        });
        HuntHud.Build(root, hunt);
        return hunt;
    }
}
