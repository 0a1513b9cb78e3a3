/*
 * Keeps one hand animator and one clothing animator current and sends both the same flags and
 * triggers, so sleeves and hands stay in step. StartHandAndClothAnim picks the pair from the
 * stored outfit numbers, and ReloadHandAndClothAnim swaps it later. SetBoth and TriggerBoth skip a
 * missing animator, so a lone hand or clothing set still animates.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

// The hand and clothing animator sets: one of each per outfit, the walk/run flags and the shared triggers.
public sealed partial class PlayerRay
{
    void StartHandAndClothAnim()
    {
        // An out-of-range number leaves the current animator as it was.
        if (_handNumber >= 0 && _handNumber < handAnims.Length) currentHandAnim = handAnims[_handNumber];
        if (_clothNumber >= 0 && _clothNumber < clotsAnim.Length) currentClothAnim = clotsAnim[_clothNumber];
        SetParentActive(currentHandAnim, true);
        SetParentActive(currentClothAnim, true);
    }

    /// <summary>Wears outfit set <paramref name="handnum"/> and <paramref name="clothnum"/>; a number with no set keeps the current one.</summary>
    public void ReloadHandAndClothAnim(int handnum, int clothnum)
    {
        // Hand and clothing numbers are checked separately, so one bad number still lets the other
        // half change.
        if (handnum >= 0 && handnum < handAnims.Length)
        {
            foreach (var a in handAnims) SetParentActive(a, false);
            _handNumber = handnum;
            currentHandAnim = handAnims[handnum];
            SetParentActive(currentHandAnim, true);
        }
        else
        {
            Log.Warning($"No hand set {handnum}; keeping set {_handNumber}.");
        }

        if (clothnum >= 0 && clothnum < clotsAnim.Length)
        {
            foreach (var a in clotsAnim) SetParentActive(a, false);
            _clothNumber = clothnum;
            currentClothAnim = clotsAnim[clothnum];
            SetParentActive(currentClothAnim, true);
        }
        else
        {
            Log.Warning($"No clothing set {clothnum}; keeping set {_clothNumber}.");
        }
    }

    /// <summary>
    /// Switches the animator's parent object, which shows or hides everything under it; an animator
    /// without a parent is left alone.
    /// </summary>
    static void SetParentActive(Animator? anim, bool on)
    {
        if (anim == null) return;
        var parent = anim.Transform.Parent;
        if (parent != null) parent.SceneObject.SetActive(on);
    }

    void HandAndClothAnimation()
    {
        float speed = fpsController?.m_currentSpeed ?? 0f;
        // The match is exact: a speed between walkSpeed and runSpeed, or no controller, clears
        // both flags.
        bool walk = fpsController != null && speed == fpsController.walkSpeed;
        bool run = fpsController != null && speed == fpsController.runSpeed;
        SetBoth("walk", walk);
        SetBoth("run", run);
    }

    void SetBoth(string name, bool value)
    {
        currentHandAnim?.SetBool(name, value);
        currentClothAnim?.SetBool(name, value);
    }

    void TriggerBoth(string name)
    {
        currentHandAnim?.SetTrigger(name);
        currentClothAnim?.SetTrigger(name);
    }

    public void JumpAnim()
    {
        // Only empty hands play the jump; a held item suppresses it.
        if (string.IsNullOrEmpty(takedItemName)) TriggerBoth("jump");
    }

    public void JUMPSFX() => mySource?.PlayOneShot(jumpSfx, jumpSfxVolume);

    public void CurrentHandAnimHide() => Invoke(nameof(hidehand), 0.3f);

    public void hidehand() => TriggerBoth("hide");

    public void CurrentHandAnimNoHide() => TriggerBoth("nohide");
}
