namespace ZombieHunt.Game.Weapons;

/// <summary>Counts of the run for the report.</summary>
public sealed partial class WeaponBehavior
{
    /// <summary>Shots and swings taken with this weapon.</summary>
    public int shotsFired;
    /// <summary>Pellets, swings and arrows that struck a damage receiver.</summary>
    public int hitsLanded;
    /// <summary>Spent shells thrown from the ejection port.</summary>
    public int shellsEjected;
}
