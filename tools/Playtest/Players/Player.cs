using Zerlith.Engine;
using Zerlith.Playtest.Acting;
using Zerlith.Playtest.Seeing;
using Zerlith.StandIns.Ads;

namespace Zerlith.Playtest.Players;

public enum PlayerKind { Good, Idle, Monkey }

/// <summary>Whether the player asks for a rewarded ad where one is offered.</summary>
public enum AdChoice { Skip, Watch }

/// <summary>
/// A player made of code. Once a frame, before the game steps, it looks at the world and may touch the glass; it
/// never calls the game, so everything it does reaches the game as a person's finger would.
/// </summary>
public abstract class Player
{
    /// <summary>A person reads a new screen for a moment before pressing on it.</summary>
    protected const int ReadFrames = 30;

    int waitFrames;

    protected Player(World world, AdChoice ads)
    {
        World = world;
        Screen = new Screen(world);
        Finger = new Finger(Screen);
        Ads = ads;
        GoOn = new GoingOn(Screen, ads);
        Hands = new BoardHands(Screen, Finger);
        Prompts = new ServicePrompts(world, Screen, Finger, RatesGames);
    }

    /// <summary>Gives the rate prompt five stars rather than closing it.</summary>
    protected virtual bool RatesGames => false;

    public World World { get; }
    public Screen Screen { get; }
    public Finger Finger { get; }
    public AdChoice Ads { get; }
    protected GoingOn GoOn { get; }
    protected BoardHands Hands { get; }
    public ServicePrompts Prompts { get; }
    /// <summary>Drags made on the merge board.</summary>
    public int Drags => Hands.Drags;

    public static Player Create(PlayerKind kind, World world, int seed, AdChoice ads) => kind switch
    {
        PlayerKind.Idle => new IdlePlayer(world, ads),
        PlayerKind.Monkey => new MonkeyPlayer(world, seed, ads),
        _ => new GoodPlayer(world, ads),
    };

    public void Act()
    {
        Finger.Tick();
        if (Finger.Tapping) return;
        if (Screen.Ads.Covering)
        {
            CloseAd();
            return;
        }
        if (Hands.Busy)
        {
            Hands.Tick();
            return;
        }
        if (Prompts.Loading) return;
        if (waitFrames > 0) { waitFrames--; return; }
        if (!Finger.IsDown && Prompts.Answer())
        {
            Pause(ReadFrames);
            return;
        }
        Think();
    }

    protected abstract void Think();

    /// <summary>
    /// A full-screen ad covers the game: an interstitial is closed as soon as its close button shows, a rewarded ad
    /// once it says its reward is earned.
    /// </summary>
    void CloseAd()
    {
        var ads = Screen.Ads;
        if (ads.CloseButton is not { } close) return;
        if (ads.Format == AdFormat.Rewarded && !ads.RewardEarned) return;
        Finger.TapAt(close);
    }

    /// <summary>Looks at the screen for a while before the next decision.</summary>
    protected void Pause(int frames) => waitFrames = frames;

    /// <summary>Taps what leads on from the screen shown, if anything does; true when it tapped.</summary>
    protected bool TapOn()
    {
        if (GoOn.Next() is not { } control || !Finger.Tap(control)) return false;
        Pause(ReadFrames);
        return true;
    }
}
