using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>
/// One corner as the world's buffers hold it, interleaved in one buffer: the position in full,
/// the unit normal in ten bits a component, the texture coordinates in sixteen and the colour in
/// eight. 24 bytes where raylib's own meshes keep 36 in four buffers: the software driver keeps
/// every buffer in memory and reads each corner's bytes for every draw, and a frame refills the
/// moving parts' buffer with one copy instead of four. A normal's ten bits turn the light by under
/// a tenth of a degree, which no pixel shows.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct PackedVertex
{
    public const int NormalOffset = 12;
    public const int UvOffset = 16;
    public const int ColorOffset = 20;

    /// <summary>The middle of the texture, where a blob is full colour.</summary>
    public static readonly uint CentreUv = PackUv(new Vector2(0.5f));

    public Vector3 Position;

    /// <summary>x, y and z as signed ten-bit fractions of 511, low bits first (GL's INT_2_10_10_10_REV).</summary>
    public uint Normal;

    /// <summary>u in the low and v in the high sixteen bits, as fractions of 65535.</summary>
    public uint Uv;

    public Color Color;

    /// <summary>Packs a normal of unit length or a hair over: every part's corners go through
    /// here each frame, so it rounds by hand instead of calling out to round and clamp.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint PackNormal(Vector3 n) => Ten(n.X) | (Ten(n.Y) << 10) | (Ten(n.Z) << 20);

    public static Vector3 UnpackNormal(uint packed) =>
        new(FromTen(packed), FromTen(packed >> 10), FromTen(packed >> 20));

    /// <summary>Coordinates outside the texture are held to its edge: only blobs read them, and
    /// theirs run from 0 to 1.</summary>
    public static uint PackUv(Vector2 uv) => Sixteen(uv.X) | (Sixteen(uv.Y) << 16);

    public static Vector2 UnpackUv(uint packed) => new((packed & 0xFFFF) / 65535f, (packed >> 16) / 65535f);

    // To the nearest step, halves away from zero: a component of at most 1 + 2^-23 stays below
    // 511.5, so the top step is never overrun into the sign bit.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Ten(float v) => (uint)((int)((v * 511f) + (v < 0f ? -0.5f : 0.5f)) & 0x3FF);

    // The ten bits sign-extended; GL reads -512 as -1 as well.
    private static float FromTen(uint bits) => Math.Max(((int)(bits << 22) >> 22) / 511f, -1f);

    private static uint Sixteen(float v) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * 65535f);
}
