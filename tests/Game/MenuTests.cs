/*
 * Drives the main menu by button name and key press, runs the frames it needs by hand, and then
 * checks the outcome on the menu object, in SaveStore and in the save file. A test that needs an
 * earlier game writes it with SaveEarlier before Open, because the menu decides while opening
 * whether Continue can be clicked. Starting or continuing a game changes scene over several
 * frames, so those tests step Runtime.LoadingFrames and a few more before they look at the current
 * scene. Panel animations are tweens and need about half a second of Run to finish.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The main menu: Continue, new game with and without a saved game, the cafe name and the three switches.</summary>
public sealed class MenuTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each data row, so no two cases
    /// share a sandbox, and Dispose closes it after each.
    /// </summary>
    readonly MenuSandbox menu = new();

    public void Dispose() => menu.Dispose();

    [Theory]
    [InlineData(null, false)]
    [InlineData("saved", true)]
    [InlineData("Saved", false)]
    [InlineData("", false)]
    public void ContinueIsClickableExactlyWhenAGameWasSaved(string? gamesaved, bool clickable)
    {
        // Null means no save is written at all, whereas the empty string is a key that exists with
        // an empty value. Together with "Saved", the rows pin the match to the exact lower-case
        // word.
        if (gamesaved != null) menu.SaveEarlier(("gamesaved", gamesaved), ("money", "10"));
        var m = menu.Open();
        Assert.Equal(clickable, m.loadButton!.IsInteractable());

        MenuSandbox.Click("ContinueButton");
        // The refused rows wait through the same loading frames as the accepted one. Without that,
        // still being in the main menu might only mean that the load had not finished.
        MenuSandbox.Step(Runtime.LoadingFrames + 2);
        Assert.Equal(clickable ? GameScenes.MainScene : GameScenes.MainMenu, Runtime.CurrentScene.Name);
        // the game scene sees the copy the menu read
        if (clickable) Assert.Equal("10", SaveStore.GetString("money"));
    }

    [Fact]
    public void ADamagedSaveIsKeptAsideAndOnlyANewGameIsOffered()
    {
        menu.SaveEarlier(("gamesaved", "saved"));
        var bytes = File.ReadAllBytes(menu.FilePath);
        // Keeps the first half of the bytes, so the file exists but breaks off in the middle: 301
        // bytes would leave 150. Opening must survive this, put the damaged file under the suffix
        // and log an error.
        File.WriteAllBytes(menu.FilePath, bytes[..(bytes.Length / 2)]);

        var m = menu.Open();

        Assert.False(m.loadButton!.IsInteractable());
        Assert.True(File.Exists(menu.FilePath + SaveStore.DamagedSuffix));
        Assert.NotEmpty(Log.Errors);
    }

    [Fact]
    public void FirstNewGameOpensTheNamePanelAtOnceWipesTheStoreAndKeepsTheOptions()
    {
        var m = menu.Open();
        // Written after the menu has opened, so that its absence below can be put down to the New
        // Game click.
        SaveStore.SetString("leftover", "x");

        MenuSandbox.Click("NewGameButton");

        Assert.True(m.cafeNamePanel!.ActiveSelf);
        Assert.False(m.newGameSurePanel!.ActiveSelf);
        Assert.False(SaveStore.HasKey("leftover"));
        // The test never asks for a save itself, so what the file holds here was written by the
        // click. The wipe must reach the disk at once, not when the game starts.
        string file = menu.FileText();
        Assert.DoesNotContain("leftover", file);
        Assert.Contains("\"optionlanguageID\"", file);
        Assert.Contains("\"optionvolume\"", file);
        Assert.Contains("{\"Key\":\"language\",\"Value\":\"English\"}", file);
    }

    [Fact]
    public void NewGameOverASavedGameAsksAndCancellingLeavesEverything()
    {
        menu.SaveEarlier(("gamesaved", "saved"), ("money", "2150"));
        var m = menu.Open();
        // Taken after Open, so anything the menu writes while opening is already in the baseline
        // and a difference can come from the clicks alone.
        var before = File.ReadAllBytes(menu.FilePath);

        MenuSandbox.Click("NewGameButton");
        Assert.True(m.newGameSurePanel!.ActiveSelf);
        Assert.False(m.cafeNamePanel!.ActiveSelf);
        Assert.Equal(before, File.ReadAllBytes(menu.FilePath));

        // The button is looked up through its panel because the exit question also has a
        // Window/NoButton.
        MenuSandbox.Click(MenuSandbox.Find("NewGameSurePanel", "Window/NoButton"));

        Assert.False(m.newGameSurePanel.ActiveSelf);
        Assert.Equal(before, File.ReadAllBytes(menu.FilePath));
        Assert.Equal("2150", SaveStore.GetString("money"));
        Assert.True(m.loadButton!.IsInteractable());
    }

    [Fact]
    public void ConfirmingANewGameWipesTheFileAtOnceAndKeepsTheOptions()
    {
        menu.SaveEarlier(("gamesaved", "saved"), ("money", "2150"));
        var m = menu.Open();
        // Language 9 is not the default. If the wipe dropped the options and wrote defaults back,
        // the file would say English, as after a first new game, and the check for Turkish would
        // fail.
        m.settingMenu!.ChangeLanguage(9);

        MenuSandbox.Click("NewGameButton");
        MenuSandbox.Click(MenuSandbox.Find("NewGameSurePanel", "Window/YesButton"));

        Assert.True(m.cafeNamePanel!.ActiveSelf);
        // Continue has to go dead together with the wipe, without the menu being opened again,
        // since there is no longer a game to load.
        Assert.False(m.loadButton!.IsInteractable());
        string file = menu.FileText();
        Assert.DoesNotContain("gamesaved", file);
        Assert.DoesNotContain("money", file);
        Assert.Contains("{\"Key\":\"language\",\"Value\":\"Turkish\"}", file);
        Assert.Contains("{\"Key\":\"optionlanguageID\",\"Value\":9}", file);
    }

    [Theory]
    [InlineData("", "Quillmere")]
    [InlineData("   ", "   ")]
    [InlineData("Kahve Dünyası", "Kahve Dünyası")]
    [InlineData("网吧 Клуб", "网吧 Клуб")]
    public void StartStoresTheTypedNameOrQuillmereForAnEmptyField(string typed, string stored)
    {
        var m = menu.Open();
        MenuSandbox.Click("NewGameButton");
        MenuSandbox.Step();
        m.cafeNameInput!.Text = typed;

        MenuSandbox.Click("StartButton");
        // Checked before the loading frames run, so the name must be stored by the click itself,
        // ready for the game scene. The empty field is replaced, while three spaces are kept as
        // typed, so the input is not trimmed.
        Assert.Equal(stored, SaveStore.GetString("cafename"));
        MenuSandbox.Step(Runtime.LoadingFrames + 2);
        Assert.Equal(GameScenes.MainScene, Runtime.CurrentScene.Name);
    }

    [Fact]
    public void TheSwitchesWriteOnAndOffAndStartTurnsUntouchedOnesOn()
    {
        var m = menu.Open();
        MenuSandbox.Click("NewGameButton");
        MenuSandbox.Step();

        MenuSandbox.Click("FamilySwitch");
        MenuSandbox.Click("SaboteurSwitch");
        Assert.Equal("off", SaveStore.GetString("saboteur"));
        MenuSandbox.Click("SaboteurSwitch");
        // the switches write their start position too; Start must turn a key that is still missing on
        SaveStore.DeleteKey("characterstats");
        m.StartGame();

        // Three ways through Start: family was clicked once and its "off" must not be overwritten,
        // saboteur was clicked twice and is back to "on", and characterstats has no key and is
        // filled in with "on".
        Assert.Equal("off", SaveStore.GetString("family"));
        Assert.Equal("on", SaveStore.GetString("saboteur"));
        Assert.Equal("on", SaveStore.GetString("characterstats"));
    }

    [Fact]
    public void OptionsPressedTwiceQuicklyRunsOneTween()
    {
        var m = menu.Open();
        var panel = m.optionPanel!;

        // No frame runs between the clicks. The first raises btndelay, which blocks the button
        // until the tween ends; a second click let through would start another tween or turn the
        // panel back.
        MenuSandbox.Click("OptionsButton");
        MenuSandbox.Click("OptionsButton");
        Assert.Equal(1, Tween.ActiveCount);
        Assert.True(m.btndelay);

        MenuSandbox.Run(0.5f);
        Assert.True(m.optionPanelIsOpened);
        Assert.False(m.btndelay);
        Assert.Equal(Vector3.One, panel.LocalScale);

        // Back closes it again with the in-back ease
        MenuSandbox.Click(MenuSandbox.Find("SettingsPanel", "Window/BackButton"));
        MenuSandbox.Run(0.5f);
        Assert.False(m.optionPanelIsOpened);
        Assert.Equal(Vector3.Zero, panel.LocalScale);
    }

    [Fact]
    public void QuitAsksAndNoClosesOnlyOnce()
    {
        var m = menu.Open();
        var panel = m.exitSurePanel!.Transform;

        MenuSandbox.Click("QuitButton");
        MenuSandbox.Run(0.5f);
        Assert.Equal(Vector3.One, panel.LocalScale);

        MenuSandbox.Click(MenuSandbox.Find("ExitSurePanel", "Window/NoButton"));
        // The flag drops at the click, while the panel is still scaling out, so a second No during
        // the animation has nothing left to cancel.
        Assert.False(m.cancelactive);
        MenuSandbox.Run(0.5f);
        Assert.Equal(Vector3.Zero, panel.LocalScale);
        Assert.False(Runtime.QuitRequested);

        // Opens the question a second time to show that answering No leaves it usable.
        m.ExitGame();
        MenuSandbox.Run(0.5f);
        MenuSandbox.Click(MenuSandbox.Find("ExitSurePanel", "Window/YesButton"));
        Assert.True(Runtime.QuitRequested);
    }

    [Fact]
    public void TheKeyboardReachesEveryMenuControlAndStaysInsideAnOpenDialog()
    {
        menu.SaveEarlier(("gamesaved", "saved"));
        var m = menu.Open();
        var ui = Runtime.CurrentScene.Ui;

        MenuSandbox.Press(Key.Tab);
        Assert.Same(m.loadButton, ui.Selected);
        MenuSandbox.Press(Key.Tab);
        MenuSandbox.Press(Key.Enter);
        Assert.True(m.newGameSurePanel!.ActiveSelf);

        // inside the dialog: Yes, No, then round again
        MenuSandbox.Press(Key.Tab);
        // One Tab already lands on No, which means that opening the dialog put the focus on Yes.
        Assert.Equal("NoButton", ui.Selected!.SceneObject.Name);
        MenuSandbox.Press(Key.Tab);
        Assert.Equal("YesButton", ui.Selected!.SceneObject.Name);

        // Escape is the dialog's No; the focus goes back to what opened it
        MenuSandbox.Press(Key.Escape);
        Assert.False(m.newGameSurePanel.ActiveSelf);
        Assert.Equal("saved", SaveStore.GetString("gamesaved"));
        Assert.Equal("NewGameButton", ui.Selected!.SceneObject.Name);

        // Shift+Tab from the first control goes round to the last
        MenuSandbox.Press(Key.Tab, shift: true);
        // The focus stood on New Game, so one step back is Continue, the first control because a
        // saved game makes it clickable. The next step back wraps to Quit.
        Assert.Same(m.loadButton, ui.Selected);
        MenuSandbox.Press(Key.Tab, shift: true);
        Assert.Equal("QuitButton", ui.Selected!.SceneObject.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNewGameFlagDoesWhatTheClicksDo(bool saved)
    {
        if (saved) menu.SaveEarlier(("gamesaved", "saved"), ("money", "5"), ("cafename", "Old"));
        // Opens the menu without running a frame, so the flag is set before the menu's first one.
        // The wait below is one frame longer than after a click.
        menu.Open(frames: 0);

        GameScenes.StartNewGame();
        MenuSandbox.Step(Runtime.LoadingFrames + 3);

        Assert.Equal(GameScenes.MainScene, Runtime.CurrentScene.Name);
        // Nobody types a name on this path, so the empty-field default is stored. In the saved row
        // it also proves that "Old" did not survive the wipe.
        Assert.Equal("Quillmere", SaveStore.GetString("cafename"));
        Assert.False(SaveStore.HasKey("money"));
        Assert.Equal("on", SaveStore.GetString("family"));
        Assert.Equal("English", SaveStore.GetString("language"));
        Assert.DoesNotContain("money", menu.FileText());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheContinueFlagDoesWhatTheClickDoes(bool saved)
    {
        if (saved) menu.SaveEarlier(("gamesaved", "saved"));
        menu.Open(frames: 0);

        GameScenes.ContinueGame();
        MenuSandbox.Step(Runtime.LoadingFrames + 3);

        Assert.Equal(saved ? GameScenes.MainScene : GameScenes.MainMenu, Runtime.CurrentScene.Name);
        // The message is expected in exactly the row without a save, where the flag has to leave
        // the player in the main menu.
        Assert.Equal(!saved, Log.Contains("no saved game"));
    }
}
