/*
 * Checks how tower contracts become ready and how they change the hero's attributes, on small
 * tables written here so that the expected numbers can be worked out by hand. LoadTables fills the
 * contract and ability tables; a test then puts contract IDs in force through UpdateBuffList. From
 * there it either passes time and attacks and reads what is ready, or sets the hero's base values
 * and abilities and asks the tower for the resulting hero.
 */
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class TowerContractTests : SmallTablesTest
{
    const TowerBuffType Timed = TowerBuffType.落雷;
    const TowerBuffType OnHit = TowerBuffType.荆棘;
    const TowerBuffType Cooling = TowerBuffType.护盾;

    static TowerMapFightDataManager Contracts => TowerMapFightDataManager._instance;

    protected override void LoadTables()
    {
        base.LoadTables();
        // The D format writes each contract type as its number, which is how the table holds it.
        ReadTowerBuffData.InitFrom(
            Table(
                "TowerBuff",
                $"'ID':1,'Type':{Timed:D},'Trigger_Type':1,'Trigger_Number':5",
                $"'ID':2,'Type':{OnHit:D},'Trigger_Type':2,'Trigger_Number':2",
                $"'ID':3,'Type':{Cooling:D},'Trigger_Type':4,'Trigger_Number':1000,'Time':3",
                $"'ID':4,'Type':{TowerBuffType.体弱多病:D},'Effect':500",
                $"'ID':5,'Type':{TowerBuffType.生机勃勃:D},'Effect':250",
                $"'ID':6,'Type':{TowerBuffType.危机:D},'Effect':250",
                $"'ID':7,'Type':{TowerBuffType.断筋:D},'Effect':500",
                $"'ID':8,'Type':{TowerBuffType.耐力强化:D},'Effect':500",
                $"'ID':9,'Type':{TowerBuffType.武器破损:D},'Effect':500",
                $"'ID':10,'Type':{TowerBuffType.攻击强化:D},'Effect':500",
                $"'ID':11,'Type':{TowerBuffType.防具破损:D},'Effect':500",
                $"'ID':12,'Type':{TowerBuffType.心烦意乱:D},'Effect':500",
                $"'ID':13,'Type':{TowerBuffType.恐惧:D},'Effect':500"
            )
        );
        ReadTowerContractData.InitFrom(
            Table(
                "TowerContract",
                "'ID':1,'Add_Attribute':1,'Add_Number':10",
                "'ID':2,'Add_Attribute':1,'Add_Number':10",
                "'ID':3,'Add_Attribute':4,'Add_Number':10"
            )
        );
    }

    /// <summary>
    /// Asking does not use a contract up; only UsedBuff does, so this can be read between steps
    /// without changing them.
    /// </summary>
    static (bool Timed, bool OnHit, bool Cooling) Ready =>
        (Contracts.IsCanUsedBuff(Timed), Contracts.IsCanUsedBuff(OnHit), Contracts.IsCanUsedBuff(Cooling));

    [Fact]
    public void Contracts_fire_by_their_triggers_and_then_start_over()
    {
        Contracts.UpdateBuffList([1, 2, 3]);
        Assert.Equal((true, false, false), Ready);

        Contracts.UsedBuff(Timed);
        Contracts.UpdateBuffByAttack();
        Contracts.UpdateBuffByDefense();
        // Five seconds are needed for Timed, so 3.5 s are too few and the 2 s further on complete
        // them. OnHit needs two attacks: one attack and one defence leave it waiting, so the
        // defence does not count.
        Seconds(3.5f);
        Assert.Equal((false, false, true), Ready);

        Contracts.UpdateBuffByAttack();
        Seconds(2);
        Assert.Equal((true, true, true), Ready);

        Contracts.UsedBuff(OnHit);
        Contracts.UsedBuff(Cooling);
        Assert.Equal((true, false, false), Ready);
    }

    [Fact]
    public void Abilities_compound_and_contracts_come_on_top()
    {
        var tower = TowerFightManager._instance;
        Records.Of(tower)._role_basics_attribute = new RoleStruct
        {
            Attack = 1000,
            HP = 1001,
            CritRate = 55.5f,
        };
        Records.Of(tower).basicSkills = [(1, 1), (2, 1), (3, 1)];
        Records.Of(tower).passiveSkills = [((int)SkillType.攻击精通, 2), ((int)SkillType.肌肉记忆, 1)];
        Contracts.UpdateBuffList([4, 5, 6]);

        var hero = tower.GetRoleDataBase();
        // Abilities multiply: 1000 × 1.1 × 1.1 × 1.1 is 1331, where adding them would give 1300.
        // The contract effects on health are summed first, half off and a quarter on, so 1001
        // becomes 750.75 and is cut to 750. The critical rate of 55.5 × 1.1 is 61.05 and comes out
        // as 61.
        Assert.Equal((1331, 750, 61, 750), (hero.Attack, hero.HP, hero.CritRate, tower.maxBlood));
        Assert.Equal(1.25f, tower._special_skill_data[RoleDataType.固定伤害]);
        // A quarter off 60 s lands a hair under 45, and dropping the fraction leaves 44.
        Assert.Equal(44, new TowerEventStruct { fight_time = 60 }.GetFightTime());
    }

    /// <summary>
    /// An effect of 500 per mille, scaled by the single-precision thousandth, is a hair above a half: halving a whole
    /// number and dropping the fraction leaves one less.
    /// </summary>
    [Theory]
    [InlineData(7, 49, 1000, 100, 50, 1500)]
    [InlineData(8, 150, 1000, 100, 50, 1500)]
    [InlineData(9, 100, 499, 100, 50, 1500)]
    [InlineData(10, 100, 1500, 100, 50, 1500)]
    [InlineData(11, 100, 1000, 49, 50, 1500)]
    [InlineData(12, 100, 1000, 100, 25, 1500)]
    [InlineData(13, 100, 1000, 100, 50, 750)]
    public void A_contract_lowers_or_raises_its_attribute_by_its_effect(
        int contract,
        int endurance,
        long attack,
        long defence,
        float critRate,
        float criticalDamage
    )
    {
        var tower = TowerFightManager._instance;
        Records.Of(tower)._role_basics_attribute = new RoleStruct
        {
            Action_Max = 100,
            Attack = 1000,
            Defense = 100,
            CritRate = 50,
            CriticalDamage = 1500,
        };
        (Records.Of(tower).basicSkills, Records.Of(tower).passiveSkills) = ([], []);
        // With no abilities and one contract in force, only that contract's attribute may differ
        // from the base values set above.
        Contracts.UpdateBuffList([contract]);

        var hero = tower.GetRoleDataBase();

        // The two rates keep their fractions, so the hair above a half shows up only far behind
        // the point, and rounding to three places removes it. The whole numbers are compared as
        // they are, which is why they read 49 and 499.
        Assert.Equal(
            (endurance, attack, defence, critRate, criticalDamage),
            (
                hero.Action_Max,
                hero.Attack,
                hero.Defense,
                MathF.Round(hero.CritRate, 3),
                MathF.Round(hero.CriticalDamage, 3)
            )
        );
    }
}
