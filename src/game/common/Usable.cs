namespace ZombieHunt.Game.Common;

/// <summary>
/// How the use input talks to the world: an object tagged <see cref="Tag"/> can be used, and using it sends the two
/// named messages to the object the crosshair rests on and to its ancestors, where pickups, doors and switches hear them.
/// </summary>
public static class Usable
{
    public const string Tag = "Usable";
    /// <summary>Sent first, with the player object as its argument.</summary>
    public const string PickUpItem = "PickUpItem";
    /// <summary>Sent second, without an argument.</summary>
    public const string ActivateObject = "ActivateObject";
}
