using System.Diagnostics;
using System.Runtime.InteropServices;
using ZombieHunt.Game.Attract;
using ZombieHunt.Game.Content;
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Ads;
using ZombieHunt.Platform.Raylib;
using ZombieHunt.Platform.Storage;
using ZombieHunt.ScriptedPlayer;

namespace ZombieHunt.App;

/// <summary>The composition root: one run of the game, from its command line to its exit code.</summary>
public static class GameRun
{
    /// <summary>The exit code of a run that an error nothing handled ended.</summary>
    const int StoppedOnErrorExitCode = 4;

    /// <param name="stage">
    /// Scripted scenes a build for window tests adds to the run's input; a staged run, like a scripted one, never plays
    /// the attract demo.
    /// </param>
    public static int Run(IReadOnlyList<string> args, Action<Engine>? stage = null)
    {
        var started = Stopwatch.StartNew();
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
        // Before the data folder is taken: a display that does not answer must not hold it, nor empty its log.
        string? noDisplay = DisplayCheck.Problem(AppNames.Title);
        // A scripted run given no folder of its own must not spend or earn the player's coins.
        using var storage = RunStorage.Open(options.DataDir, log, onCopy: options.Demo && options.DataDir is null);
        if (noDisplay is not null)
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
            LogMemory = options.Soak,
            OnError = e =>
            {
                crashes.Record(e, "main");
                return $"{AppNames.Title} stopped on an error ({e.GetType().Name}); the log has the details.";
            },
            OnFrameTimed = seconds =>
            {
                if (report.Frames == 0) log.Info($"First frame drawn {started.Elapsed.TotalSeconds:0.000} s after start.");
                report.AddFrame(seconds);
            },
        })
        {
            Input = new RaylibInputDevice(engine),
            Overlay = storage.NotSavedNotice is { } notice ? new NoticeBanner(overlay, notice) : overlay,
        };
        // A scripted run of a later level buys the kit a campaign would have by then in the store first.
        var outfit = options.Demo && options.DemoRun == DemoRun.Level ? DemoOutfit.For(engine, options.Level) : null;
        if (options.Demo) engine.Input.AddSource(new DemoPlayer(engine, options.DemoRun, outfit));
        stage?.Invoke(engine);
        // Only a menu that a person started plays the attract demo, never a scripted or straight-to-level run.
        if (!options.Demo && stage is null && options.Level is null) engine.Input.AddSource(new AttractDemo(engine, () => new LevelPilot()));
        var recording = options.AudioOut is { } wave ? AudioRecording.Start(wave, engine) : null;
        GameStart.Load(engine, outfit is null ? options.Level : null);

        int exitCode = RunWindow(host, crashes);
        if (!storage.Prefs.Flush()) exitCode = 1;
        recording?.Dispose();
        if (options.AudioOut is not null && recording is not { Failed: false }) exitCode = 1;
        if (options.Report is not null && !report.TryWrite(options.Report, engine)) exitCode = 1;
        return exitCode;
    }

    /// <summary>An error that reaches the loop ends the run here, with the progress saved, rather than as a crash.</summary>
    static int RunWindow(RaylibHost host, CrashLog crashes)
    {
        try
        {
            return host.Run();
        }
        catch (Exception e)
        {
            crashes.Record(e, "main");
            return StoppedOnErrorExitCode;
        }
    }
}
