namespace ZombieHunt.Platform.Animation;

/// <summary>What a clip does when its time runs past either end.</summary>
public enum WrapMode
{
    /// <summary>Plays to the end (or, backward, to the start), shows that pose, then stops and rewinds.</summary>
    Once,

    /// <summary>Starts over; the time stays within one length.</summary>
    Loop,

    /// <summary>Keeps playing and holding the end pose; its time goes on past the length (or below 0 backward).</summary>
    ClampForever,
}

/// <summary>Which other clips a play or cross-fade stops.</summary>
public enum PlayMode { StopSameLayer, StopAll }

/// <summary>How a clip moves between its keys.</summary>
public enum CurveInterpolation
{
    Linear,

    /// <summary>A curve through the keys (Catmull-Rom), easing into the first and last key.</summary>
    Smooth,
}
