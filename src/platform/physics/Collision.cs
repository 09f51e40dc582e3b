using System.Numerics;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// A contact as the receiving collider sees it: <see cref="Collider"/> is its own, <see cref="Other"/> the one it
/// touches, and the object, body and transform are the other's. Contact normals point from the other collider toward
/// the receiving one (up, for a body resting on the ground). <see cref="RelativeVelocity"/> is the receiver's body
/// velocity minus the other's, taken before the step that made the contact. The engine reuses one instance per
/// collider pair and side, so read it during the call and keep nothing of it.
/// </summary>
public sealed class Collision
{
    internal readonly List<ContactPoint> ContactList = new();

    internal Collision() { }

    /// <summary>For tests of contact handlers.</summary>
    public Collision(Collider collider, Collider other, Vector3 relativeVelocity, params ContactPoint[] contacts)
    {
        Collider = collider;
        Other = other;
        RelativeVelocity = relativeVelocity;
        ContactList.AddRange(contacts);
    }

    public Collider Collider { get; internal set; } = null!;
    public Collider Other { get; internal set; } = null!;
    public SceneObject SceneObject => Other.SceneObject;
    public Transform Transform => Other.Transform;
    public RigidBody? RigidBody => Other.AttachedRigidBody;
    public IReadOnlyList<ContactPoint> Contacts => ContactList;
    public Vector3 RelativeVelocity { get; internal set; }
}
