/*
 * Builds two columns of score slots and hands them to the menu as per-player arrays of slot nodes
 * and texts, where the array index is the shot's place from the top. Each slot is layered from an
 * empty box, a coloured slot over it and a text on top. The columns are stretched over the root,
 * so slots use canvas coordinates directly and each column can slide in as one piece.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuFriendMatchScoreList"/>: five slots per player down each edge from
/// y 330, player A's on the left and B's on the right. An empty slot is a dim box with a white "-";
/// a shot's slot is white with its points in dark, edged in the player's colour.
/// </summary>
public static class MenuFriendMatchScoreListLayout
{
    public const float Top = 330f;
    public const int Slots = 5;
    static readonly Vector2 SlotSize = new(72, 56);
    const float Step = 64f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuFriendMatchScoreList>();
        menu.menuLifeType = MenuLifeType.Stay;
        var columns = new Node?[2];
        for (int p = 0; p < 2; p++)
        {
            var column = new Node("List" + MenuAimFriendMatch.PlayerLetters[p], root);
            RectTransform.Of(column).Stretch();
            float x = p == 0 ? Theme.SafeMargin + SlotSize.X / 2 : Theme.Canvas.X - Theme.SafeMargin - SlotSize.X / 2;
            var slots = new Node?[Slots];
            var texts = new Text?[Slots];
            for (int i = 0; i < Slots; i++)
            {
                // Centres start half a slot below Top and step by 64, leaving 8 between slots of
                // height 56: the first is at y 358, the fifth at 614 with its lower edge at 642.
                var at = new Vector2(x, Top + SlotSize.Y / 2 + i * Step);
                string n = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var empty = Image.Create(column, "Empty" + n, Theme.Ink.WithAlpha(0.45f));
                empty.CornerRadius = Theme.TabRadius;
                Theme.Place(empty.RectTransform, at, SlotSize);
                // The slot covers the empty box at the same place, so turning its node off
                // uncovers that box. The text is a child of the column, not of the slot, and
                // therefore doesn't vanish with it.
                var edge = Image.Create(column, "Slot" + n, FriendLook.Colours[p]);
                edge.CornerRadius = Theme.TabRadius;
                Theme.Place(edge.RectTransform, at, SlotSize);
                var face = Image.Create(edge.Node, "Face", Theme.PanelFill);
                face.CornerRadius = Theme.TabRadius - Theme.EdgeWidth;
                face.RectTransform.Stretch(2 * Theme.EdgeWidth, 2 * Theme.EdgeWidth, 2 * Theme.EdgeWidth, 2 * Theme.EdgeWidth);
                var text = Theme.NumberLabel(column, "Score" + n, MenuFriendMatchScoreList.EmptySlot, TextStyle.Number);
                Theme.Place(text.RectTransform, at, SlotSize);
                slots[i] = edge.Node;
                texts[i] = text;
            }
            if (p == 0)
            {
                menu.p1Slot = slots;
                menu.p1Score = texts;
            }
            else
            {
                menu.p2Slot = slots;
                menu.p2Score = texts;
            }
            columns[p] = column;
        }
        MenuAimLayout.NoRaycasts(root);
        // Each column starts half a canvas width out towards its own side, A from the left and B
        // from the right.
        menu.menuTarget = [Theme.SlideFrom(columns[0]!, realTime: false, new Vector3(-Theme.Canvas.X / 2, 0, 0)), Theme.SlideFrom(columns[1]!, realTime: false, new Vector3(Theme.Canvas.X / 2, 0, 0))];
        root.AddComponent<SampleFill>().fill = () =>
        {
            // This menu is given the match state directly, before Opening, so that the opening
            // finds the sample's shots.
            menu.fState = FriendSample.MidMatch();
            menu.Opening();
            menu.CompleteTweens();
        };
    }
}
