using System.Collections;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>One player of a match: the local player is actor 0, the opponent actor 1.</summary>
public sealed class Character
{
    Room? roomReference;
    public bool IsLocal { get; }
    string nickName = "";
    Hashtable customProperties;
    readonly int actorNumber = -1;

    public Character(string nickName, int actorNumber, bool isLocal, Hashtable? playerProperties)
    {
        this.actorNumber = actorNumber;
        IsLocal = isLocal;
        NickName = nickName;
        customProperties = playerProperties ?? [];
    }

    /// <summary>The room holding the player; only the room model sets it.</summary>
    public Room? RoomReference
    {
        get => roomReference;
        internal set => roomReference = value;
    }

    public string NickName
    {
        get => nickName;
        set
        {
            if (string.IsNullOrEmpty(nickName) || !string.Equals(nickName, value, StringComparison.Ordinal)) nickName = value ?? "";
        }
    }

    public int ActorNumber => actorNumber;

    public Hashtable CustomProperties
    {
        get => customProperties;
        set => customProperties = value ?? [];
    }

    /// <summary>The showcase picture of the character item chosen under key 1; null for an index outside the catalogue.</summary>
    public Sprite? GetProfileImage()
    {
        var list = Item.GetItemList(typeof(ItemCharacter));
        if (list == null || customProperties[NetworkControl.charecter] is not int index || index < 0 || index >= list.Count) return null;
        return list[index].showcaseSpr?.As<Sprite>();
    }
}
