/*
 * Keeps a match's players in a dictionary keyed by actor number, beside room settings that the
 * constructor reads from an optional property table. Players enter through AddPlayer, which
 * refuses a taken number, or directly through StorePlayer, which replaces the holder. Storing also
 * links the player to this room and can change the master id. The property setters write only
 * their fields and leave customProperties as it was.
 */
using System.Collections;

namespace ZelPackage.Archery.Yol;

/// <summary>The players of a match by actor number, and the room's properties.</summary>
public class Room
{
    string name = "";
    public bool RemovedFromList;
    bool isOpen = true;
    bool isVisible = true;
    byte maxPlayers;
    bool autoCleanUp = true;
    int masterClientId;
    int emptyRoomTtl;
    int playerTtl;
    string[]? expectedUsers;
    string[]? propertiesListedInLobby;
    Dictionary<int, Character> players = [];
    readonly Hashtable customProperties = [];
    int _playerCount;

    public Room(string roomName, Hashtable? roomProperties)
    {
        InternalCacheProperties(roomProperties);
        name = roomName;
    }

    public string Name => name;
    public Hashtable CustomProperties => customProperties;
    public int MasterClientId => masterClientId;
    public Dictionary<int, Character> Players => players;
    /// <summary>
    /// Comes from the property table and does not move when players are stored; PlayerCount counts
    /// the dictionary instead.
    /// </summary>
    public int playerCount => _playerCount;
    public bool AutoCleanUp => autoCleanUp;
    public int EmptyRoomTtl => emptyRoomTtl;
    public int PlayerTtl => playerTtl;
    public string[]? ExpectedUsers => expectedUsers;
    public string[]? PropertiesListedInLobby => propertiesListedInLobby;

    public bool IsOpen
    {
        get => isOpen;
        set => isOpen = value;
    }

    public bool IsVisible
    {
        get => isVisible;
        set => isVisible = value;
    }

    public byte MaxPlayers
    {
        get => maxPlayers;
        set => maxPlayers = value;
    }

    public byte PlayerCount => players == null ? (byte)0 : (byte)players.Count;

    /// <summary>Adds a player unless its actor number is taken.</summary>
    public virtual bool AddPlayer(Character player)
    {
        if (players.ContainsKey(player.ActorNumber)) return false;
        StorePlayer(player);
        return true;
    }

    public virtual Character StorePlayer(Character player)
    {
        players[player.ActorNumber] = player;
        player.RoomReference = this;
        // An id of 0 counts as unset, so the next player stored takes it; after that only a lower
        // number does. Storing 3, 5, then 2 gives 3, 3, 2.
        if (masterClientId == 0 || player.ActorNumber < masterClientId) masterClientId = player.ActorNumber;
        return player;
    }

    public Character? GetCharacter(int id) => players.GetValueOrDefault(id);

    Hashtable? cached;

    void InternalCacheProperties(Hashtable? properties)
    {
        // The check compares references, so an equal table in another instance is read again.
        if (properties == null || properties.Count == 0 || ReferenceEquals(properties, cached)) return;
        cached = properties;
        if (properties.ContainsKey(GamePropertyKey.Removed))
        {
            RemovedFromList = properties[GamePropertyKey.Removed] is true;
            // A removed room stops here: its other settings and customProperties stay untouched.
            if (RemovedFromList) return;
        }
        // A missing key reads as null and a value of another type fails the pattern, so the field
        // keeps its value; a boxed int 2 is not accepted as the byte here.
        if (properties[GamePropertyKey.MaxPlayers] is byte max) maxPlayers = max;
        if (properties[GamePropertyKey.IsOpen] is bool open) isOpen = open;
        if (properties[GamePropertyKey.IsVisible] is bool visible) isVisible = visible;
        if (properties[GamePropertyKey.PlayerCount] is byte count) _playerCount = count;
        if (properties[GamePropertyKey.CleanupCacheOnLeave] is bool cleanUp) autoCleanUp = cleanUp;
        if (properties[GamePropertyKey.MasterClientId] is int master) masterClientId = master;
        if (properties[GamePropertyKey.PropsListedInLobby] is string[] listed) propertiesListedInLobby = listed;
        if (properties[GamePropertyKey.ExpectedUsers] is string[] expected) expectedUsers = expected;
        if (properties[GamePropertyKey.EmptyRoomTtl] is int emptyTtl) emptyRoomTtl = emptyTtl;
        if (properties[GamePropertyKey.PlayerTtl] is int ttl) playerTtl = ttl;
        foreach (DictionaryEntry e in properties)
            if (e.Key is string key) customProperties[key] = e.Value;
        // Null or empty-string values delete their key after the copy. ToList takes a snapshot,
        // because removing entries while enumerating the Hashtable's keys would throw.
        foreach (var key in customProperties.Keys.Cast<object>().Where(k => customProperties[k] == null || customProperties[k] is string { Length: 0 }).ToList())
            customProperties.Remove(key);
    }
}
