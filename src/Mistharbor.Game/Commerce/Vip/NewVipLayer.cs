/*
 * Builds one card per VIP level, scrolls to the player's own level and pages through the list with
 * two arrows. AllVipShow must run before any paging, because it sets count and space, the scroll
 * distance between neighbouring cards, on which PageOf, the arrows and ScorBarLinstener rely. An
 * arrow click runs Page, which finds the current page from the scroll value and hands the
 * neighbour's value to SlideTo; ScorBarLinstener ends its drags through the same SlideTo.
 */
namespace Mistharbor.Game;

/// <summary>The VIP screen: one card per level side by side, snapping to whole cards, and a way to the shop.</summary>
[Layer(NewVipLayer.TemplateName, canvas: 2, node: -1)]
public sealed class NewVipLayer() : LayerCore<NewVipLayer>(LayerType.Fade)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "新的Vip界面";

    public static NewVipLayer GetInstance => Obtain();

    public const string ArrowState = "NewVipArrow";
    const int HighestArrowLevel = 7;
    const int LevelSearchLimit = 99;
    const float ScrollDelay = 0.1f;
    const float PageSeconds = 0.25f;
    const float AtEnd = 0.98f;
    const float SamePage = 0.01f;

    public required Node hide_node;
    public required ScrollView _scrollbar;
    public required Node _perfabVip;
    public required Node _producefabF;
    public List<NewVipSetData> _viplist = [];
    public required Button _leftarrow;
    public required Button _rightarrow;
    public required Animator _Animarrow;
    public required Button CloseBut;
    public required Button IncreaseVIPbtn;
    public required Label IncreaseVIPbtnText;
    public int MaxVipLevel;
    public int Level;
    public int count = 1;
    public float space = 1;

    static int VipLevel => VIPDataManager._instance.Level;

    /// <summary>The scroll position, 0 at the level-0 card and 1 at the last.</summary>
    public float Value
    {
        get => _scrollbar.HorizontalPosition;
        set => _scrollbar.HorizontalPosition = value;
    }

    protected override void OnLayerCreate()
    {
        CloseBut.Wire(CloseThisLayer);
        _leftarrow.WireSmall(_LeftShowVip);
        _rightarrow.WireSmall(_RightShowVip);
        IncreaseVIPbtn.WireSmall(() =>
        {
            ShoppingLayer._instance.OpenthisLayer();
            CloseThisLayer();
        });
    }

    /// <summary>Opens on the player's own level.</summary>
    public void OpenThisLayer()
    {
        Growth.Live?._vipTips.Node.SetActive(false);
        _Animarrow.Play("None");
        OpenLayer();
        AllVipShow();
        Level = VipLevel;
        IncreaseVIPbtnText.Text = "IncreaseVIPbtn".GetText();
    }

    /// <summary>
    /// Registers hide_node with the UI controller, and CloseThisLayer takes it out again. Closing
    /// through CloseLayer alone would leave it registered.
    /// </summary>
    public override void OpenLayer()
    {
        SDKManager.LogEvent(SDKEVENT.OpenVipLayer);
        base.OpenLayer();
        Singleton<UIControler>.Current?.AddMainLayer(hide_node);
    }

    public void CloseThisLayer()
    {
        CloseLayer();
        Singleton<UIControler>.Current?.RemoveMainLayer(hide_node);
    }

    public void AllVipShow()
    {
        // The arrows follow the VIP level here, not Value, because the list moves to that level's
        // card only after the delay below.
        _leftarrow.Node.SetActive(VipLevel != 0);
        _rightarrow.Node.SetActive(VipLevel != HighestArrowLevel);
        var table = ReadVIPData._instance;
        // When no level up to the limit is marked as the last, this gives 0 and a single card is
        // built.
        MaxVipLevel = Enumerable.Range(0, LevelSearchLimit + 1).FirstOrDefault(table.IsMaxLevel);
        if (_viplist.Count == 0)
        {
            for (var level = 0; level <= MaxVipLevel; level++)
            {
                var card = _perfabVip.Copy(_producefabF);
                card.SetActive(true);
                var data = card.Require<NewVipSetData>();
                data._SetData(level);
                _viplist.Add(data);
            }
        }
        else
        {
            foreach (var (level, card) in _viplist.Index())
                card._SetData(level);
        }
        // Counts the gaps between cards, not the cards: levels 0 to 7 make eight cards, count 7
        // and space 1/7, so level 3 stands at about 0.429. The minimum of 1 avoids dividing by
        // zero with a single card.
        count = Math.Max(1, _viplist.Count - 1);
        space = 1f / count;
        CallLater(ScrollDelay, () => Value = space * VipLevel);
    }

    public void _LeftShowVip() => Page(-1);

    public void _RightShowVip() => Page(1);

    /// <summary>Shows each arrow unless the list is at that end.</summary>
    public void RefreshLeftAndRightButton()
    {
        // Half a page of tolerance absorbs rounding: with space 1/7 the right arrow hides above
        // about 0.929 and the left one below about 0.071.
        _rightarrow.Node.SetActive(Value <= 1 - space / 2);
        _leftarrow.Node.SetActive(Value >= space / 2);
    }

    /// <summary>The page a scroll value stands on.</summary>
    public static int PageOf(float value, int count, float space)
    {
        // The loop stops at count - 1, so the last page is recognised here. With count 7, a value
        // of 0.43 is within 0.01 of 3/7 and gives 3, while 0.5 lies between pages, matches none
        // and gives 0.
        if (value > AtEnd)
            return count;
        for (var i = 0; i < count; i++)
            if (Math.Abs(space * i - value) < SamePage)
                return i;
        return 0;
    }

    /// <summary>Slides the list to a scroll value, then puts the arrows right.</summary>
    public Tween SlideTo(float target) =>
        Tween
            .To(() => Value, value => Value = value, target, PageSeconds)
            .OnComplete(() =>
            {
                // Landing exactly on the target keeps the next PageOf within its tolerance.
                Value = target;
                RefreshLeftAndRightButton();
            });

    void Page(int step)
    {
        // Hidden arrows cannot start a second slide from a value between pages; the end of SlideTo
        // shows them again.
        _leftarrow.Node.SetActive(false);
        _rightarrow.Node.SetActive(false);
        var page = PageOf(Value, count, space);
        SlideTo(space * (page + step));
    }
}
