using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Targets of animation events: play a named effect, set a label's text.</summary>
public sealed class AnimOption : Component
{
    public Text? targetText;

    public void AudioPlay(string name) => Audio.PlayOneShot(name, 0f, null);

    public void SetText(string txt)
    {
        if (targetText != null) targetText.Content = txt;
    }
}
