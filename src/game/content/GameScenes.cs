using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Content;

/// <summary>The game's scenes by index: 0 the menu, 1 the levels.</summary>
public static class GameScenes
{
    public static void Register(Engine engine)
    {
        engine.RegisterScene(MenuScene.Index, MenuScene.Build);
        engine.RegisterScene(LevelScene.Index, LevelScene.Build);
    }
}
