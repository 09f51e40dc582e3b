namespace ZombieHunt.Platform.Physics;

/// <summary>How two colliders' friction values make the pair's friction.</summary>
public enum FrictionCombine { Average, Minimum, Multiply, Maximum }

/// <summary>
/// Friction and bounce of a surface. A pair in contact uses the static friction while the bodies hardly move against
/// each other and the dynamic friction once they slide. The two materials' friction is combined by their combine rules;
/// when the rules differ, the later one in <see cref="FrictionCombine"/> wins (Maximum over Multiply over Minimum over
/// Average). Bounciness is averaged. Changes take effect at the next physics step.
/// </summary>
public sealed class PhysicMaterial
{
    /// <summary>Used by colliders that were never given a material of their own.</summary>
    internal static readonly PhysicMaterial Default = new();

    public string Name { get; set; } = "Default";
    public float StaticFriction { get; set; } = 0.6f;
    public float DynamicFriction { get; set; } = 0.6f;
    public float Bounciness { get; set; }
    public FrictionCombine FrictionCombine { get; set; } = FrictionCombine.Average;

    public PhysicMaterial() { }

    public PhysicMaterial(float staticFriction, float dynamicFriction, FrictionCombine combine = FrictionCombine.Average, float bounciness = 0f)
    {
        StaticFriction = staticFriction;
        DynamicFriction = dynamicFriction;
        FrictionCombine = combine;
        Bounciness = bounciness;
    }

    internal static float CombineFriction(PhysicMaterial a, PhysicMaterial b, bool sliding)
    {
        float fa = MathF.Max(0f, sliding ? a.DynamicFriction : a.StaticFriction);
        float fb = MathF.Max(0f, sliding ? b.DynamicFriction : b.StaticFriction);
        var rule = (FrictionCombine)Math.Max((int)a.FrictionCombine, (int)b.FrictionCombine);
        return rule switch
        {
            FrictionCombine.Minimum => MathF.Min(fa, fb),
            FrictionCombine.Multiply => fa * fb,
            FrictionCombine.Maximum => MathF.Max(fa, fb),
            _ => (fa + fb) * 0.5f,
        };
    }

    internal static float CombineBounciness(PhysicMaterial a, PhysicMaterial b) =>
        Math.Clamp((a.Bounciness + b.Bounciness) * 0.5f, 0f, 1f);
}
