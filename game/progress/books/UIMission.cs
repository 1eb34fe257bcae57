using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The mission book inside another screen (the missions tab): the same pages and turns as the mission menu.</summary>
public sealed class UIMission : Component
{
    public GestureDetector? gesture;
    int currentPage;
    public Node?[] pageAnchor = [];
    public float openRotX = BookPages.OpenRotX;
    public Text? pageText;
    public const string PageFormat = "{0}/{1}";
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
        BookPages.ShowPage(pageText, PageFormat, currentPage, pageAnchor.Length);
        BookPages.Turn(pageAnchor, currentPage, openRotX, isAnim, ref seq);
    }

    public void OnSlideUp()
    {
        if (currentPage >= pageAnchor.Length - 1) return;
        Audio.PlayOneShot(BookSounds.Click, 0, null);        currentPage++;
        PageChange(true);
    }

    public void OnSlideDown()
    {
        if (currentPage <= 0) return;
        Audio.PlayOneShot(BookSounds.Click, 0, null);        currentPage--;
        PageChange(true);
    }

    /// <summary>The page button steps forward, and back from the last page.</summary>
    public void OnButtonPageChange()
    {
        if (currentPage < pageAnchor.Length - 1) OnSlideUp();
        else OnSlideDown();
    }
}
