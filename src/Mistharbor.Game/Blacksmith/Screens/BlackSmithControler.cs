namespace Mistharbor.Game;

/// <summary>
/// The blacksmith's main screen: its level, four tabs whose locks follow the level's features, and four pages that
/// slide sideways (making, star-up, derivation, melting). Closing it gives the view back to the main menu.
/// </summary>
[Layer(BlackSmithControler.TemplateName, canvas: 1, node: 0)]
public sealed class BlackSmithControler() : LayerCore<BlackSmithControler>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "铁匠铺";

    public static BlackSmithControler _instence => Obtain();

    /// <summary>The features of a blacksmith level.</summary>
    public const int MakeFeature = 1;
    public const int AdvanceFeature = 3;
    public const int MeltingFeature = 4;
    public const int DeriveFeature = 5;

    /// <summary>The page numbers of <see cref="OnFourLayerButton"/>.</summary>
    public const int MakePage = 1;
    public const int MeltingPage = 2;
    public const int ThirdPage = 3;
    public const int AdvancePage = 4;

    public const float PageSpacing = 720;
    const float TallDrop = -40;
    const float HighlightSeconds = 0.5f;
    const string Music = "tiejiangpu";

    /// <summary>The tutorial step that a feature starts at the level that opens it.</summary>
    static readonly (int Feature, int Level, int Step)[] GuideSteps =
    [
        (MakeFeature, 1, 1201),
        (AdvanceFeature, 2, 1301),
        (DeriveFeature, 3, 1401),
        (MeltingFeature, 4, 1501),
    ];

    public required Node showHideLayer;
    public required Label title;
    public required Button backButton;
    public required Button equipMake;
    public required Picture equipMakeImage;
    public required Node equipLockImage;
    public required Node equipMakePartic;
    public required Button equipMelting;
    public required Picture equipMeltingImage;
    public required Node equipMeltingLockImage;
    public required Node equipMeltingPartic;
    public required Button equipCatePos;
    public required Picture equipCatePosImage;
    public required Node equipCateLockImage;
    public required Node equipCatePartic;
    public required Button equipAdcance;
    public required Picture equipAdcanceImage;
    public required Node equipAdvanceRedPoint;
    public required Node equipAdcanceLockImage;
    public required Node equipAdcancePartic;
    public required Node selectObj;
    public required Node equipMakeAllObj;
    public required Node equipMeltingObj;
    public required Node equipDecomPosObj;
    public required Node equipAdcanceObj;
    public Animator? anim;

    /// <summary>The making page's info button: the level overview.</summary>
    public required Button tipsButton;
    public required Label makeT;
    public required Label decomPosT;
    public required Label adcanceT;
    public required Label meltingT;
    public Node? lastObj;
    public float moveTime = 0.3f;
    public List<Action?> openCall = [];

    static BlacksmithShopManager Smithy => BlacksmithShopManager._instance;

    static bool Has(int feature) => Smithy.GetUnlockLevel().Contains(feature);

    Node[] Pages => [equipMakeAllObj, equipAdcanceObj, equipDecomPosObj, equipMeltingObj];

    Button[] TabButtons => [equipMake, equipAdcance, equipCatePos, equipMelting];

    static float PageY => ToolControler.IsFullScreen() ? TallDrop : 0;

    protected override void OnLayerCreate()
    {
        if (ToolControler.IsFullScreen())
        {
            foreach (var page in Pages)
                ToolControler.FullScreenMove(page, TallDrop);
        }
        backButton.Wire(() => CloseButton());
        equipMake.WireTab(() => OnEquipMake(false));
        equipMelting.WireTab(OnEquipMelting);
        equipCatePos.WireTab(() => EquipMakeCataLoge._instance?.OnEquipDeriveButton());
        equipAdcance.WireTab(OnEquipAdcance);
        tipsButton.WireSmall(() => BlackTips.instance.OpenLayer());
        openCall =
        [
            () => CloseButton(() => MainUIControlor.Live?.OnLevelButton()),
            () => CloseButton(() => MainUIControlor.Live?.OnGoldButton()),
            () => CloseButton(() => MainUIControlor.Live?.OnHuntingButton()),
            () => CloseButton(() => MainUIControlor.Live?.OnDimondsButton()),
        ];
    }

    public override void GetText()
    {
        base.GetText();
        makeT.Text = "anniuname09".GetText();
        decomPosT.Text = "anniuname10".GetText();
        adcanceT.Text = "anniuname11".GetText();
        meltingT.Text = "anniuname12".GetText();
        title.Text = "BlackSmithTitle".GetText() + Smithy.Level;
    }

    /// <summary>Opens on the making page.</summary>
    public void OpenThisLayer()
    {
        PlacePages(0);
        OpenLayer();
        lastObj = equipMakeAllObj;
        OnEquipMake(true);
        SoundManager.Instance.Play(Music);
        PublicTop._instence.Open(openCall);
        SetData();
        EquipMakeCataLoge._instance?.SetAllButton(true);
    }

    /// <summary>Opens on the recipes of one suit, as a marked-recipe tab of the main menu asks.</summary>
    public void OpenThisLayerInMakeSign(int suitId)
    {
        OpenThisLayer();
        EquipMakeLayer.Live?.OpenThisLayer(suitId);
        EquipMakeCataLoge._instance?.SetAllButton(false);
        SoundManager.Instance.Stop(MapMusic);
        SoundManager.Instance.Play(Music);
    }

    static string MapMusic => $"ditu0{MapDataManager._instance.SelectedChapter}";

    /// <summary>The title and the tabs' locks from the level, and the tutorial of a feature that just opened.</summary>
    public void SetData()
    {
        GetText();
        var features = Smithy.GetUnlockLevel();
        SetMakeButton(features.Contains(MakeFeature));
        SetAdvanceButton(features.Contains(AdvanceFeature));
        SetCateButton(features.Contains(DeriveFeature));
        SetMeltingButton(features.Contains(MeltingFeature));
        var level = Smithy.Level;
        foreach (var (feature, at, step) in GuideSteps)
        {
            if (features.Contains(feature) && level == at)
                GuideControlor.Request(step);
        }
    }

    public void SetMakeButton(bool unlocked) => SetTab(equipMakeImage, equipLockImage, unlocked);

    public void SetAdvanceButton(bool unlocked) => SetTab(equipAdcanceImage, equipAdcanceLockImage, unlocked);

    public void SetCateButton(bool unlocked) => SetTab(equipCatePosImage, equipCateLockImage, unlocked);

    public void SetMeltingButton(bool unlocked) => SetTab(equipMeltingImage, equipMeltingLockImage, unlocked);

    static void SetTab(Picture image, Node lockIcon, bool unlocked)
    {
        image.Material = GetUIMat.GetImgeColerOrGrey(unlocked ? 1 : 2);
        lockIcon.SetActive(!unlocked);
    }

    /// <summary>Switches to the making page.</summary>
    public void OnEquipMake(bool animate)
    {
        if (animate)
            EquipMakeCataLoge._instance?.OpenEquipMakeLoge();
        else
            EquipMakeCataLoge._instance?.OpenEquipMakeLogeNoAnim();
        SwitchTo(MakePage, equipMake, 0);
    }

    /// <summary>Switches to the star-up page, or tells that it is still locked.</summary>
    public void OnEquipAdcance()
    {
        if (!Has(AdvanceFeature))
        {
            PublicTipsPop.Tip(TipPopType.AdvanceLock, midway: true);
            UnLockTipButton._instance?.OpenThisTip(equipAdcance.Node, UnLockTipType.铁匠铺二级);
            return;
        }
        EquipAdvance.Live?.OpenThisLayer();
        SwitchTo(AdvancePage, equipAdcance, 1);
    }

    /// <summary>Switches to the melting page, or tells that it is still locked.</summary>
    public void OnEquipMelting()
    {
        if (!Has(MeltingFeature))
        {
            PublicTipsPop.Tip(TipPopType.MiltingLock, midway: true);
            UnLockTipButton._instance?.OpenThisTip(equipMelting.Node, UnLockTipType.铁匠铺四级);
            return;
        }
        EquipCataLoge.Live?.OpenThisLayer();
        EquipMailting.Live?.OpenThisLayer();
        SwitchTo(MeltingPage, equipMelting, 3);
    }

    /// <summary>Opens the decompose screen over the making page.</summary>
    public void OnEquipDecomPos()
    {
        EquipDeCompose.Live?.OpenThisLayer();
        EquipMakeCataLoge._instance?.OpenMakeThreeLayer(EquipMakeCataLoge.SidePage, true);
        PlayOnLayer(1, "CloseOpenAndCata");
    }

    /// <summary>Keeps the last and the new page shown and hides the two others.</summary>
    public void OnFourLayerButton(int page)
    {
        var next = PageOf(page);
        foreach (var each in Pages)
            each.SetActive(each == lastObj || each == next);
        lastObj = next;
    }

    Node PageOf(int page) =>
        page switch
        {
            MeltingPage => equipMeltingObj,
            ThirdPage => equipDecomPosObj,
            AdvancePage => equipAdcanceObj,
            _ => equipMakeAllObj,
        };

    /// <summary>The pages slide so that the one at <paramref name="slot"/> of the row reaches the middle.</summary>
    void SwitchTo(int page, Button tab, int slot)
    {
        OnFourLayerButton(page);
        UiLayout.RebuildNow(Node);
        selectObj.Position = selectObj.Position with { X = tab.Node.Position.X };
        SetTabsInteractable(false);
        var pages = Pages;
        for (var i = 0; i < pages.Length; i++)
            pages[i].TweenLocalX((i - slot) * PageSpacing, moveTime);
        Timer.Instance.AddEndCallback(() => SetTabsInteractable(true), moveTime);
    }

    public void SetTabsInteractable(bool on)
    {
        foreach (var button in TabButtons)
            button.Interactable = on;
    }

    void PlacePages(int slot)
    {
        var pages = Pages;
        for (var i = 0; i < pages.Length; i++)
            pages[i].LocalPosition = new Vector3((i - slot) * PageSpacing, PageY, 0);
    }

    public void GuideMakeButton() => Highlight(equipMakePartic);

    public void GuideAdvanceButton() => Highlight(equipAdcancePartic);

    public void GuideCataButton() => Highlight(equipCatePartic);

    public void GuideMiltingButton() => Highlight(equipMeltingPartic);

    static void Highlight(Node effect)
    {
        effect.SetActive(true);
        Timer.Instance.AddEndCallback(() => effect.SetActive(false), HighlightSeconds);
    }

    /// <summary>Closes and gives the view back to the main menu; then runs <paramref name="action"/>.</summary>
    /// <remarks>The menu comes back first, so that a screen that the action opens from it stays open.</remarks>
    public void CloseButton(Action? action = null)
    {
        CloseLayer(() =>
        {
            MainUIControlor.Live?.ToLacalLayer();
            action?.Invoke();
        });
        MainUIControlor.Live?.OpenExploreButton(2, false);
        PublicTop._instence.Close();
        SoundManager.Instance.Stop(Music);
        SoundManager.Instance.Play(MapMusic);
    }

    /// <summary>Whether the suit catalogue shows a new-suit point.</summary>
    public bool GreenPoint() => SuitMap._instance?.IsGreen() ?? false;

    /// <summary>The star-up tab's point: some item can be starred now.</summary>
    public void SetAdvanceRedPoint() =>
        equipAdvanceRedPoint.SetActive(
            Has(AdvanceFeature)
                && RoleEqDataManager._instance.GetUpStarEqDataListByUnlock(EqLocation.All, true).Count > 0
        );

    /// <summary>Plays a clip of the screen's animator, as the suit catalogue does on opening and closing.</summary>
    public void PlayOnLayer(int layer, string clip)
    {
        if (anim is not null && anim.HasState(clip, layer))
            anim.Play(clip, layer, 0);
    }
}
