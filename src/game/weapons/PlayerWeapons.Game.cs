using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Weapons;

// The game's own operations on the switcher: the owned weapons and the saved one, the armoury's mark, and the grenade
// button with its counter.
public sealed partial class PlayerWeapons
{
    /// <summary>The colour of the armoury button of the weapon in use, the armoury's own choice colour.</summary>
    static readonly Color EquippedTint = new(0f, 1f, 1f);

    /// <summary>How long the grenade button holds its throw: the longer the hold, the further the grenade flies.</summary>
    const float ButtonHoldTime = 0.8f;

    /// <summary>
    /// How long after the button lets go a throw may take before the button gives up on it and brings the weapon
    /// back; a throw normally ends within a second.
    /// </summary>
    const float ButtonThrowTimeout = 2.5f;

    /// <summary>A grenade-button throw runs, from the touch until the weapon before is back.</summary>
    bool buttonThrow;
    int shownGrenades = int.MinValue;

    /// <summary>
    /// Hands the player the weapons the player owns, each with a full reserve (the pistol always), and takes the
    /// weapon saved under "CurrentWeapon" in hand, marking its armoury button. Any other saved text keeps the choice
    /// as it is.
    /// </summary>
    public void WeaponSelectionFunc()
    {
        string chosen = saved.ReadText(PreferenceKeys.CurrentWeapon, "");
        int index = WeaponNames.IndexOf(chosen);
        if (index >= 0)
        {
            ChangeEquipeButtonColor(index);
            WeaponIndex = index;
        }
        else if (chosen.Length > 0)
            Log.Warning($"Saved value '{PreferenceKeys.CurrentWeapon}' names no weapon (\"{chosen}\"); the weapon choice stays as it is.");
        GiveAllWeaponsAndAmmo();
        if (!IsIndex(WeaponIndex)) WeaponIndex = 0;
        SelectWeapon(WeaponIndex, false, false);
    }

    /// <summary>Tints the armoury button of weapon <paramref name="Index"/>; the other buttons are left as they are.</summary>
    public void ChangeEquipeButtonColor(int Index)
    {
        var buttons = FPSPlayerComponent?.EquipeButtons ?? [];
        if (Index < 0 || Index >= buttons.Length) return;
        var button = buttons[Index];
        var image = button.GetComponent<Button>()?.Image ?? button.GetComponent<Image>();
        if (image is not null) image.Color = EquippedTint;
    }

    /// <summary>
    /// Every weapon of the store that the player owns (ownership keys, the pistol always) is carried with a full
    /// reserve; "all" are the owned ones only. Weapons the player does not own are left as they are: found in the
    /// level, they stay carried.
    /// </summary>
    public void GiveAllWeaponsAndAmmo()
    {
        for (int i = 0; i < ordered.Length && i < WeaponNames.Count; i++)
        {
            if (i != 0 && !saved.ReadFlag(WeaponNames.All[i], false)) continue;
            ordered[i].haveWeapon = true;
            ordered[i].ammo = ordered[i].maxAmmo;
        }
        UpdateTotalWeapons();
    }

    /// <summary>
    /// One touch throws one grenade off-hand from whatever is in hand, and the weapon in hand comes back once the
    /// grenade has left. A touch while a throw runs is ignored; without grenades the touch only re-takes the weapon.
    /// </summary>
    public void GrenadeFireDownFunc()
    {
        if (buttonThrow || offhandThrowActive || pullGrenadeState || displayingGrenade) return;
        CurrentWeaponIndex = currentWeapon;
        if (GrenadeWeaponBehaviorComponent is not { ammo: >= 1 })
        {
            CallLater(nameof(ActiveWeaponAfterGrenadeAgain), 0f);
            return;
        }
        if (!BeginOffhandThrow()) return;
        buttonThrow = true;
        grenadeButtonHold = true;
        CallLater(nameof(GrenadeFireUpFunc), ButtonHoldTime);
    }

    /// <summary>The button lets go of the grenade; the weapon throws it on the release.</summary>
    public void GrenadeFireUpFunc()
    {
        grenadeButtonHold = false;
        CallLater(nameof(ActiveWeaponAfterGrenadeAgain), ButtonThrowTimeout);
    }

    /// <summary>Brings back the weapon of the touch; a throw still hanging then is called off.</summary>
    public void ActiveWeaponAfterGrenadeAgain()
    {
        if (buttonThrow)
        {
            pullGrenadeState = grenadeThrownState = offhandThrowActive = false;
            buttonThrow = false;
        }
        WeaponIndex = CurrentWeaponIndex;
        SelectWeapon(CurrentWeaponIndex, false, false);
    }

    void EndButtonThrow()
    {
        buttonThrow = false;
        grenadeButtonHold = false;
        CancelCall(nameof(GrenadeFireUpFunc));
        CancelCall(nameof(ActiveWeaponAfterGrenadeAgain));
        WeaponIndex = CurrentWeaponIndex;
    }

    /// <summary>The counter follows the grenade's own rounds, whatever changed them.</summary>
    void ShowGrenadeCount()
    {
        if (GrenadeCounterText is not { } label || GrenadeWeaponBehaviorComponent is not { } grenade) return;
        // No grenades carried, no counter: a count of grenades the player cannot throw would mislead.
        if (grenadeCounterPlate is { } plate && plate.ActiveSelf != grenade.haveWeapon) plate.SetActive(grenade.haveWeapon);
        if (grenade.ammo == shownGrenades) return;
        shownGrenades = grenade.ammo;
        label.Text = ReadoutNumber.Text(grenade.ammo);
    }
}
