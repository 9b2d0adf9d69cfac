namespace Zerlith.Engine;

/// <summary>What the last drawn picture cost; the renderer fills it, the benchmark and the debug panel read it.</summary>
public sealed class RenderStats
{
    /// <summary>Triangles sent in the camera's passes.</summary>
    public int Triangles { get; set; }
    public int DrawCalls { get; set; }
    /// <summary>Triangles sent in the sun's shadow pass.</summary>
    public int ShadowTriangles { get; set; }
    public int ShadowDrawCalls { get; set; }
    /// <summary>Mesh copies drawn in the camera pass.</summary>
    public int Instances { get; set; }
    /// <summary>Mesh copies left out because the camera could not see them.</summary>
    public int Culled { get; set; }
    /// <summary>Time the renderer spent on the CPU for the picture, in milliseconds.</summary>
    public double CpuMilliseconds { get; set; }
    public long Pictures { get; set; }

    /// <summary>The stats of the world's renderer.</summary>
    public static RenderStats Of(World world) => world.Slot<RenderStats>();

    public void Reset()
    {
        Triangles = DrawCalls = ShadowTriangles = ShadowDrawCalls = Instances = Culled = 0;
        CpuMilliseconds = 0;
    }
}
