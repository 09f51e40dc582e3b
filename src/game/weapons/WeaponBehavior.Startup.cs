/*
 * Prepares a weapon in two passes that share the same fields. Start links the scene, records the
 * model's rest pose, collects its materials and brings ammunition and timing into range.
 * InitializeWeapon runs on each selection and can come before Start, so it looks up for itself the
 * links it uses. In both, LinkCamera goes first because it supplies playerObj and weaponObj, from
 * which the player, switcher and audio links are found. A link that is not found stays null, and
 * the steps that depend on it are skipped.
 */
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.View;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Weapons;

/// <summary>Start-up: the links to the player, camera, clips, sounds and read-outs, and the draw on each selection.</summary>
public sealed partial class WeaponBehavior
{
    /// <summary>Selections this soon after the level loads are the level's own start: no draw sequence.</summary>
    const float LevelStartQuietTime = 2f;

    /// <summary>
    /// The order matters: LinkPlayer needs playerObj from LinkCamera, LinkReadouts needs the
    /// switcher from LinkPlayer, and the muzzle renderer and light must be found before SetUpArmed,
    /// whose HideMuzzleFlash switches them off.
    /// </summary>
    protected override void Start()
    {
        LinkCamera();
        AnimationComponent = GetComponent<ClipPlayer>();
        WeaponAnimationComponent = weaponMesh?.GetComponent<ClipPlayer>();
        CameraAnimationComponent = mainCamTransform?.SceneObject.GetComponent<ClipPlayer>();
        LinkPlayer();
        if (weaponMesh is not null)
        {
            weaponMeshInitalPos = weaponMesh.Transform.LocalPosition;
            modelRestRotation = weaponMesh.Transform.LocalRotation;
            initialWeaponMeshScale = weaponMesh.Transform.LocalScale;
        }
        LinkReadouts();
        LinkAudio(warn: true);
        if (PlayerWeaponsComponent is { } weapons)
        {
            shadeColor = weapons.shadeColor;
            sunLightObj = weapons.sunLightObj;
        }
        CollectMaterials();
        capsule = playerObj?.GetComponent<CapsuleCollider>();
        PlaceShotOrigin();
        if (muzzleFlash is not null)
        {
            muzzleRendererComponent = muzzleFlash.SceneObject.GetComponent<MeshRenderer>();
            if (muzzleLightObj is not null) muzzleLightComponent = muzzleLightObj.GetComponent<Light>();
        }
        if (!unarmed) SetUpArmed();
        if (IsThrownOrReleased && InputComponent?.FireButton is { } fireButton) fireButton.SetActive(true);
    }

    /// <summary>
    /// Called by the weapon switcher each time it selects this weapon, right after activating it (also before the
    /// first start-up): resets the draw, sets up the sounds and plays the ready sequence that gates the first shot.
    /// </summary>
    public void InitializeWeapon()
    {
        // Repeats only part of LinkPlayer, and takes the switcher straight from the holder. Input,
        // mouse look, effects and pivot links are left to Start.
        LinkCamera();
        FPSPlayerComponent = playerObj?.GetComponent<FPSPlayer>();
        IronsightsComponent = FPSPlayerComponent?.IronsightsComponent;
        PlayerWeaponsComponent = weaponObj?.GetComponent<PlayerWeapons>();
        WeaponAnimationComponent = weaponMesh?.GetComponent<ClipPlayer>();
        FPSWalkerComponent = FPSPlayerComponent?.FPSWalkerComponent;
        LinkAudio(warn: false);
        if (firefx is not null)
        {
            // Makes shots non-positional and centred. Only source 0 is set; sources 1 and 2 keep
            // their own settings.
            firefx.SpatialBlend = 0f;
            firefx.StereoPan = 0f;
        }
        CancelWeaponPull();
        // A gap longer than one shot interval restarts the shot schedule. Copying fireRate at each
        // selection picks up a rate changed since the last one.
        firingPauseMinimumTime = fireRate;
        capsule = playerObj?.GetComponent<CapsuleCollider>();
        // A weapon fed straight from the reserve has nothing to show at zero rounds. This must
        // precede the ready check, which returns early for such a weapon.
        if (!unarmed && !doReload && !nonReloadWeapon && ammo <= 0 && FPSWalkerComponent is { } walker) walker.hideWeapon = true;
        if (useLight) SetLight(lightOn);
        // Steps above apply to every selection; those below only to a real draw.
        if (!PlaysReadySequence()) return;

        StopTask(ReloadTask);
        if (IronsightsComponent is { } aim) aim.reloading = false;
        // With readyTimeAmt this forms the ready gate: ContinueBurst, for one, drops a burst until
        // startTime + readyTimeAmt has passed.
        startTime = Time.Time;
        myTransform = Transform;
        gunAngles = gunAnglesTarget;
        myTransform.LocalEulerAngles = gunAngles;
        if ((fireOnRelease || IsRoundByRound) && WeaponAnimationComponent is { } clips)
        {
            clips.PlayAutomatically = true;
            // Normalized time 1 is a clip's end, so neither clip is left part-way from earlier
            // use.
            clips["Ready"].NormalizedTime = 1f;
            clips["Fire"].NormalizedTime = 1f;
        }
        if (isOffhandThrow)
        {
            isOffhandThrow = false;
            // With readyTime 0.6 and the factor 0.4 the wait is 0.24 s. The flag is used up here,
            // so the next selection gets the full wait, and the return skips the ready sound and
            // clip.
            readyTimeAmt = readyTime * offhandThrowReadyMod;
            return;
        }
        readyTimeAmt = readyTime;
        PlayOther(readySnd);
        // During an off-hand throw the wait and sound stand, but the model does not play its draw.
        if (PlayerWeaponsComponent is { offhandThrowActive: true }) return;
        if (WeaponAnimationComponent is { } model)
        {
            // Returns "Ready" to its beginning, which also undoes the jump to the end made above
            // for draw-and-release and round-by-round weapons.
            model.Rewind("Ready");
            model["Ready"].Speed = readyAnimSpeed;
            model.CrossFade("Ready", 0.35f);
        }
    }

    /// <summary>A selection during the level's start, or of a spent weapon, draws nothing.</summary>
    bool PlaysReadySequence() =>
        !unarmed
        && (ammo > 0 || doReload || meleeSwingDelay > 0f)
        && Time.TimeSinceLevelLoad > LevelStartQuietTime
        && PlayerWeaponsComponent is { switching: true };

    /// <summary>
    /// Decided by the trigger setting alone; fireOnRelease plays no part.
    /// </summary>
    bool IsThrownOrReleased => trigger != WeaponTrigger.Assisted;

    /// <summary>
    /// Without a CameraControl the transform falls back to the main camera, and playerObj and
    /// weaponObj keep their earlier values.
    /// </summary>
    void LinkCamera()
    {
        myTransform = Transform;
        var cameraControl = Scene.FindComponent<CameraControl>();
        CameraControlComponent = cameraControl;
        mainCamTransform = cameraControl?.Transform ?? Camera.Main(Engine)?.Transform;
        if (cameraControl is null) return;
        playerObj = cameraControl.playerObj;
        weaponObj = cameraControl.weaponObj;
    }

    void LinkPlayer()
    {
        FPSPlayerComponent = playerObj?.GetComponent<FPSPlayer>();
        if (FPSPlayerComponent is not { } player) return;
        FPSWalkerComponent = player.FPSWalkerComponent;
        IronsightsComponent = player.IronsightsComponent;
        PlayerWeaponsComponent = player.PlayerWeaponsComponent ?? weaponObj?.GetComponent<PlayerWeapons>();
        InputComponent = player.InputComponent;
        MouseLookComponent = player.MouseLookComponent;
        WeaponEffectsComponent = player.WeaponEffectsComponent;
        WeaponPivotComponent = player.WeaponPivotComponent;
        VisibleBodyComponent = FPSWalkerComponent?.VisibleBody?.GetComponent<VisibleBody>();
    }

    /// <summary>
    /// Inactive read-outs are included so that positions in AmmoText2 do not shift when one is
    /// hidden.
    /// </summary>
    void LinkReadouts()
    {
        ammoGuiObj = PlayerWeaponsComponent?.ammoGuiObjInstance;
        AmmoText1 = ammoGuiObj?.GetComponent<AmmoText>();
        if (ammoGuiObj is null) return;
        var found = new List<AmmoText>();
        ammoGuiObj.GetComponentsInChildren(found, includeInactive: true);
        AmmoText2 = [.. found];
    }

    /// <summary>
    /// With fewer than three sources the source fields stay as they were; while they are null the
    /// play methods return silently. Source 0 serves as both firefx and autoFireAsource1, so
    /// setting its clip once covers both. Selections pass warn as false to avoid repeating the
    /// warning.
    /// </summary>
    void LinkAudio(bool warn)
    {
        if (weaponObj is null) return;
        var found = new List<AudioSource>();
        weaponObj.GetComponents(found);
        aSources = [.. found];
        if (aSources.Length < 3)
        {
            if (warn) Log.Warning($"Weapon '{SceneObject.Name}': its holder has {aSources.Length} audio sources, not 3; it plays no sounds.");
            return;
        }
        otherfx = aSources[1];
        firefx = aSources[0];
        firefx.Clip = fireSnd;
        autoFireAsource1 = aSources[0];
        autoFireAsource2 = aSources[2];
        autoFireAsource2.Clip = fireSnd;
    }

    void CollectMaterials()
    {
        if (weaponMesh is null) return;
        var renderers = new List<MeshRenderer>();
        weaponMesh.GetComponentsInChildren(renderers, includeInactive: true);
        meshRenderers = [.. renderers];
        // Clearing first keeps a second run from listing the materials twice.
        materialList.Clear();
        foreach (var renderer in meshRenderers)
        {
            if (renderer == ignoreMeshShading || renderer.Material is null) continue;
            materialList.Add(renderer.Material);
        }
    }

    /// <summary>
    /// An explicit shotOrigin wins. Otherwise the point is taken along the flash's forward
    /// direction before its angles are zeroed, since zeroing them can change that direction.
    /// </summary>
    void PlaceShotOrigin()
    {
        if (shotOrigin is not null)
        {
            origin = shotOrigin.Position;
            return;
        }
        if (muzzleFlash is null) return;
        origin = muzzleFlash.Position + muzzleFlash.Forward * shotOriginDist;
        muzzleFlash.LocalEulerAngles = Vector3.Zero;
    }

    void SetUpArmed()
    {
        // A melee weapon starts with a full count and skips the flash set-up.
        if (meleeSwingDelay != 0f) bulletsLeft = bulletsPerClip;
        else
        {
            HideMuzzleFlash();
            // The inner Max keeps the upper bound from falling below the lower one, which would
            // make Math.Clamp throw. For example, 50 rounds in a 30-round magazine become 30, and
            // a capacity of -1 gives 0.
            bulletsLeft = Math.Clamp(bulletsLeft, 0, Math.Max(bulletsPerClip, 0));
        }
        // Pellet count is tested first, so a semi-automatic shotgun gets 2, not 3.5.
        // SwitchFireMode sets the same three rates; keep them in step.
        muzzleFlashReduction = projectileCount > 1 ? 2f : semiAuto ? 3.5f : 6.5f;
        liquidMask = PhysicsLayers.BelowWater(bulletMask);
        // Dates the last shot before clock zero, so EndQuietPeriods sees the pause as over from
        // the start for fire rates below 0.8 s.
        shootStartTime = -1f;
        gunAngles = gunAnglesTarget;
        if (weaponMesh is not null) initialRollAngle = weaponMesh.Transform.LocalEulerAngles.Z;
        Transform.LocalEulerAngles = gunAngles;
        SetClipSpeeds();
        initialSilentShots = silentShots;
        ammo = Math.Clamp(ammo, 0, Math.Max(maxAmmo, 0));
        // At least one round per reload step: with none, a round-by-round reload would never fill the magazine.
        bulletsToReload = Math.Clamp(bulletsToReload, 1, Math.Max(bulletsPerClip, 1));
        recoveryTimeAmt = PistolSprintAnim ? 0.2f : 0.4f;
    }

    /// <summary>
    /// Also copies the material's tint into muzzleFlashColor, replacing the field's default.
    /// </summary>
    void HideMuzzleFlash()
    {
        if (muzzleFlash is null) return;
        if (muzzleRendererComponent is { } renderer)
        {
            renderer.Enabled = false;
            if (renderer.Material is { } material) muzzleFlashColor = material.GetColor(Material.TintColorProperty);
        }
        if (muzzleLightComponent is { } light) light.Enabled = false;
    }

    /// <summary>
    /// Negative speeds run the sprint clips backwards. "Reload" is optional and checked, while
    /// "Fire" and "Ready" are used unchecked, so a model is expected to have both.
    /// </summary>
    void SetClipSpeeds()
    {
        if (AnimationComponent is { } own)
        {
            own["RifleSprinting"].Speed = -1.5f;
            if (PistolSprintAnim) own["PistolSprinting"].Speed = -1.5f;
        }
        if (WeaponAnimationComponent is not { } model) return;
        model["Fire"].Speed = fireAnimSpeed;
        model["Ready"].Speed = readyAnimSpeed;
        if (model.HasClip("Reload")) model["Reload"].Speed = reloadAnimSpeed;
        if (IsRoundByRound) model["Neutral"].Speed = 1.5f;
    }

    /// <summary>
    /// Switches whichever light parts exist and leaves lightOn alone; the caller keeps that flag in
    /// step.
    /// </summary>
    void SetLight(bool on)
    {
        if (lightConeMesh is not null) lightConeMesh.Enabled = on;
        if (spot is not null) spot.Enabled = on;
        if (point is not null) point.Enabled = on;
    }
}
