/*
 * Builds the menu scene in steps, yielding 0.3 and 0.6 as progress between them. As an iterator,
 * Build does nothing until it is enumerated, and the panels exist only once it has run to its end.
 * The content check comes first, so a bad table throws before any object is made.
 */
using ZombieHunt.Game.Content.Ads;
using ZombieHunt.Game.Content.Controls;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Content.Menu;

/// <summary>Builds the menu scene (scene 0): the dusk backdrop with the weapon stand, the sounds and every panel.</summary>
public static class MenuScene
{
    public const int Index = SceneNumbers.Menu;

    public static IEnumerable<float> Build(Scene scene)
    {
        MenuContent.Check();
        KeyBindings.Load(scene.Engine, DefaultBindings.Create());
        var owner = scene.CreateObject("MainMenue");
        var menu = owner.AddComponent<MainMenue>();
        owner.AddComponent<LevelPrefetchStarter>();
        MenuWorld.BuildView(scene);
        MenuWorld.BuildGround(scene);
        yield return 0.3f;
        menu.WeaponsArray = MenuWorld.BuildDisplays(scene);
        // Cloned so that the menu gets arrays of its own, and writing to them leaves the shared
        // tables unchanged.
        menu.WeaponPrices = (int[])MenuContent.WeaponPrices.Clone();
        menu.WeaponInfoValues = (System.Numerics.Vector3[])MenuContent.WeaponInfoValues.Clone();
        var links = GameLinks.Shipped(scene.Engine.Log);
        menu.RateUsURL = links.RateUs;
        menu.MoreGamesURL = links.MoreGames;
        menu.SoundMusicAudioClip = [MenuSounds.Music, MenuSounds.Click];
        menu.SoundMusicAudioSource = MenuWorld.BuildSources(scene, owner);
        yield return 0.6f;
        MenuPanels.Build(scene, menu, links);
        AdsContent.Build(scene);
    }
}
