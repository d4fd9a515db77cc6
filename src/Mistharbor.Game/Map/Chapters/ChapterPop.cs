namespace Mistharbor.Game;

/// <summary>Announces that the chapter screen has opened, and hands over to the chapter tutorial.</summary>
[Layer(ChapterPop.TemplateName, canvas: 1, node: 2)]
public sealed class ChapterPop() : LayerCore<ChapterPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "新章节解锁弹窗";

    public static ChapterPop GetInstence => Obtain();

    const int ChapterGuideStep = 601;

    public required Node showHideLayer;
    public required Button mask;
    public required Label layerTitle;
    public required Label mapName;
    public ParticleEmitter? flower;
    public ParticleEmitter? flowerBown;

    static MapDataManager Saved => MapDataManager._instance;

    /// <summary>Opens the pop-up while the chapter screen is open and has not been presented.</summary>
    public static void IsNeedUnLockChapter()
    {
        if (Saved.IsChapterSystemOpen && !Saved.WasChapterSystemShown && UIFrameControlor.HasCanvases)
            GetInstence.OpenThisLayer();
    }

    protected override void OnLayerCreate() => mask.WireFlat(CloseThisLayer);

    public void OpenThisLayer()
    {
        OpenLayer();
        SoundManager.Instance.Play("jiesuojianzhu");
        layerTitle.Text = "NewChaperUnLock".GetText();
        mapName.Text = "章节1".GetText("章节描述");
        flower?.Play();
        flowerBown?.Play();
    }

    public void CloseThisLayer() => CloseLayer(() => GuideControlor.Request(ChapterGuideStep));
}
