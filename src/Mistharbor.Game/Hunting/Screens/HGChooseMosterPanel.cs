/*
 * Spends the mode's tickets on opening, then lets the player pick among three slots and starts the
 * hunt with the monster of the chosen one. OpenThislayer fills only the first slot, through
 * SetData and Init, and selects it; OnRefresh is what deals monsters to the whole row. Setting
 * SelectUnit, from Init or from a tapped slot, updates light, tint and carousel places together.
 * HuntingType steers the slot lights, the effect and the redraw, while the difficulty comes from
 * the hub's selected number.
 */
namespace Mistharbor.Game;

/// <summary>
/// A second way to choose the hunted monster: three drawn monsters of the selected difficulty on a carousel, a
/// redraw for diamonds and a confirm. The hub leads to the monster book instead, so nothing opens this panel yet.
/// </summary>
[Layer(HGChooseMosterPanel.TemplateName, canvas: 2, node: 1)]
public sealed class HGChooseMosterPanel() : LayerCore<HGChooseMosterPanel>(LayerType.Scale)
{
    /// <summary>The name of the layout that this screen is built from.</summary>
    public const string TemplateName = "狩猎场怪物选择";

    const int RedrawCost = 3;
    const float SlotSeconds = 0.2f;
    const float SelectedScale = 1.3f;
    const float SideScale = 0.5f;

    static readonly Color NormalOutline = new(0.09411765f, 0.21960784f, 0.22352941f);

    // Dark enough that the words on it read at 4.5 : 1.
    static readonly Color AdvancedOutline = new(0.42f, 0.1f, 0.06f);

    public required Node showHideLayer;

    /// <summary>1 for a normal hunt, 2 for an advanced one.</summary>
    public int HuntingType = HuntingGroundsManager.NormalHunt;
    public required List<HGDifficultUnit> mosterList;
    /// <summary>
    /// Ordered left, middle, right. SetThreeMonserPos picks the places by index, so reordering them
    /// would put the chosen slot off centre.
    /// </summary>
    public Vector3[] mosterPos = [new(-236, 86, 0), new(0, -2.8f, 0), new(236, 86, 0)];
    public HGDifficultUnit? selectUnit;
    public int dex;
    public List<ParticleEmitter> particleSystems = [];
    public ParticleEmitter? PSxg;
    public ParticleEmitter? PSboos;
    public required Picture topBg;
    public Sprite? topBgDownSp;
    public Sprite? topBgTopSp;
    public required Label titile;
    public required Label des;
    public required Button confirmBtn;
    public required Label confirmText;
    public required Button refreshBtn;
    public required Button closeBtn;
    public required Button MonsterBank;
    public List<Node> _attbute = [];
    public required Node AttbuteUnit;
    public required Node AttbuteUnitParent;
    public List<Action?> _Action = [];

    public static HGChooseMosterPanel instance => Obtain();

    static HuntingGroundsManager Grounds => HuntingGroundsManager._instance;

    protected override void OnLayerCreate()
    {
        confirmBtn.Wire(OnConfirm);
        refreshBtn.Wire(OnRefresh);
        closeBtn.Wire(InvokeTips);
        MonsterBank.WireSmall(OnMonsterBank);
        // Both effects stay silent until ShowBossOrElite picks the one for the mode.
        StopEffects();
    }

    /// <summary>Takes the mode's tickets and opens on monster <paramref name="id"/>.</summary>
    public void OpenThislayer(int id, int mode)
    {
        CurrencyDataManager._instance.ConsumeNormalHunter(
            mode == HuntingGroundsManager.NormalHunt
                ? HuntingGroundsManager.COMON_COST
                : HuntingGroundsManager.ADVANCED_COST
        );
        // The balance is read after the tickets are spent, so the hub shows what is left. Without
        // a live hub there is no label to update.
        if (HuntingGroundPanel.Live is { } hub)
            hub.normalHunterTxt.Text = Figures.Amount(CurrencyDataManager._instance.HunterTickets);
        RefreshAtt();
        _Action = [null, null, null, null];
        PublicTop._instence.SetThisTop();
        PublicTop._instence.Open(_Action);
        confirmText.Text = "MonsterConfirm".GetText();
        // Cutoff goes back to 0 first, so that the tween to 1 plays again on each opening.
        topBg.Material?.Set("Cutoff", 0);
        topBg.Material?.TweenFloat("Cutoff", 1, 2);
        OpenLayer();
        // Must be stored before ShowBossOrElite and SetData below: the first reads it to pick the
        // effect, and the second hands it to the slot to pick the light.
        HuntingType = mode;
        var normal = mode == HuntingGroundsManager.NormalHunt;
        topBg.Sprite = normal ? topBgDownSp : topBgTopSp;
        titile.Text = (normal ? "LowHunter" : "SeniorHunter").GetText();
        titile.OutlineColor = normal ? NormalOutline : AdvancedOutline;
        des.Text = (normal ? "LChoseMonsterTips" : "HChoseMonsterTips").GetText();
        ShowBossOrElite();
        SetData(id);
    }

    public void SetData(int id) => Init(id);

    public void Init(int id)
    {
        // The slot gets its model before it is selected, because selecting tints the visuals that
        // are in the slot at that moment. Selected first, the new model would miss the tint.
        var first = mosterList[0];
        first.CreatBos(id, HuntingType);
        first.MosName.Text = $"图鉴{id}名称".GetText("图鉴名称");
        SelectUnit = first;
    }

    public HGDifficultUnit? SelectUnit
    {
        get => selectUnit;
        set
        {
            // A null is ignored and the former choice stands, so the property is null only until a
            // first slot is chosen.
            if (value is null)
                return;
            selectUnit = value;
            foreach (var (index, slot) in mosterList.Index())
            {
                slot.SetLight(slot == value);
                ChangeMaterial(index, slot != value);
            }
            SetThreeMonserPos(value);
        }
    }

    /// <summary>The chosen slot comes to the middle and grows; the other two step aside.</summary>
    public void SetThreeMonserPos(HGDifficultUnit slot)
    {
        // The slots wrap around in list order: the next one goes right and the one after it left.
        // With slot 2 chosen, (2 + 1) % 3 = 0 goes right and (2 + 2) % 3 = 1 goes left. This
        // relies on the list holding three slots; with fewer, one slot would be sent to two
        // places.
        dex = mosterList.IndexOf(slot);
        var count = mosterList.Count;
        Place(slot, mosterPos[1], SelectedScale);
        Place(mosterList[(dex + 1) % count], mosterPos[2], SideScale);
        Place(mosterList[(dex + 2) % count], mosterPos[0], SideScale);

        static void Place(HGDifficultUnit unit, Vector3 position, float scale)
        {
            unit.Node.TweenLocalPosition(position, SlotSeconds);
            unit.Node.TweenScale(scale, SlotSeconds);
        }
    }

    /// <summary>Dims the models of a slot that is not chosen.</summary>
    public void ChangeMaterial(int index, bool dim)
    {
        // Every value is written for both states, so a slot that was dim gets its bright look back
        // when chosen. Only visuals now under the slot are reached, so a slot needs this call
        // again after its model is replaced.
        foreach (var visual in mosterList[index].Node.GetAllInChildren<Visual>())
        {
            var values = visual.OwnMaterial;
            values.Set("_ToonOffset", dim ? 1 : 0.619f);
            values.Set("_Ramp", (dim ? new Color(0.59607846f, 0.59607846f, 0.59607846f) : Color.White).AsVector);
            values.Set(
                "_MainColor",
                (
                    dim
                        ? new Color(0.4509804f, 0.59607846f, 0.08235294f)
                        : new Color(0.5882353f, 0.7921569f, 0.0627451f)
                ).AsVector
            );
        }
    }

    /// <summary>Draws three monsters again, for diamonds.</summary>
    public void OnRefresh()
    {
        // Holding exactly 3 diamonds is enough and 2 is not. The check comes before the payment
        // and the draw, so a refusal changes nothing.
        if (CurrencyDataManager._instance.Diamonds <= RedrawCost - 1)
        {
            PublicTipsPop.Tip(TipPopType.Dimonds);
            return;
        }
        CurrencyDataManager._instance.ConsumeDiamond(RedrawCost);
        // Draws for the difficulty selected in the hub and for the mode this panel was opened
        // with.
        var drawn = Grounds.SelectMonster(HuntingGroundPanel.KeyOf(HuntingGroundPanel.SelectedNumber), HuntingType);
        foreach (var (index, slot) in mosterList.Index())
        {
            // A draw of fewer than three monsters fills the first slots and leaves the rest as
            // they were.
            if (index >= drawn.Count)
                break;
            slot.CreatBos(drawn[index], HuntingType);
            particleSystems.ElementAtOrDefault(index)?.Play();
            slot.MosName.Text = $"图鉴{drawn[index]}名称".GetText("图鉴名称");
            // The selection stays on the same slot, which now holds another monster, so only the
            // tint of the new model has to be set, not the places.
            ChangeMaterial(index, slot != selectUnit);
        }
    }

    public void OnConfirm()
    {
        // With no slot chosen no hunt starts, but the effects still stop.
        if (selectUnit is { } slot)
            Grounds.StartHuntingGrounds(slot.monsterID);
        StopEffects();
    }

    /// <summary>Asks before leaving, since the tickets are spent.</summary>
    public void InvokeTips() =>
        CommonTipsPage._instance.OpenThisLayer(
            "",
            "HuntingBackTips".GetText(),
            "returnT".GetText(),
            "MonsterConfirm".GetText(),
            null,
            OnClose
        );

    public void OnClose()
    {
        CloseLayer();
        // Hands the hub the row whose number matches the selected difficulty, or null when no row
        // matches.
        if (HuntingGroundPanel.Live is { } hub)
            hub.GetCurrentSeleced = hub.difficuletList.Find(row =>
                row.difficultyLevel == HuntingGroundPanel.SelectedNumber
            );
        _Action.Clear();
        PublicTop._instence.Close();
        PublicTop._instence.SetOrigeLayer();
        StopEffects();
    }

    public void OnMonsterBank()
    {
        TemporaryAttribute._instance.OpenthisLayer(TemporaryAttribute.AttributeMode, 0, true);
        StopEffects();
    }

    /// <summary>Plays the effect of the panel's mode, after the food pop-up.</summary>
    public void ShowBossOrElite()
    {
        // Starts one effect and stops the other, so that a change of mode does not leave both
        // running. Either may be missing.
        var normal = HuntingType == HuntingGroundsManager.NormalHunt;
        (normal ? PSxg : PSboos)?.Play();
        (normal ? PSboos : PSxg)?.Stop();
    }

    public void RefreshAtt()
    {
        FoodBuffIcons.Refill(_attbute, AttbuteUnit, AttbuteUnitParent);
    }

    public override void GetText()
    {
        base.GetText();
        confirmText.Text = "MonsterConfirm".GetText();
    }

    public void RefeshText() => GetText();

    void StopEffects()
    {
        PSxg?.Stop();
        PSboos?.Stop();
    }
}
