/*
 * Fills the hero screen from the hero, equipment, suit and settings managers and switches between
 * its pages. OnLayerCreate wires the buttons and pairs slots with cells, which has to happen
 * before anything is filled. OpenLayer goes through RefreshLayer, which resets the page state and
 * calls SetData; that picks the model and then fills slots, attributes, skills and suits in turn.
 * SetEquipData also prices the level-up and opens or locks the navigation buttons, so a refresh
 * can start guide steps. localLayerIndex and localLayer carry the current page between calls, and
 * CloseThisLayer reads both to decide what to shut.
 */
namespace Mistharbor.Game;

/// <summary>
/// The hero screen: the model with its weapon, name and level, the nine attributes, the level-up button, the eight
/// slots, the skill and suit lists, and beside the hero page the talent, equipment and battle-skill pages.
/// </summary>
[Layer(PlayerMainLayer.TemplateName, canvas: 1, node: 0)]
public sealed partial class PlayerMainLayer() : LayerCore<PlayerMainLayer>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "角色界面";

    public static PlayerMainLayer _instence => Obtain();

    /// <summary>
    /// Stands in when the weapon slot is empty. It is a model number like the Icon that WeaponModel
    /// returns, not an equipment id, because SetRole appends it to the weapon prefab path.
    /// </summary>
    const int DefaultWeapon = 21101;
    /// <summary>
    /// Compared with GetMapUnlockNumber(1) on each refresh: at 59 SuitButton is hidden, at 60 it
    /// shows.
    /// </summary>
    const int TilesForSuits = 60;
    const string SuitRedPointKey = "IsFirstSuit";
    const string NameSheet = "人物名称";
    const string NameKey = "人物1名称";

    /// <summary>The hero's name in the language played.</summary>
    public static string HeroName => NameKey.GetText(NameSheet);
    const string GainColor = "63FA4D";
    const float RelayoutSeconds = 0.2f;

    // The frame.
    public required Node ShowHideLayer;
    public required Node playerMainLayer;
    public required Node playerEquipLayer;
    public required Node playerTalentLayer;
    public required Node playerSkillLayer;
    public required Node LayerSizeFitter;
    public required ScrollView layerScroll;
    public Animator? layerAnim;
    public required Label pageTitle;

    // The hero.
    public required Label playerNameText;
    public required Label playerLevelText;
    public required Button skinButton;
    public required Picture skinRedPoint;
    public required Button SuitButton;
    public required Picture SuitRedPoint;
    public required Button playerInforButtonTop;
    public required Node playerModel;

    // The slots, in the order of EquipSlots.HeroOrder.
    public required List<EquipUnit> eduipButtonList;
    public Node? playerUpLevelPartic;
    public readonly OrderedDictionary<EqLocation, EquipUnit> equipDic = [];

    // The level-up.
    public required Button upLevelButton;
    public required Label upLevelText;
    public required Picture uoLevelIcon;
    public required Sprite dimondsSp;
    public required Sprite goldSp;
    public required Label upLevelGold;
    public required Label upLevelProText;
    public Picture? upImage;
    public Material? upLevelMat;

    // The attributes.
    public required Label attakeText;
    public required Label shieldText;
    public required Label hpText;
    public required Label missText;
    public required Label critText;
    public required Label critHurtText;
    public required Label rangeText;
    public required Label resistanceText;
    public required Label physicalPowerText;
    public required List<Node> particalList;

    // The lists.
    public required List<Button> showDeThreeButton;
    public required Button skillButton;
    public required Label skillButtonText;
    public required Node skillButtonSelected;
    public required Button suitButton;
    public required Label suitText;
    public required Node suitButtonSelected;
    public required Node skiillUnitParent;
    public required Node skillUnit;
    public required Node suitUnitParent;
    public required Node suitUnit;
    /// <summary>
    /// The active skill lines in order, without the hidden spare ones; SetSkillDataLenth rebuilds
    /// it on each fill.
    /// </summary>
    public readonly List<SkillUnit> skillUnitList = [];
    /// <summary>
    /// Pool of suit blocks. SetSuitData indexes it by suit, so SetPool must have run for the
    /// current suits first.
    /// </summary>
    public readonly List<PlayerSuitUnit> suiList = [];

    // The navigation.
    public required Button backButton;
    public required Button playerInforButton;
    public required Picture playerInforButtonRedPoint;
    public required Button changeEquipButton;
    public required Node changeButtonLock;
    public required Picture changeEquipRedPoint;
    public required Button talentButton;
    public required Node talentButtonLock;
    public required Picture talentButtonRedPoint;
    public required Button changeSkillButton;
    public required Node changeSkillButtonLock;
    public required Picture changeSkillRedPoint;

    /// <summary>The marks of the selected navigation button: hero, talent, equipment, battle skill.</summary>
    public required List<Node> selectAction;

    /// <summary>The level row of the current level, as the level-up button shows it.</summary>
    public RoleStruct roleStarct;
    public Vector3 playerPos;

    /// <summary>The page node shown: 1 hero, 2 talent, 3 equipment, 4 battle skill.</summary>
    public int localLayerIndex = 1;

    /// <summary>The local positions of the hero, equipment, talent and battle-skill pages as laid out.</summary>
    public readonly List<Vector3> threeLayerPosList = [];
    /// <summary>
    /// Handlers passed to the top bar, in the order level, gold, hunting, diamonds; left empty when
    /// there is no main menu.
    /// </summary>
    public readonly List<Action?> openCall = [];

    /// <summary>The page that owns the navigation: -1 just opened, 0 hero, 1 talent, 2 equipment, 4 battle skill.</summary>
    public int localLayer = -1;
    public bool isOpenUpButton;

    static RoleDataManager Hero => RoleDataManager._instance;
    static PlayerConfig Config => PlayerConfig._instance;
    static int HeroLevel => Hero.Level;
    static bool EquipmentUnlocked => Config.Has(ConfigFlag.IsUnlockEqAction);

    /// <summary>
    /// Looked up on the model node at each read. When the component is missing, the model calls are
    /// skipped and the texts and lists still fill.
    /// </summary>
    PlayerRoleConrolor? Viewer => playerModel.Get<PlayerRoleConrolor>();

    protected override void OnLayerCreate()
    {
        thisLayer = ShowHideLayer;
        foreach (var cell in eduipButtonList)
            cell.gb.WireSmall(cell.OnBgButton);
        skinButton.Wire(OnSkinButton);
        SuitButton.Wire(OpenPrepareForFight);
        skillButton.WireSmall(OnSkillButton, ButtonDown.Light);
        suitButton.WireSmall(OnSuitButton, ButtonDown.Light);
        playerInforButtonTop.WireSmall(OnPlayerInforTopButton);
        upLevelButton.OnClick(OnUpLevel);
        // The loop variable i is new in each pass, so each handler keeps its own index: the first
        // button reports 0, the second 1.
        foreach (var (i, button) in showDeThreeButton.Index())
            button.WireSmall(() => OnThreeAttrDesButton(i), ButtonDown.None);
        backButton.Wire(OnBackButton);
        playerInforButton.WireTab(() => OnPlayerInforButton(true));
        changeEquipButton.Wire(() => OnChangeEquipButton(true));
        talentButton.Wire(OnTalentButton);
        changeSkillButton.Wire(() => OnChangeSkillButton(true));
        // SetEquipData walks equipDic, so with the map not yet built no slot would be filled.
        BuildSlotMap();
        RecordPagePositions();
    }

    protected override void OnLayerStart()
    {
        playerPos = playerModel.LocalPosition;
        if (ToolControler.IsFullScreen())
            ToolControler.FullScreenMove(playerMainLayer);
        GetText();
        SetData(1);
        if (Singleton<UIControler>.Current is { } frame)
            frame.AddMainLayer(ShowHideLayer);
    }

    /// <summary>Opens the screen on the hero page, with the top bar.</summary>
    public override void OpenLayer()
    {
        base.OpenLayer();
        RefreshLayer();
        OpenTopBar();
    }

    /// <summary>Closes the screen; the main menu comes back and then <paramref name="closeCall"/> runs.</summary>
    public void CloseThisLayer(Action? closeCall)
    {
        // Just the menu's return and closeCall sit in the callback. The statements after this call
        // run as soon as CloseLayer returns, whether or not the callback has run by then.
        CloseLayer(() =>
        {
            MainMenu?.ToLacalLayer();
            closeCall?.Invoke();
        });
        MainMenu?.OpenExploreButton(2, false);
        // Animator layers 1 to 3 are the ones RefreshLayer starts on opening; they go back to
        // "None" here.
        PlayOn(1, "None");
        PlayOn(2, "None");
        PlayOn(3, "None");
        // The top bar is closed here when the hero page owns the navigation; with -1, 1, 2 or 4
        // this method leaves it alone.
        if (localLayer == 0)
            PublicTop._instence.Close();
        if (localLayerIndex == 2)
            PlayOn(14, "Close");
    }

    /// <summary>Refills the whole screen, as after a change of loadout.</summary>
    public void RefreshLayer()
    {
        PlayerSkinLayer.Live?.ReFreshSkin();
        layerScroll.VerticalPosition = 1;
        SetData(1);
        PlayOn(1, "OpenLayer");
        PlayOn(2, "DownMove");
        PlayOn(3, "OpenEquipLayer");
        EquipDetails.Live?.SetActive(false);
        ShowOnly(playerMainLayer);
        (localLayerIndex, localLayer) = (1, -1);
        // Runs after the reset to page 1 and owner -1, so it meets a screen just opened and not
        // the page left last time. It passes false where a press of the button passes true.
        OnPlayerInforButton(false);
        ShowBoardProgress();
        SuitButton.Node.SetActive(MapDataManager._instance.GetMapUnlockNumber(1) >= TilesForSuits);
        // A missing preference reads as 0 and leaves the mark as it is; this method can turn the
        // mark off but not on.
        if (SuitButton.Node.Active && Preferences.Get(SuitRedPointKey, 0) == 1)
            SuitRedPoint.Node.SetActive(false);
    }

    /// <summary>Refills the hero page: 1 shows the worn fashion, 0 takes it off, any other id previews that model.</summary>
    public void SetData(int id)
    {
        RefreshContentSizeFitter();
        // Ids 1 and 0 are commands here, so they can't preview a model. The two model methods
        // differ by more than the case of a letter: setRoleModel turns 1 into the worn fashion and
        // follows the show-head setting, while SetRoleModel loads the id as given and puts on that
        // id's own head piece.
        switch (id)
        {
            case 1:
                Viewer?.setRoleModel(1);
                break;
            case 0:
                // The fashion comes off before the model changes because setRoleHair reads the
                // worn fashion: in the other order the default body could get the old fashion's
                // head piece.
                RoleFashionManager._instance.EqFashionByID(0);
                if (PlayerSkinLayer.Live is { } skins)
                    skins.SuitId = 0;
                Viewer?.setRoleModel(0);
                break;
            default:
                Viewer?.SetRoleModel(id);
                break;
        }
        // Must follow the model change. Loading a body destroys the previous one and brings a new
        // hand node, and SetEquipData is what puts the weapon into that hand.
        SetEquipData();
        SetAttributData(false);
        SetSkillData();
        SetSuitData();
        // The layout pass inside SetEquipData ran before the skill and suit lines were filled, so
        // one more follows after 0.2 seconds to take in their final sizes.
        Timer.Instance.AddEndCallback(RefreshContentSizeFitter, RelayoutSeconds);
    }

    /// <summary>The name, the level, the weapon in the hand, the slots and the level-up button.</summary>
    public void SetEquipData()
    {
        var name = NameKey.GetText(NameSheet);
        playerNameText.Text = name;
        playerLevelText.Text = $"{name}  LV{HeroLevel}";
        Viewer?.SetRole(Hero.WornItem(EqLocation.Weapon) is { } weapon ? WeaponModel(weapon) : DefaultWeapon);
        foreach (var (slot, cell) in equipDic)
            FillSlot(slot, cell);
        ShowLevelCost();
        // Has lasting effects beyond the look of the buttons: it can request guide steps and set
        // the battle-skill flag.
        ApplyGates();
        RefreshContentSizeFitter();
    }

    /// <summary>The nine attributes; with <paramref name="needAdd"/> each also shows its gain at the next level.</summary>
    public void SetAttributData(bool needAdd)
    {
        var now = Hero.GetRoleData(1, 1);
        // Without needAdd, next is the same data as now, so the gains come to 0 and no second
        // level is read.
        var next = needAdd ? Hero.GetRoleData(1, HeroLevel + 1) : now;
        // The gain is the plain difference between the two levels. Zero or a drop adds nothing,
        // and the current value stands alone.
        hpText.Text = Line(Number(now.HP), next.HP - now.HP, gain => Figures.Amount(gain));
        attakeText.Text = Line(Number(now.Attack), next.Attack - now.Attack, gain => Figures.Amount(gain));
        shieldText.Text = Line(Number(now.Defense), next.Defense - now.Defense, gain => Number(gain));
        // Passes 0 as the threshold because a rate can grow by less than 1: a gain of 0.4 is shown
        // here, while the same gain in HP is left out.
        critText.Text = Line(
            Figures.PerMille(now.CritRate),
            next.CritRate - now.CritRate,
            gain => Figures.PerMille(gain),
            0
        );
        physicalPowerText.Text = Line(
            Number(now.Action_Max),
            next.Action_Max - now.Action_Max,
            gain => Figures.Amount(gain)
        );
        rangeText.Text = Line(Number(now.Attack_Range), next.Attack_Range - now.Attack_Range, gain => Number(gain), 0);
        missText.Text = Line(Number(now.EvasionRate), next.EvasionRate - now.EvasionRate, gain => Number(gain));
        critHurtText.Text = Line(
            Figures.PerMille(now.CriticalDamage),
            next.CriticalDamage - now.CriticalDamage,
            gain => Figures.PerMille(gain),
            0
        );
        resistanceText.Text = Line(Number(now.Resist), next.Resist - now.Resist, gain => Figures.Amount(gain));

        // Integer gains show from 1, fractional ones from anything above 0.
        string Line(string value, float gain, Func<float, string> format, float least = 1) =>
            needAdd && (least == 0 ? gain > 0 : gain >= least)
                ? value + ToolControler.TextColor(GainColor, $" (+{format(gain)})")
                : value;
    }

    /// <summary>The hero's passive skills, one line each.</summary>
    public void SetSkillData()
    {
        var skills = Hero.GetRoleSkillData();
        // Must come before the loop below, which fills existing children and creates none; with
        // too few lines the last skills would not appear.
        SetSkillDataLenth(skills.Count);
        skillButtonText.Text = string.Format("{0} [{1}]", "PlayerSkillLauch".GetText(), skills.Count);
        foreach (var (i, child) in skiillUnitParent.Children.ToList().Index())
        {
            child.SetActive(i < skills.Count);
            if (i < skills.Count)
                child.Get<SkillUnit>()?.SetData(skills[i]);
        }
    }

    /// <summary>One block for each suit whose worn pieces reach an effect.</summary>
    public void SetSuitData()
    {
        // A suit with worn pieces but no effect reached is dropped here, so it gets no block and
        // adds nothing to the count.
        var suits = RoleSuitManager
            ._instance.GetRoleSuitData()
            .Values.Where(suit => suit._effect_list.Count > 0)
            .ToList();
        ToolControler.SetPool(suiList, suits, suitUnitParent, suitUnit);
        // Hides all blocks first, then shows one per suit, so leftovers vanish: after going from
        // three suits to one, two blocks stay hidden.
        foreach (var child in suitUnitParent.Children)
            child.SetActive(false);
        // Counts effects, not suits: two suits with one and two effects give [3].
        var effects = 0;
        foreach (var (i, suit) in suits.Index())
        {
            suiList[i].SetData(suit);
            suiList[i].Node.SetActive(true);
            effects += suit._effect_list.Count;
        }
        suitText.Text = "SuitEffextText".GetText() + string.Format("[{0}]", effects);
    }

    /// <summary>Shows the fashion's head piece, or the default hair.</summary>
    public void setRoleHead(int id, bool isShow) => Viewer?.setRoleHair(isShow, 0);

    /// <summary>
    /// Changes the body and head without refitting the weapon, as does RoleModel below;
    /// SetEquipData does that part.
    /// </summary>
    public void SetRoleModel(int id) => Viewer?.setRoleModel(id);

    public void RoleModel(int id) => Viewer?.SetRoleModel(id);

    /// <summary>Lays out the hero page again at once.</summary>
    public void RefreshContentSizeFitter()
    {
        // A hidden page is skipped, including when a delayed call arrives after the screen was
        // closed.
        if (Node.ActiveInHierarchy)
            UiLayout.RebuildNow(LayerSizeFitter);
    }

    public void SetAllSizeFitter() => Timer.Instance.AddEndCallback(SetSizeFitter, 0.1f);

    public void SetSizeFitter() => RefreshContentSizeFitter();

    /// <summary>
    /// Sets the captions that don't depend on the hero's progress. The level-up button's caption
    /// comes from ShowLevelCost and the hero's name from SetEquipData.
    /// </summary>
    public override void GetText()
    {
        base.GetText();
        upLevelProText.Text = "PlayerUpIngGrade02".GetText();
        ShowPageTitle();
    }

    /// <summary>
    /// Reuses lines and hides the surplus instead of destroying it. With 5 lines and 3 skills, the
    /// last two are hidden; with 3 lines and 5 skills, two copies of skillUnit are added. Either
    /// way skillUnitList ends with the active lines.
    /// </summary>
    void SetSkillDataLenth(int count)
    {
        skillUnitList.Clear();
        var existing = skiillUnitParent.Children.Count;
        for (var i = 0; i < Math.Max(count, existing); i++)
        {
            var child = i < existing ? skiillUnitParent.Children[i] : skillUnit.Copy(skiillUnitParent);
            child.SetActive(i < count);
            if (i < count && child.Get<SkillUnit>() is { } line)
                skillUnitList.Add(line);
        }
    }

    /// <summary>
    /// Pairs cells with slots by index, so eduipButtonList needs at least as many cells as
    /// HeroOrder has slots, in the same order; a shorter list throws here.
    /// </summary>
    void BuildSlotMap()
    {
        equipDic.Clear();
        foreach (var (i, slot) in EquipSlots.HeroOrder.Index())
            equipDic[slot] = eduipButtonList[i];
    }

    /// <summary>
    /// The order is hero, equipment, talent, battle skill, which differs from localLayerIndex:
    /// talent is page 2 there but index 2 here, and equipment is page 3 but index 1. Subtracting 1
    /// from the page number would swap the two.
    /// </summary>
    void RecordPagePositions()
    {
        threeLayerPosList.Clear();
        threeLayerPosList.AddRange([
            playerMainLayer.LocalPosition,
            playerEquipLayer.LocalPosition,
            playerTalentLayer.LocalPosition,
            playerSkillLayer.LocalPosition,
        ]);
    }

    static void FillSlot(EqLocation slot, EquipUnit cell)
    {
        var worn = Hero.WornItem(slot);
        if (worn is not null)
        {
            cell.SetData(worn);
            cell.SetIsEquip(false);
        }
        else
        {
            cell.SetNoData();
            cell.SetNoEqIcon(true, slot);
            cell.SetBgNoEqIcon();
        }
        cell.SetButtonIn(true);
        // Replaced on each fill. The handler holds the item found now, or null for an empty slot,
        // so a slot must be refilled after its item changes.
        cell.callBack = () => OnSlot(slot, worn?.once_id);
    }

    static void OnSlot(EqLocation slot, string? onceId)
    {
        // Checked at the press and not when the cell is filled, so an unlock counts without
        // refilling the slots.
        if (!EquipmentUnlocked)
        {
            PublicTipsPop.Tip(TipPopType.OpenChangeEquip);
            return;
        }
        PlayerCompControlor._instence.OpenThisLayer(slot, onceId);
        AttributDetails.Live?.CloseThisLayer(-1);
    }

    /// <summary>
    /// The price comes from the row of the current level, which is also kept in roleStarct. The
    /// button is disabled just at the top level; when the hero can't afford the step it turns grey
    /// but still takes presses.
    /// </summary>
    void ShowLevelCost()
    {
        var row = ReadRoleData._instance.GetRoleDataByLevel(HeroLevel);
        roleStarct = row;
        var atTop = ReadRoleData._instance.IsMaxLevel(HeroLevel);
        upLevelButton.Interactable = !atTop;
        uoLevelIcon.Node.SetActive(!atTop);
        upLevelGold.Node.SetActive(!atTop);
        upLevelText.Text = (atTop ? "LevelMix" : "PlayerUpIngGrade01").GetText();
        // At the top level the first test settles it and CanAffordLevel is not called.
        if (atTop || !CanAffordLevel())
            SetButtonLook(grey: true);
        else
        {
            SetButtonLook(grey: false);
            SetButtonLight(true);
        }
        // A price type that is neither diamonds nor gold keeps the sprite already there.
        if (row.Up_Type == Goods.PricedInDiamonds)
            uoLevelIcon.Sprite = dimondsSp;
        else if (row.Up_Type == Goods.PricedInGold)
            uoLevelIcon.Sprite = goldSp;
        upLevelGold.Text = Figures.Amount(row.Up_Number);
    }

    void ApplyGates()
    {
        SetEquipButton(EquipmentUnlocked);
        if (EquipmentUnlocked)
            StartGuide(GuideSteps.EquipmentShown);
        // Level 3 is still locked; level 4 opens the talents.
        SetTalentButton(HeroLevel > 3);
        if (HeroLevel > 3)
            StartGuide(GuideSteps.TalentShown);
        // Three cases: still locked; unlocked and already announced; and unlocked for the first
        // time. The last plays the effect with the button still set to false and raises the flag,
        // so the next pass takes the middle branch and passes true.
        if (!RoleBattleManager._instance.IsUnlocked)
            SetSkillButton(false);
        else if (Config.IsPlayerFightButtonPar)
            SetSkillButton(true);
        else
        {
            SetSkillButton(false);
            ShowChalengeSkillButtonPartic();
            Config.IsPlayerFightButtonPar = true;
        }
    }

    static void ShowBoardProgress()
    {
        if (MapControlor._instence is { is_showAllPro: true } board)
            board.ShowAllMapPro();
        else
            MainMenu?.OpenExploreButton(2, false);
    }

    void OpenTopBar()
    {
        // The list outlives a single opening, so without this the handlers would pile up on each
        // reopening.
        openCall.Clear();
        if (MainMenu is { } menu)
        {
            openCall.Add(() => CloseThisLayer(menu.OnLevelButton));
            openCall.Add(() => CloseThisLayer(menu.OnGoldButton));
            openCall.Add(() => CloseThisLayer(menu.OnHuntingButton));
            openCall.Add(() => CloseThisLayer(menu.OnDimondsButton));
        }
        PublicTop._instence.Open(openCall, true);
    }

    void OnBackButton()
    {
        CloseThisLayer(null);
        // A missing entry counts as 0, so the step is requested from a recorded value of 2
        // upwards.
        if (Config.GuideStep.GetValueOrDefault("GuideUpgrade_Player") > 1)
            StartGuide(GuideSteps.LeftHeroAfterUpgrade);
    }

    void ShowOnly(Node page)
    {
        foreach (var each in Pages)
            each.SetActive(each == page);
    }

    IEnumerable<Node> Pages => [playerMainLayer, playerTalentLayer, playerEquipLayer, playerSkillLayer];

    /// <summary>
    /// Takes the animator layer before the state, the reverse of Play, and restarts the state from
    /// its beginning. A missing animator or a state absent from that layer is passed over, so
    /// callers need no check.
    /// </summary>
    void PlayOn(int layer, string state)
    {
        if (layerAnim is { } anim && anim.HasState(state, layer))
            anim.Play(state, layer, 0);
    }

    /// <summary>
    /// Items with the same Icon share one hand model, since this number and not eq_id selects the
    /// prefab.
    /// </summary>
    static int WeaponModel(EqData weapon) => ReadRoleEqData._instance.GetDataByID(weapon.eq_id).Icon;

    static string Number(float value) => Figures.Stat(value);

    static MainUIControlor? MainMenu => MainUIControlor.Live;

    static void StartGuide(int step) => GuideControlor.Request(step);
}
