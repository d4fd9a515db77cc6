namespace Mistharbor.Game;

// The hero screen's chains: the first level-up, talents, equipment, and battle skills in fights and on the screen.
public sealed partial class GuideControlor
{
    const string UpgradeKey = "GuideUpgrade_Player";
    const string TalentKey = "ToTalentButton";
    const string EquipKey = "ToEquipButton";
    const string ChangeSkillKey = "ToChangeSkill";
    const string FightSkillKey = "FightSkill";
    const string SkillScreenKey = "FightSkillInMainScene";

    const int TalentUnlock = 6;
    const int EquipmentUnlock = 7;
    const int BattleSkillUnlock = 8;
    const int TalentPointing = 10;
    const float FightSkillHold = 3;

    static PlayerMainLayer? HeroScreen => PlayerMainLayer.Live;
    static bool IsHeroScreenShown => HeroScreen is { ShowHideLayer.ActiveInHierarchy: true };
    static RoleBattleManager BattleSkills => RoleBattleManager._instance;

    void StartHeroStep(int step, Node? obj)
    {
        switch (step)
        {
            case 201:
                ToTalentSpeak();
                break;
            case 205:
                OnTalentPointOne();
                break;
            case 206:
                OnTalentUpLevel();
                break;
            case 207:
                OnOneTalentButton();
                break;
            case 301:
                ToEquipSpeak();
                break;
            case 305:
                OnEquipLayerSpeak();
                break;
            case 310:
                ToChangeSkill();
                break;
            case 700:
                FightSkillBegin(obj);
                break;
            case 710:
                FightSkillClosePoint();
                break;
            case 800:
                FightSkillInMainScene();
                break;
            case 820:
                FightSkillInMainSceneSpeakUpLevel();
                break;
            case 830:
                FightSkillUpFinish();
                break;
            case 840:
                FightSkillEquipFinsh();
                break;
            case 1753:
                GuideUpgrade_Player();
                break;
            case 1754:
                GuideUpgrade_Player_IsOpenPage();
                break;
            case 1755:
                GuideUpgrade_Player_Over();
                break;
            default:
                StartSmithStep(step);
                break;
        }
    }

    // ---- "GuideUpgrade_Player": the first hero level

    public void GuideUpgrade_Player()
    {
        if (HeroLevel > 1 || Created(UpgradeKey, 0) > 1)
            return;
        noRecordStep = 1;
        Speak(
            "GuideUpgrade_Player",
            () =>
            {
                CloseSpeech();
                // A screen opened just before the lesson may cover the button; under the dark the player could then
                // reach neither it nor the way back, so the hand alone shows where to go.
                var button = Menu?.playerButton.Node;
                Point(button, 0.04f, mask: button is not null && IsUncovered(button));
            }
        );
    }

    public void GuideUpgrade_Player_IsOpenPage()
    {
        if (HeroLevel > 1 || noRecordStep != 1 || Stage(UpgradeKey) is not <= 1)
            return;
        SetStage(UpgradeKey, 1);
        noRecordStep = 2;
        ClosePointer();
        SetHeroPageScrolling(false);
        Speak(
            "GuideUpgrade_Player_IsOpenPage",
            () =>
            {
                CloseSpeech();
                // Under the dark a level that the wallet cannot pay would leave the player no way out, so then the
                // hand alone shows the button and the level-up still ends the lesson whenever it comes.
                var affordable = PlayerMainLayer.CanAffordLevel();
                // The hand stands past the button's word, so that "Level up" stays readable under it.
                Hold(
                    0.5f,
                    () =>
                        Point(
                            HeroScreen?.upLevelButton.Node,
                            0.08f,
                            mask: affordable,
                            handAt: HeroScreen?.upLevelText.Node,
                            handPast: true
                        )
                );
            }
        );
    }

    public void GuideUpgrade_Player_Over()
    {
        if (noRecordStep != 2 || Stage(UpgradeKey) is not < 2)
            return;
        SetStage(UpgradeKey, 2);
        noRecordStep = 0;
        SetHeroPageScrolling(true);
        ClosePointer();
        SDKManager.LogBrenLowEvent(SDKEVENT.act_newbie_levelup);
    }

    static bool IsUncovered(Node node)
    {
        UiLayout.Flush();
        return GuidePointerBase.IsReachable(node);
    }

    static void SetHeroPageScrolling(bool on)
    {
        if (HeroScreen is { } screen)
            screen.layerScroll.Enabled = on;
    }

    // ---- "ToTalentButton": talents

    public void ToTalentSpeak()
    {
        if (Stage(TalentKey) is not null || !IsHeroScreenShown)
            return;
        SetStage(TalentKey, 1);
        HeroScreen!.SetTalentButton(false);
        Present(
            TalentUnlock,
            () =>
            {
                HeroScreen?.ShowTalentButttonPartic();
                HeroScreen?.SetTalentButton(true);
            }
        );
    }

    public void OnTalentPointOne()
    {
        if (Stage(TalentKey) is not (null or 1))
            return;
        SetAllButton.SetAllButtonIns(true);
        After(
            0.3f,
            () =>
            {
                SetStage(TalentKey, 2);
                Point(PlayrTalentLayer.Live?.bodyUnitList.FirstOrDefault()?.Node, 0.04f);
                SetAllButton.SetAllButtonIns(false);
            }
        );
    }

    public void OnTalentUpLevel()
    {
        if (Stage(TalentKey) is not (null or 2))
            return;
        SetStage(TalentKey, 3);
        ClosePointer();
        noRecordStep = TalentPointing;
        After(0.2f, () => Point(PlayrTalentLayer.Live?.addButton.Node, 0.04f));
    }

    public void OnOneTalentButton()
    {
        if (Stage(TalentKey) is not (null or 3) && noRecordStep != TalentPointing)
            return;
        noRecordStep = 0;
        SetStage(TalentKey, 4);
        ClosePointer();
        // The player is still spending points: the words stand aside and every press of the button still counts.
        Speak("NavalGuide14", CloseSpeech);
        if (PlayrTalentLayer.Live?.addButton.Node is { } raise)
            GuideSpeakPop.Live?.LetPressesThrough(raise);
    }

    // ---- "ToEquipButton": equipment

    public void ToEquipSpeak()
    {
        if (Stage(EquipKey) is not null || !IsHeroScreenShown)
            return;
        SetStage(EquipKey, 1);
        CloseGearPointer();
        HeroScreen!.SetEquipButton(false);
        Present(
            EquipmentUnlock,
            () =>
            {
                HeroScreen?.ShowEquipButtonPartic();
                After(
                    0.6f,
                    () =>
                    {
                        HeroScreen?.SetEquipButton(true);
                        // The gear that the hero could put on waits on the equipment page: the hand leads there.
                        if (
                            IsHeroScreenShown
                            && HeroScreen is { IsClosing: false, localLayer: not EquipmentPage }
                            && GearWaits
                        )
                            PointToEquipButton();
                    }
                );
            }
        );
    }

    const int EquipmentPage = 2;

    static bool GearWaits => PlayerMainLayer.Live?.SetEightEquipRedPoint() == true;

    // The hand at the main menu's hero button, while the hero has gear to put on and the equipment lesson waits.
    bool pointsToGear;

    /// <summary>
    /// The main menu asks this each second. Gear in the bag for an empty slot, before the equipment lesson has begun,
    /// puts the hand on the hero button while the menu is clear; anything that covers the button takes it away.
    /// </summary>
    public void PointToHeroForGear(bool gearWaits)
    {
        var button = Menu?.playerButton.Node;
        // A hand whose button left the screen has ended by itself.
        pointsToGear &= GuidePointTo.Live is { InGuide: true };
        var clear =
            gearWaits
            && Stage(EquipKey) is null
            && button is not null
            && IsFinishMainGuide()
            && !GuideSpeakPop.IsShown
            && (pointsToGear || GuidePointTo.Live is not { InGuide: true })
            && IsUncovered(button);
        if (clear && !pointsToGear)
        {
            Point(button, 0.04f, mask: false);
            pointsToGear = true;
        }
        else if (!clear)
            CloseGearPointer();
    }

    void CloseGearPointer()
    {
        if (!pointsToGear)
            return;
        pointsToGear = false;
        if (GuidePointTo.Live is { InGuide: true } pointer && pointer.pointObj == Menu?.playerButton.Node)
            ClosePointer();
    }

    public void OnEquipLayerSpeak()
    {
        if (Stage(EquipKey) is not (null or 1))
            return;
        ClosePointer();
        After(0.3f, () => Speak("NavalGuide15", OnEquipLayerToEquip));
    }

    public void OnEquipLayerToEquip()
    {
        if (Stage(EquipKey) is not (null or 1))
            return;
        SetStage(EquipKey, 2);
        CloseSpeech();
        Point(PlayerEquipLayer.Live?.equipWareUnitList.FirstOrDefault()?.Node, 0.06f);
    }

    public void PointToEquipButton()
    {
        CloseSpeech();
        // The hand hangs onto the tab from above, leaving its word and the Battle skills tab beside it in sight.
        Point(HeroScreen?.changeEquipButton.Node, 0.04f, handAbove: true);
    }

    // ---- "ToChangeSkill": the battle-skill button

    public void ToChangeSkill()
    {
        if (Stage(ChangeSkillKey) is not null || !IsHeroScreenShown)
            return;
        SetStage(ChangeSkillKey, 1);
        HeroScreen!.SetSkillButton(false);
        Present(
            BattleSkillUnlock,
            () =>
            {
                Speak("NavalGuide16", PointToChanlengeButton);
                CloseShopAndPacks();
            }
        );
    }

    public void PointToChanlengeButton()
    {
        CloseSpeech();
        Point(HeroScreen?.changeSkillButton.Node, 0.04f);
        HeroScreen?.ShowChalengeSkillButtonPartic();
        After(0.6f, () => HeroScreen?.SetSkillButton(true));
    }

    // ---- "FightSkill": battle skills in a fight

    public void FightSkillBegin(Node? skillObj)
    {
        if (Created(FightSkillKey, 0) != 0)
            return;
        if (CharacterBase.Instance is { } hero)
            hero.m_CanSkill = false;
        SetMaxMaskActive(true);
        TimeWait.GetInstance.AddTimeInvoke(
            () =>
            {
                if (CharacterBase.Instance is { } fighter)
                    fighter.m_CanSkill = true;
                SetMaxMaskActive(false);
                Speak(
                    "NavalGuide17",
                    () =>
                    {
                        Time.Scale = 1;
                        CloseSpeech();
                        if (skillObj.Exists())
                            GuideHand._instance?.PointToObj(skillObj!);
                    },
                    () => Time.Scale = 0
                );
            },
            FightSkillHold,
            type: TimeInvokType.切换场景也调用,
            isTimeScale: false
        );
    }

    public void FightSkillClosePoint()
    {
        if (Stage(FightSkillKey) != 0)
            return;
        SetStage(FightSkillKey, 1);
        GuideHand._instance?.CloseThisHand();
        After(
            1,
            () =>
                Speak(
                    "Guide_AdjustSkillPos",
                    () =>
                    {
                        CloseSpeech();
                        if (FightUI._instence?.stopButton.Node is { } pause)
                            GuideFightPointTo.instence?.PointToObj(pause, 0.04f, true, true);
                    }
                )
        );
    }

    // ---- "FightSkillInMainScene": upgrading and equipping a battle skill on the hero screen

    public void FightSkillInMainScene()
    {
        if (Stage(ChangeSkillKey) is not null)
            return;
        if (BattleSkills.Skills.Values.Any(skill => skill.Level >= 1))
        {
            SetStage(ChangeSkillKey, 1);
            return;
        }
        if (Stage(SkillScreenKey) is not null || !BattleSkills.IsUnlocked)
            return;
        SetStage(SkillScreenKey, 0);
        CloseShop();
        Speak(
            "NavalGuide19",
            () =>
            {
                CloseSpeech();
                // A screen opened just before the lesson may cover the button; under the dark the player could then
                // reach neither it nor the way back, so the hand alone shows where to go.
                var button = Menu?.playerButton.Node;
                Point(button, 0.04f, mask: button is not null && IsUncovered(button));
            }
        );
        noRecordStep = 1;
    }

    public void FightSkillInMainSceneSpeakUpLevel()
    {
        if (Stage(SkillScreenKey) is not < 1 || !BattleSkills.IsUnlocked)
            return;
        noRecordStep = 5;
        SetStage(SkillScreenKey, 1);
        PlayerSkill.Live?.ShowObj();
        Speak(
            "NavalGuide22",
            () =>
            {
                CloseSpeech();
                PointPastWord(PlayerSkill.Live?.increaseSkill.Node, 0.1f);
            },
            clearOf: PlayerSkill.Live?.increaseSkill.Node
        );
    }

    public void FightSkillUpFinish()
    {
        if (Stage(SkillScreenKey) is null or 0 || noRecordStep != 5)
            return;
        noRecordStep = 6;
        ClosePointer();
        SetAllButton.SetAllButtonIns(true);
        After(0.3f, FightSkillInMainSceneSpeakEquip);
    }

    public void FightSkillInMainSceneSpeakEquip()
    {
        SetAllButton.SetAllButtonIns(false);
        PointPastWord(PlayerSkill.Live?.equipSkill.Node, 0.06f);
        noRecordStep = 7;
    }

    public void FightSkillEquipFinsh()
    {
        if (noRecordStep != 7 || Stage(SkillScreenKey) != 1 || !BattleSkills.IsUnlocked)
            return;
        ClosePointer();
        Speak(
            "NavalGuide24",
            () =>
            {
                CloseSpeech();
                noRecordStep = 0;
            },
            clearOf: PlayerSkill.Live?.equipSkill.Node
        );
    }

    // ---- shared pieces of the hero chains

    /// <summary>The feature-unlock presentation of a kind; the action runs when it closes.</summary>
    static void Present(int kind, Action closed) => UnlockScene.instance.OpenThisLayer(kind, closed);

    static void CloseShop()
    {
        if (ShoppingLayer.IsShown)
            ShoppingLayer.Live!.ClosethisLayer(true);
    }

    static void CloseShopAndPacks()
    {
        CloseShop();
        if (CloudGiftPop.Live.Exists())
            CloudGiftPop.Live!.OnCloseButton();
    }
}
