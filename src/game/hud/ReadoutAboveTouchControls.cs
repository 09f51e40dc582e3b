using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Game.Hud;

/// <summary>
/// Moves the ammunition read-out out from under the touch buttons of the right thumb while the touch controls show,
/// and back to the bottom right corner when they hide.
/// </summary>
public sealed class ReadoutAboveTouchControls : Component
{
    /// <summary>Height of the read-out's foot, as a fraction of the screen, with the touch controls shown.</summary>
    public float touchVerticalOffset = 0.8f;

    readonly List<AmmoText> holders = [];
    TouchLayout? layout;
    float deskVerticalOffset;

    protected override void Start()
    {
        layout = Scene.FindComponent<TouchLayout>();
        SceneObject.GetComponentsInChildren(holders, includeInactive: true);
        deskVerticalOffset = holders.Count > 0 ? holders[0].verticalOffset : 0f;
    }

    // Before the read-out draws in its after-frame step.
    protected override void Update()
    {
        float offset = layout is { IsDestroyed: false, ControlsShown: true } ? touchVerticalOffset : deskVerticalOffset;
        foreach (var holder in holders)
        {
            // A read-out put out of sight (a blade in hand) stays out of sight; one in place moves with it at once.
            if (holder.verticalOffsetAmt == holder.verticalOffset) holder.verticalOffsetAmt = offset;
            holder.verticalOffset = offset;
        }
    }
}
