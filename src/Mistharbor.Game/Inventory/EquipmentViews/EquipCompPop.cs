namespace Mistharbor.Game;

/// <summary>
/// One or two owned items as detail cards side by side, with one action button under the right card. The caller
/// decides what the button does; the blacksmith's star-up shows the same item twice, the right one a star higher.
/// </summary>
[Layer(EquipCompPop.TemplateName, canvas: 1, node: 2)]
public sealed class EquipCompPop() : LayerCore<EquipCompPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "装备对比弹窗";

    public static EquipCompPop _instence => Obtain();

    /// <summary>The second id of the one-card form.</summary>
    public const string NoSecond = "0";
    const float CardX = 172.35f;
    const float CardY = 41.85f;

    public required Button mask;
    public required Node showHideLayer;

    /// <summary>The worn item, or the item as it is now.</summary>
    public required CompEquipOne leftCard;

    /// <summary>The candidate, or the item after the star-up.</summary>
    public required CompEquipOne rightCard;
    public required Button contractEquipButton;
    public required Label contractEquipText;
    public required Button closeButton;
    public Action? callBack;

    protected override void OnLayerCreate()
    {
        (thisLayer, Layermask) = (showHideLayer, mask.Picture);
        leftCard.FillHeadings();
        rightCard.FillHeadings();
        mask.WireFlat(CloseLayer);
        closeButton.Wire(CloseLayer);
        contractEquipButton.Wire(OnEquipButton);
    }

    /// <summary>Opens on one item, or on two when <paramref name="localDataID"/> is not "0".</summary>
    public void OpenThisLayer(string eEquipDataID, string localDataID)
    {
        OpenLayer();
        if (localDataID == NoSecond)
        {
            leftCard.Node.SetActive(false);
            rightCard.Node.SetActive(true);
            rightCard.Node.LocalPosition = new Vector3(0, CardY, 0);
            Fill(rightCard, eEquipDataID);
            UnderRightCard(0);
        }
        else
        {
            leftCard.Node.SetActive(true);
            rightCard.Node.SetActive(true);
            leftCard.Node.LocalPosition = new Vector3(-CardX, CardY, 0);
            rightCard.Node.LocalPosition = new Vector3(CardX, CardY, 0);
            Fill(leftCard, eEquipDataID);
            Fill(rightCard, localDataID);
            UnderRightCard(CardX);
        }
    }

    void UnderRightCard(float x) =>
        contractEquipButton.Node.LocalPosition = contractEquipButton.Node.LocalPosition with { X = x };

    static void Fill(CompEquipOne card, string onceId)
    {
        card.SetWearData(RoleEqDataManager._instance.GetEqDataByOnceID(onceId));
        card.SetWhite();
        card.ResetSide();
    }

    /// <summary>Gives the button its action and caption, and the left card its status line.</summary>
    public void SetEquipButtonCallBack(Action? action, string wearText, string buttonText)
    {
        callBack = action;
        contractEquipText.Text = buttonText;
        leftCard.wearEquipText.Text = wearText;
        contractEquipButton.Node.SetActive(true);
        rightCard.wearEquipText.Node.SetActive(false);
    }

    /// <summary>Previews one more star on the right card; the left keeps the current values.</summary>
    public void SetEquipAdvance(string eEquipDataID)
    {
        leftCard.wearEquipText.Text = "equipAdvanceCompareUp".GetText();
        contractEquipButton.Node.SetActive(false);
        rightCard.SetEquipAdvance(eEquipDataID);
    }

    /// <summary>Runs the action once, then closes.</summary>
    public void OnEquipButton()
    {
        if (!isOpen)
            return;
        var action = callBack;
        callBack = null;
        action?.Invoke();
        CloseLayer();
    }

    public override void CloseLayer()
    {
        leftCard.ResetSide();
        rightCard.ResetSide();
        base.CloseLayer();
    }

    public override void GetText()
    {
        base.GetText();
        foreach (var card in new[] { leftCard, rightCard })
        {
            card.wearSkill.Text = "PlayerSkillLauch".GetText();
            card.wearAdditionalText.Text = "EeuiqCompAdditional".GetText();
        }
    }
}
