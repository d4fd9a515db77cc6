/*
 * Drives the smithy's making page by touch, from the suit catalogue through choosing a recipe to
 * the result pop-up, and checks the marks, the material exchange, the worn-items pop-up and the
 * guided forge lesson around it. The constructor sets smithy level 1 and opens the smithy, so
 * tests begin on its landing page. OpenSuit and Choose bring up a recipe, Stock supplies its
 * materials, and Seconds lets layers and animations settle before anything is read. Some tests
 * repeat their checks per language to prove that labels are not shrunk to fit.
 */
using DataStruct;
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class MakingScreenTests : GameTest
{
    const int FirstSuit = 1001;
    const int LaterSuit = 1003;
    const int Suits = 12;
    const int Spear = 1001;
    const int Wood = 20001;
    const int Tusk = 21031;
    const int Hide = 21191;

    public MakingScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar(), ItemPopupLayouts.MaterialDetails()).Enter();
        Frames();
        // The records are written before the smithy opens, so it opens with level 1 already in
        // place.
        Records.Of(Smithy).Level = 1;
        Records.Of(PlayerConfig._instance)._is_BlackSmithSign = false;
        BlackSmithControler._instence.OpenThisLayer();
        Seconds(1);
    }

    static BlacksmithShopManager Smithy => BlacksmithShopManager._instance;
    /// <summary>
    /// Valid only once the making layer exists, hence the forced non-null. The name hides the
    /// engine's own Screen inside this class, which is why the height check further down spells
    /// that one out in full.
    /// </summary>
    static EquipMakeLayer Screen => EquipMakeLayer.Live!;

    /// <summary>
    /// Opens a suit without choosing a recipe and returns the cell for the given item. Inactive
    /// cells are passed over because the list can hold more cells than the suit uses; First throws
    /// if the suit does not list the item.
    /// </summary>
    static BlackMakeEquip OpenSuit(int suit, int template)
    {
        Screen.OpenThisLayer(suit);
        Seconds(0.5f);
        return Screen.equipMakList.First(cell => cell.Node.Active && cell.eqData.ID == template);
    }

    /// <summary>
    /// Goes one step beyond OpenSuit by tapping the cell, which makes its recipe the current one.
    /// The returned cell lets a test read its marks and counts later.
    /// </summary>
    static BlackMakeEquip Choose(int suit, int template)
    {
        var cell = OpenSuit(suit, template);
        Touch.Tap(cell.bgButton);
        Seconds(0.5f);
        return cell;
    }

    static void Stock(int count)
    {
        // Adds only the difference to what is held, so Stock(5) with 2 in hand adds 3 and ends at
        // 5.
        foreach (var material in new[] { Wood, Tusk, Hide })
            Materials.AddMaterial(material, count - Held(material), true, AddEquipWay.None);
    }

    static int Owned(int template) => Records.Of(Wardrobe)._eq_list.Values.Count(item => item.eq_id == template);

    [Fact]
    public void Making_pays_the_recipe_exactly_and_shows_the_new_item()
    {
        Stock(5);
        Balance.Gold = 1000;
        Choose(FirstSuit, Spear);
        Assert.True(Screen.makeButton.Interactable);

        Touch.Tap(Screen.makeButton);
        Seconds(1.5f);

        // The recipe costs 200 gold and 3 of each material: 1000 - 200 leaves 800, and 5 - 3
        // leaves 2.
        Assert.Equal(800, Balance.Gold);
        Assert.All(new[] { Wood, Tusk, Hide }, material => Assert.Equal(2, Held(material)));
        Assert.Equal(1, Owned(Spear));
        Assert.True(CompoGetPop.IsShown);
        Assert.Equal(Spear, CompoGetPop._instence.data?.eq_id);
        // Making also clears the choice; an ID of 0 is how the page says that no recipe is chosen.
        Assert.Equal(0, Screen.localEqData.ID);
    }

    [Fact]
    public void One_gold_short_the_make_button_tells_so_and_takes_nothing()
    {
        Stock(5);
        Balance.Gold = 199;
        Choose(FirstSuit, Spear);
        // This is the missing amount, not the price: 200 - 199 = 1.
        Assert.Equal(1, Screen.goldNeddNumber);

        Touch.Tap(Screen.makeButton);
        Seconds(1.5f);

        Assert.Equal(199, Balance.Gold);
        Assert.Equal(5, Held(Wood));
        Assert.Equal(0, Owned(Spear));
        Assert.False(CompoGetPop.IsShown);
        // The button still reacts to the tap, so the refusal has to reach the player as a tip.
        Assert.Equal("TipGoldNoEn".GetText(), PublicTipsPop.Live!.noEnDes.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Gold_takes_no_material_cell_wherever_it_stands_and_never_blocks_the_button(int goldPlace)
    {
        // Reorders the recipe's own line list before the page reads it. Three lines remain after
        // the removal, so place 0 puts gold first, 1 puts it second and 3 puts it last.
        var lines = ReadDecomposeData._instance.GetDataByID(Spear)._make_list;
        var gold = lines.Find(line => line.ID == CraftingCost.GoldId);
        lines.Remove(gold);
        lines.Insert(goldPlace, gold);
        Stock(3);
        Balance.Gold = 0;

        Choose(FirstSuit, Spear);

        Assert.Equal(
            new[] { Wood, Tusk, Hide },
            Screen.matUnitList.Take(3).Select(cell => cell.blacksmithMaterialData?._material_id ?? 0)
        );
        // Gold has its own label, so the three materials close up in the first cells and the
        // fourth stays empty in each case.
        Assert.Null(Screen.matUnitList[3].blacksmithMaterialData);
        Assert.True(Screen.goldText.Node.Active);
        // With no gold at all the button stays on, because a lack of gold is reported on the tap;
        // only materials and level switch it off.
        Assert.True(Screen.makeButton.Interactable);
    }

    [Fact]
    public void A_material_short_turns_the_make_button_off()
    {
        Stock(3);
        // Leaves 2 hides where the recipe needs 3, while wood and tusks are exactly enough, so the
        // hide alone decides the result.
        Materials.ConsumeMaterial(Hide, 1, ConsumeMatWay.装备打造);
        var cell = Choose(FirstSuit, Spear);

        Assert.False(Screen.makeButton.Interactable);
        Assert.False(cell.greePoint.Active);
    }

    [Fact]
    public void A_suit_above_the_level_stays_locked_in_full_colour_under_a_padlock_even_after_the_exchange_closes()
    {
        var template = EquipMakeLayer.RecipesOf(LaterSuit)[0].ID;
        // Supplies every material of the recipe, which leaves the smithy level as the reason for
        // the lock. Gold is left out because it never turns the button off.
        foreach (var line in Smithy.GetMakeMaterial(template).Where(line => !line.IsGold))
            Give(line._material_id, line._need_number);
        var cell = Choose(LaterSuit, template);

        var level = $"{ReadDecomposeData._instance.GetDataByID(template).ShowLevel}";
        Assert.Equal((1f, true, false), (cell.cavasGroup.Alpha, cell.lockMark!.Active, cell.equipDes.Node.Active));
        Assert.Contains(level, cell.unlockText!.Text);
        Assert.False(Screen.makeButton.Interactable);
        // For a locked recipe the make button repeats the cell's own unlock text, so the two must
        // match exactly.
        Assert.Equal(cell.unlockText.Text, Screen.makeButtonText.Text);

        // Returning to the recipe refreshes the page, and that refresh must not switch the button
        // on just because the materials are there.
        Screen.SetMakeEquipBack();
        Assert.False(Screen.makeButton.Interactable);
    }

    [Fact]
    public void A_suit_lists_one_recipe_per_slot_in_slot_order()
    {
        var rows = EquipMakeLayer.RecipesOf(FirstSuit);

        // Comparing the slots with their distinct form fails as soon as one slot appears twice.
        Assert.Equal(rows.Select(row => row.Part).Distinct(), rows.Select(row => row.Part));
        // The expected order is SlotOrder cut down to the slots this suit has, so a suit may lack
        // a slot but not shuffle them.
        Assert.Equal(
            EquipMakeLayer.SlotOrder.Where(slot => rows.Exists(row => row.Part == slot)),
            rows.Select(row => row.Part)
        );
    }

    [Fact]
    public void A_fourth_mark_goes_through_the_exchange_which_keeps_the_order()
    {
        var suit = EquipMakeLayer.RecipesOf(FirstSuit);
        // Three marks fill the list, so the next one has to replace one of them.
        foreach (var row in suit.Take(3))
            Smithy.AddSignEq(row.ID);
        var fourth = suit[3].ID;
        var cell = Choose(FirstSuit, fourth);

        Touch.Tap(Screen.tabButton);
        Seconds(0.5f);
        Assert.True(ExchangeSingn.IsShown);
        // Opening the exchange adds nothing yet; the list changes only when one of its buttons is
        // pressed.
        Assert.Equal(3, Records.Of(Smithy)._sign_list.Count);

        Touch.Tap(ExchangeSingn.GetInstance.exchangeButtonList[1]);
        Seconds(0.5f);

        // Button 1 belongs to the second mark, so the fourth recipe takes that place and its
        // neighbours do not move.
        Assert.Equal([suit[0].ID, fourth, suit[2].ID], Records.Of(Smithy)._sign_list);
        Assert.True(cell.tabImage.Active);
        Assert.False(Screen.equipMakList.First(each => each.eqData.ID == suit[1].ID).tabImage.Active);
    }

    [Fact]
    public void Closing_the_exchange_changes_no_mark_and_unmarking_never_opens_it()
    {
        var suit = EquipMakeLayer.RecipesOf(FirstSuit);
        foreach (var row in suit.Take(3))
            Smithy.AddSignEq(row.ID);
        Choose(FirstSuit, suit[3].ID);
        Touch.Tap(Screen.tabButton);
        Seconds(0.5f);
        Touch.Tap(ExchangeSingn.GetInstance.closeButton);
        Seconds(0.5f);
        Assert.Equal(suit.Take(3).Select(row => row.ID), Records.Of(Smithy)._sign_list);

        // The first recipe is already marked, so the same button now removes its mark. That frees
        // a place instead of needing one, and the other two keep their order.
        Choose(FirstSuit, suit[0].ID);
        Touch.Tap(Screen.tabButton);
        Seconds(0.5f);
        Assert.False(ExchangeSingn.IsShown);
        Assert.Equal(suit.Skip(1).Take(2).Select(row => row.ID), Records.Of(Smithy)._sign_list);
    }

    [Fact]
    public void Making_a_marked_recipe_removes_its_mark_and_the_list_shows_it_after_the_result()
    {
        Stock(3);
        Balance.Gold = 500;
        Smithy.AddSignEq(Spear);
        var cell = Choose(FirstSuit, Spear);

        Touch.Tap(Screen.makeButton);
        Seconds(1.5f);
        // The mark is gone from the record while the result is still up; the cell is checked only
        // after the pop-up closes, when the list is in view again.
        Assert.DoesNotContain(Spear, Records.Of(Smithy)._sign_list);
        Touch.Tap(CompoGetPop._instence.backButton);
        Seconds(1);

        Assert.False(cell.tabImage.Active);
        Assert.Equal("1", cell.haveNumner.Text);
    }

    [Fact]
    public void The_worn_items_pop_up_stands_aside_for_a_worn_item_and_ignores_an_empty_slot()
    {
        var spear = Wear(Spear);
        Choose(FirstSuit, Spear);
        Touch.Tap(Screen.equipIngButton);
        Seconds(0.5f);

        var pop = LocalEquipPop.GetInstance;
        // Only the spear is worn, so the ring slot shows its empty icon and takes no touch.
        var empty = pop.equipDic[EqLocation.Ring];
        Assert.False(empty.gb.Interactable);
        Assert.True(empty.noEqIcon.Node.Active);

        Touch.Tap(pop.equipDic[EqLocation.Weapon].gb);
        Seconds(0.5f);
        Assert.True(EquipOneDesPop.IsShown);
        Assert.Equal(spear.once_id, EquipOneDesPop.GetInstence.equipDes.equipOneId);
        // The pop-up hides its content but stays open beneath the item's details, so closing those
        // brings it back without opening it anew.
        Assert.False(pop.showHideLayer.Active);

        Touch.Tap(EquipOneDesPop.GetInstence.closeButton);
        Seconds(0.5f);
        Assert.False(EquipOneDesPop.IsShown);
        Assert.True(pop.showHideLayer.Active);
        Assert.True(LocalEquipPop.IsShown);
    }

    [Fact]
    public void From_smithy_level_two_a_recipe_material_leads_to_the_exchange()
    {
        // The level is raised before the recipe is chosen, so the material details opened from it
        // already see level 2.
        Records.Of(Smithy).Level = 2;
        Stock(1);
        Choose(FirstSuit, Spear);

        Touch.Tap(Screen.matUnitList[0].gbButton);
        Seconds(0.5f);
        Touch.Tap(BackMatDesPop._instence.openExchangeButton);
        Seconds(0.5f);

        Assert.True(MaterialExchange.IsShown);
        var needed = Screen.matDataList.ConvertAll(line => line._material_id);
        // Cells that are inactive or carry no data are left out, since they show no stack to
        // judge.
        var stacks = MaterialExchange.GetInstance._warehouseMaterial.FindAll(cell =>
            cell.Node.Active && cell._data is not null
        );
        // At least one stack must carry the mark; without this check the next one would also pass
        // if no needed material were listed. That one then demands the mark on needed materials
        // and on no others.
        Assert.Contains(stacks, cell => cell.makeIng!.Active);
        Assert.All(stacks, cell => Assert.Equal(needed.Contains(cell._data!.ID), cell.makeIng!.Active));
    }

    [Fact]
    public void The_derivation_tab_below_level_three_only_tells_so()
    {
        var smithy = BlackSmithControler._instence;
        var page = smithy.lastObj;

        Touch.Tap(smithy.equipCatePos);
        Seconds(0.5f);

        // The page is compared by reference, so even reopening an equal page would fail.
        Assert.Same(page, smithy.lastObj);
        Assert.Equal(TipTexts.Of(TipPopType.CataLogeLockNoLevel, 0), PublicTipsPop.Live!.noEnDes.Text);
    }

    [Fact]
    public void Another_suit_starts_with_no_recipe_and_a_slot_button_keeps_the_whole_suit()
    {
        Stock(9);
        Choose(FirstSuit, Spear);
        var listed = Screen.equipMakList.Count(cell => cell.Node.Active);

        Touch.Tap(Screen.equipTypeList[3]);
        Seconds(0.5f);
        // A slot button moves the selection but does not filter, so the number of listed recipes
        // stays the same.
        Assert.Equal(listed, Screen.equipMakList.Count(cell => cell.Node.Active));
        Assert.Equal(3, Screen.selectIndex);

        OpenSuit(LaterSuit, EquipMakeLayer.RecipesOf(LaterSuit)[0].ID);
        // Nothing of the spear may linger after the change of suit: no chosen item, a price of 0,
        // empty material cells and a button that is off despite the full stock.
        Assert.Equal(0, Screen.localEqData.ID);
        Assert.Equal("0", Screen.goldText.Text);
        Assert.False(Screen.makeButton.Interactable);
        Assert.All(Screen.matUnitList, cell => Assert.Null(cell.blacksmithMaterialData));
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void The_mark_button_reads_at_full_size_with_and_without_a_recipe(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        // Opening a suit without tapping a cell gives the state with no recipe; Choose below gives
        // the other one, and the button's label is measured in both.
        OpenSuit(LaterSuit, EquipMakeLayer.RecipesOf(LaterSuit)[0].ID);
        Assert.Equal(0, Screen.localEqData.ID);
        WrittenLanguages.AssertFullSize(Screen.tabText);
        Choose(FirstSuit, Spear);
        WrittenLanguages.AssertFullSize(Screen.tabText);
    }

    [Fact]
    public void The_slot_signs_open_tinted_and_only_a_pressed_one_lights()
    {
        OpenSuit(FirstSuit, Spear);
        // One slot's colour serves as the measure for the rest: it must differ from white, and the
        // others must equal it.
        var unpressed = Screen.equipTypeList[1].Picture!.Color;
        Assert.NotEqual(Color.White, unpressed);
        Assert.All(Screen.equipTypeList, slot => Assert.Equal(unpressed, slot.Picture!.Color));

        Touch.Tap(Screen.equipTypeList[2]);
        Seconds(0.5f);
        Assert.Equal(Color.White, Screen.equipTypeList[2].Picture!.Color);
        Assert.Equal(unpressed, Screen.equipTypeList[0].Picture!.Color);
    }

    [Fact]
    public void The_suit_catalogue_heads_its_page_below_the_blacksmith_banner()
    {
        Touch.Tap(EquipMakeCataLoge._instance!.equipMakeButton);
        Seconds(1);
        var heading = SuitMap._instance!.SuitTitle.Node.Rect().ScreenRect;
        var banner = BlackSmithControler._instence.title.Node.Rect().ScreenRect;
        Assert.True(SuitMap._instance.Node.ActiveInHierarchy);
        // Screen Y grows upwards, so the heading's upper edge may touch the banner's lower edge
        // but not pass it.
        Assert.True(heading.Max.Y <= banner.Y, $"heading {heading} meets banner {banner}");
    }

    [Fact]
    public void The_forge_lessons_hand_points_clear_of_the_words_on_the_card_and_on_the_forge_button()
    {
        GuideLayouts.KeptCanvas().Enter();
        Frames();
        // The recorded step and the running step are both set before the request, so the lesson
        // resumes at this point instead of being played from its start.
        PlayerConfig._instance.AddChangeGuideSetp("Guide_ForgeEquip", 0);
        GuideControlor._instence!.noRecordStep = 1;
        GuideControlor.Request(1762);
        Seconds(1);
        var card = EquipMakeCataLoge._instance!.equipMakeButton.Node;
        var hand = GuidePointTo._instence.hande;
        var arrow = card.FindDeep(EquipMakeCataLoge.WayArrow)!.Rect().ScreenRect;
        Assert.True(hand.ActiveInHierarchy);
        AssertClear(hand, EquipMakeCataLoge._instance.equipMakeDes.Node);
        // Being clear of the words is not enough, as a hand far away would pass too; it must also
        // touch the arrow it points at.
        Assert.True(
            hand.Rect().ScreenRect.Overlaps(arrow),
            $"hand {hand.Rect().ScreenRect} away from the arrow {arrow}"
        );

        // The last pointer of the lesson: the word "Forge" on the button stays readable beside the hand.
        Stock(5);
        Balance.Gold = 1000;
        Choose(FirstSuit, Spear);
        PlayerConfig._instance.AddChangeGuideSetp("Guide_ForgeEquip", 3);
        GuideControlor._instence.noRecordStep = 4;
        GuideControlor.Request(1765);
        Seconds(0.5f);
        // Each tap moves the speech on by one; the hand is checked only once the speech has
        // closed.
        while (GuideSpeakPop.IsShown)
        {
            Touch.Tap(GuideSpeakPop.Live!.nextButton);
            Seconds(0.2f);
        }
        Seconds(1);
        Assert.True(hand.ActiveInHierarchy);
        Assert.True(hand.Rect().ScreenRect.Overlaps(Screen.makeButton.Node.Rect().ScreenRect), "hand off the button");
        AssertClear(hand, Screen.makeButtonText.Node);
    }

    [Fact]
    public void In_the_forge_lesson_the_hand_stays_on_the_suits_portrait_and_a_touch_there_picks_the_suit()
    {
        GuideLayouts.KeptCanvas().Enter();
        Frames();
        // The lesson's steps have to be in place before the card is tapped, because opening the
        // catalogue is what carries the lesson on.
        PlayerConfig._instance.AddChangeGuideSetp("Guide_ForgeEquip", 1);
        GuideControlor._instence!.noRecordStep = 2;
        Touch.Tap(EquipMakeCataLoge._instance!.equipMakeButton);
        Seconds(1);
        while (GuideSpeakPop.IsShown)
        {
            Touch.Tap(GuideSpeakPop.Live!.nextButton);
            Seconds(0.2f);
        }
        Seconds(1);
        var suit = SuitMap._instance!.SuitUnits[0];
        var hand = GuidePointTo._instence.hande;
        Assert.True(hand.ActiveInHierarchy);
        Assert.True(hand.Rect().ScreenRect.Overlaps(suit.Suit.Node.Rect().ScreenRect), "hand off the portrait");
        AssertClear(hand, suit.attUnitParent);

        Touch.Tap(suit.Suit.bgButton);
        Seconds(1);
        // The touch on the portrait has to do two things at once: move the lesson on to step 4 and
        // leave the catalogue for the suit's recipes.
        Assert.Equal(4, GuideControlor._instence.noRecordStep);
        Assert.False(SuitMap._instance.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// Compares the full screen rectangles, so a hand fails even if only its box reaches into the
    /// words' box.
    /// </summary>
    static void AssertClear(Node hand, Node words)
    {
        var (at, text) = (hand.Rect().ScreenRect, words.Rect().ScreenRect);
        Assert.False(at.Overlaps(text), $"hand {at} over the words {text}");
    }

    [Fact]
    public void The_guided_forges_last_words_leave_the_price_the_result_and_its_buttons_in_sight()
    {
        GuideLayouts.KeptCanvas().Enter();
        Frames();
        Stock(5);
        Balance.Gold = 1000;
        Choose(FirstSuit, Spear);
        var (button, price) = (Screen.makeButton.Node.Rect().ScreenRect, Screen.goldText.Node.Rect().ScreenRect);
        var inside = button.Intersect(price);
        // At least 99 percent of the price's area has to lie inside the button, which leaves room
        // for rounding at the edges. A price of 100 by 20 covers 2000, so 1980 must be inside.
        Assert.True(inside.Width * inside.Height >= 0.99f * price.Width * price.Height, $"price {price} off {button}");

        // The lesson is set to its end only after the recipe is chosen, so the tap on the make
        // button is what brings up the last words.
        PlayerConfig._instance.AddChangeGuideSetp("Guide_ForgeEquip", 4);
        GuideControlor._instence!.noRecordStep = 5;
        Touch.Tap(Screen.makeButton);
        Seconds(1.5f);
        Assert.True(GuideSpeakPop.IsShown && CompoGetPop.IsShown);
        // Read while both pop-ups are open, since the bubble's place on screen has a value only
        // while the speech is shown.
        var bubble = GuideSpeakPop.Live!.BubbleOnScreen!.Value;
        var result = CompoGetPop._instence;
        foreach (var shown in new[] { result.backButton.Node, result.equipButton.Node, result.spAttributText.Node })
            Assert.False(shown.Rect().ScreenRect.Overlaps(bubble), $"{shown.Name} under the speech");
        Assert.True(
            result.panel!.Rect().ScreenRect.Max.Y <= Mistharbor.Engine.Screen.Height,
            "the result runs off the screen"
        );

        // The words tell the player to tap Wear: it is not dimmed under their veil, it works, and they go with it.
        Assert.False(GuideSpeakPop.Live.mask.ActiveInHierarchy, "the speech's veil dims the result");
        Touch.Tap(result.equipButton);
        Seconds(1);
        Assert.False(CompoGetPop.IsShown);
        Assert.False(GuideSpeakPop.IsShown, "the speech outlived the result");
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void The_chosen_items_skills_and_worn_gear_buttons_read_at_full_size(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        Stock(5);
        Choose(FirstSuit, Spear);
        // The extra frames let the page finish laying out its labels before they are measured.
        Frames(30);

        foreach (var button in new[] { Screen.skillButton, Screen.equipIngButton })
            WrittenLanguages.AssertFullSize(button.Node.GetInChildren<Label>()!);
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void Every_word_of_the_landing_page_the_suit_catalogue_and_the_first_suits_recipes_reads_at_full_size(
        int language
    )
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        Stock(5);
        AssertAllAtFullSize(BlackSmithControler._instence.Node);
        BlackSmithControler._instence.Node.GetInChildren<EquipMakeCataLoge>()!.OnEquipMakeButton();
        Seconds(1);
        AssertAllAtFullSize(Singleton<SuitMap>.Current!.Node);
        Choose(FirstSuit, Spear);
        Frames(30);
        AssertAllAtFullSize(Screen.Node);

        static void AssertAllAtFullSize(Node page)
        {
            // Hidden labels are left out, as the player cannot see them. The check for a non-empty
            // list keeps a page that failed to open from passing with nothing measured.
            var labels = page.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy).ToList();
            Assert.NotEmpty(labels);
            foreach (var label in labels)
                WrittenLanguages.AssertFullSize(label);
        }
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void Every_suits_name_and_the_make_buttons_words_read_at_full_size_on_their_buttons(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        Stock(5);
        // The suits past the first ask for a higher smithy, which the make button says.
        foreach (var suit in Enumerable.Range(FirstSuit, Suits))
        {
            Screen.OpenThisLayer(suit);
            Seconds(0.5f);
            // Any recipe will do here, so the first visible one is tapped.
            Touch.Tap(Screen.equipMakList.First(cell => cell.Node.Active).bgButton);
            Seconds(0.5f);
            foreach (var button in new[] { Screen.mackLibButton, Screen.makeButton })
            foreach (var label in button.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy))
                WrittenLanguages.AssertFullSize(label);
        }
    }
}
