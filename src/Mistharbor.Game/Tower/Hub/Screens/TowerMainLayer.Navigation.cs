/*
 * Moves the hub between the ranking area and the pages under it, and picks the rules text to
 * match. Layer names the board wanted, and Inlayer keeps the page beneath, dropping to 0 on a
 * ranking press, so OnRankBtn can tell an opening press from a switch. Opening waits for the
 * normal board to call OnNormalBoard back, while switching slides the area sideways. Closing steps
 * back one level per press, and CloseRankArea or ReturnToChoice restores Inlayer for the next
 * opening.
 */
namespace Mistharbor.Game;

// The ranking tabs, the rules button and the back button.
public sealed partial class TowerMainLayer
{
    bool IsRankShown => RankLayer.Active;

    /// <summary>The ranking tabs: 1 the normal board, 2 the activity board.</summary>
    public void OnRankBtn(int layer)
    {
        // An opening press ignores the argument and follows the page beneath: from the activity
        // page Inlayer is 2, so Layer becomes 2 and Inlayer 0. A later press on tab 1 finds 0 and
        // takes Layer from the argument.
        if (Inlayer != 0)
        {
            (Layer, Inlayer) = (Inlayer, 0);
            // The normal board needs the endless difficulty; without it, a running activity's
            // board is opened instead of refusing the press.
            if (Standing._is_open_activity && !HasEndless)
                Layer = 2;
        }
        else
            Layer = layer;
        if (!HasEndless && Layer != 2)
        {
            PublicTipsPop.Tip(TipPopType.TowerRankTips);
            return;
        }
        if (IsRankShown)
            SwitchBoard();
        else
            OpenRankArea();
    }

    void SwitchBoard()
    {
        ActiveRankBtn.Node.SetActive(Standing._is_open_activity);
        var isNormal = Layer == 1;
        if (!isNormal)
            TowerActiveRankLayer._instance?.UpdateRankList();
        SlideRankArea(isNormal ? 0 : ActivityBoardX).OnComplete(() => ShowBoardTabs(isNormal));
        MarkTabLater(isNormal ? RankBtn : ActiveRankBtn, MarkerDelay);
    }

    void OpenRankArea()
    {
        if (rankingInfo is not null)
            TowerActiveRankLayer._instance?.OpenThisLayer();
        TowerRankLayer._instance?.OpenThisLayer(OnNormalBoard);
    }

    void OnNormalBoard()
    {
        // Stops here if the normal board is absent or not open, leaving the hub's bars and titles
        // as they were.
        if (TowerRankLayer._instance is not { isOpens: true })
            return;
        var isNormal = Layer == 1;
        ActiveRankBtn.Node.SetActive(Standing._is_open_activity);
        MoveTitleAndBotton(true, false);
        anim.Play(OpenRankState, RankAnimLayer, 0);
        if (!isNormal)
            TowerActiveRankLayer._instance?.UpdateRankList();
        // The fade and the bars' way out both take 0.15 seconds, so titles and tabs change while
        // the bars are furthest away.
        FadeRankArea(0, 1)
            .OnComplete(() =>
            {
                ChangeBtn.Node.SetActive(false);
                TowerBtn.Node.SetActive(false);
                TowerTitle.Text = (isNormal ? "试炼之塔_排行榜_标题" : "试炼之塔_活动排行榜_标题").GetText();
                TowerIntroduce.Text = "";
                TowerChoseIntroduce.Text = "";
                if (Standing.GetIsTowerActive() == TowerMode.Activity)
                    ActiveRankBtn.Node.SetActive(true);
                // TowerBtn is hidden while the ranking is open, and this tab takes over its label.
                RankBtnText.Text = "试炼之塔_模式选择_试炼".GetText();
            });
        // Placed directly, without a slide, as the area is still fading in from alpha 0; x 0 shows
        // the normal board, 720 the activity board.
        RankLayer.Rect().AnchoredPosition = RankLayer.Rect().AnchoredPosition with
        {
            X = isNormal ? 0 : ActivityBoardX,
        };
        (RankBtn.Interactable, ActiveRankBtn.Interactable) = (!isNormal, isNormal);
        MarkTabLater(isNormal ? RankBtn : ActiveRankBtn, MarkerDelay);
    }

    void ShowBoardTabs(bool isNormal)
    {
        (RankBtn.Interactable, ActiveRankBtn.Interactable) = (!isNormal, isNormal);
        RankBtnText.Text = "试炼之塔_模式选择_试炼".GetText();
    }

    Tween SlideRankArea(float x)
    {
        var rect = RankLayer.Rect();
        // Ends a slide still under way, which would otherwise write the same position as the new
        // one; the new slide starts from wherever the area stands.
        Tweens.Kill(RankLayer);
        return Tween
            .To(
                () => rect.AnchoredPosition,
                place => rect.AnchoredPosition = place,
                rect.AnchoredPosition with
                {
                    X = x,
                },
                RankSlide
            )
            .For(RankLayer);
    }

    Tween FadeRankArea(float from, float to)
    {
        var group = RankLayer.GetOrAdd<UiGroup>();
        return Tween.Value(from, to, RankFade, alpha => group.Alpha = alpha).For(group);
    }

    /// <summary>The rules of what is shown.</summary>
    public void OnTitleTips()
    {
        // A page can stay active under the ranking area, so the ranking arms must come before the
        // activity page's: (false, true, true) fits both.
        var isNormalPage = DifficultLayer.Active;
        var isActivityPage = ActiveLayer.Active;
        (string Title, string Text)? rules = (isNormalPage, isActivityPage, IsRankShown) switch
        {
            (false, false, false) => ("试炼之塔_模式选择_标题", "试炼之塔_模式选择_规则说明"),
            (true, false, false) => ("试炼之塔_常规模式_标题", "试炼之塔_常规模式_规则说明"),
            (_, _, true) when Layer == 1 => ("试炼之塔_常规排行榜_标题", "试炼之塔_常规排行榜_说明"),
            (_, _, true) => ("试炼之塔_活动排行榜_标题", "试炼之塔_活动排行榜_规则说明"),
            (_, true, _) => ("试炼之塔_活动模式_标题", "试炼之塔_活动模式_规则说明"),
        };
        if (rules is { } shown)
            CommonExplainPage._instance.OpenThisLayer(shown.Title.GetText(), shown.Text.GetText());
    }

    /// <summary>The back button: closes the ranking area, then a mode page, then the hub.</summary>
    public void CloseThisLayer()
    {
        // Showing the normal board turns this tab off; left off, it could not open the ranking
        // again after the area closes.
        RankBtn.Interactable = true;
        var onPage = DifficultLayer.Active || ActiveLayer.Active;
        if (IsRankShown)
            CloseRankArea(onPage);
        else if (ActiveLayer.Active)
        {
            MoveTitleAndBotton(true, false);
            anim.Play(BackToChoiceState, ChoiceLayer, 0);
            ActiveLayer.SetActive(false);
            ReturnToChoice();
        }
        else if (DifficultLayer.Active)
        {
            MoveTitleAndBotton(true, false);
            anim.Play(BackToChoiceState, ChoiceLayer, 0);
            anim.Play(PageNoneState, PageLayer, 0);
            ReturnToChoice();
        }
        else
            CloseLayer(() => MainUIControlor.Live?.ToLacalLayer());
    }

    void CloseRankArea(bool onPage)
    {
        MoveTitleAndBotton(true, false);
        var isActivityPage = ActiveLayer.Active;
        FadeRankArea(1, 0)
            .OnComplete(() =>
            {
                if (onPage)
                {
                    ShowModeTitle(isActivityPage);
                    Inlayer = isActivityPage ? 2 : 1;
                }
                else
                {
                    TowerTitle.Text = "试炼之塔_模式选择_标题".GetText();
                    TowerIntroduce.Text = "试炼之塔_模式选择_说明".GetText();
                    ChangeBtn.Node.SetActive(true);
                    Inlayer = 1;
                }
                RankBtnText.Text = "试炼之塔_模式选择_排行榜".GetText();
                if (onPage)
                    TowerIntroduce.Text = "";
                RankLayer.SetActive(false);
                // The fade ends at alpha 0 and the area may stand at 720. Both are reset once it
                // is hidden, so the change is not seen and the next opening does not inherit them.
                RankLayer.Rect().AnchoredPosition = RankLayer.Rect().AnchoredPosition with { X = 0 };
                RankLayer.GetOrAdd<UiGroup>().Alpha = 1;
                TowerBtn.Node.SetActive(true);
                ActiveRankBtn.Node.SetActive(false);
                MarkTabLater(TowerBtn, MarkerDelay);
            });
    }

    void ReturnToChoice()
    {
        TowerTitle.Text = "试炼之塔_模式选择_标题".GetText();
        TowerIntroduce.Text = "试炼之塔_模式选择_说明".GetText();
        TowerChoseIntroduce.Text = "";
        TowerBtn.Node.SetActive(true);
        ChangeBtn.Node.SetActive(true);
        ActiveRankBtn.Node.SetActive(false);
        // 1 stands for the mode choice as well as the normal page, so a ranking press from here
        // asks for the normal board first.
        Inlayer = 1;
        MarkTabLater(TowerBtn, MarkerDelay);
    }
}
