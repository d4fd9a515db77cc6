namespace Mistharbor.Game;

// The waves, and the lists of the living and the dead monsters.
public partial class GameController
{
    const float SightLimit = 1000;

    /// <summary>Where reinforcements appear, seen from the arena's centre.</summary>
    static readonly Vector3 ReinforcementOffset = new(-10, 0, 0);

    /// <summary>The time on the fight clock at which the last wave started.</summary>
    public float m_LastWaveTime;

    /// <summary>The index of the next wave.</summary>
    public int m_CurrentWave;

    /// <summary>For each wave, its delay after the start of the one before.</summary>
    public List<float> m_MonstersSpawnTime = [];
    public List<List<CreateData>> m_MonstersSpawnData = [];

    /// <summary>Every monster that has entered this fight.</summary>
    public List<int> m_HistoryMonsterIds = [];
    public List<int> m_DeathMonsterIds = [];
    public List<int> m_DeathBossMonsterIds = [];
    public List<int> m_DeathEliteMonsterIds = [];
    public List<int> m_DeathNormalMonsterIds = [];
    public List<MonsterBase> m_Monsters = [];
    public List<MonsterBase> m_BossMonsters = [];
    public List<MonsterBase> m_EliteMonsters = [];
    public List<MonsterBase> m_NormalMonsters = [];

    int pendingSpawns;

    /// <summary>How far under its marker a monster is made, to rise through the floor.</summary>
    static readonly Vector3 RiseDepth = Vector3.Up;

    /// <summary>No monster is alive, and none of a started list is still to appear.</summary>
    protected bool IsFieldClear => m_Monsters.Count == 0 && pendingSpawns == 0;

    bool HasWaveLeft => m_CurrentWave < m_MonstersSpawnData.Count;

    public int GetBossCount() => m_BossMonsters.Count;

    public int GetEliteCount() => m_EliteMonsters.Count;

    public int GetMonsterCount() => m_Monsters.Count;

    public int GetNormalMonsterCount() => m_NormalMonsters.Count;

    /// <summary>The living monsters and those of the waves that have not started.</summary>
    public int GetResidueMonsterCount()
    {
        var count = m_Monsters.Count;
        for (var wave = m_CurrentWave; wave < m_MonstersSpawnData.Count; wave++)
            count += m_MonstersSpawnData[wave].Count;
        return count;
    }

    /// <summary>The living monster nearest to the hero.</summary>
    public MonsterBase? GetMonsterLocal()
    {
        var hero = CharacterBase.Required.Node.Position;
        return m_Monsters.Where(monster => DistanceTo(monster) < SightLimit).MinBy(DistanceTo);

        float DistanceTo(MonsterBase monster) => Vector3.Distance(monster.Node.Position, hero);
    }

    /// <summary>Moves the clock on to the next wave.</summary>
    public void NextWave()
    {
        // A hair more, so that rounding cannot leave the wave just short of due.
        if (HasWaveLeft)
            m_CurrentTime = MathF.BitIncrement(m_LastWaveTime + m_MonstersSpawnTime[m_CurrentWave]);
    }

    /// <summary>Starts the next wave after its delay, or at once when every monster so far is dead.</summary>
    public virtual void MonsterBirthControl()
    {
        if (!HasWaveLeft)
            return;
        var isCleared = m_HistoryMonsterIds.Count > 0 && m_Monsters.Count == 0;
        if (isCleared || m_CurrentTime - m_LastWaveTime >= m_MonstersSpawnTime[m_CurrentWave])
            SpawnWaveMonster();
    }

    /// <summary>Starts the next wave.</summary>
    public virtual void SpawnWaveMonster()
    {
        SpawnWaveMonster(m_MonstersSpawnData[m_CurrentWave], showTitle: true, isClone: false);
        m_CurrentWave++;
        m_LastWaveTime = m_CurrentTime;
    }

    /// <summary>Appends waves, and reopens a fight that has ended.</summary>
    public virtual void SpawnWaveMonster(List<List<CreateData>> monsters, List<float> monstersSpawnTime)
    {
        m_IsEnd = false;
        m_MonstersSpawnData.AddRange(monsters);
        m_MonstersSpawnTime.AddRange(monstersSpawnTime);
    }

    /// <summary>Spawns a list, the first of it at once, and reopens a fight that has ended.</summary>
    public virtual void SpawnWaveMonster(List<CreateData> monsters, bool showTitle, bool isClone)
    {
        m_IsEnd = false;
        // The fight's first monsters rise at their markers as the level lays them out, round the hero's start.
        StartRoutine(SpawnInTurn([.. monsters], showTitle, isClone, inSight: m_HistoryMonsterIds.Count > 0));
    }

    const string MonsterFolder = "Prefabs/Monster/Monster_";

    /// <summary>The template of monster row <paramref name="id"/>, built on first use.</summary>
    public static Node MonsterTemplate(int id) =>
        Resources.Require<Node>(MonsterFolder + ReadMonsterBaseClassData._instance.GetDataByID(id).Key);

    /// <summary>Builds a monster's template ahead of its wave; an unknown one is left for the spawn to report.</summary>
    public static void PrepareMonster(int id)
    {
        if (ReadMonsterBaseClassData._instance.MosterBaseDataList.TryGetValue(id, out var row))
            Resources.Load<Node>(MonsterFolder + row.Key);
    }

    public MonsterBase AddMonster(int id, Vector3 position, Quaternion rotation, bool showTitle, bool isClone)
    {
        var template = MonsterTemplate(id);
        // Inactive at first: a monster works out its stats as it is enabled, and must know by then who it is.
        var node = GameObjectPool.Instance.Instantiate(template.Name, template, position, rotation, active: false);
        var monster = node.Require<MonsterBase>();
        monster.m_IsClone = isClone;
        monster.Init(id);
        node.SetActive(true);
        AddMonster(monster, showTitle);
        return monster;
    }

    /// <summary>Spawns several monsters of one id near the arena's centre.</summary>
    public void AddMonster(int id, int count, float waitTime, bool showTitle, bool isClone)
    {
        if (count <= 0)
            return;
        var point = (Scenes.Find("Center")?.Position ?? Vector3.Zero) + ReinforcementOffset;
        SpawnWaveMonster(
            [.. Enumerable.Repeat(new CreateData(id, point, Quaternion.Euler(0, 90, 0), waitTime), count)],
            showTitle,
            isClone
        );
    }

    /// <summary>Spawns several monsters of one id at one place.</summary>
    public void AddMonster(int id, Vector3 position, Quaternion rotation, int count, float waitTime) =>
        SpawnWaveMonster(
            [.. Enumerable.Repeat(new CreateData(id, position, rotation, waitTime), count)],
            showTitle: true,
            isClone: false
        );

    /// <summary>Registers a monster that is in the scene.</summary>
    public virtual void AddMonster(MonsterBase monsterBase, bool showTitle)
    {
        ListsOf(monsterBase).Living.Add(monsterBase);
        m_Monsters.Add(monsterBase);
        m_ActorBases.Add(monsterBase);
        m_HistoryMonsterIds.Add(monsterBase.m_Id);
        if (monsterBase.m_MonsterType == MonsterBase.MonsterType.普通小怪)
            return;
        if (showTitle && MapDataRead._instance is { _is_can_show_landmark: true })
            PublicTipsPop.Live?.ShowBossCome(monsterBase.m_Id);
        if (monsterBase.m_MonsterType == MonsterBase.MonsterType.Boss)
            FightUI._instence?.PlayBossMusic();
        else
            FightUI._instence?.PlayEnimMusic();
    }

    public void RemoveMonster(MonsterBase monsterBase)
    {
        var (living, dead) = ListsOf(monsterBase);
        dead.Add(monsterBase.m_Id);
        living.Remove(monsterBase);
        m_DeathMonsterIds.Add(monsterBase.m_Id);
        m_Monsters.Remove(monsterBase);
        m_ActorBases.Remove(monsterBase);
    }

    public virtual void KillAllMonster()
    {
        foreach (var monster in m_Monsters.ToArray())
            monster.m_MonsterAnimatorBase.ForceDie();
    }

    /// <summary>Forgets the waves so far, as a new floor needs.</summary>
    protected void ResetWaves()
    {
        StopRoutines();
        (m_CurrentTime, m_LastWaveTime, m_CurrentWave, pendingSpawns) = (0, 0, 0, 0);
        m_HistoryMonsterIds = [];
    }

    (List<MonsterBase> Living, List<int> Dead) ListsOf(MonsterBase monster) =>
        monster.m_MonsterType switch
        {
            MonsterBase.MonsterType.Boss => (m_BossMonsters, m_DeathBossMonsterIds),
            MonsterBase.MonsterType.精英 => (m_EliteMonsters, m_DeathEliteMonsterIds),
            _ => (m_NormalMonsters, m_DeathNormalMonsterIds),
        };

    IEnumerator SpawnInTurn(CreateData[] spawns, bool showTitle, bool isClone, bool inSight)
    {
        pendingSpawns += spawns.Length;
        foreach (var spawn in spawns)
        {
            pendingSpawns--;
            // Guarded, because the rest of the list must come even if one row is bad, or the fight could never be won.
            Log.Guard(
                () =>
                {
                    var monster = AddMonster(spawn.ID, spawn.Point - RiseDepth, spawn.Qua, showTitle, isClone);
                    if (inSight)
                        RiseInSight(monster);
                    RiseInView(monster, RiseDepth);
                },
                nameof(GameController)
            );
            yield return Wait.Seconds(spawn.WaitTime);
        }
    }
}
