using Mistharbor.Content;

namespace Mistharbor.Tests;

public class MonsterDetailsTests : GameTest
{
    public MonsterDetailsTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
    }

    [Fact]
    public void A_monsters_details_list_its_handbook_materials_and_hide_the_cells_left_over()
    {
        var entry = ReadIllustratedHandbookData._instance.IllustratedHandbookDataList.Values.First(row =>
            row._show_material.Count > 1
        );
        var monster = ReadMonsterBaseClassData._instance.MosterBaseDataList[entry.MonsterKey];

        var details = MonsterIntroduce._instance;
        details.OpenLayer();
        details.Refresh_Data(new IllustratedHandbookSaveData { MonsterKey = entry.MonsterKey });
        Frames();

        var shown = details._listdrop.Where(cell => cell.Node.Active).ToList();
        Assert.Equal(
            ChallengeLoot.Of(monster).Select(cell => (cell.Kind, cell.Id, cell.Special)),
            shown.Select(cell => (cell.type, cell.data.ID, cell.speDrop.Node.Active))
        );
        Assert.Equal(entry._show_material.Count, shown.Count);
    }
}
