namespace ZombieHunt.Platform.Storage;

/// <summary>
/// Holds the data folder for one copy of the game, so a second copy on the same folder neither truncates the first
/// one's log nor writes the same save. The lock is the operating system's on an open file: it goes with the process,
/// so a copy that crashed never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null with the reason when another copy holds it or the folder cannot be written.</summary>
    public static DataFolderLock? TryTake(string folder, StorageOptions names, out string? refusal)
    {
        string path = Path.Combine(folder, names.LockFileName);
        refusal = null;
        try
        {
            if (new FileInfo(path).LinkTarget is not null)
            {
                refusal = $"'{path}' is a symbolic link, which the game does not follow";
                return null;
            }
            // FileShare.None takes an exclusive lock that another process cannot share.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            refusal = $"the game is already running on the data folder '{folder}'";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = $"the data folder '{folder}' cannot be written ({e.Message})";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();

    /// <summary>The lock was refused: the would-block error of Linux (11) or macOS (35), or a Windows sharing violation.</summary>
    static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);
}
