using System.Numerics;
using ZombieHunt.Game.Content.Pickups;
using ZombieHunt.Game.Pickups;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Weapons;

/// <summary>
/// Builds the weapon objects of the player's weapon holder from <see cref="WeaponConfigs"/>. One weapon is:
/// <code>
/// "M1911"            WeaponBehavior, ClipPlayer (sprint poses on "Pose")
///   "Pose"           moved only by the sprint clips
///     "Model"        weaponMesh: ClipPlayer ("Fire", "Ready", "Reload", "Neutral", "Pull" on "Anim"); moved by the weapon code
///       "Anim"       moved only by the model's clips
///         "Mesh"     MeshRenderer, turned to point along +Z and scaled to hand size
///         "Muzzle"   muzzleFlash: the flash quad, invisible until a shot (a thrown or released weapon's shotOrigin)
///           "Muzzle Light"  muzzleLightObj: a point light, off until a shot
///         "ShellEject"  shellEjectPosition and shellEjectPositionZoom
/// </code>
/// The model hangs so that its line of sight runs along the weapon's forward axis: aiming needs no sideways offset.
/// </summary>
public static class WeaponObjects
{
    public const string ModelNode = "Model";
    public const string MeshNode = "Mesh";
    public const string MuzzleNode = "Muzzle";
    public const string MuzzleLightNode = "Muzzle Light";
    public const string ShellEjectNode = "ShellEject";
    public const string PickupsObject = "WeaponPickups";

    /// <summary>The store frame's muzzle direction (+X) turned to the holder's forward (+Z).</summary>
    static readonly Quaternion ToHand = EulerAngles.ToQuaternion(new Vector3(0f, -90f, 0f));

    // Over 1, so the flash at the weapon's own faint tint still burns bright where it is added to the scene.
    static readonly Color FlashColor = new(2.6f, 1.7f, 0.8f);
    static readonly Color MuzzleLightColor = new(1f, 0.72f, 0.4f);

    /// <summary>Reach of the muzzle light, in metres: enough to light the hands and the ground just ahead.</summary>
    const float MuzzleLightRange = 6f;

    /// <summary>
    /// Checks the weapon table, then builds every weapon under <paramref name="holder"/> in table order (its index is
    /// its <c>weaponNumber</c>), all inactive for the weapon switcher to show, and for each an inactive pickup object
    /// under one <see cref="PickupsObject"/>. A bad table throws <see cref="WeaponConfigException"/> naming the weapons.
    /// </summary>
    public static SceneObject[] BuildAll(Scene scene, Transform holder, IReadOnlyList<WeaponConfig>? configs = null)
    {
        configs ??= WeaponConfigs.All;
        WeaponConfigCheck.Validate(configs);
        var pickups = scene.CreateObject(PickupsObject);
        pickups.SetActive(false);
        var weapons = new SceneObject[configs.Count];
        for (int i = 0; i < weapons.Length; i++)
            weapons[i] = Build(scene, configs[i], i, holder, pickups.Transform);
        return weapons;
    }

    /// <summary>One weapon object, inactive, with its pickup object under <paramref name="pickupParent"/>.</summary>
    public static SceneObject Build(Scene scene, WeaponConfig config, int weaponNumber, Transform holder, Transform pickupParent)
    {
        var look = config.Look;
        var mesh = look.Mesh();
        var bounds = mesh.Bounds;
        if (!(bounds.Size.X > 0f)) throw new WeaponConfigException([$"Weapon '{config.Name}': its model has no length."]);
        float scale = look.Length / bounds.Size.X;
        var material = new Material(config.Name, Color.White);

        var weapon = scene.CreateObject(config.Name, holder);
        weapon.SetActive(false);
        var pose = scene.CreateObject(WeaponClips.PoseNode, weapon.Transform);
        var sight = HandPoint(look, look.Sight);
        var model = scene.CreateObject(ModelNode, new Vector3(-sight.X, -sight.Y, look.HoldDistance), pose.Transform);
        var anim = scene.CreateObject(WeaponClips.AnimNode, model.Transform);
        // The middle of the model's bounds goes to the "Anim" node, where the look's points are measured from.
        var body = scene.CreateObject(MeshNode, -Vector3.Transform(bounds.Center * scale, ToHand), anim.Transform);
        body.Transform.LocalRotation = ToHand;
        body.Transform.LocalScale = new Vector3(scale);
        AddRenderer(body, mesh, material);
        var muzzle = scene.CreateObject(MuzzleNode, HandPoint(look, look.Muzzle), anim.Transform);
        var eject = scene.CreateObject(ShellEjectNode, HandPoint(look, look.ShellEject), anim.Transform);

        var behavior = config.Configured();
        var modelClips = model.AddComponent<ClipPlayer>();
        modelClips.PlayAutomatically = false;
        foreach (var clip in WeaponClips.ModelClips(behavior)) modelClips.AddClip(clip);
        var poseClips = weapon.AddComponent<ClipPlayer>();
        poseClips.PlayAutomatically = false;
        foreach (var clip in WeaponClips.SprintClips()) poseClips.AddClip(clip);

        behavior.weaponNumber = weaponNumber;
        behavior.bulletMask = WeaponConfigs.ShotLayers;
        behavior.weaponMesh = model;
        MuzzleParts(scene, behavior, muzzle, config.Name);
        AssignSounds(behavior, config.Sounds.Value);
        behavior.shellEjectPosition = eject.Transform;
        behavior.shellEjectPositionZoom = eject.Transform;
        behavior.weaponDropObj = BuildPickup(scene, config, mesh, scale, material, pickupParent);
        PickupKinds.SetUp(behavior.weaponDropObj.AddComponent<WeaponPickup>(), weaponNumber);
        weapon.AddComponent(behavior);
        return weapon;
    }

    /// <summary>
    /// A gun's flash quad and its light on the muzzle node. A thrown or released weapon has neither: its shots start
    /// at the muzzle node itself.
    /// </summary>
    static void MuzzleParts(Scene scene, WeaponBehavior behavior, SceneObject muzzle, string weaponName)
    {
        if (behavior.projectilePoolIndex > 0)
        {
            behavior.shotOrigin = muzzle.Transform;
            return;
        }
        behavior.muzzleFlash = muzzle.Transform;
        behavior.ignoreMeshShading = AddFlash(muzzle, weaponName);
        behavior.muzzleLightObj = AddMuzzleLight(scene, muzzle);
    }

    static void AssignSounds(WeaponBehavior w, WeaponSoundSet sounds)
    {
        w.fireSnd = sounds.Fire;
        w.reloadSnd = sounds.Reload;
        w.reloadLastSnd = sounds.ReloadLast;
        w.noammoSnd = sounds.NoAmmo;
        w.readySnd = sounds.Ready;
        w.meleeSnd = sounds.Melee;
        w.pullSnd = sounds.Pull;
    }

    /// <summary>A point of the look (in model lengths from the model's middle) in the "Anim" node's frame.</summary>
    public static Vector3 HandPoint(WeaponLook look, Vector3 point) => Vector3.Transform(point * look.Length, ToHand);

    static SceneObject BuildPickup(Scene scene, WeaponConfig config, Mesh mesh, float scale, Material material, Transform parent)
    {
        var pickup = scene.CreateObject(config.PickupName, parent);
        pickup.Transform.LocalScale = new Vector3(scale);
        AddRenderer(pickup, mesh, material);
        return pickup;
    }

    static MeshRenderer AddRenderer(SceneObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>Size of the flash, in metres, and how far ahead of the muzzle it burns, clear of the barrel in front of the eye.</summary>
    const float FlashSize = 0.2f;
    const float FlashAhead = 0.09f;

    static readonly Lazy<Mesh> flashMesh = new(() => new ModelBuilder()
        .Add(MeshBuilder.Quad(FlashSize, FlashSize), new Vector3(0f, 0f, FlashAhead))
        .Build("MuzzleFlash"));

    // A hot white core in a star of flame; the weapon turns it about the barrel at every shot.
    static readonly Lazy<Texture> flashTexture = new(() => TextureBuilder.Paint("MuzzleFlash", 64, 64, (u, v) =>
    {
        float x = u * 2f - 1f, y = v * 2f - 1f;
        float d = MathF.Sqrt(x * x + y * y);
        float rays = MathF.Pow(MathF.Abs(MathF.Cos(3f * MathF.Atan2(y, x))), 8f) * MathF.Max(0f, 1f - d);
        float glow = MathF.Max(0f, 1f - d * 1.6f);
        float a = Math.Clamp(glow * 1.8f + rays * 0.9f, 0f, 1f);
        var core = Color.Lerp(new Color(1f, 0.55f, 0.15f), Color.White, Math.Clamp(1f - d * 2.5f, 0f, 1f));
        return core.WithAlpha(a);
    }));

    // The flash faces back along the barrel toward the eye; its tint's alpha (0 until a shot) is its visibility.
    static MeshRenderer AddFlash(SceneObject muzzle, string weaponName)
    {
        var material = new Material($"{weaponName}MuzzleFlash", FlashColor, flashTexture.Value)
        {
            Unlit = true,
            Additive = true,
            DoubleSided = true,
        };
        material.SetColor(Material.TintColorProperty, new Color(1f, 1f, 1f, 0f));
        var renderer = AddRenderer(muzzle, flashMesh.Value, material);
        renderer.CastShadows = false;
        return renderer;
    }

    // Off until a shot: the weapon turns it on at full strength and fades it.
    static SceneObject AddMuzzleLight(Scene scene, SceneObject muzzle)
    {
        var obj = scene.CreateObject(MuzzleLightNode, new Vector3(0f, 0f, 0.05f), muzzle.Transform);
        var light = obj.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = MuzzleLightColor;
        light.Range = MuzzleLightRange;
        light.Intensity = 0f;
        light.Enabled = false;
        return obj;
    }
}
