namespace Mistharbor.Game;

/// <summary>The pop-up of a tower room that shows the item just got, in its quality frame.</summary>
public sealed class EndlessGetPop() : LayerCore<EndlessGetPop>(LayerType.None)
{
    public static EndlessGetPop _instence => Obtain();

    const float ShineFrom = 0.65f;
    const float ShineTo = 5;
    const float ShineSeconds = 0.8f;
    const string FlashFlow = "_FlashFlow";

    public required Picture mask;
    public required Node hideNode;

    /// <summary>The quality frame; its material sweeps a shine across it.</summary>
    public required Picture bg;
    public required Picture icon;
    public required Label title;
    public required Label btnText;
    public required Button closeBtn;
    public required Animator animator;

    /// <summary>The name of the thing got and what it does, under its picture; empty when the caller names none.</summary>
    public Label? itemName;
    public Label? itemEffect;

    Tween? shine;

    public void OpenThisLayer(int qualityBg, Sprite? iconSprite, string name = "", string effect = "")
    {
        bg.Sprite = GetUISprite.GetQualityBgSprite((QualityBg)qualityBg);
        icon.Sprite = iconSprite;
        Show(itemName, name);
        Show(itemEffect, effect);
        title.GetText("ExplorConGet");
        btnText.GetText("ExplorAngleRecive");
        OpenLayer();
        SoundManager.Instance.Play("shop_buy");
        animator.Play("Open", 0, normalizedTime: 0);
    }

    static void Show(Label? label, string words)
    {
        if (label is null)
            return;
        label.Text = words;
        label.Node.SetActive(words.Length > 0);
    }

    public void CloseThisLayer()
    {
        CloseLayer();
        SoundManager.Instance.Play("tianfujiadian");
        animator.Play("null", 0, normalizedTime: 0);
    }

    /// <summary>Sweeps the shine across the frame; the opening clip calls it.</summary>
    public void AniCallBack_ShaoGuang()
    {
        shine?.Kill();
        bg.Material?.Set(FlashFlow, ShineFrom);
        shine = Tween
            .Value(ShineFrom, ShineTo, ShineSeconds, flow => bg.Material?.Set(FlashFlow, flow))
            .InRealTime(true)
            .For(bg);
    }

    protected override void OnLayerCreate()
    {
        Layermask = mask;
        thisLayer = hideNode;
    }

    protected override void OnLayerStart() => closeBtn.Wire(CloseThisLayer, sound: ToolControler.ButtonMusicSoun.None);
}
