/*
 * Builds a cylinder's wall and caps as lists of positions, normals and 16-bit indices, then copies
 * them into native arrays and uploads them as a Raylib mesh the caller owns, so a graphics context
 * must already exist.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>Unit meshes the generators make with more vertices than a small shape needs.</summary>
static unsafe class Meshes
{
    /// <summary>A closed cylinder of radius 0.5 from y = 0 to y = 1 (like the library's), with one ring top and bottom.</summary>
    public static Mesh Cylinder(int slices)
    {
        var pos = new List<Vector3>();
        var nor = new List<Vector3>();
        var idx = new List<ushort>();
        // Runs to slices inclusive, so the first pair is repeated at the end and the last wall
        // quad needs no wrap-around; 8 slices give 9 pairs.
        for (int i = 0; i <= slices; i++)
        {
            float a = i * MathF.Tau / slices;
            var n = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            pos.Add(n * 0.5f); nor.Add(n);
            pos.Add(n * 0.5f + Vector3.UnitY); nor.Add(n);
        }
        for (int i = 0; i < slices; i++)
        {
            ushort b0 = (ushort)(i * 2), t0 = (ushort)(i * 2 + 1), b1 = (ushort)(i * 2 + 2), t1 = (ushort)(i * 2 + 3);
            idx.AddRange(new[] { b0, b1, t0, t0, b1, t1 });
        }
        foreach (var (y, up) in new[] { (1f, 1f), (0f, -1f) })
        {
            // The caps get vertices of their own because their normals point along Y, not outward.
            // In all there are 4 * (slices + 1) vertices, which must stay within what a ushort can
            // index.
            ushort center = (ushort)pos.Count;
            pos.Add(new Vector3(0, y, 0)); nor.Add(new Vector3(0, up, 0));
            for (int i = 0; i < slices; i++)
            {
                float a = i * MathF.Tau / slices;
                pos.Add(new Vector3(MathF.Sin(a) * 0.5f, y, MathF.Cos(a) * 0.5f)); nor.Add(new Vector3(0, up, 0));
            }
            for (int i = 0; i < slices; i++)
            {
                // The modulo closes the fan: with 8 slices, the last triangle joins rim vertex 7
                // to rim vertex 0.
                ushort p0 = (ushort)(center + 1 + i), p1 = (ushort)(center + 1 + (i + 1) % slices);
                // The bottom cap reverses the order so that both caps face outward.
                if (up > 0) idx.AddRange(new[] { center, p0, p1 });
                else idx.AddRange(new[] { center, p1, p0 });
            }
        }
        return Upload(pos, nor, idx);
    }

    static Mesh Upload(List<Vector3> pos, List<Vector3> nor, List<ushort> idx)
    {
        // Native memory, since the mesh keeps these pointers after the upload; 12 bytes is three
        // floats.
        var m = new Mesh
        {
            VertexCount = pos.Count,
            TriangleCount = idx.Count / 3,
            Vertices = (float*)NativeMemory.Alloc((nuint)(pos.Count * 12)),
            Normals = (float*)NativeMemory.Alloc((nuint)(pos.Count * 12)),
            Indices = (ushort*)NativeMemory.Alloc((nuint)(idx.Count * 2)),
        };
        for (int i = 0; i < pos.Count; i++) { ((Vector3*)m.Vertices)[i] = pos[i]; ((Vector3*)m.Normals)[i] = nor[i]; }
        for (int i = 0; i < idx.Count; i++) m.Indices[i] = idx[i];
        Raylib.UploadMesh(ref m, false);
        return m;
    }
}
