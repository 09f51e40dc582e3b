using System.Collections;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Weapons;

// The frame: the end of an off-hand throw, the player's weapon keys (grenades, drop, cycling, direct choice), the
// death drop, the timers, and the holder following the camera after everything has moved.
public sealed partial class PlayerWeapons
{
    /// <summary>A selection counts as switching this long: input selections, drops and grenade keys wait for it.</summary>
    public const float SwitchLockTime = 0.87f;
    const float GrenadeShowTime = 2f;
    const float SprintSwitchTime = 0.44f;

    protected override void Update()
    {
        if (grenadeThrownState) EndOffhandThrow();
        if (InputOpen()) ReadWeaponKeys(InputComponent!);
        float now = Time.Time;
        switching = now < switchTime + SwitchLockTime;
        if (now > grenDisplayTime + GrenadeShowTime) displayingGrenade = false;
        sprintSwitching = now < sprintSwitchTime + SprintSwitchTime;
        PauseWeaponSoundWithTime();
        ShowGrenadeCount();
    }

    protected override void LateUpdate()
    {
        if (mainCamTransform is { } camera) myTransform!.Position = camera.Position;
    }

    bool InputOpen()
    {
        var walker = FPSWalkerComponent!;
        if (InputComponent is null || Time.TimeSinceLevelLoad <= 2f || Time.TimeScale <= 0f || switching) return false;
        if (!walker.grounded && walker.sprintActive) return false;
        if (CurrentWeaponBehaviorComponent is { shooting: true } && FPSPlayerComponent!.hitPoints >= 1f) return false;
        return !walker.holdingObject;
    }

    void ReadWeaponKeys(InputControl input)
    {
        if (input.selectGrenPress && !displayingGrenade) ShowNextGrenade();
        if (currentWeapon != grenadeWeapon && GrenadeWeaponBehaviorComponent is { ammo: >= 1 } && !displayingGrenade
            && input.grenadeHold && !pullGrenadeState)
            BeginOffhandThrow();
        if (sprintSwitching) return;
        if ((input.dropPress || input.xboxDpadDownPress) && currentWeapon != 0 && !pullGrenadeState
            && !FPSWalkerComponent!.sprintActive && CurrentWeaponBehaviorComponent is { droppable: true, dropWillDupe: false })
            DropWeapon(currentWeapon);
        if (FPSPlayerComponent!.hitPoints < 1f && !deadDropped) DropAtDeath();
        if (CameraControlComponent is not { thirdPersonActive: true } && Time.TimeScale > 0f) Cycle(input);
        ChooseDirectly(input);
    }

    /// <summary>The grenade-select key shows the next grenade that has rounds for a moment, then the weapon comes back.</summary>
    void ShowNextGrenade()
    {
        if (grenadeOrder.Length == 0) return;
        int next = currentGrenade + 1 < grenadeOrder.Length ? currentGrenade + 1 : 0;
        if (GrenadeAt(next) is { haveWeapon: true, ammo: >= 1 }) currentGrenade = next;
        GrenadeWeaponBehaviorComponent = GrenadeAt(currentGrenade);
        if (GrenadeWeaponBehaviorComponent is not { haveWeapon: true, ammo: >= 1 } grenade) return;
        grenadeWeapon = grenade.weaponNumber;
        prevWepToGrenIndex = currentWeapon;
        displayingGrenade = true;
        grenDisplayTime = Time.Time;
        SelectWeapon(grenadeWeapon, true, false);
        StartTask(DisplayGrenadeSwitch(), nameof(DisplayGrenadeSwitch));
    }

    Weapons.WeaponBehavior? GrenadeAt(int index) => grenadeOrder[index].GetComponent<Weapons.WeaponBehavior>();

    /// <summary>After the grenade has been shown for 1 s, the weapon before it comes back.</summary>
    public IEnumerator DisplayGrenadeSwitch()
    {
        yield return Wait.Seconds(1f);
        SelectWeapon(prevWepToGrenIndex, false, true);
    }

    /// <summary>
    /// Takes the current grenade in hand for a throw that returns to the weapon in hand once the grenade has left
    /// (the weapon draws while the throw key or the grenade button holds, and throws on release). False when the
    /// grenade cannot be taken in hand now.
    /// </summary>
    bool BeginOffhandThrow()
    {
        if (Refuses(grenadeWeapon, isOffhandThrow: true)) return false;
        offhandThrowActive = true;
        prevWepToGrenIndex = currentWeapon;
        SelectWeapon(grenadeWeapon, true, false);
        pullGrenadeState = true;
        grenadeThrownState = false;
        return true;
    }

    void EndOffhandThrow()
    {
        pullGrenadeState = grenadeThrownState = offhandThrowActive = false;
        if (buttonThrow) EndButtonThrow();
        SelectWeapon(prevWepToGrenIndex, false, true);
    }

    /// <summary>Next or previous by the wheel, the bracket keys and the pad; after a drop, the next counted weapon.</summary>
    void Cycle(InputControl input)
    {
        int found;
        if (input.mouseWheel < 0f || input.selectPrevPress || input.xboxDpadLeftPress)
            found = PreviousCyclable(currentWeapon);
        else if (input.mouseWheel > 0f || input.selectNextPress || input.xboxDpadRightPress || (dropWeapon && totalWeapons != 0))
            found = NextCyclable(currentWeapon, skipBackup: dropWeapon);
        else return;
        if (found >= 0) SelectWeapon(found, false, false);
    }

    /// <summary>The first cyclable weapon below the one in hand, else the highest one above it; -1 when there is none.</summary>
    int PreviousCyclable(int from)
    {
        for (int i = Math.Min(from, ordered.Length - 1); i >= 0; i--)
            if (i != from && IsCyclable(i)) return i;
        for (int i = ordered.Length - 1; i >= 0; i--)
            if (i != from && IsCyclable(i)) return i;
        return -1;
    }

    /// <summary>The first cyclable weapon above the one in hand, else the lowest one; -1 when there is none.</summary>
    int NextCyclable(int from, bool skipBackup)
    {
        int last = ordered.Length - 1;
        int start = from >= last ? 0 : Math.Max(from, 0);
        for (int i = start; i <= last; i++)
            if (Fits(i)) return i;
        if (start == 0) return -1;
        for (int i = 0; i < last; i++)
            if (Fits(i)) return i;
        return -1;

        bool Fits(int i) => i != from && IsCyclable(i) && !(skipBackup && i == backupWeapon);
    }

    /// <summary>
    /// The holster key takes the pistol; the number keys follow the store's order, so key 1 is weapon 0 (the pistol)
    /// and key 8 the bow. A key beyond the list does nothing; the task refuses a weapon that is not carried.
    /// </summary>
    void ChooseDirectly(InputControl input)
    {
        int chosen = input.holsterPress ? 0 : NumberKeyWeapon(input);
        if (chosen < 0 || chosen >= ordered.Length || chosen == currentWeapon) return;
        SelectWeapon(chosen, false, false);
    }

    static int NumberKeyWeapon(InputControl input)
    {
        if (input.selectWeap1Press) return 0;
        if (input.selectWeap2Press) return 1;
        if (input.selectWeap3Press) return 2;
        if (input.selectWeap4Press) return 3;
        if (input.selectWeap5Press) return 4;
        if (input.selectWeap6Press) return 5;
        if (input.selectWeap7Press) return 6;
        if (input.selectWeap8Press) return 7;
        if (input.selectWeap9Press) return 8;
        return -1;
    }

    /// <summary>The weapons' second source (draws, reloads) stands still while time does.</summary>
    void PauseWeaponSoundWithTime()
    {
        if (aSources.Length < 2) return;
        var source = aSources[1];
        if (Time.TimeScale <= 0f && !audioPaused)
        {
            if (source.IsPlaying) source.Pause();
            audioPaused = true;
        }
        else if (Time.TimeScale > 0f && audioPaused)
        {
            source.UnPause();
            audioPaused = false;
        }
    }
}
