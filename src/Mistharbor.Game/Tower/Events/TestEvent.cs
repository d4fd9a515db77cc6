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

    /// <summary>
    /// What a spot costs where the chest would stand against the hero in the frame, as if on his back, or on a fallen
    /// monster's body: less than one out of sight, more than any way round the altar.
    /// </summary>
    const float Crowded = 40;

    /// <summary>The chest's height as it is drawn, with its lid shut.</summary>
    const float ChestHeight = 1.2f;

    /// <summary>The share of the screen kept between the chest and the hero as they show.</summary>
    const float ScreenGap = 0.04f;

    /// <summary>How far the chest stands from where a fallen monster stood or lies at least.</summary>
    const float FallenClearance = 2.5f;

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
    /// stood over his body, nor against him in the frame; clear of him, of the room's bodies and of the fallen monsters.
    /// Spots round the altar come first, as the chest is the altar's; then spots round the hero.
    /// </summary>
    void SetChestDown()
    {
        if (CharacterBase.Instance?.Node is not { } hero)
            return;
        var (altar, heroAt) = (Node.Position, hero.Position);
        var heroBox = OnScreen(hero.GetAllInChildren<JointedMesh>().SelectMany(static mesh => mesh.WorldPoints));
        var fallen = FallenBodies();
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
                var score =
                    fromHero
                    + preference
                    + (ClearGround.IsInView(spot, ViewMargin) ? 0 : OutOfView)
                    + (Touches(heroBox, spot) ? Crowded : 0)
                    + (fallen.Exists(body => (body - spot).Flat.Length() < FallenClearance) ? Crowded : 0);
                if (score < bestScore)
                    (best, bestScore) = (spot, score);
            }
        }
        if (best is { } chosen)
            box.Node.Position = chosen with { Y = box.Node.Position.Y };
    }

    /// <summary>Where the monsters that have fallen stood, and where their bodies lie.</summary>
    static List<Vector3> FallenBodies()
    {
        var places = new List<Vector3>();
        foreach (var monster in Scenes.FindAll<MonsterBase>())
        {
            if (!monster.IsDie() || !monster.Node.ActiveInHierarchy)
                continue;
            places.Add(monster.Node.Position);
            if (monster.Node.GetInChildren<JointedMesh>() is { Bones: [var body, ..] } && body.Exists())
                places.Add(body.Position);
        }
        return places;
    }

    /// <summary>Whether the chest on a spot would touch, on the screen, the box of what it is given, with a gap.</summary>
    static bool Touches(Rect? box, Vector3 spot)
    {
        if (box is not { } other)
            return false;
        var corners = new List<Vector3>();
        foreach (var x in (ReadOnlySpan<float>)[-ChestHalfWidth, ChestHalfWidth])
        foreach (var y in (ReadOnlySpan<float>)[0, ChestHeight])
        foreach (var z in (ReadOnlySpan<float>)[-ChestHalfWidth, ChestHalfWidth])
            corners.Add(spot + new Vector3(x, y, z));
        if (OnScreen(corners) is not { } chest)
            return false;
        return chest.Min.X < other.Max.X + ScreenGap
            && chest.Max.X > other.Min.X - ScreenGap
            && chest.Min.Y < other.Max.Y + ScreenGap
            && chest.Max.Y > other.Min.Y - ScreenGap;
    }

    /// <summary>The box on the screen, in viewport shares, of points of the world in front of the camera.</summary>
    static Rect? OnScreen(IEnumerable<Vector3> points)
    {
        if (Camera.Main is not { } camera)
            return null;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
        {
            var at = camera.WorldToViewport(point);
            if (at.Z > 0)
                (min, max) = (Vector2.Min(min, at.XY), Vector2.Max(max, at.XY));
        }
        return min.X <= max.X ? Rect.Between(min, max) : null;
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
