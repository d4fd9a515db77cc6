namespace Mistharbor.Game;

/// <summary>
/// One skill place of the melting page: the skill's name and level in the colour of its quality. A tap selects it;
/// a hold of 0.4 s shows its description instead, for as long as the finger stays.
/// </summary>
public sealed class BlackMaltingUnit : Component
{
    const float HoldSeconds = 0.4f;
    const float PulseSeconds = 1;
    const float PulseAlpha = 0.5f;
    const float MeltEffectSeconds = 1;

    public required Button bgImage;
    public Sprite? bgImageYes;
    public Sprite? bgImageNo;
    public Sprite? bgImageSelect;
    public Node? bgImageSelectLight;
    public required Label attributeName;
    public required Label level;
    public required Node miltingPartic;

    /// <summary>The name colour of each skill quality, by quality − 1, as "#" hexadecimal texts.</summary>
    public List<string> colors = [];
    public Action? callBack;
    public RoleEqSkill roleEqSkill;
    public Tween? seq;
    public required MyButton myButton;
    public RoleSkillStruct mySkillData;
    public bool isNullData = true;

    bool held;

    protected override void OnCreate()
    {
        ToolControler.AddButtonScaleAndLiget(
            bgImage,
            ButtonDown.ScaleAndLiget,
            music: ToolControler.ButtonMusicSoun.ButtonSmall
        );
        myButton.DownCallBack(() => held = false);
        myButton.SetDownTime(OnLongClick, HoldSeconds);
        myButton.EndCallBack(UpButton);
    }

    /// <summary>Shows a skill of the item.</summary>
    public void SetData(RoleEqSkill skill)
    {
        roleEqSkill = skill;
        mySkillData = ReadRoleSkillData._instance.GetDataByID(skill.ID);
        isNullData = false;
        Picture?.Sprite = bgImageYes;
        var colour = ToolControler.GetColorFromFeCo(colors.ElementAtOrDefault(mySkillData.Skill_Rank - 1) ?? "");
        attributeName.Text = SkillTexts.NameOf(mySkillData);
        level.Text = $"LV{mySkillData.Rank}";
        attributeName.Color = colour;
        level.Color = colour;
        attributeName.Node.SetActive(true);
        level.Node.SetActive(true);
        SetButtonIn(true);
    }

    /// <summary>An empty place.</summary>
    public void SetNoData()
    {
        isNullData = true;
        callBack = null;
        Picture?.Sprite = bgImageNo;
        attributeName.Node.SetActive(false);
        level.Node.SetActive(false);
    }

    public void SetSelect(bool isSelct)
    {
        if (isSelct)
            Picture?.Sprite = bgImageSelect;
        else if (Picture?.Sprite == bgImageSelect)
            Picture?.Sprite = bgImageYes;
        bgImageSelectLight?.SetActive(isSelct);
    }

    /// <summary>Starts or stops the slow pulse that invites a tap.</summary>
    public void SetFadeAnim(bool open)
    {
        if (Picture is not { } picture)
            return;
        if (!open)
        {
            seq?.Kill();
            seq = null;
            picture.Color = picture.Color with { A = 1 };
            return;
        }
        seq ??= Tween
            .Sequence()
            .Then(picture.TweenAlpha(PulseAlpha, PulseSeconds))
            .Then(picture.TweenAlpha(1, PulseSeconds))
            .Loops(Tween.Forever)
            .For(picture);
    }

    /// <summary>A tap: the pulses stop and the page's action runs.</summary>
    public void OnBgButton()
    {
        if (EquipMailting.Live is { } page)
        {
            foreach (var cell in page.blackMaltingUnitList)
                cell.SetFadeAnim(false);
        }
        GuideControlor._instence?.ClosePointGuide();
        callBack?.Invoke();
    }

    public void OnLongClick()
    {
        held = true;
        if (!isNullData)
            EquipSkillDes._instence.OpenThisLayer(
                Node,
                new KeyValuePair<SkillType, int>(mySkillData.Skill_ID, mySkillData.Rank),
                true
            );
    }

    /// <summary>The finger is lifted: a short press selects, the end of a hold closes the description.</summary>
    public void UpButton()
    {
        if (!held)
        {
            OnBgButton();
            return;
        }
        held = false;
        if (!isNullData)
            EquipSkillDes.Live?.CloseThisLayer();
    }

    public void PlayerMaltingPartic()
    {
        miltingPartic.SetActive(true);
        Timer.Instance.AddEndCallback(
            () =>
            {
                if (this.Exists())
                    miltingPartic.SetActive(false);
            },
            MeltEffectSeconds
        );
    }

    public void SetButtonIn(bool is_click)
    {
        bgImage.Interactable = is_click;
        myButton.SetIsClick(is_click);
    }

    public void SetButtonClick(Action? callBack) => this.callBack = callBack;

    Picture? Picture => bgImage.Picture;
}
