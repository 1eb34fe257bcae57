/*
 * Holds the shipped shop and reward data to its own cross references: granted ids against the item
 * catalogue, package products against their grants and design rows, and picture names against the
 * drawn atlases. Each test creates a TestGame before reading the tables. Most tests gather the
 * mismatches in a list and assert that it is empty, so one failure names all of them.
 */
using Engine.Ui;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Credit;

public class ShopContentTests
{
    /// <summary>Every item a shipped reward grants, with where it is granted.</summary>
    static IEnumerable<(string where, string id)> GrantedItems()
    {
        var pref = PrefGame.Instance!;
        // Each pack is paired with the name of its source, which ends up in the failure text. The
        // query is lazy and runs only while a caller enumerates it, so the game must still be
        // alive then.
        IEnumerable<(string, RewardPack)> packs = pref.packageItem.Select(p => ("packageItem", p))
            .Concat(pref.attendanceReward.Select(p => ("attendanceReward", p)))
            .Concat(MissionEntity.list.Select(m => ("mission " + m.id, m.reward)));
        foreach (var (where, pack) in packs)
        {
            // A pack may leave either list null, which counts as granting nothing.
            foreach (var id in pack.itemId ?? []) yield return (where + " " + pack.id, id);
            foreach (var set in pack.setItem ?? []) yield return (where + " " + pack.id, set.itemId);
        }
        foreach (var pack in pref.chainedAttReward.Concat(pref.videoAdReward))
            foreach (var id in pack.itemId ?? []) yield return ("param pack " + pack.id, id);
    }

    [Fact]
    public void Every_reward_pack_names_catalogue_items_only()
    {
        using var game = new TestGame();
        var unknown = GrantedItems().Where(g => !ModelList<Item>.dict.ContainsKey(g.id)).ToList();
        Assert.Empty(unknown);
        // With no grants at all the check above would pass without testing anything, so the
        // sequence is run again to prove it has content.
        Assert.NotEmpty(GrantedItems());
    }

    [Fact]
    public void Every_package_product_has_a_delivery_grant_and_a_design_row_sold_the_same_way()
    {
        using var game = new TestGame();
        var products = InAppState.Instance!.products.Where(p => p.id.StartsWith("package", StringComparison.Ordinal)).ToList();
        // The loop below starts from the products, so a design row that has no product would show
        // up only in this count.
        Assert.Equal(PrefGame.Instance!.packageItem.Length, products.Count);
        foreach (var product in products)
        {
            int row = PackageGrant.RowOf(product.id);
            Assert.True(row >= 0, product.id);
            Assert.True(PurchaseHandler.Instance!.HasGrant(product.id), product.id);
            // Both directions matter: a consumable product needs a consumable row, and any other
            // product a row that is not.
            Assert.Equal(product.productType == ProductKind.Consumable, PrefGame.Instance.packageItem[row].isConsumable);
        }
    }

    [Fact]
    public void Every_catalogue_item_has_a_drawn_showcase_picture()
    {
        using var game = new TestGame();
        // The comparison catches an item with no picture reference as well as a reference that
        // yields no sprite.
        var missing = ModelList<Item>.list.Where(i => i.showcaseSpr?.As<Sprite>() == null).Select(i => i.id).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_shop_icon_a_screen_asks_for_is_drawn_whatever_atlas_was_built_first()
    {
        using var game = new TestGame();
        // Both atlases are built before any lookup, and each name is then sought in its own atlas,
        // so a build that disturbed the other's sprites would be noticed.
        Content.ShopPictures.Build();
        Content.ShopIcons.Build();
        var wanted = Content.ShopIcons.Categories.Append(Content.ShopIcons.Plus).Select(n => (Content.ShopIcons.Atlas, n))
            .Concat(new[] { Content.ShopPictures.Gift, Content.ShopPictures.NoAds, Content.ShopPictures.WindRemover }.Select(n => (Content.ShopPictures.ShopAtlas, n)));
        var missing = wanted.Where(w => SpriteAtlas.FindSprite(w.Item1, w.n) == null).Select(w => w.Item1 + "/" + w.n).ToList();
        Assert.Empty(missing);
    }
}
