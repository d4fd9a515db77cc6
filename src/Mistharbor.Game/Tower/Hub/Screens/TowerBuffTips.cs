namespace Mistharbor.Game;

/// <summary>The details of a contract: one level, or every level of it line by line.</summary>
[Layer(TowerBuffTips.TemplateName, canvas: 3, node: 0)]
public sealed class TowerBuffTips() : Layer<TowerBuffTips>(LayerType.None)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "试炼之塔_契约详情提示";

    const float LineHeight = 73.09845f;
    const float BodyHeight = 180;
    const string LevelColor = "F2EB88";

    public required Node hidnode;
    public required Picture icon;
    public Picture? bgImg;
    public required Label title;
    public required Label introduce;

    /// <summary>The level lines now shown.</summary>
    public List<Picture> skills = [];
    public required Picture skillUnit;
    public required Node skillParent;

    public void OpenThisLayer(int id, bool isAll)
    {
        OpenLayer();
        Init(id, isAll);
    }

    /// <summary>Over the screen while a tap keeps the details open: the next touch only closes them.</summary>
    public Node? catcher;

    public void CloseThisLayer()
    {
        catcher?.SetActive(false);
        CloseLayer();
    }

    /// <summary>Keeps the details open after a tap on the button that opened them, until the next touch anywhere.</summary>
    public void CloseAtNextTouch() => catcher?.SetActive(true);

    /// <summary>Shows the level of TowerBuff row <paramref name="id"/>, or with <paramref name="isAll"/> every level of contract type <paramref name="id"/>.</summary>
    public void Init(int id, bool isAll)
    {
        foreach (var line in skills)
            line.Node.Destroy();
        skills.Clear();
        var row = ReadTowerBuffData._instance.GetDataByID(id);
        var type = isAll ? row.ID : row.Type;
        icon.Sprite = GetUISprite.GetPassiveSkillImage(type);
        title.Text = ContractTexts.NameOf(type);
        title.Alignment = isAll ? Anchor.Bottom : Anchor.BottomLeft;
        introduce.Node.SetActive(!isAll);
        skillParent.SetActive(isAll);
        var height = BodyHeight;
        if (!isAll)
            introduce.Text = ContractTexts.EffectOf(row);
        else
        {
            var levels = ReadTowerBuffData._instance.Rows.Where(level => level.Type == type).ToList();
            for (var i = 0; i < levels.Count; i++)
            {
                var line = skillUnit.Node.Copy(skillParent).Require<Picture>();
                line.Node.SetActive(true);
                line.Enabled = i % 2 == 0;
                var text = line.Node.GetAllInChildren<Label>(includeInactive: true).FirstOrDefault();
                text?.Text =
                    ToolControler.TextColor(LevelColor, $"LV{levels[i].Level}")
                    + " "
                    + ContractTexts.EffectOf(levels[i]);
                skills.Add(line);
            }
            height += levels.Count * LineHeight;
        }
        var body = hidnode.Rect();
        body.Size = new(body.Width, height);
    }

    protected override void OnLayerCreate()
    {
        thisLayer = hidnode;
        catcher?.Require<Button>().WireFlat(CloseThisLayer);
    }
}
