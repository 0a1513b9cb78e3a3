using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The town map that "map" opens: a camera high over the town looking straight down (switched off until the map
/// opens), and a panel that shows its picture with the cafe and the home marked; pointing at a mark shows its
/// name beside the pointer.
/// </summary>
public static class MapBuilder
{
    /// <summary>The middle of the town the map shows (x, z) and half its height in metres.</summary>
    public static readonly Vector2 Centre = new(4f, -6f);
    public const float HalfHeight = 25f;
    public const float CameraHeight = 90f;

    /// <summary>The map picture on the panel, canvas units (16:9, so it covers 89 m × 50 m of the town).</summary>
    public static readonly Vector2 ViewSize = new(1520, 855);

    static readonly Color Ground = new(0.33f, 0.45f, 0.3f);
    static readonly Color CafeMark = new(1f, 0.72f, 0.2f);
    static readonly Color HomeMark = new(0.35f, 0.75f, 1f);

    public sealed record Parts(SceneObject Camera, SceneObject Panel, MapManager Manager, MapInfo Cafe, MapInfo Home, Button Close);

    /// <summary>Builds the map; <paramref name="cafe"/> and <paramref name="home"/> are the places' middles.</summary>
    public static Parts Build(Scene scene, Vector3 cafe, Vector3 home)
    {
        var camera = MapCamera(scene);

        var canvasObj = new SceneObject("MapCanvas", scene);
        RectTransform.Of(canvasObj);
        // above the HUD: the map is a panel of its own while it is open
        canvasObj.AddComponent<Canvas>().SortingOrder = 11;
        canvasObj.AddComponent<GraphicRaycaster>();

        var panel = Ui.Shade(canvasObj.Transform, "MapPanel", new Color(0f, 0f, 0f, 0.6f)).SceneObject;
        var manager = panel.AddComponent<MapManager>();
        var window = Ui.Panel(panel.Transform, "Window", new Vector2(ViewSize.X + 80, ViewSize.Y + 190), Vector2.Zero).Transform;
        Ui.Label(window, "Title", Messages.MapTitle, 50f, TextAnchor.MiddleCenter, Ui.Accent)
            .RectTransform.Place(Ui.TopCenter, new Vector2(800, 80), new Vector2(0, -20));
        var close = Ui.Button(window, "CloseButton", Messages.ClosePanel, new Vector2(220, 64), new Vector2(-30, -28), new Vector2(1f, 1f),
            fontSize: 28f);

        var view = Ui.Node(window, "MapView", ViewSize, new Vector2(0, -10));
        var picture = view.SceneObject.AddComponent<CameraImage>();
        picture.Camera = camera.GetComponent<Camera>();
        picture.RaycastTarget = false;

        var cafeInfo = Place(view.Transform, "Cafe", Messages.MapCafe, cafe, CafeMark, manager);
        var homeInfo = Place(view.Transform, "Home", Messages.MapHome, home, HomeMark, manager);

        Ui.Label(window, "Hint", Messages.MapHint, 28f, TextAnchor.MiddleCenter, Ui.Muted)
            .RectTransform.Place(Ui.BottomCenter, new Vector2(ViewSize.X, 50), new Vector2(0, 22));

        // the tooltip is drawn last, over the marks, and never takes the pointer from them
        var tip = Ui.Panel(window, "Tooltip", new Vector2(340, 60), Vector2.Zero, null, new Color(0.05f, 0.06f, 0.08f, 0.95f), 12f);
        tip.RaycastTarget = false;
        tip.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var tipText = Ui.Label(tip.Transform, "Text", "", 30f, TextAnchor.MiddleCenter);
        tipText.RectTransform.Stretch(12, 4, 12, 4);
        manager.mapObj = tip.RectTransform;
        manager.mapTxt = tipText;
        tip.Transform.LocalScale = Vector3.Zero;

        panel.SetActive(false);
        return new Parts(camera, panel, manager, cafeInfo, homeInfo, close);
    }

    /// <summary>Where a world point lies on the map picture, in canvas units from its middle (x right, y up).</summary>
    public static Vector2 OnMap(Vector3 world)
    {
        float unitsPerMetre = ViewSize.Y / (2f * HalfHeight);
        return new Vector2(world.X - Centre.X, world.Z - Centre.Y) * unitsPerMetre;
    }

    static SceneObject MapCamera(Scene scene)
    {
        var o = new SceneObject("MapCamera", scene);
        o.Transform.Position = new Vector3(Centre.X, CameraHeight, Centre.Y);
        // straight down, with the cafe's side of the street at the top
        o.Transform.Rotation = QuaternionEx.Euler(90f, 0f, 0f);
        var cam = o.AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = HalfHeight;
        cam.NearClip = 1f;
        cam.FarClip = CameraHeight + 20f;
        cam.Background = Ground;
        o.SetActive(false);
        return o;
    }

    // a mark with its name; pointing at either shows the name in the tooltip
    static MapInfo Place(Transform view, string name, Msg label, Vector3 world, Color color, MapManager manager)
    {
        var mark = Ui.Node(view, name, new Vector2(260, 110), OnMap(world));
        var pin = Ui.Panel(mark.Transform, "Pin", new Vector2(44, 44), new Vector2(0, 22), null, color, 22f);
        Ui.Panel(pin.Transform, "Dot", new Vector2(16, 16), Vector2.Zero, null, new Color(0.08f, 0.08f, 0.1f), 8f).RaycastTarget = false;
        // a dark backing keeps the name readable over roofs and roads
        var back = Ui.Panel(mark.Transform, "LabelBack", new Vector2(250, 44), new Vector2(0, -26), null, new Color(0f, 0f, 0f, 0.6f), 10f);
        var text = Ui.Label(back.Transform, "Label", label, 30f, TextAnchor.MiddleCenter, Ui.Ink);
        text.RectTransform.Stretch(8, 2, 8, 2);
        var info = mark.SceneObject.AddComponent<MapInfo>();
        info.mapInfoTxt = text;
        info.mapInfoString = text.Value;
        info.offset = new Vector3(0f, 36f, 0f);
        info.mapManager = manager;
        return info;
    }
}
