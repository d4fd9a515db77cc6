/*
 * Builds the backpack screen's node tree and hands its parts to a BackPakeLayer, which works them
 * at run time. Backpack makes the tabs, filters and three item grids first, then the chest page,
 * then the frame with its footer, and last the component that collects the out values gathered on
 * the way. The three grids share one scroll view and one viewport. MaterialCell and FoodCell
 * supply cells that are used here as templates, kept on a hidden shelf, and can also be built with
 * their unit returned to the caller.
 */
using static Mistharbor.Content.EquipCells;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The backpack: equipment, materials and food in grids, and the chest page beside it.</summary>
public static class BackpackLayout
{
    /// <summary>
    /// The chest page is shifted right by this much, so it must equal the width of a page for the
    /// two to lie edge to edge.
    /// </summary>
    const float PageWidth = 720;
    const float Cell = 112;
    const int Columns = 5;

    [Template(BackPakeLayer.TemplateName)]
    static Node Backpack()
    {
        var equipTab = KindTab(out var equip, out var equipIcon, "BackPakeEquip", Icons.Sword);
        var matTab = KindTab(out var materials, out var matIcon, "BackPakeMaterial", Icons.Fragment);
        var foodTab = KindTab(out var food, out var foodIcon, "BackPakeFood", Icons.Meat);
        var filters = new List<Button>();
        var filterPictures = new List<Picture>();
        var filterNodes = new Node[8];
        // The button and picture lists are filled in the same pass, so index i means the same
        // filter in both.
        for (var i = 0; i < 8; i++)
        {
            filterNodes[i] = Art(out var picture, Skin.Disc, 68).Named($"Filter{i}").Tappable(out var button);
            filters.Add(button);
            filterPictures.Add(picture);
        }
        var filterBar = Row(Space.XS, filterNodes).On(Skin.Well, Space.XS).Named("Filters");
        // The templates' units are discarded because the layer is given the template nodes, not
        // their components.
        var equipTemplate = EquipCell(out _, 104).Named("EquipCell");
        var matTemplate = MaterialCell(out _);
        var foodTemplate = FoodCell(out _);
        // This call creates the scroll view, and the two grids below are handed the same scroll,
        // so the three kinds move within one viewport. The equipment grid is the one left visible
        // at the start.
        var grid = RecyclingGrid(out var scroll, out var equipCells, equipTemplate, Columns, Cell, Cell);
        // The lookups rely on the names that the grid builder gives its nodes; if Viewport or
        // Content were missing, the next use of the result would fail.
        var viewport = grid.Find("Viewport")!;
        // Content is found and renamed in one step, so any later search in this viewport must ask
        // for EquipGrid instead.
        var equipGrid = viewport.Find("Content")!.Named("EquipGrid");
        var matGrid = RecyclingGrid(scroll, out var matCells, matTemplate, Columns, Cell, Cell)
            .Named("MaterialGrid")
            .Hidden();
        var foodGrid = RecyclingGrid(scroll, out var foodCells, foodTemplate, Columns, Cell, Cell)
            .Named("FoodGrid")
            .Hidden();
        // The other two grids are not attached to the viewport until here; without this they would
        // have no place in the screen.
        viewport.WithChildren(matGrid, foodGrid);
        var backpackPage = Column(
                Space.S,
                Caption(out var description, Localized("BackPakeDes")).Named("Description"),
                Row(Space.S, equipTab, matTab, foodTab),
                filterBar,
                grid.Tall()
            )
            .Named("BackpackPage")
            .Fill();
        var chestPage = Column(
                Space.M,
                Stack(0, 0, ChestLayouts.ChestPage(out var openWaitingButton, out var openAllButton)).Tall()
            )
            .Named("ChestPage")
            .Fill()
            .At(new Vector3(PageWidth, 0, 0));
        // Both pages hang from this node, with the second one starting 720 to the right. The clip
        // mask keeps it out of sight until the pages are moved.
        var pages = Cover(backpackPage, chestPage).Named("Pages").With(new ClipMask());
        // The same marker node goes to the footer tabs and to the layer as selectObj, so both
        // refer to one object.
        var marker = Art(Skin.Rule, 200, 6).Named("PageMarker").Tinted(Theme.Primary).Pin(Anchor.Bottom, y: 4);
        // The title is left empty because the layer receives frame.Title and can write it.
        var screen = Page("", out var frame, Backdrop.Forest, Stack(0, 0, pages).Named("PageHolder").Tall())
            .WithFooter(
                Tabs(
                        Tab(out var pageTab, Localized("BackPakeTitle"), Icons.Backpack),
                        Tab(out var chestTab, Localized("BoxLayerTitle"), Icons.Chest).Named("ChestTab")
                    )
                    .MarkedBy(marker)
            )
            .Over(Shelf(equipTemplate, matTemplate, foodTemplate));
        // Each kind's selected and unselected icons are the same sprite, so swapping them changes
        // nothing visible; the difference between tabs lies in the TabOn and TabOff backs. Field
        // names must match BackPakeLayer, odd spellings included.
        return screen.AsLayer(
            frame,
            new BackPakeLayer
            {
                showHideLayer = frame.Body,
                pakageObj = backpackPage,
                boxObj = chestPage,
                titile = frame.Title,
                layerDes = description,
                equipButton = equip.Button,
                materialScienceButton = materials.Button,
                physicalButton = food.Button,
                equipButtonImage = equip.Picture,
                materialScienceButtonImage = materials.Picture,
                physicalButtonImage = food.Picture,
                equipImage = equipIcon,
                materialScienceImage = matIcon,
                physicalImage = foodIcon,
                equipSpYesSp = Icons.Sword,
                equipSpNoSp = Icons.Sword,
                materialScienceSeYesSp = Icons.Fragment,
                materialScienceSeNoSp = Icons.Fragment,
                physicalSeYesSp = Icons.Meat,
                physicalSeNoSp = Icons.Meat,
                scrollRect = scroll,
                equipUnitParent = equipGrid,
                equipUnit = equipTemplate,
                equipGrid = equipCells,
                mateUnitParent = matGrid,
                mateUnit = matTemplate,
                mateGrid = matCells,
                foodUnitParent = foodGrid,
                foodUnit = foodTemplate,
                foodGrid = foodCells,
                calssObjParent = filterBar,
                classButtonList = filters,
                classButtonImages = filterPictures,
                backButton = frame.Close,
                pageButton = pageTab.Button,
                boxButton = chestTab.Button,
                pageText = pageTab.Label,
                boxText = chestTab.Label,
                boxButtonRedPoint = chestTab.RedPoint,
                selectObj = marker,
                backButtonNoneSp = Skin.TabOff,
                backButtonSelectSp = Skin.TabOn,
                backButtonLightSp = Skin.TabOn,
                OpenAllBox = openAllButton,
                OpenWaitBox = openWaitingButton,
            }
        );
    }

    /// <summary>A hidden shelf for cell templates, so that their copies are laid out like any other child.</summary>
    public static Node Shelf(params Node[] templates) => Ui.Node("Templates").Hidden().WithChildren(templates);

    /// <summary>A tab of the three kinds, with its icon named so that the screen can change it.</summary>
    static Node KindTab(out TabParts tab, out Picture icon, string key, Sprite sprite)
    {
        // The picture is reached through the child name Icon that Tab gives it, so renaming that
        // child breaks the three kind tabs here.
        var root = Tab(out tab, Localized(key), sprite);
        icon = root.Find("Icon")!.Require<Picture>();
        return root;
    }

    /// <summary>A material stack's cell.</summary>
    public static Node MaterialCell(out PakeMateUnit unit, float size = 104)
    {
        // ItemCell supplies the button, frame, icon and count; this method adds the shine, then
        // attaches a unit that points at those parts and returns it through the out parameter.
        var root = ItemCell(out var cell, size).Named("MaterialCell");
        // The glows have to exist before the unit is created, since it is given references to
        // them.
        AddShine(root, size, out var violet, out var golden);
        return root.With(
            new PakeMateUnit
            {
                bgButton = cell.Button,
                bgImage = cell.Frame,
                icon = cell.Icon,
                numberText = cell.Count,
                viotPartic = violet,
                godenPartic = golden,
            },
            out unit
        );
    }

    /// <summary>A food stack's cell.</summary>
    public static Node FoodCell(out PakeFoodUnit unit, float size = 104)
    {
        // Built in the same way as the material cell but with its own component type, so a change
        // to the shared look belongs in both methods.
        var root = ItemCell(out var cell, size).Named("FoodCell");
        AddShine(root, size, out var violet, out var golden);
        return root.With(
            new PakeFoodUnit
            {
                bgButton = cell.Button,
                bgImage = cell.Frame,
                icon = cell.Icon,
                numberText = cell.Count,
                viotPartic = violet,
                godenPartic = golden,
            },
            out unit
        );
    }

    static void AddShine(Node cell, float size, out Node violet, out Node golden)
    {
        // At the default size of 104 the glow is 114.4 wide and shows about 5 beyond each edge of
        // the cell. Both glows start hidden, and their colours are those of ranks 4 and 5.
        violet = Glow(size * 1.1f, Theme.Rank(4)).Named("Violet").Pin(Anchor.Center).Pulsing().Hidden();
        golden = Glow(size * 1.1f, Theme.Rank(5)).Named("Golden").Pin(Anchor.Center).Pulsing().Hidden();
        cell.Over(violet, golden);
        // Over adds the glows on top, where they would cover the icon; moving them to the front of
        // the child list puts them behind the cell's other children. Golden is moved second, so it
        // ends up first, with violet right after it.
        violet.MoveToFirst();
        golden.MoveToFirst();
    }
}
