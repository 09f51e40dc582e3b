using ZombieHunt.Game.Player;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Game.Attract;

/// <summary>Plays a level through the controls alone; the attract demo takes a fresh one for each level it shows.</summary>
public interface ILevelPilot
{
    /// <summary>One frame of play: called at the start of the frame while the level runs.</summary>
    void Write(ControlFrame input, FPSPlayer player, float now);
}
