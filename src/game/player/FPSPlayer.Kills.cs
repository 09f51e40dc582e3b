using System.Globalization;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Player;

// The level's enemy count: each zombie's death that counts lowers it, and the kill that empties the level completes
// the mission a little later.
public sealed partial class FPSPlayer
{
    /// <summary>Tag of the object whose label shows the enemies left.</summary>
    public const string TotalEnemiesTag = "TotalEnemies";

    /// <summary>Seconds from the last kill to the mission-complete panel.</summary>
    public const float MissionCompleteDelay = 3f;

    void CountKill()
    {
        bool wasLeft = TotalEnemies > 0;
        TotalEnemies = Math.Max(0, TotalEnemies - 1);
        ShowEnemiesLeft();
        if (wasLeft && TotalEnemies == 0) CallLater(nameof(MissionCompleteFunc), MissionCompleteDelay);
    }

    /// <summary>Shows <see cref="TotalEnemies"/> on the heads-up label tagged <see cref="TotalEnemiesTag"/>, if there is one.</summary>
    public void ShowEnemiesLeft()
    {
        if (Scene.FindWithTag(TotalEnemiesTag)?.GetComponent<Label>() is { } label)
            label.Text = TotalEnemies.ToString(CultureInfo.InvariantCulture);
    }
}
