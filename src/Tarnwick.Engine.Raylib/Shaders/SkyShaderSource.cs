namespace Tarnwick.Engine.Raylib;

/// <summary>
/// A full-screen gradient from the view ray: zenith colour overhead, horizon colour at and below
/// the horizon (so it meets the fog seamlessly), and a soft glow with a small disc at the sun.
/// </summary>
internal static class SkyShaderSource
{
    public const string Fragment = """
        #version 330
        uniform mat4 inverseViewProjection;
        uniform vec2 screenSize;
        uniform vec3 zenithColor;
        uniform vec3 horizonColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main() {
            vec2 ndc = gl_FragCoord.xy / screenSize * 2.0 - 1.0;
            vec4 far = inverseViewProjection * vec4(ndc, 1.0, 1.0);
            vec4 near = inverseViewProjection * vec4(ndc, -1.0, 1.0);
            vec3 dir = normalize(far.xyz / far.w - near.xyz / near.w);
            float up = clamp(dir.y, 0.0, 1.0);
            vec3 colour = mix(horizonColor, zenithColor, 1.0 - exp(-up * 3.5));
            float sun = max(dot(dir, -sunDirection), 0.0);
            colour += sunColor * (smoothstep(0.9985, 0.9995, sun) * 0.8 + pow(sun, 10.0) * 0.18);
            finalColor = vec4(colour, 1.0);
        }
        """;
}
