using System.Numerics;

namespace ZombieHunt.Platform.Rendering;

/// <summary>A rectangle in screen pixels: X and Y of its bottom-left corner (origin bottom-left, Y up), then its size.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public PixelRect Offset(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= X + Width && p.Y <= Y + Height;
}
