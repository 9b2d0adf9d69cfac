using Zerlith.Engine;

namespace Zerlith.Playtest.Play;

/// <summary>
/// What every play run does alike, whichever scene it plays: it hears the log for errors, looks at the game and
/// lets its player act before each step, counts the steps, and stops once it has decided the run is over.
/// </summary>
public abstract class Session(PlayOptions options)
{
    protected readonly List<string> errors = new();
    protected World world = null!;
    protected long frames;
    /// <summary>Why the run is over, once it is.</summary>
    protected string? ended;

    public PlayOptions Options => options;
    public World World => world;
    public long Frames => frames;
    /// <summary>Set when what is shown changed in the last frame, for a picture of the moment.</summary>
    public bool StateChanged { get; protected set; }
    public bool Over => ended != null;

    /// <summary>The log, line by line; a line that begins with "error" is an error of the game.</summary>
    public void Log(string line)
    {
        if (!line.StartsWith("error", StringComparison.Ordinal)) return;
        lock (errors) errors.Add(line);
    }

    public void Attach(World world)
    {
        this.world = world;
        world.Enter();
        Begin();
    }

    /// <summary>Called before every step: looks at the game, and lets the player act unless the run is over.</summary>
    public bool BeforeStep()
    {
        world.Enter();
        Observe();
        if (ended != null) return false;
        Act();
        return true;
    }

    public void AfterStep() => frames++;

    /// <summary>Stops the run from outside (the window was closed).</summary>
    public void Close() => ended ??= world.QuitRequested ? "quit" : "closed";

    public abstract PlayReport Report();

    /// <summary>Meets the world the run plays in, before its first step.</summary>
    protected abstract void Begin();

    /// <summary>Follows the game and sets <see cref="ended"/> when the run is over.</summary>
    protected abstract void Observe();

    protected abstract void Act();

    /// <summary>The errors heard so far, after the preferences are written, so that the report's fingerprint is of what is saved.</summary>
    protected string[] Settle()
    {
        world.Enter();
        world.Services.TryGet<Platform.Preferences.PreferenceStore>()?.Flush();
        lock (errors) return errors.ToArray();
    }
}
