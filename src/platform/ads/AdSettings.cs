using System.Globalization;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Platform.Ads;

/// <summary>
/// The ad settings of the data folder's <c>ads.txt</c>: one <c>key = value</c> a line, <c>#</c> starts a comment.
/// A missing file or key leaves the default; a line that cannot be read is skipped with a warning naming it.
/// <code>
/// # fill, empty or fail
/// fill = fill
/// loadDelay = 1.5
/// orvex.bannerId = my-banner-unit
/// </code>
/// </summary>
public sealed class AdSettings
{
    public const string FileName = "ads.txt";
    /// <summary>Values longer than this are refused: an id is short, and nothing long should reach a network or the log.</summary>
    const int MaxValueLength = 200;
    /// <summary>Files past this size are ignored unread: a settings file is a few lines.</summary>
    public const long MaxFileBytes = 64 << 10;

    readonly Dictionary<string, string> values;
    readonly Log? log;

    AdSettings(Dictionary<string, string> values, Log? log)
    {
        this.values = values;
        this.log = log;
    }

    public static AdSettings Empty { get; } = new(new Dictionary<string, string>(StringComparer.Ordinal), null);

    public static AdSettings FromText(string text, Log log, string source = FileName)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int equals = line.IndexOf('=');
            string key = equals > 0 ? line[..equals].Trim() : "";
            string value = equals > 0 ? line[(equals + 1)..].Trim() : "";
            if (key.Length == 0 || value.Length > MaxValueLength || value.Any(char.IsControl))
            {
                log.Warning($"{source} line {i + 1} is not a 'key = value' setting of at most {MaxValueLength} characters; it is skipped.");
                continue;
            }
            values[key] = value;
        }
        return new AdSettings(values, log);
    }

    /// <summary>
    /// Reads <c>ads.txt</c> in <paramref name="folder"/>; a missing or unreadable file, or something else in its place,
    /// gives the defaults.
    /// </summary>
    public static AdSettings Load(string folder, Log log)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            string? text = PlainFile.ReadText(path, MaxFileBytes, out string? refusal);
            if (refusal is not null) log.Warning($"Ad settings '{path}' {refusal}; the defaults are used.");
            return text is null ? Empty : FromText(text, log, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Ad settings '{path}' could not be read ({e.Message}); the defaults are used.");
            return Empty;
        }
    }

    public string Text(string key, string defaultValue) => values.TryGetValue(key, out var value) ? value : defaultValue;

    public bool Flag(string key, bool defaultValue)
    {
        if (!values.TryGetValue(key, out var value)) return defaultValue;
        if (bool.TryParse(value, out bool flag)) return flag;
        return Refuse(key, value, "true or false", defaultValue);
    }

    public float Seconds(string key, float defaultValue, float max)
    {
        if (!values.TryGetValue(key, out var value)) return defaultValue;
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && seconds >= 0f && seconds <= max) return seconds;
        return Refuse(key, value, $"seconds from 0 to {max.ToString(CultureInfo.InvariantCulture)}", defaultValue);
    }

    public int Whole(string key, int defaultValue, int min, int max)
    {
        if (!values.TryGetValue(key, out var value)) return defaultValue;
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) && number >= min && number <= max) return number;
        return Refuse(key, value, $"a whole number from {min} to {max}", defaultValue);
    }

    /// <summary>
    /// Sets the stand-ins' behaviour from the keys fill (and orvex.fill, vanta.fill, quillo.fill for one network),
    /// loadDelay, videoSeconds, skip and rewardEvents.
    /// </summary>
    public void ApplyTo(AdBehaviour behaviour)
    {
        if (FillSetting("fill") is { } all) behaviour.Fill = all;
        foreach (var network in Enum.GetValues<AdNetwork>())
            if (FillSetting(network.ToString().ToLowerInvariant() + ".fill") is { } one) behaviour.SetFill(network, one);
        behaviour.LoadDelaySeconds = Seconds("loadDelay", behaviour.LoadDelaySeconds, 60f);
        behaviour.VideoSeconds = Seconds("videoSeconds", behaviour.VideoSeconds, 120f);
        behaviour.PlayerSkips = Flag("skip", behaviour.PlayerSkips);
        behaviour.RewardEvents = Whole("rewardEvents", behaviour.RewardEvents, 0, 5);
    }

    AdFill? FillSetting(string key)
    {
        if (!values.TryGetValue(key, out var word)) return null;
        if (AdBehaviour.TryParseFill(word, out var mode)) return mode;
        return Refuse<AdFill?>(key, word, "fill, empty or fail", null);
    }

    /// <summary>Says that the setting's value is not what the key takes, and that the default stands.</summary>
    public void Warn(string key, string value, string wanted) =>
        log?.Warning($"Ad setting '{key}' = '{value}' is not {wanted}; the default is used.");

    T Refuse<T>(string key, string value, string wanted, T defaultValue)
    {
        Warn(key, value, wanted);
        return defaultValue;
    }
}
