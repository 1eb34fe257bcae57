/*
 * Builds a page where buttons change a sample wallet and where costs are drawn in two ways. Build
 * creates one SampleMenuFlagWallet, connects six half-width buttons and three texts to it, and
 * gives the same instance to the not-enough-credit dialog, so page and dialog work on one wallet.
 * BuildCosts does not depend on the wallet: it gives a SampleMenuCostUI four fixed costs and the
 * widgets to show them in. The scene component keeps the wallet so that the printer can be
 * attached to its texts after the page is built.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Sample;

namespace Content;

/// <summary>
/// Developer scene "sampleEconomy": the sample's own flags and wallet (add and remove a flag,
/// 100 bucks or coins more or less; a spend that falls short opens the sample's not-enough-credit
/// dialog, whose shop adds 1000) and four costs as pictures and as rich text. Prints
/// "[sampleEconomy] Flag Count n", "CASH : n" and "POINT : n" as they change.
/// </summary>
public sealed class SampleEconomyScene : Component
{
    public const string SceneName = "sampleEconomy";
    static readonly Vector2 ListCentre = new(360, 610);
    static readonly Vector2 ListSize = new(640, 240);
    const float CostNoteY = 770f;
    const float CostFirstY = 820f;
    const float CostStep = 60f;
    static readonly Vector2 CostBox = new(300, 56);
    const float CostIconSide = 44f;

    /// <summary>
    /// BuildCosts takes entries 0 to 3 by index, so there must be at least four; a fifth would get
    /// a row on the page but no field on the SampleMenuCostUI.
    /// </summary>
    public static readonly Cost[] SampleCosts = [new(CostType.Point, 1500), new(CostType.CashPoint, 25), Cost.Free, Cost.RewardAd];

    public SampleMenuFlagWallet? wallet;

    public static void Build(Scene scene)
    {
        var self = SamplePage.Scene<SampleEconomyScene>("sampleEconomyTitle", (self, back, rig) =>
        {
            var w = back.AddComponent<SampleMenuFlagWallet>();
            SamplePage.Button(back, "AddFlag", "sampleAddFlag", SamplePage.Left(0), w.ButtonAct_AddFlag, SamplePage.HalfSize);
            SamplePage.Button(back, "RemoveFlag", "sampleRemoveFlag", SamplePage.Right(0), w.ButtonAct_RemoveFlag, SamplePage.HalfSize, ButtonStyle.Secondary);
            SamplePage.Button(back, "AddCash", "sampleAddBucks", SamplePage.Left(1), w.ButtonAct_AddCash, SamplePage.HalfSize);
            SamplePage.Button(back, "SpendCash", "sampleSpendBucks", SamplePage.Right(1), w.ButtonAct_SpendCash, SamplePage.HalfSize, ButtonStyle.Secondary);
            SamplePage.Button(back, "AddPoint", "sampleAddCoins", SamplePage.Left(2), w.ButtonAct_AddPoint, SamplePage.HalfSize);
            SamplePage.Button(back, "SpendPoint", "sampleSpendCoins", SamplePage.Right(2), w.ButtonAct_SpendPoint, SamplePage.HalfSize, ButtonStyle.Secondary);
            SamplePage.Well(back, "FlagsWell", ListCentre, ListSize);
            // The text has the well's centre but is smaller by Theme.Padding in each direction,
            // which leaves half of that free on every side.
            w.flagText = SamplePage.Value(back, "Flags", ListCentre, ListSize - new Vector2(Theme.Padding), TextStyle.Number, TextAlign.TopLeft);
            // Taking 140 from 360 and adding it puts the two amounts at x 220 and 500, in line
            // with the two columns of buttons.
            w.cashText = SamplePage.Value(back, "Cash", new Vector2(SamplePage.ColumnX - SamplePage.HalfOffset, SamplePage.StateY), SamplePage.HalfSize, TextStyle.Number);
            w.pointText = SamplePage.Value(back, "Point", new Vector2(SamplePage.ColumnX + SamplePage.HalfOffset, SamplePage.StateY), SamplePage.HalfSize, TextStyle.Number);
            BuildCosts(back);
            self.wallet = w;
            var dialog = new Node(nameof(SampleMenuBuyCredit), rig.Popup.Node);
            // The dialog hangs under the popup panel, not the page, and is given the wallet made
            // above, so that what it adds goes to the amounts shown here.
            ModalNotEnoughCreditLayout.Build<SampleMenuBuyCredit>(dialog, MenuLifeType.Stay).flagWallet = w;
        });
        ShownTextPrinter.Add(self.Node, SceneName).Follow(self.wallet!.flagText).Follow(self.wallet.cashText).Follow(self.wallet.pointText);
    }

    static void BuildCosts(Node parent)
    {
        var note = Theme.Label(parent, "CostsNote", "sampleCostsNote", TextStyle.Note);
        Theme.Place(note.RectTransform, new Vector2(SamplePage.ColumnX, CostNoteY), SamplePage.TextBox);
        var costs = parent.AddComponent<SampleMenuCostUI>();
        (costs.cost, costs.cost2, costs.cost3, costs.cost4) = (SampleCosts[0], SampleCosts[1], SampleCosts[2], SampleCosts[3]);
        var texts = new CostText[SampleCosts.Length];
        var meshes = new CostTextMesh[SampleCosts.Length];
        for (int i = 0; i < SampleCosts.Length; i++)
        {
            // The rows stand at y 820, 880, 940 and 1000; boxes 56 high leave 4 between them.
            float y = CostFirstY + CostStep * i;
            var row = new Node("Cost" + i.ToString(CultureInfo.InvariantCulture), parent);
            Theme.Place(RectTransform.Of(row), new Vector2(SamplePage.ColumnX - SamplePage.HalfOffset, y), CostBox);
            var icon = Image.Create(row, "Icon", Color.White);
            icon.PreserveAspect = true;
            Theme.Place(icon.RectTransform, new Vector2(CostIconSide / 2, CostBox.Y / 2), new Vector2(CostIconSide));
            var amount = UiText.Value(row, "Amount", TextStyle.Number, TextAlign.Left);
            // Measured within the row. The width is what the 44 wide icon and one Gap leave of
            // 300, and the centre is moved right by half a Gap, so the box runs from 44 + Gap to
            // the row's edge at 300.
            Theme.Place(amount.RectTransform, new Vector2(CostIconSide + (CostBox.X - CostIconSide) / 2 + Theme.Gap / 2, CostBox.Y / 2), new Vector2(CostBox.X - CostIconSide - Theme.Gap, CostBox.Y));
            texts[i] = new CostText { typeImage = icon, costText = amount };
            // A child of the page and not of the row, so it is placed in page coordinates: x 500,
            // at the same y as its picture row.
            var rich = UiText.Value(parent, "Rich" + i.ToString(CultureInfo.InvariantCulture), TextStyle.Number, TextAlign.Left);
            rich.RichText = true;
            Theme.Place(rich.RectTransform, new Vector2(SamplePage.ColumnX + SamplePage.HalfOffset, y), CostBox);
            meshes[i] = new CostTextMesh { costText = rich };
        }
        (costs.costText, costs.costText2, costs.costText3, costs.costText4) = (texts[0], texts[1], texts[2], texts[3]);
        (costs.costTextMesh, costs.costTextMesh2, costs.costTextMesh3, costs.costTextMesh4) = (meshes[0], meshes[1], meshes[2], meshes[3]);
    }
}
