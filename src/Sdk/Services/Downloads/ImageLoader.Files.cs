using System.Collections;
using Zerlith.Engine;
using Zerlith.Platform.Files;
using Zerlith.Platform.Http;
using SkiaSharp;

namespace Zerlith.Sdk.Services.Downloads;

/// <summary>Pictures kept as named PNG files in the data folder, and profile pictures of the social network.</summary>
public sealed partial class ImageLoader
{
    /// <summary>Setting path of the social network's address for pictures of a user id.</summary>
    public const string SettingSocialPictures = "hosts.social_pictures";

    static string DataPath(string name) => World.Current.Services.Get<DataFolder>().File(name + ".png");

    /// <summary>Passes a sprite of the data folder's picture <paramref name="name"/> to <paramref name="action"/>, when there is one.</summary>
    public void LoadSprite(string name, int width, int height, Action<Sprite> action)
    {
        var texture = ReadPicture(DataPath(name));
        if (texture != null) action(CreateSprite(texture)!);
    }

    /// <summary>As <see cref="LoadSprite(string,int,int,Action{Sprite})"/>, from a folder or from a web address.</summary>
    public IEnumerator LoadSprite(string path, string name, int width, int height, Action<Sprite> action)
    {
        if (!HttpService.IsWebAddress(path))
        {
            var local = ReadPicture(Path.Combine(path, name + ".png"));
            if (local != null) action(CreateSprite(local)!);
            yield break;
        }
        var call = HttpService.Current?.Get(path) ?? HttpCall.Failed("this device has no network");
        yield return Wait.Until(() => call.IsDone);
        var texture = call.Ok ? ImageBytes.Decode(call.Bytes) : null;
        if (texture != null) action(CreateSprite(texture)!);
        else World.Log.Info("mysdk: ImageLoader err=" + (call.Ok ? "the answer is no image" : call.Error) + ", url=" + path);
    }

    public void SaveTexture(SKImage? texture, string name)
    {
        if (texture == null) return;
        WritePng(texture, DataPath(name), "mysdk: ImageLoader-SaveTexture err=");
    }

    /// <summary>Asks for the profile picture of a social-network user as a sprite of w × h.</summary>
    public void loadImageFB(string fbId, onLoadImageSprite s, int w, int h)
    {
        var host = World.Services.TryGet<Settings>()?.String(SettingSocialPictures) ?? "";
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        LoadImageSprite(host.TrimEnd('/') + "/" + Uri.EscapeDataString(fbId) + "/picture?width=" + w.ToString(inv) + "&height=" + h.ToString(inv), w, h, s);
    }

    SKImage? ReadPicture(string path)
    {
        if (!File.Exists(path)) return null;
        try { return ImageBytes.Decode(FileHandler.readBytes(path)); }
        catch (Exception e) when (SafeFile.IsFileProblem(e))
        {
            World.Log.Warn("mysdk: ex=" + e.Message);
            return null;
        }
    }
}
