using Quillmere.Engine;

namespace Quillmere.Game;

// The held tools' buttons: "attack" swings the bat or sprays the air freshener, the primary pointer starts the
// extinguisher, and letting go of a tool's button (or "build", or being held by a panel) stops the spraying.
public sealed partial class PlayerRay
{
    /// <summary>The bat's swing animator and its re-arm flag, on the bat's holder.</summary>
    public Baseball? baseball;

    const float SwingCost = 10f;

    void ToolButtons()
    {
        if (!Holding || buildable || !takedItem.Alive()) return;
        var item = takedItem!;
        string group = item.myItem?.itemGroup ?? "";
        var spray = group == "spray" ? item.GetComponent<Deodarant>() : null;
        var extinguisher = item.myItem?.itemTag == "extinguisher" ? item.GetComponent<Extinguisher>() : null;

        if (!freezed && VirtualInput.GetButtonDown("attack"))
        {
            if (group == "BaseballBat") SwingBat(item);
            else spray?.Press();
        }

        // the spray stops with its own button too, the extinguisher with the pointer's
        bool stop = VirtualInput.GetButtonUp("build") || freezed;
        if (spray != null && (stop || VirtualInput.GetButtonUp("attack")))
        {
            spray.NoPress();
            if (inventory?.handSlot != null) inventory.handSlot.durability = spray.spreyCount;
        }
        if (extinguisher != null && (stop || Input.GetMouseButtonUp(0)))
        {
            extinguisher.NoPress();
            if (inventory?.handSlot != null) inventory.handSlot.durability = extinguisher.fuel;
        }

        if (!freezed && Input.GetMouseButtonDown(0) && extinguisher != null && !extinguisher.opened) extinguisher.Press();
    }

    void SwingBat(Item item)
    {
        var bat = item.GetComponent<BaseballBat>();
        currentBaseballBat = bat;
        if (bat == null || baseball == null || !baseball.attackOn || energy < SwingCost || bat.durability <= 0f) return;
        baseball.baseballAnim?.SetTrigger("attack");
        baseball.attackOn = false;
        energy = MathF.Max(0f, energy - SwingCost);
        var audio = AudioManager.Instance;
        audio?.PlaySfx(GameRandom.Value > 0.5f ? punchSfx : punchSfx2, 0.2f, 0.2f);
        // the bar stays up for five seconds after the last swing
        gameCanvas?.OpenBaseballDurabilityBar();
    }
}
