namespace Mistharbor.Game;

// Deriving: the cost asked for, the item made anew, its effects' flight and burst, and the result shown.
public sealed partial class EquipCataLoge
{
    public void OnCataLogButton()
    {
        var (onceId, targetId) = cateLogId;
        if (onceId == NothingChosen.OnceId || targetId == 0)
            return;
        if (goldNumber - CurrencyDataManager._instance.Gold >= 1)
        {
            PublicTipsPop._instence.OpenThisLayer(null, Derive, goldNumber - CurrencyDataManager._instance.Gold);
            return;
        }
        Derive();
    }

    void Derive()
    {
        var (onceId, targetId) = cateLogId;
        var store = RoleEqDataManager._instance;
        if (store.Find(onceId) is null)
            return;
        var skillsBefore = store.GetEqSKillData(onceId);
        var newItem = store.UpRankByOnceID(onceId, targetId);
        if (newItem is null)
            return;
        cateLogId = NothingChosen;
        StartRoutine(PlayDerive(targetId));
        SoundManager.Instance.Play("jinjie");
        Timer.Instance.AddEndCallback(() => ShowResult(newItem, skillsBefore), ResultDelay);
    }

    void ShowResult(EqData newItem, List<RoleSkillStruct> skillsBefore)
    {
        if (!this.Exists())
            return;
        Action after = AfterResult;
        CompoGetPop._instence.OpenThisLayer(newItem, after, after, skillsBefore, false, null);
        InitBtn();
    }

    /// <summary>After the result: the picker shows the new state, under the filter it had, and the chosen-item slot is empty.</summary>
    public void AfterResult()
    {
        if (!this.Exists())
            return;
        SetEquipData(SmithSlots.Selected(equipTypeButton));
        InitMatAndButton();
    }

    System.Collections.IEnumerator PlayDerive(int targetId)
    {
        SetAllButton.SetAllButtonIns(true);
        var lines = ReadDecomposeData._instance.GetDataByID(targetId)._make_list;
        var shown = lines.Count - (lines.Exists(line => line.ID == CraftingCost.GoldId) ? 1 : 0);
        foreach (var (i, effect) in cateMateParticList.Index())
        {
            effect.SetActive(i < shown);
            if (i < shown)
                ExTools.PlayParticles(effect);
        }
        ExTools.PlayParticles(equipmentStorageParic);
        yield return Wait.Seconds(EffectStep);
        if (SelectUnit is { } target)
            AimMove(target.Node);
        ExTools.PlayParticles(equipmentMovePartic);
        yield return Wait.Seconds(EffectStep);
        if (SelectUnit is { } burstAt)
            equipmentBomPartic.Position = burstAt.Node.Position;
        ExTools.PlayParticles(equipmentBomPartic);
        yield return Wait.Seconds(BurstSeconds);
        SetCataParticFalse();
    }

    /// <summary>Turns the flying effect towards the chosen target.</summary>
    void AimMove(Node target)
    {
        var from = equipmentMovePartic.LocalPosition;
        var towards = from - target.LocalPosition;
        // The angle has no sign; which side the target lies on decides the turn below.
        var a = Vector3.Angle(from, towards);
        var spread = threeParent.Active ? ThreeAngle : TwoAngle;
        var angle =
            from.X > target.LocalPosition.X ? a - spread
            : from.X < target.LocalPosition.X ? spread - a
            : a;
        equipmentMovePartic.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180);
    }

    /// <summary>Every derive effect off, and the screen free again.</summary>
    public void SetCataParticFalse()
    {
        SetAllButton.SetAllButtonIns(false);
        foreach (var effect in cateMateParticList)
            effect.SetActive(false);
        equipmentStorageParic.SetActive(false);
        equipmentMovePartic.SetActive(false);
        equipmentBomPartic.SetActive(false);
    }
}
