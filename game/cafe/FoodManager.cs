using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's menu and its open food orders, each a card on the order page.</summary>
public sealed class FoodManager : Component
{
    /// <summary>What customers can order now, in the order the foods came on the menu.</summary>
    public List<Food> activeFoodList = new();
    public Transform? foodRequestParent;
    public Func<Transform, OrderRequest>? foodRequestUI;
    /// <summary>The open orders, oldest first.</summary>
    public List<OrderRequest> orderList = new();
    public int notificationNumber;
    public SceneObject? orderNotificationCircle, Btn_orderNotificationCircle;
    public Text? orderNotificationTxt, Btn_orderNotificationTxt;
    public SceneObject? requestPageInfoObj;
    /// <summary>The maid: while she works, she serves every order and no card waits for approval.</summary>
    public Maid? maid;

    public OrderRequest? SendFoodRequest(Food food, string pcName, TableController table)
    {
        var parent = foodRequestParent ?? Transform;
        var card = foodRequestUI?.Invoke(parent) ?? new SceneObject("OrderRequest", SceneObject.Scene, parent).AddComponent<OrderRequest>();
        var kind = food.foodObject;
        string tag = kind?.itemTag ?? "";
        card.SetOrder(kind?.itemShowedName ?? "", kind?.itemIcon ?? "", pcName, table, tag, kind?.itemPrice ?? 0f,
            approvable: IsChefFood(tag) && !(maid.Alive() && maid!.SceneObject.ActiveInHierarchy));
        orderList.Add(card);
        notificationNumber++;
        ShowBadges(true);
        return card;
    }

    bool IsChefFood(string tag)
    {
        var chefFoods = GameManager.Instance?.employeeManager?.chefOpenedFood;
        if (chefFoods == null) return false;
        foreach (var f in chefFoods)
            if (f != null && f.foodObject?.itemTag == tag) return true;
        return false;
    }

    public void OrderPageOpened()
    {
        notificationNumber = 0;
        ShowBadges(false);
    }

    void ShowBadges(bool on)
    {
        orderNotificationCircle?.SetActive(on);
        Btn_orderNotificationCircle?.SetActive(on);
        string n = notificationNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (orderNotificationTxt != null) orderNotificationTxt.Value = n;
        if (Btn_orderNotificationTxt != null) Btn_orderNotificationTxt.Value = n;
    }

    protected override void Update()
    {
        orderList.RemoveAll(o => !o.Alive());
        bool none = orderList.Count == 0;
        if (requestPageInfoObj != null && requestPageInfoObj.ActiveSelf != none) requestPageInfoObj.SetActive(none);
    }
}
