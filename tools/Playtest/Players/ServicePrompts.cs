using Zerlith.Engine;
using Zerlith.Playtest.Acting;
using Zerlith.Playtest.Seeing;
using Zerlith.Sdk.Services.Prompts;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Playtest.Players;

/// <summary>
/// How a person meets the services' screens: waits out the splash without touching it, and answers a prompt before
/// anything else. A player who likes the game gives five stars and rates; the others close the rate prompt. An
/// optional update and the no-connection warning are closed.
/// </summary>
public sealed class ServicePrompts(World world, Screen screen, Finger finger, bool rates)
{
    /// <summary>The application has not drawn its first frame yet, or the splash is up: nothing is pressed through it.</summary>
    public bool Loading => world.Time.FrameCount == 0
        || world.Find<SplashLoadingCtr>() is { } splash && Screen.IsVisible(splash.GameObject);

    public int Rated { get; private set; }

    /// <summary>Presses what answers a shown prompt; true when it pressed.</summary>
    public bool Answer()
    {
        if (Shown<PopupRateCtl>() is { } rate) return AnswerRate(rate);
        if (Shown<UpdateGameController>() is { btClose: { } close } && Screen.IsVisible(close)) return finger.Tap(close);
        if (Shown<PopupNoConnectionCtr>() is { btClose: { } ok }) return finger.Tap(ok);
        return false;
    }

    bool AnswerRate(PopupRateCtl rate)
    {
        if (!rates) return rate.Close is { } close && finger.Tap(close);
        if (rate.countStar < rate.starButtons.Length && rate.starButtons[^1] is { } five) return finger.Tap(five);
        if (rate.Rate is not { } button || !finger.Tap(button)) return false;
        Rated++;
        return true;
    }

    T? Shown<T>() where T : Component =>
        world.FindAll<T>().FirstOrDefault(p => Screen.IsVisible(p.GameObject) && screen.AllButtons().Any(b => IsIn(b.GameObject, p.GameObject)));

    static bool IsIn(GameObject element, GameObject root)
    {
        for (var t = element.Transform; t != null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }
}
