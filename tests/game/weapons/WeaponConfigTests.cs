/*
 * Guards the table of weapon configurations and the checker that validates it. The real table must
 * pass and keep its names, kinds and order; then single entries are spoiled, left out or doubled
 * to see that the checker names the weapon and the problem. Configured() gives a WeaponBehavior
 * with an entry's values applied, which is how the tests read them. The last tests pin the
 * defaults of a bare WeaponBehavior, which hold wherever a configuration sets nothing.
 */
using System.Reflection;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Weapons;

namespace ZombieHunt.Game.Tests.Weapons;

public class WeaponConfigTests
{
    [Fact]
    public void The_table_passes_its_checks()
    {
        Assert.Empty(WeaponConfigCheck.Problems(WeaponConfigs.All));
    }

    [Theory]
    [InlineData("M1911", "Pickup_M1911", WeaponKind.Magazine)]
    [InlineData("Shotgun", "Pickup_Shotgun", WeaponKind.RoundByRound)]
    [InlineData("MP5", "Pickup_MP5", WeaponKind.Magazine)]
    [InlineData("AK47", "Pickup_AK47", WeaponKind.Magazine)]
    [InlineData("M4", "Pickup_M4", WeaponKind.Magazine)]
    [InlineData("Sniper", "Pickup_Sniper", WeaponKind.Magazine)]
    [InlineData("Frag Grenade", "Pickup_Grenade", WeaponKind.Magazine)]
    [InlineData("Bow", "Pickup_Bow", WeaponKind.Magazine)]
    public void Every_weapon_has_its_pickup_name_and_kind(string name, string pickup, WeaponKind kind)
    {
        var config = WeaponConfigs.Find(name);
        Assert.NotNull(config);
        Assert.Equal(pickup, config.PickupName);
        Assert.Equal(kind, config.Kind);
        var w = config.Configured();
        Assert.Equal(0f, w.meleeSwingDelay);
        // A round-by-round weapon must load less than a full clip at a time, so with 8 to a clip 1
        // to 7 would pass, while a magazine weapon loads the whole clip at once.
        if (kind == WeaponKind.RoundByRound) Assert.InRange(w.bulletsToReload, 1, w.bulletsPerClip - 1);
        else Assert.Equal(w.bulletsPerClip, w.bulletsToReload);
    }

    [Fact]
    public void The_table_lists_the_store_weapons_in_weapon_order_then_the_bow()
    {
        // Order matters because an entry's place is its weapon index; the bow is not among the
        // store names, so it is appended.
        Assert.Equal(WeaponNames.All.Append("Bow"), WeaponConfigs.All.Select(c => c.Name));
    }

    [Fact]
    public void The_thrown_and_released_weapons_fire_projectiles_on_release()
    {
        foreach (var name in new[] { "Frag Grenade", "Bow" })
        {
            var w = WeaponConfigs.Find(name)!.Configured();
            Assert.True(w.fireOnRelease, name);
            // Index 0 stands for no projectile, and the checker rejects it for the bow in the
            // table of bad configurations below.
            Assert.True(w.projectilePoolIndex > 0, name);
        }
        Assert.False(WeaponConfigs.Find("Frag Grenade")!.Configured().doReload);
    }

    /// <summary>
    /// Each row takes a good entry, breaks one rule and gives a fragment the resulting message must
    /// contain. The row that throws shows that an exception raised while values are applied is
    /// reported as a problem of that weapon too, and does not escape as itself. A new rule in the
    /// checker can be covered by adding a row.
    /// </summary>
    public static TheoryData<string, Func<WeaponConfig, WeaponConfig>, string> BadConfigs => new()
    {
        { "Shotgun", c => Change(c, w => w.bulletsToReload = w.bulletsPerClip), "round-by-round" },
        { "AK47", c => Change(c, w => w.bulletsToReload = 10), "magazine weapon" },
        { "MP5", c => Change(c, w => w.meleeSwingDelay = 0.3f), "meleeSwingDelay" },
        { "M4", c => c with { Kind = WeaponKind.Melee }, "melee weapon" },
        { "Sniper", c => Change(c, w => w.fireRate = 0f), "fireRate" },
        { "M1911", c => Change(c, w => w.ammo = w.maxAmmo + 1), "ammo" },
        { "Bow", c => Change(c, w => w.projectilePoolIndex = 0), "projectile" },
        { "Frag Grenade", c => c with { PickupName = "Grenade" }, "Pickup_" },
        { "MP5", c => c with { Look = c.Look with { Length = 0f } }, "length" },
        { "Shotgun", c => Change(c, w => throw new InvalidOperationException("no such clip")), "no such clip" },
        { "AK47", c => c with { Index = 2 }, "index 2" },
        { "Sniper", c => c with { Store = null }, "store card" },
    };

    [Theory]
    [MemberData(nameof(BadConfigs))]
    public void A_bad_configuration_names_its_weapon(string weapon, Func<WeaponConfig, WeaponConfig> spoil, string problem)
    {
        // Swaps the one entry and keeps the others in place, so a second problem in the report
        // would be a side effect of the spoiling and fail the Single below.
        var table = WeaponConfigs.All.Select(c => c.Name == weapon ? spoil(c) : c).ToList();

        var error = Assert.Throws<WeaponConfigException>(() => WeaponConfigCheck.Validate(table));

        var only = Assert.Single(error.Problems);
        Assert.StartsWith($"Weapon '{weapon}':", only);
        Assert.Contains(problem, only);
        // The exception's own message has to carry the problem text, so that it can be read
        // without opening Problems.
        Assert.Contains(only, error.Message);
    }

    [Fact]
    public void A_missing_or_doubled_weapon_is_named()
    {
        var withoutBow = WeaponConfigs.All.Where(c => c.Name != "Bow").ToList();
        Assert.Contains("Weapon 'Bow' has no configuration.", WeaponConfigCheck.Problems(withoutBow));

        // Entry 2 is the MP5, so appending it again gives the table two entries of that name.
        var doubled = WeaponConfigs.All.Append(WeaponConfigs.All[2]).ToList();
        Assert.Contains(WeaponConfigCheck.Problems(doubled), p => p.StartsWith("Weapon 'MP5'") && p.Contains("twice"));
    }

    [Theory]
    [InlineData("ammo", 150)]
    [InlineData("bulletsPerClip", 30)]
    [InlineData("bulletsToReload", 50)]
    [InlineData("maxAmmo", 999)]
    [InlineData("damage", 10)]
    [InlineData("force", 200)]
    [InlineData("projectileCount", 1)]
    [InlineData("burstShots", 3)]
    [InlineData("shotsBeforeRecoil", 4)]
    [InlineData("shellDuration", 5)]
    [InlineData("fireRate", 0.097f)]
    [InlineData("shootStartTime", -16f)]
    [InlineData("range", 100f)]
    [InlineData("readyTime", 0.6f)]
    [InlineData("offhandThrowReadyMod", 0.4f)]
    [InlineData("fuseTime", 2f)]
    [InlineData("zoomFOV", 55f)]
    [InlineData("zoomSensitivity", 0.3f)]
    [InlineData("kickUp", 7f)]
    [InlineData("kickRollAmt", 20f)]
    [InlineData("weaponUnzoomXPosition", -0.02f)]
    [InlineData("weaponZoomYPosition", 0.032f)]
    [InlineData("weaponSprintXPosition", 0.075f)]
    [InlineData("reloadAnimSpeed", 1.15f)]
    [InlineData("reloadTime", 1.75f)]
    [InlineData("weapRollAmt", 1f)]
    [InlineData("muzzleFlashReduction", 6.5f)]
    [InlineData("kickBackAmtUnzoom", -0.025f)]
    [InlineData("schedulingTime", 0.1)]
    [InlineData("firingPauseMinimumTime", 0.05)]
    [InlineData("cycleSelect", true)]
    [InlineData("doReload", true)]
    [InlineData("canZoom", true)]
    [InlineData("fireableUnderwater", true)]
    [InlineData("useWeaponKick", true)]
    [InlineData("semiAuto", false)]
    [InlineData("unarmed", false)]
    public void Class_defaults_are_the_documented_ones(string field, object expected)
    {
        // Looks the field up by name on a fresh object outside any scene. Renaming a field, making
        // it private or turning it into a property makes GetField return null, and the row then
        // fails with an exception. Values are compared as boxed objects, so a row's literal should
        // have the field's own type, such as 2f for a float or 2 for an int.
        var value = typeof(WeaponBehavior).GetField(field, BindingFlags.Public | BindingFlags.Instance)!.GetValue(new WeaponBehavior());
        Assert.Equal(expected, value);
    }

    [Fact]
    public void Colour_and_vector_defaults_are_the_documented_ones()
    {
        var w = new WeaponBehavior();
        Assert.Equal(new Platform.Rendering.Color(1f, 1f, 1f, 0f), w.muzzleFlashColor);
        Assert.Equal(Platform.Rendering.Color.White, w.smoothedColor);
        Assert.Equal(System.Numerics.Vector3.One, w.shellScale);
        Assert.Empty(w.materialList);
    }

    /// <summary>
    /// Runs the entry's own values first and the change after them, so a change can build on them,
    /// as ammo = maxAmmo + 1 does. The lambda refers to the unchanged config passed in, not to the
    /// copy, so it does not call itself. Nothing runs until the values are applied, which is why a
    /// throwing change fails inside the checker and not while the table is built.
    /// </summary>
    static WeaponConfig Change(WeaponConfig config, Action<WeaponBehavior> change) =>
        config with { Values = w => { config.Values(w); change(w); } };
}
