using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class HandbookScreenTests : SmallTablesTest
{
    public HandbookScreenTests()
    {
        UseContent();
        var root = UiRoots.Basic(TopBarLayout.TopBar(), RewardEffects.Flights(), RewardEffects.ClaimBurst()).Enter();
        HandbookLayouts.HandbookPage().Enter(root.Find(UIFrameControlor.CanvasName(1))!);
        Frames();
    }

    static IllustratedHandbookManager Book => IllustratedHandbookManager._instance;
    static Monster_Identify Page => Monster_Identify._instance!;

    static List<Monster_Data> Shown => [.. Page.monsterList.Where(cell => cell.Node.Active)];

    [Fact]
    public void Claimable_entries_come_first_unseen_ones_last_and_a_claim_pays_once()
    {
        Book.AddData(2, 1);
        Book.AddData(4, 3);
        Page.OnTO_MonsterLayer();
        Seconds(1);
        Assert.Equal([4, 2, 1, 3, 5, 6], Shown.Select(cell => cell.data.MonsterKey));
        Assert.Equal("???", Shown[^1].monster_name.Text);
        Assert.True(Page._redTipslist[0].Active);

        var level = Records.Of(UserDataManager._instance).Exp;
        var claim = Shown[0];
        claim.OnGet_Reward();
        claim.OnGet_Reward();
        Seconds(0.5f);
        Assert.Equal(level + 1, Records.Of(UserDataManager._instance).Exp);
        Assert.False(Page._redTipslist[0].Active);
        Assert.Equal([4, 2, 1, 3, 5, 6], Shown.Select(cell => cell.data.MonsterKey));
    }

    [Fact]
    public void Only_the_tab_on_show_looks_chosen()
    {
        Page.OnTO_MonsterLayer();
        Page.Has_Selection(IllustratedHandbookManager.Elite);
        Assert.Equal([false, true, false], Page.tabButtons.Select(LooksChosen));

        static bool LooksChosen(Button tab) =>
            tab.Node.Get<Picture>()!.Sprite == Skin.TabOn || tab.Node.Find("Selected")!.Active;
    }

    [Fact]
    public void Another_tab_opens_at_its_top()
    {
        // A short page, so that the small tables' entries overflow its list.
        var shortPage = Ui.Node("Short", 720, 560);
        shortPage.SetParent(Page.Node.Parent, keepWorld: false);
        Page.Node.SetParent(shortPage, keepWorld: false);
        Page.OnTO_MonsterLayer();
        Seconds(1);
        var list = Page._com_father_monster.GetInParent<ScrollView>()!;
        Assert.True(list.Range.Y > 0);
        list.VerticalPosition = 0;
        Frames();
        Page.Has_Selection(IllustratedHandbookManager.Boss);
        Page.Has_Selection(IllustratedHandbookManager.Normal);
        Frames();
        Assert.Equal(1, list.VerticalPosition, 2);
    }

    [Fact]
    public void Leaving_the_page_while_its_cells_arrive_stops_their_arrival()
    {
        Page.OnTO_MonsterLayer();
        Page.ClearList();
        Seconds(1);
        Assert.Empty(Page.monsterList);
    }

    [Fact]
    public void A_drag_turns_the_model_only_above_the_drop_list()
    {
        Assert.Equal(-25 * 0.1f * 10, MonsterIntroduce.Turn(new(100, 300), new(110, 300), 0.1f), 3);
        Assert.Equal(0, MonsterIntroduce.Turn(new(100, 100), new(150, 150), 0.1f));
        Assert.Equal(0, MonsterIntroduce.Turn(new(100, 300), new(100, 300), 0.1f));
    }
}
