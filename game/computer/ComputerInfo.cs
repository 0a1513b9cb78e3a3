using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// A table's card in the cafe management software: its name and kind, its hourly price with the slider that sets
/// it, its quality as stars, and while a customer plays there the play time, its progress and the money owed.
/// The table picks which of the three views shows.
/// </summary>
public sealed class ComputerInfo : Component
{
    public TableController? myTableController;
    public Text? pcNameTxt;
    public Image? bg;
    public Color pcColor = new(0.2f, 0.3f, 0.5f), vrColor = new(0.4f, 0.24f, 0.5f), consoleColor = new(0.22f, 0.42f, 0.3f);
    public SceneObject? pcIcon, vrIcon, consoleIcon;
    public SceneObject? notBuilded, emptyObj, fullObj;
    public Text? hourPriceTxt;
    public Slider? mySlider;
    public Text? priceStatus;
    public Color VeryCheapPriceColor = new(0.35f, 0.8f, 1f), CheapPriceColor = new(0.4f, 0.85f, 0.5f),
        normalPriceColor = new(0.95f, 0.95f, 0.97f), ExpensivePriceColor = new(1f, 0.7f, 0.3f), VeryExpensivePriceColor = new(1f, 0.35f, 0.3f);
    public Image? star1, star2, star3, star4, star5;
    public Image? sitSlider;
    public Text? moneyTxt, timerTxt;
    public SceneObject? youMustFinishSetupObj;
    public bool isVr, isPc, isConsole;

    /// <summary>The table's name as the card shows it; customers and the table's monitor read it.</summary>
    public string PcName => pcNameTxt?.Value ?? "";

    public void SetComputerInfo(TableController table, bool isVr, bool isPc, bool isConsole, string pcName)
    {
        myTableController = table;
        this.isVr = isVr;
        this.isPc = isPc;
        this.isConsole = isConsole;
        if (pcNameTxt != null) pcNameTxt.Value = pcName;
        if (isPc) Kind(pcColor, pcIcon);
        else if (isVr) Kind(vrColor, vrIcon);
        else if (isConsole) Kind(consoleColor, consoleIcon);
        // the slider shows the table's own factor, so after a reload the category and the price agree
        mySlider?.SetValueWithoutNotify(table.addHourPriceExtra);
    }

    void Kind(Color color, SceneObject? icon)
    {
        if (bg != null) bg.Color = color;
        pcIcon?.SetActive(icon == pcIcon);
        vrIcon?.SetActive(icon == vrIcon);
        consoleIcon?.SetActive(icon == consoleIcon);
    }

    /// <summary>The price slider's value-changed event.</summary>
    public void ChangedTablePrice(float value)
    {
        if (myTableController != null) myTableController.addHourPriceExtra = value;
    }

    /// <summary>The cover over a locked slider.</summary>
    public void YouMustFinishTheSetupButton() => HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.FinishSetupFirst.Text, 3f);

    /// <summary>Shows exactly one of the three views.</summary>
    public void ShowView(SceneObject? view)
    {
        notBuilded?.SetActive(view == notBuilded);
        emptyObj?.SetActive(view == emptyObj);
        fullObj?.SetActive(view == fullObj);
    }

    protected override void Update()
    {
        var table = myTableController.Alive() ? myTableController : null;
        if (table != null)
        {
            SetText(hourPriceTxt, "$" + table.hourPrice.ToString("0.0", CultureInfo.InvariantCulture));
            if (mySlider != null) PriceCategory(mySlider.Value);
            SetStars(Stars(table.tablePoint));
        }

        var civil = table?.myCivil;
        bool locked = table == null || !table.pcReady || (civil != null && civil.sittedComputer);
        if (mySlider != null) mySlider.Interactable = !locked;
        if (youMustFinishSetupObj != null && youMustFinishSetupObj.ActiveSelf != locked) youMustFinishSetupObj.SetActive(locked);

        if (civil != null && civil.sittedComputer && civil.computerisUnlocked)
        {
            if (sitSlider != null) sitSlider.FillAmount = civil.maxSitTimer > 0f ? civil.sitTimer / civil.maxSitTimer : 0f;
            SetText(moneyTxt, "$" + civil.payedPrice.ToString("0.0", CultureInfo.InvariantCulture));
            var time = CafeSoftManager.PlayTimeText(civil.sitHour);
            if (time != null) SetText(timerTxt, time.Text);
        }
    }

    /// <summary>The price category of a slider value; at exactly 0.6, 0.7, 0.8 or 0.9 it keeps the one shown.</summary>
    public void PriceCategory(float v)
    {
        (Msg text, Color color)? category =
            v < 0.6f ? (Messages.PriceVeryCheap, VeryCheapPriceColor)
            : v > 0.6f && v < 0.7f ? (Messages.PriceCheap, CheapPriceColor)
            : v > 0.7f && v < 0.8f ? (Messages.PriceNormal, normalPriceColor)
            : v > 0.8f && v < 0.9f ? (Messages.PriceExpensive, ExpensivePriceColor)
            : v > 0.9f ? (Messages.PriceVeryExpensive, VeryExpensivePriceColor)
            : null;
        if (category is not { } c || priceStatus == null) return;
        SetText(priceStatus, c.text.Text);
        priceStatus.Color = c.color;
    }

    /// <summary>
    /// The rating in half stars of a table's quality. The bands are closed; a quality between two bands (1.45 lies
    /// between 1.4 and 1.5) takes the lower one.
    /// </summary>
    public static float Stars(float tablePoint)
    {
        if (tablePoint < 0.76f) return 0.5f;
        if (tablePoint > 4.8f) return 5f;
        if (tablePoint >= 4.5f) return 4.5f;
        if (tablePoint < 1.5f) return 1f;
        // 1.5 to 1.9 is 1.5 stars, 2.0 to 2.4 two, and so on: every band starts at a tenth ending in 0 or 5
        return MathF.Floor(tablePoint * 2f + 1e-4f) / 2f;
    }

    void SetStars(float stars)
    {
        var all = new[] { star1, star2, star3, star4, star5 };
        for (int i = 0; i < all.Length; i++)
            if (all[i] != null) all[i]!.FillAmount = Math.Clamp(stars - i, 0f, 1f);
    }

    static void SetText(Text? text, string value)
    {
        if (text != null && text.Value != value) text.Value = value;
    }
}
