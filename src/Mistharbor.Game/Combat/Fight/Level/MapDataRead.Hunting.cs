namespace Mistharbor.Game;

// A hunt has no level file: one monster, a hero near the near edge, and its own controller.
public sealed partial class MapDataRead
{
    const float QuarryInsetX = 10;
    const float QuarryInsetZ = 5;
    const float HeroStartDepth = 10;

    public void ReadHuntingGroundMapData()
    {
        // A hunt must not keep the contracts of the last tower room.
        TowerMapFightDataManager._instance.UpdateBuffList([]);
        SetHuntStrength(Map._huntingGrounds_dif);
        var (origin, end) = (Origin, EndPoint);
        var quarry = Map._fight_id;
        var point = GameController.MonsterTemplate(quarry).Require<MonsterBase>().m_StandsCentred
            ? (origin + end) / 2
            : new Vector3(end.X - QuarryInsetX, end.Y, end.Z - QuarryInsetZ);
        var hero = new CreateData(
            0,
            new(Chance.Range(origin.X, end.X), origin.Y, Chance.Range(origin.Z, origin.Z + HeroStartDepth)),
            Quaternion.Identity
        );
        BuildFloors();
        startTuple = ([], [], hero, Corners);
        var fight = Node.Add<GameController>();
        fight.Init([], [], hero, Corners);
        fight.SpawnWaveMonster([new(quarry, point, Quaternion.Euler(0, 180, 0))], showTitle: true, isClone: false);
    }

    void SetHuntStrength(int difficulty)
    {
        var row = ReadHuntingDifficultyData._instance.GetDataByID(difficulty);
        var clears = Math.Min(HuntingGroundsManager._instance.GetHuntingGroundsData(difficulty), row.Number);
        _fight_data.Attack_Multiple = row.Attack_Multiple * MathF.Pow(row.Add_Attack, clears);
        _fight_data.StateAttack_Multiple = row.StateAttack_Multiple * MathF.Pow(row.Add_StateAttack, clears);
        _fight_data.HP_Multiple = row.HP_Multiple * MathF.Pow(row.Add_HP, clears);
        _fight_data.Defense_Multiple = row.Defense_Multiple * MathF.Pow(row.Add_Defense, clears);
    }
}
