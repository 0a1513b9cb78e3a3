namespace Quillmere.Engine;

public enum ParticleKind { Generic, Rain, Snow, Smoke, Sparks, Fire, Confetti }

/// <summary>A particle effect the host simulates and draws while it plays.</summary>
public sealed class ParticleEffect : Component
{
    public ParticleKind Kind { get; set; } = ParticleKind.Generic;
    public Color Color { get; set; } = Color.white;
    public float Rate { get; set; } = 30f;
    public float Radius { get; set; } = 1f;
    public bool PlayOnAwake { get; set; } = true;
    public bool IsPlaying { get; private set; }

    /// <summary>World boxes the particles never enter (rain and snow stay out of the buildings around the player).</summary>
    public List<Bounds> Shelters { get; } = new();

    /// <summary>
    /// The world height of the ground rain and snow fall onto: a drop wholly below it is gone, as the ground hides it
    /// from any eye above; none by default.
    /// </summary>
    public float Ground { get; set; } = float.NegativeInfinity;

    /// <summary>Whether a point lies in one of the <see cref="Shelters"/>.</summary>
    public bool Sheltered(System.Numerics.Vector3 point)
    {
        foreach (var b in Shelters) if (b.Contains(point)) return true;
        return false;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) IsPlaying = true;
    }

    protected internal override void OnDisable() => IsPlaying = false;

    public void Play() => IsPlaying = true;
    public void Stop() => IsPlaying = false;
}

/// <summary>Highlights its object's shapes with a coloured outline while enabled.</summary>
public sealed class Outline : Component
{
    public Color OutlineColor { get; set; } = Color.white;
    public float Width { get; set; } = 4f;
}
