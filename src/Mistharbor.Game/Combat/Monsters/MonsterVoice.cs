namespace Mistharbor.Game;

/// <summary>A monster's own cry, hurt and death: the names of its family's sounds at its size.</summary>
public sealed class MonsterVoice : Component
{
    public const string Fallback = "guaiwusiwang";

    /// <summary>A monster cries out at a blow, though not at every blow of a flurry or a whirlwind.</summary>
    const float HurtGap = 0.45f;

    public string Cry = "roar";
    public string Hurt = "";
    public string Death = Fallback;

    float lastHurt = float.NegativeInfinity;

    public static void Hurts(Node monster)
    {
        if (monster.Get<MonsterVoice>() is not { Hurt.Length: > 0 } voice || Time.Now - voice.lastHurt < HurtGap)
            return;
        voice.lastHurt = Time.Now;
        FightEffects.Sound(voice.Hurt, monster);
    }

    public static string DeathOf(Node monster) => monster.Get<MonsterVoice>()?.Death ?? Fallback;
}
