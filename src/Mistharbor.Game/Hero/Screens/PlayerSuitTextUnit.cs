/*
 * Fills a pooled list of labels with the effects of one suit tier, each worded by Describe from
 * its type and ID.
 */
namespace Mistharbor.Game;

/// <summary>One effect tier of a suit: its title and a line for each effect.</summary>
public sealed class PlayerSuitTextUnit : Component
{
    const int AttributeEffect = 1;
    /// <summary>
    /// Worn pieces named in the title, by tier index: tier 1 gives 5, and tiers past 2 are clamped
    /// to 8.
    /// </summary>
    static readonly int[] TierPieces = [3, 5, 8];

    public required Label suitText;
    public required Node parent;
    public required Node cloneText;
    public readonly List<Label> attributeButton = [];

    public void SetData(List<SuitStructData> effects, int tier)
    {
        suitText.Text = string.Format("SuitsEffect".GetText("套装效果"), TierPieces[Math.Clamp(tier, 0, 2)]);
        ToolControler.SetPool(attributeButton, effects, parent, cloneText);
        // Hides rows left from a longer earlier list; the loop below shows only those in use.
        foreach (var child in parent.Children)
            child.SetActive(false);
        foreach (var (i, effect) in effects.Index())
        {
            attributeButton[i].Node.SetActive(true);
            attributeButton[i].Text = Describe(effect);
        }
    }

    /// <summary>An attribute's bonus, or a passive skill's description.</summary>
    public static string Describe(SuitStructData effect)
    {
        if (effect.Type != AttributeEffect)
            return SkillTexts.DescriptionOf(ReadRoleSkillData._instance.GetDataByID(effect.ID));
        // IDs 4 and 5 are formatted as per mille, other attributes as plain figures.
        var amount = effect.ID is 4 or 5 ? Figures.PerMille(effect.Number) : Figures.Stat(effect.Number);
        return string.Format(string.Format("Suit{0}", effect.ID).GetText("套装效果"), amount);
    }
}
