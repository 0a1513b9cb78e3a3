using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A product card of the online shop: its item's name, price, picture and stars, and its add button.</summary>
public sealed class ZamazorItem : Component
{
    public ItemObject? item;
    public Text? nameTxt, priceTxt;
    public Image? star1, star2, star3, star4, star5;
    public Image? itemImg;

    public void AddToBasketButton()
    {
        if (item != null) GameManager.Instance?.zamazorManager?.AddMyItemToBasket(item);
    }

    public void LoadItemValues()
    {
        if (item == null) return;
        Fill(item, nameTxt, priceTxt, itemImg);
        SetStars(item.itemValue, star1, star2, star3, star4, star5);
    }

    /// <summary>A card's or a basket row's name (in the player's language where the kind has one), price and picture.</summary>
    internal static void Fill(ItemObject item, Text? name, Text? price, Image? picture)
    {
        if (name != null) name.Value = ShownName(item);
        if (price != null) price.Value = Price(item.itemPrice);
        if (picture != null) picture.Sprite = item.itemIcon;
    }

    internal static string ShownName(ItemObject item) =>
        Messages.ItemKindNames.TryGetValue(item.itemTag, out var names) ? names.Text : item.itemShowedName;

    /// <summary>"$" and the plain number: the shortest text that reads back as the same value.</summary>
    internal static string Price(float value) => "$" + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills the five stars from a quality in half steps from 0 to 5; any other value leaves them as they are.
    /// </summary>
    internal static void SetStars(float value, params Image?[] stars)
    {
        float halves = value * 2f;
        if (value < 0f || value > 5f || halves != MathF.Floor(halves)) return;
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i]!.FillAmount = Math.Clamp(value - i, 0f, 1f);
    }
}
