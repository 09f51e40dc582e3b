using ZombieHunt.Game.Input;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.ScriptedPlayer;

/// <summary>Taps the use key over and over while asked to: down for a few frames, up for a few more, as a finger does.</summary>
public sealed class PilotUseKey
{
    const int DownFrames = 5, Frames = 16;

    int frame;

    public void Tap(ControlFrame input)
    {
        frame = (frame + 1) % Frames;
        if (frame < DownFrames) input.Hold(ControlNames.Use);
    }
}
