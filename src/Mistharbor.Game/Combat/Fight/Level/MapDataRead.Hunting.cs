namespace Mistharbor.Game;

// A hunt has no level file: one monster, a hero near the near edge, and its own controller.
public sealed partial class MapDataRead
{
    // The hero comes ashore on the arena's middle line, where a map fight's hero starts, and the quarry rises ahead of
    // him as far off as a map fight's boss: from a corner of the arena or the hero's side of it, it would rise outside
    // the view, which shows only a few units to either side of him.
    const float HeroStartDepth = 6;
    const float HeroSpread = 2;
    const float HeroStartJitter = 1;
    const float QuarryAhead = 12;

    public void ReadHuntingGroundMapData()
    {
        // A hunt must not keep the contracts of the last tower room.
        TowerMapFightDataManager._instance.UpdateBuffList([]);
        SetHuntStrength(Map._huntingGrounds_dif);
        var (origin, end) = (Origin, EndPoint);
        var middle = (origin + end) / 2;
        var quarry = Map._fight_id;
        var point = GameController.MonsterTemplate(quarry).Require<MonsterBase>().m_StandsCentred
            ? middle
            : new Vector3(middle.X, end.Y, origin.Z + HeroStartDepth + QuarryAhead);
        var hero = new CreateData(
            0,
            new(
                middle.X + Chance.Range(-HeroSpread, HeroSpread),
                origin.Y,
                origin.Z + HeroStartDepth + Chance.Range(-HeroStartJitter, HeroStartJitter)
            ),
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
