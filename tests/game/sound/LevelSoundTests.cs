using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Game.Tests.Sound;

/// <summary>What level 1 sounds like, heard from the mixer itself: a shot at once, the volume setting, a pause.</summary>
public sealed class LevelSoundTests
{
    /// <summary>Frames after the level starts when the trigger answers.</summary>
    const int Settled = 150;
    /// <summary>The first frame after the level's own frames that the tests play (the level's first frame is frame 0).</summary>
    const int Trigger = Settled + 1;

    [Fact]
    public void A_shot_is_heard_within_one_frame_of_the_trigger()
    {
        var (f, ear) = Level(0.5f);
        using (f)
        {
            Run(f, ear, Settled);
            float before = ear.Peak(Settled - 60, Trigger);
            Fire(f, ear);

            Assert.True(ear.Peak(Trigger, Trigger + 2) > 1.8f * before, $"before {before}, after {ear.Peak(Trigger, Trigger + 2)}");
        }
    }

    [Fact]
    public void The_volume_setting_scales_every_sound_of_the_level()
    {
        var loud = Heard(0.5f);
        var soft = Heard(0.25f);

        Assert.Equal(loud.Samples.Count, soft.Samples.Count);
        float peak = loud.Peak(0, loud.Frames);
        Assert.True(peak > 0.1f, $"the level is heard (peak {peak})");
        float worst = 0f;
        for (int i = 0; i < loud.Samples.Count; i++) worst = MathF.Max(worst, MathF.Abs(loud.Samples[i] - 2f * soft.Samples[i]));
        Assert.True(worst < 1e-3f, $"a sample differs by {worst} from half the louder mix");
    }

    [Fact]
    public void Pause_silences_the_level()
    {
        var (f, ear) = Level(0.5f);
        using (f)
        {
            Run(f, ear, Settled);
            Fire(f, ear);
            Assert.True(ear.Peak(ear.Frames - 5, ear.Frames) > 0.01f, "the level is heard before the pause");

            // Escape, the desktop's way to the pause panel.
            f.Engine.Input.Devices.SetKey(Key.Escape, true);
            Run(f, ear, 1);
            f.Engine.Input.Devices.SetKey(Key.Escape, false);
            Run(f, ear, 60);

            Assert.Equal(0f, f.Engine.Time.TimeScale);
            Assert.True(ear.Peak(ear.Frames - 50, ear.Frames) < 1e-3f, $"peak while paused {ear.Peak(ear.Frames - 50, ear.Frames)}");
        }
    }

    /// <summary>The first seconds of level 1 with two shots, at a music volume of <paramref name="volume"/>.</summary>
    static HeardMix Heard(float volume)
    {
        var (f, ear) = Level(volume);
        using (f)
        {
            Run(f, ear, Settled);
            Fire(f, ear);
            Run(f, ear, 30);
            Fire(f, ear);
        }
        return ear;
    }

    static (SceneFixture, HeardMix) Level(float volume)
    {
        var f = new SceneFixture();
        Campaign.Of(f.Engine).LevelNo = 1;
        f.Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
        f.Prefs.SetFloat(PreferenceKeys.MusicValue, volume);
        var ear = new HeardMix();
        f.Engine.Audio.Tap = ear;
        f.Load(1);
        ear.EndFrame();
        return (f, ear);
    }

    /// <summary>One pull of the trigger, then the shot's next half second.</summary>
    static void Fire(SceneFixture f, HeardMix ear)
    {
        f.Engine.Input.SetButton(ControlNames.Fire, true);
        Run(f, ear, 1);
        f.Engine.Input.SetButton(ControlNames.Fire, false);
        Run(f, ear, 30);
    }

    static void Run(SceneFixture f, HeardMix ear, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            f.Step();
            ear.EndFrame();
        }
    }
}
