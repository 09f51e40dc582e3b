using ZombieHunt.Platform;

namespace ZombieHunt.Game.Player;

// What a run's summary says about the player.
public sealed partial class FPSPlayer : IReportable
{
    protected override void OnEnable() => Engine.Registry<IReportable>().Add(this);

    protected override void OnDisable() => Engine.Registry<IReportable>().Remove(this);

    public void Report(IDictionary<string, object?> fields)
    {
        var p = Transform.Position;
        fields["playerPosition"] = new[] { Math.Round(p.X, 3), Math.Round(p.Y, 3), Math.Round(p.Z, 3) };
        fields["playerHealth"] = Math.Round(hitPoints, 3);
        fields["playerHunger"] = Math.Round(hungerPoints, 3);
        fields["playerThirst"] = Math.Round(thirstPoints, 3);
        fields["playerStance"] = Stance;
        ReportWeapons(fields);
    }

    /// <summary>The weapon in hand with its rounds, and the shots and hits of every weapon carried this run.</summary>
    void ReportWeapons(IDictionary<string, object?> fields)
    {
        var weapons = PlayerWeaponsComponent;
        var inHand = weapons?.CurrentWeaponBehaviorComponent;
        fields["weaponInHand"] = inHand?.SceneObject.Name;
        fields["weaponMagazine"] = inHand?.bulletsLeft;
        fields["weaponReserve"] = inHand?.ammo;
        int shots = 0, hits = 0;
        foreach (var weapon in weapons?.weaponBehaviors ?? [])
        {
            shots += weapon.shotsFired;
            hits += weapon.shotsLanded;
        }
        fields["shotsFired"] = shots;
        fields["hits"] = hits;
    }

    /// <summary>How the player holds itself: "standing", "crouching", "prone", "climbing", "swimming" or "dead".</summary>
    public string Stance => FPSWalkerComponent switch
    {
        _ when !IsAlive => "dead",
        { climbing: true } => "climbing",
        { swimming: true } => "swimming",
        { prone: true } => "prone",
        { crouched: true } => "crouching",
        _ => "standing",
    };
}
