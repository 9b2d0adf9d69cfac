using SkiaSharp;

namespace Zerlith.Sdk.Services.Downloads;

/// <summary>Decodes image files whatever their extension says: a cached ".jpg" holds PNG bytes.</summary>
static class ImageBytes
{
    /// <summary>The image decoded whole, or null when the bytes are no image or a torn one.</summary>
    public static SKImage? Decode(byte[] bytes)
    {
        if (bytes.Length == 0) return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec == null) return null;
        using var bitmap = new SKBitmap(codec.Info.WithColorType(SKImageInfo.PlatformColorType).WithAlphaType(SKAlphaType.Premul));
        // A torn file has a header but not all of its rows.
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success) return null;
        return SKImage.FromBitmap(bitmap);
    }

    public static bool Decodes(byte[] bytes)
    {
        using var image = Decode(bytes);
        return image != null;
    }
}
