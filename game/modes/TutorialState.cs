using System.Text.Json.Serialization;
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>The tutorial game: its shots, passes and whether this clear paid the reward.</summary>
public sealed class TutorialState
{
    public List<ArcheryScore> scoreboard = new();
    public int passCount;
    [JsonConverter(typeof(AssetPathConverter))]
    public Field? currentField;
    public bool getRewardFlag;
    [JsonIgnore] public ZelAction DoScoreChange;
}
