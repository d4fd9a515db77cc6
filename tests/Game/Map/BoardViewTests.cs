/*
 * Runs the main scene's board with real content, touches and camera, and checks what a player sees
 * and what a tap does. The constructor enters the interface and the board's nodes. Tests then
 * change records through `Map`, have tiles or the board redraw with calls such as `SetData`, let
 * frames pass, and read nodes or tap at projected screen points. Only a window of rows is live, so
 * a tile must be scrolled into it before `Tile` can find it. The small layout functions are tested
 * directly with numbers.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The chapter board of the main scene, on a new save that has finished the tutorial.</summary>
public class BoardViewTests : GameTest
{
    const int FirstTile = 1001;
    const int SecondTile = 1011;
    const int StompLessonTile = 1081;
    const int FirstHive = 9001;
    const int NearHive = 1091;

    public BoardViewTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).With(new UIControler()).Enter();
        foreach (var node in BoardScene.Nodes())
            node.Enter();
        // Time runs here so that each test starts on a board that has been built and scrolled to
        // its opening place.
        Seconds(1.5f);
    }

    static MapControlor Board => MapControlor._instence!;
    static MapDataManager Map => MapDataManager._instance;

    /// <summary>
    /// `GetMapById` returns null for a tile outside the live rows, so this is only for tiles known
    /// to be among them.
    /// </summary>
    static MapUnit Tile(int id) => Board.GetMapById(id)!;

    /// <summary>Explores the first tile and plants an event on it that ends after <paramref name="left"/>.</summary>
    static MapDaa Plant(EventType type, int id, TimeSpan left)
    {
        // The event is written straight into the record without a roll, so a test knows its kind
        // and end. A negative `left` gives one that is already over. The tile on screen does not
        // change until it is refreshed.
        var record = Map.GetDataByID(FirstTile);
        record._is_first_Explore = true;
        record._time_limit_data = new()
        {
            _is_trigger = true,
            _struct = new() { ID = id, Type = type },
            _end_time = WebTime.Format(WebTime.Now + left),
        };
        return record;
    }

    /// <summary>
    /// The area runs from -360 to 360 and `x` is the tip's middle, so a tip 180 wide must keep 90
    /// more than the buttons' width from either edge. 290 and -350 are both moved in, and 0 stays.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(290, 360 - UnLockTipButton.SideButtons - 90)]
    [InlineData(-350, -360 + UnLockTipButton.SideButtons + 90)]
    public void A_tiles_go_unlock_tip_stays_clear_of_the_side_buttons(float x, float placed) =>
        Assert.Equal(placed, UnLockTipButton.ClearOfSides(x, new Rect(-360, -640, 720, 1280), tipWidth: 180));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(300, 360 - UnLockTipButton.ScreenMargin - 100)]
    [InlineData(-360, -360 + UnLockTipButton.ScreenMargin + 100)]
    public void A_tabs_go_unlock_tip_stays_whole_on_the_screen(float x, float placed) =>
        Assert.Equal(placed, UnLockTipButton.OnScreen(x, new Rect(-360, -640, 720, 1280), tipWidth: 200));

    /// <summary>
    /// The tip is as wide as the area, so once the margins are taken off the left limit lies right
    /// of the right one. The middle, 0, is the answer then.
    /// </summary>
    [Fact]
    public void A_go_unlock_tip_wider_than_its_area_stands_in_the_middle() =>
        Assert.Equal(
            (
                UnLockTipButton.OnScreen(300, new Rect(-100, -640, 200, 1280), tipWidth: 200),
                UnLockTipButton.ClearOfSides(300, new Rect(-100, -640, 200, 1280), tipWidth: 200)
            ),
            (0f, 0f)
        );

    /// <summary>
    /// The marker is 90 by 80. The left cover ends at x 96, so with the gap of 12 a marker beside
    /// it must start at 108: from 50 that is a shift of 58, from 100 a shift of 8. The right cover
    /// starts at 628, so a right edge at 680 must come back to 616, a shift of -64. The left cover
    /// ends at y 442, and 450 is still within the gap.
    /// </summary>
    [Theory]
    [InlineData(50, 400, 46 + 12)] // under Freebies on the left: to the right of it
    [InlineData(50, 600, 0)] // below it
    [InlineData(50, 450, 46 + 12)] // just below it, which is too close
    [InlineData(150, 400, 0)] // already clear
    [InlineData(100, 400, 8)] // beside it, but too close
    [InlineData(590, 400, -52 - 12)] // under Pass on the right: to the left of it
    public void Markers_under_or_against_a_side_button_move_inward_a_gap_clear_of_it(
        float left,
        float bottom,
        float shift
    )
    {
        Rect[] covers = [new(16, 350, 80, 92), new(628, 300, 80, 200)];
        Assert.Equal(shift, MapControlor.ClearOf(new Rect(left, bottom, 90, 80), covers, middle: 360, gap: 12));
    }

    /// <summary>
    /// With 40 rows and 25 live, the first live row can be 15 at most, so a jump to row 30 stops
    /// there. A jump to row 12 binds from row 4, eight rows lower. Ten rows are all live at once,
    /// so both the first row and the bar stay at 0.
    /// </summary>
    [Theory]
    [InlineData(40, 30, 15, 26f / 27)]
    [InlineData(40, 12, 4, 8f / 27)]
    [InlineData(10, 5, 0, 0f)]
    [InlineData(48, 3, 0, 1f / 35)]
    public void A_jump_to_a_row_binds_rows_from_below_the_view(int rows, int index, int first, float value)
    {
        var (listIndex, bar) = MapControlor.PlanJump(index, rows, Math.Min(rows, 25));
        Assert.Equal(
            (first, value),
            (listIndex, bar),
            (a, b) => a.Item1 == b.Item1 && MathF.Abs(a.Item2 - b.Item2) < 1e-5f
        );
    }

    [Fact]
    public void A_drag_moves_the_board_under_the_finger_and_a_flick_soon_comes_to_rest()
    {
        // An orthographic camera shows twice its size in world units over the screen's height,
        // which turns the board's position into pixels comparable with the finger's way.
        var pixelsPerUnit = Screen.Size.Y / (2 * Camera.Main!.OrthographicSize);
        float BoardPixels() => Board.mapParent.Position.Y * pixelsPerUnit;
        var from = new Vector2(360, 900);
        var start = BoardPixels();
        Touch.Down(from);
        for (var step = 1; step <= 20; step++)
            Touch.Move(from - new Vector2(0, 10 * step));
        Assert.Equal(start - 200, BoardPixels(), 1f);
        Touch.Up(from - new Vector2(0, 200));
        Seconds(2);

        var rested = BoardPixels();
        // The same 200 pixels in only 4 frames make a flick. The board must go at least as far as
        // the finger, coast no more than 250 beyond it, and stand exactly still by the second
        // reading.
        Touch.Drag(from, new(0, -200), frames: 4);
        Seconds(1.5f);
        var coasted = BoardPixels();
        Seconds(1);
        Assert.Equal(coasted, BoardPixels());
        Assert.InRange(rested - coasted, 200, 450);
    }

    [Fact]
    public void The_board_opens_on_the_last_fights_row_or_on_the_village_when_that_tile_is_on_another_board()
    {
        var rows = Board._data_list.Count;
        var village = MapControlor.PlanJump(0, rows, Board.showNumber).Value;
        // If both rows gave the same bar value, the last assertion could not tell a return to the
        // village from staying put.
        Assert.NotEqual(village, MapControlor.PlanJump(30, rows, Board.showNumber).Value);

        var row30 = Board._data_list[30].First(slot => slot._ui_map_id > 0)._ui_map_id;
        // `ScrollToStart` takes its row from the tile of the last fight, so setting this field is
        // enough to choose where the board opens.
        Map._fight_map_id = row30;
        Board.ScrollToStart(false);
        Board.ScrollRectChange();
        Frames();
        var fromBottom = Camera.Main!.WorldToScreen(Tile(row30).Node.Position).Y;
        Assert.InRange(fromBottom, Screen.Size.Y * 0.2f, Screen.Size.Y * 0.8f);

        // No tile of this board has this id, so the board has to fall back to the village row.
        Map._fight_map_id = 10095 * 1000;
        Board.ScrollToStart(false);
        Assert.Equal(village, Board.scrollBar.Value);
    }

    [Fact]
    public void The_words_after_the_jump_lesson_leave_the_board_on_the_nest_that_the_guides_head_stands_over()
    {
        GuideLayouts.KeptCanvas().Enter();
        PlayerConfig._instance.AddChangeGuideSetp("GuidFighting_Scene", 6);
        PlayerConfig._instance.AddChangeGuideSetp("Guide_Jump_Flag", 0);
        Records.Of(PlayerConfig._instance).GuidSetp.Remove("Guide_FirstTree");
        // The board starts at its far end, so the nest can come into view only if the guide's
        // words bring it there.
        Board.ScrollToTopRow();
        GuideControlor._instence!.StartGuideStep(1777, null, null, 0);
        Seconds(0.1f);
        // The talk is tapped through until it closes, so the test does not depend on how many
        // lines it has.
        while (GuideSpeakPop.IsShown)
        {
            Touch.Tap(GuideSpeakPop.Live!.nextButton);
            Seconds(0.1f);
        }
        Board.ScrollRectChange();
        Frames();
        var nest = Tile(FirstHive);
        var fromBottom = Camera.Main!.WorldToScreen(nest.Node.Position).Y;
        Assert.InRange(fromBottom, Screen.Size.Y * 0.2f, Screen.Size.Y * 0.8f);
        Assert.True(nest.guideSprite.ActiveInHierarchy, "no guide's head over the nest");
    }

    [Fact]
    public void Scrolled_to_its_end_the_board_shows_its_top_row_below_the_side_buttons()
    {
        // Rows can hold slots without a tile, whose id is not above 0, so the top row is the
        // highest one with a real tile.
        var top = Board._data_list.Where(row => row.Value.Exists(slot => slot._ui_map_id > 0)).Max(row => row.Key);
        Board.ScrollToTopRow();
        Board.ScrollRectChange();
        Frames();
        var tile = Board.GetMapById(Board._data_list[top].First(slot => slot._ui_map_id > 0)._ui_map_id)!;
        // Screen Y counts from the bottom, so it is taken from the height to measure from the top.
        var fromTop = Screen.Size.Y - Camera.Main!.WorldToScreen(tile.Node.Position).Y;
        // The lowest side button, Pass under Sign-in, Gifts and Fund, ends about 590 from the top.
        Assert.InRange(fromTop, 640, 800);
    }

    [Fact]
    public void After_the_gate_boss_comes_a_hand_taps_over_it_until_the_next_touch()
    {
        GuideLayouts.KeptCanvas().Enter();
        Frames();
        Board.PointAtGateBoss();
        Seconds(0.5f);
        var hand = GuideHand._instance!.handClickNoEffectObj;
        var boss = Board.GetMapBlackHuttingByType(TileType.ChapterBoss)!;
        Assert.True(hand.Active);
        var bossPoint = Camera.Main!.WorldToScreen(boss.Position);
        Assert.InRange(Vector2.Distance(hand.Rect().ScreenRect.Center, new(bossPoint.X, bossPoint.Y)), 0, 80);
        // The hand only shows the way, so every live tile must still take taps while it is up.
        Assert.All(Board.mapUnitList, tile => Assert.True(tile.isClick));

        Touch.Tap(new Vector2(360, 200));
        Assert.False(hand.Active);
    }

    [Fact]
    public void A_tap_on_the_closed_gate_boss_says_to_explore_the_scroll_tile_and_a_hand_taps_beside_its_scroll()
    {
        GuideLayouts.KeptCanvas().Enter();
        // The gate boss stands near the board's end, and both it and the scroll tile have to be in
        // the live rows to be found.
        Board.ScrollToTopRow();
        Board.ScrollRectChange();
        Frames();
        var boss = Board.GetMapBlackHuttingByType(TileType.ChapterBoss)!.Require<MapUnit>();
        boss.ClickThisMapUnit(false);
        Seconds(0.2f);
        Assert.Equal("CharactorUnLock".GetText(), PublicTipsPop.Live?.noEnDes.Text);
        var hand = GuideHand._instance!.handClickNoEffectObj;
        Assert.True(hand.Active);
        // `Single` also demands that exactly one live tile is the checkpoint boss.
        var scroll = Board.mapUnitList.Single(tile => tile.IsCheckpointBoss());
        var scrollPoint = Camera.Main!.WorldToScreen(scroll.Node.Position);
        var fromScroll = hand.Rect().ScreenRect.Center - new Vector2(scrollPoint.X, scrollPoint.Y);
        Assert.InRange(fromScroll.Length(), 0, 80);
        // Right of the scroll and below it, so that the scroll which the tip names stays in sight.
        Assert.True(fromScroll is { X: > 20, Y: < -10 }, $"the hand stands {fromScroll} from the scroll");
    }

    [Fact]
    public void A_tap_on_a_tile_among_the_finders_marks_clears_them_and_leaves_the_tile_selected()
    {
        Map.GetDataByID(FirstTile)._is_first_Explore = true;
        var tile = Tile(FirstTile);
        // The tile was drawn before the record changed, so it must read it again to count as
        // explored when the finder looks.
        tile.SetData();
        Board.ShowMonsterMap(31010, (int)MonsterType.Common);
        Seconds(0.5f);
        Assert.True(tile.isHaveMapMonsterShow);

        var point = Camera.Main!.WorldToScreen(tile.Node.Position);
        Touch.Tap(new Vector2(point.X, point.Y));
        Assert.False(Board.is_showMonsterGet);
        // The explore buttons that the tap shows act on the selected tile.
        Assert.Same(tile, Board.GetClickMap());
        Assert.True(tile.select_.Active);
    }

    [Fact]
    public void A_tap_on_the_top_of_a_building_is_a_tap_on_its_tile()
    {
        // The tap is aimed at the building's model, 90 percent up its height, and not at the
        // ground of its tile.
        var tower = Board.GetMapBlackHuttingByType(TileType.Tower)!.Require<MapUnit>();
        var model = tower.OrnamentList[0].GetInChildren<MeshVisual>()!;
        var bounds = model.Mesh!.Bounds;
        // Near the top of the spire, which stands on the screen over the tile behind.
        var spire = model.Node.ToWorld(bounds.Center with { Y = bounds.Min.Y + 0.9f * bounds.Size.Y });
        var point = Camera.Main!.WorldToScreen(spire);
        Touch.Tap(new Vector2(point.X, point.Y));
        Assert.Same(tower, Board.GetClickMap());
    }

    [Fact]
    public void A_tap_on_a_fight_tiles_swords_where_they_stand_over_the_nest_behind_is_a_tap_on_the_fight()
    {
        const int FightBesideNest = 10003;
        const int Nest = 9002;
        Map.UnlockMapByID(FightBesideNest);
        var fight = Tile(FightBesideNest);
        fight.SetData();
        Seconds(0.5f);
        Assert.True(fight.bossObj.ActiveInHierarchy);
        // The swords' upper right, which stands on the screen over the nest's tile.
        var camera = Camera.Main!;
        // The marker is a picture turned to the camera, so points on it are found along the
        // camera-facing axes and not along the world's.
        var (right, up) = camera.Viewpoint.AxesOf(fight.bossObj, faceCamera: true);
        var size = fight.bossObj.Get<Billboard>()!.Size!.Value;
        var point = camera.WorldToScreen(fight.bossObj.Position + right * 0.3f * size.X + up * 0.3f * size.Y).XY;
        // Confirms the setup: a plain ray through this point hits the nest. The tap can therefore
        // select the fight only if the picture in front is taken into account.
        Assert.True(Physics.Raycast(camera.ScreenToRay(point), out var under));
        Assert.Equal(Nest, under.Node.GetInParent<MapUnit>()!._ui_map_id);

        Touch.Tap(point);
        Assert.Same(fight, Board.GetClickMap());
        Assert.False(BeeEat.IsShown);
    }

    [Fact]
    public void A_tap_on_a_clear_corner_of_a_markers_picture_goes_to_the_tile_that_shows_there()
    {
        const int FightBesideNest = 10003;
        Map.UnlockMapByID(FightBesideNest);
        var fight = Tile(FightBesideNest);
        fight.SetData();
        Seconds(0.5f);
        var camera = Camera.Main!;
        var picture = fight.bossObj.Get<Billboard>()!;
        var (right, up) = camera.Viewpoint.AxesOf(fight.bossObj, faceCamera: true);
        var size = picture.Size!.Value;
        // Steps back from the node by the pivot's share of the size to reach the picture's lower
        // left corner. From there a `uv` of 0 to 1 spans the whole picture.
        var low = fight.bossObj.Position - right * picture.Pivot.X * size.X - up * picture.Pivot.Y * size.Y;
        // The search below tries a grid of twentieths and wants 25 samples, up to 0.06 away each
        // way, to be almost transparent, so a small tolerance round the finger cannot touch the
        // drawn part. The ray must also hit a tile other than the fight's own.
        Vector2 OnScreen(Vector2 uv) => camera.WorldToScreen(low + right * uv.X * size.X + up * uv.Y * size.Y).XY;
        // A point of the swords' rectangle where the picture is clear well round it, over another tile.
        var clear = (
            from u in Enumerable.Range(1, 19)
            from v in Enumerable.Range(1, 19)
            let uv = new Vector2(u, v) / 20
            where
                Enumerable
                    .Range(-2, 5)
                    .All(dx =>
                        Enumerable
                            .Range(-2, 5)
                            .All(dy => picture.Sprite!.AlphaAt(uv + new Vector2(dx, dy) * 0.03f) < 0.05f)
                    )
            let point = OnScreen(uv)
            let tile = Physics.Raycast(camera.ScreenToRay(point), out var under)
                ? under.Node.GetInParent<MapUnit>()
                : null
            where tile is not null && tile != fight
            select (point, tile)
        ).First();

        // `First` throws when no point qualifies, so the tap is always made on a point that meets
        // all the conditions.
        Touch.Tap(clear.point);
        Assert.Same(clear.tile, Board.GetClickMap());
    }

    [Fact]
    public void The_board_keeps_at_most_twenty_five_rows_and_recycles_them_as_it_scrolls()
    {
        Assert.Equal(25, Board.mapParent.ChildCount);
        Board.SetValueBarIndex(30);
        Seconds(0.5f);
        var shown = Board.mapParent.Children.Select(row => row.Require<MapUnitVe>().dex).ToList();
        // The children must carry consecutive row numbers in order from `listIndex`, so recycled
        // rows are rebound without gaps or repeats.
        Assert.Equal(Enumerable.Range(Board.listIndex, 25), shown);
        var far = Board._data_list[30].First(slot => slot._ui_map_id > 0)._ui_map_id;
        // Each row has six tiles, so 25 rows keep 150 units however far the board has scrolled.
        Assert.Equal((25 * 6, far), (Board.mapUnitList.Count, Tile(far)._ui_map_id));
    }

    [Fact]
    public void The_selection_stays_with_its_tile_as_rows_move_and_ends_when_the_tile_leaves_the_live_rows()
    {
        int FirstIdOfRow(int row) => Board._data_list[row].First(slot => slot._ui_map_id > 0)._ui_map_id;
        // Sets the two fields that hold the selection, the node and the id, as they must agree for
        // one tile.
        var selected = FirstIdOfRow(12);
        (Board.lastClickMap, Board.mapId) = (Tile(selected).Node, selected);

        // Row 12 is still live after this move, but its tile may now be drawn by another unit, so
        // the selection is compared by id.
        Board.SetValueBarIndex(14);
        Seconds(0.5f);
        Assert.Equal(selected, Board.GetClickMap()?._ui_map_id);

        // At the board's end row 12 is no longer live. The selection must be dropped, or it would
        // point at a unit that now shows another tile.
        Board.SetValueBarIndex(Board._data_list.Count - 1);
        Seconds(0.5f);
        Assert.Null(Board.lastClickMap);
        Assert.DoesNotContain(Board.mapUnitList, tile => tile._ui_map_id == selected && tile.Node.Active);
    }

    [Fact]
    public void A_buildings_new_level_sign_gives_its_badge_back_only_to_a_tile_that_still_holds_the_building()
    {
        Records.Of(BlacksmithShopManager._instance).Level = 2;
        Board.SetValueBarIndex(0);
        Seconds(0.5f);
        var smithy = Board.GetMapBlackHuttingByType(TileType.Blacksmith)!.Require<MapUnit>();
        PromoateUnlock.Show(VillageBuilding.Blacksmith);
        // The board scrolls away before the sign has faded, and lends the smithy's tile to another place.
        Board.SetValueBarIndex(30);
        Seconds(2);
        // The unit is the same object, but it has been lent to another place. The sign, which ends
        // during the two seconds, must not switch the badge on there.
        Assert.NotEqual(TileType.Blacksmith, smithy.data?._ui_map_type);
        Assert.False(smithy.speMapSprite.Active);

        Board.SetValueBarIndex(0);
        Seconds(0.5f);
        // The counterpart: the board stays put this time, so the badge must be back once the sign
        // has gone.
        PromoateUnlock.Show(VillageBuilding.Blacksmith);
        Seconds(2);
        Assert.True(Board.GetMapBlackHuttingByType(TileType.Blacksmith)!.Require<MapUnit>().speMapSprite.Active);
    }

    [Fact]
    public void Locked_tiles_are_misted_and_grey_and_a_tap_only_shows_the_lock()
    {
        var locked = Tile(SecondTile);
        Assert.True(locked.mist.Active);
        Assert.False(Tile(FirstTile).mist.Active);
        Assert.True(locked.ClickThisMapUnit(false));
        Assert.True(locked.spMapLock.Active);
        // A tap on a locked tile must change only what is shown and leave the record locked.
        Assert.False(Map.GetDataByID(SecondTile)._is_unlock);
    }

    [Fact]
    public void The_tower_gate_sign_follows_a_change_of_language()
    {
        // The gate's row has to be live before its sign can be read.
        Board.SetValueBarIndex(22);
        Seconds(1);
        var gate = Tile(MapUnit.unLockTowerId);
        Assert.Equal("Tower entrance", gate.unlockTowerText.Text);
        ReadTextConfig._instance.ChangeLanguage(0);
        SetupPanel.RefeshText();
        Assert.Equal("试炼之塔入口", gate.unlockTowerText.Text);
        // The language belongs to a shared instance, so English is put back for whatever reads
        // text next.
        ReadTextConfig._instance.ChangeLanguage(4);
    }

    [Fact]
    public void A_first_fight_costs_five_energy_and_short_of_it_nothing_is_spent()
    {
        Assert.False(Tile(FirstTile).ClickThisMapUnit(false));
        var offer = MapExplorNoAnim.Live!;
        Assert.Equal("5", offer.vitalitynumber.Text);

        // Leaves 4, one short of the price of 5. The refused start must keep the 4, leave the
        // offer open and bring up the energy pop-up.
        Wallet.ConsumeVitality(Balance.VitalityNew - 4);
        offer.OnComfirmButton();
        Assert.Equal(4, Balance.VitalityNew);
        Assert.True(MapExplorNoAnim.IsShown);
        Assert.True(SupplementEnergy.IsShown);
        SupplementEnergy._instance.HideSupplementEnergy();

        // 4 and 10 make 14, and paying 5 once leaves 9.
        Wallet.AddVitality(10, false);
        offer.OnComfirmButton();
        Assert.Equal(9, Balance.VitalityNew);
        Until(() => Scenes.Current != SceneNames.Main);
        Assert.Equal(FirstTile, Map._fight_map_id);
    }

    [Fact]
    public void A_fights_back_and_hunt_buttons_stand_level_with_the_cost_under_hunt()
    {
        Tile(FirstTile).ClickThisMapUnit(false);
        Seconds(1);
        var offer = MapExplorNoAnim.Live!;
        var (back, hunt) = (offer.cancelButton.Node.Rect().ScreenRect, offer.comfrimButton.Node.Rect().ScreenRect);
        Assert.Equal(back.Max.Y, hunt.Max.Y, 0.5f);
        // The cost's top edge may not rise above the bottom edge of the hunt button.
        Assert.True(offer.vitalitynumber.Rect.ScreenRect.Max.Y <= hunt.Y);
    }

    [Fact]
    public void Unlimited_energy_starts_a_fight_with_none_left()
    {
        // With nothing left, the fight can start only through the unlimited flag, and the balance
        // must stay at 0 instead of going below it.
        Wallet.ConsumeVitality(Balance.VitalityNew);
        Balance.Is_Super_Vitality = true;
        Tile(FirstTile).ClickThisMapUnit(false);
        MapExplorNoAnim.Live!.OnComfirmButton();
        Assert.False(SupplementEnergy.IsShown);
        Until(() => Scenes.Current != SceneNames.Main);
        Assert.Equal(0, Balance.VitalityNew);
    }

    [Fact]
    public void A_planted_find_keeps_its_marker_steady_through_the_refreshes()
    {
        var tile = Tile(FirstTile);
        Plant(EventType.挖矿, 1001, TimeSpan.FromMinutes(10));
        tile.SetShop();
        Seconds(1.5f);
        var settled = tile.exchangeSp.LocalScale;
        // A second refresh of a marker already shown must not restart its appearance. The check
        // against zero makes sure there was a settled size to keep.
        tile.SetShop();
        Assert.True(tile.exchangeSp.Active);
        Assert.NotEqual(Vector3.Zero, settled);
        Assert.Equal(settled, tile.exchangeSp.LocalScale);
    }

    [Fact]
    public void The_event_pop_up_counts_down_to_zero_and_stops_there()
    {
        var record = Plant(EventType.挖矿, 1001, TimeSpan.FromSeconds(1.5));
        var popup = MapExplorNoAnim.GetInstance;
        popup.OpenThisLayer(record._time_limit_data._struct, record);
        // The event ends after 1.5 seconds, so the count runs well past its end and must not turn
        // negative.
        Seconds(4);
        Assert.Equal("ExplorNoAnimTime".GetText() + "00:00", popup.timeText.Text);
    }

    [Fact]
    public void A_nest_says_how_it_wakes_its_release_asks_alone_and_glow_worms_without_a_free_tile_are_told_to_stay()
    {
        var hive = Tile(FirstHive);
        var tip = PublicTipsPop.Live!.noEnDes;
        hive.ClickThisMapUnit(false);
        Assert.Equal("BeeNestAsleep".GetText(), tip.Text);
        Assert.False(BeeEat.IsShown);

        // Reached, with one explored tile in its reach for three glow-worms.
        Map.UnlockMapByAround(NearHive, true);
        Map.UnlockMapByID(NearHive);
        Map.TriggerHoneyBeeEvent(NearHive, true);
        // Confirms the setup on which the count of glow-worms left at home depends: only one tile
        // in reach can take an event.
        Assert.Single(Map.GetHveId(FirstHive, 2), id => Map.GetDataByID(id)._is_first_Explore);
        Board.SetData();
        hive.ClickThisMapUnit(false);
        Seconds(0.5f);
        var nest = BeeEat.Live!;
        // Asking closes the nest's own window, so only one of the two is open at a time. Going
        // back must open the nest again without releasing anything.
        Touch.Tap(nest.Release);
        Seconds(0.5f);
        Assert.True(BeeReleaseTips.IsShown);
        Assert.False(BeeEat.IsShown);
        Touch.Tap(BeeReleaseTips.Live!.back);
        Seconds(0.5f);
        Assert.True(BeeEat.IsShown);

        Touch.Tap(nest.Release);
        Seconds(0.5f);
        Touch.Tap(BeeReleaseTips.Live!.Sure);
        Seconds(2);
        // Of three glow-worms one finds the free tile, so two stay, and the tip names the same
        // number.
        Assert.Equal(2, MapHoneybeeDataManager.instance.GetHoneybeeDataByID(FirstHive)._number);
        Assert.Equal(string.Format("BeeStayedHome".GetText(), 2), tip.Text);
        Assert.False(BeeEat.IsShown);
    }

    [Fact]
    public void A_release_ends_at_a_target_out_of_view_and_leaves_no_glow_worm_behind()
    {
        var hive = Tile(FirstHive);
        // Skipping 40 rows goes beyond the 25 live ones, so this target has data but no unit to
        // fly to.
        var far = Board._data_list.Values.Skip(40).SelectMany(row => row).First(slot => slot._ui_map_id > 0)._ui_map_id;
        Assert.Null(Board.GetMapById(far));
        // The flying copies are roots of the scene that share the move point's name, so counting
        // roots by name shows whether one was left behind.
        int Glowworms() => Scenes.Roots.Count(node => node.Name == hive.glowwomBlueMovePoint!.Name);

        hive.OneGlowwormbLetGo([NearHive, far, FirstTile]);
        Seconds(0.5f);
        Assert.Equal(1, Glowworms());
        Seconds(3);
        Assert.Equal(0, Glowworms());
    }

    [Fact]
    public void Winning_the_first_fight_explores_the_tile_and_unlocks_its_neighbours()
    {
        (Map._fight_type, Map._fight_id, Map._fight_map_id) = (FightKind.Normal, 111011, FirstTile);
        Map.CompleteFight(true);
        Board.SetData();
        Assert.False(Tile(SecondTile).mist.Active);
        Assert.True(Map.GetDataByID(FirstTile)._is_first_Explore);
    }

    [Fact]
    public void An_ornament_takes_its_colour_when_its_tile_unlocks()
    {
        // Picks a live tile that is locked, has a real id and carries at least one ornament, since
        // only such a tile has a colour to gain.
        var tile = Board.mapUnitList.First(tile =>
            tile is { is_unclock: false, _ui_map_id: > 0, OrnamentList: [_, ..] }
        );
        var mesh = tile.OrnamentList[0].GetInChildren<MeshVisual>()!;
        Assert.Equal(1, mesh.Values.GetFloat("_Gray"));
        Map.UnlockMapByID(tile._ui_map_id);
        tile.SetData();
        Assert.Equal((0f, false), (mesh.Values.GetFloat("_Gray"), tile.mist.Active));
    }

    [Fact]
    public void A_planted_fight_past_its_time_reads_zero_and_lapses()
    {
        var tile = Tile(FirstTile);
        var record = Plant(EventType.普通战斗, 111011, TimeSpan.FromSeconds(-5));
        // The refresh itself notices that the time is over: it shows zero instead of a negative
        // time and clears the event from the record.
        tile.SetEnemy();
        Assert.Equal("00:00", tile.timeText.Text);
        Assert.False(record._time_limit_data._is_trigger);
    }

    // The hand points with its fingertip inside the tile that the guide waits for, and a tap where it points reaches
    // that tile, not the one behind it: the hand that hovers over a new tile, such as the stomp lesson's, and the
    // pointer that lets only its tile react.
    [Theory]
    [InlineData(SecondTile, false)]
    [InlineData(StompLessonTile, false)]
    [InlineData(StompLessonTile, true)]
    public void A_board_hand_points_inside_its_tile_and_a_tap_there_reaches_it(int tile, bool pointer)
    {
        // Puts the saved guide progress back into the main steps, which the finished tutorial of
        // this save would otherwise have behind it.
        Records.Of(PlayerConfig._instance).GuidSetp.Remove("MainStepTwo");
        PlayerConfig._instance.AddChangeGuideSetp("MainStep", 5);
        Map.UnlockMapByID(tile);
        Board.ScrollToTile(tile);
        Board.ScrollRectChange();
        Frames();
        Node hand;
        if (pointer)
        {
            GuideLayouts.KeptCanvas().Enter();
            GuidePointTo._instence.PointToMap(tile, false);
            hand = GuidePointTo._instence.hande;
        }
        else
        {
            GuidePointMap.GetInstence.OpenThisHand(Tile(tile), tile);
            hand = GuidePointMap.GetInstence.hand;
        }
        Frames(2);
        Assert.True(hand.ActiveInHierarchy);
        var shown = hand.Rect().ScreenRect;
        // `Fingertip` is a share of the hand's size measured from its centre, so it is scaled by
        // the shown rectangle to get a screen point.
        var fingertip = shown.Center + GuidePointerBase.Fingertip * shown.Size;
        var middle = Camera.Main!.WorldToScreen(Tile(tile).Node.Position).XY;
        // Dividing by the canvas scale gives canvas units, so the limit of 12 means the same on
        // any screen size.
        var off = Vector2.Distance(fingertip, middle) / hand.Rect().CanvasScale;
        Assert.True(off < 12, $"the hand points {off:G3} from the tile's middle");

        Touch.Tap(fingertip);
        Frames(2);
        Assert.Equal(tile, Board.mapId);
    }

    [Fact]
    public void The_tutorial_hand_hovers_over_the_newest_key_tile_until_it_is_explored()
    {
        Records.Of(PlayerConfig._instance).GuidSetp.Remove("MainStepTwo");
        PlayerConfig._instance.AddChangeGuideSetp("MainStep", 5);
        Map.UnlockMapByID(SecondTile);
        var pointer = GuidePointMap.GetInstence;
        pointer.OpenThisHand(Tile(SecondTile), SecondTile);
        Frames();
        Assert.True(pointer.hand.Active);

        // While the guide points at a menu button, such as the way to a reward that opens a building, this hand waits.
        GuideLayouts.KeptCanvas().Enter();
        GuidePointTo._instence.PointToObj(PublicTop._instence.levelButton.Node, 0.04f, false, true);
        Frames();
        Assert.False(pointer.hand.Active);
        // Closing the pointer must bring the waiting hand back by itself, without opening it
        // again.
        GuidePointTo._instence.CloseThisLayer(true);
        Frames();
        Assert.True(pointer.hand.Active);

        // Only the record changes and nothing tells the hand, so it must look at the record itself
        // and hide within a frame.
        Map.GetDataByID(SecondTile)._is_first_Explore = true;
        Frames();
        Assert.False(pointer.hand.Active);
    }
}
