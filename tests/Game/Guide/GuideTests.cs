namespace Mistharbor.Tests;

public sealed class GuideTests : GameTest
{
    static Dictionary<string, int> Keys => PlayerConfig._instance.GuideStep;

    static GuideControlor Guide() => GuideControlor._instence ?? NotDesCavas.Holder.Add(new GuideControlor());

    [Fact]
    public void OutGuideFinishesTheMainChainsAndTheQueriesFollowTheSceneKey()
    {
        Assert.False(GuideControlor.IsFinishMainGuide());
        Assert.False(GuideControlor.IsFinish_OldMainGuide());
        GuideControlor.OutGuide();
        Assert.Equal(10, Keys.Count);
        Assert.True(GuideControlor.IsFinishMainGuide());
        Assert.True(GuideControlor.IsFinish_OldMainGuide());
        Keys["GuidFighting_Scene"] = 3;
        Assert.False(GuideControlor.IsFinish_OldMainGuide());
    }

    [Fact]
    public void TheFirstFightSavesItsStagesAndSurvivesARestartInTheMiddle()
    {
        var guide = Guide();
        guide.StartGuideStep(1704, null, null, 0);
        Assert.Equal(2, Keys["NewGuide_Fight"]);
        Assert.Equal(1, guide.noRecordStep);

        // Quitting here: the stage is saved, the position is not, so the fight's start runs the step again.
        Restart();
        guide = Guide();
        Assert.Equal(2, PlayerConfig._instance.GuideStep["NewGuide_Fight"]);
        Assert.Equal(0, guide.noRecordStep);
        guide.StartGuideStep(1799, null, null, 0);
        Assert.Equal(2, Keys["NewGuide_Fight"]);

        guide.StartGuideStep(1704, null, null, 0);
        guide.StartGuideStep(1799, null, null, 0);
        Assert.Equal(3, Keys["NewGuide_Fight"]);
        Assert.Equal(2, Keys["MainStep"]);
        Assert.Equal(0, guide.noRecordStep);
        guide.StartGuideStep(1704, null, null, 0);
        Assert.Equal(3, Keys["NewGuide_Fight"]);
    }

    [Fact]
    public void TheFightEndActsOnceAndUnlistedStepsChangeNothing()
    {
        var guide = Guide();
        foreach (var step in (int[])[1, 2, 3, 7, 8, 101, 305, 1000, 1001, 1703, 1800])
            guide.StartGuideStep(step, null, null, 0);
        Assert.Empty(Keys);
        Assert.Equal(0, guide.noRecordStep);

        Keys["GuidFighting_Scene"] = 4;
        guide.noRecordStep = 1;
        guide.StartGuideStep(1799, null, null, 0);
        Assert.Equal(5, Keys["GuidFighting_Scene"]);

        guide.StartGuideStep(1789, null, null, 0);
        Assert.Equal(0, guide.noRecordStep);
    }

    [Fact]
    public void TheThirdSwipeUnhooksTheSwipeCounter()
    {
        var guide = Guide();
        guide.TouchAction += guide.CheckTouch;
        for (var i = 0; i < 5; i++)
            guide.PlayerTouchScreen();
        Assert.Equal(3, guide.guideTouchCount);
        Assert.Null(guide.TouchAction);
    }
}
