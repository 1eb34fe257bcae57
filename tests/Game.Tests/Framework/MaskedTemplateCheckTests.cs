/*
 * Checks that the template check ignores content outside the canvas when a Mask above it clips it,
 * and reports the same content when there is no mask.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

public class MaskedTemplateCheckTests
{
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_row_scrolled_out_of_its_masked_view_is_not_outside_the_canvas(bool masked, int problems)
    {
        using var w = new MenuWorld();
        MenuWorld.Template<Immediate>("List", (_, root) =>
        {
            var view = Image.Create(root, "View", Theme.Surface);
            Theme.Place(view.RectTransform, new Vector2(360, 640), new Vector2(600, 400));
            if (masked) view.Node.AddComponent<Mask>();
            // A row far below the canvas, as a long list's last rows are.
            var row = Image.Create(view.Node, "Row", Theme.Primary);
            // The row is placed at y 1500 inside a view 400 high, so it lies outside both the view
            // and the canvas. Only the Mask on the view decides between zero problems and one.
            Theme.Place(row.RectTransform, new Vector2(300, 1500), new Vector2(600, 100));
        });
        var menu = w.Manager.OpenMenu<Menu>("List")!;
        w.Frames(1);
        Assert.Equal(problems, MenuTemplateCheck.Problems(menu).Count);
    }
}
