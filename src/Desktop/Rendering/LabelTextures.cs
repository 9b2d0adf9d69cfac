using System.Numerics;
using Silk.NET.OpenGL;

namespace Zerlith.Desktop.Rendering;

/// <summary>
/// The label pictures on the GPU, one for each text, outline and size step, mipmapped. It holds at most
/// <see cref="MaxTextures"/> of them and <see cref="MaxTexels"/> texels, letting go of the least recently drawn first.
/// </summary>
sealed unsafe class LabelTextures(GL gl) : IDisposable
{
    public const int MaxTextures = 160;
    public const long MaxTexels = 6_000_000;
    /// <summary>Capitals are drawn at a power of two of texels between these, the first at least as tall as on screen.</summary>
    public const int SmallestCap = 16, LargestCap = 256;

    readonly Dictionary<Key, LabelTexture> textures = new();
    long texels;

    readonly record struct Key(string Text, float Outline, int Cap);

    public int Count => textures.Count;
    public long Texels => texels;

    /// <summary>The size step for capitals that come out <paramref name="capPixels"/> tall on the screen.</summary>
    public static int CapFor(float capPixels)
    {
        int cap = SmallestCap;
        while (cap < LargestCap && cap < capPixels) cap *= 2;
        return cap;
    }

    public LabelTexture Get(string text, float outline, int cap, long picture)
    {
        var key = new Key(text, outline, cap);
        if (!textures.TryGetValue(key, out var texture))
        {
            texture = Upload(LabelArt.Draw(text, outline, cap));
            textures[key] = texture;
            texels += texture.Texels;
        }
        texture.LastUsed = picture;
        return texture;
    }

    LabelTexture Upload(LabelArt.Masks masks)
    {
        uint handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* p = masks.RedGreen)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.RG8, (uint)masks.Width, (uint)masks.Height, 0, PixelFormat.RG, PixelType.UnsignedByte, p);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.LinearMipmapLinear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        // The mip levels add a third to the base level.
        return new LabelTexture(handle, masks.SizeInCaps, masks.Width * masks.Height * 4 / 3);
    }

    /// <summary>Lets go of the least recently drawn pictures while over either bound; never one drawn in this picture.</summary>
    public void Trim(long picture)
    {
        while (textures.Count > MaxTextures || texels > MaxTexels)
        {
            Key oldest = default;
            long oldestUse = long.MaxValue;
            foreach (var (key, texture) in textures)
                if (texture.LastUsed < oldestUse) { oldest = key; oldestUse = texture.LastUsed; }
            if (oldestUse >= picture) return;
            var gone = textures[oldest];
            gl.DeleteTexture(gone.Handle);
            texels -= gone.Texels;
            textures.Remove(oldest);
        }
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) gl.DeleteTexture(texture.Handle);
        textures.Clear();
        texels = 0;
    }
}

/// <summary>One label picture: its texture, its size measured in capital heights, and its texels with the mip levels.</summary>
sealed class LabelTexture(uint handle, Vector2 sizeInCaps, int texels)
{
    public uint Handle { get; } = handle;
    public Vector2 SizeInCaps { get; } = sizeInCaps;
    public int Texels { get; } = texels;
    public long LastUsed { get; set; }
}
