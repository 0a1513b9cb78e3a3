using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The new game's guided steps 0 to 10, each a quest panel; step 11 ends the tutorial with the completion panel.
/// The components whose action completes a step ask for the next one.
/// </summary>
public sealed class TutorialHelper : Component
{
    public const int LastStep = 10;
    public const int EndStep = 11;
    /// <summary>"Clean the dirt in your cafe."</summary>
    public const int CleanCafeStep = 3;
    /// <summary>"Buy a computer case, a monitor, a mouse and a keyboard in the online shop": the payment that completes them moves on.</summary>
    public const int BuyPartsStep = 5;
    /// <summary>"Wait for the courier …": the courier's arrival at the cargo point moves on from it.</summary>
    public const int DeliveryStep = 6;
    /// <summary>"Set up a table …": the table manager moves on from it once the first table is ready.</summary>
    public const int SetUpTableStep = 7;

    public SceneObject?[] allTutorialQuests = new SceneObject?[LastStep + 1];
    public int lastID;
    public SceneObject? tutorialBg;

    protected override void Start()
    {
        if (SaveStore.GetString("tutorialstatus") == "ended")
        {
            SceneObject.SetActive(false);
            return;
        }
        OpenTutorialHelperPanel(SaveStore.GetInt("currenttutorialsave", 0));
    }

    /// <summary>Asks for step <paramref name="id"/>; a step at or below the one reached changes nothing, the saved step included.</summary>
    public void OpenTutorialHelperPanel(int id)
    {
        // a late trigger (a shop payment long after the parts were bought) must not walk the saved step back
        if (id <= lastID || id > EndStep) return;
        lastID = id;
        if (id <= LastStep)
        {
            foreach (var quest in allTutorialQuests) quest?.SetActive(false);
            allTutorialQuests[id]?.SetActive(true);
            if (tutorialBg != null && tutorialBg.ActiveInHierarchy)
            {
                var audio = AudioManager.Instance;
                audio?.PlaySfx(audio.tutorialComplete, 0.3f, 0f);
            }
        }
        if (id != EndStep)
        {
            SaveStore.SetInt("currenttutorialsave", id);
            return;
        }
        SaveStore.SetString("tutorialstatus", "ended");
        SceneObject.SetActive(false);
        var game = GameManager.Instance;
        if (game == null) return;
        if (game.playerRay != null) game.playerRay.freezed = true;
        game.completeTutorialPanel?.SetActive(true);
    }

    /// <summary>The panels' own "next" buttons walk steps 0 to 2 forward.</summary>
    public void NextStep() => OpenTutorialHelperPanel(lastID + 1);

}
