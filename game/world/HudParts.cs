using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>What the HUD builder made, for the scene builder to wire into the rest of the game.</summary>
public sealed class HudParts
{
    public required Canvas canvas;
    public required GameCanvas gameCanvas;
    public required HeaderInfoManager header;
    public required MiddleInfoManager middle;
    public required BottomInfoManager bottom;
    public required IconShowerManager icon;
    public required AudioManager audio;
    public required TutorialHelper tutorial;
    public required SceneObject completeTutorialPanel;
    public required AdCreater adCreater;
    public required AdManagerZvk adManager;
    public required Animator moneyAddedUI;
    public required Text moneyTxt;

    // the fills the bars' owners set
    public required Image runFill, healthFill, energyFill, hungerFill, sleepFill, batFill, sprayFill, extinguisherFill;
}
