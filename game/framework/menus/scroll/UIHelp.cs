/*
 * Keeps one page number, reset to 0 on enabling, which the buttons step and bring back into range
 * before both selectors receive it, so page and marker move together.
 */
using Engine.Core;

namespace ZelPackage;

/// <summary>A help pager: next and previous drive a page selector and a marker over the page dots.</summary>
public sealed class UIHelp : Component
{
    public TabSelectValue pageTab = new();
    public TabPosVectorValue indicatorTab = new();
    public bool circularMode;
    int currentPage;

    public int CurrentPage => currentPage;

    int PageCount => pageTab.GetLength;

    protected override void OnEnable()
    {
        currentPage = 0;
        UpdateUI();
    }

    public void OnButtonNext()
    {
        // Without pages the count less one would be -1; the floor keeps the page at 0.
        int last = Math.Max(0, PageCount - 1);
        currentPage++;
        // From the last of 3 pages the step gives 3, which becomes 0 when circular, else 2.
        if (currentPage >= PageCount) currentPage = circularMode ? 0 : last;
        UpdateUI();
    }

    public void OnButtonPrev()
    {
        int last = Math.Max(0, PageCount - 1);
        currentPage--;
        if (currentPage < 0) currentPage = circularMode ? last : 0;
        UpdateUI();
    }

    public void UpdateUI()
    {
        pageTab.Select(currentPage);
        indicatorTab.Select(currentPage);
    }
}
