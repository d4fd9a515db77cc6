/*
 * Checks the pop-up that presents an item after it was made or changed: its numbers, skill marks,
 * star animation, buttons and closing actions. Tests grant an item, open the pop-up with an
 * optional list of previous skills and optional old values, and read the labels as time passes.
 * The previous skills decide the mode: null or an empty list means a new item, a filled list a
 * changed one. The last tests close it by touch and check what follows.
 */
using DataStruct;
using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class ResultPopupTests : GameTest
{
    const int OrangeSpear = 1111;

    public ResultPopupTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
    }

    static CompoGetPop Pop => CompoGetPop._instence;

    /// <summary>
    /// Asserts that the granted item really has skills, so a later check on skill cells cannot pass
    /// with none shown.
    /// </summary>
    static EqData ItemWithSkills()
    {
        var item = Grant(OrangeSpear);
        Assert.NotEmpty(Wardrobe.GetEqSKillData(item.once_id));
        return item;
    }

    [Fact]
    public void An_empty_previous_skill_list_opens_as_a_new_item_with_plain_numbers_and_named_bonuses()
    {
        var item = ItemWithSkills();
        item.eq_star = 2;
        var before = Wardrobe.GetShowAttribute(item.once_id);
        Assert.NotEmpty(before.Random);
        // The old values are all 0, yet the final numbers must stand after a few frames: with an
        // empty skill list the item counts as new and nothing runs up.
        Pop.OpenThisLayer(item, null, null, [], false, (before.Fixed.ToDictionary(p => p.Key, p => 0f), []));
        Frames();

        Assert.True(Pop.anim!.Current(0).IsName("星2"));
        Assert.Equal(EquipDetails.Value(before.Fixed.Last().Key, before.Fixed.Last().Value), Pop.attributText.Text);
        var bonus = before.Random[0];
        Assert.Equal(EquipDetails.Bonus(bonus._type, bonus._number), Pop.attributTextList[0].Text);
        Assert.StartsWith($"基础属性{(int)bonus._type}名称".GetText("基础属性名称"), Pop.attributTextList[0].Text);
        Assert.All(Pop.attributList.Where(cell => cell.Node.Active), cell => Assert.False(cell.newText.Active));
    }

    [Fact]
    public void A_new_item_s_buttons_slide_into_place_and_a_changed_item_s_stay()
    {
        var item = ItemWithSkills();
        var buttons = Pop.buttons!;
        // The resting height is read before the pop-up opens, because opening it as a new item
        // moves the buttons above that height.
        var rest = buttons.LocalPosition.Y;
        Pop.OpenThisLayer(item, null, null, null, true, null);
        Frames();
        Assert.True(buttons.LocalPosition.Y > rest);
        Seconds(0.5f);
        Assert.Equal(rest, buttons.LocalPosition.Y, 0.01f);

        // One previous skill, even a blank one, makes this a changed item, so the buttons must
        // already be at rest in the first frames.
        Pop.OpenThisLayer(item, null, null, [new RoleSkillStruct()], false, null);
        Frames();
        Assert.Equal(rest, buttons.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void After_a_change_the_numbers_run_from_the_old_values_and_only_new_skills_are_marked()
    {
        var item = ItemWithSkills();
        var skills = Wardrobe.GetEqSKillData(item.once_id);
        var (fixedPart, _) = Wardrobe.GetShowAttribute(item.once_id);
        var (key, value) = fixedPart.Last();
        // Only the first skill counts as known, so its cell stays unmarked and the remaining
        // skills - 1 cells must be marked as new.
        var old = new RoleSkillStruct { Skill_ID = skills[0].Skill_ID };

        Pop.OpenThisLayer(item, null, null, [old], true, (new() { [key] = 0 }, []));
        Frames();
        // The number is still on its way from 0 to its value here; after 1.2 seconds it must have
        // arrived.
        Assert.NotEqual(EquipDetails.Value(key, value), Pop.attributText.Text);
        Seconds(1.2f);
        Assert.Equal(EquipDetails.Value(key, value), Pop.attributText.Text);

        Assert.False(Pop.attributList[0].newText.Active);
        Assert.All(Pop.attributList.Skip(1).Take(skills.Count - 1), cell => Assert.True(cell.newText.Active));
        Assert.False(Pop.spAtrributNoImage.Active);
    }

    /// <summary>
    /// 0 and 6 lie just outside the range of 1 to 5, and neither may fall back to one of those
    /// animations.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void Only_one_to_five_stars_play_a_star_animation(int stars)
    {
        var item = Grant(OrangeSpear);
        item.eq_star = stars;
        Pop.OpenThisLayer(item, null, null, null, true, null);
        Frames();

        Assert.DoesNotContain(Enumerable.Range(1, 5), star => Pop.anim!.Current(0).IsName("星" + star));
    }

    [Fact]
    public void An_item_without_skills_shows_the_no_skill_note()
    {
        var item = Grant(OrangeSpear);
        // The skills are removed from the item itself, so the pop-up finds none and must show the
        // note in place of the cells.
        item._skill_attribute.Clear();
        Pop.OpenThisLayer(item, null, null, null, true, null);
        Frames();

        Assert.True(Pop.spAtrributNoImage.Active);
        Assert.All(Pop.attributList, cell => Assert.False(cell.Node.Active));
    }

    [Fact]
    public void Wearing_puts_the_item_on_and_runs_the_close_action_before_the_wear_action()
    {
        var item = Grant(OrangeSpear);
        // Both actions write to one list, so it records their order as well as the fact that each
        // ran once.
        List<string> calls = [];
        Pop.OpenThisLayer(item, () => calls.Add("close"), () => calls.Add("wear"), null, true, null);
        Seconds(0.5f);

        Touch.Tap(Pop.equipButton);
        Seconds(0.5f);

        Assert.Equal(["close", "wear"], calls);
        Assert.Equal(item.once_id, Records.Of(Hero)._eq_list[item._eq_location]);
        Assert.True(EquipTips.IsShown);
    }

    [Fact]
    public void Each_close_shows_one_waiting_fashion()
    {
        // Two fashions wait. One close takes the first, 1001, and shows it, while 1002 stays in
        // the list for a later close.
        Wardrobe._unlock_fashion_list.AddRange([1001, 1002]);
        Pop.OpenThisLayer(Grant(OrangeSpear), null, null, null, true, null);
        Seconds(0.5f);

        Touch.Tap(Pop.backButton);
        Seconds(1);

        Assert.True(UnlockNewSkin.IsShown);
        Assert.Equal([1002], Wardrobe._unlock_fashion_list);
    }
}
