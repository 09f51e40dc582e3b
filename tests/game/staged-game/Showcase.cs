/*
 * Plays one of two staged fights by counting frames and doing each step at a fixed count. Write
 * waits for a started player, advances the shared counter and passes control to the scene chosen
 * by kind. The barrel scene keeps its barrel in a field between the frames that place it, surround
 * it and set it off; the wall scene builds everything in one frame and then only holds the fire
 * control.
 */
using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Effects;
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Explosives;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Navigation;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Staged;

/// <summary>
/// A staged fight in a level for the window tests, counted in frames from the level's first: "barrel" sets a barrel
/// off among three zombies in front of the player; "wall" empties an MP5 magazine into a wall ahead.
/// </summary>
public sealed class Showcase(Engine engine, string kind) : IInputSource
{
    public const string Barrel = "barrel";
    public const string Wall = "wall";
    /// <summary>
    /// StagedOptions checks names against this list and uses it to choose this class over
    /// ScenarioPlayer; a kind added here also needs a branch in Write, which sends all but Barrel
    /// to the wall scene.
    /// </summary>
    public static readonly string[] Kinds = [Barrel, Wall];

    /// <summary>Frames the level is given to fade in from black (2 s) and settle before the scene is set.</summary>
    public const int SetUpFrame = 130;
    const int Mp5 = 2;

    /// <summary>
    /// Starts at -1 so the first frame with a started player counts as 0; frames without one pause
    /// the count and do not reset it.
    /// </summary>
    int frame = -1;
    /// <summary>
    /// Stays null when the level has no barrel to copy, and the later steps then do nothing.
    /// </summary>
    ExplosiveObject? barrel;

    void IInputSource.Write(ControlFrame input, float deltaTime)
    {
        if (!engine.HasScene || engine.Scene.FindComponent<FPSPlayer>() is not { IsStarted: true } player) return;
        frame++;
        if (kind == Barrel) BarrelScene(player);
        else WallScene(player, input);
    }

    void BarrelScene(FPSPlayer player)
    {
        // The count rises by one per call, so each equality holds once: barrel at 130, zombies at
        // 132, blast at 140.
        if (frame == SetUpFrame) barrel = PlaceBarrel(player, 9f);
        if (frame == SetUpFrame + 2 && barrel is not null) GatherZombies(barrel.Transform.Position);
        if (frame == SetUpFrame + 10) barrel?.ApplyDamage(barrel.hitPoints);
    }

    void WallScene(FPSPlayer player, ControlFrame input)
    {
        if (frame == SetUpFrame) SetUpWall(player);
        // Fire is held from frame 171 until the magazine reads 0.
        if (frame > SetUpFrame + 40 && player.WeaponBehaviorComponent is { bulletsLeft: > 0 }) input.Hold(ControlNames.Fire);
    }

    static Vector3 Ahead(FPSPlayer player, float distance)
    {
        var camera = player.mainCamTransform!;
        // Flattened so that looking up or down does not shorten the distance; a vertical view
        // would leave nothing to normalise.
        var flat = Vector3.Normalize(camera.Forward with { Y = 0f });
        return camera.Position + flat * distance;
    }

    /// <summary>
    /// The ray starts 20 above the point and so reaches 40 below it; with no hit the point itself
    /// is returned.
    /// </summary>
    static Vector3 OnGround(Scene scene, Vector3 above) =>
        scene.Physics.Raycast(above + Vector3.UnitY * 20f, -Vector3.UnitY, out var hit, 60f, PhysicsLayers.Bit(PhysicsLayers.Default)) ? hit.Point : above;

    ExplosiveObject? PlaceBarrel(FPSPlayer player, float distance)
    {
        var scene = engine.Scene;
        if (scene.Find(Game.Weapons.WeaponTargets.ExplosiveBarrel)?.GetComponent<MeshRenderer>() is not { } look) return null;
        // The lift of 0.45 is half the collider's height of 0.9, so the barrel stands on the
        // ground instead of sinking in.
        var obj = scene.CreateObject(Game.Weapons.WeaponTargets.ExplosiveBarrel, OnGround(scene, Ahead(player, distance)) + new Vector3(0f, 0.45f, 0f));
        obj.Tag = SurfaceTags.Metal;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = look.Mesh;
        renderer.Material = look.Material;
        var shape = obj.AddComponent<CapsuleCollider>();
        shape.Height = 0.9f;
        shape.Radius = 0.3f;
        return ExplosiveContent.Barrel(obj);
    }

    void GatherZombies(Vector3 centre)
    {
        var zombies = new List<ZombieController>();
        engine.Scene.FindComponents(zombies);
        for (int i = 0; i < Math.Min(3, zombies.Count); i++)
        {
            var zombie = zombies[i];
            // Controller and agent are both switched off so that neither walks the zombie off its
            // spot before the blast.
            zombie.Enabled = false;
            if (zombie.GetComponent<NavAgent>() is { } agent) agent.Enabled = false;
            // Angles of 54, 180 and 306 degrees spread the three around the barrel.
            float angle = MathF.PI * (0.3f + 0.7f * i);
            var spot = centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 1.8f;
            zombie.Transform.Position = OnGround(engine.Scene, spot);
            zombie.Transform.LookAt(centre with { Y = zombie.Transform.Position.Y });
        }
    }

    void SetUpWall(FPSPlayer player)
    {
        var scene = engine.Scene;
        var camera = player.mainCamTransform!;
        var flat = Vector3.Normalize(camera.Forward with { Y = 0f });
        // Centred 0.5 above the eye, the 4 high wall runs from 1.5 below eye level to 2.5 above.
        var wall = scene.CreateObject("Showcase Wall", Ahead(player, 6f) + new Vector3(0f, 0.5f, 0f));
        wall.Tag = SurfaceTags.Stone;
        wall.Transform.Rotation = Transform.LookRotation(flat, Vector3.UnitY);
        var size = new Vector3(6f, 4f, 0.4f);
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(size, metricUv: true);
        renderer.Material = new Material("Showcase Wall", Color.FromHex(0xB8B2A6), TextureBuilder.Brick());
        wall.AddComponent<BoxCollider>().Size = size;
        if (player.PlayerWeaponsComponent is not { } weapons) return;
        weapons.weaponBehaviors[Mp5].haveWeapon = true;
        weapons.SelectWeapon(Mp5, false, false);
    }
}
