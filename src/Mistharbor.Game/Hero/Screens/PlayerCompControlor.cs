namespace Mistharbor.Game;

/// <summary>
/// The hero screen's equipment switch: the unworn items of one slot, and up to two cards, the worn item (or the first
/// candidate) and the candidate picked. A card's wear button wears its item; the layer shows what it brings and
/// closes. Its clips swap the cards' contents and end the layer.
/// </summary>
[Layer(PlayerCompControlor.TemplateName, canvas: 2, node: 1)]
public sealed class PlayerCompControlor() : LayerCore<PlayerCompControlor>(LayerType.None)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "装备在角色界面的切换";

    public static PlayerCompControlor _instence => Obtain();

    const int CardLayer = 0;
    const int WareLayer = 1;
    const int SuccessLayer = 2;
    const float MaskAlpha = 0.99f;
    const float FadeSeconds = 0.2f;
    const float SuccessDelay = 0.3f;
    const float RelayoutDelay = 0.01f;

    public required Node showHideLayer;
    public required Button mask;
    public required Button closeButton;

    /// <summary>The worn item, or the first candidate when the slot is empty.</summary>
    public required CompEquipOne EquipComOne;

    /// <summary>The candidate picked.</summary>
    public required CompEquipOne EquipComTwo;

    /// <summary>The silhouette of the slot being changed.</summary>
    public required Picture equipTypeImage;
    public required Label equipText;
    public required Label noEquipText;
    public Label? noEquip;
    public required Label SuitSuc;
    public required Node equipWareUnitParent;
    public required Node equipUnit;
    public List<EquipUnit> equipUnitList = [];
    public SizeFitter? content;

    /// <summary>Layer 0 moves the cards, layer 1 the list, layer 2 plays the success.</summary>
    public Animator? anim;
    public required List<Picture> attributeImageList;
    public required List<Label> attributeTextList;

    /// <summary>The attribute lines' rows, hidden with them.</summary>
    public List<Node> attributeRows = [];
    public EquipUnit? localEquipUnit;
    public Action? changeOne;
    public Action? changeTwo;

    /// <summary>Card one's place beside card two, as the template sets it.</summary>
    float besideX;

    static RoleDataManager Hero => RoleDataManager._instance;

    protected override void OnLayerCreate()
    {
        (thisLayer, Layermask) = (showHideLayer, mask.Picture);
        besideX = EquipComOne.Node.Rect().AnchoredPosition.X;
        mask.WireFlat(CloseThisLayer);
        closeButton.Wire(CloseThisLayer);
        noEquip?.Text = "SmithMatingNoEquip".GetText();
        EquipComOne.SetLayer(CompEquipOne.WearMode);
        EquipComTwo.SetLayer(CompEquipOne.WearMode);
    }

    /// <summary>Opens for a slot; <paramref name="oneId"/> (the worn item) is looked up again.</summary>
    public void OpenThisLayer(EqLocation eqLocation, string? oneId)
    {
        noEquipText.Text = "SmithMatingNoEquip".GetText();
        EquipComOne.SetLayer(CompEquipOne.WearMode);
        EquipComTwo.SetLayer(CompEquipOne.WearMode);
        EquipComOne.SetDesTextActive(true, "PlayerEquipIng".GetText());
        equipText.Text = "PlayerEquipWare".GetText();
        Init();
        SuitSuc.Text = "ShowSuc".GetText();
        OpenLayer();
        if (Layermask is { } shade)
        {
            shade.Node.SetActive(true);
            shade.Alpha = 0;
        }
        Play("WareCome", WareLayer);
        Play("ComeToOne", CardLayer);
        FadeMask(MaskAlpha, null);
        SoundManager.Instance.Play("jiemiantanchu");
        SetDataEquipWare(eqLocation);
    }

    public void Init()
    {
        localEquipUnit = null;
        (changeOne, changeTwo) = (null, null);
        EquipComOne.Node.SetActive(false);
        EquipComTwo.Node.SetActive(false);
        Play("None", CardLayer);
        Play("None", WareLayer);
    }

    public void SetDataEquipWare(EqLocation eqLocation)
    {
        equipTypeImage.Sprite = GetUISprite.GetEquipSp(eqLocation);
        var candidates = RoleEqDataManager
            ._instance.Owned.Values.Where(item => !item.Is_Eq && item._eq_location == eqLocation)
            .OrderByDescending(item => item.eq_rank)
            .ToList();
        SetDataEquipWareLenth(candidates.Count);
        var worn = Hero.WornItem(eqLocation);
        // Card two comes only beside a worn item: over an empty slot card one stands alone, in the middle.
        var place = EquipComOne.Node.Rect();
        place.AnchoredPosition = place.AnchoredPosition with { X = worn is null ? 0 : besideX };
        if (candidates.Count > 0 || worn is not null)
        {
            EquipComOne.Node.SetActive(true);
            EquipComTwo.Node.SetActive(false);
            noEquipText.Node.SetActive(false);
            if (worn is not null)
            {
                EquipComOne.SetData(worn.once_id);
                EquipComOne.SetButtonShow(false);
            }
            else
            {
                EquipComOne.SetData(candidates[0].once_id);
                EquipComOne.SetButtonShow(true);
                EquipComOne.SetDesTextActive(false, "");
                localEquipUnit = equipUnitList[0];
            }
        }
        else
        {
            EquipComOne.Node.SetActive(false);
            EquipComTwo.Node.SetActive(false);
            noEquipText.Node.SetActive(true);
        }
        foreach (var (k, item) in candidates.Index())
        {
            var cell = equipUnitList[k];
            cell.Node.SetActive(true);
            cell.SetData(item);
            cell.SetSlectButton(cell == localEquipUnit);
            cell.SetButtonIn(true);
            cell.SetButtonListener(() => Pick(cell, item, worn is not null));
        }
        foreach (var spare in equipWareUnitParent.Children.Skip(candidates.Count))
            if (spare.Get<EquipUnit>() is { } cell)
            {
                cell.SetNoData();
                cell.SetButtonIn(false);
                cell.SetButtonListener(null);
            }
        if (content is not null)
        {
            content.RefreshContentSizeFitter();
            Timer.Instance.AddEndCallback(
                () =>
                {
                    if (content.Exists())
                        content.RefreshContentSizeFitter();
                },
                RelayoutDelay
            );
        }
    }

    public void SetDataEquipWareLenth(int dataCount) =>
        ToolControler.SetPool(equipUnitList, new int[dataCount], equipWareUnitParent, equipUnit);

    void Pick(EquipUnit cell, EqData item, bool slotWorn)
    {
        if (cell == localEquipUnit)
            return;
        SoundManager.Instance.Play("anniu03");
        var card = slotWorn ? EquipComTwo : EquipComOne;
        void Show()
        {
            card.SetData(item.once_id);
            card.SetButtonShow(true);
            card.SetDesTextActive(false, "");
        }
        if (card.Node.Active)
        {
            if (slotWorn)
                changeTwo = Show;
            else
                changeOne = Show;
            Play(slotWorn ? "TwoChange" : "OneChange", CardLayer);
        }
        else
        {
            Show();
            card.Node.SetActive(true);
            Play(slotWorn ? "ComToTwo" : "ComeToOne", CardLayer);
        }
        localEquipUnit?.SetSlectButton(false);
        localEquipUnit = cell;
        cell.SetSlectButton(true);
    }

    /// <summary>Clip event of "OneChange": card one takes its new item.</summary>
    public void EvnetChangeOne()
    {
        var change = changeOne;
        changeOne = null;
        change?.Invoke();
    }

    /// <summary>Clip event of "TwoChange": card two takes its new item.</summary>
    public void EventChangeTwo()
    {
        var change = changeTwo;
        changeTwo = null;
        change?.Invoke();
    }

    /// <summary>Lists what the worn item brings, in the map's order.</summary>
    public void SetAttributList(Dictionary<EqAttribute, float> eqAtrributeList)
    {
        foreach (var (k, image) in attributeImageList.Index())
        {
            image.Node.SetActive(false);
            attributeTextList.ElementAtOrDefault(k)?.Node.SetActive(false);
            attributeRows.ElementAtOrDefault(k)?.SetActive(false);
        }
        var rows = Math.Min(attributeImageList.Count, attributeTextList.Count);
        foreach (var (k, (type, value)) in eqAtrributeList.Take(rows).Index())
        {
            attributeImageList[k].Node.SetActive(true);
            attributeTextList[k].Node.SetActive(true);
            attributeRows.ElementAtOrDefault(k)?.SetActive(true);
            attributeImageList[k].Sprite = GetUISprite.GetEquipAttribute((int)type);
            attributeTextList[k].Text = EquipDetails.Value(type, value);
        }
    }

    /// <summary>The cards and the list leave, then the success plays; its clip ends in <see cref="EventClose"/>.</summary>
    public void ShowEquipSuccuss()
    {
        PlayCardsAway();
        Timer.Instance.AddEndCallback(
            () =>
            {
                if (this.Exists() && !Play("EquipSuccess", SuccessLayer))
                    EventClose();
            },
            SuccessDelay
        );
    }

    /// <summary>Clip event at the end of the success.</summary>
    public void EventClose() => FadeMask(0, FinishClose);

    /// <summary>The mask and the close button; nothing while a wear or a close runs.</summary>
    public void CloseThisLayer()
    {
        if (!isOpen)
            return;
        isOpen = false;
        EquipComOne.ResetSide();
        EquipComTwo.ResetSide();
        PlayCardsAway();
        FadeMask(0, FinishClose);
    }

    public bool GetIsOpen() => isOpen;

    public void SetIsOpen(bool open) => isOpen = open;

    public void GetTText()
    {
        GetText();
        noEquip?.Text = "SmithMatingNoEquip".GetText();
    }

    void FinishClose()
    {
        if (!this.Exists())
            return;
        isOpen = true;
        CloseLayer();
    }

    void PlayCardsAway()
    {
        var both = EquipComOne.Node.Active && EquipComTwo.Node.Active;
        Play(both ? "TwoClose" : "OneClose", CardLayer);
        Play("WareBack", WareLayer);
    }

    void FadeMask(float alpha, Action? then)
    {
        if (Layermask is not { } shade)
        {
            then?.Invoke();
            return;
        }
        var tween = shade.TweenAlpha(alpha, FadeSeconds);
        if (then is not null)
            tween.OnComplete(then);
    }

    bool Play(string state, int layer)
    {
        if (anim is null || !anim.HasState(state, layer))
            return false;
        anim.Play(state, layer, 0);
        return true;
    }
}
