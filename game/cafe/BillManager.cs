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

    public List<Bill> bills = new();
    public List<Bill> penaltyBillList = new();
    public BillSaverObject[] allBillSaveSlot = Array.Empty<BillSaverObject>();
    public Transform? billParent;
    public SceneObject? billPage;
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
        var row = new SceneObject("Bill", SceneObject.Scene, billParent ?? Transform);
        var bill = row.AddComponent<Bill>();
        bill.billName = name;
        bill.price = price;
        bill.billdate = days;
        bill.isReaded = billPage != null && billPage.ActiveInHierarchy;
        bills.Add(bill);
        CalculateTotalPayment();
        CalculateNotification();
        return bill;
    }

    public void PayedThisBill(Bill bill)
    {
        bills.Remove(bill);
        if (bill.mySaveSlot != null && bill.mySaveSlot.myBill == bill) bill.mySaveSlot.myBill = null;
        bill.mySaveSlot = null;
        Destroy(bill.SceneObject);
        CalculateTotalPayment();
        CalculateNotification();
    }

    public void CalculateTotalPayment()
    {
        calculate = 0f;
        foreach (var b in bills) calculate += b.price;
    }

    public void CalculateNotification()
    {
        unreadCount = 0;
        foreach (var b in bills) if (!b.isReaded) unreadCount++;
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
