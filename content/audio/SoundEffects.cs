/*
 * Turns an effect's name into finished samples: Build finds the name in Builders, runs that
 * builder, scales the result to a common peak and fades its edges. The builders layer tones and
 * noise from Synth, shaped by the helpers in SoundShapes. Decay and Soften change the array they
 * are given, so each layer is made fresh before it is shaped. Build stores nothing, so every call
 * synthesises the sound again from the same fixed seeds.
 */
using Engine.Audio;
using static Content.SoundShapes;

namespace Content;

/// <summary>
/// The game's effects, synthesised: short and dry. The draw is rising filtered noise with a
/// creak, the release a pluck and a whoosh, a hit a thump, a bull's-eye a thump and a bell, a
/// miss a soft thud, coins a rising two-note chime, buttons a tick.
/// </summary>
static class SoundEffects
{
    const float Peak = 0.9f;
    /// <summary>
    /// Multiples of the struck pitch, mostly not whole numbers, hence the metallic ring. In Bell,
    /// 1760 Hz gives partials near 1760, 4858 and 9504 Hz at gains 1, 1/2 and 1/3.
    /// </summary>
    static readonly float[] BellRatios = [1f, 2.76f, 5.4f];
    static readonly float[] TinRatios = [1f, 1.59f, 2.69f, 3.9f];

    /// <summary>Every effect by the name the game plays it by.</summary>
    public static readonly IReadOnlyDictionary<string, Func<float[]>> Builders = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        ["click"] = Click,
        ["pop"] = () => Pop(0.09f, 380f, 900f),
        ["pop2"] = () => Pop(0.08f, 520f, 1250f),
        ["smallPop"] = () => Pop(0.05f, 900f, 1700f),
        ["cashier"] = Cashier,
        ["coin"] = Coin,
        ["impact"] = () => Thump(0.3f, 140f, 45f, 700f, seed: 11),
        ["failed"] = Failed,
        ["beep"] = Beep,
        ["pull"] = Pull,
        ["breath"] = Breath,
        ["shoot"] = Shoot,
        ["hit"] = () => Thump(0.22f, 170f, 70f, 1200f, seed: 21),
        ["ten"] = Ten,
        ["noHit"] = NoHit,
        ["bullseye"] = Bullseye,
        ["clap"] = Clap,
        ["crack"] = Crack,
        ["explo"] = Explosion,
        ["cymbal"] = Cymbal,
        ["clear"] = Clear,
        ["can"] = Can,
        ["birdHit"] = BirdHit,
    };

    /// <summary>
    /// Names match case-sensitively, and an unknown one throws KeyNotFoundException. The fade runs
    /// after the scaling, so the first and last samples end at zero.
    /// </summary>
    public static float[] Build(string name) => Soften(Synth.Normalize(Builders[name](), Peak));

    static float[] Click()
    {
        var tick = Decay(Synth.Tone(0.035f, 2400f, 1800f, Waveform.Triangle), 0.006f);
        // Dies twice as fast as the tone (3 ms against 6 ms), so it only sharpens the onset.
        var snap = Decay(Synth.HighPass(Synth.Noise(0.035f, 1), 3000f), 0.003f);
        return Synth.Mix(tick, snap, 0.5f);
    }

    /// <summary>
    /// The decay time is a third of the length, so any pop is down to about 5% (e^-3) when it ends.
    /// </summary>
    static float[] Pop(float seconds, float fromHz, float toHz) =>
        Decay(Synth.Tone(seconds, fromHz, toHz), seconds / 3f);

    static float[] Coin()
    {
        var first = Bell(0.12f, 988f, [1f, 2f], 0.05f);
        // Enters at 0.08 s while the first note, 0.12 s long, still sounds, so the two overlap
        // instead of leaving a gap.
        var second = Bell(0.35f, 1319f, [1f, 2f], 0.12f);
        return Synth.Mix(first, second, 1f, 0.08f);
    }

    static float[] Cashier()
    {
        var rattle = Decay(BandNoise(0.15f, 1500f, 6000f, 3), 0.04f);
        // Two bells about a fifth apart (2637 / 1760 is roughly 1.5), the upper one quieter and
        // shorter.
        var ding = Synth.Mix(Bell(0.7f, 1760f, BellRatios, 0.25f), Bell(0.7f, 2637f, BellRatios, 0.2f), 0.7f);
        return Synth.Mix(Synth.Gain(rattle, 0.5f), ding, 1f, 0.07f);
    }

    static float[] Failed()
    {
        // Starts empty and is lengthened by each Mix, so the result must be assigned back.
        var s = Array.Empty<float>();
        float[] notes = [Note(0), Note(-2), Note(-5), Note(-9)];
        for (int i = 0; i < notes.Length; i++)
        {
            // Notes start every 0.16 s and last as long, so they follow end to end; the last is
            // held for 0.5 s.
            float length = i == notes.Length - 1 ? 0.5f : 0.16f;
            var tone = Synth.Envelope(Synth.Tone(length, notes[i], Waveform.Triangle), 0.01f, 0.05f, 0.7f, 0.08f);
            s = Synth.Mix(s, tone, 1f, i * 0.16f);
        }
        return Synth.LowPass(s, 2500f);
    }

    static float[] Beep() =>
        Synth.Envelope(Synth.LowPass(Synth.Tone(0.12f, 880f, Waveform.Square), 3000f), 0.005f, 0.02f, 0.8f, 0.03f);

    /// <summary>Drawing the bow: noise that swells and brightens, with the creak of the limbs.</summary>
    static float[] Pull()
    {
        const float seconds = 0.8f;
        var dark = Synth.LowPass(Synth.Noise(seconds, 5), 600f);
        var bright = Synth.LowPass(Synth.Noise(seconds, 6), 2200f);
        // This length also indexes bright, so both noises must be made with the same duration.
        int n = dark.Length;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            // Crossfades dark into bright while the whole swells from silence: halfway, each noise
            // is at 0.5 * 0.5 = 0.25.
            dark[i] = (dark[i] * (1f - t) + bright[i] * t) * t;
        }
        var creak = Synth.LowPass(Synth.Tone(seconds, 38f, 55f, Waveform.Saw), 900f);
        for (int i = 0; i < creak.Length; i++)
        {
            // Stick-slip: the creak sounds in short bursts.
            float burst = MathF.Sin(i / (float)Synth.DefaultSampleRate * MathF.PI * 2f * 7f);
            // The 7 Hz sine is above 0.6 for about 30% of its cycle, so each burst lasts some 42
            // ms. Gating after the low-pass keeps the burst edges abrupt.
            creak[i] *= burst > 0.6f ? 1f : 0f;
        }
        return Synth.Envelope(Synth.Mix(dark, creak, 0.35f), 0.05f, 0f, 1f, 0.06f);
    }

    static float[] Breath() =>
        Synth.Envelope(BandNoise(0.9f, 200f, 900f, 7), 0.35f, 0.1f, 0.8f, 0.4f);

    /// <summary>The release: the string's pluck and the arrow's whoosh.</summary>
    static float[] Shoot()
    {
        var pluck = Decay(Synth.Pluck(0.35f, 98f, 0.99f, 8), 0.09f);
        // Swells over 0.12 s, so it peaks once the pluck, fading with a 0.09 s decay, has mostly
        // gone.
        var whoosh = Synth.Envelope(BandNoise(0.45f, 500f, 3000f, 9), 0.12f, 0f, 1f, 0.3f);
        return Synth.Mix(pluck, whoosh, 0.45f, 0.02f);
    }

    static float[] Ten()
    {
        // Same arguments and seed as "hit" and Bullseye, so the three share one impact; change
        // them together.
        var thump = Thump(0.22f, 170f, 70f, 1200f, seed: 21);
        return Synth.Mix(thump, Bell(0.4f, 1319f, BellRatios, 0.12f), 0.35f, 0.03f);
    }

    /// <summary>
    /// The 280 Hz low-pass leaves only dull noise, and five decay times fit in its length, so it
    /// ends near silence.
    /// </summary>
    static float[] NoHit() =>
        Synth.Gain(Decay(Synth.LowPass(Synth.Noise(0.25f, 12), 280f), 0.05f), 0.5f);

    static float[] Bullseye()
    {
        var thump = Thump(0.22f, 170f, 70f, 1200f, seed: 21);
        var bell = Synth.Mix(Bell(1.2f, 1568f, BellRatios, 0.45f), Bell(1.2f, 2349f, BellRatios, 0.35f), 0.6f);
        return Synth.Mix(thump, bell, 0.8f, 0.03f);
    }

    /// <summary>Applause: many short hand claps at random times.</summary>
    static float[] Clap()
    {
        const float seconds = 1.6f;
        var random = new Random(13);
        var s = new float[(int)(seconds * Synth.DefaultSampleRate)];
        for (int k = 0; k < 70; k++)
        {
            // A different seed for each clap, so no two are the same noise.
            var one = Decay(BandNoise(0.05f, 900f, 4000f, 100 + k), 0.01f);
            // The latest start is 1.54 s, so a 0.05 s clap still ends inside the 1.6 s buffer.
            float at = (float)random.NextDouble() * (seconds - 0.06f);
            float gain = 0.4f + 0.6f * (float)random.NextDouble();
            // Later claps are quieter, so the applause dies down: the factor goes from 1 at the
            // start to about 0.42 at 1.54 s.
            s = Synth.Mix(s, one, gain * (1f - at / seconds * 0.6f), at);
        }
        return s;
    }

    static float[] Crack()
    {
        var snap = Decay(Synth.HighPass(Synth.Noise(0.12f, 14), 1800f), 0.015f);
        var body = Decay(Synth.Tone(0.12f, 600f, 200f, Waveform.Triangle), 0.02f);
        return Synth.Mix(snap, body, 0.4f);
    }

    static float[] Explosion()
    {
        // The layers fade at different speeds: the blast in 0.03 s marks the onset, then boom and
        // rumble carry the tail.
        var rumble = Decay(Synth.LowPass(Synth.Noise(1.2f, 15), 380f), 0.3f);
        var boom = Decay(Synth.Tone(1.2f, 70f, 28f), 0.25f);
        var blast = Decay(Synth.LowPass(Synth.Noise(0.2f, 16), 3000f), 0.03f);
        return Synth.Mix(Synth.Mix(rumble, boom, 0.9f), blast, 0.5f);
    }

    static float[] Cymbal() =>
        Decay(Synth.HighPass(Synth.Noise(1.6f, 17), 3500f), 0.45f);

    /// <summary>A cleared stage: a rising major arpeggio.</summary>
    static float[] Clear()
    {
        var s = Array.Empty<float>();
        int[] steps = [3, 7, 10, 15];
        for (int i = 0; i < steps.Length; i++)
        {
            // Notes start every 0.11 s but last 0.2 s, so they overlap; the last rings for 0.6 s.
            float length = i == steps.Length - 1 ? 0.6f : 0.2f;
            var tone = Decay(Synth.Tone(length, Note(steps[i]), Waveform.Triangle), length / 2.5f);
            s = Synth.Mix(s, tone, 1f, i * 0.11f);
        }
        return Synth.LowPass(s, 4000f);
    }

    static float[] Can()
    {
        var ring = Bell(0.45f, 820f, TinRatios, 0.1f);
        var hit = Decay(Synth.HighPass(Synth.Noise(0.05f, 18), 2000f), 0.008f);
        return Synth.Mix(ring, hit, 0.6f);
    }

    static float[] BirdHit()
    {
        var thump = Thump(0.18f, 200f, 90f, 900f, seed: 19);
        // Falls an octave, from 1300 to 650 Hz, and starts 0.02 s after the thump so the impact is
        // heard first.
        var squawk = Synth.Envelope(Synth.LowPass(Synth.Tone(0.16f, 1300f, 650f, Waveform.Saw), 2500f), 0.01f, 0.04f, 0.6f, 0.06f);
        return Synth.Mix(thump, squawk, 0.45f, 0.02f);
    }
}
