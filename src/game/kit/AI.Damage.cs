namespace ZombieHunt.Game.Kit;

public sealed partial class AI
{
    /// <summary>The character's damage receiver; its hit zones pass their hits on to it.</summary>
    public CharacterDamage? CharacterDamageComponent;

    protected override void Start()
    {
        CharacterDamageComponent ??= GetComponent<CharacterDamage>();
        PlayerWeaponsComponent ??= Scene.FindComponent<PlayerWeapons>();
    }
}
