/*
 * Turns the command line into an exit code: usage, option errors and the PNG check end early, and
 * otherwise the headless or windowed host's result is returned.
 */
using System.Diagnostics;
using Quillmere.Desktop;
using Quillmere.Engine;

var sinceStart = Stopwatch.StartNew();
var options = Options.Parse(args);
if (options.Help) { Console.WriteLine(Options.Usage); return 0; }
// Bad options exit with 2, which keeps them apart from the 1 of a failed PNG check.
if (options.Errors.Count > 0)
{
    foreach (var e in options.Errors) Console.Error.WriteLine(e);
    Console.Error.WriteLine(Options.Usage);
    return 2;
}
if (options.CheckPng != null) return PngCheck.Run(options.CheckPng);

Log.Sink = entry =>
{
    var line = entry.Level == LogLevel.Info ? entry.Message : $"{entry.Level.ToString().ToLowerInvariant()}: {entry.Message}";
    if (entry.Level == LogLevel.Info) Console.WriteLine(line);
    else Console.Error.WriteLine(line);
};

var dataFolder = DataFolder.Resolve();
// A folder that can't be created only logs a warning, and start-up goes on.
try { Directory.CreateDirectory(dataFolder); }
catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"data folder {dataFolder}: {e.Message}"); }
Log.Info($"data folder: {dataFolder}");

return options.Headless ? Host.RunHeadless(options) : Host.RunWindow(options, sinceStart);
