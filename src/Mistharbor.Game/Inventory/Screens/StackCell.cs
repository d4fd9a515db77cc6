namespace Mistharbor.Game;

/// <summary>A cell that shows one stack of the backpack: its rank frame, its icon, its count and the shine of ranks 4 and 5.</summary>
public abstract class StackCell : Component
{
    public required Button bgButton;

    /// <summary>The rank frame; its children are the cell's decorations.</summary>
    public required Picture bgImage;
    public required Picture icon;
    public required Label numberText;

    /// <summary>The shine of ranks 4 and 5.</summary>
    public Node? viotPartic;
    public Node? godenPartic;

    protected void ShowStack(int number, int rank, Sprite? sprite)
    {
        ShowDecorations(true);
        numberText.Text = Figures.Amount(number);
        bgImage.Sprite = GetUISprite.GetEquipBg(rank);
        icon.Sprite = sprite;
        bgButton.Interactable = true;
        viotPartic?.SetActive(rank == 4);
        godenPartic?.SetActive(rank == 5);
    }

    protected void ShowEmpty()
    {
        ShowDecorations(false);
        bgImage.Sprite = GetUISprite.GetEquipBg(0);
        bgButton.Interactable = false;
        viotPartic?.SetActive(false);
        godenPartic?.SetActive(false);
    }

    void ShowDecorations(bool shown)
    {
        foreach (var child in bgImage.Node.Children)
            child.SetActive(shown);
    }
}
