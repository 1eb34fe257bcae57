namespace ZelPackage;

/// <summary>Where mission progress lives: mission id to steps reached; the mission service creates the dictionary when missing.</summary>
public interface IMission
{
    ref Dictionary<int, int>? MissionDict();
}
