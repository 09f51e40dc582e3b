using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Draws the other overlay, then, for the first <see cref="ShowSeconds"/> of real time, one notice in a band across
/// the top of the window, wrapped to its width: something the player must know once, such as that progress is not
/// being saved.
/// </summary>
public sealed unsafe class NoticeBanner(IHostOverlay? under, string notice) : IHostOverlay
{
    public const double ShowSeconds = 12.0;
    public static readonly Color Band = new(150, 24, 24, 235);
    const int FontSize = 20;
    const int Padding = 10;
    const int LineGap = 4;

    readonly string[] words = notice.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    // Encoded once per window width: drawing a managed string would allocate its native copy every frame.
    readonly List<byte[]> lines = [];
    int wrappedFor = -1;
    double shownSince = double.NaN;

    public void Draw(Engine engine)
    {
        under?.Draw(engine);
        double now = RL.GetTime();
        if (double.IsNaN(shownSince)) shownSince = now;
        if (now - shownSince > ShowSeconds) return;
        int width = RL.GetScreenWidth();
        if (width != wrappedFor) Wrap(width);
        RL.DrawRectangle(0, 0, width, lines.Count * (FontSize + LineGap) - LineGap + 2 * Padding, Band);
        for (int i = 0; i < lines.Count; i++)
            fixed (byte* line = lines[i]) RL.DrawText((sbyte*)line, Padding, Padding + i * (FontSize + LineGap), FontSize, Color.White);
    }

    void Wrap(int width)
    {
        wrappedFor = width;
        lines.Clear();
        var line = new StringBuilder();
        foreach (string word in words)
        {
            string longer = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && RL.MeasureText(longer, FontSize) > width - 2 * Padding)
            {
                lines.Add(Encoding.UTF8.GetBytes(line + "\0"));
                line.Clear().Append(word);
                continue;
            }
            line.Clear().Append(longer);
        }
        if (line.Length > 0) lines.Add(Encoding.UTF8.GetBytes(line + "\0"));
    }
}
