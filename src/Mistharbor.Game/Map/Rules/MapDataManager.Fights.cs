namespace Mistharbor.Game;

public sealed partial class MapDataManager
{
    /// <summary>The guided fight that a new game opens with.</summary>
    public const int OpeningFight = 999999;

    /// <summary>The fight that teaches battle skills; it is slipped in before the fight that was asked for.</summary>
    public const int SkillLessonFight = 20003;

    const int FirstGateArea = 91;
    const int SecondGateArea = 92;
    const float CurtainSeconds = 1.2f;
    const float StrengthFloorShare = 0.7f;
    const int FightMilestones = 20;
    const int FightMilestoneBase = 10;
    const int GuideFightOverStep = 1799;
    const int GuideStompLessonLostStep = 1798;
    const int StompLessonFight = 20002;
    const int GuideSkillLessonOverStep = 1801;
    const int GuideBossOverStep = 1752;
    static readonly int[] UncountedFights = [10001, 10002, 10003, OpeningFight];
    static readonly int[] GuidedFights = [10003, OpeningFight, 20002];
    const int GuidedBossFight = 199999;
    static readonly (int Wins, int Mail) FirstNoviceMail = (3, 1011);
    static readonly (int Wins, int Mail) LastNoviceMail = (5, 1010);

    /// <summary>Whether the current or last fight is one of the tutorial's, whose end moves the guide on.</summary>
    public bool IsGuidedFight => GuidedFights.Contains(_fight_id);

    /// <summary>The <see cref="FightKind"/> of the current or last fight.</summary>
    public int _fight_type;
    public int _fight_id = 1001;

    /// <summary>The tile of the current or last map fight.</summary>
    public int _fight_map_id = FirstTile;

    /// <summary>The fight that the skill lesson stands in for; the lesson's portal leads there.</summary>
    public int _target_map_id;

    /// <summary>The difficulty key of the current or last hunt.</summary>
    public int _huntingGrounds_dif = 1;

    /// <summary>An elite or a boss has spawned in the current fight.</summary>
    public bool _is_have_boss;
    public bool _is_show_boss;

    /// <summary>Records a fight and loads its scene. Every fight starts here.</summary>
    public void StartFightGame(int type, int id, int map_id)
    {
        _fight_type = type;
        _fight_id = id;
        if (FightKind.IsOnMap(type))
            StartMapFight(map_id);
        else if (type == FightKind.Tower)
            StartTowerRoom();
        else if (
            type == FightKind.Hunt
            && HuntingGroundsManager._instance.Arena is >= 1 and <= HuntingGroundsManager.ArenaClasses and var arena
        )
            Scenes.Load($"Arena_A0{arena}");
        TrackFightStart();
    }

    /// <summary>Closes the scene curtain and starts a fight once it has come down.</summary>
    public void StartFightBehindCurtain(int type, int id, int map_id)
    {
        LoadingScenceSprite.StartLoading();
        CallLater(CurtainSeconds, () => StartFightGame(type, id, map_id));
    }

    /// <summary>Takes the hero through a portal into the next fight, on the same tile.</summary>
    public void TransmitPoint(int id, int kind)
    {
        if (_fight_type == FightKind.Normal)
        {
            if (_fight_id == SkillLessonFight)
                StartGuideStep(GuideSkillLessonOverStep);
            StartGuideStep(GuideFightOverStep);
        }
        _fight_type = kind;
        _fight_id = id;
        StartFightBehindCurtain(kind, id, _fight_map_id);
    }

    /// <summary>The map's share of a fight's settlement.</summary>
    public void CompleteFight(bool victory)
    {
        if (victory && ChapterBehind(ExploreRow(_fight_map_id)) is { } chapter)
            OpenChapter(chapter);
        if (FightKind.IsOnMap(_fight_type))
        {
            SDKManager.EndLevel($"{_fight_map_id}", victory);
            if (_fight_id == OpeningFight)
                CompleteOpeningFight(victory);
            else
                CompleteTileFight(victory);
            PlayerConfig._instance.IsTwoFight = _fight_id != OpeningFight;
        }
        if (GuidedFights.Contains(_fight_id))
            StartGuideStep(victory || _fight_id != StompLessonFight ? GuideFightOverStep : GuideStompLessonLostStep);
        else if (_fight_id == GuidedBossFight)
            StartGuideStep(GuideBossOverStep);
    }

    static MapFightStruct FightRow(int id) => ReadMapFightData._instance.GetDataByID(id);

    static void StartGuideStep(int step) => GuideControlor.Request(step);

    static string ResultText(bool victory) => victory ? "成功" : "失败";

    /// <summary>The chapter that a gate tile opens; other tiles open their neighbours instead.</summary>
    static int? ChapterBehind(MapExploreStruct row) =>
        row.Area switch
        {
            FirstGateArea => 2,
            SecondGateArea => 3,
            _ => null,
        };

    static bool IsSkillLessonDue()
    {
        var guide = PlayerConfig._instance.GuideStep;
        return !guide.ContainsKey("FightSkill")
            && guide.GetValueOrDefault("FightSkillInMainScene") == 1
            && RoleBattleManager._instance.SlottedSkills.Values.Any(skill => skill > 0);
    }

    void StartMapFight(int tile)
    {
        AFInGameRecord();
        _fight_map_id = tile;
        if (IsSkillLessonDue())
        {
            _target_map_id = _fight_id;
            _fight_id = SkillLessonFight;
            LoadFightScene();
            return;
        }
        LoadFightScene();
        SDKManager.StarLevel($"{tile}");
        if (_fight_type == FightKind.TimedBoss)
            SDKManager.LogNoviceEvent("boss_fight_start", "1");
    }

    void StartTowerRoom()
    {
        if (TowerFightManager._instance.Room._room_type == MapType.事件)
            _fight_id = ReadTowerEventData._instance.GetDataByID(_fight_id).Map;
        LoadFightScene();
    }

    void LoadFightScene() => Scenes.Load(FightRow(_fight_id).Map_Mode);

    void TrackFightStart()
    {
        var settings = PlayerConfig._instance;
        var counted = Math.Min(FightMilestones, settings.Count(ConfigCount.CompleteFightNumber));
        if (UncountedFights.Contains(_fight_id) || settings.Count(ConfigCount.StartFightNumber) >= counted)
            return;
        PlayerConfig.TrackMilestone(FightMilestoneBase + 2 * (settings.Increment(ConfigCount.StartFightNumber) - 1));
    }

    // The opening fight cannot be repeated, so even a loss opens the board.
    void CompleteOpeningFight(bool victory)
    {
        var settings = PlayerConfig._instance;
        if (settings.MarkOnce(ConfigFlag.FailGuide))
            SDKManager.LogNoviceEvent(victory ? "complete_guide" : "fail_guide", ResultText(victory));
        UnlockMapByAround(FirstTile, true);
        TriggerHoneyBeeEvent(FirstTile, true);
    }

    void CompleteTileFight(bool victory)
    {
        var settings = PlayerConfig._instance;
        if (settings.MarkOnce(ConfigFlag.FirstFight))
            SDKManager.LogNoviceEvent("first_fight", ResultText(victory));
        if (!victory)
            return;
        var row = ExploreRow(_fight_map_id);
        CountNoviceWin();
        RaiseStrengthFloors(row);
        if (ChapterBehind(row) is null)
            UnlockMapByAround(_fight_map_id, false);
        TriggerHoneyBeeEvent(_fight_map_id, true);
    }

    static void CountNoviceWin()
    {
        var settings = PlayerConfig._instance;
        if (settings.Has(ConfigFlag.IsReceiveNovice))
            return;
        var wins = settings.Increment(ConfigCount.NoviceFightCompleteNumber);
        if (wins == FirstNoviceMail.Wins)
            MailDataManager._instance.AddNewMail(FirstNoviceMail.Mail, 0);
        if (wins == LastNoviceMail.Wins)
        {
            settings.SetFlag(ConfigFlag.IsReceiveNovice, true);
            MailDataManager._instance.AddNewMail(LastNoviceMail.Mail, 0);
        }
    }

    void RaiseStrengthFloors(MapExploreStruct row)
    {
        var chapter = GetMapChapterData(_save_data._select_chapter);
        Raise(ref chapter._attack_multiple, row.Attack_Multiple);
        Raise(ref chapter._stateAttack_multiple, row.StateAttack_Multiple);
        Raise(ref chapter._hp_multiple, row.HP_Multiple);
        Raise(ref chapter._defense_multiple, row.Defense_Multiple);
        Raise(ref chapter._resistance_multiple, row.Resistance_Multiple);

        static void Raise(ref float floor, float multiple) => floor = Math.Max(floor, multiple * StrengthFloorShare);
    }
}
