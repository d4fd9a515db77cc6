namespace Mistharbor.Game;

// The reward pages: base rewards, monster materials, part-break rewards and variant bonuses, turned by the continue button.
public sealed partial class OverPop
{
    const int BasePage = 0;
    const int MaterialPage = 1;
    const int PartBreakPage = 2;
    const int VariantPage = 3;
    const float CellRestX = 810;
    const float PanelGoneX = -700;
    const float ButtonGoneX = -800;
    const float CellOvershootX = -20;
    const float CellBackswingX = 20;
    const float CellStep = 0.064f;
    const float ButtonDelay = 0.4f;

    /// <summary>
    /// How long a page stands with its Continue in place before a tap turns it, so that taps meant for the fight, or
    /// a quick run of taps, do not pass a page unseen.
    /// </summary>
    const float ContinueLook = 0.4f;
    const float PulseScale = 1.2f;
    const float SweepSeconds = 0.5f;
    const int CellsPerRow = 3;

    List<DropRewardData>[] Pages => [_baseList, _dropList, _desList, _specialList];

    static MapFightDataManager? Settlement => MapFightDataManager._instance;

    static bool IsDoubled => Settlement is { _is_double_number: true };

    bool HasRewards => Pages.Any(page => page.Count > 0);

    /// <summary>Sorts the fight's rewards into the four pages and shows the first.</summary>
    public void SetData()
    {
        foreach (var page in Pages)
            page.Clear();
        foreach (var entry in Settlement?._all_drop_reward_list ?? [])
        {
            if (entry._classification is >= DropRewardData.Basic and <= DropRewardData.VariantBonus)
                Pages[entry._classification - 1].Add(entry);
        }
        foreach (var page in Pages.Skip(1))
        {
            // A stable sort, so that entries of one rank keep their order.
            var sorted = page.OrderByDescending(entry => ReadMaterialData._instance.GetDataByID(entry._id).Rank)
                .ToList();
            page.Clear();
            page.AddRange(sorted);
        }
        Log.Info($"基础奖励{_baseList.Count} 掉落奖励{_dropList.Count} 销毁奖励{_desList.Count}");
        dex = -1;
        OnNextButton(false);
    }

    /// <summary>Turns to the next page that has entries, or leaves the fight after the last.</summary>
    public void OnNextButton(bool isClick)
    {
        specialObj.SetActive(false);
        if (successful)
        {
            reciveButton.Interactable = false;
            reward.SetActive(true);
        }
        else
        {
            reward.SetActive(false);
        }
        RebuildFlyOutOrder();
        if (!HasRewards)
        {
            if (isClick)
                OnRecive();
            return;
        }
        if (dex >= VariantPage)
        {
            OnRecive();
            return;
        }
        dex++;
        PrepareContinueButton();
        if (Pages[dex].Count == 0)
        {
            OnNextButton(false);
            return;
        }
        SetRewardAndTypeText(dex);
        if (dex == BasePage)
        {
            rewardUnitList.ForEach(cell => PlaceX(cell.bgButton.Node, CellRestX));
            return;
        }
        SlideX(reward, PanelGoneX)
            .OnComplete(() =>
            {
                PlaceX(reward, PanelRestX);
                EventRewardTypeText();
            });
    }

    /// <summary>Lays out page <paramref name="dex"/>: what fits in the cells, each dressed by its kind.</summary>
    public void SetRewardAndTypeText(int dex)
    {
        InitRewardList();
        rewardType.GetText(
            dex switch
            {
                BasePage => "GameOverBaseReward",
                MaterialPage => "GameOverDropMat",
                PartBreakPage => "GameOverDesReward",
                _ => "GameOver_specialTitle",
            }
        );
        var used = dex == BasePage ? LayOutBasePage() : LayOutPage(Pages[dex], special: dex == VariantPage);
        for (var k = used; k < rewardUnitList.Count; k++)
            rewardUnitList[k].bgButton.Node.SetActive(false);
        // An empty slot takes no room, so that a short row of rewards gathers rather than starting at the left.
        foreach (var cell in rewardUnitList)
            cell.Node.SetActive(cell.bgButton.Node.Active);
        contentSizeRect.ForEach(UiLayout.RebuildNow);
    }

    /// <summary>Flies the page's cells in, or shows the line that there is no reward.</summary>
    public void EventRewardTypeText()
    {
        if (!HasRewards)
        {
            noRewardText.Node.SetActive(true);
            // A won lesson gives nothing by design; it must not read like a fight that earned nothing.
            noRewardText.GetText(
                successful && MapDataManager._instance.IsGuidedFight ? "GameOverLessonDone" : "noRewardText"
            );
            PlaceX(reciveButton.Node, 0);
            StartRoutine(ReadyContinue());
            return;
        }
        SlideX(reward, 0);
        SlideX(specialObj, 0);
        rewradObj.SetActive(true);
        StartRoutine(FlyIn());
    }

    /// <summary>
    /// A page is turning: from the continue that flew its cells out until the next page's cells have landed. A tap in
    /// that time, when the button is away, is kept and turns the page on once it has landed; a key's is not, since a
    /// key pressed before a page came passes no page.
    /// </summary>
    bool turning;
    bool continueKept;
    int turnFrame;

    /// <summary>Keeps Continue from taps meant for the fight.</summary>
    readonly TapGuard continueGuard = new();

    /// <summary>The continue button: flies the cells out and turns the page.</summary>
    public void MoveBack()
    {
        if (!continueGuard.Takes(reciveButton))
            return;
        if (turning)
        {
            continueKept = true;
            return;
        }
        (turning, continueKept, turnFrame) = (true, false, Time.Frame);
        Sound.Play("anniu03");
        reciveButton.Interactable = false;
        RebuildFlyOutOrder();
        StartRoutine(FlyOut());
    }

    public void InitRewardList()
    {
        foreach (var cell in rewardUnitList)
            cell.bgButton.Node.GetInChildren<Picture>()?.Material?.Set("_Value", 1);
    }

    public void ScaleChange()
    {
        SaoGuang();
        Sound.Play("jiangpinfaguang");
        foreach (var cell in rewardUnitList)
            Tween
                .Sequence()
                .Then(cell.Node.TweenScale(PulseScale, SlideSeconds))
                .Then(cell.Node.TweenScale(1, SlideSeconds))
                .For(cell.Node);
    }

    public void SaoGuang()
    {
        if (rewardUnitList.FirstOrDefault()?.bgButton.Node.Get<Picture>()?.Material is { } sweep)
            Tween.Value(1, 0, SweepSeconds, value => sweep.Set("_Value", value)).For(this);
    }

    void PrepareContinueButton()
    {
        var laterPagesEmpty = Pages.Skip(dex + 1).All(page => page.Count == 0);
        switch (dex)
        {
            case BasePage:
                reciveText.GetText(
                    !laterPagesEmpty ? "OverPopContinue"
                    : successful ? "GameOverRecive"
                    : "GameOverFaid"
                );
                break;
            case MaterialPage or PartBreakPage:
                reciveText.GetText("OverPopContinue");
                if (laterPagesEmpty)
                    SwapContinueButton(fromCentre: dex == MaterialPage);
                break;
            default:
                reciveText.GetText("GameOverRecive");
                SwapContinueButton(fromCentre: false);
                PrepareVariantTip();
                break;
        }
    }

    /// <summary>The button slides away and waits off screen with the label that leaves the fight.</summary>
    void SwapContinueButton(bool fromCentre)
    {
        if (fromCentre)
            PlaceX(reciveButton.Node, 0);
        SlideX(reciveButton.Node, ButtonGoneX)
            .OnComplete(() =>
            {
                PlaceX(reciveButton.Node, ButtonRestX);
                reciveText.GetText("GameOverRecive");
            });
    }

    void PrepareVariantTip()
    {
        var wallet = CurrencyDataManager._instance;
        switch (Settlement?._more_drop_type)
        {
            case 1:
                specialText.Text = string.Format(
                    "GameOver_specialTips_1".GetText(),
                    $"{wallet.VariantDropsToday(1)}/{wallet._max_variant_1_more_number}"
                );
                break;
            case 2:
                specialText.Text = string.Format(
                    "GameOver_specialTips_2".GetText(),
                    $"{wallet.VariantDropsToday(2)}/{wallet._max_variant_2_more_number}"
                );
                break;
        }
        SlideX(specialObj, ButtonGoneX)
            .OnComplete(() =>
            {
                PlaceX(specialObj, ButtonRestX);
                specialObj.SetActive(true);
            });
    }

    /// <summary>
    /// Base rewards: gold takes two cells, its base share and its VIP share, the rest one cell each. A VIP share of
    /// nothing (a player below the first VIP level) shows no cell rather than a bonus of 0.
    /// </summary>
    int LayOutBasePage()
    {
        var cell = 0;
        foreach (var entry in _baseList)
        {
            if ((DropType)entry._type == DropType.GOLD)
            {
                if (cell + 1 >= rewardUnitList.Count)
                    break;
                var (gold, vip) = SplitGold(entry._number);
                Dress(cell++, OverPopUnit.OverPopReward.Gold, gold, 0);
                if (vip > 0)
                    Dress(cell++, OverPopUnit.OverPopReward.VipGold, vip, 0);
            }
            else if (BaseKind(entry._type) is { } kind && cell < rewardUnitList.Count)
            {
                var shown = entry._type == (int)DropType.Christmas ? entry._number : Doubled(entry._number);
                Dress(cell++, kind, shown, entry._id);
            }
        }
        return cell;
    }

    int LayOutPage(List<DropRewardData> page, bool special)
    {
        var cell = 0;
        foreach (var entry in page)
        {
            if (cell >= rewardUnitList.Count)
                break;
            if (PageKind(entry._type, special) is { } kind)
                Dress(cell++, kind, Doubled(entry._number), entry._id);
        }
        return cell;
    }

    void Dress(int cell, OverPopUnit.OverPopReward kind, long number, int id)
    {
        rewardUnitList[cell].bgButton.Node.SetActive(true);
        rewardUnitList[cell].SetData(kind, number, id);
    }

    static long Doubled(long number) => IsDoubled ? 2 * number : number;

    /// <summary>The base and VIP shares of a gold reward, as the result screen shows them.</summary>
    public static (long Gold, long Vip) SplitGold(long number)
    {
        long vip = ReadVIPData._instance.GetVIPDataByLevel(VIPDataManager._instance.Level).Gold;
        // Luck doubles a hunt's gold when it is granted, as it does every other fight's.
        var shown = Doubled(number);
        if (IsHunt)
        {
            long basis = HuntingGroundsManager._instance._play_mode == 1 ? 200 : 300;
            return (shown * basis / (basis + vip), shown * vip / (basis + vip));
        }
        return ((long)(shown * 100f / (vip + 100)), (long)(shown * (float)vip / (vip + 100)));
    }

    static OverPopUnit.OverPopReward? BaseKind(int type) =>
        (DropType)type switch
        {
            DropType.Material => OverPopUnit.OverPopReward.Mat,
            DropType.Diamond => OverPopUnit.OverPopReward.Dimons,
            DropType.Eq => OverPopUnit.OverPopReward.Equip,
            DropType.Chest => OverPopUnit.OverPopReward.Box,
            DropType.Christmas => OverPopUnit.OverPopReward.Christmas,
            _ => null,
        };

    /// <summary>The later pages show materials; anything else that lands there is dressed as what it is.</summary>
    static OverPopUnit.OverPopReward? PageKind(int type, bool special) =>
        ((DropType)type, special) switch
        {
            (DropType.Material, true) => OverPopUnit.OverPopReward.SpecialMat,
            (DropType.Chest, true) => OverPopUnit.OverPopReward.SpecialBox,
            (DropType.GOLD, _) => OverPopUnit.OverPopReward.Gold,
            _ => BaseKind(type),
        };

    void RebuildFlyOutOrder()
    {
        _id_list.Clear();
        for (var c = 0; c < CellsPerRow; c++)
        {
            _id_list.Add(rewardUnitList[c].bgButton.Node);
            if (!IsShown(c + CellsPerRow))
                continue;
            _id_list.Add(rewardUnitList[c + CellsPerRow].bgButton.Node);
            if (IsShown(c + 2 * CellsPerRow))
                _id_list.Add(rewardUnitList[c + 2 * CellsPerRow].bgButton.Node);
        }

        bool IsShown(int cell) => cell < rewardUnitList.Count && rewardUnitList[cell].bgButton.Node.Active;
    }

    IEnumerator FlyIn()
    {
        var last = rewardUnitList.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var paired = i % CellsPerRow == 2 && i < last;
            var arriving = paired ? new[] { i, i + 1 } : [i];
            var isLast = arriving[^1] == last;
            foreach (var cell in arriving)
                SlideIn(rewardUnitList[cell], isLast && cell == last);
            if (paired)
                i++;
            // One chime for the page: the cells that follow arrive within it.
            if (rewardUnitList[i].bgButton.Node.Active && !Sound.IsPlaying("jiangpin"))
                Sound.Play("jiangpin");
            yield return Wait.Seconds(CellStep);
        }
        yield return Wait.Seconds(ButtonDelay);
        SlideX(reciveButton.Node, 0);
        yield return Wait.Seconds(SlideSeconds);
        yield return ReadyContinue();
        PageLanded();
    }

    /// <summary>Lets Continue take taps once the page has stood a moment with the button in place.</summary>
    IEnumerator ReadyContinue()
    {
        continueGuard.Dark();
        reciveButton.Interactable = false;
        yield return Wait.Seconds(ContinueLook);
        reciveButton.Interactable = true;
        continueGuard.Ready();
    }

    void SlideIn(OverPopUnit cell, bool isLast)
    {
        var node = cell.bgButton.Node;
        var slide = Tween.Sequence().Then(SlideX(node, CellOvershootX)).Then(SlideX(node, 0));
        if (isLast)
            slide.OnComplete(ScaleChange);
    }

    /// <summary>
    /// Ends a page's turn, and turns on at once for a tap that came meanwhile, unless the finger is still tapping on,
    /// as one does that goes on from the fight.
    /// </summary>
    void PageLanded()
    {
        var kept = turning && continueKept && continueGuard.Rested;
        (turning, continueKept) = (false, false);
        if (kept)
            MoveBack();
    }

    protected override void OnUpdate()
    {
        continueGuard.Watch();
        if (turning && Input.PointerReleased && !Input.PointerIsKeys && Time.Frame != turnFrame)
            continueKept = true;
    }

    IEnumerator FlyOut()
    {
        SlideX(specialObj, ButtonGoneX).OnComplete(() => PlaceX(specialObj, ButtonRestX));
        if (Settlement is not { _all_drop_reward_list.Count: > 0 })
        {
            FinishFlyOut();
            yield break;
        }
        for (var i = 0; i < _id_list.Count; i++)
        {
            var node = _id_list[i];
            var slide = Tween.Sequence().Then(SlideX(node, CellBackswingX)).Then(SlideX(node, ButtonGoneX));
            if (i == _id_list.Count - 1)
            {
                SlideX(reward, PanelGoneX);
                slide.OnComplete(FinishFlyOut);
            }
            yield return Wait.Seconds(CellStep);
        }
    }

    void FinishFlyOut()
    {
        _id_list.Clear();
        OnNextButton(true);
        rewardUnitList.ForEach(cell => PlaceX(cell.bgButton.Node, CellRestX));
    }
}
