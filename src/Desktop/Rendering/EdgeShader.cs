namespace Zerlith.Desktop.Rendering;

/// <summary>
/// Smooths the stair-steps along the edges of the finished 3D picture in one pass over its pixels. Where the
/// brightness around a pixel hardly changes it is left alone; across an edge it is blended along the edge's direction.
/// Far cheaper than multisampling when the GL draws in software, and it smooths the edges inside shadows and labels too.
/// </summary>
static class EdgeShader
{
    /// <summary>How far from a pixel, in pixels, the pass may read.</summary>
    public const int Reach = 9;

    public const string Vertex = """
        #version 330 core
        out vec2 vUv;
        void main() {
            vec2 p = vec2(float((gl_VertexID << 1) & 2), float(gl_VertexID & 2));
            vUv = p;
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330 core
        in vec2 vUv;
        uniform sampler2D uPicture;
        uniform vec2 uTexel;
        out vec4 fragColor;

        // How far along an edge the blend reaches, in pixels, and how faint an edge is still smoothed.
        const float Span = 8.0;
        const float Faint = 1.0 / 16.0, FaintDark = 1.0 / 24.0;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main() {
            vec3 m = texture(uPicture, vUv).rgb;
            float nw = luma(texture(uPicture, vUv + vec2(-0.5, 0.5) * uTexel).rgb);
            float ne = luma(texture(uPicture, vUv + vec2(0.5, 0.5) * uTexel).rgb);
            float sw = luma(texture(uPicture, vUv + vec2(-0.5, -0.5) * uTexel).rgb);
            float se = luma(texture(uPicture, vUv + vec2(0.5, -0.5) * uTexel).rgb);
            float lm = luma(m);
            float low = min(lm, min(min(nw, ne), min(sw, se)));
            float high = max(lm, max(max(nw, ne), max(sw, se)));
            if (high - low < max(FaintDark, high * Faint)) { fragColor = vec4(m, 1.0); return; }

            // The edge runs across the steepest change of brightness.
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float damp = max((nw + ne + sw + se) * 0.25 * (1.0 / 8.0), 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + damp), vec2(-Span), vec2(Span)) * uTexel;

            vec3 near = 0.5 * (texture(uPicture, vUv - dir * (1.0 / 6.0)).rgb + texture(uPicture, vUv + dir * (1.0 / 6.0)).rgb);
            vec3 far = near * 0.5 + 0.25 * (texture(uPicture, vUv - dir * 0.5).rgb + texture(uPicture, vUv + dir * 0.5).rgb);
            float lf = luma(far);
            // A wide blend that reaches past the local range has crossed another edge: keep the narrow one.
            fragColor = vec4(lf < low || lf > high ? near : far, 1.0);
        }
        """;
}
