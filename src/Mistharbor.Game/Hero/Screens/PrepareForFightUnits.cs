namespace Mistharbor.Game;

/// <summary>One preset of the loadout list: its number and name, its select button and its details button.</summary>
public sealed class PrepareForFightUnits : Component
{
    public required Button Btn;
    public required Button ChangeName;
    public required Label SuitNum;
    public required Label SuitName;
    public Label? VipLevel;
    public Node? Vip;
    public required Sprite Unselect;
    public required Sprite Select;

    /// <summary>The preset index of this unit, from 0; it shows preset <c>num + 1</c>.</summary>
    public int num;

    /// <summary>The details button opens the preset's page; the screen adds its own listeners beside this one.</summary>
    public void Wire() => ChangeName.Wire(OpenLayer);

    public void OpenLayer() => PrepareForFight.Live?.OpenDetailLayer(num);
}
