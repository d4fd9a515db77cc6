namespace Mistharbor.Game;

/// <summary>
/// An actor's health bar, drawn in the world above it. A monster's shows on damage and fades 3 s after the last; the
/// hero's always shows, with its shield, its endurance, marks for its battle skills and the state that binds it.
/// </summary>
public sealed partial class Blood : Component
{
    const float Full = 0.999999f;
    const float LowHealth = 0.2f;
    const float FadeAfter = 3;
    const float FadeStep = 0.02f;
    const float FadeStepSeconds = 0.016f;

    /// <summary>The share of the screen's width and height that a named bar keeps clear of its edges.</summary>
    const float EdgeMargin = 0.02f;

    /// <summary>The share of the screen's height at its top that the pause button takes, which a named bar keeps under.</summary>
    const float TopMargin = 0.1f;

    public required Billboard bgImage;
    public required Billboard blood;
    public WorldText? name;
    public Billboard? shelder;
    public Billboard? endurance;
    public required Material boosMesh;
    public required Material vieAndMonsterMesh;
    public Material? enduranceMesh;
    public Material? playerBloodMesh;
    public Material? shelderMesh;
    public Billboard? playerState;
    public Sprite? vertigoSprite;
    public Sprite? shakingSprite;
    public Material? enduranceNoEnMesh;
    public Material? bloodNo20;
    public BloodType bloosBlood;

    /// <summary>Seconds since the last change of health.</summary>
    public float time;
    public bool isNeedTime;
    public Routine? fadeIe;
    public CharacterAnimatorBase.UnableActState loacalStat;
    public Node? _Fskill_1;
    public Node? _Fskill_2;
    public Node? _Fskill_3;
    public Sprite? _yellow;
    public Sprite? _black;
    public bool IsHaveSkillone;
    public bool ISHavaSkilltwo;
    public bool ISHavaSkillThr;

    /// <summary>Shows and hides the state icon: "OpenState" and "CloseState".</summary>
    public Animator? stateAnimator;

    /// <summary>The bars in the scene now, for what keeps clear of them.</summary>
    public static IReadOnlyList<Blood> InScene => enabled;

    static readonly List<Blood> enabled = [];

    bool IsMonsterBar => bloosBlood != BloodType.PlayerBlood;

    bool HasName => bloosBlood is BloodType.BoosBlood or BloodType.VieBlood;

    /// <summary>Whether the bar itself shows; a monster's waits for the first blow.</summary>
    public bool ShowsBar => bgImage.Node.ActiveInHierarchy;

    /// <summary>The name over an elite's or a boss's bar while it can be seen, which it can before the bar shows.</summary>
    public WorldText? ShownName =>
        name is { Node.ActiveInHierarchy: true, Color.A: > 0 } plate && plate.Text != "" ? plate : null;

    /// <summary>How far the bar stands from its place over the actor, to stay whole on the screen, in its parent's space.</summary>
    Vector3 edgeShift;

    /// <summary>Readies a monster's bar for the monster of this table id. The bar starts hidden.</summary>
    public void Init(int id)
    {
        StopFade();
        switch (bloosBlood)
        {
            case BloodType.MonsterBlood:
                blood.Material = vieAndMonsterMesh.Clone();
                bgImage.Node.SetActive(false);
                return;
            case BloodType.PlayerBlood:
                bgImage.Node.SetActive(true);
                return;
        }
        var boss = bloosBlood == BloodType.BoosBlood;
        // A row's own name, so that a fierce or an ancient one is called so.
        name?.Text =
            $"{ReadTextConfig.GetText("UI", boss ? "FightBoss" : "FightElit")} · {ReadTextConfig.GetText("图鉴名称", $"图鉴{id}名称")}";
        name?.Node.SetActive(!SDKManager.IsAdVersion());
        name?.Color = Color.White;
        blood.Material = (boss ? boosMesh : vieAndMonsterMesh).Clone();
        bgImage.Node.SetActive(false);
    }

    /// <summary>Shows the share of health left; full health or death hides a monster's bar.</summary>
    public void SetBlood(float value, bool isDaid)
    {
        if (IsMonsterBar)
        {
            // A fallen monster, or one gone from the fight for a while, is named no more until it is back.
            if (HasName)
                name?.Node.SetActive(!isDaid && !SDKManager.IsAdVersion());
            if (value > Full || isDaid)
            {
                StopFade();
                bgImage.Node.SetActive(false);
                return;
            }
            isNeedTime = true;
            StopFade();
            bgImage.Node.SetActive(true);
            SetOpacity(1);
            blood.Values.Set("_BloodValue", value);
            time = 0;
            return;
        }
        var low = value < LowHealth;
        FightUI._instence?.Blood20(low);
        blood.Material = low ? bloodNo20 : playerBloodMesh;
        blood.Values.Set("_BloodValue", value);
        time = 0;
    }

    public void SetShelder(float value) => shelder?.Values.Set("_BloodValue", value);

    /// <summary>The endurance line, in another colour while a jump is out of reach.</summary>
    public void SetEndurance(float value)
    {
        if (endurance is null)
            return;
        var jump = PlayerControl.Instance?.GetJumpEnduranceRate(0) ?? 0;
        endurance.Material = value >= jump ? enduranceMesh : enduranceNoEnMesh;
        endurance.Values.Set("_BloodValue", value);
    }

    /// <summary>Shows the icon of a state that binds the hero.</summary>
    public void OpenState(CharacterAnimatorBase.UnableActState stateType)
    {
        if (
            playerState is null
            || stateType is < CharacterAnimatorBase.UnableActState.昏睡 or > CharacterAnimatorBase.UnableActState.摇晃
        )
            return;
        playerState.Sprite = stateType == CharacterAnimatorBase.UnableActState.摇晃 ? shakingSprite : vertigoSprite;
        if (playerState.Node.Active && stateType == loacalStat)
            return;
        loacalStat = stateType;
        stateAnimator?.Play("OpenState", normalizedTime: 0);
    }

    public void CloseState() => stateAnimator?.Play("CloseState", normalizedTime: 0);

    public void Setdata(BloodType type)
    {
        bloosBlood = type;
        time = 0;
        if (type == BloodType.PlayerBlood)
            _ShowFskill();
    }

    protected override void OnCreate()
    {
        Marks = [_Fskill_1, _Fskill_2, _Fskill_3];
        Node.GetAllInChildren(parts, includeInactive: true);
        throughScenery = bgImage.ShowsThrough;
        if (shelder is not null)
            shelder.Material = shelderMesh?.Clone();
        enduranceNoEnMesh = vieAndMonsterMesh.Clone();
        bloodNo20 = vieAndMonsterMesh.Clone();
        shelder?.Values.Set("_BloodValue", 0);
    }

    protected override void OnEnable() => enabled.Add(this);

    protected override void OnDisable() => enabled.Remove(this);

    protected override void OnUpdate()
    {
        if (isNeedTime)
        {
            time += Time.Delta;
            if (time > FadeAfter)
            {
                isNeedTime = false;
                StopFade();
                fadeIe = StartRoutine(Fade());
            }
        }
        RefreshMarks();
    }

    // After the camera has followed the hero: the hero, a boss or an elite beside the screen's edge keeps its bar and
    // name whole, and no monster's bar stands under the hero's bar or the announcements of the hero's passives.
    protected override void OnLateUpdate()
    {
        // Kept in the parent's space, since the actor may have turned since.
        Node.LocalPosition -= edgeShift;
        edgeShift = Vector3.Zero;
        if (!ShowsBar && ShownName is null || Camera.Main is not { } camera)
        {
            clearPixels = 0;
            stackPixels = Vector2.Zero;
            GiveWay(false);
            return;
        }
        // Only a sign that shows faces the camera, as few do in a crowd.
        Node.Rotation = camera.Node.Rotation;
        var rest = Node.LocalPosition;
        // First, since a sign is sized and kept whole where it comes to stand.
        var beforeLens = IsMonsterBar && BringBeforeLens(camera);
        KeepNameLegible(camera);
        KeepBarLegible(camera);
        // The hero's own bar stays whole while he fights at a side wall.
        if (!IsMonsterBar)
        {
            Node.Position += ShiftOntoScreen(camera);
            Node.Position += ShiftUnderFeet(camera);
            edgeShift = Node.LocalPosition - rest;
            PullPastBodies(camera);
            return;
        }
        // A name is first kept on the screen, and then kept clear of the others where it stands, and never slides
        // back off the screen's top for it, so that two elites that tower over the view keep their names apart.
        // A sign brought before the lens has its place over what shows of its boss already.
        if (!beforeLens)
            Node.Position += ShiftOverPose(camera);
        if (HasName)
            Node.Position += KeepNameWhole(camera);
        Node.Position += ShiftClearOfBars(camera, HasName ? Screen.Size.Y * (1 - TopMargin) : float.PositiveInfinity);
        Node.Position += ShiftClearOfAnnouncements(camera);
        edgeShift = Node.LocalPosition - rest;
        PullPastBodies(camera);
    }

    void StopFade()
    {
        fadeIe?.Stop();
        fadeIe = null;
    }

    void SetOpacity(float opacity)
    {
        blood.Values.Set("_Fade", opacity);
        bgImage.Color = Color.Black with { A = opacity };
        if (HasName && name is not null)
            name.Color = Color.White with { A = opacity };
    }

    IEnumerator Fade()
    {
        for (var opacity = 1f; opacity > 0; )
        {
            opacity -= FadeStep;
            SetOpacity(opacity);
            yield return Wait.Seconds(FadeStepSeconds);
        }
        bgImage.Node.SetActive(false);
    }
}
