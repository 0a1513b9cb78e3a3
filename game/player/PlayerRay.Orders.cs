using Quillmere.Engine;

namespace Quillmere.Game;

// A seated customer whose table ordered what the player holds: E hands it over and the customer pays twice its price.
public sealed partial class PlayerRay
{
    [RayBranches]
    static void OrderBranches(RayBranches on) => on
        .Tag("civilplaceholder", static ray => ray.OrderToDeliver() != null, static ray => ray.DeliverOrderBranch());

    /// <summary>The open order of the looked-at customer's table, when the held item is what it asks for.</summary>
    OrderRequest? OrderToDeliver()
    {
        var civil = itemInfo.Alive() ? itemInfo!.GetComponentInParent<Civil>() : null;
        var order = civil?.myEnum == CivilEnum.Customer ? civil.myTableController?.myOrderRequest : null;
        return order.Alive() && takedItemName.Length > 0 && takedItemName == order!.itemTag ? order : null;
    }

    void DeliverOrderBranch()
    {
        PromptE(Messages.RayDeliverOrder);
        if (!InteractPressed()) return;
        var order = OrderToDeliver()!;
        var civil = itemInfo!.GetComponentInParent<Civil>()!;
        if (takedItemName == "coffeecup" && takedItem.Alive() && takedItem!.GetComponent<CoffeeCup>() is { hasCoffee: false })
        {
            Refuse(Messages.EmptyCupRefused.Text);
            return;
        }
        if (takedItemName == "menu7" && takedItem.Alive() && takedItem!.GetComponent<Pizza>() is { frozen: true })
        {
            Refuse(Messages.HeatPizzaFirst.Text);
            return;
        }
        DestroyTakedItem();
        civil.DeliveredOrder(order.price);
        order.OrderDelivered();
        civil.CustomerForceOrderDeliveredComment();
        BottomInfoManager.Instance?.CloseBottomInfo();
        civil.emojies?.OpenRandomHappyEmojies(-1);
    }
}
