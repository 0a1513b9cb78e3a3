/*
 * Runs a fill cycle on the jug held in myJug: JugDropped stores it, StartThePourCoffee opens the
 * holder, and Update adds coffee each frame until the jug is full or JugTaked removes it. Pouring
 * needs both startedPourCoffee and the holder animator's "open" flag, so the methods that end it
 * clear both. An empty jug takes 10 seconds, one at 1200 ml takes 2.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The coffee machine: a jug put in it fills at 150 ml a second once pouring starts, up to 1500 ml.</summary>
public sealed class CoffeeMachine : Component
{
    public Transform? coffeejugspawnpos;
    public CoffeeJug? myJug;
    public bool dropable = true;
    public bool startedPourCoffee;
    public Animator? holder;
    public AudioSource? coffeeLoop, coffeSource;
    public AudioClip? dropCoffeClip, holderClip;

    const float PerSecond = 150f;

    public void JugDropped(CoffeeJug jug)
    {
        myJug = jug;
        jug.SceneObject.Layer = LayerMask.NameToLayer("Default");
        coffeSource?.PlayOneShot(dropCoffeClip, 1f);
    }

    public void StartThePourCoffee()
    {
        // A repeated call while pouring is ignored, so the holder sound does not play twice.
        if (startedPourCoffee || myJug == null || myJug.coffeML >= CoffeeJug.Full) return;
        startedPourCoffee = true;
        holder?.SetBool("open", true);
        coffeSource?.PlayOneShot(holderClip, 1f);
    }

    protected override void Update()
    {
        if (!myJug.Alive() || !startedPourCoffee || holder == null || !holder.GetBool("open")) return;
        myJug!.coffeML += PerSecond * GameTime.DeltaTime;
        if (coffeeLoop != null && !coffeeLoop.IsPlaying) coffeeLoop.Play();
        if (myJug.coffeML < CoffeeJug.Full) return;
        holder.SetBool("open", false);
        // The last frame can overshoot, for example 1499 + 2.4 = 1501.4, so the level is cut back
        // to exactly Full.
        myJug.coffeML = CoffeeJug.Full;
        startedPourCoffee = false;
        coffeeLoop?.Stop();
        coffeSource?.PlayOneShot(holderClip, 1f);
    }

    /// <summary>The jug is taken out: pouring stops and the machine takes no jug for half a second.</summary>
    public void JugTaked()
    {
        dropable = false;
        Invoke(nameof(opendropable), 0.5f);
        myJug = null;
        startedPourCoffee = false;
        coffeeLoop?.Stop();
        // Read before "open" is cleared below; in the other order the closing sound would not
        // play.
        if (holder != null && holder.GetBool("open")) coffeSource?.PlayOneShot(holderClip, 1f);
        holder?.SetBool("open", false);
    }

    public void opendropable() => dropable = true;
}
