using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Pickups;
using ZombieHunt.Game.Pool;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Pickups;

/// <summary>Pickups of each kind in front of the player, with sounds of their own to listen for.</summary>
public sealed class PickupScene
{
    public readonly AudioClip Taken = Synth.Silence(0.3f).ToClip("Taken");
    public readonly AudioClip Full = Synth.Silence(0.3f).ToClip("Full");

    public PickupScene(params string[] owned) => U = new UseScene(owned);

    public UseScene U { get; }

    public T Make<T>(Action<T>? configure = null) where T : Pickup, new()
    {
        var thing = U.Thing(name: typeof(T).Name);
        var pickup = thing.AddComponent<T>();
        pickup.pickupSound = Taken;
        pickup.fullSound = Full;
        configure?.Invoke(pickup);
        U.S.Step();
        return pickup;
    }

    public WeaponBehavior Weapon(int index) => U.Switch[index];

    /// <summary>The temporary audio source now playing <paramref name="clip"/>, if any.</summary>
    public AudioSource? Playing(AudioClip clip)
    {
        var timers = new List<TempAudioTimer>();
        U.Scene.FindComponents(timers);
        return timers.Select(t => t.aSource).FirstOrDefault(s => s is { IsPlaying: true } && s.Clip == clip);
    }

    /// <summary>Asserts the pickup was taken (its sound, and it went) or refused (the full sound, and it stayed).</summary>
    public void AssertTaken(Pickup pickup, bool taken)
    {
        U.S.Step();
        Assert.Equal(taken, Playing(Taken) is not null);
        Assert.Equal(!taken, Playing(Full) is not null);
        Assert.Equal(taken, pickup.SceneObject.IsDestroyed);
    }

    /// <summary>A bullet mark's holder and an arrow, both from the pool, stuck in the pickup.</summary>
    public (SceneObject mark, ArrowObject arrow) StickInto(Pickup pickup)
    {
        var pool = TovObjectPool.Of(pickup.Engine)!;
        var mark = pool.SpawnPooledObj(WeaponPoolEntries.PistolShell, pickup.Transform.Position, System.Numerics.Quaternion.Identity);
        mark.Transform.SetParent(pickup.Transform, keepWorldPose: true);
        var arrowObj = pool.SpawnPooledObj(WeaponPoolEntries.Arrow, pickup.Transform.Position, System.Numerics.Quaternion.Identity);
        var arrow = arrowObj.GetComponent<ArrowObject>()!;
        arrow.stuck = true;
        arrowObj.GetComponent<RigidBody>()!.IsKinematic = true;
        arrowObj.GetComponent<BoxCollider>()!.IsTrigger = true;
        arrowObj.Transform.SetParent(pickup.Transform, keepWorldPose: true);
        return (mark, arrow);
    }
}
