/*
 * Ties NeedPickup's shared PickUpItem to the player's hunger: its points, its on/off switch and
 * its update.
 */
using ZombieHunt.Game.Player;

namespace ZombieHunt.Game.Pickups;

/// <summary>Tinned food: takes the edge off hunger.</summary>
public sealed class FoodPickup : NeedPickup
{
    /// <summary>
    /// Set as a positive number; PickUpItem negates it, so 40 hunger points change by -15.
    /// </summary>
    public int hungerToRemove = 15;

    protected override string Kind => PickupTally.Food;
    protected override int Amount => hungerToRemove;
    protected override bool InUse(FPSPlayer player) => player.usePlayerHunger;
    protected override float Points(FPSPlayer player) => player.hungerPoints;
    protected override void Change(FPSPlayer player, float amount) => player.UpdateHunger(amount);
}
