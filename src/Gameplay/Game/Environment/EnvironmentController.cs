using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Gameplay.Game.Environment;

/// <summary>
/// Dresses the level in its theme: fog, sky, light and ground, and square scenery tiles along and beside the
/// road up to its end.
/// </summary>
public sealed class EnvironmentController : Singleton<EnvironmentController>
{
    public const float TileSize = 50;
    public const float HalfTile = 25;
    public const float TileHeight = -0.1f;
    /// <summary>The ground follows the camera in steps this size, so its grid never swims.</summary>
    public const float GroundSnap = 25;
    /// <summary>The backward road's scenery begins this far behind the crowd's start, all its camera sees back there.</summary>
    public const float BackwardFrom = 100;

    public EnvironmentPooling environmentPooling = null!;
    public Color[] fogColors = [];
    public SkyBox[] skyBoxs = [];
    /// <summary>Each theme's ground under the fog; the first is the sea of the castle isles.</summary>
    public GameObject[] planes = [];
    public GameObject? plane => planes.Length > 0 ? planes[0] : null;

    Camera? camera;

    /// <summary>
    /// Applies the theme and lays the tiles along the road to its end (x sideways, z along it). The normal road runs
    /// from the origin toward +z; the backward road toward −z from behind the crowd's start, where its camera looks.
    /// </summary>
    public void DisplayElements(float xSpawn, float zSpawn)
    {
        ApplyTheme();
        environmentPooling.HideAllElements();
        environmentPooling.random.Reseed(GameRes.GetLevel(Level_type.Normal));

        bool backward = GameManager.GameMode == GAMEMODE.BACKWARD;
        float way = backward ? -1 : 1;
        float z = backward ? BackwardFrom : 0;
        float span = MathF.Abs(zSpawn - z);
        if (span % TileSize != 0)
        {
            Pair(new Vector3(0, TileHeight, z + way * HalfTile / 2), 0, isEmpty: false, isHalf: true);
            z += way * HalfTile;
        }
        for (int i = 0; i < (int)(span / TileSize); i++)
        {
            Pair(new Vector3(0, TileHeight, z + way * HalfTile), 0, isEmpty: false, isHalf: false);
            z += way * TileSize;
        }

        if (xSpawn == 0) return;
        float side = MathF.Sign(xSpawn);
        for (int c = 1; c < MathF.Abs(xSpawn) / HalfTile + 1; c++)
            Pair(new Vector3(side * (HalfTile * c + HalfTile / 2), TileHeight, z), 90, isEmpty: c % 2 == 0, isHalf: false);
    }

    /// <summary>Applies the theme, hides every tile and shows one full tile at each spot.</summary>
    public void Display(List<SpawnInfo> spawnInfos)
    {
        ApplyTheme();
        environmentPooling.HideAllElements();
        foreach (var spot in spawnInfos)
            environmentPooling.DisplayElement(spot.position, spot.rotation, isEmpty: false, isHalf: false);
    }

    void Pair(Vector3 at, float yaw, bool isEmpty, bool isHalf)
    {
        environmentPooling.DisplayElement(at, new Vector3(0, yaw, 0), isEmpty, isHalf);
        environmentPooling.DisplayElement(at, new Vector3(0, yaw == 0 ? 180 : -yaw, 0), isEmpty, isHalf);
    }

    public void ApplyTheme()
    {
        int t = PlayerPrefsUtil.countTheme;
        if (t >= 0 && t < skyBoxs.Length) skyBoxs[t].ApplyTo(World.Render, t < fogColors.Length ? fogColors[t] : World.Render.FogColor);
        else if (t >= 0 && t < fogColors.Length) World.Render.FogColor = fogColors[t];
        for (int i = 0; i < planes.Length; i++) planes[i].SetActive(i == t);
    }

    // The ground reaches the horizon wherever the camera goes: it moves under the camera in whole steps.
    protected override void OnLateUpdate()
    {
        camera = camera.Alive() ?? World.Find<Camera>();
        if (camera == null) return;
        var p = camera.Transform.Position;
        var snapped = new Vector3(MathF.Round(p.X / GroundSnap) * GroundSnap, 0, MathF.Round(p.Z / GroundSnap) * GroundSnap);
        foreach (var ground in planes)
            if (ground.ActiveSelf) ground.Transform.Position = snapped with { Y = ground.Transform.Position.Y };
    }
}
