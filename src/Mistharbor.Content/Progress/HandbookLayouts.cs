/*
 * Builds the monster handbook's nodes and wires them to three components. HandbookPage makes the
 * tabbed page with its scrolling grid and gives Monster_Identify one hidden cell from EntryCell,
 * which carries its own Monster_Data. Introduce makes the separate pop-up for a single monster,
 * with its drop cells coming from NamedDrop. Common, elite and boss variants run through all of
 * it, as tabs, as card sprites and as badges, and the tab lists depend on keeping that order.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The monster handbook: the page of the growth panel, its entry cells, and a monster's details.</summary>
public static class HandbookLayouts
{
    /// <summary>
    /// The card's own width; the grid adds Space.S to it and to the height for the gap between
    /// cells.
    /// </summary>
    const float CellWidth = 168;
    const float CellHeight = 212;
    const float IconSize = 120;
    /// <summary>
    /// The height of the stage in the details pop-up that holds the rays, the grass, the model and
    /// the badges.
    /// </summary>
    const float ViewHeight = 380;
    /// <summary>
    /// With four columns, seven drops make a row of four and a row of three.
    /// </summary>
    const int DropCells = 7;

    /// <summary>The handbook page, which the growth panel places among its pages.</summary>
    public static Node HandbookPage()
    {
        // Passed to the grid and to Monster_Identify as obj_monster, so both hold the same hidden
        // node.
        var cell = EntryCell().Hidden();
        // The array must exist before Tabs is called, since each Tab call writes its parts
        // straight into an element. The index is the rank: 0 common, 1 elite, 2 boss.
        TabParts[] tabs = new TabParts[3];
        // Must keep the order of the tabs, because the component receives icons, buttons,
        // backgrounds and red points as parallel lists. A new tab needs an entry here, a longer
        // array and a Tab call.
        Sprite[] icons = [Icons.Monster, Icons.Skull, Icons.Boss];
        var tabRow = Tabs(
            Tab(out tabs[0], Localized("MonsterCommon"), Icons.Monster),
            Tab(out tabs[1], Localized("MonsterElite"), Icons.Skull),
            Tab(out tabs[2], Localized("MonsterBoss"), Icons.Boss)
        );
        var page = Column(
                Space.S,
                Heading(out var title).OneLine(),
                Caption(out var description, Localized("MonsterGuide")).Wrapped(),
                tabRow,
                ScrollGrid(out var grid, 3, CellWidth + Space.S, CellHeight + Space.S, cell).Out(out Picture background)
            )
            .Named(nameof(Monster_Identify))
            .Fill();
        // The component sits on the page that it also holds as Hide_Node. The tabs' icons are
        // looked up by name, so this relies on Tab naming a node "Icon" under its button. The
        // selected and unselected lists are separate copies with equal sprites, so a tab's state
        // shows in its background, TabOn against TabOff, and not in its icon.
        return page.With(
            new Monster_Identify
            {
                titile = title,
                layer_desciption = description,
                Hide_Node = page,
                monster_adoption = background,
                tabButtons = [.. tabs.Select(tab => tab.Button)],
                tabBackgrounds = [.. tabs.Select(tab => tab.Picture)],
                tabIcons = [.. tabs.Select(tab => tab.Button.Node.Find("Icon")!.Require<Picture>())],
                titile_nonebg = Skin.TabOff,
                titile_choosebg = Skin.TabOn,
                unselectedIcons = [.. icons],
                selectedIcons = [.. icons],
                _redTipslist = [.. tabs.Select(tab => tab.RedPoint.Node)],
                obj_monster = cell,
                _com_father_monster = grid.Content.Node,
            }
        );
    }

    /// <summary>
    /// Makes one entry with its Monster_Data attached, so that the node brings its wiring along
    /// wherever it is placed.
    /// </summary>
    static Node EntryCell()
    {
        // The overlay, the reward row and the unit label start hidden. The unit label is hidden on
        // its own inside the row, so showing the row alone brings up the icon and the amount
        // without it.
        var card = Art(out var frame, Skin.Card, CellWidth, CellHeight)
            .Named("Card")
            .Tappable(out var button)
            .Over(
                Art(out var overlay, Skin.Glow, CellWidth, CellHeight).Fill(8).Hidden(),
                Art(out var icon, IconSize).Pin(Anchor.Center, y: 20),
                Art(out var race, 40).Pin(Anchor.TopLeft, 8, -8),
                Outlined(out var name, size: TextSize.Small).OneLine().Across(Anchor.Bottom, y: 14, margin: Space.S),
                Row(
                        Space.XS,
                        Art(Icons.Experience, 36),
                        Outlined(out var amount, size: TextSize.Small).OneLine(),
                        Outlined(out var unit, "", TextSize.Small).Hidden()
                    )
                    .Named("Reward")
                    .Pin(Anchor.TopRight, -8, -8)
                    .Hidden()
                    .As(out var reward),
                SelectionMark(out var highlight)
            );
        // The field names need care: exp_image is the whole reward row, not a picture, while
        // exp_value is the amount and exp_text the unit beside it. Card sprites come in three
        // kinds, plain, rank 4 and rank 5, but the overlay has sprites for elite and boss only,
        // and both are the same glow.
        return Stack(CellWidth, CellHeight, card.Pin(Anchor.Center))
            .Named(nameof(Monster_Data))
            .With(
                new Monster_Data
                {
                    monster_image = icon,
                    monster_name = name,
                    exp_image = reward,
                    exp_text = unit,
                    exp_value = amount,
                    button = button,
                    reward_bg = frame,
                    mask = highlight.Node,
                    changeCol = overlay,
                    chang_elit = Skin.Glow,
                    chang_boss = Skin.Glow,
                    com_SP = Skin.Card,
                    elit_Sp = Skin.PrizeCard(Theme.Rank(4)),
                    boss_SP = Skin.PrizeCard(Theme.Rank(5)),
                    monsterrace = race,
                }
            );
    }

    /// <summary>Two lines of a drop's name.</summary>
    const float DropNameHeight = 60;

    /// <summary>
    /// Returns the pair that Many expects: the node goes into the grid, and the component into the
    /// list that becomes _listdrop.
    /// </summary>
    static (Node, ExploreUniversalRewards) NamedDrop()
    {
        // A column of 120 and the gap of Space.M make one step of the grid, so a name this wide
        // stops Space.XS short of its neighbour's. The 120 must match the grid's column in
        // Introduce. The label exists only once NameUnder has run, hence the link to the component
        // afterwards.
        var node = RewardCell(out var drop, 104).NameUnder(out var name, 120 + Space.M - Space.XS, DropNameHeight);
        drop.itemName = name;
        return (node, drop);
    }

    /// <summary>
    /// The pop-up's title starts empty, as the frame's title label serves as the monster's name.
    /// The three badges share one corner, with only the common one visible at first, so whoever
    /// shows another must hide it. Names hang below their cells: the row gap of Space.XS +
    /// DropNameHeight makes room for the first row's, and the equal bottom padding for the last
    /// row's. Changing the names' height through the constant keeps all three in step.
    /// </summary>
    [Template(MonsterIntroduce.TemplateName)]
    static Node Introduce() =>
        Popup(
                "",
                out var frame,
                Stack(
                    0,
                    ViewHeight,
                    Art(out var titleArt, Skin.Rays, 420, 420).Pin(Anchor.Center).Tinted(Color.White.Faded(0.3f)),
                    Art(Skin.Disc, 300, 70)
                        .Named("Grass")
                        .Tinted(Theme.Confirm.Faded(0.55f))
                        .Pin(Anchor.Center, y: -100)
                        .As(out var grass),
                    Ui.Node("Model", 1, 1).Pin(Anchor.Center).As(out var model),
                    Badge(Localized("MonsterCommon"), Theme.Rank(2)).Pin(Anchor.TopLeft, 8, -8).As(out var common),
                    Badge(Localized("MonsterElite"), Theme.Rank(4))
                        .Pin(Anchor.TopLeft, 8, -8)
                        .Hidden()
                        .As(out var elite),
                    Badge(Localized("MonsterBoss"), Theme.Rank(5)).Pin(Anchor.TopLeft, 8, -8).Hidden().As(out var boss)
                ),
                Row(
                    Space.S,
                    Art(out var race, 48),
                    Text(out var raceName).OneLine(),
                    Spacer(),
                    Text(out var hunted).OneLine()
                ),
                Text(out var description).Wrapped().Left(),
                // A band behind the drops' heading, which the game tints by the monster's rank.
                Row(Section(out var dropTitle)).On(Skin.Plaque(Color.White), Space.XS).Out(out Picture dropBack),
                // Each drop named under its cell, in the row's gap, as the reward boxes name theirs.
                Grid(4, 120, 120, Many(DropCells, out List<ExploreUniversalRewards> drops, _ => NamedDrop()))
                    .Edit<GridLayout>(layout => layout.Gap = new(Space.M, Space.XS + DropNameHeight))
                    .Padded(new Insets(0, 0, 0, Space.XS + DropNameHeight))
            )
            .AsLayer(
                frame,
                new MonsterIntroduce
                {
                    mask = frame.Mask,
                    hide_node = frame.Body,
                    closebtn = frame.Close,
                    monster_name = frame.Title,
                    monster_desc = description,
                    monsterT = raceName,
                    HuntingNumber = hunted,
                    monster_drop = dropTitle,
                    title_change = titleArt,
                    com_sp = Skin.Rays,
                    elite_sp = Skin.Rays,
                    boss_sp = Skin.Rays,
                    drop_change = dropBack,
                    monsterRace = race,
                    _objcom = common,
                    _objelit = elite,
                    _objboss = boss,
                    monster_generate = model,
                    grassobj = grass,
                    _listdrop = drops,
                }
            );
}
