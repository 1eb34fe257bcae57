using Engine.Core;
using Engine.Flow;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// Base of every screen, overlay and dialog: a component on its own object under a canvas
/// panel, owned by the scene's <see cref="MenuManager"/>. <see cref="Open"/> and
/// <see cref="Close"/> are the guarded entries; the bases decide which steps they run.
/// A language change reaches an open menu through "OnLocalize"; a menu that was inactive
/// then (pooled, closed) catches up when it opens again.
/// </summary>
public abstract class Menu : Component, ILocalize
{
    /// <summary>While set, tweened parts open from their closed pose and close to their open pose (going back in the flow).</summary>
    public static bool isReverseOpen;

    public MenuLifeType menuLifeType;
    public MenuIndexType menuIndexType;
    public MenuBackEventControlType backControl;

    MenuLifeStep _menuLifeStep = MenuLifeStep.Dead;
    public int _menuState;
    Node? _transform;
    /// <summary>The language the menu's texts were last shown in; null before the first showing.</summary>
    string? localizedLanguage;

    public MenuLifeStep _MenuLifeStep
    {
        get => _menuLifeStep;
        set => _menuLifeStep = value;
    }

    public Node _Transform => _transform ??= Node;

    /// <summary>Whether the menu may start opening: only from Dead or Closing.</summary>
    public virtual bool Open() => _menuLifeStep is MenuLifeStep.Dead or MenuLifeStep.Closing;

    public virtual void Opening()
    {
        _Transform.SetActive(true);
        if (menuLifeType == MenuLifeType.CanvasLive && OwnCanvas is { } canvas) canvas.Enabled = true;
        // Inactive menus miss the broadcast: texts a screen lays out itself would keep the old language.
        if (localizedLanguage != Localization.language) Localization.BroadcastOnLocalize(Node);
        _menuLifeStep = MenuLifeStep.Opening;
        Tell(static h => h.OnMenuOpening());
    }

    public virtual void Live()
    {
        _menuLifeStep = MenuLifeStep.Live;
        Tell(static h => h.OnMenuLive());
    }

    /// <summary>Whether the menu may start closing: only from Opening or Live.</summary>
    public virtual bool Close() => _menuLifeStep is MenuLifeStep.Opening or MenuLifeStep.Live;

    public virtual void Closing()
    {
        _menuLifeStep = MenuLifeStep.Closing;
        Tell(static h => h.OnMenuClosing());
    }

    public virtual void Dead()
    {
        _menuLifeStep = MenuLifeStep.Dead;
        switch (menuLifeType)
        {
            case MenuLifeType.Instant:
                ReleaseHeldPause();
                _Transform.Destroy();
                break;
            case MenuLifeType.CanvasLive:
                if (OwnCanvas is { } canvas) canvas.Enabled = false;
                break;
            default:
                _Transform.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// The language changed (or the menu opens after one): a screen that lays out texts itself
    /// overrides this to show them again, calling the base.
    /// </summary>
    public virtual void OnLocalize() => localizedLanguage = Localization.language;

    public virtual void StateChange(int menuState)
    {
        _menuState = menuState;
        Tell(static h => h.OnMenuStateChange());
    }

    /// <summary>The graph and state whose menu step last opened this menu; empty when something else opened it.</summary>
    public (FlowGraph? graph, string? state) openedByFlow;

    /// <summary>
    /// A screen's own way out (its close button, the back key) when a graph state shows it: the
    /// current graph steps back (<see cref="FsmEntity.Back"/>) and its next state closes the
    /// screen. False, and nothing done, when no state of the current graph shows it now.
    /// </summary>
    public bool BackThroughFlow()
    {
        var (graph, state) = openedByFlow;
        if (graph == null || graph != FsmEntity.currentFsm || !graph.IsRunning || graph.ActiveStateName != state) return false;
        if (_menuLifeStep is not (MenuLifeStep.Opening or MenuLifeStep.Live)) return false;
        FsmEntity.Back();
        return true;
    }

    /// <summary>Tells the handlers only; the text is not kept.</summary>
    public virtual void StateChange(string? menuState) => Tell(static h => h.OnMenuStateChange());

    /// <summary>
    /// Dead at once, with no closing step and no handler told. A pause the menu holds is
    /// released here: the closing step that would have released it never comes.
    /// </summary>
    public virtual void Disable()
    {
        _menuLifeStep = MenuLifeStep.Dead;
        ReleaseHeldPause();
        if (menuLifeType == MenuLifeType.CanvasLive)
        {
            if (OwnCanvas is { } canvas) canvas.Enabled = false;
        }
        else
        {
            _Transform.SetActive(false);
        }
    }

    Canvas? OwnCanvas => Node.GetComponent<Canvas>();

    void ReleaseHeldPause()
    {
        foreach (var pause in Node.GetComponents<MenuOptPause>()) pause.Release();
    }

    /// <summary>Tells every enabled handler on the menu's own object (not its children), in component order.</summary>
    protected void Tell(Action<IMenuEventHandler> call)
    {
        foreach (var c in Node.Components)
            if (c is IMenuEventHandler h && c.Enabled && c.IsAlive) call(h);
    }

    /// <summary>A destroyed menu leaves its manager's lists, whoever destroyed it.</summary>
    protected override void OnDestroy() => MenuManager.Instance.Live()?.Forget(this);

    public override string ToString() => $"{GetType().Name} '{Node?.Name}' ({_menuLifeStep})";
}
