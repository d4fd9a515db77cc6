/*
 * Moves the hero screen between its hero, talent, equipment and battle-skill pages and keeps the
 * navigation's marks, locks and red points in step. A page's button method checks its guards,
 * refreshes the page, marks its button, then slides through OnThreeButton or places the pages with
 * PlacePages. Three numberings meet here: localLayer holds 0 hero, 1 talent, 2 equipment, 4 battle
 * skill; MarkNavigation counts 0 to 3; OnThreeButton, PageOf and localLayerIndex count 1 to 4.
 * ShowPageTitle reads localLayer, so it runs after that field is set, while the checks that close
 * the top bar need the old value.
 */
namespace Mistharbor.Game;

// The four pages and the slide between them, the skin and suit entries, the red points and the tutorial's hooks.
public sealed partial class PlayerMainLayer
{
    const float PageWidth = 720;
    const float SlideSeconds = 0.2f;
    const float HighlightSeconds = 1;

    static readonly Color SelectedTabText = Color.Bytes(253, 254, 175);

    // The tab not chosen reads in full white, as a choice that waits, not as one that is disabled.
    static readonly Color IdleTabText = Color.White;

    /// <summary>The tutorial steps that the hero screen starts.</summary>
    public static class GuideSteps
    {
        public const int TalentShown = 201;
        public const int TalentOpened = 205;
        public const int TalentPicked = 206;
        public const int TalentRaised = 207;
        public const int EquipmentShown = 301;
        public const int EquipmentOpened = 305;
        public const int BattleSkillsOpened = 820;
        public const int LevelBought = 1755;
        public const int LeftHeroAfterUpgrade = 1756;
    }

    /// <summary>
    /// Effects that Highlight shows for HighlightSeconds; one left null is skipped.
    /// </summary>
    public Node? changeButtonPartic;
    public Node? TalentButtonPartic;
    public Node? changeSkillButtonPartic;

    /// <summary>Selects the hero page; <paramref name="isNeedMove"/> slides to it, else the pages are placed at once.</summary>
    public void OnPlayerInforButton(bool isNeedMove)
    {
        if (localLayer == 0)
            return;
        OnSkillButton();
        MarkNavigation(0);
        SetEquipData();
        SetAttributData(false);
        SetSuitData();
        SetSkillData();
        EquipDetails.Live?.SetActive(false);
        AttributDetails.Live?.SetActive(false);
        layerScroll.VerticalPosition = 1;
        if (isNeedMove)
            OnThreeButton(1);
        else
            PlacePages(0);
        OpenTopBar();
        localLayer = 0;
        ShowPageTitle();
        RefreshContentSizeFitter();
    }

    /// <summary>Selects the equipment page, once equipment actions are unlocked.</summary>
    public void OnChangeEquipButton(bool isNeddMove)
    {
        if (localLayer == 2)
            return;
        // A refusal returns before anything is changed, so the page shown, its mark and localLayer
        // stay as they were.
        if (!EquipmentUnlocked)
        {
            PublicTipsPop.Tip(TipPopType.OpenChangeEquip);
            return;
        }
        playerEquipLayer.SetActive(true);
        PlayerEquipLayer.Live?.OpenThisLayer();
        MarkNavigation(2);
        if (isNeddMove)
            OnThreeButton(3);
        else
        {
            playerEquipLayer.SetActive(true);
            PlacePages(-PageWidth);
        }
        ButtonListener.Live?.Init();
        // The hero and battle-skill pages open the top bar; talent and equipment do without it.
        // The test is on the page being left, so it must come before localLayer is overwritten.
        if (localLayer is 0 or 4)
            PublicTop._instence.Close();
        localLayer = 2;
        ShowPageTitle();
        GuidePointTo.Live?.CloseThisLayer(true);
        StartGuide(GuideSteps.EquipmentOpened);
    }

    /// <summary>Selects the talent page, from hero level 4.</summary>
    public void OnTalentButton()
    {
        if (localLayer == 1)
            return;
        // Level 4 is the first to get past, matching AfterLevel, which sets the talent red point
        // above level 3; opening the page clears it.
        if (HeroLevel <= 3)
        {
            PublicTipsPop.Tip(TipPopType.OpenAddTalent);
            return;
        }
        Config.SetTalentRedPoint = false;
        playerTalentLayer.SetActive(true);
        PlayrTalentLayer.Live?.OpenThisLayer();
        MarkNavigation(1);
        OnThreeButton(2);
        if (localLayer is 0 or 4)
            PublicTop._instence.Close();
        localLayer = 1;
        ShowPageTitle();
        GuidePointTo.Live?.CloseThisLayer(true);
        StartGuide(GuideSteps.TalentOpened);
    }

    /// <summary>Selects the battle-skill page, once battle skills are unlocked.</summary>
    public void OnChangeSkillButton(bool isNeedMove)
    {
        if (localLayer == 4)
            return;
        if (!RoleBattleManager._instance.IsUnlocked)
        {
            PublicTipsPop.Tip(TipPopType.TipSkillLockCondition);
            return;
        }
        // The flag is dropped on opening unless PlayerSkill still reports something to point at.
        if (!PlayerSkill.RedPoint())
            Config.SetChangeSkillRedPoint = false;
        playerSkillLayer.SetActive(true);
        PlayerSkill.Live?.OpenThisLayer();
        MarkNavigation(3);
        if (isNeedMove)
            OnThreeButton(4);
        else
        {
            playerSkillLayer.SetActive(true);
            PlacePages(0);
        }
        ButtonListener.Live?.Init();
        OpenTopBar();
        localLayer = 4;
        ShowPageTitle();
        StartGuide(GuideSteps.BattleSkillsOpened);
        if (Config.MarkOnce(ConfigFlag.IsOpenSkillButton))
            SDKManager.LogEvent(SDKEVENT.OpenSkill);
    }

    /// <summary>Slides the four pages so that page <paramref name="dex"/> (1 hero, 2 talent, 3 equipment, 4 battle skill) shows.</summary>
    public void OnThreeButton(int dex)
    {
        // The buttons stay off for the length of the slide; a second press would start new tweens
        // on pages still moving and change localLayerIndex in between.
        SetNavigationInteractable(false);
        foreach (var page in Pages)
            page.SetActive(false);
        // Just the page being left and the one arriving are active, so pages between them do not
        // flash past. localLayerIndex still holds the old page here and is replaced at the end.
        PageOf(localLayerIndex).SetActive(true);
        if (localLayerIndex == 2)
            PlayOn(14, "Close");
        PageOf(dex).SetActive(true);
        // Each page lands at its order times 720 plus this offset. For dex 3 the offset is -1440:
        // hero goes to -1440, talent to -720, equipment to 0 and battle skill to 720.
        var offset = (dex - 1) * -PageWidth;
        foreach (var (order, page) in SlideOrder.Index())
        {
            var move = page.TweenLocalX(order * PageWidth + offset, SlideSeconds);
            // The four tweens have the same length, so one of them carries the completion for all;
            // it frees the buttons and leaves just the target page active.
            if (page == playerSkillLayer)
                move.OnComplete(() =>
                {
                    SetNavigationInteractable(true);
                    foreach (var other in Pages)
                        other.SetActive(other == PageOf(dex));
                });
        }
        if (dex == 2)
            PlayOn(14, "Open");
        if (dex == 1)
            ShowSuitEntry();
        localLayerIndex = dex;
    }

    /// <summary>The skill list of the hero page.</summary>
    public void OnSkillButton()
    {
        SetSkillData();
        SelectTab(skills: true);
    }

    /// <summary>The suit list of the hero page.</summary>
    public void OnSuitButton()
    {
        SetSuitData();
        SelectTab(skills: false);
    }

    /// <summary>Opens the details of attribute group <paramref name="dex"/>.</summary>
    public void OnThreeAttrDesButton(int dex)
    {
        AttributDetails.Live?.OpenThisLayer(dex);
        EquipDetails.Live?.CloseThisLayer(null);
    }

    /// <summary>Opens the screen straight on the equipment page.</summary>
    public void OpenToEquipLayer()
    {
        base.OpenLayer();
        SetData(1);
        (localLayerIndex, localLayer) = (3, -1);
        // With localLayer at -1 no page counts as selected, so the first guard of
        // OnChangeEquipButton lets the call through. localLayerIndex at 3 makes the slide leave
        // from the equipment page itself, and no other page shows on the way.
        OnChangeEquipButton(true);
        PlayOn(2, "DownMove");
        PlayOn(1, "OpenLayer");
        PlayOn(3, "OpenEquipLayer");
        MainLayerAniOverEvent();
        ShowBoardProgress();
        // Closed here because OnChangeEquipButton closes the bar when it comes from page 0 or 4,
        // and localLayer was -1.
        PublicTop._instence.Close();
        if (EquipmentUnlocked)
            StartGuide(GuideSteps.EquipmentShown);
    }

    /// <summary>Clip event: the screen has opened.</summary>
    public void MainLayerAniOverEvent() => PlayOn(1, "OpenFinish");

    public void OnSkinButton()
    {
        PublicTop._instence.Close();
        AnimOpenSkinLayer();
        EquipDetails.Live?.SetActive(false);
        RoleFashionManager._instance.SetUnlockFashionState(false);
        if (Config.MarkOnce(ConfigFlag.IsOpenSkinButton))
            SDKManager.LogEvent(SDKEVENT.OpenSkin);
        PlayerSkinLayer.Live?.OpenFromHeroScreen(RedPoint());
    }

    public void AnimOpenSkinLayer() => PlayOn(10, "SkinT");

    public void OpenPrepareForFight()
    {
        // The stored preference reads 0 until this entry is first used, then 1, which
        // ShowSuitEntry checks to keep the point hidden.
        if (Preferences.Get(SuitRedPointKey, 0) != 1)
        {
            Preferences.Set(SuitRedPointKey, 1);
            SuitRedPoint.Node.SetActive(false);
        }
        PrepareForFight._instance.OpenThisLayer();
    }

    public void OnPlayerInforTopButton() => EquipDetails.Live?.SetActive(false);

    /// <summary>Whether a fashion waits to be received.</summary>
    public bool RedPoint()
    {
        var fashions = RoleFashionManager._instance;
        // Counts decide, not contents: 2 received of 3 unlocked gives true, 3 of 3 gives false.
        return fashions.ReceivedFashions.Count < fashions.UnlockedFashions.Count;
    }

    const int SkinPointLayer = 12;

    public bool SetSkinRedPoint()
    {
        var shown = RedPoint();
        skinRedPoint.Node.SetActive(shown);
        // The refresh comes every second; a wiggle under way plays on.
        if (!shown)
            PlayOn(SkinPointLayer, "None");
        else if (layerAnim?.Current(SkinPointLayer).IsName("None") ?? false)
            PlayOn(SkinPointLayer, "SkinRed");
        return shown;
    }

    /// <summary>Marks each empty slot for which the bag holds an item; answers whether any is marked.</summary>
    public bool SetEightEquipRedPoint()
    {
        if (!EquipmentUnlocked)
            return false;
        var any = false;
        var owned = RoleEqDataManager._instance.Owned.Values;
        foreach (var (slot, cell) in equipDic)
        {
            // Cleared first, so that a slot filled since the last call loses its mark.
            cell.SetRedPoint(false);
            if (Hero.WornItem(slot) is not null)
                continue;
            // Owned holds worn items too, but this slot is empty, so a match is an item that could
            // fill it.
            if (owned.Any(item => item._eq_location == slot))
            {
                cell.SetRedPoint(true);
                any = true;
            }
        }
        return any;
    }

    /// <summary>The main menu's periodic refresh: the level-up shine and the points of the navigation.</summary>
    public void ShowRedPoints(bool canUpLevel, bool gear, bool talent, bool skill)
    {
        SetButtonLight(canUpLevel);
        upImage?.Node.SetActive(canUpLevel);
        playerInforButtonRedPoint.Node.SetActive(gear);
        talentButtonRedPoint.Node.SetActive(talent);
        changeSkillRedPoint.Node.SetActive(skill);
    }

    /// <summary>
    /// The flag reads against its name here and in the two methods below: true is passed on as
    /// unlocked, which restores the picture's colour and hides the lock.
    /// </summary>
    public void SetEquipButton(bool isLock) => SetNavigationLook(changeEquipButton, changeButtonLock, isLock);

    public void SetTalentButton(bool isLock) => SetNavigationLook(talentButton, talentButtonLock, isLock);

    public void SetSkillButton(bool isLock) => SetNavigationLook(changeSkillButton, changeSkillButtonLock, isLock);

    public void ShowEquipButtonPartic() => Highlight(changeButtonPartic, null);

    public void ShowTalentButttonPartic() => Highlight(TalentButtonPartic, null);

    /// <summary>
    /// The unlocked look is applied when the effect ends, one second later, not at its start.
    /// </summary>
    public void ShowChalengeSkillButtonPartic() => Highlight(changeSkillButtonPartic, () => SetSkillButton(true));

    /// <summary>The equipment details call these; the screen has nothing to do.</summary>
    public void OpenEquipDe() { }

    public void CloseEquipDe() { }

    public void SetSkillList() { }

    public void OpenChangeSkill() { }

    public void OnEquipButton(int index) { }

    /// <summary>The talent page's feedback after a raise or a lowering.</summary>
    public void PlayTalentChange() => PlayOn(8, "TalentChange");

    /// <summary>Clip event: the model settles back to its place.</summary>
    public void PlayerMoveEvent() => playerModel.TweenLocalY(playerPos.Y, 0.1f);

    /// <summary>Clip event: the level-up button swells.</summary>
    public void AnimEventUpButtonScale() => PlayOn(6, "UpLevelRedPoint");

    /// <summary>Clip event: the light sweep of the skin page.</summary>
    public void _Skin_Sao() => PlayerSkinLayer.Live?._SaoGuang();

    /// <summary>
    /// A page's position here must stay one below its number in PageOf, or OnThreeButton would
    /// bring a different page to 0 than the one it activates.
    /// </summary>
    IEnumerable<Node> SlideOrder => [playerMainLayer, playerTalentLayer, playerEquipLayer, playerSkillLayer];

    /// <summary>
    /// Numbers outside 2 to 4 give the hero page, so a localLayerIndex of 0 works as well as 1.
    /// </summary>
    Node PageOf(int index) =>
        index switch
        {
            2 => playerTalentLayer,
            3 => playerEquipLayer,
            4 => playerSkillLayer,
            _ => playerMainLayer,
        };

    /// <summary>
    /// Places the pages without a tween from threeLayerPosList, which runs hero, equipment, talent,
    /// battle skill, unlike SlideOrder. The list needs four entries; a shift of -720 moves each
    /// page one width left.
    /// </summary>
    void PlacePages(float shift)
    {
        foreach (
            var (i, page) in new[] { playerMainLayer, playerEquipLayer, playerTalentLayer, playerSkillLayer }.Index()
        )
            page.LocalPosition = threeLayerPosList[i] + new Vector3(shift, 0, 0);
    }

    void ShowSuitEntry()
    {
        var open = MapDataManager._instance.GetMapChapterData(2)._is_open;
        SuitButton.Node.SetActive(open);
        // Hides the point once OpenPrepareForFight has stored 1, and otherwise leaves it as it
        // stands.
        if (open && Preferences.Get(SuitRedPointKey, 0) == 1)
            SuitRedPoint.Node.SetActive(false);
    }

    void SelectTab(bool skills)
    {
        skiillUnitParent.SetActive(skills);
        suitUnitParent.SetActive(!skills);
        skillButtonSelected.SetActive(skills);
        suitButtonSelected.SetActive(!skills);
        skillButtonText.Color = skills ? SelectedTabText : IdleTabText;
        suitText.Color = skills ? IdleTabText : SelectedTabText;
        // The two lists can differ in height, so the layout is refreshed after the swap.
        RefreshContentSizeFitter();
    }

    /// <summary>Marks navigation button <paramref name="index"/>: hero, talent, equipment, battle skill.</summary>
    void MarkNavigation(int index)
    {
        // Battle skill is 3 here though its localLayer is 4; an index outside the list would clear
        // all marks.
        foreach (var (i, mark) in selectAction.Index())
            mark.SetActive(i == index);
    }

    /// <summary>
    /// The strings are text keys that GetText turns into the shown title; 0 and -1 both fall to the
    /// hero title.
    /// </summary>
    void ShowPageTitle() =>
        pageTitle.Text = (
            localLayer switch
            {
                1 => "anniuname07",
                2 => "anniuname08",
                4 => "zhanji",
                _ => "anniuname02",
            }
        ).GetText();

    void SetNavigationInteractable(bool on)
    {
        // The back button is included, so that it cannot close the screen in mid-slide.
        foreach (
            var button in new[] { playerInforButton, talentButton, changeSkillButton, changeEquipButton, backButton }
        )
            button.Interactable = on;
    }

    static void SetNavigationLook(Button button, Node lockIcon, bool unlocked)
    {
        button.Picture?.SetGrey(!unlocked);
        lockIcon.SetActive(!unlocked);
        // A locked button still gives scale feedback when pressed, and its page method answers
        // with a tip.
        ToolControler.AddButtonScaleAndLiget(
            button,
            unlocked ? ButtonDown.ScaleAndLiget : ButtonDown.Scale,
            music: ToolControler.ButtonMusicSoun.ButtonLable
        );
    }

    static void Highlight(Node? effect, Action? then)
    {
        effect?.SetActive(true);
        // The follow-up runs after the effect is hidden, and also when there is no effect.
        Timer.Instance.AddEndCallback(
            () =>
            {
                effect?.SetActive(false);
                then?.Invoke();
            },
            HighlightSeconds
        );
    }
}
