/*
 * Fills one row of the reward preview. Both SetData overloads go through Describe, which writes
 * the texts and switches between the reward's node and the map's, and then give unit the reward to
 * picture. A kind that ShownAs turns into null counts as map news, and unit is then left
 * untouched.
 */
namespace Mistharbor.Game;

/// <summary>One row of <see cref="MapProRewardPop"/>: a reward, or the news that the next map opens.</summary>
public sealed class MapProPopUnit : Component
{
    public required Node haveRewardObj;
    public required ExploreUniversalRewards unit;
    public required Label numberText;
    public required Label nameText;
    public required Node MapObj;

    public void SetData(ProReward reward)
    {
        var shown = ChapterReward.ShownAs(reward.Type);
        Describe(shown, reward.ID, reward.Number);
        if (shown is { } kind)
            unit.SetData(new EventReward(reward.Type, reward.ID, reward.Number, reward.Number), kind);
    }

    public void SetData((ExplorPopType Type, int Id, long Count) reward)
    {
        Describe(reward.Type, reward.Id, reward.Count);
        unit.SetData(reward);
    }

    void Describe(ExplorPopType? shown, int id, long count)
    {
        (haveRewardObj.Active, MapObj.Active) = (shown is not null, shown is null);
        numberText.Text = Figures.Amount(count);
        // A kind without a name leaves the label with the text it already has.
        if (shown is { } kind)
            nameText.Text = RewardLook.NameOf(kind, id, count) ?? nameText.Text;
    }
}
