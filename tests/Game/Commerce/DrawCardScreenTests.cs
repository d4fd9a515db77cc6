/*
 * Drives the card-draw screen and the reveal that follows it, using the game's real content. A
 * draw begins with a button on the screen, is charged to the wallet and hands its cards to the
 * reveal, which turns them, marks the best one and offers a repeat. The constructor leaves the
 * screen open, and fixed waits let animations end before anything is read. Prices come from the
 * tables, so balances are set relative to them.
 */
using Mistharbor.Content;

namespace Mistharbor.Tests;

public class DrawCardScreenTests : GameTest
{
    const int GoldPool = 1001;

    public DrawCardScreenTests()
    {
        UseContent();
        UiRoots.Basic(TopBarLayout.TopBar()).Enter();
        Frames();
        Screen.OpenThisLayer();
        Seconds(1);
    }

    static DrawCardLayer Screen => DrawCardLayer.GetInstance;
    static ShowThatCard Reveal => ShowThatCard._instanse;
    static CardPoolDataManager Pools => CardPoolDataManager._instance;
    static int Price => ReadCardPoolData._instance.GetDataByID(GoldPool).CurrencyNumber;

    [Fact]
    public void Back_pressed_as_the_screen_begins_to_open_leaves_it_and_a_new_open_lists_it_again()
    {
        // The second close comes just after the open, while the opening is still under way. The
        // layer must end up hidden and absent from the dictionary of layers in use, and a later
        // open must register it again.
        Screen.CloseThisLayer(null, true);
        Seconds(1);
        Screen.OpenThisLayer();
        Frames();
        Screen.CloseThisLayer(null, true);
        Seconds(1);
        Assert.False(DrawCardLayer.IsShown);
        Assert.DoesNotContain("抽卡界面", UIFrameControlor.usingLayerDic.Keys);

        Screen.OpenThisLayer();
        Seconds(1);
        Assert.True(DrawCardLayer.IsShown);
        Assert.Contains("抽卡界面", UIFrameControlor.usingLayerDic.Keys);
    }

    [Fact]
    public void A_free_draw_costs_nothing_turns_its_card_and_restarts_a_countdown_that_outlasts_a_restart()
    {
        // The wallet holds the full price, so a draw that wrongly charged would show in the
        // balance.
        Wallet.AddGold(Price, false, true);
        Assert.Equal(0, Screen.currencyNumber);
        Screen.OnSingleOneButton();
        Seconds(3);
        Assert.Equal(Price, Balance.Gold);
        Assert.True(Reveal.OneCard.ShowPar.Active);
        // The free draw is used up, so the screen now asks the full price in place of 0.
        Assert.Equal(Price, Screen.currencyNumber);
        Assert.NotEqual("DrawFreeDes".GetText(), Screen.freeOrSingleDrawDes.Text);

        Reveal.CloseThisLayer();
        Seconds(1);
        Assert.True(Screen.drawObj.Active);
        Restart(TimeSpan.FromMinutes(1));
        Assert.True(Pools.GetTimeByID(GoldPool) > TimeSpan.Zero);
    }

    [Fact]
    public void In_the_last_second_of_the_countdown_the_screen_asks_the_price_that_the_draw_charges()
    {
        // A free draw made straight through the manager starts the countdown without opening the
        // reveal.
        Pools.ExtractOnce(GoldPool, true, false, true);
        // Half a second is left, a remainder that would read as zero if cut to whole seconds. The
        // draw is not free yet, so the screen has to ask the price.
        Skip(Pools.GetTimeByID(GoldPool) - TimeSpan.FromSeconds(0.5));
        Screen.SetfreeOrSingleDraw();
        Assert.Equal(Price, Screen.currencyNumber);

        // With one gold too few the button must not open the reveal; one more gold lets the same
        // press succeed and empties the wallet.
        Wallet.AddGold(Price - 1, false, true);
        Screen.OnSingleOneButton();
        Assert.False(ShowThatCard.IsShown);
        Wallet.AddGold(1, false, true);
        Screen.OnSingleOneButton();
        Assert.Equal(0, Balance.Gold);
        Assert.True(ShowThatCard.IsShown);
    }

    [Fact]
    public void A_ten_draw_shows_ten_cards_that_turn_together_and_offers_no_repeat_it_cannot_pay()
    {
        // Exactly one ten-draw can be paid, which is why the repeat button must be hidden
        // afterwards.
        Wallet.AddGold(Pools.GetTenNumberPrice(GoldPool), false, true);
        Screen.OnTenConsecutivePuffs();
        Seconds(1);
        Assert.Equal(10, Reveal.CardsData.Count);
        Reveal.OnShowAllCards();
        Seconds(15);
        // ShowPar is active just for cards whose current rank is above 0.
        Assert.All(
            Reveal.TenCards.Index(),
            card => Assert.Equal(Reveal.CurrentRank(card.Index) > 0, card.Item.ShowPar.Active)
        );
        Assert.False(Reveal.ContinueCard.Node.Active);
        // once all are face up, the rarest pull and it alone stands in rays
        var best = ShowThatCard.BestPull([
            .. Reveal.CardsData.Select(
                (card, i) => (Reveal.CurrentRank(i), (RewardType)card.Type == RewardType.Equipment)
            ),
        ]);
        // Best holds several marks for a card, and a card counts as marked only when all of them
        // are active. Assert.Single then demands exactly one such card, at the index BestPull
        // chose.
        Assert.Equal(
            best,
            Assert.Single(Reveal.TenCards.Index(), card => card.Item.Best.All(mark => mark.Active)).Index
        );
        var shine = Reveal.BestShine!;
        Assert.True(shine.ActiveInHierarchy);
        var (card, light) = (Reveal.TenCards[best!.Value].Node.Rect().ScreenRect, shine.Rect().ScreenRect);
        Assert.True(Vector2.Distance(card.Center, light.Center) < 1, $"the light at {light}, the card at {card}");
        Assert.True(light.Width > card.Width + 2 * Space.L, "the light reaches past the gaps round the card");

        // The handler is called although its button is hidden: with no gold left it must not take
        // the balance below 0.
        Reveal.OnContinueCard();
        Assert.Equal(0, Balance.Gold);
        Reveal.CloseThisLayer();
        Seconds(1);
        Assert.True(Screen.isThisLayer);
    }

    [Fact]
    public void The_buttons_under_a_ten_draw_keep_a_margin_at_the_sides_of_the_screen()
    {
        // Gold for two ten-draws leaves enough for a second after the first, so the repeat button
        // shows and all three buttons can be measured.
        Wallet.AddGold(2 * Pools.GetTenNumberPrice(GoldPool), false, true);
        Screen.OnTenConsecutivePuffs();
        Seconds(1);

        var screen = Reveal.HideNode.Rect().ScreenRect;
        var buttons = new[] { Reveal.Back.Node, Reveal.ShowAllCards.Node, Reveal.ContinueCard.Node };
        Assert.All(buttons, button => Assert.True(button.Active));
        var rects = buttons.Select(button => button.Rect().ScreenRect).ToList();
        Assert.True(rects.Min(rect => rect.X) - screen.X > Space.M, $"left margin {rects.Min(rect => rect.X)}");
        Assert.True(screen.Max.X - rects.Max(rect => rect.Max.X) > Space.M, $"right edge {rects.Max(r => r.Max.X)}");
    }

    [Fact]
    public void A_ten_draw_that_the_diamonds_cannot_pay_says_so_before_the_service_is_asked()
    {
        // The cell is chosen directly in place of a press, so SetfreeOrSingleDraw has to run for
        // the screen to follow the choice.
        Screen.selectDrawCareUnit = Screen.drawCareList.Single(cell =>
            cell.structData.CurrencyType == Goods.PricedInDiamonds && cell.structData.ID == 1002
        );
        Screen.SetfreeOrSingleDraw();
        CurrencyDataManager._instance._has_net_check = true;
        // A guard on the setup: if the starting diamonds covered the price, the refusal below
        // would prove nothing.
        Assert.True(Balance.Diamond < Pools.GetTenNumberPrice(1002));

        Screen.OnTenConsecutivePuffs();
        Frames();
        Assert.Equal(TipTexts.Of(TipPopType.Dimonds, 0), PublicTipsPop.Live!.noEnDes.Text);
        Assert.False(ShowThatCard.IsShown);
    }

    [Fact]
    public void Cards_turned_one_by_one_end_the_reveal_when_the_last_plain_card_is_face_up()
    {
        Wallet.AddGold(Pools.GetTenNumberPrice(GoldPool), false, true);
        Screen.OnTenConsecutivePuffs();
        Seconds(1);
        // False sorts before true, so cards of rank 2 to 4 come last. Ranks 3, 6, 1 at indices 0,
        // 1, 2 give the order 1, 2, 0.
        var order = Enumerable.Range(0, 10).OrderBy(i => Reveal.CurrentRank(i) is 2 or 3 or 4).ToList();
        // The draw is random, so this makes sure that at least one card of rank 2 to 4 was there
        // to be turned last.
        Assert.InRange(Reveal.CurrentRank(order[^1]), 2, 4);
        foreach (var i in order.Where(i => Reveal.CurrentRank(i) > 0))
        {
            Reveal.OnClickSelf(Reveal.TenCards[i], Reveal.CurrentRank(i), 0);
            // Earlier cards get six seconds, enough for a longer turn to play out. The last is a
            // plain one, and the reveal has to end within a second of it.
            Seconds(i == order[^1] ? 1 : 6);
        }

        Assert.False(Reveal.ShowAllCards.Node.Active);
        Assert.False(Reveal.ContinueCard.Node.Active);
    }

    [Fact]
    public void A_big_turn_held_back_in_one_draw_leaves_the_next_draw_face_down()
    {
        var best = ReadRoleEqData._instance.Rows.First(row => row._rank_list[0].Rank == 5).ID;
        // One piece of gear whose first rank is 5 leads nine gold cards. The reveal shows that
        // piece as rank 6.
        List<(int, int, int)> first = [(5, best, 1), .. Enumerable.Repeat((1, 0, 100), 9)];
        Reveal.OpenThisLayer(first, GoldPool);
        Seconds(1);
        Assert.Equal(6, Reveal.CurrentRank(0));
        Reveal.OnShowAllCards();
        // The wait is short on purpose, so that the next draw opens while the big turn is still
        // pending.
        Seconds(0.3f);

        Reveal.OpenThisLayer([.. Enumerable.Repeat((1, 0, 100), 10)], GoldPool);
        // Six seconds give a turn left over from the first draw time to fire. The first card must
        // still be face down, and the button that shows all cards still on offer.
        Seconds(6);
        Assert.True(Reveal.TenCards[0].HidePar.Active);
        Assert.False(Reveal.Hide.Active);
        Assert.True(Reveal.ShowAllCards.Node.Active);
    }

    /// <summary>
    /// Rank numbers do not rise evenly with rarity: 1 beats 4 but loses to 5, so ranks 4, 1 give
    /// index 1 and ranks 1, 4, 5 give index 2. Among equal ranks gear wins, and then the earlier
    /// card, so three 3s with gear at 1 and 2 give index 1. Ranks of 0 alone give null.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 4, 2 }, new[] { false, false, false, false }, 2)]
    [InlineData(new[] { 4, 1, 6, 5 }, new[] { false, false, false, false }, 2)]
    [InlineData(new[] { 1, 4, 5 }, new[] { false, false, false }, 2)]
    [InlineData(new[] { 4, 1 }, new[] { false, false }, 1)]
    [InlineData(new[] { 3, 3, 3 }, new[] { false, true, true }, 1)]
    [InlineData(new[] { 0, 0 }, new[] { false, false }, null)]
    public void The_best_pull_is_the_rarest_card_gear_first_among_equals(int[] ranks, bool[] gear, int? best) =>
        Assert.Equal(best, ShowThatCard.BestPull([.. ranks.Zip(gear)]));
}
