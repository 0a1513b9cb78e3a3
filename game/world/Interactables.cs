using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// What the interaction ray needs in the scene: the interactable fittings (a collider, the tag and shown name,
/// a switched-off outline) and the player's crosshair, name label and the black fader with its texts.
/// </summary>
internal static class Interactables
{
    static readonly Color OutlineGreen = new(0.2f, 1f, 0.3f);

    /// <summary>Makes <paramref name="o"/> something the ray names and dispatches on, with its name in every language.</summary>
    public static ItemInfo Make(SceneObject o, string tag, Msg name, Vector3? boxCenter = null, Vector3? boxSize = null)
    {
        var box = o.GetComponent<BoxCollider>() ?? o.AddComponent<BoxCollider>();
        if (boxSize is { } size) box.Size = size;
        if (boxCenter is { } center) box.Center = center;
        var info = o.AddComponent<ItemInfo>();
        info.itemTag = tag;
        info.showedItemInfo = Ui.Current(name);
        var language = o.AddComponent<ItemInfoLanguage>();
        language.itemInfo = info;
        (language.english, language.french, language.german, language.spanish, language.chinese, language.japanese,
            language.polish, language.portuguese, language.russian, language.turkish, language.korean) =
            (name.English, name.French, name.German, name.Spanish, name.SimplifiedChinese, name.Japanese,
                name.Polish, name.Portuguese, name.Russian, name.Turkish, name.Korean);
        var outline = o.AddComponent<Outline>();
        outline.OutlineColor = OutlineGreen;
        outline.Enabled = false;
        return info;
    }

    /// <summary>The cafe's light switch plate and mains box on the inner front wall, left of the garage door.</summary>
    public static (LightSwitch lights, ElectricalSwitch mains) CafeSwitches(Transform cafe)
    {
        var plate = World.Box(cafe, "LightSwitch", new Vector3(-2.5f, 1.3f, 0.13f), new Vector3(0.12f, 0.18f, 0.04f), new Color(0.92f, 0.92f, 0.88f));
        World.Box(plate.Transform, "Rocker", new Vector3(0, 0, 0.025f), new Vector3(0.05f, 0.09f, 0.02f), new Color(0.75f, 0.75f, 0.72f));
        Make(plate, "lightswitch", Messages.RayLightSwitchName);
        var lights = plate.AddComponent<LightSwitch>();

        var box = World.Box(cafe, "ElectricalSwitch", new Vector3(-3.3f, 1.45f, 0.17f), new Vector3(0.34f, 0.44f, 0.12f), new Color(0.55f, 0.57f, 0.6f));
        // the lever turns about its pivot at the box's face
        var pivot = World.Group(box.Transform, "Toggle", new Vector3(0.08f, -0.06f, 0.08f));
        World.Box(pivot.Transform, "Lever", new Vector3(0, 0.06f, 0), new Vector3(0.05f, 0.16f, 0.05f), new Color(0.8f, 0.15f, 0.12f));
        Make(box, "electricswitch", Messages.RayMainsName);
        var mains = box.AddComponent<ElectricalSwitch>();
        mains.toggle = pivot.Transform;
        // the cafe starts without power: switching it on is a step of the new player's tutorial
        mains.electric = false;
        pivot.Transform.LocalEulerAngles = new Vector3(0, 0, ElectricalSwitch.OffAngle);
        mains.mySource = box.AddComponent<AudioSource>();
        mains.switchSfx = AudioClip.Get("switchSfx");
        lights.electricalSwitch = mains;
        lights.triggerAnim = plate.AddComponent<Animator>();
        mains.powerOff.AddListener(lights.ElectricOff);
        mains.powerOn.AddListener(lights.ElectricOn);
        return (lights, mains);
    }

    /// <summary>
    /// The cafe's open/closed switch on the inner front wall, right of the garage door: its calls open and close the
    /// cafe, and the garage door closing the cafe sets it back to closed.
    /// </summary>
    public static OpenCloseSwitch OpenSwitch(Transform cafe, CivilManager civil, Door? garageDoor)
    {
        var plate = World.Box(cafe, "OpenCloseSwitch", new Vector3(2.5f, 1.3f, 0.13f), new Vector3(0.14f, 0.2f, 0.04f), new Color(0.2f, 0.45f, 0.25f));
        var lever = World.Group(plate.Transform, "Toggle", new Vector3(0, 0, 0.02f));
        World.Box(lever.Transform, "Lever", new Vector3(0, 0.03f, 0.01f), new Vector3(0.04f, 0.08f, 0.03f), new Color(0.92f, 0.92f, 0.88f));
        Make(plate, "openswitch", Messages.OpenSwitchName);
        var open = plate.AddComponent<OpenCloseSwitch>();
        open.switchAnim = plate.AddComponent<Animator>();
        open.toggle = lever.Transform;
        open.switchOnEvent.AddListener(civil.OpenShop);
        open.switchOffEvent.AddListener(civil.CloseShop);
        garageDoor?.cafeCloseEvents.AddListener(open.SwitchBoolOff);
        civil.openCloseSwitch = open;
        return open;
    }

    /// <summary>The crosshair, the looked-at name under it and the full-screen fader with its two texts.</summary>
    public static void PlayerHud(Transform hud, PlayerRay ray)
    {
        var crosshair = Ui.Panel(hud, "Crosshair", new Vector2(8, 8), Vector2.Zero, new Color(1f, 1f, 1f, 0.85f), Ui.Center);
        crosshair.CornerRadius = 4;
        crosshair.RaycastTarget = false;
        var ring = Ui.Panel(hud, "CrosshairOutline", new Vector2(22, 22), Vector2.Zero, new Color(0.2f, 1f, 0.3f, 0.9f), Ui.Center);
        ring.CornerRadius = 11;
        ring.RaycastTarget = false;
        ring.SceneObject.SetActive(false);
        ray.crosshair = crosshair.SceneObject;
        ray.crosshairOutline = ring.SceneObject;

        var name = Ui.Label(hud, "ItemInfoText", "", new Vector2(700, 50), new Vector2(0, -48), 30, Ui.Ink);
        name.Transform.LocalScale = Vector3.Zero;
        ray.itemInfoTxt = name;

        var fader = Ui.Screen(hud, "Fader", Color.black);
        fader.Color = new Color(0f, 0f, 0f, 0f);
        fader.RaycastTarget = false;
        ray.fader = fader;

        var falling = Ui.Label(hud, "FallingText", Messages.RayFainted, 56, TextAnchor.MiddleCenter);
        falling.SceneObject.SetActive(false);
        ray.fallingTxt = falling.SceneObject;
        var sleeping = Ui.Label(hud, "SleepingText", Messages.RaySleeping, 56, TextAnchor.MiddleCenter);
        sleeping.SceneObject.SetActive(false);
        ray.sleepingObj = sleeping.SceneObject;
    }
}
