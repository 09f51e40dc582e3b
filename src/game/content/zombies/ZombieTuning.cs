namespace ZombieHunt.Game.Content.Zombies;

/// <summary>
/// How hard the zombies of a level are: later levels have tougher, faster zombies that bite harder, notice the
/// player from farther off and more often run.
/// </summary>
public readonly record struct ZombieTuning(float HitPoints, float BiteDamage, float RunSpeed, float WalkSpeed, float NearDist, float FarDist, float AttackingDistance, float RunnerShare)
{
    public static ZombieTuning ForLevel(int level)
    {
        int step = Math.Max(0, level - 1);
        return new ZombieTuning(
            HitPoints: 100f + 10f * step,
            BiteDamage: 5f + MathF.Round(step * 0.5f),
            RunSpeed: 2.3f + 0.12f * step,
            WalkSpeed: 0.7f + 0.03f * step,
            NearDist: 15f + 0.5f * step,
            FarDist: 30f + step,
            AttackingDistance: 2f,
            RunnerShare: 0.2f + 0.055f * step);
    }
}
