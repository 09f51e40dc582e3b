using System.Collections;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;

namespace ZombieHunt.Game.Weapons;

// The change of weapon: the one in hand is lowered, then the chosen one is shown, set up and raised.
public sealed partial class PlayerWeapons
{
    const string SelectTask = nameof(SelectWeapon);
    const string CameraSwitchClip = "CameraSwitch";
    const string NeutralClip = "Neutral";
    const string RifleSprintClip = "RifleSprinting";
    const string PistolSprintClip = "PistolSprinting";
    /// <summary>The lowered and raised poses are the sprint clip's two ends, crossed into at once.</summary>
    const float PoseFade = 0.00025f;
    const float SwitchClipSpeed = 1.5f;
    /// <summary>A weapon taken in hand starts this much lower and rises into place.</summary>
    const float RaiseFrom = 0.3f;

    /// <summary>Counts the selections that got past their first step; only the latest one takes its weapon up.</summary>
    int selectionSerial;

    /// <summary>
    /// Changes to weapon <paramref name="index"/>: the weapon in hand is lowered at once and, 0.2 s later (at once in
    /// the level's first 2 s), the chosen weapon is raised. A weapon that is not carried, one left out of cycling
    /// (unless for an off-hand throw), a hidden weapon or a drawing off-hand throw refuses the change.
    /// </summary>
    public GameTask SelectWeapon(int index, bool isOffhandThrow, bool endOffhandThrow) =>
        StartTask(Selecting(index, isOffhandThrow, endOffhandThrow), SelectTask);

    IEnumerator Selecting(int index, bool isOffhandThrow, bool endOffhandThrow)
    {
        var inHand = CurrentWeaponBehaviorComponent;
        CameraAnimationComponent = mainCamTransform?.SceneObject.GetComponent<ClipPlayer>();
        WeaponMeshAnimationComponent = inHand?.weaponMesh?.GetComponent<ClipPlayer>();
        WeaponObjAnimationComponent = IsIndex(currentWeapon) ? weaponOrder[currentWeapon].GetComponent<ClipPlayer>() : null;
        dropWeapon = false;
        if (Refuses(index, isOffhandThrow)) yield break;
        int serial = ++selectionSerial;
        PutAway(inHand, isOffhandThrow);
        if (Time.TimeSinceLevelLoad > 2f) yield return Wait.Seconds(0.2f);
        if (serial != selectionSerial) yield break;
        TakeUp(index, endOffhandThrow);
    }

    bool Refuses(int index, bool isOffhandThrow)
    {
        if (!IsIndex(index)) return true;
        var w = ordered[index];
        if (!w.haveWeapon && index != 0) return true;
        if (!w.cycleSelect && !isOffhandThrow) return true;
        return FPSWalkerComponent!.hideWeapon || pullGrenadeState;
    }

    void PutAway(WeaponBehavior? inHand, bool isOffhandThrow)
    {
        FPSPlayerComponent!.zoomed = false;
        if (inHand is not null) StopWeaponInHand(inHand);
        switchTime = Time.Time;
        if (Time.TimeSinceLevelLoad > 1f) PlaySwitchCue();
        LowerPose(inHand);
        if (Time.TimeSinceLevelLoad > 2f && IronsightsComponent is { } aim)
            aim.switchMove = inHand is { verticalWeapon: true } && !isOffhandThrow ? -1.2f : -0.4f;
    }

    /// <summary>Lights off, and a round-by-round reload cut short by the change goes back to its neutral pose.</summary>
    void StopWeaponInHand(WeaponBehavior inHand)
    {
        if (inHand.useLight)
        {
            if (inHand.lightConeMesh is { } cone) cone.Enabled = false;
            if (inHand.spot is { } spot) spot.Enabled = false;
            if (inHand.point is { } point) point.Enabled = false;
        }
        var aim = IronsightsComponent;
        if (inHand.bulletsToReload != inHand.bulletsPerClip && aim is { reloading: true }
            && WeaponMeshAnimationComponent is { } clips && clips.TryGetState(NeutralClip, out var neutral))
        {
            neutral.Speed = SwitchClipSpeed;
            clips.Play(NeutralClip);
            inHand.bulletsReloaded = 0;
        }
        if (aim is not null) aim.reloading = false;
        inHand.StopTask("Reload");
    }

    void PlaySwitchCue()
    {
        if (!offhandThrowActive && !displayingGrenade && changesnd is not null)
            aSource?.PlayOneShot(changesnd, saved.EffectsVolume());
        if (CameraAnimationComponent is not { } camera || !camera.TryGetState(CameraSwitchClip, out var clip)) return;
        clip.Speed = 1f;
        camera.Rewind(CameraSwitchClip);
        camera.CrossFade(CameraSwitchClip, 0.1f);
    }

    /// <summary>The weapon in hand goes down into its sprint pose; already there while sprinting or crawling.</summary>
    void LowerPose(WeaponBehavior? inHand)
    {
        if (inHand is null || WeaponObjAnimationComponent is not { } clips) return;
        string name = SprintClip(inHand);
        if (!clips.TryGetState(name, out var pose)) return;
        if (PoseHeld)
        {
            pose.NormalizedTime = 1f;
            return;
        }
        pose.NormalizedTime = 0f;
        pose.Speed = SwitchClipSpeed;
        clips.CrossFade(name, PoseFade);
    }

    bool PoseHeld => FPSWalkerComponent!.canRun || FPSWalkerComponent.proneMove;

    static string SprintClip(WeaponBehavior w) => w.PistolSprintAnim ? PistolSprintClip : RifleSprintClip;

    void TakeUp(int index, bool endOffhandThrow)
    {
        for (int i = 0; i < weaponOrder.Length; i++)
        {
            var weapon = weaponOrder[i];
            CurWeaponObjAnimationComponent = weapon.GetComponent<ClipPlayer>();
            if (i == index) Raise(weapon, ordered[i], index, endOffhandThrow);
            else Rest(weapon, ordered[i]);
        }
    }

    void Raise(SceneObject weapon, WeaponBehavior w, int index, bool endOffhandThrow)
    {
        if (IronsightsComponent is { } aim)
        {
            aim.gunObj = weapon;
            aim.WeaponBehaviorComponent = w;
        }
        FPSPlayerComponent!.WeaponBehaviorComponent = w;
        CurrentWeaponBehaviorComponent = w;
        weapon.SetActive(true);
        if (endOffhandThrow)
        {
            w.isOffhandThrow = true;
            switchTime = Time.Time - 0.5f;
        }
        w.InitializeWeapon();
        currentWeapon = index;
        ShowFireButton(w);
        if (IronsightsComponent is { } sights)
        {
            // The aim places the holder; the weapon comes up from below by starting its smoothed height lower.
            sights.newPosY -= RaiseFrom;
            if (Time.TimeSinceLevelLoad > 2f) sights.switchMove = 0f;
        }
        if (CurWeaponObjAnimationComponent is not { } clips || !clips.TryGetState(SprintClip(w), out var pose)) return;
        pose.NormalizedTime = 1f;
        pose.Speed = PoseHeld ? SwitchClipSpeed : -SwitchClipSpeed;
        clips.CrossFade(SprintClip(w), PoseFade);
    }

    void Rest(SceneObject weapon, WeaponBehavior w)
    {
        weapon.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        if (CurWeaponObjAnimationComponent is { } clips && clips.TryGetState(SprintClip(w), out var pose)) pose.NormalizedTime = 1f;
        w.sprintState = true;
        weapon.SetActive(false);
    }

    /// <summary>
    /// The on-screen fire button shows while the player's own trigger drives the weapon: always without the assist,
    /// and with it only for the bow and the grenade, which the assist leaves alone.
    /// </summary>
    void ShowFireButton(WeaponBehavior w)
    {
        if (InputComponent is not { } input) return;
        input.CurrentWeapon = w;
        if (input.FireButton is not { } button) return;
        button.SetActive(!input.AutomaticFiring || w.trigger != WeaponTrigger.Assisted);
    }
}
