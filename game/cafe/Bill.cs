using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One bill on the bills page.</summary>
public sealed class Bill : Component
{
    public string billName = "";
    public float price;
    public int billdate;
    public bool isReaded;
    public BillSaverObject? mySaveSlot;
}
