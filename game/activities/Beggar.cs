/*
 * Restores the beggar's quest state from the save store and drives his two marks. Load sets the
 * quest number, one mark and the active objectives; DailyBeggar later refreshes the quest mark.
 * The bat check can raise the completed mark, which then makes DailyBeggar leave both marks alone.
 */
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>The beggar and his quest line.</summary>
public sealed class Beggar : Component
{
    public SceneObject? questMark, completeQuestMark;
    public int questNumber = 1;
    public bool paneOpen;
    public SceneObject[] questPanels = Array.Empty<SceneObject>();
    public SceneObject? rivalCafeObj;

    /// <summary>The back button on a quest panel; ignored while the bomb panel is shown.</summary>
    public void CloseCurrentQuestPanel()
    {
        var gm = GameManager.Instance;
        var bomb = gm?.bombPanel;
        // Leaving here keeps the player's ray frozen and paneOpen set, so the panel still counts
        // as open.
        if (bomb != null && bomb.ActiveSelf) return;
        foreach (var panel in questPanels) panel?.SetActive(false);
        rivalCafeObj?.SetActive(false);
        if (gm?.playerRay != null) gm.playerRay.freezed = false;
        paneOpen = false;
    }

    public void Load()
    {
        questNumber = SaveStore.GetInt("beggarcurrentquestnumber");
        // Quests count from 1, so a stored 0 starts the line at the first.
        if (questNumber == 0) questNumber = 1;
        // A completed quest takes precedence over a new one; otherwise quests 1 to 6 show the mark
        // and 7 hides it.
        if (SaveStore.GetString("beggarqueststatus") == "completed") completeQuestMark?.SetActive(true);
        else questMark?.SetActive(questNumber < 7);

        var objectives = GameManager.Instance?.objectiveHelper;
        foreach (int step in new[] { 2, 4, 5 })
            if (SaveStore.GetString("beggarquest" + step) == "active") objectives?.OpenObjective(step);
    }

    public void DailyBeggar()
    {
        if (completeQuestMark != null && completeQuestMark.ActiveSelf) return;
        questMark?.SetActive(questNumber < 7);
    }

    /// <summary>The bats in the hand slot and the backpack slots.</summary>
    public int GetItemTakedCheckQuestFourBaseballBatCount()
    {
        var inv = GameManager.Instance?.inventory;
        if (inv == null) return 0;
        int bats = inv.handSlot?.item?.itemTag == "bat" ? 1 : 0;
        foreach (var slot in inv.allBackpackSlots)
            if (slot != null && slot.item?.itemTag == "bat") bats++;
        return bats;
    }

    /// <summary>The fourth quest wants three bats: counted after each take while its objective shows.</summary>
    public void ItemTakedCheckQuestFourBaseballBatCount()
    {
        var objectives = GameManager.Instance?.objectiveHelper;
        if (objectives?.objectivePanel == null || !objectives.objectivePanel.ActiveSelf) return;
        // One bat in hand and two in the backpack make 3 and pass; 2 stop here.
        if (GetItemTakedCheckQuestFourBaseballBatCount() <= 2) return;
        // Load reopens only "active" steps, so this keeps objective 4 from returning.
        SaveStore.SetString("beggarquest4", "completed");
        objectives.OpenObjective(-1);
        completeQuestMark?.SetActive(true);
    }
}
