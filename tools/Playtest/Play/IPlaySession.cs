using Zerlith.Engine;

namespace Zerlith.Playtest.Play;

/// <summary>What drives a play run, whichever scene it plays: it hears the log, acts before each step, counts the steps and reports.</summary>
public interface IPlaySession
{
    PlayOptions Options { get; }
    long Frames { get; }
    /// <summary>Set when what is shown changed in the last frame, for a picture of the moment.</summary>
    bool StateChanged { get; }
    void Log(string line);
    void Attach(World world);
    /// <summary>Looks at the game and lets the player act; false once the run is over.</summary>
    bool BeforeStep();
    void AfterStep();
    void Close();
    PlayReport Report();
}
