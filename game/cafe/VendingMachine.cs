/*
 * Builds a code from key presses, looks it up after each one and sells the matching item on
 * confirmation. AddNumberToMyOrder extends wantedItem and shows either the price and name or the
 * not-found text. CompleteOrder passes the code to SpawnItem, which does the selling, and then
 * clears the machine whether or not anything was bought. The displays only preview: SpawnItem
 * looks the code up again and checks the money itself.
 */
using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The vending machine: a code typed on its keypad picks an item, confirming buys it for its price.</summary>
public sealed class VendingMachine : Component
{
    public Transform? itemSpawnPos;
    /// <summary>The templates it sells, each with its code.</summary>
    public VendingMachineItem[] vendingMachineItems = Array.Empty<VendingMachineItem>();
    public VendingMachineItem? currentItem;
    public string wantedItem = "";
    public SceneObject? selectItemObjTexT, itemNotFoundObjText;
    public WorldText? selectedItemPrice, currentNumberTxt, selectedItemNametxt;

    public void AddNumberToMyOrder(int n)
    {
        // A code holds four digits at most with single-digit keys. After 1, 2, 3, 4 a fifth press
        // clears the code and is itself dropped.
        if (wantedItem.Length > 3)
        {
            ResetMachine();
            return;
        }
        wantedItem += n.ToString(CultureInfo.InvariantCulture);
        // Compared as a number, so "012" finds code 12, and a short code such as 1 already matches
        // on the way to 12.
        var found = Find(int.Parse(wantedItem, CultureInfo.InvariantCulture));
        selectItemObjTexT?.SetActive(false);
        if (found != null)
        {
            var kind = Kind(found);
            Show(selectedItemPrice, "$" + Money(kind?.itemPrice ?? 0f));
            itemNotFoundObjText?.SetActive(false);
            Show(currentNumberTxt, "");
            Show(selectedItemNametxt, kind?.itemShowedName ?? "");
        }
        else
        {
            selectedItemPrice?.SceneObject.SetActive(false);
            itemNotFoundObjText?.SetActive(true);
            Show(selectedItemNametxt, "");
            if (selectedItemPrice != null) selectedItemPrice.Text = "";
            Show(currentNumberTxt, wantedItem);
        }
    }

    public void ResetMachine()
    {
        wantedItem = "";
        selectItemObjTexT?.SetActive(true);
        selectedItemPrice?.SceneObject.SetActive(false);
        itemNotFoundObjText?.SetActive(false);
        if (selectedItemPrice != null) selectedItemPrice.Text = "";
        Show(currentNumberTxt, "");
        Show(selectedItemNametxt, "");
    }

    public void CompleteOrder()
    {
        // An empty code must be skipped, as int.Parse throws on it.
        if (wantedItem.Length > 0) SpawnItem(int.Parse(wantedItem, CultureInfo.InvariantCulture));
        ResetMachine();
    }

    public void SpawnItem(int number)
    {
        currentItem = Find(number);
        var kind = Kind(currentItem);
        var gm = GameManager.Instance;
        if (currentItem == null || kind == null || gm == null || itemSpawnPos == null) return;
        // too little money: nothing comes out, and nothing is said
        if (gm.money < kind.itemPrice || !Templates.Has(kind.itemTag)) return;
        var o = Templates.Create(kind.itemTag, itemSpawnPos.Position, itemSpawnPos.Rotation);
        o.Name += GameRandom.IntInclusive(0, 9998).ToString(CultureInfo.InvariantCulture);
        // Charged only after the checks have passed and the item exists; money equal to the price
        // is enough.
        gm.money -= kind.itemPrice;
        gm.OpenMoneyDecreaseUI(kind.itemPrice);
        AudioManager.Instance?.PlaySfx(AudioManager.Instance.vendingSpawn, 0.5f, 0f);
    }

    VendingMachineItem? Find(int number)
    {
        // If two items share a code, the first in the array wins.
        foreach (var item in vendingMachineItems)
            if (item != null && item.orderNumber == number) return item;
        return null;
    }

    static ItemObject? Kind(VendingMachineItem? item) => item?.GetComponent<Item>()?.myItem;

    static string Money(float value) => value.ToString(CultureInfo.InvariantCulture);

    static void Show(WorldText? text, string value)
    {
        if (text == null) return;
        // Switched on again because ResetMachine and a failed lookup hide the price object.
        text.SceneObject.SetActive(true);
        text.Text = value;
    }
}
