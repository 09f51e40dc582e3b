using System.Diagnostics;
using ZombieHunt.App;
using ZombieHunt.Game.Content;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;
using ZombieHunt.Platform.Raylib;
using ZombieHunt.Platform.Storage;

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

string dataDir = DataFolder.Resolve(options.DataDir);
var log = new Log();
log.OpenFile(Path.Combine(dataDir, "zombiehunt.log"));
using var prefs = new PreferenceStore(dataDir, log);
var engine = new Engine(options.Seed, log, prefs);
engine.App.LinkOpener = new DesktopLinkOpener();
engine.App.IsNetworkReachable = !options.Offline;
var ads = engine.Ads();
ads.Settings = AdSettings.Load(dataDir, log);
ads.Settings.ApplyTo(ads.Behaviour);
if (options.Ads is { } fill) ads.Behaviour.Fill = fill;
engine.Screen.Width = options.Width;
engine.Screen.Height = options.Height;

GameScenes.Register(engine);
var report = new RunReport();
var host = new RaylibHost(engine, new HostOptions
{
    Width = options.Width,
    Height = options.Height,
    Fullscreen = options.Fullscreen,
    Antialiasing = options.Antialiasing,
    AntialiasingOnSoftwareGl = options.AntialiasingOnSoftwareGl,
    Frames = options.Frames,
    ScreenshotPath = options.Screenshot,
    FixedDt = options.FixedDt,
    OnFrameTimed = seconds =>
    {
        if (report.Frames == 0) log.Info($"First frame drawn {started.Elapsed.TotalSeconds:0.000} s after start.");
        report.AddFrame(seconds);
    },
})
{
    Input = new RaylibInputDevice(engine),
    Overlay = new RaylibUiRenderer(),
};
if (options.Demo) engine.Input.AddSource(new DemoPlayer(engine));
if (options.DemoFreeCoins) engine.Input.AddSource(new FreeCoinsDemo(engine));
if (options.Scenario is { } scenario)
    engine.Input.AddSource(Array.IndexOf(Showcase.Kinds, scenario) >= 0 ? new Showcase(engine, scenario) : new ScenarioPlayer(engine, scenario));
GameStart.Load(engine, options.Level);

int exitCode = host.Run();
if (options.Report is not null) report.Write(options.Report, engine);
prefs.Flush();
log.Close();
return exitCode;
