/*
 * Holds table rows that FriendMatchState picks by list position, not by seasonNum, to set a
 * match's venue and target distance.
 */
using System.Text.Json.Serialization;
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>A Friend match setting: candidate venues and targets, wind and distance.</summary>
public sealed class FriendMatchSeason : ModelList<FriendMatchSeason>
{
    public string nameID = "";
    public int seasonNum;
    /// <summary>
    /// One entry is drawn evenly, so a repeated id weighs more; empty gives no venue.
    /// </summary>
    public string[] fieldID = [];
    public float windStrength;
    public float windStrengthSpread;
    public float windAppearRatio;
    [JsonConverter(typeof(ByteArrayJsonConverter))]
    public byte[] targetID = [];
    public float targetDistance;
    public float targetDistanceSpread;
}
