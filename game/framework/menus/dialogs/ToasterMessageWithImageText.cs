using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>One toast: a message, an optional picture and an optional sound played when it pops.</summary>
public sealed class ToasterMessageWithImageText : Component
{
    public Image? img;
    public Text? msgTextMesh;
    string? _popSound;

    public string? PopSoundName => _popSound;

    public void Init(Sprite? spr, string msg, string? soundName)
    {
        if (img != null)
        {
            img.Sprite = spr;
            img.Node.SetActive(spr != null);
        }
        if (msgTextMesh != null) msgTextMesh.Content = msg;
        _popSound = soundName;
    }

    public void PopSound()
    {
        if (!string.IsNullOrEmpty(_popSound)) Audio.PlayOneShot(_popSound, 0f, null);
    }
}
