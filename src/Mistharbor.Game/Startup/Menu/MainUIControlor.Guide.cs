namespace Mistharbor.Game;

// What the menu tells the tutorial, and asks of it.
public sealed partial class MainUIControlor
{
    const string BossPassLesson = "GuidFighting_FirstChapterBossPass";

    /// <summary>Whether the tutorial waits for a tap in the middle of a step.</summary>
    static bool IsGuidePointing => GuideControlor._instence?.noRecordStep == 1;

    static bool IsGuideInTheWay =>
        !GuideControlor.IsFinishMainGuide() || GuidePointTo.IsMasking || GuideSpeakPop.IsShown;

    static bool IsSignInShown => SevenSignIn.IsShown;

    /// <summary>Tells the tutorial that a building has been shown, unless the sign-in covers it.</summary>
    internal static void GuideToNewBuilding()
    {
        if (!IsSignInShown)
            StartGuide(GuideStep.BuildingShown);
    }

    internal static void StartGuide(int step) => GuideControlor.Request(step);

    static void CloseGuidePointer() => GuidePointTo.Live?.CloseThisLayer(true);

    /// <summary>
    /// Blocks every touch for a while, then runs the follow-up. The blocker sits on the kept interface, so it ends
    /// with its timer or as the scene changes, whichever comes first; the follow-up belongs to the menu and is dropped
    /// with it.
    /// </summary>
    public static void BlockInputFor(float seconds, Action then)
    {
        GuideControlor._instence?.SetMaxMaskActive(true);
        var isBlocking = true;
        void Lift(string _)
        {
            Scenes.Unloaded -= Lift;
            if (!isBlocking)
                return;
            isBlocking = false;
            GuideControlor._instence?.SetMaxMaskActive(false);
        }
        Scenes.Unloaded += Lift;
        TimeWait.GetInstance.AddChangeSceneDes(
            () =>
            {
                Lift("");
                then();
            },
            seconds
        );
    }

    static void GuideToBattleSkills()
    {
        if (UIFrameControlor.LogOpenCount() <= 1 && RoleBattleManager._instance.IsUnlocked)
            StartGuide(GuideStep.BattleSkillsUnlocked);
    }

    static void GuideToPort()
    {
        var isLessonDue = Config.GuideStep.TryGetValue(BossPassLesson, out var progress) && progress == 0;
        if (!isLessonDue || !IsGuidePointing || GuideControlor._instence is not { isGuideBossPass: true })
            return;
        CloseGuidePointer();
        BlockInputFor(0.5f, () => GuideHand._instance?.GuidHandClickNoEffectToPort());
        StartGuide(GuideStep.BackInVillage);
    }

    internal static class GuideStep
    {
        public const int SecondFightOver = 5;
        public const int BackInMenu = 7;
        public const int GrowthOpened = 10;
        public const int BattleSkillsUnlocked = 800;
        public const int HeroOpenedForSkills = 810;
        public const int Arrived = 1748;
        public const int HeroOpened = 1754;
        public const int HeroUpgraded = 1756;
        public const int LessonFightOver = 1760;
        public const int BuildingShown = 1761;
        public const int MonsterPickerOpened = 1773;
        public const int TasksOpened = 1774;
        public const int JumpLessonOver = 1777;
        public const int EquipmentMailed = 1781;
        public const int MailOpened = 1782;
        public const int BossNoticeRead = 1901;
        public const int BackInVillage = 1902;
    }
}
