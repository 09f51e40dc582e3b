using ZombieHunt.Platform;

namespace ZombieHunt.Game.Player;

// On the desktop the back key (Escape, or a gamepad's Start) opens the pause panel and closes what it opened, as
// players expect of a pause menu; the kit's own pause key, which only stops time, sits on the keyboard's Pause key.
public sealed partial class FPSPlayer
{
    void BackKey()
    {
        if (!Engine.Input.BackPressed || restarting) return;
        if (Shown(SettingPanel))
        {
            BackSettingFunc();
            return;
        }
        if (Shown(PausePanel))
        {
            ResumeFunc();
            return;
        }
        if (hitPoints < 1f || Shown(VaultPanel) || Shown(UnEquipedPanel) || Shown(MissionCompletePanel)
            || Shown(GameOverPanelInstace) || Shown(LoadingPanel)) return;
        PauseFunc();
    }

    static bool Shown(SceneObject? panel) => panel is { ActiveSelf: true };
}
