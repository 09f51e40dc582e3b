/*
 * Loads a real level through SceneFixture and checks the state the player finds on arrival:
 * position and heading, the opening fade, the read-outs and the weapon in view. The level is
 * chosen by the number set on the engine's Campaign, which has to be done before Load; the
 * argument to Load is the same for both levels. Expected positions come from LevelTable, so a
 * changed layout needs no change here.
 */
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Player;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Player;

public class LevelStartTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_player_starts_at_the_levels_start_point_facing_its_way(int level)
    {
        using var f = new SceneFixture();
        Campaign.Of(f.Engine).LevelNo = level;
        f.Load(1);
        var player = f.Scene.FindComponent<FPSPlayer>()!;
        var layout = LevelTable.Get(level);

        var p = player.Transform.Position;
        Assert.Equal(layout.Start.X, p.X, 2);
        // The start point is two-dimensional, so its Y is compared with the world's Z.
        Assert.Equal(layout.Start.Y, p.Z, 2);
        // Both headings pass through Signed, so the same direction written as two different angles
        // still compares equal.
        float yaw = EulerAngles.Signed(player.Transform.EulerAngles.Y);
        Assert.Equal(EulerAngles.Signed(layout.Facing), yaw, 1);
        Assert.Null(f.Scene.Find(PlayerTemplate.PrefabRootName));
        Assert.Null(player.Transform.Parent);
        Assert.False(f.Log.Contains(LogLevel.Error, ""), "the level starts without errors");
    }

    [Fact]
    public void The_level_opens_from_black_with_the_read_outs_the_health_label_and_the_weapon_in_hand()
    {
        using var f = new SceneFixture();
        Campaign.Of(f.Engine).LevelNo = 1;
        f.Load(1);
        var player = f.Scene.FindComponent<FPSPlayer>()!;
        var cover = f.Scene.FindComponent<LevelLoadFade>()!.GetComponent<ScreenTexture>()!;
        Assert.True(cover.Color.A > 0.95f, "the first frame is black");

        // 130 frames are enough for the fade to finish and remove itself.
        f.Step(130);

        Assert.Null(f.Scene.FindComponent<LevelLoadFade>());
        Assert.Equal("100", f.Scene.FindWithTag(FPSPlayer.PlayerHealthTag)!.GetComponent<Label>()!.Text);
        Assert.False(player.healthGuiObjInstance!.ActiveSelf, "the plate's number is the one health read-out");
        Assert.Equal("0", player.HungerGUIText!.Text);
        Assert.Equal("0", player.ThirstGUIText!.Text);
        Assert.Same(PlayerArt.AimingReticle, player.CrosshairGuiTexture!.Texture);
        var weapon = player.WeaponBehaviorComponent!;
        Assert.Equal(WeaponNames.M1911, weapon.SceneObject.Name);
        Assert.True(weapon.SceneObject.ActiveInHierarchy);
        var model = weapon.SceneObject.GetComponentInChildren<MeshRenderer>()!;
        Assert.True(model.IsEffective);
        var camera = player.mainCamTransform!;
        var bounds = model.WorldBounds;
        // The centre of the model is taken into the camera's own space, where positive Z is ahead
        // and negative Y is below the eye, so the check holds whatever way the level faces.
        var inView = camera.InverseTransformPoint((bounds.Min + bounds.Max) * 0.5f);
        Assert.True(inView.Z > 0.1f && inView.Z < 1f && inView.Y < 0f, $"the weapon is held in front of the eyes and below them, at {inView}");
        Assert.InRange(camera.Position.Y - player.Transform.Position.Y, 0.6f, 1.1f);
    }
}
