namespace Mistharbor.Game;

/// <summary>One level of a contract: its points, and whether it is selected. Held for a second, it shows its details.</summary>
public sealed class TowerBuffSkillUnit : Component
{
    const float HoldSeconds = 1;

    public required Button btn;
    public required Picture icon;

    /// <summary>The selection frame.</summary>
    public required Node select;

    /// <summary>The signed points.</summary>
    public required Label level;

    /// <summary>The TowerBuff row id.</summary>
    public int ID;
    public required Picture levelImg;

    /// <summary>The level − 1.</summary>
    public int levelNum;
    public int BuffPoint;
    public bool isKeyDown;
    public int buffType;
    public List<Sprite> SelectlevelImgs = [];
    public List<Sprite> UnSelectlevelImgs = [];
    public bool canOpen = true;

    /// <summary>The press now held opened the details, so its release selects nothing.</summary>
    bool heldForDetails;

    /// <summary>Counts the presses, so that the wait of a press already ended opens nothing.</summary>
    int presses;

    /// <summary>The points' own outline, which a selection changes.</summary>
    Color? plainOutline;

    public void SetData(TowerBuffStruct row, string sign)
    {
        levelNum = row.Level - 1;
        levelImg.Sprite = UnSelectlevelImgs.ElementAtOrDefault(levelNum);
        BuffPoint = row.Number;
        level.Text = $"{sign}{row.Number}";
        ID = row.ID;
        select.SetActive(false);
        buffType = row.BuffType;
        level.Color = TowerBuffLayer.PointsColor;
        icon.Sprite = GetUISprite.GetPassiveSkillImage(row.Type);
    }

    public void ShowSelected(bool selected)
    {
        select.SetActive(selected);
        levelImg.Sprite = (selected ? SelectlevelImgs : UnSelectlevelImgs).ElementAtOrDefault(levelNum);
        level.Color = selected ? TowerBuffLayer.SelectedPointsColor : TowerBuffLayer.PointsColor;
        plainOutline ??= level.OutlineColor;
        level.OutlineColor = selected ? TowerBuffLayer.SelectedPointsOutline : plainOutline.Value;
        isKeyDown = selected;
    }

    /// <summary>Opens this level's details unless the finger lifts within a second.</summary>
    public void InvokeOpenTipsLayer()
    {
        canOpen = true;
        heldForDetails = false;
        var press = ++presses;
        CallLater(
            HoldSeconds,
            () =>
            {
                if (!canOpen || press != presses)
                    return;
                heldForDetails = true;
                var tips = TowerBuffTips._instance;
                tips.OpenLayer();
                tips.Init(ID, false);
            }
        );
    }

    /// <summary>Whether the press that ends now was a hold for the details, not a choice.</summary>
    public bool WasHeldForDetails() => heldForDetails;

    public void InvokeCloseTipsLayer()
    {
        TowerBuffTips.Live?.CloseThisLayer();
        canOpen = false;
    }

    protected override void OnCreate() =>
        btn
            .Node.GetOrAdd<PointerTrigger>()
            .Add(PointerTriggerType.PointerDown, _ => InvokeOpenTipsLayer())
            .Add(PointerTriggerType.PointerUp, _ => InvokeCloseTipsLayer());

    protected override void OnStart() =>
        ToolControler.AddButtonScaleAndLiget(
            btn,
            ButtonDown.ScaleAndLiget,
            music: ToolControler.ButtonMusicSoun.ButtonSmall
        );
}
