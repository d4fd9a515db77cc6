using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The small cells that the blacksmith's pages share: material lines, material cards, items and skill lines.</summary>
public static class BlacksmithCells
{
    public const float MaterialSize = 100;
    const int Ranks = 5;
    const int FirstShiningRank = 4;

    /// <summary>One recipe line: a material in its rank frame, with the count held over the count needed.</summary>
    public static Node MaterialLine(out BackMatMakeUnit unit, float size = MaterialSize)
    {
        List<Node> shines = [];
        var root = ItemCell(out var cell, size).Named("MaterialLine");
        for (var rank = 1; rank <= Ranks; rank++)
        {
            var shine = Glow(size * 1.15f, Theme.Rank(rank))
                .Named($"Shine{rank}")
                .Pin(Anchor.Center)
                .Pulsing()
                .Hidden();
            // Only the higher ranks have a shine to show; the lower slots stay empty.
            if (rank < FirstShiningRank)
                shine = Ui.Node($"Shine{rank}", 0, 0).Hidden();
            shines.Add(shine);
        }
        cell.HeldOverNeeded(size);
        root.Over(shines);
        root.With(
            new BackMatMakeUnit
            {
                gbButton = cell.Button,
                matIcon = cell.Icon,
                number = cell.Count,
                particList = shines,
            },
            out unit
        );
        return root;
    }

    /// <summary>A material card with its name, kind, count, description and a select button.</summary>
    public static Node MaterialCard(out MatDePub card) =>
        Card(
                Row(
                    Space.M,
                    ItemCell(out var cell, MaterialSize),
                    Column(
                            Space.XS,
                            Heading(out var name, size: TextSize.Body).OneLine().Left(),
                            Caption(out var kind).OneLine().Left(),
                            Text(out var count, size: TextSize.Small).OneLine().Left()
                        )
                        .Wide(),
                    ConfirmButton(out var select, "").Out(out Label selectText).Small()
                ),
                Divider(),
                Caption(out var heading).Left(),
                Text(out var description, size: TextSize.Small).Wrapped().Left()
            )
            .Named("MaterialCard")
            .With(
                new MatDePub
                {
                    matName = name,
                    matBg = cell.Frame,
                    icon = cell.Icon,
                    matNumber = count,
                    equipMatText = kind,
                    matDesTitle = heading,
                    matDes = description,
                    selectButton = select,
                    selextText = selectText,
                },
                out card
            );

    /// <summary>An item in its rank frame, with its required level (or a material's count) below the picture.</summary>
    public static Node ItemLine(out BlackEquipUnit unit, float size = CellSize)
    {
        var root = ItemCell(out var cell, size).Named("SmithItem");
        cell.Count.Node.Centered();
        root.With(
            new BlackEquipUnit
            {
                bgImage = cell.Button,
                icon = cell.Icon,
                leve = cell.Count,
            },
            out unit
        );
        return root;
    }

    /// <summary>A skill of an item: its name, its level as a bar and a mark when the skill is new.</summary>
    public static Node SkillLine(out BlackEquipAtrribut line) =>
        Row(
                Space.S,
                Text(out var name, size: TextSize.Small).OneLine().Left().Sized(width: 200),
                Bar(out var level, height: 20).Wide(),
                Badge(Localized("NewTag"), Theme.Danger)
                    .Named("New")
                    .Over(UiEffects.Glitter(64, 32).Named("NewShine").Hidden().As(out var shine))
                    .Hidden()
                    .As(out var mark)
            )
            .Named("SkillLine")
            .With(
                new BlackEquipAtrribut
                {
                    newText = mark,
                    attributName = name,
                    atrributLeve = level,
                    ps = shine,
                },
                out line
            );
}
