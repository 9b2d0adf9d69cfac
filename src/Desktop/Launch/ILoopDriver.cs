using Silk.NET.OpenGL;
using Zerlith.Engine;

namespace Zerlith.Desktop.Launch;

/// <summary>
/// Plays along inside the window's loop, the way a scripted player watches and touches the running game: it hears
/// the log, acts before every 60 Hz step, and may look at every finished picture before it is shown.
/// </summary>
public interface ILoopDriver
{
    void Log(string line);

    /// <summary>Called before each game step; false closes the window instead.</summary>
    bool BeforeStep(World world);

    /// <summary>The picture is drawn into the window's back buffer of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    void AfterPicture(World world, GL gl, int width, int height);

    /// <summary>The loop has ended, however it ended; the world is still there to be looked at.</summary>
    void Closed(World world);
}
