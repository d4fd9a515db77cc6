/*
 * Plays out how loot becomes reward, from the drop of a felled monster through the pick-up on the
 * ground to the grant when a fight ends. The tests drive two shared singletons: Settlement, which
 * holds the reward lists and the completion flag, and DropItemManager, which holds the pick-ups on
 * the map. MonsterDrop feeds both, so several tests compare the number on the ground with the
 * number in the list. Every test calls Enter first, and those that measure from the hero call
 * SpawnHero next.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class SettlementTests : FightSceneTest
{
    const int Boar = 31010;
    const int CopperOre = 21011;
    const int WoodenChest = 1001;
    /// <summary>
    /// This and the next three are entry numbers for MonsterDrop, a different numbering from the
    /// ore and chest ids above, which Reward, Held and ChestsOf take.
    /// </summary>
    const int EquipmentDrop = 10013;
    const int CopperDrop = 31;
    const int GoldDrop = 1;
    const int EssenceDrop = 12;

    static long ChestsOf(int id) => TreasureChestDataManager._instance.GetChestNumberByID(id);

    /// <summary>
    /// The double flag turns 100 gold into 200, 3 ore into 6 and 2 chests into 4, while the 5 of
    /// festival money stay 5.
    /// </summary>
    [Fact]
    public void AVictoryUnderLuckGrantsTwiceAndFestivalMoneyOnce()
    {
        Enter();
        // The stocks are read beforehand and compared by difference, so the test does not depend
        // on what the save already holds.
        var (gold, ore, chests, festival) = (Balance.Gold, Held(CopperOre), ChestsOf(WoodenChest), Festival);
        Settlement._all_drop_reward_list.AddRange([
            Reward(DropType.GOLD, 0, 100),
            Reward(DropType.Material, CopperOre, 3, DropRewardData.MonsterMaterial),
            Reward(DropType.Chest, WoodenChest, 2),
            Reward(DropType.Christmas, 0, 5),
        ]);
        Settlement._is_double_number = true;

        Settlement.CompleteFight(true);
        // The repeated call must pay nothing: if it paid again, gold would rise by 400 instead of
        // 200.
        Settlement.CompleteFight(true);

        Assert.Equal(gold + 200, Balance.Gold);
        Assert.Equal(ore + 6, Held(CopperOre));
        Assert.Equal(chests + 4, ChestsOf(WoodenChest));
        Assert.Equal(festival + 5, Festival);
        // A victory leaves the four entries in the list, whereas a defeat clears it.
        Assert.Equal(4, Settlement._all_drop_reward_list.Count);
    }

    static long Festival => Records.Of(ChristmasDataManager._instance)._christmas_money;

    /// <summary>
    /// Both lists get an entry first, so that finding them empty shows that the defeat cleared
    /// them. The completion flag is set on a defeat as well.
    /// </summary>
    [Fact]
    public void ADefeatGrantsNothingAndEmptiesTheLists()
    {
        Enter();
        var gold = Balance.Gold;
        Settlement._all_drop_reward_list.Add(Reward(DropType.GOLD, 0, 100));
        Settlement._receive_drop_reward_list.Add(Reward(DropType.GOLD, 0, 40, 0));

        Settlement.CompleteFight(false);

        Assert.Equal(gold, Balance.Gold);
        Assert.Empty(Settlement._all_drop_reward_list);
        Assert.Empty(Settlement._receive_drop_reward_list);
        Assert.True(Settlement._is_fightcomplete);
    }

    /// <summary>
    /// The clone's kill comes first, while the list is empty, so its absence can be checked by
    /// itself. The two later calls differ only in the means of the kill, and the second adds no
    /// entry.
    /// </summary>
    [Fact]
    public void AKillIsBookedOnceAndAClonesNotAtAll()
    {
        Enter();
        Settlement.DeathMonster(Boar, Vector3.Zero, KillMeans.Clone);
        Assert.Empty(Settlement._monster_id_list);
        Settlement.DeathMonster(Boar, Vector3.Zero, KillMeans.Throw);
        Settlement.DeathMonster(Boar, Vector3.Zero, KillMeans.Melee);
        Assert.Equal([Boar], Settlement._monster_id_list);
    }

    /// <summary>
    /// Both entries ask for three pieces. Equipment is held to one, while the copper comes three
    /// times and is merged into a single reward.
    /// </summary>
    [Fact]
    public void AnEntryDropsOneEquipmentAtMostAndMergesTheRest()
    {
        Enter();
        Settlement.MonsterDrop([new(EquipmentDrop, 100, 3, 3), new(CopperDrop, 100, 3, 3)], Vector3.Zero, 1, 1);
        var list = Settlement._all_drop_reward_list;
        Assert.Single(list, reward => reward._type == (int)DropType.Eq);
        var ore = Assert.Single(list, reward => reward._type == (int)DropType.Material);
        // Three pick-ups that bring 1 or 2 ore apiece add up to 3 at the least and 6 at the most.
        Assert.InRange(ore._number, 3, 6);
        Assert.Equal(DropRewardData.MonsterMaterial, ore._classification);
        // Merging concerns the reward list alone: on the ground lie one piece of equipment and
        // three separate pick-ups of ore.
        Assert.Equal(1 + 3, DropItemManager._instance!._drop_list.Count);
    }

    /// <summary>
    /// The two drops differ only in the third argument of MonsterDrop. With 1 the single essence is
    /// tripled to 3, with 4 it stays 1.
    /// </summary>
    [Fact]
    public void AHuntTriplesItsDropsInTheSecondModeButNotTheVariantBonus()
    {
        Enter();
        (MapDataManager._instance._fight_type, HuntingGroundsManager._instance._play_mode) = (FightKind.Hunt, 2);
        Settlement.MonsterDrop([new(EssenceDrop, 100, 1, 1)], Vector3.Zero, 1, 1);
        Settlement.MonsterDrop([new(EssenceDrop, 100, 1, 1)], Vector3.Zero, 4, 1);
        var shown = DropItemManager._instance!._drop_list.Select(drop => drop.Require<DropItemData>()._drop_number);
        Assert.Equal([3L, 1L], shown);
        // Both drops end up in one entry, 3 + 1 = 4, so the list follows the numbers shown on the
        // ground.
        Assert.Equal(4, Assert.Single(Settlement._all_drop_reward_list)._number);
    }

    [Fact]
    public void APickUpNearTheHeroIsCollectedButNotAfterTheFightIsSettled()
    {
        Enter();
        SpawnHero();
        var hero = CharacterBase.Required.Node.Position;
        // The pick-up lies 14.9 to the side, just inside the hero's reach, and is dropped without
        // a hop, so it is in its place from the start.
        var near = DropItemManager._instance!.DropItemByType(
            DropType.GOLD,
            0,
            7,
            hero + new Vector3(14.9f, -1, 0),
            false,
            false
        )!;
        // Being collected takes the item off the map and books its 7 gold in the received list.
        Until(() => !near.Exists());
        Assert.Equal(7, Assert.Single(Settlement._receive_drop_reward_list)._number);

        var far = DropItemManager._instance.DropItemByType(
            DropType.GOLD,
            0,
            7,
            hero + new Vector3(15.5f, -1, 0),
            false,
            false
        )!;
        var late = DropItemManager._instance.DropItemByType(DropType.GOLD, 0, 7, hero + Vector3.UnitX, false, false)!;
        // The flag is set before another frame runs, so the late pick-up, though a single step
        // from the hero, has no chance to be collected first.
        Settlement._is_fightcomplete = true;
        Skip(TimeSpan.FromSeconds(3));
        Assert.True(far.Exists() && late.Exists());
        Assert.Single(Settlement._receive_drop_reward_list);
    }

    /// <summary>
    /// VIP level 2 and map 10001 go with the 10 percent and the factor of 1.6 that the expected
    /// number is built from.
    /// </summary>
    [Fact]
    public void GoldOnTheGroundIsTheRollAndInTheListAfterTheVipBonusAndTheTilesMultiple()
    {
        Enter();
        Records.Of(VIPDataManager._instance)._level = 2;
        MapDataManager._instance._fight_map_id = 10001;
        Settlement.MonsterDrop([new(GoldDrop, 100, 1, 1)], Vector3.Zero, 1, 1);

        var rolled = DropItemManager._instance!._drop_list.Single().Require<DropItemData>()._drop_number;
        // The bonus is cut to a whole number before the multiple is applied, and the product is
        // cut again. A roll of 15 gives 15 + 1 = 16, then 25.6 and so 25; cutting only once at the
        // end would give 26.
        var withVip = rolled + (long)(rolled * 10 * 0.01f);
        Assert.Equal((long)(1.6f * withVip), Assert.Single(Settlement._all_drop_reward_list)._number);
    }

    [Fact]
    public void APickUpHopsOutInTwoArcsBeforeItsWaitBegins()
    {
        Enter();
        var start = new Vector3(3, 0, 3);
        var item = DropItemManager._instance!.DropItemByType(DropType.GOLD, 0, 5, start, true, false)!;
        Assert.False(item.is_bezier_over);
        var highest = 0f;
        // The peak has to be sampled inside the condition, which sees the item on its way; after
        // the wait it is back on the floor.
        Until(() =>
        {
            highest = MathF.Max(highest, item.Node.Position.Y);
            return item.is_bezier_over;
        });

        // It pops out of the monster's body, no higher than the hero's chest, and comes down near it on the floor
        // that the monster stood on.
        Assert.InRange(highest, DropItemManager.SpawnLift, 1.1f);
        var reach = item.Node.Position - start;
        Assert.All([MathF.Abs(reach.X), MathF.Abs(reach.Z)], axis => Assert.InRange(axis, 0.15f, 2.5f));
        Assert.Equal(0, reach.Y, 0.001f);
        Assert.False(item._is_can_get);
        // The hop takes nearly a second or more, so a wait that had begun along with it would be
        // far outside this narrow range.
        Assert.InRange(item._is_can_time, 1.2f, 1.25f);
    }

    // Each point of a hop is held for a step of game time, not for a frame: at a low frame rate the loot of every kill
    // hung in the air for seconds.
    [Theory]
    [InlineData(60)]
    [InlineData(8)]
    public void AHopLastsAsLongInGameTimeAtAnyFrameRate(int framesPerSecond)
    {
        Enter();
        var item = DropItemManager._instance!.DropItemByType(DropType.GOLD, 0, 5, new Vector3(3, 0, 3), true, false)!;
        // The loop steps the game itself instead of using Until, because the length of a frame is
        // what the rows vary.
        var (frame, elapsed) = (1f / framesPerSecond, 0f);
        while (!item.is_bezier_over)
        {
            // At 8 frames a second, one point per frame would take at least 60 * 0.125 = 7.5 s, so
            // this limit catches that error and also ends a hop that would not finish.
            Assert.True(elapsed < 3, $"the hop lasted past {elapsed:G3} s");
            GameLoop.Step(frame);
            elapsed += frame;
        }

        // Two arcs of 30 to 44 steps of 0.016 s each.
        Assert.InRange(elapsed, 2 * 30 * 0.016f - frame, 2 * 44 * 0.016f + frame);
        Assert.Equal(0, item.Node.Position.Y, 0.001f);
    }

    // A monster felled in a leap drops its loot from the air: it comes down on the floor, not where the body was.
    [Fact]
    public void LootDroppedFromTheAirComesDownOnTheFloor()
    {
        Enter();
        SpawnHero();
        var hero = CharacterBase.Required.Node.Position;
        // The drop starts 1.2 above the height of the hero's feet and 6 away from him, so his own
        // height serves as the floor level to expect.
        var item = DropItemManager._instance!.DropItemByType(
            DropType.GOLD,
            0,
            5,
            hero + new Vector3(0, 1.2f, 6),
            true,
            false
        )!;
        Until(() => item.is_bezier_over);
        Assert.Equal(hero.Y, item.Node.Position.Y, 0.01f);
    }

    // The loot of one kill, as a hunt's elite drops it, lies in a scatter round the fallen, not in a heap.
    [Fact]
    public void TheLootOfOneKillComesDownApart()
    {
        Enter();
        SpawnHero();
        // With the fight marked as settled the hero collects nothing. Otherwise he could take
        // pick-ups from 6 away before their places are compared.
        Settlement._is_fightcomplete = true;
        var fallen = CharacterBase.Required.Node.Position + new Vector3(0, 0, 6);
        // Three of the eight are gold and five are ore, so the spacing is checked across kinds as
        // well as within one.
        var items = Enumerable
            .Range(0, 8)
            .Select(i =>
                DropItemManager._instance!.DropItemByType(
                    i % 3 == 0 ? DropType.GOLD : DropType.Material,
                    i % 3 == 0 ? 0 : CopperOre,
                    5,
                    fallen,
                    isNeedBeiser: true,
                    false
                )!
            )
            .ToList();
        Until(() => items.TrueForAll(item => item.is_bezier_over));

        var spots = items.Select(item => item.Node.Position).ToList();
        // Skipping the first i + 1 spots compares each of the 28 pairs once and keeps an item from
        // being measured against itself, which would give 0.
        var closest = spots.SelectMany((a, i) => spots.Skip(i + 1).Select(b => (a - b).Flat.Length())).Min();
        Assert.True(closest >= 0.45f, $"two pick-ups lie {closest:G3} apart");
    }

    // Loot that comes down on the hero hides him: pick-ups dropped on him, or by a monster felled at his feet, land
    // in a ring about him, each on the side its hop took, and none between him and the camera.
    [Fact]
    public void PickUpsDroppedOnTheHeroLandAroundHimNotOnHim()
    {
        Enter();
        SpawnHero();
        Settlement._is_fightcomplete = true;
        var hero = CharacterBase.Required.Node.Position;
        // The drop points run through 0, 0.5 and 1 to the hero's side, four pick-ups at each, so
        // they start on him or right beside him.
        var items = Enumerable
            .Range(0, 12)
            .Select(i =>
                DropItemManager._instance!.DropItemByType(
                    DropType.GOLD,
                    0,
                    5,
                    hero + new Vector3(i % 3 * 0.5f, 0, 0),
                    isNeedBeiser: true,
                    false
                )!
            )
            .ToList();
        Until(() => items.TrueForAll(item => item.is_bezier_over));

        var distances = items.Select(item => (item.Node.Position - hero).Flat.Length()).ToList();
        Assert.All(distances, distance => Assert.InRange(distance, 1.99f, 6.5f));
        // Two different signs mean that pick-ups came down on both sides of him and were not
        // pushed out in one direction.
        Assert.True(items.Select(item => MathF.Sign(item.Node.Position.X - hero.X)).Distinct().Count() == 2);
        var toCamera = (Camera.Main!.Node.Position - hero).Flat;
        // A positive dot product would put a pick-up on the camera's side of the hero. The heights
        // are dropped first, so only the direction on the floor counts.
        Assert.All(items, item => Assert.True(Vector3.Dot((item.Node.Position - hero).Flat, toCamera) <= 0.01f));
    }
}
