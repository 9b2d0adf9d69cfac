using Zerlith.Engine;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Playtest.Pictures;

/// <summary>The services' screens: the splash as the game starts, the three prompts and the ad-wait overlay over the menu.</summary>
public static class ServicePictures
{
    /// <summary>The splash part way through its bar; the world is then run on until it has handed over.</summary>
    public static void Splash(World world, Action<string, bool> save, float seconds)
    {
        world.Run(2.5f);
        save("service-splash", true);
        world.Run(seconds - 2.5f);
    }

    public static void Prompts(World world, Action<string, bool> save)
    {
        var sdk = SDKManager.Instance!;
        if (sdk.showRate())
        {
            world.Run(0.3f);
            save("service-rate", true);
            sdk.ratePopControl!.Hide();
        }
        sdk.showUpdate(SDKManager.VersionCode + 1, 1, "com.zerlith.app", "", "NEW VERSION!", "Fresh roads, new heroes and a brighter kingdom are waiting in the update.");
        world.Run(0.3f);
        save("service-update", true);
        sdk.showUpdate(SDKManager.VersionCode + 1, 2, "com.zerlith.app", "", "UPDATE NEEDED", "This version of the kingdom is too old to play on. Please update to go on.");
        world.Run(0.3f);
        save("service-update-forced", true);
        sdk.updateGameController!.OnClose();

        sdk.showNoConnection("", "");
        world.Run(0.3f);
        save("service-no-connection", true);
        sdk.PopupLoseConnection!.Close();

        sdk.showWait4ShowFull();
        world.Step();
        save("service-ad-wait", true);
        sdk.closeWaitShowFull();
        world.Step();
    }
}
