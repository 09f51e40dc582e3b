using ZombieHunt.Game.Damage;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Enemies;

/// <summary>
/// Removes a character's body a while after it died, leaving a weapon pickup it carries in the world. On a
/// character with a <see cref="CharacterDamage"/> the clock starts at its death; on anything else, when this
/// component starts.
/// </summary>
public sealed class RemoveBody : Component
{
    /// <summary>Game clock when the clock started; infinity while the character lives.</summary>
    public float startTime = float.PositiveInfinity;
    /// <summary>Seconds the body stays.</summary>
    public float bodyStayTime = 15f;
    /// <summary>A weapon pickup carried by the character; it stays where it is.</summary>
    public SceneObject? GunPickup;

    CharacterDamage? character;

    protected override void Start()
    {
        character = GetComponent<CharacterDamage>();
        if (character is null || character.hitPoints <= 0f)
        {
            startTime = Time.Time;
            return;
        }
        character.Killed += StartClock;
    }

    protected override void OnDestroy()
    {
        if (character is not null) character.Killed -= StartClock;
    }

    protected override void FixedUpdate()
    {
        if (Time.Time <= startTime + bodyStayTime) return;
        GunPickup?.Transform.SetParent(null, keepWorldPose: true);
        Scene.Destroy(SceneObject);
    }

    void StartClock(CharacterDamage _, Hit __)
    {
        if (float.IsPositiveInfinity(startTime)) startTime = Time.Time;
    }
}
