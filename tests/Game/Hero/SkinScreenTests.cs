/*
 * Checks the fashion screens (skin tab, shop tab, try-on, unlock pop-up and comparison) against a
 * small table whose ranks, prices and effects are known. LoadTables supplies the rows, and the
 * constructor enters the top bar before a test opens a layer. Tests set up state through
 * RoleFashionManager and Wallet, drive the live layers by touch or by their handlers, then read
 * back saved lists and balances. A fashion that may be claimed stands in `_unlock_list`, and one
 * that is owned in `_receive_list`. Waits stand between steps because the layers need time to open
 * and to react.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class SkinScreenTests : SmallTablesTest
{
    /// <summary>
    /// These ids tie the tests to the rows in LoadTables, so a changed rank, price or effect there
    /// shifts the orders and balances expected below.
    /// </summary>
    const int GoldSkin = 1001;
    const int CheapDiamondSkin = 1002;
    const int DearDiamondSkin = 1003;
    const int MoneySkin = 8001;
    const int LaterMoneySkin = 8005;
    const int TowerSkin = 8002;
    const int ChristmasSkin = 8003;
    const int Starter = 9999;

    public SkinScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
    }

    static RoleFashionManager Fashions => RoleFashionManager._instance;
    static RoleFashionSaveData Owned => Records.Of(Fashions);
    static TryFashionSkin TryOn => TryFashionSkin._instance;

    /// <summary>
    /// The order test depends on the ties here: Starter, MoneySkin, TowerSkin and ChristmasSkin
    /// share rank 9, GoldSkin and LaterMoneySkin share rank 1. LaterMoneySkin also stands before
    /// MoneySkin although its id is higher, so table order and id order give different results.
    /// </summary>
    protected override void LoadTables()
    {
        base.LoadTables();
        ReadRoleFashionData.InitFrom(
            Table(
                "RoleFashion",
                $"'ID':{GoldSkin},'Rank':1,'Price_Type':1,'Price_Number':500,'Effect':'1|4|150|0','Effect_2':'0','Effect_3':'0'",
                $"'ID':{CheapDiamondSkin},'Rank':2,'Price_Type':2,'Price_Number':300,'Effect':'1|3|40|0','Effect_2':'0','Effect_3':'0'",
                $"'ID':{DearDiamondSkin},'Rank':5,'Price_Type':2,'Price_Number':900,'Effect':'1|1|8|0','Effect_2':'0','Effect_3':'0'",
                $"'ID':{Starter},'Rank':9,'Price_Type':1,'Price_Number':2000,'Effect':'1|1|5|0','Effect_2':'0','Effect_3':'0'",
                $"'ID':{LaterMoneySkin},'Rank':1,'Price_Type':3,'Price_Number':6,'Effect':'1|1|1|0','Effect_2':'1|1|2|0','Effect_3':'1|1|3|0'",
                $"'ID':{MoneySkin},'Rank':9,'Price_Type':3,'Price_Number':6,'Effect':'1|1|1|0','Effect_2':'1|1|2|0','Effect_3':'1|1|3|0'",
                $"'ID':{TowerSkin},'Rank':9,'Price_Type':5,'Price_Number':0,'Effect':'1|1|1|0','Effect_2':'0','Effect_3':'0'",
                $"'ID':{ChristmasSkin},'Rank':9,'Price_Type':100,'Price_Number':0,'Effect':'1|1|1|0','Effect_2':'0','Effect_3':'0'"
            )
        );
    }

    /// <summary>
    /// Starter holds the top rank of 9 and still comes last among the cells, so that place cannot
    /// come from its rank. In the dress list the same rank puts it level with MoneySkin, and its
    /// earlier table row decides.
    /// </summary>
    [Fact]
    public void The_skin_cells_and_the_dress_list_keep_their_orders()
    {
        // Money fashions by id, the rest by rank with receive order for equal ranks, and the starter last.
        Assert.Equal(
            [MoneySkin, LaterMoneySkin, DearDiamondSkin, CheapDiamondSkin, GoldSkin, Starter],
            PlayerSkinLayer.CellOrder([Starter, GoldSkin, LaterMoneySkin, CheapDiamondSkin, MoneySkin, DearDiamondSkin])
        );

        Fashions.GrantFashionByID(GoldSkin);
        Fashions.UnlockFashionByID(CheapDiamondSkin);
        // Claimable first, then locked by rank (equal ranks in table order), received last; tower and Christmas
        // fashions are sold elsewhere.
        Assert.Equal(
            [CheapDiamondSkin, Starter, MoneySkin, DearDiamondSkin, LaterMoneySkin, GoldSkin],
            DressLayer.Listed(Fashions._all_fashion_list)
        );
    }

    [Fact]
    public void The_skin_tab_turns_the_hero_only_for_a_sideways_drag_in_the_upper_half()
    {
        // The same sideways drag is made at 0.3 and at 0.75 of the screen height, so the height
        // alone explains why the second one turns the hero.
        PlayerMainLayer._instence.OpenLayer();
        Seconds(1);
        PlayerMainLayer._instence.OnSkinButton();
        Seconds(1);
        var page = PlayerSkinLayer.Live!;
        var start = page.PlayerShow.Rotation;
        Touch.Drag(new Vector2(200, Screen.Height * 0.3f), new Vector2(200, 0));
        Assert.Equal(start, page.PlayerShow.Rotation);

        Touch.Drag(new Vector2(200, Screen.Height * 0.75f), new Vector2(200, 0));
        var turned = page.PlayerShow.Rotation;
        Assert.NotEqual(start, turned);

        // With the shop tab in front, the drag that worked a moment ago must leave the hero at the
        // angle already reached.
        page.OnSkinLayerBtn();
        Seconds(1);
        Touch.Drag(new Vector2(200, Screen.Height * 0.75f), new Vector2(200, 0));
        Assert.Equal(turned, page.PlayerShow.Rotation);
    }

    [Fact]
    public void An_unlocked_suit_fashion_is_pointed_to_the_shop_tab_until_claimed_and_worn_from_the_skin_tab()
    {
        // Completing the starter suit only unlocks its fashion: the empty skin tab must say where to claim it.
        Fashions.UnlockFashionByID(Starter);
        PlayerMainLayer._instence.OpenLayer();
        Seconds(1);
        PlayerMainLayer._instence.OnSkinButton();
        Seconds(1);
        var page = PlayerSkinLayer.Live!;
        Assert.True(page.noSkins!.Active);
        Assert.Equal("SkinClaimWaiting".GetText(), page.noSkinsText!.Text);

        page.OnSkinLayerBtn();
        Seconds(1);
        // Tapping the buy button of an unlocked fashion is the claim: it puts Starter in the
        // received list, and the hint on the skin tab goes away.
        var cell = page.SkinShoppingLayer.GetAllInChildren<DressUnit>().Single(unit => unit.ID == Starter);
        Touch.Tap(cell.BuyBtn);
        page.OnSkinBtn();
        Seconds(1);
        Assert.False(page.noSkins.Active);
        Assert.Contains(Starter, Owned._receive_list);

        Fashions.EqFashionByID(Starter);
        page.Retrun_Anim();
        Seconds(1);
        Assert.Equal([Starter, Starter], RoleDataManager._instance.GetRoleModelList());
    }

    [Fact]
    public void A_purchase_the_wallet_cannot_pay_grants_nothing_and_one_it_can_pays_once()
    {
        // DearDiamondSkin costs 900, so 899 is one short, and the tap must neither spend nor
        // unlock.
        Wallet.AddDiamond(899, false, default);
        TryOn.OpenThisLayer(DearDiamondSkin, null, 0, 0, null, null);
        Seconds(1);
        Touch.Tap(TryOn.Buy);
        Seconds(1);
        Assert.DoesNotContain(DearDiamondSkin, Owned._unlock_list);
        Assert.Equal(899, Balance.Diamond);
        Assert.False(UnlockNewSkin.IsShown);

        // One more diamond makes exactly 900. The two taps follow each other without a wait, and
        // the balance must still end at 0 after a single payment.
        Wallet.AddDiamond(1, false, default);
        Touch.Tap(TryOn.Buy);
        Touch.Tap(TryOn.Buy);
        Seconds(1);
        Assert.Contains(DearDiamondSkin, Owned._receive_list);
        Assert.Equal(0, Balance.Diamond);
        Assert.True(UnlockNewSkin.IsShown);
        // A bought fashion is the player's already: the pop-up sends nobody to claim it.
        Assert.False(UnlockNewSkin._instance.whereToGet!.Node.Active);
    }

    [Fact]
    public void A_fashion_that_a_suit_only_unlocked_is_celebrated_with_where_to_claim_it()
    {
        Fashions.UnlockFashionByID(Starter);
        UnlockNewSkin.Show(Starter);
        Seconds(1);
        var where = UnlockNewSkin._instance.whereToGet!;
        Assert.True(where.Node.ActiveInHierarchy);
        Assert.Equal("SkinClaimInShop".GetText(), where.Text);
    }

    [Fact]
    public void A_fashion_with_variants_needs_a_choice_and_a_paid_switch_needs_fifty_diamonds()
    {
        TryOn.OpenThisLayer(MoneySkin, null, 0, 0, null, null);
        Seconds(1);
        Assert.Equal(TryFashionSkin.NoChoice, TryOn.SelectAtt);
        // MoneySkin has three effects to choose from. While SelectAtt is still NoChoice, the
        // purchase must leave it out of the unlock list.
        TryOn.OnBuy(MoneySkin, null, TryOn.SelectAtt);
        Assert.DoesNotContain(MoneySkin, Owned._unlock_list);
        TryOn.CloseThisLayer(null);
        Seconds(1);

        // Once owned, the fashion stands on choice 0. Confirming index 2 with 49 diamonds must
        // change neither the choice nor the balance.
        Fashions.GrantFashionByID(MoneySkin);
        Wallet.AddDiamond(49, false, default);
        TryOn.OpenThisLayer(MoneySkin, null, 0, 0, null, null);
        Seconds(1);
        TryOn.OnLeftBtn();
        Seconds(0.5f);
        Touch.Tap(TryOn.fashionAttUnits[2].button);
        TryOn.OnRightBtn();
        Assert.Equal((0, 49L), (Fashions.GetFashionChoice(MoneySkin), Balance.Diamond));

        // At exactly 50 the same confirmation goes through: choice 2 is stored and the balance
        // drops to 0.
        Wallet.AddDiamond(1, false, default);
        TryOn.OnRightBtn();
        Seconds(0.5f);
        Assert.Equal((2, 0L), (Fashions.GetFashionChoice(MoneySkin), Balance.Diamond));
    }

    /// <summary>
    /// Unit 0 shows what the hero wears and unit 1 the fashion passed to OpenThisLayer. Both labels
    /// are checked on both units, since showing the right one is not enough if the other stays lit.
    /// </summary>
    [Fact]
    public void A_comparison_says_worn_on_the_worn_fashion_alone_and_offers_the_other()
    {
        Fashions.GrantFashionByID(GoldSkin);
        Fashions.EqFashionByID(GoldSkin);
        FashionCompare._instance.OpenThisLayer(MoneySkin);
        Frames();

        var (worn, other) = (FashionCompare._instance.fashionUnits[0], FashionCompare._instance.fashionUnits[1]);
        Assert.Equal(GoldSkin, worn.wareID);
        Assert.True(worn.AlreadyWare.Node.ActiveInHierarchy);
        Assert.False(worn.Ware.Node.ActiveInHierarchy);
        Assert.False(other.AlreadyWare.Node.ActiveInHierarchy);
        Assert.True(other.Ware.Node.ActiveInHierarchy);
    }
}
