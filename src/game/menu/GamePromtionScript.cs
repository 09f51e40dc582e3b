using ZombieHunt.Platform;

namespace ZombieHunt.Game.Menu;

/// <summary>The promotion buttons: each opens one link to another game.</summary>
public sealed class GamePromtionScript : Component
{
    public string[] GamePromotionsLinks = [];

    /// <summary>Opens link <paramref name="index"/>; an index with no link does nothing.</summary>
    public void GamePromtionsURLFunc(int index)
    {
        if (index < 0 || index >= GamePromotionsLinks.Length)
        {
            Log.Warning($"Promotion link {index} does not exist; {GamePromotionsLinks.Length} links are set.");
            return;
        }
        if (MainMenue.Of(Engine) is { } menu) menu.AdvertismentButton(GamePromotionsLinks[index]);
        else Engine.App.OpenLink(GamePromotionsLinks[index]);
    }
}
