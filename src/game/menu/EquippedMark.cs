using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Menu;

/// <summary>
/// On an armoury: the card of the weapon saved as equipped says so, the others offer to equip. Follows the saved
/// choice while the armoury is shown.
/// </summary>
public sealed class EquippedMark : Component
{
    /// <summary>The cards in weapon order; each is named after its weapon.</summary>
    public SceneObject[] cards = [];
    /// <summary>Each card's caption, in the same order.</summary>
    public Label[] captions = [];
    public string equipText = "";
    public string equippedText = "";

    protected override void LateUpdate()
    {
        string current = Engine.Prefs.GetString(PreferenceKeys.CurrentWeapon);
        for (int i = 0; i < cards.Length && i < captions.Length; i++)
            captions[i].Text = cards[i].Name == current ? equippedText : equipText;
    }
}
