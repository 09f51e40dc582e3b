using System.Diagnostics;
using System.Runtime.InteropServices;
using ZombieHunt.App;
using ZombieHunt.App.Demo;
using ZombieHunt.Game.Content;
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;
using ZombieHunt.Platform.Raylib;
using ZombieHunt.Platform.Storage;

var started = Stopwatch.StartNew();
NativeHeap.KeepLargeBlocksApart();
var options = Options.Parse(args, out string? error);
if (options is null || options.Help || options.Version) WindowsConsole.AttachToParent();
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
if (options.Version)
{
    Console.WriteLine(GameVersion.Line);
    return 0;
}

var log = new Log { Verbose = options.Verbose };
log.Info($"{GameVersion.Line} on {RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version}.");
var crashes = new CrashLog(log).Install();
using var storage = RunStorage.Open(options.DataDir, log);
if (DisplayCheck.Problem(AppNames.Title) is { } noDisplay)
{
    log.Error(noDisplay);
    return DisplayCheck.NoDisplayExitCode;
}

var engine = new Engine(options.Seed, log, storage.Prefs);
engine.App.LinkOpener = new DesktopLinkOpener();
engine.App.IsNetworkReachable = !options.Offline;
engine.App.CacheFolder = CacheFolder.Resolve(AppNames.Storage, AppNames.CacheEnvironmentVariable);
var ads = engine.Ads();
// Progress kept in memory has no data folder, so no ad settings file either.
ads.Settings = storage.Prefs.IsPersistent ? AdSettings.Load(storage.Prefs.Folder, log) : AdSettings.Empty;
ads.Settings.ApplyTo(ads.Behaviour);
if (options.Ads is { } fill) ads.Behaviour.Fill = fill;
engine.Screen.Width = options.Width;
engine.Screen.Height = options.Height;

GameScenes.Register(engine);
var report = new RunReport();
var memory = options.Soak ? new MemoryProbe(log) : null;
var collector = new SceneSwitchCollector(engine);
var youngGarbage = new YoungGarbageCollector();
var overlay = new RaylibUiRenderer();
var host = new RaylibHost(engine, new HostOptions
{
    Title = GameVersion.WindowTitle,
    Icon = GameIcon.Make(64),
    Width = options.Width,
    Height = options.Height,
    Fullscreen = options.Fullscreen,
    Antialiasing = options.Antialiasing,
    AntialiasingOnSoftwareGl = options.AntialiasingOnSoftwareGl,
    Frames = options.Frames,
    ScreenshotPath = options.Screenshot,
    FixedDt = options.FixedDt,
    OnError = e =>
    {
        crashes.Record(e, "main");
        return CrashLog.WindowLine(e);
    },
    OnFrameTimed = seconds =>
    {
        if (report.Frames == 0) log.Info($"First frame drawn {started.Elapsed.TotalSeconds:0.000} s after start.");
        report.AddFrame(seconds);
        memory?.Tick(seconds);
        collector.AfterFrame();
        youngGarbage.AfterFrame();
    },
})
{
    Input = new RaylibInputDevice(engine),
    Overlay = storage.NotSavedNotice is { } notice ? new NoticeBanner(overlay, notice) : overlay,
};
// A scripted run of a later level buys the kit a campaign would have by then in the store first.
var outfit = options.Demo && options.DemoRun == DemoRun.Level ? DemoOutfit.For(engine, options.Level) : null;
if (options.Demo) engine.Input.AddSource(new DemoPlayer(engine, options.DemoRun, outfit));
if (options.DemoFreeCoins) engine.Input.AddSource(new FreeCoinsDemo(engine));
if (options.Scenario is { } scenario)
    engine.Input.AddSource(Array.IndexOf(Showcase.Kinds, scenario) >= 0 ? new Showcase(engine, scenario) : new ScenarioPlayer(engine, scenario));
// Only a menu that a person started plays the attract demo, never a scripted or straight-to-level run.
if (!options.Demo && !options.DemoFreeCoins && options.Scenario is null && options.Level is null) engine.Input.AddSource(new AttractDemo(engine));
var recording = options.AudioOut is { } wave ? AudioRecording.Start(wave, engine) : null;
GameStart.Load(engine, outfit is null ? options.Level : null);

int exitCode;
using (new StopSignals(engine.App, log)) exitCode = RunWindow();
storage.Prefs.Flush();
recording?.Dispose();
if (options.AudioOut is not null && recording is null) exitCode = 1;
if (options.Report is not null && !report.TryWrite(options.Report, engine)) exitCode = 1;
return exitCode;

// An error that reaches the loop ends the run here, with the progress saved, rather than as a crash.
int RunWindow()
{
    try
    {
        return host.Run();
    }
    catch (Exception e)
    {
        crashes.Record(e, "main");
        return CrashLog.ExitCode;
    }
}
