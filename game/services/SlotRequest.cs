using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// One saved-game selection: its title, the slots found, how many are shown and whether a new
/// slot may be made or one deleted. It is answered exactly once; later answers are ignored.
/// </summary>
public sealed class SlotRequest
{
    readonly Action<SlotSelectStatus, SavedSlot?> answer;

    public SlotRequest(string titleKey, IReadOnlyList<SavedSlot> slots, int maxSlots, bool allowCreate, bool allowDelete, Action<SlotSelectStatus, SavedSlot?> answer)
    {
        TitleKey = titleKey;
        Slots = slots;
        MaxSlots = maxSlots;
        AllowCreate = allowCreate;
        AllowDelete = allowDelete;
        this.answer = answer;
    }

    public string TitleKey { get; }
    public IReadOnlyList<SavedSlot> Slots { get; private set; }
    public int MaxSlots { get; }
    public bool AllowCreate { get; }
    public bool AllowDelete { get; }
    public bool Answered { get; private set; }

    /// <summary>The slots the selection shows.</summary>
    public IReadOnlyList<SavedSlot> Shown => Slots.Take(MaxSlots).ToList();

    /// <summary>A new slot can be asked for only while the shown slots leave room for it.</summary>
    public bool CanCreate => AllowCreate && Slots.Count < MaxSlots;

    /// <summary>The slots after a deletion.</summary>
    public void Refresh(IReadOnlyList<SavedSlot> slots) => Slots = slots;

    public void Answer(SlotSelectStatus status, SavedSlot? slot)
    {
        if (Answered) return;
        Answered = true;
        answer(status, slot);
    }

    /// <summary>The choice made without a screen (headless runs): the first slot, else a new one when that is allowed.</summary>
    public void ChooseAtOnce()
    {
        var shown = Shown;
        if (shown.Count > 0) Answer(SlotSelectStatus.Selected, shown[0]);
        else if (CanCreate) Answer(SlotSelectStatus.Selected, null);
        else Answer(SlotSelectStatus.Closed, null);
    }
}
