namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Fast approximate anti-aliasing: finds edges from the luminance of the four diagonal neighbours
/// and blends along them. On a software rasteriser it smooths edges for a fraction of what
/// multisampling costs. It writes a picture of its source's own size, pixel for pixel.
/// </summary>
internal static class FxaaShaderSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        // Green carries most of the luminance: one channel is enough to find an edge.
        float luma(vec3 c) { return c.g; }
        // The diagonal taps are read straight, unfiltered: on a software rasteriser a fetch costs
        // a fraction of a bilinear lookup. Clamped so the picture's edge reads itself.
        float lumaAt(ivec2 p, ivec2 last) { return texelFetch(texture0, clamp(p, ivec2(0), last), 0).g; }
        void main() {
            vec2 uv = fragTexCoord;
            ivec2 last = textureSize(texture0, 0) - 1;
            ivec2 p = ivec2(uv / texel);
            vec3 centre = texelFetch(texture0, p, 0).rgb;
            float nw = lumaAt(p + ivec2(-1, -1), last);
            float ne = lumaAt(p + ivec2(1, -1), last);
            float sw = lumaAt(p + ivec2(-1, 1), last);
            float se = lumaAt(p + ivec2(1, 1), last);
            float m = luma(centre);
            float lowest = min(m, min(min(nw, ne), min(sw, se)));
            float highest = max(m, max(max(nw, ne), max(sw, se)));
            if (highest - lowest < max(0.0312, highest * 0.125)) { finalColor = vec4(centre, 1.0); return; }
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), vec2(-8.0), vec2(8.0)) * texel;
            // Two taps along the edge: the wide pair of the full method doubles the cost of an
            // edge pixel for a slightly longer blend.
            vec3 along = 0.5 * (texture(texture0, uv - dir / 6.0).rgb + texture(texture0, uv + dir / 6.0).rgb);
            finalColor = vec4(mix(centre, along, 0.75), 1.0);
        }
        """;
}
