namespace Mistharbor.Game;

/// <summary>
/// The hold of the level-up button: pressing previews the gains and charges a bar, holding to full buys one level,
/// and letting go early cancels. The bar drains back when released.
/// </summary>
public sealed class ButtonListener : Component, IPointerDownHandler, IPointerExitHandler
{
    /// <summary>The counter runs at this rate, and the bar shows counter ÷ rate: full after one second.</summary>
    const float ChargeRate = 1.5f;
    const float Full = 0.99f;
    const string ChargeSound = "shengji01";

    public static ButtonListener? Live => Singleton<ButtonListener>.Current;
    public static ButtonListener _instence => Singleton<ButtonListener>.Required;

    public bool is_ClickIng;
    public float clickIngTime;
    public required Node proObj;

    /// <summary>The charge bar; its fill is the charge.</summary>
    public required Picture proBar;
    public bool isNeedUpData;
    public bool isUpButton;

    /// <summary>Whether a hold may start; the level-up button's look sets it.</summary>
    public bool isClick = true;

    Button? button;

    /// <summary>A level was bought and the finger is still down: one hold buys one level, so it asks to let go.</summary>
    bool isHeldAfterLevel;

    bool Usable => button?.Interactable ?? true;

    protected override void OnCreate()
    {
        Singleton<ButtonListener>.Current = this;
        button = Node.Get<Button>();
    }

    protected override void OnDestroy()
    {
        if (Singleton<ButtonListener>.Current == this)
            Singleton<ButtonListener>.Current = null;
    }

    /// <summary>Ends any hold and empties the bar.</summary>
    public void Init()
    {
        (isNeedUpData, is_ClickIng, clickIngTime) = (false, false, 0);
        SetPro(0);
        proObj.SetActive(false);
    }

    public void SetPro(float pro) => proBar.Fill = pro;

    public void OnPointerDown(PointerEvent eventData)
    {
        if (!isClick || PlayerMainLayer.Live is not { } screen)
            return;
        if (!screen.layerScroll.Enabled)
        {
            screen.layerScroll.Enabled = true;
            GuideFightPointTo.instence?.CloseThisLayer();
        }
        if (!PlayerMainLayer.CanAffordLevel() || !Usable)
            return;
        (isNeedUpData, isUpButton, is_ClickIng, isHeldAfterLevel) = (true, false, true, false);
        screen.SetAttributData(true);
        proObj.SetActive(true);
        SoundManager.Instance.Play(ChargeSound);
        screen.upLevelText.Text = "PlayerUpIngGrade02".GetText();
        screen.playerModel.Get<PlayerRoleConrolor>()?.PlayerUpGetPowerAnim();
        screen.SetButtonLight(false);
    }

    public void OnPointerExit(PointerEvent eventData)
    {
        if (isClick)
            UpVoid(false);
    }

    /// <summary>Ends the hold; <paramref name="isOver"/> buys the level.</summary>
    public void UpVoid(bool isOver)
    {
        if (!Usable || isUpButton)
            return;
        (is_ClickIng, isUpButton) = (false, true);
        SoundManager.Instance.Stop(ChargeSound);
        var screen = PlayerMainLayer.Live;
        if (isOver)
        {
            Init();
            screen?.OnUpLevelButton();
            proObj.SetActive(false);
            isHeldAfterLevel = !Input.PointerReleased;
        }
        else
            screen?.playerModel.Get<PlayerRoleConrolor>()?.PlayerIdelAnim();
        if (screen is null)
            return;
        screen.SetAttributData(false);
        if (!ReadRoleData._instance.IsMaxLevel(RoleDataManager._instance.Level))
            screen.upLevelText.Text = (
                isHeldAfterLevel ? "PlayerUpHoldAgain"
                : isOver ? "PlayerUpIngGrade01"
                // A tap, or a hold let go early, buys nothing: the button says how it is used.
                : "PlayerUpHoldToLevel"
            ).GetText();
        screen.SetButtonLight(true);
    }

    void EndHoldAfterLevel()
    {
        isHeldAfterLevel = false;
        if (PlayerMainLayer.Live is { } screen && !ReadRoleData._instance.IsMaxLevel(RoleDataManager._instance.Level))
            screen.upLevelText.Text = "PlayerUpIngGrade01".GetText();
    }

    /// <summary>One frame of charging.</summary>
    public void OnPointIng()
    {
        if (!Usable)
            return;
        clickIngTime += Time.Delta * ChargeRate;
        SetPro(clickIngTime / ChargeRate);
        if (clickIngTime / ChargeRate >= Full)
            UpVoid(true);
        else if (Input.PointerReleased)
            UpVoid(false);
    }

    protected override void OnUpdate()
    {
        if (isHeldAfterLevel && !Input.PointerHeld)
            EndHoldAfterLevel();
        if (is_ClickIng)
        {
            OnPointIng();
            return;
        }
        if (proBar.Fill > 0)
        {
            clickIngTime = Math.Max(0, clickIngTime - Time.Delta);
            SetPro(clickIngTime / ChargeRate);
        }
        else
            proObj.SetActive(false);
    }
}
