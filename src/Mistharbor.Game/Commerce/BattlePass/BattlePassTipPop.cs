namespace Mistharbor.Game;

/// <summary>The battle pass's rules.</summary>
[Layer("通行证说明弹窗", canvas: 2, node: 0)]
public sealed class BattlePassTipPop() : LayerCore<BattlePassTipPop>(LayerType.Scale)
{
    public static BattlePassTipPop GetInstance => Obtain();

    public static BattlePassTipPop? instance => Live;

    public required Label title;
    public required Label des;
    public required Button closeButton;

    protected override void OnLayerCreate() => closeButton.WireSmall(CloseLayer);

    public override void OpenLayer()
    {
        GetText();
        base.OpenLayer();
        SDKManager.LogBrenLowEvent(SDKEVENT.act_battlepass_info);
    }

    public override void GetText()
    {
        base.GetText();
        title.Text = "BttlePassDesTitle".GetText();
        des.Text = "BttlePassDesDes".GetText();
    }
}
