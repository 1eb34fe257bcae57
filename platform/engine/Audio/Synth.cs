namespace Engine.Audio;

/// <summary>
/// Building blocks for sounds made in code: tones with pitch sweeps, noise, plucked strings,
/// envelopes, filters and mixing. Everything is mono float samples and deterministic per seed,
/// so the game has its sounds without recordings and tests can check them without a device.
/// </summary>
public static class Synth
{
    public const int DefaultSampleRate = 44100;

    static int Count(float seconds, int rate)
    {
        if (seconds < 0 || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        return (int)MathF.Round(seconds * rate);
    }

    /// <summary>A tone whose pitch glides exponentially from <paramref name="startHz"/> to <paramref name="endHz"/>.</summary>
    public static float[] Tone(float seconds, float startHz, float endHz, Waveform wave = Waveform.Sine, int rate = DefaultSampleRate)
    {
        var s = new float[Count(seconds, rate)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double f = s.Length <= 1 ? startHz : startHz * Math.Pow(endHz / startHz, i / (double)(s.Length - 1));
            phase += f / rate;
            double p = phase - Math.Floor(phase);
            s[i] = wave switch
            {
                Waveform.Sine => (float)Math.Sin(p * 2 * Math.PI),
                Waveform.Square => p < 0.5 ? 1f : -1f,
                Waveform.Saw => (float)(2 * p - 1),
                _ => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            };
        }
        return s;
    }

    public static float[] Tone(float seconds, float hz, Waveform wave = Waveform.Sine, int rate = DefaultSampleRate) =>
        Tone(seconds, hz, hz, wave, rate);

    /// <summary>White noise, the same for the same seed.</summary>
    public static float[] Noise(float seconds, int seed = 0, int rate = DefaultSampleRate)
    {
        var random = new Random(seed);
        var s = new float[Count(seconds, rate)];
        for (int i = 0; i < s.Length; i++) s[i] = (float)(random.NextDouble() * 2 - 1);
        return s;
    }

    /// <summary>A plucked string (Karplus-Strong): a noise burst fed round a delay line one period long; <paramref name="decay"/> near 1 rings longer.</summary>
    public static float[] Pluck(float seconds, float hz, float decay = 0.996f, int seed = 0, int rate = DefaultSampleRate)
    {
        var random = new Random(seed);
        int period = Math.Max(2, (int)MathF.Round(rate / hz));
        var line = new float[period];
        for (int i = 0; i < period; i++) line[i] = (float)(random.NextDouble() * 2 - 1);
        var s = new float[Count(seconds, rate)];
        for (int i = 0; i < s.Length; i++)
        {
            int k = i % period;
            float next = line[(k + 1) % period];
            s[i] = line[k];
            line[k] = decay * 0.5f * (line[k] + next);
        }
        return s;
    }

    /// <summary>Shapes the loudness in place: linear attack and decay to the sustain level, held, then released to silence at the end.</summary>
    public static float[] Envelope(float[] s, float attack, float decay, float sustain, float release, int rate = DefaultSampleRate)
    {
        int a = Count(attack, rate), d = Count(decay, rate), r = Math.Min(Count(release, rate), s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            float g;
            if (i < a) g = i / (float)a;
            else if (i < a + d) g = 1f - (1f - sustain) * (i - a) / d;
            else g = sustain;
            int fromEnd = s.Length - 1 - i;
            if (fromEnd < r) g *= fromEnd / (float)r;
            s[i] *= g;
        }
        return s;
    }

    /// <summary>A one-pole low-pass filter in place.</summary>
    public static float[] LowPass(float[] s, float cutoffHz, int rate = DefaultSampleRate)
    {
        float k = OnePole(cutoffHz, rate);
        float y = 0;
        for (int i = 0; i < s.Length; i++)
        {
            y += k * (s[i] - y);
            s[i] = y;
        }
        return s;
    }

    /// <summary>A one-pole high-pass filter in place (the signal minus its low-passed part).</summary>
    public static float[] HighPass(float[] s, float cutoffHz, int rate = DefaultSampleRate)
    {
        float k = OnePole(cutoffHz, rate);
        float y = 0;
        for (int i = 0; i < s.Length; i++)
        {
            y += k * (s[i] - y);
            s[i] -= y;
        }
        return s;
    }

    static float OnePole(float cutoffHz, int rate) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / rate);

    /// <summary>Adds <paramref name="b"/> times the gain into a copy of <paramref name="a"/>, starting at the offset; the result is as long as needed.</summary>
    public static float[] Mix(float[] a, float[] b, float gain = 1f, float offsetSeconds = 0f, int rate = DefaultSampleRate)
    {
        int offset = Count(offsetSeconds, rate);
        var s = new float[Math.Max(a.Length, offset + b.Length)];
        a.CopyTo(s, 0);
        for (int i = 0; i < b.Length; i++) s[offset + i] += b[i] * gain;
        return s;
    }

    public static float[] Gain(float[] s, float gain)
    {
        for (int i = 0; i < s.Length; i++) s[i] *= gain;
        return s;
    }

    /// <summary>Scales in place so the loudest sample reaches the peak.</summary>
    public static float[] Normalize(float[] s, float peak = 0.9f)
    {
        float max = 0;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        return max > 0 ? Gain(s, peak / max) : s;
    }
}
