using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace CloneGym.Desktop.Rendering;

/// <summary>
/// The CPU side of the batches: parts are transformed and coloured into these arrays, then
/// copied to a GPU buffer and the arrays reused. Corners are kept as the buffer holds them
/// (<see cref="PackedVertex"/>), so a flush is one copy. One set serves every buffer a renderer
/// owns, as only one is ever being filled, so memory does not grow with the number of draws.
/// </summary>
public sealed class VertexStaging
{
    /// <summary>16-bit indices address at most this many vertices.</summary>
    public const int VertexCapacity = 65535;

    public const int IndexCapacity = VertexCapacity * 6;

    /// <summary>Where raylib's mesh keeps the index buffer among its buffers; the corners' one
    /// buffer takes the positions' place.</summary>
    private const int IndexBufferSlot = 6;

    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int GlUnsignedShort = 0x1403;
    private const int GlInt2101010Rev = 0x8D9F;

    // More than raylib's own count of buffer slots, which it walks when it unloads a mesh.
    private const int MeshBufferSlots = 16;

    internal readonly PackedVertex[] Vertices = new PackedVertex[VertexCapacity];
    internal readonly ushort[] Indices = new ushort[IndexCapacity];

    // Where each corner of the part being appended went in the arrays, or -1 while no kept
    // triangle has used it.
    private int[] _remap = new int[256];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public bool IsEmpty => IndexCount == 0;

    /// <summary>Where the camera is, for parts drawn this frame only: triangles facing away from it
    /// are left out here, as the rasteriser would drop them anyway after paying to set them up.
    /// Null for geometry kept over many frames, which every view must find whole.</summary>
    public Vector3? CullFrom { get; set; }

    /// <summary>Copies one transformed part in; false when it does not fit until the next flush.
    /// With <paramref name="centredUv"/> every vertex takes the middle of the texture instead of
    /// the mesh's own coordinates. With <see cref="CullFrom"/> set, only the triangles facing the
    /// eye are kept, and only the corners they use are moved and copied.</summary>
    public bool TryAppend(PrimitiveGeometry geometry, in Matrix4x4 world, Color color, bool centredUv = false)
    {
        if (VertexCount + geometry.VertexCount > VertexCapacity || IndexCount + geometry.IndexCount > IndexCapacity)
        {
            return false;
        }

        var normalMatrix = NormalMatrix(world);
        if (CullFrom is not { } eye)
        {
            AppendWhole(geometry, world, normalMatrix, color, centredUv);
            return true;
        }

        // Which way a triangle faces, seen from the eye, is the same in the part's own space as
        // in the world, turned over by a mirroring matrix; there it needs no corner moved. A part
        // squashed flat has no inverse and is tested in the world.
        var local = Matrix4x4.Invert(world, out var inverse);
        var localEye = Vector3.Transform(eye, inverse);
        var mirrored = Determinant(world) < 0f;
        if (_remap.Length < geometry.VertexCount)
        {
            _remap = new int[geometry.VertexCount];
        }

        var remap = _remap.AsSpan(0, geometry.VertexCount);
        remap.Fill(-1);
        var positions = geometry.Positions;
        var indices = geometry.Indices;
        var faces = geometry.FaceNormals;
        var count = IndexCount;
        var next = VertexCount;
        for (var t = 0; t < faces.Length; t++)
        {
            int a = indices[t * 3], b = indices[t * 3 + 1], c = indices[t * 3 + 2];
            bool facing;
            if (local)
            {
                var side = Vector3.Dot(faces[t], localEye - positions[a]);
                facing = mirrored ? side < 0f : side > 0f;
            }
            else
            {
                var pa = Vector3.Transform(positions[a], world);
                var pb = Vector3.Transform(positions[b], world);
                var pc = Vector3.Transform(positions[c], world);
                facing = Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), eye - pa) > 0f;
            }

            if (!facing)
            {
                continue;
            }

            Indices[count] = Corner(geometry, a, remap, ref next, world, normalMatrix, color, centredUv);
            Indices[count + 1] = Corner(geometry, b, remap, ref next, world, normalMatrix, color, centredUv);
            Indices[count + 2] = Corner(geometry, c, remap, ref next, world, normalMatrix, color, centredUv);
            count += 3;
        }

        VertexCount = next;
        IndexCount = count;
        return true;
    }

    /// <summary>What turns a part's normals with it: the cofactors of its 3x3, which are the
    /// inverse transpose times the determinant. Normals are normalised afterwards, so the
    /// determinant's size does not matter, only its sign (a mirrored part would turn them inside
    /// out); and a part squashed flat, which has no inverse, still gets sound normals.</summary>
    public static Matrix4x4 NormalMatrix(in Matrix4x4 world)
    {
        var r0 = new Vector3(world.M11, world.M12, world.M13);
        var r1 = new Vector3(world.M21, world.M22, world.M23);
        var r2 = new Vector3(world.M31, world.M32, world.M33);
        var c0 = Vector3.Cross(r1, r2);
        var c1 = Vector3.Cross(r2, r0);
        var c2 = Vector3.Cross(r0, r1);
        if (Vector3.Dot(r0, c0) < 0f)
        {
            (c0, c1, c2) = (-c0, -c1, -c2);
        }

        return new Matrix4x4(c0.X, c0.Y, c0.Z, 0f, c1.X, c1.Y, c1.Z, 0f, c2.X, c2.Y, c2.Z, 0f, 0f, 0f, 0f, 1f);
    }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>Makes a GPU buffer for <paramref name="vertices"/> corners and one for
    /// <paramref name="indices"/> indices, filled from the start of these arrays, with the
    /// attributes laid out where raylib's shaders look for them. The mesh keeps no CPU copy.</summary>
    internal unsafe Mesh Upload(int vertices, int indices, bool dynamic)
    {
        var mesh = new Mesh(vertices, indices / 3)
        {
            VboId = (uint*)Raylib.MemAlloc(MeshBufferSlots * sizeof(uint)),
            VaoId = Rlgl.LoadVertexArray(),
        };
        Rlgl.EnableVertexArray(mesh.VaoId);
        fixed (PackedVertex* v = Vertices)
        {
            mesh.VboId[0] = Rlgl.LoadVertexBuffer(v, vertices * sizeof(PackedVertex), dynamic);
        }

        Attribute(0, 3, GlFloat, normalized: false, 0);
        Attribute(1, 2, GlUnsignedShort, normalized: true, PackedVertex.UvOffset);
        Attribute(2, 4, GlInt2101010Rev, normalized: true, PackedVertex.NormalOffset);
        Attribute(3, 4, GlUnsignedByte, normalized: true, PackedVertex.ColorOffset);
        fixed (ushort* ix = Indices)
        {
            mesh.VboId[IndexBufferSlot] = Rlgl.LoadVertexBufferElement(ix, indices * sizeof(ushort), dynamic);
        }

        Rlgl.DisableVertexArray();

        // Raylib draws indexed only while the mesh holds an index pointer, and frees it when the
        // mesh is unloaded: a two-byte block of its own stands in for the indices it does not keep.
        mesh.Indices = (ushort*)Raylib.MemAlloc(sizeof(ushort));

        return mesh;
    }

    /// <summary>Refills the start of a mesh's buffers from <see cref="Upload"/> with what the arrays hold now.</summary>
    internal unsafe void Refill(Mesh mesh)
    {
        fixed (PackedVertex* v = Vertices)
        fixed (ushort* ix = Indices)
        {
            Rlgl.UpdateVertexBuffer(mesh.VboId[0], v, VertexCount * sizeof(PackedVertex), 0);
            Rlgl.UpdateVertexBuffer(mesh.VboId[IndexBufferSlot], ix, IndexCount * sizeof(ushort), 0);
        }
    }

    private static unsafe void Attribute(uint location, int size, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(location, size, type, normalized, sizeof(PackedVertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }

    private static float Determinant(in Matrix4x4 m) =>
        Vector3.Dot(new Vector3(m.M11, m.M12, m.M13), Vector3.Cross(new Vector3(m.M21, m.M22, m.M23), new Vector3(m.M31, m.M32, m.M33)));

    private void AppendWhole(PrimitiveGeometry geometry, in Matrix4x4 world, in Matrix4x4 normalMatrix, Color color, bool centredUv)
    {
        var baseVertex = VertexCount;
        for (var i = 0; i < geometry.VertexCount; i++)
        {
            Copy(geometry, i, baseVertex + i, world, normalMatrix, color, centredUv);
        }

        var indices = geometry.Indices;
        for (var i = 0; i < indices.Length; i++)
        {
            Indices[IndexCount + i] = (ushort)(indices[i] + baseVertex);
        }

        VertexCount += geometry.VertexCount;
        IndexCount += indices.Length;
    }

    /// <summary>The staging index of corner <paramref name="i"/> of the part, moved and copied in
    /// the first time a kept triangle uses it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ushort Corner(PrimitiveGeometry geometry, int i, Span<int> remap, ref int next, in Matrix4x4 world, in Matrix4x4 normalMatrix, Color color, bool centredUv)
    {
        if (remap[i] < 0)
        {
            remap[i] = next;
            Copy(geometry, i, next, world, normalMatrix, color, centredUv);
            next++;
        }

        return (ushort)remap[i];
    }

    /// <summary>Moves corner <paramref name="i"/> of the part into slot <paramref name="at"/> of the arrays.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Copy(PrimitiveGeometry geometry, int i, int at, in Matrix4x4 world, in Matrix4x4 normalMatrix, Color color, bool centredUv)
    {
        ref var corner = ref Vertices[at];
        corner.Position = Vector3.Transform(geometry.Positions[i], world);
        corner.Normal = PackedVertex.PackNormal(Vector3.Normalize(Vector3.TransformNormal(geometry.Normals[i], normalMatrix)));
        corner.Uv = centredUv ? PackedVertex.CentreUv : geometry.PackedUvs[i];
        corner.Color = color;
    }
}
