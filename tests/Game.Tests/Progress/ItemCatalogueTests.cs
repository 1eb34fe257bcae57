/*
 * Checks the item catalogue and the arithmetic of item options. The catalogue tests either boot
 * the shipped content through TestGame or hold the boot back, register rows of their own and then
 * call StartUp.Run, because the lists are built from what is registered by then. They look at
 * order by id, repeated ids and the split into tiers. The option tests build small options with O
 * and check sums, folding and display text, including the state flag that changes how wind
 * piercing is counted.
 */
using Engine.Assets;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress;

public class ItemCatalogueTests
{
    static string Ids(List<Item> list) => string.Join(",", list.Select(i => i.id));

    [Fact]
    public void The_shipped_kind_lists_keep_their_order_so_saved_equipment_keeps_meaning()
    {
        using var game = new TestGame();
        // Equip indices are positions in these lists: a new item must sort after its kind's last id.
        Assert.Equal("bow_01,bow_02,bow_03,bow_04,bow_05,bow_06,bow_07", Ids(Item.listBow));
        Assert.Equal("arrow_01,arrow_02,arrow_03,arrow_04,arrow_05,arrow_06", Ids(Item.listArrow));
        Assert.Equal("string_01,string_02,string_03,string_04", Ids(Item.listString));
        Assert.Equal("scope_01,scope_02,scope_03,scope_04,scope_05", Ids(Item.listScope));
        Assert.Equal("quiver_01,quiver_02,quiver_03,quiver_04,quiver_05", Ids(Item.listQuiver));
        Assert.Equal("character_01,character_02,character_03,character_04,character_05", Ids(Item.listCharacter));
        // These are the last three bows of the full list, so a tier list is a slice that keeps the
        // same id order.
        Assert.Equal("bow_05,bow_06,bow_07", Ids(Item.listBow2));
        // The first item of every kind is the free default that every player owns.
        foreach (var kind in Item.EquipKinds)
        {
            // Position zero holds the default, so an item whose id sorts before it would take that
            // role and break both checks below.
            var first = Item.GetDefauleItem(kind)!;
            Assert.Contains(first.id, PrefGame.Instance!.defautPurchasedItems);
            Assert.Equal(CostType.Free, first.buyCost._type);
        }
    }

    [Fact]
    public void A_repeated_item_id_is_skipped_and_the_kind_lists_still_sort()
    {
        // Booting is held back so that the rows below are registered before StartUp.Run builds the
        // lists.
        using var game = new TestGame(boot: false);
        // The sink is shared by the whole process, so it is put back in the finally block even
        // when the start fails.
        var sink = Engine.Core.Log.Sink;
        Engine.Core.Log.Sink = (_, _) => { };
        try
        {
            Register("Model/Test/b2", new ItemBow { id = "bow_zz2" });
            Register("Model/Test/b1", new ItemBow { id = "bow_zz1" });
            // Grade 1 marks the repeated row: had it been taken, bow_zz2 would show up in
            // listBow2, which is checked below.
            Register("Model/Test/b3", new ItemBow { id = "bow_zz2", itemGrade = 1 });
            StartUp.Run();
        }
        finally
        {
            Engine.Core.Log.Sink = sink;
        }
        var mine = Item.listBow.Where(i => i.id.StartsWith("bow_zz", StringComparison.Ordinal)).ToList();
        Assert.Equal("bow_zz1,bow_zz2", Ids(mine));
        // Name is the last part of the registered path, so it tells which of the two rows with
        // this id was kept.
        Assert.Equal("b2", mine[1].Name);
        Assert.DoesNotContain(Item.listBow2, i => i.id.StartsWith("bow_zz", StringComparison.Ordinal));
        // Ordinal order is compared over the whole list, so the added bows must be sorted in among
        // the shipped ones too.
        Assert.Equal(Item.listBow.Select(i => i.id).Order(StringComparer.Ordinal), Item.listBow.Select(i => i.id));
    }

    [Fact]
    public void Rows_filed_out_of_order_are_sorted_by_id_and_tier_positions_count_within_the_tier()
    {
        using var game = new TestGame(boot: false);
        // The rows are registered as 4, 2, 3, 1, 9, so the sorted result can't come from the order
        // of registration.
        Register("Model/Test/q4", new ItemQuiver { id = "quiver_zz4", itemGrade = 1 });
        Register("Model/Test/q2", new ItemQuiver { id = "quiver_zz2", itemGrade = 0 });
        Register("Model/Test/q3", new ItemQuiver { id = "quiver_zz3", itemGrade = 1 });
        Register("Model/Test/q1", new ItemQuiver { id = "quiver_zz1", itemGrade = 0 });
        // Grade 7 belongs to neither tier list, yet the row must still appear in the full list.
        Register("Model/Test/q9", new ItemQuiver { id = "quiver_zz9", itemGrade = 7 });
        StartUp.Run();

        var list = Item.listQuiver;
        int at = list.FindIndex(i => i.id == "quiver_zz4");
        // The slice starts three places before quiver_zz4, so it proves that the five test rows
        // are neighbours and close the list.
        Assert.Equal("quiver_zz1,quiver_zz2,quiver_zz3,quiver_zz4,quiver_zz9", Ids(list.Skip(at - 3).ToList()));
        int firstTier = list.Take(at).Count(i => i.itemGrade == 0);
        // The place within a tier is the place in the full list less the lower tier's items before
        // it. Taking the test rows alone, quiver_zz4 is at 3 with two grade 0 rows ahead, so it
        // has place 3 - 2 = 1 in tier 1.
        Assert.Equal(at - firstTier, Item.GetItemIndex(typeof(ItemQuiver), at, out var tier));
        Assert.Equal(1, tier);
        Assert.DoesNotContain(Item.listQuiver1.Concat(Item.listQuiver2), i => i.id == "quiver_zz9");

        // Sorting again changes nothing.
        new ItemQuiver().Init();
        Assert.Same(list[at], Item.listQuiver[at]);
    }

    static void Register(string path, Item item) => Resources.Register(path, () => item);

    [Fact]
    public void Tier_lists_exist_only_for_tiered_kinds()
    {
        using var game = new TestGame();
        // Strings have no tiers, so asking for tier 1 gives the full list itself, not a copy or
        // null.
        Assert.Same(Item.listString, Item.GetItemList(typeof(ItemString), 1));
        // Bows have tiers 0 and 1; a number above the top, here 3, is answered with the top tier's
        // list.
        Assert.Same(Item.listBow2, Item.GetItemList(typeof(ItemBow), 3));
        Assert.Same(Item.listBow1, Item.GetItemList(typeof(ItemBow), 0));
        // A kind that has no list gives null, and so does the base type Item, with or without a
        // tier.
        Assert.Null(Item.GetItemList(typeof(ItemConsumable)));
        Assert.Null(Item.GetItemList(typeof(Item), 0));
        // The result is the highest tier number, not a count: 1 means two tiers and 0 means a
        // single one.
        Assert.Equal(1, Item.GetItemMaxTier(typeof(ItemScope)));
        Assert.Equal(0, Item.GetItemMaxTier(typeof(ItemArrow)));
    }

    /// <summary>
    /// The order of arguments differs from the constructor's: magnitude comes second here and last
    /// there, so that grade and tier can be left out.
    /// </summary>
    static ItemOption O(ItemOptionType t, float m, int grade = 2, int tier = 0) => new(t, tier, grade, m);

    [Fact]
    public void Option_sums_add_magnitudes_of_one_type_and_grades_over_all_types()
    {
        using var game = new TestGame();
        ItemOption[][] lists =
        [
            [O(ItemOptionType.Zoom, 0.5f), default, default],
            [O(ItemOptionType.Zoom, 0.5f, 3)],
            [O(ItemOptionType.Zoom, 0.25f), O(ItemOptionType.Stable, 0.1f, 1)],
            [],
        ];
        // Only Zoom magnitudes count: 0.5 + 0.5 + 0.25 = 1.25. The default entries and the empty
        // list add nothing.
        Assert.Equal(1.25f, ItemOption.GetMagnitude(ItemOptionType.Zoom, lists));
        // Zoom grades are 2 + 3 + 2 = 7; the next line adds the Stable grade of 1 and gets 8.
        Assert.Equal(7, ItemOption.GetTotalGrade(ItemOptionType.Zoom, lists));
        Assert.Equal(8, ItemOption.GetAllOptionTotalGrade(lists));
        Assert.Equal(2, ItemOption.GetAllOptionTypeNum(lists));
        Assert.Equal(0f, ItemOption.GetMagnitude(ItemOptionType.WindPiercing, lists));
    }

    [Fact]
    public void A_wind_remover_in_use_counts_as_ten_of_wind_piercing()
    {
        using var game = new TestGame();
        ItemOption[][] none = [[O(ItemOptionType.Zoom, 0.5f)]];
        ItemOption[][] some = [[O(ItemOptionType.WindPiercing, 1f, 3), O(ItemOptionType.WindPiercing, 0.5f, 1), O(ItemOptionType.Zoom, 0.5f)]];
        // With this flag on, wind piercing is answered from a fixed ten and the lists' own wind
        // entries no longer count.
        GameState.Instance!.alreadyUseWindRemove = true;
        Assert.Equal(10f, ItemOption.GetMagnitude(ItemOptionType.WindPiercing, none));
        Assert.Equal(10, ItemOption.GetTotalGrade(ItemOptionType.WindPiercing, none));
        // Zoom is the one type in the list; the wind remover itself counts as the second.
        Assert.Equal(2, ItemOption.GetAllOptionTypeNum(none));
        // The total over all types stays at Zoom's 2 here. The ten enters this total only when the
        // lists hold a wind piercing entry, although the type count above rises without one.
        Assert.Equal(2, ItemOption.GetAllOptionTotalGrade(none));
        // The ten replaces the wind grades 3 and 1 instead of adding to them, so the total is 10 +
        // 2 = 12 and not 16.
        Assert.Equal(12, ItemOption.GetAllOptionTotalGrade(some));
        Assert.Equal(2, ItemOption.GetAllOptionTypeNum(some));
        GameState.Instance.alreadyUseWindRemove = false;
        // With the flag off the lists' own values return: magnitude 1 + 0.5 = 1.5, and grades 3 +
        // 1 + 2 = 6.
        Assert.Equal(1.5f, ItemOption.GetMagnitude(ItemOptionType.WindPiercing, some));
        Assert.Equal(6, ItemOption.GetAllOptionTotalGrade(some));
    }

    [Fact]
    public void Adding_options_folds_one_type_into_one_entry()
    {
        var sum = O(ItemOptionType.Power, 2f, 4, 1) + O(ItemOptionType.Power, 1f, 2, 0);
        // A folded entry sums the magnitudes and drops tier and grade to zero, since one pair
        // could not describe both sources.
        Assert.Equal([new ItemOption(ItemOptionType.Power, 0, 0, 3f)], sum);
        Assert.Equal(2, (O(ItemOptionType.Power, 1f) + O(ItemOptionType.Zoom, 1f)).Length);

        ItemOption[] list = [O(ItemOptionType.Zoom, 1f, 2, 1), O(ItemOptionType.Stable, 0.1f), O(ItemOptionType.Zoom, 0.5f, 2, 1)];
        var folded = list + O(ItemOptionType.Zoom, 0.25f);
        // The list already holds two Zoom entries. The added amount goes into the last one, 0.5 +
        // 0.25 = 0.75, and the first keeps its value, tier and grade.
        Assert.Equal(list[0], folded[0]);
        Assert.Equal(new ItemOption(ItemOptionType.Zoom, 0, 0, 0.75f), folded[2]);
        // Adding must work on a copy, because the source array would otherwise change under
        // whoever holds it.
        Assert.Equal(0.5f, list[2].magnitude);
        // With the single option on the left and no Power in the list, nothing folds: 1 + 3 = 4
        // entries, the two Zoom ones included.
        Assert.Equal(4, (O(ItemOptionType.Power, 1f) + list).Length);

        // Compacting folds what a plain addition left apart: Zoom 1 + 0.5 = 1.5 and Stable 0.1 +
        // 0.2 = 0.3, in the order in which the types first appear.
        var compact = ItemOption.MakeCompact(ItemOption.Merge([list, [O(ItemOptionType.Stable, 0.2f)]]));
        Assert.Equal([ItemOptionType.Zoom, ItemOptionType.Stable], compact.Select(o => o.type));
        Assert.Equal(1.5f, compact[0].magnitude);
        Assert.Equal(0.3f, compact[1].magnitude, 5);
    }

    /// <summary>
    /// Grade 5 gives 5 / 2 = 2 whole stars and a half one for the remainder. Tier 0 uses the sprite
    /// names ending in -0, while tier 1 uses the plain ones.
    /// </summary>
    [Theory]
    [InlineData(5, 1, "Zoom <sprite=\"icon-emo\" name=star><sprite=\"icon-emo\" name=star><sprite=\"icon-emo\" name=star-half>")]
    [InlineData(2, 0, "Zoom <sprite=\"icon-emo\" name=star-0>")]
    [InlineData(1, 0, "Zoom <sprite=\"icon-emo\" name=star-half-0>")]
    public void An_option_shows_its_name_a_star_for_every_two_grades_and_a_half_star_for_an_odd_one(int grade, int tier, string expected)
    {
        using var game = new TestGame();
        Assert.Equal(expected, new ItemOption(ItemOptionType.Zoom, tier, grade, 0.5f).ToString());
    }

    [Fact]
    public void No_option_shows_its_own_text()
    {
        using var game = new TestGame();
        Assert.Equal("No option", default(ItemOption).ToString());
        Assert.Equal("", default(ItemOption).GetOptionDescription());
    }

    /// <summary>
    /// The description shows the resulting factor, not the stored amount: a magnitude of 0.5
    /// becomes 1 + 0.5, written x1.5. Only the words change with the language.
    /// </summary>
    [Theory]
    [InlineData("english", "Sight zoom x1.5", "Zoom ")]
    [InlineData("korean", "조준경 배율 x1.5", "줌 ")]
    [InlineData("russian", "Увеличение прицела x1.5", "Зум ")]
    public void An_option_names_itself_and_its_effect_in_the_players_language(string language, string description, string namePrefix)
    {
        using var game = new TestGame();
        Localization.language = language;
        var zoom = new ItemOption(ItemOptionType.Zoom, 1, 2, 0.5f);
        Assert.Equal(description, zoom.GetOptionDescription());
        Assert.StartsWith(namePrefix, zoom.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_shipped_option_has_a_type_a_grade_and_an_amount()
    {
        using var game = new TestGame();
        foreach (var item in Item.list)
            foreach (var o in item.option)
            {
                Assert.NotEqual(ItemOptionType.None, o.type);
                Assert.True(o.grade >= 1 && o.magnitude > 0, item.id);
                // The two grades must agree in both directions: options of a grade 0 item have
                // tier 0, and options of a higher item have a tier above 0.
                Assert.Equal(item.itemGrade > 0, o.tierGrade > 0);
            }
        // The shipped list is in id order, which differs from the order of the cards in the boost
        // shop.
        Assert.Equal(["reward", "stable", "zoom"], BoostItem.list.Select(b => b.id));
        Assert.Equal(Enumerable.Range(1, 10).Select(i => $"m_{i:00}"), MissionEntity.list.Select(m => m.id));
        // Checked apart from the ids, since two rows with different ids could still carry the same
        // missionId.
        Assert.Equal(10, MissionEntity.list.Select(m => m.missionId).Distinct().Count());
    }
}
