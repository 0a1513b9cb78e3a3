using System.Diagnostics;
using System.Runtime.InteropServices;
using Quillmere.Engine;
using Quillmere.Game;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>The window and its loop: poll input → step the game → draw 3D → draw UI → present.</summary>
public static partial class Host
{
    /// <summary>The scene to start with: the game's main menu when it has one, else the host's own demo.</summary>
    public static string FirstScene() => Runtime.HasScene(GameScenes.MainMenu) ? GameScenes.MainMenu : DemoScene.Name;

    public static void StartScenes(Options o)
    {
        GameScenes.RegisterAll();
        DemoScene.Register();
        Runtime.LoadScene(FirstScene());
        if (o.NewGame) GameScenes.StartNewGame();
        else if (o.Continue) GameScenes.ContinueGame();
    }

    public static int RunHeadless(Options o)
    {
        StartScenes(o);
        for (int i = 0; i < o.Frames && !Runtime.QuitRequested; i++) Runtime.Step(1f / 60f);
        int errors = Log.Entries.Count(e => e.Level == LogLevel.Error);
        Console.WriteLine($"headless: {o.Frames} frames of '{Runtime.CurrentScene.Name}', {Runtime.CurrentScene.ObjectCount} objects, {errors} errors logged");
        return errors == 0 ? 0 : 1;
    }

    public static int RunWindow(Options o, Stopwatch sinceStart)
    {
        KeepLargeBlocksInHeap();
        bool bench = o.BenchFrames > 0;
        // a screenshot is the same picture on every run: seeded, and each frame a sixtieth of a second
        bool fixedStep = o.Screenshot != null;
        // while the window and its GL context come up (most of the wait before a first frame), another thread reads
        // the fonts, rasterises the common glyphs, opens the sound device, builds the first scene and steps its first
        // frame; their log lines go to this game's log
        var context = EngineContext.Current;
        Screen.Width = o.Width;
        Screen.Height = o.Height;
        InputGuide.Set(KeyBindings.GuideRows);
        if (fixedStep) GameRandom.Seed(1);
        var glyphsReady = Task.Run(() =>
        {
            using (context.Enter())
            {
                var fonts = LoadFonts();
                TextMeasure.Current = fonts;
                var glyphs = new GlyphAtlas(fonts);
                glyphs.Warm(WarmText, 24);
                UiRenderer.WarmPictures(glyphs);
                return glyphs;
            }
        });
        var sceneReady = glyphsReady.ContinueWith(_ =>
        {
            using (context.Enter())
            {
                var device = RaylibAudio.Open();
                Audio.Backend = device;
                StartScenes(o);
                Runtime.Step(1f / 60f);
                return device;
            }
        }, TaskContinuationOptions.OnlyOnRanToCompletion);
        var flags = ConfigFlags.ResizableWindow;
        if (QualitySettings.VSync && !bench) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // the window library goes on past a display it could not open and crashes; ask the display first
        if (!DisplayOpens(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Log.Error("window: could not open a window (is a display available? try --headless)");
            return 1;
        }
        Raylib.InitWindow(o.Width, o.Height, "Quillmere");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("window: could not open a window (is a display available? try --headless)");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);   // Esc is the game's back button
        Raylib.SetWindowMinSize(320, 200);

        var input = new InputFeeder();
        InputFeeder.ConnectClipboard();
        var atlas = glyphsReady.GetAwaiter().GetResult();
        var ui = new UiRenderer(atlas);
        var renderer = new SceneRenderer(atlas, ui);
        // the shapes of the last frame only: recording every frame would put the recording's own garbage in the figures
        var dump = bench && o.BenchShapes != null ? new ShapeDump() : null;
        ui.CameraViews = (cam, w, h) => renderer.RenderCameraView(Runtime.CurrentScene, cam, w, h, GameTime.FrameCount);
        var audio = sceneReady.GetAwaiter().GetResult();

        var frameTimes = new List<double>();
        // where the main thread spends a frame: game step, 3D, UI, presenting (the rasteriser's waits land where they fall)
        var phases = new[] { new List<double>(), new List<double>(), new List<double>(), new List<double>() };
        Span<long> at = stackalloc long[5];
        var cpuAtWarm = TimeSpan.Zero; long allocAtWarm = 0;
        var frameClock = Stopwatch.StartNew();
        int frame = 0;
        bool firstFrameLogged = false, renderFailed = false;
        int targetFps = -1;
        float fps = 60;
        while (!Raylib.WindowShouldClose() && !Runtime.QuitRequested)
        {
            if (!bench && GameTime.TargetFrameRate != targetFps) { targetFps = GameTime.TargetFrameRate; Raylib.SetTargetFPS(Math.Max(0, targetFps)); }
            float dt = frame == 0 || fixedStep ? 1f / 60f : Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            Screen.Width = w;
            Screen.Height = h;
            at[0] = Stopwatch.GetTimestamp();
            input.Poll(dt);
            // the first frame was stepped while the window came up
            if (frame > 0) Runtime.Step(dt);
            input.SyncCursor();
            at[1] = at[2] = Stopwatch.GetTimestamp();

            Raylib.BeginDrawing();
            if (dump != null && frameTimes.Count == o.BenchFrames + BenchWarmup - 1) renderer.Dump = dump;
            try
            {
                renderer.Render(Runtime.CurrentScene, w, h, GameTime.FrameDelta, GameTime.FrameCount);
                at[2] = Stopwatch.GetTimestamp();
                if (dt > 0) fps = fps * 0.95f + 0.05f / dt;
                var canvases = Runtime.CurrentScene.Ui.ScreenCanvases;
                // until the game brings its own screens, something to read
                if (canvases.Count == 0) ui.Draw(StandInOverlay.Build(fps, Runtime.CurrentScene.Name, input.Captured), h / 1080f);
                // the list is copied: building a canvas's draw list may lay out (and re-sort) the canvases;
                // a nested canvas is drawn as part of its root
                else foreach (var canvas in canvases.ToArray()) if (canvas.IsRoot) ui.Draw(canvas.BuildDrawList());
            }
            catch (Exception e)
            {
                // a drawing fault costs that frame's picture, not the game; one report is enough
                if (!renderFailed) Log.Exception(e, "drawing");
                renderFailed = true;
            }
            frame++;
            bool shoot = o.Screenshot != null && frame >= o.Frames;
            if (shoot) WriteScreenshot(o.Screenshot!);
            at[3] = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            at[4] = Stopwatch.GetTimestamp();
            if (bench && frame == BenchWarmup) { cpuAtWarm = Process.GetCurrentProcess().TotalProcessorTime; allocAtWarm = GC.GetTotalAllocatedBytes(); }
            if (bench && frame > BenchWarmup)
                for (int p = 0; p < 4; p++) phases[p].Add(Stopwatch.GetElapsedTime(at[p], at[p + 1]).TotalMilliseconds);

            if (!firstFrameLogged)
            {
                firstFrameLogged = true;
                var sinceProcess = DateTime.Now - Process.GetCurrentProcess().StartTime;
                Log.Info($"first frame drawn {sinceProcess.TotalMilliseconds:0} ms after the process started ({sinceStart.ElapsedMilliseconds} ms in Main)");
            }
            if (bench)
            {
                frameTimes.Add(frameClock.Elapsed.TotalMilliseconds);
                frameClock.Restart();
                if (frameTimes.Count >= o.BenchFrames + BenchWarmup) break;
            }
            else frameClock.Restart();
            if (shoot) break;
            if (o.Frames > 0 && o.Screenshot == null && frame >= o.Frames) break;
        }

        if (bench)
        {
            var samples = frameTimes.Skip(BenchWarmup).ToList();
            double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtWarm).TotalMilliseconds / Math.Max(1, samples.Count);
            double median = FrameStats.Median(samples), p95 = FrameStats.Percentile(samples, 95);
            Console.WriteLine($"bench: {samples.Count} frames of '{Runtime.CurrentScene.Name}' at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, " +
                $"{renderer.DrawnShapes} shapes drawn: median {median:0.00} ms ({1000 / Math.Max(median, 1e-3):0} fps), p95 {p95:0.00} ms, " +
                $"peak memory {FrameStats.PeakMemoryMiB():0} MiB, CPU {cpu:0.00} ms a frame (all threads)");
            var gc = GC.GetGCMemoryInfo();
            Console.WriteLine($"bench: allocated per frame {(GC.GetTotalAllocatedBytes() - allocAtWarm) / 1024.0 / samples.Count:0.0} KiB, gen0 {GC.CollectionCount(0)} gen1 {GC.CollectionCount(1)} gen2 {GC.CollectionCount(2)}, " +
                $"managed heap {gc.HeapSizeBytes / 1048576.0:0} MiB ({gc.TotalCommittedBytes / 1048576.0:0} MiB committed)");
            Console.WriteLine($"bench: medians on the main thread: step {FrameStats.Median(phases[0]):0.00} ms, 3D {FrameStats.Median(phases[1]):0.00} ms, " +
                $"UI {FrameStats.Median(phases[2]):0.00} ms, present {FrameStats.Median(phases[3]):0.00} ms");
            if (dump != null)
            {
                dump.Write(o.BenchShapes!);
                Console.WriteLine($"bench: {dump.Count} meshes of the last frame written to {o.BenchShapes}");
            }
        }

        Audio.Backend = null;
        audio?.Dispose();
        renderer.Dispose();
        atlas.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    const int BenchWarmup = 30;

    /// <summary>
    /// The C heap gives a freed block of a few MiB back to the system at once and maps fresh pages for the next one,
    /// and by default it only learns otherwise from the sizes freed so far: then the rasteriser's buffers of each
    /// frame cost page faults every frame (about 4 ms). Blocks up to 8 MiB (a 1080p picture) stay in the heap.
    /// </summary>
    static void KeepLargeBlocksInHeap()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            Mallopt(MmapThreshold, 8 << 20);
            Mallopt(TrimThreshold, 16 << 20);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }   // not the GNU C library
    }

    const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>
    /// Whether the X display named (as in DISPLAY) has a server to open: a local display needs its server's socket
    /// to take a connection. No X connection is made (one opened and closed here can make the window library's own
    /// fail); a display on another host, or any system but Linux, is left to the window library to find out.
    /// </summary>
    internal static bool DisplayOpens(string? name)
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (string.IsNullOrEmpty(name)) return false;
        int colon = name.LastIndexOf(':');
        if (colon < 0) return false;
        string host = name[..colon];
        if (host.Length > 0 && host != "unix") return true;
        string number = name[(colon + 1)..];
        int dot = number.IndexOf('.');
        if (dot >= 0) number = number[..dot];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit)) return false;
        // the server listens on the socket file and, on Linux, on the same name in the abstract namespace (the one a
        // sandbox without the file still reaches); a file left by a server that has gone refuses the connection
        string path = "/tmp/.X11-unix/X" + number;
        return (File.Exists(path) && Answers(path)) || Answers("\0" + path);

        static bool Answers(string socketPath)
        {
            try
            {
                using var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
                socket.Connect(new System.Net.Sockets.UnixDomainSocketEndPoint(socketPath));
                return true;
            }
            catch (System.Net.Sockets.SocketException) { return false; }
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);

    // Latin-1 and Cyrillic at the common size, so the first frames do not stall on them
    static readonly string WarmText = new(Enumerable.Range(32, 95).Concat(Enumerable.Range(0xC0, 0x40)).Concat(Enumerable.Range(0x410, 0x40))
        .Select(c => (char)c).ToArray());

    static FontSet LoadFonts()
    {
        var chain = FontChain.Choose(FontChain.FindFontFiles());
        var fonts = FontSet.Load(chain);
        if (!fonts.HasFonts)
            Log.Error("fonts: no usable font found (install fonts-dejavu-core); text will not show");
        else if (!fonts.HasCjk)
            Log.Warning("fonts: no CJK font found (install fonts-wqy-microhei); Chinese, Japanese and Korean text will show as boxes");
        else Log.Info("fonts: " + string.Join(", ", fonts.Paths.Select(Path.GetFileName)));
        if (fonts.HasFonts && !fonts.HasIcons)
            Log.Info("fonts: no icon font found (install fonts-material-design-icons-iconfont); pictures show initials");
        return fonts;
    }

    static void WriteScreenshot(string path)
    {
        // read the frame before it is presented; after the swap the back buffer is undefined
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"screenshot written to {full}");
        else Log.Error($"screenshot: could not write {full}");
    }
}
