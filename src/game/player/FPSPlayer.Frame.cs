using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.View;

namespace ZombieHunt.Game.Player;

public sealed partial class FPSPlayer
{
    /// <summary>The frame loop; it runs while time is stopped too, with a frame time of 0.</summary>
    protected override void Update()
    {
        var input = InputComponent!;
        KeepSensitivityInRange();
        if (hitPoints < 1f) SetPlayerHealthLabel(ReadoutNumber.Text(0));
        delayInVantaRewarded -= Time.DeltaTime;
        // Goes to disk with the next save of progress or settings, or at quit, never on its own.
        Engine.Prefs.SetFloatWithNextSave(PreferenceKeys.DelayTime, delayInVantaRewarded);
        if (SettingPanel is { ActiveSelf: true }) ApplySettingSliders();
        MenuKey(input);
        PauseKey(input);
        PauseOnBackKey();
        if (allowBulletTime) BulletTime(input);
        zoomDelay = IronsightsComponent!.zoomMode switch { zoomType.hold => 0f, zoomType.toggle => 999f, _ => 0.4f };
        RegenerateHealth();
        HungerStep();
        ThirstStep();
        AimState(input, PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent);
        CrosshairAndHitmarker();
        UseStep(input.useHold);
    }

    /// <summary>Crosshair layout, hit marker, then crosshair visibility and colour; filled in by the crosshair's own file.</summary>
    partial void CrosshairAndHitmarker();

    void KeepSensitivityInRange()
    {
        if (SensitivitySlider is { } slider && slider.Value <= PreferenceKeys.MinSensitivity) slider.Value = PreferenceKeys.MinSensitivity;
    }

    /// <summary>While the settings panel is open its sliders take effect and are saved every frame.</summary>
    void ApplySettingSliders()
    {
        var prefs = Engine.Prefs;
        if (MusicSource is { } music && MusicSlider is { } musicSlider)
        {
            music.Volume = musicSlider.Value;
            prefs.SetFloat(PreferenceKeys.MusicValue, music.Volume);
        }
        if (InterfaceSource is { } sounds && SoundSlider is { } soundSlider)
        {
            sounds.Volume = soundSlider.Value;
            prefs.SetFloat(PreferenceKeys.SoundValue, sounds.Volume);
        }
        if (SensitivityLook is { } look && SensitivitySlider is { } sensitivity)
        {
            look.sensitivity = sensitivity.Value;
            prefs.SetFloat(PreferenceKeys.GameSensitivityFinal, look.sensitivity);
        }
    }
}
