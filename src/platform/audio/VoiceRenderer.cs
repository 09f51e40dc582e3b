namespace ZombieHunt.Platform.Audio;

/// <summary>Adds one voice into an interleaved stereo block, resampling by linear interpolation.</summary>
internal static class VoiceRenderer
{
    /// <summary>
    /// Mixes <paramref name="voice"/> into <paramref name="block"/>, whose first frame is mixer frame
    /// <paramref name="blockStart"/>. A pending start lands on its exact frame; a voice already sounding plays up to it.
    /// <paramref name="step"/> is clip frames per output frame; 0 stalls the voice silently where it is.
    /// </summary>
    public static void Render(ref Voice voice, Span<float> block, long blockStart, double step, bool loop, in GainRamp ramp)
    {
        int frames = block.Length / 2;
        int from = 0;
        if (voice.Pending)
        {
            long offset = voice.StartAt - blockStart;
            if (offset >= frames)
            {
                Play(ref voice, block, 0, frames, step, loop, ramp);
                return;
            }
            from = (int)Math.Max(0, offset);
            Play(ref voice, block, 0, from, step, loop, ramp);
            voice.Pending = false;
            voice.Sounding = true;
            voice.Position = voice.StartFrom;
        }
        Play(ref voice, block, from, frames, step, loop, ramp);
    }

    static void Play(ref Voice voice, Span<float> block, int from, int to, double step, bool loop, in GainRamp ramp)
    {
        if (!voice.Sounding || from >= to || voice.Clip is null) return;
        var clip = voice.Clip;
        int length = clip.Frames;
        if (length == 0)
        {
            voice.End();
            return;
        }
        if (step <= 0) return;
        float[] samples = clip.Samples;
        bool stereo = clip.Channels == 2;
        double position = voice.Position;
        for (int i = from; i < to; i++)
        {
            int at = (int)position;
            float t = (float)(position - at);
            int next = at + 1 < length ? at + 1 : loop ? 0 : -1;
            float left, right;
            if (stereo)
            {
                left = Lerp(samples[2 * at], next < 0 ? 0f : samples[2 * next], t);
                right = Lerp(samples[2 * at + 1], next < 0 ? 0f : samples[2 * next + 1], t);
            }
            else
            {
                left = right = Lerp(samples[at], next < 0 ? 0f : samples[next], t);
            }
            float scale = voice.Scale;
            block[2 * i] += left * (ramp.Left + ramp.LeftStep * i) * scale;
            block[2 * i + 1] += right * (ramp.Right + ramp.RightStep * i) * scale;
            position += step;
            if (position < length) continue;
            if (!loop)
            {
                voice.End();
                return;
            }
            position %= length;
        }
        voice.Position = position;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
