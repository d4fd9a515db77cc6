namespace Mistharbor.Game;

/// <summary>
/// A trial altar: touching it calls monsters that must all fall before the time runs out. A won trial shows the
/// chest that the altar holds; a lost one only lets the doors open.
/// </summary>
public sealed class TestEvent : EventBase, DownTimeShow
{
    const float DefaultTrialSeconds = 15;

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
        box.Node.SetActive(true);
        box.Init(0);
        EndlessUI.Live?.ShowTestResult("试炼之塔_事件_试炼_试炼成功".GetText(), null, true, null);
        SoundManager.Instance.Play("shengli002");
    }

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
