using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A customer's food order card on the order page; the chef's dishes wait for approval.</summary>
public sealed class OrderRequest : Component
{
    public Text? foodNameTxt, pcNameTxt;
    public Image? foodImage;
    public bool see;
    public TableController? myTableController;
    public string itemTag = "";
    public float price;
    public Button? approveOrderBtn;
    public SceneObject? preparingPanel;

    public void SetOrder(string foodName, string icon, string pcName, TableController table, string tag, float foodPrice, bool approvable)
    {
        if (foodNameTxt != null) foodNameTxt.Value = foodName;
        if (pcNameTxt != null) pcNameTxt.Value = pcName;
        if (foodImage != null) foodImage.Sprite = icon;
        myTableController = table;
        itemTag = tag;
        price = foodPrice;
        approveOrderBtn?.SceneObject.SetActive(approvable);
        preparingPanel?.SetActive(false);
    }

    public void ApproveOrder()
    {
        if (approveOrderBtn != null) approveOrderBtn.Interactable = false;
        GameManager.Instance?.chef?.AddNewOrder(itemTag);
        preparingPanel?.SetActive(true);
    }

    public void OrderDelivered()
    {
        // the table forgets the card, so the customer getting up later does not close it as undelivered
        if (myTableController != null && myTableController.myOrderRequest == this) myTableController.myOrderRequest = null;
        GameManager.Instance?.foodManager?.orderList.Remove(this);
        Destroy(SceneObject);
    }

    /// <summary>The customer left before the order came, or the card was closed.</summary>
    public void CloseButton()
    {
        var table = myTableController;
        if (table != null)
        {
            table.myCivil?.CustomerForceOrderNotDeliveredComment();
            if (table.myOrderRequest == this) table.myOrderRequest = null;
            myTableController = null;
        }
        GameManager.Instance?.foodManager?.orderList.Remove(this);
        Destroy(SceneObject);
    }
}
