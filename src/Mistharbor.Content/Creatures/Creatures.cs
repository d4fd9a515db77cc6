namespace Mistharbor.Content;

/// <summary>Every species, by its key in the monster table.</summary>
public static partial class Creatures
{
    public static Creature Of(int key) =>
        new(
            BodyPlan.FourLegged,
            (key / 1000) switch
            {
                32 => 2.1f,
                33 or 34 => 3.1f,
                _ => 1,
            },
            _ => { }
        );
}
