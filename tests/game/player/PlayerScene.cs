using System.Numerics;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Game.Tests.Player;

/// <summary>
/// The level's player on a flat floor: the whole player template with its pool, sounds, heads-up plate and touch
/// layout, as the level scene makes them, but none of the town. The store can be seeded before the player starts;
/// stepped at 60 frames a second until the level's fade-in is over.
/// </summary>
public sealed class PlayerScene
{
    public const float FrameTime = 1f / 60f;

    readonly FrameSteps frames;

    public PlayerScene(Action<PreferenceStore>? saved = null, Action<FPSPlayer>? configure = null)
    {
        Log = new Log { WriteToConsole = false };
        Engine = new Engine(seed: 5, log: Log);
        frames = new FrameSteps(Engine, FrameTime);
        saved?.Invoke(Engine.Prefs);
        Scene = Engine.StartEmptyScene(1);
        Scene.CreateObject("Ground", new Vector3(0f, -0.5f, 0f)).AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 100f);
        Player = LevelScene.AddPlayer(Scene, Vector3.Zero, Quaternion.Identity);
        configure?.Invoke(Player);
        Step();
    }

    public Log Log { get; }
    public Engine Engine { get; }
    public Scene Scene { get; }
    public FPSPlayer Player { get; }
    public FPSRigidBodyWalker Walker => Player.FPSWalkerComponent!;
    public InputControl Input => Player.InputComponent!;
    public Transform Camera => Player.mainCamTransform!;
    public float Now => Engine.Time.Time;
    public GameTime Time => Engine.Time;

    public void Step(int count = 1) => frames.Step(count);

    public void Seconds(float seconds) => frames.Seconds(seconds);

    /// <summary>A control goes down for one frame and comes up in the next.</summary>
    public void Press(string control)
    {
        Engine.Input.SetButton(control, true);
        Step();
        Engine.Input.SetButton(control, false);
        Step();
    }

    public void Hold(string control, bool held = true) => Engine.Input.SetButton(control, held);

    /// <summary>The screen flashes alive now, pain flashes and fades alike.</summary>
    public int Count<T>() where T : Component
    {
        var found = new List<T>();
        Scene.FindComponents(found);
        return found.Count;
    }

    /// <summary>A weapon held up as a block in the player's hand: aimed, its last swing long over.</summary>
    public WeaponBehavior Blocking(float defence = 0.5f, bool onlyMelee = false, bool hitCancelsBlock = false)
    {
        var weapon = Player.WeaponBehaviorComponent!;
        weapon.zoomIsBlock = true;
        weapon.blockDefenseAmt = defence;
        weapon.onlyBlockMelee = onlyMelee;
        weapon.hitCancelsBlock = hitCancelsBlock;
        weapon.blockSound = Platform.Audio.Synth.Silence(0.2f).ToClip("Block");
        Player.zoomed = true;
        return weapon;
    }

    /// <summary>An attacker's node at a distance in the direction given, from the player's body.</summary>
    public Transform Attacker(Vector3 direction) =>
        Scene.CreateObject("Attacker", Player.Transform.Position + direction * 1.5f).Transform;

    /// <summary>Lets the level's fade-in and the first regeneration delay pass, as a player would who had just arrived.</summary>
    public void Settle() => Seconds(0.5f);
}
