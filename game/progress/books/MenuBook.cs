namespace ZelPackage.Archery.Yol;

/// <summary>A book screen: its pages turn while it is open.</summary>
public abstract class MenuBook<T> : MenuWithTween<T> where T : MenuBook<T>
{
    public readonly BookPager pager;

    /// <param name="clicks">Whether a turn plays the book's click.</param>
    protected MenuBook(bool clicks) => pager = new BookPager(clicks);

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
