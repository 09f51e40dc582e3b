using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Weapons;

/// <summary>
/// The weapon switcher on the weapon holder: the weapons in a fixed order, the one in hand, and the changes between
/// them. Weapon 0 is the pistol, carried for the whole level. This file holds the state; start-up, selection, the
/// frame's input, drops and the game's own operations (saved weapon, grant, grenade button) have a file each.
/// </summary>
public sealed partial class PlayerWeapons : Component
{
    public SceneObject? playerObj;
    public InputControl? InputComponent;
    public FPSRigidBodyWalker? FPSWalkerComponent;
    public FPSPlayer? FPSPlayerComponent;
    public Ironsights? IronsightsComponent;
    /// <summary>From the main camera.</summary>
    public CameraControl? CameraControlComponent;
    /// <summary>The weapon in hand.</summary>
    public WeaponBehavior? CurrentWeaponBehaviorComponent;
    /// <summary>Clip player of the model of the weapon being put away.</summary>
    public ClipPlayer? WeaponMeshAnimationComponent;
    /// <summary>Clip player of the weapon object being put away.</summary>
    public ClipPlayer? WeaponObjAnimationComponent;
    /// <summary>Clip player of the weapon object handled in the selection loop.</summary>
    public ClipPlayer? CurWeaponObjAnimationComponent;
    public ClipPlayer? CameraAnimationComponent;
    /// <summary>Index of the weapon taken at start.</summary>
    public int firstWeapon;
    /// <summary>Most weapons the player may carry.</summary>
    public int maxWeapons = 10;
    /// <summary>Index of the weapon that is neither dropped nor counted, taken when the last droppable one is dropped.</summary>
    public int backupWeapon = 1;
    /// <summary><c>weaponNumber</c> of the current grenade.</summary>
    public int grenadeWeapon;
    /// <summary>Carried weapons that count toward <see cref="maxWeapons"/>.</summary>
    public int totalWeapons;
    /// <summary>Index of the weapon in hand.</summary>
    public int currentWeapon;
    /// <summary>Index into <see cref="grenadeOrder"/>.</summary>
    public int currentGrenade;
    /// <summary>The weapon objects by index.</summary>
    public SceneObject[] weaponOrder = [];
    /// <summary>Every weapon under the holder, inactive ones included.</summary>
    public WeaponBehavior[] weaponBehaviors = [];
    /// <summary>The grenade weapon objects (each also in <see cref="weaponOrder"/>).</summary>
    public SceneObject[] grenadeOrder = [];
    /// <summary>The ammunition read-out, made at start from the player's <c>ammoGuiObj</c>.</summary>
    public SceneObject? ammoGuiObjInstance;
    public Transform? myTransform;
    public Transform? mainCamTransform;
    /// <summary>Muzzle-flash tint under water, read by the weapons.</summary>
    public Color waterMuzzleFlashColor;
    /// <summary>Shadow tint of the weapons.</summary>
    public Color shadeColor;
    /// <summary>The sun, read by the weapons' shading; found at start when the scene does not set it.</summary>
    public Transform? sunLightObj;
    /// <summary>Game clock at which the last selection started.</summary>
    public float switchTime;
    /// <summary>Game clock of the last change of the sprint pose (written by the weapon).</summary>
    public float sprintSwitchTime;
    /// <summary>A selection is under way.</summary>
    public bool switching;
    /// <summary>A grenade is being shown after the grenade-select key.</summary>
    public bool displayingGrenade;
    public float grenDisplayTime;
    /// <summary>The sprint pose changed within the last 0.44 s.</summary>
    public bool sprintSwitching;
    /// <summary>A drop has asked for the next weapon to be taken.</summary>
    public bool dropWeapon;
    /// <summary>The weapon was dropped because the player died.</summary>
    public bool deadDropped;
    /// <summary>The switch sound.</summary>
    public AudioClip? changesnd;
    /// <summary>The holder's second audio source was paused by a stop of time.</summary>
    public bool audioPaused;
    /// <summary>The holder's own audio sources (index 1 is the weapons' <c>otherfx</c>).</summary>
    public AudioSource[] aSources = [];
    /// <summary>Added to the player object at start for the switch sound.</summary>
    public AudioSource? aSource;
    /// <summary>The weapon to return to after a grenade is shown or thrown off-hand.</summary>
    public int prevWepToGrenIndex;
    /// <summary>An off-hand throw is drawing.</summary>
    public bool pullGrenadeState;
    /// <summary>An off-hand throw has been released.</summary>
    public bool grenadeThrownState;
    public bool offhandThrowActive;
    /// <summary>The current grenade.</summary>
    public WeaponBehavior? GrenadeWeaponBehaviorComponent;
    /// <summary>The weapon last chosen by name (the saved weapon) or restored after a grenade-button throw.</summary>
    public int WeaponIndex = 1;
    /// <summary>The weapon to return to after a grenade-button throw: the one in hand at the touch.</summary>
    public int CurrentWeaponIndex = 1;
    /// <summary>Shows the grenades left; optional.</summary>
    public Label? GrenadeCounterText;
    /// <summary>What shows the counter, hidden while no grenades are carried; optional.</summary>
    public SceneObject? grenadeCounterPlate;
    /// <summary>The grenade button holds its throw; the input reads it as the throw key held.</summary>
    public bool grenadeButtonHold;
    // Settings read by the spent-shell component.
    public float shellParentTime = 0.5f;
    public float shellDzParentTime = 0.1f;
    public float shellBtParentTime = 0.2f;
}
