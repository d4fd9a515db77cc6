namespace Mistharbor.Content;

/// <summary>Which family's voice a species has, and at which size: the larger, the lower; a boss the lowest.</summary>
static class MonsterVoices
{
    const float SmallHeight = 1.1f;
    const float LargeHeight = 2.2f;
    const int BossSize = 4;

    public static MonsterVoice Of(Species species)
    {
        var voice = VoiceOf(species);
        return new MonsterVoice
        {
            Cry = $"{voice}_cry{Size(species)}",
            Hurt = $"{voice}_hurt{Size(species)}",
            Death = $"{voice}_death{Size(species)}",
        };
    }

    public static string Cry(Species species) => $"{VoiceOf(species)}_cry{Size(species)}";

    static int Size(Species species) =>
        species.Rank is Rank.Boss or Rank.GateBoss ? BossSize
        : species.Creature.Height < SmallHeight ? 1
        : species.Creature.Height < LargeHeight ? 2
        : 3;

    /// <summary>The family's voice: each body plan has its own throat.</summary>
    static string VoiceOf(Species species) =>
        species.Plan switch
        {
            BodyPlan.Ape => "ape",
            BodyPlan.Bird => "bird",
            BodyPlan.WingedDragon => "dragon",
            BodyPlan.Crawler => "crawler",
            BodyPlan.Shelled => "shell",
            BodyPlan.Serpent => "serpent",
            _ => "beast",
        };
}
