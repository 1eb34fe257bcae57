namespace ZelPackage;

/// <summary>Plays a named sound on a press.</summary>
public sealed class OnButtonAudio : OnButtonAction
{
    public string soundName = "";

    public override void ButtonAct()
    {
        if (!string.IsNullOrEmpty(soundName)) Audio.PlayOneShot(soundName, 0, null);
    }
}
