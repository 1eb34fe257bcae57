using System.Globalization;
using Engine.Core;
using Engine.Ui;
using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The games service's saved-game selection: the title of the request, its one slot (when
/// saved: date and balances) to choose, a new slot when there is room and creating is allowed,
/// a delete when allowed. Closing it answers "closed"; every request is answered once.
/// </summary>
public sealed class MenuGpgSlots : MenuWithTween<MenuGpgSlots>
{
    public const string TemplateName = nameof(MenuGpgSlots);
    const string DateFormat = "yyyy-MM-dd HH:mm";

    /// <summary>Filled by the layout.</summary>
    public Localize? title;
    public Node? slotCard;
    public Button? slotBtn;
    public Text? slotDate;
    public Text? slotDescription;
    public Button? deleteBtn;
    public Button? newBtn;
    public Node? emptyNote;
    public Button? closeBtn;

    SlotRequest? request;

    public SlotRequest? Request => request;

    protected override void Awake()
    {
        base.Awake();
        slotBtn?.Clicked.AddListener(() => { if (request?.Shown is [var slot, ..]) Choose(slot); });
        newBtn?.Clicked.AddListener(() => { if (request?.CanCreate == true) Choose(null); });
        deleteBtn?.Clicked.AddListener(Delete);
        closeBtn?.Clicked.AddListener(() => MenuManager.Instance?.CloseMenu(this));
    }

    /// <summary>Shows the request in the scene's menus; without menus it is answered as an error.</summary>
    public static void OpenScreen(SlotRequest request)
    {
        var menu = MenuManager.Instance.Live()?.OpenMenu<MenuGpgSlots>(TemplateName);
        if (menu == null) request.Answer(SlotSelectStatus.Error, null);
        else menu.Show(request);
    }

    /// <summary>Takes the request over; one still waiting is closed.</summary>
    public void Show(SlotRequest next)
    {
        var waiting = request;
        request = next;
        waiting?.Answer(SlotSelectStatus.Closed, null);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (request == null) return;
        if (title != null)
        {
            title.key = request.TitleKey;
            title.OnLocalize();
        }
        var shown = request.Shown;
        bool hasSlot = shown.Count > 0;
        slotCard?.SetActive(hasSlot);
        if (hasSlot)
        {
            if (slotDate != null) slotDate.Content = SavedWhen(shown[0].Name);
            if (slotDescription != null) slotDescription.Content = shown[0].Description;
        }
        deleteBtn?.Node.SetActive(hasSlot && request.AllowDelete);
        newBtn?.Node.SetActive(request.CanCreate);
        emptyNote?.SetActive(!hasSlot && !request.CanCreate);
    }

    /// <summary>A slot named "save" and a binary date reads as that local time; any other name as itself.</summary>
    public static string SavedWhen(string slotName)
    {
        if (slotName.StartsWith(GameServiceManager.SlotPrefix, StringComparison.Ordinal)
            && long.TryParse(slotName.AsSpan(GameServiceManager.SlotPrefix.Length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary))
        {
            try
            {
                return DateTime.FromBinary(binary).ToLocalTime().ToString(DateFormat, CultureInfo.InvariantCulture);
            }
            catch (ArgumentException)
            {
                // Out of the calendar's range: the name says more than nothing.
            }
        }
        return slotName;
    }

    void Choose(SavedSlot? slot)
    {
        var chosen = request;
        request = null;
        MenuManager.Instance?.CloseMenu(this);
        chosen?.Answer(SlotSelectStatus.Selected, slot);
    }

    void Delete()
    {
        if (request is not { AllowDelete: true } current || current.Shown is not [var slot, ..]) return;
        if (GameServiceManager.Instance is not { } games) return;
        games.DeleteSlot(slot.Name, slots =>
        {
            current.Refresh(slots);
            if (request == current) UpdateUI();
        });
    }

    public override void Closing()
    {
        base.Closing();
        var open = request;
        request = null;
        open?.Answer(SlotSelectStatus.Closed, null);
    }
}
