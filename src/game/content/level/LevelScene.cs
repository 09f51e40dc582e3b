using System.Numerics;
using ZombieHunt.Game.Content.Controls;
using ZombieHunt.Game.Content.Effects;
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Game.Content.Player;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Content.Zombies;
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Pool;
using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Navigation;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// Scene 1: the level world, then the object pool, the level's sounds and heads-up plate, the on-screen controls,
/// the player at the start point of the level chosen in the menu, the zombies of every level's group, and the level's
/// panels and rules.
/// </summary>
public static class LevelScene
{
    public const int Index = SceneNumbers.Level;

    /// <summary>Temporary audio objects for sounds played at a point; enough for a burst of landings and impacts.</summary>
    const int TempAudioObjects = 16;

    static readonly Template TempAudio = new("Temp Audio", scene =>
    {
        var obj = scene.CreateObject("Temp Audio");
        var timer = obj.AddComponent<TempAudioTimer>();
        timer.aSource = obj.AddComponent<AudioSource>();
        return obj;
    });

    public static IEnumerable<float> Build(Scene scene) => Build(scene, Campaign.Of(scene.Engine).LevelNo);

    public static IEnumerable<float> Build(Scene scene, int level)
    {
        LevelRoster? world = null;
        foreach (float progress in TownBuilder.Build(scene, level, freeFlyCamera: false))
        {
            world ??= scene.FindComponent<LevelRoster>();
            yield return 0.85f * progress;
        }
        world ??= scene.FindComponent<LevelRoster>() ?? throw new InvalidOperationException("The level world was not built.");

        var start = world.PlayerPositions[world.LevelNo].Transform;
        var player = AddPlayer(scene, start.Position, start.Rotation);
        LevelNeeds.Apply(player, world.LevelNo);
        yield return 0.9f;
        ZombieSpawner.Populate(scene, world, player.SceneObject);
        yield return 0.95f;
        // Baked while the loading bar shows, not in the level's first frame.
        scene.FindComponent<NavSurface>()?.Bake();
        LevelRules.Build(scene, world, player, LevelPanels.Build(scene, player));
        yield return 1f;
    }

    /// <summary>
    /// The player standing at <paramref name="position"/>, facing <paramref name="rotation"/>, with what it needs of the
    /// scene: its saved keys, the object pool, the level's sounds, the heads-up plate and the on-screen controls.
    /// </summary>
    public static FPSPlayer AddPlayer(Scene scene, Vector3 position, Quaternion rotation)
    {
        // The keys as the player set them, before the help that names them is made.
        KeyBindings.Load(scene.Engine, DefaultBindings.Create());
        var pool = Pool(scene);
        var sounds = LevelAudio(scene);
        PlayerHud.Build(scene);
        var touch = TouchLayout.Create(scene, TouchLayoutContent.Plan);
        var prefab = scene.Instantiate(PlayerTemplate.Template, position, rotation);
        var player = prefab.GetComponentInChildren<FPSPlayer>()!;
        EffectObjects.Fit(scene, pool, prefab.GetComponentInChildren<WeaponEffects>()!);
        FootstepContent.Fit(player.GetComponent<Footsteps>()!);
        player.SoundMusicAudioSource = sounds;
        player.SoundMusicAudioClip = [MenuSounds.Click];
        player.GetComponent<InputControl>()!.FireButton = touch.Button(ControlNames.Fire)?.SceneObject;
        var weapons = prefab.GetComponentInChildren<PlayerWeapons>()!;
        weapons.GrenadeCounterText = WeaponReadouts.GrenadeCounter(scene);
        weapons.grenadeCounterPlate = weapons.GrenadeCounterText.Transform.Parent?.SceneObject;
        player.SceneObject.AddComponent<PlayerCursor>().touchControls = touch;
        var view = player.SceneObject.AddComponent<ViewSettings>();
        view.aim = player.GetComponent<Ironsights>();
        view.look = prefab.GetComponentInChildren<SmoothMouseLook>();
        view.touchControls = touch;
        view.pivot = player.WeaponPivotComponent;
        return player;
    }

    static TovObjectPool Pool(Scene scene)
    {
        var pool = scene.CreateObject("Object Pool").AddComponent<TovObjectPool>();
        pool.objRegistry.Add(new MultiDimensionalPool { prefab = TempAudio, poolSize = TempAudioObjects });
        pool.objRegistry.AddRange(WeaponPool.Entries());
        return pool;
    }

    /// <summary>[0] the level's music, [1] the interface sounds.</summary>
    static AudioSource[] LevelAudio(Scene scene)
    {
        var obj = scene.CreateObject("Level Audio");
        var music = obj.AddComponent<AudioSource>();
        music.Clip = PlayerSounds.Wind;
        music.Loop = true;
        music.PlayOnAwake = true;
        var interfaceSounds = obj.AddComponent<AudioSource>();
        return [music, interfaceSounds];
    }
}
