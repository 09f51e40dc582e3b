using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Explosives;

public sealed partial class ExplosiveObject
{
    /// <summary>Upward lift of the blast's push.</summary>
    const float BlastLift = 3f;

    /// <summary>Damage falling off from the centre to nothing at the radius.</summary>
    public static float Falloff(float damage, float distance, float radius) =>
        damage * Math.Clamp(1f - distance / radius, 0f, 1f);

    /// <summary>Every collider in the radius that nothing shields takes its share of the damage and the push.</summary>
    void Blast(Vector3 centre)
    {
        Scene.Physics.OverlapSphere(centre, radius, inBlast, blastMask, TriggerPolicy.Ignore);
        for (int i = 0; i < inBlast.Count; i++)
        {
            var collider = inBlast[i];
            var target = collider.Transform;
            if (target == myTransform || Shielded(collider.Bounds.Center, centre, collider)) continue;
            explosionDamageAmt = Falloff(explosionDamage, Vector3.Distance(centre, target.Position), radius);
            if (explosionDamageAmt >= 1f) Hurt(collider.SceneObject, centre);
            hitRigidbody = collider.SceneObject.GetComponent<RigidBody>();
            hitRigidbody?.AddExplosionForce(blastForce * hitRigidbody.Mass, centre, radius, BlastLift, ForceMode.Impulse);
        }
        inBlast.Clear();
    }

    /// <summary>
    /// Whether something on the shielding layers lies between the target and the centre. The line starts at the middle
    /// of the target's collider, not at its object's origin, which for a body standing on the ground lies in the ground
    /// itself. The blast's own object and the target are not shields: the line ends inside the one and starts inside
    /// the other.
    /// </summary>
    bool Shielded(Vector3 from, Vector3 centre, Collider target)
    {
        var line = centre - from;
        float length = line.Length();
        if (length < 1e-4f) return false;
        Scene.Physics.RaycastAll(from, line / length, shields, length, obstructionMask, TriggerPolicy.Ignore);
        bool shielded = false;
        for (int i = 0; i < shields.Count && !shielded; i++)
        {
            var t = shields[i].Collider.Transform;
            shielded = t != myTransform && t != target.Transform;
        }
        shields.Clear();
        return shielded;
    }

    void Hurt(SceneObject struck, Vector3 centre)
    {
        switch (struck.Layer)
        {
            case PhysicsLayers.Default:
                if (!PropDamage.Apply(struck, explosionDamageAmt)) struck.GetComponent<AppleFall>()?.ApplyDamage(explosionDamageAmt);
                break;
            case PhysicsLayers.Breakable:
                struck.GetComponent<BreakableObject>()?.ApplyDamage(explosionDamageAmt);
                break;
            case PhysicsLayers.Player:
                struck.GetComponent<FPSPlayer>()?.ApplyDamage(explosionDamageAmt, null, false);
                break;
            case PhysicsLayers.Characters:
                var blast = new Hit(explosionDamageAmt, HitKind.Blast, Vector3.Zero, centre, myTransform, SceneObject.Name);
                struck.GetComponent<CharacterDamage>()?.ApplyDamage(blast);
                struck.GetComponent<LocationDamage>()?.ApplyDamage(blast);
                break;
        }
    }
}
