using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuCrowdChatting"/>: six small speech bubbles with short cheers, placed from the screen's centre at run time; small, so the field stays in view.</summary>
public static class MenuCrowdChattingLayout
{
    public const int Bubbles = 6;
    public const int Cheers = 12;
    public static readonly Vector2 BubbleSize = new(196, 60);
    const float TailSize = 20f;
    /// <summary>The tail dot sits under the bubble's right end, as a speech bubble's tail.</summary>
    static readonly Vector2 TailAt = new(0.8f, 1.05f);
    /// <summary>Keeps the cheer inside the bubble's round ends.</summary>
    const float TextInset = 14f;
    const float MinTextSize = 14f;
    /// <summary>Where the gallery shows the bubbles, from the centre with y up: up the sides, clear of the target.</summary>
    static readonly Vector2[] SamplePlaces = [new(-220, 420), new(210, 330), new(-230, 180), new(230, 40), new(-210, -120), new(220, -260)];

    /// <summary>The first cheer the gallery shows; the bubbles show the cheers from it in order.</summary>
    const int SampleCheer = 0;

    public static string[] CheerKeys { get; } = Enumerable.Range(1, Cheers).Select(i => "chat" + i.ToString("00", CultureInfo.InvariantCulture)).ToArray();

    static Color[] Fills => [Theme.Primary, Theme.Bucks, Theme.RingBlue, Theme.RingRed, Theme.CoinDark];

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuCrowdChatting>();
        menu.menuLifeType = MenuLifeType.Stay;
        var slots = new UICrowdChattingSlot[Bubbles];
        for (int i = 0; i < Bubbles; i++) slots[i] = Bubble(root, i);
        menu.rect = slots;
        root.AddComponent<HudSample>().fill = () =>
        {
            menu.StopAllRoutines();
            for (int i = 0; i < slots.Length; i++)
            {
                slots[i].Node.SetActive(true);
                slots[i].Show(i, SampleCheer + i);
                slots[i].seq?.Kill();
                slots[i].Node.LocalScale = Vector3.One;
                if (slots[i].canvasGroup is { } group) group.Alpha = 1;
                PanelPoint.Set(RectTransform.Of(slots[i].Node), SamplePlaces[i % SamplePlaces.Length]);
            }
        };
    }

    static UICrowdChattingSlot Bubble(Node root, int index)
    {
        var node = new Node("Bubble" + index.ToString(CultureInfo.InvariantCulture), root);
        HudMotion.AtCentre(node, Vector2.Zero, BubbleSize);
        var group = node.AddComponent<CanvasGroup>();
        var tail = Image.Create(node, "Tail", Theme.PanelFill);
        tail.CornerRadius = TailSize / 2;
        tail.RaycastTarget = false;
        Theme.Place(tail.RectTransform, BubbleSize * TailAt, new Vector2(TailSize));
        var face = Image.Create(node, "Face", Theme.Primary);
        face.CornerRadius = BubbleSize.Y / 2;
        face.RaycastTarget = false;
        face.RectTransform.Stretch();
        var text = Theme.Label(face.Node, "Text", CheerKeys[0], TextStyle.Badge);
        text.RectTransform.Stretch(TextInset, 0, TextInset, 0);
        Theme.ShrinkToFit(text, MinTextSize);
        node.SetActive(false);
        var slot = node.AddComponent<UICrowdChattingSlot>();
        slot.canvasGroup = group;
        slot.iconBG = face;
        slot.msgText = text;
        slot.bgColor = Fills;
        slot.msgCode = CheerKeys;
        return slot;
    }
}
