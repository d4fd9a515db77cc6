/*
 * Shows the player's level and wallet at the top of a screen and one entry for each chapter below.
 * OpenThisLayer fills the data, starts the opening animation, then opens the layer; OnOpened runs
 * once it is open and plays any pending unlock reveal. SetData gives each ChapterUnit the record
 * of its place in the list, and a ChapterReward calls it again after a claim to redraw the entries
 * without the header.
 */
namespace Mistharbor.Game;

/// <summary>The chapter screen: every chapter with its progress and progress chests, and the way to switch the board.</summary>
[Layer(ChapterLayer.TemplateName, canvas: 1, node: 0)]
public sealed class ChapterLayer() : LayerCore<ChapterLayer>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "章节系统";

    public static ChapterLayer GetInstence => Obtain();

    public const string TallOpen = "FullOpen";
    public const string Open = "NoFullOpen";
    public const string TallClose = "FullClose";
    public const string Close = "NoFullClose";
    const int ChapterGuideStep = 610;
    const float CloseSeconds = 0.15f;
    const float SlideSeconds = 0.3f;
    const float SlideGap = 0.1f;
    static readonly Vector3 SlideStart = new(720, 0, 0);

    public required Node ShowHideLayer;
    public required Label levelText;
    public required Label leveProText;
    public required Picture levelProImage;
    public required Label hpysicText;
    public required Label goldText;
    public required Label huttingText;
    public required Label dimomdsText;
    public required Label desText;
    public required List<ChapterUnit> chapterUnitList;
    public required ScrollView _scrollBar;
    public required Button closeButton;
    public required Animator anim;
    public Routine? openIE;

    static MapDataManager Map => MapDataManager._instance;

    /// <summary>
    /// True from a height of twice the width: 720 by 1440 is tall, 720 by 1280 is not. PlayeAnim
    /// picks the clip by it.
    /// </summary>
    static bool IsTall => Screen.Height >= Screen.Width * 2;

    protected override void OnLayerCreate() => closeButton.Wire(CloseThisLayer);

    public void OpenThisLayer()
    {
        PublicTop._instence.Close();
        desText.Text = "ChaperLayerDes".GetText();
        SetData(true);
        PlayeAnim(true);
        // Runs after SetData, which would otherwise draw over the locked look. Until the guide
        // reports the chapter step finished, the first entry can't be pressed.
        if (!GuideControlor.IsFinishChapter() && chapterUnitList is [var first, ..])
            first.LockData();
        OpenLayer(OnOpened);
        _scrollBar.VerticalPosition = 1;
    }

    public void CloseThisLayer()
    {
        PlayeAnim(false);
        // The layer closes only after this delay, so that the closing clip has time to show.
        Timer.Instance.AddEndCallback(
            () =>
            {
                CloseLayer();
                MainUIControlor.Live?.ToLacalLayer();
            },
            CloseSeconds
        );
    }

    public void SetData(bool isTopRefresh)
    {
        if (isTopRefresh)
            SetTopData();
        var chapters = ReadMapChapterData._instance.MapChapterList.Count;
        foreach (var (index, entry) in chapterUnitList.Index())
        {
            // Entries count from 0 and chapters from 1. With three chapters, entries 0 to 2 get
            // chapters 1 to 3, and later ones get null, the look of a chapter not designed yet.
            if (index < chapters)
                entry.SetData(Map.GetMapChapterData(index + 1));
            else
                entry.SetData(null);
        }
    }

    public void SetTopData()
    {
        var user = UserDataManager._instance;
        levelText.Text = $"{user.Level}";
        // The same need as the top bar's: experience gathers towards the next level.
        (leveProText.Text, levelProImage.Fill) = PublicTop.LevelProgress();
        var wallet = CurrencyDataManager._instance;
        hpysicText.Text = $"{wallet.Energy}/{wallet.MaxEnergy}";
        dimomdsText.Text = Figures.Amount(wallet.Diamonds);
        huttingText.Text = Figures.Amount(wallet.HunterTickets);
        goldText.Text = Figures.Amount(wallet.Gold);
    }

    public void PlayeAnim(bool isOpen)
    {
        anim.Play(
            isOpen ? (IsTall ? TallOpen : Open)
            : IsTall ? TallClose
            : Close
        );
        if (!isOpen)
            return;
        // Reopening stops the earlier slide-in first, or two routines would move the same entries.
        openIE?.Stop();
        openIE = StartRoutine(SlideIn());
    }

    /// <summary>Whether a reached progress chest of the first chapter waits to be claimed.</summary>
    public static bool IsHaveRedPoint()
    {
        var record = Map.GetMapChapterData(1);
        // A percentage, because the reward keys are percentages: 3 of 12 gives 25, so an unclaimed
        // chest at 20 counts and one at 30 does not.
        var progress = (float)record._new_unlock_number / record._max_unlock_number * 100;
        return record._all_receive_list.Any(entry => !entry.Value && entry.Key <= progress);
    }

    void OnOpened()
    {
        GuideControlor.Request(ChapterGuideStep);
        var (isPending, chapter) = PlayerConfig._instance.ChapterRedPointDic();
        if (!isPending || chapter == 1 || chapterUnitList.ElementAtOrDefault(chapter - 1) is not { } entry)
            return;
        // NoData hides the chapter but keeps the entry's chapterData, from which the effect
        // redraws it a second later. Clearing the stored mark afterwards keeps the reveal from
        // playing at the next opening.
        entry.NoData();
        entry.UnlockParticPlay();
        PlayerConfig._instance.SetChapterRedPointDic(new(false, 1));
    }

    IEnumerator SlideIn()
    {
        // All entries move to the start before the first one slides, so none is seen waiting in
        // its final place.
        foreach (var entry in chapterUnitList)
            entry.AnimInit(SlideStart);
        foreach (var entry in chapterUnitList)
        {
            entry.PlayerOpenAnim(SlideSeconds);
            yield return Wait.Seconds(SlideGap);
        }
    }
}
