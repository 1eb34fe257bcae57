/*
 * Builds the attendance screen as a node tree under the given root: the shared book frame first,
 * then a slot for each attendanceReward entry, the counter line and a slot for each
 * chainedAttReward entry. BookWidgets makes the visual parts, which are handed to the slot
 * components, and clicks go straight to those components. The grid measures come from
 * MenuMissionAndAttLayout, so changing them there moves this screen too. Sample data is written
 * only when the SampleFill action runs.
 */
using System.Numerics;
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuAttendanceReward"/>: the seven days of the cycle, each saying its day
/// and its reward, then the days-in-a-row counter over the steps of the chain it counts towards.
/// </summary>
public static class MenuAttendanceRewardLayout
{
    public const float DayTop = 150f;
    public const float CounterY = 680f;
    public const float ChainTop = 730f;
    const float HintY = 1040f;
    static readonly Vector2 HintSize = new(600, 120);

    public static void Build(Node root)
    {
        var menu = root.AddComponent<MenuAttendanceReward>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        var content = BookWidgets.Frame(root, "attendanceTitle", BookWidgets.CloseOf(menu), out var tweens);
        menu.menuTarget = tweens;

        // Without a PrefGame instance the count is 0 and the loop is skipped, which is why its
        // body can use Instance with a null-forgiving mark.
        int days = PrefGame.Instance?.attendanceReward.Length ?? 0;
        for (int i = 0; i < days; i++)
        {
            // The remainder picks the column and integer division the row: i = 5 gives x = 108 + 1
            // * 168 = 276 and y = 150 + 100 + 1 * 216 = 466.
            var centre = new Vector2(MenuMissionAndAttLayout.DayX + i % MenuMissionAndAttLayout.DaysPerRow * MenuMissionAndAttLayout.DayStep,
                DayTop + MenuMissionAndAttLayout.DaySize.Y / 2 + i / MenuMissionAndAttLayout.DaysPerRow * MenuMissionAndAttLayout.DayRowStep);
            var parts = BookWidgets.DaySlot(content, "Day" + BookWidgets.N(i), centre, MenuMissionAndAttLayout.DaySize, "attDayN", BookWidgets.N(i + 1));
            var slot = parts.Slot.AddComponent<UIAttendanceRewardSlot>();
            (slot.dayIndex, slot.dayText, slot.rewardText, slot.activeObject) = (i, parts.Day, parts.Reward, parts.GetPill);
            slot.stateTab = new TabSelectValue { objList = parts.States };
            // The reward the template shows: the day's first currency, else its wind removers.
            var row = PrefGame.Instance!.attendanceReward[i];
            parts.Reward.Content = row.goodCost is { Length: > 0 } c ? c[0].ToString(false, true)
                : row.windRemoveItem > 0 ? BookPayout.WindRemoverText(row.windRemoveItem) : "";
            // The slot component is given the claim pill but not the glow, so the glow is turned
            // off here or it would stay over the day.
            parts.Lit.SetActive(false);
            parts.Button.Clicked.AddListener(slot.OnButtonGetReward);
        }
        var word = Theme.Label(content, "ChainWord", "attChain", TextStyle.Body, Engine.Ui.TextAlign.Left);
        word.BestFit = true;
        word.MinSize = Theme.SmallSize;
        word.MaxSize = Theme.BodySize;
        Theme.Place(word.RectTransform, new Vector2(252, CounterY), new Vector2(440, 56));
        var count = Theme.NumberLabel(content, "ChainCount", "", TextStyle.Title, Engine.Ui.TextAlign.Right);
        count.RichText = true;
        Theme.Place(count.RectTransform, new Vector2(576, CounterY), new Vector2(216, 56));
        menu.chainedAttCountText = count;
        int steps = PrefGame.Instance?.chainedAttReward.Length ?? 0;
        for (int i = 0; i < steps; i++)
        {
            // Centres the row on x 360 for any step count: 3 steps give 136, 360 and 584. Dividing
            // by 2f keeps the half step of an even count, so 2 give 248 and 472.
            var centre = new Vector2(360 + (i - (steps - 1) / 2f) * MenuMissionAndAttLayout.ChainStep, ChainTop + MenuMissionAndAttLayout.ChainSize.Y / 2);
            var parts = BookWidgets.DaySlot(content, "Chain" + BookWidgets.N(i), centre, MenuMissionAndAttLayout.ChainSize);
            var slot = parts.Slot.AddComponent<UIAttRewardChainSlot>();
            (slot.attIndex, slot.dayText, slot.bgObj, slot.linkedShadow) = (i, parts.Day, parts.Lit, parts.GetPill);
            slot.stateTab = new TabSelectValue { objList = parts.States };
            slot.reward = new CostTextMesh { costText = parts.Reward };
            parts.Button.Clicked.AddListener(slot.OnButtonGetReward);
        }
        var hint = Theme.Label(content, "Hint", "attendanceHint", TextStyle.Note);
        hint.Wrap = true;
        Theme.Place(hint.RectTransform, new Vector2(360, HintY), HintSize);

        root.AddComponent<SampleFill>().fill = () =>
        {
            // Day 1 becomes claimed and day 2 claimable; both are indexed directly, so the reward
            // table needs at least two rows.
            if (UserData.Instance is { } record && PrefGame.Instance is { } pref)
            {
                record.chainedAttCount = 3;
                record.flag?.SetFlag(pref.attendanceReward[0].id, 2);
                record.flag?.SetFlag(pref.attendanceReward[1].id, 1);
            }
            root.BroadcastMessage(nameof(MenuAttendanceReward.UpdateUI));
        };
    }
}
