using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace ZombieHunt.Platform.Raylib;

/// <summary>
/// The typeface for screen text: a clean sans-serif from the system's fonts, rasterised at a few sizes so small and
/// large text both stay sharp; Raylib's built-in pixel font where none is installed. Needs an open window.
/// </summary>
public sealed class RaylibFonts : IDisposable
{
    static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];
    static readonly int[] AtlasSizes = [18, 36, 72];

    readonly Font[] atlases;
    readonly bool ownsAtlases;

    public RaylibFonts(Log log)
    {
        string? path = Array.Find(Candidates, File.Exists);
        if (path is not null)
        {
            atlases = new Font[AtlasSizes.Length];
            for (int i = 0; i < AtlasSizes.Length; i++)
            {
                atlases[i] = RL.LoadFontEx(path, AtlasSizes[i], null!, 0);
                RL.SetTextureFilter(atlases[i].Texture, TextureFilter.Bilinear);
            }
            if (Array.TrueForAll(atlases, f => f.Texture.Id != 0 && f.GlyphCount > 0))
            {
                ownsAtlases = true;
                return;
            }
            foreach (var font in atlases) if (font.Texture.Id != 0) RL.UnloadFont(font);
        }
        log.Info("No system font found; screen text uses the built-in pixel font.");
        atlases = [RL.GetFontDefault()];
    }

    /// <summary>Whether text is drawn with a real typeface (else the built-in pixel font).</summary>
    public bool HasTypeface => ownsAtlases;

    /// <summary>The atlas to draw text of this pixel height from: the smallest at least that large.</summary>
    public Font For(float pixelSize)
    {
        if (!ownsAtlases) return atlases[0];
        for (int i = 0; i < AtlasSizes.Length; i++)
            if (AtlasSizes[i] >= pixelSize) return atlases[i];
        return atlases[^1];
    }

    /// <summary>Gap between letters for text of this size.</summary>
    public float Spacing(float pixelSize) => ownsAtlases ? 0f : MathF.Max(1f, pixelSize / 10f);

    public void Dispose()
    {
        if (!ownsAtlases) return;
        foreach (var font in atlases) RL.UnloadFont(font);
    }
}
