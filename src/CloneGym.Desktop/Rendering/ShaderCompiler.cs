using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>
/// Programs are compiled through here, so that the GL can be told when the compiler may let go
/// of what it keeps between compiles: its table of GLSL's built-in functions, which the software
/// driver builds at the first compile and holds, some 6 MB, for as long as it might be asked for
/// another. The game compiles all its programs while loading and when the picture cache is made
/// for a new window size; a compile after a release builds the table again.
/// </summary>
public static unsafe class ShaderCompiler
{
    private static readonly delegate* unmanaged<void> ReleaseCompiler =
        (delegate* unmanaged<void>)GlEntryPoints.Find("glReleaseShaderCompiler");

    // Raylib compiles its own default program when the window opens.
    private static bool _usedSinceRelease = true;

    /// <summary>Compiles and links a program as raylib's own loading does (null for its default vertex stage).</summary>
    public static Shader Load(string? vertex, string fragment)
    {
        _usedSinceRelease = true;
        return Raylib.LoadShaderFromMemory(vertex, fragment);
    }

    /// <summary>Lets the compiler free its tables if anything was compiled since the last call;
    /// call between frames, with the window's context current.</summary>
    public static void ReleaseIfUsed()
    {
        if (!_usedSinceRelease)
        {
            return;
        }

        _usedSinceRelease = false;
        if (ReleaseCompiler != null)
        {
            ReleaseCompiler();
        }
    }
}
