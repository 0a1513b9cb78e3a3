using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillmere.Desktop;
using Quillmere.Engine;
using Quillmere.Game;

namespace Quillmere.Bench;

/// <summary>
/// The desk computer: one frame of the game scene seated at its desktop with three windows open (the game's step
/// and the desktop's draw list, which the host builds every frame for the monitor), and the start-up of the
/// pictures of every image name the scene uses (their designs, and their glyphs rasterised as the atlas does).
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class DesktopBench
{
    const float Dt = 1f / 60f;
    string folder = "";
    Canvas desktop = null!;
    string[] names = [];
    FontSet fonts = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = BenchFolder.Open();
        var scene = Runtime.LoadFixture("DesktopBench", MainSceneBuilder.Build);
        Runtime.Step(Dt);
        var gm = GameManager.Instance!;
        var pc = gm.computer!.playerComputer!;
        gm.electricalSwitch!.SwitchOpened();
        gm.playerRay!.currentPlayerComputer = pc;
        pc.EnterComputer();
        Run(2.5f);
        pc.ComputerStart();
        Run(11.5f);
        var parts = DesktopBuilder.Of(gm.computer);
        DesktopBuilder.Window(parts, "BenchNotes", Messages.SettingsVolume, "app_notes", new Vector2(900, 600), new Vector2(300, -100));
        foreach (var window in new[] { FruitSlotBuilder.PanelName, "Volume", "BenchNotes" }) gm.computer.OpenPanel(window);
        Run(1f);
        if (gm.computer.allPanels.Count(p => p.IsShown) != 3) throw new InvalidOperationException("three windows should be open");
        desktop = gm.computer.GetComponent<Canvas>()!;

        names = scene.FindObjectsOfType<Image>(includeInactive: true).Select(i => i.Sprite)
            .Concat(ItemCatalogue.All().Select(k => k.itemIcon)).OfType<string>().Distinct().ToArray();
        fonts = FontSet.Load(FontChain.Choose(FontChain.FindFontFiles()));
    }

    static void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += Dt) Runtime.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        BenchFolder.Close(folder);
    }

    /// <summary>The game's frame with the player at the desktop.</summary>
    [Benchmark]
    public void SeatedFrame() => Runtime.Step(Dt);

    /// <summary>The monitor's draw list with the three windows, as the host builds it each frame.</summary>
    [Benchmark]
    public int DesktopDrawList() => desktop.BuildDrawList().Count;

    /// <summary>Every picture the scene names, designed from nothing.</summary>
    [Benchmark]
    public int PictureDesigns()
    {
        var book = new PictureBook();
        foreach (var n in names) book.Get(n);
        return book.Count;
    }

    /// <summary>The pictures' glyphs at the three sizes the host warms them at, rasterised from the fonts.</summary>
    [Benchmark]
    public int PictureGlyphs()
    {
        int pixels = 0;
        foreach (int glyph in PictureBook.Glyphs)
            foreach (float size in new[] { 24f, 48f, 96f }) pixels += fonts.Rasterize(glyph, size).alpha.Length;
        return pixels;
    }
}
