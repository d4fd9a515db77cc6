namespace Mistharbor.Game;

/// <summary>
/// The details of a food: name, what it does and how many the player has. From the backpack it also has a count
/// stepper and an eat button.
/// </summary>
[Layer(BackFoodDesPop.TemplateName, canvas: 3, node: 1)]
public sealed class BackFoodDesPop() : LayerCore<BackFoodDesPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "背包界面查看食物信息";

    public static BackFoodDesPop _instence => Obtain();

    /// <summary>The foods whose table values are ten times what they show.</summary>
    static readonly int[] TenfoldFoods = [5041, 5051];

    public required Node showHideLayer;
    public required Button mask;
    public required Label title;
    public required Picture foodIconBg;
    public required Picture foodicon;
    public required Label BackPackMatFoodUse;
    public required Label numberText;
    public required Label foodText;
    public required Label des;
    public required Button useButton;
    public required Label useText;
    public required Button closeButton;
    public required Button Add;
    public required Button Del;
    public required Label num;

    /// <summary>The stepper and the eat button.</summary>
    public required Node AddParent;

    /// <summary>How many to eat.</summary>
    public int Num = 1;
    public FoodOneData data = new();

    protected override void OnLayerCreate()
    {
        (thisLayer, Layermask) = (showHideLayer, mask.Picture);
        mask.WireFlat(CloseLayer);
        useButton.WireSmall(OnUseButton);
        closeButton.Wire(CloseLayer);
        Add.Wire(() => Step(+1));
        Del.Wire(() => Step(-1));
    }

    public override void GetText()
    {
        base.GetText();
        foodText.Text = "BackPackFoodText".GetText();
        useText.Text = "BackPackFoodUseButton".GetText();
        BackPackMatFoodUse.Text = "BackPackMatFoodUse".GetText();
    }

    /// <summary>Shows a stack; <paramref name="needFoodButton"/> (the backpack) adds the stepper and the eat button.</summary>
    public void OpenThisLayer(FoodOneData stack, bool needFoodButton)
    {
        SoundManager.Instance.Play("jiemiantanchu");
        OpenLayer();
        data = stack;
        var row = ReadFoodData._instance.GetDataByID(stack.ID);
        title.Text = ReadTextConfig.GetText("食物名称", $"食物{stack.ID}名称");
        des.Text = EffectLines(row, 1);
        foodIconBg.Sprite = GetUISprite.GetEquipBg(row.Rank);
        foodicon.Sprite = GetUISprite.GetFoodSpBuyID(row.Icon);
        numberText.Text =
            "BackPackMatBumber".GetText() + Figures.Amount(FoodDataManager._instance.GetFoodNumber(stack.ID));
        GetText();
        useButton.Node.SetActive(needFoodButton);
        AddParent.SetActive(needFoodButton);
        Num = 1;
        num.Text = $"{Num}";
    }

    /// <summary>What eating <paramref name="count"/> of the shown food does.</summary>
    public string SetDataAll(int count)
    {
        var row = ReadFoodData._instance.GetDataByID(data.ID);
        var summary = row.Type switch
        {
            FoodType.回复体力 => "Foodenergy",
            FoodType.增加体力上限 => "Foodenergylevel",
            FoodType.永久获得天赋点 => "Foodtalent",
            _ => null,
        };
        if (summary is not null)
        {
            var first = row._attribute_list.Count > 0 ? row._attribute_list[0].Number : 0;
            return string.Format(summary.GetText(), (first * count).ToString("G7"));
        }
        return EffectLines(row, row.Type == FoodType.增加属性 ? 1 : count);
    }

    /// <summary>
    /// The description, line k with the value of effect k times <paramref name="count"/> in place of its stars.
    /// A line without an effect of its own shows as it is.
    /// </summary>
    static string EffectLines(FoodStruct row, int count)
    {
        var text = ReadTextConfig.GetText("食物描述", $"食物{row.ID}描述");
        if (text == "")
            return "";
        var lines = text.Replace("\\n", "\n").Split('\n');
        var scale = TenfoldFoods.Contains(row.ID) ? 0.1f : 1;
        return string.Concat(
            lines.Select(
                (line, k) =>
                    (
                        k < row._attribute_list.Count
                            ? line.Replace("*", (row._attribute_list[k].Number * scale * count).ToString("G7"))
                            : line
                    ) + "\n"
            )
        );
    }

    void Step(int by)
    {
        var stock = FoodDataManager._instance.GetFoodNumber(data.ID);
        if ((by > 0 && Num < stock) || (by < 0 && Num > 1))
            Num += by;
        num.Text = $"{Num}";
    }

    /// <summary>Eats the chosen number, one at a time, and shows the meal.</summary>
    void OnUseButton()
    {
        var eaten = 0;
        for (var i = 0; i < Num; i++)
        {
            if (!FoodDataManager._instance.ConsumeFood(data.ID, 1, ConsumeFoodWay.背包食用))
                break;
            eaten++;
            BackPakeLayer.Live?.SetFoodData();
        }
        if (eaten > 0)
            EatFood._instance.OpenThislayer(eaten, title.Text);
        CloseLayer();
    }
}
