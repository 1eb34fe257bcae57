using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The prize book: pages of prize slots turned by a vertical swipe, silently.</summary>
public sealed class MenuPrize : MenuWithTween<MenuPrize>
{
    public GestureDetector? gesture;
    int currentPage;
    public Node?[] pageAnchor = [];
    public float openRotX = BookPages.OpenRotX;
    Sequence? seq;

    public int CurrentPage => currentPage;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (gesture != null)
        {
            gesture.onSlideUp.Listener += OnSlideUp;
            gesture.onSlideDown.Listener += OnSlideDown;
        }
        PageChange(false);
    }

    protected override void OnDisable()
    {
        if (gesture != null)
        {
            gesture.onSlideUp.Listener -= OnSlideUp;
            gesture.onSlideDown.Listener -= OnSlideDown;
        }
        base.OnDisable();
    }

    public void PageChange(bool isAnim)
    {
        BookPages.Turn(pageAnchor, currentPage, openRotX, isAnim, ref seq);
    }

    public void OnSlideUp()
    {
        if (currentPage >= pageAnchor.Length - 1) return;
        currentPage++;
        PageChange(true);
    }

    public void OnSlideDown()
    {
        if (currentPage <= 0) return;
        currentPage--;
        PageChange(true);
    }
}
