/*
 * Builds the equipment card and the popups that show it, plus the banner that lists an item's
 * attributes. EquipCard makes one card with two sides, attributes and suit, and returns its
 * CompEquipOne so that callers can keep or adjust its parts. Comparison, SingleView and Success
 * are templates that wrap cards or the banner in a veiled screen and attach that screen's
 * component. Rows are made in fixed numbers with empty text, and parallel lists tie their parts
 * together by index, so lists that describe the same row must keep the same order.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The equipment card and the views built on it: the comparison, the switch, the tip and the single view.</summary>
public static class EquipmentViewLayouts
{
    /// <summary>
    /// Also the width of the status line, so that the line and the card's body stay flush.
    /// </summary>
    public const float CardWidth = 330;
    const float CardHeight = 480;
    /// <summary>
    /// The number of attribute rows that exist on a card. Rows are created once here, so content
    /// with more entries needs a higher number.
    /// </summary>
    const int RandomRows = 4;
    const int SkillRows = 3;
    const int TierLines = 3;
    const int TipLines = 9;

    /// <summary>One equipment card, both sides, with its equip and advance buttons below.</summary>
    public static Node EquipCard(out CompEquipOne card, string name = "Card")
    {
        var stars = Stars(out var starList, 5, 22);
        // The icon of 80 sits centred in a frame of 96, which leaves a border of 8 on each side.
        // The frame of rank 1 is a starting look; the card component receives the picture as
        // wearEquipBg.
        var head = Row(
            Space.S,
            Stack(
                96,
                96,
                Art(out var frame, Skin.RankFrame(1), 96, 96).Pin(Anchor.Center),
                Art(out var icon, 80).Pin(Anchor.Center)
            ),
            Column(
                    Space.XS,
                    Heading(out var itemName, size: TextSize.Small).Left(),
                    Caption(out var level).Left(),
                    stars.Left()
                )
                .Wide()
        );
        var main = Row(
                Space.XS,
                Art(out var mainIcon, 36),
                Outlined(out var mainValue, size: TextSize.Heading).OneLine().Left().Wide()
            )
            .On(Skin.DarkWell, Space.S);
        // Icons, values and whole rows are kept apart but share an index, so a row can be filled
        // through the first two and shown or hidden through the third.
        var randomIcons = new List<Picture>();
        var randomValues = new List<Label>();
        var randomRows = new Node[RandomRows];
        for (var i = 0; i < RandomRows; i++)
        {
            randomRows[i] = Row(
                Space.XS,
                Art(out var rowIcon, 28),
                Outlined(out var rowValue, size: TextSize.Small).OneLine().Left().Wide().Dark()
            );
            randomIcons.Add(rowIcon);
            randomValues.Add(rowValue);
        }
        var skillNames = new List<Label>();
        var skillBars = new List<Picture>();
        var skillRows = new Node[SkillRows];
        // The row itself carries the button, and the blocking Hit picture laid over its full area
        // gives the button a surface, so that a tap on the text, the bar or the space between them
        // lands on the row.
        for (var i = 0; i < SkillRows; i++)
        {
            skillRows[i] = Row(
                    Space.XS,
                    Text(out var skillName, "", TextSize.Small).OneLine().Left().Wide(),
                    Bar(out var bar, Theme.Magic, 14).Sized(width: 90)
                )
                .Named($"Skill{i}")
                .With(new MyButton())
                .Over(Art(Skin.Nothing).Named("Hit").Fill().Blocking());
            skillNames.Add(skillName);
            skillBars.Add(bar);
        }
        var attributeSide = Column(
                Space.XS,
                head,
                main,
                Caption(out var randomTitle).Left(),
                Column(Space.XS, randomRows),
                Caption(out var skillTitle).Left(),
                Column(Space.XS, skillRows)
            )
            .Named("AttributeSide");
        // Eight places, one for each piece of a suit. The order of this list follows Piece0 to
        // Piece7.
        var places = new List<Picture>();
        var placeNodes = new Node[8];
        for (var i = 0; i < 8; i++)
            placeNodes[i] = Stack(80, 80, Art(out var place, Skin.Disc, 50, 50).Pin(Anchor.Center)).Named($"Piece{i}");
        // The disc is fetched back from each node by search, so it must remain the first picture
        // found there if anything is added to a place.
        foreach (var node in placeNodes)
            places.Add(node.GetInChildren<Picture>(true)!);
        // Index t stands for the same tier in each of these arrays: its node, heading, effect
        // texts, effect nodes and active mark. They are handed out at the end as separate fields
        // numbered from 1, so t = 0 goes to the fields ending in 1.
        var tiers = new Node[3];
        var tierHeads = new Label[3];
        var tierTexts = new List<Label>[3];
        var tierLines = new List<Node>[3];
        var tierMarks = new Node[3];
        for (var t = 0; t < 3; t++)
        {
            // The arrays start out holding nulls, so each tier needs its own lists before the
            // inner loop adds to them.
            tierTexts[t] = [];
            tierLines[t] = [];
            var lines = new Node[TierLines];
            for (var k = 0; k < TierLines; k++)
            {
                lines[k] = Text(out var line, "", TextSize.Small).Left().Named($"Effect{k}");
                tierTexts[t].Add(line);
                // The node is stored beside its label so that an unused line can be hidden whole
                // as well as emptied.
                tierLines[t].Add(lines[k]);
            }
            tiers[t] = Column(
                Space.XS,
                Row(
                    Space.XS,
                    Outlined(out var tierHead, size: TextSize.Small).Left().Wide(),
                    Art(Icons.Check, 26).Named("Active").Hidden().As(out var mark)
                ),
                Column(0, lines)
            );
            // The out variables live for one pass of the loop, so they are saved here for the
            // component built after it.
            tierHeads[t] = tierHead;
            tierMarks[t] = mark;
        }
        var tierList = Column(Space.S, tiers).Named("Tiers");
        // The suit side starts hidden. It shares a column with the attribute side, so showing both
        // at once would stack them instead of turning the card. Four columns of 66 put the eight
        // places in two rows, 264 wide.
        var suitSide = Column(
                Space.S,
                Outlined(out var suitTitle, size: TextSize.Small).Centered(),
                Grid(4, 66, 66, placeNodes),
                tierList
            )
            .Named("SuitSide")
            .Hidden();
        // The size is fixed, so turning the card does not resize it. The flip button is added last
        // and stays above whichever side is shown.
        var body = Stack(
                CardWidth,
                CardHeight,
                Column(Space.XS, attributeSide, suitSide).Fill(Space.M),
                IconButton(out var flip, Icons.Swap, 52).Pin(Anchor.BottomRight, -6, 6)
            )
            .On(Skin.Card, 0)
            .Named("Body");
        // Both buttons are made with empty text, and their labels are taken out so that the card
        // component can word them. Advance starts hidden.
        var buttons = Row(
            Space.S,
            ConfirmButton(out var equip, "").Small().Out(out Label equipLabel).Named("Equip"),
            PrimaryButton(out var advance, "").Small().Out(out Label advanceLabel).Named("Advance").Hidden()
        );
        // The line stands outside the body with a fixed height of 32, so it keeps its space when
        // the text is empty and the body does not shift.
        var statusLine = Stack(CardWidth, 32, Outlined(out var status, size: TextSize.Small).Fill()).Named("Status");
        var root = Column(Space.S, statusLine, body, buttons).Named(name);
        var fects = new List<Label>[3];
        // Each list is a tier's heading followed by its three effect lines, so effect k is at
        // index k + 1. The labels are the same objects as in tierTexts, and a change made through
        // either list shows in both.
        for (var t = 0; t < 3; t++)
            fects[t] = [tierHeads[t], .. tierTexts[t]];
        // The body's picture is the background that On added, and it starts as Skin.Card, the same
        // sprite as _attributeSp, which matches the side shown first. The suit side's sprite is
        // passed separately as _suitSp.
        return root.With(
            new CompEquipOne
            {
                wearEuipObj = body,
                body = body.Get<Picture>(),
                wearEquipBg = frame,
                wearEquipIcon = icon,
                wearEquipLevel = level,
                wearEquipName = itemName,
                wearStartList = starList,
                wearAttributImage = mainIcon,
                wearAttributText = mainValue,
                wearAdditionalText = randomTitle,
                wearAttributeImageList = randomIcons,
                wearAttributeTextList = randomValues,
                wearSkill = skillTitle,
                wearskillname = skillNames,
                wearSkillLevel = skillBars,
                wearSkillRows = [.. skillRows],
                wearAttributeRows = [.. randomRows],
                wearEquipText = status,
                Equipbutton = equip,
                EquipbuttonText = equipLabel,
                startLiget = Icons.Star,
                startDark = Icons.StarDark,
                AdvanceSelectButton = advance,
                advanceSeclectButtonText = advanceLabel,
                _EqPostiton = places,
                _NULLSp = Skin.Disc,
                up_thr = tierHeads[0],
                up_five = tierHeads[1],
                up_eight = tierHeads[2],
                fect_1 = fects[0],
                fect_2 = fects[1],
                fect_3 = fects[2],
                effect_1 = tierTexts[0],
                effect_2 = tierTexts[1],
                effect_3 = tierTexts[2],
                _effectobj_1 = tierLines[0],
                _effectobj_2 = tierLines[1],
                _effectobj_3 = tierLines[2],
                _green_1 = tierMarks[0],
                _green_2 = tierMarks[1],
                _green_3 = tierMarks[2],
                _ratitionBut = flip,
                _attributeSp = Skin.Card,
                _suitSp = Skin.DarkPanel,
                _suitnode = suitSide,
                _attributenode = attributeSide,
                _suiteffectNode = tierList,
                suitname_num = suitTitle,
            },
            out card
        );
    }

    [Template(EquipCompPop.TemplateName)]
    static Node Comparison()
    {
        var left = EquipCard(out var leftCard, "LeftCard").Pin(Anchor.Center);
        var right = EquipCard(out var rightCard, "RightCard").Pin(Anchor.Center);
        // The parent of the equip button is the card's button row, so the left card loses the
        // whole row. The right card loses just its equip button and keeps the row with the advance
        // button in it. Wrapping the equip button in another node inside EquipCard would change
        // what is hidden here.
        leftCard.Equipbutton!.Node.Parent!.Hidden();
        rightCard.Equipbutton!.Node.Hidden();
        // The popup has its own action button, 172 right of centre, in place of the cards' equip
        // buttons. Its label is taken out because the wording is left to the component.
        var screen = Veiled(
            out var frame,
            Stack(720, 760, left, right).Pin(Anchor.Center, y: 40),
            ConfirmButton(out var action, "").Out(out Label actionLabel).Named("Action").Pin(Anchor.Center, 172, -300),
            CloseButton(out var close).Pin(Anchor.TopRight, -24, -150)
        );
        return screen.AsLayer(
            frame,
            new EquipCompPop
            {
                mask = frame.MaskButton,
                showHideLayer = frame.Body,
                leftCard = leftCard,
                rightCard = rightCard,
                contractEquipButton = action,
                contractEquipText = actionLabel,
                closeButton = close,
            }
        );
    }

    [Template(EquipOneDesPop.TemplateName)]
    static Node SingleView()
    {
        // The close stands on the card's top right corner, beside its status line, so that it reads as the card's.
        var view = EquipCard(out var card).Pin(Anchor.Center);
        // Status is the name that EquipCard gives the line above the body; the search fails if it
        // is renamed there.
        view.FindDeep("Status")!.Over(CloseButton(out var close).Hang(Anchor.Right));
        var screen = Veiled(out var frame, view);
        return screen.AsLayer(
            frame,
            new EquipOneDesPop
            {
                showHideLayer = frame.Body,
                maskButton = frame.MaskButton,
                equipDes = card,
                closeButton = close,
            }
        );
    }

    [Template(EquipTips.TemplateName)]
    static Node Success()
    {
        // The name Banner ties the node to the clip below, which finds its target by that name.
        var (banner, message, images, values, lines) = AttributeBanner("Banner");
        var screen = Veiled(out var frame, banner.Pin(Anchor.Center, y: 120));
        // Long enough to read the item's figures before it fades.
        var clip = Clip.Lasting(2.4f)
            .PopIn("Banner")
            .FadeOut("Banner", 2.1f, 0.3f)
            .Ending(nameof(EquipTips.CloseThisLayer));
        // The mask is made invisible and lets taps through, so the screen beneath stays usable
        // while the tip is up. The tip therefore depends on its clip, not on a tap on the mask, to
        // close.
        frame.Mask.Color = Color.Clear;
        frame.Mask.Hittable = false;
        // The clip is registered under the state name that EquipTips defines. Its fade starts at
        // 2.1 and takes 0.3, so it finishes with the clip at 2.4, and then the ending event calls
        // CloseThisLayer.
        return screen
            .Animated(out var anim, (EquipTips.FinishState, clip))
            .With(
                new EquipTips
                {
                    mask = frame.Mask,
                    hide_node = frame.Body,
                    Showtext = message,
                    images = images,
                    values = values,
                    lines = lines,
                    anim = anim,
                }
            );
    }

    /// <summary>A ribbon with a message and the attribute lines of a worn item.</summary>
    public static (
        Node Banner,
        Label Message,
        List<Picture> Images,
        List<Label> Values,
        List<Node> Lines
    ) AttributeBanner(string name)
    {
        // Icon, value and row i belong together. Callers pass the three lists on to their
        // component in this same order.
        var images = new List<Picture>();
        var values = new List<Label>();
        var lines = new Node[TipLines];
        for (var i = 0; i < TipLines; i++)
        {
            // The icon of 32 and the value of 150 take 182 of the grid cell's 190, which leaves 8
            // for the gap between them. Widening either means widening the cell too.
            lines[i] = Row(
                Space.XS,
                Art(out var icon, 32),
                Outlined(out var value, size: TextSize.Small).OneLine().Left().Sized(width: 150)
            );
            images.Add(icon);
            values.Add(value);
        }
        // Nine lines in three columns of 190 fill three rows, 570 wide. The banner takes the
        // caller's name because clips look it up by that name.
        var banner = Column(
                Space.S,
                Ribbon(out var message).Named("Ribbon"),
                Grid(3, 190, 40, lines).On(Skin.DarkPanel, Space.M)
            )
            .Named(name);
        return (banner, message, images, values, [.. lines]);
    }
}
