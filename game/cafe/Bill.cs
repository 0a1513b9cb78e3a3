/*
 * Holds one bill's data and writes it into the row's texts. Paying takes the money here, then
 * hands the bill to BillManager, which unlists it, frees its save slot and destroys the row.
 */
using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One bill on the bills page: its name, price and the days left until it is due.</summary>
public sealed class Bill : Component
{
    public Text? billNameTxt, billPriceTxt, billDueDate;
    public string billName = "";
    public float price;
    public int billdate;
    public bool isReaded;
    public BillSaverObject? mySaveSlot;

    public void SetBill(string name, float price, int days)
    {
        billName = name;
        this.price = price;
        billdate = days;
        if (billNameTxt != null) billNameTxt.Value = name;
        // One decimal with a point in any culture: 12 shows as $12.0.
        if (billPriceTxt != null) billPriceTxt.Value = "$" + price.ToString("0.0", CultureInfo.InvariantCulture);
        UpdateDueText();
    }

    /// <summary>
    /// BillManager.Save lowers billdate directly, so it calls this to bring the row up to date.
    /// </summary>
    public void UpdateDueText()
    {
        if (billDueDate != null) billDueDate.Value = billdate.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The row's pay button.</summary>
    public void PayBtn()
    {
        var gm = GameManager.Instance;
        if (gm == null) return;
        // Money equal to the price is enough and leaves 0.
        if (gm.money >= price)
        {
            gm.money -= price;
            gm.billManager?.PayedThisBill(this);
            var audio = AudioManager.Instance;
            if (audio?.cashsfx2 != null) audio.PlaySfx(audio.cashsfx2, 0.5f, 0f);
        }
        else HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.BillInsufficientBalance.English, 2f);
    }
}
