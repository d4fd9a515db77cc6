/*
 * Tests a boar's passives, the contracts that change monsters and the clip events that make it
 * jump, summon or aim. Register writes one passive straight into the monster's registry, Sign puts
 * a contract in force, and Spawn or Fight.AddMonster supplies the monster. Order matters:
 * contracts that act on spawning are signed before the monster is added, while those that act on
 * blows, on death or over time may follow it. Some tests that kill the boar first park another
 * monster far away, so that the fight does not end with it.
 */
namespace Mistharbor.Tests;

/// <summary>The monsters' passives, contracts and clip events, on a boar of the bare arena.</summary>
public class MonsterRuleTests : ArenaTest
{
    /// <summary>
    /// The effect and window arguments land in Effect_Number and Effect_Range. For a timed passive,
    /// start is the first countdown and effect the one after each use; for the passives that count
    /// hits, window is how many seconds the hits are remembered.
    /// </summary>
    static MonsterSkillStruct Passive(
        MonsterSkillType kind,
        TriggerType trigger,
        float start,
        long effect,
        float window = 3
    ) =>
        new()
        {
            ID = (int)kind,
            Skill_ID = kind,
            Trigger_Type = trigger,
            Trigger_Number = start,
            Effect_Range = window,
            Effect_Number = effect,
        };

    /// <summary>Gives the monster one passive of these numbers, as the registry arms it.</summary>
    static void Register(MonsterBase monster, MonsterSkillStruct row)
    {
        // Clearing comes first: it drops what a pooled monster still carries, and run later it
        // would wipe the row added here.
        monster.InitPassiveSkills([]);
        monster.m_MonsterSkillState._skill_list[row.Skill_ID] = row;
        // Only timed passives have a countdown; the others stay out of _skill_time.
        if (row.Trigger_Type == TriggerType.Time)
            monster.m_MonsterSkillState._skill_time[row.Skill_ID] = row.Trigger_Number;
        // Index 0 points at the single slot of the two hit lists set next, so the map and both
        // lists must change together.
        monster.m_GetHitComboIndex[row.Skill_ID] = 0;
        (monster.m_GetHitCombo, monster.m_GetHitComboTime) = ([0], [0]);
    }

    [Fact]
    public void ATimedPassiveIsDueAfterItsCountdownAndAgainAfterItsEffectValue()
    {
        var boar = Spawn(0, 12);
        Register(boar, Passive(MonsterSkillType.硬化, TriggerType.Time, 3, 2));
        var registry = boar.m_MonsterSkillState;

        // With a countdown of 3 seconds the passive is not due at 2.6 but is at 3.2.
        Seconds(2.6f);
        Assert.False(registry.IsCanUsedSkill(MonsterSkillType.硬化));
        Seconds(0.6f);
        Assert.True(registry.IsCanUsedSkill(MonsterSkillType.硬化));
        // Asking uses the passive up: the first true starts the next countdown, so a second call
        // at the same moment is false. Code that only wants to look must not call this.
        Assert.False(registry.IsCanUsedSkill(MonsterSkillType.硬化));
        // A passive the monster does not have gives a row with effect 0 instead of throwing.
        Assert.Equal(0, registry.GetSkillPlayData(MonsterSkillType.猛兽).Effect_Number);
    }

    [Fact]
    public void HitsTakenCountUpToFifteenAndFadeAfterTheirWindow()
    {
        var boar = Spawn(0, 12);
        Register(boar, Passive(MonsterSkillType.猛兽, TriggerType.Passive, 1000, 100, window: 1));
        for (var hit = 0; hit < 10; hit++)
            boar.GetHitCombo(MonsterSkillType.猛兽);
        Assert.Equal(10, boar.m_GetHitCombo[0]);
        for (var hit = 0; hit < 10; hit++)
            boar.GetHitCombo(MonsterSkillType.猛兽);
        // Twenty hits count as 15, and at an effect of 100 each is worth a tenth, which gives 1.5.
        Assert.Equal(1.5f, boar.GetGetHitComboData(MonsterSkillType.猛兽), 4);

        // The window is 1 second, so after 1.2 seconds without a hit the count is back to 0.
        Seconds(1.2f);
        Assert.Equal(0, boar.m_GetHitCombo[0]);
    }

    [Fact]
    public void ARecoveryPassiveHealsEverySecondWhileTheMonsterLivesInEachLife()
    {
        var healed = new List<long>();
        MonsterBase? last = null;
        foreach (var life in new[] { 1, 2 })
        {
            var boar = Spawn(0, 12, health: 1000);
            // The second round must get the same pooled object, or it would prove nothing about
            // what a former life leaves behind.
            Assert.True(last is null || last == boar);
            Register(boar, Passive(MonsterSkillType.疗伤, TriggerType.Passive, 1000, 50));
            boar.m_MaxHealthy = 1000;
            boar.m_ActorHealthy.SetCurrentHealthy(500);
            // Three heals of 50 fall within 3.05 seconds, and the extra 0.05 keeps the third clear
            // of the edge. Healing still running from the first life would push the second result
            // above 150.
            Seconds(3.05f);
            healed.Add(boar.m_ActorHealthy.m_CurrentHealthy - 500);
            boar.m_MonsterAnimatorBase.ForceDie();
            // The node goes inactive once the monster is released, and only then can the next
            // Spawn reuse it.
            Until(() => !boar.Node.Active);
            last = boar;
        }
        Assert.Equal([150L, 150L], healed);
    }

    [Fact]
    public void TheRousingPassiveHealsEveryFiveSecondsByTheHitsTakenLately()
    {
        var boar = Spawn(0, 12, health: 1000);
        // The window of 20 seconds outlasts both heals, so the three hits still count at the
        // second one.
        Register(boar, Passive(MonsterSkillType.激昂, TriggerType.Passive, 1000, 100, window: 20));
        boar.m_MaxHealthy = 1000;
        boar.m_ActorHealthy.SetCurrentHealthy(100);
        for (var hit = 0; hit < 3; hit++)
            boar.GetHitCombo(MonsterSkillType.激昂);

        // Three hits at a tenth each: three tenths of the maximum health, once each 5 seconds.
        Until(() => boar.m_ActorHealthy.m_CurrentHealthy > 100, withinSeconds: 6);
        Assert.Equal(400, boar.m_ActorHealthy.m_CurrentHealthy);
        // Until stopped right at the first heal, so 4.9 and then 5.1 seconds bracket the 5-second
        // period.
        Seconds(4.9f);
        Assert.Equal(400, boar.m_ActorHealthy.m_CurrentHealthy);
        Seconds(0.2f);
        Assert.Equal(700, boar.m_ActorHealthy.m_CurrentHealthy);
    }

    [Fact]
    public void ThePassivesOfAPooledMonsterAreThoseOfItsNewLife()
    {
        var boar = Spawn(0, 12);
        boar.InitPassiveSkills([1, 4]);
        // A new list replaces the old one in both the skill list and the hit index; merged lists
        // would let passives pile up over a monster's lives.
        boar.InitPassiveSkills([3]);
        Assert.Equal([MonsterSkillType.猛兽], boar.m_MonsterSkillState._skill_list.Keys);
        Assert.Equal([MonsterSkillType.猛兽], boar.m_GetHitComboIndex.Keys);
        // Id 0 stands for no passive and must not be registered.
        boar.InitPassiveSkills([0]);
        Assert.Empty(boar.m_MonsterSkillState._skill_list);
    }

    /// <summary>
    /// The contract's distance of 0.25 is the step of lost health and its effect of 0.1 the gain
    /// for each. Losing 40% holds one full step and gives 110, losing 60% holds two and gives 120,
    /// and an unhurt boar stays at 100.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 110)]
    [InlineData(0.4f, 120)]
    [InlineData(1, 100)]
    public void BloodlustRaisesTheDamageForEachFullStepOfLostHealth(float health, long expected)
    {
        var boar = Spawn(0, 12, health: 1000);
        boar.m_SkillData = [new() { Damage = [100] }];
        boar.m_ActorHealthy.SetCurrentHealthy((long)(1000 * health));
        Sign(TowerBuffType.嗜血, 0.1, distance: 0.25);

        Assert.Equal(expected, boar.GetAttackDamage(0, 0));
    }

    [Theory]
    [InlineData(1.7, 1)]
    [InlineData(3.2, 0)]
    public void TheHerdCallOfABossBringsAMonsterOfItsRankAndNeverId0(double effect, int called)
    {
        MapDataManager._instance._fight_type = FightKind.Tower;
        var boar = Spawn(0, 12);
        // The rank is raised before the contract is signed, since the call is made for a boss.
        boar.m_MonsterType = MonsterBase.MonsterType.Boss;
        Sign(TowerBuffType.兽群呼唤, effect);
        var before = Fight.m_HistoryMonsterIds.Count;

        Frames(3);

        // Growth of the history is folded to 1 or 0, so the expected value says whether a monster
        // came, not how many.
        Assert.Equal(called, Fight.m_HistoryMonsterIds.Count - before > 0 ? 1 : 0);
        // Where no monster fits, as with an effect of 3.2, nothing may be called, not even an
        // entry with id 0.
        Assert.DoesNotContain(0, Fight.m_HistoryMonsterIds);
    }

    /// <summary>
    /// The third and fourth fields bound the angles and the fifth is the count. Three points over
    /// -90 to 90 lie 90 degrees apart, and a single point takes the lower bound, 30. A count of 0
    /// or a field that is no number leaves the list empty without throwing.
    /// </summary>
    [Theory]
    [InlineData("2,2,-90,90,3,true", new float[] { -90, 0, 90 })]
    [InlineData("2,2,30,90,1,true", new float[] { 30 })]
    [InlineData("2,2,30,90,0,true", new float[0])]
    [InlineData("2,2,30,ninety,1,true", new float[0])]
    public void PointsRoundTheMonsterSpreadEvenlyFromItsFacing(string arguments, float[] angles)
    {
        var boar = Spawn(0, 12);
        // The facing is fixed because the angles below are measured from UnitZ.
        boar.Node.Forward = Vector3.UnitZ;
        boar.m_MonsterAnimatorBase.SavePotAroundSelf(arguments);

        var found = boar.targetPots.Select(point => point - boar.Node.Position).ToList();
        // The counts are compared first because Zip stops at the shorter list and would hide
        // missing points.
        Assert.Equal(angles.Length, found.Count);
        foreach (var (offset, angle) in found.Zip(angles))
        {
            Assert.Equal(2, offset.Length(), 3);
            Assert.Equal(angle, Vector3.SignedAngle(Vector3.UnitZ, offset, Vector3.UnitY), 2);
        }
    }

    [Fact]
    public void AJumpAtNoSpeedStaysOnTheGround()
    {
        var boar = Spawn(0, 4);
        boar.m_SkillData =
        [
            new()
            {
                Speed = 0,
                Damage = [1],
                _DamageFwdDistance_List = [1],
                StateValueDamage = [0],
            },
        ];
        boar.m_SkillBases = [boar.Node.Get<SkillBase>()!];
        boar.m_MonsterAIBase.m_FollowTarget = Player.Node;
        // The clip event takes its numbers from the skill row at this index, so the row, its skill
        // and the target must be in place before the call.
        boar.m_MonsterAnimatorBase.m_IsAttackAtSkillListIndex = 0;

        boar.m_MonsterAnimatorBase.AddForceJumpToTargetAtSkillData();

        // The body must get no upward speed, and the agent must stay enabled so that the boar can
        // go on walking.
        Assert.Equal((0f, true), (boar.m_Rigidbody.Velocity.Y, boar.m_AgentEnable));
    }

    /// <summary>
    /// The Shield row carries a TrueDamage as well, so a value there is not enough to call
    /// monsters: SkillState decides.
    /// </summary>
    [Theory]
    [InlineData(Move.Summon, 31010, 2)]
    [InlineData(Move.Shield, 300, 0)]
    [InlineData(Move.Bite, 0, 0)]
    public void OnlyASummonRowCallsMonsters(Move move, int trueDamage, int called)
    {
        var boar = Spawn(0, 4);
        boar.m_SkillData = [new() { SkillState = (int)move, TrueDamage = trueDamage }];
        boar.m_MonsterAnimatorBase.m_IsAttackAtSkillListIndex = 0;
        var before = Fight.m_Monsters.Count;

        boar.m_MonsterAnimatorBase.SpawnMonster(2);
        // The monsters asked for arrive with a delay, so the count is taken after 4 seconds; the
        // rows that expect 0 need the same wait to mean anything.
        Seconds(4);

        Assert.Equal(called, Fight.m_Monsters.Count - before);
    }

    [Fact]
    public void AComboStepThatNamesNoAttackIsSkipped()
    {
        var boar = Spawn(0, 3);
        Fight.OpenAI();
        // Opening the AI fills the skill rows. The combo is overwritten only after that, for the
        // health state the boar is in.
        Until(() => boar.m_SkillData.Count == 2);
        var ai = boar.m_MonsterAIBase;
        boar.m_MonsterBaseStruct._Combos_list[boar.m_SkillHealthyState] = [3101001, 999, 3101005];
        boar.m_MonsterBaseStruct._combos_time_list[boar.m_SkillHealthyState] = 0.1f;
        ai.m_WaitActionCurrentTime = -1000;
        var played = new List<int>();

        ai.StartRoutine(ai.StartComboSkill());
        Until(
            () =>
            {
                // The condition is polled repeatedly while a move lasts, so Contains notes it
                // once, and values of 0 or less, when no move is running, are passed over.
                if (boar.GetCurrentSkill() is > 0 and var move && !played.Contains(move))
                    played.Add(move);
                return played.Count == 2;
            },
            withinSeconds: 8
        );

        // The ids ending in 001 and 005 play as moves 1 and 5; the unknown 999 between them must
        // neither play nor end the combo.
        Assert.Equal([1, 5], played);
    }

    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 12)]
    public void TheRampartContractHardensMonstersAsTheySpawn(bool signed, long armour)
    {
        // Signed before the monster is added, because armour is settled as it spawns: 8 * 1.5 =
        // 12.
        if (signed)
            Sign(TowerBuffType.壁垒, 0.5);
        Fight.AddMonster(Boar, new Vector3(0, 0, 12), Quaternion.Identity, showTitle: false, isClone: false);
        // A new monster goes to the end of the list, and its numbers can be read only once
        // m_IsInit is set.
        var boar = Fight.m_Monsters[^1];
        Until(() => boar.m_IsInit);

        Assert.Equal(armour, boar.m_Armor);
    }

    /// <summary>A boar (armour 8, health 352, speed 3, a wait of 1.6 s; bites of 20 and 17 every 6 and 2.5 s) under one contract.</summary>
    [Theory]
    [InlineData(TowerBuffType.适者生存, false, 8, 528, 3, 1.6f, new long[] { 20, 17 }, new float[] { 6, 2.5f })]
    [InlineData(TowerBuffType.脚底生风, false, 8, 352, 4.5f, 1.6f, new long[] { 20, 17 }, new float[] { 6, 2.5f })]
    [InlineData(TowerBuffType.力量解放, false, 12, 352, 3, 0.8f, new long[] { 30, 25 }, new float[] { 3, 1.25f })]
    [InlineData(TowerBuffType.暴走, false, 8, 352, 3, 0.8f, new long[] { 20, 17 }, new float[] { 3, 1.25f })]
    [InlineData(TowerBuffType.强攻, false, 8, 352, 3, 1.6f, new long[] { 30, 25 }, new float[] { 6, 2.5f })]
    [InlineData(TowerBuffType.借尸还魂, false, 8, 352, 3, 1.6f, new long[] { 20, 17 }, new float[] { 6, 2.5f })]
    [InlineData(TowerBuffType.借尸还魂, true, 0, 352, 3, 1.6f, new long[] { 10, 8 }, new float[] { 6, 2.5f })]
    public void ContractsStrengthenMonstersAsTheySpawnAndTakeUpTheirAttacks(
        TowerBuffType contract,
        bool clone,
        long armour,
        long health,
        float speed,
        float wait,
        long[] damage,
        float[] cooldowns
    )
    {
        MapDataManager._instance._fight_type = FightKind.Tower;
        Sign(contract, 0.5);
        Fight.AddMonster(Boar, new Vector3(0, 0, 12), Quaternion.Identity, showTitle: false, isClone: clone);
        var boar = Fight.m_Monsters[^1];
        Until(() => boar.m_IsInit);
        Fight.OpenAI();
        // Damage and cooldowns are changed when the attacks are taken up, which happens after the
        // AI opens, so both rows must be there before they are compared.
        Until(() => boar.m_SkillData.Count == 2);

        Assert.Equal(
            (armour, health, speed, wait),
            (boar.m_Armor, boar.m_MaxHealthy, boar.m_WalkMultiple, boar.m_WaitActionMaxTimes[0][1])
        );
        // Fractions are dropped: 17 * 1.5 = 25.5 becomes 25, and a clone's 17 * 0.5 = 8.5 becomes
        // 8.
        Assert.Equal(damage, boar.m_SkillData.Select(row => row.Damage[0]));
        Assert.Equal(cooldowns, boar.m_SkillData.Select(row => row.CDTime));
    }

    [Theory]
    [InlineData(TowerBuffType.攻击威吓, false, 50)]
    [InlineData(TowerBuffType.独狼, false, 150)]
    [InlineData(TowerBuffType.独狼, true, 100)]
    public void ContractsChangeTheBlowsOfAMonster(TowerBuffType contract, bool withCompany, long blow)
    {
        var boar = Spawn(0, 12);
        // A second monster ends the lone wolf's bonus, so the blow falls from 150 back to 100.
        if (withCompany)
            Spawn(1, 12);
        boar.m_SkillData = [new() { Damage = [100] }];
        Sign(contract, 0.5);
        // This contract weakens a monster only once the buff has been laid on it, so signing alone
        // would leave the blow at 100.
        if (contract == TowerBuffType.攻击威吓)
            boar.TowerBuffToMonster(contract, 5, 1);

        Assert.Equal(blow, boar.GetAttackDamage(0, 0));
    }

    [Fact]
    public void TheRecoveryContractHealsAndTheSteadfastOneShrugsOffAStun()
    {
        MapDataManager._instance._fight_type = FightKind.Tower;
        var boar = Spawn(0, 12, health: 1000);
        Fight.OpenAI();
        boar.m_MaxHealthy = 1000;
        boar.m_ActorHealthy.SetCurrentHealthy(500);
        Sign(TowerBuffType.复苏, 0.1);
        Frames();
        // One heal gives a tenth of 1000, from 500 to 600; more may follow within the same frames,
        // so only the lower bound is checked.
        Assert.True(boar.m_ActorHealthy.m_CurrentHealthy >= 600);

        Sign(TowerBuffType.不动如山, 1);
        boar.SetUnAct(3);
        // An ordinary stun would switch the AI off; under this contract it must stay on.
        Assert.True(boar.m_MonsterAIBase.Enabled);
    }

    [Fact]
    public void UnderTheSecondLifeContractAMonsterLeavesTwoClonesThatLeaveNone()
    {
        MapDataManager._instance._fight_type = FightKind.Tower;
        Sign(TowerBuffType.借尸还魂, 1);
        // The companion has another id than the boar, so the last check by id sees only the boar
        // and its clones.
        Fight.AddMonster(90003, new Vector3(30, 0, 30), Quaternion.Identity, false, false);
        var boar = Spawn(0, 12);

        boar.m_MonsterAnimatorBase.ForceDie();
        Until(() => Fight.m_Monsters.Count(monster => monster.m_IsClone) == 2, withinSeconds: 5);
        // The list is copied because the clones leave Fight.m_Monsters as they die.
        var clones = Fight.m_Monsters.Where(monster => monster.m_IsClone).ToList();
        // Each clone must be set up before it is killed, so that it dies as a finished monster
        // would.
        clones.ForEach(clone => Until(() => clone.m_IsInit));
        clones.ForEach(clone => clone.m_MonsterAnimatorBase.ForceDie());
        // This leaves time for clones of clones to appear, if any were made.
        Seconds(3);

        Assert.DoesNotContain(Fight.m_Monsters, monster => monster.m_Id == Boar);
    }

    [Fact]
    public void AMonsterUnderThePartingGiftBurstsAsItIsRemoved()
    {
        MapDataManager._instance._fight_type = FightKind.Tower;
        Fight.AddMonster(90003, new Vector3(30, 0, 30), Quaternion.Identity, false, false);
        // The boar stands 2 from the hero, inside the burst's reach of 3.
        var boar = Spawn(0, 2, health: 100_000);
        Sign(TowerBuffType.临别赠礼, 0.01, distance: 3);

        boar.m_MonsterAnimatorBase.ForceDie();
        // The burst comes with the removal and not with the death itself, so the test waits for
        // the node to go inactive.
        Until(() => !boar.Node.Active, withinSeconds: 3);

        Assert.True(Lost(Player) > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUndyingBossComesBackAsACloneOnlyWhenItsStoneStands(bool stands)
    {
        MapDataManager._instance._fight_type = FightKind.Tower;
        Fight.AddMonster(90003, new Vector3(30, 0, 30), Quaternion.Identity, false, false);
        var boss = Spawn(0, 12);
        boss.m_MonsterType = MonsterBase.MonsterType.Boss;
        Sign(TowerBuffType.不灭, 1, duration: 2);

        boss.m_MonsterAnimatorBase.ForceDie();
        // The stone appears some time after the death. It has to be found active before the test
        // either breaks it or lets the 2 seconds run out.
        Until(() => Scenes.Find("Bumie") is { Active: true }, withinSeconds: 5);
        Assert.True(boss.IsDie());
        if (!stands)
            Scenes.Find("Bumie")!.Require<BuildingBase>().Destroy();
        Seconds(2.5f);

        // With the stone standing, the same object comes back as a clone at full health; with it
        // broken, the boss is released like any dead monster.
        if (stands)
            Assert.Equal(
                (true, false, boss.m_ActorHealthy.m_MaxHealthy),
                (boss.m_IsClone, boss.IsDie(), boss.m_ActorHealthy.m_CurrentHealthy)
            );
        else
            Assert.Equal((false, false), (boss.m_IsInit, boss.Node.Active));
    }

    /// <summary>
    /// The reach is the contract's distance times the monster's effect scale, 3 * 1.5 = 4.5, and
    /// the edge itself still burns.
    /// </summary>
    [Theory]
    [InlineData(4.5f, true)]
    [InlineData(4.6f, false)]
    public void TheSacrificeAuraBurnsAHeroWithinItsReach(float distance, bool burnt)
    {
        MapDataManager._instance._fight_type = FightKind.Tower;
        var boar = Spawn(0, 12);
        boar.m_MonsterBaseStruct.Effects_Scale = 1.5f;
        Player.Node.Position = boar.Node.Position + new Vector3(distance, 0, 0);
        // Health is read before signing, because the aura can burn from the first frame on.
        var before = Health.m_CurrentHealthy;
        Sign(TowerBuffType.献祭, 10, distance: 3);

        Frames();

        Assert.Equal(burnt, Health.m_CurrentHealthy < before);
    }
}
