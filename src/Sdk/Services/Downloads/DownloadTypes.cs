using SkiaSharp;

namespace Zerlith.Sdk.Services.Downloads;

/// <summary>Receives a downloaded or cached texture.</summary>
public delegate void onLoadImageTexture(SKImage texture);

/// <summary>Receives a sprite over a downloaded or cached texture.</summary>
public delegate void onLoadImageSprite(Sprite sprite);

/// <summary>Hears how a file download ended: 1 when the file is on disk, −1 when the download or the write failed.</summary>
public delegate void onDownloadFile(int state);

/// <summary>An image request waiting for the one before it.</summary>
public sealed class Object4Imageloadder
{
    public int type;
    public string url = "";
    public onLoadImageTexture? cbTT;
    public onLoadImageSprite? cbSP;
    public bool isTexture;
    public int wImg, hImg;
}

/// <summary>A file download waiting for the one before it.</summary>
public sealed class Object4DownloadUtil
{
    public string url = "";
    public string path = "";
    /// <summary>0 text, 1 image, 2 data.</summary>
    public int typeData;
    public onDownloadFile? cb;
}
