using SkiaSharp;

namespace Zerlith.Sdk.Services.Downloads;

/// <summary>Decodes image files whatever their extension says: a cached ".jpg" holds PNG bytes.</summary>
static class ImageBytes
{
    /// <summary>The image decoded whole, or null when the bytes are no image or a torn one.</summary>
    public static SKImage? Decode(byte[] bytes)
    {
        if (bytes.Length == 0) return null;
        using var bitmap = SKBitmap.Decode(bytes);
        return bitmap == null ? null : SKImage.FromBitmap(bitmap);
    }

    public static bool Decodes(byte[] bytes)
    {
        using var image = Decode(bytes);
        return image != null;
    }
}
