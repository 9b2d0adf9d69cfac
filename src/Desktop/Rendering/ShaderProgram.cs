/*
 * Compiles and links a vertex and a fragment shader in the constructor, which throws with the
 * driver's log on failure, then sets uniforms by name. The setters write to whichever program is
 * current, so Use must come first.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Zerlith.Desktop.Rendering;

/// <summary>A linked GLSL program with its uniform locations looked up once.</summary>
public sealed unsafe class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly Dictionary<string, int> locations = new();

    public ShaderProgram(GL gl, string name, string vertex, string fragment)
    {
        this.gl = gl;
        uint vs = Compile(ShaderType.VertexShader, name, vertex);
        uint fs = Compile(ShaderType.FragmentShader, name, fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int ok);
        // The shaders are still attached, so this only marks them; GL frees them along with the
        // program.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (ok == 0) throw new InvalidOperationException($"The {name} shader does not link: {gl.GetProgramInfoLog(Handle)}");
    }

    public uint Handle { get; }

    uint Compile(ShaderType type, string name, string source)
    {
        uint s = gl.CreateShader(type);
        gl.ShaderSource(s, source);
        gl.CompileShader(s);
        gl.GetShader(s, ShaderParameterName.CompileStatus, out int ok);
        if (ok == 0) throw new InvalidOperationException($"The {name} {type} does not compile: {gl.GetShaderInfoLog(s)}");
        return s;
    }

    public void Use() => gl.UseProgram(Handle);

    int Location(string name)
    {
        // A name without an active uniform gives -1, which is cached too; GL ignores writes to
        // that location.
        if (!locations.TryGetValue(name, out int loc))
            locations[name] = loc = gl.GetUniformLocation(Handle, name);
        return loc;
    }

    /// <summary>
    /// The rows go up untransposed and GLSL reads them as columns, so row-vector matrices here
    /// multiply column vectors there.
    /// </summary>
    public void Set(string name, Matrix4x4 m) => gl.UniformMatrix4(Location(name), 1, false, &m.M11);
    public void Set(string name, Vector4 v) => gl.Uniform4(Location(name), v.X, v.Y, v.Z, v.W);
    public void Set(string name, Vector3 v) => gl.Uniform3(Location(name), v.X, v.Y, v.Z);
    public void Set(string name, Vector2 v) => gl.Uniform2(Location(name), v.X, v.Y);
    public void Set(string name, float v) => gl.Uniform1(Location(name), v);
    /// <summary>
    /// Samplers need this integer overload: a literal 0 picks it, 0f would not.
    /// </summary>
    public void Set(string name, int v) => gl.Uniform1(Location(name), v);

    public void Dispose() => gl.DeleteProgram(Handle);
}
