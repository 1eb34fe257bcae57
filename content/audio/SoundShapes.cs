using Engine.Audio;

namespace Content;

/// <summary>Small sound-making steps the effects and music share, on top of the engine's synthesiser.</summary>
static class SoundShapes
{
    /// <summary>Fades the samples in place with an exponential decay: the level falls to 1/e every <paramref name="seconds"/>.</summary>
    public static float[] Decay(float[] s, float seconds, int rate = Synth.DefaultSampleRate)
    {
        double k = Math.Exp(-1.0 / (seconds * rate));
        double g = 1;
        for (int i = 0; i < s.Length; i++)
        {
            s[i] *= (float)g;
            g *= k;
        }
        return s;
    }

    /// <summary>A short linear fade-in and fade-out so a sound starts and ends without a click.</summary>
    public static float[] Soften(float[] s, float edgeSeconds = 0.003f, int rate = Synth.DefaultSampleRate)
    {
        int n = Math.Min(s.Length / 2, (int)(edgeSeconds * rate));
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            s[i] *= g;
            s[s.Length - 1 - i] *= g;
        }
        return s;
    }

    /// <summary>A struck bell or metal: inharmonic partials decaying faster the higher they are.</summary>
    public static float[] Bell(float seconds, float hz, float[] ratios, float decaySeconds, int rate = Synth.DefaultSampleRate)
    {
        var sum = new float[(int)MathF.Round(seconds * rate)];
        for (int p = 0; p < ratios.Length; p++)
        {
            var partial = Decay(Synth.Tone(seconds, hz * ratios[p], Waveform.Sine, rate), decaySeconds / (1 + p * 0.6f), rate);
            sum = Synth.Mix(sum, partial, 1f / (1 + p), 0f, rate);
        }
        return sum;
    }

    /// <summary>A thump: a low sine dropping in pitch over a burst of dull noise.</summary>
    public static float[] Thump(float seconds, float startHz, float endHz, float noiseCutoffHz, int seed)
    {
        var body = Decay(Synth.Tone(seconds, startHz, endHz), seconds / 4f);
        var dust = Decay(Synth.LowPass(Synth.Noise(seconds, seed), noiseCutoffHz), seconds / 8f);
        return Synth.Mix(body, dust, 0.6f);
    }

    /// <summary>Noise between two cutoffs (a high-pass then a low-pass).</summary>
    public static float[] BandNoise(float seconds, float lowHz, float highHz, int seed, int rate = Synth.DefaultSampleRate) =>
        Synth.LowPass(Synth.HighPass(Synth.Noise(seconds, seed, rate), lowHz, rate), highHz, rate);

    /// <summary>Frequency of a note counted in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>Adds a sound into a loop at a time; what runs past the end wraps to the start, so the loop joins without a gap.</summary>
    public static void AddWrapped(float[] loop, float[] sound, float atSeconds, float gain, int rate)
    {
        int start = (int)MathF.Round(atSeconds * rate);
        for (int i = 0; i < sound.Length; i++) loop[(start + i) % loop.Length] += sound[i] * gain;
    }
}
