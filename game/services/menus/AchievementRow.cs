using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>One achievement's row: the star when it is completed, the lock while it is not.</summary>
public sealed class AchievementRow : Component
{
    /// <summary>Filled by the layout.</summary>
    public string achievementId = "";
    public Node? doneMark;
    public Node? lockedMark;

    public bool Completed { get; private set; }

    public void Show(bool completed)
    {
        Completed = completed;
        doneMark?.SetActive(completed);
        lockedMark?.SetActive(!completed);
    }
}
