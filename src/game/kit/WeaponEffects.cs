using ZombieHunt.Platform;

namespace ZombieHunt.Game.Kit;

/// <summary>
/// Impact effects and bullet marks of shots, on the weapon holder. The player only fetches it at start; weapons and
/// explosives read it. Its state and behaviour live in the other WeaponEffects.*.cs files.
/// </summary>
public sealed partial class WeaponEffects : Component
{
}
