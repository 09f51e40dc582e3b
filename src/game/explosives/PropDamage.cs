using ZombieHunt.Game.World;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Explosives;

/// <summary>The damage receivers of props that shots and blasts look for, in the order they are looked for.</summary>
public static class PropDamage
{
    /// <summary>The first of a breakable, an explosive or a mine on the object takes the damage; false when it has none.</summary>
    public static bool Apply(SceneObject prop, float damage)
    {
        if (prop.GetComponent<BreakableObject>() is { } breakable) breakable.ApplyDamage(damage);
        else if (prop.GetComponent<ExplosiveObject>() is { } explosive) explosive.ApplyDamage(damage);
        else if (prop.GetComponent<MineExplosion>() is { } mine) mine.ApplyDamage(damage);
        else return false;
        return true;
    }
}
