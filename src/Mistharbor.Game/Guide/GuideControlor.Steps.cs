/*
 * Turns a requested step number into the operation that runs it, as the second link of a chain of
 * switches. StartGuideStep answers the numbers of its own switch and hands the rest here with all
 * its arguments; a number without a case here goes on to StartHeroStep. The switch only picks the
 * operation, so a test of the saved stage belongs in the method it calls.
 */
namespace Mistharbor.Game;

// The step numbers of the chains after the first fight, and the operation that each runs.
public sealed partial class GuideControlor
{
    /// <summary>
    /// The node reaches only steps 1600, 1601 and the default, the callback only 1780, and the map
    /// id only 1770. Request passes null, null and 0 for what a caller leaves out, so those
    /// operations can receive these values.
    /// </summary>
    void StartMainSceneStep(int step, Node? obj, Action? overCallBack, int mapId)
    {
        switch (step)
        {
            case 5:
                MainRoleSpeak();
                break;
            case 10:
                MainToTaskLayerSpeak();
                break;
            case 30:
                // The count rises before the test, so from the field's starting 0 the first
                // request makes it 1 and already runs OnIllustrateMonster.
                clickMinMonster++;
                if (clickMinMonster >= 1)
                    OnIllustrateMonster();
                break;
            case 102:
                ToBackButton();
                break;
            case 601:
                UnLockChapterGuide();
                break;
            case 610:
                UnLockChapterGuideInLayer();
                break;
            case 1101:
                BeginTaskGuide();
                break;
            case 1110:
                EndTaskGuide();
                break;
            case 1600:
                GetAwardGuid(obj);
                break;
            case 1601:
                GetAwardGuidOver(obj);
                break;
            case 1748:
                GuideSelectSpeek();
                break;
            case 1749:
                Guide_SelectMap2();
                break;
            case 1750:
                Guide_SelectMap_Over();
                break;
            case 1751:
                NewGuide_Fight_Trigger();
                break;
            case 1752:
                Guide_SelectMap1011_Over();
                break;
            case 1756:
                GuideSelect_Map1021();
                break;
            case 1758:
                GuideSelect_Map1021_2();
                break;
            case 1759:
                GuideSelect_Map1021_Over();
                break;
            case 1760:
                GuideBossShowEnd_Speak();
                break;
            case 1770:
                Guide_Explore(mapId);
                break;
            case 1771:
                Guide_Explore_GetTask();
                break;
            case 1772:
                Guide_Explore_LookBook();
                break;
            case 1773:
                Guide_Explore_LookBookPage();
                break;
            case 1774:
                Guide_Goto_TaskPage();
                break;
            case 1775:
                Guide_Goto_TaskPageGetAward();
                break;
            case 1776:
                GuideSelect_Map1021_Start();
                break;
            case 1777:
                Guide_Jump_End();
                break;
            case 1778:
                Guide_FirstTree_End();
                break;
            case 1779:
                Guide_SecoundTree_End();
                break;
            case 1780:
                Guide_Start_JumpMap(overCallBack);
                break;
            case 1781:
                Guide_Get_NewEquipment();
                break;
            case 1782:
                Guide_Get_NewEquipment_Over();
                break;
            case 1901:
                GuideFirstChapterBossPass();
                break;
            case 1902:
                GuideFirstChapterBossPassOver();
                break;
            default:
                // Only the number and the node go on from here, so a step that needs the callback
                // or the map id must have its own case above. The numbers that StartSmithStep
                // lists, such as 1761, have no case here and leave this way too.
                StartHeroStep(step, obj);
                break;
        }
    }
}
