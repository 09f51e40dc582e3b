namespace ZombieHunt.Game.Effects;

/// <summary>
/// The tags that say what a surface is made of: impacts, marks, shell clinks and footsteps choose their look and
/// sound by them; the level's content puts them on its objects.
/// </summary>
public static class SurfaceTags
{
    public const string Dirt = "Dirt";
    public const string Metal = "Metal";
    public const string Wood = "Wood";
    public const string Glass = "Glass";
    public const string Stone = "Stone";
    public const string Water = "Water";
    public const string Flesh = "Flesh";
    public const string Sand = "Sand";
    public const string Grass = "Grass";
    public const string Gravel = "Gravel";
    /// <summary>Shots strike it without leaving a mark.</summary>
    public const string NoHitMark = "NoHitMark";
    /// <summary>Things lying about to be picked up: no marks on them.</summary>
    public const string PickUp = "PickUp";
}
