using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The pages of a book screen and their turns: a swipe up or down turns one page, the page button
/// steps forward and back from the last page. The screen that holds it starts and stops it with its life.
/// </summary>
public sealed class BookPager
{
    public const string PageFormat = "{0}/{1}";

    public GestureDetector? gesture;
    public Node?[] pageAnchor = [];
    public float openRotX = BookPages.OpenRotX;
    /// <summary>"current/count"; a book without it shows no page number.</summary>
    public Text? pageText;
    readonly bool clicks;
    int currentPage;
    Sequence? seq;

    /// <param name="clicks">Whether a turn plays the book's click.</param>
    public BookPager(bool clicks) => this.clicks = clicks;

    public int CurrentPage => currentPage;

    /// <summary>Listens to the swipes and lays the pages out at the current page without animation.</summary>
    public void Enable()
    {
        if (gesture != null)
        {
            gesture.onSlideUp.Listener += OnSlideUp;
            gesture.onSlideDown.Listener += OnSlideDown;
        }
        PageChange(false);
    }

    public void Disable()
    {
        if (gesture == null) return;
        gesture.onSlideUp.Listener -= OnSlideUp;
        gesture.onSlideDown.Listener -= OnSlideDown;
    }

    public void PageChange(bool isAnim)
    {
        BookPages.ShowPage(pageText, PageFormat, currentPage, pageAnchor.Length);
        BookPages.Turn(pageAnchor, currentPage, openRotX, isAnim, ref seq);
    }

    public void OnSlideUp()
    {
        if (currentPage >= pageAnchor.Length - 1) return;
        Click();
        currentPage++;
        PageChange(true);
    }

    public void OnSlideDown()
    {
        if (currentPage <= 0) return;
        Click();
        currentPage--;
        PageChange(true);
    }

    /// <summary>The page button steps forward, and back from the last page.</summary>
    public void OnButtonPageChange()
    {
        if (currentPage < pageAnchor.Length - 1) OnSlideUp();
        else OnSlideDown();
    }

    void Click()
    {
        if (clicks) Audio.PlayOneShot(BookSounds.Click, 0, null);
    }
}
