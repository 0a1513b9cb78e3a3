using Quillmere.Engine;

namespace Quillmere.Game;

// The back, backpack, map and skill buttons, the panels they close, and pausing.
public sealed partial class GameManager
{
    public SceneObject? inventoryObj;
    public Animator? inventoryAnim;
    public SceneObject? mapObj, mapCamera;
    public SceneObject? climateAdjustPanel;
    /// <summary>The second-hand seller's panel (its rows come with selling).</summary>
    public SceneObject? sellableItemPanel;
    public SceneObject? bombPanel, secondCafePanel;
    public MinerSettings? minerSettings;
    public Computer? computer;
    /// <summary>The pause window's line under Get unstuck: what the button did while the game stands still.</summary>
    public Text? unstuckInfoTxt;

    const float PanelTweenSeconds = 0.5f;

    // run by the per-frame step after the ambience, in this order, each on this frame's press
    void PanelButtons()
    {
        if (VirtualInput.GetButtonDown("ESC")) BackButton();
        if (VirtualInput.GetButtonDown("backpack")) BackpackButton();
        if (VirtualInput.GetButtonDown("map")) MapButton();
        SkillButton();
    }

    /// <summary>Closes the first open panel by a fixed precedence; with none open it pauses or resumes.</summary>
    void BackButton()
    {
        if (ClosePauseDialog()) return;
        if (Shown(inventoryObj))
        {
            // during the 1 s hide after closing the press does nothing
            if (BackpackOpen) CloseBackpack(0.13f);
        }
        else if (Shown(climateAdjustPanel)) CloseClimatePanel();
        else if (minerSettings != null && minerSettings.PanelShown) CloseMinerPanel();
        else if (Shown(mapCamera)) CloseMap(0.13f);
        else if (skillPanelIsActive) CloseSkillPanel();
        else if (Shown(sellableItemPanel) && Frozen) CloseSecondHandSellerPanel();
        else if (beggar != null && beggar.paneOpen) beggar.CloseCurrentQuestPanel();
        else if (Shown(bombPanel)) { }
        else if (Shown(startGamePanel))
        {
            if (closestartgamepanelbool) return;
            closestartgamepanelbool = true;
            ScaleOut(startGamePanel!, closestartgamepanel);
            Unfreeze();
            var canvas = playerRay?.gameCanvas;
            canvas?.StartCoroutine(canvas.CloseStatsWithDelay(15f));
        }
        else if (Shown(completeTutorialPanel))
        {
            if (closetutorialgamepanelbool) return;
            closetutorialgamepanelbool = true;
            ScaleOut(completeTutorialPanel!, closetutorialgamepanel);
            // the tutorial ends on an approved request, so often at the desk computer: the seat keeps the player
            if (!Seated) Unfreeze();
        }
        else if (Shown(familyManager?.familyPanel)) CloseFamilyPanels();
        else if (Shown(secondCafePanel))
        {
            secondCafePanel!.SetActive(false);
            Unfreeze();
        }
        else if (hobo != null && hobo.somePanelIsOpened)
        {
            hobo.CloseHoboPanel();
            Unfreeze();
        }
        // at the desktop, an app window that the back button closes (the fruit slot) goes first
        else if (!gamePaused && computer != null && computer.CloseFrontWindowOnBack()) { }
        else if (gamePaused) Resume();
        else PauseGame();
    }

    void BackpackButton()
    {
        if (Shown(inventoryObj))
        {
            if (Shown(climateAdjustPanel)) CloseClimatePanel();
            else if (BackpackOpen) CloseBackpack(0.13f);
            return;
        }
        if (Frozen) return;
        if (policeman != null && policeman.investigation)
        {
            HeaderInfoManager.Instance?.OpenHeaderInfo(Messages.CantDoWhileSearched.Text, 2f);
            return;
        }
        inventoryAnim?.SetBool("open", true);
        inventoryObj?.SetActive(true);
        Freeze();
        PlaySfx(Sfx.InventoryOpen, 0.13f);
    }

    void MapButton()
    {
        if (Shown(mapCamera)) CloseMap(0.05f);
        // a scene without a map has nothing to show, so the player stays free
        else if (!Frozen && mapCamera != null)
        {
            mapCamera?.SetActive(true);
            mapObj?.SetActive(true);
            Freeze();
            PlaySfx(Sfx.InventoryOpen, 0.05f);
        }
    }

    /// <summary>The map panel's close button: closes the map as its button does.</summary>
    public void CloseMapPanel()
    {
        if (Shown(mapCamera)) CloseMap(0.05f);
    }

    void CloseMap(float volume)
    {
        mapCamera?.SetActive(false);
        mapObj?.SetActive(false);
        Unfreeze();
        PlaySfx(Sfx.InventoryClose, volume);
    }

    void CloseClimatePanel()
    {
        if (cafeTemperatureManager != null) cafeTemperatureManager.CloseClimatePanel();
        else Unfreeze();
        climateAdjustPanel?.SetActive(false);
    }

    void CloseFamilyPanels()
    {
        familyManager?.familyPanel?.SetActive(false);
        familyManager?.wifePanel?.SetActive(false);
        familyManager?.childPanel?.SetActive(false);
        Unfreeze();
    }

    bool BackpackOpen => inventoryAnim != null ? inventoryAnim.GetBool("open") : Shown(inventoryObj);

    void CloseBackpack(float volume)
    {
        inventoryAnim?.SetBool("open", false);
        // the delayed hide runs on game time: paused, it would never come and the next Esc would find the
        // backpack still closing
        if (gamePaused) closeinventory();
        else Invoke(nameof(closeinventory), 1f);
        Unfreeze();
        PlaySfx(Sfx.InventoryClose, volume);
    }

    /// <summary>Hides the backpack once its closing has played.</summary>
    public void closeinventory() => inventoryObj?.SetActive(false);

    // ---- pausing

    void PauseGame()
    {
        gamePaused = true;
        GameTime.TimeScale = 0f;
        pauseGamePanel?.SetBool("open", true);
        Freeze();
    }

    /// <summary>The idle detector's pause: nothing happens when the game is already paused.</summary>
    public void PauseGameForce()
    {
        if (!gamePaused) PauseGame();
    }

    /// <summary>The pause panel's resume button: time runs again and the player is freed unless seated.</summary>
    public void Resume()
    {
        Unpause();
        if (!Seated) Unfreeze();
    }

    // the unstuck routine unpauses too, and frees the player itself
    void Unpause()
    {
        gamePaused = false;
        GameTime.TimeScale = 1f;
        pauseGamePanel?.SetBool("open", false);
        settingsPanel?.SetActive(false);
        // a question left open must not greet the next pause
        areYouSureExitPanel?.SetActive(false);
        unstuckInfoTxt?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// "ESC" over the pause window closes what stands on it, one at a time, and the game stays paused: the exit
    /// question, or the innermost of the settings' dialogs (the options, their key list), then the settings.
    /// </summary>
    bool ClosePauseDialog()
    {
        if (!gamePaused) return false;
        if (Shown(areYouSureExitPanel))
        {
            NoCancel();
            return true;
        }
        if (!Shown(settingsPanel)) return false;
        SceneObject top = settingsPanel!;
        foreach (var dialog in settingsPanel!.GetComponentsInChildren<ModalPanel>())
            if (dialog.SceneObject != settingsPanel && dialog.SceneObject.ActiveInHierarchy) top = dialog.SceneObject;
        top.SetActive(false);
        return true;
    }

    /// <summary>
    /// The pause menu's Get unstuck: the move runs on game time, so pressed while paused it waits for Resume; the
    /// pause window says so, or why nothing will happen.
    /// </summary>
    public void UnstuckButton()
    {
        bool waiting = resetplayerpostimer < UnstuckCooldown;
        bool seated = Seated;
        ResetPlayerPosition();
        if (!gamePaused || seated || unstuckInfoTxt == null) return;
        unstuckInfoTxt.Value = waiting ? Messages.WaitFiveMinutesToRetry.Text : Messages.UnstuckPending.Text;
        unstuckInfoTxt.SceneObject.SetActive(true);
    }

    /// <summary>
    /// A knock-out or pass-out takes the player out of the backpack, the map, the skills panel and the sell panel:
    /// it frees the player when it ends, and a panel left open would then stand in front of a free player.
    /// </summary>
    public void ClosePlayerPanels()
    {
        if (BackpackOpen && Shown(inventoryObj)) CloseBackpack(0.13f);
        if (Shown(mapCamera)) CloseMap(0.13f);
        if (skillPanelIsActive) CloseSkillPanel();
        if (Shown(sellableItemPanel) && Frozen) CloseSecondHandSellerPanel();
    }

    /// <summary>Seated at the desk computer, the blackjack table or the club's seat.</summary>
    internal bool Seated =>
        (computer?.playerComputer?.enterPc ?? false) || Shown(blackjackCameraParent) || Shown(sitStripClubCameraParent);

    // ---- operations for other components and the panels' own buttons

    /// <summary>The police search closes an open backpack.</summary>
    public void InventoryCloseForce()
    {
        if (BackpackOpen) CloseBackpack(0.6f);
    }

    public void CloseFamilyPanelForce()
    {
        if (Shown(familyManager?.familyPanel)) CloseFamilyPanels();
    }

    /// <summary>The sell panel's close button.</summary>
    public void CloseSecondHandSellerPanel()
    {
        if (sellableItemPanel != null) ScaleOut(sellableItemPanel, closesetactive);
        Unfreeze();
    }

    /// <summary>The skills panel's close button: as the "skill" button with the panel open.</summary>
    public void CloseSkillPanelButton()
    {
        if (skillPanelIsActive) CloseSkillPanel();
    }

    /// <summary>The miner panel's close button.</summary>
    public void CloseMinerPanel()
    {
        minerSettings?.CloseMinerPanel();
        Unfreeze();
    }

    public void closesetactive() => sellableItemPanel?.SetActive(false);

    /// <summary>Hides the start panel once its scale-out has ended.</summary>
    public void closestartgamepanel() => startGamePanel?.SetActive(false);

    public void closetutorialgamepanel() => completeTutorialPanel?.SetActive(false);

    /// <summary>The pause panel's exit button asks first.</summary>
    public void ExitGame() => areYouSureExitPanel?.SetActive(true);

    public void NoCancel() => areYouSureExitPanel?.SetActive(false);

    /// <summary>Leaves to the main menu without saving: the day since the last sleep is lost.</summary>
    public void YesExit()
    {
        // the menu runs at normal speed whatever the pause left behind
        GameTime.TimeScale = 1f;
        Runtime.LoadScene(GameScenes.MainMenu);
    }

    // ---- helpers

    bool Frozen => playerRay != null && playerRay.freezed;

    void Freeze()
    {
        if (playerRay != null) playerRay.freezed = true;
    }

    // a panel closed while paused leaves the player to the pause; Resume frees the player
    void Unfreeze()
    {
        if (playerRay != null && !gamePaused) playerRay.freezed = false;
    }

    enum Sfx { InventoryOpen, InventoryClose }

    static void PlaySfx(Sfx clip, float volume)
    {
        var audio = AudioManager.Instance;
        if (audio == null) return;
        audio.PlaySfx(clip == Sfx.InventoryOpen ? audio.inventoryOpen : audio.inventoryClose, volume, 0f);
    }

    static bool Shown(SceneObject? o) => o != null && o.IsAlive && o.ActiveSelf;

    // a scale-out runs on game time; while paused it runs on real time instead, or the panel would stay up
    void ScaleOut(SceneObject panel, Action hide) =>
        panel.Transform.TweenScale(0f, PanelTweenSeconds).SetEase(Ease.InBack).SetUpdate(gamePaused).OnComplete(hide);
}
