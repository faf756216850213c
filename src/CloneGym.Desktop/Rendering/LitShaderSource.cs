namespace CloneGym.Desktop.Rendering;

/// <summary>GLSL 330 sources of the world shader: a half-Lambert sun with a hemisphere
/// ambient and a faint rim, per-vertex (batched) or per-draw colour and alpha, floor tiles and soft blobs computed in
/// the fragment stage, and distance fog toward the horizon colour.</summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int surface;
        uniform vec4 tileColor;
        uniform float tileSize;
        out vec4 finalColor;

        vec3 light(vec3 base, vec3 n)
        {
            float wrap = clamp(dot(n, -sunDir) * 0.6 + 0.4, 0.0, 1.0);
            vec3 amb = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            return base * (amb * 0.55 + sunColor * wrap * 0.62);
        }

        float rim(vec3 n)
        {
            float facing = 1.0 - clamp(dot(n, normalize(viewPos - fragWorld)), 0.0, 1.0);
            return facing * facing * facing * 0.18;
        }

        vec3 fog(vec3 c)
        {
            if (fogRange.y <= fogRange.x) return c;
            float f = clamp((distance(viewPos, fragWorld) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            return mix(c, fogColor, f * f);
        }

        void main()
        {
            vec3 n = normalize(fragNormal);
            vec4 tint = colDiffuse * fragColor;
            if (surface == 1)
            {
                float d = length(fragUv - vec2(0.5)) * 2.0;
                float a = tint.a * (1.0 - smoothstep(0.25, 1.0, d));
                finalColor = vec4(tint.rgb, a);
                return;
            }
            if (surface == 3)
            {
                finalColor = tint;
                return;
            }
            vec3 base = tint.rgb;
            if (surface == 2)
            {
                vec2 cell = fragWorld.xz / tileSize;
                vec2 f = fract(cell);
                float k = mod(floor(cell.x) + floor(cell.y), 2.0);
                base = mix(base, tileColor.rgb, k);
                float edge = min(min(f.x, 1.0 - f.x), min(f.y, 1.0 - f.y));
                base *= mix(0.82, 1.0, smoothstep(0.0, 0.035, edge));
            }
            // The floor fills most of the screen and is flat, so it skips the rim term.
            vec3 lit = surface == 2 ? light(base, n) : light(base, n) + vec3(rim(n));
            finalColor = vec4(fog(lit), tint.a);
        }
        """;
}
