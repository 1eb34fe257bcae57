using Engine.Core;

namespace ZelPackage;

/// <summary>
/// The not-enough-credit dialog: its shop button runs the caller's action, or moves to the shop
/// of the short currency; its cancel button runs the caller's other action and closes it. It
/// pauses the game while it shows and gives the pause back once, also when it is disabled or
/// destroyed before it died. It answers once, and only while it is opening or open, so a second
/// press or a press during its closing does nothing.
/// </summary>
public abstract class MenuCreditBuyModal : MenuWithTween<MenuCreditBuyModal>
{
    public CostType _costType;
    public Action? _yesCallback;
    public Action? _noCallback;

    PauseHold pause;
    bool answered;

    public bool IsHoldingPause => pause.IsHolding;

    public virtual void Init(CostType costType) => _costType = costType;

    public virtual void Init(Action? yesCallback, Action? noCallback, CostType costType)
    {
        _yesCallback = yesCallback;
        _noCallback = noCallback;
        _costType = costType;
    }

    public override void Opening()
    {
        // A pooled dialog opened again may answer again.
        if (_MenuLifeStep == MenuLifeStep.Dead) answered = false;
        pause.Take();
        base.Opening();
    }

    public override void Dead()
    {
        pause.Release();
        base.Dead();
    }

    public virtual void OnButtonMoveToShop()
    {
        if (!TakeAnswer()) return;
        if (_yesCallback != null)
        {
            _yesCallback();
            return;
        }
        switch (_costType)
        {
            case CostType.Point:
                MoveToPointShop();
                break;
            case CostType.CashPoint:
                MoveToCashPointShop();
                break;
        }
        Cancel();
    }

    public virtual void OnButtonCancel()
    {
        if (TakeAnswer()) Cancel();
    }

    void Cancel()
    {
        _noCallback?.Invoke();
        // This very dialog, not the oldest one of its name.
        MenuManager.Instance.Live()?.CloseMenu(this);
    }

    /// <summary>The one answer this dialog gives: true the first time, while it is Opening or Live.</summary>
    bool TakeAnswer()
    {
        if (answered || _MenuLifeStep is not (MenuLifeStep.Opening or MenuLifeStep.Live)) return false;
        answered = true;
        return true;
    }

    public abstract void MoveToCashPointShop();

    public abstract void MoveToPointShop();

    public override void Disable()
    {
        pause.Release();
        base.Disable();
    }

    protected override void OnDisable() => pause.Release();

    protected override void OnDestroy()
    {
        pause.Release();
        base.OnDestroy();
    }
}
