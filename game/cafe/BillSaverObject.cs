/*
 * Stores one bill under keys ending in the slot's number, so slots need distinct numbers to keep
 * from overwriting each other. Load has the manager rebuild the bill, then links bill and slot
 * both ways.
 */
using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One save slot of a bill: "billname", "billPrice" and "billduedate" followed by its number.</summary>
public sealed class BillSaverObject : Component
{
    public int number;
    public Bill? myBill;

    string N => number.ToString(CultureInfo.InvariantCulture);

    public void Save()
    {
        if (myBill.Alive())
        {
            SaveStore.SetString("billname" + N, myBill!.billName);
            SaveStore.SetFloat("billPrice" + N, myBill.price);
            SaveStore.SetInt("billduedate" + N, myBill.billdate);
        }
        else
        {
            // Deleting the keys keeps a paid bill from coming back on the next load.
            myBill = null;
            SaveStore.DeleteKey("billname" + N);
            SaveStore.DeleteKey("billPrice" + N);
            SaveStore.DeleteKey("billduedate" + N);
        }
    }

    public void Load(BillManager manager)
    {
        string name = SaveStore.GetString("billname" + N);
        if (name.Length == 0) return;
        myBill = manager.SpawnBillButLoaded(name, SaveStore.GetFloat("billPrice" + N), SaveStore.GetInt("billduedate" + N));
        // BillManager frees the slot through this link when the bill is paid.
        myBill.mySaveSlot = this;
    }
}
