using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Flow;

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
        // The options refuse a level outside 1..LevelCount.
        MainMenue.LevelNo = number;
        engine.LoadScene(LevelScene);
    }
}
