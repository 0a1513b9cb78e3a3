using Quillmere.Engine;
using EColor = Quillmere.Engine.Color;

namespace Quillmere.Desktop;

/// <summary>
/// What the window shows over the 3D view while the game has no screen canvas of its own: the title, a line in a
/// few scripts (so a missing font shows at once) and the controls. Laid out on the 1920×1080 reference.
/// </summary>
static class StandInOverlay
{
    static readonly UiDrawList list = new();

    public static UiDrawList Build(float fps, string sceneName, bool captured)
    {
        list.Clear();
        var panel = new RectF(40, 40, 760, 330);
        list.Rect(panel, new EColor(0.05f, 0.06f, 0.09f, 0.78f), cornerRadius: 18);
        list.PushClip(panel);
        list.Text(new RectF(70, 60, 700, 80), "Quillmere", 64, new EColor(1f, 0.86f, 0.35f), TextAnchor.MiddleLeft, false);
        list.Text(new RectF(70, 140, 700, 40), "Computer cafe · Компьютерный клуб · 网吧 · ネットカフェ · PC방", 28, EColor.white, TextAnchor.MiddleLeft, false);
        var hint = captured
            ? "WASD move · mouse look · Esc frees the pointer"
            : "Click to look around · WASD move · Esc frees the pointer";
        list.Text(new RectF(70, 195, 700, 80), hint, 26, new EColor(0.8f, 0.85f, 0.9f), TextAnchor.UpperLeft, true);
        var runs = new List<(int, int, EColor)> { (0, 6, new EColor(0.5f, 0.9f, 0.5f)) };
        list.Text(new RectF(70, 290, 700, 50), $"Scene: {sceneName}   {fps:0} fps", 24, new EColor(0.75f, 0.75f, 0.8f), TextAnchor.MiddleLeft, false, runs);
        list.PopClip();
        // health-bar style fill, to show the image fill path
        list.Add(new UiDrawCommand { Kind = UiDrawKind.Image, Rect = new RectF(70, 345, 300, 10), Color = new EColor(0.3f, 0.8f, 0.4f), Fill = FillMethod.Horizontal, FillAmount = 0.7f });
        if (captured) list.Rect(new RectF(955, 535, 10, 10), new EColor(1, 1, 1, 0.8f), cornerRadius: 5);
        return list;
    }
}
