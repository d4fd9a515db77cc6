namespace Mistharbor.Game;

/// <summary>
/// The square cell of every equipment list: an owned item, a template row or a star material, in its rank frame with
/// its stars and marks. The owner decides what a tap does.
/// </summary>
public sealed class EquipUnit : Component, IPointerDownHandler, IPointerUpHandler
{
    const float LongPressSeconds = 0.4f;
    const float EmptyFrameAlpha = 100 / 255f;

    public required Button gb;
    public required Picture icon;

    /// <summary>The worn mark.</summary>
    public required Picture eImage;

    /// <summary>The item is used by a saved loadout preset.</summary>
    public Picture? SuitImage;

    /// <summary>The selection mark.</summary>
    public required Picture sImage;
    public required Node startParent;
    public List<Picture> startList = [];
    public Sprite? startLight;
    public Sprite? startDark;

    /// <summary>The silhouette of an empty slot.</summary>
    public required Picture noEqIcon;
    public Picture? newImage;
    public required Picture redPoint;
    public required Label numberText;

    /// <summary>The looping shine of ranks 4 and 5.</summary>
    public Node? violetPartical;
    public Node? goldenPartical;

    /// <summary>The burst of an item being decomposed.</summary>
    public Node? decomposePartic;

    public Action? callBack;
    public Action? longInAc;
    public bool is_select;
    public EqData? Eqdata;
    public RoleEqStruct? eqStruct;

    /// <summary>The template of what the cell shows now; a reused cell may still hold the other kind of data.</summary>
    int shownTemplate;

    public bool isBeginIn;
    public bool isLongIn;
    public bool isOpenLongIn;
    public float inTime;

    protected override void OnCreate()
    {
        gb.WireSmall(OnBgButton);
    }

    /// <summary>Shows an owned item, or a star material dressed as one.</summary>
    public void SetData(EqData data)
    {
        Eqdata = data;
        shownTemplate = data.eq_id;
        ShowContent();
        eImage.Node.SetActive(data.Is_Eq);
        SetFrame(data.eq_rank);
        if (data._eq_location == EqLocation.Material)
        {
            icon.Sprite = GetUISprite.GetMatSpBuyID(ReadMaterialData._instance.GetDataByID(data.eq_id).Icon);
            numberText.Node.SetActive(true);
            numberText.Text = Figures.Amount(MaterialDataManager._instance.GetMaterialNumber(data.eq_id));
            startParent.SetActive(false);
        }
        else
        {
            icon.Sprite = GetUISprite.GetEquipSp(ReadRoleEqData._instance.GetDataByID(data.eq_id).Icon);
            numberText.Node.SetActive(false);
            startParent.SetActive(true);
            SetStartNumber(data.eq_star, data.eq_rank);
        }
        ShowRankShine(data.eq_rank);
        if (gb.Picture?.Sprite != GetUISprite.GetEquipBg(0))
            SuitImage?.Node.SetActive(RoleConfigDataManager._instance.IsInConfig(data.once_id));
    }

    /// <summary>Shows an equipment template at its first rank, with unlit stars.</summary>
    public void SetData(RoleEqStruct data)
    {
        eqStruct = data;
        shownTemplate = data.ID;
        ShowContent();
        eImage.Node.SetActive(false);
        var rank = data._rank_list[0].Rank;
        SetFrame(rank);
        icon.Sprite = GetUISprite.GetEquipSp(data.Icon);
        numberText.Node.SetActive(false);
        SetStartNumber(0, rank);
        ShowRankShine(rank);
        SuitImage?.Node.SetActive(false);
    }

    /// <summary>Empties the cell; its tap action stays, its long-press action goes.</summary>
    public void SetNoData()
    {
        shownTemplate = 0;
        icon.Node.SetActive(false);
        eImage.Node.SetActive(false);
        startParent.SetActive(false);
        numberText.Node.SetActive(false);
        sImage.Node.SetActive(false);
        SetEquipNewImage(false);
        SetFrame(0);
        ShowRankShine(0);
        longInAc = null;
        SuitImage?.Node.SetActive(false);
        decomposePartic?.SetActive(false);
    }

    public void SetNoEqIcon(bool is_show, EqLocation type)
    {
        noEqIcon.Node.SetActive(is_show);
        noEqIcon.Sprite = GetUISprite.GetEquipSp(type);
    }

    /// <summary>The faint frame of an empty slot.</summary>
    public void SetBgNoEqIcon()
    {
        if (gb.Picture is not { } frame)
            return;
        frame.Sprite = GetUISprite.GetEquipBg(-1);
        frame.Color = Color.White with { A = EmptyFrameAlpha };
    }

    /// <summary>Lights <paramref name="number"/> of <paramref name="rank"/> stars; special equipment shows none.</summary>
    public void SetStartNumber(int number, int rank)
    {
        var shown = GameRecored.IsNavalEquip(shownTemplate) ? 0 : rank;
        foreach (var (i, star) in startList.Index())
        {
            star.Sprite = i < number ? startLight : startDark;
            star.Node.SetActive(i < shown);
        }
    }

    public void SetStartAllLight(int rank)
    {
        foreach (var star in startList)
            star.Sprite = startDark;
    }

    public void SetEquipNewImage(bool active)
    {
        if (newImage is { } mark && mark.Node.Active != active)
            mark.Node.SetActive(active);
    }

    public void SetIsEquip(bool is_equip) => eImage.Node.SetActive(is_equip);

    public void SetRedPoint(bool active) => redPoint.Node.SetActive(active);

    /// <summary>Makes the cell tappable or inert.</summary>
    public void SetButtonIn(bool buttonClick)
    {
        gb.Interactable = buttonClick;
        gb.Picture?.Hittable = buttonClick;
    }

    public void SetSlectButton(bool isSelect)
    {
        sImage.Node.SetActive(isSelect);
        is_select = isSelect;
    }

    /// <summary>Toggles the selection and answers the new state.</summary>
    public bool SetSelectButton()
    {
        SetSlectButton(!is_select);
        return is_select;
    }

    /// <summary>The backpack calls this; the cell has nothing to change.</summary>
    public void SeteEquip(bool is_equip) { }

    public void OpenLongIn() => isOpenLongIn = true;

    public void CloseLontIn() => isOpenLongIn = false;

    public void SetButtonListener(Action? action) => callBack = action;

    public void SetLongAc(Action? action) => longInAc = action;

    public void SetRankParticFalse() => ShowRankShine(0);

    /// <summary>Plays or stops the decompose burst.</summary>
    public void SetDecompose(bool play) => decomposePartic?.SetActive(play);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!isOpenLongIn)
            return;
        (inTime, isBeginIn, isLongIn) = (0, true, false);
    }

    public void OnPointerUp(PointerEvent pointer) => isBeginIn = false;

    public void OnBgButton()
    {
        if (callBack is null || isLongIn)
            return;
        isBeginIn = false;
        callBack();
    }

    /// <summary>Fires the long press at once.</summary>
    public void LongPoint()
    {
        (isBeginIn, isLongIn, inTime) = (false, true, 0);
        longInAc?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!isBeginIn)
            return;
        inTime += Time.Delta;
        if (inTime > LongPressSeconds)
        {
            Log.Info("长按触发");
            LongPoint();
        }
    }

    void ShowContent()
    {
        icon.Node.SetActive(true);
        startParent.SetActive(true);
        sImage.Node.SetActive(false);
        noEqIcon.Node.SetActive(false);
        decomposePartic?.SetActive(false);
    }

    void SetFrame(int rank)
    {
        if (gb.Picture is not { } frame)
            return;
        frame.Sprite = GetUISprite.GetEquipBg(rank);
        frame.Color = Color.White;
    }

    void ShowRankShine(int rank)
    {
        violetPartical?.SetActive(rank == 4);
        goldenPartical?.SetActive(rank == 5);
    }
}
