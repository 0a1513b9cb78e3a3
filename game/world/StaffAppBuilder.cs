/*
 * Builds the staff window on the computer's desktop and the figures in the world that belong to
 * it, in one pass while the scene is made. Build opens the window, turns each row of Cards into a
 * panel through CardUi, then makes guard and bouncer under the cafe and the mascot under the town.
 * Each panel carries an Employee component that receives the card's data, its labels and the
 * objects to switch on and off. The figures are returned hidden in Parts, beside the employees,
 * and nothing here shows them or ties a card to its figure, so the caller has to do both.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The staff app: a window of employee cards (chef, maid, guard, mascot, bouncer, cleaning robot) with their hire
/// and dismiss buttons, and the staff that only this app brings into the scene: the guard inside the door, the
/// bouncer outside it and the mascot with its home and its spot before the cafe. The chef, the maid and the
/// cleaning robot are the kitchen's and the cleaning tools'.
/// </summary>
internal static class StaffAppBuilder
{
    /// <summary>
    /// Window, desktop icon and menu entry are all given this one name, so change it here and not
    /// at a single call.
    /// </summary>
    public const string PanelName = "Staff";

    /// <summary>One card: the save name (also its bill's), its picture, its text, its price and nights, locked until an upgrade opens it.</summary>
    sealed record Card(string Name, string Picture, Msg Info, int Price, int Days, bool Locked);

    /// <summary>
    /// The order is a contract: Build picks the named employees of Parts by index, 0 for the chef
    /// up to 5 for the cleaner. A row moved or put in between needs the same change there, or a
    /// card ends up under another's name.
    /// </summary>
    static readonly Card[] Cards =
    {
        new("Chef", "staff_food", Messages.StaffChefInfo, 400, 7, true),
        new("Maid", "staff_coffee", Messages.StaffMaidInfo, 250, 7, true),
        new("Guard", "staff_shield", Messages.StaffGuardInfo, 300, 7, false),
        new("Mascot", "staff_star", Messages.StaffMascotInfo, 150, 5, false),
        new("Bouncer", "staff_door", Messages.StaffBouncerInfo, 350, 7, false),
        new("Cleaner", "staff_mop", Messages.StaffCleanerInfo, 200, 7, false),
    };

    /// <summary>
    /// The six named employees are the same objects as the entries of Employees, not further cards.
    /// </summary>
    public sealed record Parts(
        Employee[] Employees, Employee Chef, Employee Maid, Employee Guard, Employee MascotCard, Employee Bouncer, Employee Cleaner,
        Mascot Mascot, SceneObject GuardFigure, SceneObject BouncerFigure);

    public static Parts Build(DesktopBuilder.Parts desktop, Transform cafe, Transform town)
    {
        // right of the part the HUD's tutorial panel covers
        const float width = 1500f;
        // The x turns a left edge into an offset from the desktop's middle: half the window's
        // width leads from its left edge to its centre, and half the desktop's width is taken off,
        // so the left edge lands on DesktopClearLeft.
        var (_, page) = DesktopBuilder.Window(desktop, PanelName, Messages.StaffTitle, "app_user", new Vector2(width, 780),
            new Vector2(DesktopBuilder.DesktopClearLeft + width / 2f - DesktopBuilder.Width / 2f, 20));
        DesktopBuilder.DesktopIcon(desktop, PanelName, Messages.StaffTitle, "app_user");
        DesktopBuilder.MenuEntry(desktop, PanelName, Messages.StaffTitle, "app_user");
        var employees = new Employee[Cards.Length];
        for (int i = 0; i < Cards.Length; i++) employees[i] = CardUi(page.Transform, Cards[i], i);

        // The cafe's front is at z = 0 and the street lies at negative z, so 1.3 stands inside and
        // -0.9 outside. The yaw of 180 turns both towards the street.
        var guard = Figure(cafe, "Guard", new Vector3(2.6f, 0.1f, 1.3f), 180f, new Color(0.15f, 0.2f, 0.35f));
        var bouncer = Figure(cafe, "Bouncer", new Vector3(-2.7f, 0.1f, -0.9f), 180f, new Color(0.08f, 0.08f, 0.09f));
        var mascot = MascotFigure(town);
        return new Parts(employees, employees[0], employees[1], employees[2], employees[3], employees[4], employees[5], mascot, guard, bouncer);
    }

    static Employee CardUi(Transform page, Card card, int index)
    {
        const float w = 236f, h = 680f;
        // Cards stand 244 apart (236 and a gap of 8): the first starts at 8, the sixth at 1228 and
        // ends at 1464, inside the window's 1500. A seventh would end at 1708, so it needs a wider
        // window or narrower cards.
        var face = Ui.Panel(page, card.Name + "Card", new Vector2(w, h), new Vector2(8 + index * (w + 8), -8), Ui.TopLeft, AppUi.Card, 16f);
        var t = face.Transform;
        // Made before the buttons, because their handlers are bound to this very instance.
        var e = face.SceneObject.AddComponent<Employee>();
        e.employeName = card.Name;
        e.employeePrice = card.Price;
        e.totalworkDay = card.Days;
        e.isLocked = card.Locked;
        e.picture = card.Picture;
        // The text is resolved to the current language here, once, and stored as a plain string.
        e.description = Ui.Current(card.Info);
        // The message takes the days as {0} and the price as {1}, so each translation must keep
        // that numbering; the chef's card passes 7 and 400.
        e.dayandPrice = string.Format(System.Globalization.CultureInfo.InvariantCulture, Ui.Current(Messages.StaffPeriod), card.Days, card.Price);
        e.price = "$" + card.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);

        e.pictureUI = AppUi.Picture(t, "Picture", card.Picture, new Vector2(150, 150), new Vector2(0, -20), Ui.TopCenter, 30f);
        e.nameTxt = Place(Ui.Label(t, "Name", card.Name, 34f, TextAnchor.MiddleCenter), new Vector2(w - 16, 44), new Vector2(0, -182));
        e.descriptionTxt = Place(Ui.Label(t, "Description", "", 24f, TextAnchor.UpperCenter, Ui.Muted), new Vector2(w - 24, 150), new Vector2(0, -234));
        // Keeps the description at its size of 24 instead of scaling it to the box.
        e.descriptionTxt.BestFit = false;
        e.dayAndPriceTxt = Place(Ui.Label(t, "DayAndPrice", "", 26f, TextAnchor.MiddleCenter), new Vector2(w - 16, 40), new Vector2(0, -398));
        e.priceTxt = Place(Ui.Label(t, "Price", "", 36f, TextAnchor.MiddleCenter, Ui.Accent), new Vector2(w - 16, 48), new Vector2(0, -442));

        var hire = Ui.Button(t, "Hire", Messages.StaffHire, new Vector2(200, 64), new Vector2(0, -512), Ui.TopCenter, e.RecruitButton, primary: true, fontSize: 30f);
        hire.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        e.employeeButton = hire;
        var fire = Ui.Button(t, "Fire", Messages.StaffFire, new Vector2(200, 56), new Vector2(0, -592), Ui.TopCenter, e.FireButton, fontSize: 28f);
        fire.SceneObject.AddComponent<CursorChange>()._type = CursorEnum.Click;
        e.fireButton = fire.SceneObject;
        // Starts hidden, as do the working badge and the leaving text: a new card offers only the
        // hire button.
        e.fireButton.SetActive(false);
        var working = Ui.Panel(t, "Working", new Vector2(150, 40), new Vector2(-8, -8), new Vector2(1, 1), AppUi.Mark, 12f);
        working.RaycastTarget = false;
        Ui.Label(working.Transform, "Text", Messages.StaffWorking, 24f, TextAnchor.MiddleCenter, Color.white);
        e.workingObj = working.SceneObject;
        e.workingObj.SetActive(false);
        // Takes the same spot as the fire button, 592 below the card's top, so the two should not
        // be shown together.
        var leaving = Place(Ui.Label(t, "Fired", Messages.StaffLeaving, 24f, TextAnchor.MiddleCenter, new Color(1f, 0.55f, 0.45f)), new Vector2(w - 16, 60), new Vector2(0, -592));
        e.firedObj = leaving.SceneObject;
        e.firedObj.SetActive(false);

        // the lock lies over the whole card and takes its clicks
        var cover = Ui.Panel(t, "Locked", new Vector2(w, h), Vector2.Zero, Ui.Center, new Color(0.03f, 0.035f, 0.05f, 0.86f), 16f);
        // The picture lets clicks through to the cover beneath it.
        AppUi.Picture(cover.Transform, "Lock", "icon_lock", new Vector2(90, 90), new Vector2(0, 60), Ui.Center, 20f).RaycastTarget = false;
        Ui.Label(cover.Transform, "Text", Messages.StaffUnlockedByKitchen, 26f, TextAnchor.MiddleCenter).RectTransform.Place(Ui.Center, new Vector2(w - 24, 120), new Vector2(0, -60));
        e.lockedObj = cover.SceneObject;
        // Only the chef and the maid start covered. The cover is made for the other cards too, so
        // lockedObj is set on each employee.
        e.lockedObj.SetActive(card.Locked);
        return e;
    }

    /// <summary>
    /// Hangs a label from the card's top centre, so a more negative y sits lower, and hands it back
    /// so that it can be made, placed and stored in one expression.
    /// </summary>
    static Text Place(Text text, Vector2 size, Vector2 position)
    {
        text.RectTransform.Place(Ui.TopCenter, size, position);
        return text;
    }

    /// <summary>A standing member of staff, hidden until hired.</summary>
    static SceneObject Figure(Transform parent, string name, Vector3 at, float yaw, Color suit)
    {
        // The origin is at the feet: the legs reach from 0 to 0.9 and the head ends at 1.9, so the
        // position given is that of the floor.
        var o = World.Group(parent, name, at);
        o.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        World.Shape(o.Transform, "Legs", ShapeKind.Capsule, new Vector3(0, 0.45f, 0), new Vector3(0.38f, 0.9f, 0.3f), suit * 0.8f);
        World.Shape(o.Transform, "Body", ShapeKind.Capsule, new Vector3(0, 1.18f, 0), new Vector3(0.52f, 0.8f, 0.34f), suit);
        World.Shape(o.Transform, "Head", ShapeKind.Sphere, new Vector3(0, 1.75f, 0), new Vector3(0.26f, 0.3f, 0.28f), new Color(0.8f, 0.62f, 0.5f));
        o.SetActive(false);
        return o;
    }

    /// <summary>The mascot lives down the street and dances on the pavement left of the cafe's door.</summary>
    static Mascot MascotFigure(Transform town)
    {
        // Home and work spot are siblings of the figure, not its children; otherwise they would
        // move along with the mascot as it walks.
        var group = World.Group(town, "Mascot", Vector3.Zero).Transform;
        var home = World.Group(group, "MascotHome", new Vector3(-24f, 0.1f, -5.5f)).Transform;
        var work = World.Group(group, "MascotWork", new Vector3(-3.3f, 0.1f, -2.6f)).Transform;
        work.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);
        // A world position is used here as one under the group, which matches only while the town
        // and this group both sit at the origin.
        var o = World.Group(group, "Mascot figure", home.Position);
        var costume = new Color(0.98f, 0.75f, 0.2f);
        World.Shape(o.Transform, "Body", ShapeKind.Capsule, new Vector3(0, 0.9f, 0), new Vector3(0.8f, 1.6f, 0.7f), costume);
        World.Shape(o.Transform, "Head", ShapeKind.Sphere, new Vector3(0, 1.95f, 0), new Vector3(0.6f, 0.55f, 0.6f), costume);
        foreach (float x in new[] { -0.2f, 0.2f })
            World.Shape(o.Transform, "Ear", ShapeKind.Sphere, new Vector3(x, 2.25f, 0), new Vector3(0.18f, 0.22f, 0.1f), costume * 0.85f);
        // The body is 0.7 deep, so its front is at 0.35; the sign's back at 0.365 just clears it.
        World.Box(o.Transform, "Sign", new Vector3(0, 1.1f, 0.38f), new Vector3(0.5f, 0.35f, 0.03f), Color.white);
        var agent = o.AddComponent<NavMeshAgent>();
        agent.Radius = 0.35f;
        agent.Height = 2f;
        var mascot = o.AddComponent<Mascot>();
        mascot.myAgent = agent;
        mascot.anim = World.Flag(o, "dance", "walk", "dance");
        mascot.walkSpeed = 1.4f;
        mascot.mascotHomePosition = home;
        mascot.mascotWorkPosition = work;
        o.SetActive(false);
        return mascot;
    }
}
