using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>One computer, console or VR table of the cafe.</summary>
public sealed class TableController : Component
{
    /// <summary>Complete and powered: it can take a customer.</summary>
    public bool pcReady;
    public Civil? myCivil;
    public bool used;
    public Item? chair;
    public bool vr, console;
    public Transform? vrPlayerWaitPos;
    public float tablePoint;
    public float hourPrice;
    public ComputerInfo? myComputerInfo;
    public CustomerRequest? myCustomerRequest;
    public OrderRequest? myOrderRequest;
    public int tableVirusCouht;

    /// <summary>The customer left the table; the monitor's side comes with the table's parts.</summary>
    public void CivilGetUp() { }

    /// <summary>The worn or held gear is shown on the table again; the gear comes with the table's parts.</summary>
    public void SetNormalAllAITakeableItems() { }

    /// <summary>Recomputes readiness from the parts and the mains; the parts check comes with the table's parts.</summary>
    public void CheckPcIsReady() { }
}
