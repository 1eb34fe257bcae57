using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The games service's achievements screen: every achievement with its name and description,
/// a star for the completed ones and a lock for the rest, and how many are completed. The
/// states come from the service at each opening.
/// </summary>
public sealed class MenuGpgAchievements : MenuWithTween<MenuGpgAchievements>
{
    public const string TemplateName = nameof(MenuGpgAchievements);

    /// <summary>Filled by the layout, one row a <see cref="GpgAchievement"/>.</summary>
    public AchievementRow[] rows = [];
    public Text? countText;
    public Button? closeBtn;

    protected override void Awake()
    {
        base.Awake();
        closeBtn?.Clicked.AddListener(() => MenuManager.Instance?.CloseMenu(this));
    }

    /// <summary>Opens the screen in the scene's menus; false when the scene has none.</summary>
    public static bool OpenScreen() => MenuManager.Instance.Live()?.OpenMenu<MenuGpgAchievements>(TemplateName) != null;

    public override void Opening()
    {
        base.Opening();
        Show([]);
        if (GameServiceManager.Instance?.Service is { IsAuthenticated: true } service)
            service.LoadAchievements(list => Show(list.Where(a => a.Completed).Select(a => a.Id)));
    }

    /// <summary>Marks the listed achievements completed and every other one not.</summary>
    public void Show(IEnumerable<string> completed)
    {
        var done = completed.ToHashSet(StringComparer.Ordinal);
        foreach (var row in rows) row.Show(done.Contains(row.achievementId));
        if (countText != null)
            countText.Content = string.Create(CultureInfo.InvariantCulture, $"{rows.Count(r => r.Completed)} / {rows.Length}");
    }
}
