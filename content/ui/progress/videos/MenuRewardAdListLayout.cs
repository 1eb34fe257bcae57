/*
 * Builds the list of rewarded videos, one row per entry in the game's videoAdReward table. Build
 * puts the menu in the shared book frame, then calls Row for each step and keeps the returned
 * slots in the menu. Row creates every visual for all four states at once and hands them to a
 * UIRewardAdListSlot, whose stateTab holds the four button pages. The sample action at the end of
 * Build sets up progress and then refreshes those slots.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuRewardAdList"/>: a row 672x200 per step from y 220, 220 apart, with
/// the step's number, reward, wait, the gauge and countdown while it waits, and its button at x 580.
/// </summary>
public static class MenuRewardAdListLayout
{
    public const float RowTop = 220f;
    /// <summary>
    /// Rows are 200 high, so a step of 220 leaves 20 between them: the first covers y 220 to 420
    /// and the second starts at 440.
    /// </summary>
    public const float RowStep = 220f;
    public static readonly Vector2 RowSize = new(672, 200);
    /// <summary>
    /// Measured inside the row: the button spans x 496 to 664 of 672, and the reward text ends at
    /// 480, just before it.
    /// </summary>
    public const float ButtonX = 580f;
    public static readonly Vector2 ButtonSize = new(168, 120);
    const float DotSide = 64f;
    /// <summary>Room for a note line in every script (Thai sits taller).</summary>
    const float NoteHeight = 40f;

    public static void Build(Node root)
    {
        var menu = root.AddComponent<MenuRewardAdList>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        var content = BookWidgets.Frame(root, "videoRewardsTitle", BookWidgets.CloseOf(menu), out var tweens);
        menu.menuTarget = tweens;
        // With no PrefGame instance the count is 0, which gives an empty slot array and no rows
        // instead of an error.
        int steps = PrefGame.Instance?.videoAdReward.Length ?? 0;
        menu.slots = new UIRewardAdListSlot[steps];
        for (int i = 0; i < steps; i++) menu.slots[i] = Row(content, menu, i);
        // The gallery's list a day in: the first video watched, the second counting down.
        root.AddComponent<SampleFill>().fill = () =>
        {
            // The sample touches steps 0 and 1, so it needs at least two, as well as loaded user
            // data.
            if (steps < 2 || UserData.Instance?.flag is not { } flag) return;
            flag.SetFlag(PrefGame.Instance!.videoAdReward[0].id, ClaimedFlag);
            SharedControl.StartRewardAds(1);
            // Refreshed last, so that the slots read the flag and the countdown set just above.
            foreach (var slot in menu.slots) slot.Refresh();
        };
    }

    /// <summary>The flag of a step whose video was watched and paid.</summary>
    const int ClaimedFlag = 3;

    /// <summary>
    /// The row's place comes from its index alone: index 0 is centred at y 320 and index 1 at y
    /// 540. The same index is stored in the slot as rewardIndex and so ties the row to its reward
    /// step.
    /// </summary>
    static UIRewardAdListSlot Row(Node parent, MenuRewardAdList menu, int index)
    {
        // A row's centre in the canvas, and so its offset in the row's own top-left space.
        var centre = new Vector2(360, RowTop + RowSize.Y / 2 + index * RowStep);
        var back = Image.Create(parent, "Step" + BookWidgets.N(index), Theme.Surface);
        back.CornerRadius = Theme.PanelRadius;
        back.RaycastTarget = false;
        Theme.Place(back.RectTransform, centre, RowSize);
        var row = back.Node;
        // Tinted cover for the whole row, created before the other children and given to the slot
        // as bgObj.
        var lit = Image.Create(row, "Lit", Theme.Primary.WithAlpha(0.15f));
        lit.CornerRadius = Theme.PanelRadius;
        lit.RaycastTarget = false;
        lit.RectTransform.Stretch();

        var dot = Image.Create(row, "Dot", Theme.InkMuted);
        dot.CornerRadius = DotSide / 2;
        dot.RaycastTarget = false;
        Theme.Place(dot.RectTransform, new Vector2(Theme.Padding + DotSide / 2, 56), new Vector2(DotSide));
        var num = Theme.NumberLabel(dot.Node, "Num", "", TextStyle.ButtonPrimary);
        num.RectTransform.Stretch();
        var reward = Theme.NumberLabel(row, "Reward", "", TextStyle.Number, TextAlign.Left);
        reward.RichText = true;
        Theme.Place(reward.RectTransform, new Vector2(300, 56), new Vector2(360, 48));
        var waitWord = Theme.Label(row, "WaitWord", "videoWait", TextStyle.Note, TextAlign.Left);
        // The word covers x 120 to 240 and the wait value starts at 240, so the two read as one
        // line; move or widen them together.
        Theme.Place(waitWord.RectTransform, new Vector2(180, 120), new Vector2(120, NoteHeight));
        var wait = Theme.NumberLabel(row, "Wait", "", TextStyle.Note, TextAlign.Left);
        Theme.Place(wait.RectTransform, new Vector2(340, 120), new Vector2(200, NoteHeight));

        var slot = row.AddComponent<UIRewardAdListSlot>();
        slot.activator = menu;
        // Has to match the step's position in videoAdReward, since Build creates one row per entry
        // in that order.
        slot.rewardIndex = index;

        // The button holds one page per state: idle, waiting, ready, claimed.
        var face = Image.Create(row, "Button", Color.White.WithAlpha(0));
        // The face is fully transparent and only serves as the button's target; what the player
        // sees comes from the page on top of it.
        Theme.Place(face.RectTransform, new Vector2(ButtonX, RowSize.Y / 2), ButtonSize);
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Clicked.AddListener(slot.OnButtonSelect);

        var idle = Image.Create(face.Node, "Idle", Theme.Surface);
        idle.CornerRadius = Theme.ButtonRadius;
        // The page images ignore the pointer so that clicks reach the button face beneath them.
        idle.RaycastTarget = false;
        idle.RectTransform.Stretch();
        var lockIcon = Theme.Icon(idle.Node, "Lock", "lock", ButtonSize / 2, new Vector2(56));
        lockIcon.Color = Theme.InkMuted;

        var waiting = new Node("Waiting", face.Node);
        RectTransform.Of(waiting).Stretch();
        var countdown = Theme.NumberLabel(waiting, "Countdown", "", TextStyle.Number);
        // Inside the 120 high button the countdown takes y 20 to 60 and the gauge y 78 to 98, so
        // they do not overlap.
        Theme.Place(countdown.RectTransform, new Vector2(ButtonSize.X / 2, 40), new Vector2(ButtonSize.X, 40));
        var gauge = Theme.ProgressBar(waiting, "Gauge", new Vector2(ButtonSize.X / 2, 88), new Vector2(ButtonSize.X - Theme.Gap, 20));

        var ready = Image.Create(face.Node, "Ready", Theme.Primary);
        ready.CornerRadius = Theme.ButtonRadius;
        ready.RaycastTarget = false;
        ready.RectTransform.Stretch();
        Theme.Icon(ready.Node, "Video", "video", new Vector2(ButtonSize.X / 2, 40), new Vector2(48)).RaycastTarget = false;
        var watch = Theme.Label(ready.Node, "Watch", "watchVideo", TextStyle.ButtonPrimary);
        // The translated text shrinks to fit its box, between the small and the body size.
        watch.BestFit = true;
        watch.MinSize = Theme.SmallSize;
        watch.MaxSize = Theme.BodySize;
        Theme.Place(watch.RectTransform, new Vector2(ButtonSize.X / 2, 88), new Vector2(ButtonSize.X - Theme.Gap, 36));

        var claimed = new Node("Claimed", face.Node);
        RectTransform.Of(claimed).Stretch();
        var check = Theme.Icon(claimed, "Check", "check", new Vector2(ButtonSize.X / 2, 44), new Vector2(56));
        check.Color = Theme.BucksDark;
        var word = Theme.Label(claimed, "Word", "missionClaimed", TextStyle.Note);
        word.BestFit = true;
        word.MinSize = Theme.SmallSize * 0.8f;
        word.MaxSize = Theme.SmallSize;
        Theme.Place(word.RectTransform, new Vector2(ButtonSize.X / 2, 96), new Vector2(ButtonSize.X, 32));
        (slot.numText, slot.dotImage, slot.rewardText, slot.timerGauge, slot.timerText, slot.timerStrText, slot.bgObj) =
            (num, dot, reward, gauge, countdown, wait, lit.Node);
        // The order is the state number: 0 idle, 1 waiting, 2 ready, 3 claimed, the last being
        // equal to ClaimedFlag. Reordering the pages would show the wrong one for a state.
        slot.stateTab = new TabSelectValue { objList = [idle.Node, waiting, ready.Node, claimed] };
        return slot;
    }
}
