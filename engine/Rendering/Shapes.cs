using System.Numerics;

namespace Quillmere.Engine;

public enum ShapeKind { Box, Sphere, Cylinder, Capsule, Plane, Quad }

/// <summary>A material slot: base colour, named colours ("_EmissionColor") and keywords ("_EMISSION").</summary>
public sealed class Material
{
    readonly Dictionary<string, Color> colors = new();
    readonly Dictionary<string, float> floats = new();
    readonly HashSet<string> keywords = new();

    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public string Name { get; set; }
    public Color Color { get; set; }

    /// <summary>Name of a texture the host may draw instead of the flat colour (wallpapers, floors).</summary>
    public string? Texture { get; set; }

    public void SetColor(string property, Color c)
    {
        if (property == "_Color") Color = c;
        else colors[property] = c;
    }

    public Color GetColor(string property) =>
        property == "_Color" ? Color : colors.TryGetValue(property, out var c) ? c : Color.black;

    public bool HasColor(string property) => property == "_Color" || colors.ContainsKey(property);
    public void SetFloat(string property, float v) => floats[property] = v;
    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;
    public void EnableKeyword(string keyword) => keywords.Add(keyword);
    public void DisableKeyword(string keyword) => keywords.Remove(keyword);
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>The emission the host adds on top of lighting, when switched on.</summary>
    public Color? Emission => IsKeywordEnabled("_EMISSION") ? GetColor("_EmissionColor") : null;

    public Material Clone()
    {
        var m = new Material(Color, Name) { Texture = Texture };
        foreach (var (k, v) in colors) m.colors[k] = v;
        foreach (var (k, v) in floats) m.floats[k] = v;
        foreach (var k in keywords) m.keywords.Add(k);
        return m;
    }
}

/// <summary>A drawn primitive: a unit shape scaled by <see cref="Size"/> around <see cref="Center"/>, in its object's space.</summary>
public sealed class ShapeRenderer : Component
{
    public ShapeKind Kind { get; set; } = ShapeKind.Box;
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    public List<Material> Materials { get; } = new() { new Material(Color.white) };
    public bool CastShadows { get; set; } = true;

    public Material Material
    {
        get => Materials[0];
        set => Materials[0] = value;
    }

    public Color Color
    {
        get => Materials[0].Color;
        set => Materials[0].Color = value;
    }
}

/// <summary>Text drawn in the world (signs, name tags); faces the camera when billboarded.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";
    public float Height { get; set; } = 0.3f;
    public Color Color { get; set; } = Color.white;
    public bool Billboard { get; set; }
}
