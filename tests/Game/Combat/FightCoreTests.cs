/*
 * Sends waves in, kills monsters through their health components and then reads the fight's
 * counters, its death list, the time scale and the hero's state. Arrivals, deaths and drains need
 * game time, so the tests advance the clock with Seconds, Frames or Until before they look. Boars
 * and Newest serve the wave tests, while the tests of hits place their boars with Spawn.
 */
namespace Mistharbor.Tests;

/// <summary>The fight's clock, its result and the last stage of every hit, on the bare arena.</summary>
public class FightCoreTests : ArenaTest
{
    static CreateData Boars(float x, float waitTime = 0) => new(Boar, new(x, 1, 6), Quaternion.Identity, waitTime);

    /// <summary>
    /// The last entry of the list is the latest arrival, so a monster must already be on the field.
    /// It is returned once it is initialised and can be killed.
    /// </summary>
    static MonsterBase Newest()
    {
        var monster = Fight.m_Monsters[^1];
        Until(() => monster.m_IsInit);
        return monster;
    }

    /// <summary>
    /// Passes on the result of Decrease, which is true for a lethal blow and for a blow on the
    /// dead.
    /// </summary>
    static bool HitOnce(MonsterBase monster, long damage = 100) =>
        monster.m_ActorHealthy.Decrease(Hit.Upon(monster.Node, damage), false, 0);

    /// <summary>
    /// The first wave is awaited from both sides of its 3 seconds. The second has a delay of 10 but
    /// comes within two frames of the last kill.
    /// </summary>
    [Fact]
    public void AWaveComesAtItsDelayOrAtOnceWhenTheFieldIsClear()
    {
        Fight.SpawnWaveMonster(
            [
                [Boars(4)],
                [Boars(-4)],
            ],
            [3, 10]
        );
        Seconds(2.8f);
        Assert.Equal((0, 2), (Fight.GetMonsterCount(), Fight.GetResidueMonsterCount()));

        Seconds(0.4f);
        Assert.Equal((1, 1), (Fight.m_CurrentWave, Fight.GetMonsterCount()));

        Newest().m_ActorHealthy.ForceDie();
        Frames(2);
        Assert.Equal((2, 1, false), (Fight.m_CurrentWave, Fight.GetMonsterCount(), Fight.m_IsEnd));
    }

    [Fact]
    public void TheFightIsNotWonWhileAMonsterIsStillToComeAndTheLastKillSlowsTimeOnce()
    {
        Fight.SpawnWaveMonster(
            [
                [Boars(4, waitTime: 5), Boars(-4)],
            ],
            [0]
        );
        Frames(2);
        Newest().m_ActorHealthy.ForceDie();
        Seconds(1);
        // One boar is dead and the other is still waiting out its 5 seconds, so an empty field
        // alone must not end the fight.
        Assert.Equal((0, false), (Fight.GetMonsterCount(), Fight.m_IsEnd));

        Until(() => Fight.GetMonsterCount() == 1, withinSeconds: 5);
        Newest().m_ActorHealthy.ForceDie();
        Frames(2);

        Assert.Equal((true, true, 2), (Fight.m_IsEnd, Time.Scale < 0.2f, Fight.m_DeathMonsterIds.Count));
        Seconds(0.5f);
        // Half a second after the last kill time is already speeding up again but has not reached
        // its normal rate.
        Assert.InRange(Time.Scale, 0.12f, 0.99f);
        Until(() => Time.Scale == 1, withinSeconds: 3);
        Until(() => State == "Win", withinSeconds: 10);
    }

    [Fact]
    public void WhatStrikesTheDeadKillsNobodyAgain()
    {
        var boar = Spawn(4, 4, health: 50);
        var deaths = 0;
        boar.m_ActorHealthy.m_DieFunction += () => deaths++;
        Assert.True(HitOnce(boar, 10_000));

        var health = boar.m_ActorHealthy;
        Assert.Equal(
            [true, true, true],
            [HitOnce(boar), health.DecreaseDontGetHit(100, 0, false), health.DecreaseDontGetHitCross(100, false)]
        );
        health.ForceDie();
        Assert.Equal((1, 1), (deaths, Fight.m_DeathMonsterIds.Count));

        Player.m_ActorHealthy.m_DieFunction += () => deaths++;
        Assert.True(Health.Decrease(Hit.Upon(Player.Node, 1_000_000)));
        Assert.True(Health.DecreaseDontGetHit(100, 0, true));
        Assert.Equal(2, deaths);
    }

    [Fact]
    public void UnderHardenedFurHitsDrainInFullAndANewLifeDrainsNothing()
    {
        // This boar is hit before the contract is signed, so its loss gives the plain cost of one
        // hit to compare with.
        var measure = Spawn(-4, 4);
        HitOnce(measure);
        var oneHit = Lost(measure);
        Sign(TowerBuffType.硬化毛皮, effect: 0);

        var boar = Spawn(4, 4);
        HitOnce(boar);
        HitOnce(boar);
        Assert.Equal(0, Lost(boar));
        Seconds(3);
        Assert.Equal(2 * oneHit, Lost(boar));

        // Less health than one hit costs is left, so the delayed drain itself has to kill the
        // boar.
        boar.m_ActorHealthy.SetCurrentHealthy(oneHit / 2);
        HitOnce(boar);
        Until(() => Fight.m_DeathMonsterIds.Count == 1, withinSeconds: 2);
        Until(() => !boar.Node.Active, withinSeconds: 5);

        var again = Spawn(4, 4);
        // The dead boar is reused as the same object, so a drain left over from its former life
        // would hurt the new one.
        Assert.Same(boar, again);
        Assert.False(again.m_ActorHealthy.m_Flag);
        HitOnce(again);
        again.m_ActorHealthy.ForceDie();
        Until(() => !again.Node.Active, withinSeconds: 5);

        var third = Spawn(4, 4);
        Seconds(3);
        Assert.Equal(0, Lost(third));
    }

    [Fact]
    public void AMonstersShieldTakesAWholeHitThatThenCostsNoHealth()
    {
        var boar = Spawn(4, 4);
        var broken = 0;
        ((MonsterHealthy)boar.m_ActorHealthy).SetShield(50, () => broken++);

        // The hit of 300 is far above the shield of 50, yet nothing spills over to health, and the
        // callback runs once.
        HitOnce(boar, 300);
        Assert.Equal((0, 1), (Lost(boar), broken));

        HitOnce(boar, 300);
        Assert.True(Lost(boar) > 1);
    }

    [Fact]
    public void TheElectricShieldStrikesTheHeroForItsShareOfHealthFromItsSecondTick()
    {
        Player.m_Armor = 0;
        Sign(TowerBuffType.电盾, effect: 0.25, distance: 30, duration: 1);
        var boar = Spawn(4, 4);

        HitOnce(boar);
        Seconds(3);

        // The loss is one quarter of full health plus 1, so a single share is dealt within the
        // three seconds.
        Assert.Equal(1 + Health.m_MaxHealthy / 4, Lost(Player));
    }
}
