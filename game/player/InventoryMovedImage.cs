using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The dragged item's image: it follows the pointer and shows the dragged item's icon.</summary>
public sealed class InventoryMovedImage : Component
{
    public Inventory? inventory;
    public Vector3 offset;
    public Image? movedImage;
    /// <summary>The dragged item's name, standing in for its icon where no sprite is drawn.</summary>
    public Text? movedLabel;

    protected override void Update()
    {
        // a screen canvas's pixels are the window's
        RectTransform.Of(SceneObject).ScreenPosition = Input.MousePosition + new Vector2(offset.X, offset.Y);
        var moved = inventory?.movedItemObject;
        if (moved == null) return;
        if (movedImage != null) movedImage.Sprite = moved.itemIcon;
        if (movedLabel != null) movedLabel.Value = moved.itemShowedName;
    }
}
