using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>
/// Spends the scripted player's coins in the menu's store the way a person does: opens the store, steps the display
/// on to the weapon it wants next, buys it, and goes on while the balance pays; then presses the store's Play, which
/// starts the highest level unlocked.
/// </summary>
public sealed class MenuShopper(Engine engine)
{
    /// <summary>Weapons bought in this visit to the menu.</summary>
    public List<string> Bought { get; } = [];

    /// <summary>One press toward the next purchase, or toward the level once nothing more is affordable.</summary>
    public void Press(MainMenue menu)
    {
        if (menu.DonotEnoughCoinsPanel.ActiveInHierarchy)
        {
            Click(menu.DonotEnoughCoinsPanel, "Back");
            return;
        }
        if (!menu.StorePanel.ActiveInHierarchy)
        {
            if (menu.MainPanel.ActiveInHierarchy) Click(menu.MainPanel, "Store");
            return;
        }
        string? wanted = Wanted(engine, menu.Coins);
        if (wanted is null)
        {
            Click(menu.StorePanel, "Play");
            return;
        }
        string shown = menu.WeaponsArray[menu.WeaponIndex].Name;
        if (shown != wanted)
        {
            Click(menu.StorePanel, "Next");
            return;
        }
        Click(menu.StorePanel, "Buy");
        Bought.Add(wanted);
    }

    /// <summary>The next weapon of the shopping list, if <paramref name="coins"/> pay for it.</summary>
    public static string? Wanted(Engine engine, int coins) =>
        DemoShopping.NextWanted(weapon => Campaign.Of(engine).Owns(weapon)) is { } next && DemoShopping.Price(next) <= coins ? next : null;

    void Click(SceneObject panel, string name)
    {
        if (DemoClicks.Find(panel, name) is { } button) engine.Ui().Click(button);
    }
}
