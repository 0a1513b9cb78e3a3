/*
 * Each interaction flips the animator's "open" flag, plays the matching sound and then blocks
 * further interaction for interactDelay seconds. The flag is the only record of whether the door
 * is open.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A kitchen door or drawer that opens and closes with its own sound; the oven's door also stops the oven.</summary>
public sealed class OpenableItem : Component
{
    public bool isInteractable = true;
    public Animator? anim;
    public float interactDelay = 0.4f;
    public bool shelf, drawer, micro, fridge, oven;
    public Oven? ovenScript;

    protected override void Awake()
    {
        isInteractable = true;
        // An animator assigned beforehand is kept; only a missing one is looked up.
        anim ??= GetComponent<Animator>();
    }

    public void Interact()
    {
        if (!isInteractable) return;
        // Without an animator this always comes out as opening.
        bool open = !(anim?.GetBool("open") ?? false);
        anim?.SetBool("open", open);
        var a = AudioManager.Instance;
        if (a != null)
        {
            // The first flag that is set picks the sound, so one flag per object is enough.
            if (shelf) a.PlaySfx(open ? a.openShelf : a.closeShelf, 0.2f, 0f);
            else if (drawer) a.PlaySfx(open ? a.openDrawer : a.closeDrawer, 0.2f, 0f);
            else if (micro) a.PlaySfx(open ? a.openMicro : a.closeMicro, open ? 0.3f : 0.2f, 0f);
            else if (fridge) a.PlaySfx(open ? a.openFridge : a.closeFridge, 0.2f, 0f);
            else if (oven) a.PlaySfx(open ? a.openOven : a.closeOven, 0.2f, 0f);
        }
        // The oven ignores a closing door, and reacts to an opening one only while cooking.
        if (oven) ovenScript?.CheckOvenInsidePizza(open);
        isInteractable = false;
        Invoke(nameof(openinteractable), interactDelay);
    }

    public void openinteractable() => isInteractable = true;
}
