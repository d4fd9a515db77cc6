namespace Mistharbor.Game;

/// <summary>One rolled drop.</summary>
public class DropRewardData
{
    public const int Basic = 1;
    public const int MonsterMaterial = 2;
    public const int PartBreak = 3;
    public const int VariantBonus = 4;

    /// <summary>A <see cref="DropType"/> code.</summary>
    public int _type;

    /// <summary>The result page that lists it: one of the constants above, or 0 for a collected pick-up.</summary>
    public int _classification;
    public int _id;
    public long _number;
}
