/*
 * Checks the object pool and the positional sounds that borrow their audio objects from it. The
 * pool makes its objects when the first frame runs, so entries must be registered before that
 * frame, and the Pool helper keeps this order. Pool tests then spawn and recycle by entry index.
 * Sound tests call PlayClipAt, which is given only the engine, and step frames of fixed length
 * until the timer on the audio object switches it off.
 */
using System.Numerics;
using ZombieHunt.Game.Pool;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Pool;

public class ObjectPoolTests
{
    /// <summary>
    /// Fifty frames make one second of game time, so a half-second clip lasts 25 frames.
    /// </summary>
    const float Dt = 1f / 50f;

    static readonly Template Shell = new("Shell", scene =>
    {
        var obj = scene.CreateObject("Shell");
        obj.AddComponent<SphereCollider>();
        return obj;
    });

    static readonly Template TempAudio = new("TempAudio", scene =>
    {
        var obj = scene.CreateObject("TempAudio");
        var timer = obj.AddComponent<TempAudioTimer>();
        // The timer works on the source of its own object and has to be given it here.
        timer.aSource = obj.AddComponent<AudioSource>();
        return obj;
    });

    static (Engine engine, TovObjectPool pool) Pool(params MultiDimensionalPool[] entries)
    {
        var engine = new Engine(log: new Log { WriteToConsole = false });
        var pool = engine.StartEmptyScene(1).CreateObject("Pool").AddComponent<TovObjectPool>();
        pool.objRegistry.AddRange(entries);
        // This frame fills pooledObjs; without it the lists would still be empty when the tests
        // read them.
        engine.Frame(Dt);
        return (engine, pool);
    }

    static MultiDimensionalPool Entry(Template? prefab, int size, bool ignorePlayer = false) =>
        new() { prefab = prefab, poolSize = size, ignorePlayerCollision = ignorePlayer };

    [Fact]
    public void Objects_are_handed_out_in_turn_and_the_first_is_taken_again_after_the_last()
    {
        var (_, pool) = Pool(Entry(TempAudio, 1), Entry(Shell, 3));
        var made = pool.objRegistry[1].pooledObjs;
        Assert.All(made, o => Assert.False(o.ActiveSelf));
        Assert.All(made, o => Assert.Same(pool.Transform, o.Transform.Parent));

        var handedOut = Enumerable.Range(0, 5).Select(i => pool.SpawnPooledObj(1, new Vector3(i, 0, 0), Quaternion.Identity)).ToList();

        // With three objects the fourth spawn wraps round to the first, although that one is still
        // in use, and moves it to x = 3.
        Assert.Equal([made[0], made[1], made[2], made[0], made[1]], handedOut);
        Assert.Equal(new Vector3(3, 0, 0), made[0].Transform.Position);
        Assert.True(made[0].ActiveSelf);
    }

    [Fact]
    public void Recycling_puts_an_object_back_without_moving_the_turn()
    {
        var (_, pool) = Pool(Entry(TempAudio, 1), Entry(Shell, 3));
        var first = pool.SpawnPooledObj(1, Vector3.Zero, Quaternion.Identity);
        // Detached from the pool, so that recycling has to restore the parent as well as switch
        // the object off.
        first.Transform.SetParent(null);

        Assert.Same(first, pool.RecyclePooledObj(1, first));

        Assert.False(first.ActiveSelf);
        Assert.Same(pool.Transform, first.Transform.Parent);
        // One spawn moved the turn to 1 and recycling leaves it there, so the next spawn gives the
        // second object and not the one just returned.
        Assert.Equal(1, pool.objRegistry[1].nextActive);
    }

    [Fact]
    public void Misuse_is_an_out_of_range_error_that_changes_nothing()
    {
        // An entry without a template makes no objects whatever its size, but keeps its place, so
        // the shell after it is still entry 2.
        var (_, pool) = Pool(Entry(TempAudio, 1), Entry(null, 5), Entry(Shell, 1));
        Assert.Empty(pool.objRegistry[1].pooledObjs);
        Assert.Throws<ArgumentOutOfRangeException>(() => pool.SpawnPooledObj(1, Vector3.Zero, Quaternion.Identity));
        Assert.Throws<ArgumentOutOfRangeException>(() => pool.SpawnPooledObj(7, Vector3.Zero, Quaternion.Identity));
        var stranger = pool.Scene.CreateObject("stranger");
        Assert.Throws<ArgumentOutOfRangeException>(() => pool.RecyclePooledObj(2, stranger));
        // The refusal comes before any change, so the foreign object is not moved under the pool.
        Assert.NotSame(pool.Transform, stranger.Transform.Parent);
    }

    [Fact]
    public void Objects_of_an_entry_that_ignores_the_player_do_not_collide_with_the_player_body()
    {
        var engine = new Engine(log: new Log { WriteToConsole = false });
        var scene = engine.StartEmptyScene(1);
        var body = scene.CreateObject("FPS Player").AddComponent<CapsuleCollider>();
        var pool = scene.CreateObject("Pool").AddComponent<TovObjectPool>();
        // The capsule has to be known before the frame that makes the objects, so this scene is
        // built by hand rather than with the helper.
        pool.FPSWalkerCapsule = body;
        pool.objRegistry.AddRange([Entry(TempAudio, 1), Entry(Shell, 1, ignorePlayer: true), Entry(Shell, 1)]);
        engine.Frame(Dt);

        var ignored = pool.objRegistry[1].pooledObjs[0].GetComponent<Collider>()!;
        var colliding = pool.objRegistry[2].pooledObjs[0].GetComponent<Collider>()!;
        Assert.True(scene.Physics.GetIgnoreCollision(ignored, body));
        Assert.False(scene.Physics.GetIgnoreCollision(colliding, body));
    }

    [Fact]
    public void A_positional_sound_plays_at_the_effects_volume_and_switches_off_after_its_clip_in_game_time()
    {
        var (engine, pool) = Pool(Entry(TempAudio, 2));
        engine.Prefs.SetFloat("MusicValue", 0.5f);
        // 22050 samples at 44100 a second last half a second.
        var clip = new AudioClip("thud", new float[22050], 44100);

        var source = PlayAudioAtPos.PlayClipAt(engine, clip, new Vector3(1, 2, 3), 0.8f, 1f, 1f, 1f, 500f);

        // The volume asked is multiplied by the stored one: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, source.Volume, 4);
        Assert.True(source.IsPlaying);
        Assert.Equal(new Vector3(1, 2, 3), source.Transform.Position);
        engine.Time.TimeScale = 0f;
        // Two seconds of frames, four times the clip's length, must not end it while game time
        // stands still.
        for (int i = 0; i < 100; i++) engine.Frame(Dt);
        Assert.True(source.SceneObject.ActiveSelf);
        engine.Time.TimeScale = 1f;
        // 26 frames are 0.52 seconds, just past the end of the clip.
        for (int i = 0; i < 26; i++) engine.Frame(Dt);
        Assert.False(source.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_fresh_install_hears_positional_sounds_at_the_volume_asked()
    {
        var (engine, pool) = Pool(Entry(TempAudio, 1));
        // No volume is stored, so the factor is 1 and the volume asked comes through unchanged.
        var source = PlayAudioAtPos.PlayClipAt(engine, new AudioClip("c", new float[441], 44100), Vector3.Zero, 0.75f, 0f, 1f, 1f, 500f);
        Assert.Equal(0.75f, source.Volume, 4);
    }

    [Fact]
    public void A_reused_audio_object_is_not_cut_short_by_its_earlier_timer()
    {
        // A pool of one forces the second sound to take over the object while the first is still
        // playing.
        var (engine, pool) = Pool(Entry(TempAudio, 1));
        var longClip = new AudioClip("long", new float[44100], 44100);
        var first = PlayAudioAtPos.PlayClipAt(engine, new AudioClip("short", new float[22050], 44100), Vector3.Zero, 1f, 0f, 1f, 1f, 500f);
        for (int i = 0; i < 10; i++) engine.Frame(Dt);
        var second = PlayAudioAtPos.PlayClipAt(engine, longClip, Vector3.Zero, 1f, 0f, 1f, 1f, 500f);
        Assert.Same(first, second);
        // 40 frames, or 0.8 seconds, have now passed since the first sound, whose own timer would
        // have ended at 0.5.
        for (int i = 0; i < 30; i++) engine.Frame(Dt);
        Assert.True(second.SceneObject.ActiveSelf);
        // 55 frames after the second sound began make 1.1 seconds, past its length of one second.
        for (int i = 0; i < 25; i++) engine.Frame(Dt);
        Assert.False(second.SceneObject.ActiveSelf);
    }
}
