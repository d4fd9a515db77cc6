namespace Mistharbor.Game;

/// <summary>One difficulty row of the hunting hub: its picture, name and clear progress, and a lock below its level.</summary>
public sealed class HGDifficultyItem : Component
{
    const float OffScreenX = 750;
    const float SlideSeconds = 0.3f;

    /// <summary>The difficulty number, 1 to 6, set by the hub.</summary>
    public int difficultyLevel;

    /// <summary>The difficulty whose book the picture button opens; set in the template.</summary>
    public int level;
    public required Button itemBtn;
    public required Button PicBtn;
    public required Picture bg;
    public required Picture difficultyLevelImage;
    public required Picture difficultyLevelImage_Mask;
    public required Node highLightImage;
    public required Node GiftTips;
    public required Label difficultyLevelText;
    public required Label LevelText;
    public required Picture mask;
    public Label? pliesNumTxt;
    public Label? challengeTxt;

    /// <summary>The row created last.</summary>
    public static HGDifficultyItem? _instance => PerRun<Latest>.Value.Row;

    static HuntingGroundsManager Grounds => HuntingGroundsManager._instance;

    static HuntingGroundPanel? Hub => HuntingGroundPanel.Live;

    protected override void OnCreate()
    {
        PerRun<Latest>.Value.Row = this;
        itemBtn.WireSmall(OnItemBtn);
        PicBtn.WireSmall(OnPicBtn);
        InitBtPosOrige();
    }

    public void SetData(int number)
    {
        difficultyLevel = number;
        Init(number);
    }

    public void Init(int number)
    {
        bg.Sprite = Resources.Load<Sprite>($"UI/HuntingGround/试炼难度bg{number}");
        difficultyLevelImage.Sprite = difficultyLevelImage_Mask.Sprite = Resources.Load<Sprite>(
            $"UI/HuntingGround/icon_{number}"
        );
        SetMaskActive(Grounds.Level >= number);
        difficultyLevelText.Text = SetDifficultyLevelText(number);
    }

    /// <summary>Covers a row that the hunting-ground level has not reached, and makes it deaf.</summary>
    public void SetMaskActive(bool unlocked)
    {
        mask.Node.SetActive(!unlocked);
        difficultyLevelImage.SetGrey(!unlocked);
        difficultyLevelImage_Mask.Node.SetActive(!unlocked);
        itemBtn.Interactable = unlocked;
        PicBtn.Interactable = unlocked;
    }

    /// <summary>The difficulty's name; also writes its clear progress.</summary>
    public string SetDifficultyLevelText(int number)
    {
        var key = HuntingGroundPanel.KeyOf(number);
        var needed = ReadHuntingDifficultyData._instance.GetDataByID(key).Number;
        LevelText.Text = $"[{Math.Min(Grounds.GetHuntingGroundsData(key), needed)}/{needed}]";
        return number is >= 1 and <= HuntingGroundsManager.MAX_DIFFICULTY_ITEM_COUNT
            ? $"HunterLevel{number}".GetText()
            : "";
    }

    /// <summary>Runs <paramref name="action"/>, fills the bar for this row, lights it and books its difficulty.</summary>
    public void OnItemClick(int number, Action<int> action)
    {
        action(number);
        if (Hub is not { } hub)
            return;
        var key = hub.SetBar(number);
        foreach (var row in hub.difficuletList)
            row.highLightImage.SetActive(row.difficultyLevel == number);
        MapDataManager._instance._huntingGrounds_dif = key;
    }

    public void InitBtPosOrige()
    {
        Tweens.Kill(itemBtn.Node);
        itemBtn.Node.LocalPosition = itemBtn.Node.LocalPosition with { X = OffScreenX };
    }

    public void MoveAnim()
    {
        if (this.Exists())
            itemBtn.Node.TweenLocalX(0, SlideSeconds);
    }

    public void OnItemBtn()
    {
        if (Hub is { } hub)
            hub.GetCurrentSeleced = this;
    }

    // The row is selected first, so that the hunt is booked for the difficulty whose book is open.
    public void OnPicBtn()
    {
        if (Grounds.Level < difficultyLevel || Hub is not { } hub)
            return;
        if (hub.currentSeleced != this)
            hub.GetCurrentSeleced = this;
        HuntingBank._instance.OpenThisLayer(level);
    }

    /// <summary>Draws monsters for the row's difficulty in the chosen arena and the current mode.</summary>
    public List<int> GetMosterData() =>
        Grounds.SelectMonster(HuntingGroundPanel.KeyOf(difficultyLevel), Grounds._play_mode);

    public void SetPliesNumTxt(string text) => pliesNumTxt?.Text = text;

    public void SetHighLight(bool isOn) { }

    sealed class Latest
    {
        public HGDifficultyItem? Row;
    }
}
