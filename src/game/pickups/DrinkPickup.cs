/*
 * Plugs the player's thirst into NeedPickup, whose PickUpItem calls these overrides to decide
 * between refusing and drinking.
 */
using ZombieHunt.Game.Player;

namespace ZombieHunt.Game.Pickups;

/// <summary>A bottle of water: takes the edge off thirst.</summary>
public sealed class DrinkPickup : NeedPickup
{
    public int thirstToRemove = 15;

    protected override string Kind => PickupTally.Drink;
    protected override int Amount => thirstToRemove;
    protected override bool InUse(FPSPlayer player) => player.usePlayerThirst;
    protected override float Points(FPSPlayer player) => player.thirstPoints;
    /// <summary>
    /// The amount arrives negative and capped: 10 thirst points give -10, not -15.
    /// </summary>
    protected override void Change(FPSPlayer player, float amount) => player.UpdateThirst(amount);
}
