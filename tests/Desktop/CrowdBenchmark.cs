using System.Diagnostics;
using Silk.NET.OpenGL;
using Xunit.Abstractions;
using Zerlith.Desktop.Rendering;
using Zerlith.Engine;

namespace Zerlith.Tests.Desktop;

/// <summary>
/// What a crowd costs the renderer at 540 x 960: CPU time in the collector and in the whole picture, the picture
/// with the GPU's work finished (medians over the pictures, which a busy machine disturbs least), draw calls and
/// triangles. It prints its figures and checks nothing about time.
/// </summary>
[Collection(GlCollection.Name)]
public class CrowdBenchmark(GlThread gl, ITestOutputHelper output)
{
    const int Width = 540, Height = 960;
    static int Pictures => int.TryParse(Environment.GetEnvironmentVariable("ZERLITH_BENCH_PICTURES"), out int n) ? n : 10;

    [Theory]
    [InlineData(30)]
    [InlineData(150)]
    [InlineData(300)]
    public void A_crowd_on_the_road(int runners)
    {
        using var scene = new CrowdScene(runners);
        var line = gl.Run(window =>
        {
            scene.World.Enter();
            using var renderer = new SceneRenderer(window.Gl);
            using var target = new OffscreenTarget(window.Gl, Width, Height);
            for (int i = 0; i < 10; i++) { scene.Step(); renderer.Render(scene.World, target.Target); }
            window.Gl.Finish();

            var collect = new double[Pictures];
            var cpu = new double[Pictures];
            var whole = new double[Pictures];
            long allocated = 0;
            for (int i = 0; i < Pictures; i++)
            {
                scene.Step();
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                renderer.Render(scene.World, target.Target);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                window.Gl.Finish();
                whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                collect[i] = renderer.CollectMilliseconds;
                cpu[i] = RenderStats.Of(scene.World).CpuMilliseconds;
            }
            var s = RenderStats.Of(scene.World);
            return $"{runners,4} runners ({scene.RunnerTriangles} each, level {scene.LevelTriangles}): collect {Median(collect),5:0.00} ms, CPU {Median(cpu),6:0.00} ms, with GPU {Median(whole),6:0.00} ms, " +
                   $"{s.DrawCalls,4} draws, {s.Triangles,7} triangles, {s.Instances,5} drawn, {s.Culled,5} culled, {allocated / Pictures,5} B a picture";
        });
        output.WriteLine(line);
        Console.WriteLine(line);
    }

    static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
