using System.Collections;
using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The fruit slot machine: six columns of cells filled by a paid spin, the bet and auto-spin controls and the page
/// texts. Wins, tumbles, bombs and free spins are in FruitSlot.Wins.cs. Every step runs on game time, so a pause
/// freezes a spin; a spin keeps running with its window closed and only skips its sounds. Nothing is saved.
/// </summary>
public sealed partial class FruitSlot : Component
{
    public const string Apple = "apple", Banana = "banana", Grape = "grape", Lemon = "lemon", Peach = "peach",
        Strawberry = "strawberry", Watermelon = "watermelon", Candy = "candy", Bomb = "bomb";

    // pictures (sprite names); the plain bomb is also the x1 multiplier bomb
    public string? emptySprite;
    public string? apple, banana, bomb, candy, grape, lemon, peach, strawberry, watermelon;
    public string? bomb2X, bomb5X, bomb10X, bomb20X, bomb50X, bomb100x;

    /// <summary>Every cell in board order, the order in which winners are marked.</summary>
    public FruitSide[] allFruitSides = Array.Empty<FruitSide>();
    public FruitMainSide? fruitMainSide1, fruitMainSide2, fruitMainSide3, fruitMainSide4, fruitMainSide5, fruitMainSide6;

    public int appleCount, bananaCount, bombCount, candyCount, grapeCount, lemonCount, peachCount, strawberryCount, watermelonCount;
    public int freeSpinValue;
    public SceneObject? freespinAreas;
    public Text? freespinEarnedMoneyTxt, freespinBombTxt;
    public List<FruitSide> bombReadyFruitside = new();
    public FruitRightSide? bananaRightSide, appleRightSide, candyRightSide, watermelonRightSide, grapeRightSide, lemonRightSide,
        peachRightSide, strawberryRightSide;
    public List<FruitRightSide> allRightSides = new();
    public int bet = 20;
    public int autospincount = 100;
    public Text? betTxT, moneyTxt, autospincountxt, freeSpinValueTxt;
    public Button? spinButton, autoSpin, buyFreeSPin;
    public SceneObject? spinColor, autoSpinColor;
    public bool freespin;
    public int totalfreespin;
    public int placeholdertotalfreespin;
    public float totalEarnedMoneyThisSpin;
    public SceneObject? freeSpinTriggedInfoPanel;
    public float appleMoneyCount, bananaMoneyCount, candyMoneyCount, grapeMoneyCount, lemonMoneyCount, peachMoneyCount,
        strawberryMoneyCount, watermelonMoneyCount;
    public Text? earnedMoneyTxt, freespinCountTxt, freespinCount2Txt, totalearnedinfreespinTxt;
    public float totalearnedinfreespin;
    public float currentBombXHover;
    public int bombcurrentx;
    public bool gamestart;
    public bool autospin;
    public SceneObject? autospininfoObj;
    public List<AudioClip> spinSounds = new();
    public AudioClip? enterBonusSoundEffect;
    public List<AudioClip> lineSoundEffects = new();
    public AudioClip? bombFruitSfx, btnClickSFx;
    public AudioSource? computerSource;
    public AudioSource? slotbgSource;
    /// <summary>The machine's window on the desktop.</summary>
    public SceneObject? fruitSlotPage;

    bool PageShown => fruitSlotPage != null && fruitSlotPage.ActiveInHierarchy;

    static float Money => GameManager.Instance?.money ?? 0f;

    static void AddMoney(float amount)
    {
        if (GameManager.Instance != null) GameManager.Instance.money += amount;
    }

    protected override void Update()
    {
        freeSpinValue = bet * 100;
        Set(freeSpinValueTxt, "$" + freeSpinValue.ToString(CultureInfo.InvariantCulture));
        Set(autospincountxt, autospincount.ToString(CultureInfo.InvariantCulture));
        Set(betTxT, bet.ToString(CultureInfo.InvariantCulture));
        Set(moneyTxt, "$" + Money.ToString("F1", CultureInfo.InvariantCulture));
        Set(freespinEarnedMoneyTxt, totalEarnedMoneyThisSpin.ToString("F1", CultureInfo.InvariantCulture));
        Set(freespinBombTxt, bombcurrentx.ToString(CultureInfo.InvariantCulture));
        Set(totalearnedinfreespinTxt, "$" + totalearnedinfreespin.ToString("F1", CultureInfo.InvariantCulture));
        Set(freespinCountTxt, totalfreespin > 0 ? totalfreespin.ToString(CultureInfo.InvariantCulture) : "");
        if (autospininfoObj != null && autospininfoObj.ActiveSelf != autospin) autospininfoObj.SetActive(autospin);
    }

    static void Set(Text? t, string value)
    {
        if (t != null && t.Value != value) t.Value = value;
    }

    // ---- the page ----

    /// <summary>The window's close: auto-spin stops; a running spin, with its free spins, carries on to its end.</summary>
    public void ClosePage() => autospin = false;

    // ---- controls ----

    public void UpBet()
    {
        if (gamestart) return;
        if (bet != 100) bet += 10;
        Click();
    }

    public void LowBet()
    {
        if (gamestart) return;
        if (bet > 10) bet -= 10;
        Click();
    }

    public void UpAutoSpinCount()
    {
        if (gamestart) return;
        if (autospincount != 100) autospincount = Math.Min(100, autospincount + 20);
        Click();
    }

    public void DownAutoSpinCount()
    {
        if (gamestart) return;
        if (autospincount != 20) autospincount = Math.Max(20, autospincount - 20);
        Click();
    }

    void Click()
    {
        if (PageShown) computerSource?.PlayOneShot(btnClickSFx, 0.5f);
    }

    /// <summary>Flips auto-spin; while idle it also spins at once (without using up a count).</summary>
    public void AutoSpin()
    {
        autospin = !autospin;
        if (!gamestart) FillAllSlots();
    }

    /// <summary>A paid spin: the bet is taken and every cell is drawn anew, column by column.</summary>
    public void FillAllSlots()
    {
        if (Money < bet)
        {
            autospin = false;
            return;
        }
        AddMoney(-bet);
        Lock(spinButton, spinColor);
        if (buyFreeSPin != null) buyFreeSPin.Interactable = false;
        StartCoroutine(FillRoutine1());
        StartCoroutine(FillRoutine2());
        StartCoroutine(FillRoutine3());
        StartCoroutine(FillRoutine4());
        StartCoroutine(FillRoutine5());
        StartCoroutine(FillRoutine6());
        Invoke(nameof(CalculateAllCounts), 1f);
        Invoke(nameof(BombsTheFruits), 1.5f);
        StartCoroutine(BombsSetNormal());
        gamestart = true;
        if (PageShown && spinSounds.Count > 0) computerSource?.PlayOneShot(GameRandom.Pick(spinSounds), 0.5f);
    }

    static void Lock(Button? button, SceneObject? litFace)
    {
        if (button != null) button.Interactable = false;
        litFace?.SetActive(false);
    }

    public void SetAllEmpty()
    {
        foreach (var cell in allFruitSides) SetCell(cell, emptySprite, "");
    }

    /// <summary>End of a spin (or of the free spins it led to): the controls open again and auto-spin goes on.</summary>
    public void OpenSpinButton()
    {
        Invoke(nameof(openbuyFreespin), 1f);
        freespinAreas?.SetActive(false);
        if (spinButton != null) spinButton.Interactable = true;
        if (autoSpin != null) autoSpin.Interactable = true;
        spinColor?.SetActive(true);
        autoSpinColor?.SetActive(true);
        gamestart = false;
        if (!autospin) return;
        if (!freespin && autospincount > 0)
        {
            autospincount--;
            FillAllSlots();
        }
        else autospin = false;
    }

    public void openbuyFreespin()
    {
        if (buyFreeSPin != null) buyFreeSPin.Interactable = true;
    }

    // ---- column fills ----

    public IEnumerator FillRoutine1() => Fill(fruitMainSide1, 0f);
    public IEnumerator FillRoutine2() => Fill(fruitMainSide2, 0.1f);
    public IEnumerator FillRoutine3() => Fill(fruitMainSide3, 0.15f);
    public IEnumerator FillRoutine4() => Fill(fruitMainSide4, 0.2f);
    public IEnumerator FillRoutine5() => Fill(fruitMainSide5, 0.25f);
    public IEnumerator FillRoutine6() => Fill(fruitMainSide6, 0.3f);

    public IEnumerator FitFillRoutine1() => Refill(fruitMainSide1, 0f, free: false);
    public IEnumerator FitFillRoutine2() => Refill(fruitMainSide2, 0.05f, free: false);
    public IEnumerator FitFillRoutine3() => Refill(fruitMainSide3, 0.075f, free: false);
    public IEnumerator FitFillRoutine4() => Refill(fruitMainSide4, 0.1f, free: false);
    public IEnumerator FitFillRoutine5() => Refill(fruitMainSide5, 0.125f, free: false);
    public IEnumerator FitFillRoutine6() => Refill(fruitMainSide6, 0.15f, free: false);

    public IEnumerator FitFreeFillRoutine1() => Refill(fruitMainSide1, 0f, free: true);
    public IEnumerator FitFreeFillRoutine2() => Refill(fruitMainSide2, 0.05f, free: true);
    public IEnumerator FitFreeFillRoutine3() => Refill(fruitMainSide3, 0.075f, free: true);
    public IEnumerator FitFreeFillRoutine4() => Refill(fruitMainSide4, 0.1f, free: true);
    public IEnumerator FitFreeFillRoutine5() => Refill(fruitMainSide5, 0.125f, free: true);
    public IEnumerator FitFreeFillRoutine6() => Refill(fruitMainSide6, 0.15f, free: true);

    // Each wait is measured from the column's start rather than from the frame the last one ended in, so the
    // frame steps do not add up along a column and every cell is set before the board is counted.

    IEnumerator Fill(FruitMainSide? column, float firstWait)
    {
        if (column == null) yield break;
        double at = GameTime.Time + firstWait;
        if (firstWait > 0f && Until(at) is { } first) yield return first;
        foreach (var cell in column.fruitSides)
        {
            at += 0.05;
            if (Until(at) is { } wait) yield return wait;
            LineSound();
            NormalDraw(cell);
        }
    }

    /// <summary>Fills only the empty cells; columns 2 to 6 wait their lead before every cell, occupied or not.</summary>
    IEnumerator Refill(FruitMainSide? column, float lead, bool free)
    {
        if (column == null) yield break;
        double at = GameTime.Time;
        foreach (var cell in column.fruitSides)
        {
            if (lead > 0f)
            {
                at += lead;
                if (Until(at) is { } leadWait) yield return leadWait;
            }
            if (cell.fruitTag != "") continue;
            at += 0.05;
            if (Until(at) is { } wait) yield return wait;
            LineSound();
            if (free) FreeSpinDraw(cell);
            else NormalDraw(cell);
        }
    }

    static WaitForSeconds? Until(double at)
    {
        double left = at - GameTime.Time;
        // already due: no wait, not even a frame
        return left > 0 ? new WaitForSeconds((float)left) : null;
    }

    void LineSound()
    {
        if (PageShown && lineSoundEffects.Count > 0) computerSource?.PlayOneShot(GameRandom.Pick(lineSoundEffects), 0.1f);
    }

    // ---- draws ----

    /// <summary>The draw of a paid spin and of a refill: fruit, now and then a candy or a plain bomb.</summary>
    public void NormalDraw(FruitSide cell)
    {
        int r = GameRandom.IntInclusive(0, 23);
        switch (r)
        {
            case <= 3: SetCell(cell, apple, Apple); break;
            case <= 6: SetCell(cell, banana, Banana); break;
            case <= 9: SetCell(cell, grape, Grape); break;
            case <= 12: SetCell(cell, lemon, Lemon); break;
            case <= 15: SetCell(cell, peach, Peach); break;
            case <= 18: SetCell(cell, strawberry, Strawberry); break;
            case <= 21: SetCell(cell, watermelon, Watermelon); break;
            case 22:
                if (GameRandom.Value > 0.5f) SetCell(cell, candy, Candy);
                else
                    switch (GameRandom.IntInclusive(0, 7))
                    {
                        case 0: SetCell(cell, apple, Apple); break;
                        case 1: SetCell(cell, banana, Banana); break;
                        case 2: SetCell(cell, grape, Grape); break;
                        case 3: SetCell(cell, lemon, Lemon); break;
                        case 4: SetCell(cell, peach, Peach); break;
                        case 5: SetCell(cell, strawberry, Strawberry); break;
                        case 6: SetCell(cell, watermelon, Watermelon); break;
                        default: SetCell(cell, bomb, Bomb); break;
                    }
                break;
            default: SetCell(cell, bomb, Bomb); break;
        }
    }

    /// <summary>The draw of a free spin: no candy, and a multiplier bomb instead of the plain one.</summary>
    public void FreeSpinDraw(FruitSide cell)
    {
        int r = GameRandom.IntInclusive(0, 15);
        switch (r)
        {
            case <= 2: SetCell(cell, apple, Apple); break;
            case <= 4: SetCell(cell, banana, Banana); break;
            case <= 6: SetCell(cell, grape, Grape); break;
            case <= 8: SetCell(cell, lemon, Lemon); break;
            case <= 10: SetCell(cell, peach, Peach); break;
            case <= 12: SetCell(cell, strawberry, Strawberry); break;
            case <= 14: SetCell(cell, watermelon, Watermelon); break;
            default: MultiplierBomb(cell); break;
        }
    }

    void MultiplierBomb(FruitSide cell)
    {
        int m = GameRandom.IntInclusive(1, 24);
        var (value, picture) = m switch
        {
            1 => (1, bomb),
            2 => (2, bomb2X),
            3 => (5, bomb5X),
            4 => (10, bomb10X),
            5 => (20, bomb20X),
            6 => (50, bomb50X),
            7 => (100, bomb100x),
            _ => GameRandom.Value > 0.5f ? (2, bomb2X) : (1, bomb),
        };
        SetCell(cell, picture, Bomb);
        bombcurrentx += value;
    }

    static void SetCell(FruitSide cell, string? picture, string tag)
    {
        if (cell.fruitImage != null) cell.fruitImage.Sprite = picture;
        cell.fruitTag = tag;
    }
}
