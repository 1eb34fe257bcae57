/*
 * Holds a sound as interleaved floats in memory, so that playback length and export need no sound
 * device. Clips come from ready samples or from a decoded file, and both routes end in the private
 * constructor, which enforces a positive rate and one or two channels. Frame count and length in
 * seconds are derived from the array on each read, and the WAV export walks the same array.
 */
using System.Buffers.Binary;
using Raylib_cs;

namespace Engine.Audio;

/// <summary>Decoded sound: interleaved float samples (-1 to 1), a sample rate and a channel count.</summary>
public sealed class AudioClip
{
    const int BitsPerSample = 16;

    AudioClip(string name, float[] samples, int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo.");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>
    /// Integer division drops an incomplete last frame: 5 stereo samples give 2 frames.
    /// </summary>
    public int Frames => Samples.Length / Channels;
    public float Length => Frames / (float)SampleRate;

    /// <summary>
    /// The array is kept, not copied, so later changes by the caller alter the clip.
    /// </summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate = Synth.DefaultSampleRate, int channels = 1) =>
        new(name, samples, sampleRate, channels);

    /// <summary>Decodes a WAV or OGG file (no audio device needed); a missing or damaged file throws <see cref="IOException"/>.</summary>
    public static unsafe AudioClip Load(string file)
    {
        if (!File.Exists(file)) throw new FileNotFoundException($"No sound file at {file}.", file);
        var wave = Raylib.LoadWave(file);
        try
        {
            if (!Raylib.IsWaveValid(wave)) throw new IOException($"Cannot decode the sound file {file}.");
            int channels = (int)wave.Channels;
            if (channels > 2) throw new IOException($"The sound file {file} has {channels} channels; clips are mono or stereo.");
            // The wave's count is per channel, while the decoded buffer interleaves the channels:
            // 100 in stereo means 200 floats.
            int count = (int)wave.SampleCount * channels;
            float* data = Raylib.LoadWaveSamples(wave);
            try
            {
                var samples = new float[count];
                // Copies into managed memory because the native buffer is freed in the finally
                // block below, before the caller gets the clip.
                new ReadOnlySpan<float>(data, count).CopyTo(samples);
                return new AudioClip(Path.GetFileNameWithoutExtension(file), samples, (int)wave.SampleRate, channels);
            }
            finally
            {
                Raylib.UnloadWaveSamples(data);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    /// <summary>The clip as a 16-bit PCM WAV file.</summary>
    public byte[] ToWav()
    {
        int dataBytes = Samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own 8-byte start: 100 samples make 200 data bytes, a
        // 244-byte file and a size of 236.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], SampleRate * Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(Channels * BitsPerSample / 8));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], BitsPerSample);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < Samples.Length; i++)
        {
            // Scaling by 32767 maps 1 to 32767 and -1 to -32767; the clamp keeps louder samples
            // from wrapping round, so 1.5 also becomes 32767.
            short v = (short)Math.Clamp((int)MathF.Round(Samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], v);
        }
        return bytes;
    }

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s)";
}
