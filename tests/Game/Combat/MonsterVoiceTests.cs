namespace Mistharbor.Tests;

public sealed class MonsterVoiceTests : EngineTest
{
    const string FightScene = "VoiceScene";

    static MonsterVoiceTests() => Resources.Register(FightScene, () => new SceneDefinition(() => []));

    /// <summary>
    /// A monster struck on every frame cries on the same frames of a fight in a fresh game as after a day of play, so
    /// that the sounds, and the takes and pitches drawn for them, come the same in a seeded fight whenever it starts.
    /// </summary>
    [Fact]
    public void AStruckMonsterCriesOnTheSameFramesHoweverLongTheGameHasRun()
    {
        var fresh = FramesThatCry();
        Time.RunOn(24 * 3600);
        var aged = FramesThatCry();

        Assert.True(fresh.Count > 2, $"cries on frames {string.Join(", ", fresh)}");
        Assert.Equal(fresh, aged);
    }

    static List<int> FramesThatCry()
    {
        Scenes.Load(FightScene);
        Frames();
        var boar = Node.Create("Boar").With(new MonsterVoice { Hurt = "beast_hurt2" });
        var cries = new List<int>();
        for (var frame = 0; frame < 150; frame++)
        {
            if (MonsterVoice.Hurts(boar))
                cries.Add(frame);
            Frames();
        }
        return cries;
    }
}
