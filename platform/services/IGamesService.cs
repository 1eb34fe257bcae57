namespace Services;

/// <summary>A games service: a signed-in profile, achievements, leaderboards and saved-game slots. Answers come on the main thread.</summary>
public interface IGamesService
{
    bool IsAuthenticated { get; }
    /// <summary>The signed-in profile's id (random, never the account's name); empty when signed out.</summary>
    string PlayerId { get; }
    void SignIn(Action<bool> answer);
    void SignOut();
    void UnlockAchievement(string id, Action<bool> answer);
    void LoadAchievements(Action<IReadOnlyList<(string Id, bool Completed)>> answer);
    void ReportScore(string board, long score, Action<bool> answer);
    void LoadScores(string board, int count, Action<IReadOnlyList<(string PlayerId, long Score)>> answer);
    void ListSlots(Action<IReadOnlyList<SavedSlot>> answer);
    /// <summary>Writes the slot's one version, replacing any earlier one.</summary>
    void CommitSlot(SavedSlot slot, Action<bool> answer);
    void ReadSlot(string name, Action<SavedSlot?> answer);
    /// <summary>Removes the slot; answers whether it was there.</summary>
    void DeleteSlot(string name, Action<bool> answer);
}
