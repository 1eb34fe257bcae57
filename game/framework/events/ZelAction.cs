/*
 * Events with zero to four arguments, whose add and remove accessors pass the array field to
 * Handlers and whose Raise calls each stored handler synchronously. A null array means no
 * handlers, so a default value works without a constructor. As these are structs, a copy starts
 * with the same handlers, but later changes to one don't reach the other.
 */
namespace ZelPackage;

/// <summary>An event held by value in its owner: duplicate-free subscription, calls in subscription order.</summary>
public struct ZelAction
{
    Action[]? _onAction;

    public event Action Listener
    {
        // The result of Add is ignored, so a null handler or one equal to a stored delegate is
        // dropped silently.
        add => Handlers.Add(ref _onAction, value);
        remove => Handlers.Remove(ref _onAction, value);
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly void Raise()
    {
        var list = _onAction;
        if (list == null) return;
        foreach (var h in list) h();
    }
}

public struct ZelAction<T>
{
    Action<T>[]? _onAction;

    public event Action<T> Listener
    {
        add => Handlers.Add(ref _onAction, value);
        remove => Handlers.Remove(ref _onAction, value);
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly void Raise(T arg)
    {
        var list = _onAction;
        if (list == null) return;
        // An exception from one handler ends the loop and reaches the caller; later handlers are
        // skipped.
        foreach (var h in list) h(arg);
    }
}

public struct ZelAction<T1, T2>
{
    Action<T1, T2>[]? _onAction;

    public event Action<T1, T2> Listener
    {
        add => Handlers.Add(ref _onAction, value);
        remove => Handlers.Remove(ref _onAction, value);
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly void Raise(T1 a, T2 b)
    {
        // If handlers A and B are stored and A removes B here, B still runs this time.
        var list = _onAction;
        if (list == null) return;
        foreach (var h in list) h(a, b);
    }
}

public struct ZelAction<T1, T2, T3>
{
    Action<T1, T2, T3>[]? _onAction;

    public event Action<T1, T2, T3> Listener
    {
        add => Handlers.Add(ref _onAction, value);
        remove => Handlers.Remove(ref _onAction, value);
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly void Raise(T1 a, T2 b, T3 c)
    {
        var list = _onAction;
        if (list == null) return;
        foreach (var h in list) h(a, b, c);
    }
}

public struct ZelAction<T1, T2, T3, T4>
{
    Action<T1, T2, T3, T4>[]? _onAction;

    public event Action<T1, T2, T3, T4> Listener
    {
        add => Handlers.Add(ref _onAction, value);
        // Removing the last handler restores null; an unknown one changes nothing.
        remove => Handlers.Remove(ref _onAction, value);
    }

    public void RemoveAllListener() => _onAction = null;

    public readonly void Raise(T1 a, T2 b, T3 c, T4 d)
    {
        var list = _onAction;
        if (list == null) return;
        foreach (var h in list) h(a, b, c, d);
    }
}
