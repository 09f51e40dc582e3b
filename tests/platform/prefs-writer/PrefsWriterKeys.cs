namespace ZombieHunt.PrefsWriter;

/// <summary>The keys and values the writer saves; the crash test links this file to check what it reads back.</summary>
internal static class PrefsWriterKeys
{
    public const string Generation = "generation";
    public const string Payload = "payload \"quoted\"\n";
    public const int CounterCount = 300;

    public static string Counter(int i) => $"counter {i}";

    public static string PayloadFor(int generation, string filler) => $"{generation}\n{filler}\\\"{generation}";
}
