namespace Mistharbor.Game;

/// <summary>What the hero carries from one floor to the next.</summary>
public sealed record TransferCharacterInfo(long m_CurrentHealthy);

/// <summary>The controller of a fight with several floors. It survives scene loads, and a clear floor opens its doors.</summary>
public sealed class TransferGameController : GameController
{
    const int DoorGuideStep = 1800;

    public TransferCharacterInfo? m_CharacterInfo;

    /// <summary>The floor is clear and its doors are open.</summary>
    public bool m_IsTransfer;

    /// <summary>The hero has gone through a door of this floor.</summary>
    public bool m_HasLeftFloor;

    /// <summary>This floor is the last: clearing it is the victory, and the controller ends with its scene.</summary>
    public bool m_IsOverScene;

    /// <summary>The node that carries the controller across scene loads.</summary>
    public Node? m_Parent;

    /// <summary>The controller is ticking; it rests between two floors.</summary>
    public bool m_IsInitForTransfer;

    /// <summary>Monsters were called on this floor, so clearing it ends the tower room.</summary>
    public bool isCheckEndlessOver;

    /// <summary>Seconds for which the floor is not judged clear, because monsters are about to return.</summary>
    public float _is_fight_end;

    public static new TransferGameController? Instance => Singleton<TransferGameController>.Current;

    bool IsFloorClear =>
        (m_MonstersSpawnData.Count == 0 || m_HistoryMonsterIds.Count > 0) && IsFieldClear && _is_fight_end <= 0;

    /// <summary>Prepares for a new floor and has its level started.</summary>
    public void InitForTransfer()
    {
        ResetWaves();
        m_HasLeftFloor = false;
        OpenLevel();
        m_IsInitForTransfer = true;
    }

    public void SetOverScene(bool isOverScene)
    {
        m_IsOverScene = isOverScene;
        m_IsTransfer = false;
        if (isOverScene)
            Node.SetParent(Node.Create("DestroyGameRule"));
    }

    /// <summary>As <see cref="SetOverScene"/>, and rests until <see cref="InitForTransfer"/>.</summary>
    public void SetOverScene_2(bool isOverScene)
    {
        m_IsInitForTransfer = false;
        SetOverScene(isOverScene);
    }

    public override void SpawnWaveMonster(List<List<CreateData>> monsters, List<float> monstersSpawnTime)
    {
        isCheckEndlessOver = true;
        base.SpawnWaveMonster(monsters, monstersSpawnTime);
    }

    public override void SpawnWaveMonster(List<CreateData> monsters, bool showTitle, bool isClone)
    {
        isCheckEndlessOver = true;
        base.SpawnWaveMonster(monsters, showTitle, isClone);
    }

    public override bool GameControl()
    {
        if (IsFloorClear && m_IsOverScene)
        {
            Success();
            return true;
        }
        if (IsFloorClear)
            FinishFloor();
        if (!HeroesHaveFallen)
            return false;
        if (TowerBuffs.IsTowerFight)
            EndTowerRun();
        else
            Faild();
        return true;
    }

    protected override void OnCreate()
    {
        Singleton<TransferGameController>.Current = this;
        m_Parent = Node.Create("DontDestroyGameRule");
        m_Parent.KeepAcrossScenes();
        Node.SetParent(m_Parent);
        InitForTransfer();
    }

    protected override void OnUpdate()
    {
        _is_fight_end = MathF.Max(0, _is_fight_end - Time.Delta);
        if (m_IsInitForTransfer)
            base.OnUpdate();
    }

    protected override void OnDestroy() => m_Parent.OrNull()?.Destroy();

    void FinishFloor()
    {
        if (MapDataRead._instance?._is_show_Transmit ?? true)
        {
            m_IsTransfer = true;
            GuideControlor.Request(DoorGuideStep);
        }
        else if (isCheckEndlessOver)
        {
            MapDataRead._instance?.FightingOver();
        }
    }

    /// <summary>Shows the run's result banner, then its end panel.</summary>
    public static void EndTowerRun()
    {
        GuideControlor._instence?.SetMaxMaskActive(true);
        if (EndlessUI.Live is { } hud)
            hud.ShowTestResult("试炼之塔_结算_标题3".GetText(), null, true, OpenEndPanel);
        else
            OpenEndPanel();

        static void OpenEndPanel()
        {
            GuideControlor._instence?.SetMaxMaskActive(false);
            TowerOverPanel.Live?.OpenThisLayer();
        }
    }
}
