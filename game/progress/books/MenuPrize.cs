namespace ZelPackage.Archery.Yol;

/// <summary>The prize book: pages of prize slots turned by a vertical swipe, silently.</summary>
public sealed class MenuPrize : MenuWithTween<MenuPrize>
{
    public readonly BookPager pager = new(clicks: false);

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
