/*
 * Builds the one fixed touch layout, tying each button to a control name, a screen corner, an
 * offset from it and a size.
 */
using System.Numerics;
using ZombieHunt.Platform.Input;
using static ZombieHunt.Game.Input.ControlNames;

namespace ZombieHunt.Game.Content.Controls;

/// <summary>The game's touch layout: the move stick bottom left, looking on the right half, the fire button under the right thumb with the actions round it.</summary>
public static class TouchLayoutContent
{
    /// <summary>
    /// Y grows downwards, so offsets from a bottom corner are negative in Y. These stand above Plan
    /// because static fields initialise in textual order; declared below it, they would still read
    /// as (0, 0).
    /// </summary>
    static readonly Vector2 BottomLeft = new(0f, 1f);
    static readonly Vector2 BottomRight = new(1f, 1f);
    static readonly Vector2 TopRight = new(1f, 0f);

    /// <summary>
    /// FIRE at (-140, -150) sits 140 left of the bottom right corner and 150 above it.
    /// </summary>
    public static readonly TouchLayoutPlan Plan = new(
        StickCenter: new(190f, -190f),
        StickDiameter: 240f,
        MoveAxes: (JoystickMoveX, JoystickMoveY),
        LookAxes: (JoystickLookX, JoystickLookY),
        Buttons:
        [
            new(Fire, "FIRE", BottomRight, new(-140f, -150f), 150f),
            new(Zoom, "AIM", BottomRight, new(-300f, -95f), 90f),
            new(Jump, "JUMP", BottomRight, new(-300f, -215f), 90f),
            new(Reload, "R", BottomRight, new(-245f, -325f), 80f),
            new(Crouch, "CRCH", BottomRight, new(-115f, -320f), 80f),
            new(Use, "USE", BottomRight, new(-430f, -110f), 80f),
            new(Sprint, "RUN", BottomLeft, new(190f, -375f), 80f),
            new(ThrowGrenade, "GREN", TopRight, new(-230f, 60f), 70f),
            new(SelectNextWeapon, "WPN", TopRight, new(-140f, 60f), 70f),
            new(Pause, "II", TopRight, new(-55f, 60f), 64f),
        ]);
}
