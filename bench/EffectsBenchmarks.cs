using System.Numerics;
using BenchmarkDotNet.Attributes;
using ZombieHunt.Game.Content.Effects;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Explosives;
using ZombieHunt.Game.Pool;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Particles;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Bench;

/// <summary>
/// One simulated frame of the player on a floor before a wall, quiet, and busy with the effects of a fight: a barrel's
/// blast burning (its fireball, smoke, debris and light kept going), 40 bullet marks on the wall, 30 spent shells
/// thrown and tumbling, and every particle emitter of the scene full; the frame also builds the particles' quads as
/// the drawing does. The effects' share of a frame is the busy frame less the quiet one.
/// </summary>
[MemoryDiagnoser]
public class EffectsBenchmarks
{
    const float FrameTime = 1f / 60f;
    const int Marks = 40;
    const int Shells = 30;
    /// <summary>Frames between the blast's bursts: a new one before the last one's fireball has burnt out.</summary>
    const int BlastEvery = 30;

    public enum Mode { Quiet, Busy }

    [Params(Mode.Quiet, Mode.Busy)]
    public Mode Effects;

    Engine engine = null!;
    WeaponEffects effects = null!;
    readonly ParticleBatch batch = new();
    readonly List<ParticleEmitter> emitters = new();
    readonly List<ShellEjection> shells = new();
    readonly List<FadeOutDecals> marks = new();
    Transform camera = null!;
    Vector3 blastAt;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(seed: 5, log: new Log { WriteToConsole = false });
        var scene = engine.StartEmptyScene(LevelScene.Index);
        scene.CreateObject("Ground", new Vector3(0f, -0.5f, 0f)).AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var player = LevelScene.AddPlayer(scene, Vector3.Zero, Quaternion.Identity);
        player.invulnerable = true;
        engine.Frame(FrameTime);
        effects = player.WeaponEffectsComponent!;
        camera = player.mainCamTransform!;
        var wall = scene.CreateObject("Wall", camera.Position + camera.Forward * 6f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 4f, 0.3f);
        blastAt = camera.Position + camera.Forward * 12f + camera.Right * 4f;
        var barrel = scene.CreateObject("ExplosiveBarrel", blastAt);
        barrel.AddComponent<CapsuleCollider>();
        var renderer = barrel.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Cylinder(0.3f, 0.9f, 8);
        renderer.Material = new Material("Barrel", Color.Red);
        var explosive = ExplosiveContent.Barrel(barrel);
        engine.Frame(FrameTime);
        scene.FindComponents(emitters);
        if (Effects == Mode.Busy) StartFight(wall, explosive);
        for (int i = 0; i < 300; i++) EffectsFrame();
    }

    void StartFight(SceneObject wall, ExplosiveObject barrel)
    {
        barrel.ApplyDamage(barrel.hitPoints);
        var random = new Random(3);
        for (int i = 0; i < Marks; i++)
        {
            var at = camera.Position + camera.Forward * 5.85f + camera.Right * (float)(random.NextDouble() * 4 - 2) + Vector3.UnitY * (float)(random.NextDouble() * 2 - 1);
            if (engine.Scene.Physics.Raycast(camera.Position, Vector3.Normalize(at - camera.Position), out var hit, 20f)) effects.BulletMarks(hit, false);
        }
        wall.GetComponentsInChildren(marks);
        var pool = TovObjectPool.Of(engine)!;
        for (int i = 0; i < Shells; i++)
        {
            int entry = WeaponPoolEntries.PistolShell + i % 3;
            var shell = pool.SpawnPooledObj(entry, camera.Position + camera.Right * (0.3f + 0.02f * i), Quaternion.Identity);
            var ejection = shell.GetComponent<ShellEjection>()!;
            ejection.RBPoolIndex = entry;
            ejection.InitializeShell();
            shells.Add(ejection);
        }
    }

    [Benchmark]
    public void EffectsFrame()
    {
        if (Effects == Mode.Busy) KeepBusy();
        engine.Frame(FrameTime);
        batch.Build(engine, camera.Right, camera.Up);
    }

    /// <summary>The fight goes on: the blast burns on, every emitter stays full, the marks stay and the shells tumble.</summary>
    void KeepBusy()
    {
        if (frame++ % BlastEvery == 0) effects.ExplosionEffect(blastAt);
        foreach (var emitter in emitters)
            emitter.Emit(emitter.Look.Capacity - emitter.Count, emitter.Transform.Position, Vector3.UnitY);
        float now = engine.Time.Time;
        foreach (var mark in marks) mark.startTime = now + 5f;
        foreach (var shell in shells)
        {
            shell.shellRemovalTime = now + 5f;
            if (shell.RigidbodyComponent is { } body && body.Velocity.LengthSquared() < 0.01f)
                body.AddForce(new Vector3(0.2f, 2.5f, 0.1f) * body.Mass, ForceMode.Impulse);
        }
    }
}
