/*
 * Builds one large screen canvas in setup, then measures how long it takes to turn that canvas
 * into a draw list. Both benchmarks call BuildDrawList on the same canvas and return the entry
 * count, so the work has a used result. One leaves the canvas untouched between calls, and the
 * other first writes a new string into a single price label. Setup resets the runtime before
 * loading the fixture, and cleanup resets it again.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmere.Engine;

namespace Quillmere.Bench;

/// <summary>Layout and draw-list build of a screen canvas holding 1,000 controls (250 shop cards of four parts).</summary>
[SteadyState]
[MemoryDiagnoser]
public class UiBench
{
    Canvas canvas = null!;
    /// <summary>
    /// Overwritten on each pass of the card loop, so after setup it refers to the price of the last
    /// card, Card249.
    /// </summary>
    Text price = null!;
    /// <summary>
    /// Grows across calls and is not reset between iterations, so consecutive price strings differ.
    /// </summary>
    int n;

    [GlobalSetup]
    public void Setup()
    {
        Runtime.Reset();
        Screen.Width = 1920;
        Screen.Height = 1080;
        Runtime.LoadFixture("UiBench", s =>
        {
            var root = new SceneObject("Canvas", s);
            canvas = root.AddComponent<Canvas>();
            var grid = new SceneObject("Grid", s, root.Transform);
            RectTransform.Of(grid).Stretch(10, 10, 10, 10);
            var layout = grid.AddComponent<GridLayoutGroup>();
            layout.CellSize = new Vector2(180, 60);
            layout.Spacing = new Vector2(8, 6);
            for (int i = 0; i < 250; i++)
            {
                var card = new SceneObject("Card" + i, s, grid.Transform);
                RectTransform.Of(card);
                card.AddComponent<Image>().Color = new Color(0.2f, 0.22f, 0.25f);
                card.AddComponent<Button>();
                var icon = new SceneObject("Icon", s, card.Transform);
                RectTransform.Of(icon).Place(new Vector2(0, 0.5f), new Vector2(48, 48), new Vector2(6, 0));
                // Twelve sprite names are shared by the cards: card 13 gets item1, as card 1 does.
                icon.AddComponent<Image>().Sprite = "item" + (i % 12);
                var name = new SceneObject("Name", s, card.Transform);
                RectTransform.Of(name).Stretch(60, 4, 4, 30);
                var t = name.AddComponent<Text>();
                t.Value = "Graphics card " + i;
                t.FontSize = 18;
                var cost = new SceneObject("Price", s, card.Transform);
                RectTransform.Of(cost).Stretch(60, 30, 4, 4);
                price = cost.AddComponent<Text>();
                price.Value = $"<color=#7CFC00>${i * 3}.0</color>";
                price.FontSize = 16;
            }
        });
        // Builds once here so that the first build of the new canvas falls outside the
        // measurements.
        canvas.BuildDrawList();
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();

    /// <summary>Nothing changed since the last frame: the full pass the host runs every frame.</summary>
    [Benchmark]
    public int LayoutAndDraw() => canvas.BuildDrawList().Count;

    /// <summary>One price changes each frame, so one text is parsed and wrapped again.</summary>
    [Benchmark]
    public int LayoutAndDrawWithChangedText()
    {
        price.Value = $"<color=#7CFC00>${n++}.0</color>";
        return canvas.BuildDrawList().Count;
    }
}
