using ZombieHunt.Platform;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Game.Content.Menu;

/// <summary>
/// The game's web links, a setting of the game kept in <see cref="FileName"/> beside it: the store page, the maker's
/// page and the promotion tiles. A missing file or a bad line is logged and leaves that link unset; the menu then
/// says so when the button is pressed.
/// </summary>
public sealed record GameLinks(string RateUs, string MoreGames, IReadOnlyList<(string Title, string Url)> Promotions)
{
    public const string FileName = "game-links.txt";
    public const int MaxPromotions = 3;
    /// <summary>Files past this size are ignored unread: the file is a few lines.</summary>
    public const long MaxFileBytes = 64 << 10;

    public static GameLinks Empty { get; } = new("", "", []);

    /// <summary>The links shipped beside the game.</summary>
    public static GameLinks Shipped(Log log) => Load(Path.Combine(AppContext.BaseDirectory, FileName), log);

    public static GameLinks Load(string path, Log log)
    {
        string? text;
        string? refusal;
        try
        {
            text = PlainFile.ReadText(path, MaxFileBytes, out refusal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The game's links could not be read from '{path}' ({e.Message}); the link buttons say they are not set.");
            return Empty;
        }
        if (text is null)
        {
            log.Warning($"The game's links could not be read from '{path}' ({(refusal is null ? "there is no such file" : $"it {refusal}")}); the link buttons say they are not set.");
            return Empty;
        }
        return Parse(text.Split('\n'), log);
    }

    public static GameLinks Parse(IEnumerable<string> lines, Log log)
    {
        string rate = "", more = "";
        var promotions = new List<(string, string)>();
        int number = 0;
        foreach (string raw in lines)
        {
            number++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int equals = line.IndexOf('=');
            string key = equals < 0 ? "" : line[..equals].Trim();
            string value = equals < 0 ? "" : line[(equals + 1)..].Trim();
            switch (key)
            {
                case "rate" when IsWebLink(value): rate = value; break;
                case "more-games" when IsWebLink(value): more = value; break;
                case "promotion" when Promotion(value) is { } tile && promotions.Count < MaxPromotions: promotions.Add(tile); break;
                default: log.Warning($"{FileName} line {number} is left out: '{line}'"); break;
            }
        }
        return new GameLinks(rate, more, promotions);
    }

    static (string, string)? Promotion(string value)
    {
        int bar = value.IndexOf('|');
        if (bar <= 0) return null;
        string title = value[..bar].Trim(), url = value[(bar + 1)..].Trim();
        return title.Length > 0 && IsWebLink(url) ? (title, url) : null;
    }

    static bool IsWebLink(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
