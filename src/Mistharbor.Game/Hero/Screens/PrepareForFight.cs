namespace Mistharbor.Game;

/// <summary>
/// The loadout presets: five numbered, named presets of the hero's gear, talents, battle skills and fashion. The list
/// page saves the hero into the selected preset or puts it on; each preset's details slide in as a page of their own.
/// </summary>
[Layer(PrepareForFight.TemplateName, canvas: 2, node: 2)]
public sealed class PrepareForFight() : Layer<PrepareForFight>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "套装选择界面";

    /// <summary>The number that stands for no selection.</summary>
    public const int NoneSelected = 12;
    public const int Presets = 5;

    const float PageShift = 990;
    const float SlideSeconds = 0.5f;

    static readonly Color IdleDetails = Color.Bytes(37, 115, 99);
    static readonly Color SelectedDetails = Color.Bytes(151, 99, 78);

    public required Picture mask;
    public required Node hide_node;
    public required Label Title;
    public required Label Introduce;
    public Animator? anim;
    public required Node FirstLayer;
    public required List<PrepareForFightUnits> PrepareForFightUnits;
    public required Button SaveSuit;
    public required Button WareSuit;
    public required Button Back;
    public required Node LastLayerUnist;
    public Node? LastLayer;
    public required Node UnitsParent;
    public required Button LeftBtn;
    public required Button RightBtn;

    public required Node ChangeNamePanel;
    public required Label ChangeNameTitle;
    public required Label ChangeNameTips;
    public required TextField InputField;
    public required Button CloseChange;
    public required Button ConfirmChange;
    public Node? GrassLeft;
    public Node? GrassRight;

    /// <summary>The selected preset's number, 1 to 5; <see cref="NoneSelected"/> while none is.</summary>
    public int SuitNum = NoneSelected;

    /// <summary>The name that a save stores with the selected preset.</summary>
    public string SuitName = "";

    /// <summary>The index, 0 to 4, of the preset whose page shows.</summary>
    public int NameNum;

    static RoleConfigDataManager Store => RoleConfigDataManager._instance;

    protected override void OnLayerCreate()
    {
        Layermask = mask;
        thisLayer = hide_node;
        SaveSuit.Wire(OnSaveSuit);
        WareSuit.Wire(OnWareSuit);
        Back.Wire(CloseThisLayer);
        CloseChange.Wire(CloseChangeNameLayer);
        ConfirmChange.Wire(ConfirmChangeBtn);
        RightBtn.WireSmall(OnRightBtn);
        LeftBtn.WireSmall(OnLeftBtn);
    }

    /// <summary>Opens on the list page.</summary>
    public void OpenThisLayer()
    {
        NameNum = 0;
        OpenLayer();
        Play("通用弹窗");
        GetText();
        Init();
        FirstLayer.LocalPosition = FirstLayer.LocalPosition with { X = 0 };
        if (LastLayer.Exists())
            LastLayer.Destroy();
        LastLayer = null;
        ChangeNamePanel.SetActive(false);
        GrassFX();
    }

    public void CloseThisLayer()
    {
        CloseLayer();
        Play("关闭弹窗");
    }

    public override void GetText()
    {
        base.GetText();
        Title.Text = "PrepareForFightTitle".GetText();
        Introduce.Text = "PrepareForFightIntroduce".GetText();
        ChangeNameTitle.Text = "ChangeNameTitle".GetText();
        ChangeNameTips.Text = "ChangeNameTips".GetText();
    }

    public void GrassFX()
    {
        foreach (var grass in new[] { GrassLeft, GrassRight })
            if (grass is not null)
                ExTools.PlayParticles(grass);
    }

    /// <summary>Stores the hero's loadout as the selected preset.</summary>
    public void OnSaveSuit()
    {
        if (SuitNum == NoneSelected)
            return;
        Store.SaveRoleConfig(SuitNum, SuitName);
        EquipTips._instance.OpenEquipLayer(EquipTips.PresetSaved);
        PlayerMainLayer.Live?.RefreshLayer();
    }

    /// <summary>Puts the selected preset on the hero and closes.</summary>
    public void OnWareSuit()
    {
        if (SuitNum == NoneSelected)
            return;
        Store.LoadRoleConfig(SuitNum);
        CloseThisLayer();
        PlayerMainLayer.Live?.RefreshLayer();
        EquipTips._instance.OpenEquipLayer(EquipTips.PresetUsed);
    }

    /// <summary>Slides the list out and the page of preset index <paramref name="num"/> in.</summary>
    public void OpenDetailLayer(int num)
    {
        ShowPaging(true);
        NameNum = num;
        if (LastLayer.Exists())
            LastLayer.Destroy();
        LastLayer = NewPage(num, PageShift);
        FirstLayer.TweenLocalX(-PageShift, SlideSeconds);
        LastLayer.TweenLocalX(0, SlideSeconds);
    }

    public void OnLeftBtn() => Turn(isLeft: true);

    public void OnRightBtn() => Turn(isLeft: false);

    /// <summary>Moves <see cref="NameNum"/> one preset to the side, wrapping over the five.</summary>
    public int GetLayerNum(bool isLeft)
    {
        NameNum = isLeft ? (NameNum == 0 ? Presets - 1 : NameNum - 1) : (NameNum == Presets - 1 ? 0 : NameNum + 1);
        return NameNum;
    }

    /// <summary>Back to the list page.</summary>
    public void OnLastLayerBack()
    {
        ShowPaging(false);
        FirstLayer.TweenLocalX(0, SlideSeconds);
        if (LastLayer is not { } page)
            return;
        LastLayer = null;
        page.TweenLocalX(PageShift, SlideSeconds).OnComplete(() => page.OrNull()?.Destroy());
    }

    public void OpenChangeNameLayer()
    {
        ChangeNamePanel.SetActive(true);
        Play("打开改名界面");
    }

    public void CloseChangeNameLayer()
    {
        Play("关闭改名界面");
        ChangeNamePanel.SetActive(false);
        InputField.Text = "";
    }

    /// <summary>Renames the preset whose page shows; an empty name is refused.</summary>
    public void ConfirmChangeBtn()
    {
        var text = InputField.Text;
        if (text.Length == 0)
        {
            PublicTipsPop.Tip(TipPopType.ChangeNameTips);
            return;
        }
        LastLayer?.Get<PrepareForFightDetail>()?.Name.Text = text;
        // Only a rename of the selected preset changes the name that its next save stores.
        if (SuitNum == NameNum + 1)
            SuitName = text;
        Store.ChangeName(NameNum + 1, text);
        PrepareForFightUnits[NameNum].SuitName.Text = text;
        CloseChangeNameLayer();
    }

    /// <summary>The name that a preset shows: its own, or the numbered default.</summary>
    public static string NameOf(int key) =>
        Store.Presets.TryGetValue(key, out var preset)
            ? preset._config_name
            : "PrepareForFightUnitsName".GetText() + $"{key}";

    void Init()
    {
        ShowPaging(false);
        SuitNum = NoneSelected;
        SetActionsLive(false);
        foreach (var (i, unit) in PrepareForFightUnits.Index())
        {
            unit.num = i;
            unit.ChangeName.Picture?.Color = IdleDetails;
            unit.Btn.Picture?.Sprite = unit.Unselect;
            unit.Vip?.SetActive(false);
            unit.SuitNum.Text = $"{i + 1}";
            unit.SuitName.Text = NameOf(i + 1);
            var index = i;
            unit.Wire();
            unit.ChangeName.OnClick(() => Select(index, fromSelectButton: false));
            unit.Btn.Wire(() => Select(index, fromSelectButton: true), ButtonDown.Scale);
        }
    }

    void Select(int index, bool fromSelectButton)
    {
        SetActionsLive(true);
        SuitNum = index + 1;
        SuitName = PrepareForFightUnits[index].SuitName.Text;
        foreach (var (i, unit) in PrepareForFightUnits.Index())
        {
            unit.Btn.Picture?.Sprite = i == index ? unit.Select : unit.Unselect;
            if (fromSelectButton)
                unit.ChangeName.Picture?.Color = i == index ? SelectedDetails : IdleDetails;
        }
    }

    void SetActionsLive(bool live)
    {
        foreach (var button in new[] { SaveSuit, WareSuit })
        {
            button.Interactable = live;
            button.Picture?.SetGrey(!live);
        }
    }

    void Turn(bool isLeft)
    {
        LeftBtn.Interactable = RightBtn.Interactable = false;
        var old = LastLayer;
        var shift = isLeft ? -PageShift : PageShift;
        var page = NewPage(GetLayerNum(isLeft), shift);
        page.TweenLocalX(0, SlideSeconds)
            .OnComplete(() =>
            {
                LeftBtn.Interactable = RightBtn.Interactable = true;
                old.OrNull()?.Destroy();
            });
        old?.TweenLocalX(-shift, SlideSeconds);
        LastLayer = page;
    }

    Node NewPage(int index, float x)
    {
        var page = LastLayerUnist.Copy(UnitsParent);
        page.Require<PrepareForFightDetail>().SetData(index);
        page.LocalPosition = page.LocalPosition with { X = x };
        page.SetActive(true);
        return page;
    }

    void ShowPaging(bool shown)
    {
        LeftBtn.Node.SetActive(shown);
        RightBtn.Node.SetActive(shown);
    }

    void Play(string state)
    {
        if (anim is { } animator && animator.HasState(state))
            animator.Play(state, 0, 0);
    }
}
