using System.Collections;
using System.Globalization;
using Quillmere.Engine;

namespace Quillmere.Game;

// The evaluation cycle: count the board, burst the winning kinds, pay, tumble, and the free spins with their
// multiplier bombs. A cascade's win is paid at the start of the cascade that follows it.
public sealed partial class FruitSlot
{
    /// <summary>Free spins bought for <see cref="freeSpinValue"/>.</summary>
    public const int BoughtFreeSpins = 5;

    /// <summary>Free spins won by a cascade with this many candies (3 or more).</summary>
    public static int FreeSpinsForCandies(int candies) => candies >= 5 ? 10 : candies == 4 ? 7 : 5;

    /// <summary>Counts every cell of the board by its tag.</summary>
    public void CalculateAllCounts()
    {
        appleCount = bananaCount = bombCount = candyCount = grapeCount = lemonCount = peachCount = strawberryCount = watermelonCount = 0;
        foreach (var cell in allFruitSides)
            switch (cell.fruitTag)
            {
                case Apple: appleCount++; break;
                case Banana: bananaCount++; break;
                case Bomb: bombCount++; break;
                case Candy: candyCount++; break;
                case Grape: grapeCount++; break;
                case Lemon: lemonCount++; break;
                case Peach: peachCount++; break;
                case Strawberry: strawberryCount++; break;
                case Watermelon: watermelonCount++; break;
            }
    }

    /// <summary>Marks the cells of every kind that reached its threshold and sums the cascade's win.</summary>
    public void BombsTheFruits()
    {
        bombReadyFruitside.Clear();
        totalEarnedMoneyThisSpin = 0f;
        Win(Apple, appleCount, 7, appleMoneyCount);
        Win(Banana, bananaCount, 7, bananaMoneyCount);
        Win(Candy, candyCount, 3, candyMoneyCount);
        Win(Grape, grapeCount, 8, grapeMoneyCount);
        Win(Lemon, lemonCount, 7, lemonMoneyCount);
        Win(Peach, peachCount, 8, peachMoneyCount);
        Win(Strawberry, strawberryCount, 8, strawberryMoneyCount);
        Win(Watermelon, watermelonCount, 8, watermelonMoneyCount);

        Show(bananaRightSide, bananaCount);
        Show(appleRightSide, appleCount);
        Show(candyRightSide, candyCount);
        Show(watermelonRightSide, watermelonCount);
        Show(grapeRightSide, grapeCount);
        Show(lemonRightSide, lemonCount);
        Show(peachRightSide, peachCount);
        Show(strawberryRightSide, strawberryCount);
        SortRightSides();
    }

    void Win(string tag, int count, int threshold, float factor)
    {
        if (count < threshold) return;
        foreach (var cell in allFruitSides)
        {
            if (cell.fruitTag != tag) continue;
            cell.bombAnimator?.SceneObject.SetActive(true);
            bombReadyFruitside.Add(cell);
            computerSource?.PlayOneShot(bombFruitSfx, 0.1f);
        }
        totalEarnedMoneyThisSpin += factor * bet;
    }

    static void Show(FruitRightSide? side, int count)
    {
        if (side == null) return;
        side.count = count;
        if (side.countTxt != null) side.countTxt.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The highest count first: the exchange pass, reversed, then each counter moved to the end in turn.</summary>
    void SortRightSides()
    {
        int n = allRightSides.Count;
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
                if (allRightSides[i].count < allRightSides[j].count)
                    (allRightSides[i], allRightSides[j]) = (allRightSides[j], allRightSides[i]);
        allRightSides.Reverse();
        foreach (var side in allRightSides)
        {
            // through the rect, when there is one, so the counters' layout follows
            if (side.SceneObject.GetComponent<RectTransform>() is { } rect) rect.SetAsLastSibling();
            else side.Transform.SetAsLastSibling();
        }
    }

    /// <summary>The settle routine begun with every fill: settle the last cascade now, clear at 2 s, decide at 2.5 s.</summary>
    public IEnumerator BombsSetNormal()
    {
        SettlePreviousCascade();
        yield return new WaitForSeconds(2f);
        ClearWinners();
        yield return new WaitForSeconds(0.5f);
        DecideNext();
    }

    // step A: free spins won by the last cascade's candies, then its win paid
    void SettlePreviousCascade()
    {
        if (candyCount >= 3 && !freespin)
        {
            totalfreespin = placeholdertotalfreespin = FreeSpinsForCandies(candyCount);
            Lock(autoSpin, autoSpinColor);
            if (buyFreeSPin != null) buyFreeSPin.Interactable = false;
            totalearnedinfreespin = 0f;
            EnterFreeSpins();
            if (PageShown) computerSource?.PlayOneShot(enterBonusSoundEffect, 0.5f);
        }

        if (totalEarnedMoneyThisSpin >= 1f)
        {
            if (freespin && currentBombXHover < 1f) currentBombXHover = 1f;
            float paid;
            if (freespin && totalfreespin != placeholdertotalfreespin)
            {
                paid = totalEarnedMoneyThisSpin * currentBombXHover;
                AddMoney(paid);
                totalearnedinfreespin += paid;
            }
            else
            {
                paid = totalEarnedMoneyThisSpin;
                AddMoney(paid);
            }
            if (earnedMoneyTxt != null)
            {
                earnedMoneyTxt.Value = "+$" + paid.ToString(CultureInfo.InvariantCulture);
                earnedMoneyTxt.SceneObject.SetActive(true);
            }
        }
    }

    void EnterFreeSpins()
    {
        freespin = true;
        freespinAreas?.SetActive(true);
        freeSpinTriggedInfoPanel?.SetActive(true);
        if (freespinCount2Txt != null) freespinCount2Txt.Value = totalfreespin.ToString(CultureInfo.InvariantCulture);
    }

    // step B: the burst cells are emptied; outside free spins the next step is scheduled here
    void ClearWinners()
    {
        if (totalfreespin <= 0) freespin = false;
        else if (freespin && totalfreespin == placeholdertotalfreespin) SetAllEmpty();

        string next;
        float delay;
        if (bombReadyFruitside.Count == 0)
        {
            next = nameof(OpenSpinButton);
            delay = 0.2f;
        }
        else
        {
            foreach (var cell in bombReadyFruitside) SetCell(cell, emptySprite, "");
            next = nameof(FitFillRoutines);
            delay = 0.7f;
        }
        if (!freespin) Invoke(next, delay);
    }

    // step C: highlights off; in free spins a tumble or the next free spin is scheduled here
    void DecideNext()
    {
        foreach (var cell in allFruitSides) cell.bombAnimator?.SceneObject.SetActive(false);
        if (freespin)
        {
            CancelInvoke(nameof(FitFillRoutines));
            if (bombReadyFruitside.Count == 0)
            {
                Invoke(nameof(SetAllEmpty), 1.25f);
                Invoke(nameof(FitFreeSpinRoutines), 1.5f);
            }
            else Invoke(nameof(FitFillRoutines), 0.7f);
            currentBombXHover = bombcurrentx;
        }
        bombReadyFruitside.Clear();
        earnedMoneyTxt?.SceneObject.SetActive(false);
        freeSpinTriggedInfoPanel?.SetActive(false);
    }

    /// <summary>A tumble: the emptied cells are refilled with the normal draw and a new cascade begins.</summary>
    public void FitFillRoutines()
    {
        StartCoroutine(FitFillRoutine1());
        StartCoroutine(FitFillRoutine2());
        StartCoroutine(FitFillRoutine3());
        StartCoroutine(FitFillRoutine4());
        StartCoroutine(FitFillRoutine5());
        StartCoroutine(FitFillRoutine6());
        Invoke(nameof(CalculateAllCounts), 1f);
        Invoke(nameof(BombsTheFruits), 1.5f);
        StartCoroutine(BombsSetNormal());
    }

    /// <summary>One free spin: the multiplier starts again from 0 and the empty board is drawn with the free-spin draw.</summary>
    public void FitFreeSpinRoutines()
    {
        bombcurrentx = 0;
        totalfreespin--;
        StartCoroutine(FitFreeFillRoutine1());
        StartCoroutine(FitFreeFillRoutine2());
        StartCoroutine(FitFreeFillRoutine3());
        StartCoroutine(FitFreeFillRoutine4());
        StartCoroutine(FitFreeFillRoutine5());
        StartCoroutine(FitFreeFillRoutine6());
        Invoke(nameof(CalculateAllCounts), 1f);
        Invoke(nameof(BombsTheFruits), 1.5f);
        StartCoroutine(BombsSetNormal());
    }

    /// <summary>Buys five free spins for a hundred bets, only while idle.</summary>
    public void BuyFreeSpin()
    {
        if (Money < freeSpinValue || freespin || gamestart) return;
        AddMoney(-freeSpinValue);
        candyCount = 3;
        SetAllEmpty();
        totalfreespin = placeholdertotalfreespin = BoughtFreeSpins;
        if (autoSpin != null) autoSpin.Interactable = false;
        if (buyFreeSPin != null) buyFreeSPin.Interactable = false;
        totalearnedinfreespin = 0f;
        EnterFreeSpins();
        if (spinButton != null) spinButton.Interactable = false;
        gamestart = true;
        spinColor?.SetActive(false);
        autoSpinColor?.SetActive(false);
        StartCoroutine(BombsSetNormal());
        if (PageShown)
        {
            computerSource?.PlayOneShot(btnClickSFx, 0.5f);
            computerSource?.PlayOneShot(enterBonusSoundEffect, 0.5f);
        }
    }
}
