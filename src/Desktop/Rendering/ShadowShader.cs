/*
 * Projects instanced casters into the sun's clip space, leaving only depth behind.
 */
namespace Zerlith.Desktop.Rendering;

/// <summary>Depth only, from the sun: the shadow casters into the shadow map.</summary>
static class ShadowShader
{
    /// <summary>
    /// Each instance row fills a mat4 column, turning a row-vector matrix into one for column
    /// vectors.
    /// </summary>
    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 3) in vec4 iRow0;
        layout(location = 4) in vec4 iRow1;
        layout(location = 5) in vec4 iRow2;
        layout(location = 6) in vec4 iRow3;
        uniform mat4 uLightViewProjection;
        void main() {
            gl_Position = uLightViewProjection * (mat4(iRow0, iRow1, iRow2, iRow3) * vec4(aPosition, 1.0));
        }
        """;

    /// <summary>
    /// Empty because depth is written without any colour output.
    /// </summary>
    public const string Fragment = """
        #version 330 core
        void main() { }
        """;
}
