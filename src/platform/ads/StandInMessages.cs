namespace ZombieHunt.Platform.Ads;

/// <summary>The messages the stand-in networks give with a failed load or show.</summary>
public static class StandInMessages
{
    public const string NoFill = "No fill: the network has no ad to give";
    public const string CannotPlay = "The ad could not be played";
}
