using ZombieHunt.Platform;

namespace ZombieHunt.Game.Kit;

/// <summary>
/// The weapon holder's component for impact effects and bullet marks; the player and the weapons keep a link to it.
/// The class is empty.
/// </summary>
public sealed partial class WeaponEffects : Component
{
}
