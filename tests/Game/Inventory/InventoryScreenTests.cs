/*
 * Drives the screens around the player's goods: backpack, item and food details, material
 * exchange, sacrifice, equipment switch, reward flights and energy refill. The constructor enters
 * the top bar, whose counters and buttons some tests also read. Tests grant goods through the
 * managers, open a layer, wait for it to settle and then press its handlers or tap it. Many press
 * twice or ask for more than there is, and compare the stock and the balances afterwards. Backpack
 * cells are reused for different items, so tests look up a cell again after scrolling or
 * filtering.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class InventoryScreenTests : SmallTablesTest
{
    /// <summary>
    /// Units of Hide that buy one unit of material 21011.
    /// </summary>
    const int Rate = 4;

    public InventoryScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
    }

    static BackPakeLayer Backpack => BackPakeLayer._instence;

    static List<EquipUnit> ShownEquipment =>
        [
            .. Backpack
                .equipUnitParent.Children.Select(cell => cell.Require<EquipUnit>())
                .Where(cell => cell.Eqdata is not null && cell.icon.Node.Active),
        ];

    [Fact]
    public void The_backpack_lists_unworn_items_best_first_marks_new_ones_once_and_filters_by_slot()
    {
        // The items are granted in an order unlike the one expected on screen, so the list must
        // have been sorted.
        var coat = Grant(Coat);
        var white = Grant(WhiteSpear);
        var green = Grant(GreenSpear);
        Assert.True(BackPakeLayer.IsHavePoint());

        Backpack.OpenLayer();
        Seconds(0.5f);
        var shown = Backpack.equipUnitList.Select(cell => cell.Eqdata!.once_id).ToList();
        Assert.Equal([green.once_id, coat.once_id, white.once_id], shown);
        Assert.All(Backpack.equipUnitList, cell => Assert.True(cell.newImage!.Node.Active));
        // Opening the page counts as seeing the items: the attention point goes out at once, while
        // the cells of this first listing still carry their marks.
        Assert.False(BackPakeLayer.IsHavePoint());

        // The second listing marks nothing; the weapon filter shows the spears, and again all slots.
        Backpack.OnClassButton(0);
        Assert.Equal([green.once_id, white.once_id], Backpack.equipUnitList.Select(cell => cell.Eqdata!.once_id));
        Assert.All(Backpack.equipUnitList, cell => Assert.False(cell.newImage!.Node.Active));
        Backpack.OnClassButton(0);
        Assert.Equal(3, Backpack.equipUnitList.Count);

        // A worn item leaves the list; a spare cell stays, empty and deaf.
        Hero.ChangeEqByEqLocation(green._eq_location, green.once_id);
        // -1 stands for no slot filter. With green worn two items remain, so index 2 is the first
        // cell without one.
        Backpack.OnClassButton(-1);
        Assert.Equal(2, Backpack.equipUnitList.Count);
        var spare = Backpack.equipGrid.CellOf(2)!.Require<EquipUnit>();
        Assert.False(spare.gb.Interactable);
    }

    /// <summary>
    /// The coat has no rolled lines and no skill, the spear has both, so each heading is seen
    /// hidden and shown. The number of visible rows must match the number of visible lines, or an
    /// empty row would stay behind.
    /// </summary>
    [Fact]
    public void An_items_details_show_a_heading_only_over_lines_that_stand_under_it()
    {
        var coat = Grant(Coat);
        var spear = Grant(WhiteSpear);
        var details = BackEquipDesPop.instence;
        foreach (var (item, shown) in new[] { (coat, false), (spear, true) })
        {
            details.OpenThisLayer(item, true);
            Seconds(0.5f);
            Assert.Equal((shown, shown), (details.attributHeading!.Active, details.speHeading!.Active));
            Assert.Equal(
                details.attributTextList.Count(line => line.Node.Active),
                details.attributeRowList.Count(row => row.Active)
            );
            Assert.Equal(shown, details.speTextList.Any(skill => skill.Node.Active));
            details.CloseLayer();
            Seconds(0.5f);
        }
    }

    [Fact]
    public void The_page_marker_sits_under_the_page_shown()
    {
        Backpack.OpenLayer();
        Seconds(0.5f);
        var (marker, page, chests) = (Backpack.selectObj, Backpack.pageButton.Node, Backpack.boxButton.Node);
        // The two buttons must stand apart first; otherwise the comparisons that follow would hold
        // wherever the marker was.
        Assert.NotEqual(page.Position.X, chests.Position.X, 1f);
        Assert.Equal(page.Position.X, marker.Position.X, 1f);

        Backpack.OnBoxLayerButton();
        Seconds(0.5f);
        Assert.Equal(chests.Position.X, marker.Position.X, 1f);
        Backpack.OnBackPackButton();
        Assert.Equal(page.Position.X, marker.Position.X, 1f);
    }

    [Fact]
    public void A_cell_draws_the_stars_of_what_it_shows_after_showing_a_starless_template()
    {
        var cell = EquipCells.EquipCell(out _).Enter(Ui.Node("Canvas").With(new Canvas()).Enter()).Require<EquipUnit>();
        Frames();
        var spear = Grant(GreenSpear);
        int Stars() => cell.startList.Count(star => star.Node.Active);

        // The copied template carries a naval id and shows no stars. The same cell must then light
        // them again for a real item, as cells are reused. The `with` expression leaves the
        // table's own row unchanged.
        cell.SetData(ReadRoleEqData._instance.GetDataByID(GreenSpear) with { ID = GameRecored.NavalEquipIdList[0] });
        Assert.Equal(0, Stars());
        cell.SetData(spear);
        Assert.Equal(spear.eq_rank, Stars());
    }

    [Fact]
    public void A_long_backpack_keeps_few_cells_and_each_item_keeps_its_new_mark_and_its_tap_as_the_cells_move()
    {
        // Every third grant is a green spear, which makes 50 green and 100 white ones.
        for (var i = 0; i < 150; i++)
            Grant(i % 3 == 0 ? GreenSpear : WhiteSpear);
        Backpack.OpenLayer();
        Seconds(0.5f);
        var scroll = Backpack.scrollRect;
        Assert.Equal(150, Backpack.ListedEquipment.Count);
        // 150 items must be served by far fewer cells, which is why the steps below check the item
        // behind a cell and not the cell itself.
        Assert.InRange(Backpack.equipGrid.Node.ChildCount, 25, 80);
        var first = Backpack.ListedEquipment[0];
        var cell = CellShowing(0);
        Assert.True(cell.newImage!.Node.Active);
        // Looking at an item's details is what removes its mark, and this first item is checked
        // again after scrolling away and back.
        cell.OnBgButton();
        Seconds(0.5f);
        Assert.Same(first, BackEquipDesPop.instence.equipUnit.Eqdata);
        BackEquipDesPop.instence.CloseLayer();
        Seconds(0.5f);

        // At the far end the same cells show other items, still new, and a tap opens the item shown.
        scroll.VerticalPosition = 0;
        Frames();
        var last = CellShowing(149);
        Assert.True(last.newImage!.Node.Active);
        last.OnBgButton();
        Seconds(0.5f);
        Assert.Same(Backpack.ListedEquipment[149], BackEquipDesPop.instence.equipUnit.Eqdata);
        BackEquipDesPop.instence.CloseLayer();
        Seconds(0.5f);

        // Back at the top, only the item that was looked at has lost its mark.
        scroll.VerticalPosition = 1;
        Frames();
        Assert.False(CellShowing(0).newImage!.Node.Active);
        Assert.True(CellShowing(1).newImage!.Node.Active);

        // Confirms that the cell at an index holds the item listed there before a test goes on to
        // use it.
        static EquipUnit CellShowing(int index)
        {
            var cell = Backpack.equipGrid.CellOf(index)!.Require<EquipUnit>();
            Assert.Same(Backpack.ListedEquipment[index], cell.Eqdata);
            return cell;
        }
    }

    [Fact]
    public void Opening_a_tab_or_a_filter_shows_its_grid_from_the_top()
    {
        for (var i = 0; i < 60; i++)
            Grant(i % 2 == 0 ? WhiteSpear : Coat);
        Backpack.OpenLayer();
        Seconds(0.5f);
        var scroll = Backpack.scrollRect;
        // Without something to scroll, the checks for the top would hold whatever the layer did.
        Assert.True(scroll.Range.Y > 0);
        Assert.Equal(0, scroll.Offset.Y, 0.5f);

        // Scrolls to the bottom first, so an offset of 0 afterwards must come from the change
        // itself.
        void AtTheTopAfter(Action change)
        {
            scroll.VerticalPosition = 0;
            Frames();
            change();
            Frames();
            Assert.Equal(0, scroll.Offset.Y, 0.5f);
        }
        // The first press sets the weapon filter and the second lifts it; both have to return to
        // the top.
        AtTheTopAfter(() => Backpack.OnClassButton(0));
        AtTheTopAfter(() => Backpack.OnClassButton(0));
        AtTheTopAfter(() =>
        {
            Backpack.OnMaterialScienceButton();
            Backpack.OnEquipButton();
        });
        Backpack.CloseLayer(null);
        Seconds(0.5f);
        // Reopening counts too: the position left behind when the layer closed must not come back.
        AtTheTopAfter(Backpack.OpenLayer);
    }

    /// <summary>
    /// Both items were new when granted. Wearing one and removing the other must leave neither the
    /// attention point nor an entry in the saved list of new items.
    /// </summary>
    [Fact]
    public void A_new_mark_whose_item_was_worn_or_removed_lights_nothing()
    {
        var worn = Grant(WhiteSpear);
        var gone = Grant(Coat);
        Hero.ChangeEqByEqLocation(worn._eq_location, worn.once_id);
        Wardrobe.RemoveRoleEqByOnceID(gone.once_id, true);
        Assert.False(BackPakeLayer.IsHavePoint());
        Assert.Empty(PlayerConfig._instance.LastEquipList);
    }

    /// <summary>
    /// One upgrading chest stays quiet, but two of them ask for attention, and so does a single
    /// chest that is not upgrading. An equipment chest lights the page by itself.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, false)]
    [InlineData(new[] { ChestSaveData.Upgrading }, false, false)]
    [InlineData(new[] { ChestSaveData.Plain }, false, true)]
    [InlineData(new[] { ChestSaveData.Upgrading, ChestSaveData.Upgrading }, false, true)]
    [InlineData(new int[0], true, true)]
    public void The_chest_page_asks_for_attention_unless_its_only_chest_is_upgrading(
        int[] states,
        bool equipmentChest,
        bool lit
    )
    {
        var chests = Records.Of(TreasureChestDataManager._instance)._normal_list;
        // The list is emptied so that the states of the case alone decide the result.
        chests.Clear();
        foreach (var state in states)
            chests.Add(new ChestSaveData { _chest_id = NormalChestId(), Up_state = state });
        if (equipmentChest)
            chests.Add(new ChestSaveData { _chest_id = EquipmentChestId() });
        Assert.Equal(lit, BackPakeLayer.GetBoxRedPoint());
    }

    /// <summary>
    /// Type 3 marks the equipment chests, so any row of another type serves as a normal one.
    /// </summary>
    static int NormalChestId() => ReadTreasureChestData._instance.Rows.First(row => row.Type != 3).ID;

    static int EquipmentChestId() => ReadTreasureChestData._instance.Rows.First(row => row.Type == 3).ID;

    [Fact]
    public void The_exchange_moves_batches_grants_only_what_was_paid_and_ignores_a_second_press()
    {
        Give(Hide, 6);
        var exchange = MaterialExchange.GetInstance;
        exchange.OpenThisLayer(21011);
        Seconds(0.5f);
        var hide = exchange._warehouseMaterial.Single(cell => cell._data?.ID == Hide);
        // A store of less than a row stands one row high, with no bare band under its cells.
        Assert.Equal(exchange.storeOneRow, exchange.store!.Rect().Rect.Height, 0.5f);
        Assert.True(exchange.storeOneRow < exchange.storeMoreRows);

        // A batch, then what is left: four and two.
        exchange._IS_AddMaterial(hide);
        Assert.True(exchange.iscanclick);
        exchange._IS_AddMaterial(hide);
        Assert.Equal((6, 0), (exchange.rcode_M, hide.NowNumber));
        Assert.False(exchange.iscanclick);
        exchange._ISReduceMaterial(exchange._consumeMaterail[0]);
        exchange._ISReduceMaterial(exchange._consumeMaterail[0]);
        Assert.Equal(Rate, exchange.rcode_M);
        Assert.True(exchange.iscanclick);

        var before = Held(21011);
        // The second confirmation and the added material arrive while the first exchange is still
        // running. Both must be ignored: four Hide are spent, two remain and one unit is gained.
        exchange._OnConsumMaterialEx();
        exchange._OnConsumMaterialEx();
        exchange._IS_AddMaterial(exchange._warehouseMaterial[0]);
        Seconds(1.2f);
        Assert.Equal((2, before + 1), (Held(Hide), Held(21011)));

        // Units that are gone by the time of the press buy nothing, and nothing is spent.
        Give(20001, 2);
        // Two Hide and two of 20001 make up the four units, so different materials may share one
        // exchange.
        exchange._ReFreshWareHouseExchange(21011);
        foreach (var id in new[] { Hide, 20001 })
            exchange._IS_AddMaterial(exchange._warehouseMaterial.Single(cell => cell._data?.ID == id));
        Assert.True(exchange.iscanclick);
        // One chosen unit is spent behind the panel's back while the button is still enabled. The
        // stock must be checked again at the press: the target stays the same and both remaining
        // amounts are untouched.
        Materials.ConsumeMaterial(20001, 1, ConsumeMatWay.材料兑换);
        var target = Held(21011);
        exchange._OnConsumMaterialEx();
        Seconds(1.2f);
        Assert.Equal((target, 2, 1), (Held(21011), Held(Hide), Held(20001)));
    }

    [Fact]
    public void The_sacrifice_moves_fifty_at_a_time_and_pays_once_for_what_it_spends()
    {
        var page = InventoryPopupLayouts.SacrificePage().Enter(Scenes.Find(UIFrameControlor.CanvasName(1))!);
        var sacrifice = page.Require<SacrificeLayer>();
        Give(Ore, 120);
        sacrifice.ReFresh_Material();
        sacrifice.ClearSacM();
        var ore = sacrifice.mateUnitList.Single(cell => cell._data?.ID == Ore);

        // Each Ore is worth 2 experience here, so a batch of 50 adds 100.
        sacrifice.AddFrom(ore);
        Assert.Equal(50 * 2, sacrifice._add_exp);
        // The second press brings the total to 100 Ore. The third adds nothing, as the remaining
        // 20 are less than a batch.
        sacrifice.AddFrom(ore);
        sacrifice.AddFrom(ore);
        Assert.Equal((100 * 2, 20), (sacrifice._add_exp, ore.NowNumber));
        sacrifice.RemoveFrom(sacrifice.sacriThinglist[0]);
        Assert.Equal(50, sacrifice.sacriThinglist[0].initialNum);

        var account = Records.Of(UserDataManager._instance);
        var (level, exp) = (account.Level, account.Exp);
        // One batch was taken back, so 50 are offered: 120 - 50 = 70 remain, and the second call
        // finds an emptied slot. Level and experience are compared as a pair because gaining a
        // level can change both.
        sacrifice.ConsumeMaterial();
        sacrifice.ConsumeMaterial();
        Seconds(1);
        Assert.Equal(70, Held(Ore));
        Assert.Null(sacrifice.sacriThinglist[0].saveData);
        Assert.NotEqual((level, exp), (account.Level, account.Exp));
    }

    /// <summary>
    /// The text is coloured between two marks, and the marks themselves disappear. With one mark or
    /// none there is no such part, and the text comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("a*b", '*', "a*b")]
    [InlineData("a*b*c", '*', "a<color=#123456>b</color>c")]
    [InlineData("plain", '%', "plain")]
    public void A_description_with_too_few_marks_shows_as_it_is(string text, char mark, string shown) =>
        Assert.Equal(shown, BackMatDesPop.Highlighted(text, mark, "123456"));

    [Fact]
    public void The_equipment_switch_offers_the_best_candidate_for_an_empty_slot_and_wears_once()
    {
        Grant(WhiteSpear);
        var best = Grant(GreenSpear);
        var screen = PlayerCompControlor._instence;
        screen.OpenThisLayer(EqLocation.Weapon, null);
        Seconds(0.5f);
        // The better spear is offered without a choice by the player, and its cell in the list is
        // already shown as selected.
        Assert.Equal(best.once_id, screen.EquipComOne.equipOneId);
        Assert.True(screen.localEquipUnit!.is_select);
        // Each bonus line names its attribute before the amount.
        var bonuses = screen.EquipComOne.wearAttributeTextList.Where(line => line.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(bonuses);
        // The pattern asks for a name made of letters and spaces, then a space, a plus sign and a
        // digit.
        Assert.All(bonuses, line => Assert.Matches(@"^\p{L}[\p{L} ]* \+\d", line.Text));
        // Alone over an empty slot, the card stands in the middle.
        var middle = screen.showHideLayer.Rect().ScreenRect.Center.X;
        Assert.Equal(middle, CardMiddle(screen.EquipComOne), 1f);

        // The item is worn at once, while the layer needs time to close. A second press and an
        // explicit close in that time must not disturb it or open the layer again.
        screen.EquipComOne.OnEquipButton();
        screen.EquipComOne.OnEquipButton();
        screen.CloseThisLayer();
        Assert.Equal(best.once_id, Hero.WornItem(EqLocation.Weapon)?.once_id);
        Seconds(3);
        Assert.False(PlayerCompControlor.IsShown);
        Assert.True(screen.isOpen is false);

        // Over a worn item it keeps the left for the candidate to come beside it.
        PlayerCompControlor._instence.OpenThisLayer(EqLocation.Weapon, best.once_id);
        Seconds(0.5f);
        Assert.True(CardMiddle(screen.EquipComOne) < middle - 100);
    }

    /// <summary>
    /// Measured in screen space, so it can be compared with the centre of the layer, which has
    /// another parent.
    /// </summary>
    static float CardMiddle(CompEquipOne card) => card.Node.Rect().ScreenRect.Center.X;

    [Fact]
    public void The_food_details_step_within_the_stock_eat_that_many_and_describe_them()
    {
        FoodDataManager._instance.AddFood(1001, 2, AddEquipWay.None);
        var details = BackFoodDesPop._instence;
        details.OpenThisLayer(Records.Of(FoodDataManager._instance)._food_list[1001], true);
        Seconds(0.5f);
        // Three taps on a stock of two stop at 2. SetDataAll is not bound by the stock: asked for
        // three, it describes 3 * 20 = 60 energy.
        for (var i = 0; i < 3; i++)
            Touch.Tap(details.Add);
        Assert.Equal(2, details.Num);
        Assert.Equal(string.Format("Foodenergy".GetText(), 60), details.SetDataAll(3));

        // Two are eaten at 20 each, which returns 40 of the 50 just spent and empties the stack.
        Wallet.ConsumeVitality(50);
        var energy = Balance.VitalityNew;
        Touch.Tap(details.useButton);
        Assert.Equal((0, energy + 40), (FoodDataManager._instance.GetFoodNumber(1001), Balance.VitalityNew));

        // A timed buff is described with one item's values, however many are eaten.
        FoodDataManager._instance.AddFood(4001, 1, AddEquipWay.None);
        Seconds(1);
        var buff = BackFoodDesPop._instence;
        buff.OpenThisLayer(Records.Of(FoodDataManager._instance)._food_list[4001], true);
        // One is the lower limit of the counter, so the tap changes nothing.
        Touch.Tap(buff.Del);
        Assert.Equal(1, buff.Num);
        Assert.Equal(buff.des.Text, buff.SetDataAll(3));
    }

    [Fact]
    public void Each_flight_of_the_fly_in_keeps_its_own_target_and_its_counter_ends_on_the_balance()
    {
        var flights = GetGoldDimondsControler._instance;
        var from = PublicTop._instence.levelButton.Node;
        flights.GetGold(from);
        flights.GetDimond(from);
        // The list also keeps units that are switched off, so the active ones are the flights now
        // in the air. Both start from the same node but must head for their own counter.
        var units = flights.rwardList.Where(unit => unit.Active).Select(unit => unit.Require<GetGoldDimons>()).ToList();
        Assert.Equal(2, units.Count);
        Assert.Equal(
            [PublicTop._instence.goldButton.Node, PublicTop._instence.dimondButton.Node],
            units.Select(unit => unit.target)
        );
        Seconds(2);
        Assert.All(flights.rwardList, unit => Assert.False(unit.Active));
        Assert.Equal(Figures.Amount(Balance.Gold), PublicTop._instence.goldText.Text);
    }

    [Fact]
    public void A_flight_counts_its_counter_up_by_what_it_brings()
    {
        // The balance already includes the gain, so the counter has to start at 800 - 300 = 500
        // and climb back to 800.
        Balance.Gold = 800;
        GetGoldDimondsControler._instance.GetGold(PublicTop._instence.levelButton.Node, gained: 300);
        var shown = new List<string>();
        for (var frame = 0; frame < 120; frame++)
        {
            Frames();
            shown.Add(PublicTop._instence.goldText.Text);
        }
        // At least one frame must show a value on the way; TryParse passes over any text that is
        // not a plain number.
        Assert.Contains(shown, text => int.TryParse(text, out var gold) && gold is >= 500 and < 800);
        Assert.Equal("800", shown[^1]);
    }

    [Fact]
    public void The_energy_refill_eats_one_a_press_until_the_stack_is_gone_and_then_greys_its_button()
    {
        FoodDataManager._instance.AddFood(1001, 3, AddEquipWay.None);
        Wallet.ConsumeVitality(90);
        var panel = SupplementEnergy._instance;
        panel.ShowSupplementEnergy();
        Seconds(0.5f);
        // Nothing is selected yet, so there is nothing to eat and the button is off until a slot
        // is tapped.
        Assert.False(panel.EatImmediatelyBtn.Interactable);

        Touch.Tap(panel.Reply.bgButton);
        var energy = Balance.VitalityNew;
        // Four presses meet a stack of three: the energy rises by 3 * 20 = 60 and the last press
        // does nothing.
        for (var i = 0; i < 4; i++)
            panel.EatImmediately();
        Assert.Equal((0, energy + 60), (FoodDataManager._instance.GetFoodNumber(1001), Balance.VitalityNew));
        Assert.Equal("0", panel.Reply.numberText.Text);
        Assert.False(panel.EatImmediatelyBtn.Interactable);
    }

    [Fact]
    public void Below_VIP_one_the_refill_slot_keeps_its_colours_under_a_padlock_and_cannot_be_eaten()
    {
        var panel = SupplementEnergy._instance;
        panel.ShowSupplementEnergy();
        Seconds(0.5f);

        Touch.Tap(panel.diamond.bgButton);
        Assert.True(panel.refillLock!.ActiveInHierarchy);
        // The pictures of the button and of its VIP frame are both searched, since either could be
        // greyed separately. The padlock and the disabled button are what tell the player that the
        // slot is closed.
        var pictures = panel.diamondBtn.GetAllInChildren<Picture>().Concat(panel.VIPkuang.GetAllInChildren<Picture>());
        Assert.All(pictures, picture => Assert.False(picture.IsGrey()));
        Assert.False(panel.EatImmediatelyBtn.Interactable);
    }
}
