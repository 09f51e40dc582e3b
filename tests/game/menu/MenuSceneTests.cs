/*
 * Checks the menu scene as it is built rather than how it reacts: the weapon stand, the shapes of
 * the models, the place of every panel and lock, and the generated sounds. Tests about the scene
 * start a fixture and measure live objects, while those about models and sounds use the content
 * classes directly. The level buttons are also compared with the level table, so menu and campaign
 * cannot drift apart unnoticed.
 */
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Menu;

/// <summary>The menu scene as built: the stand, the models, the panels' layout and the sounds; and the stand-in level.</summary>
public sealed class MenuSceneTests
{
    [Fact]
    public void The_stand_holds_the_seven_weapons_by_name_turning_slowly()
    {
        using var f = MenuFixture.Started();
        var displays = f.Menu.WeaponsArray;

        Assert.Equal(WeaponNames.All, displays.Select(d => d.Name));
        Assert.All(displays, d => Assert.NotNull(d.GetComponent<WeaponsRotation>()));
        Assert.Equal(WeaponNames.All, f.Menu.AllWeapons.Select(w => w.Name));
        float before = displays[0].Transform.EulerAngles.Y;
        f.Step(60);
        // The angle falls as the stand turns, so the later value is subtracted from the earlier
        // one. Normalize keeps the result right when the angle wraps: from 10 to 350 gives -340,
        // which becomes 20.
        float turned = Normalize(before - displays[0].Transform.EulerAngles.Y);
        Assert.Equal(20f, turned, 0);
    }

    [Fact]
    public void The_weapon_models_differ_in_size_and_shape()
    {
        var meshes = Enumerable.Range(0, WeaponNames.Count).Select(WeaponDisplayModels.Build).ToArray();
        var sizes = meshes.Select(m => m.Bounds.Size).ToArray();

        // Sizes are rounded to two decimals before counting, so two models that differ by less
        // than that count as equal and fail the test.
        Assert.Equal(WeaponNames.Count, sizes.Select(s => (MathF.Round(s.X, 2), MathF.Round(s.Y, 2))).Distinct().Count());
        Assert.True(sizes[5].X > sizes[3].X && sizes[3].X > sizes[0].X, "the sniper rifle is the longest, the pistol the shortest gun");
        Assert.True(sizes[6].X < sizes[0].X && sizes[6].Y > sizes[6].X, "the grenade stands taller than it is wide");
        Assert.All(meshes, m => Assert.True(m.Colors!.Distinct().Count() >= 2, $"{m.Name} has more than one colour"));
    }

    [Fact]
    public void Every_panel_fits_the_window_at_two_sizes()
    {
        using var f = MenuFixture.Started();
        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (1024, 768) })
        {
            f.Engine.Screen.Width = w;
            f.Engine.Screen.Height = h;
            var screen = new UiRect(0f, 0f, w, h);
            var elements = new List<UiElement>();
            // Starts from the root objects that carry a UI element and includes inactive children,
            // because most panels are hidden after the start and would otherwise escape the check.
            foreach (var obj in f.Scene.Objects.Where(o => o.Transform.Parent is null && o.GetComponent<UiElement>() is not null))
                obj.GetComponentsInChildren(elements, includeInactive: true);
            Assert.NotEmpty(elements);
            foreach (var element in elements)
            {
                var r = element.ScreenRect;
                // Half a pixel is allowed on each side for rounding in the layout.
                Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= w + 0.5f && r.Y + r.Height <= h + 0.5f,
                    $"'{element.SceneObject.Name}' lies outside a {w}×{h} window: {r}");
            }
        }
    }

    [Fact]
    public void Each_level_button_is_covered_by_its_own_lock()
    {
        using var f = MenuFixture.Started();
        f.Menu.PlayFunc("MainPanelPlay");
        f.Step();

        for (int level = 1; level <= MenuContent.LevelCount; level++)
        {
            var button = f.ButtonOn("LevelManagerPanel", "Level" + level);
            var hit = f.Engine.Ui().HitTest(button.ScreenRect.Center);
            // On a fresh start only level 1 is open, so its own button must receive the hit. For
            // the others the lock has to lie on top, or a click would reach the button beneath it.
            var expected = level == 1 ? button.SceneObject : f.Menu.LevelLocks[level];
            Assert.True(hit is not null && hit.Transform.IsChildOf(expected.Transform), $"level {level} is under {hit?.SceneObject.Name}");
        }
    }

    [Fact]
    public void The_menu_offers_exactly_the_levels_of_the_level_table()
    {
        using var f = MenuFixture.Started();
        var buttons = f.Scene.Objects
            .Where(o => o.Name.StartsWith("Level", StringComparison.Ordinal) && int.TryParse(o.Name.AsSpan(5), out _))
            .Select(o => int.Parse(o.Name.AsSpan(5)))
            .Order();

        Assert.Equal(Enumerable.Range(1, LevelTable.LevelCount), buttons);
        // The array has one slot more than there are levels, so a lock is found by its level
        // number and slot 0 stands for no level.
        Assert.Equal(LevelTable.LevelCount + 1, f.Menu.LevelLocks.Length);
        Assert.Equal(LevelTable.LevelCount, f.Menu.HighestLevel);
    }

    [Fact]
    public void The_music_is_a_seamless_loop_and_the_click_is_short()
    {
        var music = MenuSounds.Music;
        var click = MenuSounds.Click;

        Assert.Equal(MenuSounds.MusicSeconds, music.Length, 2);
        // When the clip loops, the last sample is followed by the first, and a large difference
        // between them would be heard as a click.
        Assert.True(MathF.Abs(music.Samples[0] - music.Samples[^1]) < 0.05f, "the loop point has no jump");
        Assert.True(music.Samples.Max(MathF.Abs) > 0.3f);
        Assert.InRange(click.Length, 0.02f, 0.2f);
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180. Adding 540 keeps the
    /// sum positive even for negative input, whose remainder is negative in C#; 180 itself comes
    /// out as -180.
    /// </summary>
    static float Normalize(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
