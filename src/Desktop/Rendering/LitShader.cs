/*
 * GLSL sources for drawing lit, instanced meshes. The vertex stage builds the world matrix from
 * four row attributes and passes on the world position, normal, tinted colour and shadow map
 * position. The fragment stage sums sky, sun and rim light, rolls off the bright end, then adds
 * emission and finally fog, so emission is not rolled off but does fade with distance. The fog
 * formula and the layout of uFog match those in LabelShader; change both together or labels will
 * fade differently from the things around them.
 */
namespace Zerlith.Desktop.Rendering;

/// <summary>
/// The lit pass: vertex colour x tint, a warm wrapped sun with a filtered shadow, a hemispheric sky ambient,
/// a soft rim, emission, and distance fog. Unlit instances keep their flat colour and only take the fog.
/// </summary>
static class LitShader
{
    /// <summary>
    /// The attribute locations are a contract with the code that sets up the vertex arrays. The
    /// cofactor matrix equals the inverse transpose times the determinant, so a mirrored world
    /// would flip its normals; multiplying by the determinant's sign undoes that. For a scale of
    /// (-1, 1, 1), the normal (1, 0, 0) stays put under the cofactors and the sign turns it to (-1,
    /// 0, 0), as the mirroring requires. The shadow position is pushed out along the normal by
    /// uNormalOffset, which keeps a surface from shadowing itself.
    /// </summary>
    public const string Vertex = """
        #version 330 core
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec4 iRow0;
        layout(location = 4) in vec4 iRow1;
        layout(location = 5) in vec4 iRow2;
        layout(location = 6) in vec4 iRow3;
        layout(location = 7) in vec4 iTint;
        layout(location = 8) in vec4 iParams;

        uniform mat4 uViewProjection;
        uniform mat4 uShadowMatrix;
        uniform float uNormalOffset;

        out vec3 vWorld;
        out vec3 vNormal;
        out vec4 vColor;
        out vec4 vShadow;
        out vec2 vParams;

        void main() {
            // The rows of a System.Numerics matrix are the columns of the same matrix in GLSL.
            mat4 world = mat4(iRow0, iRow1, iRow2, iRow3);
            vec4 position = world * vec4(aPosition, 1.0);
            mat3 m = mat3(world);
            // The cofactor matrix carries normals through any scale, mirrored ones included.
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            float handed = sign(dot(m[0], cross(m[1], m[2])));
            vec3 normal = normalize(cofactor * aNormal * handed);
            vWorld = position.xyz;
            vNormal = normal;
            vColor = aColor * iTint;
            vParams = iParams.xy;
            vShadow = uShadowMatrix * vec4(position.xyz + normal * uNormalOffset, 1.0);
            gl_Position = uViewProjection * position;
        }
        """;

    /// <summary>
    /// vParams.x is the strength of the emission and vParams.y above 0.5 means unlit. uToSun must
    /// have unit length, and uShadowMatrix must already map into 0 to 1, since sunShadow does no
    /// remapping and treats points outside as lit. Wrapped light reaches past the horizon: a facing
    /// of 0 still gives 0.2, and it ends at -0.25. Full shadow keeps a fifth of the sun. In
    /// shoulder, a peak of 1.0 becomes 0.9, and larger peaks approach 1.0 without reaching it.
    /// Shadows have full strength from 0.05 of the map's width inward.
    /// </summary>
    public const string Fragment = """
        #version 330 core
        in vec3 vWorld;
        in vec3 vNormal;
        in vec4 vColor;
        in vec4 vShadow;
        in vec2 vParams;

        uniform vec3 uToSun;
        uniform vec3 uSunColor;
        uniform vec3 uAmbientBelow;
        uniform vec3 uAmbientAbove;
        uniform vec3 uRimColor;
        uniform vec3 uCameraPosition;
        uniform vec3 uFogColor;
        uniform vec3 uFog;
        uniform float uShadowsOn;
        uniform vec2 uShadowTexel;
        uniform sampler2DShadow uShadowMap;

        out vec4 fragColor;

        // Colours below 0.8 stay as authored; brighter light rolls off instead of clipping flat. The roll-off
        // scales the whole colour by its brightest channel, so a sunlit cream stays cream instead of going grey.
        vec3 shoulder(vec3 c) {
            float peak = max(c.r, max(c.g, c.b));
            if (peak <= 0.8) return c;
            float over = peak - 0.8;
            return c * ((0.8 + over / (1.0 + over / 0.2)) / peak);
        }

        float sunShadow() {
            if (uShadowsOn < 0.5) return 1.0;
            vec3 p = vShadow.xyz / vShadow.w;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            // Four bilinear comparisons on a rotated square: a soft edge from few lookups.
            const vec2 taps[4] = vec2[4](vec2(-0.4, -0.95), vec2(0.95, -0.4), vec2(0.4, 0.95), vec2(-0.95, 0.4));
            float sum = 0.0;
            for (int i = 0; i < 4; i++) sum += texture(uShadowMap, vec3(p.xy + taps[i] * uShadowTexel, p.z));
            float lit = sum * 0.25;
            // Shadows thin out toward the edge of the map so its border never shows as a line.
            vec2 edge = min(p.xy, 1.0 - p.xy);
            return mix(1.0, lit, clamp(min(edge.x, edge.y) * 20.0, 0.0, 1.0));
        }

        void main() {
            vec3 albedo = vColor.rgb;
            vec3 color;
            if (vParams.y > 0.5) {
                color = albedo;
            } else {
                vec3 n = normalize(vNormal);
                float facing = dot(n, uToSun);
                float wrap = clamp((facing + 0.25) / 1.25, 0.0, 1.0);
                float shadow = facing > -0.2 ? sunShadow() : 0.0;
                vec3 sun = uSunColor * wrap * mix(0.2, 1.0, shadow);
                vec3 sky = mix(uAmbientBelow, uAmbientAbove, n.y * 0.5 + 0.5);
                vec3 toEye = normalize(uCameraPosition - vWorld);
                // The rim is a soft edge glow that follows the sun, so shaded sides stay shaded.
                float rim = pow(1.0 - clamp(dot(n, toEye), 0.0, 1.0), 4.0) * (0.3 + 0.7 * wrap * shadow);
                color = shoulder(albedo * (sky * 0.6 + sun) + uRimColor * rim);
            }
            color += mix(albedo, vec3(1.0), 0.5) * vParams.x;
            float distance = length(vWorld - uCameraPosition);
            float fog = uFog.z * clamp((distance - uFog.x) / max(uFog.y - uFog.x, 0.001), 0.0, 1.0);
            color = mix(color, uFogColor, fog);
            fragColor = vec4(color, vColor.a);
        }
        """;
}
