/*
 * After the frame's updates, advances a noise scroller and writes the result to the local
 * position, the local Euler angles or both, as data.transformTarget chooses. The noise is written
 * as the value itself, not added to a rest pose, so it replaces whatever an enabled axis held.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A slow breathing motion of one object of the camera rig, from scrolled noise.</summary>
public sealed class CameraBreathing : Component
{
    public PerlinNoiseData? data;
    public bool x = true;
    public bool y = true;
    public bool z = true;

    public PerlinNoiseScroller? m_perlinNoiseScroller;
    public Vector3 m_finalRot;
    public Vector3 m_finalPos;

    protected override void Start()
    {
        if (data != null) m_perlinNoiseScroller = new PerlinNoiseScroller(data);
    }

    protected override void LateUpdate()
    {
        if (data == null) return;
        // Covers data assigned after Start; the next line makes a swapped data object take effect
        // as well.
        m_perlinNoiseScroller ??= new PerlinNoiseScroller(data);
        m_perlinNoiseScroller.m_data = data;
        m_perlinNoiseScroller.UpdateNoise();

        var noise = m_perlinNoiseScroller.Noise;
        var v = new Vector3(x ? noise.X : 0f, y ? noise.Y : 0f, z ? noise.Z : 0f);

        if (data.transformTarget is TransformTarget.Position or TransformTarget.Both)
        {
            var current = Transform.LocalPosition;
            // A switched-off axis keeps its current value, so something else can drive it.
            m_finalPos = new Vector3(x ? v.X : current.X, y ? v.Y : current.Y, z ? v.Z : current.Z);
            Transform.LocalPosition = m_finalPos;
        }

        if (data.transformTarget is TransformTarget.Rotation or TransformTarget.Both)
        {
            var current = Transform.LocalEulerAngles;
            m_finalRot = new Vector3(x ? v.X : current.X, y ? v.Y : current.Y, z ? v.Z : current.Z);
            Transform.LocalEulerAngles = m_finalRot;
        }
    }
}
