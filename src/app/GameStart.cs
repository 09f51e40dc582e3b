using ZombieHunt.Game.Content;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;

namespace ZombieHunt.App;

/// <summary>The first scene of a run: the menu, or with --level a level straight away.</summary>
public static class GameStart
{
    public const int MenuScene = 0;
    public const int LevelScene = 1;

    public static void Load(Engine engine, int? level)
    {
        if (level is not { } number)
        {
            engine.LoadScene(MenuScene);
            return;
        }
        MainMenue.LevelNo = Math.Clamp(number, 1, MenuContent.LevelCount);
        if (MainMenue.LevelNo != number) engine.Log.Warning($"There is no level {number}; starting level {MainMenue.LevelNo}.");
        engine.LoadScene(LevelScene);
    }
}
