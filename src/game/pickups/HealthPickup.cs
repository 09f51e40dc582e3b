using ZombieHunt.Game.Player;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Pickups;

/// <summary>A health kit: heals the player who takes it, unless health is already full.</summary>
public sealed class HealthPickup : Pickup
{
    public FPSPlayer? FPSPlayerComponent;
    public float healthToAdd = 25f;
    /// <summary>Crosshair shown while aiming at it.</summary>
    public Texture? healthPickupReticle;

    protected override string Kind => PickupTally.Health;

    protected override void Link(CameraControl? camera)
    {
        LetPlayerThrough(camera);
        FPSPlayerComponent = camera?.playerObj?.GetComponent<FPSPlayer>() ?? FPSPlayerComponent;
    }

    /// <summary><paramref name="user"/> is the player object that used it.</summary>
    public void PickUpItem(SceneObject? user)
    {
        FPSPlayerComponent = user?.GetComponent<FPSPlayer>() ?? FPSPlayerComponent;
        if (FPSPlayerComponent is not { } player) return;
        if (player.hitPoints >= player.maximumHitPoints)
        {
            Refuse();
            return;
        }
        player.HealPlayer(healthToAdd);
        Taken();
    }
}
