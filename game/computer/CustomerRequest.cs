using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// One request card of the cafe management software: a customer asks to unlock the table's computer or for
/// more time. Every end of the card refreshes the badges a moment later and removes the card.
/// </summary>
public sealed class CustomerRequest : Component
{
    public Text? pcNameTxt, timerTxt, descriptionTxt;
    public TableController? myTable;
    public bool isExtraTime;
    public int extraTime;

    public void Approved()
    {
        if (myTable != null)
        {
            if (isExtraTime) myTable.ExtraTimeApproved(extraTime);
            else myTable.Approved();
        }
        Close();
    }

    public void Refuse()
    {
        if (myTable != null && !isExtraTime) myTable.Canceled();
        Close();
    }

    /// <summary>The customer gave up waiting and leaves by itself.</summary>
    public void PatientEnded() => Close();

    /// <summary>The table no longer has a customer.</summary>
    public void DestroyForce() => Close();

    void Close()
    {
        if (myTable != null && myTable.myCustomerRequest == this) myTable.myCustomerRequest = null;
        GameManager.Instance?.cafeSoftManager?.CheckNotificationNumberStatusDelayed();
        Destroy(SceneObject);
    }
}
