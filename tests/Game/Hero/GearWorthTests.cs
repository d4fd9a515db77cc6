using Mistharbor.Dev;

namespace Mistharbor.Tests;

/// <summary>The campaign bot weighs a piece by what the outfit with it is worth, suit tiers included.</summary>
public class GearWorthTests : SmallTablesTest
{
    [Theory]
    // The green spear and the worn coat reach the suit's first tier, which outweighs the white spear's extra stars...
    [InlineData(2, 3, 2, 0, GreenSpear)]
    // ...but not a whole rank more.
    [InlineData(3, 0, 2, 0, WhiteSpear)]
    // Without the coat there is no tier, and the stars decide.
    [InlineData(2, 1, 2, 0, WhiteSpear, false)]
    public void OfTwoSpearsTheBotWearsTheOneThatMakesTheOutfitWorthMost(
        int whiteRank,
        int whiteStars,
        int greenRank,
        int greenStars,
        int expected,
        bool coatWorn = true
    )
    {
        if (coatWorn)
            Wear(Coat);
        var white = Grant(WhiteSpear);
        (white.eq_rank, white.eq_star) = (whiteRank, whiteStars);
        var green = Grant(GreenSpear);
        (green.eq_rank, green.eq_star) = (greenRank, greenStars);

        var choice = GearWorth.Better(Records.Of(Wardrobe)._eq_list.Values, [.. Hero.WornItems], EqLocation.Weapon);

        Assert.Equal(expected, choice?.eq_id);
    }

    [Fact]
    public void APieceThatAddsNothingToTheWornOutfitIsNoBetter()
    {
        Wear(Coat);
        var worn = Wear(GreenSpear);
        var copy = Grant(GreenSpear);
        (copy.eq_rank, copy.eq_star) = (worn.eq_rank, worn.eq_star);

        Assert.Equal(1, GearWorth.SuitTiers(Hero.WornItems));
        Assert.Null(GearWorth.Better(Records.Of(Wardrobe)._eq_list.Values, [.. Hero.WornItems], EqLocation.Weapon));
    }
}
