using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Kit;

/// <summary>
/// Carries a kinematic platform or lift back and forth between two world points at a steady speed, pausing at
/// each end. It moves in the physics step, so what stands on it is pushed and carried by the body's motion.
/// </summary>
public sealed class MovingPlatform : Component
{
    public Vector3 pointA;
    public Vector3 pointB;
    /// <summary>Metres per second.</summary>
    public float speed = 2f;
    /// <summary>Seconds it rests at each end.</summary>
    public float waitTime = 2f;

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
        restUntil = Time.FixedTime + waitTime;
    }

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
            restUntil = Time.FixedTime + waitTime;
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
