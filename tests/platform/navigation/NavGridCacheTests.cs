/*
 * Checks that NavGridCache stores baked grids in a folder and reads them back, and that unusable
 * files or folders lead to a new bake and a warning. Tests count the runs of the Bake callback to
 * tell a read from a bake, and use paths and connectivity to tell which geometry a grid came from.
 * Further cases cover the choice of cache folder and the removal of temporary files left by dead
 * processes.
 */
using System.Diagnostics;
using System.Numerics;
using ZombieHunt.Platform.Navigation;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Platform.Tests.Navigation;

public sealed class NavGridCacheTests : IDisposable
{
    const ulong Key = 0x1234_5678_9ABC_DEF0UL;
    static readonly NavSettings Settings = new();
    static readonly Vector3 West = new(-5f, 0f, 0f), East = new(5f, 0f, 0f), InTheRoom = new(10f, 0f, 10f);

    /// <summary>
    /// Only the path is made here, so the cache has to create the folder itself. The new GUID keeps
    /// test cases apart.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "zh-navcache-" + Guid.NewGuid().ToString("N"));
    readonly Log log = new() { WriteToConsole = false };
    /// <summary>
    /// Tells a read from a bake: after two loads, 1 means the second used the file and 2 means it
    /// baked again.
    /// </summary>
    int bakes;

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A new cache for each call leaves the file as the link between loads, not something an
    /// earlier object held in memory.
    /// </summary>
    NavGridCache Cache() => new(folder, log);

    NavGrid Bake()
    {
        bakes++;
        // The wall ends at z = −10 and 10 on ground that reaches ±20, so West and East connect by
        // a detour, while the closed room cannot be entered.
        return new BoxWorld().WallAcrossX().ClosedRoom().Bake(Settings);
    }

    [Fact]
    public void A_grid_stored_by_one_run_is_read_by_the_next_and_walks_the_same()
    {
        var baked = Cache().LoadOrBake(Key, Settings, Bake);
        var read = Cache().LoadOrBake(Key, Settings, Bake);

        Assert.Equal(1, bakes);
        Assert.Equal(baked.NodeCount, read.NodeCount);
        var path = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, read.FindPath(West, East, path));
        var bakedPath = new List<Vector3>();
        baked.FindPath(West, East, bakedPath);
        Assert.Equal(bakedPath, path);
        Assert.DoesNotContain(log.Recent(), line => line.Level != LogLevel.Info);
    }

    /// <summary>
    /// Each entry turns the bytes of a good file into damaged ones. The XOR with 0x40 flips one
    /// bit, so that byte is certain to differ.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => [] },
        { "cut short", bytes => bytes[..(bytes.Length / 2)] },
        { "one byte changed", bytes => { bytes[bytes.Length / 3] ^= 0x40; return bytes; } },
        { "not a grid", bytes => System.Text.Encoding.UTF8.GetBytes(new string('x', bytes.Length)) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_ignored_with_a_warning_and_baked_and_stored_anew(string damage, Func<byte[], byte[]> spoil)
    {
        string path = Cache().PathOf(Key);
        Cache().LoadOrBake(Key, Settings, Bake);
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        var grid = Cache().LoadOrBake(Key, Settings, Bake);
        // This load must read the file that the load above stored again, which keeps the count at
        // 2.
        Cache().LoadOrBake(Key, Settings, Bake);

        Assert.Equal(2, bakes);
        Assert.False(grid.AreConnected(West, InTheRoom), damage);
        Assert.True(log.Contains(LogLevel.Warning, $"'{path}' was ignored"), damage);
    }

    [Fact]
    public void A_file_baked_for_other_geometry_is_not_used_for_this_one()
    {
        var open = Cache().LoadOrBake(Key, Settings, () => new BoxWorld().Bake(Settings));
        // The open ground's grid now lies under the name for the next key, so the file name fits
        // and only the contents can give it away.
        File.Copy(Cache().PathOf(Key), Cache().PathOf(Key + 1));

        var walled = Cache().LoadOrBake(Key + 1, Settings, Bake);

        // Open ground connects to the room's place, so the false result below shows that the
        // walled geometry was really baked.
        Assert.True(open.AreConnected(West, InTheRoom));
        Assert.False(walled.AreConnected(West, InTheRoom));
        Assert.True(log.Contains(LogLevel.Warning, "baked from other geometry"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_costs_only_the_saving()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        // A file holding the folder's name makes creating the folder fail, so nothing is stored
        // and both loads bake.
        File.WriteAllText(folder, "a file where the folder should be");
        try
        {
            var grid = Cache().LoadOrBake(Key, Settings, Bake);
            Cache().LoadOrBake(Key, Settings, Bake);

            Assert.Equal(2, bakes);
            Assert.False(grid.AreConnected(West, InTheRoom));
            Assert.True(log.Contains(LogLevel.Warning, "could not be stored"));
        }
        finally
        {
            // Dispose deletes only a directory, so this file has to be removed here.
            File.Delete(folder);
        }
    }

    [Fact]
    public void A_scene_of_the_engine_with_a_cache_folder_stores_its_grid_there()
    {
        var engine = new Engine(log: log);
        engine.App.CacheFolder = folder;
        var scene = engine.StartEmptyScene();
        // A box 1 high centred at y = −0.5 has its top at y = 0, the height of West and East.
        scene.CreateObject("Ground", new Vector3(0f, -0.5f, 0f)).AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        scene.CreateObject("Post", new Vector3(7.3f, 1f, 3.1f)).AddComponent<BoxCollider>().Size = new Vector3(0.3f, 2f, 0.3f);

        var grid = NavGrid.Bake(scene, Settings, NavGridCache.Of(engine));

        Assert.Single(Directory.GetFiles(folder, "navgrid-*.bin"));
        Assert.True(grid.AreConnected(West, East));
    }

    /// <summary>
    /// The setting is used as it stands, while the XDG folder gets "game" appended and counts only
    /// if absolute. Next comes .cache under the home folder, and with nothing set the result is
    /// null.
    /// </summary>
    [Theory]
    [InlineData("/from/env", null, "/home/p", "/from/env")]
    [InlineData(null, "/xdg/cache", "/home/p", "/xdg/cache/game")]
    [InlineData(null, "relative/cache", "/tmp", "/tmp/.cache/game")]
    [InlineData(null, null, "/tmp", "/tmp/.cache/game")]
    [InlineData(null, null, null, null)]
    public void The_cache_folder_comes_from_the_setting_then_the_desktop_conventions(string? env, string? xdg, string? home, string? expected)
    {
        // Answers in place of the real environment, so the machine's own variables cannot change
        // the result.
        string? Get(string name) => name switch
        {
            "GAME_CACHE_DIR" => env,
            "XDG_CACHE_HOME" => xdg,
            "HOME" => home,
            _ => null,
        };

        Assert.Equal(expected, CacheFolder.Resolve(new StorageOptions("game", "GAME_DATA_DIR", "game.lock", "game 1"), "GAME_CACHE_DIR", DesktopSystem.Linux, Get, () => null));
    }

    [Fact]
    public void A_temporary_file_of_a_run_that_died_while_storing_is_removed_and_a_running_writers_is_not()
    {
        Cache().LoadOrBake(Key, Settings, Bake);
        string path = Cache().PathOf(Key);
        // No process has the first id (past the kernel's limit); the second, the system's first process, always runs.
        string dead = $"{path}.{int.MaxValue - 1}.{Guid.NewGuid():N}.tmp", running = $"{path}.1.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(dead, new byte[4096]);
        File.WriteAllBytes(running, new byte[4096]);

        // The stored grid is good, so this load only reads it; the dead run's file must go even
        // without a bake.
        Cache().LoadOrBake(Key, Settings, Bake);

        Assert.False(File.Exists(dead));
        Assert.Equal(1, bakes);
        using var first = Process.GetProcessById(1);
        Assert.True(first.HasExited || File.Exists(running));
    }
}
