/*
 * Exercises GameLimitManager with generated identity numbers and checks the age class, the money
 * left to pay and the seconds left to play; two more tests cover the identity form and the
 * notices. Limits.Init comes first in each limit test, because it sets the class the other values
 * follow from. Restart with a time span moves the clock on and starts the game again, after which
 * Init is called anew. Birth dates are counted back from Device.Now, so a case means the same age
 * on whatever day it runs.
 */
using Mistharbor.Content;

namespace Mistharbor.Tests;

/// <summary>The mainland's limits for minors and unverified players: age classes, play time and payments.</summary>
public sealed class MinorsLimitTests : GameTest
{
    /// <summary>
    /// Looks the instance up on each access, so a test does not hold on to one from before a
    /// Restart.
    /// </summary>
    static GameLimitManager Limits => GameLimitManager.instance;

    /// <summary>An identity number of someone born that many years (and days) before today.</summary>
    static string BornYearsAgo(int years, int daysLater = 0) =>
        $"110101{Device.Now.Date.AddYears(-years).AddDays(daysLater):yyyyMMdd}0011";

    protected override LaunchOptions Configure(LaunchOptions options) => options with { Edition = "mainland" };

    /// <summary>
    /// With 16 and 0 the birthday is today and the player is already 16; with 16 and 1 it is
    /// tomorrow, so the player is still 15 and falls into the class below. The same step is checked
    /// at 8.
    /// </summary>
    [Theory]
    [InlineData(18, 0, GameLimitType.成年)]
    [InlineData(16, 0, GameLimitType.未成年)]
    [InlineData(16, 1, GameLimitType.未满十六岁)]
    [InlineData(8, 0, GameLimitType.未满十六岁)]
    [InlineData(8, 1, GameLimitType.未满八岁)]
    public void The_age_class_turns_on_the_birthday(int years, int daysLater, GameLimitType expected)
    {
        // The last four characters stay fixed while the date varies, so Init has to classify by
        // the date without demanding a matching check character.
        Limits.Init(BornYearsAgo(years, daysLater), forcedSuccess: false);

        Assert.Equal(expected, Limits.userType);
        Assert.True(Limits.IsAuthenticate);
    }

    /// <summary>
    /// The birth date starts at the seventh character, so "1101011" holds just one digit of it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1101011")]
    public void A_number_without_a_birth_date_leaves_the_player_unverified(string number)
    {
        Limits.Init(number, forcedSuccess: false);

        Assert.Equal(GameLimitType.未实名认证, Limits.userType);
        Assert.False(Limits.IsAuthenticate);
        Assert.Equal(0, Limits.LeftCanPay);
    }

    [Fact]
    public void Payments_keep_to_the_caps_of_the_notice_and_a_new_month_starts_over()
    {
        Limits.Init(BornYearsAgo(12), forcedSuccess: false);
        // What is left is the smaller of a single-payment cap and the rest of the month's cap. At
        // 12 these are 50 and 200: after 180 paid, 20 remain.
        Assert.Equal(50, Limits.LeftCanPay);
        Limits.TotalPay += 180;
        Assert.Equal(20, Limits.LeftCanPay);
        Limits.TotalPay += 20;
        Assert.Equal(0, Limits.LeftCanPay);

        // No month is longer than 31 days, so this lands in a later month whatever the starting
        // date.
        Restart(TimeSpan.FromDays(31));
        Limits.Init(BornYearsAgo(17), forcedSuccess: false);
        // Last month's payments no longer count, before and after this month's first one.
        Assert.Equal(0, Limits.TotalPay);
        Assert.Equal(100, Limits.LeftCanPay);
        // The first payment of the new month must replace the old total: 30, not 230. At 17 the
        // caps are 100 and 400, so 350 paid leaves 50.
        Limits.TotalPay += 30;
        Assert.Equal(30, Limits.TotalPay);
        Limits.TotalPay += 320;
        Assert.Equal(50, Limits.LeftCanPay);
    }

    [Fact]
    public void An_unverified_player_has_an_hour_in_fifteen_days()
    {
        Limits.Init("", forcedSuccess: false);
        Assert.Equal(3600, Limits.GetLeftPlayTime());
        Vyr.PerFrameCallbacker.TotalPlayedTimeBoost(3599);
        Assert.Equal(1, Limits.GetLeftPlayTime());

        // One day more than the fifteen-day window, so the used hour no longer counts.
        Restart(TimeSpan.FromDays(16));
        Limits.Init("", forcedSuccess: false);
        Assert.Equal(3600, Limits.GetLeftPlayTime());
    }

    [Fact]
    public void A_minor_plays_on_a_weekday_until_the_time_of_the_day_or_ten_at_night()
    {
        // Puts the clock at 21:30, leaving 1800 seconds until ten. The day's allowance of 5400
        // less the 4000 played gives 1400, and the smaller figure wins.
        Restart(Device.Now.Date.AddHours(21.5) - Device.Now);
        Vyr.PerFrameCallbacker.TotalPlayedTimeBoost(4000);
        Limits.Init(BornYearsAgo(12), forcedSuccess: false);
        // A few seconds of the start count as played.
        Assert.InRange(Limits.GetLeftPlayTime(), 1390, 1400);

        // Now it is ten at night, so nothing is left although the day's allowance is not used up.
        // An adult at the same hour has no limit.
        Restart(TimeSpan.FromMinutes(30));
        Limits.Init(BornYearsAgo(12), forcedSuccess: false);
        Assert.Equal(0, Limits.GetLeftPlayTime());

        Limits.Init(BornYearsAgo(30), forcedSuccess: false);
        Assert.Equal(GameLimitManager.NoLimit, Limits.GetLeftPlayTime());
    }

    /// <summary>
    /// A name needs two characters, at least one of them Chinese. The rejected names come with a
    /// number accepted elsewhere, and the rejected numbers with an accepted name, so each row fails
    /// for one reason. The final X may be in either case.
    /// </summary>
    [Theory]
    [InlineData("张三", "11010519491231002X", true)]
    [InlineData("张三", "11010519491231002x", true)]
    [InlineData("a三", "110101201503010015", true)]
    [InlineData("三", "110101201503010015", false)]
    [InlineData("ab", "110101201503010015", false)]
    [InlineData("张三", "110101201503010016", false)]
    [InlineData("张三", "1101012015030100155", false)]
    [InlineData("张三", "11010120150301001", false)]
    public void The_form_takes_a_chinese_name_and_a_number_with_its_check_character(
        string name,
        string number,
        bool accepted
    ) => Assert.Equal(accepted, ChenmiBigPop.CheckUName(name) && ChenmiBigPop.CheckIDCard18(number));

    [Fact]
    public void Every_notice_speaks_the_language_played()
    {
        UseContent();
        UiRoots.Basic(StartupDialogs.MinorsNotice()).Enter();
        Frames();
        // The mainland edition starts in Chinese; a player there may choose English.
        ReadTextConfig._instance.ChangeLanguage(4);
        var notice = LoadSceneCommonTipPop._instance;
        foreach (
            var type in Enum.GetValues<LoadSceneCommonTipPopType>()
                .Where(type => type != LoadSceneCommonTipPopType.成功)
        )
        {
            notice.OpenThisLayer(type, 10);
            Frames();
            string[] shown =
            [
                notice.txt_title.Text,
                notice.txt_desc.Text,
                .. new[] { notice.btn_left, notice.btn_right }
                    .Where(button => button.Node.Active)
                    .Select(button => button.Node.GetInChildren<Label>()!.Text),
            ];
            // One pattern refuses two things: any Chinese character left in the text, and a text
            // that is empty.
            Assert.All(shown, text => Assert.DoesNotMatch(@"\p{IsCJKUnifiedIdeographs}|^$", text));
            notice.CloseLayer();
            Frames();
        }
    }
}
