using System.Numerics;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Pool;

/// <summary>
/// Makes every object that comes and goes in a level once, at the level's start, and hands them out strictly in
/// turn: it never grows and never checks whether an object is still in use.
/// </summary>
public sealed class TovObjectPool : Component
{
    public List<MultiDimensionalPool> objRegistry = new();
    /// <summary>
    /// The player's body collider: unless the scene names one, the one on the player the main camera follows, found at
    /// start, so the objects of any scene keep out of the player's way without the scene wiring it.
    /// </summary>
    public Collider? FPSWalkerCapsule;
    public Transform? myTransform;

    SavedValues? saved;

    /// <summary>The volume setting that the sounds played through the pool follow.</summary>
    public float EffectsVolume => (saved ??= new SavedValues(Engine.Prefs, Log)).EffectsVolume();

    /// <summary>The pool of this engine's running scene: the one made last that is still alive, or null.</summary>
    public static TovObjectPool? Of(Engine engine)
    {
        var pools = engine.Registry<TovObjectPool>();
        for (int i = pools.Count - 1; i >= 0; i--)
            if (!pools[i].IsDestroyed) return pools[i];
        return null;
    }

    protected override void Awake() => Engine.Registry<TovObjectPool>().Add(this);

    protected override void OnDestroy() => Engine.Registry<TovObjectPool>().Remove(this);

    protected override void Start()
    {
        FPSWalkerCapsule ??= CameraControl.FindPlayer(Scene)?.GetComponent<Collider>();
        myTransform = Transform;
        foreach (var entry in objRegistry)
        {
            if (entry.prefab is null) continue;
            for (int i = 0; i < entry.poolSize; i++) entry.pooledObjs.Add(Make(entry));
        }
    }

    SceneObject Make(MultiDimensionalPool entry)
    {
        var obj = Scene.Instantiate(entry.prefab!, myTransform!.Position, myTransform.Rotation);
        if (entry.ignorePlayerCollision && FPSWalkerCapsule is not null)
        {
            var collider = obj.GetComponentInChildren<Collider>(includeInactive: true);
            if (collider is not null) Scene.Physics.IgnoreCollision(collider, FPSWalkerCapsule);
        }
        obj.SetActive(false);
        obj.Transform.SetParent(myTransform, keepWorldPose: true);
        return obj;
    }

    /// <summary>Whether the entry exists and made objects to hand out.</summary>
    public bool HasObjects(int objRegIndex) =>
        objRegIndex >= 0 && objRegIndex < objRegistry.Count && objRegistry[objRegIndex].pooledObjs.Count > 0;

    /// <summary>Hands out the entry's next object, active, at the given place.</summary>
    public SceneObject SpawnPooledObj(int objRegIndex, Vector3 spawnPosition, Quaternion spawnRotation)
    {
        var entry = Entry(objRegIndex);
        if (entry.pooledObjs.Count == 0)
            throw new ArgumentOutOfRangeException(nameof(objRegIndex), $"Pool entry {objRegIndex} holds no objects.");
        var obj = entry.pooledObjs[entry.nextActive];
        obj.SetActive(true);
        obj.Transform.SetPositionAndRotation(spawnPosition, spawnRotation);
        entry.nextActive = entry.nextActive == entry.pooledObjs.Count - 1 ? 0 : entry.nextActive + 1;
        return obj;
    }

    /// <summary>Puts an object of the entry back under the pool's node, inactive.</summary>
    public SceneObject RecyclePooledObj(int objRegIndex, SceneObject obj)
    {
        var entry = Entry(objRegIndex);
        int index = entry.pooledObjs.IndexOf(obj);
        if (index < 0)
            throw new ArgumentOutOfRangeException(nameof(obj), $"'{obj.Name}' does not belong to pool entry {objRegIndex}.");
        obj.Transform.SetParent(myTransform, keepWorldPose: true);
        obj.SetActive(false);
        return obj;
    }

    MultiDimensionalPool Entry(int objRegIndex)
    {
        if (objRegIndex < 0 || objRegIndex >= objRegistry.Count)
            throw new ArgumentOutOfRangeException(nameof(objRegIndex), $"The pool has no entry {objRegIndex}.");
        return objRegistry[objRegIndex];
    }
}
