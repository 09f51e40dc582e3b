/*
 * Checks the level table on its own, without building a scene: its counts and times, its districts
 * and starts, and how it treats numbers outside its range. Get refuses such a number with an
 * exception, while Clamp moves it to the nearest level.
 */
using ZombieHunt.Game.Content.Level;

namespace ZombieHunt.Game.Tests.Level;

public class LevelTableTests
{
    [Fact]
    public void Ten_levels_grow_from_three_zombies_to_thirty_with_one_zombie_per_spawn_point()
    {
        LevelTable.Validate();
        var zombies = LevelTable.ZombiesPerLevel();
        var times = LevelTable.TimePerLevel();
        // The extra slot lets a level number serve directly as the index, so the loop starts at 1.
        Assert.Equal(LevelTable.LevelCount + 1, zombies.Length);
        Assert.Equal(LevelTable.LevelCount + 1, times.Length);
        Assert.Equal(3, zombies[1]);
        Assert.Equal(30, zombies[LevelTable.LevelCount]);
        for (int level = 1; level <= LevelTable.LevelCount; level++)
        {
            var layout = LevelTable.Get(level);
            Assert.Equal(level, layout.Number);
            // The zombie count is tied to the spawn points, so adding a point to a layout also
            // raises that level's count.
            Assert.Equal(layout.SpawnPoints.Count, zombies[level]);
            Assert.InRange(times[level], 120f, 420f);
            if (level > 1)
            {
                Assert.True(zombies[level] > zombies[level - 1], $"level {level} has no more zombies than the one before");
                Assert.True(times[level] > times[level - 1], $"level {level} allows no more time than the one before");
            }
        }
    }

    [Fact]
    public void Every_level_has_its_own_district_and_start()
    {
        // Add returns false for a value already in the set, so the first repeated district or
        // start fails.
        var districts = new HashSet<string>();
        var starts = new HashSet<System.Numerics.Vector2>();
        for (int level = 1; level <= LevelTable.LevelCount; level++)
        {
            Assert.True(districts.Add(LevelTable.Get(level).District));
            Assert.True(starts.Add(LevelTable.Get(level).Start));
        }
    }

    /// <summary>
    /// Levels run from 1 to 10, so 0 and 11 probe just past either end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(-3)]
    public void A_level_outside_the_table_is_refused_by_name(int level)
    {
        var fault = Assert.Throws<ArgumentOutOfRangeException>(() => LevelTable.Get(level));
        Assert.Contains($"no level {level}", fault.Message);
    }

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    [InlineData(99, 10)]
    public void Level_numbers_are_brought_into_the_table(int asked, int played) => Assert.Equal(played, LevelTable.Clamp(asked));
}
