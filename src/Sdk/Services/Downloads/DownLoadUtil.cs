/*
 * Fetches a URL into a file and reports 1 or −1 to a callback. The static methods settle the path
 * and may answer from the cache; otherwise doDownloadData starts the Download routine, or parks
 * the request in listLoad while isloading is set. The routine waits for the answer, saves it,
 * calls the callback and then takes the next waiting request. Until a component has registered
 * itself in OnCreate, a request is only logged and its callback hears nothing.
 */
using System.Collections;
using Zerlith.Engine;
using Zerlith.Platform.Files;
using Zerlith.Platform.Http;

namespace Zerlith.Sdk.Services.Downloads;

/// <summary>Owns the download cache folder and downloads files into it one at a time.</summary>
public sealed class DownLoadUtil : Component
{
    /// <summary>
    /// ImageLoader.url2nameData picks its fallback extension by these same numbers, so both must
    /// change together.
    /// </summary>
    public const int TypeText = 0, TypeImage = 1, TypeData = 2;

    public static DownLoadUtil? Instance => PerWorld<DownLoadUtil>.Value.Alive();

    /// <summary>
    /// Belongs to the running download only; waiting requests carry their own callback in listLoad.
    /// </summary>
    onDownloadFile? _cb;
    public bool isloading;
    public readonly List<Object4DownloadUtil> listLoad = new();

    protected override void OnCreate()
    {
        if (Instance == null) PerWorld<DownLoadUtil>.Value = this;
    }

    /// <summary>The cache folder, "caches" in the data folder.</summary>
    public static string pathCache() => World.Current.Services.Get<DataFolder>().Caches;

    public static void checkDirecCache()
    {
        try { Directory.CreateDirectory(pathCache() + "/"); }
        catch (Exception e) when (SafeFile.IsFileProblem(e)) { World.Current.Log.Warn("mysdk: ex=" + e.Message); }
    }

    public static void downloadText(string url, string? path, onDownloadFile? cb) => download(url, path, TypeText, cb, "mysdk: downloadText=");

    public static void downloadImg(string url, string? path, onDownloadFile? cb) => download(url, path, TypeImage, cb, "mysdk: downloadImg=");

    public static void downloadData(string url, string? path, onDownloadFile? cb) => download(url, path, TypeData, cb, "mysdk: downloadData=");

    static void download(string url, string? path, int typeData, onDownloadFile? cb, string logLine)
    {
        World.Current.Log.Info(logLine + url);
        var util = Instance;
        if (util == null) return;
        // A path of up to two characters counts as none. Only a derived path is looked up in the
        // cache; a caller's own path is downloaded again even when its file exists.
        if (path == null || path.Length <= 2)
        {
            path = pathCache() + "/" + ImageLoader.url2nameData(url, typeData);
            if (util.IsCached(path, typeData))
            {
                // Runs before the call returns, even while another download is busy, and an
                // exception from it reaches the caller, unlike in Finish.
                cb?.Invoke(1);
                return;
            }
        }
        util.doDownloadData(new Object4DownloadUtil { url = url, path = path, typeData = typeData, cb = cb });
    }

    /// <summary>Whether a derived cache file is there and usable; a cached image that no longer decodes is deleted.</summary>
    bool IsCached(string path, int typeData)
    {
        if (!File.Exists(path)) return false;
        // Text and data count as cached by existing alone; their content is not checked.
        if (typeData != TypeImage) return true;
        try
        {
            if (ImageBytes.Decodes(File.ReadAllBytes(path))) return true;
            World.Log.Warn("mysdk: DownLoadUtil cached image does not decode, fetching it again: " + path);
            File.Delete(path);
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e)) { World.Log.Warn("mysdk: ex=" + e.Message); }
        // Also reached when reading or deleting fails, so the file is then downloaded again.
        return false;
    }

    void doDownloadData(Object4DownloadUtil load)
    {
        if (isloading)
        {
            World.Log.Info("mysdk: DownLoadUtil-doDownloadData: pending");
            listLoad.Add(load);
            return;
        }
        _cb = load.cb;
        isloading = true;
        StartRoutine(Download(load));
    }

    IEnumerator Download(Object4DownloadUtil load)
    {
        World.Log.Info("mysdk: DownLoadUtil=" + load.url + ", type=" + load.typeData);
        var call = HttpService.Current?.Get(load.url) ?? HttpCall.Failed("this device has no network");
        yield return Wait.Until(() => call.IsDone);
        // Must be cleared before the next request is taken, or doDownloadData would only put it
        // back in listLoad and nothing would run.
        isloading = false;
        Finish(Save(load, call));
        if (listLoad.Count > 0)
        {
            var next = listLoad[0];
            listLoad.RemoveAt(0);
            // If the callback has just started a download, isloading is set again and this request
            // rejoins the list at its end.
            doDownloadData(next);
        }
    }

    /// <summary>Writes a good answer to its file: 1 when it is on disk, −1 otherwise. An error status writes nothing.</summary>
    int Save(Object4DownloadUtil load, HttpCall call)
    {
        if (!call.Ok)
        {
            World.Log.Info("mysdk: DownLoadUtil err=" + call.Error);
            return -1;
        }
        // Checked before writing, so a page sent with a good status does not end up on disk as an
        // image.
        if (load.typeData == TypeImage && !ImageBytes.Decodes(call.Bytes))
        {
            World.Log.Info("mysdk: DownLoadUtil err=the answer is no image: " + load.url);
            return -1;
        }
        try
        {
            checkDirecCache();
            if (load.typeData == TypeText) SafeFile.WriteText(load.path, call.Text);
            else SafeFile.Write(load.path, call.Bytes);
            World.Log.Info("mysdk: DownLoadUtil done 1");
            return 1;
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e) || e is ArgumentException)
        {
            World.Log.Info("mysdk: DownLoadUtil err write file err=" + load.typeData + e.Message);
            return -1;
        }
    }

    void Finish(int state)
    {
        // Copied and cleared first, because the callback may start a download that sets _cb anew;
        // clearing afterwards would lose that one.
        var cb = _cb;
        _cb = null;
        // An exception let through here would end the routine before it takes the next waiting
        // request.
        try { cb?.Invoke(state); }
        catch (Exception e) { World.Log.Exception(e, "a download's callback"); }
    }
}
