namespace Mistharbor.Game;

/// <summary>One cell of the fight's buff strip: the buff's icon and its percentage.</summary>
public sealed class FightBuffUnit : Component
{
    public required Picture buffImage;
    public required Label buffText;

    public void SetData(int buffType, FoodBuffData buff)
    {
        buffImage.Sprite = GetUISprite.GetBuffIcon(buffType);
        buffText.Text = buff.Add_Number.ToString("G7") + "%";
    }
}
