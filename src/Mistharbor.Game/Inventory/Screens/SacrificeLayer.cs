using System.Collections;

namespace Mistharbor.Game;

/// <summary>
/// The growth screen's sacrifice page: spare materials, chosen fifty at a time into the slots, become account
/// experience by their rank. The growth screen places it.
/// </summary>
public sealed class SacrificeLayer() : Layer<SacrificeLayer>(LayerType.Fade)
{
    public const int Step = 50;
    const float EffectDelay = 0.45f;
    const float PressScale = 0.9f;
    const float TallLift = 80;
    const float TallGrowth = 200;
    const float DesignAspect = 1.7777778f;

    public required List<SacriThingSetData> sacriThinglist;
    public List<MaterialSetData> mateUnitList = [];
    public required Node materialobj;
    public required Node materialParent;

    /// <summary>The experience stone, its glow, and the burst when a sacrifice completes.</summary>
    public required Node ExptoStone;

    /// <summary>What the altar says while nothing is laid on it.</summary>
    public Node? emptyHint;
    public Node? _EffectSpExp;
    public Node? _EffectSpSacComplete;
    public required Label _exp;
    public required Button consumeMaterialBut;
    public Node? topDesc;
    public Node? midSac;
    public Node? materialK;
    public Label? sacT;
    public Label? descT;
    public Label? materT;

    /// <summary>The experience that the chosen materials give.</summary>
    public int _add_exp;

    /// <summary>A sacrifice's effect runs; the page waits for it.</summary>
    public bool isSacrificing;

    protected override void OnLayerCreate()
    {
        consumeMaterialBut.Wire(ConsumeMaterial);
        GetText();
        if (!ToolControler.IsFullScreen())
            return;
        foreach (var part in new[] { topDesc, midSac })
            if (part is not null)
                ToolControler.FullScreenMove(part, TallLift);
        if (materialK is { } well)
        {
            var r = (float)Screen.Height / Screen.Width / DesignAspect;
            var rect = well.Rect();
            rect.Size = rect.Size with { Y = (r - 1) * TallGrowth + r * rect.Size.Y };
        }
    }

    public override void GetText()
    {
        base.GetText();
        sacT?.Text = "jisi007".GetText();
        descT?.Text = "jisimiaoshu007".GetText();
        materT?.Text = "cailiaocangku".GetText();
    }

    /// <summary>Experience for one unit of a material of <paramref name="rank"/>.</summary>
    public static int ExpPerUnit(int rank) => rank is >= 1 and <= 5 ? 1 << (rank - 1) : 0;

    /// <summary>The held stacks, lowest rank first and most first within a rank.</summary>
    public void ReFresh_Material()
    {
        var table = ReadMaterialData._instance;
        var stacks = MaterialDataManager
            ._instance.Stacks.OrderByDescending(stack => stack.Number)
            .OrderBy(stack => table.GetDataByID(stack.ID).Rank)
            .ToList();
        ToolControler.SetPool(mateUnitList, stacks, materialParent, materialobj);
        foreach (var (i, stack) in stacks.Index())
        {
            mateUnitList[i].Node.SetActive(true);
            mateUnitList[i].SetData(stack);
        }
        foreach (var spare in materialParent.Children.Skip(stacks.Count))
            spare.Get<MaterialSetData>()?.SetNoData();
    }

    public void ClearSacM()
    {
        foreach (var slot in sacriThinglist)
            slot.SetNoData();
    }

    public void UpdateChange()
    {
        var table = ReadMaterialData._instance;
        var sum = sacriThinglist
            .Where(slot => slot.saveData is not null)
            .Sum(slot => slot.initialNum * ExpPerUnit(table.GetDataByID(slot.saveData!.ID).Rank));
        ExptoStone.SetActive(sum != 0);
        emptyHint?.SetActive(sum == 0);
        _EffectSpExp?.SetActive(sum != 0);
        if (sum != 0)
            _exp.Text = Figures.Amount(sum);
        _add_exp = sum;
    }

    /// <summary>A tap on a material cell: fifty more of it into its slot, or into the first empty one.</summary>
    public void AddFrom(MaterialSetData cell)
    {
        if (cell._data is not { } stack || isSacrificing)
            return;
        if (stack.Number < Step)
        {
            PublicTipsPop.Tip(TipPopType.SacrificeTip);
            return;
        }
        if (!sacriThinglist.Any(slot => slot.saveData?.ID == stack.ID))
        {
            if (sacriThinglist.FirstOrDefault(slot => slot.saveData is null) is not { } empty)
                return;
            cell.increase.SetActive(true);
            empty.initialNum = 0;
            empty.SetData(stack);
        }
        _SetMaterialData.Pulse(cell.qualityBg.Node, PressScale);
        if (cell.NowNumber < Step)
            PublicTipsPop.Tip(TipPopType.SacrificeTip);
        else
        {
            SoundManager.Instance.Play("ziyuanjishu");
            cell.NowNumber = Math.Max(0, cell.NowNumber - Step);
            cell.ShowLeft();
            foreach (var slot in sacriThinglist.Where(slot => slot.saveData?.ID == stack.ID))
                slot.SetChosen(stack.Number - cell.NowNumber);
        }
        UpdateChange();
    }

    /// <summary>A tap on a slot's remove button: fifty of it back.</summary>
    public void RemoveFrom(SacriThingSetData slot)
    {
        if (slot.saveData is not { } stack || isSacrificing)
            return;
        _SetMaterialData.Pulse(slot.quiltyBg.Node, PressScale);
        if (slot.initialNum >= Step)
        {
            SoundManager.Instance.Play("anniu03");
            slot.initialNum = Math.Max(0, slot.initialNum - Step);
        }
        slot.matNumber.Text = $"{slot.initialNum}";
        if (mateUnitList.FirstOrDefault(cell => cell._data?.ID == stack.ID) is { } cell)
        {
            cell.NowNumber = Math.Max(0, stack.Number - slot.initialNum);
            cell.ShowLeft();
            if (cell.NowNumber == stack.Number)
                cell.increase.SetActive(false);
        }
        if (slot.initialNum == 0)
            slot.SetNoData();
        UpdateChange();
    }

    /// <summary>
    /// Spends the chosen materials and grants their experience. The choice is paid whole or not at all, and the page
    /// is deaf until the effect has emptied the slots.
    /// </summary>
    public void ConsumeMaterial()
    {
        if (isSacrificing)
            return;
        var price = sacriThinglist
            .Where(slot => slot.saveData is not null && slot.initialNum > 0)
            .Select(slot => new MaterialData(slot.saveData!.ID, slot.initialNum))
            .ToList();
        if (price.Count == 0 || _add_exp < 1)
            return;
        var gained = _add_exp;
        if (!CraftingCost.TryPay(price, FlowLabel.Empty, ConsumeMatWay.祭祀消耗))
        {
            ReFresh_Material();
            ClearSacM();
            UpdateChange();
            return;
        }
        ReFresh_Material();
        isSacrificing = true;
        StartRoutine(SacrificeEffect());
        var account = UserDataManager._instance;
        account.AddUserExp(gained);
        TaskDataManager._instance.CompleteTask(TaskType.Sacrifices, 1, true);
        var after = account.Exp;
        PelMoraBuryingPointManager.GetInstance.Exp(
            "0",
            "祭祀获得",
            $"{gained}",
            $"{after - gained}",
            $"{after}",
            "在部落界面的祭祀界面，通过消耗材料来增加经验"
        );
    }

    IEnumerator SacrificeEffect()
    {
        yield return Wait.Seconds(EffectDelay);
        SoundManager.Instance.Play("jingyanshi");
        if (Singleton<PublicTop>.Current is { } top && Singleton<ExpParticControler>.Current is { } sparks)
            sparks.ShowParticMove(ExptoStone, top.levelExpImage.Node, () => SoundManager.Instance.Play("jingyanshi"));
        if (_EffectSpSacComplete is { } burst)
        {
            burst.SetActive(false);
            burst.SetActive(true);
        }
        ClearSacM();
        isSacrificing = false;
        UpdateChange();
    }
}
