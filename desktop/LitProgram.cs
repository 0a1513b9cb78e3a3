using System.Numerics;
using Quillmere.Engine;
using Raylib_cs;
using Material = Raylib_cs.Material;
using RColor = Raylib_cs.Color;

namespace Quillmere.Desktop;

/// <summary>One compiled variant of the lighting shader, its material and the places of its uniforms.</summary>
sealed unsafe class LitProgram : IDisposable
{
    public readonly Shader Shader;
    public readonly Material Material;
    readonly int ambient, twoSided, facingPoint, dirCount, dirDir, dirColor, pointPos, pointColor, pointReach, viewPos, fogOn, fogColor, fogRange, heightFog, roomCount, roomMin, roomMax, emission, sunOn;
    readonly int points;
    readonly Vector3[] pos, color;
    readonly float[] reach;
    int frameSet = -1, pointsSet = -1;
    byte pointsMask;
    bool? twoSidedNow;

    public LitProgram(Shaders.Variant variant, bool batch, bool glow = false)
    {
        points = variant.Points;
        pos = new Vector3[points];
        color = new Vector3[points];
        reach = new float[points];
        Shader = Raylib.LoadShaderFromMemory(Shaders.Vertex(variant, batch, glow), Shaders.Fragment(variant));
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        int L(string n) => Raylib.GetShaderLocation(Shader, n);
        emission = L("emission");
        sunOn = L("sunOn");
        twoSided = L("twoSided");
        facingPoint = L("facingPoint");
        ambient = L("ambient");
        dirCount = L("dirCount");
        dirDir = L("dirDir");
        dirColor = L("dirColor");
        pointPos = L("pointPos");
        pointColor = L("pointColor");
        pointReach = L("pointReach");
        viewPos = L("viewPos");
        fogOn = L("fogOn");
        fogColor = L("fogColor");
        fogRange = L("fogRange");
        heightFog = L("heightFog");
        roomCount = L("roomCount");
        roomMin = L("roomMin");
        roomMax = L("roomMax");
    }

    public void SetTwoSided(bool on)
    {
        if (twoSidedNow == on) return;
        twoSidedNow = on;
        Raylib.SetShaderValue(Shader, twoSided, on ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>A shape drawn on its own: its colour, emission and whether the sun reaches it.</summary>
    public void SetObject(RColor color, Vector3 glow, bool sun)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        SetVec3(emission, glow);
        if (sunOn >= 0) Raylib.SetShaderValue(Shader, sunOn, sun ? 1f : 0f, ShaderUniformDataType.Float);
    }

    void SetVec3(int loc, Vector3 v)
    {
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);
    }

    /// <summary>The view's lights and fog, once per view (<paramref name="view"/> counts the views drawn).</summary>
    public void SetFrame(FrameLights f, int view)
    {
        if (frameSet == view) return;
        frameSet = view;
        SetVec3(ambient, f.Ambient);
        SetVec3(viewPos, f.ViewPos);
        SetVec3(facingPoint, f.FacingPoint);
        Raylib.SetShaderValue(Shader, fogOn, f.FogOn ? 1 : 0, ShaderUniformDataType.Int);
        SetVec3(fogColor, f.FogColor);
        Raylib.SetShaderValue(Shader, fogRange, f.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, heightFog, f.HeightFog, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, dirCount, f.DirCount, ShaderUniformDataType.Int);
        if (f.DirCount > 0)
        {
            Raylib.SetShaderValueV(Shader, dirDir, f.DirDir, ShaderUniformDataType.Vec3, f.DirCount);
            Raylib.SetShaderValueV(Shader, dirColor, f.DirColor, ShaderUniformDataType.Vec3, f.DirCount);
        }
        if (roomCount >= 0)
        {
            Raylib.SetShaderValue(Shader, roomCount, f.RoomCount, ShaderUniformDataType.Int);
            if (f.RoomCount > 0)
            {
                Raylib.SetShaderValueV(Shader, roomMin, f.RoomMin, ShaderUniformDataType.Vec3, f.RoomCount);
                Raylib.SetShaderValueV(Shader, roomMax, f.RoomMax, ShaderUniformDataType.Vec3, f.RoomCount);
            }
        }
    }

    /// <summary>The point lights of the view's chosen ones that reach this draw's shapes: a bit each, as many as the variant adds.</summary>
    public void SetPoints(FrameLights f, byte mask, int view)
    {
        if (points == 0 || (pointsSet == view && pointsMask == mask)) return;
        pointsSet = view;
        pointsMask = mask;
        int n = 0;
        for (int i = 0; i < f.PointCount && n < points; i++)
        {
            if ((mask >> i & 1) == 0) continue;
            pos[n] = f.PointPos[i];
            color[n] = f.PointColor[i];
            reach[n] = 1f / f.PointRange[i];
            n++;
        }
        Raylib.SetShaderValueV(Shader, pointPos, pos, ShaderUniformDataType.Vec3, points);
        Raylib.SetShaderValueV(Shader, pointColor, color, ShaderUniformDataType.Vec3, points);
        Raylib.SetShaderValueV(Shader, pointReach, reach, ShaderUniformDataType.Float, points);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}

/// <summary>The variants of the lighting shader, compiled the first time a view needs one.</summary>
sealed class LitPrograms : IDisposable
{
    readonly LitProgram?[] programs = new LitProgram?[Shaders.VariantCount * 3];
    FrameLights? frame;
    int view;

    /// <summary>A new view with its lights: every variant used from now on gets them first.</summary>
    public void BeginView(FrameLights lights)
    {
        frame = lights;
        view++;
    }

    /// <summary>
    /// The variant for shapes reached by the point lights of <paramref name="pointMask"/>, with those lights set;
    /// <paramref name="perVertex"/> lights and fogs at the vertices only (never with the room test); a
    /// <paramref name="glow"/> batch reads each shape's emission from its vertices.
    /// </summary>
    public LitProgram Get(bool rooms, byte pointMask, bool batch, bool perVertex = false, bool glow = false)
    {
        var variant = new Shaders.Variant(rooms, BitOperations.PopCount(pointMask), perVertex && !rooms);
        glow &= batch;
        int i = variant.Index * 3 + (glow ? 2 : batch ? 1 : 0);
        var p = programs[i] ??= new LitProgram(variant, batch, glow);
        if (frame != null)
        {
            p.SetFrame(frame, view);
            p.SetPoints(frame, pointMask, view);
        }
        return p;
    }

    public void Dispose()
    {
        foreach (var p in programs) p?.Dispose();
        Array.Clear(programs);
    }
}

/// <summary>The frame's lights, fog and ambient, gathered once and handed to every shader variant (renderer space).</summary>
sealed class FrameLights
{
    public Vector3 Ambient, ViewPos, FogColor;
    /// <summary>Where the eye is for telling a flat shape's seen side: the eye, or far behind it for a parallel view.</summary>
    public Vector3 FacingPoint;
    public bool FogOn;
    public Vector2 FogRange;
    /// <summary>The height fog's amount over the far distance (0 none) and the height it reaches up to.</summary>
    public Vector2 HeightFog;
    /// <summary>The roofed rooms the directional lights skip, as boxes in renderer space.</summary>
    public int RoomCount;
    public readonly Vector3[] RoomMin = new Vector3[Shaders.MaxRooms], RoomMax = new Vector3[Shaders.MaxRooms];
    public int DirCount, PointCount;
    public readonly Vector3[] DirDir = new Vector3[Shaders.MaxDirectional], DirColor = new Vector3[Shaders.MaxDirectional];
    public readonly Vector3[] PointPos = new Vector3[Shaders.MaxPoint], PointColor = new Vector3[Shaders.MaxPoint];
    public readonly float[] PointRange = new float[Shaders.MaxPoint];
    /// <summary>The chosen point lights in engine space, for telling which shapes they reach.</summary>
    public readonly Vector3[] PointWorld = new Vector3[Shaders.MaxPoint];
    readonly List<(float key, Vector3 pos, Vector3 color, float range)> points = new();

    public void Gather(IReadOnlyList<Light> lights, IReadOnlyList<Bounds> rooms, Vector3 viewPosition, Vector3 facingPoint)
    {
        var amb = RenderSettings.AmbientColor * RenderSettings.AmbientIntensity;
        Ambient = new Vector3(amb.r, amb.g, amb.b);
        ViewPos = SceneRenderer.Mirror(viewPosition);
        FacingPoint = SceneRenderer.Mirror(facingPoint);
        FogOn = RenderSettings.Fog;
        var fc = RenderSettings.FogColor;
        FogColor = new Vector3(fc.r, fc.g, fc.b);
        FogRange = new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd);
        float haze = Math.Clamp(RenderSettings.HeightFogIntensity, 0f, 1f) * Math.Clamp(RenderSettings.HeightFogDensity, 0f, 1f);
        HeightFog = new Vector2(haze, MathF.Max(0.1f, RenderSettings.HeightFogTop));
        RoomCount = Math.Min(rooms.Count, Shaders.MaxRooms);
        for (int i = 0; i < RoomCount; i++)
        {
            // the Z mirror swaps the box's near and far ends
            var (min, max) = (rooms[i].Min, rooms[i].Max);
            RoomMin[i] = new Vector3(min.X, min.Y, -max.Z);
            RoomMax[i] = new Vector3(max.X, max.Y, -min.Z);
        }
        DirCount = 0;
        points.Clear();
        foreach (var l in lights)
        {
            if (!l.Enabled || l.Intensity <= 0f) continue;
            var c = new Vector3(l.Color.r, l.Color.g, l.Color.b) * l.Intensity;
            if (l.Kind == LightKind.Directional)
            {
                if (DirCount < Shaders.MaxDirectional) { DirDir[DirCount] = SceneRenderer.Mirror(l.Transform.Forward); DirColor[DirCount] = c; DirCount++; }
            }
            else
            {
                var p = l.Transform.Position;
                points.Add((Vector3.Distance(p, viewPosition) - l.Range, p, c, MathF.Max(0.01f, l.Range)));
            }
        }
        // the lights nearest the view, counting their reach
        points.Sort((a, b) => a.key.CompareTo(b.key));
        PointCount = Math.Min(points.Count, Shaders.MaxPoint);
        for (int i = 0; i < PointCount; i++)
        {
            PointWorld[i] = points[i].pos;
            (PointPos[i], PointColor[i], PointRange[i]) = (SceneRenderer.Mirror(points[i].pos), points[i].color, points[i].range);
        }
    }

    /// <summary>
    /// Every chosen point light, a bit each: what shapes lit per vertex are drawn with, so they share a few draws
    /// (beyond its range a light adds exactly nothing, and per vertex the extra lights cost next to nothing).
    /// </summary>
    public byte AllPoints => (byte)((1 << PointCount) - 1);

    /// <summary>Which of the chosen point lights reach into a sphere (engine space), a bit each; beyond its range a light adds nothing.</summary>
    public byte PointsReaching(Vector3 center, float radius)
    {
        byte mask = 0;
        for (int i = 0; i < PointCount; i++)
        {
            float r = PointRange[i] + radius;
            if (Vector3.DistanceSquared(center, PointWorld[i]) < r * r) mask |= (byte)(1 << i);
        }
        return mask;
    }
}
