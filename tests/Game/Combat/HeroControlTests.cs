/*
 * Plays the hero by simulated input and blows in the arena, then checks his position, animator
 * state, endurance and health along with the time scale. A test sets the player's numbers or
 * equips a skill, feeds the input and reads the results from Player, Health, Time or Fight. The
 * waits between these steps matter, since they are set against how long moves, control states and
 * skills last.
 */
namespace Mistharbor.Tests;

public class HeroControlTests : ArenaTest
{
    /// <summary>
    /// Mode 2 gives the 5-point step at either lean; in mode 1 a full lean gives the 15-point jump.
    /// With only 10 endurance that jump falls back to the step, and with 4 nothing moves or is
    /// spent.
    /// </summary>
    [Theory]
    [InlineData(2, 0.6f, 100, 5, 2.8f, 3.8f)]
    [InlineData(2, 1, 100, 5, 2.8f, 3.8f)]
    [InlineData(1, 0.6f, 100, 5, 2.8f, 3.8f)]
    [InlineData(1, 1, 100, 15, 8.2f, 9)]
    [InlineData(1, 1, 10, 5, 2.8f, 3.8f)]
    [InlineData(1, 1, 4, 0, 0, 0)]
    public void ASwipeStepsOrJumpsByModeLeanAndEndurance(
        int mode,
        float lean,
        float endurance,
        float cost,
        float least,
        float most
    )
    {
        PlayerConfig._instance.TokeMode = mode;
        Player.m_Endurance = endurance;

        Swipe(lean, 0);
        Seconds(1.2f);

        Assert.InRange(Player.Node.Position.X, least, most);
        Assert.Equal((endurance - cost, "Idle_1", true), (Player.m_Endurance, State, Player.m_IsGround));
    }

    [Fact]
    public void StepsInQuickSuccessionEachCarryTheirFullWay()
    {
        // Four steps at 5 points each leave 80. Steps cut short by the next one would end below 4
        // * 2.8 = 11.2.
        for (var i = 0; i < 4; i++)
        {
            Swipe(0, 1);
            Seconds(0.22f);
        }
        Seconds(1);
        Assert.InRange(Player.Node.Position.Z, 4 * 2.8f, 4 * 3.8f);
        Assert.Equal(80, Player.m_Endurance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeldSkillSlowsTimeAndCostsOnlyWhenItIsCast(bool silenced)
    {
        var skill = Equip(1001);
        Hold("Fire1", frames: 30);
        Assert.Equal((0.1f, "Heimao_Ready"), (Time.Scale, State));
        // Silence lands while the skill is still held, so the release must end the slow motion
        // without a cast, a cost or a cooldown.
        if (silenced)
            Player.CharacterDebuff(DebuffType.沉默, 5, 1, 0);

        Hold("Fire1", held: false);

        Assert.Equal((1, 0), (Time.Scale, HoldEffect.Current));
        Assert.Equal(
            silenced ? ("Idle_1", 100, false) : ("Heimao", 100 - skill.m_Endurance, true),
            (State, Player.m_Endurance, skill.m_CDCurrent > 0)
        );
    }

    [Fact]
    public void DyingEndsAHold()
    {
        Equip(1001);
        Hold("Fire1", frames: 30);
        Health.ForceDie();
        Frames(2);
        Assert.Equal((1, "Die", true), (Time.Scale, State, Fight.m_IsEnd));
    }

    [Theory]
    [InlineData(10, "Hit")]
    [InlineData(100, "Fall")]
    public void TheHeroRecoversFromABlowAndCannotBeHitMeanwhile(float stagger, string reaction)
    {
        var blow = Hit.Upon(Player.Node, 10) with { StateDamage = stagger };
        Health.Decrease(blow);
        Frames(2);
        // The loss is noted after the first blow, so the same blow again must change neither it
        // nor the reaction.
        var lost = Lost(Player);
        Health.Decrease(blow);
        Assert.Equal((reaction, lost), (State, Lost(Player)));

        Until(() => State == "Idle_1", withinSeconds: 3);
        Swipe(1, 0);
        Seconds(0.5f);
        Assert.True(Player.Node.Position.X > 2);
    }

    [Fact]
    public void EveryControlStateHoldsTheHeroForItsTime()
    {
        foreach (var state in Enum.GetValues<CharacterAnimatorBase.UnableActState>())
        {
            // A hold of 1 second is still on at 0.6 and over at 1.1. ControlStates is indexed by
            // the enum's value, so its order must follow the enum.
            Player.SetUnableActState(state, 1);
            Seconds(0.6f);
            Assert.Equal(CharacterAnimatorBase.ControlStates[(int)state], State);
            Seconds(0.5f);
            Assert.Equal("Idle_1", State);
        }
    }

    [Fact]
    public void TheTotemHealsUntilItsTimeIsUp()
    {
        var skill = Equip(1002);
        Health.SetCurrentHealthy(1);
        Press("Fire1");
        Seconds(skill.m_DurationMax + 1);
        var pulse = (long)(skill.m_SkillDamageRate[0] * Health.m_MaxHealthy);
        // The division counts whole pulses: two a second, with one fewer allowed at the edge.
        Assert.InRange((Health.m_CurrentHealthy - 1) / pulse, skill.m_DurationMax * 2 - 1, skill.m_DurationMax * 2);
        Assert.Null(Scenes.Find<AddHealthyBuilding>());
    }

    [Fact]
    public void AnEmptiedSlotLosesItsSkill()
    {
        Equip(1001);
        Player.EquipSkill(0, new());
        Press("Fire1");
        Assert.Equal(("Idle_1", 100), (State, Player.m_Endurance));
    }
}
