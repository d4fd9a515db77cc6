using Mistharbor.Content;
using Mistharbor.Dev;

namespace Mistharbor.Tests;

public class CalendarScreenTests : SmallTablesTest
{
    public CalendarScreenTests()
    {
        UseContent();
        UiRoots
            .Basic(TopBarLayout.TopBar(), RewardEffects.Flights(), RewardEffects.ClaimBurst(), NoticeLayout.Notice())
            .Enter();
        Frames();
    }

    static SignInSave SignIn => Records.Of(SignInDataManager._instance);

    protected override void LoadTables()
    {
        base.LoadTables();
        var days = string.Join(",", Enumerable.Range(1, 7).Select(day => $"'Reward_{day}':'1|0|{day * 100}'"));
        ReadSignInData.InitFrom(Table("SignIn", $"'ID':1,'Type':1,{days}"));
    }

    [Fact]
    public void The_sign_in_pays_today_once_and_marks_the_day_claimed()
    {
        var screen = SevenSignIn._instence;
        screen.OpenThisLayer();
        Seconds(0.5f);
        Assert.True(screen.btn_recieve.Interactable);
        Assert.True(screen.sevenSignInItems[0].go_select.Active);

        screen.OnClickRecieve();
        Seconds(1);
        Assert.Equal((1, 100), (SignIn._reward_day, Balance.Gold));
        Assert.True(ExplorGetReward.IsShown);
        var after = (Balance.Gold, Balance.Diamond, SignIn._reward_day);

        var again = SevenSignIn._instence;
        again.OpenThisLayer();
        Seconds(0.5f);
        Assert.False(again.btn_recieve.Interactable);
        Assert.True(again.sevenSignInItems[0].go_finish.Active);
        again.OnClickRecieve();
        Assert.Equal(after, (Balance.Gold, Balance.Diamond, SignIn._reward_day));
    }

    [Fact]
    public void The_notice_pays_once_and_can_be_hidden_for_the_day()
    {
        ReadNoticeData.InitFrom(
            Table("Notice", $"'ID':1,'Version':'{Device.AppVersion}','Level':'Welcome|Tower','Diamond':100")
        );
        var notices = NoticeDataManager._instance;
        Records.Of(notices).showDay = true;
        PlayerConfig._instance.AddChangeGuideSetp("Guide_Jump_Flag", 1);
        var layer = NoticeLayer.Live!;
        layer.OpenThisLayer();
        Seconds(0.5f);
        Assert.True(NoticeLayer.IsShown);
        Assert.Equal(2, layer.listParent.Children.Count(entry => entry.Active));

        layer.OnReciveButton();
        Seconds(0.5f);
        Assert.True(ExplorGetReward.IsShown);
        Assert.False(NoticeLayer.IsShown);
        layer.OnReciveButton();
        Assert.Equal(100, Balance.Diamond);
        Assert.False(layer.reciveButton.Interactable);
        Assert.Equal("NoticeRecived".GetText(), layer.reciveText.Text);

        layer.OnToggerChange(true);
        layer.CloseThisLayer();
        Seconds(0.5f);
        Assert.False(notices.isShowNotice());
        layer.OpenThisLayer();
        Seconds(0.5f);
        Assert.False(NoticeLayer.IsShown);
    }

    [Fact]
    public void The_notice_waits_until_no_lesson_has_held_the_screen_for_a_while()
    {
        NoticeDueAfterTheJumpLessons();
        var guide = GuideControlor._instence!;
        guide.SetMaxMaskActive(true);
        NoticeLayer.Live!.OfferOnceLessonsRest();
        Seconds(3);
        Assert.False(NoticeLayer.IsShown);

        // A step that follows a second after the last still keeps the notice back.
        guide.SetMaxMaskActive(false);
        Seconds(1);
        guide.SetMaxMaskActive(true);
        Seconds(0.2f);
        guide.SetMaxMaskActive(false);
        Seconds(1);
        Assert.False(NoticeLayer.IsShown);
        Seconds(1);
        Assert.True(NoticeLayer.IsShown);
    }

    [Fact]
    public void The_notice_waits_while_the_nest_lesson_leads_the_player_on()
    {
        NoticeDueAfterTheJumpLessons();
        var config = PlayerConfig._instance;
        config.AddChangeGuideSetp("Guide_FirstTree", 0);
        NoticeLayer.Live!.OfferOnceLessonsRest();
        Seconds(3);
        Assert.False(NoticeLayer.IsShown);

        config.AddChangeGuideSetp("Guide_FirstTree", 1);
        config.AddChangeGuideSetp("Guide_SecoundTree", 0);
        Seconds(3);
        Assert.False(NoticeLayer.IsShown);

        config.AddChangeGuideSetp("Guide_SecoundTree", 1);
        Seconds(2);
        Assert.True(NoticeLayer.IsShown);
    }

    // A notice that came up under or over an open pop-up would take the tap meant for that pop-up.
    [Fact]
    public void The_notice_waits_until_an_open_pop_up_has_closed()
    {
        NoticeDueAfterTheJumpLessons();
        var popUp = SevenSignIn._instence;
        popUp.OpenThisLayer();
        NoticeLayer.Live!.OfferOnceLessonsRest();
        Seconds(30);
        Assert.False(NoticeLayer.IsShown);

        popUp.CloseLayer();
        Seconds(1);
        Assert.False(NoticeLayer.IsShown);
        Seconds(1.5f);
        Assert.True(NoticeLayer.IsShown);
    }

    // The hand on the hero button stays while the starter gear is unworn: a player who ignores it still meets the
    // notice, only later than one who follows the lessons.
    [Fact]
    public void A_hand_that_only_waits_for_the_player_holds_the_notice_back_for_a_while()
    {
        NoticeDueAfterTheJumpLessons();
        var hero = Ui.Node("Targets")
            .With(new Canvas())
            .WithChildren(Kit.Art(Skin.Nothing, 120, 120).Tappable(out _).Pin(Anchor.BottomLeft, 200, 40))
            .Enter()
            .Child(0);
        Frames();
        GuidePointTo._instence.PointToObj(hero, 0.04f, false, true);
        NoticeLayer.Live!.OfferOnceLessonsRest();
        Seconds(10);
        Assert.False(NoticeLayer.IsShown);
        Assert.True(GuidePointTo.Live!.hande.Active);

        Seconds(15);
        Assert.True(NoticeLayer.IsShown);
    }

    /// <summary>A notice due for this version, on the menu of a player past the jump lessons.</summary>
    static void NoticeDueAfterTheJumpLessons()
    {
        GuideLayouts.KeptCanvas().Enter();
        ReadNoticeData.InitFrom(
            Table("Notice", $"'ID':1,'Version':'{Device.AppVersion}','Level':'Welcome','Diamond':100")
        );
        Records.Of(NoticeDataManager._instance).showDay = true;
        PlayerConfig._instance.AddChangeGuideSetp("Guide_Jump_Flag", 1);
    }
}
