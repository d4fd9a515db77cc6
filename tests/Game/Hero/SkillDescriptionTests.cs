/*
 * Checks the screens that describe skills, abilities and suits against small tables whose rows are
 * chosen to hit the edges: a level with no next row, a total above the cap, a suit left out of the
 * catalogue. The constructor brings up the content and a root with the top bar and the ability
 * details, and each test then opens its own screen and reads its labels. Expected texts mostly
 * come from the shared text helpers, so the tests pin which row is shown and not its wording.
 */
using Mistharbor.Content;

namespace Mistharbor.Tests;

public class SkillDescriptionTests : SmallTablesTest
{
    const SkillType Sturdy = (SkillType)1;
    const SkillType Fierce = (SkillType)19;
    const SkillType Keen = (SkillType)70;
    const int TusksSuit = 1001;

    public SkillDescriptionTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar(), SkillLayouts.AbilityDetails()).Enter();
        Frames();
    }

    /// <summary>
    /// The base tables load first, then these rows are set for contracts, battle skills and suits.
    /// </summary>
    protected override void LoadTables()
    {
        base.LoadTables();
        ReadTowerContractData.InitFrom(TableLikeShipped("TowerContract", "'ID':1,'Add_Attribute':0,'Add_Number':25"));
        // The gap between ranks 2 and 30 is deliberate: it leaves level 2 without a next row.
        ReadRoleBattleData.InitFrom(
            TableLikeShipped(
                "RoleBattle",
                "'ID':1,'Skill_ID':1001,'Rank':1,'Rank_Max':30,'Damage':'1000'",
                "'ID':2,'Skill_ID':1001,'Rank':2,'Rank_Max':30,'Damage':'2000'",
                "'ID':30,'Skill_ID':1001,'Rank':30,'Rank_Max':30,'Damage':'9000'"
            )
        );
        // The first suit has tiers at 1, 2 and 8 pieces. Suit 9999 is there to be left out by the
        // catalogue.
        ReadSuitData.InitFrom(
            Table(
                "RoleSuit",
                $"'ID':{TusksSuit},'Quality':3,'Number':'1|2|8','Effect1':'1|1|70|0','Effect2':'1|4|50|0','Effect3':'2|191|0|0'",
                "'ID':9999,'Quality':1,'Number':'1','Effect1':'1|1|1|0','Effect2':'0','Effect3':'0'"
            )
        );
    }

    static string DescriptionAt(SkillType type, int level) =>
        SkillTexts.DescriptionOf(ReadRoleSkillData._instance.GetDataByTypeAndLevel(type, level));

    [Fact]
    public void The_overview_puts_the_highest_totals_first_and_describes_a_skill_the_hero_lacks_at_its_capped_level()
    {
        var overview = Skill_Description._instance;
        // Fierce totals 2 + 1 = 3 and goes first. Sturdy and Keen tie at 1 and keep the order
        // given here.
        overview.OpenThisLayer(
            new()
            {
                [Sturdy] = new() { [EqLocation.Weapon] = 1 },
                [Fierce] = new() { [EqLocation.Talent] = 2, [EqLocation.Suit] = 1 },
                [Keen] = new() { [EqLocation.Ring] = 1 },
            }
        );
        Frames();
        Assert.Equal([Fierce, Sturdy, Keen], overview.skill_list.Select(row => row.skill_data));
        var fierce = overview.skill_list[0];
        // A source that gives nothing shows "-", and the total stands over the cap, so 3 levels
        // against a cap of 2 read "3/2".
        Assert.Equal(
            new[] { "-", "2", "1", "3/2" },
            new[]
            {
                fierce.eqskill_grade[0].Text,
                fierce.eqskill_grade[8].Text,
                fierce.eqskill_grade[9].Text,
                fierce.max_grade.Text,
            }
        );

        // The first skill given stays selected, whatever the order.
        Assert.Equal(
            SkillTexts.NameOf(ReadRoleSkillData._instance.GetDataByID(Nimble)),
            overview.bottom_skill_name.Text
        );

        fierce.Onshow_Green();
        Assert.Equal(DescriptionAt(Fierce, 2), overview.bootom_descrption_skill.Text);
        // Proves that the two levels have different texts; otherwise the check above would pass
        // even with the wrong level.
        Assert.NotEqual(DescriptionAt(Fierce, 1), overview.bootom_descrption_skill.Text);
    }

    [Fact]
    public void An_ability_shows_a_battle_skill_by_its_next_level_and_a_contract_by_its_level()
    {
        var details = RoleSkillDes._instance;
        // Level 2 has no next row in this table, and level 30 is past the levels that read ahead.
        foreach (var (level, described) in ((int, int)[])[(1, 2), (2, 2), (30, 30)])
        {
            details.OpenThisLayer((AbilityType.主动, 1001, level));
            var row = ReadRoleBattleData._instance.GetDataByKeyAndLevel(1001, described);
            // The level sits on both sides so that a failure names the case that broke.
            Assert.Equal((level, PlayerSkill.Description(1001, row)), (level, details.des.Text));
            Assert.EndsWith($"LV{level}", details.title.Text);
        }
        // The contract row adds 25 a level, so level 2 gives 50 per mille, shown as 0.05.
        details.OpenThisLayer((AbilityType.基础, 1, 2));
        Assert.Contains("0.05", details.des.Text);
    }

    [Fact]
    public void The_skill_pool_lists_each_type_once_best_quality_first()
    {
        var pool = SkillLibPop.GetInstence;
        pool.OpenThisLayer(WhiteSpear, SkillLibPop.FromCatalogue);
        Seconds(1);
        Assert.Equal("SkillLibrayCataLogDes".GetText(), pool.des.Text);
        var cell = Assert.Single(pool.skilllist, cell => cell.Node.Active);
        Assert.Equal(DescriptionAt(cell.data.Key, 1), cell.des?.Text);

        // A hold shows the details until the finger lifts, or for ten seconds at most.
        var finger = Touch.CenterOf(cell.img_bg);
        Touch.Down(finger);
        Seconds(1);
        Assert.True(EquipSkillDes._instence.isOpen);
        // The finger is still down here, so the details close by the time limit alone, and lifting
        // it afterwards must not reopen them.
        Seconds(SkillLibUnit.LongestHold);
        Assert.False(EquipSkillDes._instence.isOpen);
        Touch.Up(finger);
        Frames();
        Assert.False(EquipSkillDes._instence.isOpen);
        // Swapped in only now, because the checks above read the earlier skill rows.
        ReadRoleSkillData.InitFrom(
            Table(
                "RoleSkill",
                "'ID':1,'Skill_ID':1,'Rank':1,'Skill_Rank':3",
                "'ID':2,'Skill_ID':2,'Rank':1,'Skill_Rank':5",
                "'ID':3,'Skill_ID':3,'Rank':1,'Skill_Rank':3",
                "'ID':4,'Skill_ID':4,'Rank':1,'Skill_Rank':4",
                "'ID':5,'Skill_ID':1,'Rank':2,'Skill_Rank':3"
            )
        );
        // The entries name rows by ID, and rows 5 and 1 are both skill 1, which must appear once.
        // Skill 2 has quality 5 and skill 4 has 4; skills 1 and 3 tie at 3, with 1 met first.
        var template = new RoleEqStruct { _random_skill = [new(5, 1), new(2, 1), new(3, 1), new(4, 1), new(1, 1)] };
        Assert.Equal([2, 4, 1, 3], SkillLibPop.SkillsOf(template).Select(skill => (int)skill.Skill_ID));
    }

    [Fact]
    public void The_suit_page_lights_the_pieces_owned_and_the_tiers_reached()
    {
        var page = SuitContent._instance;
        page.OpenThisLayer(TusksSuit);
        Frames();
        Assert.All(page.AttText, block => Assert.False(block.marker.Active));
        // One space between the name and the count, none after.
        Assert.Equal(SuitTexts.NameOf(TusksSuit) + " [ 0/8 ]", page.suitContentTitle.Text);

        Grant(GreenSpear);
        Grant(Coat);
        // The page was opened with nothing owned, so it is filled again to count the two new
        // pieces. They reach the tiers at 1 and 2 but not the one at 8.
        page.Init(TusksSuit);
        Assert.Equal([true, true, false], page.AttText.Select(block => block.marker.Active));
        // On the parchment a woken tier reads in the kit's deep green, one asleep in its muted ink.
        Assert.Equal(
            [Theme.TextGood, Theme.TextGood, Theme.TextMuted],
            page.AttText.Select(block => block.Texts.First().Color)
        );
        // Counts the lit pieces by the colour of the first child's picture.
        Assert.Equal(
            2,
            page.SuitsPart.Count(part => part.Node.Children[0].Get<Picture>()!.Color == Color.Bytes(255, 254, 177))
        );
        // The full suit's tier names the fashion that it unlocks.
        Assert.Equal(2, page.AttText[2].effects.Children.Count(line => line.Active));
    }

    [Fact]
    public void The_catalogue_leaves_out_the_hidden_suit_and_counts_owned_pieces()
    {
        Grant(GreenSpear);
        // A second copy of the same piece must not raise the count, which stays at 1/8.
        Grant(GreenSpear);
        var catalogue = Resources.Spawn("套装图鉴", PublicTipsPop._instence.Node.Parent).Require<SuitMap>();
        catalogue.Init();
        var cell = Assert.Single(catalogue.SuitUnits);
        Assert.EndsWith(" [ 1/8 ]", cell.title.Text);
        // Inactive lines are skipped, leaving one for each of the three tiers.
        var lines = cell
            .attUnitParent.Children.Where(line => line.Active)
            .Select(line => line.Require<Label>())
            .ToList();
        Assert.Equal(3, lines.Count);
        Assert.StartsWith("[1]", lines[0].Text);
        Assert.Equal(Theme.TextGood, lines[0].Color);
        Assert.Equal(Theme.TextMuted, lines[1].Color);
    }

    [Theory]
    [InlineData(0, "，")]
    [InlineData(1, ", ")]
    [InlineData(3, "、")]
    public void A_suit_tiers_effects_are_parted_by_the_languages_own_comma(int language, string separator)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        List<SuitStructData> effects = [new(1, 1, 4, 0), new(1, 3, 50, 0)];
        var line = SuitMap.EffectText(effects, 8, TusksSuit, isNock: true);
        // Two effects and the unlock note make three parts.
        Assert.Equal(3, line.Split(separator).Length);
        Assert.EndsWith(separator + SuitTexts.UnlockNote(TusksSuit), line);
        // Only the separator of language 1 contains a plain comma; in the others one would be a
        // leftover.
        if (separator != ", ")
            Assert.DoesNotContain(",", line);
    }
}
