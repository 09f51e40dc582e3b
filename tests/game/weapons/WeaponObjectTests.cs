/*
 * Checks the scene objects that WeaponObjects.BuildAll makes from the weapon table. BuildHolder
 * gives each test a new engine, an empty scene and a holder with the weapons under it. The tests
 * then look at the parts and their links, the geometry of the guns, and which node the model clips
 * move. The last test calls BuildAll itself with a spoiled table, to show that nothing is created
 * when the checks fail.
 */
using System.Numerics;
using ZombieHunt.Game.Content;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Weapons;

public class WeaponObjectTests
{
    static (Engine engine, Scene scene, Transform holder, SceneObject[] weapons) BuildHolder()
    {
        var engine = new Engine();
        var scene = engine.StartEmptyScene();
        var holder = scene.CreateObject("Weapons").Transform;
        return (engine, scene, holder, WeaponObjects.BuildAll(scene, holder));
    }

    [Fact]
    public void Every_weapon_is_built_under_the_holder_with_its_parts()
    {
        var (_, scene, holder, weapons) = BuildHolder();

        Assert.Equal(WeaponConfigs.All.Select(c => c.Name), holder.Children.Select(c => c.SceneObject.Name));
        for (int i = 0; i < weapons.Length; i++)
        {
            var config = WeaponConfigs.All[i];
            var w = weapons[i].GetComponent<WeaponBehavior>()!;
            // Weapons are built inactive, so a test that needs one running must activate it first.
            Assert.False(weapons[i].ActiveSelf);
            // Array position, table position and weaponNumber are the same number; the lookups by
            // i in this loop depend on that.
            Assert.Equal(i, w.weaponNumber);
            Assert.Equal(config.PickupName, w.weaponDropObj!.Name);
            // The search must include inactive objects to find the pickup whatever its state, and
            // it must be the very object the weapon refers to, not a second one of the same name.
            Assert.Same(w.weaponDropObj, scene.FindIncludingInactive(config.PickupName));
            Assert.Equal(config.Configured().damage, w.damage);
            Assert.Equal(WeaponConfigs.ShotLayers, w.bulletMask);
            var anim = w.weaponMesh!.Transform.Find("Anim")!;
            var renderer = anim.Find("Mesh")!.SceneObject.GetComponent<MeshRenderer>()!;
            // The model's middle has to sit on the Anim node, so that a clip turning the node
            // turns the model about its centre.
            Assert.True(Vector3.Distance(renderer.WorldBounds.Center, anim.Position) < 1e-4f, $"{config.Name}: the model's middle is off its node");
            // Look.Length is measured along Z, the direction the barrel points in, to three
            // decimals.
            Assert.Equal(config.Look.Length, renderer.WorldBounds.Size.Z, 3);
            // A gun's shots leave through its flash; a thrown or released weapon has no flash, its shots start at the muzzle node.
            var muzzle = w.projectilePoolIndex > 0 ? w.shotOrigin : w.muzzleFlash;
            Assert.Equal("Muzzle", muzzle!.SceneObject.Name);
            // Flash and light must both be missing on a projectile weapon; on a gun at least one
            // must exist, and the Muzzle check above already needs the flash.
            Assert.Equal(w.projectilePoolIndex > 0, w.muzzleFlash is null && w.muzzleLightObj is null);
            if (w.muzzleLightObj is { } light) Assert.False(light.GetComponent<Light>()!.Enabled, $"{config.Name}: the muzzle light is on before a shot");
            Assert.All(new[] { w.fireSnd, w.reloadSnd, w.reloadLastSnd, w.noammoSnd, w.readySnd, w.meleeSnd }, clip => Assert.NotNull(clip));
            Assert.Equal(w.fireOnRelease, w.pullSnd is not null);
            Assert.Same(w.shellEjectPosition, w.shellEjectPositionZoom);
            var clips = w.weaponMesh.GetComponent<ClipPlayer>()!;
            foreach (var clip in new[] { "Fire", "Ready", "Reload", "Neutral", "Pull", "Melee", "MeleeSwingLeft", "MeleeSwingRight" }) Assert.True(clips.HasClip(clip), $"{config.Name} lacks {clip}");
            // This ClipPlayer sits on the weapon object and holds the sprint poses; the one above
            // sits on the model and holds its own moves.
            var poses = weapons[i].GetComponent<ClipPlayer>()!;
            Assert.True(poses.HasClip("RifleSprinting") && poses.HasClip("PistolSprinting"), config.Name);
        }
    }

    [Fact]
    public void Guns_point_forward_from_in_front_of_the_eye()
    {
        var (_, _, _, weapons) = BuildHolder();

        // The first six are the guns. A projectile weapon has no muzzleFlash, so reading its
        // position below would throw.
        foreach (var weapon in weapons.Take(6))
        {
            var w = weapon.GetComponent<WeaponBehavior>()!;
            // Both points are taken into the weapon's own space, where +Z is forward and +X is
            // right, so the holder's place in the scene does not matter.
            var muzzle = weapon.Transform.InverseTransformPoint(w.muzzleFlash!.Position);
            var eject = weapon.Transform.InverseTransformPoint(w.shellEjectPosition!.Position);
            Assert.True(muzzle.Z > 0.3f, $"{weapon.Name} muzzle at {muzzle}");
            Assert.True(muzzle.Z > eject.Z, $"{weapon.Name}: the muzzle must be ahead of the ejection port");
            Assert.True(eject.X > 0f, $"{weapon.Name}: shells leave to the right, not at {eject}");
            Assert.InRange(muzzle.X, -0.01f, 0.01f);
        }
    }

    [Fact]
    public void The_model_clips_move_the_anim_node_and_leave_the_model_to_the_weapon_code()
    {
        var (engine, _, _, weapons) = BuildHolder();
        var weapon = weapons[3];
        // The weapon was built inactive and is switched on so that the frame below plays its clip.
        weapon.SetActive(true);
        var model = weapon.GetComponent<WeaponBehavior>()!.weaponMesh!;
        var anim = model.Transform.Find("Anim")!;
        var rest = model.Transform.LocalPosition;

        model.GetComponent<ClipPlayer>()!.Play("Ready");
        engine.Frame(1f / 60f);

        // The model's own position must be untouched, because weapon code sets it; a clip that
        // moved it would compete with that code. The draw shows on the Anim child instead.
        Assert.Equal(rest, model.Transform.LocalPosition);
        Assert.True(anim.LocalPosition.Y < -0.1f, $"the draw starts low, not at {anim.LocalPosition}");
    }

    [Fact]
    public void A_bad_table_stops_the_build_before_anything_is_made()
    {
        var engine = new Engine();
        var scene = engine.StartEmptyScene();
        var holder = scene.CreateObject("Weapons").Transform;
        // The negative HoldDistance is set on a copy, so the shared table keeps its valid Sniper
        // entry.
        var table = WeaponConfigs.All.Select(c => c.Name == "Sniper" ? c with { Look = c.Look with { HoldDistance = -1f } } : c).ToList();

        var error = Assert.Throws<WeaponConfigException>(() => WeaponObjects.BuildAll(scene, holder, table));

        Assert.Contains("Weapon 'Sniper'", error.Message);
        // The whole table is checked before the first object is made, so one bad entry leaves
        // neither weapons under the holder nor the object that collects the pickups.
        Assert.Empty(holder.Children);
        Assert.Null(scene.FindIncludingInactive(WeaponObjects.PickupsObject));
    }
}
