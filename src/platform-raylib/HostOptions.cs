namespace ZombieHunt.Platform.Raylib;

/// <summary>How the window opens and how long the run lasts.</summary>
public sealed record HostOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool VSync { get; init; } = true;
    /// <summary>4× multisampling where the GPU offers it and draws on the GPU (see <see cref="AntialiasingOnSoftwareGl"/>).</summary>
    public bool Antialiasing { get; init; } = true;
    /// <summary>With <see cref="Antialiasing"/>: multisampling also where the GL renderer is a software rasteriser.</summary>
    public bool AntialiasingOnSoftwareGl { get; init; }
    /// <summary>Run this many frames, then stop; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }
    /// <summary>With <see cref="Frames"/>: the last frame is saved here as a PNG.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Advance game time by this many seconds each frame instead of the real time that passed.</summary>
    public float? FixedDt { get; init; }
    /// <summary>Frames left out of the drawn-frame figures of the run's report: loading and first uploads.</summary>
    public int WarmUpFrames { get; init; } = FrameStats.DefaultWarmUpFrames;
    public string Title { get; init; } = "";
    /// <summary>The window's icon; null leaves the desktop's default.</summary>
    public Rendering.Texture? Icon { get; init; }
    /// <summary>Called with an error that ends the loop, before the window closes; returns the one line the window then shows.</summary>
    public Func<Exception, string>? OnError { get; init; }
    /// <summary>Memory, garbage, collection pauses and the slowest frames logged every ten seconds, for soak runs.</summary>
    public bool LogMemory { get; init; }
    /// <summary>Called after every frame with the real seconds it took, drawing and the wait for the display included.</summary>
    public Action<float>? OnFrameTimed { get; init; }
}
