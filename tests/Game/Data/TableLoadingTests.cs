namespace Mistharbor.Tests;

public class TableLoadingTests : EngineTest
{
    [Fact]
    public void EveryShippedTableLoadsInBothEditions()
    {
        GameTables.LoadAll();
        Assert.Equal(Resources.LoadText("Json/User"), ReadUserData._instance.JsonText);

        VersionManager.是否澜舟版 = true;
        GameTables.LoadAll();
        Assert.Equal(Resources.LoadText("Json/UserBL"), ReadUserData._instance.JsonText);
    }

    [Fact]
    public void TheVipSweepLineStatesTheSweepsThatADayGives()
    {
        GameTables.LoadAll();
        var shown = ReadVIPData._instance.VIPDataList.Values.Sum(row => row.OpenClean);
        Assert.Equal(CurrencyDataManager._instance._clean_max_number, shown);
    }

    /// <summary>British spellings whose American forms the English texts use: Defense, Armor, Harbor and the like.</summary>
    static readonly string[] BritishSpellings =
    [
        "armour",
        "catalogue",
        "colour",
        "defence",
        "favour",
        "harbour",
        "honour",
        "traveller",
        "travelling",
    ];

    [Fact]
    public void TheEnglishTextsSpellEveryWordOneWay()
    {
        var english = ReadTextConfig._instance;
        english.SystemLanguage = LanguageCode.English;
        english.ReloadConfigFile();

        var mixed =
            from sheet in english.TextTableDic
            from text in sheet.Value
            from word in BritishSpellings
            where text.Value.Contains(word, StringComparison.OrdinalIgnoreCase)
            select $"{sheet.Key}:{text.Key} spells \"{word}\" the British way";
        Assert.Empty(mixed);
    }

    [Theory]
    [InlineData(
        """{"Drop":[{"ID":1,"Reward":"1|0|1|1|5"},{"ID":7,"Reward":"1|0|1|1|5;"}]}""",
        "row 2 (ID 7): field Reward"
    )]
    [InlineData("""{"Drop":[{"ID":1,"Reward":"1|0|1|1"}]}""", "row 1 (ID 1): field Reward")]
    [InlineData("""{"Drop":[{"ID":1}]}""", "field Reward")]
    [InlineData("""{"Drop":[{"ID":[1],"Reward":"1|0|1|1|5"}]}""", "field ID")]
    [InlineData("""{"Drop":[{"ID":1,"Reward":"1|0|1|1|5"},{"ID":1,"Reward":"1|0|1|1|5"}]}""", "row 2 (ID 1)")]
    [InlineData("""{"Other":[]}""", "")]
    [InlineData("not json", "")]
    public void AFailedLoadNamesTheTableRowAndField(string json, string place)
    {
        var error = Assert.Throws<TableLoadException>(() => ReadDropData.InitFrom(json));
        Assert.Contains("Json/Drop", error.Message);
        Assert.Contains(place, error.Message);
    }

    [Fact]
    public void CellsNestBySeparator()
    {
        Assert.Equal(
            [
                [
                    [1, 2],
                    [3],
                ],
                [
                    [4],
                ],
            ],
            StringToData.StringToListByListListInt("1|2*3;4")
        );
        Assert.Equal(
            [
                ["a", "b"],
                ["c"],
            ],
            StringToData.StringToListByListString("a&b*c", 2)
        );
        Assert.Equal(
            [
                [new(5, 10), new(6, 20)],
                [new MonsterAction(7, 30)],
            ],
            StringToData.StringToListByListMonsterAction("5|10;6|20*7|30|x")
        );
        Assert.Equal((1, 2, 3), BarSplitter.SplitVeLineThree<int>("1|2|3|4"));

        List<(int, int)> pairs = [(1, 1)];
        StringToData.AddDataByIDAndWeight(pairs, "1001|50;1002;1003|30");
        Assert.Throws<FormatException>(() => StringToData.AddDataByIDAndWeight(pairs, "2|2;3||3"));
        Assert.Equal([(1, 1), (1001, 50), (1003, 30)], pairs);
    }

    [Fact]
    public void ChangingACopyLeavesTheTableAlone()
    {
        var monsters = ReadMonsterBaseClassData._instance;
        var copy = monsters.GetDataByID(32070);
        copy._action_cd[0][1] = 99;
        copy._Action_list.Clear();
        copy._drop_list.Clear();

        var again = monsters.GetDataByID(32070);
        Assert.NotEqual(99, again._action_cd[0][1]);
        Assert.NotEmpty(again._Action_list);
        Assert.NotEmpty(again._drop_list);
        Assert.Empty(again.Drop);
    }

    [Fact]
    public void MissesFailOrFallBack()
    {
        Assert.Equal(1001, ReadFoodData._instance.GetDataByID(-5).ID);
        Assert.Equal(21011, ReadMaterialData._instance.GetDataByID(-5).ID);
        ExpectError("材料ID错误:-5");
        Assert.Throws<KeyNotFoundException>(() => ReadTaskData._instance.GetDataByID(-5));
        ExpectError("Task ID 错误-5");

        var top = ReadTalentData._instance.GetDataByKeyLevel(1, 101, 99);
        Assert.Equal(top.MaxLevel, top.Level);
        Assert.Equal(0, ReadTalentData._instance.GetDataByKeyLevel(1, -5, 1).ID);
        ExpectError("天赋数据-错误:1-");
    }

    [Fact]
    public void RealMoneyPricesComeFromThePaidGoods()
    {
        ReadPaidGoodsData.InitFrom(
            """{"PaidGoods":[{"ID":1,"GoodsID":1,"Out_Price":4.99},{"ID":2,"GoodsID":2,"Out_Price":5.94}]}"""
        );
        var shop = ReadShopingData.InitFrom(
            """
            {"Shoping":[{"ID":1,"PriceType":1},{"ID":2,"PriceType":1},{"ID":3,"PriceType":1,"PriceNumber":9},{"ID":4,"PriceType":2,"PriceNumber":9}]}
            """
        );
        Assert.Equal([5, 5, 0, 9], shop.Rows.Select(row => row.PriceNumber));
    }

    [Fact]
    public void DropsAreRolledByWeightAndClassified()
    {
        var drops = ReadDropData.InitFrom(
            """{"Drop":[{"ID":1,"Reward":"3|0|1|1|0;2|21011|2|2|5"},{"ID":2,"Reward":"1|0|1|1|0"}]}"""
        );
        var reward = drops.GetRewardByID(1, DropRewardData.Basic)!;
        Assert.Equal((21011, 2L, DropRewardData.MonsterMaterial), (reward._id, reward._number, reward._classification));
        Assert.Equal(DropRewardData.PartBreak, drops.GetRewardByID(1, DropRewardData.PartBreak)!._classification);
        Assert.Null(drops.GetRewardByID(2, DropRewardData.Basic));
    }

    [Fact]
    public void TextsFollowTheLanguage()
    {
        Assert.Equal("Boar", ReadTextConfig.GetText("图鉴名称", "图鉴31010名称"));
        ReadTextConfig._instance.ChangeLanguage(0);
        Assert.Equal("野猪", ReadTextConfig.GetText("图鉴名称", "图鉴31010名称"));
        ReadTextConfig._instance.ChangeLanguage(12);
        Assert.Equal(LanguageCode.Chinese, ReadTextConfig._instance.SystemLanguage);
        ReadTextConfig._instance.ChangeLanguage(4);
        Assert.Equal("Boar", ReadTextConfig.GetText("图鉴名称", "图鉴31010名称"));
        Assert.Equal("错误文本:UI:Nothing", ReadTextConfig.GetText("UI", "Nothing"));
    }

    [Fact]
    public void The_texts_bring_the_words_that_a_line_of_Chinese_keeps_whole()
    {
        _ = ReadTextConfig._instance;
        const string text = "满星的装备可以派生为同部位、高一品质的新装备，并保留全部技能。点下方的格子挑选装备。";
        // Room for the line up to the first half of 技能, which a break between any two characters would cut.
        var room = new TextLayout().Set(text[..text.IndexOf('能')], new TextStyle(20)).Size.X + 1;
        var layout = new TextLayout().Set(text, new TextStyle(20, WrapWidth: room));
        var lines = layout
            .Characters.GroupBy(character => character.Pen.Y)
            .Select(line => string.Concat(line.Select(character => (char)character.Code)));
        Assert.Equal(
            ["满星的装备可以派生为同部位、高一品质的新装备，并保留全部", "技能。点下方的格子挑选装备。"],
            lines
        );
    }
}
