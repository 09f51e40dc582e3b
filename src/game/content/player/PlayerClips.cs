using System.Numerics;
using ZombieHunt.Game.View;
using ZombieHunt.Platform.Animation;

namespace ZombieHunt.Game.Content.Player;

/// <summary>
/// The main camera's clips: curves on the camera component's turn rates, which it turns into a brief nod of the view
/// ("CameraJump" tips it up as the player leaves the ground, "CameraLand" dips it on landing); and the weapon pivot's
/// step, a small dip of the weapon at each footfall.
/// </summary>
public static class PlayerClips
{
    public const string CameraJump = "CameraJump";
    public const string CameraLand = "CameraLand";

    public static IEnumerable<AnimationClip> Camera()
    {
        yield return new AnimationClip(CameraJump)
            .AddFloat<CameraControl>("", nameof(CameraControl.CameraPitchAmt), (0f, 0f), (0.12f, -0.35f), (0.35f, 0f));
        yield return new AnimationClip(CameraLand)
            .AddFloat<CameraControl>("", nameof(CameraControl.CameraPitchAmt), (0f, 0f), (0.08f, 0.6f), (0.22f, -0.25f), (0.4f, 0f))
            .AddFloat<CameraControl>("", nameof(CameraControl.CameraRollAmt), (0f, 0f), (0.1f, 0.15f), (0.4f, 0f));
    }

    public static AnimationClip WeaponPivotStep() => new AnimationClip(WeaponPivot.StepClip)
        .AddPosition("", (0f, Vector3.Zero), (0.12f, new Vector3(0f, -0.006f, 0f)), (0.45f, Vector3.Zero));
}
