using Engine.Flow;
using ZelPackage;

/// <summary>Graph action: switches the music to <see cref="bgmName"/> with a short cross-fade, then finishes.</summary>
public sealed class PMBGM : FlowAction
{
    public const float CrossFadeSeconds = 0.5f;

    public string bgmName = "";

    protected override void OnEnter()
    {
        Audio.PlayBgm(bgmName, CrossFadeSeconds);
        Finish();
    }
}
