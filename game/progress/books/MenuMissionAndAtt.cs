namespace ZelPackage.Archery.Yol;

/// <summary>
/// The missions and attendance screen: two tabs, attendance (0) and missions (1). Opening it
/// first checks the calendar day, so a new day's attendance and missions show at once.
/// </summary>
public sealed class MenuMissionAndAtt : MenuWithTween<MenuMissionAndAtt>
{
    public const int AttendancePage = 0;
    public const int MissionPage = 1;
    const string RefreshMessage = nameof(UpdateUI);

    public TabSelectValue pageTab = new();
    public TabGroupValue stateTab = new();
    int pageNum;

    public int PageNum => pageNum;

    public override void Opening()
    {
        bool newDay = DayPass.CheckAndUpdateDayPass();
        base.Opening();
        // Slots that stayed enabled since the last opening show the new day's flags too.
        if (newDay) Node.BroadcastMessage(RefreshMessage);
        UpdateUI();
    }

    public void UpdateUI()
    {
        pageTab.Select(pageNum);
        stateTab.Select(pageNum);
    }

    public void OnButtonTabAtt()
    {
        pageNum = AttendancePage;
        UpdateUI();
    }

    public void OnButtonTabMission()
    {
        pageNum = MissionPage;
        UpdateUI();
    }
}
