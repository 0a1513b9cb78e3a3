/*
 * Builds three finished tables and returns their controllers. Build indexes the item kinds by tag,
 * sets out the desks and passes each to Table, which adds the desk's colliders, controller and
 * body first, then makes the parts and hands them to the controller through ClaimByTrigger or
 * ClaimByContact. These claims are direct calls made during the build, so they do not wait for a
 * collision. Screen makes the monitor or television, and Overlay makes the checklist both for it
 * and for the bare desk. The console flag picks the parts, the checklist rows and the tick fields,
 * and these three must agree.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The cafe's first tables along the left wall of the inner room: two PC tables and a console table, each with
/// its parts in their places, a trigger volume for the chair and case, and a checklist on its screen.
/// </summary>
internal static class CafeTablesBuilder
{
    /// <summary>
    /// Height of the desk's upper surface above its origin; parts that stand on the desk use it as
    /// their y. The slab is 0.06 thick and centred 0.03 lower, so it spans 0.69 to 0.75.
    /// </summary>
    const float DeskTop = 0.75f;
    static readonly Color ChairColor = new(0.6f, 0.15f, 0.15f);
    static readonly Color Tick = new(0.25f, 0.8f, 0.35f), Cross = new(0.85f, 0.25f, 0.2f);

    public static List<TableController> Build(Transform room)
    {
        // Keyed by tag, so a duplicate tag throws here, and a tag missing from the catalogue
        // throws at its lookup in Table.
        var kinds = ItemCatalogue.All().ToDictionary(k => k.itemTag);
        var tableKind = ItemCatalogue.TableDefinition();
        var tables = new List<TableController>();
        for (int i = 0; i < 3; i++)
        {
            // The desks stand at z 3, 5.4 and 7.8; the last one, with index 2, becomes the console
            // table.
            var desk = World.Group(room, $"Table {i + 1}", new Vector3(-(CafeBuilder.Width / 2f - 0.6f), 0.1f, 3f + i * 2.4f));
            // Turned so that the desk's own +Z points at the left wall; the chair, set at negative
            // z, therefore ends up on the room's side.
            desk.Transform.LocalEulerAngles = new Vector3(0, -90f, 0);
            tables.Add(Table(desk, kinds, tableKind, console: i == 2));
        }
        return tables;
    }

    static TableController Table(SceneObject desk, Dictionary<string, ItemObject> kinds, ItemObject tableKind, bool console)
    {
        var d = desk.Transform;
        var top = World.Box(d, "Desk", new Vector3(0, DeskTop - 0.03f, 0), new Vector3(1.5f, 0.06f, 0.75f), Palette.Wood);
        var topCollider = top.AddComponent<BoxCollider>();
        World.Box(d, "Leg L", new Vector3(-0.7f, 0.35f, 0), new Vector3(0.06f, 0.7f, 0.7f), Palette.Dark).AddComponent<BoxCollider>();
        World.Box(d, "Leg R", new Vector3(0.7f, 0.35f, 0), new Vector3(0.06f, 0.7f, 0.7f), Palette.Dark).AddComponent<BoxCollider>();

        var table = desk.AddComponent<TableController>();
        table.console = console;
        table.mainBuildCollider = topCollider;
        table.detectableColliders[0] = topCollider;
        var own = desk.AddComponent<Item>();
        own.myItem = tableKind;
        own.builded = true;
        table.item = own;
        // the table's body owns its top, legs and volume: a part landing on the top reaches the table, and the
        // build ray finds the table from the top it hits
        desk.AddComponent<Rigidbody>().IsKinematic = true;

        // the chair and the case are claimed by the volume in front of the desk
        var zone = World.Group(d, "TableTrigger", new Vector3(0, 0.6f, -0.5f));
        zone.Layer = LayerMask.NameToLayer("Ignore Raycast");   // the ray must reach the chair inside it
        var volume = zone.AddComponent<BoxCollider>();
        // In desk space the box covers x -0.8 to 0.8, y 0 to 1.2 and z -1.1 to 0.1. The chair at z
        // -0.7 lies inside; the case at z 0.12 is 0.42 deep, so its front at -0.09 just reaches
        // in. Check this box when moving either part.
        volume.Size = new Vector3(1.6f, 1.2f, 1.2f);
        volume.IsTrigger = true;
        zone.AddComponent<TableControllerTrigger>().tableController = table;
        table.trigger = zone;

        table.helperCanvas = Overlay(d, "TableHelperCanvas", new Vector3(0, 1.6f, 0.3f), console);

        var chair = Part(d, kinds["chair"], new Vector3(0, 0, -0.7f));
        World.Box(chair.Transform, "Seat", new Vector3(0, 0.48f, 0), new Vector3(0.5f, 0.08f, 0.5f), ChairColor);
        World.Box(chair.Transform, "Back", new Vector3(0, 0.85f, -0.23f), new Vector3(0.5f, 0.65f, 0.06f), ChairColor);
        World.Shape(chair.Transform, "Post", ShapeKind.Cylinder, new Vector3(0, 0.22f, 0), new Vector3(0.06f, 0.44f, 0.06f), Palette.Dark);
        Collide(chair, new Vector3(0, 0.6f, 0), new Vector3(0.5f, 1.1f, 0.5f));
        var chairData = chair.SceneObject.AddComponent<Chair>();
        chairData.sitPos = World.Group(chair.Transform, "sitPos", new Vector3(0, 0.55f, 0)).Transform;
        chairData.sitPos2 = World.Group(chair.Transform, "sitPos2", new Vector3(0, 0.55f, 0.08f)).Transform;
        table.ClaimByTrigger(chair);

        if (console)
        {
            var tv = Screen(d, kinds["tv"], new Vector3(0, DeskTop, 0.2f), new Vector3(1f, 0.6f, 0.06f), console);
            table.ClaimByTrigger(tv);
            // The console can stand partly under the television because the frame starts 0.12
            // above the desk and the console is 0.08 high.
            var box = Part(d, kinds["gameconsole"], new Vector3(0.5f, DeskTop, 0.1f));
            World.Box(box.Transform, "Body", new Vector3(0, 0.04f, 0), new Vector3(0.3f, 0.08f, 0.25f), new Color(0.92f, 0.92f, 0.95f));
            Collide(box, new Vector3(0, 0.04f, 0), new Vector3(0.3f, 0.08f, 0.25f));
            table.ClaimByContact(box);
            // Two pads, to match the two pad rows of the console checklist. At 0.16 wide they span
            // -0.33 to -0.17 and 0.07 to 0.23.
            foreach (var x in new[] { -0.25f, 0.15f })
            {
                var pad = Part(d, kinds["joystick"], new Vector3(x, DeskTop, -0.2f));
                World.Box(pad.Transform, "Pad", new Vector3(0, 0.02f, 0), new Vector3(0.16f, 0.04f, 0.1f), Palette.Dark);
                Collide(pad, new Vector3(0, 0.02f, 0), new Vector3(0.16f, 0.04f, 0.1f));
                pad.SceneObject.AddComponent<AITakeableItem>();
                table.ClaimByContact(pad);
            }
        }
        else
        {
            var monitor = Screen(d, kinds["monitor"], new Vector3(0, DeskTop, 0.2f), new Vector3(0.62f, 0.38f, 0.04f), console);
            table.ClaimByContact(monitor);
            var pc = Part(d, kinds["pccase"], new Vector3(0.55f, DeskTop, 0.12f));
            World.Box(pc.Transform, "Body", new Vector3(0, 0.21f, 0), new Vector3(0.2f, 0.42f, 0.42f), Palette.Dark);
            // The case's side is at x -0.1; the light, 0.005 thick and centred at -0.101, stands
            // 0.0035 out from it and so is not buried in the body.
            World.Glow(World.Box(pc.Transform, "Power light", new Vector3(-0.101f, 0.36f, -0.15f), new Vector3(0.005f, 0.02f, 0.02f), Tick), Tick);
            Collide(pc, new Vector3(0, 0.21f, 0), new Vector3(0.2f, 0.42f, 0.42f));
            ItemCatalogue.Fireable(pc.SceneObject, 0.42f, ItemCatalogue.CaseFireProtection);
            table.ClaimByContact(pc);
            var keyboard = Part(d, kinds["keyboard"], new Vector3(-0.05f, DeskTop, -0.12f));
            World.Box(keyboard.Transform, "Keys", new Vector3(0, 0.012f, 0), new Vector3(0.45f, 0.024f, 0.15f), Palette.Dark);
            Collide(keyboard, new Vector3(0, 0.012f, 0), new Vector3(0.45f, 0.024f, 0.15f));
            table.ClaimByContact(keyboard);
            var mouse = Part(d, kinds["mouse"], new Vector3(0.3f, DeskTop, -0.12f));
            World.Shape(mouse.Transform, "Shell", ShapeKind.Sphere, new Vector3(0, 0.015f, 0), new Vector3(0.06f, 0.03f, 0.1f), Palette.Dark);
            Collide(mouse, new Vector3(0, 0.015f, 0), new Vector3(0.06f, 0.03f, 0.1f));
            table.ClaimByContact(mouse);
        }
        return table;
    }

    /// <summary>A placed part of the given kind, its origin where it stands.</summary>
    static Item Part(Transform parent, ItemObject kind, Vector3 localPosition)
    {
        var o = World.Group(parent, kind.itemShowedName, localPosition);
        var item = o.AddComponent<Item>();
        item.myItem = kind;
        item.builded = true;
        ItemCatalogue.CarryInSight(item);
        var info = o.AddComponent<ItemInfo>();
        info.itemTag = kind.itemTag;
        info.showedItemInfo = kind.itemShowedName;
        if (Messages.ItemKindNames.TryGetValue(kind.itemTag, out var names)) Interactables.Names(o, info, names);
        // a body of its own, still where it was set, so it leaves the table's body when it is taken
        var body = o.AddComponent<Rigidbody>();
        // Kinematic, so gravity and knocks leave the part where it was placed.
        body.IsKinematic = true;
        // thin parts thrown or dropped must not pass through the floor
        body.CollisionDetection = CollisionDetectionMode.Continuous;
        o.AddComponent<Outline>().Enabled = false;
        return item;
    }

    /// <summary>
    /// The collider goes on the part's own object, beside its Item and Rigidbody, not on the
    /// visible shapes. For most parts its numbers repeat those of the body shape, so resize both
    /// together.
    /// </summary>
    static void Collide(Item part, Vector3 center, Vector3 size)
    {
        var c = part.SceneObject.AddComponent<BoxCollider>();
        c.Center = center;
        c.Size = size;
    }

    /// <summary>A monitor or television: it faces the chair, its overlay is the screen.</summary>
    static Item Screen(Transform d, ItemObject kind, Vector3 localPosition, Vector3 size, bool console)
    {
        var screen = Part(d, kind, localPosition);
        // its forward looks at the chair, which the fit test needs
        screen.Transform.LocalEulerAngles = new Vector3(0, 180f, 0);
        var s = screen.Transform;
        // Centre height of the frame: half its height plus the 0.12 stand. A monitor 0.38 high
        // gets 0.31 and a television 0.6 high gets 0.42, so the frame rests on top of the stand in
        // both cases.
        float h = size.Y / 2f + 0.12f;
        World.Shape(s, "Stand", ShapeKind.Cylinder, new Vector3(0, 0.06f, 0), new Vector3(0.05f, 0.12f, 0.05f), Palette.Dark);
        World.Box(s, "Frame", new Vector3(0, h, 0), size, Palette.Dark);
        Collide(screen, new Vector3(0, h, 0), size);
        var monitor = screen.SceneObject.AddComponent<Monitor>();
        // Lies 0.003 in front of the frame so the two surfaces do not flicker through each other,
        // and is 0.02 smaller on each side, which leaves a dark rim: 0.62 by 0.38 gives 0.58 by
        // 0.34.
        var overlay = Overlay(s, "HelperCanvas", new Vector3(0, h, size.Z / 2f + 0.003f), console, new Vector2(size.X - 0.04f, size.Y - 0.04f));
        // the overlay reads from the chair's side
        overlay.Transform.LocalEulerAngles = new Vector3(0, 180f, 0);
        overlay.SceneObject.SetActive(false);
        monitor.helperCanvas = overlay;
        monitor.computerCanvas = overlay.SceneObject;
        return screen;
    }

    /// <summary>The checklist and warning board; the screen of a monitor or a small sign over a bare desk.</summary>
    static HelperCanvas Overlay(Transform parent, string name, Vector3 localPosition, bool console, Vector2? worldSize = null)
    {
        var o = World.Group(parent, name, localPosition);
        var canvas = o.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        // Positions below are in this 560 by 340 space; WorldSize only sets how large it appears,
        // so one layout serves the desk sign and both kinds of screen.
        canvas.WorldPixelSize = new Vector2(560, 340);
        canvas.WorldSize = worldSize ?? new Vector2(0.6f, 0.36f);
        var t = o.Transform;
        var overlay = o.AddComponent<HelperCanvas>();
        Ui.Panel(t, "Board", new Vector2(560, 340)).Color = new Color(0.06f, 0.08f, 0.14f);

        overlay.wallpapers = Ui.Panel(t, "Wallpaper", new Vector2(560, 340)).SceneObject;
        overlay.wallpapers.GetComponent<Image>()!.Color = Palette.Screen * 0.7f;
        overlay.wallpapers.SetActive(false);
        WallpapersWindowBuilder.OnMonitor(overlay);
        overlay.pcNameTxt = Ui.Label(Ui.Node(t, "Name", new Vector2(520, 50), new Vector2(0, 135)).Transform, "pcNameTxt", "", 34f, TextAnchor.MiddleCenter);
        overlay.desktopBg = Ui.Panel(t, "Desktop", new Vector2(560, 340)).SceneObject;
        overlay.desktopBg.GetComponent<Image>()!.Color = new Color(0.15f, 0.35f, 0.6f);
        overlay.desktopBg.SetActive(false);

        // The order here is tied to the tick indexes below: the chair is first for a console and
        // last for a PC. Moving a row without its index would make a tick report another part.
        var rows = console
            ? new[] { Messages.PartChair, Messages.PartConsole, Messages.PartTv, Messages.PartPad1, Messages.PartPad2 }
            : new[] { Messages.PartKeyboard, Messages.PartCase, Messages.PartScreen, Messages.PartMouse, Messages.PartChair };
        var ticks = new List<(SceneObject open, SceneObject close)>();
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows step down by 42 from y 80, so the fifth is at -88 and its lower edge at -107.
            // The warning panels begin at -110, so a sixth row would run into them.
            var row = Ui.Node(t, "Row " + (i + 1), new Vector2(420, 38), new Vector2(0, 80 - i * 42)).Transform;
            // The two marks of a row share one spot and are kept as a pair, so the overlay can
            // switch between them.
            var open = Ui.Panel(row, "OpenTick", new Vector2(26, 26), new Vector2(-190, 0));
            open.Color = Tick;
            var close = Ui.Panel(row, "CloseTick", new Vector2(26, 26), new Vector2(-190, 0));
            close.Color = Cross;
            Ui.Label(Ui.Node(row, "Label", new Vector2(360, 38), new Vector2(20, 0)).Transform, "Text", rows[i], 28f);
            ticks.Add((open.SceneObject, close.SceneObject));
        }
        // Only the tick fields for this kind of table are filled here, so code that sets ticks
        // must go by the table's kind.
        if (console)
        {
            (overlay.chairOpenTick, overlay.chairCloseTick) = ticks[0];
            (overlay.consoleCaseOpenTick, overlay.consoleCaseCloseTick) = ticks[1];
            (overlay.tvOpenTick, overlay.tvCloseTick) = ticks[2];
            (overlay.consoleControllerOpenTick1, overlay.consoleControllerCloseTick1) = ticks[3];
            (overlay.consoleControllerOpenTick2, overlay.consoleControllerCloseTick2) = ticks[4];
        }
        else
        {
            (overlay.keyboardOpenTick, overlay.keyboardCloseTick) = ticks[0];
            (overlay.caseOpenTick, overlay.caseCloseTick) = ticks[1];
            (overlay.screenOpenTick, overlay.screenCloseTick) = ticks[2];
            (overlay.mouseOpenTick, overlay.mouseCloseTick) = ticks[3];
            (overlay.chairOpenTick, overlay.chairCloseTick) = ticks[4];
        }

        overlay.warningChairAndMonitorNotFit = Warning(t, "warningChairAndMonitorNotFit", Messages.TableWarningNotFit);
        overlay.tableNotBuildedError = Warning(t, "tableNotBuildedError", Messages.TableWarningNotBuilt);
        overlay.electricProblem = Warning(t, "electricProblem", Messages.TableWarningNoPower);
        // Runs last, when the overlay's panels, ticks and warnings are already in place.
        CustomerScreensBuilder.OnMonitor(overlay);
        return overlay;
    }

    /// <summary>
    /// The warnings share one rectangle along the board's lower edge, from y -170 to -110, and
    /// start hidden; two shown at once would overlap.
    /// </summary>
    static SceneObject Warning(Transform t, string name, Msg msg)
    {
        var panel = Ui.Panel(t, name, new Vector2(540, 60), new Vector2(0, -140));
        panel.Color = new Color(0.55f, 0.1f, 0.08f, 0.95f);
        Ui.Label(panel.Transform, "Text", msg, 24f, TextAnchor.MiddleCenter);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }
}
