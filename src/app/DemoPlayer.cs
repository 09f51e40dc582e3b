using ZombieHunt.Platform.Input;

namespace ZombieHunt.App;

/// <summary>A scripted player for smoke runs: walks, looks about, jumps and fires, the way a person would try the controls.</summary>
public static class DemoPlayer
{
    public static ScriptedInput Script() => new ScriptedInput()
        .Hold(ControlNames.Forward, 10, 120)
        .Axis(ControlNames.JoystickLookX, 0.6f, 40, 30)
        .Axis(ControlNames.JoystickLookY, 0.3f, 70, 15)
        .Press(ControlNames.Jump, 90)
        .Hold(ControlNames.Fire, 100, 20);
}
