/*
 * Shows a tile's boss with its loot, active food buffs and energy cost, and starts the fight once
 * the energy is paid. OpenThisLayer stores the tile before SetData fills the screen from it. The
 * tile's _is_trigger flag picks where the boss and fight ids come from: the tile's own record when
 * set, otherwise the selected tile's first-exploration list. OnUpdate refreshes the countdown, and
 * BegenGame charges the cost that SetData left in physical. CloseLayer takes down the platform,
 * the models and the main-layer entry that opening set up.
 */
namespace Mistharbor.Game;

/// <summary>"Explore: limited challenge": the screen before a boss fight on a tile, with its loot, food buffs and energy cost.</summary>
[Layer(ExplorLimitChanllenge.TemplateName, canvas: 1, node: 1)]
public sealed class ExplorLimitChanllenge() : LayerCore<ExplorLimitChanllenge>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "探索限时挑战";

    public static ExplorLimitChanllenge _instence => Obtain();

    const int ChapterBossCost = 5;
    const int BossCost = 10;
    /// <summary>
    /// Zero-based positions in the first-exploration list: the third element is the boss id and the
    /// second the fight id.
    /// </summary>
    const int BossInFirstExplore = 2;
    const int FightInFirstExplore = 1;
    const float RiseDelay = 0.3f;
    const float RiseSeconds = 0.2f;
    const float RestY = -38;

    static readonly Vector3 ModelPlace = new(0, 50, -800);
    static readonly Vector3 BurstPlace = new(0, 56, -800);

    public required Label title;
    public required Label countTimeText;
    public required Label bossName;
    public required Label begainPhyText;
    public required Button desButton;
    public required Button closeButton;
    public required Button begainButton;
    public required Button buffButton;
    public List<ExploreUniversalRewards> pageUnit = [];
    public List<Picture> buffList = [];
    public required Node monsterPlatform;
    public required Node modelHolder;
    public ParticleEmitter? partic;

    public MapDaa mapdata = new();
    public MonsterBaseStruct skillData;
    public List<Node> monsterlist = [];
    /// <summary>
    /// SetData sets this for each opening; the label and the charge both read it, so the price
    /// shown is the price paid.
    /// </summary>
    public int physical = BossCost;

    bool countdownRunning;
    float nextTick;

    /// <summary>
    /// Keys the first-exploration lookup and is also passed on as the tile of the fight.
    /// </summary>
    static int SelectedTile => TraderPopup<ExplorMystery>.SelectedTile;

    /// <summary>The remaining time as minutes and seconds within the hour; "00:00" once it is up.</summary>
    public static string Countdown(MapDaa tile)
    {
        // The cut-off is one second, not zero: 90.7 s left is truncated to 90, while exactly 1 s
        // already reads "00:00".
        var left = WebTime.Until(tile._time_limit_data._end_time);
        return tile._time_limit_data._is_trigger && left.TotalSeconds > 1
            ? ToolControler.SecondToTimeStrNoHour((int)left.TotalSeconds)
            : "00:00";
    }

    /// <summary>
    /// haveTime only chooses the title; whether a countdown shows and runs depends on the tile's
    /// own _is_trigger flag.
    /// </summary>
    public void OpenThisLayer(MapDaa mapdata, bool haveTime, bool isZhenguanBoss)
    {
        monsterPlatform.SetActive(true);
        SoundManager.Instance.Play("tiaozhan");
        title.Text = (haveTime ? "ExplorLimitTimeTitle" : "ExplorLimitTimeTitle01").GetText();
        this.mapdata = mapdata;
        OpenLayer();
        SetData(isZhenguanBoss);
        countdownRunning = mapdata._time_limit_data._is_trigger;
        // Zero lets the next OnUpdate refresh at once instead of waiting for a tick left from an
        // earlier opening.
        nextTick = 0;
        Singleton<UIControler>.Current?.AddMainLayer(thisLayer);
    }

    public void SetData(bool isZhenguanBoss)
    {
        var pending = mapdata._time_limit_data._is_trigger;
        countTimeText.Node.SetActive(pending);
        int bossId;
        if (pending)
        {
            countTimeText.Text = Countdown(mapdata);
            bossId = mapdata._boss_id;
        }
        else
            bossId = FirstExplore(BossInFirstExplore);
        physical = isZhenguanBoss ? ChapterBossCost : BossCost;
        begainPhyText.Text = $"{physical}";
        skillData = ReadMonsterBaseClassData._instance.GetDataByID(bossId);
        bossName.Text = $"图鉴{skillData.Key}名称".GetText("图鉴名称");
        var loot = ChallengeLoot.Of(skillData);
        // Surplus cells are hidden and surplus loot is dropped: with 6 cells and 4 loot entries,
        // cells 4 and 5 go dark. The count is tested before loot[i] is read, which keeps the index
        // in range.
        for (var i = 0; i < pageUnit.Count; i++)
        {
            var cell = pageUnit[i];
            cell.Node.SetActive(i < loot.Count);
            cell.SetSpeDropActive(i < loot.Count && loot[i].Special);
            if (i >= loot.Count)
                continue;
            cell.SetData(loot[i].Kind, loot[i].Id, loot[i].Number);
            // Hidden after the cell is filled, so loot appears without amounts.
            cell.numner.Node.SetActive(false);
        }
        InsMonsterObj(bossId);
        SetBuffData();
    }

    /// <summary>Shows the active food buffs, as many as there are slots.</summary>
    public void SetBuffData()
    {
        foreach (var slot in buffList)
            slot.Node.SetActive(false);
        var buffs = FoodDataManager._instance.Buffs;
        var shown = 0;
        // Slots fill from the first in the order the buffs are enumerated; buffs beyond the last
        // slot are not shown.
        foreach (var (type, buff) in buffs)
        {
            if (shown >= buffList.Count)
                break;
            var slot = buffList[shown++];
            slot.Node.SetActive(true);
            slot.Sprite = GetUISprite.GetBuffIcon(type);
            if (slot.Node.GetInChildren<Label>() is { } turns)
                turns.Text = $"{buff.Food_time}";
        }
    }

    public override void CloseLayer()
    {
        monsterPlatform.SetActive(false);
        ClearModels();
        base.CloseLayer();
        Singleton<UIControler>.Current?.RemoveMainLayer(thisLayer);
    }

    protected override void OnLayerCreate()
    {
        monsterPlatform.SetActive(false);
        closeButton.Wire(CloseLayer);
        begainButton.Wire(BegenGame);
        desButton.WireSmall(OnDesButton);
        buffButton.Wire(OnBuffButton);
        foreach (var cell in pageUnit)
            cell.bgButton.Interactable = true;
    }

    protected override void OnUpdate()
    {
        if (!countdownRunning || Time.Now < nextTick)
            return;
        // Counted from now, so a late frame delays the next refresh rather than causing several to
        // catch up.
        nextTick = Time.Now + 1;
        countTimeText.Text = Countdown(mapdata);
    }

    /// <summary>Starts the boss fight, or opens the energy refill when energy is short.</summary>
    void BegenGame()
    {
        var wallet = CurrencyDataManager._instance;
        // Endless energy skips the balance test. Otherwise a cost of 10 with 9 energy opens the
        // refill and leaves without charging, while exactly 10 is enough.
        if (!wallet.HasEndlessEnergy && wallet.Energy < physical)
        {
            SupplementEnergy._instance.ShowSupplementEnergy();
            return;
        }
        wallet.ConsumeVitality(physical);
        // This is the id of the fight, not the boss id that SetData uses for the name, loot and
        // model.
        var fight = mapdata._time_limit_data._is_trigger
            ? mapdata._time_limit_data._struct.ID
            : FirstExplore(FightInFirstExplore);
        MapDataManager._instance.StartFightBehindCurtain(FightKind.TimedBoss, fight, SelectedTile);
    }

    void OnBuffButton() => TemporaryAttribute._instance.OpenthisLayer(TemporaryAttribute.AttributeMode, 0, true);

    void OnDesButton() => ExplorBossDesPop._instence.OpenThisLayer(skillData);

    /// <summary>An element of the selected tile's first-exploration list, or 0.</summary>
    static int FirstExplore(int index) =>
        ReadMapExploreData._instance.MapExploreDataList.TryGetValue(SelectedTile, out var row)
            ? row._first_explore.ElementAtOrDefault(index)
            : 0;

    void InsMonsterObj(int monsterID)
    {
        // Clearing comes before the resource check, so a boss without a model leaves the platform
        // empty instead of showing the previous one.
        ClearModels();
        if (Resources.Load<Node>($"UI/Monster/{monsterID}") is null)
            return;
        GetUIMat.GetMonsterModelById(out var model, monsterID);
        model.SetParent(modelHolder, keepWorld: false);
        (model.LocalScale, model.LocalRotation, model.LocalPosition) = (
            new Vector3(180),
            Quaternion.Euler(0, 180, 0),
            ModelPlace
        );
        monsterlist.Add(model);
        // After 0.3 s the model's y goes from 50 to -38 in 0.2 s, so Burst plays about half a
        // second after the model is placed.
        model.TweenLocalY(RestY, RiseSeconds).After(RiseDelay).For(model).OnComplete(Burst);
    }

    void Burst()
    {
        if (partic is null)
            return;
        partic.Node.LocalPosition = BurstPlace;
        partic.Node.SetActive(true);
        partic.Play();
        // Runs later, when the emitter may already be destroyed, hence the second check.
        Timer.Instance.AddEndCallback(() => partic.OrNull()?.Node.SetActive(false), 1);
    }

    void ClearModels()
    {
        // Nodes that are already gone are skipped, and the list is emptied so that no destroyed
        // model stays in it.
        foreach (var model in monsterlist)
            model.OrNull()?.DestroyNow();
        monsterlist.Clear();
    }
}
