/*
 * Opens the game's dialogs from their templates in a MenuWorld and steps its host by frames or
 * seconds to see how they count down, pause, answer and close. Open finds a template and fills the
 * menu. RegisterNoPauseTimer adds a timer variant that leaves the game running. Pause depth, time
 * scale, preferences and language are static state shared with the dialogs, so each test makes its
 * MenuWorld before touching them.
 */
using Content;
using Engine.Assets;
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Framework;

public class DialogTests
{
    const string NoPauseTimer = "timerNoPause";

    /// <summary>
    /// Looks for the template by key in ObjectDictionary first, then under the menu folder in
    /// Resources, which is where RegisterNoPauseTimer puts its own. Init comes after OpenMenu
    /// because the contents go into the opened instance, not the template.
    /// </summary>
    static T Open<T>(MenuWorld w, string key, ModalContents contents) where T : ModalMenu
    {
        var template = ObjectDictionary.GetObject<Template>(key) ?? Resources.Load<Template>(MenuTemplates.Folder + "/" + key)!;
        var menu = w.Manager.OpenMenu<T>(template)!;
        menu.Init(contents);
        return menu;
    }

    /// <summary>
    /// Builds the ordinary timer layout and then switches its pausing off, so the two variants
    /// differ in nothing else. It has to run before Open asks for the key. Single throws if the
    /// layout's name is absent or listed twice.
    /// </summary>
    static void RegisterNoPauseTimer() =>
        Resources.RegisterTemplate(MenuTemplates.Folder + "/" + NoPauseTimer, root =>
        {
            ModalMenuLayout.Layouts.Single(l => l.name == ModalMenuLayout.ModalTimer).build(root);
            root.GetComponent<TimerModalMenu>()!.isPauseTime = false;
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_countdown_reads_five_then_four_ninety_nine_and_presses_no_just_past_five_seconds(bool pauses)
    {
        using var w = new MenuWorld();
        RegisterNoPauseTimer();
        int noes = 0;
        float pressedAt = -1;
        // The moment of the press is taken from the clock this variant counts on: real time when
        // the dialog pauses, since game time then stands still, and game time otherwise.
        var timer = Open<TimerModalMenu>(w, pauses ? ModalMenuLayout.ModalTimer : NoPauseTimer,
            ModalMenuLayout.TimerContents(no: () => { noes++; pressedAt = pauses ? Time.RealTime : Time.GameTime; }));
        Assert.Equal("5<size=56>.00</size>", timer.timerText!.Content);
        Assert.Equal(1f, timer.gauge!.FillAmount);
        // A countdown whose dialog pauses the game runs all the same (on real time).
        Assert.Equal(pauses ? 0f : 1f, Time.TimeScale);

        // The count still stands at 5.00 when the dialog becomes live, so one frame of 0.01 s must
        // give 4.99. A frame of 1/60 s would already skip that reading.
        w.Game.Host.RunUntil(() => timer._MenuLifeStep == MenuLifeStep.Live);
        w.Game.Host.FrameSeconds = 0.01f;
        w.Frames(1);
        Assert.Equal("4<size=56>.99</size>", timer.timerText.Content);

        w.Game.Host.FrameSeconds = 1f / 60;
        // 0.01 + 4.9 = 4.91 s is short of five, so nothing is pressed yet; another 0.2 s makes
        // 5.11 s and passes it.
        w.Seconds(4.9f);
        Assert.Equal(0, noes);
        w.Seconds(0.2f);
        Assert.Equal(1, noes);
        // The press comes on the first frame that reaches endTime, so it may be late by up to one
        // frame of 1/60 s, with 1e-4 allowed for float rounding.
        Assert.InRange(pressedAt - timer.endTime, 0f, 1f / 60 + 1e-4f);
        w.Seconds(0.5f);
        Assert.False(timer.IsAlive);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_countdown_that_does_not_pause_holds_while_the_game_is_paused()
    {
        using var w = new MenuWorld();
        RegisterNoPauseTimer();
        int noes = 0;
        var timer = Open<TimerModalMenu>(w, NoPauseTimer, ModalMenuLayout.TimerContents(no: () => noes++));
        w.Game.Host.RunUntil(() => timer._MenuLifeStep == MenuLifeStep.Live);
        w.Frames(1);
        var reading = timer.timerText!.Content;
        Time.TimeScale = 0;
        // Ten seconds is twice the whole countdown, so a timer running on real time would have
        // pressed no by now.
        w.Seconds(10);
        Assert.Equal(0, noes);
        Assert.Equal(reading, timer.timerText.Content);
        Time.TimeScale = 1;
        w.Seconds(5.1f);
        Assert.Equal(1, noes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_countdowns_video_button_answers_only_when_a_video_is_ready(bool ready)
    {
        using var w = new MenuWorld();
        // Set before the dialog opens, as the button is checked straight after opening with no
        // frame in between. A sub action is passed in both cases, so readiness alone decides.
        if (ready) RewardAds.IsReadyHook = () => true;
        var timer = Open<TimerModalMenu>(w, ModalMenuLayout.ModalTimer, ModalMenuLayout.TimerContents(sub: () => { }));
        Assert.Equal(ready, timer.subButton!.Interactable);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_add_arrow_dialogs_yes_answers_only_with_an_action(bool withYes, bool interactable)
    {
        using var w = new MenuWorld();
        var dialog = Open<ModalAddArrow>(w, ModalMenuLayout.ModalAddArrow, ModalMenuLayout.SampleContents(yes: withYes ? () => { } : null, no: () => { }));
        Assert.Equal(interactable, dialog.yesButton!.Interactable);
        Assert.True(dialog.noButton!.Interactable);
    }

    [Theory]
    [InlineData(ModalMenuLayout.Modal, true, true)]
    [InlineData(ModalMenuLayout.ModalReverse, true, false)]
    [InlineData(ModalMenuLayout.ModalNoPauseReverse, false, false)]
    public void The_dialogs_pause_as_their_templates_say_and_lay_yes_right_unless_reversed(string key, bool pauses, bool yesRight)
    {
        using var w = new MenuWorld();
        var dialog = Open<ModalMenu>(w, key, ModalMenuLayout.SampleContents());
        Assert.Equal(pauses ? 1 : 0, PauseGame.GetPauseDepth());
        float yesX = dialog.yesButton!.Node.GetComponent<Engine.Ui.RectTransform>()!.WorldRect.X;
        float noX = dialog.noButton!.Node.GetComponent<Engine.Ui.RectTransform>()!.WorldRect.X;
        // The two buttons' world positions are compared rather than fixed coordinates, so the
        // layout may move as long as the order holds.
        Assert.Equal(yesRight, yesX > noX);
        Assert.Equal(Localization.Get("yes"), dialog.yesText!.Content);
    }

    public enum Ending { NoButton, BackKey, Disable, Destroy }

    [Theory]
    [InlineData(Ending.NoButton)]
    [InlineData(Ending.BackKey)]
    [InlineData(Ending.Disable)]
    [InlineData(Ending.Destroy)]
    public void A_dialog_gives_its_pause_back_once_however_it_goes(Ending ending)
    {
        using var w = new MenuWorld();
        // An outer pause shows a second release: it would end this one too.
        PauseGame.Pause();
        var dialog = Open<ModalMenu>(w, ModalMenuLayout.Modal, ModalMenuLayout.SampleContents());
        Assert.Equal(2, PauseGame.GetPauseDepth());
        switch (ending)
        {
            case Ending.NoButton: dialog.noButton!.Click(); break;
            case Ending.BackKey: w.Game.Host.PressKey(Key.Escape); break;
            case Ending.Disable: dialog.Disable(); break;
            case Ending.Destroy: dialog.Node.Destroy(); break;
        }
        w.Seconds(1);
        // A closed dialog may be gone altogether or still exist as an object, but in the second
        // case it must have reached Dead.
        Assert.False(dialog.IsAlive && dialog._MenuLifeStep != MenuLifeStep.Dead);
        // Destroying what is left must not release the pause again. The depth goes from 1 to 2 on
        // opening and back to 1 on ending; a second release would make it 0 and restart time.
        if (dialog.IsAlive) dialog.Node.Destroy();
        w.Frames(1);
        Assert.Equal(1, PauseGame.GetPauseDepth());
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>
    /// The slider shows sensitivity minus 0.5 and adds it back when moved: 1.0 shows as 0.5, and
    /// moving to 0.2 stores 0.7. The second row takes both ends, 1.0 and 0.0, for sensitivities of
    /// 1.5 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.5f, 0.2f, 0.7f)]
    [InlineData(1.5f, 1.0f, 0.0f, 0.5f)]
    public void The_sensitivity_slider_shows_the_sensitivity_less_a_half_and_sets_it_back(float sensitivity, float shown, float moved, float set)
    {
        using var w = new MenuWorld();
        PrefStandard.Instance!.sensitive = sensitivity;
        var dialog = Open<ModalSensitiveMenu>(w, ModalMenuLayout.ModalSensitive, new ModalContents());
        Assert.Equal(shown, dialog.sensitiveSlider!.Value, 4);
        dialog.sensitiveSlider.Value = moved;
        Assert.Equal(set, PrefStandard.Instance.sensitive, 4);
        Assert.Equal(moved, dialog.sensitiveSlider.Value, 4);
    }

    [Fact]
    public void Tap_to_continue_tells_the_flow_only_while_open()
    {
        using var w = new MenuWorld();
        var menu = w.Manager.OpenMenu<MenuTapToContinue>(MenuTapToContinueLayout.TemplateName)!;
        // Counted first so that only the events raised by the calls below matter, whatever the log
        // already holds.
        int before = w.Game.Host.FlowLog.Count(e => e.Event == MenuTapToContinue.ContinueEvent);
        menu.OnButtonContinue();
        Assert.Equal(before + 1, w.Game.Host.FlowLog.Count(e => e.Event == MenuTapToContinue.ContinueEvent));
        w.Manager.CloseMenu(menu);
        Assert.Equal(MenuLifeStep.Closing, menu._MenuLifeStep);
        // The menu still exists while closing, so a late tap can reach it; the count must stay
        // where it was.
        menu.OnButtonContinue();
        Assert.Equal(before + 1, w.Game.Host.FlowLog.Count(e => e.Event == MenuTapToContinue.ContinueEvent));
    }

    [Fact]
    public void A_dialog_shows_the_texts_of_its_keys_and_follows_a_language_change_while_open()
    {
        using var w = new MenuWorld();
        var menu = Open<ModalMenu>(w, ModalMenuLayout.Modal, ModalMenuLayout.SampleContents() with { subCaption = "" });
        Assert.Equal(Localization.Get(ModalMenuLayout.SampleTitle), menu.titleText!.Content);
        Assert.Equal(Localization.Get(ModalMenuLayout.NoKey), menu.noText!.Content);
        Localization.language = "french";
        w.Frames(1);
        Assert.Equal(Localization.Get(ModalMenuLayout.SampleTitle), menu.titleText.Content);
        // The comparison above takes both sides from the current language and would also pass if
        // the switch had done nothing; the literal French text rules that out.
        Assert.Equal("Quitter le terrain ?", menu.titleText.Content);
        Assert.Equal(Localization.Get(ModalMenuLayout.YesKey), menu.yesText!.Content);
    }
}
