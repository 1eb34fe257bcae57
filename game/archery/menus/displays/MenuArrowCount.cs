using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The arrows left of the quiver, top left; endless arrows show their own tab, a special arrow its picture.</summary>
public sealed class MenuArrowCount : MenuWithTween<MenuArrowCount>
{
    public const int CountedTab = 0, EndlessTab = 1;

    public TabSelectValue arrowState = new();
    public Text? remainArrow;
    public Text? fullArrow;
    public Node? usedArrowMark;
    public Image? usedArrowImg;
    ArcheryState? pstate;
    GameState? listened;

    protected override void OnEnable()
    {
        base.OnEnable();
        listened = GameState.Instance;
        pstate = listened?.playerState;
        if (listened != null) listened.OnArrowNumChange.Listener += Refresh;
        UserData.OnEquipmentChange.Listener += OnEquipmentChange;
        OnEquipmentChange(typeof(ItemArrow));
        Refresh();
    }

    protected override void OnDisable()
    {
        UnLinkEvent();
        UserData.OnEquipmentChange.Listener -= OnEquipmentChange;
        base.OnDisable();
    }

    /// <summary>Stops following the arrow count; the equipment is still followed.</summary>
    public void UnLinkEvent()
    {
        if (listened != null) listened.OnArrowNumChange.Listener -= Refresh;
        listened = null;
    }

    void OnEquipmentChange(Type? kind)
    {
        if (kind != typeof(ItemArrow)) return;
        var record = UserData.Instance;
        if (record == null) return;
        var arrow = record.GetEquipItem(typeof(ItemArrow));
        bool special = record.GetEquipIndex(typeof(ItemArrow)) != 0 && arrow != null;
        usedArrowMark?.SetActive(special);
        // A row without its own picture keeps the layout's arrow.
        if (special && usedArrowImg != null && arrow!.showcaseSpr?.As<Sprite>() is { } picture) usedArrowImg.Sprite = picture;
    }

    public void Refresh()
    {
        if (pstate == null) return;
        int extra = GameState.Instance?.stageClearAddArrow ?? 0;
        Show(pstate.remainArrow - extra, pstate.quiverArrowCapacity, pstate.infiniyArrowMode);
    }

    /// <summary>Shows a count: the arrows left over the quiver, or the endless tab.</summary>
    public void Show(int remain, int capacity, bool endless)
    {
        arrowState.Select(endless ? EndlessTab : CountedTab);
        if (endless) return;
        if (remainArrow != null) remainArrow.Content = remain.ToString(CultureInfo.InvariantCulture);
        if (fullArrow != null) fullArrow.Content = string.Format(CultureInfo.InvariantCulture, "/{0}", capacity);
    }
}
