/*
 * Runs the entry screen of a seasonal event and drives the shop component that it holds. Opening
 * shows the layer, puts the shop on page 1, fills it and plays the opening animation if there is
 * one. The shop button refills the shop in the same way, then scrolls its goods back to the start.
 * GetText sets this screen's texts and passes the call on to the shop's labels.
 */
namespace Mistharbor.Game;

/// <summary>The seasonal event's entry screen, with its shop below; it is hidden, not destroyed, when closed.</summary>
[Layer(ChristmasMain.TemplateName, canvas: 2, node: 2)]
public sealed class ChristmasMain() : LayerCore<ChristmasMain>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "圣诞活动";

    public static ChristmasMain GetInstance => Obtain();

    const string OpenState = "Open";

    public required Node showHideLayer;
    public required Picture titleImage;
    public required List<Sprite> titileSpriteList;
    public required Label timeText;
    public required Label activeTitle;
    public required Label activeDes;
    public required Label shopButtonText;
    public required Button shopButton;
    public required Button closeButton;
    public required Node mainLayer;
    public required ChristmasLayer shopLayer;
    public Animator? anim;

    public void OpenThisLayer()
    {
        OpenLayer();
        // The field is set before SetData because the shop's page buttons are worked out from the
        // field, not from the argument.
        shopLayer.page = 1;
        shopLayer.SetData(shopLayer.page);
        anim?.Play(OpenState);
    }

    public void OnShopButton()
    {
        shopLayer.page = 1;
        shopLayer.SetData(shopLayer.page);
        shopLayer.ShowFromStart();
    }

    public void CloseThisLayer() => CloseLayer();

    public override void GetText()
    {
        // TitlePicture gives an index from 0 to 4, so the order of the sprite list matters. An
        // index past the end of the list gives a null sprite instead of an exception.
        titleImage.Sprite = titileSpriteList.ElementAtOrDefault(TitlePicture(PlayerConfig._instance.Language));
        timeText.Text = "ChristmasTime".GetText();
        activeTitle.Text = "ChristmasActiveTile".GetText();
        activeDes.Text = "ChristmasActiveDes".GetText();
        shopButtonText.Text = "ChristmasShop".GetText();
        shopLayer.GetText();
        base.GetText();
    }

    /// <summary>The title picture of a language.</summary>
    public static int TitlePicture(int language) =>
        language switch
        {
            LanguageCode.Chinese or LanguageCode.ChineseSimplified => 0,
            LanguageCode.ChineseTraditional => 1,
            LanguageCode.Japanese => 3,
            LanguageCode.Korean => 4,
            _ => 2,
        };

    protected override void OnLayerCreate()
    {
        shopButton.Wire(OnShopButton, ButtonDown.Light);
        closeButton.WireSmall(CloseThisLayer);
        GetText();
    }
}
