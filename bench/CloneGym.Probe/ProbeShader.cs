/*
 * Holds the GLSL sources of the two stages, joined by fragNormal; the attribute and uniform names
 * are raylib's defaults, which it binds by itself.
 */
namespace CloneGym.Probe;

/// <summary>The yardstick's light: one sun and an ambient term, worked out per pixel.</summary>
internal static class ProbeShader
{
    /// <summary>
    /// The normal gets w = 0, so translation cannot affect it.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Brightness runs from 0.35 facing away from the sun to 1.0 facing it. Interpolation shortens
    /// normals, hence the second normalize.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float sun = max(dot(normalize(fragNormal), normalize(vec3(0.4, 1.0, -0.55))), 0.0);
            finalColor = vec4(colDiffuse.rgb * (0.35 + 0.65 * sun), 1.0);
        }
        """;
}
