/*
 * Assembles the kitchen and the cafe's fixtures in code from boxes, shapes, signs, lights and
 * sounds, and hands the pieces that other code needs back in one record. Build drives it: it
 * registers the fire's template, makes a root at the world origin, then calls a private method for
 * each fixture and staff member, which makes the objects and fills in the fields of their scripts.
 * Solid, Swing, Loose and Person are the steps those methods share. The item templates that Loose
 * creates from must be registered before Build runs, because the fire's is the one registered
 * here.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// What stands in the kitchen behind the cafe's back wall (floor x -6..0, z 12..19, top 0.1): the counters, the
/// toaster, the oven, the microwave and fridge, the cupboard and drawer, the chef's and the maid's points and the
/// pass where dishes come out; and in the cafe the coffee machine with its cups, the vending machine, the fire
/// detector with its sprinklers and an extinguisher. The fixtures bought as upgrades start hidden, the chef and
/// the maid until hired. Also the fire's template and the coffee bar on the HUD.
/// </summary>
internal static class KitchenBuilder
{
    /// <summary>
    /// Holds live scene objects, several of them still switched off when Build returns, so whoever
    /// holds the record turns them on. The microwave and fridge are plain SceneObjects because
    /// their scripts sit on the door hinges, not on the fixture itself. CoffeeHud is hidden
    /// differently: it is active but scaled to zero.
    /// </summary>
    public sealed record Parts(
        SceneObject Root, CoffeeMachine CoffeeMachine, Toaster Toaster, Oven Oven, SceneObject Microwave, SceneObject Fridge,
        VendingMachine Vending, SmokeDetector Detector, Chef Chef, Maid Maid, Item Extinguisher, SceneObject CoffeeHud, Image CoffeeFill,
        Food[] Foods);

    /// <summary>The menu's foods: the coffee, the toast, what the vending machine sells, the chef's dishes.</summary>
    public static readonly (string tag, Msg needs)[] MenuFoods =
    [
        ("coffeecup", Messages.NeedCoffeeMachine), ("toast", Messages.NeedToaster),
        ("soda", Messages.NeedVendingMachine), ("chips", Messages.NeedVendingMachine), ("menu7", Messages.NeedVendingMachine),
        ("menu1", Messages.NeedChef), ("menu2", Messages.NeedChef),
    ];

    /// <summary>
    /// The one string serves as the template's name, the interactable's tag and the item tag of a
    /// fire, so code that creates a fire and code that recognises one agree through this constant.
    /// </summary>
    public const string FireTemplate = "fire";
    /// <summary>
    /// The two belong together: a counter box is 0.9 high and centred 0.45 above the floor, so its
    /// upper face is at 0.1 + 0.9 = 1.0. Raising one without the other leaves the fixtures sunk in
    /// the counter or floating over it.
    /// </summary>
    public const float Floor = 0.1f, CounterTop = 1f;
    public const int ExtinguisherStartNumber = 20;
    static readonly Color Steel = new(0.7f, 0.72f, 0.75f), Dark = new(0.16f, 0.16f, 0.18f), Cabinet = new(0.86f, 0.84f, 0.78f);
    static readonly Color Flame = new(1f, 0.55f, 0.12f);

    /// <summary>The kitchen, the cafe's kitchen fixtures and the food pages on <paramref name="desktop"/> for the kinds in <paramref name="kinds"/>.</summary>
    public static Parts Build(Scene scene, Transform hud, DesktopBuilder.Parts desktop, FoodManager foodManager, ItemObject[] kinds)
    {
        // Registers a recipe and makes no fire yet; it has to happen before anything asks the
        // templates for a fire by name.
        RegisterFire();
        // The root lies at the origin without rotation, so local positions under it equal world
        // positions. The code below relies on that: groups and boxes take local positions, while
        // Loose and Person are handed world ones. Moving the root would pull the two apart.
        var root = World.Group(scene, "Kitchen", Vector3.Zero).Transform;

        // the back counter with its cupboard and drawer, the pass towards the cafe, the oven, the fridge
        var back = Solid(World.Box(root, "Back counter", new Vector3(-3.6f, Floor + 0.45f, 18.55f), new Vector3(4f, 0.9f, 0.7f), Cabinet));
        // Children of a box are placed in plain units from its centre and are not stretched by its
        // size. Half the counter's height is 0.45, so 0.47 puts this slab across the upper edge,
        // with its own upper face at 0.55 + 0.47 + 0.025 = 1.045.
        World.Box(back.Transform, "Top", new Vector3(0, 0.47f, 0), new Vector3(4.05f, 0.05f, 0.74f), Dark);
        // The counter's front face is at z 18.55 - 0.35 = 18.2. The drawer front is 0.04 deep, so
        // centred at 18.18 it fills 18.16 to 18.2 and lies flat against the counter.
        Drawer(root, new Vector3(-3.6f, Floor + 0.72f, 18.18f));
        Cupboard(root, new Vector3(-3.6f, 1.95f, 18.72f));
        var pass = Solid(World.Box(root, "Pass", new Vector3(-3.5f, Floor + 0.45f, 14.2f), new Vector3(2f, 0.9f, 0.6f), Cabinet));
        World.Box(pass.Transform, "Top", new Vector3(0, 0.47f, 0), new Vector3(2.05f, 0.05f, 0.64f), Steel);
        // The height of 1.06 clears the pass's steel top, which ends at 1.045, so a dish put here
        // starts above the slab and not inside it. The chef receives this same transform further
        // down.
        var dishSpawn = World.Group(root, "OrderSpawnPosition", new Vector3(-3.5f, CounterTop + 0.06f, 14.2f)).Transform;
        var oven = Oven(root, new Vector3(-1f, Floor, 18.4f));
        var fridge = Fridge(root, new Vector3(-5.45f, Floor, 16.3f));
        var microwave = Microwave(root, new Vector3(-4.7f, CounterTop, 18.55f));
        var toaster = Toaster(root, new Vector3(-2.4f, CounterTop, 18.5f));
        // These breads hang under the root and not under the toaster, so they are visible from the
        // start even though the toaster itself is switched off. The coffee cups do the opposite
        // and share their machine's visibility.
        foreach (var x in new[] { -1.95f, -1.8f })
            Loose("toastbread", root, new Vector3(x, CounterTop + 0.01f, 18.45f), Quaternion.Identity);

        // the cafe: the coffee machine and its cups on the counter, the vending machine, the detector, an extinguisher
        var coffee = CoffeeMachine(root, new Vector3(-0.9f, 1.19f, 10.25f));
        var vending = VendingMachine(root, new Vector3(5.45f, Floor, 6f));
        var detector = Detector(root, new Vector3(0f, CafeBuilder.Height - 0.08f, 5.4f));
        var extinguisher = Loose("extinguisher", root, new Vector3(3.4f, Floor, 0.45f), Quaternion.Identity);
        // Among the items placed through Loose here, the extinguisher alone gets a start item
        // number; the breads and cups carry none.
        extinguisher.SceneObject.AddComponent<StartGameItem>().startGameItemNumber = ExtinguisherStartNumber;

        // The pass fills z 13.9 to 14.5. The chef's cooking point at z 15 lies on its kitchen side
        // and the maid's pick-up point at z 13.3 on its cafe side, all at x -3.5, so both reach
        // the dish point between them. Move the three together.
        var chef = Chef(root, dishSpawn);
        var maid = Maid(root);
        var (coffeeHud, coffeeFill) = CoffeeBar(hud);
        // Find gives null for a tag without a kind, and the null-forgiving mark only silences the
        // compiler. Each tag in MenuFoods therefore needs a kind in kinds, or a null goes on to
        // the page builder. Select keeps the order of MenuFoods.
        var foods = FoodPagesBuilder.Build(desktop, foodManager, MenuFoods.Select(f => (ItemCatalogue.Find(kinds, f.tag)!, f.needs)).ToArray());
        return new Parts(root.SceneObject, coffee, toaster, oven, microwave, fridge, vending, detector, chef, maid, extinguisher, coffeeHud, coffeeFill, foods);
    }

    // ---- the fire

    internal static void RegisterFire() => Templates.Register(FireTemplate, scene =>
    {
        // The body of this lambda runs each time a fire is created, so each fire gets its own
        // flames, light and sound, and a change to one leaves the others as they were.
        var o = new SceneObject("Fire", scene);
        var fire = o.AddComponent<Fire>();
        var info = Interactables.Make(o, FireTemplate, Messages.KitchenFire, new Vector3(0, 0.2f, 0), new Vector3(0.34f, 0.4f, 0.34f));
        // Make has just added this collider, so the lookup must stay below it. As a trigger it can
        // still be detected but does not push other bodies about.
        o.GetComponent<BoxCollider>()!.IsTrigger = true;
        // a body of its own: the flames are not a part of the case, so their coming and going never moves the case off its table
        o.AddComponent<Rigidbody>().IsKinematic = true;
        info.itemTag = FireTemplate;
        var flames = World.Group(o.Transform, "Flames", Vector3.Zero);
        World.Glow(World.Shape(flames.Transform, "Flame", ShapeKind.Capsule, new Vector3(0, 0.16f, 0), new Vector3(0.2f, 0.32f, 0.2f), Flame), Flame);
        World.Glow(World.Shape(flames.Transform, "Core", ShapeKind.Capsule, new Vector3(0.04f, 0.12f, 0.03f), new Vector3(0.12f, 0.22f, 0.12f), new Color(1f, 0.85f, 0.3f)), new Color(1f, 0.8f, 0.3f));
        // The particles sit on the same object as the two flame shapes, so switching
        // fireParticleObj turns off shapes and sparks together. The light and the sound hang on
        // the fire itself and are not affected by that switch.
        var fx = flames.AddComponent<ParticleEffect>();
        fx.Kind = ParticleKind.Fire;
        fx.Color = Flame;
        fx.Radius = 0.15f;
        fx.Rate = 40f;
        fire.fireParticleObj = flames;
        fire.fireLight = World.PointLight(o.Transform, "FireLight", new Vector3(0, 0.3f, 0), Flame, 2.1f, 3f);
        var sound = o.AddComponent<AudioSource>();
        sound.Clip = AudioClip.Get("fire");
        sound.Loop = true;
        sound.SpatialBlend = 1f;
        sound.PlayOnAwake = true;
        return o;
    });

    static SmokeDetector Detector(Transform root, Vector3 at)
    {
        var o = World.Shape(root, "FireDetector", ShapeKind.Cylinder, at, new Vector3(0.18f, 0.04f, 0.18f), Color.white);
        // The cylinder is 0.04 high, so its underside is at -0.02; the lamp at -0.021 pokes out
        // just below it and can be seen from the room.
        World.Glow(World.Box(o.Transform, "Led", new Vector3(0.05f, -0.021f, 0), new Vector3(0.02f, 0.005f, 0.02f), new Color(0.9f, 0.1f, 0.1f)), new Color(0.8f, 0.1f, 0.1f));
        Interactables.Make(o, "firedetector", Messages.UpgradeFireDetector, Vector3.Zero, new Vector3(0.18f, 0.04f, 0.18f));
        var detector = o.AddComponent<SmokeDetector>();
        detector._source = o.AddComponent<AudioSource>();
        detector.waterhose = AudioClip.Get("waterhose");
        // sprinklers over the tables and the middle of the room
        var water = new List<SceneObject>();
        foreach (var p in new[] { new Vector3(-4.6f, 3.3f, 3f), new Vector3(-4.6f, 3.3f, 5.4f), new Vector3(-4.6f, 3.3f, 7.8f), new Vector3(0f, 3.3f, 5.4f) })
        {
            // The sprinklers are children of the kitchen root and not of the detector, so p is a
            // room position, and switching the detector on does not start the water. Each one is
            // switched off by itself and handed over in waterPrefabs.
            var w = World.Group(root, "SprinklerWater", p);
            var rain = w.AddComponent<ParticleEffect>();
            rain.Kind = ParticleKind.Rain;
            rain.Color = new Color(0.6f, 0.75f, 1f);
            rain.Radius = 1.2f;
            rain.Rate = 220f;
            World.Shape(w.Transform, "Head", ShapeKind.Cylinder, new Vector3(0, 0.15f, 0), new Vector3(0.08f, 0.05f, 0.08f), Steel);
            w.SetActive(false);
            water.Add(w);
        }
        detector.waterPrefabs = water.ToArray();
        o.SetActive(false);
        return detector;
    }

    // ---- coffee

    static CoffeeMachine CoffeeMachine(Transform root, Vector3 at)
    {
        var o = World.Group(root, "CoffeeMachine", at);
        var t = o.Transform;
        World.Box(t, "Base", new Vector3(0, 0.015f, 0), new Vector3(0.32f, 0.03f, 0.3f), Dark);
        World.Box(t, "Tower", new Vector3(0, 0.21f, 0.09f), new Vector3(0.32f, 0.42f, 0.12f), new Color(0.6f, 0.12f, 0.1f));
        World.Box(t, "Hood", new Vector3(0, 0.38f, -0.03f), new Vector3(0.32f, 0.08f, 0.18f), new Color(0.6f, 0.12f, 0.1f));
        // The clickable box covers the tower and ends at z -0.03 (0.06 - 0.09). The jug point at z
        // -0.05 and the button at z -0.13 lie in front of it, so a look at the button meets its
        // own box first.
        Interactables.Make(o, "coffeemachine", Messages.UpgradeCoffeeMachine, new Vector3(0, 0.24f, 0.06f), new Vector3(0.32f, 0.36f, 0.18f));
        var machine = o.AddComponent<CoffeeMachine>();
        machine.coffeejugspawnpos = World.Group(t, "JugSpawnPos", new Vector3(0, 0.03f, -0.05f)).Transform;

        var holder = World.Group(t, "Holder", new Vector3(0.11f, 0.38f, -0.13f));
        World.Glow(World.Box(holder.Transform, "Button", Vector3.Zero, new Vector3(0.06f, 0.04f, 0.03f), new Color(0.2f, 0.8f, 0.3f)), new Color(0.1f, 0.5f, 0.15f));
        Interactables.Make(holder, "coffeeholder", Messages.KitchenJugHolder, Vector3.Zero, new Vector3(0.08f, 0.06f, 0.05f));
        var spout = World.Group(t, "Spout", new Vector3(0, 0.34f, -0.05f));
        World.Box(spout.Transform, "Arm", Vector3.Zero, new Vector3(0.05f, 0.03f, 0.05f), Steel);
        // The animation moves the child named Arm, down by 0.04 and back. The name passed here has
        // to match the box made on the line before, as the animator finds it by that path.
        machine.holder = World.Toggle(spout, "open", "Closed", "Open", "Arm", Vector3.Zero, new Vector3(0, -0.04f, 0), seconds: 0.3f);

        // Two sources are needed because the brewing loop occupies its own: a single sound such as
        // the drop or the holder can then play over it without cutting it off. PlayOnAwake is off,
        // so the loop waits until it is started.
        machine.coffeeLoop = o.AddComponent<AudioSource>();
        machine.coffeeLoop.Clip = AudioClip.Get("coffeeLoop");
        machine.coffeeLoop.Loop = true;
        machine.coffeeLoop.PlayOnAwake = false;
        machine.coffeSource = o.AddComponent<AudioSource>();
        machine.dropCoffeClip = AudioClip.Get("coffeeDrop");
        machine.holderClip = AudioClip.Get("coffeeHolder");

        // cups beside it, restocked with the scene
        foreach (var z in new[] { -0.1f, 0.05f, 0.2f })
            Loose("coffeecup", t, at + new Vector3(0.3f, 0f, z), Quaternion.Identity);
        // Comes last and hides the cups too, as they are children of the machine. Their positions
        // above add the machine's own position, because Loose takes world coordinates even when it
        // is given a parent.
        o.SetActive(false);
        return machine;
    }

    static (SceneObject, Image) CoffeeBar(Transform hud)
    {
        var panel = Ui.Panel(hud, "CoffeeInfo", new Vector2(420, 70), new Vector2(0, 150), Ui.BottomCenter, new Color(0, 0, 0, 0.55f), 14f);
        // Keeps the panel from catching the pointer, so it does not block what lies behind it on
        // the screen.
        panel.RaycastTarget = false;
        var label = Ui.Label(panel.Transform, "Label", Messages.ItemKindNames["coffeejug"], 24f, TextAnchor.MiddleLeft, Ui.Ink);
        // The bar takes 240 plus its 16 margin, 256 in all, from the right edge. The label stops
        // 260 short of that edge, which leaves a gap of 4 and 144 of the panel's 420 for the text.
        label.RectTransform.Stretch(16, 6, 260, 6);
        var fill = Ui.Bar(panel.Transform, "CoffeeSlider", new Vector2(240, 26), new Vector2(-16, 0), Ui.RightMiddle, new Color(0.55f, 0.33f, 0.15f));
        // With the pivot on its right middle, the bar's offset of -16 counts from its own right
        // edge, so it stays inside the panel and does not stick out by half its width. The fill is
        // a child of the bar, hence the step to the parent.
        RectTransform.Of(fill.SceneObject.Transform.Parent!.SceneObject).Pivot = new Vector2(1, 0.5f);
        // Hidden by size while the object stays active. Showing the bar means giving it a scale
        // again; SetActive alone would change nothing visible.
        panel.Transform.LocalScale = Vector3.Zero;
        return (panel.SceneObject, fill);
    }

    // ---- the toaster, the oven and the furniture

    static Toaster Toaster(Transform root, Vector3 at)
    {
        var o = World.Group(root, "Toaster", at);
        var t = o.Transform;
        World.Box(t, "Body", new Vector3(0, 0.09f, 0), new Vector3(0.28f, 0.18f, 0.16f), Steel);
        World.Box(t, "Slot 1", new Vector3(-0.05f, 0.181f, 0), new Vector3(0.03f, 0.005f, 0.13f), Dark);
        World.Box(t, "Slot 2", new Vector3(0.05f, 0.181f, 0), new Vector3(0.03f, 0.005f, 0.13f), Dark);
        // the breads stand out of the slots, above the toaster's own box
        Interactables.Make(o, "toastmachine", Messages.UpgradeToaster, new Vector3(0, 0.08f, 0), new Vector3(0.28f, 0.16f, 0.16f));
        var toaster = o.AddComponent<Toaster>();
        // The slots are thin along x (0.03) and long along z (0.13). The quarter turn about the
        // upright axis lines the slices up with them, and the x offsets of the two points repeat
        // those of the slots.
        var side = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        toaster.toaster1SpawnPos = World.Group(t, "ToastPos1", new Vector3(-0.05f, 0.12f, 0)).Transform;
        toaster.toaster2SpawnPos = World.Group(t, "ToastPos2", new Vector3(0.05f, 0.12f, 0)).Transform;
        toaster.toaster1SpawnPos.LocalRotation = side;
        toaster.toaster2SpawnPos.LocalRotation = side;
        var lever = World.Group(t, "Lever", new Vector3(0.19f, 0.13f, 0));
        World.Box(lever.Transform, "Knob", Vector3.Zero, new Vector3(0.04f, 0.03f, 0.06f), Dark);
        // The clickable box belongs to the lever group, while the animation below moves the Knob
        // inside it. The spot to click therefore stays put when the knob goes down.
        Interactables.Make(lever, "starttoast", Messages.KitchenToasterLever, Vector3.Zero, new Vector3(0.05f, 0.04f, 0.07f));
        toaster.toastAnim = World.Toggle(lever, "open", "Up", "Down", "Knob", Vector3.Zero, new Vector3(0, -0.08f, 0), seconds: 0.2f);
        // The toaster gets template names and not objects, so both names must be registered
        // templates; the first is the same tag as the loose slices on the counter.
        toaster.spawnBreadPrefab = "toastbread";
        toaster.spawnToastPrefab = "toast";
        toaster.toastSource = o.AddComponent<AudioSource>();
        toaster.toastSource.Clip = AudioClip.Get("toasterRun");
        toaster.toastSource.Loop = true;
        toaster.toastSource.PlayOnAwake = false;
        toaster.toastSfxSource = o.AddComponent<AudioSource>();
        o.SetActive(false);
        return toaster;
    }

    static Oven Oven(Transform root, Vector3 at)
    {
        var o = World.Group(root, "Oven", at);
        var t = o.Transform;
        var size = new Vector3(0.7f, 0.85f, 0.65f);
        // a box open at the front, so pizzas go in and the door closes it
        Solid(World.Box(t, "Bottom", new Vector3(0, 0.05f, 0), new Vector3(size.X, 0.1f, size.Z), Dark));
        Solid(World.Box(t, "Top", new Vector3(0, size.Y - 0.05f, 0), new Vector3(size.X, 0.1f, size.Z), Dark));
        Solid(World.Box(t, "Back", new Vector3(0, size.Y / 2f, size.Z / 2f - 0.04f), new Vector3(size.X, size.Y, 0.08f), Dark));
        Solid(World.Box(t, "Left", new Vector3(-size.X / 2f + 0.04f, size.Y / 2f, 0), new Vector3(0.08f, size.Y, size.Z), Dark));
        Solid(World.Box(t, "Right", new Vector3(size.X / 2f - 0.04f, size.Y / 2f, 0), new Vector3(0.08f, size.Y, size.Z), Dark));
        // Gets a collider so that things put in the oven lie on the rack and do not drop through
        // to the bottom.
        World.Box(t, "Rack", new Vector3(0, 0.3f, 0), new Vector3(size.X - 0.16f, 0.01f, size.Z - 0.12f), Steel).AddComponent<BoxCollider>();
        var oven = o.AddComponent<Oven>();
        // Centre and half sizes of the oven's inside, relative to the oven: x -0.27 to 0.27
        // between the side walls and y 0.15 to 0.75 up to the underside of the top. These are
        // plain numbers that do not follow size, so work them out again if the oven changes.
        oven.center = new Vector3(0, 0.45f, 0);
        oven.halfExtens = new Vector3(0.27f, 0.3f, 0.26f);
        var light = World.PointLight(t, "OvenLight", new Vector3(0, 0.7f, 0), new Color(1f, 0.6f, 0.3f), 0.8f, 1.2f);
        oven.ovenLight = light.SceneObject;
        oven.ovenLight.SetActive(false);

        // The hinge is an empty group on the door's lower edge: the door is 0.64 high and centred
        // 0.32 above it. Turning the group therefore turns the door about that edge and not about
        // its middle.
        var hinge = World.Group(t, "DoorHinge", new Vector3(0, 0.1f, -size.Z / 2f));
        var door = World.Box(hinge.Transform, "Door", new Vector3(0, 0.32f, -0.02f), new Vector3(size.X - 0.04f, 0.64f, 0.04f), new Color(0.1f, 0.1f, 0.12f, 1f));
        World.Box(door.Transform, "Window", new Vector3(0, 0.04f, -0.021f), new Vector3(0.44f, 0.3f, 0.005f), new Color(0.35f, 0.3f, 0.25f));
        Interactables.Make(door, "openableitem", Messages.KitchenOven, Vector3.Zero, new Vector3(size.X - 0.04f, 0.64f, 0.04f));
        var opening = hinge.AddComponent<OpenableItem>();
        opening.oven = true;
        opening.ovenScript = oven;
        opening.anim = Swing(hinge, "", Vector3.Zero, new Vector3(-85f, 0, 0));
        // The door script and the oven share one animator, so both see the same open or closed
        // state. It has to be assigned after Swing has made it.
        oven.ovenDoor = opening.anim;

        var button = World.Group(t, "OvenButton", new Vector3(0.25f, size.Y - 0.02f, -size.Z / 2f + 0.03f));
        World.Glow(World.Shape(button.Transform, "Knob", ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.06f, 0.03f, 0.06f), new Color(0.85f, 0.2f, 0.15f)), new Color(0.5f, 0.1f, 0.05f));
        Interactables.Make(button, "ovenbutton", Messages.KitchenOvenButton, Vector3.Zero, new Vector3(0.08f, 0.05f, 0.08f));

        oven.ovenAudioSource = o.AddComponent<AudioSource>();
        oven.ovenFanAudioSource = o.AddComponent<AudioSource>();
        oven.ovenFanAudioSource.Clip = AudioClip.Get("ovenFan");
        oven.ovenFanAudioSource.Loop = true;
        oven.ovenFanAudioSource.PlayOnAwake = false;
        oven.ovenButton = AudioClip.Get("ovenButton");
        oven.ovenTimerEnding = AudioClip.Get("ovenTimer");
        return oven;
    }

    static SceneObject Fridge(Transform root, Vector3 at)
    {
        var o = World.Group(root, "Fridge", at);
        Solid(World.Box(o.Transform, "Body", new Vector3(0, 0.95f, 0), new Vector3(0.75f, 1.9f, 0.75f), new Color(0.9f, 0.92f, 0.95f)));
        // it faces the kitchen (+x); the door swings on its back edge
        var hinge = World.Group(o.Transform, "DoorHinge", new Vector3(0.39f, 0, 0.37f));
        var door = World.Box(hinge.Transform, "Door", new Vector3(0, 0.95f, -0.37f), new Vector3(0.04f, 1.86f, 0.74f), new Color(0.82f, 0.84f, 0.88f));
        World.Box(door.Transform, "Handle", new Vector3(0.03f, 0.1f, -0.3f), new Vector3(0.02f, 0.4f, 0.03f), Steel);
        // The clickable box is on the door, so it moves with the swing, while OpenableItem and the
        // animator sit on the hinge, its parent. The other hinged doors are built the same way,
        // and the bool set on OpenableItem tells it which kind of furniture it opens.
        Interactables.Make(door, "openableitem", Messages.KitchenFridge, Vector3.Zero, new Vector3(0.04f, 1.86f, 0.74f));
        var opening = hinge.AddComponent<OpenableItem>();
        opening.fridge = true;
        opening.anim = Swing(hinge, "", Vector3.Zero, new Vector3(0, 100f, 0));
        o.SetActive(false);
        return o;
    }

    static SceneObject Microwave(Transform root, Vector3 at)
    {
        var o = World.Group(root, "Microwave", at);
        Solid(World.Box(o.Transform, "Body", new Vector3(0, 0.15f, 0), new Vector3(0.5f, 0.3f, 0.36f), Dark));
        var hinge = World.Group(o.Transform, "DoorHinge", new Vector3(-0.25f, 0, -0.18f));
        var door = World.Box(hinge.Transform, "Door", new Vector3(0.19f, 0.15f, -0.015f), new Vector3(0.38f, 0.26f, 0.03f), new Color(0.25f, 0.25f, 0.27f));
        Interactables.Make(door, "openableitem", Messages.UpgradeMicrowave, Vector3.Zero, new Vector3(0.38f, 0.26f, 0.03f));
        var opening = hinge.AddComponent<OpenableItem>();
        opening.micro = true;
        opening.anim = Swing(hinge, "", Vector3.Zero, new Vector3(0, -100f, 0));
        o.SetActive(false);
        return o;
    }

    static void Cupboard(Transform root, Vector3 at)
    {
        var o = World.Group(root, "Cupboard", at);
        Solid(World.Box(o.Transform, "Body", Vector3.Zero, new Vector3(1.2f, 0.6f, 0.35f), Cabinet));
        var hinge = World.Group(o.Transform, "DoorHinge", new Vector3(-0.6f, 0, -0.18f));
        var door = World.Box(hinge.Transform, "Door", new Vector3(0.6f, 0, -0.015f), new Vector3(1.18f, 0.58f, 0.03f), new Color(0.78f, 0.74f, 0.66f));
        Interactables.Make(door, "openableitem", Messages.KitchenShelf, Vector3.Zero, new Vector3(1.18f, 0.58f, 0.03f));
        var opening = hinge.AddComponent<OpenableItem>();
        opening.shelf = true;
        opening.anim = Swing(hinge, "", Vector3.Zero, new Vector3(0, -95f, 0));
    }

    static void Drawer(Transform root, Vector3 at)
    {
        var o = World.Group(root, "Drawer", at);
        var front = World.Box(o.Transform, "Front", Vector3.Zero, new Vector3(0.6f, 0.16f, 0.04f), new Color(0.78f, 0.74f, 0.66f));
        World.Box(front.Transform, "Handle", new Vector3(0, 0, -0.03f), new Vector3(0.2f, 0.02f, 0.02f), Steel);
        Interactables.Make(front, "openableitem", Messages.KitchenDrawer, Vector3.Zero, new Vector3(0.6f, 0.16f, 0.04f));
        var opening = o.AddComponent<OpenableItem>();
        opening.drawer = true;
        // No hinge here: the Front child slides 0.35 along -z, out of the counter into the room,
        // and takes its handle and clickable box with it.
        opening.anim = World.Toggle(o, "open", "Closed", "Open", "Front", Vector3.Zero, new Vector3(0, 0, -0.35f), seconds: 0.3f);
    }

    // ---- the vending machine

    static VendingMachine VendingMachine(Transform root, Vector3 at)
    {
        var o = World.Group(root, "VendingMachine", at);
        // against the cafe's right wall, its front to the room
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        // The turn carries local +z to world -x, away from the wall. Everything below is placed in
        // local terms: the body is 0.8 deep, so its front face is at z 0.4 and whatever should
        // show on it needs a larger z.
        var t = o.Transform;
        var body = World.Box(t, "Body", new Vector3(0, 0.95f, 0), new Vector3(0.9f, 1.9f, 0.8f), new Color(0.15f, 0.35f, 0.65f));
        Interactables.Make(body, "vendingmachine", Messages.UpgradeVending, Vector3.Zero, new Vector3(0.9f, 1.9f, 0.8f));
        World.Box(t, "Window", new Vector3(-0.12f, 1.2f, 0.401f), new Vector3(0.55f, 1.1f, 0.01f), new Color(0.08f, 0.1f, 0.14f));
        var colours = new[] { new Color(0.85f, 0.15f, 0.15f), new Color(0.95f, 0.75f, 0.1f), new Color(0.95f, 0.85f, 0.6f), new Color(0.85f, 0.9f, 0.95f) };
        // There is one colour per row, so the row count and the colours array must keep the same
        // length. The goods run from x -0.3 to 0.04 and y 0.8 to 1.58, inside the outline of the
        // window.
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 3; col++)
                World.Box(t, "Goods", new Vector3(-0.3f + col * 0.17f, 0.8f + row * 0.26f, 0.42f), new Vector3(0.1f, 0.14f, 0.03f), colours[row]);

        var machine = o.AddComponent<VendingMachine>();
        // At z 0.55 this is 0.15 in front of the body's face, so a bought item appears outside the
        // machine's box and above the lower edge of the tray, where it can be reached.
        machine.itemSpawnPos = World.Group(t, "ItemSpawnPos", new Vector3(-0.12f, 0.25f, 0.55f)).Transform;
        World.Box(t, "Tray", new Vector3(-0.12f, 0.25f, 0.41f), new Vector3(0.5f, 0.18f, 0.02f), Dark);
        // the display above the keypad reads towards the room
        var screen = World.Box(t, "Display", new Vector3(0.3f, 1.5f, 0.401f), new Vector3(0.24f, 0.2f, 0.01f), new Color(0.05f, 0.12f, 0.08f));
        var s = screen.Transform;
        machine.selectItemObjTexT = World.Sign(s, "SelectItem", new Vector3(0, 0.05f, 0.006f), Ui.Current(Messages.VendingSelect), 0.028f, Palette.SignText, 180f).SceneObject;
        // This text, the prompt and the item name share one spot on the display, so only one of
        // them should show at a time. At the start that is the prompt: this one is switched off
        // and the name is empty.
        machine.itemNotFoundObjText = World.Sign(s, "NotFound", new Vector3(0, 0.05f, 0.006f), Ui.Current(Messages.VendingNotFound), 0.028f, new Color(0.9f, 0.3f, 0.25f), 180f).SceneObject;
        machine.itemNotFoundObjText.SetActive(false);
        machine.selectedItemNametxt = World.Sign(s, "ItemName", new Vector3(0, 0.05f, 0.006f), "", 0.028f, Palette.SignText, 180f);
        machine.selectedItemPrice = World.Sign(s, "Price", new Vector3(0, -0.02f, 0.006f), "", 0.032f, new Color(1f, 0.8f, 0.3f), 180f);
        machine.currentNumberTxt = World.Sign(s, "Number", new Vector3(0, -0.07f, 0.006f), "", 0.032f, Palette.SignText, 180f);

        var labels = new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9", "C", "0", "OK" };
        // Runs in step with labels: the same index gives a key its face and its value. Index 9 is
        // the clear key and 11 the confirm key, and the key colours below pick out those two by
        // index, so a new order has to change all three.
        var numbers = new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, Number.Clear, 0, Number.Confirm };
        // Column is i % 3 and row is i / 3. For i = 5, the key 6, that is column 2 and row 1: x
        // 0.38 - 0.16 = 0.22 and y 1.3 - 0.08 = 1.22. The confirm key, i = 11, lands at x 0.22 and
        // y 1.06.
        for (int i = 0; i < 12; i++)
        {
            // the front faces local +z, so the first key of a row is the one with the largest x
            var pos = new Vector3(0.38f - (i % 3) * 0.08f, 1.3f - (i / 3) * 0.08f, 0.41f);
            var key = World.Box(t, "Key " + labels[i], pos, new Vector3(0.065f, 0.065f, 0.02f), i == 11 ? new Color(0.2f, 0.7f, 0.3f) : i == 9 ? new Color(0.8f, 0.25f, 0.2f) : new Color(0.85f, 0.85f, 0.88f));
            World.Sign(key.Transform, "Label", new Vector3(0, 0, 0.011f), labels[i], 0.03f, Dark, 180f);
            Interactables.Make(key, PlayerRay.KeypadTag, Messages.KitchenKeypadKey, Vector3.Zero, new Vector3(0.065f, 0.065f, 0.02f));
            key.AddComponent<Number>().number = numbers[i];
        }
        o.SetActive(false);
        return machine;
    }

    // ---- the staff

    static Chef Chef(Transform root, Transform dishSpawn)
    {
        // The cooking point takes its name from a constant on the Chef class, so the class can
        // tell it from the two walking points. The full name is required because inside this class
        // plain Chef in an expression means the method below, not the type.
        var points = new[]
        {
            World.Group(root, "ChefWalk1", new Vector3(-4.6f, Floor, 17.5f)).Transform,
            World.Group(root, "ChefWalk2", new Vector3(-1.6f, Floor, 17.4f)).Transform,
            World.Group(root, global::Quillmere.Game.Chef.CookPoint, new Vector3(-3.5f, Floor, 15f)).Transform,
        };
        var o = Person(root, "Chef", points[0].Position, Color.white, new Color(0.95f, 0.95f, 0.95f));
        World.Shape(o.Transform, "Hat", ShapeKind.Cylinder, new Vector3(0, 1.88f, 0), new Vector3(0.26f, 0.22f, 0.26f), Color.white);
        var chef = o.AddComponent<Chef>();
        chef.walkPositons = points;
        chef.orderSpawnPosition = dishSpawn;
        // Person has already added the agent, so this lookup finds it; the chef must be made
        // through Person for that to hold.
        chef.myAgent = o.GetComponent<NavMeshAgent>();
        chef.anim = World.Flag(o, "walk", "Idle", "Walk");
        o.SetActive(false);
        return chef;
    }

    static Maid Maid(Transform root)
    {
        var counter = World.Group(root, "MaidTakeOrderPosition", new Vector3(-3.5f, Floor, 13.3f)).Transform;
        // beside the partition, clear of the doorway to the cafe
        var rest = World.Group(root, "MaidWaitPosition", new Vector3(-0.5f, Floor, 15.2f)).Transform;
        // A half turn makes the point face -z, towards the cafe. Only the point is turned: the
        // maid takes its position here and not its rotation.
        rest.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var o = Person(root, "Maid", rest.Position, new Color(0.12f, 0.12f, 0.14f), new Color(0.95f, 0.95f, 0.95f));
        var maid = o.AddComponent<Maid>();
        maid.maidTakeOrderPosition = counter;
        maid.maidWaitPosition = rest;
        maid.myAgent = o.GetComponent<NavMeshAgent>();
        maid.anim = World.Flag(o, "walk", "Idle", "Walk");
        var tray = World.Group(o.Transform, "Tray", new Vector3(0, 1.05f, 0.3f)).Transform;
        // The three dishes share one place on the tray, so they are alternatives and would run
        // into each other if shown together. They all start hidden.
        maid.randomFood =
        [
            World.Shape(tray, "Cup", ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.08f, 0.1f, 0.08f), Color.white),
            World.Box(tray, "Plate", Vector3.Zero, new Vector3(0.22f, 0.04f, 0.22f), new Color(0.75f, 0.45f, 0.2f)),
            World.Box(tray, "Can", Vector3.Zero, new Vector3(0.06f, 0.12f, 0.06f), new Color(0.85f, 0.15f, 0.15f)),
        ];
        foreach (var f in maid.randomFood) f.SetActive(false);
        o.SetActive(false);
        return maid;
    }

    /// <summary>
    /// The origin of a person is at the feet, which is why callers pass points at floor height and
    /// the parts count upwards from there. The agent added here is what the chef and maid fetch for
    /// their myAgent fields.
    /// </summary>
    static SceneObject Person(Transform root, string name, Vector3 at, Color clothes, Color apron)
    {
        var o = World.Group(root, name, at);
        World.Shape(o.Transform, "Body", ShapeKind.Capsule, new Vector3(0, 0.85f, 0), new Vector3(0.45f, 1.4f, 0.35f), clothes);
        World.Box(o.Transform, "Apron", new Vector3(0, 0.8f, 0.17f), new Vector3(0.36f, 0.7f, 0.02f), apron);
        World.Shape(o.Transform, "Head", ShapeKind.Sphere, new Vector3(0, 1.65f, 0), new Vector3(0.26f, 0.28f, 0.26f), new Color(0.9f, 0.72f, 0.58f));
        var agent = o.AddComponent<NavMeshAgent>();
        agent.Radius = 0.25f;
        agent.Height = 1.8f;
        agent.StoppingDistance = 0.1f;
        return o;
    }

    // ---- helpers

    static SceneObject Solid(SceneObject o)
    {
        // Adds a collider only when there is none, so calling it on a box that already has one
        // does not stack a second. Returning the object lets it wrap the call that makes the box.
        if (o.GetComponent<BoxCollider>() == null) o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>A swing between two rotations of <paramref name="path"/> under <paramref name="owner"/>, by the bool "open".</summary>
    static Animator Swing(SceneObject owner, string path, Vector3 closedEuler, Vector3 openEuler)
    {
        // Each call makes its own controller, so the poses of one door do not alter another's. The
        // state names given here must match the two lookups below, which expect to find them. An
        // empty path poses the owner itself, and so the hinge turns.
        var c = AnimatorController.Toggle("open", "Closed", "Open", 0.4f);
        c.GetState("Closed")!.SetPoseEuler(path, closedEuler);
        c.GetState("Open")!.SetPoseEuler(path, openEuler);
        var a = owner.AddComponent<Animator>();
        a.Controller = c;
        return a;
    }

    /// <summary>An item of the kind standing where it is put until taken (not kept by a save slot).</summary>
    static Item Loose(string tag, Transform parent, Vector3 at, Quaternion rotation)
    {
        // The tag must name a registered template, and the position is in world space even with a
        // parent.
        var o = Templates.Create(tag, at, rotation, parent);
        var body = o.GetComponent<Rigidbody>();
        // A kinematic body is not moved by gravity or knocks, so the item stays exactly where it
        // was put. Templates without a body are allowed and simply skip this.
        if (body != null) body.IsKinematic = true;
        // The template must carry an Item. If it did not, null would come back despite the return
        // type, and Build would fail at the extinguisher, which it uses straight away.
        return o.GetComponent<Item>()!;
    }
}
