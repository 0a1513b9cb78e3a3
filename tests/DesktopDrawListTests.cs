/*
 * Checks what the desktop renderer settles before it draws: what a walk of the scene lists, which
 * box faces the sun reaches, which faces an eye sees, and whether a world screen has a picture.
 * The scene tests build objects in a TestGame, call Gather with a frame number and the rooms, and
 * read the list back. Gather does its walk again only when the frame number changes, so a test
 * must raise it to see a change. Face sets hold one bit a face: 0 is +X, 1 is -X, 2 is +Y, 3 is -Y
 * and 5 is -Z.
 */
using System.Numerics;
using Quillmere.Desktop;
using Quillmere.Engine;

namespace Quillmere.Tests;

public class DesktopDrawListTests
{
    // a room under a roof: x and z from -2 to 2, y from 0 to 3
    static readonly Bounds Room = new(new Vector3(0, 1.5f, 0), new Vector3(4, 3, 4));

    static ShapeRenderer Shape(Scene scene, string name, Vector3 position, Vector3 size, ShapeKind kind = ShapeKind.Box)
    {
        var o = new SceneObject(name, scene);
        o.Transform.Position = position;
        var s = o.AddComponent<ShapeRenderer>();
        s.Kind = kind;
        s.Size = size;
        return s;
    }

    /// <summary>
    /// Shifts bind before the OR, so Bits(0, 2, 5) is 1 | 4 | 32 = 37; no faces give 0.
    /// </summary>
    static byte Bits(params int[] faces) => (byte)faces.Aggregate(0, (m, f) => m | 1 << f);

    [Fact]
    public void Faces_are_roofed_where_the_per_pixel_test_would_roof_them_and_split_where_it_differs()
    {
        using var game = new TestGame();
        // The table fills x and z from -0.5 to 0.5 and y from 0 to 1, wholly under the roof; the
        // lamp post at x = 6 is wholly clear of it.
        var inside = Shape(game.Scene, "Table", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1));
        var outside = Shape(game.Scene, "Lamp post", new Vector3(6, 1, 0), new Vector3(0.2f, 2, 0.2f));
        // the room's wall: its inner face (-X) within the room, its outer face (+X) beyond it
        var wall = Shape(game.Scene, "Wall", new Vector3(2, 1.5f, 0), new Vector3(0.2f, 3, 3.6f));
        // a wall running out of the room along Z: its inner face is partly inside
        var facade = Shape(game.Scene, "Facade", new Vector3(-1.9f, 1.5f, 0), new Vector3(0.1f, 2, 8));
        // Spans x from 1.5 to 2.5, across the room's edge at x = 2.
        var ball = Shape(game.Scene, "Ball", new Vector3(2, 1, 0), new Vector3(1, 1, 1), ShapeKind.Sphere);

        var list = new DrawList();
        list.Gather(game.Scene, 1, new[] { Room });
        // Single also fails the test if a shape is missing from the list or listed twice.
        DrawList.Item Of(ShapeRenderer s) => list.Shapes.Single(i => i.Renderer == s);

        // With both bits clear a face is roofed as a whole; with only the sun bit it is lit as a
        // whole; a split bit marks a face that lies partly in the room.
        Assert.Equal((0, 0), (Of(inside).SunFaces, Of(inside).SplitFaces));
        Assert.Equal((DrawList.AllFaces, 0), (Of(outside).SunFaces, Of(outside).SplitFaces));
        // -X (bit 1) lies on x = 1.9, inside; +X (bit 0) on x = 2.1, outside; the others reach out of the room
        Assert.Equal(0, Of(wall).SunFaces & Bits(1));
        Assert.Equal(Bits(0), Of(wall).SunFaces & Bits(0));
        Assert.Equal(0, Of(wall).SplitFaces & Bits(0, 1));
        // The facade runs from z = -4 to 4 and the room only from -2 to 2, so both long faces are
        // partly roofed.
        Assert.Equal(Bits(0, 1), Of(facade).SplitFaces & Bits(0, 1));
        Assert.Equal(DrawList.AllFaces, Of(ball).SplitFaces);

        // no rooms: the sun reaches everything
        list.Gather(game.Scene, 2, Array.Empty<Bounds>());
        Assert.All(list.Shapes, i => Assert.Equal((DrawList.AllFaces, 0), (i.SunFaces, i.SplitFaces)));
    }

    [Theory]
    [InlineData(10, 0, 0, new[] { 0 })]
    [InlineData(0, -10, 0, new[] { 3 })]
    [InlineData(10, 10, -10, new[] { 0, 2, 5 })]
    public void A_box_shows_the_faces_turned_to_the_eye(float x, float y, float z, int[] faces)
    {
        var box = Matrix4x4.CreateScale(2, 1, 3);
        // The last row's eye is beyond the box's +X, +Y and -Z sides at once, so three faces show;
        // an eye straight out on one axis sees one.
        Assert.Equal(Bits(faces), DrawList.FacesSeenFrom(box, new Vector3(x, y, z)));
        // turned half round about Y, +X faces away: the eye on +X sees the box's -X face
        var half = Matrix4x4.CreateRotationY(MathF.PI);
        if (faces.Length == 1 && faces[0] == 0) Assert.Equal(Bits(1), DrawList.FacesSeenFrom(half, new Vector3(x, y, z)));
    }

    [Fact]
    public void One_walk_lists_what_draws_and_keeps_a_shape_until_it_changes()
    {
        using var game = new TestGame();
        var box = Shape(game.Scene, "Box", new Vector3(1, 0, 0), Vector3.One);
        var hidden = Shape(game.Scene, "Hidden", Vector3.Zero, Vector3.One);
        // An inactive object and a disabled component are two separate ways to stay out of the
        // list, so each gets its own shape.
        hidden.SceneObject.SetActive(false);
        var off = Shape(game.Scene, "Off", Vector3.Zero, Vector3.One);
        off.Enabled = false;
        var lamp = new SceneObject("Lamp", game.Scene).AddComponent<Light>();
        var cam = new SceneObject("Eye", game.Scene) { Tag = "MainCamera" }.AddComponent<Quillmere.Engine.Camera>();
        var feed = new SceneObject("Feed", game.Scene).AddComponent<Quillmere.Engine.Camera>();
        feed.TargetTexture = "feed";

        var list = new DrawList();
        list.Gather(game.Scene, 1, Array.Empty<Bounds>());
        var item = Assert.Single(list.Shapes);
        Assert.Same(box, item.Renderer);
        Assert.Equal(new Vector3(1, 0, 0), item.Center);
        Assert.Same(lamp, Assert.Single(list.Lights));
        Assert.Same(cam, list.MainCamera);
        Assert.Same(feed, Assert.Single(list.FeedCameras));

        // the same frame again is not walked again; a later one is, and a moved shape is placed anew
        box.Transform.Position = new Vector3(3, 0, 0);
        list.Gather(game.Scene, 1, Array.Empty<Bounds>());
        Assert.Equal(new Vector3(1, 0, 0), list.Shapes[0].Center);
        list.Gather(game.Scene, 2, Array.Empty<Bounds>());
        // The item is updated in place, which is why the variable from the first walk shows the
        // new centre.
        Assert.Same(item, list.Shapes[0]);
        Assert.Equal(new Vector3(3, 0, 0), item.Center);
        box.Size = new Vector3(2, 4, 2);
        list.Gather(game.Scene, 3, Array.Empty<Bounds>());
        // The radius is half the box's diagonal: sqrt(4 + 16 + 4) / 2, about 2.449.
        Assert.Equal(MathF.Sqrt(24) / 2f, item.Radius, 4);

        hidden.SceneObject.SetActive(true);
        list.Gather(game.Scene, 4, Array.Empty<Bounds>());
        // The reactivated shape joins the box; the one with its component disabled stays out.
        Assert.Equal(2, list.Shapes.Count);
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("clips", false)]
    [InlineData("clear rect", false)]
    [InlineData("rect", true)]
    [InlineData("clipped text", true)]
    [InlineData("clear text with coloured runs", true)]
    [InlineData("camera view", true)]
    public void A_world_screen_needs_a_picture_only_when_something_on_it_shows(string what, bool shows)
    {
        var list = new UiDrawList();
        var r = new RectF(0, 0, 100, 50);
        switch (what)
        {
            case "clips": list.PushClip(r); list.PopClip(); break;
            case "clear rect": list.Rect(r, new Color(1, 1, 1, 0)); break;
            case "rect": list.Rect(r, Color.black); break;
            case "clipped text": list.PushClip(r); list.Text(r, "Hi", 24, Color.white, TextAnchor.MiddleCenter, false); list.PopClip(); break;
            case "clear text with coloured runs":
                // The text's own colour has no alpha, but the red run covers both letters, so the
                // runs have to be looked at too.
                list.Add(new UiDrawCommand { Kind = UiDrawKind.Text, Rect = r, Text = "Hi", FontSize = 24, Color = new Color(0, 0, 0, 0), Runs = new() { (0, 2, Color.red) } });
                break;
            case "camera view": list.Add(new UiDrawCommand { Kind = UiDrawKind.CameraView, Rect = r }); break;
        }
        Assert.Equal(shows, WorldCanvases.ShowsAnything(list));
    }
}
