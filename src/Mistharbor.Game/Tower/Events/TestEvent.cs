namespace Mistharbor.Game;

/// <summary>
/// A trial altar: touching it calls monsters that must all fall before the time runs out. A won trial shows the
/// chest that the altar holds; a lost one only lets the doors open.
/// </summary>
public sealed class TestEvent : EventBase, DownTimeShow
{
    const float DefaultTrialSeconds = 15;

    /// <summary>How far from the altar's middle the won chest stands, clear of the plinth.</summary>
    const float ChestReach = 3;

    /// <summary>The chest's body with a hand to spare.</summary>
    const float ChestRadius = 1.1f;

    /// <summary>Half the chest's width as it is drawn.</summary>
    const float ChestHalfWidth = 0.6f;

    /// <summary>How far the chest stands from the hero at least, so that it neither hides him nor pushes him.</summary>
    const float ChestClearance = 2.5f;

    const int ChestSpots = 16;

    /// <summary>The share of the screen's width kept between the chest and its sides.</summary>
    const float ViewMargin = 0.15f;

    /// <summary>What a spot out of sight costs, more than any spot in sight.</summary>
    const float OutOfView = 100;

    public required Node showEffect;
    public required Node openEffect;

    /// <summary>The chest shown after a won trial; inactive until then.</summary>
    public required BoxEvent box;
    public float startTimer;
    public float endTimer;

    /// <summary>The trial's clock, in game time so that a pause stops it.</summary>
    public float curentTime;
    public float testTime = DefaultTrialSeconds;
    public bool isInTest;

    static TowerRoomData Room => TowerFightManager._instance.Room;

    static TowerEventStruct Row => ReadTowerEventData._instance.GetDataByID(Room._room_id);

    public override void Init(int id) => testTime = Row.GetFightTime();

    public override void TriggerEvent()
    {
        SoundManager.Instance.Play("trial_start");
        if (Level is { } level && TransferGameController.Instance is { } fight)
        {
            var (waves, times) = level.GetMonsterCreateInfoList(Row.fight_ID);
            fight.SpawnWaveMonster(waves, times);
        }
        var tip = string.Format("试炼之塔_事件_试炼_试炼条件".GetText(), testTime);
        EndlessUI.Live?.ShowTestResult("试炼之塔_事件_试炼_试炼开始".GetText(), tip, true, null);
        EndlessUI.Live?.ShowCountDownTime(this);
        isInTest = true;
        startTimer = curentTime = Time.RealNow;
        endTimer = startTimer + testTime;
        openEffect.SetActive(true);
    }

    /// <summary>The whole seconds left of the trial.</summary>
    public int GetResidueTime() => (int)(endTimer - curentTime);

    /// <summary>The last monster fell: a running trial is won.</summary>
    public void ForcedEnd()
    {
        if (!isInTest)
            return;
        isInTest = false;
        EndCountdown();
        SetChestDown();
        box.Node.SetActive(true);
        box.Init(0);
        EndlessUI.Live?.ShowTestResult("试炼之塔_事件_试炼_试炼成功".GetText(), null, true, null);
        SoundManager.Instance.Play("shengli002");
    }

    /// <summary>
    /// Sets the won chest down by the altar where the hero stands when the last monster falls: beside or beyond him and
    /// never between him and the camera, where it stood large in front of him and hid him, nor just beyond him, where it
    /// stood over his body; clear of him and of the room's bodies. Spots round the altar come first, as the chest is the altar's; then spots round the hero.
    /// </summary>
    void SetChestDown()
    {
        if (CharacterBase.Instance?.Node is not { } hero)
            return;
        var (altar, heroAt) = (Node.Position, hero.Position);
        Vector3? best = null;
        var bestScore = float.MaxValue;
        foreach (var (middle, reach, preference) in ChestRings(altar, heroAt))
        {
            for (var i = 0; i < ChestSpots; i++)
            {
                var spot = middle + Geometry.OnCircle((float)i / ChestSpots).OnGround() * reach;
                var fromHero = (spot - heroAt).Flat.Length();
                if (
                    fromHero < ChestClearance
                    || !ClearGround.IsAsideOf(spot, heroAt, ChestHalfWidth)
                    || !ClearGround.IsFree(spot, ChestRadius)
                )
                    continue;
                // One past the screen's side is a chest the player does not see come.
                var score = fromHero + preference + (ClearGround.IsInView(spot, ViewMargin) ? 0 : OutOfView);
                if (score < bestScore)
                    (best, bestScore) = (spot, score);
            }
        }
        if (best is { } chosen)
            box.Node.Position = chosen with { Y = box.Node.Position.Y };
    }

    /// <summary>The rings that the chest's spots lie on, with what a spot on each costs beyond its way from the hero.</summary>
    static (Vector3 Middle, float Reach, float Preference)[] ChestRings(Vector3 altar, Vector3 hero) =>
        [(altar, ChestReach, 0), (altar, ChestReach * 1.5f, 1), (hero, ChestClearance + 0.5f, 3)];

    protected override void OnUpdate()
    {
        if (!isInTest)
            return;
        curentTime += Time.Delta;
        if (curentTime >= endTimer)
            Fail();
    }

    void Fail()
    {
        isInTest = false;
        EndCountdown();
        OpenDoor();
        EndlessUI.Live?.ShowTestResult("试炼之塔_事件_试炼_试炼失败".GetText(), null, false, null);
        SoundManager.Instance.Play("shibai002");
    }

    // The altar's glow of a running trial goes with the trial, so that nothing of it is left on the floor to be read
    // as a blow still coming.
    void EndCountdown()
    {
        showEffect.SetActive(false);
        openEffect.SetActive(false);
        EndlessUI.Live?.HidecountDownTime();
    }
}
