/*
 * Turns the command line into one immutable settings record that GameRun reads to set up the
 * engine, the window, the storage and the scripted player. Parse starts from the property defaults
 * and walks the arguments once, replacing the record with a changed copy for each option it
 * accepts. A bad argument ends the walk at once through Fail, which gives the caller null and a
 * message. Rules that tie two options together are checked only after the walk, so options may
 * come in any order.
 */
using System.Globalization;
using ZombieHunt.Game.Content;
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Platform.Ads;
using ZombieHunt.ScriptedPlayer;

namespace ZombieHunt.App;

/// <summary>The command line of the game.</summary>
public sealed record Options
{
    /// <summary>
    /// Null in this and the other nullable properties means the option was not given. GameRun
    /// relies on that here: a demo run with no folder named works on a copy of the saved progress.
    /// </summary>
    public string? DataDir { get; init; }
    public bool Offline { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    /// <summary>
    /// From 1 to the level count when set by Parse. Null starts at the menu instead.
    /// </summary>
    public int? Level { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? Report { get; init; }
    public string? AudioOut { get; init; }
    public float? FixedDt { get; init; }
    public bool Demo { get; init; }
    public bool Soak { get; init; }
    public bool Campaign { get; init; }
    /// <summary>
    /// Null leaves the fill that the ad settings chose; a value overrides it after those settings
    /// are applied.
    /// </summary>
    public AdFill? Ads { get; init; }
    public bool Antialiasing { get; init; } = true;
    public bool AntialiasingOnSoftwareGl { get; init; }
    /// <summary>
    /// The tick count varies from start to start, so runs without --seed draw different random
    /// numbers. The copies made by "with" keep the value first taken.
    /// </summary>
    public int Seed { get; init; } = Environment.TickCount;
    public bool Help { get; init; }
    public bool Version { get; init; }
    public bool Verbose { get; init; }

    /// <summary>What the scripted player plays, when there is one.</summary>
    public DemoRun DemoRun => Soak ? DemoRun.Soak : Campaign ? DemoRun.Campaign : DemoRun.Level;

    /// <summary>
    /// Parse does not read this text, so an option added or changed in its switch, or a new default
    /// size, has to be edited here as well.
    /// </summary>
    public const string Usage = """
        Usage: ZombieHunt [options]
          --data-dir DIR     keep saves and logs in DIR (default: $ZOMBIEHUNT_DATA_DIR, else the user's data folder)
          --offline          behave as if there were no network
          --windowed WxH     window size, e.g. 1600x900 (default 1280x720)
          --fullscreen       start in fullscreen (F11 toggles)
          --level N          start straight in level N (1 to the number of levels)
          --frames N         run N frames, then quit
          --screenshot FILE  with --frames: save the last frame as a PNG
          --report FILE      write a JSON summary of the run
          --audio-out FILE   record what the game plays to a WAV file (also with no sound device)
          --fixed-dt S       advance game time by S seconds each frame (repeatable runs)
          --demo             a scripted player plays the level to its end, then the game quits; without
                             --data-dir it plays on a copy of the saved progress
          --campaign         with --demo: play on through Next to the last level
          --soak             a scripted player that never dies or runs out of time plays on through the levels;
                             memory and the frame p99 are logged every 10 s
          --ads MODE         the local ad networks fill every ad (fill), have none (empty) or serve ads that fail (fail)
          --no-aa            draw without multisample antialiasing
          --aa               multisample antialiasing even on a software GL renderer (off there by default: much slower)
          --seed N           seed of the game's random numbers
          --verbose          also log the ad stand-ins' and other debug lines
          --version          print the game's version
          --help             show this text

        Exit codes: 0 a normal run, 1 a screenshot, report, recording or the last save not written,
        2 bad options, 3 no display to open the window on, 4 the game stopped on an error (written to the log).
        """;

    /// <summary>Parses the arguments; on a fault returns null and the message to show.</summary>
    public static Options? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Each "with" below copies everything gathered so far, so when an option is repeated the
        // last one wins.
        var options = new Options();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // An option never takes the next option as its value: "--data-dir --offline" lacks its folder.
            string? Value()
            {
                // Moving i past the value keeps the loop from reading it as an option: for
                // "--level 3" at i = 0 this returns "3" and leaves i at 1, and the loop goes on at
                // 2. Only a double dash is refused, so "--seed -5" gives the seed -5.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--help" or "-h": options = options with { Help = true }; break;
                case "--version": options = options with { Version = true }; break;
                case "--verbose": options = options with { Verbose = true }; break;
                case "--offline": options = options with { Offline = true }; break;
                case "--fullscreen": options = options with { Fullscreen = true }; break;
                case "--demo": options = options with { Demo = true }; break;
                // Sets Demo too, so --soak works alone; in DemoRun it also takes precedence over
                // --campaign.
                case "--soak": options = options with { Demo = true, Soak = true }; break;
                case "--campaign": options = options with { Campaign = true }; break;
                case "--ads":
                    if (!AdBehaviour.TryParseFill(Value(), out var fill)) return Fail($"{arg} needs fill, empty or fail.", out error);
                    options = options with { Ads = fill };
                    break;
                // Both flags change together here and in --aa, so whichever of the two comes last
                // decides fully.
                case "--no-aa": options = options with { Antialiasing = false, AntialiasingOnSoftwareGl = false }; break;
                case "--aa": options = options with { Antialiasing = true, AntialiasingOnSoftwareGl = true }; break;
                case "--data-dir":
                    // The pattern refuses a missing value and an empty one alike.
                    if (Value() is not { Length: > 0 } dir) return Fail($"{arg} needs a folder.", out error);
                    options = options with { DataDir = dir };
                    break;
                case "--windowed":
                    if (!TryParseSize(Value(), out int w, out int h)) return Fail($"{arg} needs a size such as 1280x720.", out error);
                    options = options with { Width = w, Height = h };
                    break;
                case "--level":
                    if (!TryParseInRange(Value(), MenuContent.LevelCount, out int level)) return Fail($"{arg} needs a level number from 1 to {MenuContent.LevelCount}.", out error);
                    options = options with { Level = level };
                    break;
                case "--frames":
                    if (!TryParseInRange(Value(), int.MaxValue, out int frames)) return Fail($"{arg} needs a frame count from 1 to {int.MaxValue}.", out error);
                    options = options with { Frames = frames };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) return Fail($"{arg} needs a whole number.", out error);
                    options = options with { Seed = seed };
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } shot) return Fail($"{arg} needs a file name.", out error);
                    if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return Fail($"{arg} writes PNG images: the file name must end in .png.", out error);
                    options = options with { Screenshot = shot };
                    break;
                case "--report":
                    if (Value() is not { Length: > 0 } report) return Fail($"{arg} needs a file name.", out error);
                    options = options with { Report = report };
                    break;
                case "--audio-out":
                    if (Value() is not { Length: > 0 } wave) return Fail($"{arg} needs a file name.", out error);
                    if (!wave.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) return Fail($"{arg} writes WAV files: the file name must end in .wav.", out error);
                    options = options with { AudioOut = wave };
                    break;
                case "--fixed-dt":
                    // NaN parses as a float and is false in both comparisons, so only the IsFinite
                    // test stops it. Zero is refused, while exactly 1 is allowed.
                    if (!float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out float dt) || !float.IsFinite(dt) || dt <= 0f || dt > 1f)
                        return Fail($"{arg} needs seconds between 0 and 1, e.g. 0.016667.", out error);
                    options = options with { FixedDt = dt };
                    break;
                default:
                    return Fail($"Unknown option '{arg}'.", out error);
            }
        }
        // Checked here rather than in the switch, so "--screenshot a.png --frames 10" is accepted
        // as readily as the reverse order.
        if (options.Screenshot is not null && options.Frames is null) return Fail("--screenshot needs --frames.", out error);
        // Passes for --soak with --campaign, since --soak has set Demo.
        if (options.Campaign && !options.Demo) return Fail("--campaign needs --demo.", out error);
        return options;
    }

    /// <summary>
    /// Always returns null, so a caller can set the message and leave Parse in a single return
    /// statement.
    /// </summary>
    static Options? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }

    /// <summary>
    /// The lower bound is fixed at 1. With max at int.MaxValue, "3000000000" parses as a long,
    /// exceeds max and is refused.
    /// </summary>
    static bool TryParseInRange(string? text, int max, out int value)
    {
        // Read wide, so that a number past the integer limit is out of range rather than not a number.
        bool ok = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long wide) && wide >= 1 && wide <= max;
        // The cast cannot overflow, because wide is at most max, itself an int.
        value = ok ? (int)wide : 0;
        return ok;
    }

    /// <summary>
    /// A false result may still leave numbers in the out values: "100x900" gives 100 and 900 but
    /// fails the minimum width. Use them only on true.
    /// </summary>
    static bool TryParseSize(string? text, out int width, out int height)
    {
        // The chain below can stop before either parse runs, so both out values need a value
        // first.
        width = height = 0;
        // Null text gives null parts, which the pattern below refuses. "1600x900x2" splits into
        // three and is refused too.
        var parts = text?.Split('x', 'X');
        return parts is { Length: 2 }
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 16384 && height is >= 240 and <= 16384;
    }
}
