using System.Numerics;
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Weapons;

/// <summary>
/// One weapon under the player's weapon holder. A pistol, shotgun, rifle, grenade, bow or melee weapon differs only
/// in these field values, which the level content supplies. Fields marked internal are set by the weapon's own code.
/// This file holds the fields; each WeaponBehavior.*.cs file holds one step of the weapon's behaviour.
/// </summary>
public sealed partial class WeaponBehavior : Component
{
    // Links to the scene and to other components; resolved at start-up unless noted.
    /// <summary>The player object (from the main camera's <see cref="CameraControl"/>).</summary>
    public SceneObject? playerObj;
    /// <summary>The weapon holder that carries the weapon audio sources and <see cref="PlayerWeapons"/>.</summary>
    public SceneObject? weaponObj;
    /// <summary>The ammunition read-out object.</summary>
    public SceneObject? ammoGuiObj;
    /// <summary>Internal; read-out component on <see cref="ammoGuiObj"/>.</summary>
    public AmmoText? AmmoText1;
    /// <summary>Internal; every read-out under <see cref="ammoGuiObj"/> (index 1 is the second read-out).</summary>
    public AmmoText[] AmmoText2 = [];
    /// <summary>Internal; this weapon's own transform.</summary>
    public Transform? myTransform;
    public Transform? mainCamTransform;
    public FPSRigidBodyWalker? FPSWalkerComponent;
    public PlayerWeapons? PlayerWeaponsComponent;
    /// <summary>Internal; its <c>reloading</c> flag is shared.</summary>
    public Ironsights? IronsightsComponent;
    public FPSPlayer? FPSPlayerComponent;
    public InputControl? InputComponent;
    /// <summary>Its <c>dzAiming</c> flag changes the shot direction.</summary>
    public SmoothMouseLook? MouseLookComponent;
    public WeaponEffects? WeaponEffectsComponent;
    public CameraControl? CameraControlComponent;
    public WeaponPivot? WeaponPivotComponent;
    /// <summary>The visible body whose weapon renderer is used in third-person view.</summary>
    public VisibleBody? VisibleBodyComponent;
    /// <summary>The weapon's pickup object, thrown down when the weapon is dropped.</summary>
    public SceneObject? weaponDropObj;
    /// <summary>The animated weapon model (carries <see cref="WeaponAnimationComponent"/>).</summary>
    public SceneObject? weaponMesh;
    /// <summary>Internal; local scale of <see cref="weaponMesh"/> at start-up.</summary>
    public Vector3 initialWeaponMeshScale;
    /// <summary>Internal; the model is shrunk for third-person view.</summary>
    public bool thirdpersonState;
    /// <summary>Internal; local position of <see cref="weaponMesh"/> at start-up.</summary>
    public Vector3 weaponMeshInitalPos;
    /// <summary>Local rotation of <see cref="weaponMesh"/> at start-up, the rest pose the roll turns from.</summary>
    Quaternion modelRestRotation = Quaternion.Identity;
    /// <summary>This object's own clips (sprint poses "RifleSprinting", "PistolSprinting").</summary>
    public ClipPlayer? AnimationComponent;
    /// <summary>The model's clips ("Fire", "Ready", "Reload", "Neutral", melee swings).</summary>
    public ClipPlayer? WeaponAnimationComponent;
    /// <summary>The main camera's clips (camera melee swings, camera reload clips).</summary>
    public ClipPlayer? CameraAnimationComponent;
    /// <summary>Internal; the player's capsule (its radius sizes melee casts).</summary>
    public CapsuleCollider? capsule;

    // Identity and inventory flags.
    /// <summary>The player carries this weapon.</summary>
    public bool haveWeapon;
    /// <summary>The weapon takes part in weapon cycling.</summary>
    public bool cycleSelect = true;
    public bool droppable = true;
    /// <summary>The weapon counts toward the switcher's inventory limit.</summary>
    public bool addsToTotalWeaps = true;
    /// <summary>The drop key does not drop this weapon.</summary>
    public bool dropWillDupe;
    /// <summary>Index in the switcher's weapon order.</summary>
    public int weaponNumber;
    /// <summary>Who works the trigger: the assist or the fire control, or the player's hand alone.</summary>
    public WeaponTrigger trigger;
    /// <summary>Fire rate the weapon takes when automatic firing is switched on; 0 keeps its own.</summary>
    public float assistFireRate;
    /// <summary>Switching automatic firing on makes the weapon fully automatic, with a selectable fire mode.</summary>
    public bool assistFullAuto;
    /// <summary>The main camera's clip of a magazine reload, unless the weapon has pistol poses.</summary>
    public string cameraReloadClip = "CameraReloadMP5";
    /// <summary>An entry that is not a weapon that fires: no ammunition, muzzle, animation or ready sequence.</summary>
    public bool unarmed;

    // Ammunition and magazine.
    /// <summary>Reserve rounds outside the magazine (or the whole supply without <see cref="doReload"/>).</summary>
    public int ammo = 150;
    /// <summary>Rounds in the magazine.</summary>
    public int bulletsLeft;
    /// <summary>Magazine capacity.</summary>
    public int bulletsPerClip = 30;
    /// <summary>Rounds per reload step: the whole magazine, or fewer for round-by-round loading.</summary>
    public int bulletsToReload = 50;
    /// <summary>Upper bound of <see cref="ammo"/>.</summary>
    public int maxAmmo = 999;
    /// <summary>The weapon fires from a magazine and reloads; otherwise every shot takes from <see cref="ammo"/>.</summary>
    public bool doReload = true;
    /// <summary>A weapon without reload that stays in hand when its ammunition runs out.</summary>
    public bool nonReloadWeapon;
    /// <summary>Internal; rounds missing from the magazine during a reload.</summary>
    public int bulletsNeeded;
    /// <summary>Rounds inserted so far in a round-by-round reload.</summary>
    public int bulletsReloaded;
    /// <summary>The last reload clip is still playing.</summary>
    public bool lastReload;

    // Fire rate, readiness and shot timing; the shot schedule runs on the audio clock.
    /// <summary>Seconds between shots.</summary>
    public float fireRate = 0.097f;
    /// <summary>Internal; audio-clock time at which the next shot is due.</summary>
    public double nextFireTime;
    /// <summary>Internal; audio-clock time of the last shot.</summary>
    public double lastFireTime;
    /// <summary>Internal; a shot may be taken this long before <see cref="nextFireTime"/>.</summary>
    public double schedulingTime = 0.1;
    /// <summary>Internal; after a longer pause the schedule restarts at the current audio clock.</summary>
    public double firingPauseMinimumTime = 0.05;
    /// <summary>Game clock of the last shot.</summary>
    public float shootStartTime = -16f;
    /// <summary>True from a shot until 0.2 s after it.</summary>
    public bool shooting;
    /// <summary>Internal; false in the sprint pose and while the gun is lowered for climbing.</summary>
    public bool canShoot = true;
    /// <summary>Game clock at which the weapon last came back up from the sprint or climb pose.</summary>
    public float recoveryTime;
    /// <summary>Internal; wait after <see cref="recoveryTime"/> before a shot.</summary>
    public float recoveryTimeAmt;
    /// <summary>Length of the draw sequence after the weapon is selected.</summary>
    public float readyTime = 0.6f;
    /// <summary>The ready wait in force.</summary>
    public float readyTimeAmt;
    /// <summary>Factor on <see cref="readyTime"/> when the weapon returns after an off-hand grenade throw.</summary>
    public float offhandThrowReadyMod = 0.4f;
    /// <summary>The switcher re-selected the weapon after an off-hand throw.</summary>
    public bool isOffhandThrow;
    /// <summary>Game clock at which the weapon was last drawn.</summary>
    public float startTime;
    /// <summary>Internal; pitch of the last shot sound; 1 until the first shot, since a source at pitch 0 stalls.</summary>
    public float firePitch = 1f;
    /// <summary>Internal; the trigger is up; an empty click consumes it.</summary>
    public bool cantFireState;
    /// <summary>Internal; the under-water click has played.</summary>
    public bool waterFireState;
    /// <summary>Internal; shots in the current burst of fire; drives the recoil increase.</summary>
    public int bulletsJustFired;

    // Damage, reach, force and projectiles.
    /// <summary>Damage of one hit (per ray; a shotgun applies it per pellet).</summary>
    public int damage = 10;
    /// <summary>Internal; damage of the current hit.</summary>
    public float damageAmt;
    /// <summary>Push given to a struck rigid body.</summary>
    public int force = 200;
    /// <summary>Reach of shot rays, of a melee swing and of the automatic-fire ray.</summary>
    public float range = 100f;
    /// <summary>Internal; reach of the current melee cast.</summary>
    public float rangeAmt;
    /// <summary>Rays (pellets) or projectiles per shot.</summary>
    public int projectileCount = 1;
    /// <summary>Internal; flesh hits in the current shot.</summary>
    public int hitCount;
    /// <summary>0 for a hit-scan weapon; otherwise the pool index of the projectile fired.</summary>
    public int projectilePoolIndex;
    /// <summary>Distance in front of the view at which a projectile is placed.</summary>
    public float projSpawnForward = 0.5f;
    /// <summary>Internal; the projectile of the last shot.</summary>
    public SceneObject? projectile;
    /// <summary>Internal; its rigid body.</summary>
    public RigidBody? projBody;
    /// <summary>Impulse given to a projectile.</summary>
    public float projectileForce;
    /// <summary>The impulse grows with the draw.</summary>
    public bool pullProjectileForce;
    /// <summary>Impulse added to a drawn projectile's impulse.</summary>
    public float minimumProjForce = 1.5f;
    /// <summary>Internal; impulse used for the last projectile.</summary>
    public float projectileForceAmt;
    /// <summary>Spin about the projectile's right axis.</summary>
    public float projRotUp;
    /// <summary>Spin about the projectile's up axis.</summary>
    public float projRotSide;
    /// <summary>Grenade fuse at zero draw.</summary>
    public float fuseTime = 2f;
    /// <summary>Layers that shot rays and melee casts can hit.</summary>
    public int bulletMask;
    /// <summary>Internal; <see cref="bulletMask"/> without the water layer (18), for the cast below a water surface.</summary>
    public int liquidMask;

    // Draw-and-release weapons (bow, grenade).
    /// <summary>Draw on press, fire on release.</summary>
    public bool fireOnRelease;
    /// <summary>The weapon is drawn and waits for release.</summary>
    public bool fireOnReleaseState;
    /// <summary>Set on release; lets the next fire attempt pass the switching and sprint-recovery gates.</summary>
    public bool doReleaseFire;
    public bool pullAnimState;
    /// <summary>The release is pending.</summary>
    public bool releaseAnimState;
    /// <summary>Minimum time between the start of the draw and the release.</summary>
    public float pullTime = 0.5f;
    /// <summary>Internal; game clock at which the draw started.</summary>
    public float pullTimer = 0.5f;
    /// <summary>Minimum time after a release before the next draw.</summary>
    public float releaseTime = 0.5f;
    /// <summary>Internal; game clock of the last release.</summary>
    public float releaseTimer = 0.5f;
    /// <summary>Draw time that gives a full draw.</summary>
    public float maxHoldTime = 3f;
    /// <summary>Seconds drawn so far.</summary>
    public float fireHoldTimer;
    /// <summary>Draw fraction, 0..1.</summary>
    public float fireHoldMult;
    /// <summary>Draw setting read by the aim component.</summary>
    public float pullBackAmt;
    /// <summary>Speed of the "Pull" clip.</summary>
    public float PullAnimSpeed = 1f;
    public bool doCamPullAnim1;
    public float CamPullAnim1speed = 1f;
    public bool doCamPullAnim2;
    public float CamPullAnim2speed = 1f;
    public bool doCamReleaseAnim1;
    public float CamReleaseAnim1speed = 1f;
    public bool doCamReleaseAnim2;
    public float CamReleaseAnim2speed = 1f;

    // Fire modes.
    /// <summary>One shot per trigger press.</summary>
    public bool semiAuto;
    /// <summary>Internal; a semi-automatic shot was fired and the trigger has not been released.</summary>
    public bool semiState;
    /// <summary>A press fires a burst of <see cref="burstShots"/> shots.</summary>
    public bool burstFire;
    public int burstShots = 3;
    /// <summary>Internal; shots of the current burst.</summary>
    public int burstShotsFired;
    /// <summary>Internal; a burst is running.</summary>
    public bool burstState;
    /// <summary>Internal; a burst started with shots still to fire.</summary>
    public bool burstHold;
    /// <summary>The player can switch the fire mode.</summary>
    public bool fireModeSelectable;
    /// <summary>The fire-mode switch includes both burst and automatic.</summary>
    public bool burstAndAuto;
    /// <summary>Internal; the fire-mode button is up.</summary>
    public bool fireModeState;
    /// <summary>Shots do not alert non-player characters.</summary>
    public bool silentShots;
    /// <summary>Internal; the configured <see cref="silentShots"/>, restored after each gun shot.</summary>
    public bool initialSilentShots;
    /// <summary>The weapon fires while the player is under water.</summary>
    public bool fireableUnderwater = true;

    // Melee.
    /// <summary>Above 0 marks a melee weapon: seconds from the start of a swing to its hit cast.</summary>
    public float meleeSwingDelay;
    /// <summary>Internal; side of the last swing (true after a left swing).</summary>
    public bool swingSide;
    /// <summary>The weapon allows the quick off-hand melee attack.</summary>
    public bool offhandMeleeAttack;
    /// <summary>Length of an off-hand attack.</summary>
    public float meleeAttackTime = 0.3f;
    /// <summary>Seconds from the off-hand attack to its hit cast.</summary>
    public float offhandMeleeDelay = 0.15f;
    public float offhandMeleeRange = 1.5f;
    public float offhandMeleeDamage = 100f;
    /// <summary>Allows the off-hand attack when the view pitch is −70° or lower.</summary>
    public bool allowDownwardMelee = true;
    /// <summary>An empty weapon makes an off-hand attack when the trigger is pressed.</summary>
    public bool meleeIfNoAmmo;
    /// <summary>Internal; game clock of the last off-hand attack.</summary>
    public float lastMeleeTime;
    /// <summary>Internal; the weapon must blend back to "Ready" after the attack.</summary>
    public bool meleeBlendState;
    /// <summary>An off-hand melee attack is in progress.</summary>
    public bool meleeActive;
    /// <summary>Speed of the weapon clip "Melee".</summary>
    public float meleeAnimSpeed = 1f;

    // Spread, recoil and kick.
    /// <summary>Largest sideways and vertical offset of a shot direction per unit of forward distance.</summary>
    public float shotSpread;
    /// <summary>Spread and view kick grow after <see cref="shotsBeforeRecoil"/> shots in a row.</summary>
    public bool useRecoilIncrease;
    public int shotsBeforeRecoil = 4;
    /// <summary>Divisor of the spread-growth exponent.</summary>
    public float aimDirRecoilIncrease = 2f;
    /// <summary>Divisor of the view-kick growth exponent.</summary>
    public float viewKickIncrease = 1.75f;
    /// <summary>A gun shot plays the "Fire" clip and kicks the weapon.</summary>
    public bool useWeaponKick = true;
    /// <summary>Rotation of the current kick.</summary>
    public Quaternion kickRotation = Quaternion.Identity;
    public float kickUp = 7f;
    public float kickSide = 2f;
    public float kickRoll = 15f;
    /// <summary>Internal; upward kick of the last shot.</summary>
    public float kickUpAmt;
    /// <summary>Internal; sideways kick of the last shot.</summary>
    public float kickSideAmt;
    /// <summary>Internal; roll kick in force.</summary>
    public float kickRollAmt = 20f;
    /// <summary>Random roll of the last kick.</summary>
    public float randZkick;
    /// <summary>Each shot also turns the view.</summary>
    public bool useViewClimb;
    public float viewClimbUp = 1f;
    public float viewClimbSide = 1f;
    /// <summary>Bias of the sideways climb to the right.</summary>
    public float viewClimbRight = 0.75f;
    /// <summary>Internal; smoothing velocity of the weapon angles.</summary>
    public Vector3 gunAngleVel = Vector3.Zero;
    /// <summary>Resting local rotation (Euler angles) of the weapon model.</summary>
    public Vector3 gunAnglesTarget = Vector3.Zero;
    /// <summary>Current local rotation (Euler angles) of the weapon model.</summary>
    public Vector3 gunAngles = Vector3.Zero;

    // Aiming, zoom and block.
    /// <summary>The weapon can be aimed down the sights.</summary>
    public bool canZoom = true;
    /// <summary>Field of view while aiming.</summary>
    public float zoomFOV = 55f;
    /// <summary>Second field of view setting of the aim component.</summary>
    public float zoomFOVDz = 53f;
    /// <summary>Look-sensitivity factor while aiming.</summary>
    public float zoomSensitivity = 0.3f;
    public bool canJumpZoom;
    /// <summary>The aim input raises a block.</summary>
    public bool zoomIsBlock;
    /// <summary>Fraction of the damage a block stops.</summary>
    public float blockDefenseAmt = 0.5f;
    /// <summary>A hit is blocked only when the facing and the direction to the attacker agree more than this.</summary>
    public float blockCoverage = 0.45f;
    /// <summary>A block stops melee attacks only.</summary>
    public bool onlyBlockMelee;
    /// <summary>Being hit ends the block.</summary>
    public bool hitCancelsBlock = true;
    public bool shootFromBlock;
    /// <summary>Sound of a blocked hit.</summary>
    public AudioClip? blockSound;
    /// <summary>Show the crosshair when not aiming.</summary>
    public bool showAimingCrosshair = true;
    /// <summary>Keep the crosshair while aiming.</summary>
    public bool showZoomedCrosshair;
    // Bounds of dead-zone aiming, in degrees.
    public float verticalDZUpper = 31f;
    public float verticalDZLower = 12f;
    public float horizontalDZ = 48f;

    // Pose, sway, bob and roll: local offsets of the weapon model relative to the view.
    public float weaponUnzoomXPosition = -0.02f;
    public float weaponUnzoomYPosition = 0.0127f;
    public float weaponUnzoomZPosition;
    public float weaponZoomXPosition = -0.07f;
    public float weaponZoomYPosition = 0.032f;
    public float weaponZoomZPosition;
    public float weaponBackstabXPosition = -0.07f;
    public float weaponBackstabYPosition = 0.032f;
    public float weaponBackstabZPosition;
    public float weaponSprintXPosition = 0.075f;
    public float weaponSprintYPosition = 0.0075f;
    public float weaponSprintZPosition;
    /// <summary>Roll of the block pose.</summary>
    public float blockRoll = 30f;
    /// <summary>Roll of the backstab pose.</summary>
    public float backstabRoll = 30f;
    public float swayAmountUnzoomed = 1f;
    public float swayAmountZoomed = 1f;
    public float idleSwayAmt = 1f;
    public float swimIdleSwayAmt = 1f;
    public float zoomIdleSwayAmt = 1f;
    /// <summary>The weapon uses the one-handed sprint pose "PistolSprinting".</summary>
    public bool PistolSprintAnim;
    /// <summary>Internal; the weapon is in the hidden pose.</summary>
    public bool hideAnimState;
    public bool sprintAnimState;
    public bool sprintState;
    public float sprintBobAmountX = 1f;
    public float sprintBobAmountY = 1f;
    public float walkBobAmountX = 1f;
    public float walkBobAmountY = 1f;
    /// <summary>Forward-back bob walking.</summary>
    public float zBobWalk = 0.5f;
    /// <summary>Forward-back bob sprinting.</summary>
    public float zBobSprint = 0.5f;
    public float pivotBob = 2f;
    public float pivotBobSpeed = 1f;
    /// <summary>The weapon rolls with movement and sway.</summary>
    public bool doWeaponRoll = true;
    /// <summary>Roll from sway.</summary>
    public float rollSwayAmt = 30f;
    public float zoomRollBob = 6f;
    public float walkRollBob = 1.5f;
    public float sprintRollBob = 3.5f;
    /// <summary>Roll while strafing.</summary>
    public float strafeRoll = 0.5f;
    /// <summary>Smoothing time of the roll.</summary>
    public float rollSmoothSpeed = 0.15f;
    // Internal roll state.
    public float rollRot;
    public float rollNeutralAngle;
    public float rollVel;
    public float rollBobAmt;
    public float rollSmoothSpeedAmt;
    public float strafeSmoothed;
    /// <summary>Internal; extra neutral roll of the current stance, rewritten every frame.</summary>
    public float weapRollAmt = 1f;
    /// <summary>Internal; local roll of <see cref="weaponMesh"/> at start-up.</summary>
    public float initialRollAngle;
    // Sideways shift while strafing: not aiming, aiming, sprinting.
    public float strafeSideUnzoom = 0.5f;
    public float strafeSideZoom = 0.2f;
    public float strafeSideSprint = 0.2f;
    // Internal; movement input copied from the movement controller each frame.
    public float horizontal;
    public float vertical;

    // Animation speeds and reload timing.
    /// <summary>Speed of "Fire" and of the melee swing clips.</summary>
    public float fireAnimSpeed = 1f;
    /// <summary>Cross-fade time into "Fire".</summary>
    public float fireAnimFadeSpeed = 0.35f;
    public float readyAnimSpeed = 1f;
    public float reloadAnimSpeed = 1.15f;
    /// <summary>Speed of the round-by-round reload clips.</summary>
    public float shellRldAnimSpeed = 0.7f;
    /// <summary>Reload duration; also the wait after a round-by-round reload before a shot may interrupt it.</summary>
    public float reloadTime = 1.75f;
    /// <summary>Game clock of the start of the current reload.</summary>
    public float reloadStartTime;
    /// <summary>Game clock of the end of the current reload.</summary>
    public float reloadEndTime;
    /// <summary>Length of the last reload clip.</summary>
    public float reloadLastTime = 1.2f;
    /// <summary>Game clock at which the last reload clip started.</summary>
    public float reloadLastStartTime;
    /// <summary>Internal; a reload was started by the button or by the automatic check.</summary>
    public bool sprintReloadState;

    // Shot geometry.
    /// <summary>Optional explicit point where shots originate.</summary>
    public Transform? shotOrigin;
    /// <summary>The shot origin.</summary>
    public Vector3 origin;
    /// <summary>Distance of <see cref="origin"/> from the muzzle flash when there is no <see cref="shotOrigin"/>.</summary>
    public float shotOriginDist = 0.5f;
    /// <summary>Direction of the current ray, spread applied.</summary>
    public Vector3 direction;
    /// <summary>Ray from the camera along the forward direction of the weapon's parent node.</summary>
    public Ray weaponRay;
    /// <summary>Unit direction from the camera to the point 20 units along <see cref="weaponRay"/>.</summary>
    public Vector3 weaponLookDirection;
    /// <summary>Internal; unit direction from the aim base to the aimed point.</summary>
    public Vector3 lookDirection;

    // Muzzle flash, light and barrel smoke.
    /// <summary>The muzzle-flash quad; without it no flash is shown.</summary>
    public Transform? muzzleFlash;
    /// <summary>Internal; its renderer.</summary>
    public MeshRenderer? muzzleRendererComponent;
    /// <summary>Tint of the flash; alpha is its visibility.</summary>
    public Color muzzleFlashColor = new(1f, 1f, 1f, 0f);
    /// <summary>Internal; fade rate of the flash alpha.</summary>
    public float muzzleFlashReduction = 6.5f;
    public SceneObject? muzzleLightObj;
    /// <summary>Internal; its light.</summary>
    public Light? muzzleLightComponent;
    /// <summary>Time the muzzle light stays up.</summary>
    public float muzzleLightDelay = 0.1f;
    public float muzzleLightReduction = 100f;
    public bool useBarrelSmoke = true;
    // Internal barrel-smoke state.
    public bool emitBarrelSmoke;
    public float barrelSmokeTime;

    // Shells.
    /// <summary>Eject a shell with each gun shot.</summary>
    public bool spawnShell;
    /// <summary>Object-pool index of the shell.</summary>
    public int shellRBPoolIndex;
    /// <summary>Internal; the last shell.</summary>
    public SceneObject? shell;
    /// <summary>Ejection point when not aiming.</summary>
    public Transform? shellEjectPosition;
    /// <summary>Ejection point while aiming.</summary>
    public Transform? shellEjectPositionZoom;
    /// <summary>Internal; the ejection point in use.</summary>
    public Transform? shellEjectPos;
    /// <summary>Internal; ejection direction.</summary>
    public Vector3 shellEjectDirection;
    /// <summary>Delay between the shot and the ejection.</summary>
    public float shellEjectDelay;
    public Vector3 shellScale = Vector3.One;
    public float shellForce = 0.2f;
    public float shellUp = 0.75f;
    public float shellSide = 1f;
    public float shellForward = 0.1f;
    // Spin and lifetime settings read by the shell component.
    public float shellRotateUp = 0.25f;
    public float shellRotateSide = 0.25f;
    public int shellDuration = 5;

    // Sounds; the weapon holder carries at least three audio sources, used by index.
    /// <summary>Internal; the holder's audio sources in order.</summary>
    public AudioSource[] aSources = [];
    /// <summary>Internal; source 0: shot and swing sounds.</summary>
    public AudioSource? firefx;
    /// <summary>Source 1: ready, reload, pull and empty sounds.</summary>
    public AudioSource? otherfx;
    /// <summary>Internal; source 0 again, first of the two alternating scheduled shot sources.</summary>
    public AudioSource? autoFireAsource1;
    /// <summary>Internal; source 2, the second alternating shot source.</summary>
    public AudioSource? autoFireAsource2;
    /// <summary>Internal; the next scheduled shot plays on source 0.</summary>
    public bool curAutofireAsource;
    public AudioClip? fireSnd;
    /// <summary>Swing sound.</summary>
    public AudioClip? meleeSnd;
    public AudioClip? reloadSnd;
    public AudioClip? reloadLastSnd;
    /// <summary>Empty click.</summary>
    public AudioClip? noammoSnd;
    /// <summary>Draw sound.</summary>
    public AudioClip? readySnd;
    /// <summary>Draw sound of a draw-and-release weapon.</summary>
    public AudioClip? pullSnd;

    // Weapon shading: darkens the model when the sun is blocked.
    public bool shadeWeapon;
    /// <summary><see cref="shaded"/> is set from outside instead of by the sun test.</summary>
    public bool manualShadingMode;
    /// <summary>The weapon is in shadow.</summary>
    public bool shaded;
    /// <summary>Internal; the sun object (from the switcher).</summary>
    public Transform? sunLightObj;
    /// <summary>Internal; point from which the sun test starts.</summary>
    public Vector3 litPos;
    /// <summary>Internal; shadow tint (from the switcher).</summary>
    public Color shadeColor;
    /// <summary>Internal; tint currently applied to all weapon materials.</summary>
    public Color smoothedColor = Color.White;
    /// <summary>A renderer of the model that is never tinted.</summary>
    public MeshRenderer? ignoreMeshShading;
    /// <summary>Internal; all renderers of the model.</summary>
    public MeshRenderer[] meshRenderers = [];
    /// <summary>Internal; every material that is tinted.</summary>
    public List<Material> materialList = [];
    /// <summary>Internal; seconds between sun tests.</summary>
    public float updateInterval = 0.25f;
    /// <summary>Internal; game clock of the last sun test.</summary>
    public float lastUpdate;

    // Weapon light.
    public bool useLight;
    public bool lightOn;
    /// <summary>Visible light cone.</summary>
    public MeshRenderer? lightConeMesh;
    public Light? spot;
    public Light? point;
    /// <summary>Node that carries the light.</summary>
    public Transform? lightBaseObj;
    /// <summary>The light node faces the other way.</summary>
    public bool flipLightFacing;
    /// <summary>The light follows the aim state.</summary>
    public bool useZoomSwitch;

    /// <summary>Held upright, so the switcher lowers it further out of view while switching.</summary>
    public bool verticalWeapon;
    // How far the recoil pulls the weapon back toward the eye, read by the aim component.
    public float kickBackAmtUnzoom = -0.025f;
    public float kickBackAmtZoom = -0.0175f;
}
