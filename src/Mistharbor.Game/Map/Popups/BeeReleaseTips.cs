namespace Mistharbor.Game;

/// <summary>A confirmation with a "don't ask again" tick: before bees are let go (type 0), and for the blacksmith (type 1).</summary>
[Layer(BeeReleaseTips.TemplateName, canvas: 3, node: 1)]
public sealed class BeeReleaseTips() : Layer<BeeReleaseTips>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "放飞提示";

    public const int BeeRelease = 0;
    public const int BlacksmithSign = 1;

    public required Label BeeTipsTitle;
    public required Label BeeTipsIntro;
    public required Button back;
    public required Label backText;
    public required Button Sure;
    public required Label sureText;
    public required Button NoneTips;
    public required Label noneTipsText;

    /// <summary>The tick of "don't ask again".</summary>
    public required Node gou;
    public int type;
    public Action? comfirmAc;

    static PlayerConfig Settings => PlayerConfig._instance;

    public void OpenThisLayer(int kind, Action? ComfirmAc)
    {
        type = kind;
        OpenLayer();
        SetTexts();
        layerType = LayerType.Scale;
        comfirmAc = ComfirmAc;
        gou.SetActive(!Asks());
    }

    protected override void OnLayerCreate()
    {
        back.Wire(Onback);
        Sure.Wire(OnSure);
        NoneTips.WireSmall(OnNoneTips);
    }

    void SetTexts()
    {
        BeeTipsTitle.Text = (type == BlacksmithSign ? "ExplorTipTitle" : "BeeTipsTitle").GetText();
        BeeTipsIntro.Text = (type == BlacksmithSign ? "TabEquipTipPopDes" : "BeeTipsIntro").GetText();
        noneTipsText.Text = "NoneTips".GetText();
        backText.Text = "BeeBack".GetText();
        // The smithy's tip confirms a mark, not a release.
        sureText.Text = (type == BlacksmithSign ? "TabEquipNoTab" : "BeeSure").GetText();
    }

    /// <summary>Whether the confirmation still shows next time.</summary>
    bool Asks() => Settings.Has(type == BlacksmithSign ? ConfigFlag.IsBlackSmithSign : ConfigFlag.IsBeeTipsShow);

    /// <summary>Flips "don't ask again" and saves.</summary>
    void OnNoneTips()
    {
        var asks = !Asks();
        Settings.SetFlag(type == BlacksmithSign ? ConfigFlag.IsBlackSmithSign : ConfigFlag.IsBeeTipsShow, asks);
        gou.SetActive(!asks);
    }

    void OnSure()
    {
        if (type == BlacksmithSign)
        {
            comfirmAc?.Invoke();
            CloseLayer();
        }
        else
            // The nest's panel comes back for the glow-worms to fly from once this has gone.
            CloseLayer(() => BeeEat.Live?.ReleaseBee());
    }

    void Onback() => CloseLayer(type == BeeRelease ? () => BeeEat.Live?.Reveal() : null);
}
