using System.Numerics;
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Player;

/// <summary>
/// The player controller of a level: the hub that weapons, zombies, damage receivers, the level timer and the
/// level's panel buttons talk to. This file holds its state; the behaviour lives in the other FPSPlayer.*.cs files.
/// </summary>
public sealed partial class FPSPlayer : Component
{
    // Links to the first-person kit and the scene, set at start unless the scene supplies them.
    public Ironsights? IronsightsComponent;
    public InputControl? InputComponent;
    public FPSRigidBodyWalker? FPSWalkerComponent;
    /// <summary>Weapon inventory and switching, on <see cref="weaponObj"/>.</summary>
    public PlayerWeapons? PlayerWeaponsComponent;
    /// <summary>The active weapon; set by <see cref="PlayerWeapons"/> each time it selects one.</summary>
    public WeaponBehavior? WeaponBehaviorComponent;
    /// <summary>View rotation, on the parent of the main camera.</summary>
    public SmoothMouseLook? MouseLookComponent;
    public WeaponEffects? WeaponEffectsComponent;
    /// <summary>Scene-supplied; read for the crosshair.</summary>
    public WeaponPivot? WeaponPivotComponent;
    public CameraControl? CameraControlComponent;
    /// <summary>The scene object named "NPC Manager".</summary>
    public SceneObject? NPCMgrObj;
    public NPCRegistry? NPCRegistryComponent;
    /// <summary>The non-player character last found under the crosshair.</summary>
    public AI? AIComponent;
    /// <summary>The kit's in-game menu, on the parent of the main camera.</summary>
    public MainMenu? MainMenuComponent;
    public Transform? mainCamTransform;
    /// <summary>The object that carries the weapons (the camera component's <c>weaponObj</c>).</summary>
    public SceneObject? weaponObj;
    /// <summary>Camera object whose <see cref="SmoothMouseLook"/> receives the look-sensitivity setting.</summary>
    public SceneObject? FPSCameraInstance;
    /// <summary>Dissolve the player's parent object at start (also read by the camera and the movement controller).</summary>
    public bool removePrefabRoot = true;

    // Read-outs on the screen: templates from the scene, instances made at start.
    /// <summary>One pain flash.</summary>
    public Template? painFadeObj;
    /// <summary>One full-screen fade.</summary>
    public Template? levelLoadFadeObj;
    public Template? healthGuiObj;
    public SceneObject? healthGuiObjInstance;
    public Template? hungerGuiObj;
    public SceneObject? hungerGuiObjInstance;
    public Template? thirstGuiObj;
    public SceneObject? thirstGuiObjInstance;
    public Template? helpGuiObj;
    public SceneObject? helpGuiObjInstance;
    /// <summary>Ammunition read-out; made by <see cref="PlayerWeapons"/>.</summary>
    public Template? ammoGuiObj;
    public Template? CrosshairGuiObj;
    public SceneObject? CrosshairGuiObjInstance;
    /// <summary>The crosshair's texture element (also switched by weapons and the weapon pivot).</summary>
    public ScreenTexture? CrosshairGuiTexture;
    public Template? hitmarkerGuiObj;
    public SceneObject? hitmarkerGuiObjInstance;
    /// <summary>The hit marker's texture element (also switched by the automatic-firing assist).</summary>
    public ScreenTexture? hitmarkerGuiTexture;
    /// <summary>The value holder on the health read-out instance.</summary>
    public HealthText? HealthText;
    /// <summary>Every health value holder in the instance and its children; the one on the instance comes first.</summary>
    public HealthText[] HealthText2 = [];
    /// <summary>Text element beside <see cref="HealthText"/>; its material colour signals low health.</summary>
    public ScreenText? healthGuiText;
    public HungerText? HungerText;
    public HungerText[] HungerText2 = [];
    public ScreenText? HungerGUIText;
    public ThirstText? ThirstText;
    public ThirstText[] ThirstText2 = [];
    public ScreenText? ThirstGUIText;
    /// <summary>The object tagged "PlayerHealth"; its text label shows the health number.</summary>
    public SceneObject? PlayerHealth;
    /// <summary>When false the health read-out instance is deactivated at start.</summary>
    public bool showHealth = true;
    /// <summary>When true the help read-out is made at start.</summary>
    public bool showHelpText = true;

    // Crosshair, reticles and hit marker.
    /// <summary>Crosshair edge length as a fraction of the screen width.</summary>
    public float crosshairSize;
    /// <summary>Pixel inset shared by the crosshair and the hit marker.</summary>
    public PixelRect crossRect;
    /// <summary>Screen width in pixels when <see cref="crossRect"/> was last computed.</summary>
    public float oldWidth;
    public bool crosshairEnabled = true;
    /// <summary>The crosshair texture element is currently enabled.</summary>
    public bool crosshairVisibleState = true;
    /// <summary>The crosshair shows a pickup texture instead of <see cref="aimingReticle"/>.</summary>
    public bool crosshairTextureState;
    /// <summary>Show <see cref="swapReticle"/> over a weapon pickup when the inventory is full.</summary>
    public bool useSwapReticle = true;
    public Texture? aimingReticle;
    public Texture? hitmarkerReticle;
    public Texture? pickupReticle;
    public Texture? swapReticle;
    public Texture? noPickupReticle;
    /// <summary>Texture shown by <c>UpdateReticle(false)</c>.</summary>
    public Texture? pickupTex;
    public Color pickupReticleColor = Color.White;
    public Color reticleColor = Color.White;
    public Color hitmarkerColor = Color.White;
    /// <summary>Crosshair target in normalised screen coordinates (0–1, 0–1, 0).</summary>
    public Vector3 crosshairPos;
    /// <summary>Place the crosshair where the weapon points; written by the weapon pivot.</summary>
    public bool raycastCrosshair;
    /// <summary>Dead-zone aiming is on; written by the weapon pivot.</summary>
    public bool dzAiming;
    /// <summary>Time of the last registered hit.</summary>
    public float hitTime = -10f;
    /// <summary>The hit marker has been shown for the current hit.</summary>
    public bool hitMarkerState;
    /// <summary>The automatic firing assist's ray rests on a target: the marker shows in place of the crosshair.</summary>
    public bool automaticFiringTarget;
    public AudioClip? hitMarker;

    // Vitals.
    public float hitPoints = 100f;
    /// <summary>Health ceiling of healing.</summary>
    public float maximumHitPoints = 200f;
    /// <summary>When false, damage taken while dead pins <see cref="hitPoints"/> to 0.</summary>
    public bool showHpUnderZero = true;
    public bool invulnerable;
    public bool regenerateHealth;
    /// <summary>Regeneration stops at this health.</summary>
    public float maxRegenHealth = 100f;
    /// <summary>Seconds after the last damage before regeneration starts.</summary>
    public float healthRegenDelay = 7f;
    /// <summary>Health regained per second.</summary>
    public float healthRegenRate = 25f;
    public float timeLastDamaged;
    public bool usePlayerHunger;
    public bool usePlayerThirst;
    /// <summary>At the maximum the player starves.</summary>
    public float maxHungerPoints = 100f;
    /// <summary>At the maximum the player dehydrates.</summary>
    public float maxThirstPoints = 100f;
    /// <summary>Seconds between one-point rises of hunger.</summary>
    public float hungerInterval = 7f;
    public float thirstInterval = 7f;
    public float hungerPoints;
    public float thirstPoints;
    public float lastHungerTime;
    public float lastThirstTime;
    /// <summary>Seconds between damage ticks at maximum hunger.</summary>
    public float starveInterval = 3f;
    public float thirstDmgInterval = 3f;
    /// <summary>Health change per starvation tick.</summary>
    public float starveDmgAmt = -5f;
    public float thirstDmgAmt = -5f;
    public float lastStarveTime;
    public float lastThirstDmgTime;
    /// <summary>Earliest time of the next pain sound.</summary>
    public float gotHitTimer = -1f;
    /// <summary>Tint of the pain flash.</summary>
    public Color PainColor = new(0.221f, 0f, 0f, 0.44f);
    public Texture? painTexture;
    /// <summary>Colour of the last damage flash.</summary>
    public Color painFadeColor;
    /// <summary>Divisor of the view kick of a hit.</summary>
    public float painScreenKickAmt = 0.016f;
    /// <summary>Optional effect placed in front of the camera on a blocked hit.</summary>
    public SceneObject? blockParticles;
    /// <summary>Distance of <see cref="blockParticles"/> in front of the camera.</summary>
    public float blockParticlesPos;
    /// <summary>The last hit was blocked.</summary>
    public bool blockState;
    /// <summary>A melee backstab is possible on the character under the crosshair; read by weapons.</summary>
    public bool canBackstab;
    public AudioClip? painLittle;
    public AudioClip? painBig;
    public AudioClip? painDrown;
    public AudioClip? die;
    public AudioClip? dieDrown;
    // Breathing and jump sounds played by the movement controller.
    public AudioClip? gasp;
    public AudioClip? catchBreath;
    public AudioClip? jumpfx;

    // Bullet time.
    public bool allowBulletTime = true;
    /// <summary>Time scale in bullet time.</summary>
    public float bulletTimeSpeed = 0.35f;
    /// <summary>Movement-speed multiplier in bullet time (at least 1).</summary>
    public float sloMoMoveSpeed = 2f;
    public bool bulletTimeActive;
    /// <summary>The fixed step at start.</summary>
    public float initialFixedTime;
    /// <summary>The enter sound has been played for the current bullet time.</summary>
    public bool bullettimefxstate;
    public AudioClip? enterBulletTimeFx;
    public AudioClip? exitBulletTimeFx;
    /// <summary>Suspends the time-scale control; nothing in the game sets it, the kit reads it.</summary>
    public bool restarting;

    // Aim (zoom).
    /// <summary>The player aims down the sights.</summary>
    public bool zoomed;
    /// <summary>Aim has ended and <see cref="zoomStopTime"/> is recorded.</summary>
    public bool zoomBtnState = true;
    public float zoomStopTime;
    /// <summary>Time the aim input was last pressed.</summary>
    public float zoomStart = -2f;
    /// <summary>Time the aim input was last released.</summary>
    public float zoomEnd;
    public bool zoomStartState;
    public bool zoomEndState;
    /// <summary>Hold-versus-toggle threshold, set every frame from the zoom mode.</summary>
    public float zoomDelay = 0.4f;

    // Use and targeting.
    public float usePressTime;
    public float useReleaseTime;
    /// <summary>Use is held.</summary>
    public bool useState;
    /// <summary>Collider under the crosshair when use was pressed.</summary>
    public Collider? objToPickup;
    /// <summary>Layers the targeting rays hit.</summary>
    public int rayMask;
    /// <summary>Reach of the use ray.</summary>
    public float reachDistance = 2.1f;
    /// <summary>Result of the use ray.</summary>
    public RaycastHit hit;
    /// <summary>Result of the command ray.</summary>
    public RaycastHit hit2;
    /// <summary>Use was not held in the previous frame.</summary>
    public bool pickUpBtnState = true;
    /// <summary>Time of the last move command to following characters.</summary>
    public float moveCommandedTime;

    // Kit menu and pause.
    /// <summary>The kit's in-game menu is shown.</summary>
    public bool menuDisplayed;
    /// <summary>Paused by the pause key.</summary>
    public bool paused;

    // Audio.
    /// <summary>Audio sources on the player object.</summary>
    public AudioSource[] aSources = [];
    /// <summary>First player source: pain, block, death and bullet-time sounds.</summary>
    public AudioSource? otherfx;
    /// <summary>Second player source: the hit-marker sound.</summary>
    public AudioSource? hitmarkfx;
    /// <summary>[0] the level music, [1] interface sounds.</summary>
    public AudioSource[] SoundMusicAudioSource = [];
    /// <summary>[0] the button click.</summary>
    public AudioClip[] SoundMusicAudioClip = [];

    // Game flow and panels.
    public SceneObject? GameOverPanelInstace;
    public SceneObject? PausePanel;
    public SceneObject? MissionCompletePanel;
    public SceneObject? VaultPanel;
    public SceneObject? UnEquipedPanel;
    public SceneObject? SettingPanel;
    public SceneObject? LoadingPanel;
    public Slider? LoadingSliderbar;
    /// <summary>Loading percentage.</summary>
    public Label? LoadingText;
    /// <summary>Automatic-firing switch of the settings panel.</summary>
    public Toggle? AutomaticFiringToggle;
    public Slider? MusicSlider;
    public Slider? SoundSlider;
    public Slider? SensitivitySlider;
    /// <summary>Armoury buttons, one per weapon index 0–6.</summary>
    public SceneObject[] EquipeButtons = [];
    public SceneObject[] UnEquipeButtons = [];
    public Label? PlayerCoinsText;
    /// <summary>The campaign's coin balance.</summary>
    public int PlayerCoins => campaign.Coins;
    /// <summary>Coins paid for a completed mission.</summary>
    public int CoinsOnMissionComplete => Campaign.MissionPay;
    /// <summary>Enemies still to be killed in this level.</summary>
    public int TotalEnemies = 3;
    /// <summary>Rewarded-video wait, counted down every frame and kept under "DelayTime".</summary>
    public float delayInVantaRewarded;
}
