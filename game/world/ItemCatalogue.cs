using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// Every item kind of the game in one place: its definition and its template, a few coloured shapes with a box
/// collider, a rigid body, the ray's info, the outline and the kind's own components. A template is registered
/// under the kind's tag, so a save slot re-creates an item with <c>Templates.Create(tag)</c>.
/// </summary>
internal static class ItemCatalogue
{
    /// <summary>One kind: its definition's values and the parts its template is made of.</summary>
    sealed record Kind(string Tag, string Name, string Group, float Price, float Value, Vector3 Size, Color Color,
        Action<SceneObject, Item>? Extra = null, bool Impact = true, bool WallCheck = false);

    static readonly Color Metal = new(0.55f, 0.57f, 0.6f), Plastic = new(0.16f, 0.16f, 0.18f), Cloth = new(0.6f, 0.15f, 0.15f);
    static readonly Color Frozen = new(0.85f, 0.9f, 0.95f), Baked = new(0.95f, 0.55f, 0.2f), Coffee = new(0.3f, 0.17f, 0.08f);

    /// <summary>How well the first computer case resists catching fire.</summary>
    public const float CaseFireProtection = 0.2f;

    static readonly Kind[] Kinds =
    {
        new("mop", "Mop", "mop", 25f, 0f, new(0.35f, 1.45f, 0.12f), Palette.Wood, Mop),
        new("thermometer", "Thermometer", "Thermometer", 15f, 0f, new(0.05f, 0.2f, 0.05f), Color.white,
            (o, _) => UpkeepBuilder.ThermometerDisplay(o.AddComponent<Thermometer>(), new Vector3(0f, 0.1f, -0.03f))),
        new("coffeejug", "Coffee jug", "Coffeejug", 20f, 0f, new(0.15f, 0.25f, 0.15f), Palette.Dark, (o, _) => o.AddComponent<CoffeeJug>()),
        new("ceilinglamp", "Ceiling lamp", "lamps", 40f, 0f, new(0.4f, 0.2f, 0.4f), Palette.LampGlow, Lamp, WallCheck: true),
        new("chair", "Office chair", "Chair", 60f, 2.5f, new(0.5f, 1f, 0.5f), Cloth, ChairParts),
        new("pccase", "Computer case", "Computer Case", 350f, 3f, new(0.2f, 0.42f, 0.42f), Plastic, (o, _) => Fireable(o, 0.42f, CaseFireProtection)),
        new("monitor", "Monitor", "Monitor", 180f, 3f, new(0.62f, 0.4f, 0.05f), Plastic),
        new("keyboard", "Keyboard", "Keyboard", 40f, 2.5f, new(0.45f, 0.03f, 0.15f), Plastic),
        new("mouse", "Mouse", "Mouse", 25f, 2.5f, new(0.07f, 0.04f, 0.11f), Plastic),
        new("gameconsole", "Game console", "Game Console", 400f, 3.5f, new(0.35f, 0.08f, 0.25f), Color.white),
        new("joystick", "Gamepad", "joysticks", 45f, 3f, new(0.16f, 0.05f, 0.1f), Plastic),
        new("vrheadset", "VR headset", "vr", 600f, 4f, new(0.2f, 0.1f, 0.12f), Color.white),
        new("vrcontroller", "VR controller", "Vr Controller", 90f, 3f, new(0.05f, 0.15f, 0.05f), Plastic),
        new("tv", "Television", "tv", 300f, 3.5f, new(1.1f, 0.65f, 0.06f), Plastic),
        // the five bags, by the places they open (2, 4, 6, 8, 10)
        new("backpack1", "Belt bag", "Backpack", 30f, 0f, new(0.3f, 0.15f, 0.1f), new Color(0.3f, 0.3f, 0.35f), (o, _) => o.AddComponent<Backpack>()),
        new("backpack2", "Backpack", "Backpack", 50f, 0f, new(0.35f, 0.45f, 0.2f), new Color(0.25f, 0.35f, 0.2f), (o, _) => o.AddComponent<Backpack>()),
        new("backpack3", "Hiking bag", "Backpack", 80f, 0f, new(0.38f, 0.55f, 0.22f), new Color(0.55f, 0.35f, 0.15f), (o, _) => o.AddComponent<Backpack>()),
        new("backpack4", "Travel backpack", "Backpack", 120f, 0f, new(0.4f, 0.6f, 0.25f), new Color(0.15f, 0.3f, 0.5f), (o, _) => o.AddComponent<Backpack>()),
        new("backpack5", "Expedition pack", "Backpack", 180f, 0f, new(0.42f, 0.7f, 0.28f), new Color(0.6f, 0.15f, 0.15f), (o, _) => o.AddComponent<Backpack>()),
        new("bat", "Baseball bat", "BaseballBat", 35f, 0f, new(0.07f, 0.85f, 0.07f), Palette.Wood, (o, _) => o.AddComponent<BaseballBat>()),
        new("extinguisher", "Fire extinguisher", "Extinguisher", 70f, 0f, new(0.16f, 0.5f, 0.16f), new Color(0.8f, 0.1f, 0.1f), (o, _) => ExtinguisherParts(o)),
        new("airfreshener", "Air freshener", "spray", 12f, 0f, new(0.06f, 0.2f, 0.06f), new Color(0.5f, 0.8f, 0.9f), (o, _) => UpkeepBuilder.SprayParts(o.AddComponent<Deodarant>())),
        new("airconditioner", "Air conditioner", "airconditioner", 500f, 0f, new(0.9f, 0.3f, 0.22f), Color.white, AirUnit, WallCheck: true),
        new("fan", "Fan", "fan", 80f, 0f, new(0.4f, 1.1f, 0.3f), Metal, FanParts),
        new("minerrig", "Mining rig", "minerrig", 900f, 0f, new(0.6f, 0.4f, 0.35f), Metal, Rig),
        new("btcminer", "BTC miner", "btcminer", 1500f, 0f, new(0.3f, 0.2f, 0.2f), new Color(0.85f, 0.65f, 0.15f), (o, _) => o.AddComponent<BtcMiner>()),
        // the kitchen's foods: bread for the toaster, the toast, the cup, the chef's dishes and what the vending machine sells
        new("toastbread", "Bread", "food", 1f, 0f, new(0.12f, 0.1f, 0.03f), new Color(0.95f, 0.85f, 0.6f), (o, _) => Vending(o, 3).AddComponent<Bread>(), Impact: false),
        new("toast", "Toast", "food", 3f, 0f, new(0.12f, 0.1f, 0.03f), new Color(0.7f, 0.45f, 0.2f), Impact: false),
        new("coffeecup", "Coffee cup", "cup", 4f, 0f, new(0.08f, 0.1f, 0.08f), Color.white, (o, _) => Cup(o), Impact: false),
        new("menu1", "Burger", "food", 9f, 0f, new(0.14f, 0.09f, 0.14f), new Color(0.75f, 0.45f, 0.2f), Impact: false),
        new("menu2", "Spaghetti", "food", 10f, 0f, new(0.22f, 0.05f, 0.22f), new Color(0.95f, 0.8f, 0.35f), Impact: false),
        new("soda", "Soda", "food", 2f, 0f, new(0.06f, 0.12f, 0.06f), new Color(0.85f, 0.15f, 0.15f), (o, _) => Vending(o, 1), Impact: false),
        new("chips", "Crisps", "food", 2f, 0f, new(0.14f, 0.18f, 0.05f), new Color(0.95f, 0.75f, 0.1f), (o, _) => Vending(o, 2), Impact: false),
        new("menu7", "Pizza", "food", 8f, 0f, new(0.3f, 0.03f, 0.3f), Frozen, (o, _) => PizzaParts(o), Impact: false),
    };

    /// <summary>Fresh definitions of every kind, for the scene's game manager.</summary>
    public static ItemObject[] All() => Kinds.Select(Definition).ToArray();

    public static IEnumerable<string> Tags => Kinds.Select(k => k.Tag);

    /// <summary>The cafe's tables: an item of their own kind, built where they stand; a table has no template.</summary>
    public static ItemObject TableDefinition() => new()
    {
        itemIcon = "icon_table",
        itemTag = "table",
        itemShowedName = "Computer table",
        itemGroup = "Table",
    };

    static ItemObject Definition(Kind k) => new()
    {
        itemIcon = "icon_" + k.Tag,
        itemTag = k.Tag,
        itemShowedName = k.Name,
        itemGroup = k.Group,
        itemPrice = k.Price,
        itemValue = k.Value,
        wallCheck = k.WallCheck,
    };

    /// <summary>Registers one template per kind; the items take their definitions from the scene's game manager.</summary>
    public static void RegisterTemplates()
    {
        foreach (var kind in Kinds)
        {
            var k = kind;
            Templates.Register(k.Tag, scene => Create(scene, k, GameManager.Instance?.GiveMeItemObject(k.Tag) ?? Definition(k)));
        }
    }

    /// <summary>The definition of <paramref name="tag"/> among <paramref name="kinds"/>, as the game manager finds it.</summary>
    public static ItemObject? Find(ItemObject[] kinds, string tag)
    {
        foreach (var kind in kinds)
            if (kind != null && kind.itemTag == tag) return kind;
        return null;
    }

    /// <summary>One switched-off copy of every kind under <paramref name="parent"/>, of the definitions in <paramref name="kinds"/>.</summary>
    public static Item[] Prefabs(Transform parent, ItemObject[] kinds)
    {
        var items = new List<Item>();
        foreach (var k in Kinds)
        {
            var o = Create(parent.SceneObject.Scene, k, Find(kinds, k.Tag) ?? Definition(k));
            o.Name = k.Tag;
            o.Transform.SetParent(parent, worldPositionStays: false);
            o.SetActive(false);
            items.Add(o.GetComponent<Item>()!);
        }
        return items.ToArray();
    }

    static SceneObject Create(Scene scene, Kind k, ItemObject definition)
    {
        var o = new SceneObject(k.Tag, scene) { Layer = GameLayers.Item };
        // the kinds with parts of their own build them in Extra
        if (k.Tag is not ("mop" or "ceilinglamp" or "chair"))
            World.Box(o.Transform, "Body", new Vector3(0, k.Size.Y / 2f, 0), k.Size, k.Color);
        var item = Dress(o, definition, new Vector3(0, k.Size.Y / 2f, 0), k.Size, k.Impact);
        k.Extra?.Invoke(o, item);
        CarryInSight(item);
        return o;
    }

    /// <summary>
    /// Held, an item of a kind is carried low at the right of the view, the farther the bigger it is, so it stays in
    /// sight; the mop and the small tools have hand places of their own.
    /// </summary>
    public static void CarryInSight(Item item)
    {
        var k = Kinds.FirstOrDefault(k => k.Tag == item.myItem?.itemTag);
        if (k == null || k.Tag is "mop" or "thermometer" or "airfreshener") return;
        float reach = MathF.Max(k.Size.X, MathF.Max(k.Size.Y, k.Size.Z));
        item.handOffset = true;
        item.handOffsetVector = new Vector3(0.28f, -0.3f - k.Size.Y / 2f, 0.45f + reach / 2f);
    }

    /// <summary>
    /// Makes an object of the scene an item of the kind: the item, the ray's info, a box collider around
    /// <paramref name="size"/>, a rigid body with continuous collision, the outline (off) and the impact sound source.
    /// </summary>
    public static Item Dress(SceneObject o, ItemObject definition, Vector3 center, Vector3 size, bool impactSound = true)
    {
        var item = o.AddComponent<Item>();
        item.myItem = definition;
        var collider = o.AddComponent<BoxCollider>();
        collider.Center = center;
        collider.Size = size;
        if (impactSound)
        {
            var source = o.AddComponent<AudioSource>();
            source.SpatialBlend = 1f;
            item.GetAudioSource();
        }
        item.AddComponents();
        if (Messages.ItemKindNames.TryGetValue(definition.itemTag, out var names)) Interactables.Names(o, o.GetComponent<ItemInfo>()!, names);
        return item;
    }

    static void Mop(SceneObject o, Item item)
    {
        World.Shape(o.Transform, "Stick", ShapeKind.Cylinder, new Vector3(0, 0.75f, 0), new Vector3(0.04f, 1.4f, 0.04f), Palette.Wood);
        World.Box(o.Transform, "Head", new Vector3(0, 0.05f, 0), new Vector3(0.35f, 0.1f, 0.12f), new Color(0.3f, 0.55f, 0.8f));
        UpkeepBuilder.MopFoam(o.AddComponent<MopPrefab>());
    }

    static void Lamp(SceneObject o, Item item)
    {
        item.wallClimped = true;
        item.ceiling = true;
        item.kinematicRBBuild = true;
        var bulb = World.Shape(o.Transform, "Bulb", ShapeKind.Sphere, new Vector3(0, 0.1f, 0), new Vector3(0.4f, 0.2f, 0.4f), Palette.LampGlow);
        var light = World.PointLight(o.Transform, "Light", new Vector3(0, -0.1f, 0), Palette.LampGlow, 1.1f, 7f);
        light.Enabled = false;
        var lamp = o.AddComponent<LightObj>();
        lamp.myLight = light;
        lamp.bulb = bulb.GetComponent<ShapeRenderer>();
        lamp.bulb!.Material.SetColor("_EmissionColor", Palette.LampGlow * 0.8f);
        lamp.item = item;
    }

    static void ChairParts(SceneObject o, Item item)
    {
        var t = o.Transform;
        World.Box(t, "Seat", new Vector3(0, 0.48f, 0), new Vector3(0.5f, 0.08f, 0.5f), Cloth);
        World.Box(t, "Back", new Vector3(0, 0.8f, -0.22f), new Vector3(0.5f, 0.55f, 0.06f), Cloth);
        World.Shape(t, "Post", ShapeKind.Cylinder, new Vector3(0, 0.22f, 0), new Vector3(0.06f, 0.44f, 0.06f), Plastic);
        var chair = o.AddComponent<Chair>();
        chair.sitPos = World.Group(t, "SitPos", new Vector3(0, 0.5f, 0.4f)).Transform;
        chair.sitPos2 = World.Group(t, "SitPos2", new Vector3(0, 0.5f, 0f)).Transform;
    }

    static void AirUnit(SceneObject o, Item item)
    {
        item.wallClimped = true;
        item.kinematicRBBuild = true;
        // its long side along the wall, its face into the room
        item.front = Vector3.Zero;
        item.back = new Vector3(0f, 180f, 0f);
        item.left = new Vector3(0f, 90f, 0f);
        item.right = new Vector3(0f, -90f, 0f);
        var sound = o.AddComponent<AudioSource>();
        sound.Clip = AudioClip.Get("airconditioner_hum");
        sound.Loop = true;
        sound.PlayOnAwake = true;
        sound.Enabled = false;
        var unit = o.AddComponent<AirConditioner>();
        unit._airConditionerSound = sound;
        unit.myItem = item;
    }

    static void FanParts(SceneObject o, Item item)
    {
        var sound = o.AddComponent<AudioSource>();
        sound.Clip = AudioClip.Get("fanVent");
        sound.Loop = true;
        sound.PlayOnAwake = true;
        sound.Enabled = false;
        var fan = o.AddComponent<Fan>();
        fan._ventSound = sound;
        fan.myItem = item;
        fan.fanAnim = World.Flag(o, "rotate", "still", "rotating");
    }

    static void Rig(SceneObject o, Item item)
    {
        var rig = o.AddComponent<MinerRigCase>();
        for (int i = 0; i < 6; i++)
        {
            var card = World.Box(o.Transform, "Card " + (i + 1), new Vector3(-0.25f + i * 0.1f, 0.45f, 0), new Vector3(0.03f, 0.12f, 0.28f), new Color(0.2f, 0.5f, 0.3f));
            card.SetActive(false);
            rig.graphicCards.Add(card);
        }
    }

    /// <summary>A case that can burn: the flames appear on its top.</summary>
    public static FireableItem Fireable(SceneObject o, float height, float protection)
    {
        var fire = o.GetComponent<FireableItem>() ?? o.AddComponent<FireableItem>();
        fire.firePosition = World.Group(o.Transform, "FirePosition", new Vector3(0, height, 0)).Transform;
        fire.fireProtection = protection;
        return fire;
    }

    static void ExtinguisherParts(SceneObject o)
    {
        var ext = o.AddComponent<Extinguisher>();
        var jet = World.Group(o.Transform, "Jet", new Vector3(0, 0.5f, 0.12f)).AddComponent<ParticleEffect>();
        jet.Kind = ParticleKind.Smoke;
        jet.Color = new Color(0.85f, 0.92f, 1f);
        jet.Radius = 0.15f;
        jet.Rate = 80f;
        jet.PlayOnAwake = false;
        ext.fuelParticleFx = jet;
        var sound = o.AddComponent<AudioSource>();
        sound.Clip = AudioClip.Get("extinguisherSpray");
        sound.Loop = true;
        sound.PlayOnAwake = true;
        sound.Enabled = false;
        ext.extinguishSource = sound;
    }

    static SceneObject Vending(SceneObject o, int code)
    {
        o.AddComponent<VendingMachineItem>().orderNumber = code;
        return o;
    }

    static void Cup(SceneObject o)
    {
        var cup = o.AddComponent<CoffeeCup>();
        cup.coffeeObj = World.Shape(o.Transform, "Coffee", ShapeKind.Cylinder, new Vector3(0, 0.095f, 0), new Vector3(0.07f, 0.012f, 0.07f), Coffee);
        cup.coffeeObj.SetActive(false);
    }

    static void PizzaParts(SceneObject o)
    {
        var pizza = Vending(o, 7).AddComponent<Pizza>();
        pizza.myRenderer = o.Transform.Find("Body")?.SceneObject.GetComponent<ShapeRenderer>();
        pizza.cookPizzaMaterial = new Material(Baked, "Baked pizza");
    }
}
