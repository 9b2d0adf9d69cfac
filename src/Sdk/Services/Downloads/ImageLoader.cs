using System.Collections;
using System.Numerics;
using System.Text;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Platform.Files;
using Zerlith.Platform.Http;

namespace Zerlith.Sdk.Services.Downloads;

/// <summary>
/// Downloads images one at a time, in order, and keeps each in the download cache as PNG; a cached image reaches its
/// callback before the request returns.
/// </summary>
public sealed partial class ImageLoader : Component
{
    public static ImageLoader? Instance => PerWorld<ImageLoader>.Value.Alive();

    onLoadImageTexture? _cbTT;
    onLoadImageSprite? _cbSP;
    public bool isloading;
    public readonly List<Object4Imageloadder> listLoad = new();

    protected override void OnCreate()
    {
        if (Instance == null) PerWorld<ImageLoader>.Value = this;
    }

    public static void loadImageTexture(string url, int w, int h, onLoadImageTexture cb) =>
        Instance?.Request(new Object4Imageloadder { url = url, wImg = w, hImg = h, cbTT = cb, isTexture = true });

    public static void LoadImageSprite(string url, int w, int h, onLoadImageSprite cb) =>
        Instance?.Request(new Object4Imageloadder { url = url, wImg = w, hImg = h, cbSP = cb, isTexture = false });

    void Request(Object4Imageloadder load)
    {
        if (isloading)
        {
            listLoad.Add(load);
            return;
        }
        _cbTT = load.cbTT;
        _cbSP = load.cbSP;
        isloading = true;
        StartRoutine(Load(load));
    }

    IEnumerator Load(Object4Imageloadder load)
    {
        string name = url2nameData(load.url, DownLoadUtil.TypeImage);
        if (FileHandler.isExist(CachePath(name)))
        {
            var cached = loadTexttureFromCache(name, load.wImg, load.hImg);
            if (cached != null)
            {
                isloading = false;
                Deliver(load, cached);
                Next();
                yield break;
            }
            // A torn or foreign file would otherwise stand in for the image for ever.
            World.Log.Warn("mysdk: ImageLoader cached image does not decode, fetching it again: " + load.url);
            Forget(name);
        }
        var call = HttpService.Current?.Get(load.url) ?? HttpCall.Failed("this device has no network");
        yield return Wait.Until(() => call.IsDone);
        isloading = false;
        var texture = call.Ok ? ImageBytes.Decode(call.Bytes) : null;
        if (texture != null)
        {
            Deliver(load, texture);
            saveTextturetocache(texture, name);
        }
        else World.Log.Info("mysdk: ImageLoader err=" + (call.Ok ? "the answer is no image" : call.Error) + ", url=" + load.url);
        Next();
    }

    void Deliver(Object4Imageloadder load, SKImage texture)
    {
        try
        {
            if (load.isTexture) _cbTT?.Invoke(texture);
            else _cbSP?.Invoke(CreateSprite(texture)!);
        }
        catch (Exception e) { World.Log.Exception(e, "an image's callback"); }
    }

    void Next()
    {
        if (listLoad.Count == 0) return;
        var next = listLoad[0];
        listLoad.RemoveAt(0);
        Request(next);
    }

    void Forget(string name)
    {
        try { FileHandler.delete(CachePath(name)); }
        catch (Exception e) when (SafeFile.IsFileProblem(e)) { World.Log.Warn("mysdk: ex=" + e.Message); }
    }

    static string CachePath(string name) => DownLoadUtil.pathCache() + "/" + name;

    /// <summary>
    /// The cache file name of a URL: Base64 of the URL without its extension, "/" made "_", then the extension; a URL
    /// without a short extension gets one by its kind (1 ".jpg", 0 ".txt", any other ".dat").
    /// </summary>
    public static string url2nameData(string url, int typeData)
    {
        int dot = url.LastIndexOf('.');
        int n = url.Length;
        string stem = url, extension = typeData switch { 1 => ".jpg", 0 => ".txt", _ => ".dat" };
        if (dot > n - 6 && dot < n - 2)
        {
            stem = url[..dot];
            extension = url[dot..];
        }
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(stem)).Replace('/', '_') + extension;
    }

    /// <summary>The cached image of a name, at its own size, or null when there is none or it does not decode.</summary>
    public SKImage? loadTexttureFromCache(string name, int w, int h) => ReadPicture(CachePath(name));

    public void saveTextturetocache(SKImage? texture, string name)
    {
        if (texture == null) return;
        DownLoadUtil.checkDirecCache();
        WritePng(texture, CachePath(name), "mysdk: ImageLoader-saveTextturetocache err=");
    }

    void WritePng(SKImage texture, string path, string errorLine)
    {
        try
        {
            using var png = texture.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("the image cannot be encoded as PNG");
            FileHandler.writeBytes(path, png.ToArray());
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e) || e is ArgumentException)
        {
            World.Log.Error(errorLine + e);
        }
    }

    /// <summary>A sprite over the whole texture, pivot at its corner.</summary>
    public static Sprite? CreateSprite(SKImage? texture) =>
        texture == null ? null : new Sprite(texture, new SKRectI(0, 0, texture.Width, texture.Height), Vector2.Zero);
}
