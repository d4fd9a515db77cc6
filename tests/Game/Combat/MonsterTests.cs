namespace Mistharbor.Tests;

/// <summary>Real monsters from their templates, on the bare arena, against the real hero.</summary>
public class MonsterTests : ArenaTest
{
    static MonsterBase Boss(float x, float z)
    {
        var id = ReadMonsterBaseClassData._instance.Rows.First(row => row.Key == 33010).ID;
        Fight.AddMonster(id, new Vector3(x, 0, z), Quaternion.Identity, showTitle: false, isClone: false);
        var monster = Fight.m_Monsters[^1];
        Until(() => monster.m_IsInit);
        return monster;
    }

    const long Endless = 1_000_000_000;

    /// <summary>One row of each species but the training dummies.</summary>
    static IEnumerable<MonsterBaseStruct> Walkers =>
        ReadMonsterBaseClassData
            ._instance.Rows.GroupBy(row => row.Key)
            .Select(rows => rows.First())
            .Where(row => row.Key < 90000);

    /// <summary>A monster that cannot fall, hunting a hero who cannot fall, with the AI on.</summary>
    static MonsterBase Face(int id, float z)
    {
        (Health.m_MaxHealthy, Health.m_CurrentHealthy) = (Endless, Endless);
        // A dummy far off keeps the fight from being won when a monster blows itself up.
        Fight.AddMonster(90003, new Vector3(30, 0, 30), Quaternion.Identity, false, false);
        Fight.AddMonster(id, new Vector3(0, 0, z), Quaternion.Identity, false, false);
        var monster = Fight.m_Monsters[^1];
        Until(() => monster.m_IsInit);
        monster.m_ActorHealthy.SetMaxHealthy(Endless);
        monster.m_ActorHealthy.SetCurrentHealthy(Endless);
        Fight.OpenAI();
        return monster;
    }

    [Fact]
    public void ABoarWalksUpBitesTheHeroDiesAndComesBackWhole()
    {
        var boar = Spawn(0, 9, health: 50);
        Fight.OpenAI();
        var start = Health.m_CurrentHealthy;

        Until(() => Health.m_CurrentHealthy < start, withinSeconds: 15);
        Assert.True(Vector3.Distance(boar.Node.Position, Player.Node.Position) < 6);

        boar.m_MaxHealthy = 1;
        Kills.Strike(boar.Node, Hit.Upon(boar.Node, 1000), false, 0, KillMeans.Melee);
        Assert.Empty(Fight.m_Monsters);
        Until(() => !boar.Node.Active, withinSeconds: 5);
        Assert.False(boar.m_IsInit);

        // A larger boar on the same template: the object is reused, but with this row's numbers.
        Fight.AddMonster(Boar + 1, new Vector3(3, 0, 9), Quaternion.Identity, showTitle: false, isClone: false);
        var again = Fight.m_Monsters[^1];
        Until(() => again.m_IsInit);
        Assert.Same(boar, again);
        Assert.Equal(
            (440L, 440L, false, 101),
            (again.m_MaxHealthy, again.m_ActorHealthy.m_CurrentHealthy, again.IsDie(), again.m_SkillHealthyState)
        );
    }

    /// <summary>
    /// A boar straight ahead of the hero, on the camera's line, would show nothing but its face walking straight at
    /// him: it weaves in, each leg turned to show a flank, and still comes to bite.
    /// </summary>
    [Fact]
    public void ABoarComingDownTheCamerasLineWeavesInFlankOnAndStillBites()
    {
        var boar = Spawn(0, 12);
        Fight.OpenAI();
        var start = Health.m_CurrentHealthy;
        var (walking, flankOn, sides) = (0, 0, new HashSet<int>());
        for (var frame = 0; frame < 60 * 15 && Health.m_CurrentHealthy == start; frame++)
        {
            Frames();
            var way = boar.m_Agent.Velocity;
            if (boar.Node.Position.Z < 5 || way.Length() < 1)
                continue;
            walking++;
            var offLine = MathF.Atan2(MathF.Abs(way.X), MathF.Abs(way.Z)) * 180 / MathF.PI;
            if (offLine >= 40)
            {
                flankOn++;
                sides.Add(Math.Sign(way.X));
            }
        }
        Assert.True(Health.m_CurrentHealthy < start, "the boar never bit");
        Assert.True(flankOn > walking * 0.6f, $"{flankOn} of {walking} frames of its way in showed a flank");
        Assert.Equal(2, sides.Count);
    }

    [Fact]
    public void APangolinHitInItsChargeChargesOnAndStrikesWithTheChargesNumbers()
    {
        var id = ReadMonsterBaseClassData._instance.Rows.First(row => row.Key == 31040).ID;
        Fight.AddMonster(id, Player.Node.Position - new Vector3(0, 0, 1), Quaternion.Identity, false, false);
        var pangolin = Fight.m_Monsters[^1];
        Until(() => pangolin.m_IsInit);
        pangolin.InitSkills();
        var animator = pangolin.m_MonsterAnimatorBase;
        var charge = pangolin.m_SkillBases.FindIndex(skill => skill.m_SkillState == (int)Move.Charge);
        animator.SetAttack(charge, true);

        pangolin.GetHit(false, Player.Node, pangolin.Node.Position, 0, 0);
        animator.SetKeepCheckAttack(0);
        animator.CheckAttack();

        Assert.Equal(5, animator.m_IsAttackAtAnimationListIndex);
        Assert.InRange(Lost(Player), 1, pangolin.m_SkillData[charge].Damage[0]);
    }

    [Theory]
    [InlineData(200, 2, 0, 0.2307692f)]
    [InlineData(200, 2, 1.5f, 2.6666667f)]
    [InlineData(0, 2, 0, 1)]
    public void ArmourAndItsFactorScaleTheDamageTaken(long armor, float factor, float piercing, float expected)
    {
        var boar = Spawn(0, 9);
        (boar.m_Armor, boar.m_ArmorMultiple) = (armor, [factor, factor, factor, factor]);
        Assert.Equal(expected, boar.GetDamageProportion(piercing, 0), 5);
    }

    [Fact]
    public void WornSidesStaggerAndGrowTougherAndBrokenPartsWaitForTheStagger()
    {
        var boss = Boss(0, 12);
        (boss.m_HurtValues, boss.m_StateValueMax, boss.m_StateValue) = (
            [10, 10, 10, 10],
            [100, 100, 100, 100],
            [100, 0, 100, 100]
        );
        Assert.False(boss.DecreaseHurtValue(0, 50, boss.Node));
        Assert.Equal(1, boss.m_HurtValues[0]);

        boss.ResetStateValue(1);
        Assert.All(boss.m_StateValueMax.Concat(boss.m_StateValue), value => Assert.Equal(120, value, 3));
        Assert.True(boss.DecreaseHurtValue(0, 5, boss.Node));
        Assert.Equal(0, boss.m_HurtValues[0]);
    }

    [Fact]
    public void TheBoarsAttacksAreSortedByCooldownAndScaledByTheFight()
    {
        var boar = Spawn(0, 9);
        Fight.OpenAI();
        Until(() => boar.m_SkillData.Count > 0);
        Assert.Equal([3101005, 3101001], boar.m_SkillData.Select(row => row.ID));
        Assert.Equal([0, 1], boar.m_SkillBases.Select(skill => skill.m_IndexAtActor));
    }

    [Fact]
    public void ABossFightsThroughItsStagesAndDiesOnce()
    {
        var boss = Boss(0, 14);
        Fight.OpenAI();
        Seconds(3);
        Assert.False(boss.m_IsRage);
        boss.m_ActorHealthy.SetCurrentHealthy(boss.m_MaxHealthy / 4);
        Until(() => boss.m_SkillHealthyState < 101 && boss.m_SkillHealthyState != boss.m_MonsterBaseStruct._HP_List[0]);
        // The lower stage brings its own attacks, and a quarter of the health is below the row's rage threshold.
        Assert.Contains(3301033, boss.m_SkillData.Select(row => row.ID));
        Until(() => boss.m_IsRage, withinSeconds: 1);
        Seconds(4);
        boss.m_ActorHealthy.ForceDie();
        boss.m_ActorHealthy.ForceDie();
        Assert.Single(Fight.m_DeathMonsterIds);
    }

    [Fact]
    public void EverySpeciesEntersUntouchableDiesAndIsReusedFromThePool()
    {
        var rows = ReadMonsterBaseClassData._instance.Rows.GroupBy(row => row.Key).ToList();
        Assert.Equal(
            Mistharbor.Content.Species.All.Select(species => species.Key),
            rows.Select(row => row.Key).Order()
        );
        var ids = rows.Select(row => row.First().ID).ToList();
        foreach (var round in new[] { 1, 2 })
        {
            var monsters = new List<MonsterBase>();
            foreach (var (id, index) in ids.Select((id, index) => (id, index)))
            {
                Fight.AddMonster(
                    id,
                    new Vector3(index % 9 * 8 - 32, 0, index / 9 * 8 - 32),
                    Quaternion.Identity,
                    false,
                    false
                );
                monsters.Add(Fight.m_Monsters[^1]);
            }
            // Until its entry ends a monster can neither be struck nor block, whether it is new or from the pool.
            Until(
                () =>
                {
                    Assert.All(
                        monsters.Where(monster => !monster.m_IsInit),
                        monster => Assert.False(monster.m_Collider.Enabled, $"{monster.m_Id} in round {round}")
                    );
                    return monsters.All(monster => monster.m_IsInit);
                },
                withinSeconds: 5
            );
            Seconds(1);
            Assert.All(monsters, monster => Assert.InRange(monster.Node.Position.Y, -0.5f, 0.5f));
            monsters.ForEach(monster => monster.m_MonsterAnimatorBase.ForceDie());
            Until(() => monsters.All(monster => !monster.Node.Active), withinSeconds: 8);
            Assert.Empty(Fight.m_Monsters);
        }
    }

    /// <summary>
    /// A fierce and an ancient row wear their own horns and grade on the species' body, and a monster taken from the pool
    /// for another row of the species changes its skin with it.
    /// </summary>
    [Fact]
    public void AVariantRowWearsItsOwnSkinAndThePoolChangesItBack()
    {
        var creature = Mistharbor.Content.Creatures.Of(31010);
        var nodes = new HashSet<Node>();
        foreach (
            var (id, variant) in new[]
            {
                (31011, Mistharbor.Content.Variant.Fierce),
                (31010, Mistharbor.Content.Variant.Plain),
                (31012, Mistharbor.Content.Variant.Ancient),
            }
        )
        {
            Fight.AddMonster(id, Vector3.Zero, Quaternion.Identity, false, false);
            var monster = Fight.m_Monsters[^1];
            nodes.Add(monster.Node);
            Assert.Same(creature.MeshOf(variant), monster.Node.GetInChildren<JointedMesh>()!.Mesh);
            Until(() => monster.m_IsInit);
            monster.m_MonsterAnimatorBase.ForceDie();
            Until(() => !monster.Node.Active, withinSeconds: 8);
        }
        Assert.Single(nodes);
        Assert.NotSame(
            creature.MeshOf(Mistharbor.Content.Variant.Fierce),
            creature.MeshOf(Mistharbor.Content.Variant.Ancient)
        );
    }

    /// <summary>Each species fights a hero who cannot fall; it is hit once, and later drops to its last health stage.</summary>
    [Fact]
    public void EverySpeciesButTheDummiesAttacksAndHurtsTheHero()
    {
        var idle = new List<int>();
        foreach (var row in Walkers)
        {
            EnterArena();
            var monster = Face(row.ID, 8);
            var attacked = false;
            for (var second = 0; second < 25 && !(attacked && Health.m_CurrentHealthy < Endless); second++)
            {
                if (second == 3)
                    monster.m_ActorHealthy.Decrease(new Hit(1, Player.Node, monster.Node.Position), false, 0);
                if (second == 12)
                    monster.m_ActorHealthy.SetCurrentHealthy(Endless / 5);
                for (var frame = 0; frame < 60; frame++)
                {
                    Frames();
                    attacked |= monster.GetCurrentSkill() > 0;
                }
            }
            if (!attacked || Health.m_CurrentHealthy == Endless)
                idle.Add(row.Key);
        }
        Assert.Empty(idle);
    }

    /// <summary>
    /// Each species hunts a hero who moves now and then, is hit every few seconds, and later drops to its last health
    /// stage; every attack of each stage that it went through is played at least once.
    /// </summary>
    [Fact]
    public void EverySpeciesButTheDummiesUsesEachOfItsAttacks()
    {
        var unused = new List<string>();
        foreach (var row in Walkers)
        {
            EnterArena();
            var monster = Face(row.ID, 8);
            var (expected, played) = (new HashSet<int>(), new HashSet<int>());
            for (var second = 0; second < 100 && !expected.IsSubsetOf(played) || second < 35; second++)
            {
                if (second % 3 == 0)
                    monster.m_ActorHealthy.Decrease(new Hit(1, Player.Node, monster.Node.Position), false, 0);
                if (second % 10 == 0)
                    Player.Node.Position = new Vector3(second % 20 == 0 ? 0 : 6, 0, second % 20 == 0 ? 0 : -6);
                if (second == 30)
                    monster.m_ActorHealthy.SetCurrentHealthy(Endless / 100);
                for (var frame = 0; frame < 60; frame++)
                {
                    Frames();
                    if (monster.GetCurrentSkill() > 0)
                        played.Add(monster.GetCurrentSkill());
                }
                expected.UnionWith(Weighted(monster));
            }
            expected.ExceptWith(played);
            if (expected.Count > 0)
                unused.Add($"{row.Key}: {string.Join(", ", expected)}");
        }
        Assert.Empty(unused);
    }

    /// <summary>The move numbers of the attacks that the monster's current stage can choose.</summary>
    static IEnumerable<int> Weighted(MonsterBase monster)
    {
        var actions = monster.m_MonsterBaseStruct._Action_list[monster.m_SkillHealthyState];
        for (var i = 0; i < monster.m_SkillBases.Count; i++)
        {
            var id = monster.m_SkillData[i].ID;
            if (actions.Any(action => action._action_id == id && action._action_weight > 0))
                yield return monster.m_SkillBases[i].m_SkillState;
        }
    }

    [Fact]
    public void ABossStruckOnTheFrontIsStunnedAndLaterHasThatPartBroken()
    {
        var boss = Boss(0, 14);
        // With the fight's AI off a monster is held at rest, reactions and all.
        Fight.OpenAI();
        boss.m_ActorHealthy.SetMaxHealthy(1_000_000);
        boss.m_ActorHealthy.SetCurrentHealthy(1_000_000);
        var capsule = (CapsuleCollider)boss.m_Collider;
        var size = boss.Node.LocalScale.X;
        Vector3 Front() =>
            boss.Node.Position
            + boss.Node.Forward * (capsule.Radius * size * 0.95f)
            + Vector3.Up * (capsule.Height * size * 0.5f);
        void Strike(float stateDamage, float partsDamage) =>
            boss.m_ActorHealthy.Decrease(
                new Hit(1, Player.Node, Front()) { StateDamage = stateDamage },
                false,
                partsDamage
            );

        Strike(10_000, 0);
        Until(() => boss.IsVertigo(), withinSeconds: 1);
        Strike(0, 10_000);
        Assert.Equal(1, boss.m_HurtValues[0]);

        // The side refills after its reset time, and only then can the part break.
        Until(() => boss.m_StateValue[0] > 0, withinSeconds: 10);
        Strike(0, 10_000);
        Assert.Equal(0, boss.m_HurtValues[0]);
        Until(() => boss.IsFall(), withinSeconds: 1);
    }

    /// <summary>A jump that lands on a boss: the air-step passive staggers it; without the passive the stomp only hurts.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStompUnderTheAirStepPassiveStaggersABoss(bool learned)
    {
        if (learned)
            Learn(Always(SkillType.踏空));
        PlayerConfig._instance.TokeMode = 1;
        var boss = Boss(7.3f, 0);
        // With the fight's AI off a monster is held at rest, reactions and all.
        Fight.OpenAI();

        Swipe(1, 0);
        Until(() => Lost(boss) > 0, withinSeconds: 2);
        var staggered = false;
        for (var frame = 0; frame < 30; frame++)
        {
            staggered |= boss.m_AnimatorBase.m_Animator.Current().Name == "GetCritical";
            Frames();
        }

        Assert.Equal(learned, staggered);
        Until(() => boss.m_AnimatorBase.m_Animator.Current().Name != "GetCritical", withinSeconds: 3);
    }

    [Theory]
    [InlineData(FightKind.Normal, true)]
    [InlineData(FightKind.Tower, false)]
    public void ABrokenFrontGivesExtraLootOutsideTheTower(int kind, bool looted)
    {
        MapDataManager._instance._fight_type = kind;
        var settlement = Node.Create("Settlement").Add<MapFightDataManager>();
        var boss = Boss(0, 14);
        var capsule = (CapsuleCollider)boss.m_Collider;
        var front =
            boss.Node.Position
            + boss.Node.Forward * (capsule.Radius * boss.Node.LocalScale.X * 0.95f)
            + Vector3.Up * (capsule.Height * boss.Node.LocalScale.X * 0.5f);

        boss.m_ActorHealthy.Decrease(new Hit(1, Player.Node, front), false, 10_000);

        Assert.Equal(0, boss.m_HurtValues[0]);
        Assert.Equal(
            looted,
            settlement._all_drop_reward_list.Any(reward => reward._classification == DropRewardData.PartBreak)
        );
    }

    /// <summary>
    /// An obstacle stands between each species and the hero: a row of the rocks that levels place, one a cell, which
    /// attacks strike, or a plain wall that they pass, like the arena's edge. Every species that walks finds its way
    /// round it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EverySpeciesButTheDummiesWalksRoundAnObstacleToTheHero(bool plainWall)
    {
        var stuck = new List<string>();
        foreach (var row in Walkers)
        {
            EnterArena();
            if (plainWall)
                Node.Create("Wall").At(0, 1.5f, 6).With(new BoxCollider { Size = new(16, 3, 1) });
            else
                RockRow(z: 6, rocks: 8);
            var monster = Face(row.ID, 12);
            var nearest = float.MaxValue;
            // One that keeps its distance gets round only as its wandering takes it, so it has a minute.
            for (var frame = 0; frame < 60 * 60 && nearest > 5; frame++)
            {
                Frames();
                nearest = MathF.Min(nearest, (monster.Node.Position - Player.Node.Position).Flat.Length());
            }
            if (nearest > 5)
                stuck.Add(
                    $"{row.Key} at {monster.Node.Position} in {monster.m_AnimatorBase.m_Animator.Current().Name}"
                );
        }
        Assert.Empty(stuck);
    }

    /// <summary>The rocks that level files place, side by side in a row of cells across the field.</summary>
    static void RockRow(float z, int rocks)
    {
        var rock = Resources.Require<Node>("Prefabs/Map/MapBuilding/石块A");
        for (var i = 0; i < rocks; i++)
            rock.Copy(new Vector3((i - (rocks - 1) / 2f) * LevelGrid.CellSize, 0, z), Quaternion.Identity);
    }

    /// <summary>
    /// A wall off the layer that attacks strike, like the arena's edge, stands between a chaser and the hero. The chase
    /// is not ended by anything in reach, so it must end where the wall holds it up; then the chaser walks round.
    /// </summary>
    [Theory]
    [InlineData(31030)]
    [InlineData(31280)]
    [InlineData(32110)]
    public void AChaseHeldUpByAPlainWallEndsAndTheChaserWalksRound(int key)
    {
        EnterArena();
        Node.Create("Wall").At(0, 1.5f, 6).With(new BoxCollider { Size = new(16, 3, 1) });
        var monster = Face(key, 12);
        var (nearest, running, longestRun) = (float.MaxValue, 0, 0);
        for (var frame = 0; frame < 60 * 30 && nearest > 5; frame++)
        {
            Frames();
            nearest = MathF.Min(nearest, (monster.Node.Position - Player.Node.Position).Flat.Length());
            running = monster.m_AnimatorBase.m_Animator.Current().Name.EndsWith("_Run") ? running + 1 : 0;
            longestRun = Math.Max(longestRun, running);
        }
        Assert.InRange(nearest, 0, 5);
        Assert.InRange(longestRun, 1, 3 * 60);
    }

    /// <summary>
    /// A boss is hit once by a hero with one passive, and its armour factor and the worth of its blows are compared with
    /// those it had before: insight thins its armour, the mark strips it, weakening blunts its blows, neutralising
    /// leaves a mark that changes nothing. The mark of the armour-stripping passive is put on as the armour is asked for.
    /// </summary>
    [Theory]
    [InlineData(SkillType.识破, 0.375f, 1000)]
    [InlineData(SkillType.标记, 1, 1000)]
    [InlineData(SkillType.削弱, 0.2307692f, 500)]
    [InlineData(SkillType.中和, 0.2307692f, 1000)]
    public void TheHerosMarksChangeTheArmourAndTheBlowsOfABoss(SkillType passive, float proportion, long blow)
    {
        var boss = Boss(0, 14);
        (boss.m_Armor, boss.m_ArmorMultiple, boss.m_StrengthenAddition) = (200, [2, 2, 2, 2], 0);
        boss.m_SkillData = [new() { Damage = [1000] }];
        Assert.Equal((0.2307692f, 1000L), (boss.GetDamageProportion(0, 0), boss.GetAttackDamage(0, 0)), Close);

        Learn(Always(passive, percentage: 0.5f, number: 500));
        boss.GetHit(false, Player.Node, boss.Node.Position, 0, 0);

        Assert.Equal((proportion, blow), (boss.GetDamageProportion(0, 0), boss.GetAttackDamage(0, 0)), Close);
        Assert.Equal(1, boss.m_CharacterSkillBuff[passive].m_BuffLayer);
    }

    static readonly IEqualityComparer<(float, long)> Close = EqualityComparer<(float, long)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && a.Item2 == b.Item2,
        pair => pair.Item2.GetHashCode()
    );

    [Fact]
    public void ExcitementGainsALayerForEveryHitOnAMonsterWithoutACap()
    {
        var boar = Spawn(0, 9, health: 1_000_000);
        Learn(Always(SkillType.兴奋, percentage: 0.01f));
        for (var hit = 0; hit < 20; hit++)
            boar.m_ActorHealthy.Decrease(new Hit(1, Player.Node, boar.Node.Position), false, 0);

        Assert.Equal(20, Player.m_CharacterSkillBuff[SkillType.兴奋].m_BuffLayer);
    }

    [Fact]
    public void EveryAttackWindsUpForAtLeastFourTenthsOfASecond()
    {
        string[] blows =
        [
            nameof(MonsterAnimatorBase.SphereHit),
            nameof(MonsterAnimatorBase.SphereHitOnGround),
            nameof(MonsterAnimatorBase.SphereHitToOtherAttack),
            nameof(MonsterAnimatorBase.AnnularHit),
            nameof(MonsterAnimatorBase.SetKeepCheckAttack),
            nameof(MonsterAnimatorBase.AddForceJumpToTargetAtSkillData),
        ];
        var early = new List<string>();
        foreach (var key in ReadMonsterBaseClassData._instance.Rows.Select(row => row.Key).Distinct())
        {
            var model = Resources.Require<Node>($"Prefabs/Monster/Monster_{key}").Child(1);
            foreach (
                var state in model
                    .Require<Animator>()
                    .Controller!.States.Where(state => state.Name.StartsWith("Skill_"))
            )
            {
                var isOpening = state.Name.IndexOf('_', 6) < 0;
                foreach (
                    var blow in state.Clip!.Events.Where(e => blows.Contains(e.Method) && isOpening && e.Time < 0.4f)
                )
                    early.Add($"{key} {state.Name} {blow.Method} at {blow.Time}");
            }
        }
        Assert.Empty(early);
    }
}
