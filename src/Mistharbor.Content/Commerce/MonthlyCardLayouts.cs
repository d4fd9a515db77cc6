/*
 * Builds the dialog that shows a day's goods from the monthly cards in two titled rows, normal and
 * super. MoonCardGetLayer gets both rows, their titles and one hidden cell as the pattern for the
 * goods.
 */
using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The monthly cards' daily claim.</summary>
static class MonthlyCardLayouts
{
    /// <summary>
    /// Cells stand Space.M apart, so their centres are CellSize + Space.M from each other; taking
    /// off Space.S leaves that much between two neighbouring names.
    /// </summary>
    const float NameWidth = CellSize + Space.M - Space.S;
    const float NameHeight = 60;

    /// <summary>Below a row of cells, the room that their names hang into.</summary>
    static readonly Insets NamesRoom = new(Bottom: NameHeight + Space.XS);

    [Template(MoonCardGetLayer.TemplateName)]
    static Node DailyClaim()
    {
        // The pattern sits in the normal row, while the super row starts empty; both have the same
        // room below for names.
        var unit = NamedRewardCell(out _, NameWidth, NameHeight).Hidden().As(out var template);
        return Dialog(
                "",
                out var frame,
                Section(out var smallTitle).As(out var smallTitleRow),
                Row(Space.M, unit).Padded(NamesRoom).As(out var smallGoods),
                Section(out var bigTitle).As(out var bigTitleRow),
                Row(Space.M).Padded(NamesRoom).As(out var bigGoods),
                PrimaryButton(out var close).Out(out Label closeText)
            )
            .AsLayer(
                frame,
                new MoonCardGetLayer
                {
                    Title = frame.Title,
                    btn = close,
                    btnText = closeText,
                    getUnit = template,
                    normalParent = smallGoods,
                    superParent = bigGoods,
                    normalTitleParent = smallTitleRow,
                    superTitleParent = bigTitleRow,
                    normalTitle = smallTitle,
                    superTitle = bigTitle,
                }
            );
    }
}
