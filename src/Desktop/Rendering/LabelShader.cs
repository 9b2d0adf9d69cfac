/*
 * GLSL sources that LabelPass compiles: the vertex stage places the unit quad and derives texture
 * coordinates from its corners, and the fragment stage turns red and green coverage into letters
 * and outline.
 */
namespace Zerlith.Desktop.Rendering;

/// <summary>
/// A world label: a quad in its object's x–y plane, its letters and outline coloured from the two coverage masks,
/// premultiplied, and fogged like the lit pass.
/// </summary>
static class LabelShader
{
    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec2 aCorner;

        uniform mat4 uModel;
        uniform mat4 uViewProjection;

        out vec2 vUv;
        out vec3 vWorld;

        void main() {
            vec4 position = uModel * vec4(aCorner, 0.0, 1.0);
            // The picture's top row is its first: up the label is down the texture.
            vUv = vec2(aCorner.x + 0.5, 0.5 - aCorner.y);
            vWorld = position.xyz;
            gl_Position = uViewProjection * position;
        }
        """;

    /// <summary>
    /// uFog holds start, end and a switch of 0 or 1. With opaque colours, red 0.5 and green 1 give
    /// letters 0.5, rim 0.5 and alpha 1, so the outline fills only what the letters leave. The fog
    /// colour is multiplied by alpha because the result is premultiplied; otherwise empty parts of
    /// the quad would add fog to the picture.
    /// </summary>
    public const string Fragment = """
        #version 330 core
        in vec2 vUv;
        in vec3 vWorld;

        uniform sampler2D uMasks;
        uniform vec4 uFill;
        uniform vec4 uOutline;
        uniform vec3 uCameraPosition;
        uniform vec3 uFogColor;
        uniform vec3 uFog;

        out vec4 fragColor;

        void main() {
            vec2 cover = texture(uMasks, vUv).rg;
            // Letters over their outline, premultiplied.
            float letters = uFill.a * cover.r;
            float rim = uOutline.a * cover.g * (1.0 - letters);
            float alpha = letters + rim;
            vec3 color = uFill.rgb * letters + uOutline.rgb * rim;
            float distance = length(vWorld - uCameraPosition);
            float fog = uFog.z * clamp((distance - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0);
            fragColor = vec4(mix(color, uFogColor * alpha, fog), alpha);
        }
        """;
}
