using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// Opaque shapes of one mesh gathered into a few large vertex buffers per frame, transformed on the CPU, so a
/// town of thousands of shapes costs a handful of draw calls instead of one each. Each buffer holds copies of the
/// same unit mesh, so its index list is made once and only the vertices change from frame to frame; buffers are
/// sized to what the frames have needed so far. Glowing shapes are few and keep the one-by-one path, so the buffers
/// carry no emission. A vertex's colour alpha says whether the sun reaches its face (see <see cref="Shaders"/>).
/// </summary>
sealed unsafe class ShapeBatch : IDisposable
{
    readonly Vector3[] unitPos, unitNormal;
    readonly int[] unitFace;             // the face of the unit box each vertex belongs to, by its normal
    readonly ushort[] unitIndices;
    readonly int perBuffer;              // shapes one buffer holds at most (16-bit indices)
    readonly List<(Mesh mesh, int capacity)> buffers = new();
    const int SmallestBuffer = 32;

    readonly bool glows;                 // each vertex carries its shape's emission too

    public ShapeBatch(UnitMesh unit, bool glows = false)
    {
        this.glows = glows;
        (unitPos, unitNormal, unitFace, unitIndices) = (unit.Positions, unit.Normals, unit.Faces, unit.Indices);
        perBuffer = Math.Max(1, Math.Min(ushort.MaxValue / unitPos.Length, 4096));
    }

    public int UnitVertices => unitPos.Length;
    public int Count => jobs.Count;

    public void Begin() => jobs.Clear();

    readonly List<(Matrix4x4 model, uint color, byte sunFaces, Vector3 glow)> jobs = new();

    Mesh NewBuffer(int shapes)
    {
        int verts = shapes * unitPos.Length;
        var m = new Mesh
        {
            VertexCount = verts,
            TriangleCount = shapes * unitIndices.Length / 3,
            Vertices = (float*)NativeMemory.AllocZeroed((nuint)(verts * 3 * sizeof(float))),
            Normals = (float*)NativeMemory.AllocZeroed((nuint)(verts * 3 * sizeof(float))),
            Colors = (byte*)NativeMemory.AllocZeroed((nuint)(verts * 4)),
            Tangents = glows ? (float*)NativeMemory.AllocZeroed((nuint)(verts * 4 * sizeof(float))) : null,
            Indices = (ushort*)NativeMemory.AllocZeroed((nuint)(shapes * unitIndices.Length * sizeof(ushort))),
        };
        for (int k = 0; k < shapes; k++)
            for (int i = 0; i < unitIndices.Length; i++)
                m.Indices[k * unitIndices.Length + i] = (ushort)(unitIndices[i] + k * unitPos.Length);
        Raylib.UploadMesh(ref m, true);
        return m;
    }

    /// <summary>
    /// Queues one shape; <paramref name="model"/> is already in renderer space (mirrored), row-vector;
    /// <paramref name="sunFaces"/> has a bit per face of the unit box (<see cref="DrawList.Face"/>) the sun reaches.
    /// </summary>
    public void Add(in Matrix4x4 model, Color color, byte sunFaces = DrawList.AllFaces, Vector3 glow = default) =>
        jobs.Add((model, (uint)(color.R | color.G << 8 | color.B << 16), sunFaces, glow));

    void Fill(Mesh m, int slot, int job)
    {
        var (model, rgb, sunFaces, glow) = jobs[job];
        Matrix4x4.Invert(model, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        int first = slot * unitPos.Length;
        var pos = (Vector3*)m.Vertices + first;
        var nor = (Vector3*)m.Normals + first;
        var col = (uint*)m.Colors + first;
        uint sunLit = rgb | 0xFF000000u;
        for (int i = 0; i < unitPos.Length; i++)
        {
            pos[i] = Vector3.Transform(unitPos[i], model);
            nor[i] = Vector3.TransformNormal(unitNormal[i], normalMatrix);   // the shader normalises
            col[i] = (sunFaces >> unitFace[i] & 1) != 0 ? sunLit : rgb;
        }
        if (!glows) return;
        var emit = (Vector4*)m.Tangents + first;
        for (int i = 0; i < unitPos.Length; i++) emit[i] = new Vector4(glow, 0f);
    }

    /// <summary>Transforms every queued shape (spread over the cores when there are many) and draws them.</summary>
    public void Draw(Material material)
    {
        if (jobs.Count == 0) return;
        int room = 0;
        foreach (var (_, capacity) in buffers) room += capacity;
        while (room < jobs.Count)
        {
            // the next buffer holds what is missing, rounded up, so a busier view adds few buffers
            int shapes = Math.Min(perBuffer, Math.Max(SmallestBuffer, (int)BitOperations.RoundUpToPowerOf2((uint)(jobs.Count - room))));
            buffers.Add((NewBuffer(shapes), shapes));
            room += shapes;
        }
        int start = 0;
        foreach (var (m, capacity) in buffers)
        {
            if (start >= jobs.Count) break;
            int shapes = Math.Min(capacity, jobs.Count - start);
            if (shapes * unitPos.Length < 20_000) for (int j = 0; j < shapes; j++) Fill(m, j, start + j);
            else
            {
                int from = start;
                Parallel.For(0, (shapes + 63) / 64, chunk =>
                {
                    for (int j = chunk * 64, end = Math.Min(shapes, j + 64); j < end; j++) Fill(m, j, from + j);
                });
            }
            int used = shapes * unitPos.Length;
            Raylib.UpdateMeshBuffer(m, Mesh.VboIdIndexVertices, m.Vertices, used * 12, 0);
            Raylib.UpdateMeshBuffer(m, Mesh.VboIdIndexNormals, m.Normals, used * 4 * 3, 0);
            Raylib.UpdateMeshBuffer(m, Mesh.VboIdIndexColors, m.Colors, used * 4, 0);
            if (glows) Raylib.UpdateMeshBuffer(m, Mesh.VboIdIndexTangents, m.Tangents, used * 4 * sizeof(float), 0);
            var draw = m;
            draw.TriangleCount = shapes * unitIndices.Length / 3;
            Raylib.DrawMesh(draw, material, Matrix4x4.Identity);
            start += shapes;
        }
    }

    public void Dispose()
    {
        foreach (var (m, _) in buffers) Raylib.UnloadMesh(m);
        buffers.Clear();
    }
}

/// <summary>
/// A unit mesh as the batches copy it: the generators hand out plain triangle lists for round shapes, so shared
/// corners are welded and each is transformed once per shape. Made once per mesh, shared by its batches.
/// </summary>
sealed unsafe class UnitMesh
{
    public readonly Vector3[] Positions, Normals;
    public readonly int[] Faces;
    public readonly ushort[] Indices;

    public UnitMesh(Mesh unit)
    {
        var weld = new Dictionary<(Vector3, Vector3), ushort>();
        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        int count = unit.Indices != null ? unit.TriangleCount * 3 : unit.VertexCount;
        Indices = new ushort[count];
        for (int i = 0; i < count; i++)
        {
            int v = unit.Indices != null ? unit.Indices[i] : i;
            var p = new Vector3(unit.Vertices[v * 3], unit.Vertices[v * 3 + 1], unit.Vertices[v * 3 + 2]);
            var n = new Vector3(unit.Normals[v * 3], unit.Normals[v * 3 + 1], unit.Normals[v * 3 + 2]);
            var key = (Round(p), Round(n));
            if (!weld.TryGetValue(key, out var index))
            {
                index = (ushort)pos.Count;
                weld[key] = index;
                pos.Add(p);
                nor.Add(n);
            }
            Indices[i] = index;
        }
        Positions = pos.ToArray();
        Normals = nor.ToArray();
        Faces = Normals.Select(DrawList.Face).ToArray();
    }

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
