using System.Runtime.InteropServices;

namespace ZombieHunt.App;

/// <summary>
/// The Windows build is a windowed program, which has no console of its own; what it prints for --version, --help or
/// bad options goes to the console of the command prompt that started it.
/// </summary>
internal static partial class WindowsConsole
{
    const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
