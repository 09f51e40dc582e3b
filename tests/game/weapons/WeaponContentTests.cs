/*
 * Checks the weapon content that can be heard and seen: the sounds in each configuration, the
 * camera's weapon clips and the ammunition read-out. Sounds are read straight from the
 * configurations, without a level. The read-out is tested twice, once in a level against the
 * weapon in hand and once alone in an empty scene, where Readout() builds it and the test sets its
 * numbers by hand. Texts take on new numbers in the next frame, so a frame is run after each
 * change.
 */
using System.Numerics;
using ZombieHunt.Game.Content.Weapons;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Tests.Player;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Weapons;

/// <summary>What the weapons sound and look like in a level: their sounds, the camera's weapon clips and the ammunition read-out.</summary>
public class WeaponContentTests
{
    /// <summary>
    /// Gives the peak as an absolute value, since a wave may swing further below zero than above.
    /// Max throws on an empty array.
    /// </summary>
    static float Loudest(AudioClip clip) => clip.Samples.Max(MathF.Abs);

    [Fact]
    public void Every_weapon_has_its_own_audible_sounds()
    {
        var fired = new List<float[]>();
        foreach (var config in WeaponConfigs.All)
        {
            var sounds = config.Sounds.Value;
            var clips = new[] { sounds.Fire, sounds.Reload, sounds.ReloadLast, sounds.NoAmmo, sounds.Ready, sounds.Melee };
            Assert.All(clips, c => Assert.True(c.Length is > 0.05f and < 3f && Loudest(c) > 0.3f && float.IsFinite(Loudest(c)), $"{config.Name}: {c}"));
            // A pull sound must be there for weapons that fire on release, and must be absent for
            // the others.
            Assert.Equal(config.Configured().fireOnRelease, sounds.Pull is not null);
            fired.Add(sounds.Fire.Samples);
        }
        // Compares each pair once, 28 pairs for eight weapons. The list was filled in table order,
        // so a and b also index the configurations for the message.
        for (int a = 0; a < fired.Count; a++)
            for (int b = a + 1; b < fired.Count; b++)
                Assert.False(fired[a].AsSpan().SequenceEqual(fired[b]), $"{WeaponConfigs.All[a].Name} and {WeaponConfigs.All[b].Name} fire alike");
    }

    [Fact]
    public void A_reload_sound_lasts_about_as_long_as_the_reload()
    {
        // Leaves out round-by-round weapons, those that do not reload and those fired on release.
        // The window is a tenth either way: a reload of 1.75 s accepts a sound of 1.575 to 1.925
        // s.
        foreach (var config in WeaponConfigs.All.Where(c => c.Kind == WeaponKind.Magazine && c.Configured().doReload && !c.Configured().fireOnRelease))
            Assert.InRange(config.Sounds.Value.Reload.Length, config.Configured().reloadTime * 0.9f, config.Configured().reloadTime * 1.1f);
    }

    [Fact]
    public void The_main_camera_has_every_weapon_move()
    {
        var s = new PlayerScene();
        var clips = s.Camera.SceneObject.GetComponent<ClipPlayer>()!;

        foreach (var clip in new[] { "CameraSwitch", "CameraReloadMP5", "CameraReloadAK47", "CameraReloadPistol", "CameraReloadSingle", "CameraMeleeSwingLeft", "CameraMeleeSwingRight" })
            Assert.True(clips.HasClip(clip), clip);
    }

    [Fact]
    public void In_a_level_the_weapon_in_hand_fills_the_readout_and_the_grenade_counter_shows_the_grenades()
    {
        var s = new PlayerScene();
        s.Seconds(1f);
        var weapons = s.Scene.FindComponent<PlayerWeapons>()!;
        var weapon = weapons.CurrentWeaponBehaviorComponent!;
        var texts = new List<ScreenText>();
        weapons.ammoGuiObjInstance!.GetComponentsInChildren(texts);

        // The first three texts are magazine, stroke and reserve; any further ones, such as the
        // shadow's, are cut off by Take.
        Assert.Equal([ReadoutNumber.Text(weapon.bulletsLeft), "/", ReadoutNumber.Text(weapon.ammo)], texts.Take(3).Select(t => t.Text));
        Assert.Equal(ReadoutNumber.Text(weapons.GrenadeWeaponBehaviorComponent!.ammo), weapons.GrenadeCounterText!.Text);
    }

    /// <summary>
    /// Returns the read-out's main component, the shadow copy held by its first child, and the main
    /// component's three texts. The frame runs before the texts are gathered, so that anything the
    /// components set up in it is found.
    /// </summary>
    static (Engine engine, AmmoText holder, AmmoText shadow, ScreenText[] texts) Readout()
    {
        var engine = new Engine(log: new Log { WriteToConsole = false });
        var scene = engine.StartEmptyScene(1);
        var root = scene.Instantiate(WeaponReadouts.Ammo, Vector3.Zero, Quaternion.Identity);
        engine.Frame(1f / 60f);
        var texts = new List<ScreenText>();
        root.GetComponentsInChildren(texts);
        return (engine, root.GetComponent<AmmoText>()!, root.Transform.Children[0].SceneObject.GetComponent<AmmoText>()!, texts.Take(3).ToArray());
    }

    [Fact]
    public void The_ammunition_readout_shows_magazine_and_reserve_at_the_bottom_right()
    {
        var (engine, holder, shadow, texts) = Readout();
        // Holder and shadow each keep their own numbers, so both are set.
        foreach (var h in new[] { holder, shadow })
        {
            h.ammoGui = 12;
            h.ammoGui2 = 150;
        }
        engine.Frame(1f / 60f);

        Assert.Equal(["12", "/", "150"], texts.Select(t => t.Text));
        var at = holder.Transform.Position;
        // Positions are fractions of the screen, with Y counted up from the bottom.
        Assert.True(at.X > 0.8f && at.Y < 0.15f, $"the read-out is not at the bottom right: {at}");
        // The size follows the screen's height: a scale of 0.05 on 720 lines would give 36.
        Assert.Equal((int)MathF.Round(holder.fontScale * engine.Screen.Height), texts[0].FontSize);
        Assert.True(texts[0].PixelOffset.X < texts[1].PixelOffset.X && texts[1].PixelOffset.X < texts[2].PixelOffset.X);

        // Without magazines the reserve stands alone, so the first two texts are switched off and
        // the third shows the 3.
        holder.showMags = false;
        holder.ammoGui2 = 3;
        engine.Frame(1f / 60f);
        Assert.Equal([false, false, true], texts.Select(t => t.Enabled));
        Assert.Equal("3", texts[2].Text);

        holder.horizontalOffsetAmt = holder.verticalOffsetAmt = 5f;
        engine.Frame(1f / 60f);
        // The offsets are the position itself and are not added to the earlier one; otherwise the
        // result would exceed 5.
        Assert.Equal(new Vector2(5f), new Vector2(holder.Transform.Position.X, holder.Transform.Position.Y));
    }
}
