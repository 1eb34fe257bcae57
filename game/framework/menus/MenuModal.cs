using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// The dialog base: up to three buttons, each running its callback and then closing this very
/// dialog. A button acts once per dialog and only while the dialog is Opening or Live, so a
/// double press or a press during the closing tween cannot pay twice.
/// </summary>
public abstract class MenuModal<T> : MenuWithTween<T>, IMenuManagerEventHandler, IMenuDialog where T : MenuModal<T>
{
    public Button? yesButton;
    public Button? noButton;
    public Button? subButton;
    public Action? _yesCallback;
    public Action? _noCallback;
    public Action? _subCallback;

    bool acted;
    /// <summary>The answers the last filling wired, so a dialog filled again answers only its new ones.</summary>
    readonly List<(Button button, Action listener)> wired = new();

    public virtual void Init(ModalContents modalContents)
    {
        foreach (var (button, listener) in wired) button.Clicked.RemoveListener(listener);
        wired.Clear();
        _yesCallback = modalContents.yesCallback;
        _noCallback = modalContents.noCallback;
        _subCallback = modalContents.subCallback;
        AddListenerToButton(yesButton, _yesCallback);
        AddListenerToButton(noButton, _noCallback);
        AddListenerToButton(subButton, _subCallback);
    }

    public void AddListenerToButton(Button? button, Action? callback)
    {
        if (button == null) return;
        Action listener = () =>
        {
            if (!TakeAction()) return;
            callback?.Invoke();
            CloseMenu();
        };
        button.Clicked.AddListener(listener);
        wired.Add((button, listener));
    }

    public virtual void OnBackEvent()
    {
        if (!TakeAction()) return;
        _noCallback?.Invoke();
        CloseMenu();
    }

    /// <summary>The one answer this dialog gives: true the first time, while it is Opening or Live.</summary>
    bool TakeAction()
    {
        if (acted || _MenuLifeStep is not (MenuLifeStep.Opening or MenuLifeStep.Live)) return false;
        acted = true;
        return true;
    }

    public override void Opening()
    {
        // A pooled dialog opened again may answer again.
        if (_MenuLifeStep == MenuLifeStep.Dead) acted = false;
        base.Opening();
    }

    /// <summary>Closes this instance through the manager (not the oldest dialog of the same name); without a manager nothing.</summary>
    public void CloseMenu()
    {
        var manager = MenuManager.Instance.Live();
        manager?.CloseMenu(this);
    }
}
