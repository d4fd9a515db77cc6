/*
 * Checks passives and contracts by number: a row grants one effect, sets up the moment at which it
 * matters and compares the outcome with a value worked out by hand. The constructor first gives
 * the hero round, neutral numbers, and Grant then turns the row's number into a learned passive or
 * a signed contract. Rows with effect 0 grant nothing and show the plain result that the others
 * differ from. Where an effect is taken up at set-up, the order of granting and setting up is part
 * of the test.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>
/// What each passive and each contract does to the numbers of a fight. A row names its effect by its number: below
/// 1000 a passive that fires whenever asked, from 1000 a contract that is always ready.
/// </summary>
public class FightEffectTests : ArenaTest
{
    const long HeroHealth = 1000;

    /// <summary>
    /// The test framework builds a new instance for each row, so this runs before each of them.
    /// Without armour or resistance and with factors of 1, a blow of 100 costs exactly 100.
    /// </summary>
    public FightEffectTests()
    {
        (Player.m_Armor, Player.m_StateResistance, Player.m_FixedDamageAddition, Player.m_ThrowDamageAddition) = (
            0,
            0,
            1,
            1
        );
        Health.SetMaxHealthy(HeroHealth);
        Health.SetCurrentHealthy(HeroHealth);
    }

    /// <summary>
    /// The number picks the route: from 1000 a contract with a distance of 10, from 1 to 999 a
    /// passive, and 0 does nothing. The value goes to either kind, but number reaches passives
    /// only.
    /// </summary>
    static void Grant(int effect, double value, long number = 0)
    {
        if (effect >= 1000)
            Sign((TowerBuffType)effect, value, distance: 10);
        else if (effect > 0)
            Learn(
                Always((SkillType)effect, (float)value, number) with
                {
                    Effective_times = effect == (int)SkillType.重踏 ? 3 : 0,
                }
            );
    }

    /// <summary>A thrown blow of 100 on a boar of 10,000 health without armour, as often as the row says.</summary>
    [Theory]
    [InlineData(0, 0, 1, 100)]
    [InlineData((int)SkillType.怪物猎手, 0.001, 1, 110)]
    [InlineData((int)SkillType.鼓舞, 0.5, 1, 150)]
    [InlineData((int)SkillType.背水一战, 0.5, 1, 150)]
    [InlineData((int)SkillType.追击, 0.5, 1, 150)]
    [InlineData((int)SkillType.秒杀, 1, 1, 10_000)]
    [InlineData((int)SkillType.猎神之力, 2, 1, 110)]
    [InlineData((int)SkillType.重踏, 0.5, 2, 250)]
    [InlineData((int)SkillType.致命, 0, 1, 100)]
    [InlineData((int)SkillType.专注, 0, 2, 205)]
    [InlineData((int)TowerBuffType.水滴石穿, 2, 3, 104)]
    [InlineData((int)TowerBuffType.逆矢外壳, 0.5, 1, 50)]
    [InlineData((int)TowerBuffType.破胆, 0.5, 1, 105)]
    [InlineData((int)TowerBuffType.免伤, 0.5, 1, 50)]
    [InlineData((int)TowerBuffType.远程强化, 0.5, 1, 150)]
    [InlineData((int)TowerBuffType.势如破竹, 0.5, 1, 150)]
    [InlineData((int)TowerBuffType.致残打击, 0.5, 1, 150)]
    [InlineData((int)TowerBuffType.弱点打击, 0.5, 2, 250)]
    [InlineData((int)TowerBuffType.护盾, 0.5, 1, 0)]
    public void BlowsOnAMonsterTakeWhatThePassivesAndContractsAdd(int effect, double value, int hits, long lost)
    {
        var boar = Spawn(0, 5);
        // Hero and boar are set exactly 5 apart, which is within the distance of 10 that Grant
        // gives a contract.
        Player.Node.Position = Vector3.Zero;
        boar.Node.Position = new(0, 0, 5);
        Grant(effect, value);
        // The health from which the loss is counted. A case that lowers the boar's health
        // beforehand has to lower this too.
        var before = 10_000L;
        var isCritical = false;
        switch (effect)
        {
            case (int)SkillType.鼓舞:
                before = 2000;
                boar.m_ActorHealthy.SetCurrentHealthy(before);
                break;
            case (int)SkillType.背水一战:
                Health.SetHealthy(0.1f);
                break;
            case (int)SkillType.致命:
                // Without the passive this armour would take most of the blow.
                (boar.m_Armor, isCritical) = (120, true);
                break;
            case (int)SkillType.专注:
                // The row's Grant passes no number, so the passive is learned again with 5. The
                // two blows then cost 100 + 105 = 205.
                Learn(Always(SkillType.专注, number: 5));
                break;
            case (int)SkillType.追击:
                // This is the state that the next test reads as stunned.
                boar.m_MonsterAIBase.Enabled = false;
                break;
            case (int)SkillType.重踏:
                // One charge is stored for two blows, so one costs 150 and the other the plain
                // 100.
                CharacterSkillState._instance.AddNumberByConsumeSkill(SkillType.重踏);
                break;
            case (int)TowerBuffType.破胆:
                // The contract needs an added part to work on. This passive adds 0.001 of 10,000
                // health, which is 10, and the contract halves that to 5 while the blow's own 100
                // stay whole.
                Learn(Always(SkillType.怪物猎手, 0.001f));
                break;
            case (int)TowerBuffType.致残打击:
                CharacterBase.Cripple(boar);
                break;
            case (int)TowerBuffType.护盾:
                // The contract shields a monster as it is set up.
                boar.m_ActorHealthy.ForceDie();
                Until(() => !boar.Node.Active, withinSeconds: 5);
                boar = Spawn(0, 5);
                break;
        }

        for (var hit = 0; hit < hits; hit++)
        {
            boar.m_ActorHealthy.Decrease(Hit.Upon(boar.Node, 100), isCritical, 0);
            // Once drawn, the dripping contract waits for its next trigger.
            TowerBuffs.Find(TowerBuffType.水滴石穿)?.Trigger_Number = -1;
        }

        Assert.Equal(lost, before - boar.m_ActorHealthy.m_CurrentHealthy);
    }

    /// <summary>A hit of 100 on a boar of 10,000 health, or a kill, and what the passive or contract set off.</summary>
    [Theory]
    [InlineData((int)SkillType.吸血, 0.5, 0, "hero health", 50)]
    [InlineData((int)SkillType.赏金, 0, 7, "gold", 7)]
    [InlineData((int)SkillType.强悍, 0, 0, "stunned", 1)]
    [InlineData(0, 0, 0, "stunned", 0)]
    [InlineData((int)SkillType.弱者退散, 4, 0, "pushed", 4)]
    [InlineData((int)SkillType.攻击成长, 0, 5, "kill: attack", 5)]
    [InlineData((int)SkillType.血量成长, 0, 5, "kill: health", 5)]
    [InlineData((int)SkillType.护甲成长, 0, 5, "kill: defence", 0.005)]
    [InlineData((int)SkillType.死亡契约, 0.5, 0, "kill: hero attack", 150)]
    [InlineData((int)SkillType.威压, 0.5, 0, "stun seconds", 3)]
    [InlineData((int)SkillType.恶魔猎手, 0.5, 0, "resistance", 0.6666667)]
    [InlineData((int)SkillType.荆棘护体, 0.1, 0, "thorns", 1000)]
    [InlineData((int)SkillType.索尔之力, 2, 0, "hammer", 200)]
    [InlineData((int)TowerBuffType.荆棘, 0.5, 0, "hero health", -50)]
    [InlineData((int)TowerBuffType.冲击波, 0.5, 0, "hero pushed", 150)]
    public void HitsAndKillsSetOffTheirPassives(int effect, double value, long number, string outcome, double expected)
    {
        var boar = Spawn(0, 5);
        (boar.m_StateResistance, Player.m_AttackPower) = (outcome == "resistance" ? 120 : 0, 100);
        // At half health there is room both for the healing of 50 and for the loss of 50 that the
        // rows expect.
        Health.SetCurrentHealthy(HeroHealth / 2);
        Grant(effect, value, number);
        var gold = Records.Of(CurrencyDataManager._instance).Gold;
        var gains = Records.Of(MapDataManager._instance)._map_fight_buff_list;
        // The fallback to Attack also covers outcomes that have nothing to do with growth; for
        // those the value is read but not compared.
        var attribute = outcome switch
        {
            "kill: health" => EqAttribute.HP,
            "kill: defence" => EqAttribute.Defense,
            _ => EqAttribute.Attack,
        };
        var gained = gains.GetValueOrDefault(attribute);
        // The prefix of the outcome's name decides between a blow of 100 and one of 100,000, which
        // exceeds the boar's 10,000 health. A new outcome that needs a death must therefore start
        // with "kill".
        var isKill = outcome.StartsWith("kill");

        if (outcome == "thorns")
            boar.m_MonsterAnimatorBase.SphereHitPublic(10, 10, 360, true);
        for (var hit = 0; outcome == "hammer" && hit < 3; hit++)
            boar.GetHit(false, Player.Node, boar.Node.Position, 0, 0);
        if (outcome is not ("stun seconds" or "resistance" or "thorns" or "hammer"))
            boar.m_ActorHealthy.Decrease(Hit.Upon(boar.Node, isKill ? 100_000 : 100), false, 0);
        if (outcome == "kill: hero attack")
            Seconds(3);

        // Most of the numbers are differences from the state before the hit. The stun of 2 seconds
        // becomes 2 * 1.5 = 3, and the resistance of 120 is halved to 60, for which 120 / (120 +
        // 60) gives 0.6666667. Four decimals leave room for single precision.
        Assert.Equal(
            expected,
            outcome switch
            {
                "hero health" => Health.m_CurrentHealthy - HeroHealth / 2,
                "gold" => Records.Of(CurrencyDataManager._instance).Gold - gold,
                "stunned" => boar.m_MonsterAIBase.Enabled ? 0 : 1,
                "pushed" => boar.m_ActorHealthy.m_Rigidbody!.Velocity.Length(),
                "kill: hero attack" => Player.m_AttackPower,
                "stun seconds" => boar.GetStateTime(2),
                "resistance" => boar.GetStateProportion(),
                "thorns" or "hammer" => Lost(boar),
                "hero pushed" => Player.m_Rigidbody.Velocity.Length(),
                _ => gains.GetValueOrDefault(attribute) - gained,
            },
            precision: 4
        );
    }

    /// <summary>The hero's blows by a strength of 100, a first combo step of twice that and a combo count of 5.</summary>
    [Theory]
    [InlineData(0, 0, "melee", 200)]
    [InlineData((int)SkillType.近战精通, 0.5, "melee", 300)]
    [InlineData((int)SkillType.绝对压制, 0.5, "melee", 300)]
    [InlineData((int)SkillType.绝对压制, 0.5, "throw", 150)]
    [InlineData((int)SkillType.连击, 0.1, "melee", 300)]
    [InlineData((int)SkillType.连击, 0.1, "throw", 150)]
    [InlineData((int)SkillType.强击, 0.5, "fixed", 50)]
    [InlineData((int)SkillType.鲜血盛宴, 0.01, "fixed", 10)]
    [InlineData((int)SkillType.心狠手辣, 2, "critical", 3)]
    public void TheHerosBlowsGainWhatThePassivesAdd(int effect, double value, string blow, float expected)
    {
        (Player.m_AttackPower, Player.m_NearlyAttackPowerMultiples[0], Player.m_CriticalMultiple) = (100, 2, 1.5f);
        // With a count of 5, a passive worth 0.1 per combo adds one half: 200 becomes 300 for a
        // melee blow, and 100 becomes 150 for a throw.
        PlayerControl.Instance!.m_ComboAttackMultiple = 5;
        Grant(effect, value);

        // The fixed damage comes from different sources: 0.5 of the strength of 100 gives 50,
        // while 0.01 of the hero's 1000 health gives 10.
        Assert.Equal(
            expected,
            blow switch
            {
                "melee" => Player.GetAttackDamage(0),
                "throw" => Player.GetThrowAttackPowerDamage(),
                "fixed" => Player.GetOtherAttackDamage(),
                _ => Player.GetCriticalMultiple(),
            }
        );
    }

    /// <summary>Blows of 120 on a hero of 1000 health without armour.</summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 120)]
    [InlineData((int)SkillType.护佑, 0, 0, 1, 0)]
    [InlineData((int)SkillType.强健, 0, 20, 1, 100)]
    [InlineData((int)SkillType.先祖护佑, 0.05, 0, 1, 50)]
    [InlineData((int)SkillType.大地祝福, 0.2, 0, 2, 120)]
    [InlineData((int)TowerBuffType.脆弱, 0.5, 0, 1, 180)]
    [InlineData((int)TowerBuffType.体格强健, 0.25, 0, 1, 90)]
    [InlineData((int)TowerBuffType.附伤, 0.5, 0, 1, 180)]
    [InlineData((int)TowerBuffType.皮糙肉厚, 0.2, 0, 1, 0)]
    [InlineData((int)TowerBuffType.皮糙肉厚, 0.1, 0, 1, 120)]
    // Armour 360 broken by a layer a blow: the first meets half of it and keeps 0.4 of 120 (47 after the cut in single
    // precision), the second meets none.
    [InlineData((int)TowerBuffType.部位破坏, 0.5, 0, 2, 167)]
    public void BlowsOnTheHeroTakeWhatThePassivesAndContractsMakeOfThem(
        int effect,
        double value,
        long number,
        int hits,
        long lost
    )
    {
        // Several values are shares of the hero's 1000 health. 先祖护佑 at 0.05 caps the blow at 50.
        // 皮糙肉厚 at 0.2 swallows a blow of 120 because it stays below 200, but at 0.1 the limit is
        // 100 and the blow costs its full 120.
        Grant(effect, value, number);
        if (effect == (int)TowerBuffType.部位破坏)
            Player.m_Armor = 360;
        for (var hit = 0; hit < hits; hit++)
            Health.Decrease(Hit.Upon(Player.Node, 120));
        Assert.Equal(lost, Lost(Player));
    }

    /// <summary>A heal of 100 on a hero at half health.</summary>
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData((int)TowerBuffType.致残药膏, 0.25, 75)]
    [InlineData((int)TowerBuffType.吸血水蛭, 0.5, 150)]
    [InlineData((int)TowerBuffType.重伤, 0.5, 50)]
    public void HealingTakesWhatTheContractsMakeOfIt(int effect, double value, long healed)
    {
        // Half health leaves room for 500, so even the heal raised to 150 is not cut off at the
        // maximum.
        Health.SetCurrentHealthy(HeroHealth / 2);
        Grant(effect, value);
        // This contract weakens healing after a hit, so the hero is struck first. His health is
        // then put back, or the loss from that blow would be counted against the heal.
        if (effect == (int)TowerBuffType.重伤)
        {
            Health.Decrease(Hit.Upon(Player.Node, 100));
            Health.SetCurrentHealthy(HeroHealth / 2);
        }

        Health.Add(100);

        Assert.Equal(healed, Health.m_CurrentHealthy - HeroHealth / 2);
    }

    /// <summary>The hero's set-up under a passive or a contract: speeds are factors, endurance comes back at 6 a second.</summary>
    [Theory]
    [InlineData(0, 0, "attack speed", 1)]
    [InlineData((int)SkillType.快攻, 0.5, "attack speed", 1.5)]
    [InlineData((int)TowerBuffType.胆怯, 0.25, "attack speed", 0.75)]
    [InlineData((int)TowerBuffType.狂战士, 0.25, "attack speed", 1.25)]
    [InlineData((int)SkillType.灵敏, 0.5, "throw speed", 1.5)]
    [InlineData((int)TowerBuffType.疲劳诅咒, 0.5, "endurance", 3)]
    [InlineData((int)TowerBuffType.轻兵锐卒, 0.5, "endurance", 9)]
    [InlineData((int)SkillType.活力四射, 0.5, "endurance", 9)]
    [InlineData((int)SkillType.天使祝福, 0.5, "blessing", 1.5)]
    public void TheHerosSetUpTakesThePassivesAndContracts(int effect, double value, string stat, double expected)
    {
        // The first set-up gives the plain values and the second, after the grant, takes the
        // effect in. Without the second call the speeds and attributes would still be those from
        // before the grant.
        Player.InitData();
        var plain = (double)Player.m_AttackPower * Player.m_Armor * Player.m_MaxHealthy;
        Grant(effect, value);
        Player.InitData();
        (Player.m_Endurance, Player.m_EnduranceMax) = (0, 1000);
        // Kept as a function so that the second of game time passes only in the rows that measure
        // endurance. Starting from 0 with a maximum of 1000, the recovery cannot hit its ceiling.
        var endurance = () =>
        {
            Seconds(1);
            return Player.m_Endurance;
        };

        // The blessing is measured on the product of attack, armour and health. A ratio of 1.5
        // means that one of the three grew by half, since all of them together would give 3.375.
        // One decimal absorbs the rounding to whole numbers.
        Assert.Equal(
            expected,
            stat switch
            {
                "attack speed" => Player.m_InitAttackSpeed,
                "throw speed" => Player.m_ThrowAttackAnimationSpeed,
                "endurance" => endurance(),
                _ => Player.m_AttackPower * Player.m_Armor * (double)Player.m_MaxHealthy / plain,
            },
            precision: 1
        );
    }

    /// <summary>A battle skill equipped under a contract: its endurance cost, its damage and its cooldown.</summary>
    [Theory]
    [InlineData((int)TowerBuffType.疲惫, 1.5, 1, 1)]
    [InlineData((int)TowerBuffType.精神鞭挞, 1, 0.5, 1)]
    [InlineData((int)TowerBuffType.心灵震荡, 1, 1, 1.5)]
    [InlineData((int)TowerBuffType.得心应手, 0.5, 1, 1)]
    [InlineData((int)TowerBuffType.天生猎者, 1, 1.5, 1)]
    [InlineData((int)TowerBuffType.活化肌肉, 1, 1, 0.5)]
    public void ContractsChangeTheCostDamageAndCooldownOfABattleSkill(
        int effect,
        float cost,
        float damage,
        float cooldown
    )
    {
        // The plain figures are copied out before the contract is signed, and the skill is
        // equipped anew afterwards, because the changes are looked for on a skill set up under the
        // contract.
        var plain = Equip(1001);
        var (endurance, rate, cd) = (plain.m_Endurance, plain.m_SkillDamageRate[0], plain.m_CDMax);
        Sign((TowerBuffType)effect, 0.5);

        var skill = Equip(1001);

        // The endurance cost is a whole number, so the expected product is cut in the same way: a
        // cost of 15 at 1.5 would be 22.
        Assert.Equal(
            ((int)(cost * endurance), damage * rate, cooldown * cd),
            (skill.m_Endurance, skill.m_SkillDamageRate[0], skill.m_CDMax)
        );
    }

    /// <summary>
    /// The healing of 250 is 0.5 of the 500 at which the hero's health stands. Invincibility is
    /// signed for 3 seconds, so it still holds when it is read right after the cast.
    /// </summary>
    [Theory]
    [InlineData((int)TowerBuffType.快速包扎, 250, false)]
    [InlineData((int)TowerBuffType.诸神黄昏, 0, true)]
    public void CastingABattleSkillSetsOffItsContracts(int effect, long healed, bool invincible)
    {
        Equip(1001);
        Health.SetCurrentHealthy(HeroHealth / 2);
        Sign((TowerBuffType)effect, 0.5, duration: 3);

        // The button is held for 30 frames and then released, and the check follows only after
        // both.
        Hold("Fire1", frames: 30);
        Hold("Fire1", held: false);

        Assert.Equal((healed, invincible), (Health.m_CurrentHealthy - HeroHealth / 2, Health.IsInvincible()));
    }

    /// <summary>A jump that lands on a boar: the stomp's passives restore endurance, reset cooldowns or store a charge.</summary>
    [Theory]
    [InlineData(0, "endurance", 85)]
    [InlineData((int)SkillType.游刃有余, "endurance", 95)]
    [InlineData(0, "cooldown", 1)]
    [InlineData((int)SkillType.时钟, "cooldown", 0)]
    [InlineData((int)SkillType.重踏, "charges", 1)]
    public void AStompSetsOffItsPassives(int effect, string outcome, float expected)
    {
        PlayerConfig._instance.TokeMode = 1;
        var skill = Equip(1001);
        // A cooldown of 100 cannot run out during the jump, so finding it at zero means that the
        // stomp reset it.
        skill.m_CDCurrent = 100;
        // The boar stands where the jump to the side comes down; elsewhere the hero would land
        // beside it and no stomp would happen.
        var boar = Spawn(7.3f, 0);
        Grant(effect, 0, number: 10);
        var lost = Lost(boar);

        Fight.CloseAI();
        Swipe(1, 0);
        // The boar's loss of health marks the moment of the stomp, and the outcome is read right
        // then. The endurance rows differ by the 10 passed to Grant, 85 against 95.
        Until(() => Lost(boar) > lost, withinSeconds: 2);

        Assert.Equal(
            expected,
            outcome switch
            {
                "endurance" => Player.m_Endurance,
                "cooldown" => skill.m_CDCurrent > 0 ? 1 : 0,
                _ => CharacterSkillState._instance.IsCanUsedConsume(SkillType.重踏),
            }
        );
    }

    /// <summary>How the hero meets a blow, a control state or a landing under a passive or a contract.</summary>
    [Theory]
    [InlineData(0, "blow", "Hit")]
    [InlineData((int)SkillType.屹立不倒, "blow", "Idle_1")]
    [InlineData(0, "stun", "Vertigo")]
    [InlineData((int)SkillType.净化, "stun", "Idle_1")]
    [InlineData(0, "knock-down", "down")]
    [InlineData((int)SkillType.翻滚, "knock-down", "up")]
    [InlineData(0, "blow in a jump", "120")]
    [InlineData((int)TowerBuffType.闪转腾挪, "blow in a jump", "0")]
    [InlineData(0, "landing", "False")]
    [InlineData((int)SkillType.龙跃, "landing", "True")]
    public void TheHeroMeetsWhatComesAsThePassivesAndContractsSay(int effect, string what, string expected)
    {
        Grant(effect, 1);
        PlayerConfig._instance.TokeMode = 1;
        string outcome;
        switch (what)
        {
            case "blow":
                // Damage is 10 here and in the knock-down case; it is the state damage, 10 against
                // 100, that decides between a flinch and a fall.
                Health.Decrease(Hit.Upon(Player.Node, 10) with { StateDamage = 10 });
                Frames(2);
                outcome = State;
                break;
            case "stun":
                Player.SetUnableActState(CharacterAnimatorBase.UnableActState.眩晕, 1);
                Seconds(0.5f);
                outcome = State;
                break;
            case "knock-down":
                Health.Decrease(Hit.Upon(Player.Node, 10) with { StateDamage = 100 });
                Seconds(1);
                // A second after the blow the hero is still in one of the fall states, unless the
                // passive has brought him back up.
                outcome = State.StartsWith("Fall") ? "down" : "up";
                break;
            case "blow in a jump":
                Swipe(1, 0);
                // The blow has to come while he is still in the air, so it follows a fifth of a
                // second after the swipe.
                Seconds(0.2f);
                Health.Decrease(Hit.Upon(Player.Node, 120));
                outcome = Lost(Player).ToString();
                break;
            default:
                Swipe(1, 0);
                // The protection belongs to the landing, so it is read as soon as that state is
                // entered. As text a bool reads True or False, with a capital, as the rows spell
                // it.
                Until(() => State == "Land_Jump", withinSeconds: 2);
                outcome = Health.IsInvincible().ToString();
                break;
        }
        Assert.Equal(expected, outcome);
    }

    /// <summary>
    /// The cleansing passive asked once more while the hero is already poisoned, and stunned or not: it ends the stun,
    /// and only when there is none the poison. Without the passive both stay.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Idle_1", true)]
    [InlineData(true, false, "Idle_1", false)]
    [InlineData(false, true, "Vertigo", true)]
    public void TheCleansingPassiveEndsARunningStunOrElseADebuff(
        bool learned,
        bool stunned,
        string state,
        bool poisoned
    )
    {
        PlayerConfig._instance.TokeMode = 1;
        Player.CharacterDebuff(DebuffType.中毒, 10, 1, 1);
        // A stun of 5 seconds outlasts the one second that this test plays, so a hero back in
        // Idle_1 was freed by the passive and not by time.
        if (stunned)
            Player.SetUnableActState(CharacterAnimatorBase.UnableActState.眩晕, 5);
        Seconds(0.5f);
        // The passive is learned after poison and stun have set in. Learned earlier, it could have
        // stopped them on arrival, and the check below would have nothing left to end.
        Grant(learned ? (int)SkillType.净化 : 0, 1);

        // Asks the passive a single time. With both conditions present it ends the stun and leaves
        // the poison, which is why that row still expects him to be poisoned.
        Player.SkillCheck();
        Seconds(0.5f);

        Assert.Equal((state, poisoned), (State, Player.HasDebuff(DebuffType.中毒, true)));
    }

    /// <summary>
    /// Four taps at a boar in reach: three blows of 100 and a lingering sweep of five passes of 100. Only the boar of the
    /// piercing row wears armour, which without the passive would halve every blow.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "lost", 800)]
    [InlineData((int)SkillType.穿甲, 1, "lost", 800)]
    [InlineData((int)SkillType.连刺, 1, "lost", 1300)]
    [InlineData(0, 0, "endurance", 34)]
    [InlineData((int)SkillType.气定神闲, 0, "endurance", 44)]
    [InlineData(0, 0, "attack speed", 1)]
    [InlineData((int)SkillType.登峰造极, 0.5, "attack speed", 1.5)]
    public void ACombosBlowsAndSweepTakeWhatTheMeleePassivesAdd(
        int effect,
        double value,
        string outcome,
        double expected
    )
    {
        // The large health keeps the boar alive through the whole combo, so no blow is lost to an
        // early death.
        var boar = Spawn(0, 2.5f, health: 1_000_000);
        boar.m_Armor = effect == (int)SkillType.穿甲 ? 120 : 0;
        (Player.m_AttackPower, Player.m_Endurance) = (100, 50);
        // With the multiples at 1, the steps of the combo strike for the same 100: three blows and
        // five passes make 800.
        Array.Fill(Player.m_NearlyAttackPowerMultiples, 1);
        Grant(effect, value, number: 10);
        Fight.CloseAI();

        // A tap counts for the next step only once the previous one is running, so the loop waits
        // for the state with the step's number and then lets 0.3 s of it pass before tapping
        // again.
        for (var step = 1; step <= 4; step++)
        {
            Tap();
            Until(() => State == $"Attack_{step}", withinSeconds: 2);
            Seconds(0.3f);
        }
        // The combo must have run out before anything is read, or passes of the sweep could still
        // be missing from the loss.
        Until(() => State == "Idle_1", withinSeconds: 5);

        Assert.Equal(
            expected,
            outcome switch
            {
                "lost" => Lost(boar),
                "endurance" => Player.m_Endurance,
                _ => Player.m_AttackAnimationSpeed,
            },
            precision: 4
        );
    }

    /// <summary>A spear of 100 thrown at a boar straight ahead, with a second boar beside it and a third behind the hero.</summary>
    [Theory]
    [InlineData(0, 0, ThrowKind.Standing, new long[] { 100, 0, 0 })]
    [InlineData((int)SkillType.跳跃射击, 0.5, ThrowKind.Jumping, new long[] { 50, 0, 0 })]
    [InlineData((int)SkillType.滑步射击, 0.5, ThrowKind.Sliding, new long[] { 50, 0, 0 })]
    [InlineData((int)SkillType.分裂射击, 0.5, ThrowKind.Standing, new long[] { 100, 50, 0 })]
    [InlineData((int)SkillType.回旋刀刃, 0.5, ThrowKind.Standing, new long[] { 100, 0, 200 })]
    [InlineData((int)SkillType.弹射, 0, ThrowKind.Standing, new long[] { 100, 65, 0 })]
    public void AThrowTakesWhatTheThrowingPassivesAdd(int effect, double value, ThrowKind kind, long[] lost)
    {
        Player.m_AttackPower = 100;
        Array.Fill(Player.m_NearlyAttackPowerMultiples, 1);
        Player.Node.Rotation = Quaternion.Identity;
        // The order matters, since the expected losses are listed the same way: the target ahead,
        // its neighbour 1.5 to the side, and the one behind the hero.
        MonsterBase[] boars = [Spawn(0, 8), Spawn(1.5f, 8), Spawn(0, -1.5f)];
        Fight.CloseAI();
        // Learned directly and not through Grant, because the throwing passives also need a range
        // and a number of effects. Row 0 takes this path too, with a skill number of 0.
        Learn(Always((SkillType)effect, (float)value) with { Trigger_Range = 0.5f, Effect_Number = 1 });
        Player.SetAttackTarget(boars[0].Node.Child(0));

        Player.ThrowWeapon("", kind);
        // Leaves time for the spear to fly and for what follows the first hit, such as the 50 or
        // 65 on the neighbour or the 200 on the boar behind.
        Seconds(2.2f);

        Assert.Equal(lost, boars.Select(Lost));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData((int)SkillType.猎人技艺, 50)]
    public void TheHuntersCraftStrikesWhereTheJumpBeganThreeSecondsLater(int effect, long lost)
    {
        PlayerConfig._instance.TokeMode = 1;
        Player.m_AttackPower = 100;
        Array.Fill(Player.m_NearlyAttackPowerMultiples, 1);
        // The boar stands 3 from where the jump begins, while the swipe carries the hero off to
        // the side. A loss can therefore come only from what he leaves behind.
        var boar = Spawn(0, 3);
        Fight.CloseAI();
        Grant(effect, 0.5);

        Swipe(1, 0);
        Seconds(2.8f);
        // Checks at 2.8 and 3.3 seconds enclose the delay of three: nothing has happened at the
        // first, and by the second the strike has dealt 0.5 of 100.
        Assert.Equal(0, Lost(boar));
        Seconds(0.5f);

        Assert.Equal(lost, Lost(boar));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBlackHolePullsTheStandingHero(bool signed)
    {
        Player.Node.Position = new(6, 0, 6);
        // Two frames let the hero settle after being moved, so that this small shift is not taken
        // for the pull.
        Frames(2);
        var start = Player.Node.Position;
        if (signed)
            Sign(TowerBuffType.黑洞, 5, distance: 30, duration: 2);

        Seconds(0.5f);

        // The unsigned row matters as much as the signed one: it shows that the hero stays put
        // when nothing draws him.
        Assert.Equal(signed, Vector3.Distance(start, Player.Node.Position) > 0.5f);
    }
}
