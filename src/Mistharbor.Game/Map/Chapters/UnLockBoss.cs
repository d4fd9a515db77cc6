namespace Mistharbor.Game;

/// <summary>Tells the player that a chapter's boss can now be challenged.</summary>
[Layer(UnLockBoss.TemplateName, canvas: 2, node: 2)]
public sealed class UnLockBoss() : LayerCore<UnLockBoss>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "解锁章节弹窗";

    public static UnLockBoss GetInstance => Obtain();

    public const string RestState = "None";
    public const string OpenState = "OpenLayer";

    public required Node showHideLayer;
    public required Button maskButton;
    public required Picture bgImage;
    public required Label layerDes;
    public required Button closeButton;
    public required Button cornerButton;
    public required Animator anim;
    public List<Sprite> bgImageList = [];

    protected override void OnLayerCreate()
    {
        maskButton.WireFlat(OnCloseButton);
        closeButton.Wire(OnCloseButton);
        cornerButton.WireSmall(OnCloseButton);
    }

    public void OpenThisLayer(int chapter)
    {
        // Only the first two chapters have a picture of their own; a later one keeps the last shown.
        if (bgImageList.ElementAtOrDefault(chapter - 1) is { } background && chapter <= 2)
            bgImage.Sprite = background;
        anim.Play(RestState);
        SoundManager.Instance.Play("jiemiantanchu");
        OpenLayer(() => anim.OrNull()?.Play(OpenState));
        layerDes.Text = $"ChpaterBossUnlock{chapter}".GetText();
    }

    public void OnCloseButton() => CloseLayer(() => MapControlor._instence?.PointAtGateBoss());
}
