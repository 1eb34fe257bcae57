namespace ZelPackage;

/// <summary>
/// Copy-on-write handler arrays shared by the event and observable types: each change makes a
/// new array, so a raise walks the list as it stood when the raise began.
/// </summary>
internal static class Handlers
{
    public static bool Add<T>(ref T[]? list, T handler) where T : Delegate
    {
        if (handler == null) return false;
        var current = list;
        if (current != null)
            foreach (var h in current)
                if (h.Equals(handler)) return false;
        var next = new T[(current?.Length ?? 0) + 1];
        current?.CopyTo(next, 0);
        next[^1] = handler;
        list = next;
        return true;
    }

    public static void Raise<T>(Action<T>[]? list, T value)
    {
        if (list == null) return;
        foreach (var h in list) h(value);
    }

    public static void Remove<T>(ref T[]? list, T handler) where T : Delegate
    {
        var current = list;
        if (current == null || handler == null) return;
        int at = Array.FindIndex(current, h => h.Equals(handler));
        if (at < 0) return;
        if (current.Length == 1)
        {
            list = null;
            return;
        }
        var next = new T[current.Length - 1];
        Array.Copy(current, 0, next, 0, at);
        Array.Copy(current, at + 1, next, at, current.Length - at - 1);
        list = next;
    }
}
