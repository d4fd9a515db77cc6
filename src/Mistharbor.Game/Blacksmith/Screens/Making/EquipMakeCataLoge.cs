namespace Mistharbor.Game;

/// <summary>
/// The making tab's switcher: a landing page that leads to the suit catalogue (and from a suit to its making screen)
/// or to the decompose screen. The derivation tab's button also belongs here.
/// </summary>
public sealed class EquipMakeCataLoge : Component
{
    /// <summary>The switcher's pages.</summary>
    public const int LandingPage = 0;
    public const int SidePage = 1;
    public const int CataloguePage = 2;

    /// <summary>The animator layers of the making pages and of the decompose screen.</summary>
    public const int MakeLayer = 1;
    public const int DecomposeLayer = 5;

    /// <summary>The arrow at the end of each of the landing page's cards.</summary>
    public const string WayArrow = "Arrow";

    const int DeriveLevel = 3;
    const int LandingGuideStep = 1762;
    const int MakeGuideStep = 1763;
    const float LandingDelay = 0.5f;
    const float CatalogueDelay = 0.2f;
    const float MakeCloseDelay = 0.3f;
    const float SlideSeconds = 0.3f;

    /// <summary>Where the four pages slide when the derivation tab opens: making, star-up, derivation, melting.</summary>
    static readonly float[] DerivePagesX = [-1440, -720, 0, 720];

    public static EquipMakeCataLoge? _instance => Singleton<EquipMakeCataLoge>.Current;

    public int dex;
    public required Node equipMakeCateLoge;
    public required Node equipsuitMap;
    public required Node equipMakeObj;
    public required Button tipButton;
    public required Button equipMakeButton;
    public required Button equipDeriveButton;
    public required Button backMakeAllButton;
    public required Button closeButton;
    public required Label layerDes;
    public required Label equipMakeText;
    public required Label equipMakeDes;
    public required Label equipDeriveText;
    public required Label equipDeriveDes;
    public Animator? anim;

    /// <summary>Whether the back button may show; a marked recipe's shortcut shows the close button instead.</summary>
    bool backAllowed = true;

    static BlackSmithControler? Smithy => BlackSmithControler.Live;

    protected override void OnCreate()
    {
        Singleton<EquipMakeCataLoge>.Current = this;
        anim = Smithy?.anim ?? Node.Get<Animator>();
        tipButton.Wire(() => BlackTips.instance.OpenLayer());
        equipMakeButton.Wire(OnEquipMakeButton);
        equipDeriveButton.RemoveListeners();
        equipDeriveButton.OnClick(() => BlackSmithControler._instence.OnEquipDecomPos());
        backMakeAllButton.Wire(OnBackButton);
        closeButton.Wire(() => BlackSmithControler._instence.CloseButton());
    }

    protected override void OnDestroy()
    {
        if (Singleton<EquipMakeCataLoge>.Current == this)
            Singleton<EquipMakeCataLoge>.Current = null;
    }

    /// <summary>The making tab opens with its animation.</summary>
    public void OpenEquipMakeLoge()
    {
        Timer.Instance.AddEndCallback(LandingGuide, LandingDelay);
        GetText();
        OpenMakeThreeLayer(LandingPage, false);
        ToolControler.AddButtonScaleAndLiget(
            equipDeriveButton,
            ButtonDown.ScaleAndLiget,
            music: ToolControler.ButtonMusicSoun.ButtonBig
        );
        equipDeriveButton.Picture?.Material = GetUIMat.GetImgeColerOrGrey(1);
    }

    public void OpenEquipMakeLogeNoAnim()
    {
        GetText();
        equipMakeCateLoge.SetActive(true);
        equipMakeObj.SetActive(false);
    }

    public void GetText()
    {
        layerDes.Text = "SmithMakeCateDes".GetText();
        equipMakeText.Text = "SmithMakeCateEquipMakeButton".GetText();
        equipMakeDes.Text = "SmithMakeCateEquipMakeDes".GetText();
        equipDeriveText.Text = "SmithMakeCateEquipCataButton".GetText();
        equipDeriveDes.Text = "SmithMakeCateEquipCataDes2".GetText();
    }

    /// <summary>Moves to a page; from an animation's event the clip decides what shows.</summary>
    public void OpenMakeThreeLayer(int layer, bool isAnimEvent)
    {
        if (!isAnimEvent)
            ShowPage(layer);
        dex = layer;
        ChangeBackButtonListener(false);
        ShowBackOrClose();
    }

    /// <summary>Called by the page animations: shows the current page.</summary>
    public void EventCloseLoge() => ShowPage(dex);

    public void OnEquipMakeButton()
    {
        GuideControlor.Request(MakeGuideStep);
        OpenMakeThreeLayer(CataloguePage, true);
        Smithy?.PlayOnLayer(MakeLayer, "CloseOpenAndCata");
    }

    /// <summary>The derivation tab: refused below its blacksmith level.</summary>
    public void OnEquipDeriveButton()
    {
        var smithy = BlacksmithShopManager._instance.Level;
        var screen = BlackSmithControler._instence;
        if (smithy < DeriveLevel)
        {
            PublicTipsPop.Tip(TipPopType.CataLogeLockNoLevel);
            UnLockTipButton._instance?.OpenThisTip(screen.equipCatePos.Node, UnLockTipType.铁匠铺三级);
            return;
        }
        screen.selectObj.Position = screen.selectObj.Position with { X = screen.equipCatePos.Node.Position.X };
        screen.OnFourLayerButton(BlackSmithControler.ThirdPage);
        EquipMailting.Live?.OpenThisLayer();
        screen.SetTabsInteractable(false);
        Node[] pages =
        [
            screen.equipMakeAllObj,
            screen.equipAdcanceObj,
            screen.equipDecomPosObj,
            screen.equipMeltingObj,
        ];
        for (var i = 0; i < pages.Length; i++)
        {
            var slide = pages[i].TweenLocalX(DerivePagesX[i], SlideSeconds);
            if (pages[i] == screen.equipMeltingObj)
                slide.OnComplete(() => screen.SetTabsInteractable(true));
        }
        EquipCataLoge.Live?.OpenThisLayer();
    }

    public void OnBackButton()
    {
        switch (dex)
        {
            case CataloguePage:
                Smithy?.PlayOnLayer(MakeLayer, "CloseSuit");
                Timer.Instance.AddEndCallback(OpenEquipMakeLoge, CatalogueDelay);
                break;
            case SidePage:
                Smithy?.PlayOnLayer(DecomposeLayer, "分解关闭");
                break;
        }
    }

    /// <summary>Leaves a suit's making screen for the catalogue.</summary>
    public void OnBackButtonInMake()
    {
        Smithy?.PlayOnLayer(MakeLayer, "CloseMake");
        Timer.Instance.AddEndCallback(BackToCatalogue, MakeCloseDelay);
        ChangeBackButtonListener(false);
    }

    public void ChangeBackButtonListener(bool inMakeLayer) =>
        backMakeAllButton.Wire(inMakeLayer ? OnBackButtonInMake : OnBackButton);

    /// <summary>Shows the back button (true) or, for a marked recipe's shortcut, the close button (false).</summary>
    public void SetAllButton(bool showBack)
    {
        backAllowed = showBack;
        ShowBackOrClose();
    }

    /// <summary>The back button, while it shows: where rewards fly on this page.</summary>
    public Node? ShownBackButton => backMakeAllButton.Node.ActiveInHierarchy ? backMakeAllButton.Node : null;

    void BackToCatalogue() => OpenMakeThreeLayer(CataloguePage, false);

    void LandingGuide()
    {
        if (UnlockScene.Live?.Node.Active != true)
            GuideControlor.Request(LandingGuideStep);
    }

    void ShowBackOrClose()
    {
        var onLanding = dex == LandingPage && !equipMakeObj.Active;
        backMakeAllButton.Node.SetActive(backAllowed && !onLanding);
        closeButton.Node.SetActive(!backAllowed);
    }

    void ShowPage(int page)
    {
        switch (page)
        {
            case LandingPage:
                equipMakeCateLoge.SetActive(true);
                equipsuitMap.SetActive(false);
                equipMakeObj.SetActive(false);
                Smithy?.PlayOnLayer(MakeLayer, "OpenLayer");
                break;
            case SidePage:
                equipMakeCateLoge.SetActive(false);
                equipsuitMap.SetActive(false);
                equipMakeObj.SetActive(false);
                EquipCataLoge.Live?.OpenThisLayer();
                break;
            case CataloguePage:
                equipMakeCateLoge.SetActive(false);
                equipMakeObj.SetActive(false);
                SuitMap._instance?.OpenThisLayer();
                break;
        }
        ShowBackOrClose();
    }
}
