/*
 * Builds the shop pop-up as one node tree and gives its parts to ShopEventUI. Build makes a hidden
 * goods cell with GoodsCell, lays the scrolling list, the sold-out note and a tip in the same
 * space, and has Popup frame them. The glow can be hung on the frame's body only once that frame
 * exists, and AsLayer comes last because it takes the animator and the auto-hide component made
 * just before it.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The room merchant's wares: a cell for each ability on sale, the run's crystals, and a sold-out note.</summary>
static class MerchantLayout
{
    const float CellWidth = 560;
    const float CellHeight = 196;
    const float IconSize = 104;
    /// <summary>
    /// Room for three cells of 196, 588 in all, with 52 left over before any gaps are counted.
    /// </summary>
    const float ListHeight = 640;
    const float OpenSeconds = 0.3f;

    public static Node Build()
    {
        // The item is dropped because the node already carries it. The cell goes to ShopEventUI as
        // a template and stays outside the scrolling content.
        var cell = GoodsCell(out _).Hidden();
        var list = ScrollColumn(out var scroll).Sized(CellWidth + 2 * Space.XS, ListHeight);
        var soldOut = Column(Space.M, Art(Icons.ChestOpen, 120).Centered(), Heading(out var overText).Centered())
            .Named("SoldOut")
            .Pin(Anchor.Center)
            .Hidden();
        // Alpha 0 rather than Hidden: the tip is active but unseen, and is brought into view by
        // raising the group's alpha.
        var tip = Outlined(out _, "", TextSize.Heading)
            .Named("SoldOutTip")
            .Pin(Anchor.Center)
            .With(new UiGroup { Alpha = 0 }, out var tipGroup);
        var glow = Glow(220, Theme.TextGold.Faded(0.5f)).Named("Glow").Pin(Anchor.TopLeft, 40, -40).Hidden();
        var root = Popup(
                Localized("试炼之塔_事件_商店_标题"),
                out var frame,
                Row(Space.S, Art(Icons.Shop, 64), Text(out var greeting, size: TextSize.Body).Wrapped().Left().Wide()),
                Stack(CellWidth, ListHeight, list, soldOut, tip),
                Row(
                        Space.S,
                        Caption(Localized("试炼之塔_道具_试炼水晶")),
                        Counter(out var crystals, Icons.TrialCrystal)
                    )
                    .Centered(),
                cell
            )
            .Named(nameof(ShopEventUI));
        frame.Body.Over(glow);
        // ShopOpen moves nothing; it is a timer whose event falls at its end, 0.3 seconds in, and
        // calls AniCallback_OpenAniOver by name. Length and event share OpenSeconds, so a change
        // to it keeps the call at the end.
        root.Animated(
            out var animator,
            ("ShopOpen", Clip.Lasting(OpenSeconds).Event(OpenSeconds, nameof(ShopEventUI.AniCallback_OpenAniOver))),
            ("null", Clip.Lasting(0.1f))
        );
        root.With(new AutoHideEffect { effect = glow }, out var autoHide);
        // titleText is the greeting beside the shop icon, not the pop-up's heading, which was
        // given to Popup above.
        return root.AsLayer(
            frame,
            new ShopEventUI
            {
                mask = frame.Mask,
                showHideLayer = frame.Body,
                titleText = greeting,
                animator = animator,
                scrollRect = scroll,
                shopEventItem = cell,
                content = scroll.Content.Node,
                crystalNum = crystals,
                overShow = soldOut,
                overShowTips = tip,
                overShowTipsGroup = tipGroup,
                overText = overText,
                closeBtn = frame.Close,
                autoHideEffect = autoHide,
                effect = glow,
            }
        );
    }

    /// <summary>
    /// Two separate taps are wired: the icon gives lockBtn and the buy button gives btn.
    /// </summary>
    static Node GoodsCell(out ShopEventItem item)
    {
        var icon = Stack(
                IconSize,
                IconSize,
                Art(out var max, Skin.FaintFrame, IconSize, IconSize).Named("Max"),
                Art(out var frame, Skin.RankFrame(1), IconSize, IconSize).Named("Frame").Pin(Anchor.Center),
                Art(out var picture, IconSize - 20).Named("Icon").Pin(Anchor.Center)
            )
            .Tappable(out var look);
        var words = Column(
                Space.XS,
                Heading(out var name, size: TextSize.Body).Left(),
                Text(out var explain, size: TextSize.Small).Wrapped().Left()
            )
            .Wide();
        // Both captions sit in one button, with Bought hidden at first. Each is handed over as
        // node and as label, so that showing it and wording it are separate steps. This 150 and
        // the icon's 104 leave the words 306 of the cell's 560, less gaps and padding.
        var buy = Column(
                Space.XS,
                Price(out _, out var price, Icons.TrialCrystal, TextSize.Body).Centered().Dark(),
                RaisedButton(
                        out var button,
                        Color.White,
                        Outlined(out var buyText, size: TextSize.Small).Named("Buy"),
                        Outlined(out var boughtText, size: TextSize.Small).Named("Bought").Hidden()
                    )
                    .Small()
            )
            .Sized(width: 150);
        // The group sits on the body, so its alpha fades the whole cell, badge included, while the
        // outer node keeps 560 by 196 in the list even if the body moves.
        var body = CardRow(icon, words, buy)
            .Named("Ani")
            .Sized(CellWidth, CellHeight)
            .With(new UiGroup(), out var group)
            .Over(
                Badge(out var heldText, Theme.Confirm)
                    .Named("Held")
                    .Pin(Anchor.TopLeft, Space.S, -Space.S)
                    .Hidden()
                    .Out(out Picture held)
            );
        var root = Stack(CellWidth, CellHeight, body).Named("Goods");
        return root.With(
            new ShopEventItem
            {
                aniObj = body,
                aniCanvasGroup = group,
                titleName = name,
                explain = explain,
                skillIconBg = frame,
                skillIcon = picture,
                maxBg = max,
                isGet = held,
                isGetText = heldText,
                buyShow = buyText.Node,
                buyedShow = boughtText.Node,
                buyNowText = buyText,
                buyedText = boughtText,
                lockBtn = look,
                btn = button,
                price = price,
            },
            out item
        );
    }
}
