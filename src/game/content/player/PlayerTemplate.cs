using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Player;

/// <summary>
/// The player of a level, as one template standing on its origin:
/// <code>
/// "Player Prefab"          dissolved by the player at start; its children become objects of their own
///   "FPS Player"           layer 11: capsule, rigid body, InputControl, FPSRigidBodyWalker, FPSPlayer, Ironsights,
///                          Footsteps, two audio sources (pain and effects; hit marker)
///   "FPS Camera"           the camera rig: SmoothMouseLook, HorizontalBob, VerticalBob, the kit menu (off)
///     "Main Camera"        Camera, AudioListener, CameraControl, its clip player
///       "Weapon Root"      weaponObj: GunSway, PlayerWeapons, WeaponEffects
///         "Pivot Point"    the point the weapon turns about
///         "Weapon Pivot"   WeaponPivot (yaw)
///           "Weapon Aim"   its child (pitch); points where the weapon points
///             "Weapon Holder"  moved by the aim component; holds the weapon objects
///   "Visible Body"         VisibleBody: the player's own body, seen when looking down
/// </code>
/// The weapons wait, inactive, for the weapon switcher, which takes the saved one in hand when it starts.
/// </summary>
public static class PlayerTemplate
{
    public const string PrefabRootName = "Player Prefab";
    public const string PlayerName = "FPS Player";
    public const string CameraRigName = "FPS Camera";
    public const string MainCameraName = "Main Camera";
    public const string WeaponRootName = "Weapon Root";
    public const string WeaponHolderName = "Weapon Holder";
    public const string VisibleBodyName = "Visible Body";

    /// <summary>The player's body.</summary>
    public const int PlayerLayer = PhysicsLayers.Player;
    /// <summary>The player's other parts and the pickups, which the player's start-up keeps apart from it.</summary>
    const int PlayerPartsLayer = PhysicsLayers.PlayerParts;
    const int PickupLayer = PhysicsLayers.Pickup;

    /// <summary>What the movement's ground, head-room and lean tests hit: not the player, its parts, pickups or sensing volumes.</summary>
    public const int ClipMask = ~(1 << PlayerLayer | 1 << PlayerPartsLayer | 1 << PickupLayer | 1 << PhysicsWorld.IgnoreRaycastLayer);

    /// <summary>What the player's use and targeting rays hit: everything but the player's own parts and sensing volumes.</summary>
    public const int RayMask = ~(1 << PlayerLayer | 1 << PlayerPartsLayer | 1 << PhysicsWorld.IgnoreRaycastLayer);

    /// <summary>Height of the body's centre above the feet (half the standing capsule).</summary>
    const float BodyCentre = 1f;
    const float BodyMass = 70f;
    const float BodyRadius = 0.4f;
    /// <summary>Where the camera rig starts: at the eyes of a standing player.</summary>
    const float EyeHeight = 1.89f;

    public static Template Template { get; } = new(PrefabRootName, Build);

    public static SceneObject Build(Scene scene)
    {
        var root = scene.CreateObject(PrefabRootName);

        var playerObj = scene.CreateObject(PlayerName, new Vector3(0f, BodyCentre, 0f), root.Transform);
        playerObj.Layer = PlayerLayer;
        var input = playerObj.AddComponent<InputControl>();
        var body = playerObj.AddComponent<RigidBody>();
        body.Mass = BodyMass;
        playerObj.AddComponent<CapsuleCollider>().Radius = BodyRadius;
        var walker = playerObj.AddComponent<FPSRigidBodyWalker>();
        var player = playerObj.AddComponent<FPSPlayer>();
        var aim = playerObj.AddComponent<Ironsights>();
        playerObj.AddComponent<Footsteps>();
        playerObj.AddComponent<AudioSource>();
        playerObj.AddComponent<AudioSource>();

        var rig = scene.CreateObject(CameraRigName, new Vector3(0f, EyeHeight, 0f), root.Transform);
        rig.AddComponent<SmoothMouseLook>();
        rig.AddComponent<HorizontalBob>();
        rig.AddComponent<VerticalBob>();
        rig.AddComponent<MainMenu>().Enabled = false;

        var cameraObj = scene.CreateObject(MainCameraName, rig.Transform);
        var camera = cameraObj.AddComponent<Camera>();
        camera.FieldOfView = aim.defaultFov;
        camera.NearClip = 0.05f;
        camera.FarClip = 900f;
        camera.BackgroundColor = Level.SkyBuilder.Horizon;
        cameraObj.AddComponent<AudioListener>();
        var cameraControl = cameraObj.AddComponent<CameraControl>();
        var cameraClips = cameraObj.AddComponent<ClipPlayer>();
        cameraClips.PlayAutomatically = false;
        foreach (var clip in PlayerClips.Camera().Concat(WeaponClips.Camera())) cameraClips.AddClip(clip);

        var weaponRoot = scene.CreateObject(WeaponRootName, cameraObj.Transform);
        var sway = weaponRoot.AddComponent<GunSway>();
        var weapons = weaponRoot.AddComponent<PlayerWeapons>();
        weaponRoot.AddComponent<WeaponEffects>();
        // The weapons' shot, other and second shot sources, in that order.
        for (int i = 0; i < 3; i++) weaponRoot.AddComponent<AudioSource>();
        var pivotPoint = scene.CreateObject("Pivot Point", new Vector3(0f, -0.25f, -0.15f), weaponRoot.Transform);
        var pivotObj = scene.CreateObject("Weapon Pivot", weaponRoot.Transform);
        var pivot = pivotObj.AddComponent<WeaponPivot>();
        var pivotClips = pivotObj.AddComponent<ClipPlayer>();
        pivotClips.PlayAutomatically = false;
        pivotClips.AddClip(PlayerClips.WeaponPivotStep());
        var weaponAim = scene.CreateObject("Weapon Aim", pivotObj.Transform);
        var holder = scene.CreateObject(WeaponHolderName, weaponAim.Transform);
        var weaponObjects = WeaponObjects.BuildAll(scene, holder.Transform);

        var visibleBody = scene.CreateObject(VisibleBodyName, root.Transform);
        visibleBody.Layer = PlayerPartsLayer;
        visibleBody.AddComponent<VisibleBody>();
        var bodyRenderer = visibleBody.AddComponent<MeshRenderer>();
        bodyRenderer.Mesh = PlayerBody.Mesh;
        bodyRenderer.Material = new Material("PlayerBody", Color.White);

        walker.CameraObj = rig;
        walker.VisibleBody = visibleBody;
        walker.clipMask = ClipMask;
        walker.mainObj = root;
        cameraControl.playerObj = playerObj;
        cameraControl.weaponObj = weaponRoot;
        sway.cameraObj = rig;
        sway.playerObj = playerObj;
        pivot.pivot = pivotPoint.Transform;
        pivot.childTransform = weaponAim.Transform;
        pivot.myTransform = pivotObj.Transform;
        aim.playerObj = playerObj;
        aim.weaponObj = weaponRoot;
        aim.CameraObj = rig;
        aim.pivot = pivotPoint.Transform;
        aim.gun = holder.Transform;
        weapons.playerObj = playerObj;
        SetUpWeapons(weapons, weaponObjects);
        input.PlayerWeaponsComponent = weapons;
        input.AutomaticFiringRaycastStartPoint = cameraObj;
        SetUpPlayer(player, rig, pivot);
        return root;
    }

    /// <summary>
    /// The store's weapons in their order, then the bow; the pistol is the weapon that is never dropped. The switcher
    /// takes the saved weapon in hand when it starts.
    /// </summary>
    static void SetUpWeapons(PlayerWeapons weapons, SceneObject[] weaponObjects)
    {
        weapons.weaponOrder = weaponObjects;
        weapons.weaponBehaviors = Array.ConvertAll(weaponObjects, w => w.GetComponent<WeaponBehavior>()!);
        weapons.grenadeOrder = [weaponObjects[WeaponNames.IndexOf(WeaponNames.FragGrenade)]];
        weapons.backupWeapon = 0;
        weapons.changesnd = SwitchSound.Clip;
    }

    /// <summary>The player's scene values: its read-outs, textures, sounds and needs.</summary>
    static void SetUpPlayer(FPSPlayer player, SceneObject rig, WeaponPivot pivot)
    {
        player.FPSCameraInstance = rig;
        player.WeaponPivotComponent = pivot;
        player.painFadeObj = PlayerReadouts.PainFlash;
        player.levelLoadFadeObj = PlayerReadouts.LevelFade;
        player.healthGuiObj = PlayerReadouts.Health;
        // The heads-up plate shows the health: one read-out, so the two can never disagree.
        player.showHealth = false;
        player.hungerGuiObj = PlayerReadouts.Hunger;
        player.thirstGuiObj = PlayerReadouts.Thirst;
        player.helpGuiObj = PlayerReadouts.Help;
        player.CrosshairGuiObj = PlayerReadouts.Crosshair;
        player.hitmarkerGuiObj = PlayerReadouts.Hitmarker;
        player.ammoGuiObj = WeaponReadouts.Ammo;
        player.crosshairSize = 0.028f;
        player.aimingReticle = PlayerArt.AimingReticle;
        player.hitmarkerReticle = PlayerArt.HitmarkerReticle;
        player.pickupReticle = PlayerArt.PickupReticle;
        player.swapReticle = PlayerArt.SwapReticle;
        player.noPickupReticle = PlayerArt.NoPickupReticle;
        player.hitmarkerColor = new Color(1f, 0.85f, 0.75f);
        player.painTexture = PlayerArt.PainVignette;
        player.rayMask = RayMask;
        player.regenerateHealth = true;
        player.usePlayerHunger = true;
        player.usePlayerThirst = true;
        player.painLittle = PlayerSounds.PainLittle;
        player.painBig = PlayerSounds.PainBig;
        player.painDrown = PlayerSounds.PainDrown;
        player.die = PlayerSounds.Die;
        player.dieDrown = PlayerSounds.DieDrown;
        player.gasp = PlayerSounds.Gasp;
        player.catchBreath = PlayerSounds.CatchBreath;
        player.jumpfx = PlayerSounds.Jump;
        player.enterBulletTimeFx = PlayerSounds.EnterBulletTime;
        player.exitBulletTimeFx = PlayerSounds.ExitBulletTime;
        player.hitMarker = PlayerSounds.HitMarker;
    }
}
