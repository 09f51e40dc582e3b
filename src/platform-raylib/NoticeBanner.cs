using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// Draws the other overlay, then, for the first <see cref="ShowSeconds"/> of real time, one notice in a band across
/// the top of the window: something the player must know once, such as that progress is not being saved.
/// </summary>
public sealed unsafe class NoticeBanner(IHostOverlay? under, string notice) : IHostOverlay
{
    public const double ShowSeconds = 12.0;
    public static readonly Color Band = new(150, 24, 24, 235);
    const int FontSize = 20;
    const int Padding = 10;

    // Encoded once: drawing a managed string would allocate its native copy every frame.
    readonly byte[] text = Encoding.UTF8.GetBytes(notice + "\0");
    double shownSince = double.NaN;

    public void Draw(Engine engine)
    {
        under?.Draw(engine);
        double now = RL.GetTime();
        if (double.IsNaN(shownSince)) shownSince = now;
        if (now - shownSince > ShowSeconds) return;
        RL.DrawRectangle(0, 0, RL.GetScreenWidth(), FontSize + 2 * Padding, Band);
        fixed (byte* line = text) RL.DrawText((sbyte*)line, Padding, Padding, FontSize, Color.White);
    }
}
