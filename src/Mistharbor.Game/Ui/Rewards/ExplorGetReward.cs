namespace Mistharbor.Game;

/// <summary>Tells the player what was just obtained. It only shows: the caller grants.</summary>
[Layer(ExplorGetReward.TemplateName, canvas: 3, node: 0)]
public sealed partial class ExplorGetReward() : LayerCore<ExplorGetReward>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "常规获得弹窗";

    public static ExplorGetReward _instence => Obtain();

    /// <summary>The animator's layer that brings the claim button in.</summary>
    public const int ClaimLayer = 1;

    const int RowCapacity = 3;
    const int LeadingMaterial = 10001;
    const int MiningSkill = 46;
    const int GatheringSkill = 45;
    const int BattleSkillGuideStep = 800;

    static readonly Vector2 RowPlace = new(0, -32);
    static readonly Vector2 RowPlaceUnderBanner = new(0, -99);
    static readonly Vector2 ClaimPlaceUnderRow = new(0, -322);
    static readonly Vector2 ClaimPlaceUnderGrid = new(0, -410);

    public required Button mask;
    public required Label title;

    /// <summary>The scrolling grid for four or more rewards, and the template of its cells.</summary>
    public required ScrollView moreRewardObj;
    public required Node moreRewardUnit;

    /// <summary>The row for up to three rewards, and its cells.</summary>
    public required Node unitExplorParent;
    public required List<ExploreUniversalRewards> unitListExplor;

    /// <summary>The row of battle skills, and the template of its cells.</summary>
    public required Node fightSkillObj;
    public required Node unit;

    /// <summary>The banner of the skill that doubled a map find.</summary>
    public required Node explorSkillObj;
    public required Picture explorSkillIcon;
    public required Label explorSkillText;

    /// <summary>The claim button.</summary>
    public required Button reciveButton;
    public required ParticleEmitter partic;
    public required Animator anim;

    /// <summary>The light that flows over the cells.</summary>
    public required Material liuguang;

    readonly List<ExploreUniversalRewards> unitList = [];
    readonly List<ExplorFightSkillUnit> skillList = [];

    /// <summary>The cells that show this opening's rewards.</summary>
    List<ExploreUniversalRewards> localList = [];

    bool ShowsGrid => moreRewardObj.Node.Active;

    IEnumerable<Node> SkillCells => skillList.Select(cell => cell.Node).Where(cell => cell.ActiveInHierarchy);

    /// <summary>Shows rewards, if there are any and the scene can show layers.</summary>
    public static void Show(params IReadOnlyList<(ExplorPopType Type, int Id, long Count)> rewards)
    {
        if (rewards.Count > 0 && UIFrameControlor.HasCanvases)
            _instence.OpenThisLayer(rewards);
    }

    /// <summary>An empty list opens nothing.</summary>
    public void OpenThisLayer(IReadOnlyList<(ExplorPopType Type, int Id, long Count)> allrewardList)
    {
        if (allrewardList.Count > 0)
            ShowCells(allrewardList, inGrid: allrewardList.Count > RowCapacity, (cell, reward) => cell.SetData(reward));
    }

    public void OpenThisLayerByShop(IReadOnlyList<(ExplorPopType Type, int Id, long Count)> allrewardList)
    {
        OpenThisLayer(allrewardList);
        title.Text = "SuccessfulPurchase".GetText();
    }

    /// <summary>Shows what was found on the map, doubled by a skill or not, and counts it for the tasks.</summary>
    public void OpenThisLayer(IReadOnlyList<EventReward> _reward_list, ExplorPopType type, bool isHaveSkill = false)
    {
        ShowCells(_reward_list, inGrid: false, (cell, reward) => cell.SetData(reward, type));
        if (isHaveSkill)
            ShowDoubling(type is ExplorPopType.Mining or ExplorPopType.MonsterCorPse ? MiningSkill : GatheringSkill);
        if (type is ExplorPopType.Collection or ExplorPopType.Mining)
            TaskDataManager._instance.CompleteTask(
                type == ExplorPopType.Mining ? TaskType.Mining : TaskType.GatherFood,
                1,
                true
            );
    }

    /// <summary>
    /// Shows materials that the blacksmith returns, the most valuable first: a few in the row under the ribbon, as
    /// any reward, and more in the grid.
    /// </summary>
    public void OpenThisLayer(IReadOnlyList<BlacksmithMaterialData> mateList) =>
        ShowCells(
            [.. mateList.OrderByDescending(material => Precedence(material._material_id))],
            inGrid: mateList.Count > RowCapacity,
            (cell, material) => cell.SetData(material)
        );

    public void OpenThisLayerByFightSkill(IReadOnlyList<(int Id, int Count)> skillIdList)
    {
        Begin(fightSkillObj);
        localList = [];
        SetDataBySkill(skillIdList);
    }

    public void SetDataBySkill(IReadOnlyList<(int Id, int Count)> skillIdList)
    {
        Grow(skillList, skillIdList.Count, unit, fightSkillObj);
        Fill(skillList, skillIdList, (cell, skill) => cell.SetData(skill.Id, skill.Count));
    }

    public void SetButton(bool setButton) => reciveButton.Interactable = mask.Interactable = setButton;

    /// <summary>The details of a reward opened from one of the box's cells, which the box stands aside for.</summary>
    UIBase? standingAsideFor;

    /// <summary>Hides the box while a reward's details show, and brings it back when they close.</summary>
    public void StandAsideFor(UIBase details)
    {
        if (!details.isOpen || !isOpen)
            return;
        standingAsideFor = details;
        thisLayer.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (standingAsideFor is not { isOpen: false })
            return;
        standingAsideFor = null;
        if (isOpen && !IsClosing)
            thisLayer.SetActive(true);
    }

    /// <summary>The claim.</summary>
    public void ReciveButton()
    {
        StopReveal();
        StartRoutine(FlyAway());
        SetButton(false);
        CloseLayer();
        if (AdvertisingtIps.Live is { hideNode.ActiveInHierarchy: true } offers)
            offers.MoveAnim();
    }

    public override void CloseLayer()
    {
        MapExplorPop._instence.ShowNewMapParticAndPop();
        ChapterPop.IsNeedUnLockChapter();
        UIFrameControlor.LogOpenCount();
        CloseLayer(ShowNextUnlockedFashion);
        if (RoleBattleManager._instance.IsUnlocked && UIFrameControlor.usingLayerDic.Count <= 1)
            GuideControlor.Request(BattleSkillGuideStep);
        MapControlor._instence?.isNeedNewMap.Item1 = false;
    }

    public override void GetText()
    {
        base.GetText();
        title.Text = "ExplorConGet".GetText();
    }

    protected override void OnLayerCreate()
    {
        reciveButton.Wire(ReciveButton);
        mask.WireFlat(ReciveButton);
        liuguang = liuguang.Clone();
    }

    static int Precedence(int materialId) =>
        materialId switch
        {
            LeadingMaterial => int.MaxValue,
            ExploreUniversalRewards.GoldMaterial => int.MaxValue - 1,
            _ => ReadMaterialData._instance.GetDataByID(materialId).Rank,
        };

    static void ShowNextUnlockedFashion() => UnlockNewSkin.ShowNextQueued();

    static void Grow<TCell>(List<TCell> cells, int count, Node template, Node parent)
        where TCell : Component
    {
        while (cells.Count < count)
            cells.Add(template.Copy(parent).Require<TCell>());
    }

    /// <summary>Fills as many cells as there are rewards, scaled to nothing until they are revealed, and hides the rest.</summary>
    static void Fill<TCell, TReward>(List<TCell> cells, IReadOnlyList<TReward> rewards, Action<TCell, TReward> show)
        where TCell : Component
    {
        foreach (var (index, cell) in cells.Index())
        {
            (cell.Node.Active, cell.Node.LocalScale) = (index < rewards.Count, Vector3.Zero);
            if (index < rewards.Count)
                show(cell, rewards[index]);
        }
    }

    void ShowCells<TReward>(IReadOnlyList<TReward> rewards, bool inGrid, Action<ExploreUniversalRewards, TReward> show)
    {
        Begin(inGrid ? moreRewardObj.Node : unitExplorParent);
        if (inGrid)
            Grow(unitList, rewards.Count, moreRewardUnit, moreRewardObj.Content.Node);
        var cells = inGrid ? unitList : unitListExplor;
        Fill(cells, rewards, show);
        localList = [.. cells.Take(rewards.Count)];
        moreRewardObj.VerticalPosition = 1;
    }

    void Begin(Node area)
    {
        StopReveal();
        GetText();
        SoundManager.Instance.Play("huode001");
        foreach (var each in new[] { moreRewardObj.Node, unitExplorParent, fightSkillObj, explorSkillObj })
            each.SetActive(each == area);
        unitExplorParent.Rect().AnchoredPosition = RowPlace;
        reciveButton.Rect.AnchoredPosition = ShowsGrid ? ClaimPlaceUnderGrid : ClaimPlaceUnderRow;

        OpenLayer();
        // The claim does what a tap on the veil does, so it takes a tap from the start; its punch marks the end of the
        // reveal.
        (mask.Interactable, reciveButton.Interactable, isClaimPunched) = (true, true, false);
        anim.Play("Open", 0, normalizedTime: 0);
        anim.Play("None", ClaimLayer);
        partic.Restart();
        liuguang.Set(FlowValue, 0f);
    }

    void ShowDoubling(int skill)
    {
        unitExplorParent.Rect().AnchoredPosition = RowPlaceUnderBanner;
        explorSkillObj.SetActive(true);
        explorSkillIcon.Sprite = GetUISprite.GetSkillIconByType(skill);
        explorSkillText.Text = $"角色技能{skill}名称".GetText("角色技能名称");
        localList.ForEach(cell => cell.SetDoubleShow());
    }
}
