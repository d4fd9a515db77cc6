namespace Mistharbor.Tests;

public sealed class StompLessonTests : FightSceneTest
{
    const int StompLesson = 20002;

    // The jump's length is fixed, so the lesson's target must be broad enough that a jump from a rough distance still
    // comes down on its back: from the lesson's start, and from anywhere in a band around the first target.
    [Fact]
    public void A_jump_toward_a_lesson_target_from_a_rough_distance_lands_on_its_back()
    {
        PlayerConfig._instance.GuideStep["GuidFighting_Scene"] = 5;
        Enter(FightKind.Normal, StompLesson);
        StartLevel();
        Seconds(3);
        var hero = CharacterBase.Required;
        hero.m_CanJump = true;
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
}
