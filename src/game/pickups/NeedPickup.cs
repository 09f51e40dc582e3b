using ZombieHunt.Game.Player;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Pickups;

/// <summary>
/// Food or drink: it lowers the player's hunger or thirst (down to 0) and restores a little health (up to the
/// maximum). It is refused while the need is switched off or already sated.
/// </summary>
public abstract class NeedPickup : Pickup
{
    public SceneObject? playerObj;
    public int healthToRestore = 5;
    public FPSPlayer? FPSPlayerComponent;

    /// <summary>How far the pickup lowers the need.</summary>
    protected abstract int Amount { get; }
    protected abstract bool InUse(FPSPlayer player);
    protected abstract float Points(FPSPlayer player);
    protected abstract void Change(FPSPlayer player, float amount);

    protected override void Link(CameraControl? camera)
    {
        playerObj = camera?.playerObj ?? playerObj;
        FPSPlayerComponent = playerObj?.GetComponent<FPSPlayer>() ?? FPSPlayerComponent;
    }

    public void PickUpItem()
    {
        if (FPSPlayerComponent is not { } player) return;
        float points = Points(player);
        if (!(points > 0f) || !InUse(player))
        {
            Refuse();
            return;
        }
        Change(player, points - Amount > 0f ? -Amount : -points);
        float heal = player.hitPoints + healthToRestore < player.maximumHitPoints ? healthToRestore : player.maximumHitPoints - player.hitPoints;
        player.HealPlayer(heal);
        Taken();
    }
}
