/*
 * Tests the audio layer on a HeadlessHost, with no sound device, by stepping frames and reading
 * the state of sources, mixer, music player and pool. Clips are synthesised with Synth, so their
 * lengths are known and can be weighed against elapsed time. The last tests look at raw samples
 * and WAV bytes and need no host.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Hosts;
using Engine.Motion;

namespace Engine.Tests.Audio;

public class AudioTests
{
    static AudioClip Beep(float seconds = 0.5f) => AudioClip.FromSamples("beep", Synth.Tone(seconds, 440f));

    [Fact]
    public void Without_a_device_sources_play_and_end_on_real_time()
    {
        var host = new HeadlessHost();
        Assert.False(AudioSystem.IsDeviceReady);
        var source = new Node("s").AddComponent<AudioSource>();
        source.Clip = Beep();
        int finished = 0;
        source.Finished += _ => finished++;
        // With game time stopped, progress can come only from real time, so playback must not
        // depend on TimeScale.
        Time.TimeScale = 0;
        source.Play();
        // A frame is 1/60 s, so 15 frames give 0.25 s. The 16 that follow bring it to about 0.517
        // s, just past the 0.5 s clip.
        host.Frames(15);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.PlaybackTime, 2);
        host.Frames(16);
        Assert.False(source.IsPlaying);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_looping_source_keeps_playing_and_one_shots_overlap()
    {
        var host = new HeadlessHost();
        var source = new Node("s").AddComponent<AudioSource>();
        source.Clip = Beep(0.25f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Beep(0.1f));
        // The looping clip and the one-shot are separate voices of one source.
        Assert.Equal(2, source.VoiceCount);
        // Long enough for the 0.25 s loop to go round four times and for the 0.1 s one-shot to
        // end, which leaves one voice.
        host.Seconds(1.1f);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, source.VoiceCount);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// Volume is 10^(dB/20), and the decibels of bus and master add up: -6.0206 gives 0.5, and
    /// twice that gives 0.25. At -80 the factor is 0.0001, which is 0 to three decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-6.0206f, 0f, 0.5f)]
    [InlineData(-6.0206f, -6.0206f, 0.25f)]
    [InlineData(-80f, 0f, 0f)]
    public void Bus_decibels_scale_the_volume(float effects, float master, float expected)
    {
        _ = new HeadlessHost();
        var mixer = new AudioMixer();
        AudioSystem.Mixer = mixer;
        var bus = mixer.Bus("Effects");
        mixer.Expose("volumeEff", bus);
        Assert.True(mixer.SetFloat("volumeEff", effects));
        mixer.Master.Decibels = master;
        var source = new Node("s").AddComponent<AudioSource>();
        source.Bus = bus;
        Assert.Equal(expected, source.EffectiveVolume, 3);
        Assert.True(mixer.GetFloat("volumeEff", out var db));
        Assert.Equal(effects, db, 3);
        Assert.False(mixer.SetFloat("unknown", 0));
        // The mixer is static state, so a fresh one replaces it and the lowered levels do not
        // carry over to later tests.
        AudioSystem.Mixer = new AudioMixer();
    }

    [Fact]
    public void Positional_sounds_fade_with_distance_and_return_to_their_pool()
    {
        var host = new HeadlessHost();
        new Node("ears").AddComponent<AudioListener>();
        var near = AudioSystem.PlayAt(Beep(0.2f), new Vector3(0, 0, 0.5f));
        // Full volume holds at a distance of 0.5 and has dropped to half at 25.5.
        var far = AudioSystem.PlayAt(Beep(0.2f), new Vector3(0, 0, 25.5f));
        Assert.Equal(1f, near.EffectiveVolume, 3);
        Assert.Equal(0.5f, far.EffectiveVolume, 3);
        var pool = Pools.Get(AudioSystem.PoolName);
        Assert.True(pool.IsSpawned(near.Node));
        // Outlasts the 0.2 s clips, after which their sources go back to the pool without a call
        // from the test.
        host.Seconds(0.25f);
        Assert.False(pool.IsSpawned(near.Node));
        var again = AudioSystem.PlayAt(Beep(0.2f), Vector3.Zero);
        // Either of the two returned sources may be reused, so the test accepts both.
        Assert.True(again == near || again == far);
    }

    [Fact]
    public void Music_cross_fades_and_leaves_only_the_new_piece()
    {
        var host = new HeadlessHost();
        var first = MusicPlayer.Play(AudioClip.FromSamples("a", Synth.Tone(2f, 220f)), 0.5f)!;
        host.Seconds(1f);
        Assert.Equal(1f, first.Volume, 3);
        var second = MusicPlayer.Play(AudioClip.FromSamples("b", Synth.Tone(2f, 330f)), 1f, volume: 0.8f)!;
        // The fade must advance on real time: after 0.5 s of a 1 s fade, the first has gone from 1
        // to about 0.5 and the second from 0 to about 0.4, half of its 0.8 target.
        Time.TimeScale = 0;
        host.Seconds(0.5f);
        Assert.True(MusicPlayer.IsFading);
        Assert.Equal(0.5f, first.Volume, 1);
        Assert.Equal(0.4f, second.Volume, 1);
        // A switch in the middle of a fade: the source fading out goes, the newest fades in.
        var third = MusicPlayer.Play(AudioClip.FromSamples("c", Synth.Tone(2f, 440f)), 1f)!;
        host.Frame();
        Assert.False(first.IsAlive);
        // Slightly longer than the 1 s fade, so second is gone, yet shorter than the 2 s piece, so
        // third is still playing.
        host.Seconds(1.1f);
        Assert.False(second.IsAlive);
        Assert.Same(third, MusicPlayer.Current);
        Assert.Equal(1f, third.Volume, 3);
        Assert.True(third.IsPlaying);
    }

    [Fact]
    public void Synthesised_tones_have_their_pitch_and_envelopes_end_silent()
    {
        var tone = Synth.Tone(1f, 440f);
        int crossings = 0;
        // A sine rises through zero once per cycle, so one second at 440 Hz gives 440 crossings;
        // one either way is allowed for the ends of the buffer.
        for (int i = 1; i < tone.Length; i++) if (tone[i - 1] < 0 && tone[i] >= 0) crossings++;
        Assert.InRange(crossings, 439, 441);

        var shaped = Synth.Envelope(Synth.Noise(0.3f, seed: 7), 0.01f, 0.05f, 0.5f, 0.1f);
        Assert.Equal(0f, shaped[0]);
        Assert.Equal(0f, shaped[^1]);
        // The same seed has to give the same noise, which keeps synthesised sounds repeatable.
        Assert.Equal(Synth.Noise(0.3f, seed: 7)[100], Synth.Noise(0.3f, seed: 7)[100]);
        Assert.True(Synth.Pluck(0.5f, 220f).Take(100).Max(MathF.Abs) > 0.5f);
        Assert.True(Synth.Pluck(0.5f, 220f, decay: 0.99f).TakeLast(100).Max(MathF.Abs) < 0.1f);
    }

    [Fact]
    public void Clips_write_a_valid_wav()
    {
        var clip = AudioClip.FromSamples("tick", [0f, 1f, -1f, 0.5f], 8000);
        var wav = clip.ToWav();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // A 44-byte header, then four samples of two bytes each: 52 bytes.
        Assert.Equal(44 + 8, wav.Length);
        // Offset 46 is the second sample, 44 + 2, whose 1f maps to the largest 16-bit value.
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(wav, 46));
        Assert.Equal(4 / 8000f, clip.Length);
    }
}
