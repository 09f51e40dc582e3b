/*
 * Runs physics tests on a real engine with a silent log and an empty scene. A test places
 * colliders and bodies, calls Steps to advance the simulation, and reads positions or the calls
 * that a ContactLog gathered on one of the objects. Nothing is simulated between Steps calls, so
 * objects can be set up in several stages first.
 */
using System.Numerics;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Platform.Tests.Physics;

/// <summary>A running empty scene with helpers to place colliders and bodies and to step fixed frames.</summary>
internal sealed class PhysicsFixture
{
    /// <summary>
    /// Serves as both the fixed step and the frame time, so a frame brings one step's worth of
    /// time; 50 steps make one second.
    /// </summary>
    public const float Dt = 0.02f;

    public PhysicsFixture()
    {
        Engine = new Engine(log: new Log { WriteToConsole = false });
        Engine.Time.FixedDeltaTime = Dt;
        Scene = Engine.StartEmptyScene();
    }

    public Engine Engine { get; }
    public Scene Scene { get; }
    public PhysicsWorld World => Scene.Physics;

    public BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false, Transform? parent = null)
    {
        var obj = Scene.CreateObject(name, parent);
        obj.Layer = layer;
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A 40 × 1 × 40 ground slab whose top is at <paramref name="top"/>.</summary>
    public BoxCollider Ground(float top = 0f) => Box("Ground", new Vector3(0f, top - 0.5f, 0f), new Vector3(40f, 1f, 40f));

    /// <summary>
    /// Returns the body; a test that needs the collider fetches it from the body with GetComponent.
    /// </summary>
    public RigidBody Crate(string name, Vector3 position, float size = 1f, float mass = 1f)
    {
        var box = Box(name, position, new Vector3(size));
        var body = box.SceneObject.AddComponent<RigidBody>();
        body.Mass = mass;
        return body;
    }

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(Dt);
    }
}

/// <summary>Writes down the contact and trigger calls its object receives.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Calls = new();
    public readonly List<Vector3> Normals = new();
    /// <summary>
    /// Stays zero until the first Enter; Stay and Exit leave it alone.
    /// </summary>
    public Vector3 LastRelativeVelocity;

    protected internal override void OnCollisionEnter(Collision collision) => Note("Enter", collision);
    protected internal override void OnCollisionStay(Collision collision) => Note("Stay", collision);
    protected internal override void OnCollisionExit(Collision collision) => Note("Exit", collision);
    protected internal override void OnTriggerEnter(Collider other) => Calls.Add($"TriggerEnter {other.SceneObject.Name}");
    protected internal override void OnTriggerExit(Collider other) => Calls.Add($"TriggerExit {other.SceneObject.Name}");

    public int Count(string call) => Calls.Count(c => c == call);

    /// <summary>
    /// Names the other object, as in "Enter Ground". Normals grows by one entry per contact point
    /// on every kind of call, so its indexes don't match those of Calls.
    /// </summary>
    void Note(string kind, Collision collision)
    {
        Calls.Add($"{kind} {collision.SceneObject.Name}");
        foreach (var contact in collision.Contacts) Normals.Add(contact.Normal);
        if (kind == "Enter") LastRelativeVelocity = collision.RelativeVelocity;
    }
}
