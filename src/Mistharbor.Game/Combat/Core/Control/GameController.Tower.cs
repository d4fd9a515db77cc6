/*
 * Runs the tower's field-wide effects from the fight's own update. TowerBuffCheck asks TowerBuffs
 * for each effect in turn and starts those it is handed: the first hurts the hero directly, the
 * others spawn areas that act on the player's layer. Lightning runs on as a routine, while the
 * heaven's strike holds tbc until a timer empties it.
 */
namespace Mistharbor.Game;

// The tower's contracts that act on the whole field. They all go for the hero.
public partial class GameController
{
    const int LightningStrikes = 5;
    const float LightningInterval = 0.5f;
    const float LightningScatter = 12;
    const float BlackHoleScale = 3;

    /// <summary>The heaven's strike that is in play; there is only one at a time.</summary>
    public DelayDamageCatch? tbc;

    /// <summary>
    /// OnUpdate calls this before GameControl, so harm done here is already in when defeat is
    /// tested, and not at all once m_IsEnd is set.
    /// </summary>
    public virtual void TowerBuffCheck()
    {
        if (CharacterBase.Instance is not { m_IsInit: true } hero)
            return;
        // Effect is a share of full health, cut to a whole number: 0.15 of 250 takes 37.
        if (TowerBuffs.Use(TowerBuffType.瘟疫) is { } plague)
            hero.m_ActorHealthy.DecreaseDontGetHit(
                (long)(plague.Effect * hero.m_ActorHealthy.m_MaxHealthy),
                0,
                cross: true
            );
        if (TowerBuffs.Use(TowerBuffType.黑洞) is { } blackHole)
            OpenBlackHole(blackHole);
        // The test of tbc comes first, so Use is not called while a strike is still in play.
        if (!tbc.Exists() && TowerBuffs.Use(TowerBuffType.天罚) is { } heaven)
            CallHeavenStrike(heaven);
        if (TowerBuffs.Use(TowerBuffType.落雷) is not null)
            StartRoutine(LightningStorm());
    }

    /// <summary>One bolt of lightning near the hero.</summary>
    public void LuoLei()
    {
        if (CharacterBase.Instance is not { } hero || TowerBuffs.Find(TowerBuffType.落雷) is not { } lightning)
            return;
        // The scatter is a square, not a circle: a corner lies about 17 units from the hero.
        var offset = new Vector3(
            Chance.Range(-LightningScatter, LightningScatter),
            0,
            Chance.Range(-LightningScatter, LightningScatter)
        );
        StrikeFromAbove(FightTemplates.Thunderbolt, hero.Node.Position.Flat + offset, lightning);
    }

    /// <summary>
    /// Waits before each bolt, so they fall at about 0.5, 1, 1.5, 2 and 2.5 seconds, each around
    /// where the hero stands by then.
    /// </summary>
    IEnumerator LightningStorm()
    {
        for (var i = 0; i < LightningStrikes; i++)
        {
            yield return Wait.Seconds(LightningInterval);
            LuoLei();
        }
    }

    void OpenBlackHole(TowerBuffFightData buff)
    {
        var hole = FightEffects.Spawn<PullCatch>(FightTemplates.BlackHole, GetRandomPoint().Flat, Node.Rotation);
        hole.Node.LocalScale = new(BlackHoleScale);
        hole.m_DeltaTime = Time.FixedStep;
        hole.m_MaxTime = (float)buff.Duration;
        hole.Play((long)buff.Effect, (float)buff.Distance, Layers.PlayerMask, 0);
    }

    void CallHeavenStrike(TowerBuffFightData buff)
    {
        tbc = StrikeFromAbove(FightTemplates.HeavenStrike, GetRandomPoint(), buff);
        // Frees tbc after the same Duration that the strike was played with, which lets
        // TowerBuffCheck ask for another.
        Timer.Instance.AddEndCallback(() => tbc = null, (float)buff.Duration);
    }

    DelayDamageCatch StrikeFromAbove(string path, Vector3 point, TowerBuffFightData buff)
    {
        var area = FightEffects.Spawn<DelayDamageCatch>(path, point, Node.Rotation);
        area.Play((float)buff.Duration, (float)buff.Effect, (float)buff.Distance, Layers.PlayerMask, 0);
        return area;
    }
}
