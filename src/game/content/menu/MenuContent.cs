using System.Numerics;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Preferences;

namespace ZombieHunt.Game.Content.Menu;

/// <summary>The menu scene's data: levels, weapon prices and bars, links and panel texts. Checked when the scene is built.</summary>
public static class MenuContent
{
    /// <summary>The menu offers every level the level scene holds.</summary>
    public const int LevelCount = LevelTable.LevelCount;

    /// <summary>Price in coins per weapon, in weapon order, from the weapons' store cards.</summary>
    public static readonly int[] WeaponPrices = [.. WeaponConfigs.Sold.Select(w => w.Store!.Price)];

    /// <summary>Per weapon, the store's bars as fractions of full: bullets, ammunition, speed.</summary>
    public static readonly Vector3[] WeaponInfoValues = [.. WeaponConfigs.Sold.Select(w => w.Store!.Bars)];

    public const string Title = "ZombieHunt";
    public const string Tagline = "The dead walk at dusk.";
    public const string LevelsTitle = "Choose a level";
    public const string SettingsTitle = "Settings";
    public const string StoreTitle = "Store";
    public const string ArmouryTitle = "Armoury";
    public const string CardEquip = "Equip";
    public const string CardNotOwned = "Not owned";
    public const string CardEquipped = "Equipped";
    public const string OwnedMark = "Owned";
    public const string NotEnoughCoinsTitle = "Not enough coins";
    public const string NotEnoughCoinsText = "Hunt zombies in the levels\nto earn more coins.";
    public const string NotOwnedTitle = "Not owned yet";
    public const string NotOwnedText = "Buy this weapon in the store\nto carry it into a level.";
    public const string QuitTitle = "Leave ZombieHunt?";
    public const string QuitText = "Your coins and weapons are saved.";
    public const string NetworkErrorTitle = "No connection";
    public const string NetworkErrorText = "Check your network\nand try again.";
    public const string LoadingTitle = "Loading";
    public const string FreeCoinsCaption = "+100 free coins";
    public const string LevelLockedText = "Level {0} is locked: win level {1} to open it.";
    public const string LinkTitle = "Can't open the link";
    public const string LinkOfflineText = "You are offline, so the link\ncan't be opened.";
    public const string LinkFailedText = "The link is not set up or the browser\ncould not be started.";
    public const string ResetConfirmTitle = "Reset all progress?";
    public const string ResetConfirmText = "Weapons, levels and settings go\nback to the start; coins stay.";
    public const string ResetDoneTitle = "Progress reset";
    public const string ResetDoneText = "Only the M1911 and level 1 are\nopen, settings are at defaults.";

    /// <summary>Throws, naming the entry at fault, when a table does not fit the seven weapons or a price is negative.</summary>
    public static void Check()
    {
        if (WeaponPrices.Length != WeaponNames.Count)
            throw new InvalidOperationException($"Menu content has {WeaponPrices.Length} weapon prices for {WeaponNames.Count} weapons.");
        if (WeaponInfoValues.Length != WeaponNames.Count)
            throw new InvalidOperationException($"Menu content has {WeaponInfoValues.Length} weapon bar sets for {WeaponNames.Count} weapons.");
        for (int i = 0; i < WeaponNames.Count; i++)
        {
            if (WeaponPrices[i] < 0)
                throw new InvalidOperationException($"Weapon '{WeaponNames.All[i]}' has a negative price ({WeaponPrices[i]}).");
            var bars = WeaponInfoValues[i];
            if (!InUnitRange(bars.X) || !InUnitRange(bars.Y) || !InUnitRange(bars.Z))
                throw new InvalidOperationException($"Weapon '{WeaponNames.All[i]}' has store bars outside 0..1 ({bars}).");
        }
        if (LevelCount < 1) throw new InvalidOperationException($"Menu content needs at least one level, not {LevelCount}.");
    }

    static bool InUnitRange(float v) => v is >= 0f and <= 1f;
}
