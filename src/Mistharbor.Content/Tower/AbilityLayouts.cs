/*
 * Builds the node trees of three pop-ups and ties each to the component that runs it. Each goes
 * the same way: small builders make the cards, cells and buttons and give back their live parts
 * through out variables, Dialog or Popup gathers them in a frame, and AsLayer adds a component
 * whose fields are filled from those parts. The tree must therefore be built before the component.
 * Nothing here fills in an ability or answers a tap.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The pop-ups that hand out a run's abilities: the choice of three, the rise of one held, and the battle-skill swap.</summary>
static class AbilityLayouts
{
    const float CardWidth = 560;
    const float CardHeight = 176;
    const float IconSize = 112;
    const float SkillCell = 112;
    /// <summary>
    /// Wider than the 112 cell by 40, so a name can run past the cell's edges before it wraps. It
    /// also spaces the three held skills: 3 x 152 = 456 before the gaps.
    /// </summary>
    const float SkillNameWidth = 152;
    /// <summary>
    /// AbilityCard makes one frame for each rank from 1 up to this, so the frame of rank r lies at
    /// index r - 1.
    /// </summary>
    const int Ranks = 5;

    /// <summary>The two redraw buttons share the cards' width, each with its price and count on one line.</summary>
    const float RedrawWidth = (CardWidth - Space.M) / 2;

    /// <summary>
    /// The column starts empty, and the one card built here is a hidden template; TalentPop gets
    /// both. The template stands beside the column and not in it, so it is not among the column's
    /// children.
    /// </summary>
    public static Node Choice()
    {
        var template = AbilityCard(out var card).Hidden();
        var column = Column(Space.M).Named("Cards").Sized(width: CardWidth);
        var root = Dialog(
                "",
                out var frame,
                column,
                template,
                Row(
                    Space.M,
                    RedrawButton(out var diamonds, out var diamondCount, Icons.Diamond, "10"),
                    RedrawButton(out var ad, out var adCount, Icons.Ads, null)
                ),
                PrimaryButton(out var confirm).Out(out Label confirmText).Named("Confirm").Centered()
            )
            .Named(nameof(TalentPop));
        return root.AsLayer(
            frame,
            new TalentPop
            {
                TalentItemUnit = template,
                TalentItemParent = column,
                txt_title = frame.Title,
                txt_select = confirmText,
                btn_select = confirm,
                RefreshBtn = diamonds,
                refreshCount = diamondCount,
                RefreshBtnAdd = ad,
                refreshAddCount = adCount,
                mask = frame.Mask,
                showHideLayer = frame.Body,
            }
        );
    }

    /// <summary>
    /// Two full cards are in view at once, one above the arrow and one below, so unlike Choice
    /// there is no template: TalentUpPop gets both TalentItem components directly.
    /// </summary>
    public static Node Upgrade()
    {
        var root = Dialog(
                "",
                out var frame,
                AbilityCard(out var current),
                Art(Icons.ArrowDown, 56).Centered(),
                AbilityCard(out var raised),
                PrimaryButton(out var confirm).Out(out Label confirmText)
            )
            .Named(nameof(TalentUpPop));
        return root.AsLayer(
            frame,
            new TalentUpPop
            {
                mask = frame.Mask,
                showHideLayer = frame.Body,
                txt_title = frame.Title,
                txt_select = confirmText,
                btn_select = confirm,
                curTalent = current,
                UpTalent = raised,
            }
        );
    }

    /// <summary>
    /// Many builds the three held cells and collects their items in the same order, so held[0]
    /// belongs to the first cell. The row is aligned at the top because names wrap: a two-line name
    /// hangs lower without pushing its cell out of line with the others. Of the three pop-ups, this
    /// one also hands over a close button.
    /// </summary>
    public static Node Swap()
    {
        var root = Popup(
                "",
                out var frame,
                Text(out var note, size: TextSize.Small).Wrapped().Centered(),
                Column(Space.XS, SkillCellOf(out var offered), Art(Icons.SwapUpright, 56)).Centered(),
                Well(
                    Text(out var describe, size: TextSize.Small).Wrapped().Centered(),
                    Row(Space.L, Many(3, out List<ZhanjiItem> held, _ => (SkillCellOf(out var item), item)))
                        .Aligned(Anchor.Top)
                ),
                PrimaryButton(out var confirm).Out(out Label confirmText)
            )
            .Named(nameof(ZhanjiChangePop));
        return root.AsLayer(
            frame,
            new ZhanjiChangePop
            {
                mask = frame.Mask,
                showHideLayer = frame.Body,
                txt_littleTitle = note,
                btn_close = frame.Close,
                txt_title = frame.Title,
                txt_select = confirmText,
                btn_select = confirm,
                newZhanji = offered,
                zhanjiList = held,
                txt_desc = describe,
            }
        );
    }

    /// <summary>One ability: its framed icon, name and level, description and the mark of one held.</summary>
    static Node AbilityCard(out TalentItem card)
    {
        // The picture is 20 smaller than its frame, 112 - 20 = 92, which leaves a border of 10 on
        // each side. The frame of rank 1 shows until another is set.
        var icon = Stack(
            IconSize,
            IconSize,
            Art(out var outline, Skin.RankFrame(1), IconSize, IconSize).Named("Outline"),
            Art(out var picture, IconSize - 20).Named("Icon").Pin(Anchor.Center)
        );
        var text = Column(
                Space.XS,
                // The rank colours of the name and the level are light, so they sit on a dark strip.
                Row(
                        Space.S,
                        Outlined(out var name, size: TextSize.Body).Left().Wide(),
                        Outlined(out var level, size: TextSize.Small)
                    )
                    .On(Skin.Pill, Space.S)
                    .Wide(),
                Text(out var description, size: TextSize.Small).Wrapped().Left()
            )
            .Wide();
        // The badge and the selection mark hang on this inner node, so moving MoveObj carries them
        // along, while the outer node keeps the card's place and takes the tap.
        var inner = CardRow(icon, text)
            .Named("Move")
            .Sized(CardWidth, CardHeight)
            .Over(
                Badge(out var heldText, Theme.Confirm)
                    .Named("Held")
                    .Pin(Anchor.TopRight, -Space.S, -Space.S)
                    .Hidden()
                    .Out(out Picture held),
                SelectionMark(out var selection)
            );
        var root = Stack(CardWidth, CardHeight, inner).Named("Card").Tappable(out var button);
        return root.With(
            new TalentItem
            {
                outlines = [.. Enumerable.Range(1, Ranks).Select(Skin.RankFrame)],
                img_get = held,
                txt_get = heldText,
                txt_name = name,
                txt_lv = level,
                txt_desc = description,
                img_skill = picture,
                img_skillOutline = outline,
                btn_get = button,
                go_select = selection.Node,
                MoveObj = inner,
            },
            out card
        );
    }

    /// <summary>A battle skill's cell with its level, and its name below.</summary>
    static Node SkillCellOf(out ZhanjiItem item)
    {
        var root = Column(
            Space.XS,
            ItemCell(out var cell, SkillCell)
                .Over(
                    SelectionMark(out var selection),
                    Outlined(out var level, size: TextSize.Small).Pin(Anchor.Bottom, y: Space.S)
                ),
            Text(out var name, size: TextSize.Small).Wrapped().Centered().Sized(width: SkillNameWidth)
        );
        return root.With(
            new ZhanjiItem
            {
                btn_img = cell.Button,
                img_outline = cell.Frame,
                img_skill = cell.Icon,
                txt_lv = level,
                txt_name = name,
                go_select = selection.Node,
            },
            out item
        );
    }

    /// <summary>
    /// With a null price the icon stands alone at 40; with one such as "10" it shrinks to 34 to
    /// share its place with the text. The price is fixed once built, as only the button and the
    /// count's label are handed back.
    /// </summary>
    static Node RedrawButton(out Button button, out Label count, Sprite icon, string? price) =>
        RaisedButton(
                out button,
                Theme.Secondary,
                Art(Icons.Refresh, 40),
                price is null ? Art(icon, 40) : Row(Space.XS, Art(icon, 34), Outlined(price, TextSize.Body)),
                Outlined(out count, size: TextSize.Body)
            )
            .Sized(width: RedrawWidth);
}
