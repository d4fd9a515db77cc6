namespace Mistharbor.Game;

/// <summary>
/// The fight's three battle-skill buttons and its jump button: built from the equipped skills, placed and sized by the
/// saved layout, and every frame showing each skill's running time, cooldown and whether it can be used.
/// </summary>
public sealed class RefreshFightSkill : Component
{
    const int Slots = 3;
    const int MergedMode = 1;
    const float DimAlpha = 0.2f;
    const int SkillGuideStep = 700;
    const float SkillGuideDelay = 2;
    const string Stopped = "None";

    /// <summary>How far the detached mode moves each skill button to the left.</summary>
    static readonly float[] DetachedShift = [50, 80, 120];

    /// <summary>The breathing glow of buttons 1 to 3 and the layers that play it.</summary>
    static readonly (string State, int Layer)[] Breathing = [("BeathingF", 1), ("BreathingT", 2), ("BreathingAnim", 0)];

    /// <summary>Slot to battle-skill key; 0 for an empty slot.</summary>
    public Dictionary<int, int> _rolebattle = [];
    public required Node skillobjone;
    public required Node skillobjtwo;
    public required Node skillobjthr;
    public required Picture skillone;
    public required Picture skilltwo;
    public required Picture skillthr;
    public required Picture _SkilloneCD;
    public required Picture _SkilltwoCD;
    public required Picture _skillthrCD;
    public required Picture _Durationone;
    public required Picture _Durationtwo;
    public required Picture _Durationthr;
    public required Label _cdskilone;
    public required Label _cdskiltwo;
    public required Label _cdskillthr;
    public bool IsHaveSkillone;
    public bool ISHavaSkilltwo;
    public bool ISHavaSkillThr;

    /// <summary>The merged mode's layout: the buttons as placed in the scene, the jump button last.</summary>
    public List<Vector2> initialList = [];

    /// <summary>The detached mode's layout.</summary>
    public List<Vector2> initialNewList = [];
    public Animator? _AnimBreathing;
    public bool isAnimone = true;
    public bool isAnimtwo = true;
    public bool isAnimthr = true;

    /// <summary>Shown where a button's cooldown was reset.</summary>
    public Node? restEffect;

    /// <summary>The jump button.</summary>
    public required Node testObj;

    bool guideHooked;

    /// <summary>Null outside a fight.</summary>
    public static RefreshFightSkill? _instance => Singleton<RefreshFightSkill>.Current;

    // The parts of the three buttons by slot, gathered once.
    Node[] Buttons = [];
    Picture[] Icons = [];
    Picture[] CoolFills = [];
    Picture[] RunFills = [];
    Label[] Countdowns = [];

    static bool IsMerged => PlayerConfig._instance.TokeMode == MergedMode;

    /// <summary>The saved positions of the current mode; empty for its default layout.</summary>
    static IReadOnlyList<Vector2> SavedPositions =>
        IsMerged ? PlayerConfig._instance.TokePos : PlayerConfig._instance.NewTokePos;

    static float SavedScale => IsMerged ? PlayerConfig._instance.TokeScale : PlayerConfig._instance.NewTokeScale;

    /// <summary>The default layout of the current mode.</summary>
    public List<Vector2> DefaultPositions => IsMerged ? initialList : initialNewList;

    /// <summary>Fills the buttons from the equipped skills, or the tower run's.</summary>
    public void _RefreshFightSkill()
    {
        _rolebattle =
            MapDataManager._instance._fight_type == FightKind.Tower
                ? TowerFightManager._instance.GetRoleDataSkillDic()
                : new(RoleBattleManager._instance.SlottedSkills);
        _Set_Sacal(SavedScale);
        foreach (var button in Buttons)
            button.SetActive(false);
        (IsHaveSkillone, ISHavaSkilltwo, ISHavaSkillThr) = (false, false, false);
        guideHooked = false;
        foreach (var (slot, key) in _rolebattle)
        {
            if (slot is >= 0 and < Slots)
                FillSlot(slot, key);
        }
    }

    /// <summary>Sizes the three skill buttons from the layout's size setting, 0 to 1.</summary>
    public void _Set_Sacal(float _sclae)
    {
        var factor = ButtonScale(_sclae);
        foreach (var button in Buttons)
            button.LocalScale = new(factor, factor, 1);
    }

    /// <summary>The HUD's size rule: 0.5 to 1 for a setting of 0 to 1.</summary>
    public static float ButtonScale(float setting) => (setting - 0.5f) * 0.5f + 0.75f;

    /// <summary>Places the skill buttons at the first three positions.</summary>
    public void _SetlocalPostion(List<Vector2> vector2s)
    {
        var buttons = Buttons;
        for (var i = 0; i < Math.Min(Slots, vector2s.Count); i++)
            buttons[i].LocalPosition = vector2s[i].WithZ();
    }

    public void _Set_Hide_Show()
    {
        foreach (var button in Buttons)
            button.SetActive(false);
    }

    public void CloseAllAnim()
    {
        foreach (var icon in Icons)
            icon.Alpha = 1;
        foreach (var (_, layer) in Breathing)
            _AnimBreathing?.Play(Stopped, layer);
    }

    /// <summary>Every cooldown was reset: a burst on each shown button.</summary>
    public void ShowAllSkillEffect()
    {
        foreach (var button in Buttons)
        {
            if (button.ActiveInHierarchy)
                ShowRestEffect(button.Position);
        }
    }

    public void ShowRestEffect(Vector3 worldPos)
    {
        if (restEffect?.Copy(worldPos, Quaternion.Identity, Node) is not { } burst)
            return;
        burst.GetOrAdd<EffectAutoDestory>().Enabled = true;
        burst.SetActive(true);
    }

    /// <summary>Whether a slot holds a skill.</summary>
    public bool HasSkill(int slot) =>
        slot switch
        {
            0 => IsHaveSkillone,
            1 => ISHavaSkilltwo,
            2 => ISHavaSkillThr,
            _ => false,
        };

    /// <summary>The countdown's text: whole seconds, cut toward zero.</summary>
    public static string Countdown(float seconds) =>
        (int)seconds is var whole && whole >= 0 && whole < CountdownTexts.Length ? CountdownTexts[whole] : $"{whole}s";

    /// <summary>The countdowns of every minute and a half, made once.</summary>
    static readonly string[] CountdownTexts = [.. Enumerable.Range(0, 100).Select(seconds => $"{seconds}s")];

    protected override void OnCreate()
    {
        (Buttons, Icons) = ([skillobjone, skillobjtwo, skillobjthr], [skillone, skilltwo, skillthr]);
        (CoolFills, RunFills) = ([_SkilloneCD, _SkilltwoCD, _skillthrCD], [_Durationone, _Durationtwo, _Durationthr]);
        Countdowns = [_cdskilone, _cdskiltwo, _cdskillthr];
        initialList = [.. Buttons.Select(button => button.LocalPosition.XY), testObj.LocalPosition.XY];
        initialNewList = [.. Buttons.Select((button, i) => button.LocalPosition.XY - new Vector2(DetachedShift[i], 0))];
        initialNewList.Add(testObj.LocalPosition.XY);
        if (PlayerConfig._instance.TokeMode == 2)
            PlaceAll(initialNewList);
        Singleton<RefreshFightSkill>.Current = this;
    }

    protected override void OnDestroy()
    {
        if (Singleton<RefreshFightSkill>.Current == this)
            Singleton<RefreshFightSkill>.Current = null;
    }

    protected override void OnUpdate()
    {
        var canUse = PlayerControl.Instance?.CanUseSkillUI() ?? true;
        if (CharacterBase.Instance is not { } hero)
            return;
        for (var slot = 0; slot < Slots; slot++)
        {
            if (!HasSkill(slot))
                continue;
            if (hero.m_SkillDatas[slot] is not { } skill)
                return;
            var usable = ShowPhase(slot, skill, canUse);
            if (hero.m_Endurance < skill.m_Endurance)
                usable = false;
            Icons[slot].Color = Color.White with { A = usable ? 1 : DimAlpha };
        }
    }

    /// <summary>Shows a slot's running time, cooldown or readiness, and answers whether it looks usable.</summary>
    bool ShowPhase(int slot, CharacterBase.SkillData skill, bool canUse)
    {
        var (runFill, coolFill, countdown) = (RunFills[slot], CoolFills[slot], Countdowns[slot]);
        var (state, layer) = Breathing[slot];
        if (skill.m_CDCurrent > 0 && skill.m_DurationCurrent > 0)
        {
            runFill.Fill = skill.m_DurationCurrent / skill.m_DurationMax;
            Show(countdown, Countdown(skill.m_DurationCurrent));
            if (TakeBreathing(slot))
                _AnimBreathing?.Play(state, layer, 0);
            return true;
        }
        if (skill.m_CDCurrent > 0)
        {
            _AnimBreathing?.Play(Stopped, layer);
            runFill.Fill = 1;
            coolFill.Fill = skill.m_CDCurrent / skill.m_CDMax;
            Show(countdown, Countdown(skill.m_CDCurrent));
            return false;
        }
        SetBreathing(slot);
        runFill.Fill = 1;
        _AnimBreathing?.Play(Stopped, layer);
        var shared = PlayerControl.Instance?.m_SkillPublicCD ?? 0;
        if (shared > 0)
        {
            Show(countdown, Countdown(shared));
            coolFill.Fill = shared;
        }
        else
        {
            countdown.Node.SetActive(false);
            coolFill.Fill = 0;
        }
        return canUse;
    }

    static void Show(Label label, string text)
    {
        label.Node.SetActive(true);
        if (label.Text != text)
            label.Text = text;
    }

    bool TakeBreathing(int slot)
    {
        ref var flag = ref slot == 0 ? ref isAnimone : ref slot == 1 ? ref isAnimtwo : ref isAnimthr;
        var was = flag;
        flag = false;
        return was;
    }

    void SetBreathing(int slot)
    {
        ref var flag = ref slot == 0 ? ref isAnimone : ref slot == 1 ? ref isAnimtwo : ref isAnimthr;
        flag = true;
    }

    void FillSlot(int slot, int key)
    {
        SetHas(slot, key != 0);
        var (button, icon) = (Buttons[slot], Icons[slot]);
        button.SetActive(key != 0);
        icon.Node.SetActive(key != 0);
        if (key == 0)
            return;
        icon.Sprite = GetUISprite.GetSkillIcon(key);
        StarGuide(button);
        var saved = SavedPositions;
        var layout = saved.Count > 1 && slot < saved.Count ? saved : DefaultPositions;
        if (slot < layout.Count)
            button.LocalPosition = layout[slot].WithZ();
        if (slot == Slots - 1)
            _Durationthr.Fill = 1;
    }

    void SetHas(int slot, bool has)
    {
        switch (slot)
        {
            case 0:
                IsHaveSkillone = has;
                break;
            case 1:
                ISHavaSkilltwo = has;
                break;
            default:
                ISHavaSkillThr = has;
                break;
        }
    }

    /// <summary>Points the guide at the first skill button, once a refresh.</summary>
    void StarGuide(Node button)
    {
        if (guideHooked)
            return;
        guideHooked = true;
        Timer.Instance.AddEndCallback(() => GuideControlor.Request(SkillGuideStep, button), SkillGuideDelay);
        var steps = PlayerConfig._instance.GuideStep;
        if (steps.TryGetValue("FightSkill", out var value) && value == 0)
            PlayerConfig._instance.AddChangeGuideSetp("FightSkill", 1);
    }

    void PlaceAll(List<Vector2> positions)
    {
        _SetlocalPostion(positions);
        if (positions.Count > Slots)
            testObj.LocalPosition = positions[Slots].WithZ();
    }
}
