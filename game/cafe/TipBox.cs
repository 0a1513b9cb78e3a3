using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The tip box customers put money into; its shown name carries the amount inside.</summary>
public sealed class TipBox : Component
{
    public float tipboxmoney;
    public ItemInfo? itemInfo;
    /// <summary>The name as set on the object, taken when the box starts.</summary>
    public string tipBoxName = "";
    /// <summary>Its animation; the trigger "eatmoney" swallows a tip.</summary>
    public Animator? anim;

    protected override void Start()
    {
        itemInfo ??= GetComponent<ItemInfo>();
        if (itemInfo != null) tipBoxName = itemInfo.showedItemInfo;
    }

    protected override void Update()
    {
        if (itemInfo == null) return;
        itemInfo.showedItemInfo = tipboxmoney > 0f
            ? tipBoxName + " :" + tipboxmoney.ToString("F1", CultureInfo.InvariantCulture) + "$"
            : tipBoxName;
    }

    public void Save() => SaveStore.SetFloat("tipboxmoney", tipboxmoney);

    public void Load() => tipboxmoney = SaveStore.GetFloat("tipboxmoney");

    public void EatMoney() => (anim ?? GetComponent<Animator>())?.SetTrigger("eatmoney");
}
