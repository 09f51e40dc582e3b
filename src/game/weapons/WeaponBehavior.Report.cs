namespace ZombieHunt.Game.Weapons;

/// <summary>Counts of the run for the report.</summary>
public sealed partial class WeaponBehavior
{
    /// <summary>Shots and swings taken with this weapon.</summary>
    public int shotsFired;
    /// <summary>Pellets, swings and arrows that struck a damage receiver.</summary>
    public int hitsLanded;
    /// <summary>Shots and swings that struck a damage receiver, each counted once however many pellets struck.</summary>
    public int shotsLanded;
    /// <summary>The shot or swing under way has counted its hit.</summary>
    bool shotLanded;
    /// <summary>Spent shells thrown from the ejection port.</summary>
    public int shellsEjected;
}
