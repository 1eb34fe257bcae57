/*
 * Holds an on/off state that clicks, code and the group change through Set, which refuses or
 * stores, shows the check, tells the group and then notifies.
 */
namespace Engine.Ui;

/// <summary>An on/off control; its check graphic shows while on. Toggles in one group leave one on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;

    public UiEvent<bool> ValueChanged { get; } = new();

    /// <summary>Shown while on.</summary>
    public Graphic? Check { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn) group?.TurnedOn(this);
        }
    }

    public bool IsOn { get => isOn; set => Set(value, true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (value == isOn) return;
        if (!value && group is { AllowSwitchOff: false } && group.OnlyOneOn(this)) return;
        isOn = value;
        if (Check != null) Check.Enabled = isOn;
        // isOn is already true here, so the group counts two on and lets the other toggle switch
        // off; that one raises its own ValueChanged even when this change is silent.
        if (isOn) group?.TurnedOn(this);
        if (notify) ValueChanged.Invoke(isOn);
    }

    protected override void Awake()
    {
        base.Awake();
        if (Check != null) Check.Enabled = isOn;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) IsOn = !isOn;
    }
}
