using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Menu;

/// <summary>
/// Names the weapon the store shows and marks it when it is owned, following the store as the player steps through
/// the weapons or buys one.
/// </summary>
public sealed class StoreCaption : Component
{
    public MainMenue Menu = null!;
    public Label NameText = null!;
    /// <summary>Shown while the weapon on display is owned; optional.</summary>
    public SceneObject? OwnedMark;

    int shown = -1;

    protected override void LateUpdate()
    {
        int index = Menu.WeaponIndex;
        if (index < 0 || index >= Menu.WeaponsArray.Length) return;
        var display = Menu.WeaponsArray[index];
        if (OwnedMark is { } mark)
        {
            bool owned = display.GetComponent<WeaponsRotation>() is { Buy: true };
            if (mark.ActiveSelf != owned) mark.SetActive(owned);
        }
        if (index == shown) return;
        shown = index;
        NameText.Text = display.Name;
    }
}
