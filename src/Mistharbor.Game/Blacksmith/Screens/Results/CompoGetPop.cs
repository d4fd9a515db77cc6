using DataStruct;

namespace Mistharbor.Game;

/// <summary>
/// Presents an item that the blacksmith has just made, starred up or derived: its cell, name, stars, attributes and
/// skills. After a star-up the numbers run from their old values and new skills are marked. Closing it shows, one at
/// a time, the fashions that the item unlocked.
/// </summary>
[Layer(CompoGetPop.TemplateName, canvas: 2, node: 2)]
public sealed class CompoGetPop() : LayerCore<CompoGetPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "装备进阶合成获得";

    public static CompoGetPop _instence => Obtain();

    public const string OpenState = "装备升星开启";
    const int MaxAnimatedStars = 5;
    const float CountSeconds = 1;
    const float SuccessFadeSeconds = 0.2f;
    const float SuccessRiseSeconds = 0.2f;
    const float SuccessHeight = 150;
    const float SuccessStart = 100;
    const float AutoCloseSeconds = 1.5f;
    const float ButtonsSlideSeconds = 0.3f;

    // A new item's buttons come down from behind its skills to their place.
    const float ButtonsSlideFrom = 60;

    /// <summary>What stays between the guide's speech and the pop-up standing above it, and above the pop-up for its ribbon.</summary>
    const float SpeechGap = 16;
    const float TopRoom = 56;

    public required Node showHideLayer;

    /// <summary>The framed panel inside the body, under its ribbon.</summary>
    public Node? panel;
    public required Picture mask;
    public required BlackEquipUnit equipUnit;
    public required Label equipName;

    /// <summary>The star slots, each with its picture; <see cref="startPartics"/> holds the shine under each.</summary>
    public List<Picture> startImageList = [];
    public List<Node> startPartics = [];
    public required Sprite startLight;
    public required Sprite startDark;
    public required Picture attributImage;
    public required Label attributText;
    public required Label additionalText;
    public List<Picture> attributImageList = [];
    public List<Label> attributTextList = [];
    public required Label spAttributText;
    public required Node spAtrributNoImage;
    public List<BlackEquipAtrribut> attributList = [];
    public required Button equipButton;
    public required Label equipText;
    public required Button backButton;
    public required Label backText;

    /// <summary>The wear and back buttons, which slide into place for an item shown for the first time.</summary>
    public Node? buttons;
    public required UiGroup ShowSuc;
    public required UiGroup Content;
    public Animator? anim;
    public EqData? data;
    public Action? wearAction;
    public Action? closeAction;

    protected override void OnLayerCreate()
    {
        (thisLayer, Layermask) = (showHideLayer, mask);
        equipButton.Wire(OnEquipButton);
        backButton.Wire(CloseThisLayer);
        GetText();
    }

    public override void GetText()
    {
        base.GetText();
        spAttributText.Text = "PlayerEquipSpAt".GetText();
        equipText.Text = "SmithGetPopEquipButton".GetText();
        backText.Text = "SmithGetPopBackToWare".GetText();
        additionalText.Text = "EeuiqCompAdditional".GetText();
    }

    /// <param name="lastSkill">The item's skills before a star-up or derivation; none for a new item.</param>
    /// <param name="lastArributlist">The item's attributes before a star-up, for the numbers to run from.</param>
    public void OpenThisLayer(
        EqData data,
        Action? closeAction,
        Action? wearAction,
        List<RoleSkillStruct>? lastSkill,
        bool needSatrtAnim,
        (Dictionary<EqAttribute, float> Fixed, List<AttributeData> Random)? lastArributlist
    )
    {
        Content.Alpha = 1;
        ShowSuc.Alpha = 0;
        ShowSuc.Node.LocalPosition = new Vector3(0, SuccessStart, 0);
        Play(OpenState);
        SoundManager.Instance.Play("jiesuojianzhu");
        (this.closeAction, this.wearAction) = (closeAction, wearAction);
        OpenLayer();
        if (lastSkill is not { Count: > 0 })
            (lastSkill, needSatrtAnim, lastArributlist) = (null, true, null);
        SetData(data, lastSkill, needSatrtAnim, lastArributlist);
        this.data = data;
        StandClearOfSpeech();
    }

    float? bodyRest;

    /// <summary>
    /// The guide's speech that is up as the pop-up opens, as after the first guided forge, would hide the buttons and
    /// the skills: the pop-up then stands above the speech, as far as the top of the screen leaves room, and the
    /// speech lifts its veil from the buttons that it names.
    /// </summary>
    void StandClearOfSpeech()
    {
        if (panel?.Rect() is not { } body)
            return;
        bodyRest ??= body.AnchoredPosition.Y;
        body.AnchoredPosition = body.AnchoredPosition with { Y = bodyRest.Value };
        if (GuideSpeakPop.Live?.BubbleOnScreen is not { } bubble)
            return;
        // The speech talks about these buttons: they stay lit and work while its words stay up.
        GuideSpeakPop.Live.LetPressesThrough(buttons is { ActiveInHierarchy: true } ? buttons : equipButton.Node);
        UiLayout.Flush();
        // The pop-up may be opening from a smaller scale; its centre stays where it is.
        var scale = body.CanvasScale;
        var halfHeight = body.Height * scale / 2;
        var centre = body.ScreenRect.Center.Y;
        var rise = bubble.Max.Y + SpeechGap * scale - (centre - halfHeight);
        var room = Screen.Height - TopRoom * scale - (centre + halfHeight);
        if (Math.Min(rise, room) is var lift and > 0)
            body.AnchoredPosition += new Vector2(0, lift / scale);
    }

    public void SetData(
        EqData data,
        List<RoleSkillStruct>? lastSkill,
        bool needSatrtAnim,
        (Dictionary<EqAttribute, float> Fixed, List<AttributeData> Random)? lastArributlist
    )
    {
        equipUnit.SetData(data);
        equipName.Text = string.Format("角色装备{0}名称", data.eq_id).GetText("角色装备名称");
        ShowStars(data);
        if (needSatrtAnim && data.eq_star is >= 1 and <= MaxAnimatedStars)
        {
            Play("星" + data.eq_star);
            SoundManager.Instance.Play("jinghua");
        }
        var before = lastArributlist is { Fixed.Count: > 0 } or { Random.Count: > 0 } ? lastArributlist : null;
        var (fixedPart, randomPart) = RoleEqDataManager._instance.GetShowAttribute(data.once_id);
        ShowMainAttribute(fixedPart, before?.Fixed);
        ShowRandomAttributes(randomPart, before?.Random);
        ShowSkills(RoleEqDataManager._instance.GetEqSKillData(data.once_id), lastSkill);
        if (lastSkill is null)
            SlideButtons();
    }

    float? buttonsRest;

    void SlideButtons()
    {
        if (buttons is null)
            return;
        Tweens.Kill(buttons);
        buttonsRest ??= buttons.LocalPosition.Y;
        buttons.LocalPosition = buttons.LocalPosition with { Y = buttonsRest.Value + ButtonsSlideFrom };
        buttons.TweenLocalY(buttonsRest.Value, ButtonsSlideSeconds);
    }

    /// <summary>Closes; once closed, the first fashion that the item unlocked is shown.</summary>
    public void CloseThisLayer()
    {
        CloseLayer(UnlockNewSkin.ShowNextQueued);
        closeAction?.Invoke();
    }

    /// <summary>Wears the item in its slot, then closes; the close action runs before the wear action.</summary>
    public void OnEquipButton()
    {
        if (data is not { } item)
            return;
        RoleDataManager._instance.ChangeEqByEqLocation(item._eq_location, item.once_id);
        EquipTips._instance.OpenEquipLayer(EquipTips.Worn);
        SoundManager.Instance.Play("chuanshang");
        CloseThisLayer();
        wearAction?.Invoke();
    }

    /// <summary>Called by the star animations: lights the newest star and the first skill.</summary>
    public void MoveButton()
    {
        SoundManager.Instance.Play("shengxing");
        if (data is { eq_star: > 0 } item && item.eq_star - 1 < startPartics.Count)
            ExTools.PlayParticles(startPartics[item.eq_star - 1]);
        if (attributList.Count > 0)
            ExTools.PlayParticles(attributList[0].ps);
    }

    /// <summary>Called by an animation: the named part gives way to the success banner, and the pop-up closes soon after.</summary>
    public void ShowSuccessful(string obj)
    {
        if (Node.Find(obj)?.GetOrAdd<UiGroup>() is { } group)
            Tween
                .Value(1, 0, SuccessFadeSeconds, alpha => group.Alpha = MathF.Round(alpha))
                .For(group)
                .OnComplete(RaiseSuccess);
        TimeWait.GetInstance.AddTimeInvoke(CloseThisLayer, AutoCloseSeconds);
    }

    void RaiseSuccess()
    {
        Tween.Value(0, 1, SuccessFadeSeconds, alpha => ShowSuc.Alpha = MathF.Round(alpha)).For(ShowSuc);
        ShowSuc.Node.TweenLocalY(SuccessHeight, SuccessRiseSeconds);
    }

    void Play(string state)
    {
        if (anim is { } animator && animator.HasState(state, 0))
            animator.Play(state, 0, 0);
    }

    void ShowStars(EqData data)
    {
        foreach (var (i, star) in startImageList.Index())
        {
            star.Node.SetActive(i < data.eq_rank);
            star.Sprite = i < data.eq_star ? startLight : startDark;
        }
    }

    void ShowMainAttribute(Dictionary<EqAttribute, float> fixedPart, Dictionary<EqAttribute, float>? before)
    {
        foreach (var (attribute, value) in fixedPart)
        {
            attributImage.Sprite = GetUISprite.GetEquipAttribute((int)attribute);
            Count(attributText, EquipDetails.Value, attribute, before?.GetValueOrDefault(attribute), value);
        }
    }

    void ShowRandomAttributes(List<AttributeData> randomPart, List<AttributeData>? before)
    {
        foreach (var (k, text) in attributTextList.Index())
        {
            text.Node.SetActive(false);
            attributImageList[k].Node.SetActive(false);
        }
        foreach (var (k, line) in randomPart.Index())
        {
            if (k >= attributTextList.Count)
                break;
            attributTextList[k].Node.SetActive(true);
            attributImageList[k].Node.SetActive(true);
            attributImageList[k].Sprite = GetUISprite.GetEquipAttribute((int)line._type);
            var from = before is not null && k < before.Count ? before[k]._number : (float?)null;
            Count(attributTextList[k], EquipDetails.Bonus, line._type, from, line._number);
        }
    }

    /// <summary>
    /// Writes a value, or runs it from its old value when there is one. The main attribute shows its number beside its
    /// icon; a bonus line names its attribute, as the item's details do.
    /// </summary>
    static void Count(Label label, Func<EqAttribute, float, string> write, EqAttribute attribute, float? from, float to)
    {
        Tweens.Kill(label);
        if (from is not { } start)
        {
            label.Text = write(attribute, to);
            return;
        }
        label.Text = write(attribute, start);
        Tween.Value(start, to, CountSeconds, value => label.Text = write(attribute, value)).For(label);
    }

    void ShowSkills(List<RoleSkillStruct> skills, List<RoleSkillStruct>? lastSkill)
    {
        foreach (var cell in attributList)
            cell.Node.SetActive(false);
        foreach (var (l, skill) in skills.Index())
        {
            if (l >= attributList.Count)
                break;
            attributList[l].Node.SetActive(true);
            attributList[l].SetData(skill.Skill_ID, skill.Rank, lastSkill);
        }
        spAtrributNoImage.SetActive(skills.Count == 0);
    }
}
