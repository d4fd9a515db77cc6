/*
 * Builds one equipment cell by laying stars, state marks, glows, a selection mark and a red point
 * over the common ItemCell, then attaches an EquipUnit that holds references to them. Sizes are
 * fractions of the cell's size, so a smaller cell keeps its proportions. The marks for empty,
 * worn, preset and new start hidden, as do the glows, and wait for the unit to show them.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The equipment cell that every equipment list is built from.</summary>
public static class EquipCells
{
    public static Node EquipCell(out EquipUnit unit, float size = 104)
    {
        // A cell of 104 gets stars of 22.88 and one of 96 gets stars of 21.12.
        var starSize = size * 0.22f;
        // Later children lie over earlier ones, so the selection mark and red point stay on top of
        // the glows. The worn and new marks share the top left corner and would overlap if both
        // were shown.
        var root = ItemCell(out var cell, size)
            .Named("EquipCell")
            .Over(
                Art(out var empty, size * 0.7f)
                    .Named("Empty")
                    .Tinted(Color.White.Faded(0.55f))
                    .Pin(Anchor.Center)
                    .Hidden(),
                Stars(out var stars, 5, starSize).Pin(Anchor.Bottom, y: 4),
                Art(out var worn, size * 0.3f, Icons.Check).Named("Worn").Pin(Anchor.TopLeft, 4, -4).Hidden(),
                Art(out var preset, size * 0.26f, Icons.Flag).Named("Preset").Pin(Anchor.TopRight, -4, -4).Hidden(),
                Art(out var fresh, size * 0.3f, Icons.Exclamation).Named("New").Pin(Anchor.TopLeft, 4, -4).Hidden(),
                Glow(size * 1.1f, Theme.Rank(4)).Named("Violet").Pin(Anchor.Center).Pulsing().Hidden(),
                Glow(size * 1.1f, Theme.Rank(5)).Named("Golden").Pin(Anchor.Center).Pulsing().Hidden(),
                Glow(size * 1.4f, Theme.Primary).Named("DecomposeBurst").Pin(Anchor.Center).Pulsing().Hidden(),
                SelectionMark(out var selection),
                RedPoint(out var point)
            );
        // The glows are picked up by name because no out value was taken when they were made; a
        // rename above must be repeated here. The star row is reached as the parent of the first
        // star, so there must be at least one.
        root.With(
            new EquipUnit
            {
                gb = cell.Button,
                icon = cell.Icon,
                eImage = worn,
                SuitImage = preset,
                sImage = selection,
                startParent = stars[0].Node.Parent!,
                startList = stars,
                startLight = Icons.Star,
                startDark = Icons.StarDark,
                noEqIcon = empty,
                newImage = fresh,
                redPoint = point,
                numberText = cell.Count,
                violetPartical = root.Find("Violet"),
                goldenPartical = root.Find("Golden"),
                decomposePartic = root.Find("DecomposeBurst"),
            },
            out unit
        );
        return root;
    }
}
