/*
 * Collisions teach the pad which table it lies on and which keyboard and mouse lie on it. A part
 * is claimed for the table on contact and released when it leaves, so the table must be known
 * before the part touches.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A pad that hands the keyboard and mouse lying on it to the table under it.</summary>
public sealed class MousePad : Component
{
    public TableController? mytable;
    public Item? keyboard, mouse;

    /// <summary>
    /// The collider's own object is asked first, then its rigidbody's, so an item is also found
    /// through a collider on a child object.
    /// </summary>
    static Item? ItemOf(Collision c) => c.SceneObject.GetComponent<Item>() ?? c.Rigidbody?.SceneObject.GetComponent<Item>();

    static TableController? TableOf(Collision c) =>
        c.SceneObject.GetComponent<TableController>() ?? c.Rigidbody?.SceneObject.GetComponent<TableController>();

    protected override void OnCollisionEnter(Collision collision)
    {
        var table = TableOf(collision);
        if (table != null) mytable = table;
        var part = ItemOf(collision);
        // Parts that are not built yet, or already belong to a table, are left alone.
        if (mytable == null || part == null || !part.builded || part.myTableController != null) return;
        switch (part.myItem?.itemGroup)
        {
            case TableController.GroupKeyboard: keyboard = part; break;
            case TableController.GroupMouse: mouse = part; break;
            default: return;
        }
        mytable.ClaimFromPad(part);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        // Once the table is forgotten, a part that leaves only empties its slot; no DeleteMe call
        // reaches the table.
        if (TableOf(collision) != null) mytable = null;
        var part = ItemOf(collision);
        if (part == null) return;
        switch (part.myItem?.itemGroup)
        {
            case TableController.GroupKeyboard:
                if (mytable != null && keyboard != null) mytable.DeleteMe(keyboard);
                keyboard = null;
                break;
            case TableController.GroupMouse:
                if (mytable != null && mouse != null) mytable.DeleteMe(mouse);
                mouse = null;
                break;
        }
    }

    /// <summary>The player picked the pad up.</summary>
    public void DeleteMyTable() => mytable = null;
}
