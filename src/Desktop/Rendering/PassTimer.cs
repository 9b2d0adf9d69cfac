using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Zerlith.Desktop.Rendering;

/// <summary>The passes of one picture, in the order they are drawn.</summary>
public enum RenderPass { Scene, Shadow, Lit, Sky, SeeThrough, Edges, Interface, Present }

/// <summary>
/// Where a picture's time goes, pass by pass. Each mark waits for the GL to finish the work queued before it, so the
/// pipeline runs one pass at a time: it is for measuring, never for a picture that is only to be shown.
/// </summary>
public sealed class PassTimer(GL gl)
{
    readonly double[] total = new double[Enum.GetValues<RenderPass>().Length];
    long last;

    public int Pictures { get; private set; }

    /// <summary>Starts a picture's clock once the GL has nothing left to do.</summary>
    public void Begin()
    {
        gl.Finish();
        last = Stopwatch.GetTimestamp();
        Pictures++;
    }

    /// <summary>Charges the time since the last mark, the GL's work included, to a pass.</summary>
    public void Mark(RenderPass pass)
    {
        gl.Finish();
        long now = Stopwatch.GetTimestamp();
        total[(int)pass] += Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        last = now;
    }

    /// <summary>The mean time of a pass over the pictures timed, in milliseconds.</summary>
    public double Milliseconds(RenderPass pass) => Pictures == 0 ? 0 : total[(int)pass] / Pictures;

    public void Clear()
    {
        Array.Clear(total);
        Pictures = 0;
    }
}
