// A bare Raylib window drawing the shapes the game drew in one frame (written by the game with
// `--bench-frames N --bench-shapes FILE`), each with Raylib's own mesh and default shader, in a loop timed the way
// the game's --bench-frames times its own. Without a file it draws a grid of cubes.
//   BareRaylib [--shapes FILE [--limit N] [--extras]] [--draw mesh|batch] [--frames N] [--size WxH] [--cubes N]
// --draw mesh (the default) draws each shape with DrawMesh, one draw call each; --draw batch draws them through
// Raylib's immediate-mode batch (DrawCube, DrawSphereEx … under the shape's matrix), a handful of draw calls in all.
// --limit draws only the file's first N meshes, to see where a picture's cost lies.
// --extras also draws what the game drew over its shapes (its particles' quads, its UI's rects and texts, in
// Raylib's own font), for a second figure beside the headline one, which draws the shapes alone.
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

var started = Stopwatch.StartNew();
string? file = null;
int frames = 300, width = 1280, height = 720, cubes = 100, limit = int.MaxValue;
bool batch = false, extras = false;
args = args.Where(a => { if (a != "--extras") return true; extras = true; return false; }).ToArray();
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--shapes": file = args[i + 1]; break;
        case "--frames": frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--draw": batch = args[i + 1] == "batch"; break;
        case "--limit": limit = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--cubes": cubes = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--size":
            var wh = args[i + 1].Split('x');
            width = int.Parse(wh[0], CultureInfo.InvariantCulture);
            height = int.Parse(wh[1], CultureInfo.InvariantCulture);
            break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "bare raylib");
var meshes = new Dictionary<string, Mesh>
{
    ["box"] = Raylib.GenMeshCube(1, 1, 1),
    ["sphere"] = Raylib.GenMeshSphere(0.5f, 16, 20),
    ["sphereLow"] = Raylib.GenMeshSphere(0.5f, 7, 10),
    ["cylinder"] = Raylib.GenMeshCylinder(0.5f, 1, 20),
    ["cylinderLow"] = Raylib.GenMeshCylinder(0.5f, 1, 8),
    ["plane"] = Raylib.GenMeshPlane(1, 1, 1, 1),
};
var material = Raylib.LoadMaterialDefault();
var camera = new Camera3D(new Vector3(0, 10, 20), Vector3.Zero, Vector3.UnitY, 60, CameraProjection.Perspective);
var background = new Color(115, 153, 204, 255);
double near = 0.05, far = 500;
var shapes = new List<(string kind, Mesh mesh, Matrix4x4 transform, Color color)>();
var quads = new List<(Color color, Vector3[] corners)>();
var rects = new List<(Color color, Rectangle rect, float roundness)>();
var texts = new List<(Color color, Vector2 at, float size, string text)>();
if (file != null)
{
    foreach (var line in File.ReadLines(file))
    {
        if (line.StartsWith('#')) continue;
        var p = line.Split(' ');
        float F(int k) => float.Parse(p[k], CultureInfo.InvariantCulture);
        byte B(int k) => byte.Parse(p[k], CultureInfo.InvariantCulture);
        if (p[0] == "camera")
        {
            camera = new Camera3D(new Vector3(F(1), F(2), F(3)), new Vector3(F(4), F(5), F(6)), new Vector3(F(7), F(8), F(9)), F(10), (CameraProjection)int.Parse(p[11], CultureInfo.InvariantCulture));
            (near, far) = (F(12), F(13));
        }
        else if (p[0] == "background") background = new Color(B(1), B(2), B(3), (byte)255);
        else if (p[0] is "quad" or "rect" or "text")
        {
            if (!extras) continue;
            var color = new Color(B(1), B(2), B(3), B(4));
            if (p[0] == "quad") quads.Add((color, Enumerable.Range(0, 4).Select(k => new Vector3(F(5 + k * 3), F(6 + k * 3), F(7 + k * 3))).ToArray()));
            else if (p[0] == "rect") rects.Add((color, new Rectangle(F(5), F(6), F(7), F(8)), F(9)));
            else texts.Add((color, new Vector2(F(5), F(6)), F(7), string.Join(' ', p.Skip(8))));
        }
        else
        {
            var m = new Matrix4x4();
            for (int r = 0; r < 4; r++) for (int c = 0; c < 4; c++) m[r, c] = F(5 + r * 4 + c);
            // the file's matrices are row-vector; Raylib takes them transposed
            if (shapes.Count < limit) shapes.Add((p[0], meshes[p[0]], Matrix4x4.Transpose(m), new Color(B(1), B(2), B(3), B(4))));
        }
    }
}
else
{
    for (int i = 0; i < cubes; i++)
        shapes.Add(("box", meshes["box"], Matrix4x4.Transpose(Matrix4x4.CreateTranslation(i % 10 * 2 - 9, 0, i / 10 * -2)), new Color(200, 120, 80, 255)));
}

var times = new List<double>();
var clock = Stopwatch.StartNew();
const int warmup = 30;
bool first = true;
var cpuAtWarm = TimeSpan.Zero;
while (!Raylib.WindowShouldClose() && times.Count < frames + warmup)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    Rlgl.SetClipPlanes(near, far);
    Raylib.BeginMode3D(camera);
    foreach (var (kind, mesh, transform, color) in shapes)
    {
        if (batch)
        {
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(transform);
            switch (kind)
            {
                case "box": Raylib.DrawCube(Vector3.Zero, 1, 1, 1, color); break;
                case "sphere": Raylib.DrawSphereEx(Vector3.Zero, 0.5f, 16, 20, color); break;
                case "sphereLow": Raylib.DrawSphereEx(Vector3.Zero, 0.5f, 7, 10, color); break;
                case "cylinder": Raylib.DrawCylinder(Vector3.Zero, 0.5f, 0.5f, 1, 20, color); break;
                case "cylinderLow": Raylib.DrawCylinder(Vector3.Zero, 0.5f, 0.5f, 1, 8, color); break;
                default: Raylib.DrawPlane(Vector3.Zero, Vector2.One, color); break;
            }
            Rlgl.PopMatrix();
            continue;
        }
        unsafe { material.Maps[(int)MaterialMapIndex.Albedo].Color = color; }
        Raylib.DrawMesh(mesh, material, transform);
    }
    if (quads.Count > 0)
    {
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (color, c) in quads)
        {
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            foreach (var v in c) Rlgl.Vertex3f(v.X, v.Y, v.Z);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }
    Raylib.EndMode3D();
    foreach (var (color, rect, roundness) in rects)
    {
        if (roundness > 0) Raylib.DrawRectangleRounded(rect, roundness, 6, color);
        else Raylib.DrawRectangleRec(rect, color);
    }
    foreach (var (color, at, size, text) in texts) Raylib.DrawTextEx(Raylib.GetFontDefault(), text, at, size, size / 10, color);
    Raylib.EndDrawing();
    if (first)
    {
        first = false;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first frame drawn {since.TotalMilliseconds:0} ms after the process started ({started.ElapsedMilliseconds} ms in Main)");
    }
    times.Add(clock.Elapsed.TotalMilliseconds);
    if (times.Count == warmup) cpuAtWarm = Process.GetCurrentProcess().TotalProcessorTime;
    clock.Restart();
}
var samples = times.Skip(warmup).Order().ToArray();
double median = samples.Length == 0 ? 0 : samples.Length % 2 == 1 ? samples[samples.Length / 2] : (samples[samples.Length / 2 - 1] + samples[samples.Length / 2]) / 2;
double p95 = samples.Length == 0 ? 0 : samples[Math.Clamp((int)Math.Ceiling(0.95 * samples.Length) - 1, 0, samples.Length - 1)];
double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtWarm).TotalMilliseconds / Math.Max(1, samples.Length);
double peak = 0;
foreach (var line in File.ReadLines("/proc/self/status"))
    if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
string drawn = extras ? $" and {quads.Count} quads, {rects.Count} rects, {texts.Count} texts over them" : "";
Console.WriteLine($"bare: {samples.Length} frames at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {shapes.Count} meshes ({(batch ? "batched" : "a draw each")}){drawn}: " +
    $"median {median:0.00} ms, p95 {p95:0.00} ms, peak memory {peak:0} MiB, CPU {cpu:0.00} ms a frame (all threads)");
Raylib.CloseWindow();
return 0;
