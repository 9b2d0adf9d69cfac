using SkiaSharp;
using Zerlith.Engine;

namespace Zerlith.Sdk.Services.GameUtil;

/// <summary>Country flag pictures from the resources under "Flags/", for the codes that have one. Nothing in the services uses it.</summary>
public sealed class FlagManager
{
    const string Folder = "Flags/";
    static readonly object Gate = new();

    public readonly List<string> listFlagSupport = ["us"];

    public static FlagManager Instance
    {
        get
        {
            lock (Gate) return PerWorld<FlagManager>.Made(static () => new FlagManager());
        }
    }

    public bool hasFlag(string code) => listFlagSupport.Contains(code);

    public string getRanDomFlagSuport() => listFlagSupport[World.Current.Random.Range(0, listFlagSupport.Count)];

    public SKImage? getFlagTexture(string countryCode, string defaultcode) =>
        World.Current.Resources.Load<SKImage>(Folder + countryCode) ?? World.Current.Resources.Load<SKImage>(Folder + defaultcode);

    public SKImage? getFlagSprite(string countryCode, string defaultcode) => getFlagTexture(countryCode, defaultcode);
}
