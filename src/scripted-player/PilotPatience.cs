using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>
/// Gives up on a zombie the player gets nowhere with — neither closer nor hurt for a while (up on something, behind a
/// fence the grid does not know) — and leaves it alone for a time, so the hunt goes on with the others.
/// </summary>
public sealed class PilotPatience
{
    const float GiveUpSeconds = 12f;
    const float LeaveAloneSeconds = 30f;
    /// <summary>Coming this much closer than ever before counts as getting somewhere.</summary>
    const float Closer = 1f;

    readonly Dictionary<ZombieController, float> leftAlone = [];
    ZombieController? current;
    float closest;
    float hitPoints;
    float progressAt;

    /// <summary>Whether <paramref name="zombie"/> is being left alone at <paramref name="now"/>.</summary>
    public bool IsLeftAlone(ZombieController zombie, float now) => leftAlone.TryGetValue(zombie, out float until) && now < until;

    /// <summary>Notes the hunt of <paramref name="target"/> this frame; gives up on it when it has gone nowhere too long.</summary>
    public void Watch(ZombieController target, float distance, float now)
    {
        float health = target.GetComponent<CharacterDamage>()?.hitPoints ?? 0f;
        if (target != current)
        {
            current = target;
            closest = distance;
            hitPoints = health;
            progressAt = now;
            return;
        }
        if (distance < closest - Closer || health < hitPoints)
        {
            closest = MathF.Min(closest, distance);
            hitPoints = health;
            progressAt = now;
            return;
        }
        if (now - progressAt < GiveUpSeconds) return;
        leftAlone[target] = now + LeaveAloneSeconds;
        current = null;
    }
}
