using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The season card of a match row: a white card with the row's name on an orange band, the
/// target and its distance, the entry fee and the prize, a grey veil with the lock and its
/// Classic stage while locked. Its prize state (the connect screen's) shows a growing coin pile
/// and the count in place of the fee and prize. The selection's card is tall, the connect
/// screen's short.
/// </summary>
public static class SeasonCardLayout
{
    public const string ConnectPath = "Res/Match/seasonCard";
    /// <summary>The connect screen's card, as the match rows name it.</summary>
    public static readonly Vector2 ConnectSize = new(600, 300);
    public static readonly Vector2 SelectSize = new(600, 620);
    const float BandHeight = 88f, RowHeight = 56f, LockSide = 96f, ShineSide = 130f;
    static readonly Vector2 CostSize = new(240, 56), CaptionSize = new(240, 36), PrizeNumberSize = new(220, 72);

    public static void RegisterConnect() => Engine.Assets.Resources.RegisterTemplate(ConnectPath, root =>
    {
        Theme.Place(RectTransform.Of(root), ConnectSize / 2, ConnectSize);
        Build(root, root.AddComponent<UIMSeasonInfoConnect>(), ConnectSize);
    });

    /// <summary>Builds the card on <paramref name="card"/> (its rect already placed at <paramref name="size"/>).</summary>
    public static void Build(Node card, UIMSeasonInfo info, Vector2 size)
    {
        MatchPictures.Build();
        bool tall = size.Y >= SelectSize.Y;
        var face = Theme.Panel(card, "Card", size / 2, size);
        face.RaycastTarget = false;
        var band = Image.Create(face.Node, "Band", Theme.Primary);
        band.CornerRadius = Theme.PanelRadius;
        band.RaycastTarget = false;
        Theme.Place(band.RectTransform, new Vector2(size.X / 2, BandHeight / 2), new Vector2(size.X, BandHeight));
        var name = Theme.NumberLabel(band.Node, "Name", "", TextStyle.Title);
        name.Color = Theme.OnPrimary;
        name.RectTransform.Stretch(Theme.Gap, 0, Theme.Gap, 0);
        Theme.ShrinkToFit(name);
        info.nameText = name;

        float targetY = tall ? 230f : BandHeight + 52f;
        float faceSide = tall ? 180f : 72f;
        var target = Theme.TargetFace(face.Node, "Target", tall ? new Vector2(size.X / 2, targetY) : new Vector2(Theme.Padding + faceSide / 2, targetY), faceSide);
        var dist = Theme.NumberLabel(face.Node, "Distance", "", TextStyle.Number, tall ? TextAlign.Center : TextAlign.Left);
        Theme.Place(dist.RectTransform, tall ? new Vector2(size.X / 2, targetY + faceSide / 2 + RowHeight / 2 + Theme.Gap) : new Vector2(Theme.Padding + faceSide + Theme.Gap + 150, targetY), new Vector2(300, RowHeight));
        info.distText = dist;

        // Plain state: the fee and the prize side by side.
        float costsY = tall ? 470f : size.Y - 70f;
        var plain = new Node("Plain", face.Node);
        RectTransform.Of(plain).Stretch();
        info.gameFeeCost = Cost(plain, "Fee", "matchEntryFee", new Vector2(size.X / 4 + Theme.Gap / 2, costsY), Theme.Surface);
        info.prizeCost = Cost(plain, "Prize", "matchPrize", new Vector2(size.X * 3 / 4 - Theme.Gap / 2, costsY), Theme.Coin.WithAlpha(0.35f));

        // Prize state: the pile that grows as the count runs, the count beside it, a shine behind.
        var won = new Node("PrizeWon", face.Node);
        RectTransform.Of(won).Stretch();
        var pileAt = new Vector2(size.X / 2 - 80, costsY - 10);
        // The shine: a gold glow behind the pile once the count has ended.
        var shine = Image.Create(won, "Shine", Theme.Coin.WithAlpha(0.45f));
        shine.CornerRadius = ShineSide / 2;
        shine.RaycastTarget = false;
        Theme.Place(shine.RectTransform, pileAt, new Vector2(ShineSide));
        info.spinShineObj = shine.Node;
        var pile = Image.Create(won, "Pile", Color.White);
        pile.RaycastTarget = false;
        Theme.Place(pile.RectTransform, pileAt, new Vector2(96));
        info.prizeImage = pile;
        var count = Theme.NumberLabel(won, "Count", "0", TextStyle.Title, TextAlign.Left);
        Theme.Place(count.RectTransform, new Vector2(size.X / 2 + 50 + PrizeNumberSize.X / 2 - 40, costsY - 10), PrizeNumberSize);
        info.prizeNumText = count;
        info.stateTab.objList = [plain, won];

        var veil = Image.Create(face.Node, "Lock", Theme.LockVeil.WithAlpha(0.85f));
        veil.CornerRadius = Theme.PanelRadius;
        veil.RaycastTarget = false;
        Theme.Place(veil.RectTransform, new Vector2(size.X / 2, (size.Y + BandHeight) / 2), new Vector2(size.X, size.Y - BandHeight));
        var lockCentre = new Vector2(size.X / 2, tall ? size.Y / 2 : (size.Y + BandHeight) / 2 - 28);
        var lockIcon = Theme.Icon(veil.Node, "Icon", "lock", lockCentre - new Vector2(0, BandHeight / 2), new Vector2(tall ? LockSide : LockSide / 2));
        lockIcon.RaycastTarget = false;
        var unlock = Theme.NumberLabel(veil.Node, "Unlock", "", TextStyle.ButtonPrimary);
        Theme.Place(unlock.RectTransform, lockCentre + new Vector2(0, tall ? LockSide / 2 : LockSide / 4 + Theme.Gap), new Vector2(size.X - 2 * Theme.Padding, RowHeight));
        Theme.ShrinkToFit(unlock);
        info.lockMark = veil.Node;
        info.lockInfoText = unlock;
    }

    /// <summary>A caption over a cost in one rich label, on a pill.</summary>
    static CostTextMesh Cost(Node parent, string name, string key, Vector2 centre, Color fill)
    {
        var caption = Theme.Label(parent, name + "Caption", key, TextStyle.Note);
        Theme.Place(caption.RectTransform, centre - new Vector2(0, CostSize.Y / 2 + CaptionSize.Y / 2), CaptionSize);
        Theme.ShrinkToFit(caption);
        var pill = Image.Create(parent, name, fill);
        pill.CornerRadius = CostSize.Y / 2;
        pill.RaycastTarget = false;
        Theme.Place(pill.RectTransform, centre, CostSize);
        var text = Theme.NumberLabel(pill.Node, "Amount", "", TextStyle.Number);
        text.RichText = true;
        text.RectTransform.Stretch();
        return new CostTextMesh { costText = text };
    }
}
