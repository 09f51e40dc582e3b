using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Zombies;

/// <summary>
/// What the zombies of one scene share: the material, the animator set-ups and the body meshes of each look, made
/// the first time a look is asked for.
/// </summary>
public sealed class ZombieKit
{
    readonly Dictionary<ZombieLook, ZombieMeshes> meshes = new();

    public Material Material { get; } = new("Zombie", Color.White);
    public AnimatorController FullZombie { get; } = ZombieRig.FullZombie();
    public AnimatorController Chaser { get; } = ZombieRig.Chaser();

    /// <summary>The meshes of a look; its size plays no part, since that is a scale on the whole body.</summary>
    public ZombieMeshes MeshesFor(ZombieLook look)
    {
        var key = look with { Scale = 1f };
        if (meshes.TryGetValue(key, out var made)) return made;
        made = new ZombieMeshes(key);
        meshes[key] = made;
        return made;
    }
}
