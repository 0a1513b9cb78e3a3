using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The antivirus app ("Virus Scanner"): a scan that counts and then deletes the viruses of every ready table, and a
/// premium subscription of five days during which unlocked tables catch no viruses. It sits on its window, so a
/// closed window drops the scan and a minimized one (which stays active) goes on scanning.
/// </summary>
public sealed class VirusScanner : Component
{
    public const string PremiumDaysKey = "premiumday";
    public const float PremiumPrice = 50f;
    public const int PremiumDays = 5;

    public Button? scanButton;
    public Text? scanInfo, percentTxt, totalComputerNumberTxt;
    public Image? scanImage, deletedVirusscanImage;
    public SceneObject? premiumObj, premiumBuyButton;
    public bool scan, deleteVirus;
    public int foundedVirus, maxTotalVirus;
    public float scanProgress;
    public float randScanProgress = 1f;
    public float randInvorker;
    public bool virusfoundeddelay;
    public int totalComputerCount;

    static IEnumerable<TableController> ReadyTables =>
        GameManager.Instance?.tableManager?.allTables.Where(t => t.Alive() && t.pcReady) ?? Enumerable.Empty<TableController>();

    protected override void OnEnable()
    {
        SetText(scanInfo, "");
        SetText(percentTxt, "");
        if (scanButton != null) scanButton.Interactable = true;
        scanProgress = 0f;
        scanImage?.SceneObject.SetActive(false);
        deletedVirusscanImage?.SceneObject.SetActive(false);
        scan = false;
        deleteVirus = false;
        CancelInvoke(nameof(closevirusfoundeddelay));
        virusfoundeddelay = false;
        // the player's own computer is protected too
        totalComputerCount = ReadyTables.Count() + 1;
        bool premium = SaveStore.GetFloat(PremiumDaysKey) >= 1f;
        premiumObj?.SetActive(premium);
        premiumBuyButton?.SetActive(!premium);
    }

    /// <summary>The scan button.</summary>
    public void StartScan()
    {
        if (scan) return;
        maxTotalVirus = ReadyTables.Sum(t => t.tableVirusCouht);
        foundedVirus = 0;
        scanProgress = 0f;
        randScanProgress = GameRandom.IntInclusive(1, 2);
        scanImage?.SceneObject.SetActive(true);
        deletedVirusscanImage?.SceneObject.SetActive(false);
        scan = true;
        deleteVirus = false;
    }

    protected override void Update()
    {
        if (scanButton != null) scanButton.Interactable = !scan;
        if (scan)
        {
            if (!deleteVirus) Search(GameTime.DeltaTime);
            else Delete(GameTime.DeltaTime);
        }
        SetText(percentTxt, scan ? "(%" + scanProgress.ToString("0.0", CultureInfo.InvariantCulture) + ")" : "");
        SetText(totalComputerNumberTxt, totalComputerCount.ToString(CultureInfo.InvariantCulture));
    }

    void Search(float dt)
    {
        SetText(scanInfo, Messages.VirusScanSearching.Text + " " + foundedVirus.ToString(CultureInfo.InvariantCulture) + ")");
        if (scanProgress <= 100f)
        {
            scanProgress += dt * randScanProgress;
            if (scanImage != null) scanImage.FillAmount = scanProgress / 100f;
            if (scanProgress > 2f && !virusfoundeddelay)
            {
                if (randInvorker == 0f) randInvorker = 1f;
                virusfoundeddelay = true;
                foundedVirus += (int)(randInvorker * 0.02f * maxTotalVirus);
                // the count is for show: past ten it wavers a little
                if (foundedVirus >= 10) foundedVirus += GameRandom.IntInclusive(-1, 0);
                randInvorker = GameRandom.FloatInclusive(1f, 3f);
                Invoke(nameof(closevirusfoundeddelay), randInvorker);
            }
            return;
        }
        deleteVirus = true;
        scanImage?.SceneObject.SetActive(false);
        deletedVirusscanImage?.SceneObject.SetActive(true);
        randScanProgress = GameRandom.IntInclusive(1, 2);
        scanProgress = 0f;
    }

    void Delete(float dt)
    {
        if (scanProgress <= 100f)
        {
            SetText(scanInfo, Messages.VirusScanDeleting.Text);
            scanProgress += dt * randScanProgress;
            if (deletedVirusscanImage != null) deletedVirusscanImage.FillAmount = scanProgress / 100f;
            return;
        }
        scanImage?.SceneObject.SetActive(false);
        deletedVirusscanImage?.SceneObject.SetActive(false);
        scan = false;
        deleteVirus = false;
        SetText(scanInfo, Messages.VirusScanCompleted.Text);
        // tables that became ready during the scan are cleaned too
        foreach (var table in ReadyTables) table.tableVirusCouht = 0;
    }

    /// <summary>Ends the pause between two finds.</summary>
    public void closevirusfoundeddelay() => virusfoundeddelay = false;

    /// <summary>The premium button: five days without new viruses; bought again while active, it starts the five days anew.</summary>
    public void BuyPremium()
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.money < PremiumPrice)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.InsufficientBalance.Text, 2f);
            return;
        }
        gm.money -= PremiumPrice;
        var audio = AudioManager.Instance;
        audio?.PlaySfx(audio.cashsfx, 0.5f, 0f);
        premiumBuyButton?.SetActive(false);
        premiumObj?.SetActive(true);
        SaveStore.SetFloat(PremiumDaysKey, PremiumDays);
        foreach (var table in ReadyTables) table.tableVirusCouht = 0;
    }

    /// <summary>No premium day is left: the buy button is back.</summary>
    public void OpenPremiumButton()
    {
        premiumBuyButton?.SetActive(true);
        premiumObj?.SetActive(false);
    }

    static void SetText(Text? text, string value)
    {
        if (text != null && text.Value != value) text.Value = value;
    }
}
