/*
 * Drives the main menu's settings panel in a sandbox that can also restart the menu, and compares
 * the widgets and labels with the stored keys. A test opens the menu, changes a setting by a
 * click, a widget's value or a direct call, and looks at the effect at once. Where persistence
 * matters, it calls Restart and reads the settings again from a fresh menu. Changes reach the
 * store immediately, but a language choice survives a restart only after the save button is
 * pressed. Clicks on the panel need it opened first and given time to grow.
 */
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The settings panel: first start, language switching and its persistence, volume, look, picture quality, the save.</summary>
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case starts with its own sandbox
    /// and Dispose ends it.
    /// </summary>
    readonly MenuSandbox menu = new();

    public void Dispose() => menu.Dispose();

    [Fact]
    public void FirstStartIsEnglishAtFullVolumeWithTheDefaultLookAndWritesNoInvertKey()
    {
        var s = menu.Open().settingMenu!;

        Assert.Equal("English", SaveStore.GetString("language"));
        // The fallback of -1 tells a stored index 0 from a missing key.
        Assert.Equal(0, SaveStore.GetInt("optionlanguageID", -1));
        Assert.Equal(SettingsPanelBuilder.VolumeDefault, s.SavedVolume);
        Assert.Equal(1.25f, s.SavedSens);
        // The status stays null until the toggle is used, and saving in that state must not create
        // the key, as the check after the save shows.
        Assert.Null(s.invertStatus);

        Assert.True(s.SaveOptionStatus());
        Assert.False(SaveStore.HasKey("optioninvertyaxis"));
        Assert.Contains("Saved", Log.Entries.Select(e => e.Message));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChosenLanguageShowsAtOnceAndOutlivesTheProcessOnceSaved(bool save)
    {
        var m = menu.Open();
        MenuSandbox.Click("OptionsButton");
        // The panel opens by scaling up from nothing, so half a second passes before anything in
        // it is used.
        MenuSandbox.Run(0.5f);
        m.settingMenu!.languageDropdown!.Value = 8;

        // The store already holds the new name before any save; the restart below shows whether it
        // also reached the disk.
        Assert.Equal("Russian", SaveStore.GetString("language"));
        Assert.Equal(Messages.MenuNewGame.Russian, MenuSandbox.TextOf("NewGameButton"));
        Assert.Equal(Messages.SettingsVolume.Russian, MenuSandbox.TextOf("VolumeLabel"));
        // panels that are switched off switch too
        Assert.Equal(Messages.StartGame.Russian, MenuSandbox.TextOf("StartButton"));
        if (save) MenuSandbox.Click(MenuSandbox.Find("SettingsPanel", "Window/SaveButton"));

        // Without the save the choice is lost with the old process, and the menu comes back in
        // English with index 0.
        m = menu.Restart();

        string expected = save ? "Russian" : "English";
        Assert.Equal(expected, SaveStore.GetString("language"));
        Assert.Equal(save ? 8 : 0, m.settingMenu!.languageDropdown!.Value);
        Assert.Equal(save ? Messages.MenuNewGame.Russian : Messages.MenuNewGame.English, MenuSandbox.TextOf("NewGameButton"));
    }

    [Fact]
    public void TheKeysButtonListsTheHostsKeyTableAndBackClosesIt()
    {
        // Rows are numbered from 0, so the second one, Tab, is read from the labels Keys1 and
        // Action1.
        InputGuide.Set(new InputGuide.Row[] { new("E", "interact"), new("Tab", "backpack") });
        menu.Open();
        MenuSandbox.Click("OptionsButton");
        MenuSandbox.Run(0.5f);
        MenuSandbox.Click(MenuSandbox.Find("SettingsPanel", "Window/KeysButton"));
        MenuSandbox.Step();

        var keys = MenuSandbox.Find("KeysPanel");
        Assert.True(keys.ActiveInHierarchy);
        Assert.Equal("Tab", MenuSandbox.TextOf("Keys1"));
        Assert.Equal("backpack", MenuSandbox.TextOf("Action1"));

        MenuSandbox.Click(MenuSandbox.Find("KeysPanel", "Window/CloseButton"));
        MenuSandbox.Step();
        Assert.False(keys.ActiveInHierarchy);
    }

    [Fact]
    public void TheKeysTableSpeaksTheLanguageChosenAndShowsThatItScrolls()
    {
        // The key table is static, so the finally block empties it again to keep these rows out of
        // other tests.
        InputGuide.Set(Quillmere.Desktop.KeyBindings.GuideRows);
        try
        {
            var m = menu.Open();
            MenuSandbox.Click("OptionsButton");
            MenuSandbox.Run(0.5f);
            m.settingMenu!.languageDropdown!.Value = 2;
            MenuSandbox.Click(MenuSandbox.Find("SettingsPanel", "Window/KeysButton"));
            MenuSandbox.Step();

            var rows = InputGuide.Rows;
            // The key M reads the same in every language, so it finds the map row; its index also
            // numbers the label, and it is used again after the switch to Korean.
            int map = rows.ToList().FindIndex(r => r.Keys == "M");
            Assert.Equal(Messages.KeyMap.German, MenuSandbox.TextOf("Action" + map));
            // This row is found the other way round, by its German action, to check that the name
            // of the Shift key is translated too.
            int run = rows.ToList().FindIndex(r => r.Action == Messages.KeyRun.German);
            Assert.StartsWith(Messages.KeyNameShift.German, MenuSandbox.TextOf("Keys" + run));
            Assert.Contains(Messages.KeyNameRightMouse.German, rows.Select(r => r.Keys));
            // no row is left in English
            var english = Quillmere.Desktop.KeyBindings.Buttons.Select(b => b.Label.English).ToHashSet();
            // Both plain action names and the "while walking" addition are checked, since a row's
            // action can be made up of several texts.
            Assert.DoesNotContain(rows, r => english.Contains(r.Action) || r.Action.Contains(Messages.KeyWhileWalking.English));

            // the list is longer than its window: a bar and a hint say so, and the bar follows the wheel
            var bar = MenuSandbox.Find("KeysPanel", "Window/ScrollBar");
            Assert.True(bar.ActiveInHierarchy);
            Assert.Equal(Messages.KeysScrollHint.German, MenuSandbox.TextOf("ScrollHint"));
            var thumb = RectTransform.Of(MenuSandbox.Find("KeysPanel", "Window/ScrollBar/Thumb"));
            // The thumb rests at 0 at the top of the list, and its Y goes negative as the list
            // scrolls down.
            Assert.Equal(0f, thumb.AnchoredPosition.Y, 1);
            Assert.True(thumb.Rect.Height < RectTransform.Of(bar).Rect.Height);
            // The pointer is put over the list's viewport before the wheel turns, so that the
            // scroll goes to this list.
            Input.MousePosition = RectTransform.Of(MenuSandbox.Find("KeysPanel", "Window/Viewport")).ScreenRect.Center;
            Input.MouseScrollDelta = new System.Numerics.Vector2(0, -3);
            MenuSandbox.Step();
            // The wheel is set back to zero before the next step, or that frame would scroll by
            // another -3.
            Input.MouseScrollDelta = System.Numerics.Vector2.Zero;
            MenuSandbox.Step();
            Assert.True(thumb.AnchoredPosition.Y < -10f, thumb.AnchoredPosition.ToString());

            // shown again after another language is chosen, it speaks that one
            MenuSandbox.Click(MenuSandbox.Find("KeysPanel", "Window/CloseButton"));
            m.settingMenu.languageDropdown.Value = 10;
            MenuSandbox.Click(MenuSandbox.Find("SettingsPanel", "Window/KeysButton"));
            MenuSandbox.Step();
            Assert.Equal(Messages.KeyMap.Korean, MenuSandbox.TextOf("Action" + map));
            // Opening the panel again also puts the list back at its top, although it was left
            // scrolled down.
            Assert.Equal(0f, thumb.AnchoredPosition.Y, 1);
        }
        finally
        {
            InputGuide.Set(Array.Empty<InputGuide.Row>());
        }
    }

    [Fact]
    public void AnIndexOutsideTheListChangesNothingShown()
    {
        var s = menu.Open().settingMenu!;
        s.ChangeLanguage(10);

        // The index 42 is stored and remembered as given, but no language belongs to it, so the
        // name and the labels stay Korean from the call before.
        s.ChangeLanguage(42);

        Assert.Equal("Korean", SaveStore.GetString("language"));
        Assert.Equal(42, SaveStore.GetInt("optionlanguageID"));
        Assert.Equal(42, s.savedLanguageInt);
        Assert.Equal(Messages.MenuQuit.Korean, MenuSandbox.TextOf("QuitButton"));
    }

    [Fact]
    public void AnUnknownStoredLanguageShowsEnglishAndIsKeptAsItIs()
    {
        // only an index outside the list leaves such a value in place (a listed index rewrites the name)
        menu.SaveEarlier(() => SaveStore.SetInt("optionlanguageID", 42), ("language", "Klingon"));
        menu.Open();

        Assert.Equal(Messages.MenuNewGame.English, MenuSandbox.TextOf("NewGameButton"));
        Assert.Equal("Yes", Messages.Yes.Text);

        var o = new SceneObject("Chair");
        var info = o.AddComponent<ItemInfo>();
        // The name starts as "Chair", so finding "Office chair" below proves that the component
        // wrote the English name for the unknown language.
        info.showedItemInfo = "Chair";
        var names = o.AddComponent<ItemInfoLanguage>();
        names.itemInfo = info;
        names.english = "Office chair";
        names.korean = "사무용 의자";
        MenuSandbox.Step();
        Assert.Equal("Office chair", info.showedItemInfo);
        Assert.Equal("Klingon", SaveStore.GetString("language"));
    }

    [Fact]
    public void ItemNamesFollowTheStoredLanguage()
    {
        // The language is chosen before the item exists; its component picks the matching name
        // from the store during the next step.
        menu.Open().settingMenu!.ChangeLanguage(10);
        var o = new SceneObject("Chair");
        var info = o.AddComponent<ItemInfo>();
        var names = o.AddComponent<ItemInfoLanguage>();
        names.itemInfo = info;
        names.english = "Office chair";
        names.korean = "사무용 의자";
        MenuSandbox.Step();
        Assert.Equal("사무용 의자", info.showedItemInfo);
    }

    [Fact]
    public void VolumeLookAndInvertGoToTheMixerAndTheirKeysAndTheMenuShowsTheKeptValues()
    {
        var s = menu.Open().settingMenu!;

        // Setting the widgets' values is enough to reach the mixer and the store, with no button
        // pressed. The save further down is there for the restart.
        s.volumeSlider!.Value = -12f;
        s.sensitivitySlider!.Value = 2.5f;
        s.invertYToggle!.IsOn = true;

        Assert.True(AudioMixer.Master.GetFloat("volume", out float db));
        Assert.Equal(-12f, db);
        Assert.Equal(-12f, SaveStore.GetFloat("optionvolume"));
        Assert.Equal(2.5f, SaveStore.GetFloat("optionsens"));
        Assert.Equal("inverted", SaveStore.GetString("optioninvertyaxis"));
        Assert.True(s.SaveOptionStatus());

        s = menu.Restart().settingMenu!;
        Assert.Equal(-12f, s.volumeSlider!.Value);
        Assert.Equal(2.5f, s.SavedSens);
        Assert.Equal(2.5f, s.sensitivitySlider!.Value);
        Assert.True(s.invertYToggle!.IsOn);
        // Unlike on a first start, the status is no longer null, because the key was written when
        // the toggle was switched on.
        Assert.Equal("inverted", s.invertStatus);
    }

    [Fact]
    public void QualitySetsTheResolutionScaleInTheWindowAndIsRememberedAcrossScenesAndNewGames()
    {
        var m = menu.Open();
        Assert.Equal(1f, QualitySettings.ResolutionScale);

        MenuSandbox.Click(MenuSandbox.Find("SettingsPanel", "Window/QualityLow"));
        Assert.Equal(1f, QualitySettings.ResolutionScale, 3);   // the panel is closed (scaled to nothing): no click lands
        m.Options();
        MenuSandbox.Run(0.5f);
        MenuSandbox.Click(MenuSandbox.Find("SettingsPanel", "Window/QualityMedium"));
        Assert.Equal(0.75f, QualitySettings.ResolutionScale);
        // Medium is index 1, which is both the stored value and the place of its mark in
        // qualityMarks.
        Assert.Equal(1, SaveStore.GetInt(CameraQuality.QualityKey));
        Assert.True(m.settingMenu!.qualityMarks[1].Enabled);
        Assert.False(m.settingMenu.qualityMarks[2].Enabled);

        // An index with no quality level behind it is ignored, so the scale stays at 0.75.
        m.settingMenu.ChangeQuality(7);
        Assert.Equal(0.75f, QualitySettings.ResolutionScale);

        // another scene start keeps it, and a new game's wipe does not lose it
        m.PlayGame();
        // The scale is static and would outlive the restart, so it is set to 1 by hand; the 0.75
        // found afterwards must come from the stored choice.
        QualitySettings.ResolutionScale = 1f;
        menu.Restart();
        Assert.Equal(0.75f, QualitySettings.ResolutionScale);
    }

    [Fact]
    public void AFailedWriteIsNotReportedAsSaved()
    {
        var s = menu.Open().settingMenu!;
        // a folder where the temporary file must go makes the write fail
        Directory.CreateDirectory(menu.FilePath + ".tmp");
        // Emptying the log leaves only what the failing save writes, so an earlier "Saved" or
        // error cannot decide the checks below.
        Log.Clear();

        Assert.False(s.SaveOptionStatus());
        Assert.DoesNotContain("Saved", Log.Entries.Select(e => e.Message));
        Assert.NotEmpty(Log.Errors);
    }
}
