namespace Tarnwick.Engine.Raylib;

/// <summary>
/// GLSL shared by the sky and the lit surfaces, so fog melts into exactly the sky behind it and
/// both go through the same grading: the sky's colour along a view ray, and the mapping from
/// light to screen colour.
/// </summary>
internal static class AtmosphereShaderSource
{
    public const string Functions = """
        uniform vec3 zenithColor;
        uniform vec3 horizonColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;

        vec3 skyColour(vec3 dir) {
            float up = max(dir.y, 0.0);
            vec3 colour = mix(horizonColor, zenithColor, 1.0 - exp(-up * 3.5));
            float toSun = max(dot(dir, -sunDirection), 0.0);
            // Powers of toSun by squaring: a software rasteriser pays dearly for pow.
            float t2 = toSun * toSun, t4 = t2 * t2;
            // A warm haze hugs the horizon, strongest on the sun's side, and a wide halo round the sun.
            colour += vec3(1.0, 0.86, 0.66) * exp(-up * 9.0) * (0.08 + 0.22 * t2);
            colour += sunColor * (t4 * t4 * t4) * 0.22;
            return colour;
        }

        vec3 grade(vec3 colour) {
            // A soft shoulder instead of a hard clip keeps sunlit snow from turning into flat white.
            colour *= 0.94;
            vec3 over = max(colour - 0.7, 0.0);
            colour = min(colour, 0.7) + 0.3 * (1.0 - exp(-over / 0.3));
            float luma = dot(colour, vec3(0.2126, 0.7152, 0.0722));
            // A touch more saturation, shadows nudged cool and lights warm.
            colour = mix(vec3(luma), colour, 1.12);
            colour += vec3(-0.012, -0.004, 0.024) * (1.0 - luma) + vec3(0.02, 0.01, -0.016) * luma;
            return clamp(colour, 0.0, 1.0);
        }
        """;
}
