/*
 * Turns the tag of a looked-at object into a sprite on one small icon that scales in and out.
 * OpenIcon drops a repeated tag, resets the picture, then asks ForGroup for items or ForTag for
 * other objects; both only pick one of the sprite fields, and null means no match. CloseIcon
 * scales the icon away. The two share currentTag and iconShowerActive, so a tag shows its icon
 * afresh only after CloseIcon or after a different tag.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The small icon of what the player looks at: an item by its group, anything else by its interaction tag.
/// Pictures are sprite names set by the scene; a tag it does not know shows the empty frame.
/// </summary>
public sealed class IconShowerManager : Component
{
    public Image? iconImg;
    public SceneObject? iconObj;
    /// <summary>
    /// True from OpenIcon until CloseIcon, which reads it so that repeated closing starts the
    /// shrink only once.
    /// </summary>
    public bool iconShowerActive;
    public string currentTag = "";

    /// <summary>
    /// The fallback sprite that OpenIcon sets before it looks for a match. If it is null or empty
    /// as well, an unmatched tag switches the image off altogether.
    /// </summary>
    public string? empty;
    public string? airconditionerCanvasUi;
    public string? arcademachineCanvasUi;
    public string? antminerCanvasUi;
    public string? backpackCanvasUi;
    public string? baseballBatCanvasUi;
    public string? coffeeJugCanvasUi;
    public string? computerCaseCanvasUi;
    public string? deskCanvasUi;
    public string? fireextenguiserCanvasUi;
    public string? foodCanvasUi;
    public string? gamingChairCanvasUi;
    public string? gamingConsoleCanvasUi;
    public string? graphiccardCanvasUi;
    public string? joystickCanvasUi;
    public string? keyboardCanvasUi;
    public string? lightCanvasUi;
    public string? monitorCanvasUi;
    public string? mopCanvasUi;
    public string? mouseCanvasUi;
    public string? mousePadCanvasUi;
    public string? picturesCanvasUi;
    public string? rigCaseCanvasUi;
    public string? sprayCanvasUi;
    public string? thermometergunCanvasUi;
    public string? tviconCanvasUi;
    public string? vrcontrollerCanvasUi;
    public string? vrHeadsetCanvasUi;
    /// <summary>
    /// Shared by both lookups: the item group "disc" and the interaction tag "cdrom".
    /// </summary>
    public string? cdIcon;
    public string? computerCanvasUi;
    public string? boxCanvasUi;
    public string? buttonPressCanvasUi;
    public string? doorCanvasUi;
    public string? bedCanvasUi;
    public string? electricleverCanvasUi;
    public string? garageDoorCanvasUi;
    public string? gearCanvasUi;
    public string? lightswitchCanvasUi;
    public string? toiletCanvasUi;
    public string? hookahIcon;
    public string? fridgeCanvasUi;
    public string? ovenDoorCanvasUi;
    public string? pullcupboardCanvasUi;
    public string? microwaveCanvasUi;

    /// <summary>Shows the icon for a looked-at object; the same tag again does nothing until the icon is closed.</summary>
    public void OpenIcon(string tag, string showedName, bool isenditemgroupname)
    {
        // A null tag becomes "", which is also the value of currentTag while the icon is closed,
        // so such a call on a closed icon ends at the next line.
        tag ??= "";
        if (tag == currentTag) return;
        // Reset before the lookup, because a null result leaves the sprite alone. Going from "box"
        // straight to an unknown tag would otherwise keep the box picture.
        if (iconImg != null) iconImg.Sprite = empty;
        currentTag = tag;
        iconObj?.Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
        iconShowerActive = true;
        var picture = isenditemgroupname ? ForGroup(tag) : ForTag(tag, showedName ?? "");
        // A known tag whose sprite field the scene left null ends here like an unknown one, with
        // the empty picture.
        if (picture != null && iconImg != null) iconImg.Sprite = picture;
        // no picture, no square: an image without a picture would be drawn as a bare frame
        if (iconImg != null) iconImg.Enabled = !string.IsNullOrEmpty(iconImg.Sprite);
    }

    public void CloseIcon()
    {
        // Without this guard each further call would start the shrink again.
        if (!iconShowerActive) return;
        iconObj?.Transform.TweenScale(0f, 0.2f).SetEase(Ease.InBack);
        iconShowerActive = false;
        // Lets the same object open its icon again, since OpenIcon ignores a tag equal to
        // currentTag.
        currentTag = "";
    }

    // null leaves the empty picture
    string? ForGroup(string group) => group switch
    {
        "airconditioner" => airconditionerCanvasUi,
        "arcademachine" => arcademachineCanvasUi,
        "btcminer" => antminerCanvasUi,
        "Backpack" => backpackCanvasUi,
        "BaseballBat" => baseballBatCanvasUi,
        "Coffeejug" => coffeeJugCanvasUi,
        "Computer Case" => computerCaseCanvasUi,
        "Table" or "ConsoleTable" or "VRTable" => deskCanvasUi,
        "Extinguisher" => fireextenguiserCanvasUi,
        "food" => foodCanvasUi,
        "Chair" => gamingChairCanvasUi,
        "Game Console" => gamingConsoleCanvasUi,
        "graphiccard" => graphiccardCanvasUi,
        "joysticks" => joystickCanvasUi,
        "Keyboard" => keyboardCanvasUi,
        "lamps" => lightCanvasUi,
        "Monitor" => monitorCanvasUi,
        "mop" => mopCanvasUi,
        "Mouse" => mouseCanvasUi,
        "Mousepad" => mousePadCanvasUi,
        "Pictures" => picturesCanvasUi,
        "minerrig" => rigCaseCanvasUi,
        "spray" => sprayCanvasUi,
        "Thermometer" => thermometergunCanvasUi,
        "tv" => tviconCanvasUi,
        "Vr Controller" => vrcontrollerCanvasUi,
        "vr" => vrHeadsetCanvasUi,
        "disc" => cdIcon,
        _ => null,
    };

    /// <summary>
    /// The shown name counts only for "openableitem", where one tag covers several kinds of door:
    /// "Oven" gives ovenDoorCanvasUi, any name outside the four gives null. Matching is exact,
    /// including case.
    /// </summary>
    string? ForTag(string tag, string showedName) => tag switch
    {
        "playerComputer" => computerCanvasUi,
        "box" => boxCanvasUi,
        "elevatorbutton" or "elevatorfloorbutton" or "elevatorstopbutton" or "vendinmachinenumber" => buttonPressCanvasUi,
        "door" or "homedoor" or "elevatordoor" => doorCanvasUi,
        "bed" => bedCanvasUi,
        "electricswitch" => electricleverCanvasUi,
        "garagedoor" => garageDoorCanvasUi,
        "ovenbutton" or "starttoast" or "coffeeholder" => gearCanvasUi,
        "lightswitch" or "elevatorlight" => lightswitchCanvasUi,
        "siphon" => toiletCanvasUi,
        "cdrom" => cdIcon,
        "hookah" => hookahIcon,
        "openableitem" => showedName switch
        {
            "Fridge Door" => fridgeCanvasUi,
            "Oven" => ovenDoorCanvasUi,
            "Shelf Door" => pullcupboardCanvasUi,
            "Microwave Oven" => microwaveCanvasUi,
            _ => null,
        },
        _ => null,
    };
}
