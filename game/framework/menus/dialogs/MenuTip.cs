using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The one-time tips overlay: each tip, keyed by an id that is also its flag in the player
/// record, shows once, a page a step; tips asked for while one shows wait in a queue. The game
/// is paused while the overlay is open, and the pause is given back once however it goes.
/// </summary>
public sealed class MenuTip : MenuImmediatly<MenuTip>
{
    public const string AimState = "aim";
    public const string CancelEvent = "CANCEL";

    /// <summary>A tip: its id and its pages in order, one visible at a time.</summary>
    [Serializable]
    public struct TipInfo
    {
        public string id;
        public Node?[] tipObj;
    }

    public TipInfo[] tipInfo = [];

    public static List<string> queue = new();
    public static int pageNum;
    public static string currentTip = "";

    PauseHold pause;
    bool showing;

    public bool IsHoldingPause => pause.IsHolding;

    public static void OpenTip(string id)
    {
        if (IsSeen(id)) return;
        if (FsmEntity.CurrentStateName == AimState) FsmEntity.SendEventToCurrent(CancelEvent);
        if (currentTip.Length > 0)
        {
            queue.Add(id);
            return;
        }
        var manager = MenuManager.Instance.Live();
        var menu = manager?.OpenMenu<MenuTip>();
        if (menu == null)
        {
            Log.Warning($"No tips overlay to show the tip '{id}'.");
            return;
        }
        currentTip = id;
        pageNum = 0;
        menu.OpenNextTip(id);
    }

    /// <summary>The overlay's next button, and the back key through the overlay's back option.</summary>
    public void OnButtonNextTip()
    {
        if (currentTip.Length > 0) OpenNextTip(currentTip);
    }

    /// <summary>One step of the tip: its page <see cref="pageNum"/> when it has one, else the tip is seen and the next waiting tip (or the end) follows.</summary>
    public void OpenNextTip(string id)
    {
        Node?[] pages = [];
        foreach (var info in tipInfo)
        {
            if (info.id == id) pages = info.tipObj ?? [];
            else Hide(info.tipObj);
        }
        if (pageNum >= 0 && pageNum < pages.Length)
        {
            for (int i = 0; i < pages.Length; i++) pages[i]?.SetActive(i == pageNum);
            pageNum++;
            return;
        }
        Hide(pages);
        UserData.Instance?.flag?.SetFlag(id, 1);
        while (queue.Count > 0)
        {
            var next = queue[0];
            queue.RemoveAt(0);
            // Seen since it was queued (it was queued twice, or shown elsewhere): not again.
            if (IsSeen(next)) continue;
            currentTip = next;
            pageNum = 0;
            OpenNextTip(next);
            return;
        }
        var manager = MenuManager.Instance.Live();
        if (manager != null && manager._menuActived.Contains(this)) manager.CloseMenu(this);
        else Close();
    }

    static bool IsSeen(string id) => (UserData.Instance?.flag?.GetFlag(id) ?? 0) > 0;

    static void Hide(Node?[]? pages)
    {
        if (pages == null) return;
        foreach (var page in pages) page?.SetActive(false);
    }

    public override void Opening()
    {
        base.Opening();
        showing = true;
        pause.Take();
    }

    public override void Closing()
    {
        currentTip = "";
        showing = false;
        base.Closing();
        pause.Release();
    }

    /// <summary>Gone without closing: no tip is on screen any more, or every later tip would wait for ever.</summary>
    void Abandon()
    {
        pause.Release();
        if (!showing) return;
        showing = false;
        currentTip = "";
    }

    public override void Disable()
    {
        Abandon();
        base.Disable();
    }

    protected override void OnDisable() => Abandon();

    protected override void OnDestroy()
    {
        Abandon();
        base.OnDestroy();
    }

    /// <summary>Forgets the tips of an earlier world.</summary>
    public static void ResetForNewWorld()
    {
        queue.Clear();
        pageNum = 0;
        currentTip = "";
    }
}
