using Engine.Assets;

namespace ZelPackage;

/// <summary>A mission row: how many steps complete it and what completing it pays; its id is its flag.</summary>
public sealed class MissionEntity : ModelList<MissionEntity>
{
    /// <summary>The key of the mission's progress in the record.</summary>
    public int missionId;
    public MissionType type;
    public int completeStep;
    public string descID = "";
    public AssetRef? descObject;
    /// <summary>What completing pays; its id is the reward's claim flag.</summary>
    public RewardPack reward;
}
