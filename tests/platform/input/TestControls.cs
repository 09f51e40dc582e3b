/*
 * Supplies the sample controls that the input tests share. Bindings builds a new table on each
 * call, so a test may change its own, while Touch is one plan shared by its users. The tests look
 * controls up by these names, so a renamed entry must be renamed there too.
 */
using System.Numerics;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Platform.Tests.Input;

/// <summary>A small key layout and touch layout of the kind a game hands the kit, for the kit's own tests.</summary>
internal static class TestControls
{
    /// <summary>
    /// The D-pad axis has infinite sensitivity and gravity, so it reaches its target and returns to
    /// zero within one frame instead of gliding.
    /// </summary>
    public static BindingTable Bindings() => new BindingTable()
        .Button("Forward", Key.W)
        .Button("Jump", Key.Space, PadButton.A)
        .Button("Fire", MouseButton.Left)
        .Button("Pause", Key.Pause)
        .Button("Slot 0", Key.Digit0)
        .Axis(AxisBinding.FromMouse("Mouse X", MouseAxis.X, 0.1f))
        .Axis(AxisBinding.FromMouse("Mouse Y", MouseAxis.Y, 0.1f))
        .Axis(AxisBinding.FromPad("Move Y", PadAxis.LeftY))
        .Axis(AxisBinding.FromPad("Look X", PadAxis.RightX))
        .Axis(AxisBinding.FromPad("Trigger", PadAxis.RightTrigger))
        .Axis(AxisBinding.Buttons("Dpad X", PadButton.DpadLeft, PadButton.DpadRight, float.PositiveInfinity, float.PositiveInfinity));

    /// <summary>
    /// Must stay above Touch: static fields are initialised in textual order, and Touch would
    /// otherwise copy (0, 0) as its anchor.
    /// </summary>
    static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>
    /// Offsets are relative to the anchor with Y growing downwards, so (-140, -150) places Fire to
    /// the left of and above the bottom right corner.
    /// </summary>
    public static readonly TouchLayoutPlan Touch = new(
        StickCenter: new(190f, -190f),
        StickDiameter: 240f,
        MoveAxes: ("Move X", "Move Y"),
        LookAxes: ("Look X", "Look Y"),
        Buttons:
        [
            new("Fire", "FIRE", BottomRight, new(-140f, -150f), 150f),
            new("Jump", "JUMP", BottomRight, new(-300f, -215f), 90f),
        ]);
}
