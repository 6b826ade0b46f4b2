namespace Tarnwick.Engine.Raylib;

/// <summary>
/// Per-pixel sun and ambient lighting for instanced meshes, with the sun's shadow map, a soft
/// highlight and distance fog. The normal is corrected for non-uniform scale by dividing by each
/// axis' squared scale, which is exact for scale-then-rotate transforms and much cheaper than
/// inverting a matrix per vertex on a software rasteriser.
/// The instance transform has a fixed location shared with the depth shader: a mesh's vertex
/// array keeps the per-instance attribute setup of the last pass, so both passes must agree.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform mat4 lightVP;
        uniform float shadowNormalOffset;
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
            // Looking the shadow up a little off the surface keeps it from shadowing itself.
            fragLightPos = lightVP * vec4(world.xyz + normalize(fragNormal) * shadowNormalOffset, 1.0);
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragLightPos;
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float shadowTexel;
        uniform float shadowDepthBias;
        uniform int shadowsOn;
        out vec4 finalColor;

        float sunVisibility(float facing) {
            if (shadowsOn == 0) return 1.0;
            vec3 p = fragLightPos.xyz / fragLightPos.w * 0.5 + 0.5;
            if (p.z > 1.0 || p.x < 0.0 || p.x > 1.0 || p.y < 0.0 || p.y > 1.0) return 1.0;
            // Across one texel a surface's depth changes by the tangent of its angle to the sun.
            float slope = min(sqrt(max(1.0 - facing * facing, 0.0)) / max(facing, 0.05), 6.0);
            float bias = shadowDepthBias * (1.0 + slope);
            // Bilinear filtering of the four nearest depth tests gives soft edges instead of texel steps.
            vec2 texel = p.xy / shadowTexel - 0.5;
            vec2 base = (floor(texel) + 0.5) * shadowTexel;
            vec2 blend = fract(texel);
            float a = p.z - bias > texture(shadowMap, base).r ? 0.0 : 1.0;
            float b = p.z - bias > texture(shadowMap, base + vec2(shadowTexel, 0.0)).r ? 0.0 : 1.0;
            float c = p.z - bias > texture(shadowMap, base + vec2(0.0, shadowTexel)).r ? 0.0 : 1.0;
            float d = p.z - bias > texture(shadowMap, base + vec2(shadowTexel)).r ? 0.0 : 1.0;
            return mix(mix(a, b, blend.x), mix(c, d, blend.x), blend.y);
        }

        void main() {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            float facing = dot(n, -sunDirection);
            float diffuse = max(facing, 0.0);
            float visible = diffuse > 0.0 ? sunVisibility(facing) : 0.0;
            // Sky light from above, a little less bounce from below.
            vec3 ambient = ambientColor * (0.8 + 0.2 * n.y);
            vec3 toEye = normalize(viewPosition - fragPosition);
            float highlight = pow(max(dot(n, normalize(toEye - sunDirection)), 0.0), 32.0) * 0.18;
            vec3 colour = albedo.rgb * (ambient + sunColor * diffuse * visible) + sunColor * highlight * visible;
            // A soft shoulder instead of a hard clip keeps sunlit snow from turning into flat white.
            vec3 over = max(colour - 0.8, 0.0);
            colour = min(colour, 0.8) + 0.2 * (1.0 - exp(-over / 0.2));
            float distance = length(viewPosition - fragPosition) * fogDensity;
            float fog = 1.0 - exp(-distance * distance);
            finalColor = vec4(mix(colour, fogColor, fog), albedo.a);
        }
        """;
}
