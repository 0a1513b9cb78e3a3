/*
 * Each frame sets the lamps from their flags, replacing any Enabled value set elsewhere, then
 * turns the object about Y.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The club's turning disco light with four coloured lamps switched by their flags.</summary>
public sealed class RotatingDiscoLight : Component
{
    public Light? blueLight, greenLight, pinkLight, yellowLight;
    public float rotateSpeed = 30f;
    public bool blueLightOn, greenLightOn, pinkLightOn, yellowLightOn;

    protected override void Update()
    {
        if (blueLight != null) blueLight.Enabled = blueLightOn;
        if (greenLight != null) greenLight.Enabled = greenLightOn;
        if (pinkLight != null) pinkLight.Enabled = pinkLightOn;
        if (yellowLight != null) yellowLight.Enabled = yellowLightOn;
        // Scaled by the frame time, so the turn per second does not depend on frame rate; a
        // negative rotateSpeed reverses it.
        Transform.LocalRotation *= QuaternionEx.AngleAxis(-rotateSpeed * GameTime.DeltaTime, Vector3.UnitY);
    }
}
