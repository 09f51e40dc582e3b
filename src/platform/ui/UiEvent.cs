using System.Numerics;

namespace ZombieHunt.Platform.UI;

/// <summary>Keyboard and gamepad commands for the focus: arrows or D-pad, Tab and Shift+Tab, Enter or A, Escape or B.</summary>
public enum NavCommand { Up, Down, Left, Right, Next, Previous, Submit, Cancel }

internal enum UiEventKind { PointerDown, PointerMove, PointerUp, Navigate }

internal readonly record struct UiEvent(UiEventKind Kind, int Pointer, Vector2 Position, NavCommand Command);
