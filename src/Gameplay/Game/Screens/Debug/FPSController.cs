using System.Globalization;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Screens.Debug;

/// <summary>The makers' readout of the frame's time, smoothed, and the frames a second it makes, over the game.</summary>
public sealed class FPSController : Component
{
    public const string Format = "{0:0.0} ms ({1:0.} fps)";
    public const float Smoothing = 0.1f;
    public const float ReadoutHeight = 100;
    public static readonly Color TextColor = new(1, 239 / 255f, 0, 1);

    /// <summary>Where the readout stands, as fractions of the screen's width and height from its top left.</summary>
    public float xShow, yShow = 0.5f;
    public float deltaTime;
    public Text display = null!;

    protected override void OnStart()
    {
        var rect = display.Rect;
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0, 1);
        rect.Pivot = new System.Numerics.Vector2(0, 1);
        rect.Offset = new System.Numerics.Vector2(xShow * UICanvas.Width, -yShow * UICanvas.Height);
        rect.Size = new System.Numerics.Vector2(UICanvas.Width, ReadoutHeight);
        display.Align = TextAlign.Left;
        display.VAlign = TextVAlign.Top;
        display.FontSize = (int)UICanvas.Height * 5 / 110;
        display.Color = TextColor;
    }

    protected override void OnUpdate()
    {
        deltaTime += (World.Time.UnscaledDeltaTime - deltaTime) * Smoothing;
        display.Value = Readout(deltaTime);
    }

    public static string Readout(float deltaTime) =>
        string.Format(CultureInfo.InvariantCulture, Format, deltaTime * 1000, deltaTime > 0 ? 1 / deltaTime : 0);
}
