/*
 * Checks the town map in the real main scene: opening and closing it, the hold on the player, the
 * place marks and the pointer's name tip. The constructor starts a new game in a sandbox, loads
 * the scene and closes the start panel, so each test begins with a player who is free to move. The
 * tests then work through button presses, clicks and pointer positions, and read the result from
 * the GameManager's panel, map camera and player ray.
 */
using System.Numerics;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Tests.Game;

/// <summary>The town map of the real game scene, opened and used through the player's buttons and the pointer.</summary>
public sealed class MapTests : IDisposable
{
    readonly GameStateSandbox sandbox = new();
    readonly TestGame game;
    readonly GameManager gm;

    public MapTests()
    {
        sandbox.NewGame();
        (game, gm, _) = GameStateSandbox.StartMainScene();
        // the start panel holds the player until it is closed
        game.Press("ESC");
        game.Run(1f);
    }

    public void Dispose()
    {
        // Torn down in the reverse order of set-up: the game ends before the sandbox it was
        // started in.
        game.Dispose();
        sandbox.Dispose();
    }

    PlayerRay Ray => gm.playerRay!;
    SceneObject Panel => gm.mapObj!;
    SceneObject MapCamera => gm.mapCamera!;
    /// <summary>
    /// Needs both halves: the camera that takes the picture and the panel that displays it.
    /// </summary>
    bool MapShown => MapCamera.ActiveSelf && Panel.ActiveInHierarchy;

    [Fact]
    public void Map_opens_over_the_town_holds_the_player_and_the_same_button_lets_go()
    {
        Assert.False(Ray.freezed);
        game.Press("map");
        Assert.True(MapShown);
        Assert.True(Ray.freezed);
        game.Step();
        Assert.True(Screen.CursorVisible, "the pointer is free for the map");

        // the panel shows what the map camera sees
        var canvas = Panel.GetComponentInParent<Canvas>()!;
        // The map picture reaches the canvas as a CameraView draw command. There must be exactly
        // one, fed by the map camera itself and large enough to fill most of the window.
        var views = canvas.BuildDrawList().Commands.Where(c => c.Kind == UiDrawKind.CameraView).ToList();
        var view = Assert.Single(views);
        Assert.Same(MapCamera.GetComponent<Camera>(), view.Camera);
        Assert.True(view.Rect.Width > 1000 && view.Rect.Height > 500, view.Rect.ToString());

        // a frozen player walks and looks nowhere, and the backpack and skills wait for the map
        var at = Ray.Transform.Position;
        // Walking is held for half a second and then let go. Left at 1, the axis would move the
        // player as soon as the map closes.
        VirtualInput.SetAxis("Vertical", 1f);
        game.Run(0.5f);
        VirtualInput.SetAxis("Vertical", 0f);
        Assert.True(Vector3.Distance(at, Ray.Transform.Position) < 0.01f);
        game.Press("backpack");
        Assert.False(gm.inventoryObj!.ActiveSelf);
        game.Press("skill");
        Assert.False(gm.skillPanelIsActive);

        game.Press("map");
        // Each is checked by itself, since MapShown would already be false with only one of them
        // off.
        Assert.False(MapCamera.ActiveSelf || Panel.ActiveSelf);
        Assert.False(Ray.freezed);
        // The same press that was ignored under the map works now, so it was the map that held it
        // back.
        game.Press("backpack");
        Assert.True(gm.inventoryObj.ActiveSelf);
    }

    [Fact]
    public void Back_and_the_close_button_close_the_map_without_pausing()
    {
        game.Press("map");
        // The ESC press must be used up by the map: it closes the map and frees the player, but
        // does not also pause the game.
        game.Press("ESC");
        Assert.False(MapShown || Ray.freezed || gm.gamePaused);

        game.Press("map");
        Assert.True(MapShown);
        MenuSandbox.Click(Panel.Transform.Find("Window/CloseButton")!.SceneObject);
        Assert.False(MapShown || Ray.freezed || gm.gamePaused);
    }

    [Fact]
    public void The_marks_lie_where_the_camera_sees_the_cafe_and_the_home()
    {
        var cam = MapCamera.GetComponent<Camera>()!;
        Assert.True(cam.Orthographic);
        Assert.True(Vector3.Dot(cam.Transform.Forward, -Vector3.UnitY) > 0.999f, "looks straight down");
        Assert.NotEqual("MainCamera", MapCamera.Tag);

        var places = new[] { ("Cafe", new Vector3(0, 0, CafeBuilder.Depth / 2f)), ("Home", gm.homeResetPosition!.Position) };
        foreach (var (name, world) in places)
        {
            // through the camera's own frame: the picture spans 2 × half height over the view's height
            var d = world - cam.Transform.Position;
            // Turns metres into view units. With a half height of 50 m and a view 800 units tall,
            // for instance, a metre is 8 units, and a place 10 m to the camera's right belongs at
            // x = 80.
            float unitsPerMetre = MapBuilder.ViewSize.Y / (2f * cam.OrthographicSize);
            // Projecting on the camera's right and up axes drops the height, as the camera looks
            // straight down, and gives an offset from the middle of the picture.
            var expected = new Vector2(Vector3.Dot(d, cam.Transform.Right), Vector3.Dot(d, cam.Transform.Up)) * unitsPerMetre;
            var mark = RectTransform.Of(Panel.Transform.Find("Window/MapView/" + name)!.SceneObject);
            // the home's mark is its middle; the wake point beside the bed is within a few metres of it
            float slack = name == "Home" ? 5f * unitsPerMetre : 1f;
            Assert.True(Vector2.Distance(expected, mark.AnchoredPosition) < slack, $"{name}: {mark.AnchoredPosition} vs {expected}");
            // Positions count from the middle of the view, so half its size is the furthest a mark
            // may lie and still be on the map.
            Assert.InRange(MathF.Abs(mark.AnchoredPosition.X), 0, MapBuilder.ViewSize.X / 2);
            Assert.InRange(MathF.Abs(mark.AnchoredPosition.Y), 0, MapBuilder.ViewSize.Y / 2);
        }
    }

    [Fact]
    public void Pointing_at_a_place_shows_its_name_by_the_pointer_and_leaving_hides_it()
    {
        game.Press("map");
        // Two members share a name here: the manager's mapObj is the whole panel, while the
        // MapManager's mapObj is the small tip with the place's name.
        var tip = gm.mapObj!.GetComponent<MapManager>()!.mapObj!;
        var pin = Panel.Transform.Find("Window/MapView/Home/Pin")!.SceneObject;
        Input.MousePosition = RectTransform.Of(pin).ScreenRect.Center;
        // Resting on the pin is enough, without a click. The tip is shown and hidden by its scale,
        // which gets 0.4 s to reach 1 or 0.
        game.Run(0.4f);
        Assert.Equal(Messages.MapHome.English, gm.mapObj.GetComponent<MapManager>()!.mapTxt!.Value);
        Assert.Equal(1f, tip.Transform.LocalScale.X, 2);
        // Screen Y grows downwards, so a smaller value is higher up.
        Assert.True(tip.ScreenPosition.Y < Input.MousePosition.Y, "above the pointer");

        Input.MousePosition = new Vector2(5f, 5f);
        game.Run(0.4f);
        Assert.Equal(0f, tip.Transform.LocalScale.X, 2);
    }
}
