using System.Diagnostics;
using ZombieHunt.App;
using ZombieHunt.Game.Content;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Raylib;

var started = Stopwatch.StartNew();
var options = Options.Parse(args, out string? error);
if (options is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(Options.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(Options.Usage);
    return 0;
}

using var storage = RunStorage.Open(options.DataDir);
var log = storage.Log;
if (DisplayCheck.Problem() is { } noDisplay)
{
    log.Error(noDisplay);
    return DisplayCheck.NoDisplayExitCode;
}

var engine = new Engine(options.Seed, log, storage.Prefs);
engine.App.LinkOpener = new DesktopLinkOpener();
engine.App.IsNetworkReachable = !options.Offline;
engine.Screen.Width = options.Width;
engine.Screen.Height = options.Height;

GameScenes.Register(engine);
var report = new RunReport();
var memory = options.Soak ? new MemoryProbe(log) : null;
var collector = new SceneSwitchCollector(engine);
var overlay = new RaylibUiRenderer();
var host = new RaylibHost(engine, new HostOptions
{
    Width = options.Width,
    Height = options.Height,
    Fullscreen = options.Fullscreen,
    Antialiasing = options.Antialiasing,
    Frames = options.Frames,
    ScreenshotPath = options.Screenshot,
    FixedDt = options.FixedDt,
    OnFrameTimed = seconds =>
    {
        if (report.Frames == 0) log.Info($"First frame drawn {started.Elapsed.TotalSeconds:0.000} s after start.");
        report.AddFrame(seconds);
        memory?.Tick();
        collector.AfterFrame();
    },
})
{
    Input = new RaylibInputDevice(engine),
    Overlay = storage.NotSavedNotice is { } notice ? new NoticeBanner(overlay, notice) : overlay,
};
if (options.Demo) engine.Input.AddSource(new DemoPlayer(engine) { Tireless = options.Soak });
GameStart.Load(engine, options.Level);

int exitCode;
using (new StopSignals(engine.App, log)) exitCode = host.Run();
storage.Prefs.Flush();
if (options.Report is not null && !report.TryWrite(options.Report, engine)) exitCode = 1;
return exitCode;
