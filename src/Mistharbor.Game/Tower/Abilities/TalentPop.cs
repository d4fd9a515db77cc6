/*
 * Offers abilities as cards, lets the player select one and hands it to the run. OpenThisLayer
 * resets the state and Init builds the cards; OnBtn records the selection in Index and fruit, and
 * OnSelect locks it with isSure and plays the animation that ends in TakeChoice. A redraw goes
 * from OnRefresh through the diamond or ad path to OnRefreshBtn, which builds new cards and so
 * drops the selection. ReopenChoice undoes the lock and the animation when a confirmed choice is
 * not carried through.
 */
using Offer = (Mistharbor.Game.AbilityType Kind, int Id, int Level);

namespace Mistharbor.Game;

/// <summary>
/// The choice of one of three abilities in a tower run, with one redraw for diamonds and one for an ad. It lives in
/// the fight scene.
/// </summary>
public sealed class TalentPop() : LayerCore<TalentPop>(LayerType.NoDesScale)
{
    public static TalentPop _instence => Obtain();

    const int RedrawDiamonds = 10;
    const int AdFreeVipLevel = 5;
    /// <summary>
    /// The size of a selected card, and the size to which the chosen one settles after its swell.
    /// </summary>
    const float SelectedScale = 1.1f;
    const float CardSeconds = 0.3f;
    /// <summary>
    /// How far unchosen cards slide to either side; redrawn cards start from the same distance on
    /// the negative side.
    /// </summary>
    const float SlideAway = 800;
    const float ArrivalOvershoot = 50;
    const float ArrivalStepSeconds = 0.1f;
    const float ArrivalStagger = 0.2f;
    const float RiseDelay = 0.2f;
    const float SwellScale = 1.15f;
    const float SwellSeconds = 0.2f;
    const float PadScale = 0.75f;
    const float PadLift = 140;

    static readonly FlowLabel RedrawFlow = new("云礼包", "云端礼包购买物品用钻石购买");

    /// <summary>The name colours of the ranks 0 to 4.</summary>
    static readonly Color[] RankColors =
    [
        new(0.8745098f, 0.84705883f, 0.70980394f),
        new(0.41960785f, 0.9254902f, 0.52156866f),
        new(0.22352941f, 0.8352941f, 0.92156863f),
        new(0.94509804f, 0.3254902f, 1f),
        new(1f, 0.44705883f, 0.1882353f),
    ];

    public List<TalentItem> talentItems = [];
    public required Node TalentItemUnit;
    public required Node TalentItemParent;
    public required Label txt_title;
    public required Label txt_select;
    public required Button btn_select;
    public required Button RefreshBtn;
    public required Label refreshCount;
    public required Button RefreshBtnAdd;
    public required Label refreshAddCount;
    public required Picture mask;
    public required Node showHideLayer;

    /// <summary>The offer selected.</summary>
    public Offer fruit;
    /// <summary>
    /// Position of the selected card in talentItems, or -1 for none. While it is -1, fruit may
    /// still hold an earlier offer, so test this and not fruit.
    /// </summary>
    public int Index = -1;

    /// <summary>Diamond redraws left.</summary>
    public int refreshTime = 1;

    /// <summary>Ad redraws left.</summary>
    public int refreshAddTime = 1;

    /// <summary>The choice is confirmed: redraws are refused and the confirm button stays off.</summary>
    public bool isSure;

    List<Offer> offers = [];

    static TowerFightManager Run => TowerFightManager._instance;

    /// <summary>
    /// Places the cards. It is switched off while PlayAnim moves the chosen card by hand, and must
    /// be on again before the cards are laid out anew.
    /// </summary>
    LayoutGroup Column => TalentItemParent.Require<LayoutGroup>();

    protected override void OnLayerCreate()
    {
        thisLayer = showHideLayer;
        Layermask = mask;
        btn_select.Wire(OnSelect);
        // The number tells OnRefresh how the redraw is paid for: 1 with diamonds, 2 with an ad.
        RefreshBtn.WireSmall(() => OnRefresh(1));
        RefreshBtnAdd.WireSmall(() => OnRefresh(2));
        if (ToolControler.IsPad())
        {
            showHideLayer.LocalScale = new(PadScale);
            showHideLayer.LocalPosition = new(0, PadLift, 0);
        }
    }

    public void OpenThisLayer(List<Offer> abilities)
    {
        // A finished choice leaves isSure set, the column off and the redraws perhaps spent, so
        // each opening has to restore them all.
        refreshTime = refreshAddTime = 1;
        isSure = false;
        Column.Enabled = true;
        SetRedrawButton(RefreshBtn, true);
        SetRedrawButton(RefreshBtnAdd, true);
        ShowCounts();
        OpenLayer();
        GuideTipPop._instence?.ShowTipsOfObjects(false);
        GetText();
        Init(abilities);
        // The ad redraw shows when both ad checks pass, or for a VIP level from 6 up whatever the
        // checks say.
        RefreshBtnAdd.Node.SetActive(
            (SDKManager.IsShowAD(1) && SDKManager.IsShowAD(2)) || VIPDataManager._instance.Level > AdFreeVipLevel
        );
    }

    public override void GetText()
    {
        base.GetText();
        txt_title.Text = "ChooseOneTalent".GetText();
        txt_select.Text = "MonsterConfirm".GetText();
    }

    public void CloseThisLayer()
    {
        CloseLayer();
        GuideTipPop._instence?.ShowTipsOfObjects(true);
    }

    public bool GetThisIsOpen() => IsShown;

    /// <summary>Builds one card for each offer; nothing is selected.</summary>
    public void Init(List<Offer> abilities)
    {
        // A copy, so that later changes to the caller's list do not reach the cards.
        offers = [.. abilities];
        foreach (var card in talentItems)
            card.Node.Destroy();
        talentItems.Clear();
        Index = -1;
        for (var i = 0; i < offers.Count; i++)
        {
            // Copies for the click handler: the loop variable is shared by all the handlers, so
            // with three offers each would otherwise report index 3.
            var (index, offer) = (i, offers[i]);
            var card = TalentItemUnit.Copy(TalentItemParent).Require<TalentItem>();
            // The copy is switched on explicitly, so the template itself can stay hidden.
            card.Node.SetActive(true);
            card.go_select.SetActive(false);
            card.btn_get.Wire(() => OnBtn(index, offer));
            card.SetData(offer);
            talentItems.Add(card);
        }
        // Off until OnBtn selects a card, both on opening and after a redraw.
        SetConfirm(false);
    }

    /// <summary>Selects a card. Once the choice is confirmed the cards no longer answer.</summary>
    public void OnBtn(int index, Offer offer)
    {
        if (isSure)
            return;
        Index = index;
        fruit = offer;
        if (!btn_select.Interactable)
            SetConfirm(true);
        // All the cards are visited, not just the new one, so that the card selected before loses
        // its mark and shrinks back.
        for (var i = 0; i < talentItems.Count; i++)
        {
            var card = talentItems[i];
            card.go_select.SetActive(i == index);
            card.btn_get.Node.TweenScale(i == index ? SelectedScale : 1, CardSeconds)
                .InRealTime()
                .For(card.btn_get.Node);
        }
    }

    public void OnSelect()
    {
        // PlayAnim uses Index to look up the card, so it must be valid here. The isSure test keeps
        // a second press from taking the choice twice.
        if (isSure || Index < 0)
            return;
        // Only the diamond button is greyed here; OnRefresh refuses both kinds of redraw through
        // isSure.
        SetRedrawButton(RefreshBtn, false);
        isSure = true;
        PlayAnim(TakeChoice);
    }

    /// <summary>The unchosen cards slide away and the chosen one rises and swells, then <paramref name="then"/> runs.</summary>
    public void PlayAnim(Action then)
    {
        btn_select.Interactable = false;
        Column.Enabled = false;
        // The first unchosen card goes to +800 and the second to -800: with card 1 of 0 to 2
        // chosen, card 0 takes +800 and card 2 takes -800. Further cards would stay where they
        // are.
        var others = talentItems.Where((_, i) => i != Index).ToList();
        float[] sides = [SlideAway, -SlideAway];
        for (var k = 0; k < others.Count && k < sides.Length; k++)
            others[k].btn_get.Node.TweenLocalX(sides[k], CardSeconds).InRealTime().For(others[k].btn_get.Node);
        var chosen = talentItems[Index];
        // The steps follow one another: a wait of 0.2, a rise of 0.3 to height 0, then 0.2 to
        // swell and 0.2 to settle, so the callback runs after about 0.9 seconds.
        Tween
            .Sequence()
            .Wait(RiseDelay)
            .Then(
                Tween.To(
                    () => chosen.Node.LocalPosition.Y,
                    y => chosen.Node.LocalPosition = chosen.Node.LocalPosition with { Y = y },
                    0,
                    CardSeconds
                )
            )
            .Then(chosen.MoveObj.TweenScale(SwellScale, SwellSeconds))
            .Then(chosen.MoveObj.TweenScale(SelectedScale, SwellSeconds))
            .Call(then)
            .InRealTime()
            .For(Node);
    }

    /// <summary>Puts the cards back after a swap was given up, so that any offer can be chosen again.</summary>
    public void ReopenChoice()
    {
        // Cleared first, because OnBtn below returns at once while it is set.
        isSure = false;
        Column.Enabled = true;
        foreach (var card in talentItems)
        {
            // Undoes the slide of the unchosen cards and the swell of the chosen one; its height
            // is left to the column, which is on again and rebuilt below.
            card.btn_get.Node.LocalPosition = card.btn_get.Node.LocalPosition with { X = 0 };
            card.MoveObj.LocalScale = Vector3.One;
        }
        UiLayout.RebuildNow(TalentItemParent);
        // A diamond redraw already spent stays off.
        SetRedrawButton(RefreshBtn, refreshTime > 0);
        // Selects the same card again from the kept Index and fruit, so this may be called only
        // after a choice was confirmed.
        OnBtn(Index, fruit);
        SetConfirm(true);
    }

    public void OnRefresh(int type)
    {
        if (isSure)
            return;
        // Redraws of each kind are counted apart, so one may still be used after the other is
        // spent. Another type does nothing.
        if (type == 1 && refreshTime > 0)
            RedrawForDiamonds();
        else if (type == 2 && refreshAddTime > 0)
            RedrawForAd();
    }

    /// <summary>Three new offers arrive one after another. The room keeps the offers it drew.</summary>
    public void OnRefreshBtn()
    {
        Init(Run.GetThreeAbility());
        // The column is laid out before the buttons are shifted, so each one slides within a card
        // that already has its place.
        UiLayout.RebuildNow(TalentItemParent);
        for (var i = 0; i < talentItems.Count; i++)
        {
            var button = talentItems[i].btn_get.Node;
            button.LocalPosition = button.LocalPosition with { X = -SlideAway };
            // Each button runs from -800 past its place to 50 and back to 0. Card 2 waits 0.4
            // seconds and lands at about 0.6.
            Tween
                .Sequence()
                .Wait(i * ArrivalStagger)
                .Then(button.TweenLocalX(ArrivalOvershoot, ArrivalStepSeconds))
                .Then(button.TweenLocalX(0, ArrivalStepSeconds))
                .InRealTime()
                .For(button);
        }
    }

    /// <summary>Colours a card's name and level by rank 0 to 4; other ranks leave them as they are.</summary>
    public static void setText(Label name, Label level, int rank)
    {
        if (rank < 0 || rank >= RankColors.Length)
            return;
        name.Color = level.Color = RankColors[rank];
    }

    void TakeChoice()
    {
        // Only a new ability is taken here and closes this layer. A swap or an upgrade is passed
        // to its own pop-up while this layer stays open beneath the decision.
        switch (Run.IsReplaceAbility(fruit))
        {
            case TowerFightManager.AbilityNeedsSlot:
                ZhanjiChangePop._instence.OpenThisLayer(fruit, fruit.Level, null);
                break;
            case TowerFightManager.AbilityIsUpgrade:
                TalentUpPop._instance.OpenThisLayer(fruit, fruit.Level, true);
                break;
            case TowerFightManager.AbilityIsNew:
                // The run receives the ability first, so that the two skill updates after it work
                // from the new state.
                Run.GetAbilityFruit(fruit, -1);
                CharacterSkillState._instance.UpdateSkillData();
                CharacterBase.Instance?.EndlessUpdateSkill();
                CloseThisLayer();
                break;
        }
        SoundManager.Instance.Play("tianfujiadian");
    }

    void RedrawForDiamonds()
    {
        var wallet = CurrencyDataManager._instance;
        // With the net check on, the answer comes later in the callback, and this path passes the
        // cost as -10, while the local wallet takes it as 10. Nothing is redrawn until code 1
        // arrives.
        if (wallet._has_net_check)
        {
            SDKManager.NetCheckConsumeDiamond(
                -RedrawDiamonds,
                code =>
                {
                    if (code != 1)
                    {
                        PublicTipsPop.Tip(TipPopType.Dimonds);
                        return;
                    }
                    DiamondRedrawDone();
                    FlowLog.DiamondsSpent(RedrawFlow, RedrawDiamonds);
                }
            );
            return;
        }
        // A refusal leaves the offers and the redraw count as they were.
        if (!wallet.ConsumeDiamond(RedrawDiamonds))
        {
            PublicTipsPop.Tip(TipPopType.Dimonds);
            return;
        }
        DiamondRedrawDone();
    }

    /// <summary>
    /// Runs only after the payment has gone through, on either path. The count is lowered before
    /// ShowCounts, so that the label turns from (1/1) to (0/1).
    /// </summary>
    void DiamondRedrawDone()
    {
        OnRefreshBtn();
        refreshTime--;
        SetRedrawButton(RefreshBtn, false);
        ShowCounts();
        SDKManager.LogBrenLowEvent(SDKEVENT.act_diamond_for_skill_refresh);
    }

    void RedrawForAd() =>
        SDKManager.ShowAD(
            AdsSceneType.SkillRefresh,
            "",
            (code, _) =>
            {
                // Without code 1 the redraw is not used up: the count and the button stay, and
                // another ad is loaded for a new try.
                if (code != 1)
                {
                    PublicTipsPop.Tip(TipPopType.NoneAdv);
                    SDKManager.LoadAd();
                    return;
                }
                SetRedrawButton(RefreshBtnAdd, false);
                refreshAddTime--;
                ShowCounts();
                OnRefreshBtn();
            }
        );

    void ShowCounts()
    {
        // The 1 after the slash repeats the number of redraws set in OpenThisLayer; change them
        // together.
        refreshCount.Text = "(" + refreshTime + "/1)";
        refreshAddCount.Text = "(" + refreshAddTime + "/1)";
    }

    void SetConfirm(bool usable)
    {
        btn_select.Interactable = usable;
        // Greying is only for show and is passed over when the button's node has no picture;
        // Interactable is what blocks the press.
        btn_select.Node.Get<Picture>()?.SetGrey(!usable);
    }

    static void SetRedrawButton(Button button, bool usable)
    {
        button.Interactable = usable;
        button.Node.Get<Picture>()?.SetGrey(!usable);
    }
}
