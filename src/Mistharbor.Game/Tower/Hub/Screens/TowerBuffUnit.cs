namespace Mistharbor.Game;

/// <summary>One contract on the contract screen: its name and a cell for each of its levels.</summary>
public sealed class TowerBuffUnit : Component
{
    public required Picture bgImg;
    public required Label SkillName;
    public required TowerBuffSkillUnit skillUnit;
    public List<TowerBuffSkillUnit> skillList = [];
    public required Node skillUnitParent;

    /// <summary>Held down, shows every level of the contract; tapped, shows them until the next touch.</summary>
    public required Button ShowAll;

    /// <summary>A press shorter than this is a tap, and the details stay open after it.</summary>
    const float TapSeconds = 0.35f;

    float pressedAt;

    /// <summary>The contract type.</summary>
    public int id;

    /// <summary>Adds the cell of one level; a press on it reports the cell's index.</summary>
    public void AddLevel(TowerBuffStruct level, string sign, Action<int> pressed)
    {
        var cell = skillUnit.Node.Copy(skillUnitParent).Require<TowerBuffSkillUnit>();
        cell.Node.SetActive(true);
        cell.SetData(level, sign);
        var index = skillList.Count;
        cell.btn.RemoveListeners();
        cell.btn.OnClick(() =>
        {
            if (!cell.WasHeldForDetails())
                pressed(index);
        });
        skillList.Add(cell);
    }

    /// <summary>Opens the details of every level, beside the row's button.</summary>
    public void OpenTipsLayer()
    {
        var tips = TowerBuffTips._instance;
        tips.OpenLayer();
        tips.Init(id, true);
        var body = tips.hidnode;
        var buttonY = body.Parent!.ToLocal(ShowAll.Node.Position).Y;
        body.LocalPosition = body.LocalPosition with { Y = buttonY };
    }

    public void CloseTipsLayer() => TowerBuffTips.Live?.CloseThisLayer();

    protected override void OnCreate() =>
        ShowAll
            .Node.GetOrAdd<PointerTrigger>()
            .Add(PointerTriggerType.PointerDown, _ => PressShowAll())
            .Add(PointerTriggerType.PointerUp, _ => ReleaseShowAll());

    void PressShowAll()
    {
        pressedAt = Time.RealNow;
        OpenTipsLayer();
    }

    void ReleaseShowAll()
    {
        if (Time.RealNow - pressedAt >= TapSeconds)
            CloseTipsLayer();
        else
            TowerBuffTips.Live?.CloseAtNextTouch();
    }
}
