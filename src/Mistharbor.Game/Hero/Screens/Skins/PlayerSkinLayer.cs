namespace Mistharbor.Game;

/// <summary>
/// The skin page of the hero screen: the received fashions as cells on the hero in the worn one, taking it off,
/// hiding its hair, the panel of the selected fashion with its buy button, and the shop tab with the dress list.
/// </summary>
public sealed partial class PlayerSkinLayer : Component
{
    const float TabSlideSeconds = 0.5f;
    const float AttributeSlide = 300;
    const float AttributeSlideSeconds = 0.2f;
    const float PressScale = 0.8f;
    const float PressSeconds = 0.12f;
    const float PadShopX = 990;
    const float PhoneShopX = 720;
    const float SweepFrom = -1;
    const float SweepTo = 6;
    const float SweepSeconds = 1.2f;
    const float LightedTabScale = 1.2f;
    const float LightedTabSeconds = 0.3f;
    const float SettleTabSeconds = 0.1f;

    public static PlayerSkinLayer? Live => Singleton<PlayerSkinLayer>.Current;

    /// <summary>The fashion that the bottom panel shows and the buy button buys; 0 after taking it off.</summary>
    public int SuitId;

    /// <summary>The skin tab is shown: only then can the model be turned.</summary>
    public bool is_xuan;
    public readonly List<SkinData> Fashionlist = [];
    public readonly List<Action?> openCall = [];
    public Vector3 pos;

    /// <summary>The page itself, shown over the hero screen while open.</summary>
    public required Node page;

    /// <summary>The skin tab's content and the shop tab beside it; sliding it by a width switches the tabs.</summary>
    public required Node slider;
    public required Node skinParent;
    public required Node SkinOBJ;

    /// <summary>Stands in the list while no fashion is owned.</summary>
    public Node? noSkins;

    /// <summary>The empty list's words: where to claim a fashion that waits, else how to get one.</summary>
    public Label? noSkinsText;
    public required Button CloseBut;
    public required Label WearT;
    public required Label titleT;
    public required Button CancleSuit;
    public required Node K_Canale;
    public required Button CancleHead;
    public required Node X_show;
    public required Button PurBut;
    public Material? upLevelMat;
    public required Node obj_have;
    public required Node obj_nohave;
    public required Node obj_purchase;
    public required Node obj_make;
    public required Label FashionTname;
    public required Label FashionZT;
    public required Label purchaseTs;
    public required Label purchasenum;
    public required Node Value_T;
    public required Node Z_sp;
    public Node? ef;

    /// <summary>The page's own stage: the hero in the fashion shown, which the player turns by dragging.</summary>
    public required Node PlayerShow;
    public required Button SkinBtn;
    public required Button SkinShoppingBtn;
    public required Label SkinBtnText;
    public required Label SkinShoppingBtnText;
    public required Node SkinShoppingLayer;

    /// <summary>The marks of the selected tab: skin, shop.</summary>
    public required Node SelectTips;
    public required Node SelectTipsShop;
    public required Picture RedPoint;
    public required Picture RedPointWare;
    public required Node AttObj;
    public required Picture Icon;
    public required Label AttText;

    static PlayerConfig Config => PlayerConfig._instance;
    static RoleFashionManager Fashions => RoleFashionManager._instance;
    static RoleFashionManager Owned => Fashions;
    static int Worn => Owned.WornFashion;

    PlayerRoleConrolor? Viewer => PlayerShow.Get<PlayerRoleConrolor>();
    bool ShopShown => SkinShoppingLayer.Active;

    readonly TouchTurn turn = new();

    /// <summary>The hero screen's skin button: shows the page on its skin tab.</summary>
    public void OpenFromHeroScreen(bool redPoint)
    {
        page.SetActive(true);
        is_xuan = true;
        SkinBtnText.Text = "OnSkinBtn".GetText();
        SkinShoppingBtnText.Text = "OnSkinShoppingBtn".GetText();
        RedPoint.Node.SetActive(redPoint);
        slider.LocalPosition = slider.LocalPosition with { X = 0 };
        SkinShoppingLayer.SetActive(false);
        MoveTabMarker(SkinBtn);
        SuitId = Worn;
        ShowLook(1);
        ReFreshSkin();
        ShowButtonHead(Worn != 0);
        if (Worn != 0)
            _ShowWearToPur(Worn);
        else
            _OnclickNoEq();
    }

    /// <summary>Rebuilds the skin tab: the cells in order, the worn line and the attribute line.</summary>
    public void ReFreshSkin()
    {
        titleT.Text = "skinText".GetText();
        WearT.Text = WornLine();
        X_show.SetActive(!Config._is_show_head);
        CancleHead.Node.SetActive(Worn != 0);
        var list = CellOrder(Owned.ReceivedFashions);
        SetMateUnitList(list);
        noSkins?.SetActive(list.Count == 0);
        // A completed suit only unlocks its fashion; the player still claims it in the shop tab before wearing it.
        var waiting = PlayerMainLayer.Live?.RedPoint() ?? false;
        if (noSkinsText is not null)
            noSkinsText.Text = (waiting ? "SkinClaimWaiting" : "SkinListEmpty").GetText();
        for (var i = 0; i < list.Count; i++)
        {
            if (i < Fashionlist.Count)
                Fashionlist[i]._SetSkinData(list[i]);
            else
                Log.Info(string.Format("数据长度{0},单元长度{1}", list.Count, Fashionlist.Count));
        }
        foreach (var child in skinParent.Children.Skip(list.Count + 1))
            child.Get<SkinData>()?._SetNoData(0);
        Config.NewSkin = [.. Owned.ReceivedFashions];
        RefreshAtt();
    }

    /// <summary>
    /// The order of the skin cells: the money fashions by id, then the rest by rank, highest first and otherwise in the
    /// order received, and the starter fashion last.
    /// </summary>
    public static List<int> CellOrder(IEnumerable<int> received)
    {
        var ids = received.Where(id => id != FashionTexts.Beginner).ToList();
        var money = ids.Where(id => FashionTexts.Row(id).Price_Type == FashionTexts.Money).Order();
        var rest = ids.Where(id => FashionTexts.Row(id).Price_Type != FashionTexts.Money)
            .OrderByDescending(id => FashionTexts.Row(id).Rank);
        List<int> order = [.. money, .. rest];
        if (received.Contains(FashionTexts.Beginner))
            order.Add(FashionTexts.Beginner);
        return order;
    }

    /// <summary>Makes sure that there is a cell for each of <paramref name="data"/>, after the parent's first child.</summary>
    public void SetMateUnitList(List<int> data)
    {
        Fashionlist.Clear();
        while (skinParent.Children.Count < data.Count + 1)
            SkinOBJ.Copy(skinParent).SetActive(true);
        foreach (var child in skinParent.Children.Skip(1).Take(data.Count))
            if (child.Get<SkinData>() is { } cell)
                Fashionlist.Add(cell);
    }

    /// <summary>The attribute line: the first effect of the worn fashion's chosen variant.</summary>
    public void RefreshAtt()
    {
        AttObj.SetActive(Worn != 0);
        if (Worn == 0 || Fashions.GetFashionAddEffect(Worn) is not [var effect, ..])
        {
            AttObj.SetActive(false);
            return;
        }
        const string Pad = "     ";
        const string Tail = "   ";
        if (effect.Type == FashionTexts.AttributeEffect)
        {
            AttText.Text = Pad + FashionTexts.AttributeName(effect.ID) + FashionTexts.Value(effect) + Tail;
            Icon.Sprite = GetUISprite.GetEquipAttribute(FashionTexts.AttributeNumber(effect.ID));
        }
        else
        {
            var skill = FashionTexts.Skill(effect);
            Icon.Sprite = GetUISprite.GetSkillIconByType((int)skill.Skill_ID);
            AttText.Text = Pad + FashionTexts.SkillName(skill) + "  LV+" + skill.Rank + Tail;
        }
    }

    /// <summary>The hair toggle and the worn line, for a worn fashion or none.</summary>
    public void ShowButtonHead(bool is_show)
    {
        CancleHead.Node.SetActive(is_show);
        WearT.Text = is_show ? WornLine() : "Noeqtowear".GetText();
    }

    /// <summary>The bottom panel for fashion <paramref name="id"/>: owned, to collect, or for sale.</summary>
    public void _ShowWearToPur(int id)
    {
        var row = FashionTexts.Row(id);
        FashionTname.Text = FashionTexts.Bracketed(id);
        purchaseTs.Text = "ExplorMysteryBuy".GetText();
        FashionZT.Text = FashionTexts.SafeFormat("fashionmaker".GetText(), FashionTexts.Name(id));
        switch (row.Price_Type)
        {
            case FashionTexts.Gold:
                purchaseTs.Text = "ExplorMysteryBuy".GetText() + "  " + row.Price_Number;
                break;
            case FashionTexts.Diamonds:
                Z_sp.SetActive(true);
                purchasenum.Text = "  " + row.Price_Number;
                break;
            case FashionTexts.Money:
                Z_sp.SetActive(false);
                purchasenum.Text = "  " + FashionTexts.MoneyPrice(row.Price_Number);
                break;
        }
        if (Owned.UnlockedFashions.Contains(id))
        {
            WearT.Text = WornLine();
            ShowPanel(obj_have);
        }
        else if (id == FashionTexts.Beginner || id < 1500)
            ShowPanel(obj_make);
        else
        {
            ShowPanel(obj_nohave);
            obj_purchase.SetActive(true);
        }
    }

    public void _EffectShow() => Flash(ef);

    /// <summary>The light sweep over the buy button.</summary>
    public void _SaoGuang()
    {
        if (PurBut.Picture?.Material is { } material)
            Tween.Value(SweepFrom, SweepTo, SweepSeconds, value => material.Set("_FlashFlow", value)).For(this);
    }

    public void _OnclickNoEq() => ShowPanel(obj_have);

    /// <summary>Shows or hides the hair piece of the fashion shown.</summary>
    public void _Show_HideHead()
    {
        Config._is_show_head = !Config._is_show_head;
        var shown = Config._is_show_head;
        PlayerMainLayer.Live?.setRoleHead(SuitId, shown);
        Viewer?.setRoleHair(shown, 0);
        X_show.SetActive(!shown);
    }

    public void _Cancle_Show() => Press(K_Canale);

    /// <summary>The skin tab.</summary>
    public void OnSkinBtn()
    {
        RefreshAtt();
        is_xuan = true;
        RedPointWare.Node.SetActive(false);
        ReFreshSkin();
        MoveTabMarker(SkinBtn);
        SetTabsInteractable(false);
        slider
            .TweenLocalX(0, TabSlideSeconds)
            .For(this)
            .OnComplete(() =>
            {
                SkinShoppingLayer.SetActive(false);
                SetTabsInteractable(true);
            });
        RedPoint.Node.SetActive(PlayerMainLayer.Live?.RedPoint() ?? false);
    }

    /// <summary>The shop tab: the dress list slides in.</summary>
    public void OnSkinLayerBtn()
    {
        titleT.Text = "skinText".GetText();
        is_xuan = false;
        MoveTabMarker(SkinShoppingBtn);
        var width = ToolControler.IsPad() ? PadShopX : PhoneShopX;
        SkinShoppingLayer.LocalPosition = SkinShoppingLayer.LocalPosition with { X = width };
        SkinShoppingLayer.SetActive(true);
        DressLayer.Live?.Init();
        SetTabsInteractable(false);
        slider.TweenLocalX(-width, TabSlideSeconds).For(this).OnComplete(() => SetTabsInteractable(true));
    }

    /// <summary>The back button: from the shop tab to the skin tab, else back to the hero page.</summary>
    public void Retrun_Anim()
    {
        if (ShopShown)
        {
            OnSkinBtn();
            return;
        }
        is_xuan = false;
        Config._is_try = false;
        _EffectShow();
        page.SetActive(false);
        if (PlayerMainLayer.Live is { } hero)
        {
            hero.playerModel.LocalRotation = Quaternion.Identity;
            hero.SetData(1);
            ShowPanel(obj_have);
            openCall.Clear();
            if (MainUIControlor.Live is { } menu)
            {
                openCall.Add(() => hero.CloseThisLayer(menu.OnLevelButton));
                openCall.Add(() => hero.CloseThisLayer(menu.OnGoldButton));
                openCall.Add(() => hero.CloseThisLayer(menu.OnHuntingButton));
                openCall.Add(() => hero.CloseThisLayer(menu.OnDimondsButton));
            }
            PublicTop._instence.Open(openCall, true);
        }
    }

    /// <summary>Shows the hero of the page in the worn fashion (1), none (0) or fashion <paramref name="id"/>.</summary>
    public void ShowLook(int id)
    {
        if (Viewer is not { } viewer)
            return;
        if (id is 0 or 1)
            viewer.setRoleModel(id);
        else
            viewer.SetRoleModel(id);
        viewer.SetRole(UnlockNewSkin.WornWeaponModel());
    }

    /// <summary>A reward flies from <paramref name="from"/> to the skin tab, which then lights its new-skin point.</summary>
    public void FlyToSkinTab(Node from)
    {
        if (Singleton<ExpParticControler>.Current is { } flights)
            flights.ShowExpPartic(from, SkinBtn.Node, LightSkinTab);
        else
            LightSkinTab();
    }

    /// <summary>Slides the attribute line out, refreshes it and slides it back.</summary>
    public void SlideAttributeLine()
    {
        Tween
            .Sequence()
            .Then(AttObj.TweenLocalX(pos.X - AttributeSlide, AttributeSlideSeconds))
            .Call(RefreshAtt)
            .Then(AttObj.TweenLocalX(pos.X, AttributeSlideSeconds))
            .For(this);
    }

    void LightSkinTab()
    {
        RedPointWare.Node.SetActive(true);
        Tween
            .Sequence()
            .Then(SkinBtn.Node.TweenScale(LightedTabScale, LightedTabSeconds))
            .Then(SkinBtn.Node.TweenScale(1, SettleTabSeconds))
            .For(this);
    }

    protected override void OnCreate()
    {
        Singleton<PlayerSkinLayer>.Current = this;
        CloseBut.Wire(Retrun_Anim);
        SkinShoppingBtn.WireTab(OnSkinLayerBtn);
        SkinBtn.WireTab(OnSkinBtn);
        CancleSuit.Wire(TakeOff);
        PurBut.Wire(() => _PurSuccess(SuitId));
        CancleHead.WireSmall(_Show_HideHead);
    }

    // The hero turns only while the skin tab is shown.
    protected override void OnUpdate()
    {
        if (is_xuan && page.ActiveInHierarchy)
            turn.Step(PlayerShow);
        else
            turn.Release();
    }

    protected override void OnStart()
    {
        MoveTabMarker(SkinBtn);
        pos = AttObj.LocalPosition;
        ShowButtonHead(Worn != 0);
        RefreshAtt();
    }

    void TakeOff()
    {
        _Cancle_Show();
        var hero = PlayerMainLayer.Live;
        SoundManager.Instance.Play("jiangpinfaguang");
        _EffectShow();
        if (Worn != 0 && Config._is_try)
        {
            // Ends the preview: the worn fashion comes back.
            ShowButtonHead(true);
            hero?.SetData(Worn);
            ShowLook(1);
            ReFreshSkin();
            _ShowWearToPur(Worn);
            SuitId = Worn;
        }
        else
        {
            ShowButtonHead(false);
            hero?.SetData(0);
            Fashions.EqFashionByID(0);
            SuitId = 0;
            ShowLook(0);
            ReFreshSkin();
            _OnclickNoEq();
        }
        Config._is_try = false;
        AttObj.TweenLocalX(pos.X - AttributeSlide, AttributeSlideSeconds).For(this);
    }

    static string WornLine() =>
        Worn != 0 ? FashionTexts.SafeFormat("ThisEqWear".GetText(), FashionTexts.Name(Worn)) : "Noeqtowear".GetText();

    void ShowPanel(Node shown)
    {
        foreach (var panel in new[] { obj_have, obj_make, obj_nohave, obj_purchase })
            panel.SetActive(panel == shown);
    }

    void MoveTabMarker(Button tab)
    {
        SelectTips.SetActive(tab == SkinBtn);
        SelectTipsShop.SetActive(tab == SkinShoppingBtn);
    }

    void SetTabsInteractable(bool on)
    {
        SkinBtn.Interactable = on;
        SkinShoppingBtn.Interactable = on;
        CloseBut.Interactable = on;
    }

    void Press(Node node) =>
        Tween
            .Sequence()
            .Then(node.TweenScale(PressScale, PressSeconds))
            .Then(node.TweenScale(1, PressSeconds))
            .For(this);

    static void Flash(Node? effect)
    {
        if (effect is null)
            return;
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
