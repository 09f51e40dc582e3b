using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Hud;

/// <summary>
/// A number on the heads-up display: shows its value in the screen text on the same object, writing the text only
/// when the rounded number changes.
/// </summary>
public abstract class NumberReadout : Component
{
    /// <summary>The normal text colour.</summary>
    public Color textColor = Color.White;

    ScreenText? text;
    int shown = int.MinValue;

    /// <summary>The value to show.</summary>
    public abstract float Value { get; }

    protected override void Start() => text = GetComponent<ScreenText>();

    protected override void Update() => ReadoutNumber.Show(text, Value, ref shown);
}
