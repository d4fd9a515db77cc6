/*
 * Plays one ad redraw through the real touch path: a fight starts, the choice of talents opens
 * with three passive offers, and a tap on its redraw button starts the ad. The ad must then be
 * closable by touch, and closing it must use up the redraw.
 */
using Vyr;
using Offer = (Mistharbor.Game.AbilityType Kind, int Id, int Level);
using SDKManager = Mistharbor.Game.SDKManager;

namespace Mistharbor.Tests;

/// <summary>An ad watched from a pop-up that the tower's fight scene places.</summary>
public sealed class TowerAdRedrawTests : OnlineGameTest
{
    public TowerAdRedrawTests() => UseContent();

    static TalentPop Choice => TalentPop._instence;

    [Fact]
    public void An_ad_redraw_plays_over_the_choice_and_its_close_button_ends_it_and_redraws()
    {
        SDKManager.InitSDK();
        // Kept so that the wait below ends on the new fight's room and not on one that was already
        // running.
        var before = MapDataRead._instance;
        TowerFightManager._instance.BeginFight(1, TowerMode.Normal, []);
        Until(() => MapDataRead._instance is { IsRunning: true } room && room != before);
        Seconds(2);
        Offer passive(int index) => (AbilityType.被动, (int)ReadRoleSkillData._instance._all_skill_type[index], 1);
        Choice.OpenThisLayer([passive(0), passive(1), passive(2)]);
        Seconds(0.5f);
        Assert.True(Choice.RefreshBtnAdd.Node.ActiveInHierarchy);

        Touch.Tap(Choice.RefreshBtnAdd);
        Until(() => DesktopAdNetwork.Current is { IsFinished: true });
        Assert.True(AdPlayer.IsShown);
        var close = AdPlayer._instance.close;
        // Checked before the tap, so that a covered button fails with the name of what covers it.
        Assert.True(
            UiHitTest.Reaches(close.Node, Touch.CenterOf(close)),
            $"{UiHitTest.At(Touch.CenterOf(close))?.Path} covers the ad's close button at {Touch.CenterOf(close)}."
        );

        Touch.Tap(close);
        Seconds(1);
        Assert.Null(DesktopAdNetwork.Current);
        Assert.Equal((0, "(0/1)"), (Choice.refreshAddTime, Choice.refreshAddCount.Text));
    }
}
