/*
 * Shows whether the double-reward card is running, sells or renews it, and counts down its days.
 * Opening fills the texts through Init and GetText; Init also primes value, so that OnUpdate
 * writes the days left on its next pass and then about once a second. A finished purchase runs
 * Init again and then has the difficulty panel recolour its own badge. TowerDataManager holds the
 * card's state, which this screen reads.
 */
namespace Mistharbor.Game;

/// <summary>The tower's week card: bought, it doubles the badges and gold of tower runs for a while.</summary>
[Layer(TowerDoubleLayer.TemplateName, canvas: 2, node: 2)]
public sealed class TowerDoubleLayer() : Layer<TowerDoubleLayer>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "试炼之塔_双倍";

    const float RefreshSeconds = 1;
    const string HighlightColor = "E3ED91";
    const int EffectPieces = 6;

    public required Picture mask;
    public required Node hide_node;
    public required Picture bgImage;
    public required Picture doubleImg;
    public required Node nock;
    public required Label title;
    public required Label timeLeft;
    public required Label effectTitle;
    public required Label effectContent;
    public required Label btnText;
    public required Button back;
    public required Button maskBtn;
    public required Button buy;
    public ParticleEmitter? ps;

    /// <summary>Seconds since the time left was last written.</summary>
    public float value = 1;

    static TowerDataManager Towers => TowerDataManager._instance;

    public void OpenThisLayer()
    {
        OpenLayer();
        Init();
        GetText();
    }

    public void CloseThisLayer() => CloseLayer();

    public void Init()
    {
        var goods = ReadPaidGoodsData._instance.GetDataByGoodsID(TowerDataManager.WeekCardGoods);
        // The invariant culture keeps the decimal separator a point whatever the device's region,
        // and G7 keeps at most seven significant digits: 4.99 shows as 4.99.
        var price = VersionManager.是否国内版
            ? $"  ¥{goods.G_Price.ToString("G7", System.Globalization.CultureInfo.InvariantCulture)}"
            : $"  ${goods.Auto_Out_Price.ToString("G7", System.Globalization.CultureInfo.InvariantCulture)}";
        var active = Towers.IsHaveDouble();
        btnText.Text = (active ? "试炼之塔_周卡_续购" : "试炼之塔_周卡_购买").GetText() + price;
        bgImage.SetGrey(!active);
        doubleImg.SetGrey(!active);
        nock.SetActive(!active);
        if (active)
            ps?.Play();
        else
        {
            timeLeft.GetText("试炼之塔_周卡_未生效");
            ps?.Stop();
        }
        ps?.Node.SetActive(active);
        // Starting at the limit makes the next update pass it: 1 plus a frame of 0.02 is above 1,
        // so the days appear without a second's wait.
        value = RefreshSeconds;
    }

    public override void GetText()
    {
        base.GetText();
        title.GetText("试炼之塔_周卡_标题");
        effectTitle.GetText("试炼之塔_周卡_效果说明_标题");
        // Asterisks mark the highlighted stretches: splitting a*b*c gives a, b and c, and the odd
        // index, b, gets the colour. Pieces past the sixth are dropped; a shorter text is used
        // whole.
        var pieces = "试炼之塔_周卡_效果说明".GetText().Split('*');
        effectContent.Text = string.Concat(
            Enumerable
                .Range(0, Math.Min(EffectPieces, pieces.Length))
                .Select(i => i % 2 == 1 ? ToolControler.TextColor(HighlightColor, pieces[i]) : pieces[i])
        );
    }

    /// <summary>Buys the card; only a purchase that went through changes the screens.</summary>
    public void OnBuy() =>
        Towers.BuyTowerWeekCard(() =>
        {
            // The purchase can answer after this screen is gone, so nothing is touched unless it
            // still exists.
            if (!this.Exists())
                return;
            Init();
            TowerChoseDif._instance?.RefreshBtn();
            bgImage
                .Node.TweenScale(1.2f, 0.3f)
                .For(bgImage)
                .OnComplete(() =>
                    bgImage
                        .Node.TweenScale(0.9f, 0.2f)
                        .For(bgImage)
                        .OnComplete(() => bgImage.Node.TweenScale(1, 0.2f).For(bgImage))
                );
        });

    protected override void OnLayerCreate()
    {
        Layermask = mask;
        thisLayer = hide_node;
    }

    protected override void OnLayerStart()
    {
        back.WireSmall(CloseThisLayer);
        maskBtn.WireSmall(CloseThisLayer, ButtonDown.None);
        buy.Wire(OnBuy, ButtonDown.None);
    }

    protected override void OnUpdate()
    {
        value += Time.Delta;
        if (!hide_node.Active || value <= RefreshSeconds || !Towers.IsHaveDouble())
            return;
        value = 0;
        // The cast drops the part day: 6.9 days left shows 6, and the last 24 hours show 0.
        timeLeft.GetTextFormat("试炼之塔_周卡_生效中", (int)Towers.GetDoubleTime().TotalDays);
    }
}
