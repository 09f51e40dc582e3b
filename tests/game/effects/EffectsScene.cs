using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Effects;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Explosives;
using ZombieHunt.Game.Pool;
using ZombieHunt.Game.Tests.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Effects;

/// <summary>
/// The level's player with its weapon effects and pool on a flat floor, and the props the effects act on: barrels
/// fitted as the level fits them, walls, and simple targets that count the damage they take.
/// </summary>
public sealed class EffectsScene
{
    public EffectsScene(int weapon = 0, float fps = 60f)
    {
        W = new WeaponScene(weapon, fps: fps);
        // Wide enough that a shell thrown hard still lands on it.
        Scene.CreateObject("Far Ground", new Vector3(0f, -0.5f, 0f)).AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
    }

    public WeaponScene W { get; }
    public Scene Scene => W.Scene;
    public WeaponEffects Effects => W.Player.WeaponEffectsComponent!;
    public TovObjectPool Pool => TovObjectPool.Of(Scene.Engine)!;
    public float Now => W.Now;

    /// <summary>A spot on the floor well away from the player, so blasts there leave it alone.</summary>
    public static readonly Vector3 Away = new(30f, 0f, 30f);

    public ExplosiveObject Barrel(Vector3 at)
    {
        var barrel = Scene.CreateObject("ExplosiveBarrel", at + new Vector3(0f, 0.45f, 0f));
        barrel.Tag = SurfaceTags.Metal;
        var renderer = barrel.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Cylinder(0.3f, 0.9f, 8);
        renderer.Material = new Material("Barrel", Color.Red);
        var shape = barrel.AddComponent<CapsuleCollider>();
        shape.Height = 0.9f;
        shape.Radius = 0.3f;
        var explosive = ExplosiveContent.Barrel(barrel);
        W.Step();
        return explosive;
    }

    /// <summary>A loose box on the characters' layer whose hit points count what it takes, centred 1 m up.</summary>
    public CharacterDamage Target(Vector3 at, float hitPoints = 1000f)
    {
        var obj = Scene.CreateObject("Target", at);
        obj.Layer = PhysicsLayers.Characters;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.5f, 0.5f, 0.5f);
        var body = obj.AddComponent<RigidBody>();
        body.Mass = 10f;
        body.UseGravity = false;
        var character = obj.AddComponent<CharacterDamage>();
        character.hitPoints = hitPoints;
        W.Step();
        return character;
    }

    public BoxCollider Wall(Vector3 at, Vector3 size, string tag = SceneObject.Untagged, int layer = PhysicsLayers.Default)
    {
        var wall = Scene.CreateObject("Wall", at);
        wall.Tag = tag;
        wall.Layer = layer;
        var box = wall.AddComponent<BoxCollider>();
        box.Size = size;
        W.Step();
        return box;
    }
}
