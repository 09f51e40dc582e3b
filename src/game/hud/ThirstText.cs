namespace ZombieHunt.Game.Hud;

/// <summary>The thirst read-out.</summary>
public sealed class ThirstText : NumberReadout
{
    /// <summary>The value to show.</summary>
    public float thirstGui;

    public override float Value => thirstGui;
}
