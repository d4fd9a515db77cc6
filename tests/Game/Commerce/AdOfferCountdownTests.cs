/*
 * Pins the countdown's text: 26 hours stay 26 instead of rolling over into a day, and five seconds
 * past the reset read as zero.
 */
namespace Mistharbor.Tests;

public sealed class AdOfferCountdownTests
{
    [Theory]
    [InlineData(3, 4, 5, "03:04:05")]
    [InlineData(26, 0, 9, "26:00:09")]
    [InlineData(0, 0, -5, "00:00:00")]
    public void The_time_to_the_reset_shows_two_digits_a_part_and_never_below_zero(
        int hours,
        int minutes,
        int seconds,
        string shown
    ) => Assert.Equal(shown, Mistharbor.Game.AdvertisingtIps.Countdown(new TimeSpan(hours, minutes, seconds)));
}
