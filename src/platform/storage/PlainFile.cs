namespace ZombieHunt.Platform.Storage;

/// <summary>
/// Reads a file that someone other than the game may have put in place. Only what reports a length is opened: a pipe
/// or a device reports none, and opening a pipe would wait until something writes to it. No more than the cap is read,
/// whatever length the file reports.
/// </summary>
public static class PlainFile
{
    /// <summary>
    /// The bytes at <paramref name="path"/>, links followed; null when nothing is there, and null with
    /// <paramref name="refusal"/> saying why ("is a folder, not a file") when what is there is a folder, empty, a pipe
    /// or a device, or larger than <paramref name="maxBytes"/>. Reading errors are thrown as they come.
    /// </summary>
    public static byte[]? Read(string path, long maxBytes, out string? refusal)
    {
        refusal = null;
        if (Directory.Exists(path))
        {
            refusal = "is a folder, not a file";
            return null;
        }
        var info = new FileInfo(path);
        // A link reports its own length: what counts is what it leads to.
        if (info.LinkTarget is not null) info = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? info;
        if (!info.Exists) return null;
        if (info.Length == 0)
        {
            refusal = "is empty, or a pipe or a device rather than a file";
            return null;
        }
        if (info.Length > maxBytes)
        {
            refusal = TooLarge(info.Length, maxBytes);
            return null;
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var content = new MemoryStream((int)info.Length);
        var chunk = new byte[Math.Min(81920, maxBytes + 1)];
        while (true)
        {
            // Up to one byte past the cap, so a file that holds more than it reported is caught, not read whole.
            int got = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - content.Length));
            if (got == 0) return content.ToArray();
            content.Write(chunk, 0, got);
            if (content.Length <= maxBytes) continue;
            refusal = TooLarge(content.Length, maxBytes);
            return null;
        }
    }

    /// <summary>As <see cref="Read"/>, decoded as UTF-8 text without the byte-order mark an editor may put first.</summary>
    public static string? ReadText(string path, long maxBytes, out string? refusal) =>
        Read(path, maxBytes, out refusal) is { } bytes ? System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    static string TooLarge(long length, long maxBytes) => $"holds {length} bytes or more, past the {maxBytes} a file of its kind may hold";
}
