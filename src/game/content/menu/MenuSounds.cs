using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Content.Menu;

/// <summary>
/// The menu's sounds, made once per run: a dark, slow looping track (a minor chord pad over a plucked bass and a
/// quiet arpeggio, with wind) and a short button click.
/// </summary>
public static class MenuSounds
{
    const float Beat = 0.5f;
    const int BeatsPerChord = 8;

    // A minor, F major, D minor, E major: MIDI notes of each chord, lowest first.
    static readonly int[][] Chords = [[57, 60, 64], [53, 57, 60], [50, 53, 57], [52, 56, 59]];

    static readonly Lazy<AudioClip> music = new(MakeMusic);
    static readonly Lazy<AudioClip> click = new(MakeClick);

    public static AudioClip Music => music.Value;
    public static AudioClip Click => click.Value;

    /// <summary>The track's length: every part wraps round its end, so it loops without a seam.</summary>
    public static float MusicSeconds => Chords.Length * BeatsPerChord * Beat;

    static AudioClip MakeMusic()
    {
        var track = Synth.Silence(MusicSeconds);
        float chordSeconds = BeatsPerChord * Beat;
        for (int c = 0; c < Chords.Length; c++)
        {
            float start = c * chordSeconds;
            foreach (int note in Chords[c])
            {
                var pad = Synth.Tone(Wave.Saw, chordSeconds + 0.8f, Synth.NoteHz(note)).LowPass(900f, 500f).Envelope(new Adsr(0.7f, 1.2f, 0.7f, 1.0f));
                track.Add(pad, start, 0.09f, wrap: true);
            }
            int root = Chords[c][0] - 24;
            for (int b = 0; b < BeatsPerChord; b++)
            {
                var bass = Synth.Tone(Wave.Triangle, 0.45f, Synth.NoteHz(root)).Envelope(Adsr.Pluck(0.4f));
                track.Add(bass, start + b * Beat, b % 4 == 0 ? 0.45f : 0.28f, wrap: true);
            }
            for (int step = 0; step < BeatsPerChord * 2; step++)
            {
                int note = Chords[c][step % 3] + (step / 3 % 2 == 0 ? 12 : 0);
                var pluck = Synth.Tone(Wave.Triangle, 0.3f, Synth.NoteHz(note)).Envelope(Adsr.Pluck(0.25f));
                track.Add(pluck, start + step * Beat * 0.5f, 0.07f, wrap: true);
            }
        }
        var wind = Synth.Noise(MusicSeconds, seed: 7).LowPass(350f).Gain(0.25f);
        track.Add(wind, 0f, 1f, wrap: true);
        return track.Normalize(0.7f).ToClip("MenuMusic");
    }

    static AudioClip MakeClick()
    {
        var tone = Synth.Tone(Wave.Sine, 0.06f, 1500f, 700f).Envelope(Adsr.Pluck(0.05f));
        var tick = Synth.Noise(0.02f, seed: 3).HighPass(3000f).Envelope(Adsr.Pluck(0.015f)).Gain(0.4f);
        return Synth.Mix(tone, tick).Normalize(0.8f).ToClip("ButtonClick");
    }
}
