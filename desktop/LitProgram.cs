using System.Numerics;
using Quillmere.Engine;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>One compiled variant of the lighting shader and the places of its scene-wide uniforms.</summary>
sealed class LitProgram : IDisposable
{
    public readonly Shader Shader;
    readonly int ambient, dirCount, dirDir, dirColor, pointCount, pointPos, pointColor, pointRange, viewPos, fogOn, fogColor, fogRange, heightFog, roomCount, roomMin, roomMax;
    public readonly int Emission, TwoSided;

    public LitProgram(string vertex)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, Shaders.LitFragment);
        int L(string n) => Raylib.GetShaderLocation(Shader, n);
        Emission = L("emission");
        TwoSided = L("twoSided");
        ambient = L("ambient");
        dirCount = L("dirCount");
        dirDir = L("dirDir");
        dirColor = L("dirColor");
        pointCount = L("pointCount");
        pointPos = L("pointPos");
        pointColor = L("pointColor");
        pointRange = L("pointRange");
        viewPos = L("viewPos");
        fogOn = L("fogOn");
        fogColor = L("fogColor");
        fogRange = L("fogRange");
        heightFog = L("heightFog");
        roomCount = L("roomCount");
        roomMin = L("roomMin");
        roomMax = L("roomMax");
    }

    public void SetTwoSided(bool on) => Raylib.SetShaderValue(Shader, TwoSided, on ? 1 : 0, ShaderUniformDataType.Int);

    public void SetVec3(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    public void SetFrame(in FrameLights f)
    {
        SetVec3(ambient, f.Ambient);
        SetVec3(viewPos, f.ViewPos);
        Raylib.SetShaderValue(Shader, fogOn, f.FogOn ? 1 : 0, ShaderUniformDataType.Int);
        SetVec3(fogColor, f.FogColor);
        Raylib.SetShaderValue(Shader, fogRange, f.FogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, heightFog, f.HeightFog, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, roomCount, f.RoomCount, ShaderUniformDataType.Int);
        if (f.RoomCount > 0)
        {
            Raylib.SetShaderValueV(Shader, roomMin, f.RoomMin, ShaderUniformDataType.Vec3, f.RoomCount);
            Raylib.SetShaderValueV(Shader, roomMax, f.RoomMax, ShaderUniformDataType.Vec3, f.RoomCount);
        }
        Raylib.SetShaderValue(Shader, dirCount, f.DirCount, ShaderUniformDataType.Int);
        if (f.DirCount > 0)
        {
            Raylib.SetShaderValueV(Shader, dirDir, f.DirDir, ShaderUniformDataType.Vec3, f.DirCount);
            Raylib.SetShaderValueV(Shader, dirColor, f.DirColor, ShaderUniformDataType.Vec3, f.DirCount);
        }
        Raylib.SetShaderValue(Shader, pointCount, f.PointCount, ShaderUniformDataType.Int);
        if (f.PointCount > 0)
        {
            Raylib.SetShaderValueV(Shader, pointPos, f.PointPos, ShaderUniformDataType.Vec3, f.PointCount);
            Raylib.SetShaderValueV(Shader, pointColor, f.PointColor, ShaderUniformDataType.Vec3, f.PointCount);
            Raylib.SetShaderValueV(Shader, pointRange, f.PointRange, ShaderUniformDataType.Float, f.PointCount);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}

/// <summary>The frame's lights, fog and ambient, gathered once and handed to every shader variant (renderer space).</summary>
sealed class FrameLights
{
    public Vector3 Ambient, ViewPos, FogColor;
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
    readonly List<(float key, Vector3 pos, Vector3 color, float range)> points = new();

    public void Gather(Scene scene, Vector3 viewPosition)
    {
        var amb = RenderSettings.AmbientColor * RenderSettings.AmbientIntensity;
        Ambient = new Vector3(amb.r, amb.g, amb.b);
        ViewPos = SceneRenderer.Mirror(viewPosition);
        FogOn = RenderSettings.Fog;
        var fc = RenderSettings.FogColor;
        FogColor = new Vector3(fc.r, fc.g, fc.b);
        FogRange = new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd);
        float haze = Math.Clamp(RenderSettings.HeightFogIntensity, 0f, 1f) * Math.Clamp(RenderSettings.HeightFogDensity, 0f, 1f);
        HeightFog = new Vector2(haze, MathF.Max(0.1f, RenderSettings.HeightFogTop));
        RoomCount = Math.Min(RenderSettings.Rooms.Count, Shaders.MaxRooms);
        for (int i = 0; i < RoomCount; i++)
        {
            // the Z mirror swaps the box's near and far ends
            var (min, max) = (RenderSettings.Rooms[i].Min, RenderSettings.Rooms[i].Max);
            RoomMin[i] = new Vector3(min.X, min.Y, -max.Z);
            RoomMax[i] = new Vector3(max.X, max.Y, -min.Z);
        }
        DirCount = 0;
        points.Clear();
        foreach (var l in scene.FindObjectsOfType<Light>())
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
                points.Add((Vector3.Distance(p, viewPosition) - l.Range, SceneRenderer.Mirror(p), c, MathF.Max(0.01f, l.Range)));
            }
        }
        // the lights nearest the view, counting their reach
        points.Sort((a, b) => a.key.CompareTo(b.key));
        PointCount = Math.Min(points.Count, Shaders.MaxPoint);
        for (int i = 0; i < PointCount; i++) (PointPos[i], PointColor[i], PointRange[i]) = (points[i].pos, points[i].color, points[i].range);
    }
}
