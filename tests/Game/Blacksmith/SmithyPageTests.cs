/*
 * Drives the smithy's pages by calling their button handlers directly, then checks the item
 * records, gold, materials and page fields that result. The constructor prepares the content, the
 * root scene and an open smithy before each case, because xUnit builds a new instance per case. A
 * test usually grants items, opens a page, calls handlers in the order a player would, and lets
 * Frames or Seconds run before it reads delayed results. Derivation tests chain WornAtFullStars,
 * PayFor, DerivationPage and ChooseTarget, while melting tests mostly start from ReadyToMelt. The
 * pages, wardrobe and balance are reached through static members, so the helpers pass little
 * between them.
 */
using DataStruct;
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The smithy's star-up, derivation, melting and decompose pages, driven through their own handlers.</summary>
public class SmithyPageTests : GameTest
{
    const int RankOneSpear = 1001;
    const int RankOneVest = 1002;
    const int RankTwoSpear = 1021;
    /// <summary>
    /// Serves as star-up fodder for the rank-two spear in place of a second copy of the item.
    /// </summary>
    const int GreenStarStone = 200002;
    const int WhiteEssence = 100001;
    /// <summary>
    /// The exact gold price of one melt of the rank-one spear: with 160 the balance ends at 0, with
    /// 159 the melt is refused.
    /// </summary>
    const int MeltGold = 160;

    public SmithyPageTests()
    {
        // The order matters: content first, then the root scene, then the shop level, and the
        // smithy layer last, so that the layer opens on a world that is already complete.
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
        Records.Of(BlacksmithShopManager._instance).Level = 5;
        BlackSmithControler._instence.OpenThisLayer();
        Seconds(1);
    }

    /// <summary>A page runs its effects only while it shows.</summary>
    static void Show(Action open)
    {
        open();
        Seconds(0.4f);
    }

    /// <summary>
    /// Reads the text the tip label holds at the moment, which does not tell whether the tip is
    /// still on screen.
    /// </summary>
    static string TipText => PublicTipsPop._instence.noEnDes.Text;

    /// <summary>
    /// A task type with no entry yet counts as 0, so a test can compare before and after without
    /// preparing a record.
    /// </summary>
    static long Lifetime(TaskType type) => Records.Of(Tasks)._all_task_type_list.GetValueOrDefault(type);

    // Star-up

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_star_up_spends_its_fodder_and_empties_the_page_as_it_is_applied(bool withStone)
    {
        var main = Grant(RankTwoSpear);
        // The copy is granted in both cases. With a stone it must survive; without one it is
        // itself the fodder.
        var copy = Grant(RankTwoSpear);
        if (withStone)
            Give(GreenStarStone, 1);
        Show(BlackSmithControler._instence.OnEquipAdcance);
        var page = EquipAdvance._instence;
        page.SetMainEquip(main);
        // The first candidate is taken, so the next assertion also fixes the order: a stone comes
        // ahead of a real copy when both are at hand.
        var fodder = Wardrobe.GetBelikeEqByID(main.eq_id, main.once_id)[0];
        Assert.Equal(withStone, fodder._eq_location == EqLocation.Material);
        page.SetViceEquip(fodder);
        Assert.True(page.AdvanceButton.Node.Active);
        // A stone drops the empty slot's sealed mark with the item's name that it stands in for.
        Frames();
        Assert.False(page.viceEquipName.Node.Parent!.Get<SealedName>()!.tag.ActiveInHierarchy);

        page.OnAdvanceButton();
        Seconds(1.5f);
        // The star is applied late: still 0 after 1.5 seconds, and 1 by 2.1 seconds. Applying it
        // at once in the handler would fail here.
        Assert.Equal(0, main.eq_star);
        Seconds(0.6f);

        Assert.Equal(1, main.eq_star);
        Assert.Null(page.mainEqData);
        Assert.False(page.AdvanceButton.Node.Active);
        // Holds in both cases: the stone was either spent or never given. The next line tells the
        // cases apart, since the copy is gone exactly when no stone was used.
        Assert.Equal(0, Held(GreenStarStone));
        Assert.Equal(withStone, Wardrobe.Find(copy.once_id) is not null);
    }

    [Fact]
    public void An_item_with_all_its_stars_is_refused_and_keeps_its_fodder()
    {
        var main = Grant(RankTwoSpear);
        // Two stars is the cap for this spear, so the page accepts both main item and fodder and
        // the refusal comes from the advance button.
        main.eq_star = 2;
        Give(GreenStarStone, 1);
        Show(BlackSmithControler._instence.OnEquipAdcance);
        var page = EquipAdvance._instence;
        page.SetMainEquip(main);
        page.SetViceEquip(Wardrobe.GetBelikeEqByID(main.eq_id, main.once_id)[0]);

        page.OnAdvanceButton();
        // Longer than the 2.1 seconds in which a successful star-up lands, so a wrongly accepted
        // one would show in the assertions below.
        Seconds(3);

        Assert.Equal(TipTexts.Of(TipPopType.AdvanceNo, 0), TipText);
        Assert.Equal(1, Held(GreenStarStone));
        Assert.Equal(2, main.eq_star);
        Assert.Same(main, page.mainEqData);
    }

    /// <summary>
    /// The spear has fodder through the stone, while the vest has neither stone nor copy. That
    /// difference lets the same two items test both the slot buttons and the fodder filter.
    /// </summary>
    [Fact]
    public void The_picker_filter_keeps_the_items_that_have_fodder_and_a_slot_tap_again_lists_every_slot()
    {
        var ready = Grant(RankTwoSpear);
        Give(GreenStarStone, 1);
        var vest = Grant(RankOneVest);
        var pop = AdvancePop.instence;
        pop.OpenThisLayer(true, false, null, null);
        Frames();
        // A local function rather than a variable, so that each call reads the cells as they stand
        // after the latest tap.
        string[] Listed() => [.. pop.equipUnitList.Select(cell => cell.Eqdata!.once_id)];

        // Assert.Subset takes the larger set first: both granted items must be listed, but other
        // items may be listed too.
        Assert.Subset(Listed().ToHashSet(), new[] { ready.once_id, vest.once_id }.ToHashSet());
        pop.OnTypeButton(0, false, false);
        Assert.DoesNotContain(vest.once_id, Listed());
        // The same call undoes itself: the first tap narrows the list to slot 0 and drops the
        // vest, the second lifts the slot filter.
        pop.OnTypeButton(0, false, false);
        Assert.Contains(vest.once_id, Listed());
        pop.OnFilterButton();
        Assert.Contains(ready.once_id, Listed());
        Assert.DoesNotContain(vest.once_id, Listed());
        Assert.False(pop.tipesInWare.Node.Active);

        Materials.ConsumeMaterial(GreenStarStone, 1, ConsumeMatWay.装备升阶);
        // The filter is already on, so the first press turns it off and the second turns it on
        // again, now against a stock without the stone. The spear then has no fodder either, and
        // the hint text takes the place of the list.
        pop.OnFilterButton();
        pop.OnFilterButton();
        Assert.Empty(Listed());
        Assert.True(pop.tipesInWare.Node.Active);
        Assert.Equal("AdvanceSelectMainTip1".GetText(), pop.tipesInWare.Text);
    }

    /// <summary>
    /// The page is opened with no main item set, so the fodder button has nothing to match against
    /// and must leave the picker closed.
    /// </summary>
    [Fact]
    public void The_fodder_picker_opens_only_with_a_main_item()
    {
        EquipAdvance._instence.OpenThisLayer();
        EquipAdvance._instence.OnViceButton();
        Frames();
        Assert.False(AdvancePop.IsShown);
    }

    // Decompose

    [Fact]
    public void Decompose_lists_unworn_items_by_rank_and_quick_select_picks_a_rank_or_nothing()
    {
        // The grant order is mixed on purpose: the rank-two spear comes first but is expected
        // last, and the two rank-one spears keep the order in which they were granted.
        var blue = Grant(RankTwoSpear);
        var first = Grant(RankOneSpear);
        var worn = Wear(RankOneVest);
        var second = Grant(RankOneSpear);
        var page = EquipDeCompose._instance;
        page.OpenThisLayer();
        string[] Picked() => [.. page.equipDataList.Select(item => item.once_id)];

        Assert.Equal(
            [first.once_id, second.once_id, blue.once_id],
            page.equipUnitList.Select(cell => cell.Eqdata!.once_id)
        );
        Assert.DoesNotContain(worn.once_id, page.equipUnitList.Select(cell => cell.Eqdata!.once_id));
        // Quick select works as a toggle: rank 1 picks both rank-one spears, and the same call
        // again clears them and disables the button.
        page.SelectAllStart(1);
        Assert.Equal([first.once_id, second.once_id], Picked());
        page.SelectAllStart(1);
        Assert.Empty(Picked());
        Assert.False(page.decomposeButton.Interactable);
        page.SelectAllStart(2);
        // Switching to a slot with no unworn item empties the selection, yet the rank 2 mark stays
        // lit. The same slot tapped again lifts the filter.
        page.OnTypeButton(1);
        Assert.Empty(Picked());
        Assert.Same(page.selectRankYes, page.selectRankButtonImage[2].Sprite);
        page.OnTypeButton(1);
        // Rank 0 stands for every rank, so the three listed spears are picked together.
        page.SelectAllStart(0);
        Assert.Equal(3, Picked().Length);
        Assert.True(page.decomposeButton.Interactable);
    }

    [Fact]
    public void The_rewards_after_a_decompose_are_exactly_what_was_granted()
    {
        var items = new[] { Grant(RankOneSpear), Grant(RankTwoSpear) };
        items[1].eq_star = 1;
        var gold = Balance.Gold;
        // A snapshot of the held amount of each material row, taken before the decompose, so that
        // the grant can be worked out as a difference instead of from the recipe tables.
        var held = ReadMaterialData._instance.Rows.ToDictionary(row => row.ID, row => Held(row.ID));
        var page = EquipDeCompose._instance;
        page.OpenThisLayer();
        page.SelectAllStart(0);

        page.OnEquipDecompos();
        Seconds(1.3f);

        Assert.All(items, item => Assert.Null(Wardrobe.Find(item.once_id)));
        Assert.Empty(page.equipUnitList);
        // Inactive cells are left out because they show no reward. Sorting both sides makes the
        // cells' positions on screen irrelevant.
        var shown = ExplorGetReward
            ._instence.Node.GetAllInChildren<ExploreUniversalRewards>()
            .Where(cell => cell.Node.ActiveInHierarchy)
            .Select(cell => (cell.data.ID, cell.numner.Text))
            .Order();
        // What was really gained: the rise in each material plus the rise in gold. Lines that did
        // not rise are dropped, as they should have no cell, and amounts go through Figures.Amount
        // so they compare with the text in the cells.
        var granted = held.Select(pair => (pair.Key, (long)(Held(pair.Key) - pair.Value)))
            .Append((ExploreUniversalRewards.GoldMaterial, Balance.Gold - gold))
            .Where(line => line.Item2 > 0)
            .Select(line => (line.Item1, Figures.Amount(line.Item2)))
            .Order();
        Assert.Equal(granted, shown);
    }

    // Derivation

    static EqData WornAtFullStars()
    {
        var item = Wear(RankOneSpear);
        // The cap is asked of the item itself, so the helper stays right if the caps in the
        // content change.
        item.eq_star = RoleEqDataManager.StarCap(item);
        return item;
    }

    static void PayFor(int target)
    {
        // Gold is set while materials are added, so the balance afterwards is exactly the price,
        // 810 for the rank-two spear, and a correct derivation leaves 0. If the cost has no gold
        // line, the balance is not touched.
        foreach (var line in RoleEqDataManager.InheritanceCost(target))
        {
            if (line.ID == CraftingCost.GoldId)
                Balance.Gold = line.Number;
            else
                Give(line.ID, line.Number);
        }
    }

    static EquipCataLoge DerivationPage()
    {
        BlackSmithControler._instence.OnFourLayerButton(BlackSmithControler.ThirdPage);
        return EquipCataLoge.instence;
    }

    /// <summary>
    /// Walks the page as a player does: open, show the owned items, tap the item, wait for its
    /// targets, tap the target. It fails by exception when the item is not listed exactly once, or
    /// when the target is not offered, since FindIndex then gives -1.
    /// </summary>
    static InheritanceEqUnit ChooseTarget(EquipCataLoge page, EqData item, int target)
    {
        page.OpenThisLayer();
        page.SelectEqBtn();
        page.wareEquipList.Single(cell => cell.Eqdata?.once_id == item.once_id).OnBgButton();
        Seconds(0.5f);
        var index = page.inheritanceEqUnits.FindIndex(cell => cell.eqStruct?.ID == target);
        page.OnEqBtn(index, item.once_id);
        return page.inheritanceEqUnits[index];
    }

    [Fact]
    public void Deriving_pays_half_the_recipe_and_the_heir_keeps_the_skills_and_stays_worn()
    {
        var old = WornAtFullStars();
        // Copied into a list beforehand, because the old item is removed by the derivation and its
        // skills are compared with the heir's afterwards.
        var skills = old._skill_attribute.ToList();
        PayFor(RankTwoSpear);
        var page = DerivationPage();
        ChooseTarget(page, old, RankTwoSpear);
        Assert.Equal(3, page.inheritanceEqUnits.Count);
        Assert.True(page.deriveButton.Interactable);

        page.OnCataLogButton();

        Assert.Null(Wardrobe.Find(old.once_id));
        // Assert.Single also proves that the old weapon is not left worn beside the heir.
        var heir = Assert.Single(Hero.WornItems, item => item._eq_location == EqLocation.Weapon);
        Assert.Equal(RankTwoSpear, heir.eq_id);
        // Only the heir's first skills are compared: the old ones must lead in the same order, and
        // any newly drawn skill may follow them.
        Assert.Equal(skills, heir._skill_attribute.Take(skills.Count));
        Assert.Equal(0, Balance.Gold);
        Assert.All(
            RoleEqDataManager.InheritanceCost(RankTwoSpear).Where(line => line.ID != 1),
            line => Assert.Equal(0, Held(line.ID))
        );
        Assert.Equal(EquipCataLoge.NothingChosen, page.cateLogId);
        // The chosen target is cleared at once, but the cells are checked after 3.6 seconds, when
        // the three of them must still exist and hold no item.
        Seconds(3.6f);
        Assert.Equal(3, page.inheritanceEqUnits.Count);
        Assert.All(page.inheritanceEqUnits, cell => Assert.Null(cell.eqStruct));
    }

    [Fact]
    public void With_a_pair_chosen_the_exchange_marks_just_the_derivation_materials()
    {
        var old = WornAtFullStars();
        PayFor(RankTwoSpear);
        var page = DerivationPage();
        ChooseTarget(page, old, RankTwoSpear);
        var needed = page.matDataList.ConvertAll(line => line._material_id);

        // Opened on a needed material other than gold, while the derivation pair is still chosen,
        // since that pair decides which stacks are marked.
        MaterialExchange.GetInstance.OpenThisLayer(needed.First(id => id != CraftingCost.GoldId));
        Seconds(0.5f);

        var stacks = MaterialExchange.GetInstance._warehouseMaterial.FindAll(cell =>
            cell.Node.Active && cell._data is not null
        );
        // Makes sure at least one mark is lit. The comparison after it works both ways: needed
        // stacks are marked and the rest are not.
        Assert.Contains(stacks, cell => cell.makeIng!.Active);
        Assert.All(stacks, cell => Assert.Equal(needed.Contains(cell._data!.ID), cell.makeIng!.Active));
    }

    [Fact]
    public void A_pair_whose_item_is_gone_never_arms_the_derive_button()
    {
        var old = WornAtFullStars();
        PayFor(RankTwoSpear);
        var page = DerivationPage();
        ChooseTarget(page, old, RankTwoSpear);
        // The item is taken off the hero before it leaves the wardrobe, so the page is left with a
        // chosen pair whose id no longer leads to an item.
        Hero.UninstallRoleEq(EqLocation.Weapon, true);
        Wardrobe.RemoveRoleEqByOnceID(old.once_id, true);

        page.SetMatData();
        // Calls the handler directly, whatever the button's state, so the handler itself must
        // refuse: the 810 gold stays and no rank-two spear appears.
        page.OnCataLogButton();

        Assert.False(page.deriveButton.Interactable);
        Assert.Equal(810, Balance.Gold);
        Assert.DoesNotContain(Wardrobe.OrdinaryItems, item => item.eq_id == RankTwoSpear);
    }

    [Fact]
    public void Short_materials_keep_the_derive_button_grey()
    {
        var old = WornAtFullStars();
        PayFor(RankTwoSpear);
        var missing = RoleEqDataManager.InheritanceCost(RankTwoSpear).First(line => line.ID != CraftingCost.GoldId);
        // Takes one unit of one material away from an exact payment, the smallest shortage there
        // can be. Gold is still enough, so its text reads 810.
        Materials.ConsumeMaterial(missing.ID, 1, ConsumeMatWay.装备继承);
        var page = DerivationPage();
        ChooseTarget(page, old, RankTwoSpear);

        Assert.False(page.deriveButton.Interactable);
        Assert.Equal("810", page.goldText.Text);
        // Reopening the page must forget the chosen target.
        page.OpenThisLayer();
        Assert.Equal(EquipCataLoge.NothingChosen, page.cateLogId);
    }

    [Fact]
    public void A_target_without_a_gold_line_costs_no_gold()
    {
        var recipes = ReadDecomposeData._instance.DecomposeDataList;
        var recipe = recipes[RankTwoSpear];
        recipe._make_list = recipe._make_list.FindAll(line => line.ID != CraftingCost.GoldId);
        // The changed entry is written back, which is needed if the entry is a value type, where
        // the indexer hands out a copy. It has to happen before PayFor, which works out its cost
        // for this target.
        recipes[RankTwoSpear] = recipe;
        var old = WornAtFullStars();
        PayFor(RankTwoSpear);
        // PayFor leaves the balance alone when there is no gold line, so it is zeroed here to
        // prove that the derivation goes through without any gold.
        Balance.Gold = 0;
        var page = DerivationPage();
        ChooseTarget(page, old, RankTwoSpear);

        Assert.Equal("0", page.goldText.Text);
        page.OnCataLogButton();

        Assert.Null(Wardrobe.Find(old.once_id));
        Assert.Equal(0, Balance.Gold);
    }

    /// <summary>Compares a worn piece at full stars with the rank-two spear it can become.</summary>
    static (EqData Old, CataEquipPop Pop) OpenComparison()
    {
        var old = WornAtFullStars();
        var page = DerivationPage();
        ChooseTarget(page, old, RankTwoSpear);
        // No materials are given in this helper: the comparison opens on the chosen pair whether
        // or not the derivation can be paid for.
        page.EqId = RankTwoSpear;
        var pop = CataEquipPop.GetInstance;
        pop.OpenThisLayer(old.once_id, old.eq_id);
        Seconds(0.5f);
        return (old, pop);
    }

    [Fact]
    public void The_comparison_shows_what_is_kept_and_what_is_drawn_anew()
    {
        var (old, pop) = OpenComparison();

        var target = pop.equipTarget;
        var lines = target.attributeTextList.Where(text => text.Node.Active).ToList();
        // One line more than the old item shows, for the attribute the higher rank adds. The
        // values read "???" because they are not drawn until the derivation.
        Assert.Equal(old._show_attribute.Count + 1, lines.Count);
        Assert.All(lines, line => Assert.Equal("???", line.Text));
        Assert.NotNull(target.attributeImageList[lines.Count - 1].Sprite);
        var names = target.skillname.Where(name => name.Node.Active).ToList();
        Assert.Equal(2, names.Count);
        Assert.Equal("???", names[^1].Text);
        // The count of active names serves as an index into the full list, which relies on the
        // active entries coming first. With two names, index 1 is the unknown skill, whose level
        // is hidden.
        Assert.False(target.skillLevel[names.Count - 1].Node.Active);
        Assert.False(target.equipbutton.Node.Active);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_comparisons_longest_skill_names_read_at_one_size_inside_their_card(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        var (_, pop) = OpenComparison();

        // Longest by number of characters, not by drawn width.
        var longest = ReadRoleSkillData._instance.Rows.Select(SkillTexts.NameOf).MaxBy(name => name.Length)!;
        var card = pop.equipTarget.Node.Rect().ScreenRect;
        foreach (var name in pop.equipTarget.skillname)
        {
            // Hidden name lines are switched on too, so that each one is measured with the longest
            // name, and not just the two this pair would show.
            name.Node.SetActive(true);
            name.Text = longest;
        }
        Frames(2);
        foreach (var name in pop.equipTarget.skillname)
        {
            // The box must be as wide as the text wants to be, within half a unit for rounding; a
            // narrower box would make the name shrink.
            Assert.True(
                name.TextBox.Width >= name.PreferredWidth - 0.5f,
                $"\"{longest}\" shrinks to {name.TextBox.Width} of {name.PreferredWidth}"
            );
            var box = name.Rect.ScreenRect;
            Assert.True(
                box.X >= card.X && box.Y >= card.Y && box.Max.X <= card.Max.X && box.Max.Y <= card.Max.Y,
                $"{box} runs past the card {card}"
            );
        }
    }

    [Fact]
    public void The_comparisons_suit_side_keeps_its_pieces_apart_and_stands_its_tiers_one_a_line()
    {
        var (_, pop) = OpenComparison();

        pop.RotateShowAnim();
        Seconds(1);
        var pieces = pop.equipHave.suit._EqPostiton.Select(piece => piece.Node.Rect().ScreenRect).ToList();
        // Skipping i + 1 entries compares each pair once and no piece with itself: for three
        // pieces that is 0-1, 0-2 and 1-2.
        foreach (var (i, piece) in pieces.Index())
            Assert.All(
                pieces.Skip(i + 1),
                other => Assert.False(piece.Overlaps(other), $"piece {i} {piece} on {other}")
            );
        // Each tier's effects start on its head's line, to the right of it, and the tiers go down in order.
        var suit = pop.equipHave.suit;
        var tiers = new[] { (suit.fect_1, suit.effect_1), (suit.fect_2, suit.effect_2), (suit.fect_3, suit.effect_3) };
        var heads = tiers.Select(tier => tier.Item1[0].Rect.ScreenRect).ToList();
        Assert.Single(heads.Select(head => head.X).Distinct());
        // Screen Y grows upwards here, so a tier lies below the one before when its top, Max.Y, is
        // no higher than that one's bottom, Y.
        foreach (var (head, next) in heads.Zip(heads.Skip(1)))
            Assert.True(next.Max.Y <= head.Y, $"tier {next} not below {head}");
        foreach (var (tier, head) in tiers.Zip(heads))
        {
            var first = tier.Item2[0].Rect.ScreenRect;
            Assert.True(first.X >= head.Max.X, $"effect {first} not beside its head {head}");
            Assert.Equal(head.Max.Y, first.Max.Y, 0.5f);
        }
    }

    // Melting

    static EqData ReadyToMelt(long gold = MeltGold)
    {
        var item = Grant(RankOneSpear);
        // Sets the balance rather than adding to it, so a test knows exactly what is left. The two
        // essences are what one melt uses up.
        Balance.Gold = gold;
        Give(WhiteEssence, 2);
        Show(BlackSmithControler._instence.OnEquipMelting);
        var page = EquipMailting._instance;
        page.ChangeMaitingEquip(item);
        // A melt needs a chosen skill as well as an item, so the first skill cell is tapped after
        // the item is put on.
        page.blackMaltingUnitList[0].OnBgButton();
        return item;
    }

    [Fact]
    public void The_melting_cards_headings_stand_below_the_cards_rim()
    {
        ReadyToMelt();
        EquipMailting._instance.OnMailtingButton();
        Seconds(1.6f);
        var pop = MaltingPop._instence;
        foreach (var (card, heading) in new[] { (pop.origeBg, pop.origeTitle), (pop.newBg, pop.newTitle) })
        {
            var (back, inkTop) = (card.Rect().ScreenRect, InkTopOnScreen(heading));
            // The card's face begins 12 of its picture's 232 down, inside the plate and the face's line.
            var faceTop = back.Max.Y - back.Height * 12 / 232;
            Assert.True(inkTop <= faceTop - 2, $"{heading.Text} reaches {inkTop - faceTop + 2:G3} into the rim");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Keeping_or_taking_the_drawn_skill_does_what_it_says_and_the_cost_stays_paid(bool take)
    {
        var item = ReadyToMelt();
        // Kept for comparison because taking the new skill replaces this entry in place.
        var old = item._skill_attribute[0];
        var melts = Lifetime(TaskType.SmeltEquipment);
        EquipMailting._instance.OnMailtingButton();
        Seconds(1.6f);
        var pop = MaltingPop._instence;
        Assert.True(MaltingPop.IsShown);

        if (take)
            pop.OnExchangeButton();
        else
            pop.OnRetainButton();
        // Taking or keeping is just a choice until it is confirmed; the confirm button applies it
        // and closes the pop-up.
        pop.comfirmButton.Invoke();
        Seconds(1.5f);

        Assert.False(MaltingPop.IsShown);
        // Reads both ways: the skill must change when taken and stay when kept. This relies on the
        // draw giving a skill other than the one it replaces.
        Assert.Equal(take, item._skill_attribute[0] != old);
        Assert.Equal(melts + 1, Lifetime(TaskType.SmeltEquipment));
        // The price is gone in both cases, so keeping the old skill gives nothing back.
        Assert.Equal(0, Balance.Gold);
        Assert.Equal(0, Held(WhiteEssence));
        Assert.Same(EquipMailting._instance.blackMaltingUnitList[0], EquipMailting._instance.blackMailtingUnit);
    }

    [Fact]
    public void A_blank_cell_left_by_a_shorter_list_puts_nothing_on_the_anvil()
    {
        var kept = Grant(RankOneSpear);
        var gone = Grant(RankOneSpear);
        Show(BlackSmithControler._instence.OnEquipMelting);
        var page = EquipMailting._instance;
        Assert.Equal(2, page.equipList.Count);

        Wardrobe.RemoveRoleEqByOnceID(gone.once_id, true);
        page.OpenThisLayer();
        // The second cell object outlives its item: the page now lists one item, but the child
        // remains under the parent as a blank. Its button is invoked directly to show that a tap
        // on it selects nothing.
        var spare = page.equipUnitParent.Child(1).Require<EquipUnit>();
        spare.gb.Invoke();

        Assert.Single(page.equipList);
        Assert.False(spare.gb.Interactable);
        Assert.Null(page.equipLocalData);
        page.equipList[0].gb.Invoke();
        Assert.Same(kept, page.equipLocalData);
    }

    [Fact]
    public void One_gold_missinga_melt_only_says_so()
    {
        // Gold is the one thing short, 159 against 160, so the refusal cannot come from the
        // essences or from a missing choice.
        var item = ReadyToMelt(MeltGold - 1);
        var skills = item._skill_attribute.ToList();

        EquipMailting._instance.OnMailtingButton();
        Seconds(2);

        Assert.Equal("TipGoldNoEn".GetText(), TipText);
        Assert.False(MaltingPop.IsShown);
        Assert.Equal(MeltGold - 1, Balance.Gold);
        Assert.Equal(skills, item._skill_attribute);
    }

    [Fact]
    public void An_item_that_holds_its_whole_pool_melts_nothing_and_pays_nothing()
    {
        var item = ReadyToMelt();
        // Spreads the pool into a new list, so the item does not share the configuration's own.
        // With the whole pool held there is no skill left to draw.
        item._skill_attribute = [.. ReadRoleEqData._instance.GetDataByID(RankOneSpear)._random_skill];
        // The item is put on again and the skill tapped again, because its skills were replaced
        // after the page had taken it.
        EquipMailting._instance.ChangeMaitingEquip(item);
        EquipMailting._instance.blackMaltingUnitList[0].OnBgButton();

        EquipMailting._instance.OnMailtingButton();
        Seconds(2);

        Assert.False(MaltingPop.IsShown);
        Assert.Equal(MeltGold, Balance.Gold);
        Assert.Equal(2, Held(WhiteEssence));
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void Every_word_of_the_star_up_page_and_of_a_melt_reads_at_full_size(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        Show(BlackSmithControler._instence.OnEquipAdcance);
        AssertAllAtFullSize();
        // Opens the melting page itself, so the second check covers that page with an item on it
        // and a skill chosen.
        ReadyToMelt();
        Seconds(0.5f);
        AssertAllAtFullSize();

        static void AssertAllAtFullSize()
        {
            var labels = BlackSmithControler
                ._instence.Node.GetAllInChildren<Label>()
                .Where(label => label.Node.ActiveInHierarchy && label.PlainText != "")
                .ToList();
            // Without this, a page that showed no text would pass, as the loop below would have
            // nothing to check.
            Assert.NotEmpty(labels);
            foreach (var label in labels)
                WrittenLanguages.AssertFullSize(label);
        }
    }

    [Fact]
    public void A_hold_on_a_skill_explains_it_and_does_not_select_it()
    {
        ReadyToMelt();
        var page = EquipMailting._instance;
        // ReadyToMelt has already selected the first skill. Putting the same item on again clears
        // that, so a selected cell at the end could only come from the hold.
        page.ChangeMaitingEquip(page.equipLocalData);
        var cell = page.blackMaltingUnitList[0];

        Touch.Down(Touch.CenterOf(cell));
        Seconds(0.5f);
        Assert.True(EquipSkillDes.IsShown);
        Touch.Up(Touch.CenterOf(cell));
        // Gives the release time to be handled: it must close the explanation without also
        // counting as a tap on the cell.
        Frames(2);

        Assert.False(EquipSkillDes.IsShown);
        Assert.NotSame(cell.bgImageSelect, cell.bgImage.Picture!.Sprite);
    }
}
