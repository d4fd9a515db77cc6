using DataStruct;

namespace Mistharbor.Game;

/// <summary>The blacksmith's level overview: one row per level, telling how it is reached and what it brings.</summary>
[Layer(BlackTips.TemplateName, canvas: 2, node: 1)]
public sealed class BlackTips() : LayerCore<BlackTips>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "铁匠铺提示";

    public static BlackTips instance => Obtain();

    public required Button closebtn;
    public required Node obj_balck;
    public required Node tr_obj_black;
    public Dictionary<int, BlacksmithShopStruct> _datalist = [];
    public readonly List<BlackTip_SetData> _allobj = [];

    protected override void OnLayerCreate()
    {
        closebtn.Wire(CloseLayer);
        _datalist = ReadBlacksmithShopData._instance.BlacksmithShopDataList;
    }

    public override void OpenLayer()
    {
        base.OpenLayer();
        Refresh_Data();
    }

    /// <summary>Makes a row for every level on first use, and refills the same rows later.</summary>
    public void Refresh_Data()
    {
        var rows = _datalist.Values.ToList();
        if (_allobj.Count == 0)
        {
            foreach (var row in rows)
            {
                var cell = obj_balck.Copy(tr_obj_black).Require<BlackTip_SetData>();
                cell.Node.SetActive(true);
                cell.SetData(row);
                _allobj.Add(cell);
            }
            return;
        }
        for (var i = 0; i < _allobj.Count && i < rows.Count; i++)
            _allobj[i].SetData(rows[i]);
    }
}

/// <summary>One level row of the blacksmith tips.</summary>
public sealed class BlackTip_SetData : Component
{
    public required Label grade;
    public required Label black_grade;
    public required Label p_properties;
    public required Label p_properties_1;
    public required Label un_condition;
    public required Label grade_add;

    /// <summary>What each level brings: the second line's text, the first line's text and the value it shows.</summary>
    static (string? Extra, string Main, Func<BlacksmithShopStruct, int>? Value)? Brings(int level) =>
        level switch
        {
            1 => (null, "tiejiangpu01", null),
            2 => ("tiejiangpu11", "tiejiangpu02", null),
            3 => ("tiejiangpu09", "tiejiangpu03", null),
            4 => (null, "tiejiangpu04", null),
            5 => (null, "tiejiangpu05", row => row.BasicAttributes),
            6 => (null, "tiejiangpu06", row => row.Number),
            7 => ("tiejiangpu10", "tiejiangpu07", row => row.Rare),
            8 => ("UnlockCreateOrangeOutfit", "tiejiangpu08", row => row.BasicAttributes),
            _ => null,
        };

    /// <summary>A table value in tenths, as a plain decimal number.</summary>
    public static string Tenths(int value) => (value / 10m).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetData(BlacksmithShopStruct row)
    {
        p_properties_1.Node.SetActive(false);
        un_condition.Text = "TestAndHuntingUC".GetText();
        grade_add.Text = "tiejiangpuGB".GetText();
        grade.Text = "LV" + row.Level;
        var unlockAt = ReadUserData._instance.GetLevelByLevel(TipTexts.BlacksmithReward, 1);
        black_grade.Text = string.Format((row.Level == 1 ? "gradeuser" : "leveluptiejiangpu").GetText(), unlockAt);
        if (Brings(row.Level) is not var (extra, main, value))
            return;
        if (extra is not null)
        {
            p_properties_1.Node.SetActive(true);
            p_properties_1.Text = extra.GetText();
        }
        p_properties.Text = value is null ? main.GetText() : string.Format(main.GetText(), Tenths(value(row)));
    }
}
