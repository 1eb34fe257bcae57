using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>A season's page of the checkpoint map: one button per checkpoint, filled from the record whenever the page shows.</summary>
public sealed class MenuClassicMap : Component
{
    public const string NotYetAvailableKey = "notYetAvailable";

    public int seasonNum;
    public UIClassicMapBtn?[] btns = [];
    /// <summary>The checkpoint screen the page belongs to, whose record it shows.</summary>
    public MenuClassicCheckSelect? owner;

    public ClassicRecord Record => owner.Exists() ? owner!.Record : UserData.Instance?.classicRecord ?? default;

    protected override void OnEnable() => InitMenu();

    public void InitMenu()
    {
        var record = Record;
        int per = ClassicMapRules.PerCheckPoint, season = ClassicMapRules.PerSeason;
        for (int i = 0; i < btns.Length; i++)
        {
            var btn = btns[i];
            if (btn == null) continue;
            int c = seasonNum * season / per + i;
            int firstStage = seasonNum * season + i * per;
            bool reached = ClassicMapRules.IsReached(record, c);
            bool current = reached && ClassicMapRules.IsCurrent(record, c);
            int arrows = 0, sum = 0;
            if (reached)
            {
                arrows = record.checkPoints[c].remainedArrow;
                if (!current) sum = ClassicMapRules.BestScoreSum(record.checkPoints[c]);
            }
            btn.Init(this, firstStage, reached, current, arrows, sum);
        }
    }

    /// <summary>A reached checkpoint starts the run there; a locked one only says so.</summary>
    public void OnButtonSelect(int num)
    {
        var record = Record;
        int c = num / ClassicMapRules.PerCheckPoint;
        if (ClassicMapRules.IsReached(record, c))
        {
            ClassicControl.SelectCheckPoint(c);
            ClassicEvents.Send(ClassicEvents.Select);
        }
        else ClassicEvents.Toast(NotYetAvailableKey);
    }
}
