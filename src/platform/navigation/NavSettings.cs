using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Platform.Navigation;

/// <summary>
/// How a <see cref="NavGrid"/> is baked. Cells closer to an obstacle or a drop than about the agent's radius are left
/// out, so an opening passes agents only when it is at least 2 × (radius + cell size) wide.
/// </summary>
public sealed record NavSettings
{
    /// <summary>Width of a square cell in metres.</summary>
    public float CellSize { get; init; } = 0.5f;

    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>The headroom a cell needs above its floor.</summary>
    public float AgentHeight { get; init; } = 1.8f;

    /// <summary>Steepest walkable floor, in degrees.</summary>
    public float MaxSlope { get; init; } = 45f;

    /// <summary>Highest step between neighbouring cells an agent walks up or down.</summary>
    public float MaxStep { get; init; } = 0.45f;

    /// <summary>Layers whose colliders count as level geometry (bit n = layer n).</summary>
    public int LayerMask { get; init; } = -1;

    /// <summary>The part of the world to bake; by default the box around the geometry.</summary>
    public Bounds? Area { get; init; }

    /// <summary>The largest grid baked, in cells along each side (4096 cells of 0.5 m is 2 km).</summary>
    public const int MaxCellsPerSide = 4096;

    internal void Validate()
    {
        Require(CellSize > 0.01f && float.IsFinite(CellSize), $"The cell size must be above 0.01 m, not {CellSize}.");
        Require(AgentRadius >= 0f && float.IsFinite(AgentRadius), $"The agent radius must be 0 or more, not {AgentRadius}.");
        Require(AgentHeight > 0f && float.IsFinite(AgentHeight), $"The agent height must be above 0, not {AgentHeight}.");
        Require(MaxSlope is >= 0f and < 90f, $"The maximum slope must lie in 0..90 degrees, not {MaxSlope}.");
        Require(MaxStep >= 0f && float.IsFinite(MaxStep), $"The maximum step must be 0 or more, not {MaxStep}.");
    }

    static void Require(bool condition, string message)
    {
        if (!condition) throw new ArgumentException(message);
    }
}
