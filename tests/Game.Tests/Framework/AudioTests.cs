/*
 * Tests the game's sounds and music through the static Audio class, on a TestGame that boots the
 * content unless told not to. Clock.Advance moves time without running a frame, which is enough
 * for the repeat windows, while Seconds and Frame run frames and so let fades and life cycle
 * events happen. PlayOneShot and PlayBgm return the source used, or null when nothing is started.
 * Audio.Trace reports the sounds played, and tests that replace it or the log sink put the old one
 * back in a finally block.
 */
using System.Numerics;
using Content;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Motion;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;

namespace Game.Tests.Framework;

public class AudioTests
{
    /// <summary>Every sound the game plays by name.</summary>
    public static TheoryData<string> GameSounds => new(
        "click", "pop", "pop2", "smallPop", "cashier", "coin", "impact", "failed", "beep", "pull", "breath",
        "shoot", "hit", "ten", "noHit", "bullseye", "clap", "crack", "explo", "cymbal", "clear", "can", "birdHit");

    /// <summary>
    /// Reads a level from the mixer and fails on an unknown parameter, so a wrong name cannot pass
    /// as a level of 0 dB.
    /// </summary>
    static float Db(string parameter)
    {
        Assert.True(AudioSystem.Mixer.GetFloat(parameter, out var db), parameter + " is not exposed");
        return db;
    }

    [Theory]
    [MemberData(nameof(GameSounds))]
    public void Every_sound_the_game_names_has_a_clip_with_sound(string name)
    {
        using var game = new TestGame();
        var data = Audio.GetAudioData(name);
        Assert.False(data.IsNull, $"no sound named {name}");
        var clip = data.Clip;
        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 0.02f, 2f);
        // One sample above 0.1 is enough to rule out a silent clip; the next check keeps all
        // samples within full scale.
        Assert.Contains(clip.Samples, s => MathF.Abs(s) > 0.1f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void Three_music_loops_and_one_setting_with_the_authored_windows_and_ranges()
    {
        using var game = new TestGame();
        // The pattern also fails on a null clip, so a missing music lowers the count instead of
        // throwing.
        Assert.Equal(3, AudioContent.MusicNames.Count(n => Audio.GetAudioData(n).Clip is { Length: > 4f }));
        Assert.Single(Resources.LoadAll<AudioSetting>(Audio.Folder));
        var s = Audio.Setting!;
        Assert.Equal((0.3f, 0.1f), (s.repeatTimeWindow, s.repeatDisableTimeWindow));
        Assert.Equal((-80f, 0f, -80f, 0f), (s.audioBgmMinDb, s.audioBgmMaxDb, s.audioEffMinDb, s.audioEffMaxDb));
    }

    [Fact]
    public void A_later_table_replaces_an_entry_and_a_missing_clip_is_reported_and_silent()
    {
        using var game = new TestGame();
        // Has to be registered under Audio.Folder before Init runs again, since that is when the
        // tables are gathered.
        Resources.Register(Audio.Folder + "/Extra", () => new AudioProvider
        {
            audioList =
            [
                new AudioData { name = "click", clip = new AssetRef(AudioContent.ClipPath("beep")), volume = 0.2f },
                new AudioData { name = "ghost", clip = new AssetRef(AudioContent.ClipPath("noSuchClip")) },
            ],
        });
        var errors = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (_, m) => errors.Add(m);
        try
        {
            Audio.Init();
        }
        finally
        {
            Log.Sink = sink;
        }
        Assert.Equal((0.2f, "beep"), (Audio.GetAudioData("click").volume, Audio.GetAudioData("click").Clip!.Name));
        Assert.Contains(errors, e => e.Contains("'ghost'", StringComparison.Ordinal));
        // An entry without a clip still gives a source, just with no voice on it. A name in no
        // table gives null instead.
        Assert.Equal(0, Audio.PlayOneShot("ghost", 0f, null)!.VoiceCount);
    }

    [Fact]
    public void Volume_defaults_are_the_player_settings_defaults()
    {
        using var game = new TestGame();
        var pref = PrefStandard.Instance!;
        Assert.Equal((0.6f, 1f), (pref.volumeBGMDef, pref.volumeEffectDef));
        Assert.Equal((pref.volumeBGMDef, pref.volumeEffectDef), (Audio.Setting!.defaultBGMVol, Audio.Setting.defaultEffVol));
        Assert.Equal((0.6f, 1f), (Audio.VolumeBgm, Audio.VolumeEff));
        // The default 0.6 on the range from -80 to 0 dB is -80 + 0.6 × 80 = -32.
        Assert.Equal(-32f, Db(Audio.BgmParameter), 3);
    }

    /// <summary>
    /// The mapping is linear in decibels, not in loudness: half volume is the middle of the range,
    /// -40 dB.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -40f)]
    [InlineData(0f, -80f)]
    [InlineData(1f, 0f)]
    public void Volumes_map_linearly_onto_the_decibel_range(float volume, float db)
    {
        using var game = new TestGame();
        Audio.VolumeBgm = volume;
        Audio.VolumeEff = volume;
        Assert.Equal(db, Db(Audio.BgmParameter), 3);
        Assert.Equal(db, Db(Audio.EffParameter), 3);
    }

    [Fact]
    public void Writing_the_volumes_reaches_the_saved_player_settings()
    {
        using var game = new TestGame();
        Audio.VolumeBgm = 0f;
        Audio.VolumeEff = 0f;
        PrefStandard.Instance!.SavePref();
        // The fallback of 1 differs from the stored 0, so reading 0 shows that the value was
        // really written.
        Assert.Equal(0f, DevicePrefs.GetFloat(Audio.BgmPreference, 1f));
        Assert.Equal(0f, DevicePrefs.GetFloat(Audio.EffPreference, 1f));
    }

    [Fact]
    public void Stored_volumes_are_read_at_start_up()
    {
        // Boot is held back because the stored volumes have to be in place before it reads them.
        using var game = new TestGame(boot: false);
        DevicePrefs.SetFloat(Audio.BgmPreference, 0.25f);
        DevicePrefs.SetFloat(Audio.EffPreference, 0f);
        GameContent.Boot();
        Assert.Equal((0.25f, 0f), (Audio.VolumeBgm, Audio.VolumeEff));
        // At an effect volume of zero no sound is started, not even an inaudible one.
        Assert.Null(Audio.PlayOneShot("click", 0f, null));
    }

    // "pop" and "pop2" share the group "pop"; windows 0.3 s and 0.1 s.
    [Theory]
    [InlineData(0.05, 0.99f, false)]
    [InlineData(0.2, 0f, false)]
    [InlineData(0.2, 0.99f, true)]
    [InlineData(0.35, 0f, true)]
    public void A_group_repeats_by_its_windows_and_the_draw(double gap, float draw, bool plays)
    {
        using var game = new TestGame();
        // Gaps below 0.1 s are refused whatever the draw, and gaps above 0.3 s play whatever the
        // draw. In between the draw decides: at 0.2 s a draw of 0 drops the repeat and 0.99 lets
        // it play.
        Audio.Draw = () => draw;
        Assert.NotNull(Audio.PlayOneShot("pop", 0f, null));
        game.Host.Clock.Advance(gap);
        Assert.Equal(plays, Audio.PlayOneShot("pop2", 0f, null) != null);
    }

    [Fact]
    public void A_dropped_repeat_keeps_the_first_time_and_silence_records_nothing()
    {
        using var game = new TestGame();
        Audio.Draw = () => 0f;
        Audio.VolumeEff = 0f;
        // Had this silent call been recorded, the next one at the same clock time would fall
        // within the shortest window and be dropped.
        Assert.Null(Audio.PlayOneShot("pop", 0f, null));
        Audio.VolumeEff = 1f;
        Assert.NotNull(Audio.PlayOneShot("pop", 0f, null));
        game.Host.Clock.Advance(0.2);
        Assert.Null(Audio.PlayOneShot("pop", 0f, null));
        // Now 0.31 s after the first sound but 0.11 s after the dropped one. With a draw of 0 it
        // plays only because the drop did not move the recorded time.
        game.Host.Clock.Advance(0.11);
        Assert.NotNull(Audio.PlayOneShot("pop", 0f, null));
    }

    [Fact]
    public void Effects_play_on_the_kept_default_source_and_trace_their_names()
    {
        using var game = new TestGame();
        var heard = new List<string>();
        var trace = Audio.Trace;
        Audio.Trace = heard.Add;
        try
        {
            var source = Audio.PlayOneShot("coin", 0f, null)!;
            Assert.Equal(Audio.DefaultSourceName, source.Node.Name);
            // The default source lives in the kept scene, apart from the scenes that are loaded
            // and replaced.
            Assert.Same(SceneManager.KeptScene, source.Node.Scene);
            Assert.Equal(1, source.VoiceCount);
            Assert.Null(Audio.PlayOneShot("noSuchSound", 0f, null));
            var spawned = Audio.PlayOneShotSpawning("hit", new Vector3(1, 2, 3))!;
            // A sound played at a position gets its own node from the pool instead of the default
            // source.
            Assert.True(Pools.Get(AudioSystem.PoolName).IsSpawned(spawned.Node));
            // The unknown name leaves no trace line, so the list holds just the two sounds that
            // played.
            Assert.Equal(["[menus] sound coin", "[menus] sound hit"], heard);
        }
        finally
        {
            Audio.Trace = trace;
        }
    }

    [Fact]
    public void Every_press_on_a_control_plays_click()
    {
        using var game = new TestGame();
        var heard = new List<string>();
        var trace = Audio.Trace;
        Audio.Trace = heard.Add;
        try
        {
            var canvas = Canvas.Create("Canvas");
            var image = Image.Create(canvas.Node, "Ok", Color.White);
            image.RectTransform.SetAnchor(new Vector2(0.5f, 0.5f));
            image.RectTransform.SizeDelta = new Vector2(200, 100);
            image.Node.AddComponent<Button>();
            game.Host.Frame();
            // The press has to land inside the button, which is 200 by 100 around the middle of
            // the canvas; changing its size or anchor may mean moving this point.
            game.Host.PointerDown(new Vector2(360, 640));
            game.Host.Frame();
            game.Host.PointerUp();
            game.Host.Frame();
            // The button was given no sound of its own, so the click comes from the general
            // handling of presses, once for the whole press and release.
            Assert.Equal(["[menus] sound click"], heard);
        }
        finally
        {
            Audio.Trace = trace;
        }
    }

    [Fact]
    public void Life_cycle_sounds_play_at_enable_start_disable_and_destroy()
    {
        using var game = new TestGame();
        var heard = new List<string>();
        var trace = Audio.Trace;
        Audio.Trace = heard.Add;
        try
        {
            var node = new Node("Panel");
            // Switched off so that the four names are set before the first enable, which would
            // otherwise pass without its sound.
            node.SetActive(false);
            var sounds = node.AddComponent<AudioPlayOnEvent>();
            (sounds.startAudio, sounds.onEnableAudio, sounds.onDisableAudio, sounds.onDestroyAudio) = ("pop", "click", "coin", "hit");
            node.SetActive(true);
            game.Host.Frame();
            node.SetActive(false);
            node.Destroy();
            game.Host.Frame();
            // Enable sounds at activation and start in the frame after it, hence "click" before
            // "pop". The destroy sound plays although the node is already inactive. The last word
            // of a trace line is the sound's name.
            Assert.Equal(["click", "pop", "coin", "hit"], heard.Select(h => h.Split(' ')[^1]));
        }
        finally
        {
            Audio.Trace = trace;
        }
    }

    [Fact]
    public void A_switch_cross_fades_on_real_time_so_it_completes_while_paused()
    {
        using var game = new TestGame();
        var first = Audio.PlayBgm("bgmMain", 0.5f)!;
        game.Host.Seconds(0.6f);
        // This 0.5 is the music's full level, reached once the fade is over; it just happens to
        // equal the fade time.
        Assert.Equal(0.5f, first.Volume, 3);
        // With game time stopped the fades below can advance on real time alone.
        Time.TimeScale = 0f;
        var second = Audio.PlayBgm("bgmRange", 0.5f)!;
        game.Host.Seconds(0.6f);
        Assert.False(first.IsAlive);
        Assert.Equal(Audio.GetAudioData("bgmRange").volume, second.Volume, 3);
        Assert.Same(second, Audio.BgmSource(Audio.CurrentBgmIndex));
        // There are two music slots, 0 and 1, and a switch moves to the other one, so 1 - index is
        // the slot of the music that was faded out.
        Assert.Null(Audio.BgmSource(1 - Audio.CurrentBgmIndex));
    }

    [Fact]
    public void Two_switches_in_one_fade_remove_the_oldest_and_fade_only_the_newest_in()
    {
        using var game = new TestGame();
        var a = Audio.PlayBgm("bgmMain", 1f)!;
        game.Host.Seconds(1.1f);
        var b = Audio.PlayBgm("bgmRange", 1f)!;
        game.Host.Seconds(0.5f);
        // Halfway through its one-second fade, so b is caught between silence and full level when
        // the next switch comes.
        float bHalf = b.Volume;
        Assert.InRange(bHalf, 0.1f, 0.4f);
        var c = Audio.PlayBgm("bgmResult", 1f)!;
        game.Host.Frame();
        // The oldest music is gone after one frame rather than finishing its fade, while b turns
        // round and fades out from the level it had reached.
        Assert.False(a.IsAlive);
        Assert.True(b.Volume <= bHalf);
        game.Host.Seconds(1.1f);
        Assert.False(b.IsAlive);
        Assert.Equal(Audio.GetAudioData("bgmResult").volume, c.Volume, 3);
        Assert.Same(c, Audio.BgmSource(Audio.CurrentBgmIndex));
    }

    [Fact]
    public void Music_volume_zero_then_a_switch_then_one_restarts_the_last_music()
    {
        using var game = new TestGame();
        var a = Audio.PlayBgm("bgmMain", 0.5f)!;
        game.Host.Seconds(0.6f);
        Audio.VolumeBgm = 0f;
        // Nothing starts at volume zero, but the name is remembered: raising the volume later
        // starts this music, not bgmMain.
        Assert.Null(Audio.PlayBgm("bgmRange", 0.5f));
        game.Host.Seconds(0.6f);
        Assert.False(a.IsAlive);
        Assert.Null(Audio.BgmSource(0));
        Assert.Null(Audio.BgmSource(1));

        // Setting the volume is enough to start the remembered music, with no further call to
        // PlayBgm.
        Audio.VolumeBgm = 1f;
        var back = Audio.BgmSource(Audio.CurrentBgmIndex)!;
        Assert.Equal("bgmRange", back.Clip!.Name);
        game.Host.Seconds(0.5f);
        // This fade is longer than the 0.5 s asked for above: after that time it is still partway,
        // and it is complete by 1.1 s.
        Assert.InRange(back.Volume, 0.15f, 0.35f);
        game.Host.Seconds(0.6f);
        Assert.Equal(Audio.GetAudioData("bgmRange").volume, back.Volume, 3);
    }

    [Fact]
    public void Music_volume_zero_and_back_keeps_a_living_source()
    {
        using var game = new TestGame();
        var a = Audio.PlayBgm("bgmMain", 0.5f)!;
        game.Host.Seconds(0.6f);
        Audio.VolumeBgm = 0f;
        // The volume is back before any frame runs, and the same source must go on playing rather
        // than a new one starting from silence.
        Audio.VolumeBgm = 1f;
        game.Host.Frame();
        Assert.Same(a, Audio.BgmSource(Audio.CurrentBgmIndex));
        Assert.True(a.IsPlaying);
    }

    [Fact]
    public void An_unknown_music_name_fades_the_music_out()
    {
        using var game = new TestGame();
        var a = Audio.PlayBgm("bgmMain", 0.5f)!;
        game.Host.Seconds(0.6f);
        // An unknown name works as a stop: it returns null, yet the current music fades over the
        // given time and both slots end up empty.
        Assert.Null(Audio.PlayBgm("noSuchMusic", 0.5f));
        game.Host.Seconds(0.6f);
        Assert.False(a.IsAlive);
        Assert.Null(Audio.BgmSource(0));
        Assert.Null(Audio.BgmSource(1));
    }

    [Fact]
    public void The_pool_is_made_again_for_each_loaded_scene()
    {
        using var game = new TestGame();
        Assert.True(Pools.Exists(AudioSystem.PoolName));
        // Loading a scene must leave the pool and the default source ready at once, with no frame
        // in between, so that its first sounds can play.
        SceneManager.Load(GameContent.StartScene);
        Assert.True(Pools.Exists(AudioSystem.PoolName));
        Assert.NotNull(Audio.DefaultSource);
    }
}
