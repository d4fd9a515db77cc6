namespace Mistharbor.Tests;

/// <summary>The skills of real monsters, from their templates, played against the real hero.</summary>
public class MonsterSkillTests : ArenaTest
{
    /// <summary>Stands for the sound of the monster's own cry.</summary>
    const string Cry = "cry";

    /// <summary>A monster of this species in front of the hero, facing it, with the set of skills that holds the move.</summary>
    static MonsterBase Species(int key, float distance = 8, Move move = Move.Bite)
    {
        var id = ReadMonsterBaseClassData._instance.Rows.First(row => row.Key == key).ID;
        Fight.AddMonster(
            id,
            new Vector3(0, 0, distance),
            Quaternion.Euler(0, 180, 0),
            showTitle: false,
            isClone: false
        );
        var monster = Fight.m_Monsters[^1];
        Until(() => monster.m_IsInit && monster.m_MonsterAnimatorBase.m_Animator.Current().Name != "Enter");
        var stages = monster.m_MonsterBaseStruct._Action_list;
        monster.InitSkills(
            stages.Keys.FirstOrDefault(
                stage => stages[stage].Any(action => action._action_id == key * 100 + (int)move),
                stages.Keys.Max()
            )
        );
        return monster;
    }

    static T Skill<T>(MonsterBase monster, Move move)
        where T : SkillBase => (T)monster.m_SkillBases.First(skill => skill.m_SkillState == (int)move);

    /// <summary>Plays a skill through its clip until the attack is over.</summary>
    static void Perform(SkillBase skill)
    {
        skill.PlaySkill();
        Frames();
        Until(() => skill.m_Monster.GetCurrentSkill() == -1, withinSeconds: 12);
    }

    [Theory]
    [InlineData(60, 1, false, false, true)]
    [InlineData(61, 1, false, false, false)]
    [InlineData(0, 2.2f, false, false, false)]
    [InlineData(0, 2.1f, false, true, false)]
    [InlineData(0, 2.1f, true, true, true)]
    public void ABiteNeedsItsTargetInFrontInReachAndTheCooldownOver(
        float angle,
        float distance,
        bool isCombo,
        bool cooling,
        bool usable
    )
    {
        var boar = Species(Boar);
        var bite = Skill<InSituSkill>(boar, Move.Bite);
        bite.m_NeedTime = cooling ? 1 : 0;
        var turn = Quaternion.Euler(0, angle, 0) * boar.Node.Forward;
        var target = Node.Create("Target").At(boar.Node.Position + turn);
        Assert.Equal(usable, bite.CanUseSkill(target, distance, isCombo));
    }

    [Fact]
    public void ASkillIsUsableASecondAfterSetUpAndItsCooldownRunsFromEachUse()
    {
        var boar = Species(Boar);
        var bite = Skill<InSituSkill>(boar, Move.Bite);
        Assert.False(bite.CheckCD());
        Seconds(1.05f);
        Assert.True(bite.CheckCD());
        bite.PlaySkill();
        Assert.Equal(bite.Data.CDTime, bite.m_NeedTime);
        Assert.False(bite.CheckCD());
    }

    [Fact]
    public void AGroundWarningShowsOnTheSecondFrameAndGoesAfterItsTime()
    {
        var bear = Species(31080, move: Move.Slam);
        var slam = Skill<InSituSkill>(bear, Move.Slam);
        var warning = slam.m_SkillEffects[0];
        slam.PlaySkill();
        Frames();
        Assert.False(warning.Active);
        Frames();
        Assert.True(warning.Active);
        Assert.True(slam.m_SkillEffectBases[0].IsPlaying());
        Seconds(1);
        Assert.False(slam.m_SkillEffectBases[0].IsPlaying());
    }

    /// <summary>A slam's ring that shows when the fight ends goes at once, and shows again for the next slam.</summary>
    [Fact]
    public void AGroundWarningGoesAsTheFightEnds()
    {
        var bear = Species(31080, move: Move.Slam);
        var slam = Skill<InSituSkill>(bear, Move.Slam);
        var warning = slam.m_SkillEffects[0];
        slam.PlaySkill();
        Frames(2);
        Assert.True(warning.Active);
        Fight.ForceEnd();
        Frames(2);
        Assert.False(warning.Active, "the ring outlived the fight");
        Assert.False(slam.m_SkillEffectBases[0].IsPlaying());
        Fight.m_IsEnd = false;
        slam.PlaySkill();
        Frames(2);
        Assert.True(warning.Active, "the next slam shows no ring");
    }

    /// <summary>
    /// A monster turned away from the hero winds up: a turtle's spit draws its line to the hero and past him, a
    /// scorpion's beam along the scorpion's facing as far as the beam reaches.
    /// </summary>
    [Theory]
    [InlineData(31060, Move.Spit, true)]
    [InlineData(32190, Move.Beam, false)]
    public void AShotsLineRunsToTheHeroAndABeamsAlongTheMonsterAsFarAsItReaches(int key, Move move, bool aims)
    {
        var monster = Species(key, distance: 7, move: move);
        monster.Node.Rotation = Quaternion.Euler(0, 150, 0);
        var skill = monster.m_SkillBases.First(skill => skill.m_SkillState == (int)move);
        skill.PlaySkill();
        Frames();
        var mark = Assert.Single(Scenes.FindAll<GroundMark>(), mark => mark.Node.ActiveInHierarchy);
        var toHero = Player.Node.Position.Flat - monster.Node.Position.Flat;
        var ahead = aims ? toHero.Normalized : monster.Node.Forward.Flat.Normalized;
        Assert.True(Vector3.Dot(mark.Node.Forward.Flat.Normalized, ahead) > 0.98f, $"{mark.Node.Forward} {ahead}");
        var length = mark.Node.Find("Strip")!.Get<Billboard>()!.Size!.Value.Y;
        if (aims)
            Assert.InRange(length, toHero.Length() + 1, toHero.Length() + 3);
        else
            Assert.InRange(length, 8, skill.Data._DamageFwdDistance_List[0]);
    }

    /// <summary>A boar's charge lane stays while the boar winds up, and goes with the charge however it ends.</summary>
    [Theory]
    [InlineData("broken off")]
    [InlineData("killed")]
    [InlineData("fight over")]
    public void AChargesLaneGoesWithTheChargeWhenItIsBrokenOffOrTheFightIsOver(string ending)
    {
        var boar = Species(Boar, move: Move.Charge);
        var charge = Skill<SkillBase>(boar, Move.Charge);
        // With the fight's AI off a monster stands idle, which breaks off any attack.
        Fight.OpenAI();
        charge.PlaySkill();
        Frames(3);
        var lane = Assert.Single(Scenes.FindAll<GroundMark>(), mark => mark.Node.ActiveInHierarchy);
        Seconds(0.2f);
        Assert.True(lane.Node.ActiveInHierarchy, "the lane shows through the wind-up");
        switch (ending)
        {
            case "broken off":
                boar.m_MonsterAnimatorBase.SetGetHit(true, 0, AnimatorBase.GetHitType.NormalHit);
                break;
            case "killed":
                boar.m_MonsterAnimatorBase.ForceDie();
                break;
            default:
                Fight.ForceEnd();
                break;
        }
        Frames(2);
        Assert.False(lane.Node.ActiveInHierarchy, $"the lane outlived its charge, {ending}");
    }

    /// <summary>A charge that starts again while its lane still shows lays one lane, not a second over the first.</summary>
    [Fact]
    public void AChargeStartedAgainLaysOneLane()
    {
        var boar = Species(Boar, move: Move.Charge);
        var charge = Skill<SkillBase>(boar, Move.Charge);
        Fight.OpenAI();
        charge.PlaySkill();
        Frames(3);
        Assert.Single(Scenes.FindAll<GroundMark>(), mark => mark.Node.ActiveInHierarchy);
        charge.PlaySkill();
        Frames(3);
        Assert.Single(Scenes.FindAll<GroundMark>(), mark => mark.Node.ActiveInHierarchy);
    }

    [Fact]
    public void ABeamReachesTheHeroTicksOnItAndRetractsAfterItsEnd()
    {
        var scorpion = Species(32190, distance: 9, move: Move.Beam);
        var beam = Skill<RaySkill>(scorpion, Move.Beam);
        var start = Health.m_CurrentHealthy;
        beam.PlaySkill();
        beam.StartRay();
        Seconds(0.5f);
        Assert.Same(Health, beam.m_HealthyBase);
        var afterHalf = Health.m_CurrentHealthy;
        Assert.True(afterHalf < start);
        Seconds(0.5f);
        Assert.True(Health.m_CurrentHealthy < afterHalf);

        beam.EndRay();
        Until(() => !beam.m_IsRay, withinSeconds: 1);
        Assert.Equal(0, beam.m_RayDistance);
    }

    [Fact]
    public void AFrostBeamFreezesTheHeroWithOneLayer()
    {
        var dragon = Species(33080, distance: 9, move: Move.FrostBeam);
        var beam = Skill<FrozenRaySkill>(dragon, Move.FrostBeam);
        beam.PlaySkill();
        beam.StartRay();
        Seconds(1);
        Assert.True(Player.HasDebuff(DebuffType.冰冻, isEnable: true));
        Assert.Equal(1, Player.m_CharacterDebuff[DebuffType.冰冻].m_BuffLayer);
    }

    [Fact]
    public void AVolleyLeavesFromEachShootCentreInTurn()
    {
        var bird = Species(32030, move: Move.Volley);
        var volley = Skill<ShootSkill>(bird, Move.Volley);
        volley.PlaySkill();
        List<int> order = [];
        for (var i = 0; i < 4; i++)
        {
            order.Add(volley.m_ShooterIndex);
            volley.ShootMore();
        }
        Assert.Equal([0, 1, 2, 0], order);
        Assert.Equal(2, bird.m_MonsterAnimatorBase.m_AnimationCustomAction.Count);
    }

    [Fact]
    public void ABarrageShootsAndMarksEverySavedPointWithOneAction()
    {
        var bird = Species(31400, move: Move.Barrage);
        var barrage = Skill<ShootSkill>(bird, Move.Barrage);
        barrage.PlaySkill();
        bird.targetPots.AddRange([new(2, 0, 0), new(-2, 0, 1)]);
        var before = GameObjectPool.Instance.Node.Children.Count(node => node.Active);
        bird.m_MonsterAnimatorBase.PlayAction(1);
        Assert.Single(bird.m_MonsterAnimatorBase.m_AnimationCustomAction);
        Assert.Equal(before + 4, GameObjectPool.Instance.Node.Children.Count(node => node.Active));
    }

    [Fact]
    public void AnInhaleHoldsTheHeroWhileItPullsAndLetsGoWhenItsClipIsOver()
    {
        var toad = Species(32080, distance: 6, move: Move.Inhale);
        var inhale = Skill<PullSkill>(toad, Move.Inhale);
        // The clip plays only while the fight lets monsters act, but this one must not choose for itself.
        toad.m_MonsterAIBase.Enabled = false;
        Fight.OpenAI();
        inhale.PlaySkill();
        Until(() => inhale.m_IsStartPull, withinSeconds: 5);
        Frames(2);
        Assert.True(Player.m_IsForceMove);
        Assert.Same(Player, inhale.m_CharacterBase);
        Until(() => toad.GetCurrentSkill() == -1, withinSeconds: 10);
        Frames(2);
        Assert.False(Player.m_IsForceMove);
    }

    [Fact]
    public void ThornsStingOnEveryHitUntilTheirCountIsUsedUp()
    {
        var beast = (ThornsMonster)Species(32160, distance: 2.5f, move: Move.Thorns);
        (beast.m_ThornsRate, beast.m_ThornsCount) = (1000, 2);
        var thorns = Skill<ThornsSkill>(beast, Move.Thorns);
        thorns.PlaySkill();
        thorns.StartThorns();
        var point = Player.Node.Position + Vector3.Up;
        List<long> health = [];
        for (var i = 0; i < 3; i++)
        {
            beast.GetHit(false, Player.Node, point, 0, 0);
            health.Add(Health.m_CurrentHealthy);
        }
        Assert.True(health[0] < Health.m_MaxHealthy && health[1] < health[0]);
        Assert.Equal(health[1], health[2]);
        Assert.False(beast.m_ThornsUsed);
        Assert.Equal(0, beast.m_CurrentThornsCount);
    }

    [Fact]
    public void ABackstabMonsterThrowsOffAStompOnlyWhileItHasSpines()
    {
        var hog = (BackstabMonster)Species(31310, distance: 2, move: Move.Spines);
        var start = Health.m_CurrentHealthy;
        Assert.False(hog.CanCharacterReflexJump());
        Assert.True(Health.m_CurrentHealthy < start);

        hog.m_ThornsSkillData = new MonsterActionStruct();
        Assert.True(hog.CanCharacterReflexJump());
    }

    [Fact]
    public void ACyclingMonsterEnablesOneSkillAtATimeAndWaitsOutAttacks()
    {
        var monster = Species(32010);
        var cycle = monster.Node.Add<SkillChangeControl>();
        Frames();
        var skills = cycle.skills;
        var index = cycle.m_Index;
        Assert.Single(skills, skill => skill.m_SkillEnable);
        Assert.True(skills[index].m_SkillEnable);

        monster.SetAttack(0, true);
        Seconds(0.3f);
        Assert.Equal(index, cycle.m_Index);
        monster.m_MonsterAnimatorBase.ResetAttack();
        Seconds(2.1f);
        Assert.Equal((index + 1) % skills.Count, cycle.m_Index);
        Assert.Single(skills, skill => skill.m_SkillEnable);
    }

    [Fact]
    public void TheSoulOrbReachesTheHeroInHalfASecondAndCallsBackOnce()
    {
        var orb = FightEffects.Spawn(FightEffects.Skill("ghostSphere"), new(6, 0, 6), Quaternion.Identity)!;
        var calls = 0;
        orb.Require<SkillFollow>().Init(() => calls++, 2, new(6, 0, 6));
        Seconds(0.45f);
        Assert.Equal(0, calls);
        Seconds(0.1f);
        Assert.Equal(1, calls);
        Assert.True(Vector3.Distance(orb.Position, Player.Node.Position + Vector3.Up) < 0.1f);
        Seconds(0.5f);
        Assert.Equal(1, calls);
    }

    public static TheoryData<int> SpeciesWithSkills =>
        [
            .. Mistharbor
                .Content.Species.All.Where(species => species.Rank != Mistharbor.Content.Rank.Dummy)
                .Select(species => species.Key),
        ];

    /// <summary>Each attack of each species, played through its clip, logs no error and leaves the monster standing.</summary>
    [Theory]
    [MemberData(nameof(SpeciesWithSkills))]
    public void EverySkillOfASpeciesPlaysThroughItsClip(int key)
    {
        var monster = Species(key, distance: 6);
        monster.m_MonsterAIBase.Enabled = false;
        Fight.OpenAI();
        foreach (var stage in monster.m_MonsterBaseStruct._Action_list.Keys)
        {
            monster.InitSkills(stage);
            foreach (var skill in monster.m_SkillBases.ToList())
            {
                if (skill is GetHitKeepStoringSkill or KeepForceStoringSkill || !skill.CheckGroundSkill())
                    continue;
                Perform(skill);
                Seconds(0.2f);
            }
        }
        // Only the swelling bugs blow themselves up.
        Assert.Equal(
            monster.m_MonsterBaseStruct._Action_list.Values.Any(actions => actions.Any(a => a._action_id % 100 == 30)),
            monster.IsDie()
        );
    }

    /// <summary>
    /// A burrower surfaces beside a hero who stands still, at the distance from which it strikes and facing the hero,
    /// so that the two bodies never stand inside each other and its bite lands. It comes up on its own side, or on the
    /// other when the hero stands at the field's edge with the burrower between.
    /// </summary>
    [Theory]
    [InlineData(32150, 0)]
    [InlineData(33130, 0)]
    [InlineData(33130, 9)]
    public void ABurrowerSurfacesBesideAStillHeroAndBites(int key, float heroZ)
    {
        var monster = Species(key, distance: 10, move: Move.Vanish);
        Player.Node.Position = new Vector3(0, 0, heroZ);
        monster.m_MonsterAIBase.Enabled = false;
        Fight.OpenAI();
        var start = Health.m_CurrentHealthy;
        var nearest = float.MaxValue;
        var vanish = Skill<SkillBase>(monster, Move.Vanish);
        vanish.PlaySkill();
        Frames();
        while (monster.GetCurrentSkill() == (int)Move.Vanish)
        {
            Frames();
            if (monster.m_Collider.Enabled)
                nearest = MathF.Min(nearest, (monster.Node.Position - Player.Node.Position).Flat.Length());
        }
        Assert.InRange(nearest, monster.m_StopDistance - 0.5f, monster.m_StopDistance + 0.5f);
        Assert.True(Fight.IsWithinField(monster.Node.Position));
        Assert.True(Health.m_CurrentHealthy < start);
    }

    /// <summary>
    /// A pounce leaps at the hero as far as it was when the leap began, and no farther than the pounce's reach: a hero
    /// who has gone much farther in the meantime is not followed by a leap that rises without end.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void APounceRisesNoHigherThanALeapAcrossItsReach(float heroGoesBack)
    {
        var wolf = Species(31020, distance: 6, move: Move.Pounce);
        wolf.m_MonsterAIBase.Enabled = false;
        wolf.m_MonsterAIBase.m_FollowTarget = Player.Node;
        Fight.OpenAI();
        var pounce = Skill<SkillBase>(wolf, Move.Pounce);
        var (reach, speed) = (pounce.Data.StopMoveDistance, pounce.Data.Speed);
        pounce.PlaySkill();
        Frames();
        Player.Node.Position = new Vector3(0, 0, -heroGoesBack);
        var highest = 0f;
        while (wolf.GetCurrentSkill() != -1)
        {
            Frames();
            highest = MathF.Max(highest, wolf.Node.Position.Y);
        }

        var rise = reach / speed * 45;
        Assert.InRange(highest, 1, rise * rise / (2 * 90.81f) + 0.5f);
        Assert.InRange(wolf.Node.Position.Y, -0.1f, 0.1f);
    }

    /// <summary>Beams stop while the monster's mind is off, and saved points need a level's floor, so neither is here.</summary>
    [Theory]
    [InlineData(31150, Move.Spit, 5)]
    [InlineData(32030, Move.Volley, 5)]
    [InlineData(31320, Move.Breath, 2.5f)]
    [InlineData(32080, Move.Inhale, 5)]
    [InlineData(32050, Move.Spit, 6)]
    [InlineData(32180, Move.Volley, 6)]
    public void ShotsBreathAndInhalesHurtTheHero(int key, Move move, float distance)
    {
        var monster = Species(key, distance, move);
        monster.m_MonsterAIBase.Enabled = false;
        Fight.OpenAI();
        var start = Health.m_CurrentHealthy;
        Perform(Skill<SkillBase>(monster, move));
        Seconds(1.5f);
        Assert.True(Health.m_CurrentHealthy < start);
    }

    /// <summary>A fireball flies level from a tall mouth and bursts beside a hero that it would otherwise pass over.</summary>
    [Fact]
    public void AFireballBurstsOnTheHeroAndIsGone()
    {
        var drake = Species(32050, distance: 6, move: Move.Spit);
        drake.m_MonsterAIBase.Enabled = false;
        Fight.OpenAI();
        var start = Health.m_CurrentHealthy;
        Perform(Skill<ShootSkill>(drake, Move.Spit));
        Seconds(1);
        Assert.True(Health.m_CurrentHealthy < start);
        Assert.DoesNotContain(Scenes.FindAll<TargetForwardBoomBullet>(), shot => shot.Node.ActiveInHierarchy);
    }

    /// <summary>Roots break out round a poisonous boss, on all sides of it, wherever the hero stands.</summary>
    [Fact]
    public void APoisonousEruptionRisesInARingRoundTheMonster()
    {
        var ancient = Species(33160, distance: 9, move: Move.Eruption);
        ancient.m_MonsterAIBase.Enabled = false;
        Fight.OpenAI();
        var eruption = Skill<RamDamageCatchSkill>(ancient, Move.Eruption);
        eruption.PlaySkill();
        Seconds(0.3f);
        var offsets = ancient.targetPots.Select(point => (point - ancient.Node.Position).Flat).ToList();
        Assert.Equal(3, offsets.Count);
        Assert.All(offsets, offset => Assert.InRange(offset.Length(), 3.5f, 5));
        Assert.Contains(offsets, offset => Vector3.Dot(offset, ancient.Node.Forward) < 0);
        Until(() => ancient.GetCurrentSkill() == -1, withinSeconds: 12);
    }

    /// <summary>Each kind of attack is heard from the monster that makes it; a roar is the species' own cry.</summary>
    [Theory]
    [InlineData(31010, Move.Bite, "bite")]
    [InlineData(32020, Move.Claws, "swipe")]
    [InlineData(32020, Move.Slam, "stomp")]
    [InlineData(33010, Move.Roar, Cry)]
    [InlineData(32090, Move.Summon, Cry)]
    [InlineData(32010, Move.Frenzy, "growl")]
    [InlineData(32050, Move.Breath, "fire")]
    [InlineData(33080, Move.FrostBeam, "frost")]
    [InlineData(32210, Move.Shield, "shield")]
    [InlineData(31150, Move.Spit, "spit")]
    public void EachKindOfAttackIsHeardFromTheMonster(int key, Move move, string sound)
    {
        var monster = Species(key, distance: 5, move: move);
        monster.m_MonsterAIBase.Enabled = false;
        Fight.OpenAI();
        var skill = Skill<SkillBase>(monster, move);
        if (sound == Cry)
        {
            sound = monster.Node.Get<MonsterVoice>()!.Cry;
            Assert.Matches("^[a-z]+_cry[1-4]$", sound);
        }
        var heard = false;
        skill.PlaySkill();
        Until(
            () =>
            {
                heard |=
                    SoundManager.Instance.IsPlaying(sound, monster.Node)
                    || SoundManager.Instance.IsPlaying(sound, monster.m_MonsterAnimatorBase.Node);
                return heard || monster.GetCurrentSkill() == -1;
            },
            withinSeconds: 12
        );
        Assert.True(heard);
    }
}
