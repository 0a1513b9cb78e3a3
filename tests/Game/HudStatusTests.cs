using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>
/// The real game scene's status on the HUD and its pointer feedback: the "saved" indicator after a night, the day
/// counter, the looked-at icon, the cafe's signs and name texts, the tools' places, button sounds, glows and title bars.
/// </summary>
public sealed class HudStatusTests
{
    // beside the home's bed, looking down at it, ten hours awake
    static void LieDown(TestGame game, GameManager gm, PlayerRay ray)
    {
        var bed = BedTests.GameObjectNamed(game, "Bed");
        ray.Transform.Position = bed.Transform.Position + new Vector3(1.4f, 0f, 0.4f);
        game.Step(2);
        var cam = ray.GetComponentInChildren<CameraController>()!;
        cam.m_desiredYaw = -90f;
        cam.m_desiredPitch = 40f;
        game.Run(1.5f);
        Assert.Equal("bed", ray.itemInfo?.itemTag);
        gm.charactersleepTimer = 10;
        game.Press("interact");
    }

    static Transform SavedPanel(GameManager gm) => gm.saveAnim!.Transform.Find("Panel")!;

    [Fact]
    public void After_a_night_in_the_bed_the_saved_indicator_shows_for_a_while_and_the_day_counter_reads_day_2()
    {
        using var sandbox = new GameStateSandbox();
        var (game, gm, ray) = BedTests.Start(sandbox);
        using (game)
        {
            var counter = game.Scene.FindObjectOfType<DayCounter>()!;
            Assert.Equal("Day 1", counter.dayTxt!.Value);
            // beside the clock, under the HUD's panels and the sleep's black screen
            Assert.Same(gm.civilManager!.timeTxt!.Transform.Parent!.Parent, counter.Transform.Parent);
            Assert.Equal(0f, SavedPanel(gm).LocalScale.X, 3);

            LieDown(game, gm, ray);
            game.Run(3.2f);
            Assert.Equal(1, gm.day);
            Assert.Equal("saved", SaveStore.GetString("gamesaved"));
            Assert.True(File.Exists(sandbox.FilePath));
            Assert.True(SaveManager.Instance!.lastSaveWritten);

            // 1 s after the night's change the indicator comes in, says so, and goes again by itself
            game.Run(1.4f);
            Assert.True(gm.saveAnim!.IsInState("saved"));
            Assert.Equal(1f, SavedPanel(gm).LocalScale.X, 3);
            Assert.Equal(Messages.GameSaved.English, SavedPanel(gm).Find("Text")!.SceneObject.GetComponent<Quillmere.Engine.Text>()!.Value);
            Assert.Equal("Day 2", counter.dayTxt.Value);
            game.Run(SaveIndicatorBuilder.ShownSeconds + 0.5f);
            Assert.True(gm.saveAnim.IsInState("idle"));
            Assert.Equal(0f, SavedPanel(gm).LocalScale.X, 3);
            Assert.False(HeaderInfoManager.Instance!.isOpen);
        }
    }

    [Fact]
    public void A_night_whose_save_fails_shows_no_saved_indicator_but_a_notice()
    {
        using var sandbox = new GameStateSandbox();
        var (game, gm, ray) = BedTests.Start(sandbox);
        using (game)
        {
            // a folder where the temporary file goes makes the write fail, as a full or read-only disk would
            Directory.CreateDirectory(sandbox.FilePath + ".tmp");
            LieDown(game, gm, ray);
            game.Run(4.6f);
            Assert.Equal(1, gm.day);
            Assert.False(SaveManager.Instance!.lastSaveWritten);
            Assert.False(gm.saveAnim!.IsInState("saved"));
            Assert.Equal(0f, SavedPanel(gm).LocalScale.X, 3);
            Assert.Equal(Messages.GameNotSaved.English, HeaderInfoManager.Instance!.shownText);
        }
    }

    [Theory]
    [InlineData(0, 0, "Day 1")]
    [InlineData(6, 0, "Day 7")]
    [InlineData(6, 5, "7日目")]
    [InlineData(6, 9, "7. Gün")]
    public void The_day_counter_follows_the_day_and_the_language(int day, int language, string shown)
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame();
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using (game)
        {
            game.Scene.FindObjectOfType<SettingMenu>()!.ChangeLanguage(language);
            gm.day = day;
            game.Step();
            Assert.Equal(shown, game.Scene.FindObjectOfType<DayCounter>()!.dayTxt!.Value);
        }
    }

    [Fact]
    public void Looking_at_the_coffee_jug_shows_its_picture_and_a_fitting_without_one_draws_nothing()
    {
        using var sandbox = new GameStateSandbox();
        var (game, gm, ray) = BedTests.Start(sandbox);
        using (game)
        {
            var icon = gm.iconShowerManager!;
            // the jug on the counter, from in front of it
            var jug = game.Scene.FindObjectOfType<CoffeeJug>()!.Transform;
            ray.Transform.Position = new Vector3(jug.Position.X, 0.1f, jug.Position.Z - 1.1f);
            game.Step(2);
            var cam = ray.GetComponentInChildren<CameraController>()!;
            cam.m_desiredYaw = 0f;
            cam.m_desiredPitch = 25f;
            game.Run(1f);
            Assert.Equal("coffeejug", ray.itemInfo?.itemTag);
            Assert.Equal("coffeeJugCanvasUi", icon.iconImg!.Sprite);
            Assert.True(icon.iconImg.Enabled);

            // the cash register has no picture: no frame is drawn for it
            icon.CloseIcon();
            icon.OpenIcon("cashregister", "Cash register", false);
            Assert.False(icon.iconImg.Enabled);
            // the host draws the picture of the name as it is
            Assert.Equal(Color.white, icon.iconImg.Color);
        }
    }

    [Fact]
    public void The_scene_gives_the_cafe_name_to_the_reviews_window_and_puts_the_tools_places_in_the_cafe()
    {
        using var sandbox = new GameStateSandbox();
        sandbox.NewGame(cafeName: "<color=red>Byte Cave");
        var (game, gm, _) = GameStateSandbox.StartMainScene();
        using (game)
        {
            var name = gm.cafeNameReviewTxt!;
            Assert.Equal("<color=red>Byte Cave", name.Value);
            Assert.False(name.RichText);
            // the heading of the reviews window
            Assert.Same(gm.reviewManager!.reviewApp, name.Transform.Parent!.Parent!.SceneObject);

            // each reset point where that tool stands at the start, inside the cafe
            var places = new (Transform point, Transform tool)[]
            {
                (gm.mopResetPosition!, game.Scene.FindObjectOfType<MopPrefab>()!.Transform),
                (gm.thermomterResetPosition!, game.Scene.FindObjectOfType<Thermometer>()!.Transform),
                (gm.cafejugResetPosition!, game.Scene.FindObjectOfType<CoffeeJug>()!.Transform),
            };
            foreach (var (point, tool) in places)
            {
                Assert.True(Vector2.Distance(new Vector2(point.Position.X, point.Position.Z), new Vector2(tool.Position.X, tool.Position.Z)) < 0.05f);
                Assert.InRange(point.Position.Y - tool.Position.Y, -0.01f, 0.1f);
                Assert.InRange(point.Position.X, -CafeBuilder.Width / 2f, CafeBuilder.Width / 2f);
                Assert.InRange(point.Position.Z, 0f, CafeBuilder.Depth);
            }

            // the open and closed signs say what they mean
            var civil = gm.civilManager!;
            Assert.Equal("OPEN", civil.openedSign!.Transform.Find("Word")!.SceneObject.GetComponent<WorldText>()!.Text);
            Assert.Equal("CLOSED", civil.closedSign2!.Transform.Find("Word")!.SceneObject.GetComponent<WorldText>()!.Text);
        }
    }

    [Fact]
    public void In_the_pause_the_pointer_lights_a_button_with_a_sound_and_drags_the_window_by_its_title_bar()
    {
        using var sandbox = new GameStateSandbox();
        var (game, gm, _) = BedTests.Start(sandbox);
        using (game)
        {
            Assert.All(game.Scene.FindObjectsOfType<Button>(includeInactive: true), b => Assert.NotNull(b.GetComponent<ButtonSfxDev>()));
            // the game's windows have title bars
            var hud = gm.pauseGamePanel!.Transform.Parent!;
            foreach (var path in new[] { "PauseGamePanel/Window", "SettingsPanel/Window", "SettingsPanel/SettingsPanel/Window", "BackpackPanel/Window", "SkillPanel" })
                Assert.Same(RectTransform.Of(hud.Find(path)!.SceneObject), hud.Find(path + "/Header")!.SceneObject.GetComponent<Header>()!.headerTransform);
            // the first Esc closes the start panel, the second pauses
            game.Press("ESC");
            game.Run(0.7f);
            game.Press("ESC");
            game.Run(0.5f);
            Assert.True(gm.gamePaused);

            var window = gm.pauseGamePanel!.Transform.Find("Window")!;
            var resume = window.Find("ResumeButton")!;
            var glow = resume.Find("HoverGlow")!.SceneObject.GetComponent<Image>()!;
            Input.MousePosition = RectTransform.Of(resume.SceneObject).ScreenRect.Center;
            game.Run(0.7f);
            Assert.Equal(0.7f, glow.Alpha, 2);
            Assert.Contains(Audio.Voices, v => v.Clip == AudioManager.Instance!.buttonHoverClip);

            // press on the title bar and drag far right and down: the window moves, but no further than its range
            var rect = RectTransform.Of(window.SceneObject);
            Assert.NotNull(window.Find("Header")!.SceneObject.GetComponent<Header>());
            var bar = RectTransform.Of(window.Find("Header")!.SceneObject).ScreenRect;
            Input.MousePosition = bar.Center;
            game.Step();
            Input.SetMouseButton(0, true);
            game.Step();
            for (int i = 0; i < 30; i++)
            {
                Input.MousePosition += new Vector2(40f, 40f);
                game.Step();
            }
            Input.SetMouseButton(0, false);
            game.Step();
            Assert.Equal(75f, rect.AnchoredPosition.X, 1);
            Assert.Equal(-15f, rect.AnchoredPosition.Y, 1);
        }
    }
}

/// <summary>The main menu's buttons under the pointer: their sounds through the menu's own sound manager and their grow.</summary>
public sealed class MenuPointerTests : IDisposable
{
    readonly MenuSandbox menu = new();
    readonly SoundRecorder sounds = new();

    public void Dispose()
    {
        sounds.Dispose();
        menu.Dispose();
    }

    int Playing(AudioClip? clip) => sounds.Played.Count(p => p.clip == clip?.Name);

    [Fact]
    public void A_menu_button_sounds_on_hover_and_click_and_grows_while_hovered_a_disabled_one_stays_silent()
    {
        menu.Open();
        var audio = AudioManager.Instance!;
        Assert.Same(Runtime.CurrentScene, audio.SceneObject.Scene);

        // Continue cannot be pressed without a saved game
        var load = MenuSandbox.Find("ContinueButton");
        Input.MousePosition = RectTransform.Of(load).ScreenRect.Center;
        MenuSandbox.Run(0.3f);
        Assert.Equal(0, Playing(audio.buttonHoverClip));

        var quit = MenuSandbox.Find("QuitButton");
        var centre = RectTransform.Of(quit).ScreenRect.Center;
        Input.MousePosition = centre;
        MenuSandbox.Run(0.3f);
        Assert.Equal(1, Playing(audio.buttonHoverClip));
        Assert.True(quit.Transform.LocalScale.X > 1.05f);
        // about its middle, so it stays in its place in the column
        Assert.True(Vector2.Distance(centre, RectTransform.Of(quit).ScreenRect.Center) < 1f);
        Input.MousePosition = new Vector2(1800, 100);
        MenuSandbox.Run(0.3f);
        Assert.Equal(1f, quit.Transform.LocalScale.X, 3);

        MenuSandbox.Click("OptionsButton");
        Assert.Equal(2, Playing(audio.buttonHoverClip));
        Assert.Equal(1, Playing(audio.buttonclicksfx2));
    }
}
