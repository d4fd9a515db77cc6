using Mistharbor.Content;

namespace Mistharbor.Tests;

/// <summary>The lessons that the guide gives inside the first fights, in the real fight scenes.</summary>
public sealed class LessonFightTests : FightSceneTest
{
    const int FirstTileFight = 199999;

    static Dictionary<string, int> Keys => PlayerConfig._instance.GuideStep;

    static void EnterWithGuide(int fight)
    {
        GuideLayouts.KeptCanvas().Enter().KeepAcrossScenes();
        Enter(FightKind.Normal, fight);
        StartLevel();
    }

    // The first tile's lesson of quick taps says "a hit!": it comes with the first blow that lands, not with the
    // stagger that many blows later bring.
    [Fact]
    public void TheQuickTapLessonComesWithTheFirstBlowThatLands()
    {
        Keys["Guide_SelectMap"] = 3;
        EnterWithGuide(FirstTileFight);
        GuideControlor._instence!.noRecordStep = 4;
        Until(() => GameController.Instance!.m_Monsters.Exists(each => each.m_IsInit), withinSeconds: 10);
        var monster = GameController.Instance!.m_Monsters.Find(each => each.m_IsInit)!;
        Assert.False(GuideSpeakPop.IsShown);

        monster.m_ActorHealthy.Decrease(new Hit(1, CharacterBase.Required.Node, monster.Node.Position), false, 0);
        Frames(2);

        Assert.True(GuideSpeakPop.IsShown);
        Assert.Equal((4, 0f), (Keys["Guide_SelectMap"], Time.Scale));
    }
}
