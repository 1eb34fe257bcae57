namespace ZelPackage.Archery.Yol;

/// <summary>
/// The standard arrow for a match that asks for it, with the player's own kept: a save during
/// the match stores the player's own, and it is equipped again when the match ends.
/// </summary>
public sealed class MatchArrow
{
    /// <summary>The player's own arrow while the standard one is forced; -1 when nothing is.</summary>
    public int Own { get; private set; } = -1;
    bool hooked;

    /// <summary>Equips the catalogue's first arrow, keeping the player's own.</summary>
    public void Force()
    {
        if (UserData.Instance is not { } user || Item.listArrow.Count == 0) return;
        int arrow = user.GetEquipIndex(typeof(ItemArrow));
        if (Own < 0 && arrow > 0) Own = arrow;
        user.SetEquipItem(Item.listArrow[0]);
        if (Own >= 0 && !hooked)
        {
            GameCoreState.OnUserDataSaveEnter.Listener += SaveOwn;
            GameCoreState.OnUserDataSaveExit.Listener += SaveForced;
            hooked = true;
        }
    }

    /// <summary>Gives the player's own arrow back.</summary>
    public void Restore()
    {
        if (hooked)
        {
            GameCoreState.OnUserDataSaveEnter.Listener -= SaveOwn;
            GameCoreState.OnUserDataSaveExit.Listener -= SaveForced;
            hooked = false;
        }
        if (Own < 0) return;
        var list = Item.GetItemList(typeof(ItemArrow));
        if (UserData.Instance is { } user && list != null && Own < list.Count) user.SetEquipItem(list[Own]);
        Own = -1;
    }

    void SaveOwn()
    {
        if (Own >= 0 && UserData.Instance is { } user) user.equippedItem.arrow = (byte)Own;
    }

    void SaveForced()
    {
        if (Own >= 0 && UserData.Instance is { } user) user.equippedItem.arrow = 0;
    }
}
