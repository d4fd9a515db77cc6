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

    /// <summary>
    /// Cries out at a blow unless the last cry is too recent, and answers whether it did. The gap is timed by the
    /// scene's clock, so that a cry that is due on a frame comes on that frame however long the game has run.
    /// </summary>
    public static bool Hurts(Node monster)
    {
        if (monster.Get<MonsterVoice>() is not { Hurt.Length: > 0 } voice || Time.InScene - voice.lastHurt < HurtGap)
            return false;
        voice.lastHurt = Time.InScene;
        FightEffects.Sound(voice.Hurt, monster);
        return true;
    }

    public static string DeathOf(Node monster) => monster.Get<MonsterVoice>()?.Death ?? Fallback;
}
