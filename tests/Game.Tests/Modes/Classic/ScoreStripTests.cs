/*
 * Checks that the strip behind the Classic shot list covers its text from top to bottom and is
 * switched off when there are no shots. The scoreboard is filled first, then the menu is opened
 * and given two frames before its layout is measured.
 */
using Content;
using Engine.Ui;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Classic;

public sealed class ScoreStripTests : IDisposable
{
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(15)]
    public void The_shot_list_strip_holds_every_line_from_its_top_and_hides_with_none(int shots)
    {
        var run = GameState.Instance!.classicState;
        run.scoreboard.Clear();
        for (int i = 0; i < shots; i++) run.scoreboard.Add(new ArcheryScore(8.2f, 1f, ArcheryGrade.normal));
        var list = w.Manager.OpenMenu<MenuClassicScoreList>()!;
        w.Frames(2);
        var strip = list.Node.Find("Strip")!.GetComponent<Image>()!;
        Assert.Equal(shots > 0, strip.Enabled);
        // Leaving here also keeps the last check from dividing by zero shots.
        if (shots == 0) return;
        var text = list.scoreTexts!;
        var box = strip.RectTransform;
        // The anchored position is the box's centre, so half the height is taken off to get its
        // top edge.
        Assert.Equal(MenuClassicScoreListLayout.Top, box.AnchoredPosition.Y - box.SizeDelta.Y / 2, 1);
        // The lines as measured without the closing break: all of them fit, with no empty line more.
        var probe = Text.Create(list.Node, "Probe", text.Content.TrimEnd('\n'), text.FontSize, text.Color);
        probe.RichText = true;
        probe.Font = text.Font;
        probe.Bold = text.Bold;
        float lines = probe.PreferredSize.Y;
        // The strip may not be shorter than the text, and may exceed it by one line at most: 2
        // shots measuring 60 allow 30 more.
        Assert.InRange(box.SizeDelta.Y - lines, 0f, lines / shots);
    }
}
