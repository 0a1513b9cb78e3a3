using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The flames on a burning item. Its strength falls under the player's spray and, once the sprinklers act, by
/// itself; at 0 the item stops burning and the fire is gone.
/// </summary>
public sealed class Fire : Component
{
    public Item? myFiredItem;
    public float extinguishTimer = 100f;
    public SceneObject? fireParticleObj;
    /// <summary>The effect's light; it flickers while <see cref="lightAnimating"/> holds.</summary>
    public Light? fireLight;
    public bool lightAnimating = true;
    /// <summary>The sprinklers are putting it out.</summary>
    public bool autoend;

    const float SprinklerPerSecond = 22f, LightIntensity = 2.1f;
    float flicker;

    protected override void Update()
    {
        if (extinguishTimer <= 0f)
        {
            if (myFiredItem.Alive()) myFiredItem!.fired = false;
            Destroy(SceneObject);
            return;
        }
        if (autoend)
        {
            extinguishTimer -= SprinklerPerSecond * GameTime.DeltaTime;
            Weaken();
        }
        else if (lightAnimating && fireLight != null)
        {
            flicker += GameTime.DeltaTime * 9f;
            fireLight.Intensity = LightIntensity * (0.8f + 0.2f * MathF.Sin(flicker) * MathF.Sin(flicker * 0.37f));
        }
    }

    /// <summary>The sprinklers take it; a fire already out or burnt down is left as it is.</summary>
    public void FireEnd()
    {
        if (!IsAlive || extinguishTimer <= 0f) return;
        autoend = true;
    }

    /// <summary>Light and flames follow the strength; the light stops flickering for good.</summary>
    public void Weaken()
    {
        lightAnimating = false;
        float left = MathF.Max(0f, extinguishTimer) / 100f;
        if (fireLight != null) fireLight.Intensity = left * LightIntensity;
        if (fireParticleObj != null) fireParticleObj.Transform.LocalScale = new Vector3(left, left, left);
    }
}
