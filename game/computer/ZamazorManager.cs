using System.Collections;
using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The online shop: the basket and its total, the payment that turns the basket into an order, the dispatch of the
/// waiting orders to the courier every minute, and the boxes the courier's arrival puts down at the cafe's door.
/// Paid orders not yet delivered are kept in the save, since their money is gone from it already.
/// </summary>
public sealed class ZamazorManager : Component
{
    public const float DispatchSeconds = 60f;
    public const float BoxSeconds = 0.1f;
    public const int FirstBoxNumber = 200;

    public List<ItemObject> basketItems = new();
    /// <summary>The basket's rows, in the order of <see cref="basketItems"/>.</summary>
    public List<BasketItem> basketItemObjs = new();
    public float basketPrice;
    public Text? basketTotalPriceTxt;
    public Button? completePaymentBtn;
    public Text? basketCounterTxt;
    public ScrollRect? basketScrollRect;
    /// <summary>The templates of a basket row and of an order card.</summary>
    public string basketItemPrefab = "", myOrderPrefab = "";
    public Transform? basketItemParent, orderParent;

    public List<MyOrder> myOrders = new();
    public List<MyOrder> readytoDeliveryOrders = new();
    public Camel? camel;
    public float timer;
    public TutorialHelper? tutorialHelper;

    public Transform[] cargoDeliveryPositions = [];
    public int cargodeliverytransformnumber = FirstBoxNumber;

    static readonly (string group, string key)[] TutorialParts =
    {
        ("Computer Case", "tutorialquest5computerbuyed"), ("Monitor", "tutorialquest5monitorbuyed"),
        ("Mouse", "tutorialquest5mousebuyed"), ("Keyboard", "tutorialquest5keyboardbuyed"),
    };

    protected override void Update()
    {
        if (basketCounterTxt != null)
        {
            string badge = basketItems.Count > 0 ? basketItems.Count.ToString(CultureInfo.InvariantCulture) : "";
            if (basketCounterTxt.Value != badge) basketCounterTxt.Value = badge;
        }

        timer += GameTime.DeltaTime;
        if (timer < DispatchSeconds) return;
        timer = 0f;
        if (myOrders.Count == 0 || camel == null || camel.SceneObject.ActiveSelf) return;
        // the courier sets off; orders paid while it is out wait for a tick after its return
        camel.SceneObject.SetActive(true);
        foreach (var order in myOrders)
        {
            order.OnTheWay();
            readytoDeliveryOrders.Add(order);
        }
        myOrders.Clear();
    }

    // ---- the basket

    public void AddMyItemToBasket(ItemObject item)
    {
        if (item == null) return;
        basketItems.Add(item);
        if (basketItemParent != null && Templates.Has(basketItemPrefab))
        {
            var row = Templates.Create(basketItemPrefab, basketItemParent).GetComponent<BasketItem>();
            if (row != null)
            {
                row.item = item;
                row.LoadItemValues();
                row.SetNumber(basketItems.Count);
                basketItemObjs.Add(row);
            }
        }
        // the total is kept current with the basket, so what is paid is always what is shown
        CalculateBasketPrice();
    }

    public void RemoveItemToBasket(ItemObject item, BasketItem basketObj)
    {
        basketItems.Remove(item);
        basketItemObjs.Remove(basketObj);
        if (basketObj.Alive()) Destroy(basketObj.SceneObject);
        for (int i = 0; i < basketItemObjs.Count; i++) basketItemObjs[i].SetNumber(i + 1);
        CalculateBasketPrice();
    }

    public void CalculateBasketPrice()
    {
        float total = 0f;
        foreach (var item in basketItems) total += item.itemPrice;
        basketPrice = total;
        if (basketTotalPriceTxt != null) basketTotalPriceTxt.Value = ZamazorItem.Price(total);
        if (completePaymentBtn != null) completePaymentBtn.Interactable = total >= 1f;
    }

    /// <summary>The basket page is opened: its total is current and its list shows its last rows.</summary>
    public void FirstTimeOpenedBasketPanel()
    {
        CalculateBasketPrice();
        basketScrollRect?.ScrollToBottom();
    }

    // ---- paying

    public void CompletePayment()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        CalculateBasketPrice();
        if (basketPrice < 1f) return;
        if (gm.money < basketPrice)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.InsufficientBalance.Text, 2f);
            return;
        }
        gm.money -= basketPrice;
        AddOrder(basketPrice, basketItems);

        foreach (var row in basketItemObjs)
            if (row.Alive()) Destroy(row.SceneObject);
        basketItemObjs.Clear();
        basketItems.Clear();
        CalculateBasketPrice();

        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.cashsfx, 0.7f, 0f);
        TutorialPurchase();
    }

    /// <summary>A new order card waiting for the courier.</summary>
    MyOrder? AddOrder(float price, List<ItemObject> items)
    {
        MyOrder? order = null;
        if (orderParent != null && Templates.Has(myOrderPrefab))
            order = Templates.Create(myOrderPrefab, orderParent).GetComponent<MyOrder>();
        order ??= new SceneObject("MyOrder", SceneObject.Scene, Transform).AddComponent<MyOrder>();
        order.SetOrder(price, items);
        // the newest order on top
        RectTransform.Of(order.SceneObject).SetAsFirstSibling();
        myOrders.Add(order);
        return order;
    }

    // the tutorial's buying step counts the parts of every order still waiting for the courier
    void TutorialPurchase()
    {
        var tutorial = tutorialHelper ?? GameManager.Instance?.tutorialHelper;
        if (tutorial == null || tutorial.lastID != TutorialHelper.BuyPartsStep) return;
        foreach (var order in myOrders)
            foreach (var item in order.orderedItems)
                foreach (var (group, key) in TutorialParts)
                    if (item.itemGroup == group) SaveStore.SetString(key, "buyed");
        foreach (var (_, key) in TutorialParts)
            if (SaveStore.GetString(key) != "buyed") return;
        tutorial.OpenTutorialHelperPanel(TutorialHelper.DeliveryStep);
    }

    // ---- the delivery

    /// <summary>The courier has arrived: its orders' boxes are put down one by one.</summary>
    public void SpawnAllDeliveryItems()
    {
        if (readytoDeliveryOrders.Count > 0) StartCoroutine(SpawnDeliveryItems());
    }

    IEnumerator SpawnDeliveryItems()
    {
        var gm = GameManager.Instance;
        int point = 0;
        // the orders of this arrival; the list may change while the boxes come
        var orders = readytoDeliveryOrders.ToArray();
        foreach (var order in orders)
        {
            while (order.Alive() && order.deliveredCount < order.orderedItems.Count)
            {
                var templates = gm?.cargoboxes ?? [];
                if (templates.Length == 0)
                {
                    // the orders stay with the courier's list and in the save
                    Log.Error("no cargo box templates: the delivery waits");
                    yield break;
                }
                string template = templates[GameRandom.IntInclusive(0, templates.Length - 1)];
                yield return new WaitForSeconds(BoxSeconds);
                var item = order.orderedItems[order.deliveredCount];
                var at = cargoDeliveryPositions.Length > 0 && cargoDeliveryPositions[point] != null
                    ? cargoDeliveryPositions[point].Position : Transform.Position;
                var box = PlaceBox(template, at, item);
                order.deliveredCount++;
                order.Delivered();
                if (box != null) ZamazorBoxSaver.Keep(box);
                point++;
                if (point >= cargoDeliveryPositions.Length) point = 0;
            }
        }
        readytoDeliveryOrders.RemoveAll(o => Array.IndexOf(orders, o) >= 0);
    }

    CargoBox? PlaceBox(string template, System.Numerics.Vector3 at, ItemObject item)
    {
        if (!Templates.Has(template))
        {
            Log.Error("no cargo box template " + template);
            return null;
        }
        var o = Templates.Create(template, at, System.Numerics.Quaternion.Identity);
        var box = o.GetComponent<CargoBox>() ?? o.AddComponent<CargoBox>();
        box.item = item;
        o.Name += cargodeliverytransformnumber.ToString(CultureInfo.InvariantCulture);
        cargodeliverytransformnumber++;
        return box;
    }

    /// <summary>The courier is back where it leaves town: it is hidden until the next dispatch.</summary>
    public void CamelBackSpawnPos() => camel?.SceneObject.SetActive(false);

    // ---- the orders in the save

    const string OrderCountKey = "zamazorordercount", OrderPriceKey = "zamazororderprice", OrderItemsKey = "zamazororderitems";

    /// <summary>Writes every paid order with items still to come, waiting or on its way, under its own keys.</summary>
    public void SaveOrders()
    {
        int old = SaveStore.GetInt(OrderCountKey);
        int n = 0;
        foreach (var order in readytoDeliveryOrders.Concat(myOrders))
        {
            if (!order.Alive()) continue;
            var tags = order.Undelivered.Select(i => i.itemTag).ToArray();
            if (tags.Length == 0) continue;
            string i = n.ToString(CultureInfo.InvariantCulture);
            SaveStore.SetFloat(OrderPriceKey + i, order.orderPrice);
            SaveStore.SetString(OrderItemsKey + i, string.Join(",", tags));
            n++;
        }
        for (int k = n; k < old; k++)
        {
            string i = k.ToString(CultureInfo.InvariantCulture);
            SaveStore.DeleteKey(OrderPriceKey + i);
            SaveStore.DeleteKey(OrderItemsKey + i);
        }
        if (n > 0) SaveStore.SetInt(OrderCountKey, n);
        else if (SaveStore.HasKey(OrderCountKey)) SaveStore.DeleteKey(OrderCountKey);
    }

    /// <summary>A continued game's saved orders wait for the courier again (it is never out at a load).</summary>
    public void LoadOrders()
    {
        var gm = GameManager.Instance;
        int count = SaveStore.GetInt(OrderCountKey);
        for (int k = 0; k < count; k++)
        {
            string i = k.ToString(CultureInfo.InvariantCulture);
            var items = new List<ItemObject>();
            foreach (var tag in SaveStore.GetString(OrderItemsKey + i).Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var item = gm?.GiveMeItemObject(tag);
                if (item != null) items.Add(item);
                else Log.Warning("a saved order's item " + tag + " is no longer sold");
            }
            if (items.Count > 0) AddOrder(SaveStore.GetFloat(OrderPriceKey + i), items);
        }
    }
}
