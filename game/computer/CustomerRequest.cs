using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// One request card of the cafe management software: a customer asks to unlock the table's computer or for
/// more time. Its bar fills as the customer loses patience. Every end of the card refreshes the badges a moment
/// later and removes the card.
/// </summary>
public sealed class CustomerRequest : Component
{
    public Text? pcNameTxt, timerTxt, descriptionTxt;
    public Image? patientSlider;
    public TableController? myTable;
    public bool isExtraTime;
    public int extraTime;

    // a card ends once: a second click before it is gone (the same frame) must not add the time again
    bool closed;

    protected override void Update()
    {
        var civil = myTable.Alive() ? myTable!.myCivil : null;
        if (civil != null && civil.sittedComputer && patientSlider != null) patientSlider.FillAmount = civil.patientTimer * 0.01f;
    }

    public void Approved()
    {
        if (!Ending()) return;
        if (myTable != null)
        {
            if (isExtraTime) myTable.ExtraTimeApproved(extraTime);
            else myTable.Approved();
        }
        Close();
    }

    public void Refuse()
    {
        if (!Ending()) return;
        if (myTable != null && !isExtraTime) myTable.Canceled();
        Close();
    }

    /// <summary>The customer gave up waiting and leaves by itself.</summary>
    public void PatientEnded()
    {
        if (Ending()) Close();
    }

    /// <summary>The table no longer has a customer.</summary>
    public void DestroyForce()
    {
        if (Ending()) Close();
    }

    bool Ending()
    {
        if (closed) return false;
        closed = true;
        return true;
    }

    void Close()
    {
        if (myTable != null && myTable.myCustomerRequest == this) myTable.myCustomerRequest = null;
        GameManager.Instance?.cafeSoftManager?.CheckNotificationNumberStatusDelayed();
        Destroy(SceneObject);
    }
}
