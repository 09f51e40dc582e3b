using System.Numerics;

namespace ZombieHunt.Platform.UI;

/// <summary>
/// An element that takes pointers: the UI gives it a pointer that went down on it and sends that pointer's moves and
/// its release to it alone until it is released (the pointer is captured).
/// </summary>
internal interface IPointerHandler
{
    /// <summary>Takes pointers now; when false the pointer stops at it and nothing happens.</summary>
    bool AcceptsPointer { get; }
    void PointerDown(int pointer, Vector2 position);
    void PointerMove(int pointer, Vector2 position);
    void PointerUp(int pointer, Vector2 position);
    /// <summary>The element stopped taking input (hidden) while it held the pointer.</summary>
    void PointerLost(int pointer);
}
