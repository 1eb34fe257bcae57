/*
 * Checks how a Cost becomes text, in plain words, with inline pictures or in short form, and how
 * the not-enough-credit dialog answers the player. Text tests need only a TestGame. Dialog tests
 * start from CreditWorld, open the dialog through the wallet's PopCreditShopModal, fetch it with
 * OpenDialog and give it half a second before pressing. An open dialog holds one pause, so the
 * pause depth shows whether it is still open and whether it gave the pause back exactly once.
 */
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress;

/// <summary>A credit dialog that records where it would send the player.</summary>
internal sealed class CreditDialog : MenuCreditBuyModal
{
    /// <summary>
    /// The overrides only note the move and do not call the base, so no shop opens during a test.
    /// </summary>
    public readonly List<string> Moves = new();
    public override void MoveToCashPointShop() => Moves.Add("bucks");
    public override void MoveToPointShop() => Moves.Add("coins");
}

public class CostTextTests
{
    /// <summary>
    /// Names the template both where it is registered and in the preference the wallet's dialog is
    /// opened from; the two must match.
    /// </summary>
    const string CreditTemplate = "Menu/testCredit";

    static string Word(string key) => Localization.Get(key);

    public static TheoryData<CostType, long, bool, string> Texts() => new()
    {
        { CostType.Free, 0, false, "@free" },
        { CostType.Free, 0, true, "@free" },
        { CostType.NotAvailable, 0, false, "@notAvailable" },
        { CostType.NotAvailable, 0, true, "@notAvailable" },
        { CostType.Point, 1250, false, "@costPoint|1,250" },
        { CostType.Point, 1250, true, "<sprite=\"icons\" name=coin>1,250" },
        { CostType.CashPoint, 1234567, false, "@costCashPoint|1,234,567" },
        { CostType.CashPoint, 30, true, "<sprite=\"icons\" name=bucks>30" },
        { CostType.RewardAd, 0, false, "@rewardAd" },
        { CostType.RewardAd, 0, true, "<sprite=\"icons\" name=video>@rewardAd" },
        { CostType.Package, 5, false, "" },
        { CostType.RealCash, 5, true, "" },
        { CostType.None, 5, false, "" },
    };

    /// <summary>"@key" is the localised word of the key; "|" joins pieces.</summary>
    static string Expand(string pattern) => string.Concat(pattern.Split('|').Select(piece =>
        piece.Contains('@') ? piece[..piece.IndexOf('@')] + Word(piece[(piece.IndexOf('@') + 1)..]) : piece));

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_cost_writes_itself_plain_or_with_its_inline_picture(CostType type, long amount, bool textMesh, string expected)
    {
        using var game = new TestGame();
        Assert.Equal(Expand(expected), new Cost(type, amount).ToString(isFormatted: false, isTextMesh: textMesh));
    }

    /// <summary>
    /// 1,240 shortens to 1.2K, 999,999 rounds up to 1M instead of 1000K, and 999 is too small to
    /// shorten.
    /// </summary>
    [Theory]
    [InlineData(CostType.Point, 1240, false, "@costPoint|1.2K")]
    [InlineData(CostType.CashPoint, 999_999, false, "@costCashPoint|1M")]
    [InlineData(CostType.Point, 999, true, "<sprite=\"icons\" name=coin>999")]
    public void A_formatted_cost_takes_the_short_form(CostType type, long amount, bool textMesh, string expected)
    {
        using var game = new TestGame();
        Assert.Equal(Expand(expected), new Cost(type, amount).ToString(isFormatted: true, isTextMesh: textMesh));
    }

    [Fact]
    public void The_rich_text_cost_puts_a_blank_before_the_videos_word_and_the_cost_text_does_not()
    {
        using var game = new TestGame();
        var label = Text.Create(new Node("L"), "Label", "", 28, Color.Black);
        new CostTextMesh { costText = label }.Cost = Cost.RewardAd;
        Assert.Equal("<sprite=\"icons\" name=video> " + Word("rewardAd"), label.Content);
        // The same cost through ToString has no blank, so the two ways of writing it are not
        // interchangeable.
        Assert.Equal("<sprite=\"icons\" name=video>" + Word("rewardAd"), Cost.RewardAd.ToString(false, true));
    }

    [Fact]
    public void A_cost_text_given_a_package_hides_its_picture_and_keeps_its_text()
    {
        using var game = new TestGame();
        var row = new Node("Row");
        var image = Image.Create(row, "Icon", Color.White);
        var label = Text.Create(row, "Amount", "", 28, Color.Black);
        var text = new CostText { typeImage = image, costText = label };
        // A coin price first gives the row a text and a picture, so the package below has
        // something to keep and something to clear.
        text.Cost = new Cost(CostType.Point, 900);
        Assert.Equal("900", label.Content);
        Assert.NotNull(image.Sprite);
        Assert.True(image.Node.ActiveSelf);
        text.Cost = new Cost(CostType.Package, 1);
        Assert.Equal("900", label.Content);
        Assert.Null(image.Sprite);
        Assert.False(image.Node.ActiveSelf);
    }

    /// <summary>A world whose not-enough-credit dialog is <see cref="CreditDialog"/>, with a player who has 100 coins and no bucks.</summary>
    static MenuWorld CreditWorld()
    {
        var w = new MenuWorld();
        Resources.RegisterTemplate(CreditTemplate, root =>
        {
            RectTransform.Of(root).Stretch();
            var dialog = root.AddComponent<CreditDialog>();
            dialog.menuTarget = [Theme.Pop(Image.Create(root, "Panel", Color.White).Node, realTime: true)];
        });
        // From here on the wallet's dialog is a CreditDialog, which OpenDialog can find by type.
        PrefZelPackage.Instance!.notEnoughCreditModal = CreditTemplate;
        var record = UserData.Instance!;
        // With 100 coins a price of 500 is short and one of 50 is not; with no bucks, any price in
        // bucks is short.
        record.coin.Value = 100;
        record.bucks.Value = 0;
        return w;
    }

    /// <summary>
    /// Null when no such dialog is active, which the tests expecting no dialog rely on.
    /// </summary>
    static CreditDialog? OpenDialog(MenuWorld w) => w.Manager.FindMenuFromActived<CreditDialog>();

    [Fact]
    public void The_credit_dialog_with_a_shop_action_runs_it_and_stays_open()
    {
        using var w = CreditWorld();
        int yes = 0, no = 0;
        UserData.Instance!.wallet!.PopCreditShopModal(() => yes++, () => no++, [new Cost(CostType.Point, 500)]);
        var dialog = OpenDialog(w)!;
        Assert.Equal(CostType.Point, dialog._costType);
        Assert.Equal(1, PauseGame.GetPauseDepth());
        w.Seconds(0.5f);
        dialog.OnButtonMoveToShop();
        w.Seconds(0.5f);
        Assert.Equal((1, 0), (yes, no));
        // Given its own action, the dialog leaves the move to the caller: it records none and
        // stays alive.
        Assert.Empty(dialog.Moves);
        Assert.Equal(MenuLifeStep.Live, dialog._MenuLifeStep);
    }

    [Theory]
    [InlineData(CostType.Point, "coins")]
    [InlineData(CostType.CashPoint, "bucks")]
    public void The_credit_dialog_without_actions_moves_to_the_short_currencys_shop_and_closes(CostType type, string shop)
    {
        using var w = CreditWorld();
        // This overload takes no actions, so the dialog itself chooses the shop from the currency
        // that is short.
        UserData.Instance!.wallet!.PopCreditShopModal([new Cost(type, 500)]);
        var dialog = OpenDialog(w)!;
        w.Seconds(0.5f);
        dialog.OnButtonMoveToShop();
        w.Seconds(0.5f);
        Assert.Equal([shop], dialog.Moves);
        Assert.False(dialog.IsAlive);
        Assert.Equal(0, PauseGame.GetPauseDepth());
    }

    /// <summary>Two presses on the dialog, the second while it is still open or already closing: only the first answers.</summary>
    [Theory]
    [InlineData(false, "shop", "shop", "coins", 0, 0)]
    [InlineData(false, "cancel", "shop", "", 0, 0)]
    [InlineData(false, "shop", "cancel", "coins", 0, 0)]
    [InlineData(true, "shop", "shop", "", 1, 0)]
    [InlineData(true, "shop", "cancel", "", 1, 0)]
    public void The_credit_dialog_answers_its_first_press_only(bool withActions, string first, string second, string moves, int yes, int no)
    {
        using var w = CreditWorld();
        int yesCount = 0, noCount = 0;
        if (withActions) UserData.Instance!.wallet!.PopCreditShopModal(() => yesCount++, () => noCount++, [new Cost(CostType.Point, 500)]);
        else UserData.Instance!.wallet!.PopCreditShopModal([new Cost(CostType.Point, 500)]);
        var dialog = OpenDialog(w)!;
        w.Seconds(0.5f);
        // Every name but "shop" presses cancel, so a misspelt button in a row would silently
        // cancel.
        void Press(string button)
        {
            if (button == "shop") dialog.OnButtonMoveToShop();
            else dialog.OnButtonCancel();
        }
        Press(first);
        // Only one frame separates the presses, so the second can reach a dialog that has begun to
        // close and not finished.
        w.Frames(1);
        Press(second);
        w.Seconds(0.5f);
        // Joining an empty list gives "", which is what rows without a move expect.
        Assert.Equal(moves, string.Join(',', dialog.Moves));
        Assert.Equal((yes, no), (yesCount, noCount));
        // With actions the dialog stays open and keeps its pause, so the depth is 1. Without them
        // it has closed and the depth is back to 0.
        Assert.Equal(withActions ? 1 : 0, PauseGame.GetPauseDepth());
    }

    [Theory]
    [InlineData(CostType.RewardAd)]
    [InlineData(CostType.Package)]
    [InlineData(CostType.Point)]
    public void A_list_short_of_no_coins_or_bucks_opens_no_dialog(CostType type)
    {
        using var w = CreditWorld();
        // 50 coins are there; a video or a package is never "short" in coins or bucks.
        UserData.Instance!.wallet!.PopCreditShopModal([new Cost(type, 50)]);
        Assert.Null(OpenDialog(w));
        Assert.Equal(0, PauseGame.GetPauseDepth());
    }

    [Fact]
    public void The_credit_dialog_gives_its_pause_back_once_when_destroyed_before_it_died()
    {
        using var w = CreditWorld();
        // An outer pause brings the depth to 2 with the dialog open. If the dialog gave its pause
        // back twice, the end would read 0 and not 1.
        PauseGame.Pause();
        UserData.Instance!.wallet!.PopCreditShopModal([new Cost(CostType.CashPoint, 5)]);
        var dialog = OpenDialog(w)!;
        Assert.Equal(2, PauseGame.GetPauseDepth());
        // Destroying the node skips the ordinary close, so the pause has to be returned on this
        // path too.
        dialog.Node.Destroy();
        w.Frames(1);
        Assert.Equal(1, PauseGame.GetPauseDepth());
    }

    [Fact]
    public void The_theme_cost_button_shows_the_currency_picture_and_amount()
    {
        using var game = new TestGame();
        var button = Theme.CostButton(new Node("Holder"), "Buy", new System.Numerics.Vector2(360, 640));
        button.Cost = new Cost(CostType.CashPoint, 2500);
        // The button writes the amount in full with a group separator, not in the short K form.
        Assert.Equal("2,500", button.cost.costText!.Content);
        Assert.Same(PrefZelPackage.GetSprite(CostType.CashPoint), button.cost.typeImage!.Sprite);
    }
}
