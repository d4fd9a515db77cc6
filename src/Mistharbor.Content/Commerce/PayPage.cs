using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The pay page: a picture and the name and price of the goods, a plain word that no real money moves, and the button that pays.</summary>
static class PayPage
{
    [Template(TalvaneWebView.TemplateName)]
    static Node Page() =>
        Popup(
                Localized("PayPageTitle"),
                out var frame,
                Stack(120, 120, Art(Icons.Diamond, 120).As(out var diamond), Art(Icons.Gift, 120).As(out var gift)),
                Text(out var goods),
                Well(Text(out var state).Wrapped()),
                PrimaryButton(out var pay, Localized("PayPagePay")).Named("Pay")
            )
            .AsLayer(
                frame,
                new TalvaneWebView
                {
                    closeButtonObject = frame.Close.Node,
                    closeButton = frame.Close,
                    titleObject = frame.Title,
                    txt_goods = goods,
                    txt_state = state,
                    btn_pay = pay,
                    diamondArt = diamond,
                    giftArt = gift,
                }
            );
}
