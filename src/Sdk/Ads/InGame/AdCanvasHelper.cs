using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Sdk.Ads.InGame;

/// <summary>The size class of a 3D ad board.</summary>
public enum AdCanvasSize { Size6x5 = 0, Size_3f_6x5 = 1, Size32x5 = 2, Size4x3Video = 3, Size300x600 = 4, Size960x540 = 5 }

/// <summary>
/// The 3D ad boards along the road and on the battle ground. With no in-game ad network configured no board is
/// filled, so none is placed.
/// </summary>
public static class AdCanvasHelper
{
    /// <summary>Whether the board manager runs in the scene; this build places none, so remote configuration leaves its keys alone.</summary>
    public static bool Exists => false;

    /// <summary>Reads the stored house creatives again; with no manager there are none to show.</summary>
    public static void configDefault() { }

    /// <summary>Rebuilds the boards' network rotation from its text; with no manager there is none to rebuild.</summary>
    public static void initListAdcanvas(string data) { }

    /// <summary>Rebuilds the boards' video rotation from its text; with no manager there is none to rebuild.</summary>
    public static void initListVideo(string data) { }

    public static void InitClick(bool isEnable, int distance, string layer) { }

    public static void FreeAll() { }

    /// <summary>Places a board; with no network to fill it, none is returned.</summary>
    public static GameObject? GenAd(AdCanvasSize size, Vector3 position, Vector3? forward, Transform? target, int lookState, bool followHeight) => null;
}

/// <summary>The audio-ad rotation. With no audio-ad network configured nothing plays.</summary>
public static class AdAudioHelper
{
    public static void show(Canvas canvas, RectTransform anchor) { }

    /// <summary>Moves the audio ad's banner to an anchor of the screen now shown; with none playing there is nothing to move.</summary>
    public static void UpdatePos(Canvas canvas, RectTransform anchor) { }
}
