using ZombieHunt.Platform;

namespace ZombieHunt.Game.Flow;

/// <summary>The first scene of a run: the menu, or with --level a level straight away.</summary>
public static class GameStart
{
    public static void Load(Engine engine, int? level)
    {
        if (level is not { } number)
        {
            engine.LoadScene(SceneNumbers.Menu);
            return;
        }
        // The options refuse a level outside 1..LevelCount.
        Campaign.Of(engine).LevelNo = number;
        engine.LoadScene(SceneNumbers.Level);
    }
}
