using ZombieHunt.Game.Input;
using ZombieHunt.Game.Weapons;

namespace ZombieHunt.Game.Player;

// Aiming down the sights. With the zoom modes: hold (0) a press aims and any release ends it; toggle (999) each
// press flips it; both (0.4) a press flips it and a release ends it only after a hold longer than 0.4 s.
public sealed partial class FPSPlayer
{
    void AimState(InputControl input, WeaponBehavior? weapon)
    {
        var walker = FPSWalkerComponent!;
        float now = Time.Time;
        float threshold = zoomDelay * Time.TimeScale;
        bool wanted = input.zoomHold && weapon is { canZoom: true } && !blockState && !IronsightsComponent!.reloading
            && !walker.proneMove && !walker.hideWeapon;
        if (wanted)
        {
            if (!zoomStartState)
            {
                zoomStart = now;
                zoomStartState = true;
                zoomEndState = false;
                if (zoomEnd - now < threshold) zoomed = !zoomed;
            }
        }
        else
        {
            if (!input.zoomHold) blockState = false;
            if (!zoomEndState)
            {
                zoomEnd = now;
                zoomEndState = true;
                zoomStartState = false;
                if (now - zoomStart > threshold) zoomed = false;
            }
        }
        if (walker.proneMove)
        {
            zoomed = false;
            zoomStartState = false;
            zoomEndState = true;
        }
        if (zoomed) zoomBtnState = false;
        else if (!zoomBtnState)
        {
            zoomStopTime = now;
            zoomBtnState = true;
        }
    }
}
