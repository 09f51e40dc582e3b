/*
 * Gives the menu's panels and widgets one shared set of colours, so a change here shows wherever
 * that entry is used. Channels run from 0 to 1 as red, green and blue. A fourth number is the
 * opacity, and entries that have one let part of what lies behind them show through.
 */
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Menu;

/// <summary>The menu's dusk colours: ink-blue panels, plum buttons, ember highlights and warm text.</summary>
public static class MenuPalette
{
    public static readonly Color Sky = new(0.20f, 0.12f, 0.26f);
    public static readonly Color Fog = new(0.34f, 0.18f, 0.28f);
    public static readonly Color Ambient = new(0.36f, 0.27f, 0.44f);
    public static readonly Color Sunset = new(1.00f, 0.60f, 0.36f);
    public static readonly Color MoonFill = new(0.55f, 0.62f, 1.00f);
    public static readonly Color Ground = new(0.13f, 0.10f, 0.15f);
    public static readonly Color Stone = new(0.24f, 0.21f, 0.28f);
    public static readonly Color StandTop = new(0.46f, 0.28f, 0.22f);
    public static readonly Color Silhouette = new(0.08f, 0.06f, 0.11f);

    public static readonly Color Panel = new(0.07f, 0.05f, 0.13f, 0.90f);
    /// <summary>
    /// Has the red, green and blue of Primary at 0.85 opacity; change both together to keep dialog
    /// frames and main buttons matched.
    /// </summary>
    public static readonly Color PanelEdge = new(0.93f, 0.45f, 0.16f, 0.85f);
    public static readonly Color Sidebar = new(0.05f, 0.03f, 0.10f, 0.72f);
    /// <summary>
    /// Lies behind a dialog's box: at 0.70 opacity, 30% of the view under it stays visible.
    /// </summary>
    public static readonly Color Dim = new(0.02f, 0.01f, 0.05f, 0.70f);
    public static readonly Color Button = new(0.36f, 0.18f, 0.40f);
    public static readonly Color Primary = new(0.93f, 0.45f, 0.16f);
    public static readonly Color Danger = new(0.66f, 0.14f, 0.16f);
    public static readonly Color Text = new(1.00f, 0.93f, 0.84f);
    public static readonly Color MutedText = new(0.80f, 0.72f, 0.82f);
    /// <summary>
    /// For captions on the armoury's light cards, where Text would hardly stand out.
    /// </summary>
    public static readonly Color DarkText = new(0.12f, 0.08f, 0.14f);
    public static readonly Color Coin = new(1.00f, 0.78f, 0.25f);
    public static readonly Color LockShade = new(0.05f, 0.03f, 0.08f, 0.80f);
    /// <summary>An opaque cover over a locked level or a weapon not owned, so nothing of the button under it shows through.</summary>
    public static readonly Color Locked = new(0.15f, 0.10f, 0.19f);
    public static readonly Color LockMetal = new(0.82f, 0.70f, 0.45f);
    public static readonly Color Track = new(0.18f, 0.12f, 0.22f);
}
