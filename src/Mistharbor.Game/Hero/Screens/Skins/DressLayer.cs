/*
 * Builds the shop tab's cells from the fashion manager's sets of unlocked and received ids. Init
 * destroys the previous cells, asks Listed for the ids to show and their order, then copies the
 * template once per id and lets each copy fill itself. Listed builds no cells, and reads the sets
 * afresh on each call.
 */
namespace Mistharbor.Game;

/// <summary>The dress list of the skin page's shop tab: claimable fashions first, then locked ones, then owned ones.</summary>
public sealed class DressLayer : UIBase
{
    public static DressLayer? Live => Singleton<DressLayer>.Current;

    public required Label DressLayerTitle;
    public required Label DressLayerIntro;
    public required Label DressLayerTitleSmall;
    public required Node DressUnit;
    public required Node DressParent;
    public readonly List<DressUnit> dressUnits = [];

    public void Init()
    {
        GetText();
        foreach (var old in dressUnits)
            old.Node.Destroy();
        // Cleared once the old nodes are destroyed, so that the list holds just the cells of this
        // run and the next Init destroys none twice.
        dressUnits.Clear();
        foreach (var id in Listed(RoleFashionManager._instance._all_fashion_list))
        {
            var cell = DressUnit.Copy(DressParent);
            cell.SetActive(true);
            var unit = cell.Require<DressUnit>();
            unit.SetData(id);
            dressUnits.Add(unit);
        }
    }

    /// <summary>The fashions the list shows, in its order. Tower, Christmas and bundled fashions are sold elsewhere.</summary>
    public static List<int> Listed(IEnumerable<int> all)
    {
        var owned = RoleFashionManager._instance;
        var ids = all.ToList();
        var received = ids.Where(owned.ReceivedFashions.Contains);
        var claimable = ids.Where(id => owned.UnlockedFashions.Contains(id) && !owned.ReceivedFashions.Contains(id));
        // The sort is stable: locked ranks 2, 5, 5 become 5, 5, 2, with the two fives in their
        // given order.
        var locked = ids.Where(id => !owned.UnlockedFashions.Contains(id))
            .OrderByDescending(id => FashionTexts.Row(id).Rank);
        // The price filter runs after the groups are joined, so it drops entries without
        // disturbing their order. Gold, diamond and money fashions pass, but under the version
        // flag just the diamond ones do.
        return
        [
            .. new[] { claimable, locked, received }
                .SelectMany(group => group)
                .Where(id =>
                    FashionTexts.Row(id).Price_Type is var kind
                    && kind
                        is not (FashionTexts.MoneyWithoutBuy or FashionTexts.TowerCurrency or FashionTexts.Christmas)
                    && (!VersionManager.是否无内购广告测试版 || kind == FashionTexts.Diamonds)
                ),
        ];
    }

    public override void GetText()
    {
        base.GetText();
        DressLayerTitle.Text = "DressLayerTitle".GetText();
        DressLayerIntro.Text = "DressLayerIntro".GetText();
        DressLayerTitleSmall.Text = "DressLayerTitleSmall".GetText();
    }

    protected override void OnLayerCreate() => Singleton<DressLayer>.Current = this;
}
