using static Mistharbor.Content.Kit;

namespace Mistharbor.Content;

/// <summary>The monthly cards' daily claim.</summary>
static class MonthlyCardLayouts
{
    [Template(MoonCardGetLayer.TemplateName)]
    static Node DailyClaim()
    {
        var unit = RewardCell(out _).Hidden().As(out var template);
        return Dialog(
                "",
                out var frame,
                Section(out var smallTitle).As(out var smallTitleRow),
                Row(Space.S, unit).As(out var smallGoods),
                Section(out var bigTitle).As(out var bigTitleRow),
                Row(Space.S).As(out var bigGoods),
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
