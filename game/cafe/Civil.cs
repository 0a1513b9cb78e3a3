using Quillmere.Engine;

namespace Quillmere.Game;

public enum CivilEnum
{
    IdleWalking, IdleRunning, IdleSporting, IdleSitBank, Dead, Waiting, Fight, Customer, PayTime, TipBoxTime, ToiletTime, ExitToilet, HotDogTime,
}

/// <summary>A walking town character that becomes a customer.</summary>
public sealed class Civil : Component
{
    public CivilEnum myEnum;
    public float payedPrice;
    public TableController? myTableController;

    // the visit's fields and hooks the table reads and calls; the visit itself fills them in
    public bool sittedComputer;
    public float sitTimer, maxSitTimer, patientTimer;
    public string reviewReason = "";
    public void ComputerUnlock() { }
    public void ComputerLocked() { }

    /// <summary>The character's own change of the day.</summary>
    public void DailyChange() { }
}
