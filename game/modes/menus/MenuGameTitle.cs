using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The lobby's title art; a tap anywhere opens the chooser (its graph event).</summary>
public sealed class MenuGameTitle : MenuWithTween<MenuGameTitle>
{
    public const string TapEvent = "TAP";

    public Node? cheatObj;

    public override void Opening()
    {
        base.Opening();
        cheatObj?.SetActive(false);
    }

    public void OnButtonTap() => ClassicEvents.Send(TapEvent);
}
