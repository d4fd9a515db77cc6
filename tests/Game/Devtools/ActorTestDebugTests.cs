using Mistharbor.Content;

namespace Mistharbor.Tests;

/// <summary>The fight's test panel, opened in the bare arena.</summary>
public class ActorTestDebugTests : ArenaTest
{
    static ActorTestDebug OpenPanel()
    {
        var canvas = TestPanelLayout.Build().Enter(null);
        var panel = canvas.GetInChildren<ActorTestDebug>(includeInactive: true)!;
        Assert.False(panel.Node.Active);
        panel.Node.SetActive(true);
        Frames();
        return panel;
    }

    static Node Button(ActorTestDebug panel, string label) =>
        panel.Node.Children.First(node => node.Active && node.Find("Text")?.Get<Label>()?.Text == label);

    [Theory]
    [InlineData("2", 2)]
    [InlineData("7", 2)]
    [InlineData("", 0)]
    [InlineData("-1", -1)]
    [InlineData("x", 1)]
    public void TheIndexFieldAddsAtMostTwoAndIgnoresWhatIsNotANumber(string text, int addition)
    {
        var panel = OpenPanel();
        panel.RefreshIndex("1");
        panel.RefreshIndex(text);
        Assert.Equal(addition, panel.m_MonsterIndexAddtion);
    }

    [Fact]
    public void ASpawnButtonReadsTheIndexWhenItIsClicked()
    {
        var panel = OpenPanel();
        var wolf = Button(panel, SpawnPages.Label(31020));
        panel.RefreshIndex("2");
        wolf.Require<Button>().Invoke();
        Until(() => Fight.m_HistoryMonsterIds.Count > 0);
        Assert.Equal([31022], Fight.m_HistoryMonsterIds);
    }

    [Theory]
    [MemberData(nameof(WrittenLanguages.Options), MemberType = typeof(WrittenLanguages))]
    public void EveryCaptionReadsAtFullSizeInEveryLanguage(int language)
    {
        ReadTextConfig._instance.ChangeLanguage(language);
        WrittenLanguages.AssertCaptionsFullSize(OpenPanel().Node.Parent!);
    }

    [Fact]
    public void ChangeTurnsTheScreenOnItsSideAndBack()
    {
        var panel = OpenPanel();

        panel.Change();
        Assert.Equal((ScreenOrientation.LandscapeRight, 40f), (Screen.Orientation, Camera.Main!.FieldOfView));
        panel.Change();
        Assert.Equal((ScreenOrientation.Portrait, 65f), (Screen.Orientation, Camera.Main!.FieldOfView));
    }

    [Fact]
    public void PagesAreMadeOnceAndTheEndsStayPut()
    {
        var panel = OpenPanel();
        panel.LastPage();
        Assert.Equal(0, panel.m_CurrentPage);
        panel.NextPage();
        var second = panel.m_PageGos[1].ToList();
        panel.LastPage();
        Assert.All(second, button => Assert.False(button.Active));
        var last = panel.m_Pages.Count - 1;
        for (var i = 0; i < last + 2; i++)
            panel.NextPage();
        Assert.Equal(last, panel.m_CurrentPage);
        Assert.Equal(second, panel.m_PageGos[1]);
        // Every species has its button, and every page but the last is full.
        var sizes = panel.m_PageGos.OrderBy(page => page.Key).Select(page => page.Value.Count).ToList();
        Assert.Equal(Species.All.Count, sizes.Sum());
        Assert.All(sizes[..^1], size => Assert.Equal(24, size));
        Assert.All(panel.m_PageGos[last], button => Assert.True(button.Active));
    }

    [Fact]
    public void TheDisplaySwitchesFlipTheirFlagsAndWords()
    {
        Assert.True(ActorTestDebug.ShowsDrops && ActorTestDebug.ShowsBuildings && ActorTestDebug.ShowsTouch);
        var panel = OpenPanel();
        Button(panel, "隐藏掉落物").Require<Button>().Invoke();
        Assert.False(ActorTestDebug.ShowsDrops);
        Button(panel, "显示掉落物").Require<Button>().Invoke();
        Assert.True(ActorTestDebug.ShowsDrops);
        Button(panel, "无敌").Require<Button>().Invoke();
        Button(panel, "无敌").Require<Button>().Invoke();
        Assert.True(Health.IsInvincible());
        panel.CharacterInvincible(false);
        Assert.False(Health.IsInvincible());
    }
}
