namespace ZombieHunt.Platform.Physics;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum TriggerPolicy { Ignore, Collide }
