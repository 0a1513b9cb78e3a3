using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The HUD's panels and switches as scene objects; their drawing comes with the HUD canvas.</summary>
internal static class Hud
{
    public sealed record Panels(
        SceneObject Root, SceneObject StartGamePanel, Animator PauseGamePanel, SceneObject SettingsPanel,
        SceneObject AreYouSureExitPanel, SceneObject CompleteTutorialPanel, Animator SaveAnim,
        Animator FamilySwitch, Animator CharacterStatsSwitch, Animator SabateurSwitch,
        SceneObject[] StatBars, GameCanvas GameCanvas, HeaderInfoManager HeaderInfo);

    public static Panels Create(Scene scene)
    {
        var root = Build.Group(scene, "HUD", Vector3.Zero);
        var t = root.Transform;
        var canvas = root.AddComponent<GameCanvas>();
        var header = Build.Add<HeaderInfoManager>(t, "HeaderInfo");

        // shown when a new game starts; the back button closes it
        var start = Build.Group(t, "StartGamePanel", Vector3.Zero);
        var pause = Build.Flag(Build.Group(t, "PauseGamePanel", Vector3.Zero), "open", "closed", "open");
        var settings = Build.Group(t, "SettingsPanel", Vector3.Zero);
        settings.SetActive(false);
        var exit = Build.Group(t, "AreYouSureExitPanel", Vector3.Zero);
        exit.SetActive(false);
        var tutorial = Build.Group(t, "CompleteTutorialPanel", Vector3.Zero);
        tutorial.SetActive(false);
        var saveAnim = Build.Flag(Build.Group(t, "SaveAnim", Vector3.Zero), "saved", "idle", "saved");

        var switches = Build.Group(settings.Transform, "Game switches", Vector3.Zero).Transform;
        Animator Switch(string name) =>
            Build.Flag(Build.Group(switches, name, Vector3.Zero), "on", GameManager.SwitchOffState, GameManager.SwitchOnState);

        var stats = Build.Group(t, "Stats", Vector3.Zero).Transform;
        var bars = new[] { Build.Group(stats, "EnergyBar", Vector3.Zero), Build.Group(stats, "HungerBar", Vector3.Zero), Build.Group(stats, "SleepBar", Vector3.Zero) };

        return new Panels(root, start, pause, settings, exit, tutorial, saveAnim,
            Switch("FamilySwitch"), Switch("CharacterStatsSwitch"), Switch("SabateurSwitch"), bars, canvas, header);
    }
}
