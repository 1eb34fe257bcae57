/*
 * Checks the drawing order of effects against dialogs. Later siblings are drawn over earlier ones,
 * so the tests compare sibling indices: point effects share the main panel with dialogs and must
 * slot in below them, while reward tokens go to a separate panel above.
 */
using Engine.Assets;
using Engine.Ui;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>Where effects made during play are drawn against the dialogs open at the time.</summary>
public class EffectLayerTests
{
    static Template Effect => ObjectDictionary.GetObject<Template>(ClassicControl.ClassicScoreFx)!;

    /// <summary>
    /// Opens a pause dialog and runs one frame before the caller attaches anything, so the dialog
    /// is already in the panel's child list.
    /// </summary>
    static ModalMenu OpenDialog(MenuWorld w)
    {
        var dialog = w.Manager.OpenMenu<ModalMenu>(ObjectDictionary.GetObject<Template>("modal")!)!;
        dialog.Init(new ModalContents { title = "pauseGame", message = "pauseGameDesc", noCaption = "resume" });
        w.Frames(1);
        return dialog;
    }

    [Fact]
    public void Points_made_while_a_dialog_is_open_are_drawn_below_it_and_without_one_on_top()
    {
        using var w = new MenuWorld();
        var main = w.Rig.Main;
        var before = main.AttachPrefab(Effect);
        // With no dialog open the effect must be the last child, which puts it on top.
        Assert.Equal(main.Node.ChildCount - 1, before.SiblingIndex);

        var dialog = OpenDialog(w);
        var during = main.AttachPrefab(Effect);
        Assert.True(during.SiblingIndex < dialog.Node.SiblingIndex, $"point {during.SiblingIndex}, dialog {dialog.Node.SiblingIndex}");

        w.Manager.CloseMenu(dialog);
        // Gives the closed dialog a second to leave before the next effect is expected to be last
        // again.
        w.Seconds(1f);
        var after = main.AttachPrefab(Effect);
        Assert.Equal(main.Node.ChildCount - 1, after.SiblingIndex);
    }

    [Fact]
    public void Reward_tokens_fly_on_the_panel_over_the_dialogs_dim()
    {
        using var w = new MenuWorld();
        OpenDialog(w);
        var from = Image.Create(w.Rig.Main.Node, "From", Engine.Core.Color.White).RectTransform;
        SharedControl.RewardGetEffect(from, new Cost(CostType.Point, 50), 1f);
        // Both panels are searched, so a token drawn beneath the dialog's dim fails even if others
        // reach the top panel.
        Assert.Empty(w.Rig.Main.Node.GetComponentsInChildren<CoinPopFx>());
        Assert.NotEmpty(w.Rig.Top.Node.GetComponentsInChildren<CoinPopFx>());
        // The top panel is drawn after the one the dialogs open on.
        Assert.True(w.Rig.Top.Node.SiblingIndex > w.Rig.Main.Node.SiblingIndex);
    }
}
