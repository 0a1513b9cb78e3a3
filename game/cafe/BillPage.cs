using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The bills page: opening it totals the bills and marks them all seen.</summary>
public sealed class BillPage : Component
{
    public BillManager? billManager;

    protected override void OnEnable()
    {
        var manager = billManager ?? GameManager.Instance?.billManager;
        if (manager == null) return;
        manager.CalculateTotalPayment();
        manager.SeeAllBills();
    }
}
