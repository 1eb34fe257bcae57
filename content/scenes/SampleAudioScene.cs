/*
 * Builds a developer page for trying out sounds by hand. Build has SamplePage.Scene set up the
 * page and, in the callback, adds the SampleMenuAudio that the buttons call, gives it its name
 * lists and connects the two sliders and the state text to it. The scene component itself only
 * keeps a reference to that player in audio, which the printer reads through a delegate.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Sample;

namespace Content;

/// <summary>
/// Developer scene "sampleAudio": four buttons that step through their lists (a positional
/// sound at the origin, a named effect, an effect from the bundle "sample/audio", the next
/// music) and the music and effect volume sliders. Prints "[sampleAudio] &lt;kind&gt; &lt;name&gt;" per press.
/// </summary>
public sealed class SampleAudioScene : Component
{
    public const string SceneName = "sampleAudio";
    public static readonly string[] Effects = ["click", "coin", "bullseye", "clap"];
    public static readonly string[] BundleEffects = ["sampleChime", "sampleDrum"];
    public static readonly string[] Music = ["bgmMain", "bgmRange", "bgmResult"];
    const float MusicLabelY = 630f;
    const float EffectLabelY = 770f;
    const float SliderWidth = 440f;
    /// <summary>
    /// Distance from a label's centre down to its slider's: the music slider stands at 630 + 56 =
    /// 686 and the effect slider at 770 + 56 = 826.
    /// </summary>
    const float LabelToSlider = 56f;

    public SampleMenuAudio? audio;

    public static readonly Vector2 MusicSlider = new(SamplePage.ColumnX, MusicLabelY + LabelToSlider);
    public static readonly Vector2 EffectSlider = new(SamplePage.ColumnX, EffectLabelY + LabelToSlider);

    public static void Build(Scene scene)
    {
        var self = SamplePage.Scene<SampleAudioScene>("sampleAudioTitle", (self, back, rig) =>
        {
            var a = back.AddComponent<SampleMenuAudio>();
            a.audioName = Effects;
            a.bundleAudioName = BundleEffects;
            a.bgmName = Music;
            SamplePage.Button(back, "Positional", "samplePositional", SamplePage.Row(0), a.ButtonAct_Positional);
            SamplePage.Button(back, "Effect", "sampleEffect", SamplePage.Row(1), a.ButtonAct_OneShot);
            SamplePage.Button(back, "BundleEffect", "sampleBundleEffect", SamplePage.Row(2), a.ButtonAct_BundleOneShot);
            SamplePage.Button(back, "Music", "sampleMusic", SamplePage.Row(3), a.ButtonAct_Music);
            Label(back, "MusicVolume", "sampleMusicVolume", MusicLabelY);
            a.bgmSlider = SamplePage.Slider(back, "MusicSlider", MusicSlider, SliderWidth);
            Label(back, "EffectVolume", "sampleEffectVolume", EffectLabelY);
            a.effSlider = SamplePage.Slider(back, "EffectSlider", EffectSlider, SliderWidth);
            a.stateText = SamplePage.State(back);
            self.audio = a;
        });
        // The delegate reads audio afresh at each call and gives an empty text while audio or its
        // LastPlayed is null, so the printer is not handed a null.
        ShownTextPrinter.Add(self.Node, SceneName).Follow(() => self.audio?.LastPlayed ?? "");
    }

    /// <summary>
    /// Centres a label on the column at height y, in a box of the buttons' size, so the text keeps
    /// to their width.
    /// </summary>
    static void Label(Node parent, string name, string key, float y)
    {
        var label = Theme.Label(parent, name, key, TextStyle.Body);
        Theme.Place(label.RectTransform, new Vector2(SamplePage.ColumnX, y), SamplePage.ControlSize);
    }
}
