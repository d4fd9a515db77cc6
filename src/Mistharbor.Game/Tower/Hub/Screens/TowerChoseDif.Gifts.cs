namespace Mistharbor.Game;

// The bar of floor gifts. Its cells are set up against the bar's state before they join the list of cells.
public sealed partial class TowerChoseDif : ITowerGiftBar
{
    const int FloorsPerGift = 10;
    const int EndlessGiftsOnBar = 3;
    const int LastEndlessList = 3;

    /// <summary>The gift cells now shown, in the order made.</summary>
    public List<HGSetGift> gifts = [];

    /// <summary>The cell to copy; without one, the shared gift cell.</summary>
    public HGSetGift? giftUnit;

    /// <summary>The bar's fill, which may pass 1 while a gift waits to be taken.</summary>
    public float giftFill;

    public int GiftDifficulty => Dif + 1;

    public float GiftFill => giftFill;

    public int GiftCount => gifts.Count;

    partial void ShowGifts(int difficulty, TowerStruct row, int level)
    {
        foreach (var cell in gifts)
            cell.Node.Destroy();
        gifts.Clear();
        var claimed = Record.NormalProgress.GetValueOrDefault(difficulty)?._recived_gift ?? [];
        if (difficulty != TowerMode.EndlessDifficulty)
        {
            SetFill(row.Max_layer > 0 ? (float)level / row.Max_layer : 0);
            var count = row._reward_list.Count;
            for (var i = 0; i < count; i++)
                AddGift(i, (i + 1f) / count, FloorOf(i), row);
            return;
        }
        if (claimed.Count < EndlessGiftsOnBar)
        {
            SetFill(level / (float)(EndlessGiftsOnBar * FloorsPerGift));
            for (var i = 0; i < EndlessGiftsOnBar; i++)
                AddGift(i, (i + 1f) / EndlessGiftsOnBar, FloorOf(i), row);
            return;
        }
        // One gift at a time: the first one left untaken below the floor reached, or the next one above it.
        var reached = level / FloorsPerGift * FloorsPerGift;
        var next = reached + FloorsPerGift;
        if (claimed.Count < level / FloorsPerGift)
        {
            var last = claimed.Max();
            (reached, next) = (FloorsPerGift * last + FloorsPerGift, FloorsPerGift * last + 2 * FloorsPerGift);
        }
        SetFill((level - reached) / (float)FloorsPerGift);
        AddGift(reached / FloorsPerGift, 1, next, row);
    }

    static int FloorOf(int index) => FloorsPerGift * index + FloorsPerGift;

    void SetFill(float fill)
    {
        giftFill = fill;
        giftBar.Fill = fill;
    }

    void AddGift(int index, float share, int previewFloor, TowerStruct row)
    {
        var node = giftUnit is null
            ? Resources.Spawn(HuntingGroundPanel.GiftCellPath, GiftParent)
            : giftUnit.Node.Copy(GiftParent);
        node.SetActive(true);
        var width = GiftParent.Rect().Width;
        var x = (giftUnit?.Node.LocalPosition.X ?? -width / 2) + share * width;
        node.LocalPosition = node.LocalPosition with { X = x };
        var cell = node.Require<HGSetGift>();
        cell.SetTowerData(index, this);
        gifts.Add(cell);
        cell.Gift.Wire(() => OnGift(cell, index, previewFloor, row));
    }

    void OnGift(HGSetGift cell, int index, int previewFloor, TowerStruct row)
    {
        if (!cell.enableRev)
        {
            MapProRewardPop._instence.OpenThisLayer(cell.allrewardList2, previewFloor);
            return;
        }
        var difficulty = Dif + 1;
        var isEndless = difficulty == TowerMode.EndlessDifficulty;
        var claimed = Record.NormalProgress[difficulty]._recived_gift;
        var list = isEndless && claimed.Count >= EndlessGiftsOnBar ? Math.Min(index, LastEndlessList) : index;
        if (list >= row._reward_list.Count)
            return;
        cell.SetTowerData(row._reward_list[list]);
        Towers.MarkGiftClaimed(difficulty, index);
        if (isEndless)
            OpenThisLayer();
        Num.Text = Figures.Amount(CurrencyDataManager._instance.TowerBadges);
    }
}
