/*
 * Checks the way into a fight: from a map row to a built level, a started hero, and doors that
 * lead on to further floors or tower rooms. Most tests call Enter, which starts the fight and
 * returns once the loader and the settlement run, then read what the loader left in startTuple and
 * in the singletons. Records, chance seeds and replacement rows are shared state, so a test sets
 * them before the step that reads them. The remaining tests call the draw, door, grid and JSON
 * functions without entering a scene.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class FightRoadTests : FightSceneTest
{
    [Fact]
    public void TheLoaderBuildsTheLevelAndTheWavesOfTheRow()
    {
        // StartLevel is not needed here, since startTuple is read from the loader itself and not
        // from a spawned hero.
        Enter();
        var (waves, waits, hero, corners) = Loader.startTuple;
        Assert.Equal([2, 2], waves.Select(wave => wave.Count));
        Assert.Equal([1f, 18f], waits);
        Assert.Equal(0, hero.ID);
        Assert.Equal(2, corners.Count);
        Assert.NotEmpty(Loader._show_building_obj);
        Assert.NotEmpty(Loader.GetFloors(FindFloorType.Walkable));
    }

    [Fact]
    public void TheHudStartsBeforeTheLoaderSoTheControlsItShowsAtTheLevelsStartStayShown()
    {
        Enter();
        var hud = FightUI._instence!;
        // A hero exists although the test never calls StartLevel, so the level was started from
        // within the scene.
        Assert.NotNull(CharacterBase.Instance);
        Assert.True(hud.testAndRockerObj.Active);
        Assert.True(hud.fightObj.Active);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.8f)]
    public void A_finger_on_either_side_of_the_field_takes_the_stick(float across)
    {
        Enter();
        var point = new Vector2(Screen.Width * across, Screen.Height * 0.45f);
        Touch.Down(point);
        Frames();
        Assert.True(VirtualInput.Held(PlayerControl.TouchButton));
        // The finger lifts after the check because the button counts as held while it is down; the
        // frame before lets the touch be read.
        Touch.Up(point);
    }

    [Fact]
    public void AnAttributeGainHoldsItsCellUntilItsClosingClipEnds()
    {
        Enter();
        var gains = GetArribut._instence!;
        gains.ShowGetArribute(EqAttribute.Attack, 12, CharacterBase.Required.Node);
        var cell = Assert.Single(gains.ariibuteList);
        // The expected text goes through the same formatter, so this pins the plus sign and the
        // amount, not the number format.
        Assert.Equal("+" + Figures.Amount(12f), cell.addNumber.Text);

        // The cell must still be taken at 1.1 s and free by 1.6 s, which brackets the end of the
        // closing clip.
        Seconds(1.1f);
        Assert.True(cell.isUsing);
        Seconds(0.5f);
        Assert.False(cell.isUsing);
        Assert.False(cell.Node.Active);

        gains.ShowGetArribute(EqAttribute.HP, 3, CharacterBase.Required.Node);
        // The second gain must reuse the freed cell; a pool that grew instead would hold two and
        // fail Single.
        Assert.Same(cell, Assert.Single(gains.ariibuteList));
    }

    [Theory]
    [InlineData(32010, false, 1)]
    [InlineData(32010, false, 7)]
    [InlineData(33151, true, 1)]
    public void AHuntDropsTheLastTowerRoomsContractsAndBringsItsOneQuarryWhereItsSpeciesStandsInTheHerosView(
        int quarry,
        bool centred,
        int seed
    )
    {
        // Seeded before Enter, so that whatever entering the hunt draws comes from this seed.
        Chance.Reseed(seed);
        // Leaves a contract in the list, so that finding it empty after Enter proves the hunt
        // cleared it.
        TowerMapFightDataManager._instance.UpdateBuffList([1039]);
        (Records.Of(HuntingGroundsManager._instance).level, Records.Of(HuntingGroundsManager._instance).ClassLevel) = (
            1,
            1
        );
        Enter(FightKind.Hunt, quarry);
        Frames(2);
        Assert.Empty(TowerMapFightDataManager._instance._fight_buff_list);
        Assert.Equal([quarry], GameController.Instance!.m_HistoryMonsterIds);
        // The quarry does not come from a wave: the history above already holds it while the wave
        // list is empty.
        Assert.Empty(Loader.startTuple.Waves);
        // The arena's middle, or ahead of the hero on its middle line.
        var middle = (Loader.Node.Position + Loader._end_point!.Position) / 2;
        var monster = Scenes.FindAll<MonsterBase>().Single().Node;
        var offset = (monster.Position - middle).Flat;
        // Tests both ways: a centred quarry must stand within one unit of the middle, any other at
        // least one unit away.
        Assert.Equal(centred, offset.Length() < 1);
        // From its arrival it stands near the middle of the screen, and near enough to read: three units of it fill
        // more than a ninth of the screen's height.
        Seconds(0.3f);
        var camera = CameraController.Instance!.m_Camera;
        var (feet, head) = (
            camera.WorldToViewport(monster.Position),
            camera.WorldToViewport(monster.Position + 3 * Vector3.Up)
        );
        Assert.InRange(feet.X, 0.3f, 0.7f);
        Assert.InRange(head.Y, 0.3f, 0.9f);
        // Feet at 0.40 and head at 0.52 give 0.12 and pass; a head at 0.50 gives 0.10 and fails.
        Assert.True(head.Y - feet.Y > 0.11f, $"three units stand {head.Y - feet.Y:G3} of the screen tall");
    }

    [Fact]
    public void ALevelWithoutAHeroStartIsRefusedAndThePlayerGoesBackToTheMainScene()
    {
        var folder = Path.Combine(Resources.Folder, "Map", "RefusedTest");
        Directory.CreateDirectory(folder);
        try
        {
            // A tree of a kind that has no template, and no hero start.
            File.WriteAllText(
                Path.Combine(folder, "NoStart.json"),
                """{"_data_list":[{"_type":3,"Name":"c1","_point_x":4,"_point_y":8},{"_type":21,"_point_x":2}]}"""
            );
            // The row takes the ID of MeadowFight and names the file just written, so starting
            // that fight loads the level without a start.
            ReadMapFightData.InitFrom(
                """{"MapFight":[{"ID":101010,"Map_Mode":"Fight_Meadow","Map_Name":"RefusedTest/NoStart","Wati_Time":"1","Common_Point":"c1","Common_Type":"31010|100","Elite_Point":"0","Elite_Type":"0","BOSS_Point":"0","BOSS_Type":"0"}]}"""
            );
            MapDataManager._instance.StartFightGame(FightKind.Normal, MeadowFight, MapDataManager.FirstTile);
            // Seeing the fight scene first makes the next wait mean a return; waiting for the main
            // scene alone could pass before anything had loaded.
            Until(() => Scenes.Current == "Fight_Meadow");
            Until(() => Scenes.Current == SceneNames.Main);
            ExpectError("has no hero start");
            Assert.Null(GameController.Instance);
        }
        finally
        {
            // Runs even when an assertion fails, so the broken level does not stay in the resource
            // folder for later tests.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void APointWithoutAMonsterWinsOnlyTheFirstDraw()
    {
        List<MonsterCreate> candidates = [new(0, 0), new(31010, 10)];
        var drawn = Enumerable.Range(0, 1000).Select(_ => MapDataRead.GetMonsterID(candidates)).ToList();
        Assert.All(drawn, id => Assert.True(id is 0 or 31010));
        // The entry without a monster still wins about one draw in ten, 100 of 1000. The spread is
        // about 9.5, so the bounds lie some four deviations out, wide enough for draws that are
        // not reseeded here.
        Assert.InRange(drawn.Count(id => id == 0), 60, 140);
    }

    [Fact]
    public void AnEmptyListOfCandidatesGivesTheFallbackBoar() => Assert.Equal(1001, MapDataRead.GetMonsterID([]));

    /// <summary>
    /// No next room gives the same single door as one, so the list is never empty for these counts;
    /// two rooms leave out t2.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "t2" })]
    [InlineData(1, new[] { "t2" })]
    [InlineData(2, new[] { "t1", "t3" })]
    [InlineData(3, new[] { "t1", "t2", "t3" })]
    public void ATowerRoomShowsADoorForEachNextRoom(int nextRooms, string[] doors) =>
        Assert.Equal(doors, MapDataRead.DoorNames(nextRooms));

    [Fact]
    public void EntriesStandAtTheirFootprintsAndMarkersAtTheirCorners()
    {
        var origin = new Vector3(10, 0, 20);
        var wide = new BuildingSaveData
        {
            _Size = BuildingSize.size_2x1,
            _point_x = 3,
            _point_y = 4,
        };
        // A cell is 2 units wide: cell (3, 4) has its corner at (6, 8), and a 2x1 footprint of 4
        // by 2 units adds half of itself, (2, 1), giving (8, 9).
        Assert.Equal(origin + new Vector3(8, 0, 9), LevelGrid.FootprintCentre(origin, wide));
        Assert.Equal(origin + new Vector3(1, 0, 1), LevelGrid.FootprintCentre(origin, new BuildingSaveData()));
        Assert.Equal(origin + new Vector3(6, 0, 8), LevelGrid.Corner(origin, wide));
    }

    [Fact]
    public void AMissingKeyKeepsItsDefault()
    {
        var level = SaveJson.Read<MapSaveData>("""{"_data_list":[{"_point_x":2}]}""")!;
        var entry = Assert.Single(level._data_list);
        // The JSON sets _point_x alone, so all four values compared here come from the class's
        // defaults.
        Assert.Equal(
            (BuildingSize.size_1x1, BuildingType.小物件, 11, ""),
            (entry._Size, entry._type, entry._building_type, entry.Name)
        );
    }

    [Fact]
    public void ALevelWithADoorHandsItsControllerAndTheHerosHealthToTheNextFloor()
    {
        Records.Of(PlayerConfig._instance).GuidSetp["GuidFighting_Scene"] = 1;
        Enter(FightKind.Normal, 10001);
        StartLevel();
        var floor = TransferGameController.Instance!;
        Assert.True(Loader._is_have_transmit);
        Assert.False(floor.m_IsOverScene);
        Until(() => floor.m_IsTransfer);
        var health = (CharacterHealthy)CharacterBase.Required.m_ActorHealthy;
        // Half health differs from a fresh hero's full health; at full health the last assertion
        // would pass even if nothing were carried over.
        health.SetCurrentHealthy(health.m_MaxHealthy / 2);
        var left = health.m_CurrentHealthy;

        Scenes.Find("TransmitPoint")!.Require<TransferBuilding>().Transfer();
        // Both conditions matter: the old loader may still be running when the fight ID changes,
        // and the ID alone does not show that the new floor is built.
        Until(() => MapDataManager._instance._fight_id == 10008 && MapDataRead._instance is { IsRunning: true });
        Frames();
        StartLevel();

        Assert.Same(floor, TransferGameController.Instance);
        Assert.Equal(left, CharacterBase.Required.m_ActorHealthy.m_CurrentHealthy);
    }

    [Fact]
    public void ADoorTakesTheHeroOnlyOnceFromAFloor()
    {
        Records.Of(PlayerConfig._instance).GuidSetp["GuidFighting_Scene"] = 1;
        Enter(FightKind.Normal, 10001);
        StartLevel();
        Until(() => TransferGameController.Instance!.m_IsTransfer);
        var (door, hero) = (
            Scenes.Find("TransmitPoint")!.Require<TransferBuilding>(),
            CharacterBase.Required.m_Collider
        );
        // Loader reads the current instance, so the old one is kept to tell when another has
        // replaced it.
        var firstFloor = Loader;

        door.OnTriggerEnter(hero);
        // The right side is evaluated first, so next receives the ID the door chose before the
        // field becomes 0. The 0 is a marker: a second transfer by OnTriggerStay would overwrite
        // it.
        var map = MapDataManager._instance;
        (var next, map._fight_id) = (map._fight_id, 0);
        door.OnTriggerStay(hero);
        Assert.Equal(0, map._fight_id);

        // Puts the chosen ID back, since the floor change already under way still needs it.
        map._fight_id = next;
        Until(() => MapDataRead._instance is { IsRunning: true } floor && floor != firstFloor);
    }

    [Fact]
    public void AWaveWithoutMonstersGoesWithItsWaitTime()
    {
        // Entering comes before the rows are loaded, because the new text holds row 1 and Enter
        // asks for MeadowFight.
        Enter();
        ReadMapFightData.InitFrom(
            """{"MapFight":[{"ID":1,"Map_Name":"Meadow_1","Wati_Time":"3|5|7","Common_Point":"c1*c1*c1","Common_Type":"31010|100*0|100*31010|100","Elite_Point":"0","Elite_Type":"0","BOSS_Point":"0","BOSS_Type":"0"}]}"""
        );
        var (waves, waits) = Loader.GetMonsterCreateInfoList(1);
        Assert.Equal(2, waves.Count);
        // The middle wave's sole candidate is ID 0, no monster, so it is dropped together with its
        // wait of 5. Dropping the wave alone would shift the third wave onto the wrong wait.
        Assert.Equal([3f, 7f], waits);
    }

    [Fact]
    public void ATowerRunOpensWithAnEventRoomWhoseDoorsLeadToTheNextRooms()
    {
        var run = TowerFightManager._instance;
        run.BeginFight(1, TowerMode.Normal, []);
        Until(() => MapDataRead._instance is { IsRunning: true } && TransferGameController.Instance is not null);
        Frames(2);
        var doors = MapDataRead.DoorNames(Records.Of(run)._room_data._next_room.Count);
        Assert.Equal(doors.Length, Loader._tower_obj_list.Count);
        Assert.Empty(Loader.startTuple.Waves);
        Assert.Equal(TowerMode.Normal, Records.Of(run).type);

        var firstRoom = Loader;
        firstRoom._tower_obj_list[0].Require<TransferBuilding>().Transfer();
        Until(() => MapDataRead._instance is { IsRunning: true } next && next != firstRoom);
        Frames(2);
        // The controller the singleton points to must be the one found in the new scene, not a
        // leftover from the first room.
        Assert.Same(
            TransferGameController.Instance,
            Scenes.Find("TransferGameController")?.Get<TransferGameController>()
        );
        // Holds for whichever type the next room has: a 战斗 room must bring waves, and any other
        // must bring none.
        Assert.Equal(Records.Of(run)._room_data._room_type == MapType.战斗, Loader.startTuple.Waves.Count > 0);
    }
}
