namespace Mistharbor.Game;

/// <summary>
/// The last step before a hunt: one monster of the book with its model, race, name, advertised drops and the hero's
/// food buffs, and the price of the mode. Its hunt button spends a free hunt of the mode first, else the tickets,
/// and starts the hunt.
/// </summary>
[Layer(HuntingChooseM.TemplateName, canvas: 2, node: 1)]
public sealed class HuntingChooseM() : Layer<HuntingChooseM>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "(狩猎场)怪物图鉴怪物介绍";

    const float DragFloor = 188;
    const float TurnSpeed = -25;

    static readonly Vector3 ModelPlace = new(0, 80, -270);
    static readonly Vector3 ModelAngles = new(0, -140, 0);
    const float ModelScale = 150;

    static readonly Color NormalOutline = new(0.0862f, 0.247f, 0.2431f);

    // Dark enough that the words on it read at 4.5 : 1.
    static readonly Color AdvancedOutline = new(0.36f, 0.15f, 0.04f);
    static readonly Color NormalDropWords = new(0.45f, 0.8f, 0.93f);
    static readonly Color AdvancedDropWords = new(0.943f, 0.546f, 0.441f);
    static readonly Color NormalDropBand = new(0.0685f, 0.314f, 0.415f);
    static readonly Color AdvancedDropBand = new(0.40784314f, 0.1882353f, 0.13725491f);

    public required Node hide_node;
    public required Node monster_generate;
    public List<Node> monsterList = [];
    public required Node grassobj;
    public Vector2 startPos;
    public Vector2 nowPos;
    public Vector2 latePos;
    public float axisX;
    public required Picture monsterRace;
    public required Label monsterName;
    public required Label HuntingTitle;
    public required Label titleT;
    public required Label monster_drop;
    public required Label returnT;
    public required Label huntingT;
    public required Picture title_change;
    public Sprite? elite_sp;
    public Sprite? boss_sp;
    public required Picture drop_change;
    public required Node _objelit;
    public required Node _objboss;
    public required Label CostNum;
    public required Node huntingimg;
    public required Label Free;
    public List<DataStruct.IllustratedHandbookMaterial> _list = [];
    public List<ExploreUniversalRewards> _listdrop = [];
    public List<Node> _attbute = [];
    public required Node BuffIconUnit;
    public required Node BuffIconParent;
    public required Button retrueBut;
    public required Button closeButton;

    /// <summary>The title's ribbon, which stands above the food pop-up's top edge while that is open.</summary>
    public required Node titleRibbon;
    public required Button HuntingBut;
    public required Button jituiBut;

    /// <summary>The monster shown.</summary>
    public int MonsterID;

    static HuntingGroundsManager Grounds => HuntingGroundsManager._instance;

    protected override void OnLayerCreate() => grassobj.SetActive(false);

    protected override void OnLayerStart()
    {
        retrueBut.Wire(Onback);
        closeButton.WireSmall(Onback);
        HuntingBut.Wire(OnConfirm);
        jituiBut.WireSmall(OnJituiBtn);
        foreach (var cell in _listdrop)
            cell.bgButton.Interactable = true;
    }

    /// <summary>Opens for one monster in hunt mode <paramref name="mode"/>.</summary>
    public void OpenThisLayer(int id, int mode)
    {
        grassobj.SetActive(true);
        GetText();
        OpenLayer();
        ReFreshShowMonster(id, mode);
        CostNum.Text = mode == HuntingGroundsManager.NormalHunt ? "1" : "3";
        var record = Grounds;
        var freeLeft = Grounds._play_mode switch
        {
            HuntingGroundsManager.NormalHunt => record.FreeHunts,
            HuntingGroundsManager.AdvancedHunt => record.FreeAdvancedHunts,
            _ => (int?)null,
        };
        if (freeLeft is not { } left)
            return;
        Free.Node.SetActive(left >= 1);
        huntingimg.SetActive(left < 1);
        if (left >= 1)
            Free.Text = "freeTips".GetText() + "[" + left + "]";
    }

    public override void GetText()
    {
        base.GetText();
        monster_drop.Text = "monsterD".GetText();
        returnT.Text = "returnT".GetText();
        huntingT.Text = "huntingT01".GetText();
    }

    /// <summary>Shows the monster: race, model, name, drops and the look of the mode.</summary>
    public void ReFreshShowMonster(int id, int mode)
    {
        var monster = ReadMonsterBaseClassData._instance.GetDataByID(id);
        MonsterID = id;
        if (monster.Race is >= 1 and <= 5 && GetUISprite.GetMonsterRace(monster.Race) is { } race)
            monsterRace.Sprite = race;
        _list = ReadIllustratedHandbookData._instance.IllustratedHandbookDataList.TryGetValue(id, out var book)
            ? book._show_material
            : [];
        ShowModel(id);
        monsterName.Text = $"图鉴{id}名称".GetText("图鉴名称");
        StyleFor(mode);
        if (HuntingGroundPanel.Live is { } hub)
            hub.normalHunterTxt.Text = Figures.Amount(CurrencyDataManager._instance.HunterTickets);
        ShowDrops(monster);
        RefreshAtt();
    }

    void StyleFor(int mode)
    {
        if (mode is not (HuntingGroundsManager.NormalHunt or HuntingGroundsManager.AdvancedHunt))
            return;
        var normal = mode == HuntingGroundsManager.NormalHunt;
        _objelit.SetActive(normal);
        _objboss.SetActive(!normal);
        title_change.Sprite = normal ? elite_sp : boss_sp;
        titleT.OutlineColor = normal ? NormalOutline : AdvancedOutline;
        monster_drop.Color = normal ? NormalDropWords : AdvancedDropWords;
        drop_change.Color = normal ? NormalDropBand : AdvancedDropBand;
        HuntingTitle.Text = (normal ? "LowHunter" : "SeniorHunter").GetText();
    }

    void ShowDrops(DataStruct.MonsterBaseStruct monster)
    {
        var loot = ChallengeLoot.Of(monster);
        foreach (var (index, cell) in _listdrop.Index())
        {
            var shown = index < loot.Count;
            cell.Node.SetActive(shown);
            cell.SetSpeDropActive(shown && loot[index].Special);
            if (!shown)
                continue;
            cell.SetData(loot[index].Kind, loot[index].Id, loot[index].Number);
            cell.numner.Node.SetActive(false);
        }
    }

    void ShowModel(int id)
    {
        ClearModels();
        if (Resources.Load<Node>($"UI/Monster/{id}") is null)
            return;
        GetUIMat.GetMonsterModelById(out var model, id);
        model.SetParent(monster_generate, keepWorld: false);
        (model.LocalPosition, model.LocalScale, model.LocalRotation) = (
            ModelPlace,
            new Vector3(ModelScale),
            Quaternion.Euler(ModelAngles)
        );
        monsterList.Add(model);
        GetUIMat.DropIntoGrass(model, grassobj, 90);
    }

    protected override void OnUpdate()
    {
        if (!thisLayer.ActiveInHierarchy)
            return;
        TurnModel();
    }

    // Dragging above the bottom buttons turns the model about the vertical axis.
    void TurnModel()
    {
        if (Input.PointerPressed)
            startPos = Input.PointerPosition;
        if (Input.PointerHeld)
        {
            nowPos = Input.PointerPosition;
            axisX =
                nowPos != startPos && nowPos != latePos && nowPos.Y > DragFloor
                    ? (nowPos.X - startPos.X) * Time.Delta * TurnSpeed
                    : 0;
            startPos = nowPos;
        }
        else
            axisX = 0;
        if (monsterList.FirstOrDefault() is { } model && model.Exists() && axisX != 0)
            model.Rotation = Quaternion.Euler(0, axisX, 0) * model.Rotation;
    }

    /// <summary>Spends a free hunt of the mode, else its tickets, and starts the hunt; too few tickets say so.</summary>
    public void OnConfirm()
    {
        var record = Grounds;
        switch (Grounds._play_mode)
        {
            case HuntingGroundsManager.AdvancedHunt:
                Pay(record.FreeAdvancedHunts, HuntingGroundsManager.ADVANCED_COST, hub => hub.ConsumeFree2());
                break;
            case HuntingGroundsManager.NormalHunt:
                Pay(record.FreeHunts, HuntingGroundsManager.COMON_COST, hub => hub.ConsumeFree());
                break;
        }
    }

    void Pay(int freeLeft, int tickets, Action<HuntingGroundPanel> spendFree)
    {
        if (freeLeft > 0)
            spendFree(HuntingGroundPanel._instance);
        else if (!CurrencyDataManager._instance.ConsumeNormalHunter(tickets))
        {
            PublicTipsPop.Tip(TipPopType.HuntingEn);
            return;
        }
        Grounds.StartHuntingGrounds(MonsterID);
    }

    public void Onback() => CloseThisLayer();

    public void CloseThisLayer()
    {
        grassobj.SetActive(false);
        ClearModels();
        CloseLayer();
    }

    /// <summary>Opens the food pop-up before the fight; its close brings the markers back.</summary>
    public void OnJituiBtn()
    {
        TemporaryAttribute._instance.OpenthisLayer(TemporaryAttribute.AttributeMode, 0, true);
        _objelit.SetActive(false);
        _objboss.SetActive(false);
        ShowFrameTop(false);
    }

    // The food pop-up is a little shorter than this one, so the ribbon and the close button would stand dimmed
    // above it as a second title.
    void ShowFrameTop(bool shown)
    {
        titleRibbon.SetActive(shown);
        closeButton.Node.SetActive(shown);
    }

    /// <summary>Shows the mode's marker again, after the food pop-up.</summary>
    public void ShowBossOrElite()
    {
        var normal = Grounds._play_mode == HuntingGroundsManager.NormalHunt;
        _objelit.SetActive(normal);
        _objboss.SetActive(!normal);
        ShowFrameTop(true);
    }

    /// <summary>One icon for every timed food buff, with the fights it has left.</summary>
    public void RefreshAtt()
    {
        FoodBuffIcons.Refill(_attbute, BuffIconUnit, BuffIconParent);
    }

    void ClearModels()
    {
        foreach (var model in monsterList)
            model.OrNull()?.DestroyNow();
        monsterList.Clear();
    }
}
