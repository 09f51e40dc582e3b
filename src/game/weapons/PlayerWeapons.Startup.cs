/*
 * Brings the weapon switcher to the point where a weapon can be in hand. Awake opens the saved
 * values; Start then links the player and camera, fills ordered from weaponOrder, numbers the
 * weapons, links the grenade and asks for a first selection. After that it applies the owned and
 * saved weapons, which asks for a selection again. The order matters: the index checks read
 * ordered, and the grenade's index comes from the numbering. A missing required link or weapon
 * stops Start with an exception.
 */
using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Weapons;

// Start-up: the links to the player and the camera, the numbering of the weapons, the first weapon in hand, and then
// the game's own steps (the owned weapons, the saved weapon, the grenade counter).
public sealed partial class PlayerWeapons
{
    /// <summary>The weapon of each element of <see cref="weaponOrder"/>, found once.</summary>
    WeaponBehavior[] ordered = [];
    SavedValues saved = null!;

    /// <summary>
    /// Has to run before Start, whose weapon selection reads the saved values.
    /// </summary>
    protected override void Awake() => saved = new SavedValues(Engine.Prefs, Log);

    protected override void Start()
    {
        myTransform = Transform;
        LinkPlayer();
        ordered = OrderedBehaviors();
        if (weaponBehaviors.Length == 0) weaponBehaviors = AllBehaviorsUnderHolder();
        aSources = AudioSourcesOfHolder();
        aSource = playerObj!.AddComponent<AudioSource>();
        aSource.SpatialBlend = 0f;
        aSource.PlayOnAwake = false;
        if (FPSPlayerComponent?.ammoGuiObj is { } readout) ammoGuiObjInstance = Scene.Instantiate(readout, Vector3.Zero, Quaternion.Identity);
        for (int i = 0; i < ordered.Length; i++) ordered[i].weaponNumber = i;
        // Must follow the numbering, because grenadeWeapon copies weaponNumber: a grenade at
        // weaponOrder[6] gives 6.
        LinkGrenade();
        // A firstWeapon that is out of range or not carried falls back to 0, the one index
        // SelectWeapon accepts without haveWeapon.
        SelectWeapon(IsCarried(firstWeapon) ? firstWeapon : 0, false, false);
        if (IsIndex(backupWeapon))
        {
            // Set ahead of the count below, so the backup weapon takes no place under maxWeapons.
            ordered[backupWeapon].droppable = false;
            ordered[backupWeapon].addsToTotalWeaps = false;
        }
        UpdateTotalWeapons();
        sunLightObj ??= FirstActiveSun();
        WeaponSelectionFunc();
        // Comes after the grant, which may have refilled the grenade's ammo.
        ShowGrenadeCount();
    }

    /// <summary>
    /// Input, iron sights and CameraControl may stay null; without CameraControl the main camera's
    /// transform is used.
    /// </summary>
    void LinkPlayer()
    {
        if (playerObj is null) throw new InvalidOperationException($"The weapon switcher on '{SceneObject.Name}' has no player object.");
        InputComponent = playerObj.GetComponent<InputControl>();
        FPSWalkerComponent = playerObj.GetComponent<FPSRigidBodyWalker>();
        FPSPlayerComponent = playerObj.GetComponent<FPSPlayer>();
        IronsightsComponent = playerObj.GetComponent<Ironsights>();
        CameraControlComponent = Scene.FindComponent<CameraControl>();
        mainCamTransform = CameraControlComponent?.Transform ?? Camera.Main(Engine)?.Transform;
        if (FPSWalkerComponent is null || FPSPlayerComponent is null || mainCamTransform is null)
            throw new InvalidOperationException($"The weapon switcher on '{SceneObject.Name}' needs the player's movement controller, the player and a camera.");
    }

    /// <summary>
    /// Element i belongs to weaponOrder[i]. The selection loop walks both arrays with one index, so
    /// a gap cannot be skipped and throws instead.
    /// </summary>
    WeaponBehavior[] OrderedBehaviors()
    {
        if (weaponOrder.Length == 0) throw new InvalidOperationException($"The weapon switcher on '{SceneObject.Name}' has no weapons.");
        var behaviors = new WeaponBehavior[weaponOrder.Length];
        for (int i = 0; i < weaponOrder.Length; i++)
            behaviors[i] = weaponOrder[i].GetComponent<WeaponBehavior>()
                ?? throw new InvalidOperationException($"Weapon {i} ('{weaponOrder[i].Name}') of the switcher has no weapon component.");
        return behaviors;
    }

    /// <summary>
    /// Inactive objects are included because weapons at rest are deactivated.
    /// </summary>
    WeaponBehavior[] AllBehaviorsUnderHolder()
    {
        var found = new List<WeaponBehavior>();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        return found.ToArray();
    }

    AudioSource[] AudioSourcesOfHolder()
    {
        var found = new List<AudioSource>();
        SceneObject.GetComponents(found);
        return found.ToArray();
    }

    void LinkGrenade()
    {
        currentGrenade = 0;
        GrenadeWeaponBehaviorComponent = grenadeOrder.Length > 0 ? grenadeOrder[0].GetComponent<WeaponBehavior>() : null;
        // Without a grenade the number is -1, which matches no weapon index.
        grenadeWeapon = GrenadeWeaponBehaviorComponent?.weaponNumber ?? -1;
    }

    Transform? FirstActiveSun()
    {
        var lights = new List<Light>();
        Scene.FindComponents(lights);
        foreach (var light in lights)
            if (light.Kind == LightKind.Directional && light.SceneObject.ActiveInHierarchy) return light.Transform;
        return null;
    }

    /// <summary>
    /// False for any index until Start has filled ordered.
    /// </summary>
    bool IsIndex(int index) => index >= 0 && index < ordered.Length;

    bool IsCarried(int index) => IsIndex(index) && ordered[index].haveWeapon;

    bool IsCyclable(int index) => IsCarried(index) && ordered[index].cycleSelect;
}
