/*
 * Drives the star-up of one item from two fields, mainEqData and viceEqData, which decide what the
 * three slots show and whether the star-up can start. SetMainEquip comes first and clears the
 * fodder; SetViceEquip then fills the second slot, brings up the button and refreshes the preview
 * through SetUpEquip. OnAdvanceButton checks the star limit, locks the buttons, copies the old
 * values and starts PlayPartic. That routine plays the effects, has BlacksmithShopManager make the
 * change, releases the lock, shows the result or a refusal, and ends in OpenThisLayer, which
 * empties the page.
 */
namespace Mistharbor.Game;

/// <summary>
/// The star-up page: a main item, a fodder (another item of its template, or its star material) and the main item
/// as it will be with one more star. The star-up plays its effects for two seconds and then shows the result.
/// </summary>
public sealed class EquipAdvance : LayerCore<EquipAdvance>
{
    public static EquipAdvance _instence => Obtain();

    public const string MainClip = "AdvanceMain";
    public const string ViceClip = "AdvanceVice";
    public const string UpClip = "AdvanceUp";
    public const int ClipLayer = 6;

    /// <summary>
    /// One half of a flash: the light takes 0.3 s to rise and 0.3 s to fall, so the slot changes
    /// its look 0.3 s in and the flash ends at 0.6 s.
    /// </summary>
    const float LightSeconds = 0.3f;
    const float PressLightDelay = 0.2f;
    const float ResultLightDelay = 0.5f;
    /// <summary>
    /// PlayPartic waits this long three times: the star is added after 2 s and the page is emptied
    /// after 3 s.
    /// </summary>
    const float StepSeconds = 1;
    const int EmptyStars = 5;
    const string Unknown = "???";

    public required Label titile;
    public required Button tipsButton;

    public required Button mainEquipButton;
    public required Picture mainEquipBg;
    public Sprite? mainEquipBgNoData;
    public Sprite? mainEquipBgYesData;
    public required Picture mainEquipBgLight;
    public required Node mainEquipNoDataBg;
    public required BlackEquipUnit mainEquip;
    public required Label mainEquipName;
    public required List<Picture> mainStartList;

    public required Button viceEquipButton;
    public required Picture viceEquipBg;
    public Sprite? viceEquipNoDatadark;
    public Sprite? viceEquipNoDataLight;
    public Sprite? viceEquipBgNoData;
    public Sprite? viceEquipBgYesData;
    public required Picture viceEquipBgLight;
    public required Node viceEquipNoDataBg;
    public Node? viceEquipNoDataBgWenhao;
    public required BlackEquipUnit viceEquip;
    public required Label viceEquipName;
    public required Node startObj;
    public required List<Picture> viceStartList;
    public required Label viceMatEuipName;

    public required Button upEquipButton;
    public required Picture upEquipBg;
    public Sprite? upEquipBgNoData;
    public Sprite? upEquipBgYesData;
    public required Picture upEquipBgLight;
    public required Node upEquipNoDataBg;
    public required BlackEquipUnit upEquip;
    public required Label upEquipname;
    public required List<Picture> upStartList;

    public Sprite? startLight;
    public Sprite? startDark;
    public required Button AdvanceButton;
    public required Label advanceButtonText;
    public required Label tipsText;
    public required Label tipsTextOne;
    public required Label tipsInFull;
    public Animator? anim;

    /// <summary>The star-up effects, played two at a time.</summary>
    public required List<Node> particList;
    /// <summary>
    /// A fodder is chosen for this item, so SetMainEquip clears viceEqData with each change, even
    /// when the same item is set again.
    /// </summary>
    public EqData? mainEqData;
    public EqData? viceEqData;

    protected override void OnLayerCreate()
    {
        tipsButton.WireSmall(() => BlackTips.instance.OpenLayer());
        AdvanceButton.Wire(OnAdvanceButton);
        mainEquipButton.WireSmall(OnMinButton, ButtonDown.Scale);
        viceEquipButton.WireSmall(OnViceButton, ButtonDown.Scale);
        upEquipButton.WireSmall(OnUpButton, ButtonDown.Scale);
        // The slots take the taps; the cells inside only show.
        mainEquip.SetButtonIn(false);
        viceEquip.SetButtonIn(false);
        upEquip.SetButtonIn(false);
    }

    public override void GetText()
    {
        base.GetText();
        titile.Text = "SmithUpDes".GetText();
        tipsInFull.Text = "EquipAdvanceUpDownTips".GetText();
        advanceButtonText.Text = "EquipAdvanceUpButton".GetText();
        tipsText.Text = "EquipAdvanceMainTip".GetText();
        tipsTextOne.Text = "EquipAdvanceViceTip".GetText();
    }

    /// <summary>An empty page: no main item, no fodder, no effects.</summary>
    public void OpenThisLayer()
    {
        GetText();
        foreach (var effect in particList)
            effect.SetActive(false);
        mainEqData = null;
        viceEqData = null;
        SetMainEquip(null);
        SetAdvanButton(false);
        SetAdvanTips(true);
    }

    /// <summary>Puts an item in the main slot, or empties it; the fodder is always cleared.</summary>
    public void SetMainEquip(EqData? data)
    {
        // Must be set before the calls at the end: SetViceEquip reads it to decide on the fodder
        // clip, and SetUpEquip builds the preview from it.
        mainEqData = data;
        if (data is not null)
        {
            Flash(mainEquipBgLight, () => mainEquipBg.Sprite = mainEquipBgYesData);
            mainEquipNoDataBg.SetActive(false);
            ShowCell(mainEquip, data);
            mainEquipName.Text = ItemName(data.eq_id);
            SetStartNumber(mainStartList, data.eq_rank, data.eq_star);
            SetAdvanTips(true);
        }
        else
        {
            mainEquipBg.Sprite = mainEquipBgNoData;
            SetAlpha(mainEquipBgLight, 0);
            mainEquipNoDataBg.SetActive(true);
            mainEquip.Node.SetActive(false);
            mainEquipName.Text = Unknown;
            SetStartNumber(mainStartList, EmptyStars, 0);
            Play(MainClip);
        }
        // SetViceEquip returns early when it empties the slot and leaves the preview alone, so
        // SetUpEquip has to be called separately here. The order matters too: with the old fodder
        // still set, SetUpEquip would play the ready clip for the new item.
        SetViceEquip(null);
        SetUpEquip();
    }

    /// <summary>Puts a fodder in its slot, or empties it.</summary>
    public void SetViceEquip(EqData? data)
    {
        viceEqData = data;
        if (data is null)
        {
            viceEquipBg.Sprite = viceEquipNoDatadark;
            SetAlpha(viceEquipBgLight, 0);
            viceEquipNoDataBg.SetActive(true);
            viceEquip.Node.SetActive(false);
            viceEquipName.Text = Unknown;
            // The name, the star row and the stone's name are all put back, because a material
            // shown before had hidden the first two and shown the third.
            viceEquipName.Node.SetActive(true);
            SetStartNumber(viceStartList, EmptyStars, 0);
            startObj.SetActive(true);
            viceMatEuipName.Node.SetActive(false);
            SetAdvanButton(false);
            SetAdvanTips(true);
            // Without a main item the main slot's own clip is the one to run, so the fodder clip
            // plays only once there is an item to find a fodder for.
            if (mainEqData is not null)
                Play(ViceClip);
            return;
        }
        Flash(viceEquipBgLight, () => viceEquipBg.Sprite = viceEquipNoDataLight);
        viceEquipNoDataBg.SetActive(false);
        ShowCell(viceEquip, data);
        var material = data._eq_location == EqLocation.Material;
        viceEquipName.Node.SetActive(!material);
        startObj.SetActive(!material);
        viceMatEuipName.Node.SetActive(material);
        if (material)
        {
            viceMatEuipName.Text = ReadTextConfig.GetText("装备素材名称", $"装备素材{data.eq_id}名称");
            // The item's name stands down for the stone's; emptied, it no longer keeps the empty slot's mark.
            viceEquipName.Text = "";
        }
        else
        {
            viceEquipName.Text = ItemName(data.eq_id);
            SetStartNumber(viceStartList, data.eq_rank, data.eq_star);
        }
        SetAdvanTips(false);
        SetAdvanButton(true);
        // Runs after viceEqData is set, since SetUpEquip plays its clip and schedules the finished
        // background only when it finds a fodder.
        SetUpEquip();
    }

    /// <summary>The main item with one more star.</summary>
    public void SetUpEquip()
    {
        // Goes back to the empty look on each call, even with both slots filled; the finished look
        // returns only through the delayed callback below.
        upEquipBg.Sprite = upEquipBgNoData;
        if (mainEqData is not { } main)
        {
            SetAlpha(upEquipBgLight, 0);
            upEquipNoDataBg.SetActive(true);
            upEquip.Node.SetActive(false);
            upEquipname.Text = Unknown;
            SetStartNumber(upStartList, EmptyStars, 0);
            return;
        }
        upEquipNoDataBg.SetActive(false);
        ShowCell(upEquip, main);
        upEquipname.Text = ItemName(main.eq_id);
        // Only the star row looks ahead; the cell above shows the main item as it is now. An item
        // of rank 5 with 2 stars shows five stars, three of them lit.
        SetStartNumber(upStartList, main.eq_rank, main.eq_star + 1);
        if (viceEqData is null)
            return;
        Play(UpClip);
        // Half a second is enough for the player to change a slot or for the page to go away, so
        // the callback checks the page and both fields again when it fires, not when it is
        // scheduled.
        Timer.Instance.AddEndCallback(
            () =>
            {
                if (this.Exists() && mainEqData is not null && viceEqData is not null)
                    upEquipBg.Sprite = upEquipBgYesData;
            },
            ResultLightDelay
        );
    }

    /// <summary>Shows <paramref name="rank"/> stars and lights the first <paramref name="lit"/>.</summary>
    public void SetStartNumber(List<Picture> stars, int rank, int lit)
    {
        // Stars beyond the rank are hidden but still get a sprite. Rank 4 with 2 lit, on a row of
        // five, gives two light, two dark and one hidden; a lit count above the row's length just
        // lights the whole row.
        foreach (var (i, star) in stars.Index())
        {
            star.Node.SetActive(i < rank);
            star.Sprite = i < lit ? startLight : startDark;
        }
    }

    public void SetAdvanButton(bool show) => AdvanceButton.Node.SetActive(show);

    public void SetAdvanTips(bool show)
    {
        tipsText.Node.SetActive(show);
        tipsTextOne.Node.SetActive(show);
    }

    public void OnMinButton() => AdvancePop.instence.OpenThisLayer(true, false, mainEqData, null);

    public void OnViceButton()
    {
        if (mainEqData is not null)
            AdvancePop.instence.OpenThisLayer(false, false, viceEqData, null);
    }

    /// <summary>What the main item's values become with one more star.</summary>
    public void OnUpButton()
    {
        if (mainEqData is not { } main)
            return;
        // The pop-up is opened with the same item on both sides, and SetEquipAdvance is then
        // called on the opened pop-up with that item.
        EquipCompPop._instence.OpenThisLayer(main.once_id, main.once_id);
        EquipCompPop._instence.SetEquipAdvance(main.once_id);
    }

    public void OnAdvanceButton()
    {
        if (mainEqData is not { } main || viceEqData is not { } fodder)
            return;
        // The lower of the rank and the item's star cap is the limit. With rank 5 and a cap of 3,
        // an item with 3 stars is refused although its rank would allow more.
        if (main.eq_star >= Math.Min(main.eq_rank, RoleEqDataManager.StarCap(main)))
        {
            PublicTipsPop.Tip(TipPopType.AdvanceNo);
            return;
        }
        // Locks the buttons while the effects run, so that the selection can't be changed under
        // the routine; PlayPartic releases the lock. It comes after the checks because a refused
        // press starts no routine to release it.
        SetAllButton.SetAllButtonIns(true);
        var skills = RoleEqDataManager._instance.GetEqSKillData(main.once_id);
        var (fixedPart, randomPart) = RoleEqDataManager._instance.GetShowAttribute(main.once_id);
        // Taken before the star-up and copied down to each line, so that the result can set old
        // figures against new ones even if the store changes its own objects.
        var before = (
            new Dictionary<EqAttribute, float>(fixedPart),
            randomPart.ConvertAll(line => new AttributeData { _type = line._type, _number = line._number })
        );
        StartRoutine(PlayPartic(main, fodder, skills, before));
        SoundManager.Instance.Play("jinjie");
    }

    /// <summary>Two seconds of effects; then the star is added and shown, and the page is emptied.</summary>
    public IEnumerator PlayPartic(
        EqData main,
        EqData fodder,
        List<RoleSkillStruct> skills,
        (Dictionary<EqAttribute, float> Fixed, List<AttributeData> Random) before
    )
    {
        ShowEffects(0, 1);
        yield return Wait.Seconds(StepSeconds);
        ShowEffects(2, 3);
        yield return Wait.Seconds(StepSeconds);
        var material = fodder._eq_location == EqLocation.Material;
        // A material is named by its template id written as text, any other fodder by its own once
        // id; the last argument tells the manager which of the two it gets.
        var done = BlacksmithShopManager._instance.UpStarRoleEq(
            main.once_id,
            material ? $"{fodder.eq_id}" : fodder.once_id,
            material
        );
        // The fodder is spent, so the selection goes at once rather than after the last effect.
        mainEqData = null;
        // With both fields empty, a preview callback still pending does nothing, and a press on
        // the fodder or preview slot finds no item.
        viceEqData = null;
        SetAdvanButton(false);
        // Released whether or not the star-up succeeded. An early exit added above this line would
        // have to release the lock as well.
        SetAllButton.SetAllButtonIns(false);
        // The item is read from the store again by its once id, while skills and before still hold
        // what was gathered before the effects began.
        if (done)
            ShowResult(RoleEqDataManager._instance.GetEqDataByOnceID(main.once_id), skills, before);
        else
            PublicTipsPop.Tip(TipPopType.AdvanceNo);
        yield return Wait.Seconds(StepSeconds);
        OpenThisLayer();
    }

    static void ShowResult(
        EqData item,
        List<RoleSkillStruct> skills,
        (Dictionary<EqAttribute, float> Fixed, List<AttributeData> Random) before
    ) => CompoGetPop._instence.OpenThisLayer(item, null, null, skills, true, before);

    void ShowEffects(params int[] indices)
    {
        foreach (var i in indices)
        {
            // An index past the end of the list is skipped, so a page with three effects plays 0
            // and 1 and then only 2.
            if (i < particList.Count)
                ExTools.PlayParticles(particList[i]);
        }
    }

    /// <summary>
    /// Fills a cell and switches its button state on for 0.2 s as a brief highlight. It must go off
    /// again, because the slot around the cell takes the taps; the callback checks that the cell
    /// still exists by then.
    /// </summary>
    static void ShowCell(BlackEquipUnit cell, EqData data)
    {
        cell.Node.SetActive(true);
        cell.SetData(data);
        cell.SetButtonIn(true);
        Timer.Instance.AddEndCallback(
            () =>
            {
                if (cell.Exists())
                    cell.SetButtonIn(false);
            },
            PressLightDelay
        );
    }

    /// <summary>The slot's light comes up and goes down again; halfway the slot takes its new look.</summary>
    static void Flash(Picture light, Action halfway)
    {
        // Stops a flash still running on this light, so that two tweens don't drive its alpha at
        // once when items are changed quickly.
        Tweens.Kill(light);
        light
            .TweenAlpha(1, LightSeconds)
            .OnComplete(() =>
            {
                halfway();
                light.TweenAlpha(0, LightSeconds);
            });
    }

    static void SetAlpha(Picture picture, float alpha)
    {
        // A running flash would overwrite the alpha set on the next line, so it is stopped first.
        Tweens.Kill(picture);
        picture.Color = picture.Color with { A = alpha };
    }

    void Play(string clip)
    {
        // The clips are optional: with no animator, or no such state on the layer, the page works
        // the same without the motion.
        if (anim is not null && anim.HasState(clip, ClipLayer))
            anim.Play(clip, ClipLayer, 0);
    }

    static string ItemName(int id) => ReadTextConfig.GetText("角色装备名称", $"角色装备{id}名称");
}
