using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A row of the shop's basket: one product with its number in the basket and its remove button.</summary>
public sealed class BasketItem : Component
{
    public ItemObject? item;
    public Text? nameTxt, priceTxt;
    public Image? star1, star2, star3, star4, star5;
    public Image? basketimg;
    /// <summary>The row's place in the basket, from 1.</summary>
    public int basketNumber;
    public Text? basketNumberTxt;

    public void DeleteItemInBasket()
    {
        if (item != null) GameManager.Instance?.zamazorManager?.RemoveItemToBasket(item, this);
    }

    public void LoadItemValues()
    {
        if (item == null) return;
        ZamazorItem.Fill(item, nameTxt, priceTxt, basketimg);
        ZamazorItem.SetStars(item.itemValue, star1, star2, star3, star4, star5);
    }

    /// <summary>Sets the row's number and shows it.</summary>
    public void SetNumber(int number)
    {
        basketNumber = number;
        if (basketNumberTxt != null) basketNumberTxt.Value = number.ToString(CultureInfo.InvariantCulture);
    }
}
