using System.Numerics;
using ZombieHunt.Game.Pickups;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform.Navigation;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>
/// Decides when the scripted player goes for a health kit, a tin or a bottle, and which: asked once no zombie
/// threatens (the pilot judges that), with health low or hunger or thirst high, it names the nearest of the level's
/// pickups that meets a need and that the player can walk to, through a door if need be. A pickup not taken within a
/// while is passed over for the rest of the level.
/// </summary>
public sealed class PilotSupplies
{
    /// <summary>Below this health the player wants a kit.</summary>
    public const float Hurt = 60f;
    /// <summary>Above this hunger or thirst the player wants food or drink.</summary>
    public const float Needy = 60f;
    /// <summary>A zombie in sight closer than this comes first.</summary>
    public const float SafeDistance = 15f;
    const float LookAroundSeconds = 1f;
    const float GiveUpSeconds = 40f;
    /// <summary>Distances from a pickup at which the player looks for floor to stand on.</summary>
    static readonly float[] StandOff = [0.6f, 1f, 1.4f];
    /// <summary>
    /// The floor to stand on lies at most this far below a pickup; a table top is floor of its own on the grid, so
    /// the look for floor starts lower than the pickup.
    /// </summary>
    const float ArmBelow = 1.3f, LookBelow = 1f, LookReach = 1.1f;

    readonly List<Pickup> pickups = new(64);
    readonly HashSet<Pickup> passedOver = [];
    Pickup? wanted;
    Vector3 standing;
    float wantedSince;
    float lookAt = float.NegativeInfinity;

    /// <summary>The floor beside the pickup fetched, where the player stands to take it.</summary>
    public Vector3 Standing => standing;

    /// <summary>The pickup to fetch now, or null when the player has no need or nothing in reach.</summary>
    public Pickup? Wanted(FPSPlayer player, NavGrid grid, PilotDoors doors, float now)
    {
        if (wanted is { IsDestroyed: false } current && Meets(current, player))
        {
            if (now - wantedSince < GiveUpSeconds) return current;
            passedOver.Add(current);
        }
        wanted = null;
        if (now < lookAt || !Needs(player)) return null;
        lookAt = now + LookAroundSeconds;
        wanted = Nearest(player, grid, doors);
        wantedSince = now;
        return wanted;
    }

    Pickup? Nearest(FPSPlayer player, NavGrid grid, PilotDoors doors)
    {
        var scene = player.Scene;
        var me = player.Transform.Position;
        pickups.Clear();
        scene.FindComponents(pickups);
        Pickup? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var pickup in pickups)
        {
            if (passedOver.Contains(pickup) || !Meets(pickup, player)) continue;
            var at = pickup.Transform.Position;
            float distance = PilotRoute.FlatDistance(me, at);
            if (distance >= bestDistance || StandingBy(grid, at) is not { } spot) continue;
            if (!grid.AreConnected(me, spot, 2f) && !doors.Leads(scene, grid, me, spot)) continue;
            best = pickup;
            bestDistance = distance;
            standing = spot;
        }
        return best;
    }

    /// <summary>Floor within arm's reach of a pickup, beside it and a little below, or null when there is none.</summary>
    static Vector3? StandingBy(NavGrid grid, Vector3 at)
    {
        foreach (float off in StandOff)
            for (int i = 0; i < 8; i++)
            {
                float angle = i * MathF.PI / 4f;
                var look = at + new Vector3(MathF.Cos(angle) * off, -LookBelow, MathF.Sin(angle) * off);
                if (grid.SamplePosition(look, LookReach, out var floor) && floor.Y <= at.Y + 0.2f && at.Y - floor.Y < ArmBelow) return floor;
            }
        return null;
    }

    static bool Needs(FPSPlayer player) => IsHurt(player) || IsHungry(player) || IsThirsty(player);

    static bool Meets(Pickup pickup, FPSPlayer player) => pickup switch
    {
        HealthPickup => IsHurt(player),
        FoodPickup => IsHungry(player),
        DrinkPickup => IsThirsty(player),
        _ => false,
    };

    static bool IsHurt(FPSPlayer player) => player.hitPoints < Hurt;
    static bool IsHungry(FPSPlayer player) => player.usePlayerHunger && player.hungerPoints > Needy;
    static bool IsThirsty(FPSPlayer player) => player.usePlayerThirst && player.thirstPoints > Needy;
}
