/*
 * Exercises the food pop-up in its two uses: eating for a fight buff, and feeding a hive to gain
 * bees. The arguments of OpenthisLayer choose the use. Pick selects a food cell, the pop-up's
 * buttons spend one unit from FoodDataManager, and the tests then read the buff list, the food
 * count or the hive's number.
 */
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class FightFoodTests : SmallTablesTest
{
    const int Stew = 4001;
    const int Cake = 4005;
    const int Bread = 4006;
    const int Hive = 3007;

    public FightFoodTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
    }

    static TemporaryAttribute Popup => TemporaryAttribute._instance;
    static FoodDataManager Food => FoodDataManager._instance;

    // The stew is the table's; the cake is of rank 5 and the bread of rank 1.
    protected override void LoadTables()
    {
        // Food 1001 is of type 1, unlike the other three, so that the list's filter has something
        // to leave out.
        base.LoadTables();
        ReadFoodData.InitFrom(
            Table(
                "Food",
                "'ID':1001,'Type':1,'ProvisionalAttribute':'0|20'",
                $"'ID':{Stew},'Type':4,'Rank':2,'ProvisionalAttribute':'1|10','Time':2",
                $"'ID':{Cake},'Type':4,'Rank':5,'ProvisionalAttribute':'1|30;2|20','Time':1",
                $"'ID':{Bread},'Type':4,'Rank':1,'ProvisionalAttribute':'2|5','Time':1"
            )
        );
    }

    static void Pick(int food)
    {
        Popup.FoodList[food].bgButton.Invoke();
        Frames();
    }

    [Fact]
    public void Eating_renews_a_running_buff_and_the_last_unit_greys_the_food_and_the_buttons()
    {
        Food.AddFood(Stew, 2, AddEquipWay.None);
        Food.AddFood(1001, 5, AddEquipWay.None);
        Popup.OpenthisLayer(TemporaryAttribute.AttributeMode, 0, true);
        Seconds(1);
        // The five units of food 1001 are not listed, while the cake and the bread are, though
        // none is held.
        Assert.Equal([Stew, Cake, Bread], Popup.FoodList.Keys);
        Assert.False(Popup.EatImmediatelyBtn.Interactable);

        Pick(Stew);
        Assert.True(Popup.EatImmediatelyBtn.Interactable);
        Assert.Single(Popup.AttributeList);
        // One stew goes by the direct call and one by a tap, so both units are spent.
        Popup.EatImmediately();
        Touch.Tap(Popup.EatImmediatelyBtn);
        Seconds(1);

        // Two stews, two fights each: the percent stays, the fights add up.
        var buff = Records.Of(Food)._buff_list[1];
        Assert.Equal((10f, 4), (buff.Add_Number, buff.Food_time));
        Assert.Equal(0, Food.GetFoodNumber(Stew));
        Assert.Equal("0", Popup.FoodList[Stew].numberText.Text);
        Assert.False(Popup.EatImmediatelyBtn.Interactable);
        Assert.Equal("4", Popup._IMG[1].count.Text);

        // An empty cell can be picked but not eaten.
        Pick(Cake);
        Assert.False(Popup.EatImmediatelyBtn.Interactable);
        Popup.EatImmediately();
        // The cake would add attributes 1 and 2. Attribute 1 already runs from the stew, so only
        // the absence of 2 proves that nothing was eaten.
        Assert.DoesNotContain(2, Records.Of(Food)._buff_list.Keys);
    }

    [Fact]
    public void Feeding_adds_the_bees_of_the_food_rank_and_spends_the_food_without_its_effect()
    {
        MapHoneybeeDataManager.instance.AddHoneyBeeByID(Hive, TileType.Explore);
        // Read after the hive is added, since adding it already sets a number to count from.
        var start = MapHoneybeeDataManager.instance.GetHoneybeeDataByID(Hive)._number;
        Food.AddFood(Bread, 1, AddEquipWay.None);
        Food.AddFood(Cake, 1, AddEquipWay.None);
        Popup.OpenthisLayer(-1, Hive, false);
        Seconds(1);
        Assert.False(Popup.Temp.Active);

        // The first feeding of the pop-up, and with a food of the lowest rank.
        Pick(Bread);
        Popup.OnBeeEatBtn();
        Pick(Cake);
        Popup.OnBeeEatBtn();
        Seconds(1);
        // The bread of rank 1 brings one bee and the cake of rank 5 brings three.
        Assert.Equal(start + 1 + 3, MapHoneybeeDataManager.instance.GetHoneybeeDataByID(Hive)._number);
        Assert.Empty(Records.Of(Food)._buff_list);
        Assert.Equal(0, Food.GetFoodNumber(Cake));
        Assert.False(Popup.BeeEatBtn.Interactable);
    }
}
