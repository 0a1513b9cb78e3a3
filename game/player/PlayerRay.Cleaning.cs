using Quillmere.Engine;

namespace Quillmere.Game;

// The cleaning and measuring tools in hand: the pointer strokes the mop, "calculate" reads the thermometer, and the
// mop's own short ray finds the dirt on the floor for the stroke's sweep.
public sealed partial class PlayerRay
{
    /// <summary>The first-person mop stroke.</summary>
    public Mop? mop;

    const float MopReach = 3f;

    void CleaningButtons()
    {
        if (!Holding || buildable || freezed || !takedItem.Alive()) return;
        if (takedItemName == "mop" && Input.GetMouseButtonDown(0) && mop != null && mop.moppable)
        {
            mop.StartFlush();
            takedItem!.GetComponent<MopPrefab>()?.bublePrefab?.Play();
        }
        if (takedItemName == "thermometer" && VirtualInput.GetButtonDown("calculate"))
            takedItem!.GetComponent<Thermometer>()?.CalculateDegree();
    }

    /// <summary>The stroke's sweep: the dirt under the view and the dirt under the mop's own ray, each once.</summary>
    public void SweepCompleted()
    {
        var dirt = GameManager.Instance?.footstepsManager;
        if (dirt == null) return;
        foreach (var h in new[] { hit, hitsweep })
        {
            var trash = h.Collider.Alive() ? h.Collider.GetComponent<Trash>() : null;
            if (trash != null && !trash.deleted) dirt.DestroyMe(trash);
        }
    }

    // with the mop in hand its own ray finds the dirt, outlines it and names it
    void MopRay()
    {
        if (takedItemName != "mop") return;
        hitsweep = default;
        if (rayStartPos == null || !Physics.Raycast(rayStartPos.Position, rayStartPos.Forward, out hitsweep, MopReach, sweepLayer)) return;
        var target = hitsweep.SceneObject;
        var outline = target.GetComponent<Outline>();
        if (outline != null)
        {
            if (outlinable.Alive() && outlinable!.SceneObject.Name != target.Name) CloseOutlineAndItemInfo();
            outlinable = outline;
        }
        else
        {
            CloseOutline();
        }
        if (outlinable.Alive())
        {
            outlinable!.Enabled = true;
            crosshairOutline?.SetActive(true);
        }
        var info = target.GetComponent<ItemInfo>();
        if (info != null) ShowItemInfo(info);
        else CloseOutlineAndItemInfo();
    }
}
