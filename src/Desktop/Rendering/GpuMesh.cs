using Silk.NET.OpenGL;
using Zerlith.Engine;

namespace Zerlith.Desktop.Rendering;

/// <summary>A mesh's vertices and indices on the GPU, with a vertex array ready for per-instance attributes.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    readonly GL gl;
    readonly uint vertexBuffer, indexBuffer;

    public GpuMesh(GL gl, Mesh mesh)
    {
        this.gl = gl;
        IndexCount = (uint)mesh.Indices.Length;
        Closed = MeshTopology.IsClosed(mesh);
        Vao = gl.GenVertexArray();
        gl.BindVertexArray(Vao);
        vertexBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        indexBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);

        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, Vertex.Size, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, Vertex.Size, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, Vertex.Size, (void*)24);
        for (uint a = InstanceData.FirstAttribute; a < InstanceData.FirstAttribute + InstanceData.Attributes; a++)
        {
            gl.EnableVertexAttribArray(a);
            gl.VertexAttribDivisor(a, 1);
        }
        gl.BindVertexArray(0);
    }

    public uint Vao { get; }
    public uint IndexCount { get; }
    /// <summary>A closed surface: its faces turned from the sun alone throw its whole shadow.</summary>
    public bool Closed { get; }
    /// <summary>The last picture that drew it; meshes unused for a while are let go.</summary>
    public long LastUsed { get; set; }

    /// <summary>Points the instance attributes at a run of instances in the bound instance buffer.</summary>
    public void BindInstances(int firstInstance)
    {
        nint offset = firstInstance * InstanceData.Size;
        for (uint i = 0; i < InstanceData.Attributes; i++)
            gl.VertexAttribPointer(InstanceData.FirstAttribute + i, 4, VertexAttribPointerType.Float, false, InstanceData.Size, (void*)(offset + i * 16));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(Vao);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }
}
