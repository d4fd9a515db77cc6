/*
 * Shows two skills side by side and lets the player keep the old or take the new, with a second
 * question before the choice counts. OpenThisLayer fills both cards and resets them to face up and
 * unburnt; SetExchangeCallBack supplies the actions to run on confirmation and must be called
 * before the player confirms. The first press wires the shared cancel and confirm buttons for that
 * choice, and confirming runs the stored action and burns the losing card. The Card enum picks
 * which set of fields the private helpers work on, and clip events turn the cards between those
 * steps.
 */
using Vyr;

namespace Mistharbor.Game;

/// <summary>
/// The choice after a melt: the old skill and the drawn one side by side. Keeping or taking is asked once more; the
/// card that loses is turned over and burnt, and the clip of that choice closes the pop-up.
/// </summary>
[Layer(MaltingPop.TemplateName, canvas: 2, node: 1)]
public sealed class MaltingPop() : LayerCore<MaltingPop>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "铁匠铺熔炼弹窗";

    public static MaltingPop _instence => Obtain();

    /// <summary>
    /// These strings go to the animator as they stand, so their spelling must match its state
    /// names, odd letters included.
    /// </summary>
    public const string OpenState = "OpenLayer";
    public const string KeepState = "KeepSkill";
    public const string TakeState = "NewSkill";
    public const string KeepCancelState = "OrigeSkillCancel";
    public const string KeepConfirmState = "OrigeSkillComfirm";
    public const string TakeCancelState = "NewSillCancel";
    public const string TakeConfirmState = "NewSkillComfirm";
    public const string IdleState = "None";

    const float QualityEffectDelay = 0.5f;
    /// <summary>
    /// Burn uses this step and the tick below only to work out a duration: a full burn is 1 / 0.025
    /// = 40 steps of 0.016 seconds, 0.64 seconds in all.
    /// </summary>
    const float BurnStep = 0.025f;
    const float BurnTick = 0.016f;

    public required Node showHideLayer;
    public required Picture mask;
    public required Label title;
    public required Label des;

    public required Node origeBg;
    public required Picture origeBgBack;
    public required Label origeTitle;
    public required Picture origeSkillBg;
    public required Picture origeIcon;
    public required Label origeName;
    public required Label origeLevel;
    public required Label origeDes;
    public required Node origBgObj;
    public required Label origeBgText;

    public required Node newBg;
    public required Picture newBgBack;
    public required Label newTitle;
    public required Picture newSkillBg;
    public required Picture newIcon;
    public required Label newName;
    public required Label newLevel;
    public required Label newDes;
    public required Node newBgObj;
    public required Label newBgText;

    public required Button retainButton;
    public required Label retainText;
    public required Button exchangeButton;
    public required Label exchangeText;
    public required Button comfirmButton;
    public required Label comfirmButtonText;
    public required Button cancelButton;
    public required Label cancelButtonText;
    public Node? partic;
    public required Animator anim;

    /// <summary>The text colour of each skill quality, by quality − 1.</summary>
    public List<string> colors = [];

    /// <summary>The card background of each skill quality, by quality − 1.</summary>
    public List<Sprite?> skillBgs = [];
    /// <summary>
    /// The shines for qualities 3, 4 and 5 in that order, first for the old card, then for the new
    /// one; a missing node leaves that quality without a shine.
    /// </summary>
    public Node? go_blue;
    public Node? go_pur;
    public Node? go_yellow;
    public Node? go_blue_new;
    public Node? go_pur_new;
    public Node? go_yellow_new;
    /// <summary>
    /// Read at the moment of confirming, so a pair set while the pop-up is open still takes effect;
    /// null runs nothing.
    /// </summary>
    public Action? retainCallBack;
    public Action? exchangeCallBack;

    /// <summary>How far each card's back has burnt away, 0 to 1.</summary>
    public float origeCutoff;
    public float newCutoff;

    protected override void OnLayerCreate()
    {
        Layermask = mask;
        thisLayer = showHideLayer;
        retainButton.WireSmall(OnRetainButton);
        exchangeButton.Wire(OnExchangeButton);
    }

    public override void GetText()
    {
        base.GetText();
        title.Text = "SmithMaltingPopTitle".GetText();
        des.Text = "SmithMaltingPopDes".GetText();
        origeTitle.Text = "SmithMaltingPopOrigeText".GetText();
        newTitle.Text = "SmithMaltingPopNewText".GetText();
        retainText.Text = "SelectOrightSkill".GetText();
        exchangeText.Text = "SelectNewSkill".GetText();
        cancelButtonText.Text = "ExplorTipCancel".GetText();
        comfirmButtonText.Text = "ExplorTipComfirm".GetText();
        origeBgText.Text = "DestroyOrigeSkill".GetText();
        newBgText.Text = "DestroyNewSkill".GetText();
    }

    /// <summary>Shows the old skill and the new one.</summary>
    public void OpenThisLayer(RoleEqSkill origeSkill, RoleEqSkill newSkill)
    {
        // Refreshes the fixed captions on every opening; the skill texts come from SetData below.
        GetText();
        OpenLayer();
        SoundManager.Instance.Play("shengxing");
        if (partic is not null)
            ExTools.PlayParticles(partic);
        SetData(Card.Old, origeSkill);
        SetData(Card.New, newSkill);
        anim.Play(OpenState, 0, 0);
        // The pop-up is reused, and a burn leaves its card's cutoff at 1, which makes the back
        // fully transparent. Fronts and cutoffs are therefore reset for both cards on each
        // opening.
        ShowFront(Card.Old, true);
        ShowFront(Card.New, true);
        SetCutoff(Card.Old, 0);
        SetCutoff(Card.New, 0);
    }

    /// <summary>
    /// Replaces both actions together, so passing null for one clears what was set before.
    /// </summary>
    public void SetExchangeCallBack(Action? retain, Action? exchange) =>
        (retainCallBack, exchangeCallBack) = (retain, exchange);

    public void CloseThisLayer()
    {
        CloseLayer();
        anim.Play(IdleState, 0, 0);
    }

    /// <summary>Keeping the old skill is asked once more; confirming burns the new one.</summary>
    public void OnRetainButton()
    {
        anim.Play(KeepState, 0, 0);
        // Both choices share the cancel and confirm buttons, so each press wires them again for
        // its own pair of clips.
        cancelButton.WireSmall(() => anim.Play(KeepCancelState, 0, 0));
        comfirmButton.Wire(() =>
        {
            anim.Play(KeepConfirmState, 0, 0);
            retainCallBack?.Invoke();
            Burn(Card.New);
        });
    }

    /// <summary>Taking the new skill is asked once more; confirming burns the old one.</summary>
    public void OnExchangeButton()
    {
        anim.Play(TakeState, 0, 0);
        cancelButton.WireSmall(() => anim.Play(TakeCancelState, 0, 0));
        comfirmButton.Wire(() =>
        {
            anim.Play(TakeConfirmState, 0, 0);
            exchangeCallBack?.Invoke();
            // The old card is the loser here, the reverse of OnRetainButton.
            Burn(Card.Old);
        });
    }

    // Clip events.

    public void NewSkillRo90() => ShowFront(Card.Old, false);

    /// <summary>
    /// The event names run against the cards: NewSkill events turn Card.Old and OrigeSkill events
    /// turn Card.New, the card that loses under the named choice.
    /// </summary>
    public void ReNewSkillRo90() => ShowFront(Card.Old, true);

    /// <summary>
    /// Makes the back opaque again, so a burn that follows starts from 0 and runs its full length.
    /// </summary>
    public void NewSkillRo180() => SetCutoff(Card.Old, 0);

    public void OrigeSkillRo90() => ShowFront(Card.New, false);

    public void ReOrigeSkillRo90() => ShowFront(Card.New, true);

    public void OrigeSkillRo180() => SetCutoff(Card.New, 0);

    public void SetBgButtonTrue() => SetAllButton.SetAllButtonIns(false);

    public void EventPlayerLightMusic() => SoundManager.Instance.Play("addskill");

    enum Card
    {
        Old,
        New,
    }

    void SetData(Card card, RoleEqSkill skill)
    {
        var old = card == Card.Old;
        // Only the ID of the given skill is used; name, level, quality, icon and description come
        // from its configuration row.
        var row = ReadRoleSkillData._instance.GetDataByID(skill.ID);
        var effects = old ? new[] { go_blue, go_pur, go_yellow } : [go_blue_new, go_pur_new, go_yellow_new];
        // Clears the shines of the skill shown before, since the new one may have another quality
        // or none that shines.
        foreach (var effect in effects)
            effect?.SetActive(false);
        // A quality outside the list, such as 0, which gives index -1, yields an empty colour
        // string instead of an exception.
        var colour = ToolControler.GetColorFromFeCo(colors.ElementAtOrDefault(row.Skill_Rank - 1) ?? "");
        var name = old ? origeName : newName;
        var level = old ? origeLevel : newLevel;
        name.Text = SkillTexts.NameOf(row);
        name.Color = colour;
        level.Text = $"LV  {row.Rank}";
        level.Color = colour;
        (old ? origeIcon : newIcon).Sprite = GetUISprite.GetSkillIconByType((int)row.Skill_ID);
        (old ? origeSkillBg : newSkillBg).Sprite = skillBgs.ElementAtOrDefault(row.Skill_Rank - 1);
        (old ? origeDes : newDes).Text = SkillTexts.DescriptionOf(row);
        // Quality 3 maps to index 0 and quality 5 to index 2; other qualities get no shine.
        if (row.Skill_Rank is >= 3 and <= 5 && effects[row.Skill_Rank - 3] is { } shine)
            this.DelayCall(
                QualityEffectDelay,
                () =>
                {
                    // The node may have been destroyed during the half-second wait.
                    if (shine.Exists())
                        shine.SetActive(true);
                }
            );
    }

    /// <summary>
    /// Front and back are switched together, so exactly one of them is active.
    /// </summary>
    void ShowFront(Card card, bool front)
    {
        (card == Card.Old ? origeBg : newBg).SetActive(front);
        (card == Card.Old ? origBgObj : newBgObj).SetActive(!front);
    }

    void SetCutoff(Card card, float cutoff)
    {
        if (card == Card.Old)
            origeCutoff = cutoff;
        else
            newCutoff = cutoff;
        var back = card == Card.Old ? origeBgBack : newBgBack;
        // Only alpha changes and the tint stays: a cutoff of 0.25 gives an alpha of 0.75.
        back.Color = back.Color with { A = 1 - cutoff };
    }

    /// <summary>The back of a card burns away, a step every tick.</summary>
    void Burn(Card card)
    {
        SoundManager.Instance.Play("shaohui");
        var from = card == Card.Old ? origeCutoff : newCutoff;
        // The time shrinks with what is left to burn: from 0.5 it is 20 steps, or 0.32 seconds.
        var seconds = (1 - from) / BurnStep * BurnTick;
        Tween
            .Value(from, 1, seconds, cutoff => SetCutoff(card, cutoff))
            .For(card == Card.Old ? origeBgBack : newBgBack);
    }
}
