/*
 * Builds the equipment page: the eight worn slots, a sheet with nine attribute values and a skill
 * button, eight filter tabs and the scrolling grid of wares. Loops create the repeated cells and
 * collect their live parts in lists, which PlayerEquipLayer receives at the end. Position in a
 * list is the only link between a part and its meaning, so the order of creation has to agree with
 * the order in which the component's fields are filled.
 */
using static Mistharbor.Content.EquipCells;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

static partial class HeroScreenLayout
{
    static Node EquipmentPage(out PlayerEquipLayer equip)
    {
        var slots = new List<EquipUnit>();
        var slotCells = new Node[8];
        // Slot i of the list and cell i of the grid come from the same call, which keeps both in
        // step.
        for (var i = 0; i < 8; i++)
        {
            slotCells[i] = EquipCell(out var unit, 80);
            slots.Add(unit);
        }
        var tabs = new List<Button>();
        var tabPictures = new List<Picture>();
        var tabNodes = new Node[8];
        // Button i and picture i belong to the same filter, so the two lists must grow together.
        for (var i = 0; i < 8; i++)
        {
            tabNodes[i] = Art(out var picture, Skin.Disc, 72).Named($"Filter{i}").Tappable(out var button);
            tabs.Add(button);
            tabPictures.Add(picture);
        }
        var values = new List<Label>();
        var stats = new Node[9];
        (Sprite Icon, string Key)[] order =
        [
            (Icons.Heart, "基础属性0名称"),
            (Icons.Sword, "基础属性1名称"),
            (Icons.Shield, "基础属性2名称"),
            (Icons.Target, "基础属性4名称"),
            (Icons.Energy, "基础属性8名称"),
            (Icons.Spear, "基础属性6名称"),
            (Icons.Wing, "基础属性3名称"),
            (Icons.Burst, "基础属性5名称"),
            (Icons.Ward, "基础属性7名称"),
        ];
        // Row i yields values[i], and the fields below pick by that index: row 3, the target icon,
        // becomes critText, and row 4, the energy icon, physicalPowerText. Moving a pair in the
        // order table means moving its index below. The hero page uses another order for the same
        // attributes.
        for (var i = 0; i < 9; i++)
        {
            stats[i] = Row(
                Space.XS,
                Art(order[i].Icon, 30),
                Heading(out var value, size: TextSize.Small).OneLine().Left().Wide()
            );
            values.Add(value);
        }
        // One cell serves as the pattern for the wares. Its size of 104 equals the cell size given
        // to the grid, so change them together.
        var template = EquipCell(out _, 104);
        var ware = RecyclingGrid(out var scroll, out var wareGrid, template, 5, 104, 104);
        var page = Column(
            Space.S,
            Section(Localized("PlayerEquipIng")),
            Grid(8, 80, 80, slotCells).Edit<GridLayout>(g => g.Gap = new(Space.XS)),
            Sheet(
                Grid(3, 200, 32, stats).Edit<GridLayout>(g => g.Gap = new(Space.S, Space.XS)),
                SecondaryButton(out var skill, "").Small().Out(out Label skillText)
            ),
            Row(Space.S, Section(Localized("PlayerEquipWare")).Left().Wide()),
            // On a well as in the backpack: bare, the slot signs all but vanish into the backdrop.
            Row(Space.XS, tabNodes).On(Skin.Well, Space.XS),
            ware.Tall()
        );
        // The pattern cell goes on a shelf beside the page, which keeps it in this tree without
        // its being one of the listed wares.
        var root = Cover(page.Fill(), BackpackLayout.Shelf(template));
        root.With(
            new PlayerEquipLayer
            {
                equipUnitList = slots,
                pageImageList = tabs,
                pagePictureList = tabPictures,
                equipWareUnitParent = scroll.Content.Node,
                equipUnit = template,
                equipWareGrid = wareGrid,
                scrolBar = scroll,
                hpText = values[0],
                attakeText = values[1],
                shieldText = values[2],
                critText = values[3],
                physicalPowerText = values[4],
                rangeText = values[5],
                missText = values[6],
                critHurtText = values[7],
                resistanceText = values[8],
                skillButton = skill,
                skillText = skillText,
            },
            out equip
        );
        return root;
    }
}
