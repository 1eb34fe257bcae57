namespace ZelPackage;

/// <summary>
/// Named integers over a bound store: a key occurs at most once and a value of 0 means absent,
/// so the table holds only what is set. Keys compare as exact, case-sensitive text.
/// </summary>
public class Flag
{
    public IFlag? _flag;

    public Flag() { }

    public Flag(IFlag flag) => _flag = flag;

    public void Init(IFlag flag) => _flag = flag;

    public int GetFlag(string flagName)
    {
        if (_flag == null) return 0;
        var all = _flag.FlagArray();
        int i = IndexOf(all, flagName);
        return i < 0 ? 0 : all[i].value;
    }

    public void SetFlag(string flagName, int value)
    {
        if (value == 0)
        {
            RemoveFlag(flagName);
            return;
        }
        if (_flag == null) return;
        ref var all = ref _flag.FlagArray();
        all ??= [];
        int i = IndexOf(all, flagName);
        if (i >= 0)
        {
            all[i].value = value;
            return;
        }
        var grown = new FlagEntity[all.Length + 1];
        all.CopyTo(grown, 0);
        grown[^1] = new FlagEntity(flagName, value);
        all = grown;
    }

    public void RemoveFlag(string flagName)
    {
        if (_flag == null) return;
        ref var all = ref _flag.FlagArray();
        int i = IndexOf(all, flagName);
        if (i < 0) return;
        var shrunk = new FlagEntity[all.Length - 1];
        Array.Copy(all, 0, shrunk, 0, i);
        Array.Copy(all, i + 1, shrunk, i, all.Length - i - 1);
        all = shrunk;
    }

    static int IndexOf(FlagEntity[]? all, string key)
    {
        if (all == null) return -1;
        for (int i = 0; i < all.Length; i++)
            if (string.Equals(all[i].key, key, StringComparison.Ordinal)) return i;
        return -1;
    }
}
