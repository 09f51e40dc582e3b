using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Hud;

/// <summary>
/// Draws the <see cref="AmmoText"/> on its object as "magazine / reserve" (the reserve alone when the holder's
/// <c>showMags</c> is off), hung from the holder's working offsets as fractions of the screen. The three parts are
/// screen texts of their own, hung either side of the slash, so a changing count only swaps in a cached number text.
/// When it is enabled it gives the holder its start state, as the kit's read-outs do: the offsets copied into their
/// working copies, the font sized to the screen, the old values forgotten.
/// </summary>
public sealed class AmmoReadout : Component
{
    /// <summary>Rounds in the magazine, hung to the left of the slash.</summary>
    public ScreenText? magazine;
    public ScreenText? slash;
    /// <summary>Reserve rounds, hung to the right of the slash.</summary>
    public ScreenText? reserve;
    /// <summary>Space either side of the slash, as a fraction of the font size.</summary>
    public float gap = 0.4f;
    /// <summary>Where the slash sits from the holder's point, in pixels (the whole read-out keeps on the screen).</summary>
    public Vector2 slashOffset = new(-70f, 0f);

    AmmoText? holder;
    bool showingMags;
    int fontSize;

    protected override void OnEnable()
    {
        holder ??= GetComponent<AmmoText>();
        if (holder is null) return;
        holder.horizontalOffsetAmt = holder.horizontalOffset;
        holder.verticalOffsetAmt = holder.verticalOffset;
        holder.oldAmmo = -512;
        holder.oldAmmo2 = -512;
        holder.oldWidth = -1f;
        showingMags = !holder.showMags;
    }

    protected override void Update()
    {
        if (holder is null) return;
        var screen = Engine.Screen;
        if (holder.oldWidth != screen.Width) Fit(holder, screen);
        var at = new Vector3(holder.horizontalOffsetAmt, holder.verticalOffsetAmt, Transform.Position.Z);
        if (Transform.Position != at) Transform.Position = at;
        if (holder.ammoGui != holder.oldAmmo && magazine is not null) magazine.Text = ReadoutNumber.Text(holder.ammoGui);
        if (holder.ammoGui2 != holder.oldAmmo2 && reserve is not null) reserve.Text = ReadoutNumber.Text(holder.ammoGui2);
        holder.oldAmmo = holder.ammoGui;
        holder.oldAmmo2 = holder.ammoGui2;
        if (holder.showMags != showingMags) ShowMags(holder.showMags);
    }

    /// <summary>The font follows the screen's height, and the parts their font.</summary>
    void Fit(AmmoText text, ScreenInfo screen)
    {
        text.oldWidth = screen.Width;
        fontSize = Math.Max(1, (int)MathF.Round(text.fontScale * screen.Height));
        float space = gap * fontSize;
        Place(magazine, TextAnchor.LowerRight, slashOffset - new Vector2(space, 0f));
        Place(slash, TextAnchor.LowerCenter, slashOffset);
        Place(reserve, TextAnchor.LowerLeft, slashOffset + new Vector2(space, 0f));
    }

    void Place(ScreenText? part, TextAnchor anchor, Vector2 offset)
    {
        if (part is null) return;
        part.FontSize = fontSize;
        part.Anchor = anchor;
        part.PixelOffset = offset;
    }

    void ShowMags(bool show)
    {
        showingMags = show;
        if (magazine is not null) magazine.Enabled = show;
        if (slash is not null) slash.Enabled = show;
    }
}
