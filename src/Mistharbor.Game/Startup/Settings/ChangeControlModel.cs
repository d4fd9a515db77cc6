namespace Mistharbor.Game;

/// <summary>
/// The control-mode panel, placed in the main scene and in the fights: merged (one stick moves and jumps) or
/// detached (a stick to move, a button to jump). The choice is kept only on confirm.
/// </summary>
public sealed class ChangeControlModel() : Layer<ChangeControlModel>(LayerType.NoDesScale)
{
    public const int Merged = 1;
    public const int Detached = 2;
    const int UnlockingTile = 1101;
    const float PadScale = 0.75f;

    public required Picture mask;
    public required Node HideNode;
    public required Button MergeBtn;
    public required Button DetachBtn;
    public required Node MergeSelect;
    public required Node DetachSelect;
    public required Button GiveUpBtn;
    public required Button ConfirmBtn;

    /// <summary>The mode chosen while the panel is open: 1 merged, 2 detached.</summary>
    public int _tokemode;

    static PlayerConfig Settings => PlayerConfig._instance;

    public void OpenThisLayer()
    {
        OpenLayer();
        GetText();
        _tokemode = Settings.TokeMode;
        open(_tokemode == Merged);
    }

    /// <summary>Shows one choice as taken and the other dimmed.</summary>
    public void open(bool isMerge)
    {
        Mark(MergeBtn, MergeSelect, isMerge);
        Mark(DetachBtn, DetachSelect, !isMerge);
        _tokemode = isMerge ? Merged : Detached;
    }

    public void OnClickBtn(bool isMerge)
    {
        if (IsLocked())
            PublicTipsPop.Tip(TipPopType.CantChangeModel);
        else
            open(isMerge);
    }

    public void OnConfirmBtn()
    {
        Settings.TokeMode = _tokemode;
        CloseLayer();
        if (MapFightDataManager._instance is not null)
        {
            RefreshFightSkill._instance?._RefreshFightSkill();
            StopPop.Live?.SetOperationModeButtonText();
        }
        else
            SetupPanel.Live?.ShowControlMode();
    }

    protected override void OnLayerCreate()
    {
        Layermask = mask;
        thisLayer = HideNode;
    }

    protected override void OnLayerStart()
    {
        MergeBtn.Wire(() => OnClickBtn(true));
        DetachBtn.Wire(() => OnClickBtn(false));
        GiveUpBtn.Wire(CloseLayer);
        ConfirmBtn.Wire(OnConfirmBtn);
        if (ToolControler.IsPad())
            HideNode.LocalScale = new Vector3(PadScale, PadScale, PadScale);
    }

    /// <summary>A failure to read the tile counts as unlocked.</summary>
    static bool IsLocked()
    {
        try
        {
            return !MapDataManager._instance.GetDataByID(UnlockingTile)._is_unlock;
        }
        catch (Exception error)
        {
            Log.Warning($"The control mode could not read tile {UnlockingTile}: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// The chosen mode shows its shining rim; the other stays at full size and strength, so that a player reads both
    /// before choosing.
    /// </summary>
    static void Mark(Button button, Node selection, bool chosen) => selection.SetActive(chosen);
}
