using System.Numerics;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Navigation;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>
/// The scripted player's feet: walks a way given in the world with the move stick, relative to where the body faces;
/// steps back, sidesteps and jumps when it has not got anywhere for a second; and finds a way to back off from zombies that
/// keeps to walkable ground.
/// </summary>
public sealed class PilotFooting
{
    /// <summary>Progress under this in a second of walking means the player is caught on something.</summary>
    const float StuckDistance = 0.6f;
    const float StuckCheckSeconds = 1f;
    const float BackSeconds = 0.5f;
    const float SidestepSeconds = 0.8f;
    /// <summary>Zombies within this distance push the way off.</summary>
    const float CrowdRadius = 10f;

    /// <summary>Turns tried, in degrees, when the straight way off is blocked.</summary>
    static readonly float[] Swerves = [0f, 35f, -35f, 70f, -70f, 105f, -105f, 140f, -140f];

    Vector3 checkedAt;
    float checkTime = float.NegativeInfinity;
    float backUntil = float.NegativeInfinity;
    float sidestepUntil = float.NegativeInfinity;
    float side = 1f;

    /// <summary>Walks <paramref name="way"/> (flat, length 1, or zero to stand) this frame.</summary>
    public void Walk(ControlFrame input, FPSPlayer player, Vector3 way, float now)
    {
        var me = player.Transform.Position;
        if (way == Vector3.Zero)
        {
            checkTime = now;
            checkedAt = me;
            return;
        }
        if (now >= checkTime + StuckCheckSeconds)
        {
            if (PilotRoute.FlatDistance(me, checkedAt) < StuckDistance && now >= sidestepUntil) Unstick(input, now);
            checkTime = now;
            checkedAt = me;
        }
        // Caught on a corner the grid does not know (a porch post, an eave): first step back, then round it.
        if (now < backUntil) way = -way;
        else if (now < sidestepUntil) way = Vector3.Normalize(way + side * new Vector3(way.Z, 0f, -way.X) * 1.5f);
        var local = Vector3.Transform(way, Quaternion.Inverse(player.Transform.Rotation));
        input.Axis(ControlNames.JoystickMoveX, local.X);
        input.Axis(ControlNames.JoystickMoveY, local.Z);
    }

    void Unstick(ControlFrame input, float now)
    {
        side = -side;
        backUntil = now + BackSeconds;
        sidestepUntil = backUntil + SidestepSeconds;
        input.Hold(ControlNames.Jump);
    }

    /// <summary>A way off from the zombies near <paramref name="me"/> that leads onto walkable ground.</summary>
    public static Vector3 Away(NavGrid grid, Vector3 me, IReadOnlyList<ZombieController> zombies)
    {
        var push = Vector3.Zero;
        foreach (var zombie in zombies)
        {
            var from = me - zombie.Transform.Position;
            from.Y = 0f;
            float d2 = from.LengthSquared();
            if (d2 > CrowdRadius * CrowdRadius || d2 < 1e-6f) continue;
            push += from / d2;
        }
        if (push.LengthSquared() < 1e-8f) return Vector3.Zero;
        push = Vector3.Normalize(push);
        foreach (float swerve in Swerves)
        {
            var way = Vector3.Transform(push, Quaternion.CreateFromAxisAngle(Vector3.UnitY, swerve * MathF.PI / 180f));
            if (grid.SamplePosition(me + way * 2f, 0.6f, out _)) return way;
        }
        return push;
    }
}
