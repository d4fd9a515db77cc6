namespace Mistharbor.Game;

/// <summary>
/// The fight's heads-up display: the stick and the fight buttons, the pause button, the low-health screen, the touch
/// trail, the fight music and the hand-over from the loading curtain. It lives in every fight scene and starts before
/// the level loader, which hides the controls until <see cref="Init"/>.
/// </summary>
public sealed partial class FightUI : Component
{
    const float CurtainDelay = 1.2f;
    const float TallScreenShift = 70;
    const float LowHealthShare = 0.2f;
    const int FirstGuidedFight = 20002;
    const int JumpTeachingTile = 1101;
    const int FightStartGuideStep = 1000;

    /// <summary>The HUD's canvas, whose units are the screen's pixels, so it needs no camera of its own.</summary>
    public required Canvas uiCanvas;

    /// <summary>The stick and the touch controls.</summary>
    public required Node testAndRockerObj;

    /// <summary>The fight buttons.</summary>
    public required Node fightObj;
    public required MoveStick rocker;
    public Picture? rokerBlueImage;
    public Picture? bloodBgImage;
    public Picture? bloodImage;
    public Picture? bloodShied;
    public Picture? enduranceBgImage;
    public Picture? enduranceImage;
    public required Button stopButton;
    public required Button guideButton;
    public required Node elitObj;
    public required Label elitText;
    public required Picture elitBloodImage;
    public required Node bossObj;
    public required Label bossText;
    public required Picture bossBloodImage;
    public required Picture red20Image;
    public Node? red20Partic;
    public Sprite? bloodGree;
    public Sprite? redBlood;
    public Node? touchLineObj;
    public Trail? line;

    /// <summary>The strip of food and arena buffs.</summary>
    public required Node buffObj;
    public required Node buffParent;
    public required Node unit;
    public List<FightBuffUnit> buffUnitList = [];
    public required Label ArrtibutAddText;

    public float bloodFloat;
    public float bloodShieldFloat;
    public float enduranceFloat;
    public float enduranceTarget;

    /// <summary>The direction in which the endurance fill is moving: positive up, negative down.</summary>
    public float diffirence;
    public bool is_openEndurance;
    public int _boss_music_rand_index;
    public int _elite_music_rand_index;
    public string _tower_music = "";
    Tween? seq;
    bool curtainLifted;
    readonly List<Action> afterCurtain = [];

    /// <summary>Null outside a fight.</summary>
    public static FightUI? _instence => Singleton<FightUI>.Current;

    static int FightType => MapDataManager._instance._fight_type;

    /// <summary>Starts the fight: called by the fight controller in the level loader's first frame.</summary>
    public void Init()
    {
        OverPop._instence?.IsOver = false;
        bloodShied?.Fill = 1;
        testAndRockerObj.SetActive(true);
        rocker.SetMovementRange(PlayerConfig._instance.OperationSettings);
        fightObj.SetActive(true);
        elitObj.SetActive(false);
        bossObj.SetActive(false);
        guideButton.Node.SetActive(false);
        StartMusic();
        StartRoutine(CloseLoad());
        if (FightType != FightKind.Hunt)
            MapDataRead._instance?.StartGame();
        InitButtObj();
        RefreshFightSkill._instance?._RefreshFightSkill();
        TiggerSkill._instance?.InitSkill();
        if (MapDataManager._instance._fight_id == FirstGuidedFight && !PlayerConfig._instance.FirstInGuideJump)
        {
            SDKManager.LogEvent(SDKEVENT.第一次进入战斗20002);
            PlayerConfig._instance.FirstInGuideJump = true;
        }
    }

    /// <summary>Runs an action once the loading curtain has lifted from the fight, at once when it has.</summary>
    public void AfterCurtain(Action action)
    {
        if (curtainLifted)
            action();
        else
            afterCurtain.Add(action);
    }

    /// <summary>Hides or shows the stick and the fight buttons, as while a cut-in plays over a held fight.</summary>
    public void ShowControls(bool show)
    {
        testAndRockerObj.SetActive(show);
        fightObj.SetActive(show);
    }

    /// <summary>Hides the controls for good.</summary>
    public void GameOver()
    {
        testAndRockerObj.SetActive(false);
        fightObj.SetActive(false);
        GuideTask._instence?.CloseThisLayer(true);
    }

    public void CloseBloodPartic()
    {
        red20Image.Node.SetActive(false);
        red20Partic?.SetActive(false);
    }

    /// <summary>Turns the low-health red screen on or off.</summary>
    public void Blood20(bool is20)
    {
        if (OverPop._instence is { IsOver: true })
            CloseBloodPartic();
        if (is20 == red20Image.Node.Active)
            return;
        red20Image.Node.SetActive(is20);
        red20Partic?.SetActive(is20);
        bloodImage?.Sprite = is20 ? redBlood : bloodGree;
    }

    /// <summary>Announces a passive skill of the hero.</summary>
    public void TriggerFrenze(SkillType skillType) => TiggerSkill._instance?.TriggerFrenze((int)skillType);

    public void SetEndurance(float localEndurance, float EnduranceBg)
    {
        enduranceBgImage?.Fill = EnduranceBg;
        enduranceImage?.Fill = localEndurance;
        enduranceFloat = localEndurance;
    }

    /// <summary>Sets the endurance fill, red when a jump is out of reach.</summary>
    public void SetEndurance(float localEndurance)
    {
        if (enduranceImage is null)
            return;
        enduranceImage.Fill = localEndurance;
        var jump = PlayerControl.Instance?.GetJumpEnduranceRate(0) ?? 0;
        enduranceImage.Color = localEndurance < jump ? Color.Red : Color.Bytes(252, 206, 56);
    }

    /// <summary>Moves the endurance fill a frame's step toward its target.</summary>
    public void SetEnduranceUpDate()
    {
        if (!is_openEndurance || diffirence == 0)
            return;
        const float RiseSpeed = 0.1f;
        const float FallSpeed = -0.9f;
        const float Near = 0.001f;
        enduranceFloat += (diffirence > 0 ? RiseSpeed : FallSpeed) * Time.Delta;
        if (
            MathF.Abs(enduranceFloat - enduranceTarget) < Near
            || (diffirence > 0) == (enduranceFloat > enduranceTarget)
        )
        {
            enduranceFloat = enduranceTarget;
            is_openEndurance = false;
        }
        enduranceImage?.Fill = enduranceFloat;
    }

    public void SetBlood(float localBlood, float BloodBg)
    {
        bloodBgImage?.Fill = BloodBg;
        bloodImage?.Fill = localBlood;
        bloodFloat = localBlood;
        Blood20(false);
    }

    public void SetBlood(float localBlood)
    {
        Blood20(localBlood < LowHealthShare);
        bloodImage?.Fill = localBlood;
    }

    public void SetBloodShield(float value)
    {
        const float Full = 0.99f;
        if (bloodShied is not { Fill: > Full })
            return;
        bloodShied.Fill = value;
        bloodShieldFloat = value;
    }

    public void SetGuideButton(bool active) => guideButton.Node.SetActive(active);

    /// <summary>The combo counter is not shown.</summary>
    public void SetCombo(int comboNumbr) { }

    /// <summary>Shows the elite's (1) or the boss's (2) bar with its name, or neither (0).</summary>
    public void SetBoosOrElitBolood(int type, float blood, int id)
    {
        switch (type)
        {
            case 0:
                elitObj.SetActive(false);
                bossObj.SetActive(false);
                return;
            case 1:
                elitBloodImage.Fill = blood;
                elitObj.SetActive(true);
                bossObj.SetActive(false);
                elitText.Text = BarTitle("FightElit", id);
                return;
            case 2:
                bossBloodImage.Fill = blood;
                bossObj.SetActive(true);
                elitObj.SetActive(false);
                bossText.Text = BarTitle("FightBoss", id);
                return;
            default:
                Log.Often(LogLevel.Error, "不存在的血条类型");
                return;
        }
    }

    /// <summary>Shows or hides the highlight over the stick, fading it when asked.</summary>
    public void SetBlueImage(bool show, bool is_needAnim)
    {
        if (rokerBlueImage is null)
            return;
        const float FadeSeconds = 0.2f;
        if (!is_needAnim)
        {
            rokerBlueImage.Node.SetActive(show);
            return;
        }
        seq?.Kill();
        var image = rokerBlueImage;
        if (show)
        {
            image.Color = Color.White with { A = 0 };
            image.Node.SetActive(true);
            seq = Tween.Value(0, 1, FadeSeconds, alpha => image.Alpha = alpha).For(image);
        }
        else
        {
            image.Alpha = 1;
            seq = Tween
                .Value(1, 0, FadeSeconds, alpha => image.Alpha = alpha)
                .OnComplete(() => image.Node.SetActive(false))
                .For(image);
        }
    }

    protected override void OnCreate() => Singleton<FightUI>.Current = this;

    protected override void OnStart()
    {
        stopButton.Wire(OnStopButton);
        guideButton.Wire(OnGuideButton);
        testAndRockerObj.SetActive(false);
        fightObj.SetActive(false);
        ToolControler.IsFullAndMove(stopButton.Node, TallScreenShift);
    }

    protected override void OnDestroy()
    {
        if (Singleton<FightUI>.Current == this)
            Singleton<FightUI>.Current = null;
    }

    void OnStopButton()
    {
        if (FightType == FightKind.Tower)
            CheckData.Live?.OpenThisLayer(true);
        else
            StopPop._instence.OpenThisLayer(false);
        GuideFightPointTo.instence?.CloseThisLayer();
    }

    static void OnGuideButton() => GuieVidioPop.Live?.OpenThisLayer(GuieVidioPop.Live.LocalVido, true, null);

    /// <summary>After the curtain's time, lifts it and decides whether the hero may jump.</summary>
    IEnumerator CloseLoad()
    {
        yield return Wait.Seconds(CurtainDelay);
        LoadingSprite.LoadingSp();
        LoadingScenceSprite.LoadingSp(() =>
        {
            curtainLifted = true;
            foreach (var action in afterCurtain.ToList())
                action();
            afterCurtain.Clear();
            GuideControlor.Request(FightStartGuideStep);
        });
        var mayJump = MayJump();
        if (CharacterBase.Instance is { } hero)
            hero.m_CanJump = mayJump;
        RefreshFightSkill._instance?.testObj.SetActive(mayJump);
    }

    static bool MayJump()
    {
        var steps = PlayerConfig._instance.GuideStep;
        if (steps.TryGetValue("Open_BigJump", out var open) && open == 1)
            return true;
        if (steps.TryGetValue("MainStepTwo", out var two) && two > 0)
            return true;
        return MapDataManager._instance.GetDataByID(JumpTeachingTile)._is_unlock;
    }

    static string BarTitle(string key, int id) =>
        $"{ReadTextConfig.GetText("UI", key)}. {ReadTextConfig.GetText("图鉴名称", $"图鉴{ReadMonsterBaseClassData._instance.GetDataByID(id).Key}名称")}";
}
