using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Content.Zombies;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.Tests.Enemies;
using ZombieHunt.Game.Tests.Player;
using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Game.Tests.Weapons;

/// <summary>
/// The level's player on a flat floor with a weapon of the level in hand, the firing assist off unless asked for,
/// stepped at a chosen frame rate. Zombies made by the game's own factory stand still where they are put.
/// </summary>
public sealed class WeaponScene
{
    readonly PlayerScene scene;
    readonly ZombieKit kit = new();
    readonly FrameSteps frames;

    public WeaponScene(int weapon = 0, bool assist = false, float fps = 60f, Action<PreferenceStore>? saved = null)
    {
        scene = new PlayerScene(prefs =>
        {
            prefs.SetInt(PreferenceKeys.AutomaticFiringbool, assist ? 1 : 0);
            foreach (var name in WeaponNames.All) prefs.SetInt(name, 1);
            saved?.Invoke(prefs);
        });
        frames = new FrameSteps(Engine, 1f / fps);
        // Past the level's quiet start, when selections play their draw and reloads may run.
        Seconds(2.5f);
        Hold(weapon);
    }

    public float FrameTime => frames.FrameTime;
    public Engine Engine => scene.Engine;
    public Scene Scene => scene.Scene;
    public FPSPlayer Player => scene.Player;
    public InputControl Input => scene.Input;
    public FPSRigidBodyWalker Walker => scene.Walker;
    public Transform Camera => scene.Camera;
    public PlayerWeapons Weapons => Player.PlayerWeaponsComponent!;
    public WeaponBehavior Weapon => Weapons.CurrentWeaponBehaviorComponent!;
    public Ironsights Aim => Player.IronsightsComponent!;
    public float Now => Engine.Time.Time;

    public void Step(int count = 1) => frames.Step(count);

    public void Seconds(float seconds) => frames.Seconds(seconds);

    /// <summary>Changes to the weapon of that index through the switcher, carried whether owned or not, and lets its draw finish.</summary>
    public WeaponBehavior Hold(int index)
    {
        var weapon = Weapons.weaponBehaviors[index];
        weapon.haveWeapon = true;
        if (Weapons.currentWeapon != index || Weapon != weapon) Weapons.SelectWeapon(index, false, false);
        Seconds(0.2f + weapon.readyTime + 0.1f);
        for (int frame = 0; frame < 120 && Weapons.switching; frame++) Step();
        Assert.Same(weapon, Weapon);
        Assert.False(Weapons.switching);
        return weapon;
    }

    public void Trigger(bool held) => Engine.Input.SetButton(ControlNames.Fire, held);

    /// <summary>Pulls the trigger for one frame and lets it go for the next.</summary>
    public void Click(string control = ControlNames.Fire)
    {
        Engine.Input.SetButton(control, true);
        Step();
        Engine.Input.SetButton(control, false);
        Step();
    }

    /// <summary>A zombie of the levels standing still with its head on the view's line, <paramref name="distance"/> ahead.</summary>
    public CharacterDamage ZombieAhead(float distance, float sideways = 0f)
    {
        var obj = ZombieFactory.Full(Scene, kit, ZombieScene.Look);
        obj.GetComponent<ZombieController>()!.Enabled = false;
        obj.Transform.Position = Camera.Position + Camera.Forward * distance + Camera.Right * sideways;
        Step();
        var head = obj.Transform.Find("Head") ?? throw new InvalidOperationException("The zombie has no head.");
        var headCentre = head.TransformPoint(new Vector3(0f, 0.19f, 0.02f));
        obj.Transform.Position += new Vector3(0f, Camera.Position.Y - headCentre.Y, 0f);
        Step();
        return obj.GetComponent<CharacterDamage>()!;
    }

    /// <summary>A static box whose middle is <paramref name="distance"/> ahead of the view.</summary>
    public BoxCollider Wall(float distance, int layer = PhysicsLayers.Default, string tag = SceneObject.Untagged)
    {
        var wall = Scene.CreateObject("Wall", Camera.Position + Camera.Forward * distance);
        wall.Layer = layer;
        wall.Tag = tag;
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 4f, 0.2f);
        Step();
        return box;
    }
}
