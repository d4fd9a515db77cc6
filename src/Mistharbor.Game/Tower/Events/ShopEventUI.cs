/*
 * Shows a ShopEvent's stock and keeps it in step with purchases. OpenThisLayer stores the
 * merchant, builds the cells and starts the opening clip; the cells stay transparent until
 * AniCallback_OpenAniOver makes them fly in. Buying happens in ShopEvent, which marks the good in
 * its ItemDic and then calls UpdateShow, where the cells are destroyed, re-sorted and built again.
 * The layer holds no bought flags of its own: cells ask through IsBought.
 */
using Good = (Mistharbor.Game.AbilityType Kind, int Id, int Level, int Price);

namespace Mistharbor.Game;

/// <summary>The merchant's wares: one cell for each good, bought ones last, and the run's crystals.</summary>
public sealed class ShopEventUI() : LayerCore<ShopEventUI>(LayerType.NoDesScale)
{
    public static ShopEventUI _instence => Obtain();

    const float CellStagger = 0.08f;
    const float CellRise = 150;
    const float CellSeconds = 0.3f;
    const float TipRise = 150;
    const float TipRiseSeconds = 0.25f;
    const float TipHoldSeconds = 0.5f;
    const float TipLeave = 250;
    const float TipLeaveSeconds = 0.15f;

    public required Picture mask;
    public required Node showHideLayer;
    public required Label titleText;
    public required Animator animator;
    public required ScrollView scrollRect;
    public required Node shopEventItem;
    public required Node content;
    public required Label crystalNum;
    public required Node overShow;
    public required Node overShowTips;
    public required UiGroup overShowTipsGroup;
    public required Label overText;
    public required Button closeBtn;
    public required AutoHideEffect autoHideEffect;
    public required Node effect;

    /// <summary>The merchant shown.</summary>
    public ShopEvent? parent;
    public List<ShopEventItem> shopEventItems = [];

    /// <summary>
    /// OpenThisLayer runs at every opening; this keeps the close button from being wired more than
    /// once.
    /// </summary>
    bool isWired;

    protected override void OnLayerCreate()
    {
        thisLayer = showHideLayer;
        Layermask = mask;
    }

    public void OpenThisLayer(ShopEvent shopEvent)
    {
        // Set before Empty and ShowInfo, which sort and read this merchant's goods.
        parent = shopEvent;
        if (!isWired)
        {
            closeBtn.Wire(CloseThisLayer);
            isWired = true;
        }
        Empty();
        ShowInfo();
        OpenLayer();
        // The effect and its check stay off during the opening clip and are switched on when it
        // ends.
        effect.SetActive(false);
        autoHideEffect.SetCheck(false);
        SoundManager.Instance.Play("shop_dialogue");
        content.LocalPosition = content.LocalPosition with { Y = 0 };
        scrollRect.VerticalPosition = 1;
        animator.Play("ShopOpen", 0, normalizedTime: 0);
    }

    /// <summary>The end of the opening clip: the cells fly in.</summary>
    public void AniCallback_OpenAniOver()
    {
        AllItemPlayAni();
        effect.SetActive(true);
        autoHideEffect.SetCheck(true);
    }

    public void Empty()
    {
        foreach (var child in content.Children.ToList())
            child.Destroy();
        shopEventItems.Clear();
        titleText.Text = "试炼之塔_事件_商店_对话1".GetText();
        overText.Text = "试炼之塔_事件_商店_告罄".GetText();
        // Sorting here, before ShowInfo walks the keys, is what puts bought goods last.
        parent?.DicSort();
    }

    public void ShowInfo()
    {
        shopEventItems.Clear();
        if (parent is null)
            return;
        foreach (var good in parent.ItemDic.Keys)
        {
            var cell = shopEventItem.Copy(content).Require<ShopEventItem>();
            cell.Node.SetActive(true);
            // Invisible until AllItemPlayAni fades it in, so whoever calls ShowInfo must see that
            // this animation follows.
            cell.aniCanvasGroup.Alpha = 0;
            shopEventItems.Add(cell);
            cell.Init(this, good);
        }
        // One unsold good is enough to hide the sold-out note. An empty stock has none and
        // therefore counts as sold out.
        if (parent.ItemDic.Values.Any(bought => !bought))
        {
            overShow.SetActive(false);
            titleText.Text = "试炼之塔_事件_商店_对话1".GetText();
        }
        else
        {
            overShow.SetActive(true);
            PlaySoldOut();
            titleText.Text = "试炼之塔_事件_商店_对话2".GetText();
        }
        crystalNum.Text = Figures.Amount(TowerFightManager._instance.Crystals);
    }

    public void AllItemPlayAni()
    {
        for (var k = 0; k < shopEventItems.Count; k++)
        {
            var cell = shopEventItems[k];
            // Earlier tweens are finished first, so that the position read next is the resting one
            // and not a point on the way.
            Tweens.Kill(cell.aniObj, complete: true);
            Tweens.Kill(cell.aniCanvasGroup, complete: true);
            var rest = cell.aniObj.LocalPosition;
            // Each cell drops 150 below its rest only when its turn comes, then rises and fades in
            // together. The third cell waits 0.16 s and lands at 0.46 s.
            Tween
                .Sequence()
                .Wait(k * CellStagger)
                .Call(() => cell.aniObj.LocalPosition = rest with { Y = rest.Y - CellRise })
                .Then(cell.aniObj.TweenLocalY(rest.Y, CellSeconds).Eased(Ease.OutBack))
                .With(cell.aniCanvasGroup.TweenAlpha(1, CellSeconds).Eased(Ease.Linear))
                .Call(() =>
                {
                    cell.aniObj.LocalPosition = rest;
                    cell.aniCanvasGroup.Alpha = 1;
                })
                .InRealTime()
                .For(cell.aniObj);
        }
    }

    /// <summary>After a purchase: the cells again, bought ones last.</summary>
    public void UpdateShow()
    {
        // ShopEvent must have marked the good before this runs, or it would be sorted and drawn as
        // unsold. The scroll position and the opening clip are not reset here.
        Empty();
        ShowInfo();
        AllItemPlayAni();
    }

    /// <summary>
    /// The merchant and the cells are not cleared here; the next OpenThisLayer replaces them.
    /// </summary>
    public void CloseThisLayer()
    {
        CloseLayer();
        effect.SetActive(false);
        autoHideEffect.SetCheck(false);
        animator.Play("null", 0, normalizedTime: 0);
    }

    /// <summary>Whether the good has been bought from the merchant shown.</summary>
    public bool IsBought(Good good) => parent?.CheckItemIsBuyed(good) ?? false;

    /// <summary>The sold-out note rises in, waits, and rises out.</summary>
    void PlaySoldOut()
    {
        // Finishes a note still running before its resting place is read; otherwise the note could
        // start from a raised position.
        Tweens.Kill(Node, complete: true);
        var rest = overShowTips.LocalPosition;
        overShowTipsGroup.Alpha = 0;
        // Both heights count from the resting place: up 150 in 0.25 s, a hold of 0.5 s, then 100
        // further to 250 in 0.15 s, 0.9 s in all. The last step puts the note back for the next
        // showing.
        Tween
            .Sequence()
            .Then(overShowTips.TweenLocalY(rest.Y + TipRise, TipRiseSeconds).Eased(Ease.Linear))
            .With(overShowTipsGroup.TweenAlpha(1, TipRiseSeconds).Eased(Ease.Linear))
            .Wait(TipHoldSeconds)
            .Then(overShowTips.TweenLocalY(rest.Y + TipLeave, TipLeaveSeconds).Eased(Ease.Linear))
            .With(overShowTipsGroup.TweenAlpha(0, TipLeaveSeconds).Eased(Ease.Linear))
            .Call(() =>
            {
                overShowTips.LocalPosition = rest;
                overShowTipsGroup.Alpha = 0;
            })
            .InRealTime()
            .For(Node);
    }
}
