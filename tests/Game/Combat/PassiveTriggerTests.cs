/*
 * Checks what lets a passive skill fire: a count of hits, a cooldown, a limited charge or low
 * health. Tests teach rows built from Always, then question Passives.Fires or the shared
 * CharacterSkillState registry.
 */
namespace Mistharbor.Tests;

public class PassiveTriggerTests : ArenaTest
{
    const SkillType Skill = SkillType.吸血;

    static CharacterSkillState Registry => CharacterSkillState._instance;

    [Fact]
    public void ACountedSkillFiresEveryThirdHitAndOnlyItsFirstRowCounts()
    {
        // The second row of the same skill sets no count, so if it were heeded the skill would
        // also fire on hits other than 3 and 6.
        Learn(Always(Skill) with { Trigger_Type = TriggerType.AttackTime, Trigger_Number = 3 }, Always(Skill));
        var fired = Enumerable
            .Range(1, 7)
            .Where(_ =>
            {
                Registry.UpdateAttackSkill();
                Registry.UpdateDefenseSkill();
                return Passives.Fires(Skill);
            });
        Assert.Equal([3, 6], fired.ToList());
    }

    [Fact]
    public void ACooldownHoldsBackASkillWhoseTriggerIsMet()
    {
        Learn(Always(Skill) with { Trigger_CD = 2 });
        Assert.True(Passives.Fires(Skill));
        // 1.4 s falls inside the 2 s cooldown; the later 0.8 s brings the total to 2.2 s, past it.
        Seconds(1.4f);
        Assert.False(Passives.Fires(Skill));
        Seconds(0.8f);
        Assert.True(Passives.Fires(Skill));
    }

    [Fact]
    public void ChargesStopAtTheirLimitAndOneMakesTheNextHitCritical()
    {
        Learn(Always(SkillType.以眼还眼) with { Effective_times = 2 });
        Assert.Equal(
            [true, true, false],
            Enumerable.Range(0, 3).Select(_ => Registry.AddNumberByConsumeSkill(SkillType.以眼还眼)).ToList()
        );
        // Tuple parts are evaluated left to right, so the first check takes the critical and the
        // second finds none, though two charges were added.
        Assert.Equal((true, false), (Player.CheckCriticalRate(), Player.CheckCriticalRate()));
    }

    [Fact]
    public void TheLastStandNeedsLowHealth()
    {
        Learn(Always(SkillType.背水一战));
        Assert.False(Passives.Fires(SkillType.背水一战));
        Health.SetHealthy(0.1f);
        Assert.True(Passives.Fires(SkillType.背水一战));
    }
}
