namespace Mistharbor.Game;

/// <summary>The main menu: it frames the board and opens every other screen. It never closes, but slides out of the way.</summary>
[Layer(MainUIControlor.TemplateName, canvas: 0, node: 0)]
public sealed partial class MainUIControlor : LayerCore<MainUIControlor>
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "主界面节点";

    public static MainUIControlor _instence => Obtain();

    const float TallScreenShift = 70;
    const float ShineInterval = 3;
    const float ShineSeconds = 4;
    const string ShineValue = "_FlashFlow";

    /// <summary>Entering a slide here shows no motion and still raises its closing event.</summary>
    const float AlmostOver = 0.99f;

    public required Node ShowHideLayer;
    public required Animator anim;

    /// <summary>The board's scroll view.</summary>
    public ScrollView? mapScrol;

    // "Hand" is the hero's head.
    public required Node playerHandObj;
    public required Button playerHandImage;

    /// <summary>The VIP tag beside the portrait, which opens the VIP screen as the portrait does.</summary>
    public Button? vipTagButton;
    public required Label playerLevel;
    public required Label mapName;
    public required Picture vipImage;
    public required Picture vipImageBG;
    public required Sprite vipbg;
    public required List<Picture> buffList;
    public required List<Label> buffNumberList;

    /// <summary>The buttons along both sides.</summary>
    public required Node cloudAndTaskObj;

    Action? OpenCloseLayaerAnimCallBack;
    bool isAway;

    /// <summary>The top bar's level, gold, ticket and diamond actions, for screens that open the bar themselves.</summary>
    public List<Action?> openCall => [OnLevelButton, OnGoldButton, OnHuntingButton, OnDimondsButton];

    static PlayerConfig Config => PlayerConfig._instance;
    static MapDataManager Map => MapDataManager._instance;
    static int VipLevel => VIPDataManager._instance.Level;
    static int HeroLevel => RoleDataManager._instance.Level;
    static bool SellsNothing => VersionManager.是否无内购广告测试版;
    static string ChapterMusic => $"ditu0{Map.SelectedChapter}";

    /// <summary>Slides the menu away, and then runs the action that opens a screen.</summary>
    public void ToOtherLayer(Action? ac)
    {
        Slide(away: true);
        SetOpenClaseCallBack(ac);
        PublicTop._instence.Close();
        CancelTileSelection();
    }

    /// <summary>Brings the menu back when a screen closes.</summary>
    public void ToLacalLayer(Action? ac = null)
    {
        // A screen whose opening the menu's return overtook must not open later, over the menu.
        SetOpenClaseCallBack(null);
        GuideToNewBuilding();
        if (HasMail)
            SoundManager.Instance.Play(MailSound);
        if (HasMail != signButton.Node.Active)
            ShowMailButton();
        RevealNewBuildings();
        Slide(away: false);
        PublicTop._instence.Open(openCall);
        StartGuide(GuideStep.BackInMenu);
        GuideToBattleSkills();
        ac?.Invoke();
        OfferSignIn();
        SetTabData();
        // A purchase made meanwhile may have opened the sweep.
        SetMopUpButton();
    }

    public void SetOpenClaseCallBack(Action? ac) => OpenCloseLayaerAnimCallBack = ac;

    /// <summary>Clip event: the menu has slid away.</summary>
    public void AnimOpenCloseLayer()
    {
        isMailOpen = false;
        OpenCloseLayaerAnimCallBack?.Invoke();
    }

    /// <summary>Clip event: the menu is back.</summary>
    public void AnimOpenLayerIsNewMail() => StartAnnouncements();

    public void SetData()
    {
        vipImage.Sprite = GetUISprite.GetVipSp(VipLevel);
        SetRoleData();
        shimingButton.Node.SetActive(!GameLimitManager.instance.IsAuthenticate);
    }

    public void SetRoleData()
    {
        ShowChapterName();
        playerLevel.Text = $"LV{HeroLevel}";
        vipImageBG.Sprite = VipLevel != 0 ? vipbg : Resources.Load<Sprite>("UI/Vip/vip0底板");
        ShowBuffs();
    }

    public void ShowChapterName() => mapName.Text = ReadTextConfig.GetText("章节描述", $"章节{Map.SelectedChapter}");

    public override void GetText()
    {
        base.GetText();
        ShowChapterName();
        SetMopUpButton();
    }

    protected override void OnLayerCreate() => mapScrol = Scenes.Find("地图滑动")?.Get<ScrollView>();

    void Slide(bool away)
    {
        anim.Play(away ? MenuStates.Close : MenuStates.Open, MenuStates.SlideLayer, away == isAway ? AlmostOver : 0);
        isAway = away;
        // A menu on its way out is deaf, so that two quick taps cannot open two screens.
        ShowHideLayer.GetOrAdd<UiGroup>().Interactable = !away;
    }

    void ShowBuffs()
    {
        var buffs = FoodDataManager
            ._instance.Buffs.Select(buff => (Icon: GetUISprite.GetBuffIcon(buff.Key), Count: $"{buff.Value.Food_time}"))
            .ToList();
        if (ChristmasDataManager._instance is { _is_open_activity: true, IsDoubleDrops: true })
            buffs.Insert(0, (GetUISprite.GetPublicSp(PublicIcon.ChristmasDoubleBuff), ""));
        foreach (var (slot, picture) in buffList.Index())
        {
            picture.Node.SetActive(slot < buffs.Count);
            if (slot < buffs.Count)
                (picture.Sprite, buffNumberList[slot].Text) = buffs[slot];
        }
    }

    void SetFullScene()
    {
        ToolControler.IsFullAndMove(playerHandObj, TallScreenShift);
        ToolControler.IsFullAndMove(cloudAndTaskObj, TallScreenShift);
    }

    /// <summary>Lets a shine cross the portrait now and then.</summary>
    IEnumerator HeadShadow()
    {
        var portrait = playerHandImage.Node.Require<Picture>();
        while (true)
        {
            yield return Wait.Seconds(ShineInterval);
            Tween.Value(0, 5, ShineSeconds, at => portrait.Material?.Set(ShineValue, at)).For(portrait);
            yield return Wait.Seconds(ShineSeconds);
        }
    }
}
