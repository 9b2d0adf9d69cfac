using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Localisation;

/// <summary>
/// The localisation's entry for the services. The game ships one language and no text tables yet, so loading
/// the texts loads nothing and only says so.
/// </summary>
public static class MutilLanguage
{
    public static void initRes() => World.Current.Log.Info("mysdk: mutil lang initRes 0");
}
