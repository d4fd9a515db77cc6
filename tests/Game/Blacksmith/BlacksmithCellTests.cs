/*
 * Tests the blacksmith's cells one at a time. The constructor makes the content loadable and
 * enters the shared roots and a canvas. Each test then places a cell from its BlacksmithCells
 * template, feeds it data and reads its labels, colours and active nodes. Where a cell changes
 * over time, the test steps frames before it looks again.
 */
using DataStruct;
using Mistharbor.Content;

namespace Mistharbor.Tests;

public class BlacksmithCellTests : GameTest
{
    const int RankOneOre = 21011;
    const int RankThreeOre = 21013;
    const int RankFiveOre = 21015;
    const int BlueStarStone = 200003;

    readonly Node canvas;

    public BlacksmithCellTests()
    {
        // This comes before the layouts below because it is what makes templates and sprites
        // loadable.
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar(), ItemPopupLayouts.MaterialDetails()).Enter();
        canvas = Ui.Node("Canvas").With(new Canvas()).Enter();
        Frames();
    }

    /// <summary>
    /// Enters the template under the canvas and runs one frame before handing its component over,
    /// so a test never meets a cell that has yet to see a frame.
    /// </summary>
    T Place<T>(Node template)
        where T : Component
    {
        var cell = template.Enter(canvas).Require<T>();
        Frames();
        return cell;
    }

    static BlacksmithMaterialData Line(int id, int have, int need) =>
        new()
        {
            _material_id = id,
            _have_number = have,
            _need_number = need,
        };

    [Theory]
    [InlineData(5, 5, "5/5", true)]
    [InlineData(4, 5, "4/5", false)]
    public void A_recipe_line_is_green_only_when_its_need_is_held(int have, int need, string text, bool green)
    {
        var cell = Place<BackMatMakeUnit>(BlacksmithCells.MaterialLine(out _));
        // The second argument decides when the line shows: true fills it in at once, false only
        // stores the data until PlayAnim.
        cell.SetData(Line(RankOneOre, have, need), true);

        Assert.Equal(text, cell.number.Text);
        Assert.Equal(green ? Color.Bytes(95, 255, 118) : Color.Red, cell.number.Color);
        Assert.True(cell.matIcon.Node.Active);
        Assert.True(cell.gbButton.Interactable);
    }

    /// <summary>
    /// The need is halved in whole numbers: 5 becomes 2, so 2 held is enough, while 4 becomes 2, so
    /// 1 held is not. A need of 1 becomes 0 and is met with nothing held.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "2/2", true)]
    [InlineData(0, 1, "0/0", true)]
    [InlineData(1, 4, "1/2", false)]
    public void A_derivation_needs_half_the_recipe_rounded_down(int have, int need, string text, bool enough)
    {
        var cell = Place<BackMatMakeUnit>(BlacksmithCells.MaterialLine(out _));

        Assert.Equal(enough, cell.SetDataByCate(Line(RankOneOre, have, need)));
        Assert.Equal(text, cell.number.Text);
    }

    [Fact]
    public void Storing_a_line_without_refresh_shows_nothing_until_it_pops_in()
    {
        var cell = Place<BackMatMakeUnit>(BlacksmithCells.MaterialLine(out _));
        // Emptying the line first hides its number, so the check after SetData proves that storing
        // alone does not bring it back.
        cell.SetNoData();
        cell.SetData(Line(RankFiveOre, 1, 3), false);
        Assert.False(cell.number.Node.Active);

        cell.PlayAnim(true);
        // PlayAnim writes the number at once but starts the button at zero scale; it has grown to
        // full size within 0.3 s.
        Assert.Equal("1/3", cell.number.Text);
        Assert.Equal(Vector3.Zero, cell.gbButton.Node.LocalScale);
        Seconds(0.3f);
        Assert.Equal(Vector3.One, cell.gbButton.Node.LocalScale);
    }

    /// <summary>
    /// The second value is an index into particList. No index equals -1, so the rank three ore
    /// leaves every shine off, while the rank five ore lights index 4 alone.
    /// </summary>
    [Theory]
    [InlineData(RankThreeOre, -1)]
    [InlineData(RankFiveOre, 4)]
    public void Only_high_ranks_shine_and_only_with_their_own_shine(int material, int lit)
    {
        var cell = Place<BackMatMakeUnit>(BlacksmithCells.MaterialLine(out _));
        cell.SetData(Line(material, 1, 1), false);
        cell.PlayAnim(true);

        Assert.Equal(
            Enumerable.Range(0, cell.particList.Count).Select(i => i == lit),
            cell.particList.Select(shine => shine.Active)
        );
    }

    [Fact]
    public void A_hidden_line_ignores_its_animation()
    {
        var cell = Place<BackMatMakeUnit>(BlacksmithCells.MaterialLine(out _));
        cell.SetData(Line(RankOneOre, 1, 2), false);
        cell.Node.SetActive(false);

        // On an inactive node this must change nothing: the button is not shrunk to zero, and the
        // stored 1/2 is not written to the label.
        cell.PlayAnim(true);

        Assert.Equal(Vector3.One, cell.gbButton.Node.LocalScale);
        Assert.NotEqual("1/2", cell.number.Text);
    }

    [Fact]
    public void An_empty_line_cannot_be_tapped()
    {
        var cell = Place<BackMatMakeUnit>(BlacksmithCells.MaterialLine(out _));
        // An ore that shines is shown first, so that SetNoData has a material, an icon and a lit
        // shine to clear.
        cell.SetData(Line(RankFiveOre, 1, 1), true);
        cell.SetNoData();

        Assert.Null(cell.blacksmithMaterialData);
        Assert.False(cell.gbButton.Interactable);
        Assert.False(cell.matIcon.Node.Active);
        Assert.All(cell.particList, shine => Assert.False(shine.Active));
    }

    [Fact]
    public void Tapping_a_line_shows_the_material_with_its_exchange()
    {
        var cell = Place<BackMatMakeUnit>(BlacksmithCells.MaterialLine(out _));
        cell.SetData(Line(RankOneOre, 3, 5), true);

        Touch.Tap(cell.gbButton);
        Seconds(0.5f);

        var details = BackMatDesPop._instence;
        Assert.True(BackMatDesPop.IsShown);
        Assert.Equal(RankOneOre, details.data?.ID);
        Assert.True(details.openExchangeButton.Node.Active);
    }

    [Fact]
    public void A_material_card_colours_the_marked_part_of_its_description_by_rank()
    {
        Give(BlueStarStone, 2);
        var card = Place<MatDePub>(BlacksmithCells.MaterialCard(out _));
        card.SetDataById(BlueStarStone);

        // Asterisks mark the part to colour in the description; the card puts a colour tag in
        // their place, so none may be left in the text.
        Assert.Contains("<color=#4497ab>", card.matDes.Text);
        Assert.DoesNotContain("*", card.matDes.Text);
        Assert.Equal("BackPackAdvanceMat".GetText(), card.equipMatText.Text);
        Assert.EndsWith("2", card.matNumber.Text);
    }

    [Fact]
    public void A_material_card_keeps_its_look_for_a_material_not_held_and_runs_its_action()
    {
        var card = Place<MatDePub>(BlacksmithCells.MaterialCard(out _));
        // No stock is given here, and the card then leaves its name empty, yet its button still
        // takes an action and runs it once a tap.
        card.SetDataById(BlueStarStone);
        Assert.Equal("", card.matName.Text);

        var chosen = 0;
        card.SetOnButton(() => chosen++);
        Touch.Tap(card.selectButton);
        Assert.Equal(1, chosen);
    }

    [Fact]
    public void An_item_cell_shows_a_required_level_and_a_material_its_stock()
    {
        var cell = Place<BlackEquipUnit>(BlacksmithCells.ItemLine(out _));
        var item = Grant(1001);
        cell.SetData(item);
        Assert.Equal("LV" + ReadRoleEqData._instance.GetDataByID(1001).UnlockLvel, cell.leve.Text);

        Give(BlueStarStone, 1500);
        // The same label serves both kinds: for data located in Material it shows the amount held,
        // here 1500 as Figures formats it, instead of the required level.
        cell.SetData(
            new EqData
            {
                eq_id = BlueStarStone,
                _eq_location = EqLocation.Material,
                eq_rank = 3,
            }
        );
        Assert.Equal(Figures.Amount(1500), cell.leve.Text);
    }

    [Fact]
    public void A_skill_line_marks_only_a_skill_that_the_item_lacked()
    {
        var line = Place<BlackEquipAtrribut>(BlacksmithCells.SkillLine(out _));
        var old = new RoleSkillStruct { Skill_ID = (SkillType)1 };

        // The mark needs a list of former skills that has entries and lacks this skill. Null and
        // an empty list both leave it off, as does a list that already holds the skill.
        line.SetData((SkillType)2, 4, null);
        Assert.False(line.newText.Active);
        // Level 4 fills half the bar, and level 8 further down fills it all.
        Assert.Equal(0.5f, line.atrributLeve.Fill);

        line.SetData((SkillType)2, 8, []);
        Assert.False(line.newText.Active);

        line.SetData((SkillType)1, 8, [old]);
        Assert.False(line.newText.Active);

        line.SetData((SkillType)2, 8, [old]);
        Assert.True(line.newText.Active);
        Assert.Equal(1f, line.atrributLeve.Fill);
        Seconds(0.5f);
        Assert.True(line.ps.Active);
        // This wait adds to the one before, so the last check comes about 1.2 s after the line was
        // set.
        Seconds(0.7f);
        Assert.False(line.ps.Active);
    }
}
