using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Platform.Tests.Storage;

/// <summary>The names a test game gives its data on disk; the crash test's writer process links this file too.</summary>
internal static class TestStorage
{
    public const string Header = "testgame-preferences 1";

    public static readonly StorageOptions Options = new("testgame", "TESTGAME_DATA_DIR", "testgame.lock", Header, "TestGame");
}
