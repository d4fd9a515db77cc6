/*
 * Drives two saved tutorial chains, MainStep and MainStepTwo, through speeches and videos. The
 * guarded entry points read the saved stage and return when the chain is already past them.
 * PausedSpeech freezes the game for a speech, then resumes it and runs the follow-up.
 */
namespace Mistharbor.Game;

// Steps of an earlier opening that no caller requests any more; they keep their behaviour for whoever calls them.
public sealed partial class GuideControlor
{
    const string MainKey = "MainStep";
    const string SecondKey = "MainStepTwo";
    const int JumpTile = 1081;

    public void BeginSpeak()
    {
        if (Created(MainKey, 0) != 0 || noRecordStep != 0)
            return;
        PlaySound();
        noRecordStep = 1;
        Speak(
            "NavalGuide07",
            () =>
            {
                CloseSpeech();
                GuideHandMove();
            }
        );
    }

    public void GuideHandMove() => OpenVideo(0, null);

    public void GuideMoveFinish()
    {
        // A missing key reads as null and fails this test, so the lesson also runs when MainStep
        // was never created. Nothing is saved here, so it can repeat until the stage rises above
        // 0, as FinshVidioGuide makes it.
        if (Stage(MainKey) is > 0)
            return;
        PausedSpeech("NavalGuideFinishSetp", () => OpenVideo(1, null));
    }

    public void FinshVidioGuide()
    {
        if (Stage(MainKey) is > 0)
            return;
        SetStage(MainKey, 1);
        PausedSpeech("NavalGuide08", () => GuideTipPop._instence?.OpenThisLayer());
    }

    public void EnGuideFight()
    {
        if (Stage(MainKey) is >= 2)
            return;
        SetStage(MainKey, 2);
        Vyr.TalvaneTracker.PostEvent("finishguide");
    }

    public void BeginTwo()
    {
        if (Created(SecondKey, 0) < 1 && MapDataManager._instance._fight_map_id == JumpTile)
            OpenVideo(2, null);
    }

    public void EndTwo()
    {
        if (Stage(SecondKey) is not null && Stage(MainKey) is >= 1)
            return;
        SetStage(SecondKey, 1);
        PausedSpeech("NavalGuideFinishJump", () => { });
    }

    public void ToInfoButton() { }

    public void OnIllustrateBooksButton() { }

    public void OnIllustrateEliteLable() { }

    public void OnIllustrateElite() { }

    /// <summary>A speech that holds the game still until the player taps past it.</summary>
    static void PausedSpeech(string key, Action then)
    {
        // The pause must come before Speak: in a scene without a speech bubble, Speak runs the
        // callback at once, and a later pause would leave the game frozen.
        Time.Scale = 0;
        Speak(
            key,
            () =>
            {
                Time.Scale = 1;
                CloseSpeech();
                then();
            }
        );
    }
}
