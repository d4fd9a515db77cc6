namespace Mistharbor.Game;

/// <summary>
/// The editor of the fight buttons' layout, opened from the pause panel while the fight stands still: handles for the
/// skill buttons (and in the detached mode the jump button) are dragged into place and sized, then saved for the
/// current control mode.
/// </summary>
public sealed class UseSkilSet : Component
{
    const int DetachedMode = 2;
    const int MergedMode = 1;
    /// <summary>
    /// Both the number of skill handles and the index of the jump handle, which follows them in
    /// useSkillList.
    /// </summary>
    const int Skills = 3;
    /// <summary>
    /// The slider's middle, which UseSkillUnit.ScaleSet turns into a scale of exactly 1: (0.5 -
    /// 0.5) * 0.6 + 1.
    /// </summary>
    const float DefaultSize = 0.5f;
    const float TipSlideSeconds = 0.5f;
    const float TipFadeSeconds = 0.2f;
    static readonly Vector2 TipStart = new(-1000, -50);

    /// <summary>The editor's root.</summary>
    public required Node bgImage;

    /// <summary>Handles 0 to 2 for the skill buttons, 3 for the jump button.</summary>
    public List<UseSkillUnit> useSkillList = [];
    public required Label skillScaleText;
    public required Label smallText;
    public required Label bigText;
    public required Slider scallSlider;
    public Picture? scallImage;
    public required Button cancelButton;
    public required Label cancelText;
    public required Button comfirmButton;
    public required Label comfirmText;
    public required Button reStartButton;
    public required Label reStartText;
    public required UiGroup tipImage;
    public required Label tipText;

    /// <summary>The hint is still to fade, at the first drag.</summary>
    public bool isHideTip;

    /// <summary>Null outside a fight.</summary>
    public static UseSkilSet? _instance => Singleton<UseSkilSet>.Current;

    /// <summary>
    /// The pattern also fails on a null instance, so this is false outside a fight.
    /// </summary>
    public static bool IsOpen => _instance is { bgImage.Active: true };

    static bool IsDetached => PlayerConfig._instance.TokeMode == DetachedMode;

    static bool IsMerged => PlayerConfig._instance.TokeMode == MergedMode;

    public void OpenThisLayer()
    {
        var hud = RefreshFightSkill._instance;
        hud?.testObj.SetActive(false);
        isHideTip = true;
        bgImage.SetActive(true);
        foreach (var handle in useSkillList)
        {
            handle.Node.SetActive(true);
            handle.SetFourAcive(true);
            handle.SetFranmeImage(true);
        }
        var config = PlayerConfig._instance;
        var (size, saved) = IsDetached ? (config.NewTokeScale, config.NewTokePos) : (config.TokeScale, config.TokePos);
        // Must come after the loop above, which activates every handle, the jump handle included.
        if (useSkillList.Count > Skills)
            useSkillList[Skills].Node.SetActive(IsDetached);
        SetSlider(size);
        GetText();
        tipImage.Alpha = 1;
        tipImage.Rect.AnchoredPosition = TipStart;
        // Runs in real time so that the hint still slides in while the fight's clock stands still.
        tipImage.Node.TweenAnchored(TipStart with { X = 0 }, TipSlideSeconds).InRealTime();
        var defaults = hud?.DefaultPositions ?? [];
        for (var j = 0; j < useSkillList.Count; j++)
        {
            var handle = useSkillList[j];
            handle.SetFourAcive(true);
            // An empty saved list means no layout was stored, so the defaults apply. A handle
            // beyond the end of the chosen list stays where it is: a list of three places handles
            // 0 to 2 and leaves handle 3 alone.
            if (saved.Count == 0 && j < defaults.Count)
                handle.Place(defaults[j]);
            else if (saved.Count > 0 && j < saved.Count)
                handle.Place(saved[j]);
            handle.ScaleSet(size);
            handle.SetText(j);
        }
        hud?._Set_Hide_Show();
        if (CheckData.Live is { hide_node.Active: true } data)
            data.CloseThisLayer();
    }

    /// <summary>Fades the hint, once an opening.</summary>
    public void HideTip()
    {
        // A dragged handle calls this every frame; without the flag each call would set the alpha
        // back to 1 and start the fade anew.
        if (!isHideTip)
            return;
        isHideTip = false;
        tipImage.Alpha = 1;
        tipImage.TweenAlpha(0, TipFadeSeconds).InRealTime();
    }

    public void ScaleValueChange(float value)
    {
        scallImage?.Fill = value;
        // Only the skill handles follow the slider; the jump handle keeps its size. A value of
        // 0.75 gives them a scale of 1.15 and a grab radius of 7.5.
        for (var i = 0; i < Math.Min(Skills, useSkillList.Count); i++)
            useSkillList[i].ScaleSet(value);
    }

    /// <summary>The default layout and size, not saved.</summary>
    public void OnRestartButton()
    {
        var defaults = RefreshFightSkill._instance?.DefaultPositions ?? [];
        for (var i = 0; i < useSkillList.Count && i < defaults.Count; i++)
        {
            useSkillList[i].Place(defaults[i]);
            useSkillList[i].Node.LocalScale = Vector3.One;
        }
        SetSlider(DefaultSize);
    }

    /// <summary>Saves the layout of the current mode and gives it to the HUD.</summary>
    public void OnComfirmButton()
    {
        // The jump handle comes last in the list, so taking three leaves it out of a merged
        // layout.
        var count = IsMerged ? Skills : Skills + 1;
        List<Vector2> list = [.. useSkillList.Take(count).Select(handle => handle.Node.LocalPosition.XY)];
        var scale = scallSlider.Value;
        if (IsMerged)
        {
            PlayerConfig._instance.TokePos = list;
            PlayerConfig._instance.TokeScale = scale;
        }
        else
        {
            PlayerConfig._instance.NewTokePos = list;
            PlayerConfig._instance.NewTokeScale = scale;
        }
        // Closing refreshes the HUD, so the new positions and size are handed over afterwards and
        // are the last to be applied.
        CloseThisLayer();
        RefreshFightSkill._instance?._SetlocalPostion(list);
        RefreshFightSkill._instance?._Set_Sacal(scale);
    }

    /// <summary>
    /// Stores nothing, so the next opening places the handles from the saved layout again.
    /// </summary>
    public void OnCancelButton() => CloseThisLayer();

    /// <summary>Closes the editor; the fight runs on with its sound.</summary>
    public void CloseThisLayer()
    {
        RefreshFightSkill._instance?.testObj.SetActive(true);
        Time.Scale = 1;
        bgImage.SetActive(false);
        FightUI._instence?.stopButton.Node.SetActive(true);
        SoundManager.Instance.ContinueAllAudio();
        RefreshFightSkill._instance?._RefreshFightSkill();
        if (CheckData.Live is { hide_node.Active: true } data)
            data.CloseThisLayer();
    }

    public void GetText()
    {
        skillScaleText.Text = ReadTextConfig.GetText("UI", "StopFightSkillSet");
        smallText.Text = ReadTextConfig.GetText("UI", "StopFightSkillSetSmall");
        bigText.Text = ReadTextConfig.GetText("UI", "StopFightSkillSetBig");
        cancelText.Text = ReadTextConfig.GetText("UI", "ExplorTipCancel");
        comfirmText.Text = ReadTextConfig.GetText("UI", "ExplorTipComfirm");
        reStartText.Text = ReadTextConfig.GetText("UI", "SopFightSkillSetRestart");
        tipText.Text = ReadTextConfig.GetText("UI", "SopFightSkillSetTip");
    }

    protected override void OnCreate() => Singleton<UseSkilSet>.Current = this;

    protected override void OnStart()
    {
        scallSlider.Changed += ScaleValueChange;
        cancelButton.Wire(OnCancelButton);
        comfirmButton.Wire(OnComfirmButton);
        reStartButton.Wire(OnRestartButton);
    }

    protected override void OnDestroy()
    {
        // Clears the reference only while it still points here, so that a successor already
        // registered is kept.
        if (Singleton<UseSkilSet>.Current == this)
            Singleton<UseSkilSet>.Current = null;
    }

    /// <summary>
    /// Moves the slider without raising Changed, so ScaleValueChange does not run: the fill is set
    /// here, and callers must scale the handles themselves.
    /// </summary>
    void SetSlider(float value)
    {
        scallSlider.SetWithoutNotice(value);
        scallImage?.Fill = value;
    }
}
