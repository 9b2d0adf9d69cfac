using System.Numerics;
using System.Runtime.InteropServices;

namespace Zerlith.Desktop.Rendering;

/// <summary>One drawn copy as the shaders read it: world matrix, tint, and emission with the unlit flag.</summary>
[StructLayout(LayoutKind.Sequential)]
struct InstanceData
{
    public Matrix4x4 World;
    public Vector4 Tint;
    public Vector4 Params;

    public const int Size = 96;
    public const uint FirstAttribute = 3;
    public const uint Attributes = 6;
}
