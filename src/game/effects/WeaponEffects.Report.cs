/*
 * Adds this component to the engine's report registry while it is enabled, so that Report can copy
 * out the counters the effect methods raise.
 */
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Effects;

// What a run's summary says about the fight's effects.
public sealed partial class WeaponEffects : IReportable
{
    protected override void OnEnable() => Engine.Registry<IReportable>().Add(this);

    protected override void OnDisable() => Engine.Registry<IReportable>().Remove(this);

    public void Report(IDictionary<string, object?> fields)
    {
        fields["explosions"] = explosionsShown;
        fields["impacts"] = impactsShown;
        fields["bulletMarks"] = marksPlaced;
        int shells = 0;
        // Without a weapons component the loop runs over nothing, and shells is still written, as
        // 0.
        foreach (var weapon in PlayerWeaponsComponent?.weaponBehaviors ?? []) shells += weapon.shellsEjected;
        fields["shells"] = shells;
    }
}
