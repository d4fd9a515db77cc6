/*
 * Drives the equipment pop-ups on a live interface and checks what their cards display. The
 * constructor loads content and enters the top bar. Each test then grants or wears pieces, opens a
 * pop-up by the piece's `once_id`, and lets time run before reading the card's text, sprites or
 * screen rectangles. Expected values come from the game's own tables and formatting helpers.
 */
using Mistharbor.Content;

namespace Mistharbor.Tests;

public class SuitSideTests : GameTest
{
    const int FirstSuit = 1001;

    public SuitSideTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
    }

    [Fact]
    public void The_cards_suit_side_shows_each_piece_in_its_own_slots_place_with_the_worn_count()
    {
        var worn = ReadRoleEqData
            ._instance.RoleEqDataList.Values.Where(row => row.SuitID == FirstSuit)
            .Select(row => Wear(row.ID))
            .ToList();
        var popup = EquipOneDesPop.GetInstence;
        popup.OpenThisLayer(worn[0].once_id);
        Seconds(0.5f);

        var card = popup.equipDes;
        Assert.EndsWith($"[ {worn.Count}/8 ]", card.suitname_num.Text);
        foreach (var item in worn)
        {
            // Two numberings meet here: the place on the card is the slot's position in
            // `SuitOrder`, while the sprite is chosen by the slot's enum value less one.
            var place = card._EqPostiton[Array.IndexOf(EquipSlots.SuitOrder, item._eq_location)];
            Assert.Same(GetUISprite.GetEquipType(false, (int)item._eq_location - 1), place.Sprite);
        }
    }

    [Fact]
    public void The_star_up_preview_writes_each_bonus_row_as_the_current_card_does_with_the_grown_value()
    {
        var item = Grant(1001);
        var popup = EquipCompPop._instence;
        // The same piece is passed twice, so both cards start from identical bonus lines and can
        // differ only by the star-up growth.
        popup.OpenThisLayer(item.once_id, item.once_id);
        popup.SetEquipAdvance(item.once_id);
        Seconds(1);

        var lines = Wardrobe.GetShowAttribute(item.once_id).Random;
        Assert.NotEmpty(lines);
        var factor = CompEquipOne.StarFactor(item.eq_rank);
        foreach (var (k, line) in lines.Index())
        {
            Assert.Equal(EquipDetails.Bonus(line._type, line._number), popup.leftCard.wearAttributeTextList[k].Text);
            var grown = CompEquipOne.Grown(line._type, line._number, factor);
            Assert.Equal(EquipDetails.Bonus(line._type, grown), popup.rightCard.wearAttributeTextList[k].Text);
        }
    }

    [Fact]
    public void A_card_starts_its_stars_under_the_name_and_spaces_its_bonus_rows_as_its_skill_rows()
    {
        var item = Grant(1051);
        var popup = EquipOneDesPop.GetInstence;
        popup.OpenThisLayer(item.once_id);
        Seconds(0.5f);

        var card = popup.equipDes;
        var firstStar = card.wearStartList.First(star => star.Node.Active).Node.Rect().ScreenRect;
        Assert.Equal(card.wearEquipName.Rect.ScreenRect.X, firstStar.X, 1f);
        // Screen Y grows upward, so the gap runs from the bottom edge of the first row to the top
        // edge of the second.
        static float Gap(List<Node> rows) => rows[0].Rect().ScreenRect.Y - rows[1].Rect().ScreenRect.Max.Y;
        var bonus = card.wearAttributeRows.Where(row => row.Active).ToList();
        var skills = card.wearSkillRows.Where(row => row.Active).ToList();
        // `Gap` reads the second row, so each list needs at least two active rows.
        Assert.True(bonus.Count >= 2 && skills.Count >= 2, $"{bonus.Count} bonus and {skills.Count} skill rows");
        Assert.Equal(Gap(skills), Gap(bonus), 1f);
    }
}
