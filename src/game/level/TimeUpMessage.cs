using ZombieHunt.Platform;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Level;

/// <summary>
/// On the game-over panel: when the level's timer ran out, the panel says the time was up rather than that the
/// dead got the player. Sets its texts each time the panel shows.
/// </summary>
public sealed class TimeUpMessage : Component
{
    public TimeScript? timer;
    public Label? title;
    public Label? message;
    public string timeUpTitle = "";
    public string timeUpText = "";

    string? deathTitle;
    string? deathText;

    protected override void OnEnable()
    {
        if (title is null || message is null) return;
        deathTitle ??= title.Text;
        deathText ??= message.Text;
        bool timeUp = timer is { totalTime: <= 0f };
        title.Text = timeUp ? timeUpTitle : deathTitle;
        message.Text = timeUp ? timeUpText : deathText;
    }
}
