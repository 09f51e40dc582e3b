namespace ZombieHunt.Platform.Storage;

/// <summary>The desktop system whose conventions say where a game keeps its data and its cache.</summary>
public enum DesktopSystem { Linux, Windows, MacOS }

public static class DesktopSystems
{
    /// <summary>The system this process runs on; any other Unix follows the Linux rules.</summary>
    public static DesktopSystem Current { get; } =
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;
}
