/*
 * Runs the pause of a fight from opening to resuming or giving up. OpenThisLayer mutes the sound,
 * starts the routine that soon sets Time.Scale to 0, and fills the texts, tasks and settings
 * afresh; CloseThisLayer undoes this, and OnBackMainScene goes through it before it settles the
 * fight. OnLayerStart wires the buttons and the slider once, and their handlers write straight to
 * PlayerConfig, so closing has nothing to save. The flag isShilian, set at each opening, decides
 * how much closing restores.
 */
namespace Mistharbor.Game;

/// <summary>
/// The fight's pause panel: the game stands still and is silent while it is open. It shows the first daily tasks and the
/// display and control settings, and can give the fight up.
/// </summary>
public sealed class StopPop() : LayerCore<StopPop>(LayerType.None)
{
    public static StopPop _instence => Obtain();

    const int UnlockingTile = 1101;
    const float StickRangeBase = 0.8f;
    const float StickRangeSpan = 0.4f;
    /// <summary>
    /// Counted in frames rather than seconds; StopTimeSoon waits this many before it stops time.
    /// </summary>
    const int PauseDelayFrames = 2;

    public required Picture mask;
    public required Node showHideLayer;
    public required Label stopText;
    public required Label daliyText;
    public required List<StopTestUnit> testUnitList;
    public required Button backMainScene;
    public required Label backMainSceneText;
    public required Button continueButton;
    public required Label continueText;
    public required Label setUpText;
    public required Label pictureQuality;
    public required List<Button> pictureSelect;
    public required List<Label> pictureTextList;
    public required Label frameText;
    public required List<Button> frameSelect;
    public required List<Label> frameTextList;
    public required Label operationSettings;
    public required Label glidingStep;
    public required Label jump;
    public required Slider opSettingSlider;
    public required Picture leftBlueImage;
    public Picture? rightYellowImage;
    public required Label sliderDes;
    public required Label fightSettingTitle;
    public required Button startSetButton;
    public required Label startSetText;
    public required Label startSetDes;
    public required Label operationMode;
    public required Label operationModeDes;
    public required Button operationModeButton;
    public required Label operationModeButtonText;
    public required Label layout;
    public required Label layoutDes;
    public required Button layoutButton;
    public required Label layoutButtonText;
    public required Label StopNewTitle;
    public required Node go_normal_bottonBTN;
    public required Button btn_close;
    public required Animator anim;

    /// <summary>Opened from the tower's pause panel, in its reduced form.</summary>
    public bool isShilian;

    static SoundManager Sound => SoundManager.Instance;

    static PlayerConfig Settings => PlayerConfig._instance;

    /// <summary>
    /// Looked up at each use, so that a tile unlocked since the last opening counts without a
    /// refresh.
    /// </summary>
    static bool IsTile1101Open => MapDataManager._instance.GetDataByID(UnlockingTile)._is_unlock;

    public void OpenThisLayer(bool inShilian)
    {
        // Kept until the next opening, since CloseThisLayer reads it to know whether time and the
        // tower's panel are its concern.
        isShilian = inShilian;
        go_normal_bottonBTN.SetActive(!inShilian);
        btn_close.Node.SetActive(inShilian);
        // Time.Scale soon falls to 0, and an animator that ran on the game's time would stop
        // partway through the opening.
        anim.RealTime = true;
        Sound.MuteAllMusic();
        Sound.MuteAllSound();
        StartRoutine(StopTimeSoon());
        OpenLayer();
        anim.Play("OpenStopLayer", 0, normalizedTime: 0);
        isOpen = true;
        HidePointers();
        GetText();
        SetData();
        SetFightSkillPosButton();
        FightUI._instence?.stopButton.Node.SetActive(false);
        SetOperationModeButtonText();
    }

    public void CloseThisLayer()
    {
        // The pause may not have begun yet; it must not start after the panel has closed.
        StopRoutines();
        CloseLayer();
        // Opened from the tower's pause panel, this one goes back to a pause that still holds, so
        // time is left as it is.
        if (!isShilian)
            Time.Scale = 1;
        anim.Play("CloseStopLayer", 0, normalizedTime: 0);
        isOpen = false;
        if (isShilian)
            CheckData.Live?.ReturnFromSettings();
        // Checked after ReturnFromSettings, so that hide_node is read as that call leaves it.
        // Sound stays muted while that node shows; with no live CheckData the pattern matches too,
        // and sound returns.
        if (CheckData.Live is not { hide_node.Active: true })
        {
            Sound.DisMuteAllMusic();
            Sound.DisMuteAllSound();
        }
        FightUI._instence?.stopButton.Node.SetActive(true);
    }

    /// <summary>Gives the fight up: it is settled as a defeat by the result screen.</summary>
    public void OnBackMainScene()
    {
        CloseThisLayer();
        // CloseThisLayer has just cleared the flag; it is set again so that whatever reads isOpen
        // still finds the pause open while the defeat is settled.
        isOpen = true;
        GameController.Instance?.ForceEnd();
        OverPop._instence?.OpenFailLayer();
        if (MapDataManager._instance._fight_type == FightKind.Tower)
            EndlessUI.Live?.CloseThisLayer();
        // Moves the guide on only from step 0; a step already past that, or no entry at all, is
        // left alone.
        if (Settings.GuideStep.TryGetValue("FightSkill", out var step) && step == 0)
            Settings.AddChangeGuideSetp("FightSkill", 1);
        MapDataManager._instance.AFGiveUpGameRecord();
    }

    /// <summary>
    /// The number is the button's place in pictureSelect, and SetData marks the button at
    /// ResolutionIndex by the same count, so the list's order must match the setting's. The frame
    /// buttons follow the same rule with FrameIndex.
    /// </summary>
    public void OnPictureValueChange(int dex)
    {
        Select(pictureSelect, dex);
        Settings.ChangeResolution(dex);
        Sound.Play("anniu02");
    }

    public void OnFrameValueChange(int dex)
    {
        Select(frameSelect, dex);
        Settings.ChangeFrame(dex);
        Sound.Play("anniu02");
    }

    /// <summary>The stick's range, 0.8 to 1.2.</summary>
    public void OnOpSettingSlider(float value)
    {
        leftBlueImage.Fill = value;
        // A slider at 0.5 gives 0.5 × 0.4 + 0.8 = 1.0; SetData works this backwards, so the two
        // must change together.
        Settings.OperationSettings = value * StickRangeSpan + StickRangeBase;
        Settings.MarkOnce(ConfigFlag.SetJumpRang);
    }

    public void OnModeChangeButton()
    {
        if (IsTile1101Open)
            ChangeControlModel._instance.OpenThisLayer();
        else
            PublicTipsPop.Tip(TipPopType.CantChangeModel);
    }

    /// <summary>Opens the button layout editor; time stays stopped until it closes.</summary>
    public void OnSetButton()
    {
        if (!IsTile1101Open)
        {
            PublicTipsPop.Tip(TipPopType.CantSetModelBtn);
            return;
        }
        // This does not go through CloseThisLayer, so Time.Scale, the muting and isOpen stay as
        // they were, and the animation needs real time to play.
        anim.RealTime = true;
        anim.Play("CloseStopLayer", 0, normalizedTime: 0);
        UseSkilSet._instance?.OpenThisLayer();
    }

    /// <summary>
    /// A TokeMode other than 1 shows the detached title.
    /// </summary>
    public void SetOperationModeButtonText() =>
        operationModeButtonText.GetText(
            Settings.TokeMode == 1 ? "ChangeControlModelMergeBtnTitle" : "ChangeControlModelDetachBtnTitle"
        );

    public override void GetText()
    {
        base.GetText();
        stopText.GetText("GameStop");
        daliyText.GetText("InforTasktitle");
        backMainSceneText.GetText("FightBackToMainSc");
        continueText.GetText("TestTowerBagContinue");
        setUpText.GetText("SteupTitle");
        pictureQuality.GetText("quality");
        frameText.GetText("frames");
        foreach (var labels in new[] { pictureTextList, frameTextList })
        {
            string[] keys = ["low", "middle", "high"];
            // Bounded by both lists: a label past the third keeps its text, and a shorter list
            // leaves the last keys unused.
            for (var i = 0; i < labels.Count && i < keys.Length; i++)
                labels[i].GetText(keys[i]);
        }
        glidingStep.GetText("NavalGuide02");
        jump.GetText("NavalGuide01");
        sliderDes.GetText("StopPopMoveSliderDes");
        fightSettingTitle.GetText("StopFightSetting");
        startSetDes.GetText("StopFightSettingDes");
        operationSettings.GetText("StopPlaySet");
        operationMode.GetText("OperationModeSetting");
        operationModeDes.GetText("OperationModeSettingDes");
        layout.GetText("ButtonLayoutSettings");
        layoutDes.GetText("ButtonLayoutSettingsDes");
        layoutButtonText.GetText("SteupTitle");
        StopNewTitle.GetText("PauseTips");
    }

    protected override void OnLayerCreate()
    {
        Layermask = mask;
        thisLayer = showHideLayer;
    }

    protected override void OnLayerStart()
    {
        continueButton.Wire(CloseThisLayer);
        btn_close.Wire(CloseThisLayer);
        backMainScene.Wire(OnBackMainScene);
        operationModeButton.Wire(OnModeChangeButton);
        startSetButton.Wire(OnSetButton);
        layoutButton.Wire(OnSetButton);
        isOpen = false;
        for (var i = 0; i < pictureSelect.Count; i++)
        {
            // Each handler needs its own copy. A lambda captures the loop's variable itself, so
            // without the copy three buttons would all pass 3, its value after the loop.
            var choice = i;
            pictureSelect[i].WireSmall(() => OnPictureValueChange(choice));
        }
        for (var i = 0; i < frameSelect.Count; i++)
        {
            var choice = i;
            frameSelect[i].WireSmall(() => OnFrameValueChange(choice));
        }
        opSettingSlider.Changed += OnOpSettingSlider;
    }

    /// <summary>Shows the daily tasks, one a line; spare lines are hidden.</summary>
    void SetData()
    {
        var tasks = TaskDataManager._instance.DailyTasks;
        // The lines set the limit: with five tasks and three lines, the last two tasks are not
        // shown.
        for (var i = 0; i < testUnitList.Count; i++)
        {
            testUnitList[i].Node.SetActive(i < tasks.Count);
            if (i < tasks.Count)
                testUnitList[i].SetData(tasks[i]);
        }
        Select(pictureSelect, Settings.ResolutionIndex);
        Select(frameSelect, Settings.FrameIndex);
        var share = (Settings.OperationSettings - StickRangeBase) / StickRangeSpan;
        // Set without notice, since raising Changed would run OnOpSettingSlider, which writes the
        // setting and marks SetJumpRang though the player moved nothing. The blue fill, which that
        // handler would set, is therefore set by hand.
        opSettingSlider.SetWithoutNotice(share);
        leftBlueImage.Fill = share;
    }

    /// <summary>
    /// Locks only startSetButton. The layoutButton leads to the same OnSetButton, which checks the
    /// tile's unlock and not this one.
    /// </summary>
    void SetFightSkillPosButton()
    {
        var unlocked = RoleBattleManager._instance.IsUnlocked;
        startSetButton.Interactable = unlocked;
        startSetText.GetText(unlocked ? "StopFightStartSetting" : "StopFightSatrtUnlock");
        startSetButton.Node.Get<Picture>()?.SetGrey(!unlocked);
    }

    /// <summary>
    /// Runs at opening only; CloseThisLayer does not show the pointers again.
    /// </summary>
    static void HidePointers()
    {
        if (BossTipsController._instance is not { } pointers)
            return;
        foreach (var pointer in pointers.MonsterTips.Values)
            pointer.Node.SetActive(false);
    }

    /// <summary>
    /// Marks one choice and clears the others; an index outside the list clears them all, and a
    /// button with no Selection child is passed over.
    /// </summary>
    static void Select(List<Button> choices, int chosen)
    {
        for (var i = 0; i < choices.Count; i++)
            choices[i].Node.Find("Selection")?.SetActive(i == chosen);
    }

    /// <summary>
    /// Runs as the panel's own routine, so that StopRoutines in CloseThisLayer can cancel it before
    /// it reaches the last line.
    /// </summary>
    static IEnumerator StopTimeSoon()
    {
        for (var frame = 0; frame < PauseDelayFrames; frame++)
            yield return null;
        Time.Scale = 0;
    }
}
