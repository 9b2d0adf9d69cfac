using Zerlith.Engine;
using Zerlith.Platform.Files;

namespace Zerlith.Sdk.Services.Downloads;

/// <summary>Plain file helpers of the download cache; every write replaces its file whole or not at all.</summary>
public static class FileHandler
{
    public static byte[] readBytes(string path)
    {
        World.Current.Log.Info("mysdk: readBytes path=" + path);
        return File.ReadAllBytes(path);
    }

    public static void writeBytes(string path, byte[] data)
    {
        World.Current.Log.Info("mysdk: writeBytes path=" + path);
        SafeFile.Write(path, data);
    }

    public static bool isExist(string path) => File.Exists(path);

    public static void delete(string path) => File.Delete(path);
}
