namespace ZelPackage.Archery.Yol;

/// <summary>The mission book: pages of mission slots turned by a vertical swipe or the page button.</summary>
public sealed class MenuMission : MenuWithTween<MenuMission>
{
    public readonly BookPager pager = new(clicks: true);

    protected override void OnEnable()
    {
        base.OnEnable();
        pager.Enable();
    }

    protected override void OnDisable()
    {
        pager.Disable();
        base.OnDisable();
    }
}
