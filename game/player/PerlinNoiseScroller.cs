using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>Scrolls through 2D noise to give a slow, smooth 3D wobble.</summary>
public sealed class PerlinNoiseScroller
{
    public PerlinNoiseData m_data;
    public Vector3 m_noiseOffset;
    public Vector3 m_noise;

    public PerlinNoiseScroller(PerlinNoiseData data)
    {
        m_data = data;
        const float range = 32f;
        m_noiseOffset = new Vector3(
            GameRandom.FloatInclusive(0f, range),
            GameRandom.FloatInclusive(0f, range),
            GameRandom.FloatInclusive(0f, range));
    }

    public Vector3 Noise => m_noise;

    public void UpdateNoise()
    {
        float scroll = GameTime.DeltaTime * m_data.frequency;
        m_noiseOffset += new Vector3(scroll);
        // every axis samples along the first offset, on its own row of the noise
        float o = m_noiseOffset.X;
        m_noise = new Vector3(
            Mathf.PerlinNoise(o, 0f) - 0.5f,
            Mathf.PerlinNoise(o, 1f) - 0.5f,
            Mathf.PerlinNoise(o, 2f) - 0.5f) * m_data.amplitude;
    }
}
