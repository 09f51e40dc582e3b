using ZombieHunt.Platform;

namespace ZombieHunt.Game.Hud;

/// <summary>Value holder of the ammunition read-out: it holds what the weapon writes and draws nothing itself.</summary>
public sealed class AmmoText : Component
{
    /// <summary>Rounds in the magazine (or the whole supply).</summary>
    public int ammoGui;
    /// <summary>Reserve rounds.</summary>
    public int ammoGui2;
    /// <summary>Show the reserve as magazines.</summary>
    public bool showMags = true;
    public float horizontalOffset = 0.95f;
    public float verticalOffset = 0.075f;
    /// <summary>Working copy of <see cref="horizontalOffset"/>.</summary>
    public float horizontalOffsetAmt = 0.78f;
    /// <summary>Working copy of <see cref="verticalOffset"/>.</summary>
    public float verticalOffsetAmt = 0.1f;
    /// <summary>Font size as a fraction of the screen height.</summary>
    public float fontScale = 0.032f;
    public int oldAmmo = -512;
    public int oldAmmo2 = -512;
    public float oldWidth;
}
