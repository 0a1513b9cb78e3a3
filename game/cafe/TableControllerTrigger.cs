using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The trigger volume beside a table that claims chairs, PC cases and televisions for it.</summary>
public sealed class TableControllerTrigger : Component
{
    public TableController? tableController;

    static Item? ItemOf(Collider c) => c.SceneObject.GetComponent<Item>() ?? c.AttachedRigidbody?.SceneObject.GetComponent<Item>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (tableController == null) return;
        var part = ItemOf(other);
        if (part == null || !part.builded || part.myTableController != null) return;
        tableController.ClaimByTrigger(part);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (tableController == null) return;
        var part = ItemOf(other);
        // only a part of this table frees its slot (and its link) by leaving
        if (part == null || part.myTableController != tableController) return;
        var group = part.myItem?.itemGroup;
        if (group is not (TableController.GroupChair or TableController.GroupCase or TableController.GroupTv)) return;
        tableController.DeleteMe(part);
        tableController.CheckPcIsReady();
    }
}
