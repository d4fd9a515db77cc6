namespace Mistharbor.Game;

/// <summary>
/// The skill pool of an equipment template: every passive skill that it can roll, once each, best quality first,
/// at level 1. Holding a skill shows its details until the finger lifts.
/// </summary>
[Layer(SkillLibPop.TemplateName, canvas: 2, node: 2)]
public sealed class SkillLibPop() : LayerCore<SkillLibPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "技能库弹窗";

    public static SkillLibPop GetInstence => Obtain();

    /// <summary>What opened the pool: the melting screen, the making screen, or a derivation card.</summary>
    public const int FromMelting = 1;
    public const int FromMaking = 2;
    public const int FromCatalogue = 3;

    public required Node showHideLayer;
    public required Button maskButton;
    public required Button closeButton;
    public required Label title;
    public required Label des;
    public required Node unitParent;
    public required Node unit;
    public readonly List<SkillLibUnit> skilllist = [];

    protected override void OnLayerCreate()
    {
        thisLayer = showHideLayer;
        Layermask = maskButton.Node.Get<Picture>();
        maskButton.WireFlat(CloseThisLayer);
        closeButton.WireSmall(CloseThisLayer);
    }

    public void OpenThisLayer(int equipId, int type)
    {
        SetData(equipId, type);
        OpenLayer();
        GetText();
    }

    public void CloseThisLayer() => CloseLayer();

    public override void GetText()
    {
        base.GetText();
        title.Text = "SkillLibrayTitle".GetText();
    }

    /// <summary>The explanation for the screen that opened the pool, and one cell for each skill type.</summary>
    public void SetData(int equipId, int type)
    {
        var row = ReadRoleEqData._instance.GetDataByID(equipId);
        switch (type)
        {
            case FromMelting:
                des.Text = "SkillLibrayMiltingDes".GetText();
                break;
            case FromMaking:
                var rank = row._rank_list is [var first, ..] ? first.Rank : 0;
                des.Text = string.Format("品值{0}描述", rank).GetText("打造描述");
                break;
            case FromCatalogue:
                des.Text = "SkillLibrayCataLogDes".GetText();
                break;
        }
        var skills = SkillsOf(row);
        ToolControler.SetPool(skilllist, skills, unitParent, unit);
        foreach (var child in unitParent.Children)
            child.SetActive(false);
        foreach (var (i, skill) in skills.Index())
        {
            skilllist[i].SetData(new KeyValuePair<SkillType, int>(skill.Skill_ID, 1));
            skilllist[i].Node.SetActive(true);
        }
    }

    /// <summary>The first pool entry of each skill type, best quality first; equal qualities keep the pool's order.</summary>
    public static List<RoleSkillStruct> SkillsOf(RoleEqStruct row)
    {
        var table = ReadRoleSkillData._instance;
        var first = new OrderedDictionary<SkillType, RoleSkillStruct>();
        foreach (var entry in row._random_skill)
        {
            var skill = table.GetDataByID(entry.ID);
            first.TryAdd(skill.Skill_ID, skill);
        }
        return [.. first.Values.OrderByDescending(skill => skill.Skill_Rank)];
    }
}
