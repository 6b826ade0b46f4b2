/*
 * Holds the two GLSL stages that shade a surface, as constant strings. The vertex stage places
 * each instance in the world and passes on its position, normal, texture coordinates and place in
 * the sun's map. The fragment stage turns these into a colour in a fixed order: grained albedo,
 * sunlight cut by shadow, emission, fog and last the grading. skyColour, grade and the sun
 * uniforms come from AtmosphereShaderSource.Functions. Both stages read sunDirection, which is one
 * uniform in the linked program, so its type must match in both. It is a unit vector pointing from
 * the sun towards the scene, hence the minus sign wherever the direction to the sun is needed.
 */
namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Per-pixel sun and sky lighting for instanced meshes, with the sun's shadow map, a soft
/// highlight, a material's procedural grain and distance fog. The normal is corrected for
/// non-uniform scale by dividing by each axis' squared scale, which is exact for scale-then-rotate
/// transforms and much cheaper than inverting a matrix per vertex on a software rasteriser.
/// The instance transform has a fixed location shared with the depth shader: a mesh's vertex
/// array keeps the per-instance attribute setup of the last pass, so both passes must agree.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// mvp is applied to a point already in world space, so the instance transform alone does the
    /// placing. Dividing the normal by scale2 before multiplying by linear leaves one division by
    /// scale per axis: with scale (2, 1, 1), a normal along (1, 1, 0) becomes (0.5, 1, 0), still at
    /// right angles to the stretched slope (2, -1, 0). Every axis therefore needs a scale other
    /// than zero. The push along the normal runs from 0.6 times shadowNormalOffset where the sun
    /// strikes head-on to 2.0 times where it grazes. It moves only the shadow lookup; fragPosition
    /// and gl_Position keep the true surface point.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform mat4 lightVP;
        uniform float shadowNormalOffset;
        uniform vec3 sunDirection;
        uniform vec2 textureScale;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragLightPos;
        void main() {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 linear = mat3(instanceTransform);
            vec3 scale2 = vec3(dot(linear[0], linear[0]), dot(linear[1], linear[1]), dot(linear[2], linear[2]));
            fragNormal = linear * (vertexNormal / scale2);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * textureScale;
            // Looking the shadow up off the surface keeps it from shadowing itself; surfaces the sun
            // grazes need it most, since their depth changes fastest across a shadow texel.
            vec3 n = normalize(fragNormal);
            float grazing = 1.0 - abs(dot(n, sunDirection));
            fragLightPos = lightVP * vec4(world.xyz + n * shadowNormalOffset * (0.6 + 1.4 * grazing), 1.0);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The shared functions are spliced in after the #version line, which must stay first, and
    /// before main, which uses their uniforms. Points outside the shadow map count as lit. The
    /// depth bias grows from 1 times at facing 1 to 13 times once slope reaches its cap of 8. In
    /// the soft filter, a lookup at texel 10.25 tests texel centres 9.5, 10.5 and 11.5 with weights
    /// 0.375, 0.5 and 0.125; each axis sums to 1, so lit stays within 0 to 1. Emission is mixed in
    /// before fog, so glowing surfaces still fade with distance. Fog reaches about 0.63 where
    /// distance times fogDensity is 1.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragLightPos;
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform sampler2D noiseMap;
        uniform vec4 colDiffuse;
        uniform vec3 ambientColor;
        uniform vec3 groundColor;
        uniform vec3 viewPosition;
        uniform float fogDensity;
        uniform float shadowTexel;
        uniform float shadowDepthBias;
        uniform int shadowsOn;
        uniform int softShadows;
        uniform float noiseStrength;
        uniform float noiseSize;
        uniform float emission;
        out vec4 finalColor;
        """ + AtmosphereShaderSource.Functions + """

        float shadowTest(vec2 at, float depth) { return depth > texture(shadowMap, at).r ? 0.0 : 1.0; }

        float sunVisibility(float facing) {
            if (shadowsOn == 0) return 1.0;
            vec3 p = fragLightPos.xyz / fragLightPos.w * 0.5 + 0.5;
            float edge = max(abs(p.x * 2.0 - 1.0), abs(p.y * 2.0 - 1.0));
            if (p.z > 1.0 || edge >= 1.0) return 1.0;
            // Across the filter's texels a surface's depth changes by the tangent of its angle to the sun.
            float slope = min(sqrt(max(1.0 - facing * facing, 0.0)) / max(facing, 0.05), 8.0);
            float depth = p.z - shadowDepthBias * (1.0 + 1.5 * slope);
            float fade = smoothstep(0.85, 1.0, edge);
            // The cheap form: one depth test, so shadow edges step from texel to texel.
            if (softShadows == 0) return mix(shadowTest(p.xy, depth), 1.0, fade);
            // A 3 × 3 tent round the nearest texel centre: two bilinear lookups half a texel apart,
            // folded into nine depth tests, so edges are soft ramps instead of texel steps.
            vec2 texel = p.xy / shadowTexel;
            vec2 centre = floor(texel);
            vec2 g = texel - centre;
            vec3 wx = vec3(1.0 - g.x, 1.0, g.x) * 0.5;
            vec3 wy = vec3(1.0 - g.y, 1.0, g.y) * 0.5;
            vec2 base = (centre - 0.5) * shadowTexel;
            // Where the four outer taps agree the pixel is wholly lit or wholly shadowed: most of
            // the screen, so the five taps between them are spent only along shadow edges.
            float corners = shadowTest(base, depth) + shadowTest(base + vec2(2.0, 0.0) * shadowTexel, depth)
                + shadowTest(base + vec2(0.0, 2.0) * shadowTexel, depth) + shadowTest(base + vec2(2.0) * shadowTexel, depth);
            if (corners == 0.0 || corners == 4.0) return mix(corners * 0.25, 1.0, fade);
            float lit = 0.0;
            for (int y = 0; y < 3; y++) {
                vec3 row = vec3(
                    shadowTest(base + vec2(0.0, y) * shadowTexel, depth),
                    shadowTest(base + vec2(1.0, y) * shadowTexel, depth),
                    shadowTest(base + vec2(2.0, y) * shadowTexel, depth));
                lit += dot(row, wx) * wy[y];
            }
            // Fade out towards the map's edge so its end does not show as a line on the ground.
            return mix(lit, 1.0, fade);
        }

        float grain(vec3 n) {
            vec3 a = abs(n);
            vec2 uv = a.y > max(a.x, a.z) ? fragPosition.xz : (a.x > a.z ? fragPosition.zy : fragPosition.xy);
            float coarse = texture(noiseMap, uv / noiseSize).r;
            float fine = texture(noiseMap, uv * 4.0 / noiseSize + 0.37).r;
            return coarse * 0.65 + fine * 0.35 - 0.5;
        }

        void main() {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            if (noiseStrength > 0.0) albedo.rgb *= 1.0 + noiseStrength * grain(n);
            float facing = dot(n, -sunDirection);
            float diffuse = max(facing, 0.0);
            float visible = diffuse > 0.0 ? sunVisibility(facing) : 0.0;
            // Sky light from above, light bounced off the ground from below.
            vec3 ambient = mix(groundColor, ambientColor, n.y * 0.5 + 0.5);
            vec3 toEye = viewPosition - fragPosition;
            float distance = length(toEye);
            toEye /= distance;
            float highlight = pow(max(dot(n, normalize(toEye - sunDirection)), 0.0), 32.0) * 0.18;
            vec3 colour = albedo.rgb * (ambient + sunColor * diffuse * visible) + sunColor * highlight * visible;
            colour = mix(colour, albedo.rgb, emission);
            float fog = 1.0 - exp(-distance * distance * fogDensity * fogDensity);
            // The fog takes the sky's colour right behind the surface, so far things melt into the
            // horizon; near surfaces with next to no fog skip working that colour out.
            if (fog > 0.004) colour = mix(colour, skyColour(normalize(vec3(-toEye.x, max(-toEye.y, 0.0), -toEye.z))), fog);
            finalColor = vec4(grade(colour), albedo.a);
        }
        """;
}
