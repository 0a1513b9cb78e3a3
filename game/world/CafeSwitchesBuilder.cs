using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The cafe's light switch plate and mains box on the inner front wall, left of the garage door.</summary>
internal static class CafeSwitchesBuilder
{
    public static (LightSwitch lights, ElectricalSwitch mains) Build(Transform cafe)
    {
        var plate = World.Box(cafe, "LightSwitch", new Vector3(-2.5f, 1.3f, 0.13f), new Vector3(0.12f, 0.18f, 0.04f), new Color(0.92f, 0.92f, 0.88f));
        World.Box(plate.Transform, "Rocker", new Vector3(0, 0, 0.025f), new Vector3(0.05f, 0.09f, 0.02f), new Color(0.75f, 0.75f, 0.72f));
        Interactables.Make(plate, "lightswitch", Messages.RayLightSwitchName);
        var lights = plate.AddComponent<LightSwitch>();

        var box = World.Box(cafe, "ElectricalSwitch", new Vector3(-3.3f, 1.45f, 0.17f), new Vector3(0.34f, 0.44f, 0.12f), new Color(0.55f, 0.57f, 0.6f));
        // the lever turns about its pivot at the box's face
        var pivot = World.Group(box.Transform, "Toggle", new Vector3(0.08f, -0.06f, 0.08f));
        World.Box(pivot.Transform, "Lever", new Vector3(0, 0.06f, 0), new Vector3(0.05f, 0.16f, 0.05f), new Color(0.8f, 0.15f, 0.12f));
        Interactables.Make(box, "electricswitch", Messages.RayMainsName);
        var mains = box.AddComponent<ElectricalSwitch>();
        mains.toggle = pivot.Transform;
        // the cafe starts without power: switching it on is a step of the new player's tutorial
        mains.electric = false;
        pivot.Transform.LocalEulerAngles = new Vector3(0, 0, ElectricalSwitch.OffAngle);
        mains.mySource = box.AddComponent<AudioSource>();
        mains.switchSfx = AudioClip.Get("switchSfx");
        mains.switchOpenSfx = AudioClip.Get("switchOpenSfx");
        mains.SwitchCloseSfx = AudioClip.Get("switchCloseSfx");
        lights.electricalSwitch = mains;
        lights.triggerAnim = plate.AddComponent<Animator>();
        mains.powerOff.AddListener(lights.ElectricOff);
        mains.powerOn.AddListener(lights.ElectricOn);
        return (lights, mains);
    }
}
