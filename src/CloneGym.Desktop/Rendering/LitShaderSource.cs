namespace CloneGym.Desktop.Rendering;

/// <summary>GLSL 330 sources of the world shader: a half-Lambert sun with a hemisphere ambient
/// and a faint rim, per-vertex colour and alpha, floor tiles and soft blobs, and distance fog
/// toward the horizon colour. A software renderer pays for every fragment, so the light and the
/// rim, and the fog of small parts, are worked out per vertex: parts are small and finely cut,
/// and the floor's light is the same everywhere. The tile pattern and the fog of the floor and of
/// wide parts stay per fragment: fog taken at the corners of the ground's big quads would cover
/// their near middle too.</summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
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
        uniform int surface;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec3 fragWorld;
        out vec3 fragLight;
        out vec3 fragAux;
        out vec4 fragColor;

        vec3 fog(vec3 c, float dist)
        {
            if (fogRange.y <= fogRange.x) return c;
            float f = clamp((dist - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            return mix(c, fogColor, f * f);
        }

        void main()
        {
            // Every part reaches the shader already in world space with unit normals, so the model
            // matrix is the identity and the vertex stage, which runs on the drawing thread, skips it.
            vec4 tint = colDiffuse * vertexColor;
            fragWorld = vertexPosition;
            // The blob's texture coordinates, or a wide part's normal for its rim.
            fragAux = surface == 4 ? vertexNormal : vec3(vertexTexCoord, 0.0);
            fragColor = tint;
            fragLight = vec3(1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            if (surface != 1 && surface != 3)
            {
                vec3 n = vertexNormal;
                float wrap = clamp(dot(n, -sunDir) * 0.6 + 0.4, 0.0, 1.0);
                vec3 amb = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
                fragLight = amb * 0.55 + sunColor * wrap * 0.62;
                if (surface == 0)
                {
                    // The rim and the fog of small parts; wide ones take them per fragment, the
                    // flat floor goes without a rim. Across a part this small neither changes
                    // enough between its corners to show.
                    vec3 toEye = viewPos - vertexPosition;
                    float dist = length(toEye);
                    float facing = 1.0 - clamp(dot(n, toEye / max(dist, 1e-4)), 0.0, 1.0);
                    fragColor = vec4(fog(tint.rgb * fragLight + vec3(facing * facing * facing * 0.18), dist), tint.a);
                }
            }
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragLight;
        in vec3 fragAux;
        in vec4 fragColor;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int surface;
        uniform vec4 tileColor;
        uniform float tileSize;
        out vec4 finalColor;

        vec3 fog(vec3 c)
        {
            if (fogRange.y <= fogRange.x) return c;
            float f = clamp((distance(viewPos, fragWorld) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            return mix(c, fogColor, f * f);
        }

        void main()
        {
            if (surface == 1)
            {
                float d = length(fragAux.xy - vec2(0.5)) * 2.0;
                finalColor = vec4(fragColor.rgb, fragColor.a * (1.0 - smoothstep(0.25, 1.0, d)));
                return;
            }
            if (surface == 3 || surface == 0)
            {
                finalColor = fragColor;
                return;
            }
            if (surface == 4)
            {
                float facing = 1.0 - clamp(dot(normalize(fragAux), normalize(viewPos - fragWorld)), 0.0, 1.0);
                finalColor = vec4(fog(fragColor.rgb * fragLight + vec3(facing * facing * facing * 0.18)), fragColor.a);
                return;
            }
            vec2 cell = fragWorld.xz / tileSize;
            vec2 f = fract(cell);
            float k = mod(floor(cell.x) + floor(cell.y), 2.0);
            vec3 base = mix(fragColor.rgb, tileColor.rgb, k);
            float edge = min(min(f.x, 1.0 - f.x), min(f.y, 1.0 - f.y));
            base *= mix(0.82, 1.0, smoothstep(0.0, 0.035, edge));
            finalColor = vec4(fog(base * fragLight), fragColor.a);
        }
        """;
}
