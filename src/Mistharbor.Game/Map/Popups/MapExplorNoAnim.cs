namespace Mistharbor.Game;

/// <summary>
/// Names an event or a fight found on a tile, with the time left of one that a hive planted. Events lead on to the
/// rewards pop-up; a fight is paid for in energy and started. The tile grants the rewards; this only shows them.
/// </summary>
[Layer(MapExplorNoAnim.TemplateName, canvas: 2, node: 1)]
public sealed class MapExplorNoAnim() : LayerCore<MapExplorNoAnim>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "探索无动画弹窗";

    public static MapExplorNoAnim GetInstance => Obtain();

    public const string RestState = "None";
    public const string OpenState = "OpenLayer";
    const float OpenDelay = 0.1f;
    const float RevealSeconds = 0.5f;
    public const int FirstFightEnergy = 5;
    public const int FightEnergy = 10;

    public required Picture titleBg;
    public Sprite? titleGree;
    public Sprite? titleRed;
    public required Label titileText;
    public required Label timeText;
    public required Picture explorSprite;
    public required Button exploreButton;
    public required Label exploreButtonText;
    public required Node fightObj;
    public required Button cancelButton;
    public required Label cancelText;
    public required Button comfrimButton;
    public required Label comfirmText;
    public required Label vitalitynumber;
    public required Label layerDes;
    public required Animator anim;

    /// <summary>The dialog's parchment, which a guide pointer at one of its buttons keeps in the light.</summary>
    public Node? panel;

    public MapEventStruct data;
    public MapDaa? mapdata;
    public ExplorPopType explorPopType;
    public Routine? TimeIe;

    static MapDataManager Map => MapDataManager._instance;

    bool IsFight => data.Type == EventType.普通战斗;

    bool IsPlanted => mapdata?._time_limit_data._is_trigger ?? false;

    /// <summary>The energy that confirming the fight costs.</summary>
    public int Cost =>
        mapdata is { _is_first_Explore: true } ? FightEnergy
        : IsFight ? FirstFightEnergy
        : FightEnergy;

    protected override void OnLayerCreate()
    {
        exploreButton.Wire(OnExPloreButton);
        cancelButton.Wire(OnCancelButton);
        comfrimButton.Wire(OnComfirmButton);
    }

    public override void GetText()
    {
        base.GetText();
        cancelText.Text = "BeeBack".GetText();
        comfirmText.Text = "MainLayerHunt".GetText();
    }

    public void OpenThisLayer(MapEventStruct @event, MapDaa tileRecord)
    {
        SoundManager.Instance.Play(@event.Type == EventType.普通战斗 ? "thingsxiaoguai" : "thingsziyuan");
        (data, mapdata) = (@event, tileRecord);
        OpenLayer();
        cancelButton.Node.Get<Picture>()?.SetGrey(false);
        SetData();
        timeText.Node.SetActive(IsPlanted);
        if (IsPlanted)
        {
            TimeIe?.Stop();
            TimeIe = StartRoutine(Countdown());
        }
        var title = titleBg.Material ??= new Material(Shaders.Picture);
        title.Set("_Cutoff", 0f);
        anim.Play(RestState);
        Timer.Instance.AddEndCallback(
            () =>
            {
                if (!this.Exists())
                    return;
                anim.Play(OpenState);
                title.TweenFloat("_Cutoff", 1, RevealSeconds).For(this);
            },
            OpenDelay
        );
        UIControler._instence.AddMainLayer(thisLayer);
    }

    public void SetData()
    {
        var type = (int)data.Type;
        titileText.Text = $"探索结果{type}名称".GetText("探索结果名称");
        exploreButtonText.Text = $"探索按钮{type}".GetText("触发事件按钮");
        layerDes.Text = $"探索描述{type}".GetText("触发事件描述");
        explorSprite.Sprite = Resources.Load<Sprite>($"UI/Explore/动画_{type}");
        if (IsPlanted)
            ShowTimeLeft();
        exploreButton.Node.SetActive(!IsFight);
        fightObj.SetActive(IsFight);
        titleBg.Sprite = IsFight ? titleRed : titleGree;
        switch (data.Type)
        {
            case EventType.挖矿:
                explorPopType = ExplorPopType.Mining;
                break;
            case EventType.采集:
                explorPopType = ExplorPopType.Collection;
                break;
            case EventType.宝箱:
                explorPopType = ExplorPopType.GetBox;
                break;
            case EventType.怪物尸体:
                explorPopType = ExplorPopType.MonsterCorPse;
                TaskDataManager._instance.CompleteTask(TaskType.GainMonsterMaterials, 1, true);
                break;
        }
        vitalitynumber.Text =
            $"{(IsFight && mapdata is { _is_first_Explore: false } ? FirstFightEnergy : FightEnergy)}";
    }

    public void OnCancelButton() => CloseThisLayer();

    /// <summary>Greys Back while a lesson holds the player to the fight, so that it does not read as a choice.</summary>
    public void HoldToConfirm() => cancelButton.Node.Get<Picture>()?.SetGrey(true);

    /// <summary>Leads on to the rewards pop-up; the tile has granted them already.</summary>
    public void OnExPloreButton()
    {
        CloseThisLayer();
        ExplorGetReward._instence.OpenThisLayer(
            data._reward_list,
            explorPopType,
            mapdata?._time_limit_data._is_double ?? false
        );
    }

    /// <summary>Pays the energy and starts the fight, or offers a refill.</summary>
    public void OnComfirmButton()
    {
        var cost = Cost;
        GuideControlor.Request(1750);
        GuideControlor.Request(1759);
        if (
            PlayerConfig._instance.GuideStep.TryGetValue("Guide_SelectMap", out var step)
            && step == 1
            && (GuideControlor._instence?.noRecordStep ?? 0) == 2
        )
            GuidePointTo.Live?.CloseThisLayer(false);
        // The wallet decides, so that unlimited energy is honoured.
        if (!CurrencyDataManager._instance.ConsumeVitality(cost))
        {
            SupplementEnergy._instance.ShowSupplementEnergy();
            return;
        }
        CloseThisLayer();
        var tile = MapControlor._instence?.GetClickMap()?._ui_map_id ?? mapdata?.ID ?? Map._fight_map_id;
        Map.StartFightBehindCurtain((int)data.Type, data.ID, tile);
    }

    public void CloseThisLayer()
    {
        TimeIe?.Stop();
        TimeIe = null;
        MapControlor._instence?.ClickLastMap();
        if (!IsFight)
            MapControlor._instence?.ClickLastMap();
        CloseLayer();
        anim.Play(RestState);
        UIControler._instence.RemoveMainLayer(thisLayer);
    }

    IEnumerator Countdown()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            ShowTimeLeft();
        }
    }

    /// <summary>A time that is up reads "00:00", never below.</summary>
    void ShowTimeLeft()
    {
        var left = Math.Max(0, (long)WebTime.Until(mapdata?._time_limit_data._end_time).TotalSeconds);
        timeText.Text = "ExplorNoAnimTime".GetText() + ToolControler.SecondToTimeStrNoHour(left);
    }
}
