using System.Globalization;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Level;

/// <summary>
/// The level's rules: at start it picks the current level's content, puts the player at its start point and sets
/// the enemies to kill and the time allowed; every frame it ends the level when the time has run out. The per-level
/// arrays are indexed by the level number itself, so element 0 is not a level.
/// </summary>
public sealed class ExtraWork : Component
{
    public FPSPlayer? FPSPlayerInstance;
    /// <summary>The content of each level, by level number.</summary>
    public SceneObject[] AllLevels = [];
    /// <summary>The start point of each level, by level number.</summary>
    public SceneObject[] PlayerPositions = [];
    /// <summary>Enemies to kill in each level, by level number.</summary>
    public int[] ZombiesPerLevel = [];
    /// <summary>Seconds allowed in each level, by level number.</summary>
    public float[] TimePerLevel = [];
    /// <summary>The level timer, on this object.</summary>
    public TimeScript? TimeScriptInstance;
    /// <summary>Shows the number of enemies of the level.</summary>
    public Label? LevelEnemieText;

    /// <summary>The level number this scene plays (the menu's level, brought within the tables).</summary>
    public int Level { get; private set; }

    protected override void Start()
    {
        var player = FPSPlayerInstance ?? throw new InvalidOperationException($"The level rules on '{SceneObject.Name}' have no player.");
        var timer = TimeScriptInstance ?? throw new InvalidOperationException($"The level rules on '{SceneObject.Name}' have no level timer.");
        Level = PlayableLevel();

        var content = AllLevels[Level];
        content.SetActive(true);
        var parts = content.Transform;
        while (parts.ChildCount > 0) parts.GetChild(parts.ChildCount - 1).SetParent(null, keepWorldPose: true);

        player.Transform.Position = PlayerPositions[Level].Transform.Position;
        player.TotalEnemies = ZombiesPerLevel[Level];
        player.ShowEnemiesLeft();
        if (LevelEnemieText is not null) LevelEnemieText.Text = player.TotalEnemies.ToString(CultureInfo.InvariantCulture);
        timer.totalTime = TimePerLevel[Level];
    }

    protected override void Update() => GameOverOnTimeFunc();

    /// <summary>
    /// Once the time is up the level is over: the game-over panel, the player left as they stand (a time-out is no
    /// death). While the player is invulnerable it waits; a player who has died already ends the level by dying.
    /// </summary>
    public void GameOverOnTimeFunc()
    {
        var timer = TimeScriptInstance!;
        if (timer.totalTime > 0f) return;
        timer.totalTime = 0f;
        timer.Enabled = false;
        var player = FPSPlayerInstance!;
        if (player.IsAlive && player.invulnerable) return;
        if (player.IsAlive) player.TimeUpFunc();
        Enabled = false;
    }

    /// <summary>
    /// The campaign's level within the levels every table has. Past the last level (after completing it) the last one
    /// is played again, and the campaign follows, so a restart and the next mission complete count from the level
    /// actually played.
    /// </summary>
    int PlayableLevel()
    {
        int last = Math.Min(Math.Min(AllLevels.Length, PlayerPositions.Length), Math.Min(ZombiesPerLevel.Length, TimePerLevel.Length)) - 1;
        if (last < 1) throw new InvalidOperationException($"The level rules on '{SceneObject.Name}' have no level tables (they need an element for each level from 1).");
        var campaign = Campaign.Of(Engine);
        int asked = campaign.LevelNo;
        int level = Math.Clamp(asked, 1, last);
        if (level != asked) Log.Info($"Level {asked} is not in the level tables (1 to {last}); level {level} is played.");
        campaign.LevelStarted(level);
        return level;
    }
}
