using Engine.Audio;
using static Content.SoundShapes;

namespace Content;

/// <summary>
/// Three calm music loops from a few instruments (a soft pad, a plucked arpeggio, a round bass),
/// four bars each, that join seamlessly; quiet under the effects.
/// </summary>
static class MusicLoops
{
    public const int SampleRate = 22050;
    const int BeatsPerBar = 4;
    const float Peak = 0.6f;
    const float PadGain = 0.22f;
    const float PluckGain = 0.3f;
    const float BassGain = 0.45f;

    /// <summary>A chord as semitones from A4: root (for the bass, an octave and more below) and three tones.</summary>
    readonly record struct Chord(int Root, int A, int B, int C);

    sealed record Piece(float Bpm, Chord[] Bars, int[] ArpeggioOrder, int Seed);

    // C major: C E G; G: G B D; A minor: A C E; F: F A C; E minor: E G B.
    static readonly Chord C = new(-9, 3, 7, 10);
    static readonly Chord G = new(-2, -2, 2, 5);
    static readonly Chord Am = new(0, 0, 3, 7);
    static readonly Chord F = new(-4, -4, 0, 3);
    static readonly Chord Em = new(-5, -5, -2, 2);

    static readonly Dictionary<string, Piece> Pieces = new(StringComparer.Ordinal)
    {
        ["bgmMain"] = new(80f, [C, G, Am, F], [0, 1, 2, 1], 31),
        ["bgmRange"] = new(72f, [Am, F, C, G], [0, 2, 1, 2], 32),
        ["bgmResult"] = new(88f, [F, G, Em, Am], [0, 1, 2, 3], 33),
    };

    public static IEnumerable<string> Names => Pieces.Keys;

    public static float[] Build(string name)
    {
        var piece = Pieces[name];
        float beat = 60f / piece.Bpm;
        float bar = beat * BeatsPerBar;
        var loop = new float[(int)MathF.Round(bar * piece.Bars.Length * SampleRate)];
        for (int b = 0; b < piece.Bars.Length; b++)
        {
            var chord = piece.Bars[b];
            float start = b * bar;
            int[] tones = [chord.A, chord.B, chord.C];
            foreach (var t in tones)
            {
                var pad = Synth.Envelope(Synth.Tone(bar * 1.1f, Note(t - 12), Waveform.Triangle, SampleRate), bar * 0.3f, 0f, 1f, bar * 0.45f, SampleRate);
                AddWrapped(loop, Synth.LowPass(pad, 1200f, SampleRate), start, PadGain, SampleRate);
            }
            var bass = Decay(Synth.Tone(bar, Note(chord.Root - 12), Waveform.Sine, SampleRate), beat * 1.5f, SampleRate);
            AddWrapped(loop, Soften(bass, 0.01f, SampleRate), start, BassGain, SampleRate);
            for (int step = 0; step < BeatsPerBar * 2; step++)
            {
                int tone = tones[piece.ArpeggioOrder[step % piece.ArpeggioOrder.Length] % tones.Length];
                var pluck = Decay(Synth.Pluck(beat * 2f, Note(tone + (step >= BeatsPerBar ? 12 : 0)), 0.996f, piece.Seed + b * 8 + step, SampleRate), beat * 0.6f, SampleRate);
                AddWrapped(loop, Synth.LowPass(pluck, 2500f, SampleRate), start + step * beat / 2f, PluckGain, SampleRate);
            }
        }
        return Synth.Normalize(loop, Peak);
    }
}
