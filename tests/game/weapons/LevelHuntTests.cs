/*
 * Plays level 1 through the whole game scene, to show that its zombies can be killed with the
 * starting weapon. The test loads the level, lets it run for a while, then takes the zombies one
 * by one: StandBefore moves the player's body near the target, AimAt sets the view, and the Fire
 * button is worked until the target's hit points reach zero. The helpers write the player's state
 * directly, so moving comes before aiming, which reads the camera's position.
 */
using System.Numerics;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Weapons;

public sealed class LevelHuntTests
{
    /// <summary>
    /// The real level 1: the player walks up to each zombie in turn, aims at its chest and holds the trigger of the
    /// weapon in hand; its shots alone must clear the level.
    /// </summary>
    [Fact]
    public void The_pistol_alone_clears_level_1()
    {
        using var f = new SceneFixture();
        Campaign.Of(f.Engine).LevelNo = 1;
        f.Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
        f.Load(1);
        var player = f.Scene.FindComponent<FPSPlayer>()!;
        f.Step(150);
        var zombies = new List<ZombieController>();
        f.Scene.FindComponents(zombies);
        Assert.Equal(3, zombies.Count);
        Assert.Equal(3, player.TotalEnemies);

        foreach (var zombie in zombies)
        {
            var character = zombie.GetComponent<CharacterDamage>()!;
            // Allows 1200 steps a zombie; if it is still alive then, the assertion after the loop
            // fails.
            for (int frame = 0; frame < 60 * 20 && character.hitPoints > 0f; frame++)
            {
                // Repeated every 60 steps because the zombie moves between times, while the aim
                // below is renewed at each step.
                if (frame % 60 == 0) StandBefore(player, zombie.Transform, 7f);
                AimAt(player, zombie.Transform.Position + Vector3.UnitY * 1.2f);
                // Semi-automatic: press and release in turn.
                f.Engine.Input.SetButton(ControlNames.Fire, frame % 12 < 6);
                f.Step();
            }
            // Releases the button so that a press is not carried over to the next zombie.
            f.Engine.Input.SetButton(ControlNames.Fire, false);
            Assert.Equal(0f, character.hitPoints);
        }

        Assert.Equal(0, player.TotalEnemies);
        Assert.True(player.hitPoints >= 1f);
        Assert.True(player.PlayerWeaponsComponent!.CurrentWeaponBehaviorComponent!.shotsFired > 0);
    }

    static void StandBefore(FPSPlayer player, Transform target, float distance)
    {
        var away = player.Transform.Position - target.Position;
        away.Y = 0f;
        // Within 0.1 m on the ground plane there is no usable direction, and normalising a zero
        // vector would give NaN, so a fixed one is taken.
        away = away.LengthSquared() > 0.01f ? Vector3.Normalize(away) : Vector3.UnitZ;
        var body = player.GetComponent<RigidBody>()!;
        // Only the ground position comes from the target; the player's own height is kept.
        body.Position = new Vector3(target.Position.X, player.Transform.Position.Y, target.Position.Z) + away * distance;
        body.Velocity = Vector3.Zero;
    }

    static void AimAt(FPSPlayer player, Vector3 point)
    {
        var look = player.MouseLookComponent!;
        var eye = player.mainCamTransform!.Position;
        var to = Vector3.Normalize(point - eye);
        // Yaw is measured from +Z towards +X: a point straight along +X gives 90 degrees.
        float yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float pitch = MathF.Asin(to.Y) * 180f / MathF.PI;
        float originalYaw = EulerAngles.FromQuaternion(look.originalRotation).Y;
        // rotationX counts from the original facing, so that yaw is taken off, and so is the
        // present recoil, which would otherwise push the aim past the point.
        look.rotationX = EulerAngles.Signed(yaw - originalYaw - look.recoilX);
        look.rotationY = pitch - look.recoilY;
        look.playerMovedTime = player.Time.Time;
    }
}
