using Mistharbor.Dev;

namespace Mistharbor.Tests;

public sealed class StompLessonTests : FightSceneTest
{
    const int JumpLesson = 20001;
    const int StompLesson = 20002;

    /// <summary>Starts a lesson's fight at the guide step that leads into it, with the hero free to jump.</summary>
    static CharacterBase StartLesson(int guideStep, int fight)
    {
        Records.Of(PlayerConfig._instance).GuidSetp["GuidFighting_Scene"] = guideStep;
        Enter(FightKind.Normal, fight);
        StartLevel();
        Seconds(3);
        var hero = CharacterBase.Required;
        hero.m_CanJump = true;
        return hero;
    }

    // The jump's length is fixed, so the lesson's target must be broad enough that a jump from a rough distance still
    // comes down on its back: from the lesson's start, and from anywhere in a band around the first target.
    [Fact]
    public void A_jump_toward_a_lesson_target_from_a_rough_distance_lands_on_its_back()
    {
        var hero = StartLesson(5, StompLesson);
        var start = hero.Node.Position;
        var target = Scenes.FindAll<MonsterBase>().MinBy(monster => (monster.Node.Position - start).Length())!;
        var at = target.Node.Position;
        var missed = new List<float>();
        foreach (var distance in new[] { (at - start).Flat.Length(), 5.5f, 6.5f, 7.5f, 8f })
        {
            hero.Node.Position = at - new Vector3(0, 0, distance);
            hero.m_Rigidbody.Velocity = Vector3.Zero;
            Seconds(1.5f);
            target.m_ActorHealthy.m_CurrentHealthy = 5;
            hero.m_Endurance = hero.m_EnduranceMax;
            hero.Move(new Vector3(0, 0, 1), isJump: true);
            Seconds(1.6f);
            if (target.m_ActorHealthy.m_CurrentHealthy == 5)
                missed.Add(distance);
        }
        Assert.Empty(missed);
    }

    // The lesson's targets stand where a player who drags the jump button straight up, as the lesson shows, meets
    // them: the first jump comes down on the first target, its bounce carries on onto the second, and the hero lands
    // a jump away from the third, which stands back and to the left of it, with everything within the arena's open
    // middle.
    [Fact]
    public void A_straight_jump_from_the_start_fells_two_targets_and_lands_a_jump_from_the_third()
    {
        var hero = StartLesson(5, StompLesson);
        var targets = Scenes.FindAll<MonsterBase>().OrderBy(monster => monster.Node.Position.Z).ToList();
        Assert.Equal(3, targets.Count);
        var last = targets.MaxBy(target => Math.Abs(target.Node.Position.X))!;
        var last_at = last.Node.Position;

        hero.Move(new Vector3(0, 0, 1), isJump: true);
        Seconds(3);

        Assert.Equal([last], Scenes.FindAll<MonsterBase>().Where(target => !target.IsDie()));
        var way = (last_at - hero.Node.Position).Flat;
        Assert.InRange(way.Length(), 5.5f, 8f);
        Assert.InRange(MathF.Abs(hero.Node.Position.X), 0, 8);

        hero.m_Endurance = hero.m_EnduranceMax;
        hero.Move(way.Normalized, isJump: true);
        Seconds(1.6f);
        Assert.True(last.IsDie() || !last.Node.Active || last.m_ActorHealthy.m_CurrentHealthy <= 0);
    }

    // The jump's length is fixed, so a player who comes down after the second target a metre nearer the third or a
    // metre farther from it must still land on its back with one jump dragged toward it: the third stands in the
    // middle of the band that a jump reaches, not at its near edge.
    [Fact]
    public void A_jump_toward_the_third_target_fells_it_from_a_metre_either_side_of_where_the_second_lands()
    {
        var hero = StartLesson(5, StompLesson);
        hero.Move(new Vector3(0, 0, 1), isJump: true);
        Seconds(3);
        var landed = hero.Node.Position;
        var last = Scenes.FindAll<MonsterBase>().Single(target => !target.IsDie());
        var way = (last.Node.Position - landed).Flat.Normalized;
        var missed = new List<float>();
        foreach (var shift in new[] { -1f, 0f, 1f })
        {
            hero.Node.Position = landed + way * shift;
            hero.m_Rigidbody.Velocity = Vector3.Zero;
            Seconds(1.5f);
            last.m_ActorHealthy.m_CurrentHealthy = 5;
            hero.m_Endurance = hero.m_EnduranceMax;
            hero.Move(way, isJump: true);
            Seconds(1.6f);
            if (last.m_ActorHealthy.m_CurrentHealthy == 5)
                missed.Add(shift);
        }
        Assert.Empty(missed);
    }

    // The jump lesson before it: a jump dragged straight up clears the rail and comes down on the ground beyond it,
    // and a second one carries the hero into the door, which leads on to this lesson.
    [Fact]
    public void Two_straight_jumps_in_the_jump_lesson_clear_the_rail_and_reach_the_door()
    {
        var hero = StartLesson(4, JumpLesson);
        var start = hero.Node.Position;

        hero.Move(new Vector3(0, 0, 1), isJump: true);
        Seconds(2.5f);
        Assert.InRange(hero.Node.Position.Y, -0.1f, 0.1f);
        Assert.True(hero.Node.Position.Z - start.Z > 7, $"the first jump ended at {hero.Node.Position}");
        Assert.Equal(JumpLesson, MapDataManager._instance._fight_id);

        hero.m_Endurance = hero.m_EnduranceMax;
        hero.Move(new Vector3(0, 0, 1), isJump: true);
        Seconds(2.5f);
        Assert.Equal(StompLesson, MapDataManager._instance._fight_id);
    }
}
