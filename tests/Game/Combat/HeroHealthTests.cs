/*
 * Checks what takes health from the hero, what shields or restores it, and what his own
 * overflowing heal does to a monster. Damage reaches him by direct hits, debuffs, marks, areas,
 * contracts and bullets, and is read back through Lost as the total missing so far. Tests that
 * repeat a use therefore expect a growing total, or reset the health first. The last test puts the
 * same kind of hit on a building instead.
 */
namespace Mistharbor.Tests;

public class HeroHealthTests : ArenaTest
{
    /// <summary>
    /// Without armour or state resistance the expected losses are the plain damage numbers.
    /// </summary>
    public HeroHealthTests() => (Player.m_Armor, Player.m_StateResistance) = (0, 0);

    /// <summary>
    /// Positive armour scales damage by 120 / (120 + armour): 120 halves the hit and 360 leaves a
    /// quarter. Negative armour adds in proportion, so -60 gives half as much again. Full piercing
    /// ignores armour, and a hit never falls below 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 120)]
    [InlineData(120, 0, 60)]
    [InlineData(360, 0, 30)]
    [InlineData(-60, 0, 180)]
    [InlineData(360, 1, 120)]
    [InlineData(1_000_000, 0, 1)]
    public void ArmourScalesAHit(long armor, float piercing, long expected)
    {
        Player.m_Armor = armor;
        Health.Decrease(Hit.Upon(Player.Node, 120) with { ArmorPiercing = piercing });
        Assert.Equal((expected, false), (Lost(Player), Health.HasFirstBlood()));
    }

    [Fact]
    public void AShieldTakesAWholeHitButNotPoison()
    {
        Learn(Always(SkillType.生命护盾, 0.1f));
        EnterArena();
        // Set after EnterArena, so that the entry cannot leave armour on the hero for the hit
        // below.
        Player.m_Armor = 0;

        // The 7 points come first, while the shield still stands, to show that they pass it by;
        // the hit of 300 then uses the shield up and costs nothing.
        Health.DecreaseDontGetHit(7, 0, false);
        Health.Decrease(Hit.Upon(Player.Node, 300));

        Assert.Equal((7, false), (Lost(Player), Health.m_HasShield));
    }

    [Fact]
    public void TheGuardianAngelHoldsOffDefeatAndRevives()
    {
        Learn(Always(SkillType.守护天使, 0.5f));
        // Decrease answers false because the blow did not defeat him for good: he lies in "Die" at
        // 2 seconds with the fight still open, and by 4 he is up with half his health.
        Assert.False(Health.Decrease(Hit.Upon(Player.Node, 9999)));
        Seconds(2);
        Assert.Equal(("Die", false), (State, Fight.m_IsEnd));

        Seconds(2);

        Assert.Equal(
            ("Idle_1", Health.m_MaxHealthy / 2, true),
            (State, Health.m_CurrentHealthy, Health.IsInvincible())
        );
    }

    [Fact]
    public void DebuffsStackToTheirLimitTickAndEndTogether()
    {
        // The limit is 2 layers and the first strength stays, so the later 99s count for nothing:
        // 2 layers of 10 over 2 ticks within 2.2 seconds make 40.
        var poison = Player.CharacterDebuff(DebuffType.中毒, 2.2f, 2, 10);
        Player.CharacterDebuff(DebuffType.中毒, 2.2f, 2, 99);
        Player.CharacterDebuff(DebuffType.中毒, 2.2f, 2, 99);
        Player.CharacterDebuff(DebuffType.耐力削减, 1.2f, 9, 8);
        Assert.Equal(2, poison.m_BuffLayer);
        Seconds(0.6f);
        Assert.Equal(100, Player.m_Endurance);

        // Renewed before its first tick, the endurance debuff then takes 2 layers of 8 once,
        // leaving 84.
        Player.CharacterDebuff(DebuffType.耐力削减, 1.2f, 9, 8);
        Seconds(3);

        Assert.Equal((40, 84, 0, false), (Lost(Player), Player.m_Endurance, poison.m_BuffLayer, poison.Enabled));
    }

    [Fact]
    public void AMarkExplodesOnceAndCanBeSetAgain()
    {
        // A mark that went off twice would fail the first round, and one that could not be set
        // again would fail the second.
        for (var mark = 1; mark <= 2; mark++)
        {
            Player.CharacterTowerBuff(TowerBuffType.标记, 0.5f, 1, 25);
            Seconds(2);
            Assert.Equal(25 * mark, Lost(Player));
        }
    }

    [Theory]
    [InlineData(DamageCatch.DamageType.持续, 5)]
    [InlineData(DamageCatch.DamageType.进入时, 2)]
    [InlineData(DamageCatch.DamageType.仅一次, 1)]
    public void AnAreaHitsAsOftenAsItsKindSaysInEveryUse(DamageCatch.DamageType kind, int hits)
    {
        var template = new Node("Area").With(new DamageCatch { m_DamageType = kind });
        for (var use = 1; use <= 2; use++)
        {
            // Both rounds spawn from one template, so a record of hits left over from the first
            // would show in the second total. The hero steps out at 0.75 seconds and back at 1.25,
            // which gives the on-entry kind its second hit.
            FightEffects.SpawnAt(template, Player.Node)!.Require<DamageCatch>().Play(100, 2, Layers.PlayerMask, 0);
            Seconds(0.75f);
            Player.Node.Position += Vector3.Right * 9;
            Seconds(0.5f);
            Player.Node.Position -= Vector3.Right * 9;
            Seconds(4.5f);
            Assert.Equal(10 * hits * use, Lost(Player));
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void ARingSparesItsMiddle(float distance, bool isHit)
    {
        Node.Create("Ring").At(distance, 0, 0).Add<AnnulusDamageCatch>().Play(100, 5, Layers.PlayerMask, 0);
        Assert.Equal(isHit, Lost(Player) > 0);
    }

    [Theory]
    [InlineData(TowerBuffType.瘟疫)]
    [InlineData(TowerBuffType.天罚)]
    [InlineData(TowerBuffType.落雷)]
    public void FieldContractsTakeTheirShareOfHealth(TowerBuffType contract)
    {
        Sign(contract, effect: 0.125, distance: 20);
        // The contract must be in force before Find, whose result is used without a null check.
        Frames();
        TowerBuffs.Find(contract)!.Trigger_Number = -1;
        Seconds(5);
        Assert.Equal((contract == TowerBuffType.落雷 ? 5 : 1) * Health.m_MaxHealthy / 8, Lost(Player));
    }

    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 200)]
    public void AnOverflowingHealBurstsOnMonstersWhileTheHeroStandsIdle(bool isCritical, long expected)
    {
        Sign(TowerBuffType.气血爆发, effect: 1, distance: 5);
        var boar = Spawn(2, 0);
        (Player.m_CriticalRate, Player.m_CriticalMultiple) = (isCritical ? 2000 : -1, 2);
        // Only 10 points are missing, so a heal of 110 overflows by 100, which a critical doubles
        // to 200. The rates of 2000 and -1 take chance out of it.
        Health.SetCurrentHealthy(Health.m_MaxHealthy - 10);

        Health.Add(110);

        Assert.Equal(("Idle_1", expected), (State, Lost(boar)));
    }

    [Fact]
    public void EveryKindOfShotReachesTheHeroAndReturnsToThePool()
    {
        BulletBase[] kinds =
        [
            new GrivityBullet(),
            new GrivityBoomBullet(),
            new TargetForwardBulletBase(),
            new TargetForwardBoomBullet(),
            new TargetObjectBulletBase(),
            new TargetPointBulletBase(),
        ];
        foreach (var kind in kinds)
        {
            (kind.m_IsPathDamage, kind.m_Speed) = (true, 60);
            Health.ResetHealthy();
            // The tip must be a child of the template before it is spawned, as the shot is made
            // from that template.
            var tip = new Node("DamagePoint").With(new SphereCollider { Radius = 0.2f, IsTrigger = true });
            var shot = FightEffects.Spawn(
                new Node(kind.GetType().Name).WithChildren(tip).With(kind),
                Player.Node.Position + new Vector3(8, 1, 0),
                Quaternion.Identity
            )!;

            shot.Require<BulletBase>()
                .SetTarget(Player.Node)
                .Init(new Shot(30, Layers.PlayerMask, [Tags.Player]), Player.Node.Position + Vector3.Up, 0);
            Seconds(2);

            // The name stands on both sides so that a failure tells which kind of shot it was.
            Assert.Equal((shot.Name, 30, false), (shot.Name, Lost(Player), shot.Active));
        }
    }

    [Fact]
    public void ABuildingBreaksOnce()
    {
        var husk = Resources.Spawn("Prefabs/Tower/Bumie").Require<BuildingBase>();
        Frames();
        var deaths = 0;
        husk.m_BuildingHealthy.m_DieFunction += () => deaths++;
        // ToList makes the blows fall now, since Select alone is lazy. The tenth of twelve answers
        // true, and the two after it must not raise the death event again.
        var answers = Enumerable
            .Range(0, 12)
            .Select(_ => husk.m_BuildingHealthy.Decrease(Hit.Upon(Player.Node, 500), false, 0))
            .ToList();
        Frames();
        Assert.Equal((9, 1, false), (answers.IndexOf(true), deaths, husk.Exists()));
    }
}
