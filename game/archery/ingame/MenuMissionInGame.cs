/*
 * Shows the missions finished during the game on book-like pages, and leaves by sending an event
 * to the flow instead of hiding itself. Opening hands the ids in GameState to Init, which fills
 * the slots, works out the pages in use and hooks the slide gestures. Slides and the page button
 * move currentPage, and PageChange then redraws. Each claim reported to SelectSlot shortens
 * missionList, and emptying it schedules CloseMenu.
 */
using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The panel of the missions completed during the game, page by page, to claim their rewards.
/// It closes itself 1.5 s after the last claim.
/// </summary>
public sealed class MenuMissionInGame : MenuWithTween<MenuMissionInGame>
{
    public const string PageFormat = "{0}\n{1}";
    public const string BackEvent = "BACK";
    public const float CloseDelay = 1.5f;
    const string CloseMethod = nameof(CloseMenu);

    public GestureDetector? gesture;
    public UIMissionSlot[] missionSlot = [];
    public Node?[] pageAnchor = [];
    public float openRotX = BookPages.OpenRotX;
    public Node? pageObj;
    public Text? pageText;
    /// <summary>The slots on a page.</summary>
    public int missionPerPage = 4;
    Sequence? seq;
    public int currentPage;
    public List<Node?> usedPageAnchor = new();
    public List<string> missionList = new();
    bool listening;

    public override void Opening()
    {
        base.Opening();
        Init(GameState.Instance?.lastCompleteMission ?? []);
    }

    protected override void OnDisable()
    {
        StopListening();
        base.OnDisable();
    }

    public void Init(IReadOnlyList<string> ids)
    {
        // A copy, because SelectSlot removes claimed ids and must not alter the caller's list.
        missionList = new List<string>(ids);
        currentPage = 0;
        // Slots past the last id get an empty id, which clears what an earlier opening left there.
        for (int i = 0; i < missionSlot.Length; i++) missionSlot[i]?.Init(i < ids.Count ? ids[i] : "");
        // At least 1, since the page count divides by it.
        int perPage = Math.Max(missionPerPage, 1);
        // Every started group of slots takes a page: 1 to 4 missions one, 5 to 8 two.
        int pages = Math.Min((ids.Count + perPage - 1) / perPage, pageAnchor.Length);
        usedPageAnchor = pageAnchor.Take(pages).ToList();
        for (int i = 0; i < pageAnchor.Length; i++) pageAnchor[i]?.SetActive(i < pages);
        // The flag keeps a repeated Init from adding the handlers twice, which would turn two
        // pages per slide.
        if (!listening && gesture != null)
        {
            gesture.onSlideUp.Listener += OnSlideUp;
            gesture.onSlideDown.Listener += OnSlideDown;
            listening = true;
        }
        PageChange(false);
    }

    void StopListening()
    {
        if (!listening || gesture == null) return;
        gesture.onSlideUp.Listener -= OnSlideUp;
        gesture.onSlideDown.Listener -= OnSlideDown;
        listening = false;
    }

    public void PageChange(bool animate)
    {
        bool paged = usedPageAnchor.Count > 1;
        pageObj?.SetActive(paged);
        if (paged && pageText != null)
            pageText.Content = string.Format(CultureInfo.InvariantCulture, PageFormat, currentPage + 1, usedPageAnchor.Count);
        BookPages.Turn(usedPageAnchor, currentPage, openRotX, animate, ref seq);
    }

    public void OnSlideUp()
    {
        // With no pages the limit is -1, so page 0 already stops here.
        if (currentPage >= usedPageAnchor.Count - 1) return;
        currentPage++;
        PageChange(true);
    }

    public void OnSlideDown()
    {
        if (currentPage <= 0) return;
        currentPage--;
        PageChange(true);
    }

    public void OnButtonPageChange()
    {
        // Forward until the last page, then one back: with two pages the button toggles between
        // them.
        if (currentPage < usedPageAnchor.Count - 1) OnSlideUp();
        else OnSlideDown();
    }

    /// <summary>A slot's claim paid: when no completed mission is left, the panel closes a moment later.</summary>
    public void SelectSlot(UIMissionSlot slot)
    {
        missionList.Remove(slot.id);
        if (missionList.Count == 0) Invoke(CloseMethod, CloseDelay);
    }

    public void CloseMenu()
    {
        // The panel may have started closing during the delay; a late BACK would then reach
        // whatever state the flow is in by that time.
        if (!IsAlive || _MenuLifeStep != MenuLifeStep.Live) return;
        FsmEntity.SendEventToCurrent(BackEvent);
    }
}
