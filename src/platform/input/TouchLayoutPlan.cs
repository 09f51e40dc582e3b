using System.Numerics;

namespace ZombieHunt.Platform.Input;

/// <summary>Where an on-screen button sits: a corner of the screen, the button's centre from it in reference pixels (Y down), its size; the control it holds and its caption.</summary>
public readonly record struct TouchButtonPlace(string Control, string Caption, Vector2 Corner, Vector2 Center, float Diameter);

/// <summary>
/// A game's touch layout, handed to <see cref="TouchLayout.Create"/>: the move stick's centre from the bottom left
/// corner and its size, the axes the stick and the look area drive, and the buttons.
/// </summary>
public sealed record TouchLayoutPlan(
    Vector2 StickCenter,
    float StickDiameter,
    (string X, string Y) MoveAxes,
    (string X, string Y) LookAxes,
    IReadOnlyList<TouchButtonPlace> Buttons);
