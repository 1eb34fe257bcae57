/*
 * Builds the package page: a column of ShopCards packages whose offer labels are handed to the
 * UIPackage component, and a note below them. UIPackage is added first so that each slot can point
 * back to it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of the package page: seven package cards from y 210, 148 apart, and the store note shown in Korean.</summary>
public static class PackagePageLayout
{
    /// <summary>
    /// Tied to the seven package fields assigned in Build; another card needs another field there.
    /// </summary>
    public const int Cards = 7;
    public const float Top = 210f;
    public const float Step = 148f;
    public static readonly Vector2 CardSize = new(672, 140);
    /// <summary>
    /// The last card ends at 210 + 6 * 148 + 140 = 1238, just above this centre line.
    /// </summary>
    const float NoteY = 1252f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var page = root.AddComponent<UIPackage>();
        var offers = new Text[Cards];
        for (int i = 0; i < Cards; i++)
        {
            var (slot, offer) = ShopCards.PackageCard(root, i, new Vector2(Theme.Canvas.X / 2, Top + CardSize.Y / 2 + i * Step), CardSize, Theme.PanelFill);
            // PackageCard leaves this link unset, so the page sets it here.
            slot.uiPackage = page;
            offers[i] = offer;
        }
        (page.package01, page.package02, page.package03, page.package04, page.package05, page.package06, page.package07) =
            (offers[0], offers[1], offers[2], offers[3], offers[4], offers[5], offers[6]);
        // Marks the first card; the page hides it when shown.
        page.pack1Anchor = new Node("Pack1Anchor", root.Find("Package0"));
        // Starts inactive. Its parent was found by the name PackageCard gives row 0, so renaming
        // the cards breaks that lookup.
        page.pack1Anchor.SetActive(false);
        var note = Theme.Label(root, "DescInfo", "creditDescInfo", TextStyle.Note);
        Theme.Place(note.RectTransform, new Vector2(Theme.Canvas.X / 2, NoteY), new Vector2(CardSize.X, Theme.SmallSize + Theme.Gap / 2));
        page.descInfo = note.Node;
    }
}
