/*
 * Checks what the VIP layer shows for a small table of three levels, through the cards in
 * _viplist, which are indexed by level. The constructor loads content, enters the top bar layout
 * and lets frames run; xUnit makes a new instance for each test, so this happens before each one.
 * A test then opens the layer and runs frames again before it reads texts, active flags or screen
 * rectangles.
 */
using Mistharbor.Content;
using static Mistharbor.Content.Kit;

namespace Mistharbor.Tests;

public class VipScreenTests : SmallTablesTest
{
    public VipScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
    }

    protected override void LoadTables()
    {
        base.LoadTables();
        ReadVIPData.InitFrom(
            Table(
                "VIP",
                "'Level':0,'Price':5",
                "'Level':1,'Price':10,'SuperHuntingGround':1,'OpenClean':2",
                "'Level':2,'Price':20,'OpenClean':3"
            )
        );
    }

    [Fact]
    public void A_card_counts_the_sweeps_of_its_levels_apart_from_the_advanced_hunts()
    {
        NewVipLayer.GetInstance.OpenThisLayer();
        Frames();
        var card = NewVipLayer.GetInstance._viplist[2];
        // Perks add up over the levels: card 2 shows 2 + 3 = 5 sweeps from OpenClean, while its
        // advanced hunts stay at the 1 that level 1 brought.
        Assert.Contains("5", card.privileges[10].Text);
        Assert.DoesNotContain("5", card.privileges[8].Text);
        Assert.Contains("1", card.privileges[8].Text);
    }

    [Fact]
    public void Only_a_card_without_privileges_points_at_the_next_level_and_lists_its_privileges()
    {
        NewVipLayer.GetInstance.OpenThisLayer();
        Frames();
        var cards = NewVipLayer.GetInstance._viplist;
        Assert.True(cards[0].noPrivileges!.Node.Active);
        Assert.Contains("1", cards[0].noPrivileges!.Text);
        Assert.False(cards[1].noPrivileges!.Node.Active);
        string[] Shown(NewVipSetData card) =>
            [.. card.privileges.Where(line => line.Node.Active).Select(line => line.Text)];
        // Two empty lists would be equal too, so card 1 must first show something for card 0 to
        // repeat.
        Assert.NotEmpty(Shown(cards[1]));
        Assert.Equal(Shown(cards[1]), Shown(cards[0]));
    }

    [Fact]
    public void A_card_puts_the_currency_sign_on_the_spend_that_reaches_it()
    {
        NewVipLayer.GetInstance.OpenThisLayer();
        Frames();
        var cards = NewVipLayer.GetInstance._viplist;
        // A row's Price is the spend that leaves its level: level 2 is reached at level 1's 10,
        // and level 0 at nothing.
        Assert.Contains("$10", cards[2]._requestCharge.Text);
        Assert.Contains("$0", cards[0]._requestCharge.Text);
    }

    [Fact]
    public void The_level_0_card_reads_as_reached_and_a_level_still_ahead_does_not()
    {
        NewVipLayer.GetInstance.OpenThisLayer();
        Frames(2);
        var cards = NewVipLayer.GetInstance._viplist;
        // With nothing spent and nothing required, the bar must read as full rather than empty or
        // undefined.
        Assert.Equal(("0/0", 1f), (cards[0]._procharge.Text, cards[0]._pro.Fill));
        Assert.Equal(
            (true, false),
            (cards[0].Node.FindDeep("Reached")!.Active, cards[1].Node.FindDeep("Reached")!.Active)
        );
    }

    [Fact]
    public void Both_paging_arrows_stand_whole_on_the_screen()
    {
        NewVipLayer.GetInstance.OpenThisLayer();
        Frames();
        var left = NewVipLayer.GetInstance._leftarrow.Node.Rect().ScreenRect;
        var right = NewVipLayer.GetInstance._rightarrow.Node.Rect().ScreenRect;
        Assert.True(
            left.X >= 0 && right.Max.X <= Screen.Width,
            $"arrows {left} and {right} on a screen {Screen.Width} wide"
        );
    }

    [Fact]
    public void Only_the_players_own_card_wears_the_crown_and_it_says_so_in_words()
    {
        NewVipLayer.GetInstance.OpenThisLayer();
        Frames();
        var cards = NewVipLayer.GetInstance._viplist;
        // The player has spent nothing and so stands at level 0. The comparison also fixes the
        // number of cards at three.
        Assert.Equal([true, false, false], cards.Select(card => card._woman.ActiveInHierarchy));
        var words = cards[0]._woman.GetAllInChildren<Label>().Select(label => label.PlainText);
        Assert.Contains("VipYourLevel".GetText(), words);
        // If the lookup merely gave back its key, the check above would pass without any real
        // wording.
        Assert.NotEqual("VipYourLevel", "VipYourLevel".GetText());
    }

    [Fact]
    public void Each_card_ends_a_little_below_its_last_privilege()
    {
        NewVipLayer.GetInstance.OpenThisLayer();
        Frames(3);
        foreach (var card in NewVipLayer.GetInstance._viplist)
        {
            var well = card.Node.Find("Card")!.Rect().ScreenRect;
            // Hidden lines don't count. Card 0 has an active line as well, since it borrows those
            // of level 1.
            var last = card.privileges.Last(line => line.Node.Active).Node.Rect().ScreenRect;
            // Y is the lower edge: below 0 the line would stick out of the card, above the limit
            // the card would trail empty space.
            Assert.InRange(last.Y - well.Y, 0, 2 * Space.L);
        }
    }
}
