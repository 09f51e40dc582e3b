using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Content.Player;

/// <summary>The weapon switcher's sound: cloth rustle, then two metal clicks as the next weapon is gripped.</summary>
public static class SwitchSound
{
    static readonly Lazy<AudioClip> clip = new(Make);

    public static AudioClip Clip => clip.Value;

    static AudioClip Make()
    {
        var rustle = Synth.Noise(0.22f, 31).HighPass(900f).LowPass(3500f).Envelope(new Adsr(0.04f, 0.1f, 0.3f, 0.08f)).Gain(0.4f);
        var click = Synth.Mix(
            Synth.Noise(0.03f, 32).HighPass(2500f).Envelope(Adsr.Pluck(0.025f)),
            Synth.Tone(Wave.Square, 0.03f, 2100f, 1500f).Envelope(Adsr.Pluck(0.02f)).Gain(0.3f));
        return rustle.Add(click, 0.16f).Add(click, 0.22f, 0.7f).Normalize(0.6f).ToClip("WeaponSwitch");
    }
}
