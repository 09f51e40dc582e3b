/*
 * Checks that a second of held zoom with weapon 0 sets the player's zoomed flag and brings the
 * camera to the weapon's own zoomFOV.
 */
using ZombieHunt.Game.Input;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Weapons;

public sealed class SightsTests
{
    [Fact]
    public void The_starting_pistol_aims_down_its_sights()
    {
        var f = new WeaponScene(0);
        var camera = f.Camera.SceneObject.GetComponent<Camera>()!;

        f.Engine.Input.SetButton(ControlNames.Zoom, true);
        f.Seconds(1f);

        Assert.True(f.Player.zoomed);
        Assert.Equal(f.Weapon.zoomFOV, camera.FieldOfView, 1);
    }
}
