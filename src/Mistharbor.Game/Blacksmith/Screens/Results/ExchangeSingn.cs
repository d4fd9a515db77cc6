namespace Mistharbor.Game;

/// <summary>
/// Opens when a fourth recipe is marked: the three marks, each with the recipe's name and a button that puts the chosen
/// recipe in its place.
/// </summary>
[Layer(ExchangeSingn.TemplateName, canvas: 3, node: 0)]
public sealed class ExchangeSingn() : LayerCore<ExchangeSingn>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "铁匠铺替换标签弹窗";

    public static ExchangeSingn GetInstance => Obtain();

    public required Node showHideLayer;
    public required Button maskButton;
    public required Button closeButton;
    public required Label title;
    public required Label des;
    public List<TabUnit> tabList = [];
    public List<Label> nameList = [];
    public List<Button> exchangeButtonList = [];

    static IReadOnlyList<int> Marks => BlacksmithShopManager._instance.MarkedRecipes;

    protected override void OnLayerCreate()
    {
        (thisLayer, Layermask) = (showHideLayer, maskButton.Picture);
        maskButton.WireFlat(OnCloseBtton);
        closeButton.WireSmall(OnCloseBtton);
        foreach (var (i, button) in exchangeButtonList.Index())
            button.Wire(() => OnExchangeButton(i));
        GetText();
    }

    public override void GetText()
    {
        title.Text = "TabEquipExchangeTitle".GetText();
        des.Text = "TabEquipExchangeDes".GetText();
        foreach (var button in exchangeButtonList)
        {
            if (button.Node.ChildCount > 0 && button.Node.Child(0).GetInChildren<Label>() is { } caption)
                caption.Text = "TabEquipExchange".GetText();
        }
        base.GetText();
    }

    public void OpenThisLayer()
    {
        OpenLayer();
        SetData();
    }

    public void SetData()
    {
        foreach (var (i, tab) in tabList.Index())
        {
            var shown = i < Marks.Count;
            tab.Node.SetActive(shown);
            if (i < exchangeButtonList.Count)
                exchangeButtonList[i].Node.SetActive(shown);
            if (!shown)
                continue;
            tab.SetData(Marks[i]);
            tab.SetButtonIns(false);
            if (i < nameList.Count)
                nameList[i].Text = ReadTextConfig.GetText("角色装备名称", $"角色装备{Marks[i]}名称");
        }
    }

    /// <summary>Puts the making screen's chosen recipe in the place of mark <paramref name="index"/>.</summary>
    public void OnExchangeButton(int index)
    {
        if (index >= Marks.Count || EquipMakeLayer.Live is not { localEqData.ID: not 0 and var chosen } screen)
            return;
        BlacksmithShopManager._instance.ExchangeSignEq(Marks[index], chosen);
        SetData();
        screen.RefreshTabs();
        CloseLayer();
    }

    /// <summary>Leaves every mark as it was.</summary>
    public void OnCloseBtton() => CloseLayer();
}
