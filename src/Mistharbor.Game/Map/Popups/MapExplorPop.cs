/*
 * Shows one exploration result from the walk to its outcome. OpenThisLayer stores the event,
 * pauses the chapter music and starts the walk clip, while OnUpdate drives the picture's material.
 * Clip events lead the rest: MoveEnd stops the walk, FildEndEvent uncovers the result and TimeOver
 * acts on the event type. TimeOver and MeetEnmyEvent read the event kept in data, so OpenThisLayer
 * has to run first. Peaceful outcomes close the screen and resume the music; fights switch to the
 * meeting clip, whose event starts the battle.
 */
namespace Mistharbor.Game;

/// <summary>
/// Plays the exploring animation, reveals what was found, and at the end of its animation hands the outcome on:
/// rewards, a shop or a blessing, or a fight.
/// </summary>
[Layer(MapExplorPop.TemplateName, canvas: 1, node: 1)]
public sealed class MapExplorPop() : LayerCore<MapExplorPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "探索遇到的情况";

    public static MapExplorPop _instence => Obtain();

    public const string ExploringState = "GoWay";
    public const string EnemyState = "MeedEnmy";
    public const string RestState = "None";
    const float AnimationEnd = 10;
    /// <summary>
    /// Added to useTime on each OnUpdate call, so a full run to AnimationEnd takes about 10 / 0.01
    /// = 1,000 updates unless MoveEnd stops it earlier.
    /// </summary>
    const float AnimationStep = 0.01f;
    const float RevealSeconds = 0.5f;
    const string ExploreSound = "tanshuo";

    public required Label explorIngText;

    /// <summary>The exploring picture, whose material plays the walk.</summary>
    public required Picture explorObj;
    public required Picture roleImage;
    public required Picture exploreImage;
    public required Picture explorResultTitle;
    public required Label explorResultText;
    public required Animator anim;
    public required ParticleEmitter partic;

    public MapEventStruct data;
    public bool neddAnim;
    public float useTime;

    /// <summary>A pending highlight: its flag and the index of a live tile of the board.</summary>
    public (bool Pending, int Index) unlockMap;

    static MapDataManager Map => MapDataManager._instance;

    /// <summary>
    /// The track name follows the selected chapter, so chapter 2 gives ditu02; pausing and resuming
    /// reach the same track only while the selection stays the same.
    /// </summary>
    static string ChapterMusic => $"ditu0{Map.SelectedChapter}";

    public override void GetText()
    {
        base.GetText();
        explorIngText.Text = "ExplorIng".GetText();
    }

    public void OpenThisLayer(MapEventStruct @event)
    {
        OpenLayer();
        SoundManager.Instance.PauseAudio(ChapterMusic);
        SoundManager.Instance.Play(ExploreSound);
        partic.Node.SetActive(false);
        exploreImage.Sprite = Resources.Load<Sprite>($"UI/Explore/动画_{(int)@event.Type}");
        explorResultText.Text = $"探索结果{(int)@event.Type}名称".GetText("探索结果名称");
        data = @event;
        anim.Play(ExploringState);
        (useTime, neddAnim) = (0, true);
        SetExplorResult(false);
    }

    /// <summary>Reveals the result's title or hides it.</summary>
    public void SetExplorResult(bool isShow)
    {
        // The material is created once and then reused, so _Cutoff goes back to 0 on each call;
        // otherwise a second reveal would start from the 1 that the last tween left.
        var material = (explorResultTitle.Material ??= new Material(Shaders.Picture)).Set("_Cutoff", 0f);
        explorResultTitle.Node.SetActive(isShow);
        if (isShow)
            material.TweenFloat("_Cutoff", 1, RevealSeconds).For(this);
    }

    public override void CloseLayer() => CloseLayer(() => anim.OrNull()?.Play(RestState));

    /// <summary>Clip event: the walk is over.</summary>
    public void MoveEnd()
    {
        neddAnim = false;
        SoundManager.Instance.Stop(ExploreSound, null);
    }

    /// <summary>Clip event: the card turns to show what was found.</summary>
    public void FildEndEvent()
    {
        SetExplorResult(true);
        partic.Node.SetActive(true);
        partic.Play();
    }

    /// <summary>Clip event.</summary>
    public void BeginRemard() => SoundManager.Instance.Play("fanpai");

    /// <summary>Clip event at the end of the reveal: hands the outcome on.</summary>
    public void TimeOver()
    {
        switch (data.Type)
        {
            case EventType.挖矿:
                ShowAndGrant(ExplorPopType.Mining, doubled: true);
                break;
            case EventType.采集:
                SoundManager.Instance.Play("food");
                ShowAndGrant(ExplorPopType.Collection, doubled: true);
                break;
            case EventType.商人:
                OpenStall(ExplorMystery._instence.OpenThisLayer);
                break;
            case EventType.小贩:
                OpenStall(ExplorExchangeMat._instence.OpenThisLayer);
                break;
            case EventType.宝箱:
                ExplorGetReward._instence.OpenThisLayer(data._reward_list, ExplorPopType.GetBox);
                ExploreFinds.GrantChests(data, everyReward: true, AddEquipWay.探索宝箱);
                CloseAndResume();
                break;
            case EventType.怪物尸体:
                ShowAndGrant(ExplorPopType.MonsterCorPse, doubled: false);
                TaskDataManager._instance.CompleteTask(TaskType.GainMonsterMaterials, 1, true);
                break;
            case EventType.神的祝福:
                ExplorDevilAngel._instence.OpenThisLayer(data._reward_list);
                CloseAndResume();
                break;
            case EventType.恶魔的祝福:
                ExplorDevilAngel._instence.OpenThisLayer(data._reward_list, data._price_list);
                CloseAndResume();
                break;
            case EventType.普通战斗:
                // A fight does not close the screen: the meeting clip has to play here, and its
                // event calls MeetEnmyEvent, which still needs data.
                anim.Play(EnemyState);
                SoundManager.Instance.Play("shoulie");
                break;
            case EventType.限时战斗:
                anim.Play(EnemyState);
                SoundManager.Instance.ContinueAudio(ChapterMusic);
                break;
            case (EventType)21 or (EventType)22:
                CloseAndResume();
                break;
        }
        MapControlor._instence?.ClickLastMap();
        // Reached after every case, fights included. The old highlight is cleared before
        // SetNewMap, so one noted during that call is kept for ShowNewMapParticAndPop; clearing it
        // afterwards would lose it.
        unlockMap = (false, 0);
        MapControlor._instence?.SetNewMap();
    }

    /// <summary>Clip event of the meeting: the curtain falls and the fight starts.</summary>
    public void MeetEnmyEvent()
    {
        // The live board's selected tile comes first; without a board, the tile held in
        // _fight_map_id is used.
        var (type, id, tile) = ((int)data.Type, data.ID, MapControlor._instence?.mapId ?? Map._fight_map_id);
        Map.StartFightBehindCurtain(type, id, tile);
    }

    /// <summary>Called as the rewards pop-up closes: highlights the noted tile, or puts its highlight out.</summary>
    public void ShowNewMapParticAndPop()
    {
        // No board, or an index outside the list, gives null; nothing is highlighted then, though
        // a pending flag is still cleared below.
        var tile = MapControlor._instence?.mapUnitList.ElementAtOrDefault(unlockMap.Index);
        if (!unlockMap.Pending)
        {
            tile?.SetNewMapUnit(false);
            return;
        }
        if (tile is not null)
        {
            tile.SetNewMapUnit(true);
            UnlockScene.instance.OpenThisLayer(tile.GetMapType(), null);
        }
        // Only the flag is cleared. With (true, 7) this call lights the tile at index 7 and leaves
        // (false, 7), so the next call puts that same highlight out, unless unlockMap is set anew
        // in between.
        unlockMap.Pending = false;
    }

    protected override void OnUpdate()
    {
        if (!neddAnim)
            return;
        if (useTime < AnimationEnd)
        {
            useTime += AnimationStep;
            (explorObj.Material ??= new Material(Shaders.Picture)).Set("_AnimTime", useTime);
            return;
        }
        (neddAnim, useTime) = (false, 0);
    }

    /// <summary>
    /// The pop-up is told of a doubling only when both the caller allows it and _is_show_double is
    /// set; a monster corpse passes false, so its pop-up never is.
    /// </summary>
    void ShowAndGrant(ExplorPopType shown, bool doubled)
    {
        ExplorGetReward._instence.OpenThisLayer(data._reward_list, shown, doubled && Map._is_show_double);
        ExploreFinds.Grant(data);
        CloseAndResume();
    }

    /// <summary>
    /// Both traders share this path: the stall opens with the event's goods and prices before this
    /// screen closes and the music resumes.
    /// </summary>
    void OpenStall(Action<List<EventReward>, List<EventPrice>> stall)
    {
        MainUIControlor.Live?.CloseExplorNoData();
        MapControlor._instence?.haveShopMap?.SetShop();
        stall(data._reward_list, data._price_list);
        CloseAndResume();
    }

    void CloseAndResume()
    {
        CloseLayer();
        SoundManager.Instance.ContinueAudio(ChapterMusic);
    }
}
