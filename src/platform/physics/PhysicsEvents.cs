namespace ZombieHunt.Platform.Physics;

/// <summary>
/// The contact and trigger calls of one step, gathered first and then delivered, so that a handler that disables or
/// destroys a collider cannot disturb the bookkeeping. Each call goes to the effective components of the collider's
/// object and, when the collider belongs to a rigid body on another object, of that object too.
/// </summary>
internal sealed class PhysicsEvents
{
    public enum Kind { CollisionEnter, CollisionStay, CollisionExit, TriggerEnter, TriggerExit }

    readonly record struct Delivery(Kind What, SceneObject Target, SceneObject? BodyTarget, Collision? Collision, Collider? Other);

    readonly List<Delivery> queue = new();
    readonly Log log;

    public PhysicsEvents(Log log) => this.log = log;

    public void Collision(Kind what, SceneObject target, SceneObject? bodyTarget, Collision collision) =>
        queue.Add(new Delivery(what, target, bodyTarget, collision, null));

    public void Trigger(Kind what, SceneObject target, SceneObject? bodyTarget, Collider other) =>
        queue.Add(new Delivery(what, target, bodyTarget, null, other));

    public void Deliver()
    {
        for (int i = 0; i < queue.Count; i++)
        {
            var delivery = queue[i];
            DeliverTo(delivery.Target, delivery);
            if (delivery.BodyTarget is { } body && body != delivery.Target) DeliverTo(body, delivery);
        }
        queue.Clear();
    }

    void DeliverTo(SceneObject target, in Delivery delivery)
    {
        if (target.IsDestroyed) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsAwake || !component.IsEffective) continue;
            try
            {
                Call(component, delivery);
            }
            catch (Exception e)
            {
                log.Error($"{component.GetType().Name}.On{delivery.What} on '{target.Name}' failed: {e}");
            }
        }
    }

    static void Call(Component component, in Delivery delivery)
    {
        switch (delivery.What)
        {
            case Kind.CollisionEnter: component.OnCollisionEnter(delivery.Collision!); break;
            case Kind.CollisionStay: component.OnCollisionStay(delivery.Collision!); break;
            case Kind.CollisionExit: component.OnCollisionExit(delivery.Collision!); break;
            case Kind.TriggerEnter: component.OnTriggerEnter(delivery.Other!); break;
            case Kind.TriggerExit: component.OnTriggerExit(delivery.Other!); break;
        }
    }
}
