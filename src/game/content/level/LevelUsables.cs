namespace ZombieHunt.Game.Content.Level;

/// <summary>What the player can use in the town: doors, the lift's buttons, light switches, and each level's things to find.</summary>
internal static class LevelUsables
{
    public static void Place(TownBuildContext b, LevelRoster world)
    {
        DoorPlacer.Place(b);
        SwitchPlacer.Place(b);
        PickupPlacer.Place(b, world);
    }
}
