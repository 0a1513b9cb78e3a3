using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// One computer, console or VR table of the cafe: the parts it has claimed, whether it can be rented, its quality
/// and hourly price, and the hooks through which a customer's play time opens and closes its computer.
/// </summary>
public sealed partial class TableController : Component
{
    public Collider? mainBuildCollider;
    public Collider?[] detectableColliders = new Collider?[4];
    public Item? keyboard, pccase, monitor, mouse, chair;
    public Item? vrheadset, vrcontroller1, vrcontroller2;
    public Item? consoleCase, consoleController1, consoleController2;
    /// <summary>Complete and powered: it can take a customer.</summary>
    public bool pcReady;
    public bool used;
    public SceneObject? trigger;
    public Item? item;
    public HelperCanvas? helperCanvas;
    public HelperCanvas? monitorHelperCanvas;
    public float chairDegree, monitorDegree;
    public ComputerInfo? myComputerInfo;
    public Civil? myCivil;
    public CustomerRequest? myCustomerRequest;
    public float tablePoint;
    public float hourPrice;
    public float addHourPriceExtra = 1f;
    public bool vr, console;
    public Transform? vrPlayerWaitPos;
    /// <summary>The food order placed from this table, empty when none.</summary>
    public OrderRequest? myOrderRequest;
    public int tableVirusCouht;

    bool registered;

    protected override void Start()
    {
        var gm = GameManager.Instance;
        if (gm?.computer != null) gm.computer.TableSpawned(this);
        else gm?.tableManager?.AddTable(this);
        registered = true;
        // the card exists now: the screen takes its name
        CheckPcIsReady();
    }

    protected override void OnDestroy()
    {
        if (!registered) return;
        registered = false;
        var gm = GameManager.Instance;
        if (gm?.computer.Alive() == true) gm.computer!.TableDestroyed(this);
        else gm?.tableManager?.DestroyTable(this);
    }

    /// <summary>The rating's price: never below that of a rating of 2.</summary>
    public static float HourPriceFor(float rating, float tablePoint, float priceFactor) =>
        MathF.Max(rating, 2f) * 0.7f * ((tablePoint + tablePoint) * (priceFactor * 0.6f));

    protected override void Update()
    {
        var gm = GameManager.Instance;
        float rating = gm?.reviewManager?.reviewPanel?.globalPoint ?? 0f;
        hourPrice = HourPriceFor(rating, tablePoint, addHourPriceExtra);

        bool built = item == null || item.builded;
        if (built)
        {
            if (trigger != null && !trigger.ActiveSelf) trigger.SetActive(true);
            helperCanvas?.SceneObject.SetActive(monitor == null);
            if (pcReady)
            {
                if (vr && helperCanvas != null)
                {
                    helperCanvas.bg?.SetActive(false);
                    helperCanvas.electricForVrAndPs?.SetActive(false);
                    helperCanvas.vrReadyIcon?.SetActive(true);
                }
                if (myComputerInfo != null)
                    myComputerInfo.ShowView(myCivil != null && myCivil.sittedComputer ? myComputerInfo.fullObj : myComputerInfo.emptyObj);
            }
            else
            {
                myComputerInfo?.ShowView(myComputerInfo.notBuilded);
                if (vr && helperCanvas != null)
                {
                    helperCanvas.bg?.SetActive(true);
                    helperCanvas.vrReadyIcon?.SetActive(false);
                    helperCanvas.electricForVrAndPs?.SetActive(VrGearComplete);
                }
            }
        }
        else
        {
            if (trigger != null && trigger.ActiveSelf) trigger.SetActive(false);
            helperCanvas?.SceneObject.SetActive(false);
            myComputerInfo?.ShowView(myComputerInfo.notBuilded);
        }

        // a card whose customer has gone goes with it
        if (myCivil == null && myCustomerRequest != null)
        {
            var card = myCustomerRequest;
            myCustomerRequest = null;
            if (card.Alive()) card.DestroyForce();
        }
    }

    bool VrGearComplete => vrheadset != null && pccase != null && vrcontroller1 != null && vrcontroller2 != null;

    static bool Power => GameManager.Instance?.electricalSwitch?.electric ?? true;

    /// <summary>The unsigned angle between two directions, 0 when either has no length.</summary>
    static float Angle(Vector3 a, Vector3 b)
    {
        float la = a.Length(), lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return 0f;
        float cos = Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}
