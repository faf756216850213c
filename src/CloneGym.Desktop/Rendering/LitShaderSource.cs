namespace CloneGym.Desktop.Rendering;

/// <summary>GLSL 330 sources of the world shader: a half-Lambert sun with a hemisphere ambient
/// and a faint rim, per-vertex colour and alpha, floor tiles and soft blobs, and distance fog
/// toward the horizon colour. A software renderer pays for every fragment, so the light and the
/// rim, and the fog of small parts, are worked out per vertex: parts are small and finely cut,
/// and the floor's light is the same everywhere. The tile pattern and the fog of the floor and of
/// wide parts stay per fragment: fog taken at the corners of the ground's big quads would cover
/// their near middle too.
///
/// Each <see cref="SurfaceKind"/> is compiled on its own, with SURFACE defined to its number, so
/// every program hands on only the values its pixels read: a software renderer sets up and
/// interpolates each of them for every triangle and pixel, read or not. Unlit parts have no
/// program of their own: they are drawn as blobs seen at the middle (see <see cref="LitShader"/>).</summary>
internal static class LitShaderSource
{
    /// <summary>The source of one stage for one surface kind.</summary>
    public static string For(string stage, SurfaceKind surface) =>
        $"#version 330\n#define SURFACE {(int)surface}\n{stage}";

    public const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        #if SURFACE == 0
        out vec4 fragColor;
        #else
        // A part has one colour at every corner, and only small parts light it per vertex:
        // elsewhere it is handed on unblended across the triangle, which costs nothing per pixel.
        flat out vec4 fragColor;
        #endif
        #if SURFACE == 2
        out vec3 fragWorld;
        #endif
        #if SURFACE == 2 || SURFACE == 4
        out vec3 fragLight;
        #endif
        #if SURFACE == 4
        out vec3 fragToEye;
        out vec3 fragNormal;
        #endif
        #if SURFACE == 1
        out vec2 fragUv;
        #endif

        void main()
        {
            // Every part reaches the shader already in world space with unit normals, so the model
            // matrix is the identity and the vertex stage, which runs on the drawing thread, skips it.
            vec4 tint = colDiffuse * vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #if SURFACE == 1
            fragColor = tint;
            fragUv = vertexTexCoord;
        #else
            vec3 n = vertexNormal;
            float wrap = clamp(dot(n, -sunDir) * 0.6 + 0.4, 0.0, 1.0);
            vec3 amb = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 light = amb * 0.55 + sunColor * wrap * 0.62;
        #if SURFACE == 0
            // The rim and the fog of small parts; wide ones take them per fragment, the flat
            // floor goes without a rim. Across a part this small neither changes enough between
            // its corners to show.
            vec3 toEye = viewPos - vertexPosition;
            float dist = length(toEye);
            float facing = 1.0 - clamp(dot(n, toEye / max(dist, 1e-4)), 0.0, 1.0);
            vec3 c = tint.rgb * light + vec3(facing * facing * facing * 0.18);
            if (fogRange.y > fogRange.x)
            {
                float f = clamp((dist - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                c = mix(c, fogColor, f * f);
            }
            fragColor = vec4(c, tint.a);
        #else
            fragColor = tint;
            fragLight = light;
        #if SURFACE == 2
            fragWorld = vertexPosition;
        #else
            // The way to the eye, not the position: across a triangle it is what the position
            // would give, and the rim and the fog then share one inverse square root per pixel.
            fragToEye = viewPos - vertexPosition;
            fragNormal = vertexNormal;
        #endif
        #endif
        #endif
        }
        """;

    public const string Fragment = """
        #if SURFACE == 0
        in vec4 fragColor;
        #else
        flat in vec4 fragColor;
        #endif
        #if SURFACE == 2
        in vec3 fragWorld;
        uniform vec3 viewPos;
        #endif
        #if SURFACE == 2 || SURFACE == 4
        in vec3 fragLight;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        #endif
        #if SURFACE == 4
        in vec3 fragToEye;
        in vec3 fragNormal;
        #endif
        #if SURFACE == 1
        in vec2 fragUv;
        #endif
        #if SURFACE == 2
        uniform vec4 tileColor;
        uniform float tileSize;
        #endif
        out vec4 finalColor;

        #if SURFACE == 2 || SURFACE == 4
        vec3 fog(vec3 c, float dist)
        {
            if (fogRange.y <= fogRange.x) return c;
            float f = clamp((dist - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            return mix(c, fogColor, f * f);
        }
        #endif

        void main()
        {
        #if SURFACE == 1
            float d = length(fragUv - vec2(0.5)) * 2.0;
            finalColor = vec4(fragColor.rgb, fragColor.a * (1.0 - smoothstep(0.25, 1.0, d)));
        #elif SURFACE == 4
            float d2 = dot(fragToEye, fragToEye);
            float inv = inversesqrt(d2);
            float facing = 1.0 - clamp(dot(normalize(fragNormal), fragToEye * inv), 0.0, 1.0);
            finalColor = vec4(fog(fragColor.rgb * fragLight + vec3(facing * facing * facing * 0.18), d2 * inv), fragColor.a);
        #elif SURFACE == 2
            vec2 cell = fragWorld.xz / tileSize;
            vec2 f = fract(cell);
            float k = mod(floor(cell.x) + floor(cell.y), 2.0);
            vec3 base = mix(fragColor.rgb, tileColor.rgb, k);
            float edge = min(min(f.x, 1.0 - f.x), min(f.y, 1.0 - f.y));
            base *= mix(0.82, 1.0, smoothstep(0.0, 0.035, edge));
            finalColor = vec4(fog(base * fragLight, distance(viewPos, fragWorld)), fragColor.a);
        #else
            finalColor = fragColor;
        #endif
        }
        """;
}
