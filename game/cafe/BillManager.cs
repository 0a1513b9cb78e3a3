using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The cafe's bills. Each night's save brings every bill one day closer to due; an overdue bill becomes a penalty
/// bill at twice its price, and an overdue penalty bill is charged when the money covers it.
/// </summary>
public sealed class BillManager : Component
{
    public const string PenaltyPrefix = "Penalty ";
    public const string Sender = "Bill Corp";

    public Text? totalPriceTxt;
    public Button? payBtn;
    public List<Bill> bills = new();
    public List<Bill> penaltyBillList = new();
    public BillSaverObject[] allBillSaveSlot = Array.Empty<BillSaverObject>();
    public Transform? billParent;
    public SceneObject? billPage;
    /// <summary>Builds one bill row under the given parent; the bills page sets its own.</summary>
    public Func<Transform, Bill>? billTemplate;
    public SceneObject? billNotification;
    public Text? billNotificationTxt;
    public float calculate;
    public int unreadCount;

    public void SpawnNewBill(string name, float price, int days)
    {
        var bill = CreateBill(name, price, days);
        foreach (var slot in allBillSaveSlot)
        {
            if (!slot.Alive() || slot.myBill.Alive()) continue;
            slot.myBill = bill;
            bill.mySaveSlot = slot;
            break;
        }
    }

    /// <summary>A bill restored by its save slot, which binds it itself.</summary>
    public Bill SpawnBillButLoaded(string name, float price, int days) => CreateBill(name, price, days);

    Bill CreateBill(string name, float price, int days)
    {
        var parent = billParent ?? Transform;
        var bill = billTemplate != null ? billTemplate(parent) : PlainRow(parent);
        bill.SetBill(name, price, days);
        bill.isReaded = billPage != null && billPage.ActiveInHierarchy;
        bills.Add(bill);
        CalculateTotalPayment();
        CalculateNotification();
        return bill;
    }

    static Bill PlainRow(Transform parent)
    {
        var o = new SceneObject("Bill", parent.SceneObject.Scene, parent);
        var bill = o.AddComponent<Bill>();
        bill.billNameTxt = new SceneObject("billNameTxt", o.Scene, o.Transform).AddComponent<Text>();
        bill.billPriceTxt = new SceneObject("billPriceTxt", o.Scene, o.Transform).AddComponent<Text>();
        bill.billDueDate = new SceneObject("billDueDate", o.Scene, o.Transform).AddComponent<Text>();
        return bill;
    }

    public void PayedThisBill(Bill bill)
    {
        bills.Remove(bill);
        FreeSlot(bill);
        Destroy(bill.SceneObject);
        CalculateTotalPayment();
        CalculateNotification();
    }

    static void FreeSlot(Bill bill)
    {
        if (bill.mySaveSlot != null && bill.mySaveSlot.myBill == bill) bill.mySaveSlot.myBill = null;
        bill.mySaveSlot = null;
    }

    public void CalculateTotalPayment()
    {
        calculate = 0f;
        foreach (var b in bills) calculate += b.price;
        if (totalPriceTxt != null) totalPriceTxt.Value = "$" + calculate.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void CalculateNotification()
    {
        unreadCount = 0;
        foreach (var b in bills) if (!b.isReaded) unreadCount++;
        billNotification?.SetActive(unreadCount > 0);
        if (billNotificationTxt != null) billNotificationTxt.Value = unreadCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SeeAllBills()
    {
        foreach (var b in bills) b.isReaded = true;
        CalculateNotification();
    }

    /// <summary>The page's pay-all button: all or nothing.</summary>
    public void PayAllBtn()
    {
        CalculateTotalPayment();
        var gm = GameManager.Instance;
        if (gm == null) return;
        if (gm.money < calculate)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.BillInsufficientBalance.Text, 2f);
            return;
        }
        gm.money -= calculate;
        var audio = AudioManager.Instance;
        if (audio?.cashsfx2 != null) audio.PlaySfx(audio.cashsfx2, 0.5f, 0f);
        foreach (var bill in bills)
        {
            FreeSlot(bill);
            if (bill.Alive()) Destroy(bill.SceneObject);
        }
        bills.Clear();
        CalculateTotalPayment();
        CalculateNotification();
    }

    protected override void Update()
    {
        if (payBtn != null) payBtn.Interactable = bills.Count > 0;
    }

    /// <summary>The night's pass over the bills, then every save slot writes its keys.</summary>
    public void Save()
    {
        penaltyBillList.Clear();
        var gm = GameManager.Instance;
        // penalty bills appended during the pass are visited too
        for (int i = 0; i < bills.Count; i++)
        {
            var bill = bills[i];
            bill.billdate--;
            bill.UpdateDueText();
            if (bill.billdate > 0) continue;

            Msg mail;
            if (bill.billName.Contains(PenaltyPrefix, StringComparison.Ordinal) && gm != null && gm.money >= bill.price)
            {
                gm.money -= bill.price;
                PayedThisBill(bill);
                i--;
                mail = Messages.PenaltyChargedMail;
            }
            else
            {
                // the overdue bill gives its slot up first, so with every slot taken the penalty still gets one
                FreeSlot(bill);
                SpawnNewBill(PenaltyPrefix + bill.billName, bill.price * 2f, 6);
                penaltyBillList.Add(bill);
                mail = Messages.PenaltyBillMail;
            }
            gm?.mailManager?.SpawnMail(Sender, mail.Text);
        }

        foreach (var bill in penaltyBillList) PayedThisBill(bill);
        penaltyBillList.Clear();

        // written within the save, so this night's bills reach the file with its flush
        foreach (var slot in allBillSaveSlot) if (slot.Alive()) slot.Save();
    }

    public void Load()
    {
        foreach (var slot in allBillSaveSlot) if (slot.Alive()) slot.Load(this);
    }
}
