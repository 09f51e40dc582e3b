using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Player;

public sealed partial class FPSPlayer
{
    /// <summary>Game seconds from death to the game-over panel.</summary>
    const float GameOverDelay = 2f;

    /// <summary>The player has died: the death sound, the movement stopped, a fade to black, and the game-over panel later.</summary>
    public void Die()
    {
        bulletTimeActive = false;
        var walker = FPSWalkerComponent!;
        PlayEffect(walker.drowning ? dieDrown : die);
        walker.inputX = 0f;
        walker.inputY = 0f;
        walker.cancelSprint = true;
        Fade(Color.Black, 1f, fadeIn: false);
        CallLater(nameof(GameOverFunc), GameOverDelay);
    }
}
