using System.Numerics;

namespace ZombieHunt.Platform.Physics;

/// <summary>
/// What a cast struck: the point on the struck surface, its normal (facing back toward the cast), the distance travelled
/// along the cast direction, and the struck collider with its object, body and trigger flag. <see cref="Transform"/> is
/// the body's transform when the collider belongs to a rigid body, else the collider's own.
/// </summary>
public readonly struct RaycastHit
{
    public RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
    }

    public Vector3 Point { get; }
    public Vector3 Normal { get; }
    public float Distance { get; }
    public Collider Collider { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
    public Transform Transform => RigidBody?.Transform ?? Collider.Transform;
    public bool IsTrigger => Collider.IsTrigger;
}
