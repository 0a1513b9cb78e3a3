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

    /// <summary>The character's own change of the day.</summary>
    public void DailyChange() { }
}
