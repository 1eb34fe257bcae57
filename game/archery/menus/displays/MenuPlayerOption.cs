using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The equipment's options at the left edge: a short view (a button with the number of options)
/// and a full view (a line per option, sliding in one after another). The view chosen is kept
/// for every game.
/// </summary>
public sealed class MenuPlayerOption : MenuWithTween<MenuPlayerOption>
{
    public const int ShortView = 0, FullView = 1;
    /// <summary>Lines wait out of sight this far left of their place.</summary>
    public const float HiddenX = -150f;
    public const float SlideSeconds = 0.1f;
    /// <summary>Each line starts this much after the one before it.</summary>
    public const float StaggerSeconds = 0.05f;

    public static int state;

    public TabSelectValue stateTab = new();
    public UIPlayerOptionSlot?[] infoSlot = [];
    public ItemOptionType[] optionType = [];
    public Node? fullInfoObject;
    public Node? btnObject;
    public Text? fullGradeText;
    /// <summary>The first line's place and the step to the next shown line, y up.</summary>
    public Vector2 pos;
    public Vector2 interval;
    public Tween?[] tween = [];
    public RectTransform?[] infoRect = [];
    public int boostNumCount;
    bool listening;

    protected override void Awake()
    {
        infoRect = infoSlot.Select(s => s == null ? null : RectTransform.Of(s.Node)).ToArray();
        tween = new Tween?[infoSlot.Length];
        base.Awake();
    }

    public override void Opening()
    {
        if (!listening) UserData.OnEquipmentChange.Listener += OnEquipmentChange;
        listening = true;
        Refresh(animate: false);
        base.Opening();
    }

    protected override void OnDisable()
    {
        if (listening) UserData.OnEquipmentChange.Listener -= OnEquipmentChange;
        listening = false;
        base.OnDisable();
    }

    void OnEquipmentChange(Type? kind) => Refresh(animate: false);

    void Refresh(bool animate)
    {
        if (state != ShortView) ShowFullView(animate);
        else ShowShortView(animate);
    }

    public override void StateChange(int menuState)
    {
        base.StateChange(menuState);
        state = menuState;
        Refresh(animate: true);
    }

    public void OnButtonSelect() => StateChange(state == ShortView ? FullView : ShortView);

    static int OptionTypeNum() => UserData.Instance?.GetEquippedItemOptionTypeNum() ?? 0;

    public void ShowShortView(bool animate)
    {
        int n = OptionTypeNum();
        btnObject?.SetActive(n > 0);
        if (fullGradeText != null)
        {
            fullGradeText.Node.SetActive(n > 0);
            fullGradeText.Content = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        stateTab.Select(ShortView);
        if (!animate)
        {
            fullInfoObject?.SetActive(false);
            return;
        }
        int k = 0;
        for (int i = 0; i < infoSlot.Length; i++)
        {
            if (infoSlot[i] is not { isActive: true } || infoRect[i] is not { } rt) continue;
            tween[i]?.Kill();
            var move = PanelPoint.MoveX(rt, HiddenX, SlideSeconds).SetDelay((boostNumCount - 1 - k) * StaggerSeconds);
            // The first line leaves last: the panel goes with it.
            if (k == 0) move.OnComplete(() => fullInfoObject?.SetActive(false));
            tween[i] = move;
            k++;
        }
        if (k == 0) fullInfoObject?.SetActive(false);
    }

    /// <summary>The full view; <paramref name="showLine"/> decides each line (the equipment's options when not given).</summary>
    public void ShowFullView(bool animate, Func<int, bool>? showLine = null)
    {
        btnObject?.SetActive(OptionTypeNum() > 0 || showLine != null);
        fullGradeText?.Node.SetActive(false);
        fullInfoObject?.SetActive(true);
        stateTab.Select(FullView);
        var p = animate ? pos + new Vector2(HiddenX, 0) : pos;
        boostNumCount = 0;
        for (int i = 0; i < infoSlot.Length; i++)
        {
            if (infoSlot[i] is not { } slot || infoRect[i] is not { } rt) continue;
            tween[i]?.Kill();
            tween[i] = null;
            // An inactive line's Init may show it again, so it is placed first.
            PanelPoint.Set(rt, p);
            bool shown = showLine?.Invoke(i) ?? (i < optionType.Length && slot.Init(optionType[i]));
            if (!shown) continue;
            if (animate) tween[i] = PanelPoint.MoveX(rt, pos.X, SlideSeconds).SetDelay(boostNumCount * StaggerSeconds);
            boostNumCount++;
            p += interval;
        }
    }
}
