using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The oven: 5 s of cooking turn the frozen pizzas in its box into cooked ones.</summary>
public sealed class Oven : Component
{
    public SceneObject? ovenLight;
    public bool cooking;
    public LayerMask m_LayerMask = Physics.AllLayers;
    public Vector3 center, halfExtens;
    public List<Pizza> pizzaList = new();
    public AudioSource? ovenAudioSource, ovenFanAudioSource;
    public AudioClip? ovenButton, ovenTimerEnding;
    public Animator? ovenDoor;

    public const float CookSeconds = 5f;

    public void StartCookingButton()
    {
        ovenAudioSource?.PlayOneShot(ovenButton, 0.5f);
        StartCooking();
    }

    void StartCooking()
    {
        cooking = true;
        ovenLight?.SetActive(true);
        ovenFanAudioSource?.Play();
        pizzaList.Clear();
        foreach (var c in Physics.OverlapBox(Transform.Position + center, halfExtens, Quaternion.Identity, m_LayerMask))
        {
            var pizza = c.GetComponentInParent<Pizza>();
            if (pizza != null && !pizzaList.Contains(pizza)) pizzaList.Add(pizza);
        }
        Invoke(nameof(StopCooking), CookSeconds);
    }

    public void StopCooking()
    {
        if (cooking)
        {
            cooking = false;
            foreach (var p in pizzaList)
                if (p.Alive()) p.PizzaCooked();
            pizzaList.Clear();
            ovenAudioSource?.PlayOneShot(ovenTimerEnding, 0.5f);
        }
        ovenLight?.SetActive(false);
        ovenFanAudioSource?.Stop();
    }

    /// <summary>Stopped by its button: the pizzas stay frozen, and a restart cooks for the full time again.</summary>
    public void StopCookingButton()
    {
        ovenAudioSource?.PlayOneShot(ovenButton, 0.5f);
        cooking = false;
        CancelInvoke(nameof(StopCooking));
        StopCooking();
    }

    /// <summary>The door opening stops the cooking, the pizzas uncooked.</summary>
    public void CheckOvenInsidePizza(bool doorIsOpened)
    {
        if (!doorIsOpened || !cooking) return;
        cooking = false;
        StopCooking();
        CancelInvoke(nameof(StopCooking));
    }
}
