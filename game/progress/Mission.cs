namespace ZelPackage;

/// <summary>Counts the steps of the missions of the mission table in a bound store and announces each completion once.</summary>
public class Mission
{
    public static IMission? _mission;
    public static ZelAction<MissionEntity> OnComplete;

    public static void Init(IMission mission) => _mission = mission;

    /// <summary>Adds steps; true when this call completed the mission. A completed mission takes no more steps.</summary>
    public static bool IncreaseStep(string id, int num)
    {
        if (_mission == null) return false;
        var row = Row(id);
        var dict = Dict();
        int step;
        if (dict.TryGetValue(row.missionId, out var stored))
        {
            if (stored >= row.completeStep) return false;
            step = stored + num;
        }
        else step = num;
        dict[row.missionId] = step;
        if (step < row.completeStep) return false;
        OnComplete.Raise(row);
        return true;
    }

    /// <summary>Back to step 0; a mission that was never advanced gets no entry.</summary>
    public static void ResetStep(string id)
    {
        if (_mission == null) return;
        var row = Row(id);
        var dict = Dict();
        if (dict.ContainsKey(row.missionId)) dict[row.missionId] = 0;
    }

    public static bool IsCompleted(string id)
    {
        if (_mission == null) return false;
        var row = Row(id);
        return Dict().TryGetValue(row.missionId, out var step) && step >= row.completeStep;
    }

    public static int GetCurrentStep(string id)
    {
        if (_mission == null) return 0;
        var row = Row(id);
        return Dict().GetValueOrDefault(row.missionId);
    }

    /// <summary>Forgets the store and the listeners (a fresh world in tests).</summary>
    public static void ResetForNewWorld()
    {
        _mission = null;
        OnComplete.RemoveAllListener();
    }

    static Dictionary<int, int> Dict()
    {
        ref var dict = ref _mission!.MissionDict();
        return dict ??= new Dictionary<int, int>();
    }

    /// <summary>The row of the id; an id without a row is a programming error.</summary>
    static MissionEntity Row(string id) =>
        MissionEntity.dict != null && MissionEntity.dict.TryGetValue(id, out var row)
            ? row
            : throw new KeyNotFoundException($"No mission row '{id}'.");
}
