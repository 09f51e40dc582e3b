using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.View;

/// <summary>The player's visible body; the weapon uses its weapon renderer in third-person view.</summary>
public sealed partial class VisibleBody : Component
{
    /// <summary>The weapon renderer of the body.</summary>
    public MeshRenderer? weaponMesh;
}
