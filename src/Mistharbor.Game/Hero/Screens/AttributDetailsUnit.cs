namespace Mistharbor.Game;

/// <summary>One line of the attribute bubble: the attribute's icon, name and what it does.</summary>
public sealed class AttributDetailsUnit : Component
{
    const int Defense = 2;

    /// <summary>Defence D takes D ÷ (D + this) of the damage away.</summary>
    const float DefenseScale = 100;

    public required Picture icon;
    public required Label des;

    public void SetData(int dex)
    {
        icon.Sprite = GetUISprite.GetEquipAttribute(dex);
        var name = ToolControler.TextColorAndSize(
            "DEE399",
            25,
            string.Format("基础属性{0}名称", dex).GetText("基础属性名称")
        );
        var text = string.Format("基础属性{0}描述", dex).GetText("基础属性描述");
        if (dex == Defense)
            text = string.Format(text, Figures.Stat(Reduction(RoleDataManager._instance.GetRoleData(1, 1).Defense)));
        des.Text = name + ":\u3000" + text;
    }

    /// <summary>The share of damage that a defence takes away, in percent.</summary>
    public static float Reduction(float defense) => defense / (defense + DefenseScale) * 100;
}
