namespace ZombieHunt.Platform.App;

/// <summary>Hands a checked web link to the desktop; implemented by the device side.</summary>
public interface ILinkOpener
{
    /// <summary>False if the desktop's opener could not be started.</summary>
    bool Open(string url);
}
