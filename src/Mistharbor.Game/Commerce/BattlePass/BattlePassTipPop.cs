/*
 * Shows a title and a text explaining the battle pass, both looked up again on each opening, with
 * a button that closes the pop-up.
 */
namespace Mistharbor.Game;

/// <summary>The battle pass's rules.</summary>
[Layer(BattlePassTipPop.TemplateName, canvas: 2, node: 0)]
public sealed class BattlePassTipPop() : LayerCore<BattlePassTipPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "通行证说明弹窗";

    public static BattlePassTipPop GetInstance => Obtain();

    public required Label title;
    public required Label des;
    public required Button closeButton;

    protected override void OnLayerCreate() => closeButton.WireSmall(CloseLayer);

    /// <summary>
    /// The texts are set before the base opens the layer, so it does not appear with those of an
    /// earlier language.
    /// </summary>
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
