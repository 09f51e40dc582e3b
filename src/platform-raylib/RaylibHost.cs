using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// The desktop window and its frame loop. Each frame: window size into <see cref="Engine.Screen"/> → <see cref="Input"/>
/// polled → <see cref="Engine.Frame"/> → the world from the main camera → screen textures and texts →
/// <see cref="Overlay"/> → the screenshot on the last frame → presented. Runs until the window closes, the game quits
/// or <see cref="HostOptions.Frames"/> have run. F11 switches between a window and borderless fullscreen. Escape is
/// left to the game (it is its back key), never closes the window by itself. While it runs, SIGTERM, SIGINT and SIGHUP
/// end the game as its quit button does, and <see cref="HostMemory"/> keeps the process's memory in check.
/// </summary>
public sealed class RaylibHost
{
    const float FirstFrameSeconds = 1f / 60f;
    const double ErrorSeconds = 8.0;

    readonly Engine engine;
    readonly HostOptions options;
    ParticleRenderer? particles;

    public RaylibHost(Engine engine, HostOptions options)
    {
        this.engine = engine;
        this.options = options;
    }

    /// <summary>Reads the devices into the engine's controls; set by the app before <see cref="Run"/>.</summary>
    public IHostInput? Input { get; set; }

    /// <summary>Draws the UI widgets over everything else; set by the app before <see cref="Run"/>.</summary>
    public IHostOverlay? Overlay { get; set; }

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Draw calls of the world in the last frame, after culling and batching.</summary>
    public int WorldDrawCalls { get; private set; }

    /// <summary>
    /// Opens the window and runs the loop. 0 when the run ended normally; 1 when the window could not open or an asked
    /// screenshot was not saved (also when the run ended before its last frame).
    /// </summary>
    public int Run()
    {
        NativeHeap.KeepLargeBlocksApart();
        using var signals = new StopSignals(engine.App, engine.Log);
        if (!OpenWindow()) return 1;
        var audio = SoundLibraryQuiet.While(() => RaylibAudioDevice.TryOpen(engine.Log));
        engine.Audio.AttachDevice(audio);
        var gpu = new GpuResources(blendMipLevels: !SoftwareRasteriser.Is(GlCalls.RendererName()));
        var fonts = new RaylibFonts(engine.Log);
        var world = new WorldRenderer(gpu, engine.Log);
        var screen = new ScreenRenderer(gpu, fonts);
        var stats = new FrameStats(options.WarmUpFrames);
        engine.Registry<IReportable>().Add(stats);
        var loads = new LoadWatch();
        engine.Registry<IReportable>().Add(loads);
        var memory = new HostMemory(engine, options.LogMemory);
        try
        {
            return Loop(gpu, world, screen, stats, loads, memory);
        }
        catch (Exception e) when (options.OnError is { } onError)
        {
            ShowError(onError(e));
            throw;
        }
        finally
        {
            memory.Dispose();
            engine.Audio.AttachDevice(null);
            audio?.Dispose();
            world.Dispose();
            fonts.Dispose();
            gpu.Dispose();
            RL.CloseWindow();
        }
    }

    // Where multisampling is wanted but not insisted on, the window first opens hidden without it to learn the
    // renderer: a software one keeps that window, a GPU gets it again with multisampling.
    bool OpenWindow()
    {
        bool probing = options.Antialiasing && !options.AntialiasingOnSoftwareGl;
        if (!OpenWindow(probing ? ConfigFlags.HiddenWindow : options.Antialiasing ? ConfigFlags.Msaa4xHint : 0)) return false;
        if (probing)
        {
            string renderer = GlCalls.RendererName();
            if (SoftwareRasteriser.Is(renderer))
            {
                engine.Log.Info($"The GL renderer '{renderer}' draws on the CPU: no multisampling (--aa turns it on).");
                RL.ClearWindowState(ConfigFlags.HiddenWindow);
            }
            else
            {
                RL.CloseWindow();
                if (!OpenWindow(ConfigFlags.Msaa4xHint)) return false;
            }
        }
        RL.SetExitKey(KeyboardKey.Null);
        if (options.Icon is { } icon) WindowIcon.Set(icon);
        RL.SetWindowMinSize(320, 240);
        if (options.Fullscreen) RL.ToggleBorderlessWindowed();
        UpdateScreenSize();
        return true;
    }

    bool OpenWindow(ConfigFlags extra)
    {
        var flags = ConfigFlags.ResizableWindow | extra;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(flags);
        RL.InitWindow(Math.Max(320, options.Width), Math.Max(240, options.Height), options.Title);
        if (!RL.IsWindowReady())
        {
            engine.Log.Error("The window could not be opened (is there a display?).");
            return false;
        }
        return true;
    }

    int Loop(GpuResources gpu, WorldRenderer world, ScreenRenderer screen, FrameStats stats, LoadWatch loads, HostMemory memory)
    {
        int result = 0;
        var clock = Stopwatch.StartNew();
        double previousStart = 0.0;
        while (!RL.WindowShouldClose() && !engine.App.QuitRequested && (options.Frames is not { } limit || FrameCount < limit))
        {
            double start = clock.Elapsed.TotalSeconds;
            float real = FrameCount == 0 ? FirstFrameSeconds : (float)(start - previousStart);
            previousStart = start;
            if (RL.IsKeyPressed(KeyboardKey.F11)) RL.ToggleBorderlessWindowed();
            UpdateScreenSize();

            Input?.Poll();
            loads.BeforeFrame(engine, start);
            engine.Frame(options.FixedDt ?? real);

            int width = engine.Screen.Width, height = engine.Screen.Height;
            gpu.BeginFrame();
            RL.BeginDrawing();
            world.Draw(engine, width, height);
            (particles ??= new ParticleRenderer(gpu)).Draw(engine, width, height);
            screen.Draw(engine, width, height);
            Overlay?.Draw(engine);
            FrameCount++;
            // A run that asks to quit (a scripted player done with its level) has its last frame shot as well.
            bool last = (options.Frames is { } frames && FrameCount >= frames) || engine.App.QuitRequested;
            if (last && options.ScreenshotPath is { } path && !Screenshot.Save(path, engine.Log)) result = 1;
            RL.EndDrawing();
            WorldDrawCalls = world.DrawCallsLastFrame;
            float took = (float)(clock.Elapsed.TotalSeconds - start);
            stats.Add(took, world.DrawCallsLastFrame, world.TrianglesLastFrame);
            loads.AfterFrame(engine, clock.Elapsed.TotalSeconds, took);
            options.OnFrameTimed?.Invoke(took);
            memory.AfterFrame(took);
        }
        if (options.ScreenshotPath is not null && options.Frames is { } asked && FrameCount < asked && !engine.App.QuitRequested)
        {
            engine.Log.Error($"The run ended after {FrameCount} of {asked} frames; no screenshot was saved.");
            result = 1;
        }
        return result;
    }

    /// <summary>The line stays on a dark window until a key or click, the window's close button, or some seconds pass.</summary>
    static void ShowError(string line)
    {
        const int FontSize = 20;
        var clock = Stopwatch.StartNew();
        while (!RL.WindowShouldClose() && clock.Elapsed.TotalSeconds < ErrorSeconds && RL.GetKeyPressed() == 0 && !RL.IsMouseButtonPressed(MouseButton.Left))
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Color(20, 20, 20, 255));
            RL.DrawText(line, 20, RL.GetScreenHeight() / 2 - FontSize / 2, FontSize, Color.RayWhite);
            RL.EndDrawing();
        }
    }

    void UpdateScreenSize()
    {
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        // A minimised window reports nothing useful; keep the last real size for layout.
        if (width <= 0 || height <= 0) return;
        engine.Screen.Width = width;
        engine.Screen.Height = height;
    }
}
