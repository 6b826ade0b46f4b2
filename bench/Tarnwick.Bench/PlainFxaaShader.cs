/*
 * Smooths jagged edges in a finished picture by blending along them, as GLSL source that
 * PlainRaylibLoop compiles and runs while copying its render target to the window. The caller must
 * set texel to one over the target's size, because both the pixel index and the blur's reach are
 * worked out from it.
 */
namespace Tarnwick.Bench;

/// <summary>
/// The plain loop's anti-aliasing: the full method (five taps, four more along edges) the engine
/// drew with before its own pass was cut down, so the plain loop stays the fixed yardstick.
/// </summary>
internal static class PlainFxaaShader
{
    /// <summary>
    /// A pixel is returned untouched when its neighbourhood's contrast is under an eighth of the
    /// brightest luma, or under 0.0312 in dark places: at 0.8 the limit is 0.1, at 0.2 it is
    /// 0.0312. Otherwise it blends along the edge, at most 8 texels each way before scaling, and
    /// falls back to the narrow blend when the wide one's luma leaves the range of the five taps.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        // The five taps on texel centres are read straight, unfiltered: on a software rasteriser a
        // fetch costs a fraction of a bilinear lookup. Clamped so the screen's edge reads itself.
        vec3 at(ivec2 p, ivec2 last) { return texelFetch(texture0, clamp(p, ivec2(0), last), 0).rgb; }
        void main() {
            vec2 uv = fragTexCoord;
            ivec2 last = textureSize(texture0, 0) - 1;
            ivec2 p = ivec2(uv / texel);
            float nw = luma(at(p + ivec2(-1, -1), last));
            float ne = luma(at(p + ivec2(1, -1), last));
            float sw = luma(at(p + ivec2(-1, 1), last));
            float se = luma(at(p + ivec2(1, 1), last));
            vec3 centre = at(p, last);
            float m = luma(centre);
            float lowest = min(m, min(min(nw, ne), min(sw, se)));
            float highest = max(m, max(max(nw, ne), max(sw, se)));
            if (highest - lowest < max(0.0312, highest * 0.125)) { finalColor = vec4(centre, 1.0); return; }
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), vec2(-8.0), vec2(8.0)) * texel;
            vec3 near = 0.5 * (texture(texture0, uv - dir / 6.0).rgb + texture(texture0, uv + dir / 6.0).rgb);
            vec3 wide = near * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float l = luma(wide);
            finalColor = vec4(l < lowest || l > highest ? near : wide, 1.0);
        }
        """;
}
