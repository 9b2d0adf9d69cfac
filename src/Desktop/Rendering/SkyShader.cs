/*
 * Paints the sky procedurally on one screen-covering triangle, with no textures or vertex buffers.
 * The vertex stage passes on the clip position, and the fragment stage turns it back into a view
 * direction whose height picks the gradient. Sun glow, stars, clouds and fog are then laid over
 * that colour in this order, so clouds dim the stars and fog covers them all at the horizon.
 */
namespace Zerlith.Desktop.Rendering;

/// <summary>
/// The sky behind everything: a gradient from top through horizon to bottom, a glow around the sun, soft
/// drifting clouds, and stars for a night sky. Near the horizon it melts into the fog colour, so the far
/// ground and the sky meet without a seam.
/// </summary>
static class SkyShader
{
    /// <summary>
    /// Vertex numbers 0, 1 and 2 give (-1,-1), (3,-1) and (-1,3), so a draw of three vertices needs
    /// no attributes. Depth comes out as exactly 1, so over a buffer cleared to 1 the depth test
    /// must let equal values pass.
    /// </summary>
    public const string Vertex = """
        #version 330 core
        out vec2 vNdc;
        void main() {
            // One triangle that covers the screen, at the far plane so that only empty pixels shade the sky.
            vec2 p = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2)) * 2.0 - 1.0;
            vNdc = p;
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// uToSun must have unit length, since its dot product with dir is read as a cosine: the disc
    /// fades in between 0.9992 and 0.9996, about 2.3 to 1.6 degrees from the centre. Adding 0.12 to
    /// h keeps the cloud coordinates finite at the horizon. More uClouds lowers the noise needed
    /// for cover: at 0.5 it runs from 0.625 to 0.845, at 1 from 0.25 to 0.57. Fog is total at h = 0
    /// and about a quarter at h = 0.1.
    /// </summary>
    public const string Fragment = """
        #version 330 core
        in vec2 vNdc;
        uniform mat4 uInverseRotationProjection;
        uniform vec3 uTop;
        uniform vec3 uHorizon;
        uniform vec3 uBottom;
        uniform vec3 uFogColor;
        uniform float uFogOn;
        uniform vec3 uToSun;
        uniform vec3 uSunColor;
        uniform float uClouds;
        uniform vec3 uCloudColor;
        uniform float uStars;
        uniform float uTime;
        out vec4 fragColor;

        float hash(vec2 p) {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }

        float noise(vec2 p) {
            vec2 i = floor(p), f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1, 0)), u.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), u.x), u.y);
        }

        float fbm(vec2 p, int octaves) {
            float sum = 0.0, amplitude = 0.5;
            for (int i = 0; i < octaves; i++) { sum += amplitude * noise(p); p = p * 2.03 + vec2(17.1, 9.7); amplitude *= 0.5; }
            return sum;
        }

        void main() {
            vec4 far = uInverseRotationProjection * vec4(vNdc, 1.0, 1.0);
            vec3 dir = normalize(far.xyz / far.w);
            float h = dir.y;

            vec3 color = h >= 0.0
                ? mix(uHorizon, uTop, pow(smoothstep(0.0, 1.0, h), 0.55))
                : mix(uHorizon, uBottom, pow(smoothstep(0.0, 1.0, -h), 0.35));

            float toSun = max(dot(dir, uToSun), 0.0);
            color += uSunColor * (pow(toSun, 6.0) * 0.22 + pow(toSun, 64.0) * 0.35 + smoothstep(0.9992, 0.9996, toSun) * 0.6);

            if (uStars > 0.5 && h > 0.0) {
                vec2 cell = floor(vec2(atan(dir.x, dir.z) * 160.0, h * 220.0));
                float star = step(0.985, hash(cell));
                float twinkle = 0.6 + 0.4 * sin(uTime * 2.0 + hash(cell + 7.0) * 40.0);
                color += vec3(star * twinkle * smoothstep(0.05, 0.35, h));
            }

            if (uClouds > 0.0 && h > 0.0) {
                vec2 uv = dir.xz / (h + 0.12) * 1.6 + vec2(uTime * 0.012, uTime * 0.004);
                float n = fbm(uv, 4);
                float cover = smoothstep(1.0 - uClouds * 0.75, 1.12 - uClouds * 0.55, n);
                // The shading inside a cloud is broad: its fine octaves would not show.
                float shade = cover > 0.0 ? mix(0.82, 1.0, smoothstep(0.35, 0.75, fbm(uv * 1.7 + 3.1, 2))) : 1.0;
                cover *= smoothstep(0.0, 0.2, h);
                color = mix(color, uCloudColor * shade, cover * 0.9);
            }

            if (uFogOn > 0.5) color = mix(color, uFogColor, exp(-abs(h) * 14.0));
            fragColor = vec4(color, 1.0);
        }
        """;
}
