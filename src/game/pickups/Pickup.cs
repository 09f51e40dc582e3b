using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Pickups;

/// <summary>
/// What the five pickups share: the sounds of being taken and of being refused, the choice to stay or go when used,
/// and the going itself, which first lets go of what sticks in the pickup. Each kind says what taking it does.
/// </summary>
public abstract class Pickup : Component
{
    /// <summary>The pickup goes when used; when false it stays (a rack, a tap).</summary>
    public bool removeOnUse = true;
    public AudioClip? pickupSound;
    public AudioClip? fullSound;
    /// <summary>Counted among the level's pickups in the run's summary; false for a weapon thrown down during play.</summary>
    public bool placedInLevel = true;

    PickupTally? tally;

    /// <summary>The kind's name in the run's summary.</summary>
    protected abstract string Kind { get; }

    protected override void Start()
    {
        tally = Scene.FindComponent<PickupTally>();
        if (placedInLevel) tally?.CountPlaced(Kind);
        var camera = Scene.FindComponent<CameraControl>();
        Link(camera);
    }

    /// <summary>Finds what the kind talks to, from the player's camera component (none in a scene without a player).</summary>
    protected abstract void Link(CameraControl? camera);

    /// <summary>Releases what sticks in the pickup before it goes away.</summary>
    public void FreePooledObjects() => Remnants.Release(SceneObject);

    /// <summary>The player walks through the pickup rather than into it.</summary>
    protected void LetPlayerThrough(CameraControl? camera)
    {
        if (GetComponent<Collider>() is not { } own) return;
        if (camera?.playerObj?.GetComponent<FPSRigidBodyWalker>()?.capsule is { } capsule) Scene.Physics.IgnoreCollision(own, capsule);
    }

    /// <summary>Nothing to take: the full sound, and the pickup stays.</summary>
    protected void Refuse() => PickupSound.Play(Engine, fullSound, Transform.Position);

    /// <summary>Taken: the pickup sound, then, unless it stays, it lets go of what sticks in it and goes.</summary>
    protected void Taken()
    {
        PickupSound.Play(Engine, pickupSound, Transform.Position);
        tally?.CountTaken(Kind);
        if (!removeOnUse) return;
        FreePooledObjects();
        Remove();
    }

    protected virtual void Remove() => Scene.Destroy(SceneObject);
}
