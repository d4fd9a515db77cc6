namespace Mistharbor.Game;

/// <summary>Lists the hunting ground's grades, with what unlocks each and what it adds.</summary>
[Layer(GeneralTips.TemplateName, canvas: 2, node: 1)]
public sealed class GeneralTips() : Layer<GeneralTips>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "试炼塔和狩猎场通用提示";

    const int FirstGradeAccountLevel = 10;

    public required Button closebtn;

    /// <summary>The template of a row, and the rows' parent.</summary>
    public required Node _obj_grade;
    public required Node tr_objgrade;
    public required Label user_grade;

    readonly List<GenSetData> rows = [];

    public override void OpenLayer()
    {
        base.OpenLayer();
        foreach (var (index, grade) in ReadHuntingGroundsData._instance.Rows.Index())
        {
            if (index == rows.Count)
                rows.Add(_obj_grade.Copy(tr_objgrade).Require<GenSetData>());
            rows[index].Node.SetActive(true);
            rows[index]._SetData(grade);
        }
    }

    public override void GetText()
    {
        base.GetText();
        user_grade.Text = string.Format("gradeuser".GetText(), FirstGradeAccountLevel);
    }

    protected override void OnLayerCreate()
    {
        closebtn.Wire(CloseLayer);
        GetText();
    }
}
