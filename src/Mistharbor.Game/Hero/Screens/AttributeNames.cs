namespace Mistharbor.Game;

/// <summary>Names attribute labels from the attribute sheet, by the numbering of <see cref="EqAttribute"/>.</summary>
public sealed class AttributeNames : Component
{
    public List<Label> labels = [];
    public List<int> numbers = [];

    protected override void OnEnable()
    {
        foreach (var (label, number) in labels.Zip(numbers))
            label.Text = string.Format("基础属性{0}名称", number).GetText("基础属性名称");
    }
}
