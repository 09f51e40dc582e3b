using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.World;

/// <summary>
/// Carries a kinematic platform or lift back and forth between two world points at a steady speed, pausing at
/// each end, or (<see cref="waitForCall"/>) resting at an end until <see cref="Call"/> sends it to the other. It moves
/// in the physics step, so what stands on it is pushed and carried by the body's motion.
/// </summary>
public sealed class MovingPlatform : Component
{
    public Vector3 pointA;
    public Vector3 pointB;
    /// <summary>Metres per second.</summary>
    public float speed = 2f;
    /// <summary>Seconds it rests at each end.</summary>
    public float waitTime = 2f;
    /// <summary>Rest at each end until called, as a goods lift does, instead of going on after <see cref="waitTime"/>.</summary>
    public bool waitForCall;

    RigidBody? body;
    bool towardB = true;
    float restUntil;

    /// <summary>The platform's velocity over the last physics step.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>True while it rests at an end.</summary>
    public bool Waiting => Time.FixedTime < restUntil;

    protected override void Start()
    {
        body = GetComponent<RigidBody>();
        Place(pointA);
        Rest();
    }

    /// <summary>A platform at rest sets off for the other end; one already moving carries on.</summary>
    public void Call()
    {
        if (Waiting) restUntil = Time.FixedTime;
    }

    void Rest() => restUntil = waitForCall ? float.PositiveInfinity : Time.FixedTime + waitTime;

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (Waiting || dt <= 0f)
        {
            Velocity = Vector3.Zero;
            return;
        }
        var target = towardB ? pointB : pointA;
        var position = Transform.Position;
        var offset = target - position;
        float distance = offset.Length();
        float step = speed * dt;
        if (distance <= step)
        {
            Velocity = offset / dt;
            Place(target);
            towardB = !towardB;
            Rest();
            return;
        }
        Velocity = offset / distance * speed;
        Place(position + Velocity * dt);
    }

    void Place(Vector3 position)
    {
        if (body is not null) body.MovePosition(position);
        else Transform.Position = position;
    }
}
