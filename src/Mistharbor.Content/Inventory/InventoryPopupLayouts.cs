/*
 * Builds the node trees for an energy refill popup, a flight of reward icons, a material exchange
 * and a sacrifice page, and attaches the components that run them. A builder makes the parts
 * first, catching labels, pictures and buttons in out variables, then lays them out and last
 * assigns them to the component's fields. Some parts are found again by node name, so the names
 * given here are part of the wiring. MinusSlots fills the slot rows of both the exchange and the
 * sacrifice page, and each of these two also puts a cell template on a Shelf and hands it to its
 * component.
 */
using static Mistharbor.Content.BackpackLayout;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The energy refill, the material exchange, the currency fly-in and the sacrifice page.</summary>
public static class InventoryPopupLayouts
{
    const int ConsumeCells = 5;
    const int SacrificeSlots = 5;
    /// <summary>
    /// The stone's stack is narrower than the hint pinned at its centre: at 400 against 600, the
    /// hint reaches 100 past the stack on either side.
    /// </summary>
    const int StoneWidth = 400;
    const int HintWidth = 600;
    const float Cell = 104;

    /// <summary>The exchange's store: one row, or two, the second showing that the list goes on.</summary>
    const int StoreColumns = 5;
    /// <summary>
    /// The pitch of the store's grid, 8 more than the 104 of the cell that WarehouseCell builds,
    /// which leaves a gap between neighbours.
    /// </summary>
    const float StoreCell = 112;
    /// <summary>
    /// One pitch plus a margin of Space.S above and below. Exchange passes this and StoreHeight to
    /// the component as the two heights the store can take.
    /// </summary>
    const float StoreOneRow = StoreCell + 2 * Space.S;
    const float StoreHeight = 240;

    /// <summary>
    /// The order of the five cells is the contract here: the loop fills slots and captions by
    /// index, and the initializer below hands out slots[0] to slots[4] by position. Reordering or
    /// shortening the loop would bind a field to the wrong food, or fail on the index.
    /// </summary>
    [Template(SupplementEnergy.TemplateName)]
    static Node EnergyRefill()
    {
        var slots = new List<PakeFoodUnit>();
        var captions = new List<Label>();
        var cells = new Node[5];
        for (var i = 0; i < 5; i++)
        {
            // The name goes on the food cell inside the column, not on the column itself, so
            // Find("Slot4") below returns the cell without its caption.
            cells[i] = Column(
                Space.XS,
                FoodCell(out var unit, Cell).Named($"Slot{i}"),
                Caption(out var caption).Centered()
            );
            slots.Add(unit);
            captions.Add(caption);
        }
        // The fifth column is the one bought with diamonds, and only this one gets a lock and a
        // VIP badge.
        var refill = cells[4];
        var refillLock = LockMark(out _);
        // The lock lies over the food cell alone, while the badge is laid over the whole column,
        // so the two are placed against different nodes.
        refill.Find("Slot4")!.Over(refillLock);
        refill.Over(
            Badge(out var vipWord, Theme.Magic)
                .WithChildren(Outlined(out var vipLevel, size: TextSize.Small))
                // "VIP" and its level read as one word, as the other screens write it.
                .Edit<RowLayout>(row => row.Gap = 6)
                .Named("VipMark")
                .Pin(Anchor.Top, y: 26)
        );
        // One frame serves the five slots: it is 120 wide, 8 past a 104 cell on each side, and
        // starts hidden in the grid's stack until the component uses it as SelectTips.
        var select = Art(Skin.Selection, Cell + 16, Cell + 16).Named("Selection").Pin(Anchor.Center).Hidden();
        // Three columns of 170 by 190 put five cells in two rows, 510 by 380, which fits the
        // stack's height of 420. Title and button text are empty here, and the component holds
        // both labels.
        var screen = Popup(
                "",
                out var frame,
                Text(out var introduce, size: TextSize.Small),
                Stack(PopupWidth, 420, Grid(3, 170, 190, cells).Centered().Pin(Anchor.Center), select).Named("Slots"),
                PrimaryButton(out var eat, "").Out(out Label eatLabel)
            )
            .Animated(out var anim, ("通用弹窗", null), ("关闭弹窗", null));
        // Only the diamond slot gets its icon here; the other four units reach the component
        // without one set by this method.
        slots[4].icon.Sprite = Icons.Diamond;
        // The captions go over as one list in slot order, so replyTexts[i] belongs to the cell
        // named Slot{i}.
        return screen.AsLayer(
            frame,
            new SupplementEnergy
            {
                mask = frame.Mask,
                hide_node = frame.Body,
                SupplementEnergyIntroduce = introduce,
                SupplementEnergyTitle = frame.Title,
                replyTexts = captions,
                txt_vip = vipWord,
                Reply = slots[0],
                Infinite = slots[1],
                Ceiling = slots[2],
                GanodermaLucidum = slots[3],
                diamond = slots[4],
                diamondBtn = refill.Find("Slot4")!,
                SelectTips = select,
                EatImmediatelyBtn = eat,
                eatText = eatLabel,
                VIPkuang = refill.FindDeep("VipMark")!,
                refillLock = refillLock,
                vip = vipLevel,
                Back = frame.Close,
                anim = anim,
            }
        );
    }

    /// <summary>
    /// Two components work together here: GetGoldDimons sits on the flying unit with its animator
    /// and icons, and GetGoldDimondsControler sits on the covering root and holds that unit as its
    /// rewardUnit.
    /// </summary>
    [Template(GetGoldDimondsControler.TemplateName)]
    static Node Flights()
    {
        var icons = new List<Picture>();
        var burst = new Node[5];
        for (var i = 0; i < 5; i++)
        {
            // Spreads the icons about the centre in a zigzag: x runs -28, -14, 0, 14, 28 and y
            // alternates 0, 16, 0, 16, 0.
            burst[i] = Art(out var icon, 44).Named($"Coin{i}").Pin(Anchor.Center, (i - 2) * 14, (i % 2) * 16);
            icons.Add(icon);
        }
        // The clip below addresses this node by the name "Flight", so both must change together.
        var unit = Ui.Node("Flight", 80, 80).Over(burst).Named("Flight");
        // The scale starts at 0.4, overshoots to 1.2 at 0.2 seconds and settles at 1 when the clip
        // ends at 0.35. The ending refers to RefreshEndPos by method name, so that method has to
        // stay on GetGoldDimons, the component on the animated node.
        var clip = Clip.Lasting(0.35f)
            .Scale("Flight", (0, 0.4f), (0.2f, 1.2f, Ease.OutBack), (0.35f, 1))
            .Ending(nameof(GetGoldDimons.RefreshEndPos));
        unit.Animated(out var anim, (GetGoldDimons.BurstState, clip))
            .With(new GetGoldDimons { anim = anim, icons = icons });
        var root = Ui.Cover("FlyIn").WithChildren(unit.Pin(Anchor.BottomLeft));
        return root.With(new GetGoldDimondsControler { rewardUnit = unit });
    }

    [Template(MaterialExchange.TemplateName)]
    static Node Exchange()
    {
        // MinusSlots builds the cells and calls this lambda once for each, so the component's
        // fields are bound to the parts of their own cell. It returns the components and hands out
        // the nodes, both in the same order.
        var consume = MinusSlots(
            ConsumeCells,
            "Consume",
            out var consumeCells,
            (cell, minus) =>
                new _Setdataexchange
                {
                    _changBut = cell.Button,
                    icon = cell.Icon,
                    quiltyBg = cell.Frame,
                    matNumber = cell.Count,
                    reduce = minus,
                }
        );
        // The unit can be discarded because the component stays attached to the node, and the node
        // is what materialobj receives.
        var template = WarehouseCell(out _);
        var store = ScrollGrid(out _, StoreColumns, StoreCell, StoreCell).Named("Warehouse");
        // The scrolling grid's inner node, found by name, is the parent for warehouse cells; the
        // outer store node is passed separately because its height is what varies.
        var grid = store.FindDeep("Content")!;
        // Three centred layers, from back to front: a ring of 120, a quality disc of 100 and the
        // icon of 80, so each leaves a rim of the one behind it visible.
        var target = Stack(
                120,
                120,
                Art(out var outer, Skin.Ring, 120, 120).Pin(Anchor.Center),
                Art(out var quality, Skin.Disc, 100, 100).Pin(Anchor.Center),
                Art(out var icon, 80).Pin(Anchor.Center)
            )
            .Named("Target");
        // The trade reads top to bottom: what goes in, what comes out at which rate, the button, and the store that
        // the slots are filled from; on dark plaques, since the rate and the hint pick out their figures in light colours.
        var screen = Page(
                Localized("ExplorExchange"),
                out var frame,
                Backdrop.Forge,
                Column(
                        Space.S,
                        Section(Localized("materialExT")),
                        Well(Row(Space.S, consumeCells)),
                        Art(Icons.ArrowDown, 48),
                        Row(
                            Space.L,
                            target,
                            Column(
                                    Space.XS,
                                    // How many come out stands beside the words, as what "You get" says, not at
                                    // the ring's corner where a 0 read as a stray figure.
                                    Row(
                                        Space.S,
                                        Heading(Localized("ExchangeGets"), size: TextSize.Body).OneLine(),
                                        Amount(out var count, "0", TextSize.Heading).OneLine()
                                    ),
                                    Text(out var rate, size: TextSize.Small).Left()
                                )
                                .Wide()
                        ),
                        Text(out var hint, size: TextSize.Small).Wrapped().Centered()
                    )
                    .On(Skin.DarkPanel, Space.M),
                PrimaryButton(out var exchange, Localized("ExplorExchange")),
                Column(Space.S, Section(Localized("cailiaocangku")), store.Sized(height: StoreHeight))
                    .On(Skin.DarkPanel, Space.M)
            )
            .Over(Shelf(template));
        // The field names say little about where the texts stand: _monsterMaterial is the rate
        // line beside the target, and _needyettointeger is the wrapped hint below that row. The
        // store's columns and both heights go along too, so that the component sizes the store by
        // the same numbers as this layout.
        return screen.AsLayer(
            frame,
            new MaterialExchange
            {
                Hide_Node = frame.Body,
                _needMaterail = icon,
                _quality = quality,
                _quality_outBG = outer,
                _needMaterailNumber = count,
                _needyettointeger = hint,
                _monsterMaterial = rate,
                materialobj = template,
                materialParent = grid,
                _consumeMaterail = consume,
                exchangeBut = exchange,
                exchangeLook = exchange.Picture!,
                returnBut = frame.Close,
                store = store,
                storeColumns = StoreColumns,
                storeOneRow = StoreOneRow,
                storeMoreRows = StoreHeight,
            }
        );
    }

    /// <summary>
    /// Builds one store cell with two marks that start hidden, a check at the top left and a smithy
    /// at the top right. As catches the mark's node rather than its picture, since the component's
    /// fields take nodes to show or hide.
    /// </summary>
    static Node WarehouseCell(out _SetMaterialData unit)
    {
        var root = ItemCell(out var cell, Cell)
            .Named("WarehouseCell")
            .Over(Art(out _, 34, Icons.Check).Named("Increase").Pin(Anchor.TopLeft, 2, -2).Hidden().As(out var plus))
            .Over(Art(Icons.Smithy, 44).Named("MakeIng").Pin(Anchor.TopRight, -2, -2).Hidden().As(out var needed));
        // The group is attached first because the component's initializer needs it as its fader.
        return root.With(new UiGroup(), out var group)
            .With(
                new _SetMaterialData
                {
                    materialSp = cell.Icon,
                    qualityBg = cell.Frame,
                    materialNumber = cell.Count,
                    increase = plus,
                    makeIng = needed,
                    changBut = cell.Button,
                    fader = group,
                },
                out unit
            );
    }

    /// <summary>Material slots, each with a minus mark in its corner that shows while it holds something.</summary>
    static List<T> MinusSlots<T>(int count, string name, out Node[] nodes, Func<CellParts, Node, T> unit)
        where T : Component
    {
        // Both results are filled by the same index, so units[i] is always the component on
        // nodes[i]. With a count of zero both come back empty.
        var units = new List<T>();
        nodes = new Node[count];
        for (var i = 0; i < count; i++)
        {
            // The slots are 96 wide, smaller than the store's 104 cells, and are named by prefix
            // and index, such as Consume0 to Consume4.
            nodes[i] = ItemCell(out var cell, 96)
                .Named($"{name}{i}")
                .Over(
                    Art(out _, 34, Icons.Minus)
                        .Named("Reduce")
                        .Tinted(Theme.Danger)
                        .Pin(Anchor.TopLeft, 2, -2)
                        .Hidden()
                        .As(out var minus)
                );
            // The callback runs only once the cell and its minus mark exist, and With attaches its
            // component to that same cell before it joins the list.
            nodes[i].With(unit(cell, minus), out var made);
            units.Add(made);
        }
        return units;
    }

    /// <summary>The sacrifice page, which the growth screen places among its pages.</summary>
    public static Node SacrificePage()
    {
        // The same slot builder as the exchange, but with SacriThingSetData as the component, so a
        // change to MinusSlots shows on both screens.
        var slots = MinusSlots(
            SacrificeSlots,
            "Slot",
            out var slotCells,
            (cell, minus) =>
                new SacriThingSetData
                {
                    _changBut = cell.Button,
                    icon = cell.Icon,
                    quiltyBg = cell.Frame,
                    matNumber = cell.Count,
                    reduce = minus,
                }
        );
        var template = SacrificeCell(out _);
        // These grid figures are written out here, so changing StoreColumns or StoreCell does not
        // reach this page.
        var store = ScrollGrid(out _, 5, 112, 112).Named("Materials");
        // Stone and hint share the centre of one stack. The stone starts hidden and the hint
        // visible, which matches an empty altar, and the component holds both nodes to swap them.
        var stone = Row(Space.S, Art(Icons.Experience, 64), Amount(out var exp, "0"))
            .Named("Stone")
            .Pin(Anchor.Center)
            .Hidden();
        var page = Column(
                Space.S,
                Heading(out var title).Centered(),
                Caption(out var description).Centered(),
                // The stone keeps its room while hidden, so that the page below it stays put.
                Well(
                    Row(Space.S, slotCells),
                    Stack(
                        StoneWidth,
                        64,
                        stone,
                        // While the altar is empty it says how to fill it.
                        Caption(Localized("jisitishi007"))
                            .Centered()
                            .Sized(width: HintWidth)
                            .Named("Hint")
                            .Pin(Anchor.Center)
                            .As(out var hint)
                    )
                ),
                PrimaryButton(out var sacrifice, Localized("jisi007")),
                Section(out var storeTitle).Left(),
                store.Tall()
            )
            .Named("SacrificePage")
            .Over(Shelf(template));
        // There is no popup frame here, so the component gets the page node itself as thisLayer
        // and has no close button to bind.
        return page.With(
            new SacrificeLayer
            {
                thisLayer = page,
                sacriThinglist = slots,
                materialobj = template,
                materialParent = store.FindDeep("Content")!,
                ExptoStone = stone,
                emptyHint = hint,
                _exp = exp,
                consumeMaterialBut = sacrifice,
                sacT = title,
                descT = description,
                materT = storeTitle,
            }
        );
    }

    /// <summary>
    /// Follows WarehouseCell's arrangement of marks but attaches MaterialSetData, and adds no
    /// UiGroup because that component is given no fader here.
    /// </summary>
    static Node SacrificeCell(out MaterialSetData unit)
    {
        var root = ItemCell(out var cell, Cell)
            .Named("SacrificeCell")
            .Over(Art(out _, 34, Icons.Check).Named("Increase").Pin(Anchor.TopLeft, 2, -2).Hidden().As(out var plus))
            .Over(Art(Icons.Smithy, 44).Named("MakeIng").Pin(Anchor.TopRight, -2, -2).Hidden().As(out var needed));
        return root.With(
            new MaterialSetData
            {
                icon = cell.Icon,
                qualityBg = cell.Frame,
                materialnumber = cell.Count,
                increase = plus,
                changBut = cell.Button,
            },
            out unit
        );
    }
}
