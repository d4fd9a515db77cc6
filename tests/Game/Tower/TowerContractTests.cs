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
        ReadTowerBuffData.InitFrom(
            Table(
                "TowerBuff",
                $"'ID':1,'Type':{Timed:D},'Trigger_Type':1,'Trigger_Number':5",
                $"'ID':2,'Type':{OnHit:D},'Trigger_Type':2,'Trigger_Number':2",
                $"'ID':3,'Type':{Cooling:D},'Trigger_Type':4,'Trigger_Number':1000,'Time':3",
                $"'ID':4,'Type':{TowerBuffType.体弱多病:D},'Effect':500",
                $"'ID':5,'Type':{TowerBuffType.生机勃勃:D},'Effect':250",
                $"'ID':6,'Type':{TowerBuffType.危机:D},'Effect':250"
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
        tower._save_data._role_basics_attribute = new RoleStruct
        {
            Attack = 1000,
            HP = 1001,
            CritRate = 55.5f,
        };
        tower._save_data.basicSkills = [(1, 1), (2, 1), (3, 1)];
        tower._save_data.passiveSkills = [((int)SkillType.攻击精通, 2), ((int)SkillType.肌肉记忆, 1)];
        Contracts.UpdateBuffList([4, 5, 6]);

        var hero = tower.GetRoleDataBase();
        Assert.Equal((1331, 750, 61, 750), (hero.Attack, hero.HP, hero.CritRate, tower.maxBlood));
        Assert.Equal(1.25f, tower._special_skill_data[RoleDataType.固定伤害]);
        Assert.Equal(44, new TowerEventStruct { fight_time = 60 }.GetFightTime());
    }
}
