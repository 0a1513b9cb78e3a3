using Quillmere.Engine;

namespace Quillmere.Game;

// Claiming and releasing parts, readiness, quality and the chair-and-monitor fit.
public sealed partial class TableController
{
    public const string GroupKeyboard = "Keyboard", GroupMouse = "Mouse", GroupCase = "Computer Case", GroupMonitor = "Monitor",
        GroupTv = "tv", GroupChair = "Chair", GroupVr = "vr", GroupVrController = "Vr Controller", GroupConsole = "Game Console",
        GroupPad = "joysticks";

    static Item? ItemOf(SceneObject o) => o.GetComponent<Item>();

    static Item? ItemOf(Collision c) => ItemOf(c.SceneObject) ?? (c.Rigidbody != null ? ItemOf(c.Rigidbody.SceneObject) : null);

    static string GroupOf(Item item) => item.myItem?.itemGroup ?? "";

    protected override void OnCollisionEnter(Collision collision)
    {
        var part = ItemOf(collision);
        if (part == null || collision.ContactCount == 0) return;
        var mine = collision.GetContact(0).ThisCollider;
        if (Array.IndexOf(detectableColliders, mine) < 0) return;
        if (part.myTableController != null || !part.builded) return;
        ClaimByContact(part);
    }

    /// <summary>A built, free part touches one of the table's own colliders.</summary>
    public void ClaimByContact(Item part)
    {
        switch (GroupOf(part))
        {
            case GroupKeyboard: keyboard = part; break;
            case GroupMouse: mouse = part; break;
            case GroupCase: pccase = part; break;
            case GroupVr: vrheadset = part; break;
            case GroupConsole: consoleCase = part; break;
            case GroupMonitor: SetMonitor(part); break;
            case GroupVrController:
                // a third one finds no slot and stays free
                if (vrcontroller1 == null) { vrcontroller1 = part; part.helperID = 1; }
                else if (vrcontroller2 == null) { vrcontroller2 = part; part.helperID = 2; }
                else return;
                break;
            case GroupPad:
                if (consoleController1 == null) { consoleController1 = part; part.helperID = 1; }
                else if (consoleController2 == null) { consoleController2 = part; part.helperID = 2; }
                else return;
                break;
            default: return;
        }
        part.myTableController = this;
        CheckPcIsReady();
    }

    /// <summary>A built, free chair, case or television enters the table's trigger volume.</summary>
    public void ClaimByTrigger(Item part)
    {
        switch (GroupOf(part))
        {
            // the first chair keeps its place; a second one stays free
            case GroupChair:
                if (chair != null) return;
                chair = part;
                break;
            case GroupCase: pccase = part; break;
            case GroupTv: SetMonitor(part); break;
            default: return;
        }
        part.myTableController = this;
        CheckPcIsReady();
    }

    /// <summary>The mouse pad on the table hands over a keyboard or a mouse lying on it.</summary>
    public void ClaimFromPad(Item part)
    {
        // only a built part that no table has yet
        if (!part.builded || part.myTableController != null) return;
        switch (GroupOf(part))
        {
            case GroupKeyboard: keyboard = part; break;
            case GroupMouse: mouse = part; break;
            default: return;
        }
        part.myTableController = this;
        CheckPcIsReady();
    }

    void SetMonitor(Item part)
    {
        monitor = part;
        var overlay = part.GetComponent<Monitor>()?.helperCanvas;
        overlay?.SceneObject.SetActive(true);
        monitorHelperCanvas = overlay;
        if (item != null && !item.builded) overlay?.tableNotBuildedError?.SetActive(true);
    }

    static void Release(ref Item? slot)
    {
        if (slot != null) slot.myTableController = null;
        slot = null;
    }

    void ReleaseMonitor()
    {
        var overlay = MonitorOverlay;
        overlay?.SceneObject.SetActive(false);
        overlay?.wallpapers?.SetActive(false);
        Release(ref monitor);
    }

    internal HelperCanvas? MonitorOverlay => monitor == null ? null : monitor.GetComponent<Monitor>()?.helperCanvas ?? monitorHelperCanvas;

    void ReleasePair(float helperID, ref Item? first, ref Item? second)
    {
        if (helperID == 1) Release(ref first);
        else if (helperID == 2) Release(ref second);
    }

    void HideNotFitWhenNoChair()
    {
        if (monitor != null && chair == null) MonitorOverlay?.warningChairAndMonitorNotFit?.SetActive(false);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        var part = ItemOf(collision);
        // a part of another table, or a free one, sliding past must not free this table's slot
        if (part == null || part.myTableController != this) return;
        switch (GroupOf(part))
        {
            case GroupKeyboard: Release(ref keyboard); break;
            case GroupMouse: Release(ref mouse); break;
            case GroupCase: Release(ref pccase); break;
            case GroupMonitor: ReleaseMonitor(); break;
            case GroupVr: SetNormalAllAITakeableItems(); Release(ref vrheadset); break;
            case GroupConsole: SetNormalAllAITakeableItems(); Release(ref consoleCase); break;
            case GroupVrController: SetNormalAllAITakeableItems(); ReleasePair(part.helperID, ref vrcontroller1, ref vrcontroller2); break;
            case GroupPad: SetNormalAllAITakeableItems(); ReleasePair(part.helperID, ref consoleController1, ref consoleController2); break;
            default: return;
        }
        HideNotFitWhenNoChair();
        CheckPcIsReady();
    }

    /// <summary>Releases the slot of the item's group: the part was picked up, burnt or stolen.</summary>
    public void DeleteMe(Item part)
    {
        switch (GroupOf(part))
        {
            case GroupKeyboard: Release(ref keyboard); break;
            case GroupMouse: Release(ref mouse); break;
            case GroupCase: Release(ref pccase); break;
            case GroupChair: Release(ref chair); break;
            case GroupVr: Release(ref vrheadset); break;
            case GroupConsole: Release(ref consoleCase); break;
            case GroupMonitor: case GroupTv: ReleaseMonitor(); break;
            case GroupVrController: ReleasePair(part.helperID, ref vrcontroller1, ref vrcontroller2); break;
            case GroupPad: ReleasePair(part.helperID, ref consoleController1, ref consoleController2); break;
        }
        HideNotFitWhenNoChair();
        CheckPcIsReady();
        part.myTableController = null;
    }

    /// <summary>The player picks the table itself up: every part goes free.</summary>
    public void DeleteAll()
    {
        SetNormalAllAITakeableItems();
        Release(ref keyboard);
        Release(ref mouse);
        Release(ref pccase);
        Release(ref chair);
        Release(ref vrheadset);
        Release(ref vrcontroller1);
        Release(ref vrcontroller2);
        Release(ref consoleCase);
        Release(ref consoleController1);
        Release(ref consoleController2);
        var overlay = MonitorOverlay;
        if (overlay != null)
        {
            overlay.SceneObject.SetActive(false);
            overlay.wallpapers?.SetActive(false);
            overlay.warningChairAndMonitorNotFit?.SetActive(false);
            overlay.tableNotBuildedError?.SetActive(false);
        }
        Release(ref monitor);
        trigger?.SetActive(false);
        CheckPcIsReady();
    }

    /// <summary>The worn and held gear shows on the table again.</summary>
    public void SetNormalAllAITakeableItems()
    {
        foreach (var gear in new[] { vrheadset, vrcontroller1, vrcontroller2, consoleController1, consoleController2 })
            if (gear.Alive()) gear!.GetComponent<AITakeableItem>()?.SetVisible();
    }

    static float Value(Item? part) => part?.myItem?.itemValue ?? 0f;

    /// <summary>Readiness, quality and the overlay, after every part change and mains change.</summary>
    public void CheckPcIsReady()
    {
        bool power = Power;
        var screen = MonitorOverlay;

        if (screen != null) screen.electricProblem?.SetActive(!power);

        if (!vr && screen != null)
        {
            if (chair != null) screen.warningChairAndMonitorNotFit?.SetActive(!MonitorAndChairIsFIT());
            else screen.warningChairAndMonitorNotFit?.SetActive(false);
        }

        if (vr)
        {
            if (VrGearComplete && power)
            {
                pcReady = true;
                tablePoint = (Value(vrheadset) + Value(vrcontroller1) + Value(vrcontroller2) + Value(pccase)) * 0.25f;
            }
            else pcReady = false;
        }
        else
        {
            bool complete = console
                ? consoleCase != null && consoleController1 != null && monitor != null && consoleController2 != null && chair != null
                : keyboard != null && pccase != null && monitor != null && mouse != null && chair != null;
            if (!complete)
            {
                screen?.wallpapers?.SetActive(false);
                pcReady = false;
            }
            else if (chair!.builded)
            {
                if (!MonitorAndChairIsFIT())
                {
                    screen?.warningChairAndMonitorNotFit?.SetActive(true);
                    pcReady = false;
                }
                else if (!power)
                {
                    screen?.electricProblem?.SetActive(true);
                    pcReady = false;
                }
                else
                {
                    if (screen != null)
                    {
                        screen.SceneObject.SetActive(true);
                        screen.wallpapers?.SetActive(true);
                        screen.warningChairAndMonitorNotFit?.SetActive(false);
                        screen.electricProblem?.SetActive(false);
                        if (screen.pcNameTxt != null && myComputerInfo != null) screen.pcNameTxt.Value = myComputerInfo.PcName;
                    }
                    pcReady = true;
                    float others = console
                        ? Value(consoleCase) + Value(consoleController1) + Value(consoleController2)
                        : Value(keyboard) + Value(pccase) + Value(mouse);
                    tablePoint = (Value(monitor) + Value(chair) + others) / 5f;
                }
            }
            // an unbuilt chair leaves readiness and quality as they were
        }

        if ((item == null || item.builded) && screen != null) screen.tableNotBuildedError?.SetActive(false);

        Ticks(screen);
    }

    void Ticks(HelperCanvas? screen)
    {
        if (vr)
        {
            var own = helperCanvas;
            if (own == null) return;
            Tick(own.vrHeadsetOpenTick, own.vrHeadsetCloseTick, vrheadset);
            Tick(own.vr1ControllerOpenTick, own.vr1ControllerCloseTick, vrcontroller1);
            Tick(own.vr2ControllerOpenTick, own.vr2ControllerCloseTick, vrcontroller2);
            Tick(own.caseOpenTick, own.caseCloseTick, pccase);
            return;
        }
        var board = screen ?? helperCanvas;
        if (board == null) return;
        if (console)
        {
            Tick(board.chairOpenTick, board.chairCloseTick, chair);
            Tick(board.consoleCaseOpenTick, board.consoleCaseCloseTick, consoleCase);
            Tick(board.tvOpenTick, board.tvCloseTick, monitor);
            Tick(board.consoleControllerOpenTick1, board.consoleControllerCloseTick1, consoleController1);
            Tick(board.consoleControllerOpenTick2, board.consoleControllerCloseTick2, consoleController2);
        }
        else
        {
            Tick(board.keyboardOpenTick, board.keyboardCloseTick, keyboard);
            Tick(board.caseOpenTick, board.caseCloseTick, pccase);
            Tick(board.screenOpenTick, board.screenCloseTick, monitor);
            Tick(board.mouseOpenTick, board.mouseCloseTick, mouse);
            Tick(board.chairOpenTick, board.chairCloseTick, chair);
        }
    }

    static void Tick(SceneObject? open, SceneObject? close, Item? part)
    {
        open?.SetActive(part != null);
        close?.SetActive(part == null);
    }

    /// <summary>The chair faces the monitor and the monitor the chair, within a few degrees of each other.</summary>
    public bool MonitorAndChairIsFIT()
    {
        if (chair == null || monitor == null) return false;
        var c = chair.Transform;
        var m = monitor.Transform;
        chairDegree = Angle(c.Forward, m.Position - c.Position);
        monitorDegree = Angle(m.Forward, c.Position - m.Position);
        return MathF.Abs(chairDegree - monitorDegree) < 10f && chairDegree < 75f && monitorDegree < 75f;
    }
}
