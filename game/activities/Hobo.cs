/*
 * Tracks a quest line by its stage number and by which of two markers is showing, and carries both
 * through the save store. Load turns the saved marker word back into an active marker, while
 * HoboDailyCheck puts up the normal marker when neither shows. Both move stage 0 to 1 once the
 * beggar's line is stored as finished.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The hobo and his quest line, started once the beggar's line is finished.</summary>
public sealed class Hobo : Component
{
    public int hoboQuestNumber;
    public SceneObject? hoboQuestMarker, hoboCompleteQuestMarker;
    public bool somePanelIsOpened;
    public SceneObject[] questPanels = Array.Empty<SceneObject>();

    public void CloseHoboPanel()
    {
        foreach (var panel in questPanels) panel?.SetActive(false);
        somePanelIsOpened = false;
        var ray = GameManager.Instance?.playerRay;
        if (ray != null) ray.freezed = false;
    }

    public void Save()
    {
        SaveStore.SetInt("hoboquestnumber", hoboQuestNumber);
        // One word is stored, so the complete marker wins when both show, and Load brings back a
        // single marker.
        string marker = Shown(hoboCompleteQuestMarker) ? "completeactive" : Shown(hoboQuestMarker) ? "normalactive" : "noactive";
        SaveStore.SetString("hoboquestmarkerstatus", marker);
    }

    public void Load()
    {
        hoboQuestNumber = SaveStore.GetInt("hoboquestnumber");
        if (hoboQuestNumber == 0 && SaveStore.GetString("beggarquestlinestatus") == "finished") hoboQuestNumber = 1;
        // An ended line keeps its number but gets no marker, whatever marker word was saved.
        if (SaveStore.GetString("hoboqueststatus") == "ended") return;
        switch (SaveStore.GetString("hoboquestmarkerstatus"))
        {
            case "completeactive":
                hoboCompleteQuestMarker?.SetActive(true);
                GameManager.Instance?.objectiveHelper?.OpenObjective(-2);
                break;
            case "normalactive":
                hoboQuestMarker?.SetActive(true);
                break;
        }
    }

    public void HoboDailyCheck()
    {
        if (hoboQuestNumber == 0 && SaveStore.GetString("beggarquestlinestatus") == "finished") hoboQuestNumber = 1;
        if (hoboQuestNumber > 0 && SaveStore.GetString("hoboqueststatus") != "ended"
            && !Shown(hoboQuestMarker) && !Shown(hoboCompleteQuestMarker))
            hoboQuestMarker?.SetActive(true);
    }

    /// <summary>
    /// A marker that is not assigned counts as not shown.
    /// </summary>
    static bool Shown(SceneObject? o) => o != null && o.ActiveSelf;
}
