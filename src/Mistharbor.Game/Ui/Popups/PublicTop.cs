namespace Mistharbor.Game;

/// <summary>The resource bar across the top of the main scene. The screen that opens it says what its buttons do.</summary>
public sealed class PublicTop : UiComponent
{
    const int LiftedOrder = 100;
    const float TallScreenHeight = 170;

    static readonly Color GreenDecoration = Color.Bytes(105, 201, 190);
    static readonly Color VioletDecoration = Color.Bytes(136, 168, 220);

    public required Picture bgImage;
    public required Sprite bgVioletSprite;
    public required Sprite bgGreeSprite;
    public required Sprite frameVioletSprite;
    public required Sprite frameGreeSprite;

    /// <summary>The backgrounds of the five fields.</summary>
    public required List<Picture> frames;
    public required Picture decorateImage;

    /// <summary>The level badge, to which experience flies.</summary>
    public required Picture levelBG;
    public required Button levelButton;
    public required Label levelText;
    public required Picture levelExpImage;
    public required Label levelExpText;

    // "Physical" is energy.
    public required Button physicButton;
    public required Label physicalText;
    public required Node physicTimeObj;
    public required Label physicalTimeRecoverText;

    /// <summary>The recovery time with the point that it brings, shown and hidden as one.</summary>
    public Node? physicalNextPoint;
    public required Node physicalInfinite;
    public required Label physicalInfiniteTime;

    public required Button goldButton;
    public required Label goldText;
    public required Button huntingButton;
    public required Label huntingText;
    public required Button dimondButton;
    public required Label dimondText;
    public required Animator anim;

    List<Action?> actionList = [];

    enum Slot
    {
        Level,
        Gold,
        Hunting,
        Diamond,
    }

    public static PublicTop _instence => Singleton<PublicTop>.Required;

    /// <summary>The energy field, to which energy flies.</summary>
    public Node TimeButton => physicButton.Node;

    static CurrencyDataManager Wallet => CurrencyDataManager._instance;

    /// <summary>Slides the bar in, green or violet, with the actions of its level, gold, ticket and diamond buttons.</summary>
    public void Open(IEnumerable<Action?> btnAc, bool isGree = true)
    {
        // Going from one screen to the next must not make the bar jump.
        if (!anim.Current().IsName("Open"))
            anim.Play("Open");
        actionList = [.. btnAc];
        bgImage.Sprite = isGree ? bgGreeSprite : bgVioletSprite;
        decorateImage.Color = isGree ? GreenDecoration : VioletDecoration;
        frames.ForEach(frame => frame.Sprite = isGree ? frameGreeSprite : frameVioletSprite);
    }

    public void Close()
    {
        if (anim.Current().IsName("Open"))
            anim.Play("Close");
        actionList.Clear();
    }

    /// <summary>Makes the five buttons usable or not.</summary>
    public void SetAllButtonIntra(bool ins)
    {
        levelButton.Interactable =
            goldButton.Interactable =
            huntingButton.Interactable =
            physicButton.Interactable =
                ins;
        dimondButton.Interactable = ins && !VersionManager.是否无内购广告测试版;
    }

    /// <summary>Draws the bar above the pop-ups, for reading only.</summary>
    public void SetThisTop()
    {
        var order = Node.Get<Canvas>() is null ? LiftedOrder : LiftedOrder + 1;
        var canvas = Node.GetOrAdd<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, order);
        SetAllButtonIntra(false);
    }

    /// <summary>Undoes <see cref="SetThisTop"/>.</summary>
    public void SetOrigeLayer()
    {
        Node.Get<Canvas>()?.DestroyNow();
        SetAllButtonIntra(true);
    }

    public void SetData()
    {
        RefreshLevelExp();
        RefreshWallet();
    }

    public void RefreshLevelExp()
    {
        levelText.Text = $"{UserDataManager._instance.Level}";
        (levelExpText.Text, levelExpImage.Fill) = LevelProgress();
    }

    /// <summary>The account's experience towards its next level, as text and bar fill; "MAX" at the top level.</summary>
    public static (string Text, float Fill) LevelProgress()
    {
        var account = UserDataManager._instance;
        var level = Math.Max(1, account.Level);
        if (ReadUserData._instance.IsMaxLevel(level))
            return ("MAX", 1);
        var needed = ReadUserData._instance.GetRoleDataByLevel(level + 1).Exp;
        return (Fraction(account.Exp, needed), (float)account.Exp / needed);
    }

    public void SetPhysical()
    {
        var wallet = Wallet;
        physicalText.Text = Fraction(wallet.Energy, wallet.MaxEnergy);
        physicTimeObj.SetActive(wallet.Energy < wallet.MaxEnergy || wallet.HasEndlessEnergy);
        physicalInfinite.SetActive(wallet.HasEndlessEnergy);
        (physicalNextPoint ?? physicalTimeRecoverText.Node).SetActive(!wallet.HasEndlessEnergy);
        if (wallet.HasEndlessEnergy)
            physicalInfiniteTime.Text = ToolControler.SecondToTimeStr((long)wallet.EndlessEnergySeconds);
        else
            physicalTimeRecoverText.Text = ToolControler.SecondToTimeStrNoHour(
                Wallet.energyClock.DurationToNextSeconds
            );
    }

    public void SetGold() => goldText.Text = Figures.Amount(Wallet.Gold);

    public void SetHunting() => huntingText.Text = Figures.Amount(Wallet.HunterTickets);

    public void SetDimonds() => dimondText.Text = Figures.Amount(Wallet.Diamonds);

    public void OnPhysicButton() => SupplementEnergy._instance.ShowSupplementEnergy();

    protected override void OnCreate() => Singleton<PublicTop>.Current = this;

    protected override void OnStart()
    {
        dimondButton.Interactable &= !VersionManager.是否无内购广告测试版;
        EventDistribution.Listen(MenuEvent.CurrencyRefresh, RefreshWallet, replaces: true);
        EventDistribution.Listen(MenuEvent.PlayerDataRefresh, RefreshLevelExp, replaces: true);
        levelButton.Wire(() => Run(Slot.Level), ButtonDown.Light);
        goldButton.Wire(() => RunShopAction(Slot.Gold, "顶部金币按钮"));
        huntingButton.Wire(() => RunShopAction(Slot.Hunting, "顶部狩猎券按钮"));
        dimondButton.Wire(() => RunShopAction(Slot.Diamond, "顶部钻石按钮"));
        physicButton.Wire(OnPhysicButton);
        SetData();
        CallEvery(1, 1, SetPhysical);
        // The extra height lies above the screen's edge: a window has no notch to keep clear of.
        if (ToolControler.IsFullScreen())
            bgImage.Rect.Height = TallScreenHeight;
    }

    static string Fraction(long part, long whole) => $"{Figures.Amount(part)}/{Figures.Amount(whole)}";

    void RefreshWallet()
    {
        SetPhysical();
        SetGold();
        SetHunting();
        SetDimonds();
    }

    void Run(Slot slot) => actionList.ElementAtOrDefault((int)slot)?.Invoke();

    void RunShopAction(Slot slot, string entrance)
    {
        Run(slot);
        SDKManager._open_shoping_name = entrance;
    }
}
