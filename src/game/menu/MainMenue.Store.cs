using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Menu;

// The weapon store and the armoury.
public sealed partial class MainMenue
{
    static readonly Color EquippedTint = Color.FromBytes(0, 255, 0);

    /// <summary>The weapon whose not-owned armoury button was touched; the offer panel's store button shows it. -1 for none.</summary>
    int offeredWeapon = -1;

    /// <summary>1 shows the next weapon, 2 the previous one, 3 buys the one on display; every call then redraws the display.</summary>
    public void StoreBuyingFunc(int Index)
    {
        ButtonClick();
        switch (Index)
        {
            case 1:
                HideDisplays();
                WeaponIndex = WrapWeapon(WeaponIndex + 1);
                break;
            case 2:
                HideDisplays();
                WeaponIndex = WrapWeapon(WeaponIndex - 1);
                break;
            case 3:
                BuyShownWeapon();
                break;
        }
        ShowLockOfShownWeapon();
        ShowWeaponInfo(WeaponIndex);
        ExtraSlider.Value = Random.Range(0.2f, 0.9f);
        WeaponsArray[WeaponIndex].SetActive(true);
    }

    /// <summary>Pays for the weapon on display and saves the new balance.</summary>
    public void WeaponBuyFunc()
    {
        campaign.Spend(WeaponPrices[WeaponIndex]);
        CoinsTextFunc();
    }

    public void VaultFunc()
    {
        ButtonClick();
        VaultPanel.SetActive(true);
        StorePanel.SetActive(false);
    }

    /// <summary>Equips owned weapon <paramref name="Index"/>: its armoury button turns green, the others white.</summary>
    public void EquipedWeaponsFunc(int Index)
    {
        ButtonClick();
        if (Index < 0 || Index >= EquipeButtons.Length) return;
        foreach (var button in EquipeButtons) Tint(button, Color.White);
        Tint(EquipeButtons[Index], EquippedTint);
        campaign.Equip(AllWeapons[Index].Name);
    }

    /// <summary>A weapon not owned was touched in the armoury: offer to show it in the store.</summary>
    public void UnEquipedWeaponsFunc(int Index)
    {
        ButtonClick();
        if (Index < 0 || Index >= WeaponsArray.Length) return;
        offeredWeapon = Index;
        UnEquipedPanel.SetActive(true);
    }

    /// <summary>Takes the player from the offer panel to the store, showing the weapon offered.</summary>
    public void StoreUnEquipedPanelFunc()
    {
        ButtonClick();
        StorePanel.SetActive(true);
        UnEquipedPanel.SetActive(false);
        VaultPanel.SetActive(false);
        // The store's index moves only now, so backing out of the offer leaves the store buying what it shows.
        int wanted = offeredWeapon >= 0 ? offeredWeapon : WeaponIndex;
        offeredWeapon = -1;
        WeaponIndex = WrapWeapon(wanted - 1);
        StoreBuyingFunc(1);
    }

    void BuyShownWeapon()
    {
        var shown = WeaponsArray[WeaponIndex];
        int weapon = WeaponNames.IndexOf(shown.Name);
        if (weapon < 0)
        {
            Log.Error($"Store display '{shown.Name}' is named after no weapon; nothing is bought.");
            return;
        }
        if (Display(WeaponIndex).Buy) return;
        if (Coins < WeaponPrices[WeaponIndex])
        {
            DonotEnoughCoinsPanel.SetActive(true);
            return;
        }
        campaign.Own(WeaponNames.All[weapon]);
        UnEquipeButtons[weapon].SetActive(false);
        Lock[weapon].SetActive(false);
        Display(weapon).Buy = true;
        WeaponBuyFunc();
    }

    /// <summary>The lock and the buy button show only over a weapon on display that is not owned.</summary>
    void ShowLockOfShownWeapon()
    {
        foreach (var weaponLock in Lock) weaponLock.SetActive(false);
        BuyButton.SetActive(false);
        int weapon = WeaponNames.IndexOf(WeaponsArray[WeaponIndex].Name);
        if (weapon < 0 || IsOwned(weapon)) return;
        Lock[WeaponIndex].SetActive(true);
        BuyButton.SetActive(true);
    }

    void HideDisplays()
    {
        foreach (var display in WeaponsArray) display.SetActive(false);
    }

    int WrapWeapon(int index)
    {
        int count = WeaponsArray.Length;
        return (index % count + count) % count;
    }

    static void Tint(SceneObject button, Color color)
    {
        var image = button.GetComponent<Button>()?.Image ?? button.GetComponent<Image>();
        if (image is not null) image.Color = color;
    }
}
