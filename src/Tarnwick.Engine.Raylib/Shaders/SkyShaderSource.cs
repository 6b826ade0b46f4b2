namespace Tarnwick.Engine.Raylib;

/// <summary>
/// A full-screen sky from the view ray: zenith colour overhead, horizon colour with a warm haze at
/// and below the horizon (where it meets the fog), a halo and a small disc at the sun.
/// </summary>
internal static class SkyShaderSource
{
    public const string Fragment = """
        #version 330
        uniform mat4 inverseViewProjection;
        uniform vec2 screenSize;
        out vec4 finalColor;
        """ + AtmosphereShaderSource.Functions + """

        void main() {
            vec2 ndc = gl_FragCoord.xy / screenSize * 2.0 - 1.0;
            vec4 far = inverseViewProjection * vec4(ndc, 1.0, 1.0);
            vec4 near = inverseViewProjection * vec4(ndc, -1.0, 1.0);
            vec3 dir = normalize(far.xyz / far.w - near.xyz / near.w);
            vec3 colour = skyColour(dir);
            colour += sunColor * smoothstep(0.9986, 0.9994, dot(dir, -sunDirection)) * 1.5;
            finalColor = vec4(grade(colour), 1.0);
        }
        """;
}
