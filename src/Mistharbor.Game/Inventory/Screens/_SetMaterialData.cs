namespace Mistharbor.Game;

/// <summary>A warehouse cell of the material exchange: a stack that can give units to the consume cells.</summary>
public sealed class _SetMaterialData : Component
{
    const float PressScale = 0.9f;
    const float CountScale = 1.25f;
    const float PulseSeconds = 0.1f;

    public required Picture materialSp;
    public required Picture qualityBg;
    public required Label materialNumber;

    /// <summary>Shown while units of this stack sit in a consume cell.</summary>
    public required Node increase;
    public required Button changBut;

    /// <summary>The blacksmith needs this material.</summary>
    public Node? makeIng;
    public Node? viotPartic;
    public Node? godenPartic;

    /// <summary>Dimmed when all consume cells hold other materials.</summary>
    public required UiGroup fader;
    public MaterialSaveData? _data;

    /// <summary>Units moved by the current tap.</summary>
    public int MatNumbr;

    /// <summary>Units of the stack still in the warehouse.</summary>
    public int NowNumber;

    protected override void OnCreate() => changBut.WireFlat(() => MaterialExchange.Live?._IS_AddMaterial(this));

    public void _SetMaterData(MaterialSaveData stack)
    {
        _data = stack;
        var row = ReadMaterialData._instance.GetDataByID(stack.ID);
        materialSp.Node.SetActive(true);
        materialNumber.Node.SetActive(true);
        materialSp.Sprite = GetUISprite.GetMatSpBuyID(row.Icon);
        qualityBg.Sprite = GetUISprite.GetEquipBg(row.Rank);
        increase.SetActive(false);
        viotPartic?.SetActive(row.Rank == 4);
        godenPartic?.SetActive(row.Rank == 5);
        NowNumber = stack.Number;
        materialNumber.Text = Figures.Amount(NowNumber);
        fader.Alpha = 1;
        makeIng?.SetActive(EquipMakeLayer.NeedsMaterial(stack.ID) || EquipCataLoge.NeedsMaterial(stack.ID));
    }

    public void SetNoData()
    {
        _data = null;
        qualityBg.Sprite = GetUISprite.GetEquipBg(0);
        materialSp.Node.SetActive(false);
        materialNumber.Node.SetActive(false);
        increase.SetActive(false);
        makeIng?.SetActive(false);
        viotPartic?.SetActive(false);
        godenPartic?.SetActive(false);
        fader.Alpha = 1;
    }

    /// <summary>Moves the units that complete the next batch, or what is left.</summary>
    public int _MaValueChange(int rate, int placed)
    {
        MatNumbr = Math.Min(rate + MatNumbr - (rate > 0 ? placed % rate : 0), NowNumber);
        if (NowNumber == 0)
            PublicTipsPop.Tip(TipPopType.ExchangeMaterTip);
        Pulse(qualityBg.Node, PressScale);
        SoundManager.Instance.Play("ziyuanjishu");
        NowNumber = Math.Max(0, NowNumber - MatNumbr);
        materialNumber.Text = Figures.Amount(NowNumber);
        return (_data?.Number ?? 0) - NowNumber;
    }

    /// <summary>The consume cell now holds <paramref name="placed"/> units of this stack.</summary>
    public void _OnIncreaseMumber(int placed)
    {
        var held = _data?.Number ?? 0;
        NowNumber = Math.Max(0, held - placed);
        if (NowNumber != held)
            Pulse(materialNumber.Node, CountScale);
        materialNumber.Text = Figures.Amount(NowNumber);
        if (placed <= 0)
            increase.SetActive(false);
    }

    public static void Pulse(Node node, float scale) =>
        node.TweenScale(scale, PulseSeconds).OnComplete(() => node.TweenScale(1, PulseSeconds));
}
