using System.Numerics;
using SkiaSharp;

namespace Zerlith.Sdk.Services.Downloads;

/// <summary>A picture cut from a texture: its rectangle in the texture and its pivot.</summary>
public sealed record Sprite(SKImage texture, SKRectI rect, Vector2 pivot);
