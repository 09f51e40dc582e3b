/*
 * Tests a weapon table against the rules the rest of the weapon code relies on and gathers the
 * faults as text. Validate calls Problems, which first looks for missing weapons, then walks the
 * table in order, running the place and look checks on the record and the kind and value checks on
 * a freshly configured WeaponBehavior. Checks report through a callback instead of throwing, so
 * one run shows all the faults it can reach. Models and sounds are not built here.
 */
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Weapons;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>A weapon table that cannot make a working level; the message names every weapon at fault.</summary>
public sealed class WeaponConfigException(IReadOnlyList<string> problems)
    : Exception("The weapon configurations are not usable:\n" + string.Join("\n", problems))
{
    /// <summary>
    /// Keeps the list it is given, not a copy; Validate passes one that nothing else holds.
    /// </summary>
    public IReadOnlyList<string> Problems { get; } = problems;
}

/// <summary>Checks a weapon table when a level is built, so a bad value stops the build with the weapon named.</summary>
public static class WeaponConfigCheck
{
    /// <summary>Throws <see cref="WeaponConfigException"/> listing every problem of the table.</summary>
    public static void Validate(IReadOnlyList<WeaponConfig> configs)
    {
        var problems = Problems(configs);
        // Throws only after the whole table has been walked, so the message covers more than the
        // first fault.
        if (problems.Count > 0) throw new WeaponConfigException(problems);
    }

    /// <summary>
    /// Returns an empty list for a usable table: missing weapons come first, then faults in table
    /// order.
    /// </summary>
    public static List<string> Problems(IReadOnlyList<WeaponConfig> configs)
    {
        var problems = new List<string>();
        // The bow is appended because it is required in a level but is not among the store's
        // names.
        foreach (var name in WeaponNames.All.Append(WeaponConfigs.BowName))
            if (!configs.Any(c => c.Name == name)) problems.Add($"Weapon '{name}' has no configuration.");
        var names = new HashSet<string>(StringComparer.Ordinal);
        var pickups = new HashSet<string>(StringComparer.Ordinal);
        for (int place = 0; place < configs.Count; place++)
        {
            var config = configs[place];
            // Captures this iteration's config, so the shared checks can report a fault without
            // knowing which weapon they are looking at.
            void Fault(string what) => problems.Add($"Weapon '{config.Name}': {what}");
            // Add returns false when the name is already in the set, so the second entry gets the
            // fault, and its other checks still run.
            if (!names.Add(config.Name)) Fault("is configured twice.");
            CheckPlace(config, place, Fault);
            if (!config.PickupName.StartsWith("Pickup_", StringComparison.Ordinal)) Fault($"pickup name '{config.PickupName}' must start with \"Pickup_\".");
            if (!pickups.Add(config.PickupName)) Fault($"pickup name '{config.PickupName}' is used by another weapon.");
            CheckLook(config.Look, Fault);
            WeaponBehavior w;
            try
            {
                // Runs the weapon's own Values callback, which is arbitrary code; an exception
                // there becomes a fault of this weapon and the walk goes on.
                w = config.Configured();
            }
            catch (Exception e)
            {
                Fault($"its values could not be set ({e.Message}).");
                // Without a configured component there is nothing for the kind and value checks to
                // read.
                continue;
            }
            CheckKind(config.Kind, w, Fault);
            CheckValues(w, Fault);
        }
        return problems;
    }

    /// <summary>A store weapon sits at its index of the weapon order and has a store card; any other weapon follows them.</summary>
    static void CheckPlace(WeaponConfig config, int place, Action<string> fault)
    {
        if (config.Index != place) fault($"its index {config.Index} is not its place {place} in the table.");
        // A negative result marks a weapon outside the store's order. With seven store weapons at
        // 0..6, the bow passes at place 7 but would fault at 3.
        int named = WeaponNames.IndexOf(config.Name);
        if (named >= 0 && named != place) fault($"stands at {place} but is weapon {named} of the store's order.");
        if (named < 0 && place < WeaponNames.Count) fault($"stands at {place}, a place of the store's weapons.");
        if (named >= 0 && config.Store is null) fault("is sold in the store but has no store card.");
        if (named < 0 && config.Store is not null) fault("has a store card but is not one of the store's weapons.");
    }

    static void CheckLook(WeaponLook look, Action<string> fault)
    {
        // Written as !(x > 0) because comparisons with NaN are false, so NaN faults as well;
        // IsFinite adds infinity.
        if (!(look.Length > 0f) || !float.IsFinite(look.Length)) fault($"model length {look.Length} must be above 0.");
        if (!(look.HoldDistance > 0f)) fault($"hold distance {look.HoldDistance} must be above 0 (the model would sit behind the eye).");
    }

    static void CheckKind(WeaponKind kind, WeaponBehavior w, Action<string> fault)
    {
        // The swing delay alone decides whether the values describe a melee weapon, and the
        // declared kind must agree in both directions.
        bool melee = w.meleeSwingDelay > 0f;
        if (kind == WeaponKind.Melee && !melee) fault("is a melee weapon but meleeSwingDelay is not above 0.");
        if (kind != WeaponKind.Melee && melee) fault($"has meleeSwingDelay {w.meleeSwingDelay} but is configured as {kind}.");
        if (kind == WeaponKind.Magazine && w.bulletsToReload != w.bulletsPerClip)
            fault($"is a magazine weapon but bulletsToReload ({w.bulletsToReload}) differs from bulletsPerClip ({w.bulletsPerClip}).");
        // For the shotgun, 1 shell a step with 6 in the gun passes; 6 a step would be a full
        // refill and faults.
        if (kind == WeaponKind.RoundByRound && !(w.bulletsToReload > 0 && w.bulletsToReload < w.bulletsPerClip))
            fault($"is a round-by-round weapon but bulletsToReload ({w.bulletsToReload}) is not between 1 and bulletsPerClip − 1 ({w.bulletsPerClip - 1}).");
    }

    static void CheckValues(WeaponBehavior w, Action<string> fault)
    {
        // These ranges hold for every kind, and some rules apply only when the flag that uses the
        // value is set, such as reloadTime under doReload.
        if (w.bulletsPerClip < 1) fault($"bulletsPerClip ({w.bulletsPerClip}) must be at least 1.");
        if (w.bulletsToReload < 0 || w.bulletsToReload > w.bulletsPerClip) fault($"bulletsToReload ({w.bulletsToReload}) must lie in 0..bulletsPerClip ({w.bulletsPerClip}).");
        if (w.bulletsLeft < 0 || w.bulletsLeft > w.bulletsPerClip) fault($"bulletsLeft ({w.bulletsLeft}) must lie in 0..bulletsPerClip ({w.bulletsPerClip}).");
        if (w.ammo < 0 || w.ammo > w.maxAmmo) fault($"ammo ({w.ammo}) must lie in 0..maxAmmo ({w.maxAmmo}).");
        if (w.projectileCount < 1) fault($"projectileCount ({w.projectileCount}) must be at least 1.");
        if (w.damage < 0) fault($"damage ({w.damage}) must not be negative.");
        Positive(w.fireRate, "fireRate", fault);
        Positive(w.range, "range", fault);
        NotNegative(w.readyTime, "readyTime", fault);
        if (w.doReload) Positive(w.reloadTime, "reloadTime", fault);
        if (w.canZoom && !(w.zoomFOV > 0f && w.zoomFOV < 180f)) fault($"zoomFOV ({w.zoomFOV}) must lie between 0 and 180 degrees.");
        NotNegative(w.shotSpread, "shotSpread", fault);
        if (w.fireOnRelease)
        {
            Positive(w.maxHoldTime, "maxHoldTime", fault);
            // Pool index 0 stands for no projectile, which a weapon that fires on release cannot
            // do without.
            if (w.projectilePoolIndex <= 0) fault("draws and releases but fires no projectile (projectilePoolIndex is 0).");
        }
        // Weapons without a projectile entry may leave the force at any value.
        if (w.projectilePoolIndex > 0) Positive(w.projectileForce, "projectileForce", fault);
        if (w.spawnShell && w.shellRBPoolIndex <= 0) fault("ejects shells but has no shell pool entry (shellRBPoolIndex is 0).");
    }

    /// <summary>
    /// Rejects zero, negatives, NaN and infinity; NotNegative differs only in letting zero through.
    /// </summary>
    static void Positive(float value, string field, Action<string> fault)
    {
        if (!(value > 0f) || !float.IsFinite(value)) fault($"{field} ({value}) must be above 0.");
    }

    static void NotNegative(float value, string field, Action<string> fault)
    {
        if (!(value >= 0f) || !float.IsFinite(value)) fault($"{field} ({value}) must not be negative.");
    }
}
