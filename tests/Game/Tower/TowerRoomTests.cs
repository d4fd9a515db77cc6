/*
 * Plays tower rooms in the fight scene: fruits, doors, merchant, spring, chest, riddle, trial and
 * thorns, with the pop-ups they open. EnterRoom starts a run and, for an event room, moves it on
 * to a room of the wanted type; it must come before anything that reads the room, the hero or the
 * camera. A test then puts the hero on a thing, lets frames run so that the contact is noticed,
 * and checks the run's record, the pop-up or the doors. Tests that need known rewards or goods
 * overwrite the room's lists before the hero touches the thing that hands them out.
 */
using Mistharbor.Content;
using Mistharbor.Dev;
using Good = (Mistharbor.Game.AbilityType Kind, int Id, int Level, int Price);
using Offer = (Mistharbor.Game.AbilityType Kind, int Id, int Level);

namespace Mistharbor.Tests;

/// <summary>The event rooms of a tower run and the pop-ups that hand out its abilities, played in the fight scene.</summary>
public class TowerRoomTests : FightSceneTest
{
    /// <summary>
    /// These six numbers are matched against the Type column of the tower event table in EnterRoom.
    /// Zero is left free there to mean the starting room.
    /// </summary>
    const int Merchant = 1;
    const int Spring = 2;
    const int Chest = 3;
    const int Riddle = 4;
    const int Trial = 5;
    const int Thorns = 6;

    static TowerFightManager Tower => TowerFightManager._instance;
    static TowerFightSaveData Run => Records.Of(Tower);
    /// <summary>
    /// Reads through to the run's present room, so a value kept from before a change of room would
    /// belong to the old one.
    /// </summary>
    static RoomReward Room => Run._room_data.roomReward;
    static TalentPop Choice => TalentPop._instence;

    /// <summary>The line behind the doors (the arches stand on the middle of their cells; their backs are the line) and
    /// the middle of the gap between the first two.</summary>
    static (float Line, float Gap) DoorLineAndGap(MapDataRead room) =>
        (
            room._tower_obj_list.Max(door => door.Position.Z) + LevelGrid.CellSize / 2,
            (room._tower_obj_list[0].Position.X + room._tower_obj_list[1].Position.X) / 2
        );

    /// <summary>
    /// Starts a fresh run at difficulty 1 and waits for its starting room. Any type but 0 then
    /// passes that level with the first event row of the type and loads the room through
    /// ReconnectionFight. The contracts are handed over at the start of the run, so they already
    /// hold in the event room.
    /// </summary>
    static void EnterRoom(int type = 0, params List<int> contracts)
    {
        // Noted before the fight begins, so that WaitForRoom can tell the new room from one left
        // by an earlier call in the same test.
        var before = MapDataRead._instance;
        Tower.BeginFight(1, TowerMode.Normal, contracts);
        WaitForRoom(before);
        if (type == 0)
            return;
        var first = MapDataRead._instance;
        Tower.PasslocalLeve(
            MapType.事件,
            ReadTowerEventData._instance.TowerEventDataList.Values.First(row => row.Type == type).ID
        );
        Tower.ReconnectionFight();
        WaitForRoom(first);
    }

    /// <summary>
    /// Returns once a different room, the hero and the transfer controller are all there.
    /// </summary>
    static void WaitForRoom(MapDataRead? previous)
    {
        // The old room can still be running while the next one loads, so running alone proves
        // nothing; the room must also differ from the previous one.
        Until(() =>
            MapDataRead._instance is { IsRunning: true } room
            && room != previous
            && CharacterBase.Instance is { IsRunning: true }
            && TransferGameController.Instance is not null
        );
        // One more second lets the new room settle before a test moves anything in it.
        Seconds(1);
    }

    /// <summary>
    /// Single makes this a check too: it throws when the room holds none of the kind, or more than
    /// one.
    /// </summary>
    static T Placed<T>()
        where T : Component => Scenes.FindAll<T>().Single();

    /// <summary>The hero steps onto the thing, and the physics tells it.</summary>
    static void StepOnto(Component thing)
    {
        // The hero is set down on the spot without walking there, and the four frames after it
        // give the contact time to be reported.
        CharacterBase.Instance!.Node.Position = thing.Node.Position;
        Frames(4);
    }

    /// <summary>
    /// Six units to the side end the contact, so that a later StepOnto is a new one.
    /// </summary>
    static void StepAway()
    {
        CharacterBase.Instance!.Node.Position += new Vector3(6, 0, 0);
        Frames(4);
    }

    static List<string> ShownNames() => [.. Choice.talentItems.Select(card => card.txt_name.Text)];

    /// <summary>
    /// Builds the expected card titles from kind, id and level, in the order of the offers, so that
    /// a comparison with ShownNames checks the order too.
    /// </summary>
    static List<string> NamesOf(IEnumerable<Offer> offers) =>
        [.. offers.Select(offer => AbilityLook.Name(offer.Kind, offer.Id, offer.Level))];

    /// <summary>
    /// Opens the choice directly, without a fruit, and waits half a second before the cards are
    /// used.
    /// </summary>
    static void Offer(params Offer[] offers)
    {
        Choice.OpenThisLayer([.. offers]);
        Seconds(0.5f);
    }

    /// <summary>
    /// Takes a passive skill by its place in the skill table, at level 1. Different values of skip
    /// give different places, which is how tests get distinct offers.
    /// </summary>
    static Offer AnyPassive(int skip = 0) =>
        (AbilityType.被动, (int)ReadRoleSkillData._instance._all_skill_type[skip], 1);

    /// <summary>
    /// Fills the battle slots with the table's first three skills at level 1. Clearing first keeps
    /// the count at three, and the fourth skill of the table stays unheld for the swap tests.
    /// </summary>
    static void HoldThreeBattleSkills()
    {
        Run.activeSkills.Clear();
        foreach (var id in ReadRoleBattleData._instance._battle_type_list.Take(3))
            Run.activeSkills.Add((id, 1));
    }

    static int FourthBattleSkill() => ReadRoleBattleData._instance._battle_type_list[3];

    [Fact]
    public void The_starting_fruits_offer_their_own_sets_and_the_doors_wait_for_the_last()
    {
        // The guide canvas has to stand before the room loads and outlive the change of scene,
        // because the fruit markers live on it.
        GuideLayouts.KeptCanvas().Enter().KeepAcrossScenes();
        EnterRoom();
        var fruits = Scenes.FindAll<Fruit>();
        Assert.Equal(3, fruits.Count);
        Assert.False(Loader._is_show_Transmit);
        // One readable marker asks for a pick-up, over the fruit nearest the hero: one over each of three fruits side
        // by side read as clutter. "Target" is for a monster to beat.
        Frames(2);
        AssertOneMarkerOnTheNearest();
        // ... and it stands wholly below or above its fruit, never across it.
        var marker = GuideTipPop._instence!.tipsDic.Keys.Single();
        var (parent, rect) = (marker.Node.Parent!, marker.Node.Rect());
        // Takes the anchored position as the marker's middle, so y plus or minus half its height
        // are its upper and lower edges. They are compared with where the fruit shows, with half a
        // unit of slack.
        var (y, half) = (rect.AnchoredPosition.Y, rect.Height / 2);
        Assert.True(
            y + half <= marker.BottomOf(Camera.Main!, parent)! + 0.5f
                || y - half >= marker.TopOf(Camera.Main!, parent)! - 0.5f,
            "a fruit's marker covers its fruit"
        );
        // A hero who walks up to a shut door is told why it stays shut.
        CharacterBase.Instance!.Node.Position = Loader._tower_obj_list[0].Position;
        Frames(4);
        Assert.True(
            PublicTipsPop.Live is { noEnBg.Node.Active: true } tips
                && tips.noEnDes.Text == "TowerDoorsAfterFruits".GetText()
        );
        StepAway();
        // The list was taken before the loop, so it still names the fruits as they vanish one by
        // one from the scene.
        foreach (var fruit in fruits.OrderBy(fruit => fruit.indexID))
        {
            StepOnto(fruit);
            Assert.True(TalentPop.IsShown);
            // Each fruit finds its offers by its own indexID, not by the order of picking.
            Assert.Equal(NamesOf(Room.initalAbilityFruit[fruit.indexID]), ShownNames());
            // Closing without a choice still uses the fruit up, and the doors open after the third
            // one all the same.
            Choice.CloseThisLayer();
            Seconds(0.5f);
            // The marker passes to the nearest of those left.
            if (Scenes.FindAll<Fruit>().Count > 0)
                AssertOneMarkerOnTheNearest();
        }
        Assert.True(Loader._is_show_Transmit);
        Assert.Empty(Scenes.FindAll<Fruit>());
    }

    [Fact]
    public void A_fruits_marker_stays_down_while_the_ability_choice_lies_over_the_field()
    {
        GuideLayouts.KeptCanvas().Enter().KeepAcrossScenes();
        EnterRoom();
        var fruits = Scenes.FindAll<Fruit>().OrderBy(fruit => fruit.indexID).ToList();
        StepOnto(fruits[0]);
        Assert.True(TalentPop.IsShown);
        // The hero stands by another fruit while he chooses, and the marker passes to it under the choice.
        CharacterBase.Instance!.Node.Position = fruits[^1].Node.Position + new Vector3(1.5f, 0, 0);
        Frames(3);
        var (marker, marked) = Assert.Single(GuideTipPop._instence!.tipsDic);
        // The first fruit is already picked, and the marker belongs to the one beside the hero
        // even while it cannot be seen.
        Assert.Equal(fruits[^1].Node, marked);
        // An inactive marker counts as alpha 0, so hiding it by switching it off or by fading it
        // out both pass.
        float Shown() => marker.Node.ActiveInHierarchy ? marker.Node.GetOrAdd<UiGroup>().Alpha : 0;
        Assert.Equal(0, Shown());
        Choice.CloseThisLayer();
        Seconds(0.5f);
        Assert.Equal(1, Shown());
    }

    /// <summary>
    /// Checks four things together: a single marker exists, it belongs to the fruit nearest the
    /// hero, it carries the fruit text, and it is fully visible.
    /// </summary>
    static void AssertOneMarkerOnTheNearest()
    {
        var hero = CharacterBase.Instance!.Node.Position;
        var nearest = Scenes.FindAll<Fruit>().MinBy(fruit => Vector3.Distance(fruit.Node.Position, hero))!;
        var (marker, marked) = Assert.Single(GuideTipPop._instence!.tipsDic);
        Assert.Equal(nearest.Node, marked);
        Assert.Equal("TowerFruitMarker".GetText(), marker.text?.Text);
        Assert.Equal(1, marker.Node.GetOrAdd<UiGroup>().Alpha);
    }

    /// <summary>Leaves the first of the starting fruits alone in the room, with its marker.</summary>
    static Fruit OnlyFirstFruit()
    {
        // Sorted by indexID so that the same fruit is left in each run, whatever order the scene
        // search returns.
        var fruits = Scenes.FindAll<Fruit>().OrderBy(fruit => fruit.indexID).ToList();
        foreach (var other in fruits.Skip(1))
            other.Node.Destroy();
        // The others go at the end of the frame, and the one left takes the marker in the next.
        Frames(2);
        return fruits[0];
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-11.5f, 0)]
    [InlineData(11.5f, -4)]
    [InlineData(-11.5f, 11)]
    [InlineData(11.5f, 11)]
    public void A_fruits_marker_reads_whole_on_the_screen_and_hangs_just_below_the_fruit(float x, float z)
    {
        GuideLayouts.KeptCanvas().Enter().KeepAcrossScenes();
        EnterRoom();
        var fruit = OnlyFirstFruit();
        fruit.Node.Position = new(x, fruit.Node.Position.Y, z);
        Frames(3);
        var marker = GuideTipPop._instence!.tipsDic.Single(pair => pair.Value == fruit.Node).Key;
        // The whole rectangle must lie on the screen for each of the five places, including those
        // near the edges of the field.
        var shown = marker.Node.Rect().ScreenRect;
        Assert.True(
            shown.X >= 0
                && shown.Y >= 0
                && shown.X + shown.Width <= Screen.Size.X
                && shown.Y + shown.Height <= Screen.Size.Y,
            $"the marker at {shown} is cut by the screen"
        );
        // Where the fruit's lowest point shows, from its drawn vertices.
        var camera = Camera.Main!;
        var model = fruit.Node.GetInChildren<MeshVisual>()!;
        var drawn = model.WorldPoints.Select(point => camera.WorldToScreen(point).XY).ToList();
        var (bottom, left, right) = (
            drawn.Min(point => point.Y),
            drawn.Min(point => point.X),
            drawn.Max(point => point.X)
        );
        // The gap is measured only where the fruit shows whole from side to side and has at least
        // a marker's height of screen below it. Elsewhere the marker cannot hang below, and
        // reading whole on the screen is enough.
        var onScreen = left >= 0 && right <= Screen.Size.X && bottom >= shown.Height;
        if (!onScreen || marker.Node.GetOrAdd<UiGroup>().Alpha == 0)
            return;
        // Screen height grows upward, so the marker's top is its Y plus its height. A fruit bottom
        // at 300 over a marker at 240 that is 50 high leaves a gap of 10.
        var gap = bottom - (shown.Y + shown.Height);
        var scale = marker.Node.Rect().CanvasScale;
        // Dividing by the canvas scale makes the limit independent of the resolution: 10 pixels at
        // scale 2 are 5 canvas units.
        Assert.InRange(gap / scale, 0, 20);
    }

    // A fruit anywhere, on the screen or past its edges and corners, where its marker reads at the edge, keeps the
    // marker off the fight's buttons: the jump and skill buttons at the bottom right and the pause at the top.
    [Fact]
    public void A_fruits_marker_stays_clear_of_the_fights_buttons_wherever_the_fruit_lies()
    {
        GuideLayouts.KeptCanvas().Enter().KeepAcrossScenes();
        EnterRoom();
        var fruit = OnlyFirstFruit().Node;
        var hud = FightUI._instence!.Node;
        var buttons = hud.GetAllInChildren<FightSkillShow>()
            .Select(button => button.Node)
            .Append(FightUI._instence.stopButton.Node)
            .Where(node => node.ActiveInHierarchy)
            .ToList();
        // Guards the sweep below: if the list of buttons came out empty, nothing could be covered
        // and the test would pass for no reason.
        Assert.Contains(buttons, node => node.Name == "Jump");
        var marker = GuideTipPop._instence!.tipsDic.Single(pair => pair.Value == fruit).Key;
        var covered = new List<string>();
        // 17 columns by 29 rows give 493 places, reaching well past the edges of the field on
        // purpose.
        for (var x = -16f; x <= 16; x += 2)
        {
            for (var z = -40f; z <= 30; z += 2.5f)
            {
                fruit.Position = new(x, fruit.Position.Y, z);
                Frames(1);
                // A hidden marker covers nothing, so hiding is accepted here as a way to stay off
                // the buttons.
                if (marker.Node.GetOrAdd<UiGroup>().Alpha == 0)
                    continue;
                var shown = marker.Node.Rect().ScreenRect;
                // Collects each clash by button and place instead of stopping at the first, so
                // that a failure shows the whole pattern.
                covered.AddRange(
                    buttons
                        .Where(button => button.Rect().ScreenRect.Overlaps(shown))
                        .Select(button => $"{button.Name} at ({x}, {z})")
                );
            }
        }
        Assert.Empty(covered);
    }

    [Theory]
    [InlineData(2.5f)]
    [InlineData(3.5f)]
    public void A_fruits_marker_that_would_cover_the_heros_bar_climbs_above_the_fruit_rather_than_hide(float ahead)
    {
        GuideLayouts.KeptCanvas().Enter().KeepAcrossScenes();
        EnterRoom();
        // The hero stands a little in front of the fruit, so that its marker's place below the fruit is on his bar.
        var (hero, fruit) = (CharacterBase.Instance!.Node, OnlyFirstFruit().Node);
        // A smaller z is nearer the camera, which puts the hero's bar where the marker would hang.
        hero.Position = new(fruit.Position.X, hero.Position.Y, fruit.Position.Z - ahead);
        Frames(3);
        var marker = GuideTipPop._instence!.tipsDic.Single(pair => pair.Value == fruit).Key;
        // Full visibility is asked for first; without it a hidden marker would also pass the check
        // that follows.
        Assert.Equal(1, marker.Node.GetOrAdd<UiGroup>().Alpha);
        Assert.False(marker.CoversHeroBar(Camera.Main!, marker.Node.Parent!), "the marker stands on the hero's bar");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Merchant)]
    [InlineData(-1)]
    public void Nobody_walks_behind_the_doors_and_nothing_lands_there(int type)
    {
        // The value -1 stands for a fight room: it becomes 0 here, so the starting room loads
        // first and the block below moves on from it.
        EnterRoom(Math.Max(type, 0));
        if (type < 0)
        {
            var first = MapDataRead._instance;
            Tower.PasslocalLeve(MapType.战斗, ReadTowerFightData._instance.TowerFightDataList.Keys.First());
            Tower.ReconnectionFight();
            WaitForRoom(first);
        }
        var room = MapDataRead._instance!;
        var (doorLine, gap) = DoorLineAndGap(room);
        // Two sides of one rule: no walkable cell lies at or past the door line, and some blocked
        // cells do, so the ground behind is closed rather than missing.
        Assert.All(room.GetFloors(FindFloorType.Walkable), cell => Assert.True(cell.pos.Z < doorLine, $"{cell.pos}"));
        Assert.Contains(room.GetFloors(FindFloorType.HasBarrier), cell => cell.pos.Z > doorLine);

        // Up through the gap between the first two doors, held long enough to cross the room.
        var hero = CharacterBase.Instance!;
        // Starts six units before the line, in the middle of the gap, where no door stands in the
        // way.
        hero.Node.Position = new(gap, 0, doorLine - 6);
        InputFeed.KeyDown(Key.W);
        Seconds(6);
        InputFeed.KeyUp(Key.W);
        // The upper limit allows one unit past the line for the hero's own stop between the doors.
        // The lower one catches a hero thrown back instead of held.
        Assert.InRange(hero.Node.Position.Z, doorLine - 6, doorLine + 1);
    }

    [Theory]
    [InlineData("Tower_2")]
    [InlineData("Tower_3")]
    public void A_hero_finds_no_gap_between_two_pillars_that_he_could_only_wedge_into(string level)
    {
        EnterRoom();
        var first = MapDataRead._instance;
        // Fight rows name a map fight, and that names the map, so the level is found through both
        // tables.
        var fight = ReadTowerFightData._instance.TowerFightDataList.Values.First(row =>
            ReadMapFightData._instance.GetDataByID(row.FightID).Map_Name == level
        );
        Tower.PasslocalLeve(MapType.战斗, fight.ID);
        Tower.ReconnectionFight();
        WaitForRoom(first);
        // With the monsters gone, no blow can move the hero and be taken for the gap pushing him
        // out.
        foreach (var monster in Scenes.FindAll<MonsterBase>())
            monster.Node.Destroy();
        // Leaves out the colliders named NarrowGap, so that the pairs below are made of the
        // pillars alone.
        var pillars = Scenes
            .FindAll<CapsuleCollider>()
            .Where(pillar => pillar.Node.Layer == Layers.Hinder && pillar.Node.Name != "NarrowGap")
            .ToList();
        // Comparing X counts each pair once. The free width is the distance between the middles
        // less both radii: 4 apart with radii of 1.4 leaves 1.2, which falls in the range from 1
        // to 1.5.
        var narrow = (
            from a in pillars
            from b in pillars
            where a != b && a.Node.Position.X < b.Node.Position.X
            let gap = Vector3.Distance(a.Node.Position.Flat, b.Node.Position.Flat) - a.Radius - b.Radius
            where gap is > 1 and < 1.5f
            select (a.Node.Position.Flat + b.Node.Position.Flat) / 2
        ).ToList();
        // Without a narrow gap in the map the loop below would check nothing.
        Assert.NotEmpty(narrow);

        // Dropped in the gap's middle, the hero is put out of it rather than standing wedged there.
        var hero = CharacterBase.Instance!;
        foreach (var middle in narrow)
        {
            hero.Node.Position = middle;
            // Ten frames are enough for him to be moved more than 0.3 from the middle.
            Frames(10);
            Assert.True(
                Vector3.Distance(hero.Node.Position.Flat, middle) > 0.3f,
                $"the hero stands in the gap at {middle}"
            );
        }
    }

    [Fact]
    public void A_hero_thrown_high_at_the_doors_comes_down_in_front_of_them()
    {
        EnterRoom();
        var (doorLine, gap) = DoorLineAndGap(MapDataRead._instance!);
        var hero = CharacterBase.Instance!;

        // High in the air at the gap, as a blow or a bounce can throw it, and running on.
        hero.Node.Position = new(gap, 9, doorLine - 0.5f);
        InputFeed.KeyDown(Key.W);
        Seconds(3);
        InputFeed.KeyUp(Key.W);
        // The key is up for this last second, so the hero is judged where he comes to rest.
        Seconds(1);
        Assert.True(hero.Node.Position.Y < 1, $"The hero stays up at {hero.Node.Position}.");
        Assert.True(
            hero.Node.Position.Z < doorLine + 1,
            $"The hero came down behind the doors, at {hero.Node.Position}."
        );
    }

    [Fact]
    public void A_diamond_redraw_is_paid_once_and_refused_when_the_diamonds_are_short()
    {
        EnterRoom();
        Offer(AnyPassive(), AnyPassive(1), AnyPassive(2));
        // One redraw costs 10: 15 pays for it and leaves 5, too little for another.
        Balance.Diamond = 15;
        Choice.OnRefresh(1);
        Assert.Equal(
            (5L, 0, "(0/1)", "(1/1)"),
            (Balance.Diamond, Choice.refreshTime, Choice.refreshCount.Text, Choice.refreshAddCount.Text)
        );
        Assert.Equal(3, Choice.talentItems.Count);
        // Its one redraw is already spent, so nothing is drawn and nothing is paid.
        Choice.OnRefresh(1);
        Assert.Equal(5L, Balance.Diamond);

        Offer(AnyPassive());
        // A new opening gives the redraw back. The next call is refused for want of diamonds, so
        // the redraw must stay unspent at 1.
        Assert.Equal((1, "(1/1)"), (Choice.refreshTime, Choice.refreshCount.Text));
        Choice.OnRefresh(1);
        Assert.Equal((5L, 1), (Balance.Diamond, Choice.refreshTime));
    }

    [Fact]
    public void A_confirmed_choice_ignores_other_cards_and_takes_the_new_ability()
    {
        EnterRoom();
        // Emptied first, so that the last check can compare the whole list with the one ability
        // chosen.
        Run.passiveSkills.Clear();
        var (first, second) = (AnyPassive(), AnyPassive(1));
        Offer(first, second);
        Assert.False(Choice.btn_select.Interactable);
        Touch.Tap(Choice.talentItems[0].btn_get);
        Choice.OnSelect();
        // This press comes after the confirmation and before the pop-up has closed, the moment in
        // which a second card could take over the choice.
        Choice.talentItems[1].btn_get.Invoke();
        Assert.Equal(0, Choice.Index);
        Seconds(1.5f);
        Assert.False(TalentPop.IsShown);
        Assert.Equal([(first.Id, first.Level)], Run.passiveSkills);
    }

    [Fact]
    public void Giving_up_a_swap_lets_any_offer_be_chosen_again_and_keeps_a_spent_redraw_spent()
    {
        EnterRoom();
        HoldThreeBattleSkills();
        Balance.Diamond = 100;
        Offer(AnyPassive());
        // Spends the redraw, so that the return from the swap can be checked for giving it back.
        Choice.OnRefresh(1);
        // Lays known cards over the redrawn ones without a new opening, which would restore the
        // redraw.
        Choice.Init([(AbilityType.主动, FourthBattleSkill(), 1), AnyPassive()]);
        Frames(2);
        Touch.Tap(Choice.talentItems[0].btn_get);
        Choice.OnSelect();
        // With three battle skills held, the confirmed fourth has no free slot, so the choice
        // gives way to the swap.
        Seconds(1.5f);
        Assert.True(ZhanjiChangePop.IsShown);

        ZhanjiChangePop._instence.btn_close.Invoke();
        Seconds(0.5f);
        Assert.True(TalentPop.IsShown);
        // The confirmation has to be undone on the way back, or the pop-up would go on ignoring
        // the other cards.
        Assert.False(Choice.isSure);
        Assert.Equal(0, Choice.refreshTime);
        Touch.Tap(Choice.talentItems[1].btn_get);
        Choice.OnSelect();
        Seconds(1.5f);
        Assert.False(TalentPop.IsShown);
        Assert.Contains(Run.passiveSkills, held => held.Id == AnyPassive().Id);
        Assert.DoesNotContain(Run.activeSkills, held => held.Id == FourthBattleSkill());
    }

    [Fact]
    public void The_swap_gives_up_the_chosen_battle_skill_for_the_offered_one()
    {
        EnterRoom();
        HoldThreeBattleSkills();
        // Kept before the swap, because the slot holds another id afterwards.
        var given = Run.activeSkills[1].Id;
        Offer((AbilityType.主动, FourthBattleSkill(), 1));
        var swap = ZhanjiChangePop._instence;
        swap.OpenThisLayer((AbilityType.主动, FourthBattleSkill(), 1), 1, null);
        Seconds(0.5f);
        // Nothing is picked yet, so there is nothing to confirm.
        Assert.False(swap.btn_select.Interactable);
        swap.zhanjiList[1].btn_img.Invoke();
        swap.OnSelect();
        Seconds(0.5f);
        // The new skill takes the very slot of the one given up, rather than joining the end of
        // the list.
        Assert.Equal(FourthBattleSkill(), Run.activeSkills[1].Id);
        Assert.DoesNotContain(Run.activeSkills, held => held.Id == given);
        Assert.False(TalentPop.IsShown);
    }

    [Fact]
    public void Two_cards_of_one_battle_skill_are_each_described_at_their_own_level()
    {
        EnterRoom();
        var id = ReadRoleBattleData._instance._battle_type_list[0];
        Offer((AbilityType.主动, id, 1), (AbilityType.主动, id, 5));
        // Equal texts would mean that both cards were described from one shared level. The next
        // check ties the first card to level 1.
        Assert.NotEqual(Choice.talentItems[0].txt_desc.Text, Choice.talentItems[1].txt_desc.Text);
        Assert.Equal(
            PlayerSkill.Description(id, ReadRoleBattleData._instance.GetDataByKeyAndLevel(id, 1)),
            Choice.talentItems[0].txt_desc.Text
        );
    }

    [Fact]
    public void A_rise_stops_at_the_top_level_of_the_skill()
    {
        EnterRoom();
        var battle = ReadRoleBattleData._instance._battle_type_list[0];
        var battleTop = ReadRoleBattleData._instance.GetDataByKeyAndLevel(battle, 1).Rank_Max;
        var passive = ReadRoleSkillData._instance._all_skill_type[0];
        var passiveTop = ReadRoleSkillData._instance.GetDataByTypeAndLevel(passive, 1).Rank_Max;
        // One below the top, so that a rise of 2 overshoots. With a top of 5 it would go from 4 to
        // 5, not to 6.
        Run.activeSkills.Add((battle, battleTop - 1));
        Run.passiveSkills.Add(((int)passive, 1));
        Assert.Equal((battleTop - 1, battleTop), TalentUpPop.Levels(AbilityType.主动, battle, 2));
        Assert.Equal((1, Math.Min(2, passiveTop)), TalentUpPop.Levels(AbilityType.被动, (int)passive, 1));
        Assert.Equal((1, passiveTop), TalentUpPop.Levels(AbilityType.被动, (int)passive, passiveTop));
        // This battle skill is not held, so it has no earlier level to rise from and both ends
        // read the offered level 2.
        Assert.Equal(
            (2, 2),
            TalentUpPop.Levels(AbilityType.主动, ReadRoleBattleData._instance._battle_type_list[1], 2)
        );

        var up = TalentUpPop._instance;
        // Opened with false as its last argument, the pop-up shows the rise, and its button leaves
        // the run's list as it was.
        up.OpenThisLayer((AbilityType.被动, (int)passive, 1), 1, false);
        Seconds(0.5f);
        up.btn_select.Invoke();
        Assert.Equal([((int)passive, 1)], Run.passiveSkills);
    }

    [Fact]
    public void A_chest_that_throws_a_fruit_opens_the_doors_only_when_the_fruit_is_picked()
    {
        EnterRoom(Chest);
        // Each entry is type, id and count: five badges, which are credited at once, and one
        // fruit, which has to be picked up.
        Room.boxRewardList = [((int)AwardType.试炼徽章, 0, 5), ((int)AwardType.能力果实, 0, 1)];
        Room.abilityFruit = [AnyPassive()];
        var chest = Placed<BoxEvent>();
        StepOnto(chest);
        Seconds(2);
        Assert.Equal(5, Run.tryBadge);
        Assert.False(Loader._is_show_Transmit);
        // Opened, its lid stands up beyond the chest as the room's camera sees it, so that the open hollow shows.
        var ahead = Camera.Main!.Node.Forward.Flat.Normalized;
        // Measures how far a part lies along the camera's level view direction, so a larger number
        // is farther from the viewer.
        float Away(string part) => Vector3.Dot(chest.Node.FindDeep(part)!.Require<MeshVisual>().Extent.Center, ahead);
        Assert.True(Away("Lid") > Away("Body") + 0.3f, $"the lid stands {Away("Lid")} away, the chest {Away("Body")}");
        var fruit = Assert.Single(chest.fruitsList);
        // The thrown fruit carries no offers of its own; the choice it opens shows what stands in
        // Room.abilityFruit.
        Assert.Null(fruit.fruitDate);

        Seconds(1);
        StepOnto(fruit);
        Assert.True(TalentPop.IsShown);
        Assert.Equal(NamesOf([AnyPassive()]), ShownNames());
        // The doors open on the pick-up itself, while the choice is still on the screen.
        Assert.True(Loader._is_show_Transmit);
    }

    // A chest by the wall threw its fruit on its outer ring past the floor's edge, where the hero could not reach it and
    // the doors waited for it for good.
    [Fact]
    public void A_fruit_thrown_past_the_floor_comes_down_on_a_walkable_cell()
    {
        EnterRoom(Chest);
        var room = MapDataRead._instance!;
        var cells = room.GetFloors(FindFloorType.Walkable).Select(cell => cell.pos).ToList();
        // Three cells beyond the outermost walkable cell in x, so the asked place is surely off
        // the floor.
        var beyond = cells.MaxBy(cell => cell.X) + new Vector3(3 * LevelGrid.CellSize, 0, 0);
        var fruit = RoomDrops.PlaceFruit(beyond, Placed<BoxEvent>(), hop: true)!;
        Assert.True(
            room.IsOverWalkable(fruit.Node.Position),
            $"the fruit lies at {fruit.Node.Position}, off the floor"
        );
    }

    [Fact]
    public void A_spring_heals_once_within_the_maximum_and_thorns_hurt_and_pay()
    {
        EnterRoom(Spring);
        // Takes off 80% of the maximum, which leaves room for the whole heal. With a maximum of
        // 1000 he would go from 200 to 600.
        CharacterBase.Instance!.UpdateHealthy(Tower.maxBlood * 0.8f, false);
        var hurt = Tower.Hp;
        var spring = Placed<FountainEvent>();
        StepOnto(spring);
        var healed = Tower.Hp;
        Assert.Equal(hurt + (long)(40 * Tower.maxBlood / 100.0), healed);
        Assert.True(Loader._is_show_Transmit);
        StepAway();
        // A second contact must leave the health alone, since the spring is used up.
        StepOnto(spring);
        Assert.Equal(healed, Tower.Hp);

        EnterRoom(Thorns);
        var before = Tower.Hp;
        var trap = Placed<PitfallEvent>();
        Assert.Equal(2, trap.dropItemList.Count);
        StepOnto(trap);
        // Thorns take 10% of the maximum, cut to a whole number, not 10% of what is left.
        Assert.Equal(before - (long)(10 * Tower.maxBlood / 100.0), Tower.Hp);
        Assert.Equal((60L, 20L), (Run.tryCrystal, Run.tryBadge));
        // The payment has been taken and the collider is off, so walking over the trap again
        // neither hurts nor pays.
        Assert.Empty(trap.dropItemList);
        Assert.False(trap.m_Collider.Enabled);
    }

    /// <summary>Contracts of the run that act in event rooms: a thinner spring, sharper thorns, a dearer merchant.</summary>
    [Theory]
    [InlineData(Spring, TowerBuffType.饥渴)]
    [InlineData(Thorns, TowerBuffType.陷阱)]
    [InlineData(Merchant, TowerBuffType.物价上涨)]
    public void The_run_s_contracts_change_what_a_room_heals_hurts_and_asks(int room, TowerBuffType contract)
    {
        // Picks the contract's level 2 row and hands EnterRoom its ID, because a run holds
        // contracts by ID and not by type and level.
        var level2 = ReadTowerBuffData
            ._instance.TowerBuffDataList.Values.Single(row => row.Type == (int)contract && row.Level == 2)
            .ID;
        EnterRoom(room, level2);
        var effect = TowerMapFightDataManager._instance.EffectOf(contract);
        // An effect of zero would make the changed amounts equal the plain ones, and the checks
        // below would prove nothing.
        Assert.InRange(effect, 0.3, 0.9);
        CharacterBase.Instance!.UpdateHealthy(Tower.maxBlood * 0.5f, false);
        var before = Tower.Hp;
        switch (room)
        {
            case Spring:
                StepOnto(Placed<FountainEvent>());
                // With a maximum of 1000 and an effect of 0.5 the heal of 400 shrinks to 200.
                Assert.Equal(before + (long)(40 * Tower.maxBlood / 100.0 * (1 - effect)), Tower.Hp);
                break;
            case Thorns:
                StepOnto(Placed<PitfallEvent>());
                // With the same numbers the wound of 100 grows to 150.
                Assert.Equal(before - (long)(10 * Tower.maxBlood / 100.0 * (1 + effect)), Tower.Hp);
                break;
            default:
                Assert.NotEmpty(Room.shopList);
                // A list price of 40 at an effect of 0.5 becomes 60; a fraction is cut off, not
                // rounded.
                Assert.All(Room.shopList, good => Assert.Equal((int)(ListPrice(good) * (1 + effect)), good.Price));
                break;
        }
    }

    /// <summary>
    /// Finds the price before any contract in the table that belongs to the good's kind. Basic
    /// abilities go by ID alone, skills by ID and level.
    /// </summary>
    static int ListPrice(Good good) =>
        good.Kind switch
        {
            AbilityType.基础 => ReadTowerContractData._instance.GetDataByID(good.Id).Tower_Price,
            AbilityType.被动 => ReadRoleSkillData
                ._instance.GetDataByTypeAndLevel((SkillType)good.Id, good.Level)
                .Tower_Price,
            _ => ReadRoleBattleData._instance.GetDataByKeyAndLevel(good.Id, good.Level).Tower_Price,
        };

    [Fact]
    public void A_trial_runs_on_game_time_and_stays_lost_after_its_time()
    {
        EnterRoom(Trial);
        var altar = Placed<TestEvent>();
        Assert.Equal(
            ReadTowerEventData._instance.GetDataByID(Run._room_data._room_id).GetFightTime(),
            (int)altar.testTime
        );
        StepOnto(altar);
        Assert.True(altar.isInTest);
        Assert.NotEmpty(Scenes.FindAll<MonsterBase>());
        Seconds(0.5f);
        // The remaining time is cut to whole seconds: half a second into a trial of 30 leaves
        // 29.5, shown as 29.
        Assert.Equal((int)altar.testTime - 1, altar.GetResidueTime());

        // Two seconds of stopped game time must not shorten the trial. The scale is put back to 1
        // before the checks go on.
        Time.Scale = 0;
        Seconds(2);
        Time.Scale = 1;
        Assert.Equal((int)altar.testTime - 1, altar.GetResidueTime());

        Assert.True(altar.openEffect.Active);
        // Jumps the clock to the end instead of waiting for it, and the next frames find the time
        // used up.
        altar.curentTime = altar.endTimer;
        Frames(2);
        Assert.False(altar.isInTest);
        // Its glow, left on the floor, read as a blow still to come.
        Assert.False(altar.openEffect.Active);
        Assert.True(Loader._is_show_Transmit);
        // ForcedEnd wins a running trial, as the next test shows. After a loss it must change
        // nothing, so the chest stays hidden.
        altar.ForcedEnd();
        Assert.False(altar.box.Node.Active);
    }

    [Fact]
    public void A_won_trial_shows_the_chest_that_pays_it()
    {
        EnterRoom(Trial);
        var altar = Placed<TestEvent>();
        StepOnto(altar);
        altar.ForcedEnd();
        Assert.True(altar.box.Node.Active);
        Assert.False(altar.isInTest);
        Assert.False(altar.openEffect.Active);
    }

    // Wherever the hero stands when the trial is won, its chest comes down beside or beyond him, and what the chest
    // throws out beside the chest, on the floor: the chest and the loot that came down between him and the camera hid
    // him, and the loot laid on the chest's lid read as lying on it.
    [Theory]
    [InlineData(0, -2.6f)]
    [InlineData(-3, 0)]
    [InlineData(3.5f, 1)]
    [InlineData(0, 3)]
    [InlineData(-4, -4)]
    public void A_won_trial_s_chest_and_its_loot_come_down_clear_of_the_hero(float x, float z)
    {
        EnterRoom(Trial);
        var altar = Placed<TestEvent>();
        StepOnto(altar);
        var hero = CharacterBase.Instance!.Node;
        hero.Position = altar.Node.Position + new Vector3(x, 0, z);
        // The camera catches up with him, as it has when the last of a trial's monsters falls.
        Seconds(2);
        // The hero's place is kept as a value, so the chest and the loot are judged against the
        // same spot.
        var heroAt = hero.Position;
        altar.ForcedEnd();
        var chest = altar.box.Node.Position;
        AssertClearOfHero(chest, heroAt, 2.5f);
        Assert.True((chest - altar.Node.Position).Flat.Length() > 2, "the chest stands in the altar");

        Room.boxRewardList =
        [
            ((int)AwardType.试炼徽章, 0, 5),
            ((int)AwardType.试炼水晶, 0, 9),
            ((int)AwardType.能力果实, 0, 1),
        ];
        Room.abilityFruit = [AnyPassive()];
        altar.box.OpenBox();
        // The badge and the crystal are drop items; the fruit is held in the chest's own list.
        // Together they make the three places counted below.
        var loot = Scenes.FindAll<DropItemData>();
        // Waits for the flights to end, because a place read halfway would say nothing about where
        // the loot lies.
        Until(() => loot.TrueForAll(item => item.is_bezier_over));
        List<Vector3> lying =
        [
            .. loot.Select(item => item.Node.Position),
            .. altar.box.fruitsList.Select(f => f.Node.Position),
        ];
        Assert.Equal(3, lying.Count);
        foreach (var spot in lying)
        {
            AssertClearOfHero(spot, heroAt, 2);
            Assert.Equal(chest.Y, spot.Y, 0.01f);
            var fromChest = spot - chest;
            // A level direction from side to side as the camera sees the chest. Loot must lie
            // about one unit or more along it, so loot 1.5 to the side passes and loot 2 straight
            // in front does not.
            var across = Vector3.Cross(Vector3.Up, ClearGround.TowardCamera(chest));
            Assert.True(
                MathF.Abs(Vector3.Dot(fromChest, across)) >= 0.99f,
                $"loot at {spot} lies on or before the chest at {chest}"
            );
        }
    }

    // A fruit that a won room throws out between the hero and the camera comes round to as far beyond him; by the back
    // wall that lay past the wall, out of his reach, and the doors waited for the fruit for good.
    [Fact]
    public void A_fruit_thrown_out_before_a_hero_by_the_back_wall_comes_down_on_the_floor()
    {
        EnterRoom();
        var cells = MapDataRead._instance!.GetFloors(FindFloorType.Walkable).Select(cell => cell.pos).ToList();
        var hero = CharacterBase.Instance!.Node;
        var toCamera = ClearGround.TowardCamera(hero.Position);
        // Picks the walkable cell farthest from the camera. The small penalty on x settles ties:
        // of two equally deep cells, x = 0 beats x = 8 by 0.08.
        hero.Position = cells.MaxBy(cell => Vector3.Dot(cell, -toCamera) - 0.01f * MathF.Abs(cell.X));
        Seconds(2);
        var heroAt = hero.Position;
        // The direction is taken again now that the camera has followed, and the asked spot lies
        // three units straight in front of the hero.
        var spot = RoomDrops.ClearOfHero(heroAt + ClearGround.TowardCamera(heroAt) * 3);
        AssertClearOfHero(spot, heroAt, 2);
        // A cell's middle lies a cell's half in from the floor's edge.
        var half = LevelGrid.CellSize / 2;
        Assert.InRange(spot.X, cells.Min(cell => cell.X) - half, cells.Max(cell => cell.X) + half);
        Assert.InRange(spot.Z, cells.Min(cell => cell.Z) - half, cells.Max(cell => cell.Z) + half);
    }

    /// <summary>
    /// A spot passes when it is level with the hero or beyond him as the camera sees it, and far
    /// enough off. With the camera toward -Z and the hero at the origin, (2, 0, 1) passes at a
    /// clearance of 2: it lies 1 beyond him and about 2.24 away. Height is ignored.
    /// </summary>
    static void AssertClearOfHero(Vector3 spot, Vector3 hero, float clearance)
    {
        var toCamera = (Camera.Main!.Node.Position - hero).Flat.Normalized;
        Assert.True(
            Vector3.Dot((spot - hero).Flat, toCamera) <= 0.01f,
            $"{spot} lies between the hero at {hero} and the camera"
        );
        Assert.True((spot - hero).Flat.Length() >= clearance - 0.01f, $"{spot} lies on the hero at {hero}");
    }

    // A step at the altar or the spring from just outside its reach sets it off and ends at its rim: the hero stood in
    // the altar's plinth for the whole trial.
    [Theory]
    [InlineData(Trial)]
    [InlineData(Spring)]
    public void A_hero_who_steps_at_an_altar_or_a_spring_sets_it_off_from_its_rim(int type)
    {
        EnterRoom(type);
        Component thing = type == Trial ? Placed<TestEvent>() : Placed<FountainEvent>();
        var hero = CharacterBase.Instance!;
        // Sets him 2.6 before the middle, outside its reach, so that it is his step that sets it
        // off.
        hero.Node.Position = thing.Node.Position - new Vector3(0, 0, 2.6f);
        Frames(2);
        // Endurance is filled so that the step does not depend on what was left of it.
        hero.m_Endurance = hero.m_EnduranceMax;
        hero.Move(Vector3.UnitZ, isJump: false);
        Seconds(1.5f);

        // Each thing shows its use in its own way: the altar has a trial running, the spring has
        // lost its water.
        Assert.True(thing is TestEvent altar ? altar.isInTest : !((FountainEvent)thing).waterEffects.Active);
        var apart = (hero.Node.Position - thing.Node.Position).Flat.Length();
        Assert.True(apart > 1.5f, $"the hero stands {apart:F2} from the middle of the {thing.Node.Name}");
    }

    [Fact]
    public void The_merchant_sells_down_to_the_last_crystal_and_puts_what_is_sold_last()
    {
        EnterRoom(Merchant);
        var merchant = Placed<ShopEvent>();
        Good cheap = (AbilityType.被动, AnyPassive().Id, 1, 40);
        Good dear = (AbilityType.被动, AnyPassive(1).Id, 1, 90);
        ExpectDuplicate(merchant, cheap, dear);
        // Exactly the price of the cheap good, so the purchase tests the limit and leaves 0.
        Run.tryCrystal = 40;
        StepOnto(merchant);
        var shop = ShopEventUI._instence;
        Assert.True(ShopEventUI.IsShown);

        Assert.False(merchant.BuyItem(dear));
        Assert.Equal(40, Run.tryCrystal);
        Assert.True(merchant.BuyItem(cheap));
        Assert.Equal(0, Run.tryCrystal);
        // The sold good moves behind the unsold one, and the cells of the shop follow the same
        // order, with the last one no longer pressable.
        Assert.Equal([dear, cheap], merchant.ItemDic.Keys);
        Assert.Equal([false, true], shop.shopEventItems.Select(cell => !cell.btn.Interactable));
        // A second purchase of a sold good returns false and logs an error, which the next line
        // accounts for.
        Assert.False(merchant.BuyItem(cheap));
        ExpectError("BuyItem");
    }

    [Fact]
    public void The_merchant_acts_out_the_mood_he_draws_once_his_breath_is_done()
    {
        EnterRoom(Merchant);
        var merchant = Placed<ShopEvent>();
        var animator = merchant.animator;
        Assert.Equal("Idle", animator.Current().Name);
        merchant.timer = float.MaxValue;
        // The state named Two is reached within 2.6 seconds of the flag being set, and Idle comes
        // back within 1.6 of its being cleared.
        animator.SetBool("Two", true);
        Seconds(2.6f);
        Assert.Equal("Two", animator.Current().Name);
        animator.SetBool("Two", false);
        Seconds(1.6f);
        Assert.Equal("Idle", animator.Current().Name);
    }

    /// <summary>
    /// Stocks the merchant with cheap, dear and cheap again. The repeat is reported as an error and
    /// dropped, and the caller is left with the two goods in that order.
    /// </summary>
    void ExpectDuplicate(ShopEvent merchant, Good cheap, Good dear)
    {
        merchant.InitDate([cheap, dear, cheap]);
        ExpectError("试炼商店出现重复物品");
        Assert.Equal([cheap, dear], merchant.ItemDic.Keys);
    }

    [Fact]
    public void A_battle_skill_bought_with_every_slot_full_is_paid_only_when_the_swap_is_made()
    {
        EnterRoom(Merchant);
        HoldThreeBattleSkills();
        var merchant = Placed<ShopEvent>();
        Good skill = (AbilityType.主动, FourthBattleSkill(), 1, 30);
        merchant.InitDate([skill]);
        Run.tryCrystal = 100;
        StepOnto(merchant);
        // The good's card reads one level on from the good's own.
        var next = ReadRoleBattleData._instance.GetDataByKeyAndLevel(skill.Id, skill.Level + 1);
        Assert.Equal(PlayerSkill.Description(skill.Id, next), ShopEventUI._instence.shopEventItems[0].explain.Text);

        // True here means that the purchase was taken up, not finished: the swap opens while the
        // crystals stay at 100 and the good stays unsold.
        Assert.True(merchant.BuyItem(skill));
        Assert.True(ZhanjiChangePop.IsShown);
        Assert.Equal((100L, false), (Run.tryCrystal, merchant.ItemDic[skill]));
        ZhanjiChangePop._instence.btn_close.Invoke();
        Seconds(0.5f);
        // Backing out of the swap leaves the good for sale, which is why it can be bought again
        // below.
        Assert.False(merchant.ItemDic[skill]);

        Assert.True(merchant.BuyItem(skill));
        var swap = ZhanjiChangePop._instence;
        swap.zhanjiList[0].btn_img.Invoke();
        swap.OnSelect();
        // The swap completes the sale: 100 - 30 = 70, and the good is marked sold.
        Assert.Equal((70L, true), (Run.tryCrystal, merchant.ItemDic[skill]));
        Assert.Equal(FourthBattleSkill(), Run.activeSkills[0].Id);
    }

    [Theory]
    [InlineData(true, Riddlereslut.成功)]
    [InlineData(false, Riddlereslut.失败)]
    public void A_riddle_pays_only_the_right_answer_and_opens_the_doors_either_way(bool right, Riddlereslut result)
    {
        EnterRoom(Riddle);
        var keeper = Placed<RiddleEvent>();
        StepOnto(keeper);
        var riddle = RiddleEventUI._instence;
        Assert.True(RiddleEventUI.IsShown);
        Assert.Equal(keeper.towerQAStruct.Option_Number, riddle.riddleItems.Count);
        // Finds the right option when right is true and the first wrong one when it is false.
        var answer = riddle.riddleItems.First(item => (item.index == keeper.towerQAStruct.Right_Choice) == right);
        answer.OnClick_SelectThis();
        Seconds(2.5f);
        Assert.Equal(right, riddle.successNode.Active);
        (right ? riddle.successBtn : riddle.failBtn).Invoke();
        Seconds(0.5f);

        var badges = Room.qaRewardList.Where(entry => entry.Type == (int)AwardType.试炼徽章).Sum(entry => entry.Count);
        // The badges on offer are summed from the room's own reward list. A wrong answer leaves
        // the run at 0, yet the doors open all the same.
        Assert.Equal(right ? badges : 0, Run.tryBadge);
        Assert.Equal(result, keeper.riddlereslut);
        Assert.True(Loader._is_show_Transmit);
        Assert.False(RiddleEventUI.IsShown);
    }

    // A step toward the keeper carries the hero on into him while the question is asked; once it is answered the
    // two stand apart, the hero beside the keeper on his own side, and the keeper does not ask again.
    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    public void The_riddle_keeper_and_the_hero_stand_apart_once_the_riddle_is_answered(float from)
    {
        EnterRoom(Riddle);
        var keeper = Placed<RiddleEvent>();
        var hero = CharacterBase.Instance!;
        // Turns the direction toward -Z about the upright axis: 0 keeps it, 90 lays it along the x
        // axis, so he comes from two different sides.
        var side = Quaternion.Euler(0, from, 0) * -Vector3.UnitZ;
        hero.Node.Position = keeper.Node.Position + side * 3.5f;
        Frames(2);
        hero.m_Endurance = hero.m_EnduranceMax;
        hero.Move(-side, isJump: false);
        Until(() => RiddleEventUI.IsShown, 5);
        Seconds(1);
        var riddle = RiddleEventUI._instence;
        // Takes the first option whether right or wrong, so the button to close with is chosen by
        // which result is shown.
        riddle.riddleItems.First().OnClick_SelectThis();
        Seconds(2.5f);
        (riddle.successNode.Active ? riddle.successBtn : riddle.failBtn).Invoke();
        Seconds(1);

        var apart = (hero.Node.Position - keeper.Node.Position).Flat;
        Assert.InRange(apart.Length(), 2.2f, 3);
        // Above 0.7 means within about 45 degrees of the side he came from.
        Assert.True(Vector3.Dot(apart.Normalized, side) > 0.7f, "the hero stands off on the keeper's far side");
        Assert.False(RiddleEventUI.IsShown);
    }

    [Fact]
    public void The_hazard_burns_a_hero_who_has_stood_in_it_longer_than_its_keep_time()
    {
        EnterRoom();
        TowerMapFightDataManager._instance.UpdateBuffList([1039]);
        var hero = CharacterBase.Instance!.Node;
        var zone = Resources
            .Require<Node>("Prefabs/Tower/TianfaCatch")
            .Copy(hero.Position, Quaternion.Identity)
            .Require<TowerBuffCatch>();
        // The buff is absent after 1.9 seconds in the zone and present after 2.2, so the keep time
        // runs out between the two.
        zone.Play(1, 3, Layers.PlayerMask, 0);
        Seconds(1.9f);
        Assert.Null(hero.Get<TianfaBuff>());
        Seconds(0.3f);
        Assert.True(hero.Get<TianfaBuff>() is { Enabled: true });
    }
}
