using System.Collections;
using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The case page of the desk computer: three kinds of mystery case for money. A bought case fills the slots from
/// its pool and shows them one after another; the player opens one and wins its value, and the others are turned
/// over. A page hidden while its slots appear shows the rest when it is shown again.
/// </summary>
public sealed class SkinCasePanel : Component
{
    public const float LowPrice = 99f, MidPrice = 299f, RarePrice = 499f;
    public const float RevealSeconds = 0.05f;

    public CaseItem[] poorCases = [], midCases = [], rareCases = [];
    public OpenableCase[] allCases = [];
    public bool casebuyed;
    public SceneObject? caseBg, winPanel;
    public Text? winPrice;
    public Image? winImage;
    public AudioSource? computerSource;
    public AudioClip? caseSfx, openCaseSfx;

    /// <summary>The next slot to show, or -1 when every slot of the last purchase is shown.</summary>
    int nextToShow = -1;

    public void BuyLowCase() => Buy(LowPrice, poorCases);

    public void BuyMidCase() => Buy(MidPrice, midCases);

    public void BuyRareCase() => Buy(RarePrice, rareCases);

    void Buy(float price, CaseItem[] pool)
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.money < price || casebuyed || pool.Length == 0) return;
        foreach (var slot in allCases) slot.SceneObject.SetActive(false);
        casebuyed = true;
        caseBg?.SetActive(true);
        winPanel?.SetActive(false);
        gm.money -= price;
        foreach (var slot in allCases)
        {
            slot.caseItem = pool[GameRandom.IntInclusive(0, pool.Length - 1)];
            slot.Set();
        }
        computerSource?.PlayOneShot(AudioManager.Instance?.cashsfx, 0.5f);
        StopAllCoroutines();
        nextToShow = 0;
        StartCoroutine(ShowSlots());
    }

    protected override void OnEnable()
    {
        // hiding the page stopped the slots' appearing: the rest appear now
        if (nextToShow >= 0) StartCoroutine(ShowSlots());
    }

    IEnumerator ShowSlots()
    {
        while (nextToShow >= 0 && nextToShow < allCases.Length)
        {
            yield return new WaitForSeconds(RevealSeconds);
            computerSource?.PlayOneShot(caseSfx, 0.5f);
            allCases[nextToShow].SceneObject.SetActive(true);
            nextToShow++;
        }
        nextToShow = -1;
    }

    public void OpenAllCases(CaseItem clickedItem)
    {
        winPanel?.SetActive(true);
        if (winPrice != null) winPrice.Value = "$" + clickedItem.itemPrice.ToString(CultureInfo.InvariantCulture);
        if (winImage != null) winImage.Sprite = clickedItem.itemIcon;
        computerSource?.PlayOneShot(openCaseSfx, 0.5f);
        foreach (var slot in allCases) slot.OpenedByAI();
    }

    public void CloseAllCases()
    {
        foreach (var slot in allCases) slot.Close();
    }
}
