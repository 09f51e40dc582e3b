using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Kit;

public sealed partial class HungerText
{
    ScreenText? text;
    int shown = int.MinValue;

    protected override void Start() => text = GetComponent<ScreenText>();

    /// <summary>Shows the value in the screen text on the same object, writing it only when the number changes.</summary>
    protected override void Update() => ReadoutNumber.Show(text, hungerGui, ref shown);
}
