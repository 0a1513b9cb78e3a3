using Quillmere.Engine;

namespace Quillmere.Game;

// A seated customer whose table ordered what the player holds: E hands it over and the customer pays twice its
// price. The first of the customer's steps (see the customer branch).
public sealed partial class PlayerRay
{
    /// <summary>The open order of the customer's table, when the held item is what it asks for.</summary>
    OrderRequest? OrderToDeliver(Civil civil)
    {
        var order = civil.myEnum == CivilEnum.Customer ? civil.myTableController?.myOrderRequest : null;
        return order.Alive() && takedItemName.Length > 0 && takedItemName == order!.itemTag ? order : null;
    }

    void DeliverOrderStep(Civil civil)
    {
        var order = OrderToDeliver(civil);
        if (order == null) return;
        PromptE(Messages.RayDeliverOrder);
        if (!InteractPressed()) return;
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
