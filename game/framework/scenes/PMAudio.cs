using Engine.Flow;
using ZelPackage;

/// <summary>Graph action: plays the named sound once on the default source at <see cref="volume"/> (its own volume for 0), then finishes.</summary>
public sealed class PMAudio : FlowAction
{
    public string audioName = "";
    public float volume;

    protected override void OnEnter()
    {
        Audio.PlayOneShot(audioName, volume, null);
        Finish();
    }
}
