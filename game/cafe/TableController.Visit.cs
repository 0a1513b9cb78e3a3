using Quillmere.Engine;

namespace Quillmere.Game;

// A customer's play time: unlocking, the screen's show, extra time, refusal and getting up.
public sealed partial class TableController
{
    /// <summary>The request was approved: the customer's computer unlocks and its screen comes on.</summary>
    public void Approved()
    {
        myCivil?.ComputerUnlock();
        var screen = MonitorOverlay;
        if (!vr && monitor != null)
        {
            screen?.desktopBg?.SetActive(true);
            Invoke(nameof(MonitorOpened), GameRandom.IntInclusive(1, 2));
        }
        // without the antivirus subscription every session brings viruses
        if (!(SaveStore.GetFloat("premiumday") > 0f)) tableVirusCouht += GameRandom.IntInclusive(11, 99);
    }

    /// <summary>What the customer's screen shows; a game needs a game the cafe owns.</summary>
    public void MonitorOpened()
    {
        var screen = MonitorOverlay;
        // the customer got up before the screen came on
        if (monitor == null || myCivil == null) return;
        int pick = console ? 2 : GameRandom.IntInclusive(0, 3);
        switch (pick)
        {
            case 0: screen?.OpenMovie(); return;
            case 1: screen?.OpenBrowser(); return;
            case 3: screen?.OpenZorhHub(); return;
        }
        var owned = GameManager.Instance?.steemGameList?.allGames;
        if (owned != null && owned.Count > 0)
        {
            screen?.OpenGame();
            return;
        }
        // nothing to play: the customer is locked out and the cafe gets a bad review for it
        myCivil?.ComputerLocked();
        GameManager.Instance?.reviewManager?.SendReview(true, "nogamecafe", 1f);
        if (myCivil != null) myCivil.reviewReason = "";
    }

    public void ExtraTimeApproved(int extraTime)
    {
        if (myCivil == null) return;
        Log.Info("Added extra Time: " + extraTime);
        myCivil.sitTimer += extraTime;
        myCivil.maxSitTimer += extraTime;
    }

    /// <summary>The unlock request was refused.</summary>
    public void Canceled() => myCivil?.ComputerLocked();

    /// <summary>The customer's play ended or the visit was stopped: the screen goes dark, the gear is back.</summary>
    public void CivilGetUp()
    {
        CancelInvoke(nameof(MonitorOpened));
        if (!vr && monitor != null)
        {
            var screen = MonitorOverlay;
            if (screen != null)
            {
                screen.desktopBg?.SetActive(false);
                screen.StopMovie();
                screen.StopZornHub();
                screen.StopBrowser();
                screen.StopGame();
            }
        }
        if (vr || console) SetNormalAllAITakeableItems();
    }
}
