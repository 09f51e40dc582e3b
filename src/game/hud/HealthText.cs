namespace ZombieHunt.Game.Hud;

/// <summary>The health read-out.</summary>
public sealed class HealthText : NumberReadout
{
    /// <summary>The value to show.</summary>
    public float healthGui;

    public override float Value => healthGui;
}
