namespace Mistharbor.Game;

/// <summary>"Bee eat": a hive's pop-up, where the player feeds the bees and lets them go to plant events around it.</summary>
[Layer(BeeEat.TemplateName, canvas: 1, node: 1)]
public sealed class BeeEat() : Layer<BeeEat>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "喂食蜜蜂界面";

    public required Label BeeEatIntro;
    public required Picture ShowTips;
    public required Label beeCount;
    public required Picture BeeImg;
    public required Picture bar;
    public required Label TimeTips;
    public required Button JiTui;
    public required Button Release;
    public required Label releaseText;
    public required Button Back;
    public required Picture TitleImg;
    public Sprite? Green;
    public Sprite? Red;
    public Sprite? GreenBee;
    public Sprite? RedBee;
    public Sprite? BeeGREEN;
    public Sprite? BeeRED;
    public string timeTIPS = "";

    public int MapID;
    public bool IsGreen;

    static MapHoneybeeDataManager Hives => MapHoneybeeDataManager.instance;

    public void OpenThisLayer(int mapid, bool isGreen)
    {
        timeTIPS = "BeeTimeTips".GetText();
        releaseText.Text = "BeeTipsTitle".GetText();
        (MapID, IsGreen) = (mapid, isGreen);
        OpenLayer();
        setBeeBTNshow();
        BeeEatIntro.Text = (isGreen ? "FireIntroduce" : "FireIntroduceRed").GetText();
        Show(TitleImg, isGreen ? Green : Red);
        Show(ShowTips, isGreen ? GreenBee : RedBee);
        Show(BeeImg, isGreen ? BeeGREEN : BeeRED);
    }

    /// <summary>The release button takes colour only while the hive holds a bee.</summary>
    public void setBeeBTNshow()
    {
        var hasBee = Hives.GetHoneybeeDataByID(MapID)._number > 0;
        Release.Interactable = hasBee;
        foreach (var picture in Release.Node.GetAllInChildren<Picture>())
            picture.SetGrey(!hasBee);
    }

    /// <summary>The bees fly off: the hive's tile lets them go and the pop-up closes.</summary>
    public void ReleaseBee()
    {
        Reveal();
        if (Singleton<ExpParticControler>.Current is { } flights)
            flights.ShowParticMove(Release.Node, TitleImg.Node, Released);
        else
            Released();
    }

    public void ClosethisLayer() => CloseLayer();

    /// <summary>Shows the panel again once its release confirmation, which stood in for it, has gone.</summary>
    public void Reveal()
    {
        if (isOpen && !IsClosing)
            thisLayer.SetActive(true);
    }

    protected override void OnLayerCreate()
    {
        JiTui.WireSmall(Onjitui);
        Release.Wire(OnRelease);
        Back.Wire(ClosethisLayer);
    }

    protected override void OnUpdate()
    {
        if (!thisLayer.ActiveInHierarchy)
            return;
        bar.Fill = Hives.GetHoneybeeTimeByID(MapID);
        var left = Hives.GetTimeByID(MapID);
        beeCount.Text = $"{Hives.GetHoneybeeDataByID(MapID)._number}";
        TimeTips.Text = $"{timeTIPS}{HiveTimer.Format(left)}";
        setBeeBTNshow();
    }

    void Onjitui() => TemporaryAttribute._instance.OpenthisLayer(-1, MapID, IsGreen);

    void OnRelease()
    {
        if (!PlayerConfig._instance.Has(ConfigFlag.IsBeeTipsShow))
        {
            ReleaseBee();
            return;
        }
        // The confirmation takes the panel's place, so that one title shows at a time.
        thisLayer.SetActive(false);
        BeeReleaseTips._instance.OpenThisLayer(BeeReleaseTips.BeeRelease, null);
    }

    void Released()
    {
        var board = MapControlor._instence;
        board?.SetData([MapID]);
        (board?.GetMapById(MapID) ?? board?.GetClickMap())?.OnGlowwormBLetGo(true, null);
        // A glow-worm goes only to an explored tile nearby that holds no event, and those that find none stay.
        if (Hives.GetHoneybeeDataByID(MapID)._number is > 0 and var stayed)
            PublicTipsPop.Tip(string.Format("BeeStayedHome".GetText(), stayed), slowDown: true);
        if (!Node.Exists())
            return;
        setBeeBTNshow();
        CloseLayer();
    }

    static void Show(Picture picture, Sprite? sprite)
    {
        if (sprite is not null)
            picture.Sprite = sprite;
    }
}
