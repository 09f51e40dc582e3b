namespace ZombieHunt.Platform.Audio;

/// <summary>Left and right gains that glide linearly across one mixed block, so volume and pan changes do not click.</summary>
internal readonly struct GainRamp(float left, float right, float leftStep, float rightStep)
{
    public readonly float Left = left;
    public readonly float Right = right;
    public readonly float LeftStep = leftStep;
    public readonly float RightStep = rightStep;

    public static GainRamp Between(float fromLeft, float fromRight, float toLeft, float toRight, int frames) =>
        new(fromLeft, fromRight, (toLeft - fromLeft) / frames, (toRight - fromRight) / frames);
}
