using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Menu;

/// <summary>Names the weapon the store shows, following the store as the player steps through the weapons.</summary>
public sealed class StoreCaption : Component
{
    public MainMenue Menu = null!;
    public Label NameText = null!;

    int shown = -1;

    protected override void LateUpdate()
    {
        int index = Menu.WeaponIndex;
        if (index == shown || index < 0 || index >= Menu.WeaponsArray.Length) return;
        shown = index;
        NameText.Text = Menu.WeaponsArray[index].Name;
    }
}
