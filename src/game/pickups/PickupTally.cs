using ZombieHunt.Platform;

namespace ZombieHunt.Game.Pickups;

/// <summary>
/// Counts the level's pickups for a run's summary: those lying in the level when it starts, by kind, and those taken.
/// The pickups find it when they start; without one in the scene nothing is counted.
/// </summary>
public sealed class PickupTally : Component, IReportable
{
    public const string Weapon = "weapon", Health = "health", Ammo = "ammo", Food = "food", Drink = "drink";

    readonly SortedDictionary<string, int> placed = new(StringComparer.Ordinal);
    readonly SortedDictionary<string, int> taken = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, int> Taken => taken;

    protected override void OnEnable() => Engine.Registry<IReportable>().Add(this);

    protected override void OnDisable() => Engine.Registry<IReportable>().Remove(this);

    public void CountPlaced(string kind) => Add(placed, kind);

    public void CountTaken(string kind) => Add(taken, kind);

    static void Add(SortedDictionary<string, int> counts, string kind) => counts[kind] = counts.GetValueOrDefault(kind) + 1;

    public void Report(IDictionary<string, object?> fields)
    {
        fields["pickupsPlaced"] = new SortedDictionary<string, int>(placed, StringComparer.Ordinal);
        fields["pickupsTaken"] = new SortedDictionary<string, int>(taken, StringComparer.Ordinal);
    }
}
