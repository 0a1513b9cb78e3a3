using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

[assembly: System.Runtime.CompilerServices.InternalsVisibleTo("Quillmere.Tests")]

namespace Quillmere.Desktop;

/// <summary>
/// Where a box's faces need vertices for light and fog worked out per vertex to look as they do per pixel: a grid
/// per face, fine within a lamp's reach (cells half the lamp's distance from the face, where its light
/// curves most), coarse elsewhere (cells within which the fog changes by less than a step of colour). A lamp that
/// nearly touches a face would need a grid too fine to pay; such a box stays lit per pixel.
/// Everything here is in renderer space, on the unit box's faces as the batches draw them.
/// </summary>
static class LitGrid
{
    /// <summary>Closer than this a lamp's light changes too fast across a face for a grid worth its vertices.</summary>
    public const float NearestLamp = 1.25f;
    /// <summary>More cells than this in one box and it is cheaper per pixel.</summary>
    public const int MostCells = 4096;
    /// <summary>The grid cells one view takes at most; the boxes past them are lit per pixel.</summary>
    public const int MostCellsInView = 8192;
    const float LampCell = 0.25f;   // of the lamp's distance from the face

    // each face of the unit box: its outward normal and the two axes across it, u × v = normal
    static readonly (Vector3 n, Vector3 u, Vector3 v)[] Faces =
    {
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    };

    /// <summary>One box's grid: per face its lines across u and across v, in unit coordinates from −0.5 to 0.5.</summary>
    public sealed class Plan
    {
        public readonly List<float>[] U = Enumerable.Range(0, 6).Select(_ => new List<float>()).ToArray();
        public readonly List<float>[] V = Enumerable.Range(0, 6).Select(_ => new List<float>()).ToArray();
        public int Cells;
        /// <summary>Every face one cell: the plain unit box will do.</summary>
        public bool Unit => Cells == 6;

        public int Vertices
        {
            get
            {
                int n = 0;
                for (int f = 0; f < 6; f++) n += U[f].Count * V[f].Count;
                return n;
            }
        }

        public bool SameAs(Plan other)
        {
            for (int f = 0; f < 6; f++)
                if (!U[f].SequenceEqual(other.U[f]) || !V[f].SequenceEqual(other.V[f])) return false;
            return true;
        }

        public void CopyFrom(Plan other)
        {
            for (int f = 0; f < 6; f++)
            {
                U[f].Clear(); U[f].AddRange(other.U[f]);
                V[f].Clear(); V[f].AddRange(other.V[f]);
            }
            Cells = other.Cells;
        }
    }

    /// <summary>
    /// The largest cell across which the fog, worked out at the corners, is off by less than a step of colour
    /// anywhere: the fog's amount grows steadily with the distance from its start, and is off most where a cell
    /// holds its start, by a quarter of the cell's growth, times how far the surface's colour (at most
    /// <paramref name="lit"/>) lies from the fog's.
    /// </summary>
    public static float FogCell(Vector3 lit, FrameLights lights)
    {
        var far = Vector3.Max(lit, lights.FogColor);
        float apart = MathF.Max(0.02f, MathF.Max(far.X, MathF.Max(far.Y, far.Z)));
        float growth = 1f / MathF.Max(lights.FogRange.Y - lights.FogRange.X, 0.001f);
        float cell = 4f * (1.5f / 255f) / (growth * apart);
        // in steps of half an octave, so a grid keeps while the light shifts a little
        cell = MathF.Pow(2f, MathF.Floor(MathF.Log2(cell) * 2f) / 2f);
        return MathF.Min(cell, 4f);
    }

    /// <summary>
    /// Plans the grid of a box with renderer-space matrix <paramref name="model"/> and colour <paramref name="color"/>
    /// for the point lights of <paramref name="mask"/>, and for the fog when <paramref name="fogged"/> (some of the
    /// box lies past the fog's start); false when it would take a grid too fine (the box is then lit per pixel).
    /// </summary>
    public static bool TryPlan(in Matrix4x4 model, Vector3 color, FrameLights lights, byte mask, bool fogged, Plan plan)
    {
        var eye = lights.FacingPoint;
        Span<(float foot, float reach, float height)> fineU = stackalloc (float, float, float)[Shaders.MaxPoint];
        Span<(float foot, float reach, float height)> fineV = stackalloc (float, float, float)[Shaders.MaxPoint];
        plan.Cells = 0;
        for (int f = 0; f < 6; f++)
        {
            var (n0, u0, v0) = Faces[f];
            var center = Vector3.Transform(n0 * 0.5f, model);
            var u = Vector3.TransformNormal(u0, model);
            var v = Vector3.TransformNormal(v0, model);
            float lu = u.Length(), lv = v.Length();
            var across = Vector3.Cross(u, v);
            int fine = 0;
            // the brightest the face can be lit, for how fine the fog needs it
            var light = lights.Ambient;
            var outward = across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : Vector3.Zero;
            for (int i = 0; i < lights.DirCount; i++) light += lights.DirColor[i] * MathF.Max(0f, Vector3.Dot(outward, -lights.DirDir[i]));
            // a face turned away is culled, whatever its vertices
            if (across.LengthSquared() > 1e-12f && Vector3.Dot(eye - center, across) <= 0f)
            {
                Lines(0f, 0f, fineU[..0], plan.U[f]);
                Lines(0f, 0f, fineV[..0], plan.V[f]);
                plan.Cells++;
                continue;
            }
            if (mask != 0 && across.LengthSquared() > 1e-12f)
            {
                var normal = Vector3.Normalize(across);
                for (int i = 0; i < lights.PointCount; i++)
                {
                    if ((mask >> i & 1) == 0) continue;
                    var to = lights.PointPos[i] - center;
                    float d = Vector3.Dot(to, normal);
                    // behind the face the light adds nothing to it
                    if (d <= 0f) continue;
                    if (d < NearestLamp) return false;
                    float range = lights.PointRange[i];
                    if (d >= range) continue;
                    float reach = MathF.Sqrt(range * range - d * d);
                    float most = 1f - d / range;
                    light += lights.PointColor[i] * (most * most);
                    float su = lu > 1e-6f ? Vector3.Dot(to, u) / (lu * lu) : 0f, sv = lv > 1e-6f ? Vector3.Dot(to, v) / (lv * lv) : 0f;
                    fineU[fine] = (su * lu, reach, d);
                    fineV[fine] = (sv * lv, reach, d);
                    fine++;
                }
            }
            float fogCell = fogged ? FogCell(color * light, lights) : float.PositiveInfinity;
            Lines(lu, fogCell, fineU[..fine], plan.U[f]);
            Lines(lv, fogCell, fineV[..fine], plan.V[f]);
            plan.Cells += (plan.U[f].Count - 1) * (plan.V[f].Count - 1);
            if (plan.Cells > MostCells) return false;
        }
        return true;
    }

    /// <summary>
    /// Lines across one side of a face of <paramref name="length"/> metres, from −0.5 to 0.5: cells of at most
    /// <paramref name="cell"/> metres, and within a lamp's reach (from the foot of its perpendicular on the face, in
    /// metres from the middle, with its height over the face) a share of the lamp's distance, so finest under it.
    /// </summary>
    static void Lines(float length, float cell, ReadOnlySpan<(float foot, float reach, float height)> lamps, List<float> into)
    {
        into.Clear();
        float s = -0.5f * length;
        into.Add(-0.5f);
        if (length < 1e-6f) { into.Add(0.5f); return; }
        float coarse = float.IsFinite(cell) ? cell : length;
        float end = 0.5f * length;
        while (s < end)
        {
            // the largest next cell that is no wider than the part of it nearest a lamp's foot asks
            float step = coarse;
            while (step > Needed(s, step, lamps)) step = MathF.Max(step * 0.8f, Needed(s, step, lamps));
            s = MathF.Min(end, s + step);
            into.Add(s >= end ? 0.5f : s / length);
        }
    }

    static float Needed(float s, float step, ReadOnlySpan<(float foot, float reach, float height)> lamps)
    {
        float most = float.PositiveInfinity;
        foreach (var (foot, reach, height) in lamps)
        {
            if (foot - reach >= s + step || foot + reach <= s) continue;
            float off = foot < s ? s - foot : foot > s + step ? foot - s - step : 0f;
            most = MathF.Min(most, LampCell * MathF.Sqrt(height * height + off * off));
        }
        return most;
    }

    /// <summary>The vertices and triangles of a grid, in renderer space, before they go into a buffer.</summary>
    public sealed class Geometry
    {
        public Vector3[] Positions = Array.Empty<Vector3>(), Normals = Array.Empty<Vector3>();
        public uint[] Colors = Array.Empty<uint>();
        public ushort[] Indices = Array.Empty<ushort>();
    }

    /// <summary>
    /// The grid's vertices, its colour on every one with the alpha saying whether the sun reaches that face (as
    /// <see cref="ShapeBatch"/> has it); <paramref name="sunFaces"/> has the shape's faces in the scene's space.
    /// </summary>
    public static Geometry Build(Plan plan, in Matrix4x4 model, uint rgb, byte sunFaces)
    {
        int verts = plan.Vertices, tris = plan.Cells * 2;
        var g = new Geometry { Positions = new Vector3[verts], Normals = new Vector3[verts], Colors = new uint[verts], Indices = new ushort[tris * 3] };
        Matrix4x4.Invert(model, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        int vi = 0, ii = 0;
        for (int f = 0; f < 6; f++)
        {
            var (n0, u0, v0) = Faces[f];
            var n = Vector3.TransformNormal(n0, normalMatrix);
            // the mirrored matrix puts the unit box's +Z face on the shape's own −Z face, whose bit it takes
            uint c = (sunFaces >> DrawList.Face(SceneRenderer.Mirror(n0)) & 1) != 0 ? rgb | 0xFF000000u : rgb;
            var us = plan.U[f];
            var vs = plan.V[f];
            int first = vi;
            foreach (float sv in vs)
                foreach (float su in us)
                {
                    g.Positions[vi] = Vector3.Transform(n0 * 0.5f + u0 * su + v0 * sv, model);
                    g.Normals[vi] = n;
                    g.Colors[vi] = c;
                    vi++;
                }
            int row = us.Count;
            for (int j = 0; j + 1 < vs.Count; j++)
                for (int i = 0; i + 1 < row; i++)
                {
                    ushort a = (ushort)(first + j * row + i), b = (ushort)(a + 1), d = (ushort)(a + row), e = (ushort)(d + 1);
                    // counter-clockwise seen from outside: u to the right, v up
                    g.Indices[ii++] = a; g.Indices[ii++] = b; g.Indices[ii++] = e;
                    g.Indices[ii++] = a; g.Indices[ii++] = e; g.Indices[ii++] = d;
                }
        }
        return g;
    }
}

/// <summary>
/// The gridded boxes a view draws. Each box keeps its grid from frame to frame until its matrix, colour or grid
/// changes; the boxes lit by the same lamps share one buffer, drawn in one call, made again only when one of them
/// changes or the set of them does; a box no frame has drawn for a while is forgotten.
/// </summary>
sealed unsafe class GridMeshes : IDisposable
{
    sealed class Entry
    {
        public LitGrid.Geometry? Geometry;
        public Matrix4x4 Model;
        public uint Color;
        public byte Sun;
        public readonly LitGrid.Plan Plan = new();
        public int Used;
    }

    /// <summary>The boxes of one set of lamps this frame, and the buffers made from them.</summary>
    sealed class Group
    {
        public readonly List<Entry> Entries = new(), Built = new();
        public readonly List<Mesh> Meshes = new();
        public bool Changed;
        public int Used;
    }

    readonly Dictionary<DrawList.Item, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<byte, Group> groups = new();
    int frame;
    const int KeepFrames = 600;

    /// <summary>The triangles of this frame's boxes so far.</summary>
    public int Triangles { get; private set; }

    public void Begin()
    {
        frame++;
        Triangles = 0;
        foreach (var g in groups.Values) { g.Entries.Clear(); g.Changed = false; }
        if (frame % 60 != 0) return;
        foreach (var (item, e) in entries.ToList())
            if (frame - e.Used >= KeepFrames) entries.Remove(item);
        foreach (var (mask, g) in groups.ToList())
            if (frame - g.Used >= KeepFrames) { Unload(g); groups.Remove(mask); }
    }

    public void Add(DrawList.Item item, in Matrix4x4 model, Color color, byte sunFaces, LitGrid.Plan plan, byte points)
    {
        uint rgb = (uint)(color.R | color.G << 8 | color.B << 16);
        if (!entries.TryGetValue(item, out var e)) entries[item] = e = new Entry();
        bool changed = e.Geometry == null || !e.Model.Equals(model) || e.Color != rgb || e.Sun != sunFaces || !e.Plan.SameAs(plan);
        if (changed)
        {
            e.Model = model;
            e.Color = rgb;
            e.Sun = sunFaces;
            e.Plan.CopyFrom(plan);
            e.Geometry = LitGrid.Build(plan, model, rgb, sunFaces);
        }
        e.Used = frame;
        Triangles += e.Geometry!.Indices.Length / 3;
        if (!groups.TryGetValue(points, out var g)) groups[points] = g = new Group();
        g.Entries.Add(e);
        g.Changed |= changed;
        g.Used = frame;
    }

    public void Draw(LitPrograms programs)
    {
        foreach (var (points, g) in groups)
        {
            if (g.Entries.Count == 0) continue;
            if (g.Changed || !g.Entries.SequenceEqual(g.Built)) Rebuild(g);
            var program = programs.Get(false, points, batch: true, perVertex: true);
            program.SetTwoSided(false);
            foreach (var m in g.Meshes) Raylib.DrawMesh(m, program.Material, Matrix4x4.Identity);
        }
    }

    // the group's boxes one after another, in as few buffers as 16-bit indices allow
    void Rebuild(Group g)
    {
        Unload(g);
        g.Built.Clear();
        g.Built.AddRange(g.Entries);
        int start = 0;
        while (start < g.Entries.Count)
        {
            int end = start, verts = 0, indices = 0;
            while (end < g.Entries.Count && (end == start || verts + g.Entries[end].Geometry!.Positions.Length <= ushort.MaxValue))
            {
                verts += g.Entries[end].Geometry!.Positions.Length;
                indices += g.Entries[end].Geometry!.Indices.Length;
                end++;
            }
            var m = new Mesh
            {
                VertexCount = verts,
                TriangleCount = indices / 3,
                Vertices = (float*)NativeMemory.Alloc((nuint)(verts * 12)),
                Normals = (float*)NativeMemory.Alloc((nuint)(verts * 12)),
                Colors = (byte*)NativeMemory.Alloc((nuint)(verts * 4)),
                Indices = (ushort*)NativeMemory.Alloc((nuint)(indices * sizeof(ushort))),
            };
            int v = 0, i = 0;
            for (int k = start; k < end; k++)
            {
                var geo = g.Entries[k].Geometry!;
                geo.Positions.CopyTo(new Span<Vector3>((Vector3*)m.Vertices + v, geo.Positions.Length));
                geo.Normals.CopyTo(new Span<Vector3>((Vector3*)m.Normals + v, geo.Normals.Length));
                geo.Colors.CopyTo(new Span<uint>((uint*)m.Colors + v, geo.Colors.Length));
                foreach (ushort index in geo.Indices) m.Indices[i++] = (ushort)(index + v);
                v += geo.Positions.Length;
            }
            Raylib.UploadMesh(ref m, false);
            g.Meshes.Add(m);
            start = end;
        }
    }

    static void Unload(Group g)
    {
        foreach (var m in g.Meshes) Raylib.UnloadMesh(m);
        g.Meshes.Clear();
    }

    public void Dispose()
    {
        foreach (var g in groups.Values) Unload(g);
        groups.Clear();
        entries.Clear();
    }
}
