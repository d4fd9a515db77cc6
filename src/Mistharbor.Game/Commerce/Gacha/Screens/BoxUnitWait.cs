/*
 * Paints one chest cell and leads a tap on it to the opening of that chest. SetData stores the
 * chest, then chooses one look from the kind and the upgrade state, and each look wires the
 * background button: straight to OpenBox, or to ConfirmEarly while an upgrade runs. During an
 * upgrade OnUpdate calls RefreshTime about once a second, which moves the cell to the finished
 * look when no time is left. The looks, the ticker and OpenBox share chestSaveData and isEquip, so
 * SetData has to run before the cell is used.
 */
namespace Mistharbor.Game;

/// <summary>An owned chest on the chest page: free to open, upgrading, upgraded, or an equipment chest.</summary>
public sealed class BoxUnitWait : Component
{
    /// <summary>The two looks of the cell.</summary>
    public enum BoxType
    {
        普通宝箱 = 0,
        装备宝箱 = 1,
    }

    const string IdleState = "None";
    const string ReadyState = "CanOpenBox";
    const float ReadyDelay = 0.1f;
    const float EffectDelay = 0.5f;
    static readonly Vector3 RaisedIcon = new(0, 12.6f, 0);

    public required Button bgImageButton;
    public required Picture bgImage;
    public required Sprite bgSpriteFree;
    public required Sprite bgSpriteLock;
    public required Sprite bgSpriteEqup;
    public required Sprite bgSpriteVip;
    public required Node timeObj;
    public required Label timeText;
    public required Label vipBoxText;
    public required Picture icon;
    public required Button openButton;
    public required Label openButtonText;
    public required Label unclokText;
    public required Label equipBoxNumber;

    /// <summary>The shine of equipment chests, by rank from 2.</summary>
    public required List<Node> equipPartic;
    public required Node vipUpLevelPartic;
    public Animator? anim;

    public ChestSaveData chestSaveData = new();
    public BoxType type;
    /// <summary>
    /// Price of the time still left, recomputed by RefreshTime on each call that finds time
    /// remaining.
    /// </summary>
    public long needDimons;
    /// <summary>
    /// Gates OnUpdate: UpLevelIng turns it on, SetData and an expired countdown turn it off.
    /// </summary>
    public bool _neddTime;
    /// <summary>
    /// Seconds gathered since the last tick, not the chest's remaining time.
    /// </summary>
    public float _time;
    public bool isEquip;

    static TreasureChestDataManager Chests => TreasureChestDataManager._instance;

    public void SetData(ChestSaveData chest, int index, BoxType kind, int count)
    {
        anim?.Play(IdleState);
        // Stopped before a look is chosen, as a cell that showed an upgrading chest would
        // otherwise keep ticking and RefreshTime would paint over the new look.
        _neddTime = false;
        chestSaveData = chest;
        var row = ReadTreasureChestData._instance.GetRoleDataByID(chest._chest_id);
        icon.Sprite = GetUISprite.GetBoxSpByRnak(row.Rank);
        equipBoxNumber.Node.SetActive(false);
        type = kind;
        isEquip = kind == BoxType.装备宝箱;
        // Equipment chests leave here, so their Up_state is not consulted.
        if (isEquip)
        {
            EquipBoxOpen(row);
            return;
        }
        switch (chest.Up_state)
        {
            case ChestSaveData.Upgrading:
                UpLevelIng();
                break;
            case ChestSaveData.Upgraded:
                UpLevelFinish(row);
                break;
            default:
                FreeOpen();
                break;
        }
    }

    /// <summary>The locked look with the diamond price of the wait; nothing uses it at present.</summary>
    public void CostDimonds()
    {
        bgImage.Sprite = bgSpriteLock;
        bgImageButton.Interactable = false;
        timeObj.SetActive(true);
        icon.Node.LocalPosition = RaisedIcon;
        openButton.Node.SetActive(true);
        RefreshTime();
    }

    public void ClosePartic()
    {
        foreach (var effect in equipPartic)
            effect.SetActive(false);
        vipUpLevelPartic.SetActive(false);
    }

    /// <summary>The time left of an upgrading chest, and its diamond price; at zero the chest is upgraded.</summary>
    public void RefreshTime()
    {
        var left = chestSaveData.GetSurplusTime().TotalSeconds;
        if (left > 0)
        {
            // The text drops the fraction while the price rounds up: with 59.4 s left the clock is
            // given 59 and the price is for 60, so the last part of a second is still priced as a
            // whole one.
            timeText.Text = ToolControler.SecondToTimeStr((long)left);
            needDimons = GetCalculation.TimeToDimons((long)Math.Ceiling(left));
            openButtonText.Text = Figures.Amount(needDimons);
            return;
        }
        _neddTime = false;
        UpLevelFinish(ReadTreasureChestData._instance.GetRoleDataByID(chestSaveData._chest_id));
    }

    /// <summary>Opens the chest: after the login check its rewards are rolled and shown.</summary>
    public void OpenBox()
    {
        SetAllButton.SetAllButtonIns(true);
        SDKManager.CheckToLogin(() =>
        {
            SetAllButton.SetAllButtonIns(false);
            Growth.Live?.Mian_IsRedtips();
            var chest = chestSaveData;
            var row = ReadTreasureChestData._instance.GetRoleDataByID(chest._chest_id);
            var rewards = Chests.GetRewardByID(chest._once_id);
            // An upgraded chest is revealed with the rank of the row its UpID names, the same rank
            // UpLevelFinish uses for the icon. A chest opened early, a plain one and an equipment
            // chest keep the rank of their own row.
            var rank =
                chest.Up_state == ChestSaveData.Upgraded && !isEquip
                    ? ReadTreasureChestData._instance.GetRoleDataByID(row.UpID).Rank
                    : row.Rank;
            // Rewards and rank are read above, before the chest is received, so the reveal does
            // not depend on looking the chest up afterwards.
            Chests.ReceiveChestByID(chest._once_id);
            Chests.NeedInitChest();
            OpenBoxLayer._instence.OpenThisLayer(rewards, rank, true, isEquip, 0);
        });
    }

    protected override void OnCreate() => openButton.Wire(OpenBox);

    protected override void OnUpdate()
    {
        if (!_neddTime)
            return;
        _time += Time.Delta;
        if (_time < 1)
            return;
        // Restarting from zero drops the surplus, so ticks come slightly over a second apart; the
        // shown time does not drift, because RefreshTime asks the chest for what is left.
        _time = 0;
        RefreshTime();
    }

    void FreeOpen()
    {
        bgImage.Sprite = bgSpriteFree;
        bgImageButton.Wire(OpenBox);
        timeObj.SetActive(false);
        vipBoxText.Node.SetActive(false);
        icon.Node.LocalPosition = Vector3.Zero;
        HideExtras();
        CallLater(ReadyDelay, () => anim?.Play(ReadyState));
    }

    void UpLevelIng()
    {
        bgImage.Sprite = bgSpriteVip;
        bgImageButton.Wire(ConfirmEarly);
        timeObj.SetActive(true);
        vipBoxText.Node.SetActive(true);
        vipBoxText.Text = "PlayerUpIngGrade02".GetText();
        icon.Node.LocalPosition = RaisedIcon;
        openButton.Node.SetActive(false);
        RefreshTime();
        _neddTime = true;
        CallLater(EffectDelay, () => vipUpLevelPartic.SetActive(true));
    }

    void UpLevelFinish(TreasureChestStruct row)
    {
        bgImage.Sprite = bgSpriteVip;
        bgImageButton.Wire(OpenBox);
        timeObj.SetActive(false);
        vipBoxText.Node.SetActive(true);
        vipBoxText.Text = "BoxLeveUpFinish".GetText();
        icon.Node.LocalPosition = Vector3.Zero;
        HideExtras();
        icon.Sprite = GetUISprite.GetBoxSpByRnak(ReadTreasureChestData._instance.GetRoleDataByID(row.UpID).Rank);
        CallLater(ReadyDelay, () => anim?.Play(ReadyState));
    }

    void EquipBoxOpen(TreasureChestStruct row)
    {
        bgImage.Sprite = bgSpriteEqup;
        bgImageButton.Wire(OpenBox);
        timeObj.SetActive(false);
        vipBoxText.Node.SetActive(false);
        icon.Node.LocalPosition = Vector3.Zero;
        unclokText.Node.SetActive(false);
        openButton.Node.SetActive(false);
        icon.Sprite = GetUISprite.GetBoxSpByRnak(row.Rank, isOpen: false, isEquip: true);
        equipBoxNumber.Node.SetActive(true);
        equipBoxNumber.Text = $"x{Chests.GetChestNumberByID(row.ID)}";
        foreach (var effect in equipPartic)
            effect.SetActive(false);
        vipUpLevelPartic.SetActive(false);
        // Rank 2 takes element 0 and rank 3 element 1; rank 1 gives -1, for which
        // ElementAtOrDefault returns null, so such a chest has no shine.
        if (equipPartic.ElementAtOrDefault(row.Rank - 2) is { } shine)
            CallLater(EffectDelay, () => shine.SetActive(true));
        CallLater(ReadyDelay, () => anim?.Play(ReadyState));
    }

    void HideExtras()
    {
        unclokText.Node.SetActive(false);
        openButton.Node.SetActive(false);
        vipUpLevelPartic.SetActive(false);
    }

    /// <summary>
    /// OpenBox is handed to the popup rather than called, so a tap during the upgrade opens nothing
    /// by itself.
    /// </summary>
    void ConfirmEarly() => PublicTipsPop._instence.OpenThisLayer(null, OpenBox, 0, TipPopType.BoxOpenVip);
}
