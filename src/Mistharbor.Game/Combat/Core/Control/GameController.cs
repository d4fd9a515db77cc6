namespace Mistharbor.Game;

/// <summary>Runs one fight: its clock, its actors and the test for victory or defeat.</summary>
public partial class GameController : Component
{
    const int HeroId = 1;

    // The last blow slows time to a crawl, which eases back to full speed over a second of real time: long enough to
    // feel the blow land and the monster fall, with the camera closing in over it, and short enough that the result's
    // banner still comes within about a second and a half.
    const float LastBlowSlowest = 0.12f;
    const float LastBlowSeconds = 1;
    const float VictoryPoseDelay = 1;
    const int CrowdSize = 4;

    /// <summary>The fight clock.</summary>
    public float m_CurrentTime;
    public List<CharacterBase> m_Characters = [];
    public List<ActorBase> m_ActorBases = [];

    /// <summary>Monsters think only while this is set.</summary>
    public bool m_AIFlag = true;

    /// <summary>A boss or an elite has been alive since the boss music last stopped.</summary>
    public bool m_HasBoss;

    /// <summary>The first two are opposite corners of the walkable rectangle.</summary>
    public List<Vector3> m_MapVectors = [];

    /// <summary>The fight is over or held: nothing spawns, attacks or takes damage.</summary>
    public bool m_IsEnd;

    public static GameController? Instance => Singleton<GameController>.Current;

    /// <summary>Whether there is a fight, and it is over or held.</summary>
    public static bool HasEnded => Instance is { m_IsEnd: true };

    /// <summary>The fight has ended for good and the camera has closed in on its end: the fallen lie where they fell.</summary>
    public bool ClosedIn { get; private set; }

    protected bool HeroesHaveFallen => m_Characters.Count > 0 && !HasSurviveCharacter();

    /// <summary>The level loader's start call: creates the hero and takes the waves.</summary>
    public void Init(
        List<List<CreateData>> monsters,
        List<float> monstersSpawnTime,
        CreateData player,
        List<Vector3> mapVectors
    )
    {
        AddCharacter(HeroId, player.Point, player.Qua);
        m_MonstersSpawnData = [.. monsters];
        m_MonstersSpawnTime = [.. monstersSpawnTime];
        m_MapVectors = mapVectors;
    }

    public void OpenAI() => m_AIFlag = true;

    public void CloseAI() => m_AIFlag = false;

    /// <summary>Stops the fight without a result.</summary>
    public void ForceEnd() => m_IsEnd = true;

    /// <summary>Rebuilds the lists of actors from what the scene holds.</summary>
    public virtual void CheckHasActors()
    {
        (m_Monsters, m_BossMonsters, m_EliteMonsters, m_NormalMonsters) = ([], [], [], []);
        (m_Characters, m_ActorBases) = ([], []);
        foreach (var monster in Scenes.FindAll<MonsterBase>())
            AddMonster(monster, showTitle: true);
        foreach (var hero in Scenes.FindAll<CharacterBase>())
            AddCharacter(hero);
    }

    /// <summary>Chooses a wider view for a crowd or a boss.</summary>
    public virtual void CameraControl()
    {
        if (GetMonsterCount() > CrowdSize || GetBossCount() > 0)
            CameraController.Instance?.MaxFov();
        else
            CameraController.Instance?.InitFov();
    }

    /// <summary>Tests for a result, and answers whether the fight has ended.</summary>
    public virtual bool GameControl()
    {
        if (m_HistoryMonsterIds.Count > 0 && IsFieldClear)
            Success();
        else if (HeroesHaveFallen)
            Faild();
        else
            return false;
        return true;
    }

    public virtual void Success()
    {
        PlayerControl.Instance?.Retire();
        CharacterBase.Instance?.StandDown();
        SlowTheLastBlow();
        Timer.Instance.AddEndCallback(static () => CharacterBase.Instance?.Celebrate(), VictoryPoseDelay);
        OverPop._instence?.OpenSuccessLayer();
        CloseIn(
            Scenes.FindAll<MonsterBase>().Where(static monster => monster.IsDie() && monster.Node.ActiveInHierarchy)
        );
    }

    /// <summary>The ease of time back to full speed after the last blow, while it runs.</summary>
    Tween? lastBlow;

    /// <summary>Slows time at the last blow and eases it back in real time, leaving a pause that something else set alone.</summary>
    void SlowTheLastBlow()
    {
        Time.Scale = LastBlowSlowest;
        lastBlow = Tween
            .Value(LastBlowSlowest, 1, LastBlowSeconds, static scale => Time.Scale = Time.Scale > 0 ? scale : 0)
            .Eased(Ease.InCubic)
            .InRealTime()
            .For(this);
    }

    /// <summary>A fight left in the middle of its last blow's slow motion leaves time at full speed.</summary>
    protected override void OnDisable()
    {
        if (lastBlow is not { IsActive: true } easing)
            return;
        easing.Kill();
        Time.Scale = 1;
    }

    /// <summary>Defeat. The tower shows its own.</summary>
    public virtual void Faild()
    {
        if (TowerBuffs.IsTowerFight)
            return;
        OverPop._instence?.OpenFailLayer();
        // The monsters stop over the fallen hero, so that his fall reads before the result's page.
        CloseAI();
        CloseIn(m_Monsters);
    }

    /// <summary>
    /// As a fight ends for good the camera closes in on the hero, with the monsters of its last moment, so that the last
    /// blow, the fall and his pose have their moment before the result's banner. A tower's floors and a fight of several
    /// floors go on in the same scene, where the camera must keep following.
    /// </summary>
    void CloseIn(IEnumerable<MonsterBase> company)
    {
        if (GetType() != typeof(GameController) || TowerBuffs.IsTowerFight)
            return;
        ClosedIn = true;
        CameraController.Instance?.SetEnd(company.Select(static monster => monster.Node).ToList());
        FightHud.EndMoment();
        // A totem planted at his feet would stand over him as the camera closes in, and heal on into the result.
        foreach (var totem in Scenes.FindAll<AddHealthyBuilding>())
            totem.Node.Get<BuildingBase>()?.Destroy();
    }

    /// <summary>Whether a hero is alive or about to be revived.</summary>
    public virtual bool HasSurviveCharacter() =>
        m_Characters.Exists(static hero => !hero.IsDie() || hero.m_ActorHealthy.m_IsRelife);

    public virtual void AddCharacter(CharacterBase characterBase)
    {
        m_Characters.Add(characterBase);
        m_ActorBases.Add(characterBase);
    }

    public virtual void AddCharacter(int id, Vector3 position, Quaternion rotation)
    {
        var template = Resources.Require<Node>("Prefabs/Characters/Character_" + id);
        AddCharacter(template.Copy(position, rotation, GameObjectPool.Instance.Node).Require<CharacterBase>());
    }

    /// <summary>Replaces every hero by a new one.</summary>
    public virtual void ReAddCharacter(int id, Vector3 position, Quaternion rotation)
    {
        foreach (var hero in m_Characters.Where(hero => hero.Exists()))
        {
            hero.DisablePlayerControl();
            hero.Node.Destroy();
        }
        m_Characters.Clear();
        AddCharacter(id, position, rotation);
    }

    /// <summary>The centre of a random walkable floor cell, or the origin when there is none.</summary>
    public Vector3 GetRandomPoint()
    {
        var floors = MapDataRead._instance?.GetFloors(FindFloorType.Walkable) ?? [];
        return floors.Count == 0 ? Vector3.Zero : Chance.Pick(floors).pos;
    }

    /// <summary>A random point of the walkable rectangle, free or not.</summary>
    public Vector3 GetRandomPointAtMap() =>
        m_MapVectors is [var a, var b, ..] ? new(Chance.Range(a.X, b.X), a.Y, Chance.Range(a.Z, b.Z)) : Vector3.Zero;

    /// <summary>Whether a point lies over the walkable rectangle; without one, everywhere does.</summary>
    public bool IsWithinField(Vector3 point) =>
        m_MapVectors is not [var a, var b, ..]
        || (
            point.X >= MathF.Min(a.X, b.X)
            && point.X <= MathF.Max(a.X, b.X)
            && point.Z >= MathF.Min(a.Z, b.Z)
            && point.Z <= MathF.Max(a.Z, b.Z)
        );

    /// <summary>Burns away the scene's object of that name.</summary>
    public void OpenDoor(string doorName)
    {
        if (Scenes.Find(doorName) is not { } door)
            return;
        var meshes = door.GetAllInChildren<MeshVisual>();
        foreach (var mesh in meshes)
            Resources.Load<Node>("Prefabs/Other/fx_km_hy_01")?.Copy(mesh.Node.Position, mesh.Node.Rotation);
        Tween
            .Value(0, 1, 1, burnt => meshes.ForEach(mesh => mesh.Values.Set("_BurnFade", burnt)))
            .Eased(Ease.Linear)
            .For(door);
    }

    /// <summary>Becomes the live controller and has the HUD start the level, which calls <see cref="Init"/>.</summary>
    protected void OpenLevel()
    {
        Singleton<GameController>.Current = this;
        FightUI._instence?.Init();
        CheckHasActors();
    }

    protected override void OnCreate() => OpenLevel();

    protected override void OnUpdate()
    {
        if (m_IsEnd)
            return;
        m_CurrentTime += Time.Delta;
        MonsterBirthControl();
        TowerBuffCheck();
        m_IsEnd = GameControl();
        FollowBossMusic();
    }

    void FollowBossMusic()
    {
        if (GetBossCount() + GetEliteCount() > 0)
        {
            m_HasBoss = true;
        }
        else if (m_HasBoss && !m_IsEnd)
        {
            m_HasBoss = false;
            FightUI._instence?.StopBossEnimMusic();
        }
    }
}
