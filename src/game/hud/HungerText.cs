namespace ZombieHunt.Game.Hud;

/// <summary>The hunger read-out.</summary>
public sealed class HungerText : NumberReadout
{
    /// <summary>The value to show.</summary>
    public float hungerGui;

    public override float Value => hungerGui;
}
