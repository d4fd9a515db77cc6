using static Mistharbor.Game.ToolControler;

namespace Mistharbor.Game;

/// <summary>
/// The hunting grounds' main screen. Its class page offers the three arenas; its hunting page lists the six
/// difficulties of the chosen arena, the clear-count bar of the selected one with its gift cells, the tickets, the
/// free or paid hunt buttons of both modes and the countdown to the next daily refill. Every hunt button opens the
/// monster book; the monster confirmation pays.
/// </summary>
[Layer(HuntingGroundPanel.TemplateName, canvas: 1, node: 0)]
public sealed partial class HuntingGroundPanel() : Layer<HuntingGroundPanel>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "狩猎场";

    public const int MAX_DIFFICULTY_ITEM_COUNT = HuntingGroundsManager.MAX_DIFFICULTY_ITEM_COUNT;
    public const int COMON_COST = HuntingGroundsManager.COMON_COST;
    public const int ADVANCED_COST = HuntingGroundsManager.ADVANCED_COST;
    public const string GiftCellPath = "UI/Panel/礼物单元";
    const string Music = "jingjimulu";
    const float TallScreenDrop = -80;
    public const int FreeLayer = 1;
    public const string FreeState = "Free";
    const float SlideDelay = 0.3f;
    const float SlideStagger = 0.05f;
    const float ClosePanelStart = -68;
    const float ClosePanelSeconds = 0.35f;
    const float ClosePanelTop = 300;
    const float ClosePanelLow = -523;
    const float DesignAspect = 1.7777778f;

    // Gift cells sit along a bar 600 wide whose left end is at -311.1.
    const float GiftSpan = 600;
    const float GiftStart = -311.1f;

    public required Node showHideLayer;
    public required Node ClassParent;
    public required Button Class1;
    public required Button Class2;
    public required Button Class3;
    public required Label Class1Text;
    public required Label Class2Text;
    public required Label Class3Text;
    public required Node Unlock;
    public required Node Unlock3;
    public required Label ClassIntroduce;
    public required Node HuntParent;
    public required Button BackToClass;
    public required Label huntingGroundLevelTxt;
    public required Label normalHunterTxt;
    public required Label timerTxt;
    public required Label HunterTips;
    public required Node titleObj;
    public required Button freeBtn;
    public required Label freeBtnText;
    public required Label freeBtnTextTIPS;
    public required Button commonHuntingBtn;
    public required Label commonHuntingBtnText;
    public required Button HighFree;
    public required Label HighFreeTxt;
    public required Label HighFreeNum;
    public required Label HighFreeGet;
    public required Button advancedHuntingBtn;
    public required Label advancedHuntingBtnText;
    public required Button helpBtn;
    public required Button closeBtn;
    public required Label RatioX2;
    public required Label RatioX3;
    public required Label RatioX22;
    public required ScrollView ScrollRect;
    public Animator? anim;
    public required List<HGDifficultyItem> difficuletList;
    public HGDifficultyItem? currentSeleced;
    public required Picture ProgressBar;
    public required Picture LeftCon;
    public required Picture RightCon;
    public required Picture ProgressTips;
    public required Label ProgressLevelTips;
    public required Node ProgressLevelPoint;
    public List<Node> GiftList = [];
    public Node? closeobj;

    /// <summary>A free hunt of either mode is to be had, or the refill is due.</summary>
    bool free = true;

    /// <summary>The "Free" state is to be played.</summary>
    public bool isPlaying;

    /// <summary>Set on opening: the gift cells made now start their glow a little late.</summary>
    public bool IsFirst;

    /// <summary>Seconds since the countdown was last written.</summary>
    public float time;

    static HuntingGroundsManager Grounds => HuntingGroundsManager._instance;

    /// <summary>The number of the selected difficulty, which the hub keeps across a hunt.</summary>
    public static int SelectedNumber => Live?.currentSeleced?.difficultyLevel ?? HuntingPlane.Level;

    public bool isFree
    {
        set => free = value;
    }

    /// <summary>Selects a row and chooses its difficulty; reading chooses the selected row's again.</summary>
    public HGDifficultyItem? GetCurrentSeleced
    {
        get
        {
            if (currentSeleced is { } row)
                Grounds.ChooseDifficulty(row.difficultyLevel);
            return currentSeleced;
        }
        set
        {
            if (value is null)
                return;
            foreach (var gift in GiftList)
                gift.Destroy();
            GiftList.Clear();
            currentSeleced = value;
            value.OnItemClick(value.difficultyLevel, ScrollTo);
            Grounds.ChooseDifficulty(value.difficultyLevel);
        }
    }

    static string MapMusic => $"ditu0{MapDataManager._instance.SelectedChapter}";

    /// <summary>The difficulty key of a row number in the chosen arena.</summary>
    public static int KeyOf(int number) => HuntingGroundsManager.DifficultyKey(Grounds.Arena, number);

    protected override void OnLayerCreate()
    {
        helpBtn.Wire(OnHelp, ButtonDown.Scale);
        closeBtn.Wire(OnClose, ButtonDown.Scale);
        commonHuntingBtn.Wire(OnCommonHunting, ButtonDown.Scale);
        advancedHuntingBtn.Wire(OnAdvancedHuntingBtn, ButtonDown.Scale);
        freeBtn.Wire(OnFree, ButtonDown.Scale);
        HighFree.Wire(OnSuperFree, ButtonDown.Scale);
        Class1.Wire(() => OnClass(1), ButtonDown.Scale);
        Class2.Wire(() => OnClass(2), ButtonDown.Scale);
        Class3.Wire(() => OnClass(3), ButtonDown.Scale);
        BackToClass.Wire(OnBackToClass, ButtonDown.Scale);
        if (IsFullScreen())
            FullScreenMove(titleObj, TallScreenDrop);
        foreach (var (index, row) in difficuletList.Index())
            row.difficultyLevel = index + 1;
    }

    protected override void OnLayerStart() => Singleton<UIControler>.Current?.AddMainLayer(showHideLayer);

    protected override void OnUpdate()
    {
        if (!thisLayer.ActiveInHierarchy)
            return;
        time += Time.Delta;
        if (time < 1)
            return;
        time = 0;
        UpdateTimer();
    }

    /// <summary>Opens the screen: on the hunting page of the arena chosen last, or on the class page.</summary>
    public void OpenThisLayer()
    {
        OpenLayer();
        var arena = Grounds.Arena;
        if (arena != 0)
            OnClass(arena);
        else
            ShowClassPage();
        huntingGroundLevelTxt.Text = LevelText;
        SetClass();
        IsFirst = true;
        SoundManager.Instance.Play(Music);
        SoundManager.Instance.Stop(MapMusic);
        anim?.Play("OpenLayer");
    }

    static string LevelText => string.Format("HunterLevel".GetText(), Grounds.Level);

    /// <summary>Labels the three arenas; the second and third open with their map chapters.</summary>
    public void SetClass()
    {
        Class1Text.Text = "I - " + "章节1".GetText("章节描述");
        Class2Text.Text = "II - " + "章节2".GetText("章节描述");
        Class3Text.Text = "III - " + "章节3".GetText("章节描述");
        ClassIntroduce.Text = "ClassIntroduce".GetText();
        Lock(Class2, Unlock, 2);
        Lock(Class3, Unlock3, 3);

        static void Lock(Button button, Node mark, int chapter)
        {
            var open = MapDataManager._instance.GetMapChapterData(chapter)._is_open;
            // A locked arena keeps its picture at full strength; its padlock and the words under its name tell it.
            button.Interactable = open;
            mark.SetActive(!open);
        }
    }

    public void OnClass(int arenaClass)
    {
        Grounds.SaveClass(arenaClass);
        ClassParent.SetActive(false);
        HuntParent.SetActive(true);
        BackToClass.Node.SetActive(true);
        SetData();
        GetCurrentSeleced = difficuletList.Find(row => row.difficultyLevel == HuntingPlane.Level) ?? difficuletList[0];
        anim?.Play("OpenLayer");
        HunterTips.Text = "HunterTips".GetText();
        RefeshText();
        RefreshGift();
        if (isPlaying)
            anim?.Play(FreeState, FreeLayer);
    }

    public void OnBackToClass()
    {
        anim?.Play("OpenLayer");
        ShowClassPage();
        SetClass();
        foreach (var row in difficuletList)
            row.InitBtPosOrige();
    }

    void ShowClassPage()
    {
        BackToClass.Node.SetActive(false);
        ClassParent.SetActive(true);
        HuntParent.SetActive(false);
    }

    /// <summary>Refreshes the hunting page: free or paid buttons, countdown, tickets and the six rows.</summary>
    public void SetData()
    {
        var record = Grounds;
        if (record.FreeHunts > 0 || record.FreeAdvancedHunts > 0)
            anim?.Play(FreeState, FreeLayer);
        var advancedFree = record.FreeAdvancedHunts >= 1;
        advancedHuntingBtn.Node.SetActive(!advancedFree);
        HighFree.Node.SetActive(advancedFree);
        if (advancedFree)
        {
            HighFreeTxt.Text = "SeniorHunter".GetText();
            HighFreeNum.Text = FreeCount(record.FreeAdvancedHunts);
            HighFreeGet.Text = Ratio(3);
        }
        freeBtn.Node.SetActive(record.FreeHunts > 0);
        commonHuntingBtn.Node.SetActive(record.FreeHunts <= 0);
        var untilRefill = SecondsToRefill();
        UpdateTimer();
        free = !(record.FreeHunts < 1 && untilRefill >= 0);
        OnIsFreeValueChanged(free, HuntingGroundsManager.NormalHunt);
        free = !(record.FreeAdvancedHunts < 1 && untilRefill >= 0);
        OnIsFreeValueChanged(free, HuntingGroundsManager.AdvancedHunt);
        normalHunterTxt.Text = Figures.Amount(CurrencyDataManager._instance.HunterTickets);
        huntingGroundLevelTxt.Text = LevelText;
        SetDIfficultData();
        SlideRowsIn();
    }

    static double SecondsToRefill() =>
        Grounds.FreeDay == "" ? 0 : (WebTime.Parse(Grounds.FreeDay).AddDays(1) - WebTime.Now).TotalSeconds;

    public void SetDIfficultData()
    {
        foreach (var (index, row) in difficuletList.Index())
        {
            row.difficultyLevel = index + 1;
            row.Init(index + 1);
        }
    }

    void SlideRowsIn()
    {
        foreach (var (index, row) in difficuletList.Index())
            CallLater(SlideDelay + index * SlideStagger, row.MoveAnim);
    }

    public void OnIsFreeValueChanged(bool on, int mode)
    {
        var (freeButton, paidButton) = mode switch
        {
            HuntingGroundsManager.NormalHunt => (freeBtn, commonHuntingBtn),
            HuntingGroundsManager.AdvancedHunt => (HighFree, advancedHuntingBtn),
            _ => (null, null),
        };
        if (freeButton is null || paidButton is null)
            return;
        freeButton.Node.SetActive(on);
        paidButton.Node.SetActive(!on);
        timerTxt.Node.SetActive(!on);
        if (on)
            isPlaying = true;
    }

    /// <summary>Writes the countdown to the next refill, or shows the free buttons once it is due.</summary>
    public void UpdateTimer()
    {
        var record = Grounds;
        if (free)
        {
            timerTxt.Node.SetActive(false);
            freeBtnTextTIPS.Text = FreeCount(record.FreeHunts);
            HighFreeNum.Text = FreeCount(record.FreeAdvancedHunts);
            if (record.FreeAdvancedHunts > 0)
                OnIsFreeValueChanged(true, HuntingGroundsManager.AdvancedHunt);
            if (record.FreeHunts > 0)
                OnIsFreeValueChanged(true, HuntingGroundsManager.NormalHunt);
            anim?.Play(FreeState, FreeLayer);
            isPlaying = false;
            return;
        }
        isPlaying = false;
        // The daily refill may come before the countdown reaches it; the counts then outrun the buttons.
        if (record.FreeHunts > 0 && !freeBtn.Node.Active || record.FreeAdvancedHunts > 0 && !HighFree.Node.Active)
        {
            free = isPlaying = true;
            return;
        }
        timerTxt.Node.SetActive(record.FreeDay != "");
        if (record.FreeDay == "")
            return;
        var seconds = (long)(WebTime.Parse(record.FreeDay).AddDays(1) - WebTime.Now).TotalSeconds;
        timerTxt.Text = WebTime._is_web_time
            ? SecondToTimeStr(Math.Max(0, seconds)) + "HunterTime".GetText()
            : "99:99:99";
        if (seconds < 1)
        {
            free = true;
            isPlaying = true;
        }
    }

    /// <summary>Colours the bar for difficulty <paramref name="number"/>, fills it and places its gift cells.</summary>
    /// <returns>The difficulty key.</returns>
    public int SetBar(int number)
    {
        var key = KeyOf(number);
        if (number is >= 1 and <= MAX_DIFFICULTY_ITEM_COUNT)
        {
            var (left, tips) = BarColours[number - 1];
            LeftCon.Color = left;
            ProgressTips.Color = tips;
        }
        RightCon.Color = LeftCon.Color;
        var row = ReadHuntingDifficultyData._instance.GetDataByID(key);
        var clears = Grounds.GetHuntingGroundsData(key);
        var name = difficuletList.Find(item => item.difficultyLevel == number)?.difficultyLevelText.Text ?? "";
        ProgressLevelTips.Text = string.Format(
            "ProgressLevelTips".GetText(),
            name,
            Math.Min(clears, row.Number),
            row.Number
        );
        ProgressBar.Fill = row.Number > 0 ? (float)clears / row.Number : 1;
        SetGiftPosion(key);
        return key;
    }

    static readonly (Color Left, Color Tips)[] BarColours =
    [
        (Rgb(206, 193, 151), Rgb(176, 162, 129)),
        (Rgb(84, 189, 132), Rgb(51, 155, 105)),
        (Rgb(78, 173, 180), Rgb(61, 143, 156)),
        (Rgb(187, 121, 200), Rgb(157, 95, 172)),
        (Rgb(235, 155, 103), Rgb(213, 113, 59)),
        (Rgb(234, 126, 105), Rgb(205, 77, 69)),
    ];

    static Color Rgb(int red, int green, int blue) => Color.Bytes(red, green, blue);

    /// <summary>One gift cell for every clear-count gift of a difficulty, placed along the bar by its threshold.</summary>
    public void SetGiftPosion(int key)
    {
        var row = ReadHuntingDifficultyData._instance.GetDataByID(key);
        foreach (var reward in row._reward_list)
        {
            var cell = Resources.Spawn(GiftCellPath, ProgressLevelPoint);
            cell.LocalPosition = new(GiftPosition(reward.level, row.Number), 0, 0);
            GiftList.Add(cell);
        }
    }

    /// <summary>Where the cell of a threshold sits on the bar.</summary>
    public static float GiftPosition(int threshold, int number) => GiftSpan / number * threshold + GiftStart;

    /// <summary>Marks every row that has a gift to take.</summary>
    public void RefreshGift()
    {
        var record = Grounds;
        foreach (var (index, row) in difficuletList.Index())
        {
            var key = KeyOf(index + 1);
            var clears = Grounds.GetHuntingGroundsData(key);
            var claimed = record.ClaimedGifts(key);
            row.GiftTips.SetActive(
                ReadHuntingDifficultyData._instance.Contains(key)
                    && ReadHuntingDifficultyData
                        ._instance.GetDataByID(key)
                        ._reward_list.Exists(gift => clears >= gift.level && !claimed.Contains(gift.level))
            );
        }
    }

    public void OnFree() => OpenBook(HuntingGroundsManager.NormalHunt, needsSelection: true);

    public void OnCommonHunting() => OpenBook(HuntingGroundsManager.NormalHunt, needsSelection: false);

    public void OnSuperFree() => OpenBook(HuntingGroundsManager.AdvancedHunt, needsSelection: true);

    public void OnAdvancedHuntingBtn() => OpenBook(HuntingGroundsManager.AdvancedHunt, needsSelection: false);

    void OpenBook(int mode, bool needsSelection)
    {
        if (currentSeleced is not { } row)
        {
            if (needsSelection)
                PopupPanel.Create("HuntingChooseDifficulty".GetText());
            return;
        }
        Grounds._play_mode = mode;
        HuntingBank._instance.OpenThisLayer(row.difficultyLevel);
    }

    /// <summary>Spends a free normal hunt, right before the hunt starts.</summary>
    public void ConsumeFree()
    {
        Grounds.SpendFreeHunt(HuntingGroundsManager.NormalHunt);
        freeBtnTextTIPS.Text = FreeCount(Grounds.FreeHunts);
        if (Grounds.FreeHunts < 1)
        {
            free = false;
            SetData();
        }
    }

    /// <summary>Spends a free advanced hunt, right before the hunt starts.</summary>
    public void ConsumeFree2()
    {
        Grounds.SpendFreeHunt(HuntingGroundsManager.AdvancedHunt);
        HighFreeNum.Text = FreeCount(Grounds.FreeAdvancedHunts);
        if (Grounds.FreeAdvancedHunts < 1)
        {
            free = false;
            SetData();
        }
    }

    public void OnHelp() => GeneralTips._instance.OpenLayer();

    public void OnClose()
    {
        SoundManager.Instance.Play(MapMusic);
        SoundManager.Instance.Stop(Music);
        CloseLayer(() =>
        {
            foreach (var row in difficuletList)
                row.InitBtPosOrige();
            MainUIControlor.Live?.ToLacalLayer();
            anim?.Play("None");
        });
    }

    public override void GetText()
    {
        base.GetText();
        commonHuntingBtnText.Text = "commonHuntingBtn".GetText();
        advancedHuntingBtnText.Text = "advancedHuntingBtn".GetText();
        freeBtnText.Text = "commonHuntingBtn".GetText();
        freeBtnTextTIPS.Text = FreeCount(Grounds.FreeHunts);
        RatioX2.Text = RatioX22.Text = Ratio(2);
        RatioX3.Text = Ratio(3);
        if (HighFree.Node.Active)
        {
            HighFreeTxt.Text = "SeniorHunter".GetText();
            HighFreeNum.Text = FreeCount(Grounds.FreeAdvancedHunts);
            HighFreeGet.Text = Ratio(3);
        }
        if (Grounds.Arena != 0)
            SetClass();
    }

    public void RefeshText() => GetText();

    static string FreeCount(int count) => "freeTips".GetText() + "[" + count + "]";

    static string Ratio(int factor) => string.Format("Ratio".GetText(), factor);

    /// <summary>Clip event: the gift cells made from now on glow at once.</summary>
    public void ChangeBool() => IsFirst = false;

    /// <summary>Clip event: a shine runs over the free button.</summary>
    public void RefreshPartical()
    {
        if (freeBtn.Picture?.Material is not { } material)
            return;
        material.Set("_FlashFlow", 0);
        material.TweenFloat("_FlashFlow", 5, 1.2f);
    }

    /// <summary>Clip event: the close panel rises into place, lower on screens taller than the design.</summary>
    public void Move()
    {
        if (closeobj is null)
            return;
        closeobj.LocalPosition = closeobj.LocalPosition with { Y = ClosePanelStart };
        var ratio = Screen.Height / (float)Screen.Width / DesignAspect;
        closeobj.TweenLocalY(ratio == 1 ? ClosePanelTop : ClosePanelLow * ratio, ClosePanelSeconds);
    }

    // The list shows the easiest difficulty at its top and the fifth at its end.
    void ScrollTo(int number)
    {
        float? target = number switch
        {
            5 => 0,
            1 => 1,
            _ => null,
        };
        if (target is { } position)
            Tween
                .To(() => ScrollRect.VerticalPosition, value => ScrollRect.VerticalPosition = value, position, 0.5f)
                .For(ScrollRect);
    }
}
